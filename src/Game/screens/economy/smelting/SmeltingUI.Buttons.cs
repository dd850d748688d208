using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Framework;

namespace Game.Screens.Economy.Smelting;

// The button table and the back key. Every tap but the waiting overlay's and the slide effects' plays the tap sound
// first, and every tap goes on to the base afterwards; a name the table lacks is logged.
public sealed partial class SmeltingUI
{
    public const ushort TapSound = 4;

    private static Dictionary<string, Action<SmeltingUI>>? _buttons;

    /// <summary>The names the screen answers (the base's shared names aside).</summary>
    public static IReadOnlyCollection<string> ButtonNamesOfSmelting => Buttons.Keys;

    private static Dictionary<string, Action<SmeltingUI>> Buttons => _buttons ??= BuildButtons();

    private static bool IsSilent(string name) => name == SmeltingWidgets.Waiting ||
                                                 Enumerable.Range(1, Slots).Any(s => name == SmeltingWidgets.OptionEffect(s));

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null) return;
        if (!IsSilent(pObject.Name)) GlobalData.OnFXSoundPlay(TapSound, GameObject, 1f);
        if (Buttons.TryGetValue(pObject.Name, out var action)) action(this);
        else Log.Info("smelting: no button named '" + pObject.Name + "'");
        base.OnUIEventResult(pObject);
    }

    private static Dictionary<string, Action<SmeltingUI>> BuildButtons()
    {
        var table = new Dictionary<string, Action<SmeltingUI>>(StringComparer.Ordinal)
        {
            [SmeltingWidgets.BackButton] = _ => LeaveScreen(),
            [SmeltingWidgets.HelpButton] = s => Open(s.m_pHelpPopup),
            [SmeltingWidgets.HelpOk] = s => s.m_pHelpPopup?.SetActive(false),
            [SmeltingWidgets.SmeltButton] = s => Open(s.m_pSelectPopup),
            [SmeltingWidgets.CancelButton] = s => s.CloseOptionPopup(),
            [SmeltingWidgets.LockCancel] = s => s.m_pLockPopup?.SetActive(false),
            [SmeltingWidgets.LockOk] = s => s.Lock(),
            [SmeltingWidgets.NoMoneyCancel] = s => s.m_pNoMoneyPopup?.SetActive(false),
            [SmeltingWidgets.NoMoneyOk] = s => s.ToCoinShop(),
            [SmeltingWidgets.SelectCancel] = s => s.m_pSelectPopup?.SetActive(false),
            [SmeltingWidgets.SelectOk] = s => s.Smelting(),
            [SmeltingWidgets.Waiting] = s =>
            {
                s.m_pWaiting?.SetActive(false);
                s.m_pSmeltingInfo?.SetActive(true);
                s.SmeltingEffect();
            },
        };
        for (var kind = 1; kind <= Kinds; kind++)
        {
            var k = kind;
            table[SmeltingWidgets.PanelSmelt(kind)] = s => s.OpenOption(k);
        }
        for (var slot = 1; slot <= Slots; slot++)
        {
            var n = slot;
            table[SmeltingWidgets.OptionLock(slot)] = s => s.OpenLockPopup(n);
            table[SmeltingWidgets.OptionEffect(slot)] = s => s.StopEffect();
        }
        return table;
    }

    /// <summary>
    /// The back key: nothing more while the waiting overlay shows; else the first open of the help, no-money,
    /// confirmation, lock and option popups closes; with none open the screen is left for the fishing screen.
    /// </summary>
    public override void BackButtonInput()
    {
        base.BackButtonInput();
        if (Shows(m_pWaiting)) return;
        if (Shows(m_pHelpPopup)) m_pHelpPopup!.SetActive(false);
        else if (Shows(m_pNoMoneyPopup)) m_pNoMoneyPopup!.SetActive(false);
        else if (Shows(m_pSelectPopup)) m_pSelectPopup!.SetActive(false);
        else if (Shows(m_pLockPopup)) m_pLockPopup!.SetActive(false);
        else if (Shows(m_pOptionPopup)) CloseOptionPopup();
        else LeaveScreen();
    }

    private void CloseOptionPopup()
    {
        StopEffect();
        m_pOptionPopup?.SetActive(false);
    }

    /// <summary>The no-money popup's OK: the shop opens on its coin page and comes back here.</summary>
    private void ToCoinShop()
    {
        m_pNoMoneyPopup?.SetActive(false);
        m_pMyChar!.m_flagCheckCoin = true;
        GlobalData.OnNextScene(SceneNames.Shop, false, SceneNames.Smelting);
    }

    private static void LeaveScreen() => GlobalData.OnNextScene(SceneNames.Fishing, false, "");
}
