using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;

namespace Game.World.Fish;

// The model's clips, leaps, effects, sounds, the camera's look and the landing poses.
public sealed partial class FishObject
{
    public const string AnchorName = "FishPosAni";
    public const string CameraMarkerName = "FishCameraTarget";
    public const string FightJumpClip = "f_fightingjump";

    /// <summary>Models named so are whales: their own swim and leap, bigger splashes and a whale call.</summary>
    public static readonly string[] WhaleNames = ["F195N01A", "F194N01A", "F0010A", "F194N05A"];

    private const ushort SoundLeap = 16;
    private const ushort SoundSplash = 17;
    private const ushort SoundStruggle = 28;
    private const ushort SoundLineCut = 32;
    private const ushort SoundWhale = 42;
    /// <summary>Every sound a fish plays in its fight (see <see cref="FightAhead"/>).</summary>
    public static readonly ushort[] FightSounds = [SoundLeap, SoundSplash, SoundStruggle, SoundLineCut, SoundWhale];

    // The fish's own timed callbacks.
    private const int CallFaceAngler = 1;
    private const int CallShowWake = 2;
    private const int CallEscapeEffect = 3;
    private const int CallSplash = 5;
    private const int CallEscapeSplash = 6;
    private const int CallStruggleSound = 10;

    public AnimationClip?[] m_pAnimationClips = new AnimationClip?[6];
    public Animation? m_pAnimation;
    public Transform? m_pMouthDummy;
    public GameObject? m_pCameraMarker;
    public int m_nCameraDir;
    public GameObject? m_pMoveEffect;
    public GameObject? m_pJumpEffect;
    public GameObject? m_pSplashEffect;
    public GameObject? m_pFishPosAni;

    public bool IsWhale => Array.IndexOf(WhaleNames, GameObject.Name) >= 0;

    /// <summary>Stores the wake and the two effect templates (whales bring their own), and puts the wake behind the fish.</summary>
    public void SetFishEffect(GameObject? moveEffect, GameObject? jumpEffect, GameObject? splashEffect)
    {
        m_pMoveEffect = moveEffect;
        m_pJumpEffect = jumpEffect;
        m_pSplashEffect = splashEffect;
        if (IsWhale)
        {
            m_pJumpEffect = Resources.TryLoad<GameObject>("Effect/Prefabs/Whale_Water_Jumping") ?? jumpEffect;
            m_pSplashEffect = Resources.TryLoad<GameObject>("Effect/Prefabs/Whale_Water_Splash") ?? splashEffect;
        }
        if (m_pMoveEffect is null) return;
        var scale = Transform.LocalScale.X;
        m_pMoveEffect.Transform.SetParent(Transform, worldPositionStays: false);
        m_pMoveEffect.Transform.LocalPosition = new Vector3(0f, 0f, scale != 0f ? 3f / (scale * scale) : 0f);
    }

    public void PlayJumpEffect() => Spawn(m_pJumpEffect);

    void IHookedFishView.OnEventJump(bool movingLeft)
    {
        Transform.LocalRotation = Rotations.Euler(0f, movingLeft ? 270f : 90f, 0f);
        PlayJumpEffect();
        m_pMoveEffect?.SetActive(false);
        if (IsWhale) PlaySound(SoundWhale);
        PlaySound(SoundLeap);
        m_pAnimation?.Play(FightJumpClip);
        m_pAnimation?.PlayQueued("f_swim");
        var length = m_pFish.m_fLeapLength;
        Schedule(CallFaceAngler, length);
        Schedule(CallShowWake, length + 1f);
        Schedule(CallSplash, length / 1.5f);
    }

    void IHookedFishView.OnFailJump()
    {
        PlaySound(SoundLineCut);
        PlayJumpEffect();
        m_pMoveEffect?.SetActive(false);
        HideCameraMarker();
        Transform.Rotation = Rotations.Euler(0f, -180f, 0f);
        if (IsWhale) PlaySound(SoundWhale);
        m_pAnimation?.Play(FightJumpClip);
        m_pAnimation?.PlayQueued(FightJumpClip);
        var length = m_pFish.m_fLeapLength;
        Schedule(CallEscapeEffect, length);
        Schedule(CallEscapeSplash, length / 1.5f);
    }

    /// <summary>The fish's own timed callbacks: facing the angler again, the wake back, the splashes.</summary>
    public void OnCallBackResult(int nID, object? pObject)
    {
        switch (nID)
        {
            case CallFaceAngler:
                Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
                break;
            case CallShowWake:
                m_pMoveEffect?.SetActive(true);
                break;
            case CallEscapeEffect:
                PlayJumpEffect();
                break;
            case CallSplash or CallEscapeSplash:
                Spawn(m_pSplashEffect);
                PlaySound(SoundSplash);
                break;
            case CallStruggleSound:
                PlaySound(SoundStruggle);
                break;
        }
    }

    void IHookedFishView.OnCameraLook(bool centred)
    {
        if (m_pCameraMarker is not { } marker || !marker || !marker.ActiveSelf) return;
        marker.Transform.Position = Transform.Position;
        if (Camera.Main?.GameObject.GetComponent<SmoothLookAt>() is not { } follower) return;
        follower.Target = marker.Transform;
        follower.Check(centred);
    }

    // The camera no longer looks at the fish (landed, lost or resting); the marker waits, inactive, for the
    // model's next fish.
    private void HideCameraMarker()
    {
        if (m_pCameraMarker) m_pCameraMarker!.SetActive(false);
    }

    /// <summary>Landed: onto the landing anchor, which plays its own clip, struggling.</summary>
    public void CatchFish()
    {
        if (m_pFishPosAni is { } anchor && anchor)
        {
            Transform.SetParent(anchor.Transform, worldPositionStays: false);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
            anchor.GetComponent<Animation>()?.Play(AnchorName);
        }
        m_pAnimation?.Play("f_struggle");
        HideCameraMarker();
    }

    public void PlayCatchStruggle()
    {
        m_pAnimation?.Play("f_struggle");
        m_pAnimation?.PlayQueued("f_idle");
        PlaySound(SoundStruggle);
    }

    /// <summary>A tap on the landed fish: it struggles, unless it already does.</summary>
    public void PlayStruggle()
    {
        if (m_pAnimation?.IsPlaying("f_struggle") == true) return;
        Struggled?.Invoke();
        m_pUI?.OnDisplayLandingCamRTT();
        PlayCatchStruggle();
    }

    /// <summary>Where the device's struggle vibration joins in; the platform layer subscribes.</summary>
    public static event Action? Struggled;

    /// <summary>Poses the fish for the result view on the "UI" layer.</summary>
    public void SetFishViewMode()
    {
        foreach (var part in Transform.EnumerateSubtree()) part.GameObject.Layer = Layers.UI;
        Transform.Position = Vector3.Zero;
        m_pAnimation?.Play("f_idle");
        Transform.SetPositionAndRotation(new Vector3(-0.24f, 0.52f, -0.26f), Rotations.Euler(0f, 135f, 0f));
    }

    /// <summary>The six clips, added to the model's player under their own names (a whale's swim and leap as the fish's).</summary>
    private void LoadClips()
    {
        var whale = IsWhale;
        string[] paths =
        [
            "FishAni/f_idle", "FishAni/f_jump", "FishAni/f_struggle",
            whale ? "FishAni/f_whale_swim" : "FishAni/f_swim",
            whale ? "FishAni/f_whale_jump" : "FishAni/f_fightingjump",
            "FishAni/f_landingjump",
        ];
        m_pAnimation = GameObject.GetComponent<Animation>();
        for (var i = 0; i < paths.Length; i++)
        {
            var clip = m_pAnimationClips[i] = Resources.TryLoad<AnimationClip>(paths[i]);
            if (clip is null || m_pAnimation is null) continue;
            var name = i switch { 3 => "f_swim", 4 => FightJumpClip, _ => Path.GetFileName(paths[i]) };
            m_pAnimation.AddClip(clip, name);
        }
        if (m_pAnimationClips[4] is { } leap) m_pFish.m_fLeapLength = leap.Length;
    }

    private void Schedule(int id, float seconds) =>
        GlobalData.CreateKeptlessTimeSchedule(id, null, _onTimed ??= OnCallBackResult, seconds, GlobalData.TimeScheduleName);

    // The callback of the fish's timed calls, made once (at creation): a leap schedules three.
    private OnCallBack? _onTimed;

    private void Spawn(GameObject? template)
    {
        if (template is null) return;
        Game.World.Effects.EffectPool.Spawn(template, Transform.Position, Quaternion.Identity);
    }

    private void PlaySound(ushort id) => GlobalData.OnFXSoundPlay(id, GameObject, 1f);
}
