using Game.Platform;

namespace Game.Screens.Hub;

// The start-up screen shows its purchase backdrop while a cloud load runs.
public sealed partial class LogoUI : IPurchaseScreen;
