using System.Collections;
using System.Globalization;
using Engine.Automation;
using Game.Core;
using Game.Fishing;
using Game.World.Spot;

namespace Game.Dev;

/// <summary>
/// Script steps for looking at the fishing spots: "set-map N" (1-11) stores the player's spot for the next scene
/// that loads; "sky N" (0-3: dawn, day, dusk, night) runs the fishing screen's sky cycle on, blend after blend, until
/// sky N is the current one, so a check run sees each sky whatever sky the spot started on; "window W H" asks for a
/// window of W x H pixels, to look at a screen on another shape.
/// </summary>
public static class SpotScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register(new SetMap());
        ScriptCommands.Register(new Sky());
        ScriptCommands.Register(new Window());
    }

    private static int Number(string argument, int min, int max, string what) =>
        int.TryParse(argument.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : throw new ScriptFailure($"expected {what} from {min} to {max}, got '{argument}'");

    private sealed class SetMap : IScriptCommand
    {
        public string Name => "set-map";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var p = ScriptProfile.Loaded();
            p.m_wMapID = (ushort)Number(argument, 1, SpotWorld.MapCount, "a map");
            p.SaveMapID();
            yield break;
        }
    }

    private sealed class Sky : IScriptCommand
    {
        public string Name => "sky";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var sky = Number(argument, 0, SpotWorld.SkyCount - 1, "a sky");
            if (GlobalData.GetUIBase is not FightingUI { m_pSpot: { } spot })
                throw new ScriptFailure("the fishing screen with its spot is not up");
            for (var blend = 0; blend < SpotWorld.SkyCount && spot.m_nSkyNum != sky; blend++)
            {
                spot.StartChangeSky();
                spot.UpdateChangeSky(1f / SpotWorld.BlendRate);
            }
            yield return null;
        }
    }

    private sealed class Window : IScriptCommand
    {
        public string Name => "window";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2) throw new ScriptFailure($"expected a width and a height, got '{argument}'");
            Engine.Platform.Screen.SetResolution(Number(parts[0], 320, 3840, "a width"), Number(parts[1], 240, 2160, "a height"), false);
            yield return null;
        }
    }
}
