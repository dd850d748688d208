using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Framework;
using Game.World.Rod;

namespace Game.Tests.World.Rod;

/// <summary>
/// A headless scene with a recording screen, the generated rod "D00A" (which carries its RodObject), the scene's
/// landing line and a stand-in fish mouth. Frames last 1/64 s so that game time adds up exactly.
/// </summary>
public sealed class RodTestHost : IDisposable
{
    public const float Frame = 1f / 64f;

    public RodTestHost(Vector3? rodPosition = null)
    {
        Host = new HeadlessHost(new HostOptions { RethrowExceptions = true, FixedDeltaTime = Frame });
        GlobalData.ResetForTests();
        SingleTon.ResetForTests();
        SceneManager.Register("RodTest", _ =>
        {
            Screen = new GameObject("Screen").AddComponent<RecordingRodScreen>();
            var rod = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/D00A")!);
            rod.Transform.Position = rodPosition ?? new Vector3(0.5f, 0.8f, -4.4f);
            Rod = rod.GetComponent<RodObject>()!;
            new GameObject(RodObject.LandingLineName).AddComponent<LineRenderer>().GameObject.Transform.Position =
                new Vector3(0.4f, 1.7f, -3f);
            Mouth = new GameObject("Fish_mouth").Transform;
            Mouth.Position = new Vector3(-0.2f, -0.5f, 10f);
        });
        Host.Start("RodTest");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public RecordingRodScreen Screen { get; private set; } = null!;

    public RodObject Rod { get; private set; } = null!;

    public Transform Mouth { get; private set; } = null!;

    public GameObject? Lure => Host.Find(RodObject.LureName);

    /// <summary>Casts and steps until the lure has landed; gives the game time of the landing frame.</summary>
    public float CastAndLand()
    {
        Rod.ChangeAnimation(1);
        Host.StepUntil(() => Rod.m_flagFly, maxFrames: 100);
        Host.StepUntil(() => !Rod.m_flagFly, maxFrames: 2000);
        return Time.GameTime;
    }

    public void Dispose()
    {
        GlobalData.ResetForTests();
        SingleTon.ResetForTests();
        Host.Dispose();
    }
}

/// <summary>A screen that records the rod's calls with the game time they arrived at.</summary>
public sealed class RecordingRodScreen : UIBase
{
    public List<(int Id, float Time)> Calls { get; } = new();

    public override void OnCallBackResult(int nValue, object? pObject) => Calls.Add((nValue, Time.GameTime));
}
