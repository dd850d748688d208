namespace Engine.Rendering;

public enum DrawCommandKind
{
    FillRect,
    OutlineRect,
    Text,

    /// <summary>A texture stretched over the rectangle, tinted by the colour.</summary>
    Texture,
}
