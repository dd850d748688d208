using Game.Core.Tables;

namespace Game.Core;

/// <summary>
/// The quest chain's rules that every screen shares: which quest is current (some ids of the table are stepping
/// stones that hand over to the next id at once) and how a finished quest's reward is granted, added without
/// running past the field's maximum.
/// </summary>
public static class QuestChain
{
    /// <summary>The ids that hand over to the next id as soon as they become current.</summary>
    public static readonly ushort[] PassOnIds = [1, 10, 12, 14, 19, 28, 40, 42, 50, 60];

    /// <summary>
    /// Moves a current stepping-stone id on to the quest it hands over to and saves it at once, so that the quest
    /// the player sees, counts and collects is always the same one. Run where a quest becomes current: when the
    /// profile loads and after every reward.
    /// </summary>
    public static void MakeCurrent(MyObject p)
    {
        var moved = false;
        while (Array.IndexOf(PassOnIds, p.m_QuestID) >= 0 && p.m_QuestID < ushort.MaxValue)
        {
            p.m_QuestID++;
            moved = true;
        }
        if (moved) p.SaveQuest();
    }

    /// <summary>
    /// After a reward: <paramref name="nextQuestId"/> becomes the current quest, new and not started, saved in the
    /// order the profile keeps them, and moved on past a stepping stone.
    /// </summary>
    public static void MoveOn(MyObject p, ushort nextQuestId)
    {
        p.m_QuestID = nextQuestId;
        p.m_QuestNewCheck = true;
        p.m_finishQuest = false;
        p.m_QuestCount = 0;
        p.SaveQuestNewCheck();
        p.SaveQuest();
        p.SaveFinishQuest();
        p.SaveQuestCount();
        MakeCurrent(p);
    }

    /// <summary>Grants a quest's reward by its type (0-6) and saves the changed value; other types grant nothing.</summary>
    public static bool Grant(MyObject p, QuestTemplate quest)
    {
        var amount = quest.Amount;
        switch (quest.RewardType)
        {
            case 0: p.m_dwMoney = Saturating.Add(p.m_dwMoney, amount); p.SaveMoney(); return true;
            case 1: p.m_dwMultiMoney = Saturating.Add(p.m_dwMultiMoney, amount); p.SaveMultiMoney(); return true;
            case 2:
                var aqua = GlobalData.g_AquaSlotTemplateMgr;
                aqua.m_FishFood = (int)Math.Min(int.MaxValue, (long)aqua.m_FishFood + amount);
                aqua.OnDataSave();
                return true;
            case 3: p.m_wNeedle = Saturating.Add(p.m_wNeedle, amount); p.SaveNeedle(); return true;
            case 4: p.CapsuleItemXP = Saturating.Add(p.CapsuleItemXP, amount); p.SaveCapsuleItemXP(); return true;
            case 5: p.CapsuleItemCoin = Saturating.Add(p.CapsuleItemCoin, amount); p.SaveCapsuleItemCoin(); return true;
            case 6: p.CapsuleItemSTime = Saturating.Add(p.CapsuleItemSTime, amount); p.SaveCapsuleItemSTime(); return true;
            default: return false;
        }
    }
}

/// <summary>Additions that stop at the field's maximum instead of wrapping round.</summary>
public static class Saturating
{
    public static uint Add(uint value, uint amount) => (uint)Math.Min(uint.MaxValue, (ulong)value + amount);

    public static ushort Add(ushort value, uint amount) => (ushort)Math.Min(ushort.MaxValue, (ulong)value + amount);
}
