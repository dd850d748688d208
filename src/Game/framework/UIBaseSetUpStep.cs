namespace Game.Framework;

/// <summary>The steps of the screen base's creation step, in their order; a screen hears each as it ends.</summary>
public enum UIBaseSetUpStep
{
    FrameRate = 1,
    Root,
    Resolution,
    Tables,
    Profile,
    SceneName,
    QuestMarks,
    /// <summary>The top bar was looked up; without one the creation step ends here.</summary>
    TopBar,
    TopBarWired,
    SettingsPanel,
    SettingsGroups,
    MenuPanel,
    Flags,
    Blur,
    BookMarks,
    NewMarks,
}
