using System.Globalization;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Screens.Hub;

namespace Game.Fishing;

// What the first frame decides beyond loading the spot: the spot's name over the opening, a running challenge's
// clock and stakes, the store sign-in, the screen reports, the secret stage's greeting, a clock message and the
// quest label.
public sealed partial class FightingUI
{
    public const int CallSecretStart = 20000;
    public const float SecretStartAfter = 0.2f;
    public const ushort MessageTimeCheck = 53;
    private const float MapNamePlateMargin = 72f;

    /// <summary>The secret stage has begun on this screen.</summary>
    public bool secretStart;

    /// <summary>The spot's name (interface text by map) shown over the opening flight.</summary>
    public void ShowMapName(ushort mapId)
    {
        if (WidgetPart<UILabel>("Label_MapName") is not { } label || mapId < 1 || mapId > MapSlots.m_MapNameDescIndex.Length) return;
        label.Text = UiText(MapSlots.m_MapNameDescIndex[mapId - 1]);
        label.GameObject.SetActive(true);
        // On a dark plate as wide as the name: the flight in ends with the moored advertisement boat's mast and
        // banner right behind it.
        if (label.GetComponentInChildren<UISprite>() is { } plate) plate.Width = label.PrintedSize.X + MapNamePlateMargin;
        // The name stands over the flight in and then fades, leaving the view to the sea.
        if (label.GetComponent<TweenAlpha>() is not { } fade) return;
        fade.Enabled = true;
        fade.ResetToBeginning();
        fade.PlayForward();
    }

    /// <summary>A running challenge: its clock restarts at 300 s; the stakes double with every step of the count.</summary>
    public void ShowChallenge(MyObject p)
    {
        if (!p.m_flagChallenge) return;
        Show(Widget("Sprite_ChallengeTime"), true);
        var count = p.m_wChallengeCount;
        SetText(WidgetPart<UILabel>("Label_ChallengeCount"), "x" + count.ToString(CultureInfo.InvariantCulture));
        SetText(WidgetPart<UILabel>("Label_Challenge_coin"), ChallengeCoins(count).ToString(CultureInfo.InvariantCulture));
        SetText(WidgetPart<UILabel>("Label_Challenge_hook"), count.ToString(CultureInfo.InvariantCulture));
        m_fChallengeTime = ChallengeSeconds;
    }

    /// <summary>The coins a challenge of that count stakes: 100 times 2 to the count.</summary>
    public static long ChallengeCoins(ushort count) => (long)(100 * Math.Pow(2, count));

    // The first frame's closing steps, after the spot, the boat, the distance and the buffs.
    private void FinishFirstFrame(MyObject p)
    {
        ShowChallenge(p);
        var store = PlatformStandIns.Store;
        p.m_isPlatformLogin = store.Authenticated ? 1 : 0;
        p.SaveStoreLogin();
        p.SetStats();
        store.AnalyticsLogScreen("Map_" + m_wMapID);
        store.NewAnalyticsLogScreen("Map_" + m_wMapID);
        MyObject.AdExchange.ActivityUserRetentionScene(p.SecretMode ? "Ingame_Secret" : "Ingame_Map" + m_wMapID);
        if (p.SecretMode)
        {
            secretStart = true;
            Show(Widget("Secret_back_bg_b"), true);
            GlobalData.CreateTimeSchedule(CallSecretStart, null, OnCallBackResult, SecretStartAfter, GlobalData.TimeScheduleName);
        }
        if (p.timeCheckMessage)
        {
            uiBasePopup(SharedText.Message(p, MessageTimeCheck), false, 0, false, false, false, false, false, false, false);
            p.timeCheckMessage = false;
        }
        SetQuestLabel();
        OpenSmeltingGuide();
        PrepareFightLabels(p);
    }
}
