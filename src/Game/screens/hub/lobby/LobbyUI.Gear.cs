using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Hub.Lobby;

// The 3D gear: the equipped items' textures on the rod, reel and lure models, and a tap on a piece through the
// main camera, which shows its name and description (a line's length) for a moment.
public sealed partial class LobbyUI
{
    public const float ItemInfoSeconds = 1.5f;
    public const string ArrowDown = "im_item_info01";
    public const string ArrowUp = "im_item_info04";
    public static readonly Vector3 ArrowDownAt = new(0f, -47f, 0f);
    public static readonly Vector3 ArrowUpAt = new(0f, 43f, 0f);

    public TweenScale? ItemInfo_Popup;
    public UISprite? ItemInfo_Arrow;
    public UILabel? ItemInfo_Name, ItemInfo_Value;

    /// <summary>Whether a reel uses the second (low-profile) model.</summary>
    public static bool UsesSecondReelModel(ushort reel) => reel is >= 2018 and <= 2023;

    /// <summary>
    /// Where the information popup of a tapped piece stands and whether its arrow points up. The reel's place
    /// follows the reel model in use, so that the arrow always points at the model that shows.
    /// </summary>
    public static (Vector3 Position, bool ArrowUp)? ItemInfoPlace(string piece, ushort reel) => piece switch
    {
        "Rod" => (new Vector3(-104f, 0f, 0f), false),
        "Real" => UsesSecondReelModel(reel) ? (new Vector3(-208f, -171f, 0f), true) : (new Vector3(-178f, -213f, 0f), false),
        "Lure" => (new Vector3(75f, -381f, 0f), true),
        "Line" => (new Vector3(198f, -81f, 0f), false),
        _ => null,
    };

    private void TakeItemInfo()
    {
        ItemInfo_Popup = Widget<TweenScale>(LobbyWidgets.ItemInfoPopup);
        ItemInfo_Arrow = Widget<UISprite>(LobbyWidgets.ItemInfoArrow);
        ItemInfo_Name = Widget<UILabel>(LobbyWidgets.ItemInfoName);
        ItemInfo_Value = Widget<UILabel>(LobbyWidgets.ItemInfoValue);
        ItemInfo_Popup?.GameObject.SetActive(false);
    }

    /// <summary>Dresses the gear models in the equipped items' textures; the reel model not in use goes.</summary>
    public void SetItem()
    {
        if (m_pMyChar is not { } p) return;
        var second = UsesSecondReelModel(p.m_wReel);
        var unused = GameObject.Find(second ? LobbyWidgets.ReelModelA : LobbyWidgets.ReelModelB);
        if (unused != null) Destroy(unused);
        var reelPart = GameObject.Find(second ? LobbyWidgets.ReelPartB : LobbyWidgets.ReelPartA);
        reelPart?.SetActive(true);
        Dress(GameObject.Find(LobbyWidgets.RodModel), p.m_wRod);
        Dress(reelPart, p.m_wReel);
        Dress(GameObject.Find(LobbyWidgets.LureModel), p.m_wLure);
    }

    // A missing record or texture leaves the model as it is.
    private static void Dress(GameObject? model, ushort itemId)
    {
        if (model?.GetComponent<Renderer>() is not { } renderer) return;
        if (GlobalData.g_ItemTemplateMgr.GetTemplate(itemId) is not { } item) return;
        if (Resources.TryLoad<Texture>(Art.GearTextures.Folder + item.m_szItemTexturePath) is not { } texture) return;
        if (renderer.Material is { } material) material.MainTexture = texture;
    }

    private void TapGear(Vector2 pointer)
    {
        if (MainCameraObject == null || !Physics.RaycastFromScreen(MainCameraObject, pointer, out var hit)) return;
        ItemInfoOpen(hit.Name, new Vector3(pointer, 0f));
    }

    /// <summary>Opens the information of a tapped piece ("Rod", "Real", "Lure", "Line"); other names open nothing.</summary>
    public void ItemInfoOpen(string _type, Vector3 _position)
    {
        if (m_pLobbyTutorial is { ActiveSelf: true } || m_pMyChar is not { } p || ItemInfo_Popup == null) return;
        var itemId = _type switch
        {
            "Rod" => p.m_wRod,
            "Real" => p.m_wReel,
            "Lure" => p.m_wLure,
            "Line" => p.m_wLine,
            _ => (ushort)0,
        };
        if (ItemInfoPlace(_type, p.m_wReel) is not { } place) return;
        if (GlobalData.g_ItemTemplateMgr.GetTemplate(itemId) is not { } item) return;

        var popup = ItemInfo_Popup.GameObject;
        popup.SetActive(true);
        ItemInfo_Popup.Enabled = true;
        ItemInfo_Popup.ResetToBeginning();
        ItemInfo_Popup.PlayForward();
        popup.Transform.LocalPosition = place.Position;
        if (ItemInfo_Arrow != null)
        {
            ItemInfo_Arrow.SpriteName = place.ArrowUp ? ArrowUp : ArrowDown;
            ItemInfo_Arrow.Transform.LocalPosition = place.ArrowUp ? ArrowUpAt : ArrowDownAt;
        }
        var language = SharedText.LanguageOf(p);
        SharedText.Set(ItemInfo_Name, p, LanguageColumns.Pick(item.m_szName, language));
        SharedText.Set(ItemInfo_Value, p, item.m_bClassify == 4
            ? LineLength(item.m_wData[3], p.m_flagUSAUnit)
            : LanguageColumns.Pick(item.m_szDescription, language));
        ItemInfoClose();
    }

    /// <summary>A line's length: whole yards ("109yd" for 100 m) with the yard unit, else metres ("100m").</summary>
    public static string LineLength(ushort metres, bool yards) => yards
        ? ((int)(metres * 1.093613f)).ToString(CultureInfo.InvariantCulture) + "yd"
        : metres.ToString(CultureInfo.InvariantCulture) + "m";

    /// <summary>The close timer: the popup hides after a moment; until then taps on the gear open nothing.</summary>
    public void ItemInfoClose()
    {
        isItemInfoShow = true;
        CancelInvoke(nameof(ItemInfoHide));
        Invoke(nameof(ItemInfoHide), ItemInfoSeconds);
    }

    /// <summary>Hides the information popup at once.</summary>
    public void ItemInfoHide()
    {
        ItemInfo_Popup?.GameObject.SetActive(false);
        isItemInfoShow = false;
    }
}
