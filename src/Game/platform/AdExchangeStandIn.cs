namespace Game.Platform;

/// <summary>The advertising exchange until the platform layer brings its own: it hears the reports and does nothing.</summary>
public sealed class AdExchangeStandIn : IAdExchange
{
    public void NewUserSessionTutorial(string state) { }

    public void NewUserSessionLevel(ushort level) { }

    public void ActivityUserRetentionNeedle(ushort count) { }
}
