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
        ScriptCommands.Register(new StoredValue("set-level", "a level", 1, 90, (p, n) =>
        {
            p.m_wLevel = n;
            p.SaveLevel();
        }));
        ScriptCommands.Register(new StoredValue("set-language", "a language", 0, 15, (p, n) =>
        {
            p.m_wLanguage = n;
            p.SaveLanguage();
        }));
    }

    private sealed class StoredValue(string name, string what, int min, int max, Action<MyObject, ushort> store)
        : IScriptCommand
    {
        public string Name => name;

        public IEnumerator Run(ScriptContext context, string argument)
        {
            if (!int.TryParse(argument.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
                throw new ScriptFailure($"expected {what} from {min} to {max}, got '{argument}'");
            store(SingleTon.MyChar, (ushort)n);
            yield break;
        }
    }
}
