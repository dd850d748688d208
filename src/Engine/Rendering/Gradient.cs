/*
 * Evaluates colour and alpha from two separate key lists, so each can have its own times. SetKeys
 * is the one place that replaces the lists after construction begins, and it keeps them sorted and
 * never empty, which both lookups rely on.
 */
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Colour and alpha keys over 0 to 1, blended linearly; before the first key and after the last the end
/// keys hold.</summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public Gradient() { }

    /// <summary>From one colour (alpha included) at the start to another at the end.</summary>
    public Gradient(Color start, Color end)
    {
        SetKeys([new(start, 0f), new(end, 1f)], [new(start.A, 0f), new(end.A, 1f)]);
    }

    public GradientColorKey[] ColorKeys
    {
        // Returns a copy, so editing the array changes nothing until it is assigned back, which
        // sorts it again.
        get => (GradientColorKey[])_colorKeys.Clone();
        set => SetKeys(value, _alphaKeys);
    }

    public GradientAlphaKey[] AlphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => SetKeys(_colorKeys, value);
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        // An empty list becomes a single white (below, opaque) key. The sort is stable, so two
        // keys at the same time keep their given order and make a hard step.
        _colorKeys = colorKeys.Length > 0 ? colorKeys.OrderBy(k => k.Time).ToArray() : [new(Color.White, 0f)];
        _alphaKeys = alphaKeys.Length > 0 ? alphaKeys.OrderBy(k => k.Time).ToArray() : [new(1f, 0f)];
    }

    public Color Evaluate(float time)
    {
        var rgb = EvaluateColor(time);
        // The alpha inside a colour key is overwritten here; only the alpha keys count.
        return rgb with { A = EvaluateAlpha(time) };
    }

    private Color EvaluateColor(float t)
    {
        var keys = _colorKeys;
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var span = keys[i].Time - keys[i - 1].Time;
            // Finds the first key at or after t and blends from the one before it: between keys at
            // 0.25 and 1, t = 0.5 gives 0.25 / 0.75, a third of the way.
            return Color.Lerp(keys[i - 1].Color, keys[i].Color, span <= 0f ? 1f : (t - keys[i - 1].Time) / span);
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = _alphaKeys;
        if (t <= keys[0].Time) return keys[0].Alpha;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var span = keys[i].Time - keys[i - 1].Time;
            return Mathf.Lerp(keys[i - 1].Alpha, keys[i].Alpha, span <= 0f ? 1f : (t - keys[i - 1].Time) / span);
        }
        return keys[^1].Alpha;
    }
}
