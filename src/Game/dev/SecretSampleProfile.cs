using System.Collections;
using Engine.Automation;
using Game.Core;

namespace Game.Dev;

/// <summary>
/// A player inside the secret stage: level 12, the secret window open for its ten minutes, and the stage's next
/// catch on the window's first treasure number, so that its drop is a treasure; its treasure sets are complete. The script step "secret-sample"
/// stores it for the next scene ("Fishing" then builds the stage).
/// </summary>
public static class SecretSampleProfile
{
    public const ushort Level = 12;

    public static void Store(MyObject p)
    {
        p.m_wLevel = Level;
        p.SaveLevel();
        p.m_flagTutorial = true;
        p.SaveTutorial();
        p.m_flagOpenSecret = true;
        p.SaveFlagOpenSecret();
        p.m_wSecretOpenTime = Fishing.FightingUI.SecretWindowLength;
        p.m_wSecretOpenEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(p.m_wSecretOpenTime);
        p.SaveSecretOpenTime();
        p.m_rewardGetNum = 1;
        p.SaveRewardGetNum();
        p.m_wRewardTreasureNum[0] = 1;
        p.m_wRewardTreasureNum[1] = 7;
        p.SaveRewardTreasureNum(0);
        p.SaveRewardTreasureNum(1);
        // The stage's fish are strong: full treasure sets give the starting gear the power and line to land one.
        for (var set = 0; set < p.m_wTreasureBuff.Length; set++)
        {
            p.m_wTreasureBuff[set] = 3;
            p.SaveTreasureBuff(set);
        }
        p.SecretMode = true;
    }

    /// <summary>The script step "secret-sample".</summary>
    public sealed class Step : IScriptCommand
    {
        public string Name => "secret-sample";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            Store(ScriptProfile.Loaded());
            yield break;
        }
    }
}
