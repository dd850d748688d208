using System.Globalization;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Duel;

// The player rows of the duel screen that the packet handlers refresh: the damage share and the emoticon rows.
public partial class FightingMultiUI
{
    /// <summary>Emoticon rows used so far in this duel.</summary>
    public int m_UsedEmoticonSlotCount;

    /// <summary>The row of that slot shows the player's share of all damage, as a whole percent.</summary>
    public void SetMultiPlayerDamage(eMultiPlayerID _PlayerID, int _Damage)
    {
        var id = (int)_PlayerID;
        if (id is < 0 or > 3) return;
        long total = Profile?.MultiAllPlayerTotalDamage ?? 0;
        var share = total == 0 ? 0 : (int)(_Damage / (float)total * 100f);
        if (Label("multi_ranking_" + (id + 1), "user_deal_Label") is { } label)
            label.Text = share.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The shortest time between two emoticons of one player; those sent faster are ignored.</summary>
    public const float EmoticonGapSeconds = 1f;

    /// <summary>
    /// The player's own emoticon row ("user_emoticon_slot_0" + slot + 1) shows the emoticon and name, replacing the
    /// one before; it hides when the emoticon's time is over.
    /// </summary>
    public void ShowEmoticon(int _PlayerID)
    {
        var list = Profile?.m_MultiPlayerInfoList;
        if (list is null || _PlayerID < 0 || _PlayerID >= list.Count) return;
        var record = list[_PlayerID];
        if (EmoticonRow(_PlayerID) is not { } row) return;
        row.SetActive(true);
        if (GlobalData.FindObject(row, "user_emoticon_img", true)?.GetComponent<UISprite>() is { } sprite)
            sprite.SpriteName = record.EmoticonType switch
            {
                1 => "IC_emoticon_smile",
                2 => "IC_emoticon_good",
                3 => "IC_emoticon_sad",
                _ => "IC_emoticon_hi",
            };
        if (GlobalData.FindObject(row, "nick_name_Label", true)?.GetComponent<UILabel>() is { } name) name.Text = record.Name;
        m_UsedEmoticonSlotCount = Math.Max(m_UsedEmoticonSlotCount, _PlayerID + 1);
    }

    /// <summary>Whether an emoticon of that player is taken now: not sooner than <see cref="EmoticonGapSeconds"/> after its last.</summary>
    private bool TakeEmoticon(int slot)
    {
        var now = Engine.Timing.Time.UnscaledTime;
        if (_emoticonShownAt.TryGetValue(slot, out var last) && now - last < EmoticonGapSeconds) return false;
        _emoticonShownAt[slot] = now;
        return true;
    }

    private GameObject? EmoticonRow(int slot) =>
        GlobalData.FindObject(GetUIGameObject("user_emoticon"), "user_emoticon_slot_0" + (slot + 1), true);

    private UILabel? Label(string row, string label) =>
        GlobalData.FindObject(GetUIGameObject(row), label, true)?.GetComponent<UILabel>();
}
