namespace Engine.Platform;

/// <summary>Whatever answers <see cref="Application.OpenURL"/>: a page shown in the window, the system browser, or
/// a recording one in tests.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
