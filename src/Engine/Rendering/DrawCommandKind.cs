namespace Engine.Rendering;

public enum DrawCommandKind
{
    FillRect,
    OutlineRect,
    Text,
}
