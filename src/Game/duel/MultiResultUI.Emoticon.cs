using Engine.Core;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Duel;

// The emoticons: one from a player (or this player's own tap) shows in that player's row for three seconds.
public partial class MultiResultUI : UIBase
{
    public const int EmoticonSeconds = 3;

    public bool isUpdateMultiEmoticon;

    public void SetMultiEmoticon(QDPacketEmoticon packet)
    {
        var list = (m_pMyChar ?? Core.SingleTon.m_MyObject)?.m_MultiPlayerInfoList;
        if (list is null || packet.PlayerSlotIndex < 0 || packet.PlayerSlotIndex >= list.Count) return;
        var record = list[packet.PlayerSlotIndex];
        record.EmoticonType = packet.EmoticonType;
        record.EmoticonViewTime = EmoticonSeconds;
        ShowEmoticon(true, packet.PlayerSlotIndex);
        isUpdateMultiEmoticon = true;
    }

    /// <summary>Shows (with its animation and the type's icon) or hides the emoticon of a player, in the row of its rank.</summary>
    public void ShowEmoticon(bool _isShow, int _PlayerID)
    {
        var list = Records;
        if (_PlayerID < 0 || _PlayerID >= list.Count) return;
        var record = list[_PlayerID];
        if (record.ResultRank is < 1 or > 4 || m_pMultiRankSlot[record.ResultRank - 1] is not { } row) return;
        if (GlobalData.FindObject(row, MultiResultWidgets.EmoticonSlot, true) is not { } slot) return;
        slot.SetActive(_isShow);
        if (!_isShow) return;
        slot.GetComponent<Engine.Animation.Animator>()?.Play("emoticon_btn");
        if (GlobalData.FindObject(slot, MultiResultWidgets.EmoticonIcon, true)?.GetComponent<UISprite>() is { } icon)
            icon.SpriteName = EmoticonSprite(record.EmoticonType);
    }

    /// <summary>The icon of an emoticon type: smile, good and sad for 1 to 3, the greeting for any other.</summary>
    public static string EmoticonSprite(int type) => type switch
    {
        1 => "IC_emoticon_smile",
        2 => "IC_emoticon_good",
        3 => "IC_emoticon_sad",
        _ => "IC_emoticon_hi",
    };

    /// <summary>This player's emoticon: shown here at once, then sent to the others.</summary>
    private void SendEmoticon(int type)
    {
        var slot = m_pMyChar?.m_MultiMySlotIndex ?? -1;
        SetMultiEmoticon(new QDPacketEmoticon { PlayerSlotIndex = slot, EmoticonType = type });
        QDMultiPlay.Instance.SendMessageEmoticon(slot, type);
    }

    /// <summary>Once a second every shown emoticon counts down; at 0 it hides.</summary>
    private void CountEmoticonSeconds()
    {
        m_fEmoticonTime += Time.DeltaTime;
        if (m_fEmoticonTime < 1f) return;
        m_fEmoticonTime = 0f;
        var list = Records;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].EmoticonViewTime <= 0) continue;
            if (--list[i].EmoticonViewTime == 0) ShowEmoticon(false, i);
        }
    }
}
