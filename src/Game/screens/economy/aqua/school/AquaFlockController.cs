using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;

namespace Game.Screens.Economy.Aqua.School;

/// <summary>
/// The school of the shown tank, on "Aqua Environment": one member per kept fish (or a demonstration school of one
/// kind), steered as a flock inside the tank box of this object's space; the ten-second feeding dash; and the taps
/// in the tank: a bubble on the glass, a touched fish's reaction, and every so many touches a few coins.
/// </summary>
public sealed class AquaFlockController : Behaviour
{
    public const string MemberTemplatePath = "Aqua/Prefab/AquaFlockMember";
    public const string FishParentName = "AquaFish";
    public const string BubblePath = "Effect/Prefabs/Aqua_ef_bubble_Touch";
    public const string DropPath = "Aqua/Prefab/fish_drop_item";
    public const string TouchEffectName = "TouchEffect";
    public const string FeedingRoutine = "OnFeeding";
    public const float FeedingSeconds = 10f;
    public const float RayLength = 100f;
    public const ushort TouchSound = 38;
    public const int CoinQuestKind = 12;
    public const int DemoMin = 30, DemoMaxExclusive = 60;
    public const float DropTopY = 400f;
    public static readonly Vector3 DemoCentreLeft = new(-10f, 0f, 15f), DemoCentreRight = new(10f, 0f, 15f);

    /// <summary>The tank's inner box in this object's space (set by the scene).</summary>
    public Vector3 TankMin { get; set; } = new(-4f, -3.6f, -11f);
    public Vector3 TankMax { get; set; } = new(4f, 3.6f, 11f);

    /// <summary>How much larger than on a fishing spot the fish show behind the glass (set by the scene).</summary>
    public float MemberScale { get; set; } = 1f;

    /// <summary>Members look along their heading; models swim nose first along +z.</summary>
    public GameObject? m_pMemberTemplate;

    public List<AquaFlockMember> m_pMembers { get; } = new();
    public int m_nMemberCount;
    public bool m_isNowFeeding;

    private FlockSteering? _steering;
    private Transform? _fishParent;
    private Coroutine? _feeding;

    public FlockSteering Steering => _steering ??= new FlockSteering(TankMin, TankMax, () => GameRandom.Value);

    public FlockSettings Settings => Steering.Settings;

    /// <summary>Where the last tap in the tank landed, in the interface's layout (for the check scripts and tests).</summary>
    public string LastTap { get; private set; } = "";

    protected override void Awake()
    {
        m_pMemberTemplate ??= Resources.TryLoad<GameObject>(MemberTemplatePath);
        _fishParent = (GameObject.Find(FishParentName) ?? new GameObject(FishParentName)).Transform;
    }

    /// <summary>Adds one member for a kept fish: its own model, named after its slot.</summary>
    public AquaFlockMember? QDAddFish(int _SlotID, ushort _FishID, bool _isSpecialFish)
    {
        var go = m_pMemberTemplate != null ? Instantiate(m_pMemberTemplate) : new GameObject("Member");
        var member = go.GetOrAddComponent<AquaFlockMember>();
        member.m_pController = this;
        go.Transform.SetParent(_fishParent ?? Transform, false);
        if (GlobalData.g_FishTemplateMgr.CreateFishObj(_FishID, _isSpecialFish) is { } model)
        {
            model.Name = "Model";
            model.Transform.SetParent(go.Transform, false);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalRotation = Quaternion.Identity;
            // The member carries the fish's size so that its tap sphere grows with it.
            go.Transform.LocalScale = model.Transform.LocalScale * MemberScale;
            model.Transform.LocalScale = Vector3.One;
            member.Model = model;
        }
        go.Name = _SlotID.ToString(CultureInfo.InvariantCulture);
        member.AgentIndex = Steering.Add();
        m_pMembers.Add(member);
        m_nMemberCount++;
        Place(member, Steering.Agents[member.AgentIndex]);
        return member;
    }

    /// <summary>Replaces the school by a demonstration school of one kind: 30 to 59 fish in a tight ball.</summary>
    public void QDAddFishDemo(ushort _FishID)
    {
        QDAllRemoveFish();
        Settings.SetDemo();
        Steering.SetCentre(GameRandom.Value > 0.5f ? DemoCentreLeft : DemoCentreRight);
        var count = GameRandom.Range(DemoMin, DemoMaxExclusive);
        for (var i = 0; i < count; i++) QDAddFish(i, _FishID, false);
    }

    public void QDAllRemoveFish()
    {
        foreach (var member in m_pMembers)
            if (member != null && !IsDestroyed(member.GameObject)) Destroy(member.GameObject);
        m_pMembers.Clear();
        Steering.Clear();
        m_nMemberCount = 0;
    }

    /// <summary>Starts the feeding dash, or starts it again from the beginning while one runs.</summary>
    public void QDFeeding()
    {
        if (_feeding != null) StopCoroutine(_feeding);
        _feeding = StartCoroutine(OnFeeding());
    }

    public void QDSetRandomWaypointPosition() => Steering.NewWaypointsForAll();

    private System.Collections.IEnumerator OnFeeding()
    {
        m_isNowFeeding = true;
        Settings.SetFeeding();
        QDSetRandomWaypointPosition();
        yield return new WaitForSeconds(FeedingSeconds);
        m_isNowFeeding = false;
        Settings.SetAfterFeeding();
        _feeding = null;
    }

    protected override void Update()
    {
        Steering.Step(Engine.Timing.Time.DeltaTime);
        var agents = Steering.Agents;
        foreach (var member in m_pMembers)
            if (member.AgentIndex >= 0 && member.AgentIndex < agents.Count) Place(member, agents[member.AgentIndex]);
        if (Input.GetMouseButtonDown(0) && EngineRuntime.Current.Pointers.PressedTarget is null) OnTankPress(Input.MousePosition);
    }

    private static void Place(AquaFlockMember member, in FlockAgent agent)
    {
        var t = member.Transform;
        t.LocalPosition = agent.Position;
        if (agent.Heading.LengthSquared() > 1e-6f) t.LocalRotation = Rotations.LookRotation(agent.Heading);
    }

    /// <summary>A press in the tank: a bubble on the background, or a touch of a fish with its coin countdown.</summary>
    public void OnTankPress(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera || !Physics.RaycastFromScreen(camera, screenPoint, out var hit, RayLength)) return;
        var screen = GlobalData.GetUIScene<AquaUI>();
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        var background = AquaUI.TankBackgroundName(aqua.m_SelectAquaID);
        var member = hit.GameObject.GetComponentInParent<AquaFlockMember>();
        if (hit.GameObject.Name == background)
        {
            if (screen?.IsConfirmPopupShown == true) return;
            GlobalData.OnFXSoundPlay(TouchSound, GameObject, 1f);
            LastTap = "bubble";
            Spawn(BubblePath, screenPoint);
        }
        else if (member != null && m_pMembers.Contains(member))
        {
            TouchFish(member, screenPoint);
        }
    }

    /// <summary>
    /// One touch of a school fish: the tank's countdown goes down by one and the fish reacts; the touch that brings
    /// it to 0 (a countdown of 1 or less, so a stored 0 cannot wrap round) drops 1 to 5 coins and draws a new count.
    /// </summary>
    public void TouchFish(AquaFlockMember member, Vector2 screenPoint)
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        var left = aqua.AquaFishTouchEvent;
        if (left > 1)
        {
            aqua.AquaFishTouchEvent = left - 1;
            LastTap = "touch";
            if (member.PlayTouch()) GlobalData.OnFXSoundPlay(TouchSound, GameObject, 1f);
            return;
        }
        GlobalData.OnFXSoundPlay(TouchSound, GameObject, 1f);
        var coins = GameRandom.Range(1, 6);
        var drop = Spawn(DropPath, screenPoint);
        if (drop != null)
        {
            var p = drop.Transform.LocalPosition;
            var tween = TweenPosition.Begin(drop, 1f, new Vector3(p.X, DropTopY, 0f));
            tween.From = new Vector3(p.X, p.Y, 0f);
            if (drop.Transform.FindInSubtree("IC_coin_icon", true)?.GameObject.GetComponent<UISprite>() is { } icon)
            {
                icon.SpriteName = "IC_coin";
                icon.Width = 47;
                icon.Height = 46;
            }
            if (drop.Transform.FindInSubtree("fish_drop_item_Label", true)?.GameObject.GetComponent<UILabel>() is { } label)
                label.Text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        }
        var profile = SingleTon.MyChar;
        profile.m_dwMoney = (uint)Math.Min(uint.MaxValue, (ulong)profile.m_dwMoney + (uint)coins);
        profile.SaveMoney();
        GlobalData.GetUIScene<Game.Framework.UIBase>()?.SetTopUI();
        aqua.InitTouchEventNumber(aqua.m_SelectAquaID);
        aqua.OnDataSave();
        GlobalData.QuestCountUp(CoinQuestKind, 1);
        LastTap = "coins " + coins.ToString(CultureInfo.InvariantCulture);
    }

    // An effect of the interface under "TouchEffect" where the pointer is, at scale 1.
    private static GameObject? Spawn(string path, Vector2 screenPoint)
    {
        var holder = GameObject.Find(TouchEffectName);
        if (holder == null || Resources.TryLoad<GameObject>(path) is not { } template)
        {
            Log.Warning($"aquarium: cannot show '{path}' (no '{TouchEffectName}' or no template)");
            return null;
        }
        var go = Instantiate(template, holder.Transform);
        go.Name = template.Name;
        var local = UIRoot.Find(holder.Transform) is { } root ? root.ScreenToLocal(holder.Transform, screenPoint) : Vector2.Zero;
        go.Transform.LocalPosition = new Vector3(local, 0f);
        go.Transform.LocalScale = Vector3.One;
        return go;
    }
}
