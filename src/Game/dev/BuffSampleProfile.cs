using System.Collections;
using Engine.Automation;
using Game.Core;

namespace Game.Dev;

/// <summary>
/// A profile that shows the fishing screen's bonuses at work, stored as the game stores it: striking-time capsules
/// held and switched on, no experience capsules, coin capsules held but switched off, a few duel coins, a reel-speed
/// special buff with 200 of its 300 seconds left, treasure-set buffs on power and line and the lure effect. The
/// script step "buff-sample" stores it for the next scene.
/// </summary>
public static class BuffSampleProfile
{
    public const ushort BuffSecondsLeft = 200;
    public const uint DuelCoins = 12;

    public static void Store(MyObject p)
    {
        (p.CapsuleItemSTime, p.isShowCapsuleItemSTime) = (3, true);
        (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (0, true);
        (p.CapsuleItemCoin, p.isShowCapsuleItemCoin) = (5, false);
        p.SaveCapsuleItemSTime();
        p.SaveCapsuleItemXP();
        p.SaveCapsuleItemCoin();
        p.m_dwMultiMoney = DuelCoins;
        p.SaveMultiMoney();
        p.m_isSpecialBuff = true;
        p.SetSpecialBuffItem(eSpecialBuff.Reel);
        p.m_wSpecialBuffTime = BuffSecondsLeft;
        p.m_szSpecialBuffNowDate = MyObject.DateText(GameClock.TimeServer.PeekNow.AddSeconds(BuffSecondsLeft));
        p.SaveSpecialBuffAll();
        p.m_wTreasureBuff[0] = 1;
        p.m_wTreasureBuff[3] = 2;
        p.SaveTreasureBuff(0);
        p.SaveTreasureBuff(3);
        p.m_wLureEffect = true;
        p.m_wLureEffectTime = 1200;
        p.m_wLureEffectEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(p.m_wLureEffectTime);
        p.SaveLureEffect();
        p.SaveLureEffectTime();
    }

    /// <summary>The script step "buff-sample".</summary>
    public sealed class Step : IScriptCommand
    {
        public string Name => "buff-sample";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            Store(ScriptProfile.Loaded());
            yield break;
        }
    }
}
