using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Widgets;

namespace Game.World.Fight.Check;

// Another catch in the same scene: the driver, the rod and the fight's widgets go back to how the scene loaded
// them, and the landed fish goes, without loading the scene again.
public partial class FightCheckScreen
{
    private WidgetsAsLoaded _widgetsAsLoaded;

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
        Events = null;
        if (FishObject is { } fish && fish) Destroy(fish.GameObject);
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
