using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Core;
using Game.World.Fish;
using Game.World.Rod;

namespace Game.Fishing;

/// <summary>The fish that takes the lure, as both catch screens bring it in at the bite.</summary>
public static class BitingFish
{
    /// <summary>
    /// The fish's model (a bare object without one) where the lure lies, facing the boat, on the line, with the
    /// water's trail behind it when there is a trail to make (<paramref name="trail"/> keeps its value otherwise).
    /// </summary>
    public static FishObject Place(GameObject? model, RodObject? rod, GameObject? trailPrefab, ref GameObject? trail)
    {
        var lure = rod?.GetLurePos() ?? new Vector3(0f, 0f, 12f);
        var fish = model is not null ? EngineObject.Instantiate(model) : new GameObject("Fish");
        if (model is not null) fish.Name = model.Name;
        fish.Transform.SetPositionAndRotation(new Vector3(lure.X, -0.5f, lure.Z), Rotations.Euler(0f, 180f, 0f));
        var hooked = fish.AddComponent<FishObject>();
        rod?.CatchLure(hooked.GetMouthDummy() ?? fish.Transform);
        GlobalData.OnLoopFXPlay(6);
        if (trailPrefab is not null)
        {
            trail = EngineObject.Instantiate(trailPrefab, fish.Transform);
            trail.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        }
        return hooked;
    }
}
