using Engine.Assets;
using Engine.Mathematics;

namespace Game.World.Assets.Models;

/// <summary>How one species looks: the parameters of its ".model" recipe.</summary>
internal sealed record FishLook
{
    /// <summary>fish, tall, eel, shark, billfish, round, ray, whale, squid, octopus or crab.</summary>
    public string Shape { get; init; } = "fish";

    /// <summary>Body height and width as parts of the body length.</summary>
    public float Height { get; init; } = 0.26f;
    public float Width { get; init; } = 0.14f;

    /// <summary>Where along the body (0 tail, 1 snout) it is deepest, and how pointed the head is (1 sharp, 3 blunt).</summary>
    public float Peak { get; init; } = 0.55f;
    public float Nose { get; init; } = 2f;

    public Color Back { get; init; } = new(0.25f, 0.4f, 0.6f);
    public Color Belly { get; init; } = new(0.92f, 0.92f, 0.9f);
    public Color Fins { get; init; } = new(0.45f, 0.55f, 0.7f);

    /// <summary>plain, stripes (along the body), bars (across it), spots, dots, patches or orca.</summary>
    public string Pattern { get; init; } = "plain";
    public Color PatternColor { get; init; } = new(0.1f, 0.1f, 0.15f);
    public int PatternCount { get; init; } = 5;

    /// <summary>fork, round, crescent, shark, flukes, whip or tentacles.</summary>
    public string Tail { get; init; } = "fork";
    public float TailSize { get; init; } = 1f;

    /// <summary>low, high, sail, spiny, shark, long or none.</summary>
    public string Dorsal { get; init; } = "high";
    public float FinSize { get; init; } = 1f;

    public float Eye { get; init; } = 1f;

    /// <summary>Length of a bill or tusk ahead of the snout, in body lengths (0: none).</summary>
    public float Bill { get; init; }

    public static FishLook From(ModelRecipe recipe)
    {
        var look = new FishLook();
        return look with
        {
            Shape = recipe.Get("shape", look.Shape),
            Height = recipe.Get("height", look.Height),
            Width = recipe.Get("width", look.Width),
            Peak = Math.Clamp(recipe.Get("peak", look.Peak), 0.2f, 0.85f),
            Nose = Math.Clamp(recipe.Get("nose", look.Nose), 1f, 5f),
            Back = recipe.Get("back", look.Back),
            Belly = recipe.Get("belly", look.Belly),
            Fins = recipe.Get("fins", look.Fins),
            Pattern = recipe.Get("pattern", look.Pattern),
            PatternColor = recipe.Get("patternColor", look.PatternColor),
            PatternCount = Math.Clamp(recipe.Get("patternCount", look.PatternCount), 1, 40),
            Tail = recipe.Get("tail", look.Tail),
            TailSize = recipe.Get("tailSize", look.TailSize),
            Dorsal = recipe.Get("dorsal", look.Dorsal),
            FinSize = recipe.Get("finSize", look.FinSize),
            Eye = recipe.Get("eye", look.Eye),
            Bill = recipe.Get("bill", look.Bill),
        };
    }
}
