/*
 * Builds the whole scene once, in Awake: lighting, sky, sun and camera, then the water if it is
 * wanted, then models, lines and a particle effect. Nothing here runs per frame; movement comes
 * from attached components such as WaveMesh, Spin and SwayingLine. Models and StandInWater are
 * read only during Awake, so changing them later leaves the scene as it is.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering.Checks;

/// <summary>
/// Builds a scene shaped like a fishing spot, for benchmarks: a 33 x 33 vertex water mesh rebuilt every frame
/// with reflection and refraction passes into two 128 x 128 render textures, twenty lit models, two swaying
/// lines, a particle effect, fog and a sky gradient.
/// </summary>
public sealed class SpotScene : Behaviour
{
    public int Models { get; set; } = 20;

    /// <summary>Off when a scene brings a sea of its own in place of the stand-in waves.</summary>
    public bool StandInWater { get; set; } = true;

    protected override void Awake()
    {
        var lighting = new GameObject("Lighting").AddComponent<SceneLighting>();
        lighting.Fog = true;
        lighting.FogMode = FogMode.Linear;
        lighting.FogColor = new Color(0.7f, 0.78f, 0.86f);
        // Linear fog is zero up to 10 units and full from 80, so an object 45 units away is half
        // fogged: (45 - 10) / 70 = 0.5.
        lighting.FogStartDistance = 10f;
        lighting.FogEndDistance = 80f;
        var sky = new Material(Shader.Find("Skybox/Gradient"));
        sky.SetColor("_TopColor", new Color(0.15f, 0.32f, 0.7f));
        // Reuses the fog colour, which must be set first, so that fully fogged geometry merges
        // with the horizon.
        sky.SetColor("_HorizonColor", lighting.FogColor);
        lighting.Skybox = sky;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(40f, -30f, 0f);

        var camera = new GameObject("MainCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2.5f, -7f);
        camera.Transform.EulerAngles = new Vector3(12f, 0f, 0f);

        if (StandInWater) AddStandInWater();
        AddModels();
    }

    private static void AddStandInWater()
    {
        var reflection = new RenderTexture(128, 128, 24, "Reflection");
        var refraction = new RenderTexture(128, 128, 24, "Refraction");
        var water = new GameObject("Ocean") { Layer = Core.Layers.Water };
        // WaveMesh reads Size once, in Start, so it has to be set before that runs; 30 units over
        // the default 32 cells puts vertices about 0.94 apart.
        water.AddComponent<WaveMesh>().Size = 30f;
        var waterMaterial = new Material(Shader.Find("Water/Surface"));
        // The material gets the same two textures as the passes below; with different ones the
        // water would not show what the passes are given.
        waterMaterial.SetTexture("_Reflection", reflection);
        waterMaterial.SetTexture("_Refraction", refraction);
        water.AddComponent<MeshRenderer>().SharedMaterial = waterMaterial;
        var passes = water.AddComponent<MirrorPasses>();
        passes.Reflection = reflection;
        passes.Refraction = refraction;
    }

    private void AddModels()
    {
        var sphere = PrimitiveMeshes.Sphere(0.5f, 20, 12);
        var cube = PrimitiveMeshes.Cube();
        for (var i = 0; i < Models; i++)
        {
            var angle = i / (float)Models * MathF.PI * 2f;
            var model = new GameObject($"Model{i}");
            // Spaces the models evenly on an ellipse around (0, 6), 6 wide in X and 4 deep in Z,
            // at three heights. With 20 models, number 5 has an angle of a quarter turn and stands
            // at (6, 1.8, 6).
            model.Transform.Position = new Vector3(MathF.Sin(angle) * 6f, 1f + (i % 3) * 0.4f, 6f + MathF.Cos(angle) * 4f);
            model.AddComponent<MeshFilter>().SharedMesh = i % 2 == 0 ? sphere : cube;
            // Each model needs a material of its own because the colour differs; the blend stops
            // short of yellow, at 0.95 for the last of 20.
            var material = new Material(Shader.Find("Diffuse")) { Color = Color.Lerp(Color.Red, Color.Yellow, i / (float)Models) };
            model.AddComponent<MeshRenderer>().SharedMaterial = material;
            model.AddComponent<Spin>();
        }

        for (var i = 0; i < 2; i++)
        {
            var line = new GameObject($"Line{i}");
            var sway = line.AddComponent<SwayingLine>();
            sway.From = new Vector3(i == 0 ? -1f : 1f, 3f, -3f);
            sway.To = new Vector3(i == 0 ? -2f : 2.5f, 0f, 8f);
            // SwayingLine.Start also gets or adds the renderer, so both use one component
            // whichever comes first; the point count is set there.
            var renderer = line.GetOrAddComponent<LineRenderer>();
            renderer.SetWidth(0.03f, 0.02f);
            renderer.ColorGradient = new Gradient(Color.White, new Color(0.4f, 1f, 1f));
        }

        var effect = new GameObject("Effect").AddComponent<ParticleSystem>();
        effect.Transform.Position = new Vector3(2f, 0.5f, 4f);
        effect.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        effect.EmissionRate = 40f;
        effect.StartLifetime = new ParticleRange(0.8f, 1.2f);
        effect.StartSpeed = new ParticleRange(1f, 2f);
        effect.StartSize = new ParticleRange(0.2f, 0.4f);
        effect.GravityModifier = 0.3f;
        effect.ColorOverLifetime = new Gradient(Color.White, new Color(0.6f, 0.9f, 1f, 0f));
        effect.SharedMaterial = new Material(Shader.Find("Particles/Additive")) { MainTexture = BuiltinTextures.SoftDot() };
    }
}
