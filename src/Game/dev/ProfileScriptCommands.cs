using System.Collections;
using System.Globalization;
using Engine.Automation;
using Game.Core;

namespace Game.Dev;

/// <summary>
/// Script steps that set up the player's profile for check runs: "set-level N" (1-90) and "set-language N"
/// (0-15). Each stores the value at once, so the next scene that loads the profile shows it.
/// </summary>
public static class ProfileScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register(new SetLevel());
        ScriptCommands.Register(new SetLanguage());
    }

    private static int Number(string argument, int min, int max, string what)
    {
        if (int.TryParse(argument.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max)
            return n;
        throw new ScriptFailure($"expected {what} from {min} to {max}, got '{argument}'");
    }

    private sealed class SetLevel : IScriptCommand
    {
        public string Name => "set-level";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var profile = SingleTon.MyChar;
            profile.m_wLevel = (ushort)Number(argument, 1, 90, "a level");
            profile.SaveLevel();
            yield break;
        }
    }

    private sealed class SetLanguage : IScriptCommand
    {
        public string Name => "set-language";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var profile = SingleTon.MyChar;
            profile.m_wLanguage = (ushort)Number(argument, 0, 15, "a language");
            profile.SaveLanguage();
            yield break;
        }
    }
}
