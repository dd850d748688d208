using System.Globalization;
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

    /// <summary>The next free emoticon row shows the player's emoticon and name; with no row left nothing shows.</summary>
    public void ShowEmoticon(int _PlayerID)
    {
        var list = Profile?.m_MultiPlayerInfoList;
        if (list is null || _PlayerID < 0 || _PlayerID >= list.Count) return;
        var record = list[_PlayerID];
        var view = GetUIGameObject("user_emoticon") is { } v ? v : null;
        var row = GlobalData.FindObject(view, "user_emoticon_slot_0" + (m_UsedEmoticonSlotCount + 1), true);
        if (row is null) return;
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
        m_UsedEmoticonSlotCount++;
    }

    private UILabel? Label(string row, string label) =>
        GlobalData.FindObject(GetUIGameObject(row), label, true)?.GetComponent<UILabel>();
}
