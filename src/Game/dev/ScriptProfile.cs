using Game.Core;

namespace Game.Dev;

/// <summary>
/// The profile as the steps that store values see it. The profile refuses writes until it has been loaded for its
/// account (so that defaults never overwrite stored progress), and it is loaded by the first scene; a step that
/// comes before any scene loads the tables and the profile itself, so that what it stores is really kept.
/// </summary>
internal static class ScriptProfile
{
    public static MyObject Loaded()
    {
        var profile = SingleTon.MyChar;
        if (!profile.IsLoaded)
        {
            GlobalData.OnLoadGameTables();
            profile.Init();
        }
        return profile;
    }
}
