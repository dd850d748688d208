namespace Engine.UI.Widgets;

public enum UIClipping
{
    None,

    /// <summary>Widgets are cut at the panel's clip region, and touches outside it do not reach them.</summary>
    Clip,
}
