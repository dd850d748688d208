using Engine.Diagnostics;

namespace Game.Core;

// The three-part version comparison.
public sealed partial class MyObject
{
    /// <summary>Whether <paramref name="HighVer"/> (major, minor, patch) is later than <paramref name="LowVer"/>.</summary>
    public bool VersionCheck(int[] HighVer, int[] LowVer)
    {
        if (HighVer is not { Length: >= 3 } || LowVer is not { Length: >= 3 })
        {
            Log.Warning("VersionCheck: a version needs major, minor and patch; not taken as later");
            return false;
        }
        if (HighVer[0] != LowVer[0]) return HighVer[0] > LowVer[0];
        if (HighVer[1] != LowVer[1]) return HighVer[1] > LowVer[1];
        return HighVer[2] > LowVer[2];
    }
}
