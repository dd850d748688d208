using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.World.Line;

namespace Game.World.Rod;

public sealed partial class RodObject
{
    /// <summary>At the bite: the line goes from the tip to the fish's mouth and the flying lure is removed.</summary>
    public void CatchLure(Transform? MouthDummy)
    {
        if (MouthDummy is not null) MakeLine(MouthDummy.GameObject, 2);
        m_flagFly = false;
        RestLure();
    }

    /// <summary>The line from the tip to the hanging lure, as for a cast.</summary>
    public void CastingLure() => MakeLine(m_pReadyLure, 1);

    // The landing line's colours, made with the rod: a landing comes in a running frame.
    private readonly Gradient _landingGradient = new(Color.White, new Color(0.4f, 1f, 1f));

    /// <summary>At landing: a straight line from the landing line's own place to the fish's mouth, which it follows.</summary>
    public void SetLandingLine(Transform? MouthDummy)
    {
        if (m_pLandingLine is null || !m_pLandingLine.IsAlive || MouthDummy is null) return;
        var line = m_pLandingLine;
        line.GameObject.SetActive(true);
        m_pMouthDummy = MouthDummy;
        m_flagLanding = true;
        if (Resources.TryLoad<Material>(FishLineMgr.MaterialPath) is { } material) line.SharedMaterial = material;
        line.ColorGradient = _landingGradient;
        line.PositionCount = 2;
        line.SetPosition(0, line.Transform.Position);
        line.SetPosition(1, MouthDummy.Position);
        line.GameObject.Layer = Layers.UI;
    }

    /// <summary>Removes the line's holder with its renderer and middle points.</summary>
    public void DestroyLine() => m_pLineMgr?.Clear();

    /// <summary>Back to the ready state: no flight, the hanging lure and its short line, no landing line.</summary>
    public void Reset()
    {
        m_pReelAnimation?.Stop();
        m_fTime = 0f;
        m_flagFly = false;
        m_flagDrawLine = false;
        // A lure still out from a cast that caught nothing would otherwise stay in the water beside the new one.
        RestLure();
        DestroyLine();
        MakeLine(m_pReadyLure, 0);
        if (m_pReadyLure is not null) m_pReadyLure.SetActive(true);
        if (m_pLandingLine is not null && m_pLandingLine.IsAlive) m_pLandingLine.GameObject.SetActive(false);
        m_flagLanding = false;
    }

    // Each line the rod makes is a new one, which starts by following its ends closely; the rod's one manager
    // draws them all, on what the last line left.
    private void MakeLine(GameObject? end, int nLinePhase)
    {
        if (m_pLureDummy is null || !m_pLureDummy.IsAlive || end is null || !end.IsAlive) return;
        if (m_pLineMgr is null) m_pLineMgr = new FishLineMgr(m_pLureDummy.GameObject, end, nLinePhase, AddedLinePoints);
        else m_pLineMgr.Restart(m_pLureDummy.GameObject, end, nLinePhase, AddedLinePoints);
    }

    private void FollowMouth()
    {
        if (m_pLandingLine is null || !m_pLandingLine.IsAlive || m_pMouthDummy is null || !m_pMouthDummy.IsAlive) return;
        if (m_pLandingLine.PositionCount >= 2) m_pLandingLine.SetPosition(1, m_pMouthDummy.Position);
    }
}
