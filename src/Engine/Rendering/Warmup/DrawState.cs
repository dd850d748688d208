using System.Globalization;
using System.Text;

namespace Engine.Rendering;

/// <summary>What a draw is made into: a render texture (with or without its depth buffer) or the screen itself.</summary>
public enum DrawTarget
{
    Texture,
    TextureWithoutDepth,
    Screen,
}

/// <summary>
/// One texture a draw samples, as far as a renderer's compiled shader code depends on it: there or not, each side
/// a power of two or not (kept as the side of a stand-in texture: 2 or 3), its filter and its wrap.
/// </summary>
public readonly record struct DrawStateTexture(string Property, bool Present, int Width, int Height, FilterMode Filter,
    TextureWrapMode Wrap)
{
    public static DrawStateTexture None(string property) => new(property, false, 0, 0, FilterMode.Bilinear, TextureWrapMode.Clamp);

    public static DrawStateTexture Of(string property, Texture texture) =>
        new(property, true, StandInSide(texture.Width), StandInSide(texture.Height), texture.FilterMode, texture.WrapMode);

    private static int StandInSide(int side) => side > 0 && (side & (side - 1)) == 0 ? 2 : 3;
}

/// <summary>
/// The state of one kind of draw, as a renderer compiles code for it: the shader (its blending, depth and culling
/// come with it), the geometry, the target, whether a far-plane draw is depth-tested (the sky drawn last), and
/// the textures it samples. A software renderer compiles shader code for each new such state on its first draw,
/// a few milliseconds each, so a scene that draws dozens of new ones in its first frame stalls; drawn once ahead
/// (<see cref="DrawStateWarmup"/>), they cost the new scene nothing. Written as one line of text:
/// <c>shader|geometry|target|far-test or -|property=WxH/filter/wrap;property=none</c>.
/// </summary>
public sealed record DrawState(string Shader, GeometryKind Geometry, DrawTarget Target, bool FarPlaneTested,
    IReadOnlyList<DrawStateTexture> Textures)
{
    private const string FarTest = "far-test";

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(Shader).Append('|').Append(Geometry).Append('|').Append(TargetName(Target)).Append('|')
            .Append(FarPlaneTested ? FarTest : "-").Append('|');
        for (var i = 0; i < Textures.Count; i++)
        {
            var t = Textures[i];
            if (i > 0) text.Append(';');
            text.Append(t.Property).Append('=');
            if (!t.Present) text.Append("none");
            else text.Append(CultureInfo.InvariantCulture, $"{t.Width}x{t.Height}/{t.Filter}/{t.Wrap}");
        }
        return text.ToString();
    }

    /// <summary>Reads a state line; false with the reason when it is not one.</summary>
    public static bool TryParse(string line, out DrawState? state, out string problem)
    {
        state = null;
        var fields = line.Split('|');
        if (fields.Length != 5) return Fail(out problem, "not five fields separated by '|'");
        if (fields[0].Trim().Length == 0) return Fail(out problem, "no shader name");
        if (!Enum.TryParse<GeometryKind>(fields[1], out var geometry) || !Enum.IsDefined(geometry))
            return Fail(out problem, $"unknown geometry '{fields[1]}'");
        if (TargetOf(fields[2]) is not { } target) return Fail(out problem, $"unknown target '{fields[2]}'");
        if (fields[3] is not (FarTest or "-")) return Fail(out problem, $"'{fields[3]}' is neither '{FarTest}' nor '-'");
        var textures = new List<DrawStateTexture>();
        if (fields[4].Length > 0)
            foreach (var part in fields[4].Split(';'))
            {
                if (!TryParseTexture(part, out var texture, out problem)) return false;
                textures.Add(texture);
            }
        state = new DrawState(fields[0], geometry, target, fields[3] == FarTest, textures);
        problem = "";
        return true;
    }

    private static bool TryParseTexture(string text, out DrawStateTexture texture, out string problem)
    {
        texture = default;
        var equals = text.IndexOf('=');
        if (equals <= 0) return Fail(out problem, $"texture '{text}' is not property=value");
        var property = text[..equals];
        var value = text[(equals + 1)..];
        if (value == "none")
        {
            texture = DrawStateTexture.None(property);
            problem = "";
            return true;
        }
        var parts = value.Split('/');
        var size = parts[0].Split('x');
        if (parts.Length != 3 || size.Length != 2 || Side(size[0]) is not { } width || Side(size[1]) is not { } height ||
            !Enum.TryParse<FilterMode>(parts[1], out var filter) || !Enum.IsDefined(filter) ||
            !Enum.TryParse<TextureWrapMode>(parts[2], out var wrap) || !Enum.IsDefined(wrap))
            return Fail(out problem, $"texture '{text}' is not property=WxH/filter/wrap (sides 2 or 3)");
        texture = new DrawStateTexture(property, true, width, height, filter, wrap);
        problem = "";
        return true;
    }

    private static int? Side(string text) => text switch { "2" => 2, "3" => 3, _ => null };

    private static bool Fail(out string problem, string why)
    {
        problem = why;
        return false;
    }

    private static string TargetName(DrawTarget target) => target switch
    {
        DrawTarget.Texture => "texture",
        DrawTarget.TextureWithoutDepth => "texture-no-depth",
        _ => "screen",
    };

    private static DrawTarget? TargetOf(string name) => name switch
    {
        "texture" => DrawTarget.Texture,
        "texture-no-depth" => DrawTarget.TextureWithoutDepth,
        "screen" => DrawTarget.Screen,
        _ => null,
    };
}
