using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;

namespace Game.World.Fish;

// The fish's HP and record for this fight, from its table record, the player's equipment and the kind of fight.
public sealed partial class HookedFish
{
    /// <summary>Ids of each kind of equipment span a thousand from its base; the grade is the id less the base.</summary>
    private const int GradesPerKind = 1000;

    /// <summary>
    /// Takes this fight's own copy of the record (the retry and the secret stage change it, and the table's
    /// record must stay as loaded for later fights) and works out the HP.
    /// </summary>
    public void SetFishTemplate(FishTemplate pFishTemplate)
    {
        var p = m_pMyChar;
        var record = OwnCopy(pFishTemplate);
        m_pFishTemplate = record;
        // Every player of a duel fights the one fish, so its HP is the record's alone, the same on every device.
        if (VSMode)
        {
            m_nMaxHp = m_nHp = record.m_nHp;
            return;
        }

        var rod = Grade(p.m_wRod, MyObject.DefaultRod, "rod");
        var reel = Grade(p.m_wReel, MyObject.DefaultReel, "reel");
        var lure = Grade(p.m_wLure, MyObject.DefaultLure, "lure");
        var line = Grade(p.m_wLine, MyObject.DefaultLine, "line");
        var average = (rod + reel + lure + line) / 4 + 1;

        // Equipment above its average grade makes for a stronger fish.
        var hp = (int)(record.m_nHp * ((rod > average ? 1.1f : 1f) + (line > average ? 0.1f : 0f)));
        if (p.m_flagChallenge) hp = (int)(hp * (1f + 0.2f * p.m_wChallengeCount));
        if (p.m_flagRetry)
        {
            hp = (int)(hp * 0.9f);
            record.m_wStr = (ushort)Math.Max(0, record.m_wStr - 2);
        }
        if (!p.m_flagTutorial)
        {
            Log.Info($"hooked fish {record.m_wRefID}: HP {hp} before the tutorial's share");
            hp = (int)(hp * 0.2f);
            Log.Info($"hooked fish {record.m_wRefID}: HP {hp} in the tutorial");
        }
        // The secret stage's fish match the player. Its HP stays as worked out above.
        if (p.SecretMode)
        {
            record.m_wStr = (ushort)(p.m_wStr + Random.Range(1, 4));
            record.m_wLevel = (ushort)(p.m_wLevel + Random.Range(1, 4));
            record.m_wDP = (ushort)(p.m_wLevel * 5 + 25 + Random.Range(1, 4) * 5);
            record.m_wDex = p.m_wLevel <= 2 ? (ushort)1 : (ushort)(p.m_wLevel / 3 + Random.Range(0, 2));
        }
        m_nMaxHp = m_nHp = hp;
    }

    /// <summary>
    /// The grade of an equipped item: its id less its kind's base. An id of another kind would wrap round to a
    /// huge grade; it counts as the lowest grade instead.
    /// </summary>
    public static int Grade(ushort id, ushort kindBase, string kind)
    {
        if (id >= kindBase && id < kindBase + GradesPerKind) return id - kindBase;
        Log.Warning($"hooked fish: {kind} id {id} is outside {kindBase}-{kindBase + GradesPerKind - 1}; counted as grade 0");
        return 0;
    }
}
