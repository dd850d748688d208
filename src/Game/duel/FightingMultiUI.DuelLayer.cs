using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Duel;

// The duel layer: the player records, the start (held until every player's info and the host's fish are in), the
// start and finish counts, the hold, the damage sends, the ranking rows, the pause exit, the end of the duel with
// the final damage of every player, and the loss of the room.
public partial class FightingMultiUI : IDuelPauseScreen
{
    public const ushort DuelSeconds = 80;
    public const float DamageSendSeconds = 2f;
    public const ushort SoundCount = 40;
    public const ushort SoundStart = 41;
    public const ushort SoundClose = 6;
    public const ushort TextStart = 87;
    public const ushort TextTimeUp = 90;
    public const ushort MessagePauseExit = 43;
    public const ushort MessageRoomLost = 123;

    /// <summary>The longest the start waits for the other players' info and the host's fish.</summary>
    public static TimeSpan StartPatience { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The longest the end waits for the other players' final damage.</summary>
    public static TimeSpan ResultPatience { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Target heights of the ranking rows by rank 1 to 4.</summary>
    public static readonly float[] RankRowY = [14f, -16f, -46f, -76f];

    public bool m_MultiPause;
    public float m_fMultiTime;
    public float m_fTensionGauge;
    public bool m_flagTensionFail;
    public GameObject? m_pPopup;

    private readonly Dictionary<int, Vector3> _rowTargets = [];
    private readonly HashSet<int> _playerInfoIn = [];
    private readonly HashSet<int> _resultIn = [];
    private readonly Dictionary<int, float> _emoticonShownAt = [];
    private float _emoticonSecond;
    private long _startWaitFrom = -1;
    private long _resultWaitFrom = -1;
    private bool _resultSent;
    private bool _roomLost;

    /// <summary>The duel ended without a complete exchange (the room was lost): no rank reward is granted for it.</summary>
    public bool IsExchangeIncomplete => _roomLost;

    /// <summary>Whether the start count waits for the other players.</summary>
    public bool IsWaitingForPlayers => _startWaitFrom >= 0;

    /// <summary>Whether the end waits for the other players' final damage.</summary>
    public bool IsWaitingForResults => _resultWaitFrom >= 0;

    private MyObject P => Profile!;

    /// <summary>The duel fish: the one chosen already, unless a new duel draws one of the duel fish at random.</summary>
    public ushort GetFishID(bool _isMultiPlay)
    {
        var p = Profile;
        if (!_isMultiPlay && p is { m_wFishID: > 0 }) return p.m_wFishID;
        var list = GlobalData.g_FishTemplateMgr.GetListMulti();
        if (list.Count == 0)
        {
            Log.Warning("!!! the fish table has no duel fish; fish 1001 is used !!!");
            return 1001;
        }
        return list[GameRandom.Range(0, list.Count)].m_wRefID;
    }

    /// <summary>The start of a duel: the records (record i is slot i), the clock, the sends and the buff payment.</summary>
    public void InitMulti()
    {
        var p = P;
        var room = QDMultiPlay.Instance;
        p.m_isMultiGameSuccess = false;
        p.m_isMultiGameOver = false;
        p.m_MultiTotalDamage = 0;
        p.m_MultiPlayerInfoList = Enumerable.Range(0, room.PlayerNum).Select(i => new QDMultiPlayerInfo { SlotIndex = i }).ToList();
        p.m_MyCountry = PeerText.Country(DeviceLocale.GetCountry());
        p.m_wMultiTime = DuelSeconds;
        p.m_fMultiPlaySeconds = 0f;
        if (m_pUILabelMultileTime != null) m_pUILabelMultileTime.Text = DuelSeconds.ToString();
        var slot = p.m_MultiMySlotIndex = room.GetSlotIndex(p.m_MultiMyParticipantId);
        p.m_MultiMyAtk = p.m_wItemData is { Length: > 0 } stats ? stats[0] : 0;

        for (var n = 1; n <= 4; n++) GetUIGameObject("multi_ranking_" + n)?.SetActive(n <= p.m_MultiPlayerInfoList.Count);
        if (Record(slot) is { } me)
        {
            me.Init(slot, p.m_MultiMyName, p.m_MultiMyParticipantId, p.m_flagMultiBuff1, p.m_flagMultiBuff2, p.m_MyCountry,
                p.m_MultiMyAtk, p.m_MultiMyBadge);
            _playerInfoIn.Add(slot);
        }
        DuelBuffs.Pay(p);
        if (p.m_flagMultiBuff1) PlatformStandIns.Store.NewAnalyticsLogScreen("Multi Game Buff Item ATK Used");
        if (p.m_flagMultiBuff2) PlatformStandIns.Store.NewAnalyticsLogScreen("Multi Game Buff Item STR Used");

        // The packets held for the duel layer come in now that the records exist; then this player's info goes out.
        room.DuelLayerStarted();
        QDMultiPlay.Instance.SendMessagePlayerInfo(slot, p.m_MultiMyName, p.m_MultiMyParticipantId, p.m_flagMultiBuff1,
            p.m_flagMultiBuff2, p.m_MyCountry, p.m_MultiMyAtk, p.m_MultiMyBadge);
        QDMultiPlay.Instance.SendMessageRequestPlayerInfo(slot);
        if (slot == 0) QDMultiPlay.Instance.SendMessageFishID(0, p.m_wFishID);
        isUpdateMultiPlayerInfo = true;
    }

    /// <summary>
    /// Whether the start count may begin: every player still in the room has sent its info and the host's fish is
    /// in, or the wait has lasted <see cref="StartPatience"/> (then the duel starts with what came).
    /// </summary>
    public bool ReadyToCount()
    {
        var room = QDMultiPlay.Instance;
        var everyone = room.LiveSlots().All(_playerInfoIn.Contains) && room.HasDuelFish;
        if (everyone)
        {
            _startWaitFrom = -1;
            return true;
        }
        var now = QDMultiPlay.NowMs();
        if (_startWaitFrom < 0) _startWaitFrom = now;
        if (now - _startWaitFrom < StartPatience.TotalMilliseconds) return false;
        Log.Warning("!!! not every player's info came in " + StartPatience.TotalSeconds + " s; the duel starts without it !!!");
        _startWaitFrom = -1;
        return true;
    }

    /// <summary>The start count (5 to 1, then the start) or the finish count (5 to 1, then time's up and the fail).</summary>
    public IEnumerator OnCount(bool _isStart)
    {
        var counter = GetUIGameObject("multi_start_counter");
        var label = GlobalData.FindObject(counter, "multi_start_counter_Label", true)?.GetComponent<UILabel>();
        counter?.SetActive(true);
        for (var n = 5; n >= 1; n--)
        {
            if (label != null) label.Text = n.ToString();
            if (counter?.GetComponent<UITweener>() is { } tween)
            {
                tween.Enabled = true;
                tween.ResetToBeginning();
                tween.PlayForward();
            }
            GlobalData.OnFXSoundPlay(SoundCount, GameObject, 1f);
            yield return new WaitForSeconds(1f);
        }
        counter?.SetActive(false);
        var p = P;
        p.m_MultiGameState = eMultiGameState.Start;
        GetUIGameObject("multi_Start")?.SetActive(true);
        GlobalData.OnFXSoundPlay(SoundStart, GameObject, 1f);
        var startLabel = GetUIGameObject("Label_start")?.GetComponent<UILabel>();
        if (_isStart)
        {
            SharedText.SetUi(startLabel, p, TextStart);
            m_nPhase = 0;
            GetUIGameObject("Sprite_ReelArrow")?.SetActive(true);
            p.m_MultiGameState = eMultiGameState.Playing;
            GetUIGameObject("emoticon")?.SetActive(false);
            GetUIGameObject("user_emoticon")?.SetActive(false);
        }
        else
        {
            SharedText.SetUi(startLabel, p, TextTimeUp);
            m_flagTensionFail = true;
            Fail();
        }
    }

    /// <summary>The hold: after the wait the tension returns to the middle and the duel plays on.</summary>
    public IEnumerator OnHold(int _WaitTime)
    {
        yield return new WaitForSeconds(_WaitTime);
        GetUIGameObject("multi_hold")?.SetActive(false);
        m_fTensionGauge = 0.5f;
        GetUIGameObject("TensionGauge")?.SetActive(true);
        P.m_MultiGameState = eMultiGameState.Playing;
    }

    /// <summary>How long a hold lasts with <paramref name="secondsLeft"/> on the duel clock: 2 s, less near the end.</summary>
    public static int HoldSeconds(int secondsLeft) => secondsLeft <= 3 ? Math.Max(0, secondsLeft - 1) : 2;

    /// <summary>The duel's per-frame step, before the catch's own.</summary>
    public void UpdateMulti()
    {
        var p = P;
        var list = p.m_MultiPlayerInfoList ?? [];
        if (p.m_MultiGameState is eMultiGameState.Playing or eMultiGameState.Holding or eMultiGameState.FinishCount &&
            p.m_isMultiGameOver)
        {
            p.m_MultiGameState = eMultiGameState.FinishFail;
            Fail();
        }
        // Damage goes out every 2 s until this player's duel has ended, whatever the state.
        if (p.m_MultiGameState is >= eMultiGameState.Playing and <= eMultiGameState.FinishCount)
        {
            m_fMultiTime += Time.DeltaTime;
            if (m_fMultiTime > DamageSendSeconds && Record(p.m_MultiMySlotIndex) is { } me)
            {
                SetMultiPlayerDamage((eMultiPlayerID)p.m_MultiMySlotIndex, me.Damage);
                QDMultiPlay.Instance.SendMessageInGame(p.m_MultiMySlotIndex, me.Damage);
                m_fMultiTime = 0f;
            }
        }
        if (isUpdateMultiInGame)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var rank = GetRanking(i, list[i].Damage);
                RankPositionMove((eMultiPlayerID)i, rank);
                Log.Info("Slot " + i + "(Rank) = " + rank + ", Total Damage : " + list[i].Damage);
            }
            isUpdateMultiInGame = false;
        }
        if (isUpdateMultiPlayerInfo)
        {
            for (var slot = 0; slot < QDMultiPlay.Instance.PlayerNum && slot < list.Count; slot++)
                InitMultiPlayer((eMultiPlayerID)slot, list[slot].Onbuff1, list[slot].Onbuff2, list[slot].Country, list[slot].Name);
            isUpdateMultiPlayerInfo = false;
        }
        isUpdateMultiEmoticon = false;
        CountEmoticonTime(list);
        if (m_MultiPause && m_pPopup != null && Input.GetMouseButtonDown(0))
        {
            Log.Info("Multi Exit Popup");
            QDMultiPlay.Instance.IsGameStart = false;
            m_MultiPause = false;
            EngineObject.Destroy(m_pPopup);
            m_pPopup = null;
            GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
            QDMultiPlay.LeaveRoom();
            GlobalData.OnNextScene(SceneNames.MultiReady, false, SceneNames.Lobby);
        }
        WaitForResults();
    }

    public int GetRanking(int _MySlot, int _MyDamage) => DuelRanking.Rank(P.m_MultiPlayerInfoList ?? [], _MySlot, _MyDamage);

    /// <summary>Moves the row of a slot to the height of its rank.</summary>
    public void RankPositionMove(eMultiPlayerID _PlayerID, int _rank)
    {
        var id = (int)_PlayerID;
        if (id is < 0 or > 3 || _rank is < 1 or > 4) return;
        if (GetUIGameObject("multi_ranking_" + (id + 1)) is not { } row) return;
        var target = new Vector3(0f, RankRowY[_rank - 1], 0f);
        var from = _rowTargets.TryGetValue(id, out var previous) ? previous : row.Transform.LocalPosition;
        _rowTargets[id] = target;
        var tween = row.GetComponent<TweenPosition>() ?? TweenPosition.Begin(row, 0.3f, target);
        tween.Enabled = true;
        tween.From = from;
        tween.To = target;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>Fills the row of a slot: name, buff marks, flag and the mark of the local player.</summary>
    public void InitMultiPlayer(eMultiPlayerID _PlayerID, bool _Buff1, bool _Buff2, string _Country, string _PlayerName)
    {
        var id = (int)_PlayerID;
        if (id is < 0 or > 3) return;
        var row = GetUIGameObject("multi_ranking_" + (id + 1));
        if (row == null) return;
        if (GlobalData.FindObject(row, "nick_name_Label", true)?.GetComponent<UILabel>() is { } name) name.Text = _PlayerName;
        GlobalData.FindObject(row, "user_buff_01", true)?.SetActive(_Buff1);
        GlobalData.FindObject(row, "user_buff_02", true)?.SetActive(_Buff2);
        if (GlobalData.FindObject(row, "user_flag_img", true)?.GetComponent<UISprite>() is { } flag) flag.SpriteName = DuelScreenAtlas.FlagOf(_Country);
        GlobalData.FindObject(row, "multi_my_rank", true)?.SetActive(id == P.m_MultiMySlotIndex);
    }

    /// <summary>The application came back during the duel: the next touch leaves it (message 43).</summary>
    public void OnPause()
    {
        m_MultiPause = true;
        OpenDuelPopup(SharedText.Message(Profile, MessagePauseExit));
    }

    /// <summary>Sends this player's Result once (marked when this player landed the fish) and starts waiting for the others'.</summary>
    public void EndDuel(bool landed = false)
    {
        var p = P;
        if (!_resultSent && Record(p.m_MultiMySlotIndex) is { } me && !_roomLost)
        {
            _resultSent = true;
            _resultIn.Add(p.m_MultiMySlotIndex);
            QDMultiPlay.Instance.SendMessageInGame(p.m_MultiMySlotIndex, me.Damage);
            QDMultiPlay.Instance.SendMessageResult(p.m_MultiMySlotIndex, p.m_MultiMyBadge, p.m_MyCountry, me.Damage, p.m_MultiMyAtk, landed);
        }
        if (_resultWaitFrom < 0) _resultWaitFrom = QDMultiPlay.NowMs();
        WaitForResults();
    }

    /// <summary>A player's Result has come: its final damage counts.</summary>
    private void OnResultReceived(int slot) => _resultIn.Add(slot);

    private void WaitForResults()
    {
        if (_resultWaitFrom < 0) return;
        var allIn = QDMultiPlay.Instance.LiveSlots().All(_resultIn.Contains);
        var waited = QDMultiPlay.NowMs() - _resultWaitFrom;
        if (!allIn && waited < ResultPatience.TotalMilliseconds && !_roomLost) return;
        if (!allIn) Log.Warning("!!! not every player's result came in " + ResultPatience.TotalSeconds + " s; ranked with what came !!!");
        _resultWaitFrom = -1;
        OnResultsComplete();
    }

    /// <summary>Every final damage is in: the result screen ranks once the catch's own ending has run too.</summary>
    protected virtual void OnResultsComplete()
    {
        _resultsIn = true;
        LeaveWhenDone();
    }

    /// <summary>A player's info has come: it counts for the common start.</summary>
    private void OnPlayerInfoReceived(int slot) => _playerInfoIn.Add(slot);

    /// <summary>The room is gone mid-duel: the player is told, the duel ends as a failure and grants no rank reward.</summary>
    public override void OnMultiRoomExit()
    {
        base.OnMultiRoomExit();
        if (Profile is not { } p || p.m_MultiGameState is eMultiGameState.FinishFail || _roomLost) return;
        _roomLost = true;
        Log.Warning("!!! the room was lost during the duel; it ends as a failure without reward !!!");
        p.m_MultiGameState = eMultiGameState.FinishFail;
        p.m_isMultiGameOver = true;
        OpenDuelPopup(SharedText.Message(p, MessageRoomLost));
        m_MultiPause = true;
    }

    /// <summary>Counts each shown emoticon down once a second and hides its row when its time is over.</summary>
    private void CountEmoticonTime(List<QDMultiPlayerInfo> list)
    {
        _emoticonSecond += Time.DeltaTime;
        if (_emoticonSecond < 1f) return;
        _emoticonSecond -= 1f;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].EmoticonViewTime <= 0) continue;
            if (--list[i].EmoticonViewTime == 0) EmoticonRow(i)?.SetActive(false);
        }
    }
}
