using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Widgets;
using Game.World.Fish;

namespace Game.World.Fight.Check;

// Another catch in the same scene: the driver, the rod and the fight's widgets go back to how the scene loaded
// them, and the landed fish goes, without loading the scene again. A fish's model rests, inactive, for the next
// catch of its kind, so that catch after catch makes no new models.
public partial class FightCheckScreen
{
    private const string BareFishName = "Fish";

    private WidgetsAsLoaded _widgetsAsLoaded;
    private readonly Dictionary<string, GameObject> _restingModels = new(StringComparer.Ordinal);
    // The last fight's timeline, restarted for the next fish.
    private EventMgr? _lastEvents;

    // What the fight's widgets showed before the first catch.
    private readonly record struct WidgetsAsLoaded(string? Distance, Color DistanceColor, float HpFill, Color HpColor,
        bool DamageShown, bool DangerShown, string? Event);

    private void KeepWidgetsAsLoaded() => _widgetsAsLoaded = new WidgetsAsLoaded(
        Alive(DistanceLabel)?.Text, Alive(DistanceLabel)?.Color ?? Color.White,
        Alive(HpBar)?.FillAmount ?? 1f, Alive(HpBar)?.Color ?? Color.White,
        Alive(DamageLabel)?.GameObject.ActiveSelf ?? false, Danger is { } danger && danger && danger.ActiveSelf,
        Alive(EventLabel)?.Text);

    /// <summary>
    /// Starts the catch again from the cast: the last fish, its fight and its pending calls go, every count and
    /// switch of the driver is as it was at the scene's start, and the rod casts again (or, without a rod, the
    /// next fish bites where the lure would be).
    /// </summary>
    protected void StartNextCatch()
    {
        CancelInvoke(nameof(BeginFight));
        Events?.EventReset();
        _lastEvents = Events;
        Events = null;
        if (FishObject is { } fish && fish) RestModel(fish);
        FishObject = null;
        _received.Clear();
        Fighting = Landed = LineSnapped = false;
        FightSeconds = _fightClock = _reelClock = 0f;
        _reeling = false;
        m_nPhase = 0;
        m_flagStriking = false;
        m_nStrikingCount = 0;
        RestoreWidgets();
        if (_rod is not null && _rod)
        {
            _rod.SetTug(false);
            _rod.Reset();
            _rod.ChangeAnimation(1);
        }
        else Hook(LurePosition);
    }

    /// <summary>Makes a resting model, with its fish component, of each of these fish ahead of their catches (on the scene's first frame).</summary>
    protected void MakeModelsAhead(IEnumerable<string> resourcePaths)
    {
        if (!SpawnModel) return;
        foreach (var path in resourcePaths)
        {
            if (_restingModels.ContainsKey(path)) continue;
            var model = FishModel(path);
            if (model.Name == BareFishName)
            {
                Destroy(model);
                continue;
            }
            // With its component, its clips and its record's copy, so that the first bite of its kind makes nothing.
            var fish = model.AddComponent<FishObject>();
            fish.PrepareAhead();
            fish.Retire();
            model.SetActive(false);
            _restingModels[path] = model;
        }
    }

    // The fish's model: its resting one, else a new copy; a bare object when the model is missing.
    private GameObject FishModel(string resourcePath)
    {
        if (_restingModels.Remove(resourcePath, out var resting) && resting)
        {
            resting.SetActive(true);
            return resting;
        }
        if (Resources.TryLoad<GameObject>("Fish/" + resourcePath) is not { } template) return new GameObject(BareFishName);
        var made = Instantiate(template);
        made.Name = resourcePath;
        return made;
    }

    // The landed (or lost) fish leaves the scene: a model rests, off the landing anchor, with its component
    // retired, for the next fish of its kind; a bare object goes.
    private void RestModel(FishObject fish)
    {
        var model = fish.GameObject;
        if (!SpawnModel || model.Name == BareFishName || _restingModels.ContainsKey(model.Name))
        {
            Destroy(model);
            return;
        }
        fish.Retire();
        model.Transform.SetParent(null, worldPositionStays: false);
        model.SetActive(false);
        _restingModels[model.Name] = model;
    }

    private static FishObject Rehooked(FishObject resting)
    {
        resting.Rehook();
        return resting;
    }

    private void RestoreWidgets()
    {
        var loaded = _widgetsAsLoaded;
        if (Alive(DistanceLabel) is { } distance)
        {
            distance.Text = loaded.Distance ?? "";
            distance.Color = loaded.DistanceColor;
        }
        if (Alive(HpBar) is { } hp)
        {
            hp.FillAmount = loaded.HpFill;
            hp.Color = loaded.HpColor;
        }
        if (Alive(DamageLabel) is { } damage) damage.GameObject.SetActive(loaded.DamageShown);
        if (Danger is { } danger && danger) danger.SetActive(loaded.DangerShown);
        if (Alive(EventLabel) is { } label) label.Text = loaded.Event ?? "";
    }

    private static T? Alive<T>(T? widget) where T : UIWidget => widget is not null && widget ? widget : null;
}
