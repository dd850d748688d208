using Engine.Core;
using Engine.Mathematics;
using Game.Core;
using Game.World.Fight;

namespace Game.World.Fish;

// A model kept for catch after catch (the spot check's) keeps its component: between two fish it rests, and the
// next fish of its kind starts on it with new rules, as a new component would, its clips already in place.
public sealed partial class FishObject
{
    /// <summary>On a model made ahead of its catches: its first fish's record copy is made now, not in the bite's frame.</summary>
    public void PrepareAhead() => m_pFish.PrepareRecord();

    /// <summary>The fish leaves its fight: its pending event ends and its camera marker go (as when removed).</summary>
    public void Retire()
    {
        m_pFish.m_pEventMgr?.CancelPendingEnds();
        HideCameraMarker();
    }

    /// <summary>
    /// A new fish on this model, standing where the model now is: new rules for the current screen, a new camera
    /// marker, the landing anchor back in place, no widgets or effects until the screen sets them, swimming.
    /// </summary>
    public void Rehook()
    {
        var leap = m_pFish.m_fLeapLength;
        var screen = GlobalData.GetUIBase as IFightScreen;
        var duel = SceneManager.ActiveScene.Name == DuelSceneName;
        var profile = SingleTon.MyChar;
        if (m_pFish.CanRestartFor(profile)) m_pFish.Restart(screen, duel);
        else m_pFish = new HookedFish(profile, screen, duel);
        m_pFish.m_pView = this;
        m_pFish.m_fLeapLength = leap;
        if (!m_pCameraMarker) m_pCameraMarker = new GameObject(CameraMarkerName);
        else m_pCameraMarker!.SetActive(true);
        if (!m_pFishPosAni) m_pFishPosAni = GameObject.Find(AnchorName);
        m_pFishPosAni?.Transform.SetPositionAndRotation(new System.Numerics.Vector3(0f, -0.5f, 2.5f), Rotations.Euler(0f, -90f, 0f));
        m_nCameraDir = 0;
        _shownDamage = int.MinValue;
        SetFishUI(null, null, null, null, null, null);
        m_pMoveEffect = m_pJumpEffect = m_pSplashEffect = null;
        Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        m_pFish.m_vFishPos = m_pFish.m_vModelPos = Transform.Position;
        m_pAnimation?.Play("f_swim");
    }
}
