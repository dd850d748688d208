using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Timing;
using Game.Framework;

namespace Game.World.Rod.Check;

/// <summary>
/// Plays the rod check scene's catch again and again, standing in for the fishing screen: ready, cast, the
/// lure lands, a fish bites at the lure, the player reels (long enough for the rod to shake) and lets go, the
/// fish is landed on the short line, and the rod resets. <see cref="Step"/> names where it is.
/// </summary>
public sealed class RodCheckDriver : UIBase
{
    public const string FishName = "CheckFish";

    private RodObject? _rod;
    private GameObject? _fish;
    private Transform? _mouth;
    private float _timer;
    private Vector3 _fishFrom;

    public string FishModel { get; set; } = "Fish/F040N01A";
    public string SplashEffect { get; set; } = "Effect/Prefabs/Water_Plop";

    /// <summary>Where the landed fish hangs in front of the angler.</summary>
    public Vector3 LandingPlace { get; set; } = new(-0.35f, 1.25f, -2.4f);

    public float ReadyTime { get; set; } = 1f;
    public float ReelTime { get; set; } = 2.4f;

    public string Step { get; private set; } = "Ready";

    public List<int> CallBacks { get; } = new();

    public override void OnCallBackResult(int nValue, object? pObject)
    {
        CallBacks.Add(nValue);
        if (nValue == RodObject.CallBackLureLanded) Enter("Landed");
        else if (nValue == RodObject.CallBackBiteWindow) Bite();
    }

    protected override void Start()
    {
        base.Start();
        _rod = GameObject.FindObjectOfType<RodObject>();
        if (_rod is null) Log.Warning("rod check: no rod in the scene");
        _rod?.SetEffect(Resources.TryLoad<GameObject>(SplashEffect));
    }

    protected override void Update()
    {
        base.Update();
        if (_rod is null) return;
        var dt = Time.DeltaTime;
        _timer += dt;
        switch (Step)
        {
            case "Ready" when _timer >= ReadyTime:
                _rod.ChangeAnimation(1);
                Enter("Casting");
                break;
            case "Bite" when _timer >= 0.8f:
                m_nPhase = 3;
                _rod.SetTug(true);
                Enter("Reeling");
                break;
            case "Reeling":
                SwimTowardsRod(_timer / ReelTime);
                if (_timer >= ReelTime)
                {
                    _rod.SetTug(false);
                    Enter("Released");
                }
                break;
            case "Released":
                SwimTowardsRod(1f);
                if (_timer >= 0.8f) Land();
                break;
            case "Landing" when _timer >= 2f:
                m_nPhase = 0;
                _rod.Reset();
                _rod.ChangeAnimation(0);
                if (_fish is not null) Destroy(_fish);
                _fish = null;
                Enter("Ready");
                break;
        }
    }

    // At the lure: the fish comes up under it, facing the angler, and takes the line.
    private void Bite()
    {
        if (_rod is null) return;
        var at = _rod.GetLurePos();
        _fishFrom = new Vector3(at.X, -0.5f, at.Z);
        _fish = Resources.TryLoad<GameObject>(FishModel) is { } template ? Instantiate(template) : new GameObject();
        _fish.Name = FishName;
        _fish.Transform.Position = _fishFrom;
        _fish.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        _mouth = _fish.Transform.FindInSubtree("Fish_mouth", includeInactive: true) ?? _fish.Transform;
        _rod.CatchLure(_mouth);
        _rod.ChangeAnimation(2);
        Enter("Bite");
    }

    // Drawn a third of the way in while it swings from side to side.
    private void SwimTowardsRod(float progress)
    {
        if (_fish is null) return;
        var p = Math.Clamp(progress, 0f, 1f);
        var towards = _fishFrom + new Vector3(0f, 0f, -_fishFrom.Z * 0.35f * p);
        var sway = MathF.Sin(Time.GameTime * 2.2f) * 1.4f;
        _fish.Transform.Position = towards + new Vector3(sway, 0.15f, 0f);
        _fish.Transform.EulerAngles = new Vector3(0f, 180f + MathF.Cos(Time.GameTime * 2.2f) * 35f, 0f);
    }

    // Out of the water on the short line, nose up.
    private void Land()
    {
        if (_rod is null || _fish is null || _mouth is null) return;
        m_nPhase = 4;
        _rod.DestroyLine();
        _fish.Transform.Position = LandingPlace;
        _fish.Transform.EulerAngles = new Vector3(-80f, 160f, 0f);
        _rod.SetLandingLine(_mouth);
        Enter("Landing");
    }

    private void Enter(string step)
    {
        Step = step;
        _timer = 0f;
    }
}
