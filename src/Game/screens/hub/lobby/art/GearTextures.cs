using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;
using Game.Core.Tables;

namespace Game.Screens.Hub.Lobby.Art;

/// <summary>
/// The equipment textures "Item/Texture/T_rod_NN", "T_reel_NN", "T_lure_NN" and "T_line_NN", painted once a run
/// for every rod, reel, lure and line of the item table: each kind keeps its own base colour, and the colour
/// deepens and gains bands as the item's level rises, so that a better item looks it on the lobby's models.
/// </summary>
public static class GearTextures
{
    public const string Folder = "Item/Texture/";
    private const int Size = 64;

    private static readonly Color[] KindColor =
    [
        new(0.8f, 0.7f, 0.5f),    // treasure (not painted)
        new(0.16f, 0.3f, 0.62f),  // rod
        new(0.72f, 0.74f, 0.8f),  // reel
        new(0.2f, 0.62f, 0.36f),  // lure
        new(0.92f, 0.88f, 0.72f), // line
    ];

    private static readonly Color[] TrimColor =
    [
        new(0.85f, 0.7f, 0.25f), new(0.86f, 0.2f, 0.16f), new(0.12f, 0.12f, 0.14f), new(0.95f, 0.86f, 0.2f),
        new(0.16f, 0.56f, 0.86f),
    ];

    /// <summary>Registers the textures of every equipment row that has none registered yet.</summary>
    public static void Register()
    {
        if (!EngineRuntime.HasCurrent) return;
        var resources = EngineRuntime.Current.Resources;
        GlobalData.OnLoadGameTables();
        for (byte kind = 1; kind <= 4; kind++)
            foreach (var item in GlobalData.g_ItemTemplateMgr.GetList(kind))
            {
                if (item.m_szItemTexturePath.Length == 0) continue;
                var path = Folder + item.m_szItemTexturePath;
                if (Engine.Assets.Resources.TryLoad<Texture>(path) is not null) continue;
                resources.Register(path, Paint(path, item));
            }
    }

    /// <summary>The texture of one item: its kind's colour, darker and banded more often the higher its level.</summary>
    public static Texture2D Paint(string name, ItemTemplate item)
    {
        var kind = Math.Clamp((int)item.m_bClassify, 0, KindColor.Length - 1);
        var level = item.m_wRefID % 1000;
        var tier = Math.Clamp(level / 30f, 0f, 1f);
        var baseColor = Color.Lerp(KindColor[kind], Darker(KindColor[kind]), tier * 0.6f);
        var trim = Color.Lerp(TrimColor[kind], new Color(0.95f, 0.78f, 0.2f), tier);
        var period = Math.Max(8, Size / (1 + level / 6));
        var texture = new Texture2D(name, Size, Size);
        for (var y = 0; y < Size; y++)
        {
            var band = y % period < 3;
            var shade = 0.86f + 0.14f * MathF.Sin(y / (float)Size * MathF.PI);
            for (var x = 0; x < Size; x++)
            {
                var color = band ? trim : baseColor;
                texture.SetPixel(x, y, new Color(color.R * shade, color.G * shade, color.B * shade, 1f));
            }
        }
        texture.Apply();
        return texture;
    }

    private static Color Darker(Color c) => new(c.R * 0.45f, c.G * 0.45f, c.B * 0.55f, 1f);
}
