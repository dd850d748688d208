using Game.Core;

namespace Game.Tests.Core;

public sealed class RecordingAdExchange : IAdExchange
{
    public List<string> States { get; } = new();

    public void NewUserSessionTutorial(string state) => States.Add(state);
}
