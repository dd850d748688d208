using Game.Core;
using Game.Core.Tables;

namespace Game.Framework;

/// <summary>What the quest popup of the lobby and the fishing screen shows: the quest's text and its reward's line.</summary>
public static class QuestPopupText
{
    /// <summary>The popup flags of each reward type: money line with its picture, or a capsule line.</summary>
    public static (bool Money, bool Food, bool DuelCoin, bool Hook, bool Capsule, bool CoinCapsule, bool StrikeCapsule) RewardFlags(byte type) =>
        type switch
        {
            0 => (true, false, false, false, false, false, false),
            1 => (true, false, true, false, false, false, false),
            2 => (true, true, false, false, false, false, false),
            3 => (true, false, false, true, false, false, false),
            4 => (false, false, false, false, true, false, false),
            5 => (false, false, false, false, true, true, false),
            _ => (false, false, false, false, true, false, true),
        };

    /// <summary>The quest text with its progress: "Land fish (2/5)".</summary>
    public static string Text(QuestTemplate quest, ushort count, int language) =>
        LanguageColumns.Pick(quest.szName, language) + " (" + count + "/" + quest.Count + ")";
}
