using Game.Core;
using Game.Platform;

namespace Game.Tests.Core;

public sealed class RecordingAdExchange : IAdExchange
{
    public List<string> States { get; } = new();

    /// <summary>Levels and hook counts in the order they were reported ("level 10", "needle 37").</summary>
    public List<string> Reports { get; } = new();

    public void NewUserSessionTutorial(string state) => States.Add(state);

    public void NewUserSessionLevel(ushort level) => Reports.Add($"level {level}");

    public void ActivityUserRetentionNeedle(ushort count) => Reports.Add($"needle {count}");
}
