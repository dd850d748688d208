using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Fishing;

/// <summary>The water effects of a catch, which the fishing and the duel screen load alike.</summary>
public static class WaterEffectPrefabs
{
    /// <summary>The effects by path: move, jumping, plop, splash, foam; the first letter of the foam's folder is lower case, as shipped.</summary>
    public static readonly string[] Paths =
    [
        "Effect/Prefabs/Water_Move", "Effect/Prefabs/Water_Jumping", "Effect/Prefabs/Water_Plop",
        "Effect/Prefabs/Water_Splash", "Effect/Prefabs/Water_Foam",
    ];

    /// <summary>Each effect's template in the order of <see cref="Paths"/>; a missing one is logged (naming the screen, <paramref name="who"/>) and the catch goes without it.</summary>
    public static GameObject?[] Load(string who)
    {
        var effects = new GameObject?[Paths.Length];
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i] = Resources.TryLoad<GameObject>(Paths[i]);
            if (effects[i] is null) Log.Warning($"{who}: no effect '{Paths[i]}'; the catch goes without it");
        }
        return effects;
    }
}
