/*
 * Follows quests from the popup to the reward and on to the next quest. Events raise the count
 * until the quest is finished, and closing its popup by a press is what grants the reward and
 * moves the chain on, with the result saved. The tests cover the whole chain, the quests that are
 * passed over, the upper limits of the rewards and the ways of closing a message that must grant
 * nothing.
 */
using Game.Core;
using Game.Core.Tables;
using Game.Screens.Hub.Lobby;
using Game.Tests.Framework;
using static Game.Tests.Screens.Lobby.LobbyDriver;

namespace Game.Tests.Screens.Lobby;

/// <summary>The quest chain in the lobby: the popup, the reward on closing a finished quest, the chain's next quest.</summary>
public sealed class LobbyQuestTests
{
    /// <summary>
    /// The fields are both set and saved because this runs in Open's set-up, and the lobby then
    /// loads again on the stored profile.
    /// </summary>
    private static void SetQuest(MyObject p, ushort id, ushort count, bool finished)
    {
        p.m_QuestID = id;
        p.m_QuestCount = count;
        p.m_finishQuest = finished;
        p.SaveQuest();
        p.SaveQuestCount();
        p.SaveFinishQuest();
    }

    [Fact]
    public void The_chain_walked_from_its_first_quest_grants_every_reward_once_and_saves_each_step()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw);
        var p = fw.Profile;
        var table = GlobalData.g_QuestTemplateMgr;
        var seenTypes = new HashSet<byte>();
        var steps = 0;
        // The walk ends when the current quest has no row or the chain stays on the same quest;
        // the limit of 200 stops a chain that runs in a circle.
        while (table.GetTemplate(p.m_QuestID) is { } quest && steps++ < 200)
        {
            // The tuple copies the values of every field a reward may touch, so comparing it
            // afterwards also catches a reward paid into the wrong one.
            var before = (p.m_dwMoney, p.m_dwMultiMoney, p.m_wNeedle, p.CapsuleItemXP, p.CapsuleItemCoin, p.CapsuleItemSTime,
                GlobalData.g_AquaSlotTemplateMgr.m_FishFood);
            // An unfinished quest's popup grants nothing when closed.
            fw.Host.Tap("Quest_btn");
            Assert.True(lobby.questpopup);
            PressAnywhere(fw);
            Assert.False(lobby.questpopup);
            Assert.Equal(quest.QuestID, p.m_QuestID);

            // Finish it by its own events, then one more event changes nothing.
            p.m_isSpecialFish = quest.Rairity == QuestTemplate.RaritySpecialFish;
            for (var i = 0; i < quest.Count; i++) GlobalData.QuestCountUp(quest.Type, quest.Type == 0 ? Rarity(quest) : 0);
            Assert.True(p.m_finishQuest, $"quest {quest.QuestID}");
            // A surplus event must leave the count at the quest's target.
            GlobalData.QuestCountUp(quest.Type, quest.Type == 0 ? Rarity(quest) : 0);
            Assert.Equal(quest.Count, p.m_QuestCount);

            // This time the quest is finished, so the press that closes the popup pays the reward
            // and starts the next quest at a count of 0.
            fw.Host.Tap("Quest_btn");
            PressAnywhere(fw);
            seenTypes.Add(quest.RewardType);
            var after = (p.m_dwMoney, p.m_dwMultiMoney, p.m_wNeedle, p.CapsuleItemXP, p.CapsuleItemCoin, p.CapsuleItemSTime,
                GlobalData.g_AquaSlotTemplateMgr.m_FishFood);
            Assert.Equal(Expected(before, quest), after);
            Assert.False(p.m_finishQuest);
            Assert.Equal(0, p.m_QuestCount);
            Assert.True(p.m_QuestNewCheck);
            Assert.DoesNotContain(p.m_QuestID, QuestChain.PassOnIds);
            Assert.Equal(p.m_QuestID, p.LoadQuest());
            Assert.Equal(0, p.LoadQuestCount());
            // An unchanged id after the reward means that the chain has reached its end.
            if (p.m_QuestID == quest.QuestID) break;
        }
        Assert.True(steps > 5);
        Assert.Superset(new HashSet<byte> { 0, 1, 2, 3, 4, 5, 6 }, seenTypes);
        // The set holds each type once, so seven entries up to 6 mean that the walk met reward
        // types 0 to 6 in full.
        Assert.Equal(7, seenTypes.Count(t => t <= 6));
    }

    /// <summary>
    /// Turns a quest's condition into one fish that meets it: 4 lies within three to five, and a
    /// special fish may have any rarity, so 1 will do. Other values are already a plain rarity.
    /// </summary>
    private static int Rarity(QuestTemplate quest) => quest.Rairity switch
    {
        QuestTemplate.RarityThreeToFive => 4,
        QuestTemplate.RaritySpecialFish => 1,
        _ => quest.Rairity,
    };

    /// <summary>
    /// The items follow the order of the tuple taken in the walk, and one of them grows per reward
    /// type. The hook count is a ushort, so its sum is capped at the type's maximum before the
    /// cast, which would otherwise wrap round.
    /// </summary>
    private static (uint, uint, ushort, uint, uint, uint, int) Expected((uint, uint, ushort, uint, uint, uint, int) b, QuestTemplate q)
    {
        var a = q.Amount;
        return q.RewardType switch
        {
            0 => (b.Item1 + a, b.Item2, b.Item3, b.Item4, b.Item5, b.Item6, b.Item7),
            1 => (b.Item1, b.Item2 + a, b.Item3, b.Item4, b.Item5, b.Item6, b.Item7),
            2 => (b.Item1, b.Item2, b.Item3, b.Item4, b.Item5, b.Item6, b.Item7 + a),
            3 => (b.Item1, b.Item2, (ushort)Math.Min(ushort.MaxValue, b.Item3 + a), b.Item4, b.Item5, b.Item6, b.Item7),
            4 => (b.Item1, b.Item2, b.Item3, b.Item4 + a, b.Item5, b.Item6, b.Item7),
            5 => (b.Item1, b.Item2, b.Item3, b.Item4, b.Item5 + a, b.Item6, b.Item7),
            6 => (b.Item1, b.Item2, b.Item3, b.Item4, b.Item5, b.Item6 + a, b.Item7),
            _ => b,
        };
    }

    [Fact]
    public void A_stepping_stone_quest_becomes_the_next_one_when_it_loads_and_the_popup_shows_that_one()
    {
        using var fw = new FrameworkTestHost();
        // Quest 14 is one the chain passes over while loading, so the player arrives on 15, and
        // the new id is saved as well.
        var lobby = Open(fw, p => SetQuest(p, 14, 2, false));
        Assert.Equal(15, fw.Profile.m_QuestID);
        Assert.Equal(15, fw.Profile.LoadQuest());
        fw.Host.Tap("Quest_btn");
        var quest = GlobalData.g_QuestTemplateMgr.GetTemplate(15)!;
        // The stored count of 2 is carried over to quest 15 and appears in its text.
        Assert.Equal(LobbyUI.QuestText(quest, 2, 1), MessageText(lobby));
    }

    /// <summary>
    /// A plain addition would wrap round: 65530 + 10 must stop at 65535, and 4294967290 + 100 at
    /// 4294967295.
    /// </summary>
    [Theory]
    [InlineData(3, 65530, 10, 65535)]
    [InlineData(0, 4294967290, 100, 4294967295)]
    public void Rewards_stop_at_the_fields_maximum(byte type, long before, ushort amount, long after)
    {
        using var fw = new FrameworkTestHost();
        Open(fw);
        var p = fw.Profile;
        if (type == 3) p.m_wNeedle = (ushort)before;
        else p.m_dwMoney = (uint)before;
        QuestChain.Grant(p, new QuestTemplate { RewardType = type, Amount = amount });
        Assert.Equal(after, type == 3 ? p.m_wNeedle : p.m_dwMoney);
    }

    [Fact]
    public void A_message_closed_after_a_quest_without_popup_takes_no_reward()
    {
        using var fw = new FrameworkTestHost();
        // Quest 9999 has no row in the table, so no popup can open, yet its finished flag is up.
        // That is the state in which closing some other message could wrongly pay out.
        var lobby = Open(fw, p => SetQuest(p, 9999, 0, true));
        fw.Host.Tap("Quest_btn");
        Assert.False(lobby.questpopup);
        Assert.False(lobby.MessagePopupOpen);
        var money = fw.Profile.m_dwMoney;
        lobby.ShowMessage("unrelated");
        PressAnywhere(fw);
        Assert.Equal(money, fw.Profile.m_dwMoney);
        Assert.Equal(9999, fw.Profile.m_QuestID);
    }

    [Fact]
    public void The_back_key_closes_the_quest_popup_without_the_reward_and_forgets_it()
    {
        using var fw = new FrameworkTestHost();
        var quest = 2;
        var lobby = Open(fw, p => SetQuest(p, (ushort)quest, 0, false));
        // The id is read back from the profile, since loading may have moved the chain on from the
        // stored one.
        var record = GlobalData.g_QuestTemplateMgr.GetTemplate(fw.Profile.m_QuestID)!;
        for (var i = 0; i < record.Count; i++) GlobalData.QuestCountUp(record.Type, record.Type == 0 ? Rarity(record) : 0);
        fw.Host.Tap("Quest_btn");
        // Unlike a press, the back key closes the popup without paying, and the finished flag
        // stays up.
        fw.Host.Back();
        Assert.False(lobby.questpopup);
        Assert.True(fw.Profile.m_finishQuest);
        // Another message is then closed by a press, which must not be mistaken for closing the
        // quest popup.
        lobby.ShowMessage("unrelated");
        PressAnywhere(fw);
        Assert.True(fw.Profile.m_finishQuest);
        Assert.Equal(record.QuestID, fw.Profile.m_QuestID);
    }
}
