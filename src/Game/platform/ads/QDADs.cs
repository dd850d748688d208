using Game.Core;

namespace Game.Platform.Ads;

/// <summary>The single holder of the game's rewarded-video flow, made on first use and kept for the whole run.</summary>
public sealed class QDADs : Singleton<QDADs>
{
    public QDADCombine m_AdCombine { get; } = new();
}
