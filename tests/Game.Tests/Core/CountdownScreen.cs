/*
 * Stands in for a screen with countdowns and logs each restart instead of drawing anything. Awake
 * hands the screen to GlobalData and then initialises the shared profile, so creating the
 * component is enough to set a test up. Each countdown setter goes through Record, which appends
 * the method's name, the time passed in and the profile's current level to Calls in call order.
 */
using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>A screen that records the countdown restarts it is asked for, with the profile's level at that time.</summary>
public sealed class CountdownScreen : Behaviour, IUIBase, ICountdownScreen
{
    public List<(string Call, DateTime Time, ushort Level)> Calls { get; } = new();
    /// <summary>
    /// Null until SetNeedle is first called, then the flag of the latest call only; Calls does not
    /// carry it.
    /// </summary>
    public bool? NeedleUpdateFlag { get; private set; }

    public void OnUIItemEventResult(GameObject pObject) { }
    public void OnUIAquaEventResult(GameObject pObject, eAquaSlotType type) { }
    public void OnUIFishBookEventResult(GameObject pObject) { }
    public void OnUITreasureBookEventResult(GameObject pObject) { }

    public void SetNeedle(DateTime _TimeNow, bool _bUpdate)
    {
        NeedleUpdateFlag = _bUpdate;
        Record(nameof(SetNeedle), _TimeNow);
    }

    public void SetSpecialBuff(DateTime _TimeNow) => Record(nameof(SetSpecialBuff), _TimeNow);
    public void SetFreeCoinAfterTime(DateTime _TimeNow) => Record(nameof(SetFreeCoinAfterTime), _TimeNow);
    public void SetSecretModeTime(DateTime _TimeNow) => Record(nameof(SetSecretModeTime), _TimeNow);
    public void SetAdBoatTime(DateTime _TimeNow) => Record(nameof(SetAdBoatTime), _TimeNow);
    public void SetLureEffectTime(DateTime _TimeNow) => Record(nameof(SetLureEffectTime), _TimeNow);
    public void SetAdCoinAfterTime(DateTime _TimeNow) => Record(nameof(SetAdCoinAfterTime), _TimeNow);
    public void SetAdNeedleAfterTime(DateTime _TimeNow) => Record(nameof(SetAdNeedleAfterTime), _TimeNow);
    public void SetAdFeedAfterTime(DateTime _TimeNow) => Record(nameof(SetAdFeedAfterTime), _TimeNow);
    public void SetAdStimeCapsuleAfterTime(DateTime _TimeNow) => Record(nameof(SetAdStimeCapsuleAfterTime), _TimeNow);
    public void SetAdXpCapsuleAfterTime(DateTime _TimeNow) => Record(nameof(SetAdXpCapsuleAfterTime), _TimeNow);
    public void SetAdCoinCapsuleAfterTime(DateTime _TimeNow) => Record(nameof(SetAdCoinCapsuleAfterTime), _TimeNow);
    public void SetAdMcoinAfterTime(DateTime _TimeNow) => Record(nameof(SetAdMcoinAfterTime), _TimeNow);

    /// <summary>
    /// The level is read at the moment of the call, so an entry shows whether the profile's level
    /// had already changed when that countdown was restarted.
    /// </summary>
    private void Record(string call, DateTime time) => Calls.Add((call, time, SingleTon.MyChar.m_wLevel));

    protected override void Awake()
    {
        // The screen is handed over before Init runs, so it is already in place if Init asks for a
        // countdown.
        GlobalData.SetUIBase(this);
        SingleTon.MyChar.Init();
    }
}
