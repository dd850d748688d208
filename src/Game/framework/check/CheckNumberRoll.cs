/*
 * Loads the digit pictures, then hangs one quad per entry of Digits on the main camera and pairs
 * it with a NumberEffectObject that rolls it to that digit; without a main camera or set 1 it
 * builds nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;

namespace Game.Framework.Check;

/// <summary>Check scenes: a row of digit quads in front of the main camera, each rolling as a number effect.</summary>
public sealed class CheckNumberRoll : Behaviour
{
    public int[] Digits { get; set; } = [1, 2, 3];
    public float Distance { get; set; } = 3f;

    protected override void Start()
    {
        GlobalData.OnLoadNumberTexture();
        var set = GlobalData.g_pNumberTextureMgr.GetNumberTexture(1);
        if (Camera.Main is not { } camera || set is null) return;
        for (var i = 0; i < Digits.Length; i++)
        {
            var quad = new GameObject("RollDigit" + i);
            quad.Transform.SetParent(camera.Transform, worldPositionStays: false);
            // Centres the row on the camera's axis: three digits sit at x -0.36, 0 and 0.36.
            quad.Transform.LocalPosition = new Vector3((i - (Digits.Length - 1) / 2f) * 0.36f, 0.3f, Distance);
            quad.Transform.LocalScale = new Vector3(0.3f, 0.4f, 1f);
            quad.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Quad();
            quad.AddComponent<MeshRenderer>().SharedMaterial =
                new Material(Shader.Find("Unlit/Transparent")) { MainTexture = set.GetTexture((byte)GameRandom.Range(0, 10)) };
            // The effect gets an object of its own because it destroys its GameObject when done;
            // on the quad it would take the settled digit with it.
            var effect = new GameObject("NumberEffect" + i).AddComponent<NumberEffectObject>();
            effect.SetUp(quad, set, (byte)Digits[i]);
        }
    }
}
