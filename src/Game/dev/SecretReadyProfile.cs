using System.Collections;
using Engine.Automation;
using Game.Core;

namespace Game.Dev;

/// <summary>
/// A player who may open the secret window: raised through the level-ups to the opening level (each one as a catch
/// raises it, so the level-up panel shows at the next cast's reset) with the counter of caught fish full, as after
/// some days at the home spot. The script step "secret-ready" stores it; the locked secret button then opens the
/// window.
/// </summary>
public static class SecretReadyProfile
{
    public static void Store(MyObject p)
    {
        var levels = GlobalData.g_LevelUpTemplateMgr;
        while (p.m_wLevel < (ushort)QDDefine.eDefine.SecretOpenLevel &&
               levels.GetTemplate(p.m_wLevel) is { } level && level.m_biTotalExp > p.m_biCurrentExp)
            p.ExpUp((uint)(level.m_biTotalExp - p.m_biCurrentExp));
        p.SecretOpenCount = (ushort)QDDefine.eDefine.SecretOpenCount;
        p.SaveSecretOpenCount();
    }

    /// <summary>The script step "secret-ready".</summary>
    public sealed class Step : IScriptCommand
    {
        public string Name => "secret-ready";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            Store(SingleTon.MyChar);
            if (SingleTon.MyChar.m_wLevel < (ushort)QDDefine.eDefine.SecretOpenLevel)
                throw new ScriptFailure($"the player stopped at level {SingleTon.MyChar.m_wLevel}");
            yield break;
        }
    }
}
