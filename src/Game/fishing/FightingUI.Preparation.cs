using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.World.Fish;

namespace Game.Fishing;

// The fight's changing labels and texts, made on the first frame: the strike banner, the strike bonus, the tension
// warnings, the distance and the damage number then show in the fight without drawing a glyph or growing a
// picture for the first time, and the distance and damage texts are found made.
public sealed partial class FightingUI
{
    private string? _strikeBuffFormat;
    private readonly string?[] _strikeBuffTexts = new string?[StrikeBonus.Length];

    private void PrepareFightLabels(MyObject p)
    {
        // The banner's label is bound with the fight's panels, later than this.
        var strike = m_pUILabelStrike ?? FindWidget("Label_Strike")?.GetComponent<UILabel>();
        strike?.PrepareTexts(UiText(TextStrike), UiText(TextPowerStrike));
        m_pUILabelStrikeBuff?.PrepareTexts(StrikeBuffText(0), StrikeBuffText(1), StrikeBuffText(2), StrikeBuffText(3));
        foreach (var warning in (ReadOnlySpan<UILabel?>)[m_pUILabelLow, m_pUILabelHigh, m_pDanger?.GetComponent<UILabel>()])
            warning?.PrepareTexts(warning.Text);

        FightLabelsAhead.PrepareDistance(m_pUILabelDistance, p);

        // The leap's spray and splash and the strike's foam, made ahead (a whale brings its own at the bite).
        foreach (var effect in (ReadOnlySpan<GameObject?>)[m_pWaterJumpingEffectObject, m_pWaterSplashEffectObject, m_pWaterFoamEffectObject])
            Game.World.Effects.EffectPool.Prepare(effect);

        FightLabelsAhead.PrepareDamage(m_pUILabelDamage);
        FightAhead.Prepare(GameObject);
    }

    /// <summary>The strike bonus at one of the four strike points, made once for the language shown.</summary>
    private string StrikeBuffText(int index)
    {
        var format = UiText(37);
        if (format != _strikeBuffFormat)
        {
            _strikeBuffFormat = format;
            Array.Clear(_strikeBuffTexts);
        }
        return _strikeBuffTexts[index] ??= Format(format, StrikeBonus[index]);
    }
}
