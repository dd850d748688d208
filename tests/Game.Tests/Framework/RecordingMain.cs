using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>A scene object whose screen records what the base asks of it.</summary>
public sealed class RecordingMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<RecordingScreen>();
        base.Awake();
    }
}
