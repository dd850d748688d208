/*
 * Start runs this once TakeModelParts has set the three materials; each profile item id leads
 * through its template to a texture, and a failed step leaves that material unchanged.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core;

namespace Game.World.Rod;

public sealed partial class RodObject
{
    public const string ItemTextureFolder = "Item/Texture/";

    /// <summary>
    /// Static, so a path missing for several rods or items is logged once, naming the first item
    /// that asked.
    /// </summary>
    private static readonly HashSet<string> MissingTextures = new();

    // The equipped rod, reel and lure put their own textures on the model.
    private void ApplyItemTextures()
    {
        var profile = SingleTon.MyChar;
        ApplyItemTexture(m_pRodMaterial, profile.m_wRod);
        ApplyItemTexture(m_pReelMaterial, profile.m_wReel);
        ApplyItemTexture(m_pLureMaterial, profile.m_wLure);
    }

    private static void ApplyItemTexture(Material? material, ushort itemId)
    {
        // A model without parts leaves the materials null, which skips silently.
        if (material is null || GlobalData.g_ItemTemplateMgr.GetTemplate(itemId) is not { } item) return;
        var path = ItemTextureFolder + item.m_szItemTexturePath;
        if (Resources.TryLoad<Texture>(path) is { } texture)
        {
            material.MainTexture = texture;
            return;
        }
        lock (MissingTextures)
            if (MissingTextures.Add(path)) Log.Info($"rod: no texture '{path}' for item {itemId}, the model keeps its colours");
    }
}
