namespace Engine.UI.Text;

public enum TextAlignment
{
    /// <summary>Follows the label's pivot: left pivots align left, right pivots right, the others centre.</summary>
    Automatic,
    Left,
    Center,
    Right,
}
