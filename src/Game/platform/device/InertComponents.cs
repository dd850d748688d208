using Engine.Core;

namespace Game.Platform;

// Components that scenes carry for device features this build does not have; they hold nothing and do nothing.

/// <summary>Headset helper; nothing to help with on the desktop.</summary>
public sealed class VRHelper : Behaviour { }

/// <summary>Advertising network event receiver; the stand-in networks report through their own calls.</summary>
public sealed class AdNetCEventCallback : Behaviour { }

/// <summary>Device permission request; the desktop asks for none.</summary>
public sealed class AndroidPermission : Behaviour { }

/// <summary>Cross-promotion marker of a scene.</summary>
public sealed class QDCrossPromotion : Behaviour { }
