using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>
/// The game menu ("GameMenu"): links to map selection, the shop, the fish book and the language screen, with the
/// new marks of the entries. The screens it opens (except map selection) come back to it; only its back button
/// leaves it.
/// </summary>
public sealed class GameMenuUI : UIBase
{
    /// <summary>The entries by widget name: the scene each opens and the back target it leaves.</summary>
    public static readonly (string Widget, string Scene, string Back)[] Entries =
    [
        ("map", SceneNames.MapSelect, ""),
        ("Shop", SceneNames.Shop, SceneNames.GameMenu),
        ("Fish Book", SceneNames.FishBook, SceneNames.GameMenu),
        ("Language", SceneNames.Language, SceneNames.GameMenu),
        ("back_btn", "", ""),
    ];

    private const ushort SoundButton = 4;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(1);
        if (m_pMyChar is not { } profile) return;
        profile.LoadTreasureNew();
        profile.LoadBookNew();
        profile.LoadMapNew();
        // The menu has no top bar, so the screen base has not taken the mark's template yet.
        m_pNewObject ??= Resources.TryLoad<GameObject>(NewMarkTemplatePath);
        SetNewMark();
    }

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null) return;
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        var entry = Array.FindIndex(Entries, e => e.Widget == pObject.Name);
        if (entry >= 0) GlobalData.OnNextScene(Entries[entry].Scene, false, Entries[entry].Back);
        else Log.Info("GameMenuUI: no case for button " + pObject.Name);
        base.OnUIEventResult(pObject);
    }
}
