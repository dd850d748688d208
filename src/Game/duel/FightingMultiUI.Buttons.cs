using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Platform;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Duel;

// The duel screen's buttons, by widget name: the pause menu and its exits, the confirm popup, the store-service
// buttons, the switches, the fish reward, more games and the four emoticons. Every tap then plays the button sound
// and goes on to the screen base, so that shared widgets keep their own behaviour here.
public partial class FightingMultiUI
{
    public const ushort SoundButton = 4;
    public const ushort MessageCoins = 4;
    public const ushort MessageLeaveCatch = 8;
    public const ushort MessageNoConnection = 9;
    public const ushort MessageFood = 27;
    public const ushort MessageLoadCloud = 31;
    public const ushort SelectLeave = 1;
    public const ushort SelectLoadCloud = 4;
    public const int RewardCoinsMin = 200, RewardCoinsMax = 500;

    /// <summary>Where a confirmed leave goes, by scene number 1 to 3; the way back leads to the fishing screen.</summary>
    public static readonly string[] LeaveScenes = [SceneNames.MapSelect, SceneNames.Shop, SceneNames.FishBook];

    /// <summary>The button names of the duel screen with their cases; built on first use and kept for the run.</summary>
    public static readonly string[] DuelButtonNames =
    [
        "Pause_btn", "pause_Return To Game", "map", "Shop_btn", "Shop", "Fish Book", "Aqua_btn", "Language",
        "store_play_btn", "store_rank_btn", "store_achievements_btn", "save", "load", "Select_OK_btn",
        "Select_Cancel_btn", "BGM_On_btn", "BGM_Off_btn", "Vibration_On_btn", "Vibration_Off_btn", "ft_btn", "cm_btn",
        "reward_btn", "Moregame_btn", "emoticon_01_btn", "emoticon_02_btn", "emoticon_03_btn", "emoticon_04_btn",
        // Their panels (the landing result, the fail popup, the confirm popup's shop call) never show in a duel.
        "Button_Release", "Button_Sell", "Button_add", "Button_Share", "Button_Retry", "Button_GiveUp", "Button_CallShop",
    ];

    private static Dictionary<string, int>? _buttonCases;

    /// <summary>The case of a duel button name, or -1 for a name outside the table.</summary>
    public static int DuelButtonCase(string name)
    {
        _buttonCases ??= DuelButtonNames.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i);
        return _buttonCases.TryGetValue(name, out var index) ? index : -1;
    }

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject is null) return;
        if (m_pMyChar is { } p && !string.IsNullOrEmpty(pObject.Name)) OnDuelButton(pObject.Name, p);
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        base.OnUIEventResult(pObject);
    }

    private void OnDuelButton(string name, MyObject p)
    {
        if (DuelButtonCase(name) < 0) return;
        switch (name)
        {
            case "Pause_btn":
                GlobalData.g_IsOnMenu = true;
                OnMenu();
                break;
            case "pause_Return To Game":
                GlobalData.g_IsOnMenu = false;
                OffMenu();
                break;
            case "map": Leave(1); break;
            case "Shop_btn" or "Shop":
                GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
                if (name == "Shop_btn") GlobalData.g_IsOnMenu = false;
                Leave(2);
                break;
            case "Fish Book": Leave(3); break;
            case "Aqua_btn":
                GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
                GlobalData.g_IsOnMenu = false;
                LeaveNow(SceneNames.AquaSelect);
                break;
            case "Language": LeaveNow(SceneNames.Language); break;
            case "store_play_btn": OnStorePlay(); break;
            case "store_rank_btn" or "store_achievements_btn": GlobalData.g_IsOnMenu = true; break;
            case "save" or "load":
                // The cloud copy is not offered in a duel: a load would merge another profile into the running duel.
                Log.Info($"duel: the cloud {name} is not offered during a duel");
                break;
            case "Select_OK_btn": OnSelectOk(); break;
            case "Select_Cancel_btn":
                CloseSelectPopup();
                GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
                break;
            case "BGM_On_btn": SwitchSound(true); break;
            case "BGM_Off_btn": SwitchSound(false); break;
            case "Vibration_On_btn": SwitchVibration(p, true); break;
            case "Vibration_Off_btn": SwitchVibration(p, false); break;
            case "ft_btn": SwitchUnits(p, true); break;
            case "cm_btn": SwitchUnits(p, false); break;
            case "reward_btn": OnFishReward(p); break;
            case "Moregame_btn":
                GlobalData.g_IsOnMenu = true;
                CallHome();
                break;
            case "emoticon_01_btn": SendEmoticon(p, 0); break;
            case "emoticon_02_btn": SendEmoticon(p, 1); break;
            case "emoticon_03_btn": SendEmoticon(p, 2); break;
            case "emoticon_04_btn": SendEmoticon(p, 3); break;
        }
    }

    private static bool Online => Application.InternetReachability != NetworkReachability.NotReachable;

    // Outside the catch the scene loads at once; during it the player confirms first.
    private void Leave(ushort sceneNumber)
    {
        m_wChangeSceneNum = sceneNumber;
        if (m_nPhase < 1) LeaveNow(LeaveScenes[sceneNumber - 1]);
        else OnSelectPopup(Message(MessageLeaveCatch), SelectLeave);
    }

    /// <summary>Leaves the duel for another scene; the room is left too, so that the others do not wait for this player.</summary>
    private static void LeaveNow(string scene)
    {
        QDMultiPlay.LeaveRoom();
        GlobalData.OnNextScene(scene, false, SceneNames.Fishing);
    }

    private void OnSelectOk()
    {
        switch (m_wSelectType)
        {
            case SelectLeave when m_wChangeSceneNum is >= 1 and <= 3:
                LeaveNow(LeaveScenes[m_wChangeSceneNum - 1]);
                break;
            case SelectLoadCloud:
                CloseSelectPopup();
                Log.Info("duel: the cloud load is not offered during a duel");
                break;
        }
    }

    private void OnStorePlay()
    {
        GlobalData.g_IsOnMenu = true;
        if (!Online)
        {
            OnPopup(Message(MessageNoConnection), false, 0, false);
            return;
        }
        PlatformStandIns.Store.Login();
        var show = m_pRankingButton is not { ActiveSelf: true };
        m_pRankingButton?.SetActive(show);
        m_pAchieveButton?.SetActive(show);
    }

    /// <summary>Music and effects together; off stops every loop and the music at once, on waits for the next track.</summary>
    public void SwitchSound(bool on)
    {
        GlobalData.g_flagBGMSound = on;
        GlobalData.g_flagFXSound = on;
        GlobalData.OnSaveLocalSoundOption();
        ColourSwitch(m_pUILabelBGMOn, m_pUILabelBGMOff, on);
        if (on) return;
        GlobalData.OnLoopFXAllStop();
        m_pBGM?.Stop();
    }

    public void SwitchVibration(MyObject p, bool on)
    {
        if (!on) Vibration.Cancel();
        p.m_flagVibration = on;
        p.SaveVibration();
        ColourSwitch(m_pUILabelVibrationOn, m_pUILabelVibrationOff, on);
        if (on) Vibration.Fail();
    }

    public void SwitchUnits(MyObject p, bool feet)
    {
        p.m_flagUSAUnit = feet;
        p.SaveUnit();
        ColourSwitch(m_pUILabelMenuFeet, m_pUILabelMenuCm, feet);
    }

    /// <summary>Five fish earn a reward: coins (200 to 500) or, as often, one to three fish food.</summary>
    public void OnFishReward(MyObject p)
    {
        if (p.m_wRewardFishCount != RewardFishTarget) return;
        p.m_wRewardFishCount -= RewardFishTarget;
        p.SaveRewardFishCount();
        if (m_pUILabelRewardFishCount is { } label)
            label.Text = p.m_wRewardFishCount.ToString(CultureInfo.InvariantCulture) + "/" + RewardFishTarget;
        if (m_pTweenRewardIcon is { } blink)
        {
            if (blink.GameObject.GetComponent<UIWidget>() is { } icon) icon.Alpha = 0f;
            blink.Enabled = false;
        }
        if (m_pTweenRewardCount is { } pulse)
        {
            pulse.Transform.LocalScale = System.Numerics.Vector3.One;
            pulse.Enabled = false;
        }

        if (GameRandom.Range(0, 100) < 50)
        {
            var coins = GameRandom.Range(RewardCoinsMin, RewardCoinsMax + 1);
            p.m_dwMoney += (uint)coins;
            p.SaveMoney();
            SetTopUI();
            OnPopup(Message(MessageCoins), true, coins, false);
        }
        else
        {
            var food = FoodOf(GameRandom.Range(0, 100));
            var aqua = GlobalData.g_AquaSlotTemplateMgr;
            aqua.m_FishFood += food;
            aqua.OnDataSave();
            OnPopup(Message(MessageFood), true, food, true);
        }
        m_pRewardButtonOff?.SetActive(true);
        m_pRewardButtonSpriteCoin?.SetActive(false);
        if (m_pRewardButton?.GetComponent<UIButtonScale>() is { } press) press.Enabled = false;
    }

    /// <summary>Fish food by a draw of 0 to 99: 1 below 60, 2 below 95, else 3.</summary>
    public static int FoodOf(int draw) => draw < 60 ? 1 : draw < 95 ? 2 : 3;

    /// <summary>The player's own emoticon shows at once; the emoticon menu closes and the room hears of it.</summary>
    public void SendEmoticon(MyObject p, int type)
    {
        var slot = p.m_MultiMySlotIndex;
        SetMultiEmoticon(new QDPacketEmoticon { PacketType = (int)ePacketType.Emoticon, PlayerSlotIndex = slot, EmoticonType = type });
        m_pEmotionBtn?.SetActive(false);
        QDMultiPlay.Instance.SendMessageEmoticon(slot, type);
    }

    /// <summary>More games: the developer's page in the store.</summary>
    public void CallHome() => MoreGamesLink.shopDeveloperSiteStore();
}
