/*
 * Tells which platform a run reports; LinuxDesktop, being zero, is the default.
 */
namespace Engine.Platform;

public enum RuntimePlatform
{
    LinuxDesktop,
    WindowsDesktop,
    MacDesktop,
    Headless,
}
