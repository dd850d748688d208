using Game.Framework;

namespace Game.Duel;

/// <summary>The duel's result screen. This part: an emoticon from a player, shown for three seconds.</summary>
public partial class MultiResultUI : UIBase
{
    public bool isUpdateMultiEmoticon;

    public void SetMultiEmoticon(QDPacketEmoticon packet)
    {
        var list = (m_pMyChar ?? Core.SingleTon.m_MyObject)?.m_MultiPlayerInfoList;
        if (list is null || packet.PlayerSlotIndex < 0 || packet.PlayerSlotIndex >= list.Count) return;
        var record = list[packet.PlayerSlotIndex];
        record.EmoticonType = packet.EmoticonType;
        record.EmoticonViewTime = 3;
        isUpdateMultiEmoticon = true;
    }
}
