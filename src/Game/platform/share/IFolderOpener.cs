namespace Game.Platform;

/// <summary>Shows a folder of the computer in its file manager.</summary>
public interface IFolderOpener
{
    void Open(string folder);
}
