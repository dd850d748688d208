using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;

namespace Game.World.Rod;

public sealed partial class RodObject
{
    public const string LurePath = "Prefabs/L00A";
    public const string LureName = "L00A";
    public const string LureEffectPath = "Effect/Prefabs/Lure_effect_fighting_temp";

    /// <summary>Where every cast aims, in the scene.</summary>
    public static readonly Vector3 CastTarget = new(-0.2f, -0.5f, 10f);

    /// <summary>The lure has landed once a frame begins with it at or below this height.</summary>
    public const float LandingHeight = -0.5f;

    public const int CallBackLureLanded = 600;
    public const int CallBackBiteWindow = 501;

    /// <summary>The splash goes this far above and this far nearer than where the lure came down.</summary>
    private static readonly Vector3 SplashOffset = new(0f, 0.5f, -2f);

    // The rod's callback 1, 0.3 s into the casting clip: the lure leaves the tip.
    private void LaunchLure()
    {
        if (m_pLureDummy is null || !m_pLureDummy.IsAlive)
        {
            Log.Warning($"rod '{Name}': no rod tip to cast from");
            return;
        }
        if (m_pReadyLure is not null) m_pReadyLure.SetActive(false);
        RestLure();
        m_pLure = TakeLure();
        m_pEffect = LureEffect(m_pLure, SingleTon.MyChar.m_wLureEffect);

        m_vStartPos = m_pLureDummy.Position;
        m_pLure.Transform.Position = m_vStartPos;
        m_vEndPos = CastTarget;
        m_vPos = m_vStartPos;
        m_fTime = 0f;
        Setting();
        MakeLine(m_pLure, 1);
        m_flagFly = true;
        m_flagDrawLine = true;
        GlobalData.OnFXSoundPlay(31, GameObject, 1f);
    }

    /// <summary>Works out the flight from the start to the target (see <see cref="CastArc"/>).</summary>
    public void Setting()
    {
        var arc = Arc;
        m_fHeight = arc.Height;
        m_fEndHeight = arc.EndHeight;
        m_fGravity = arc.Gravity;
        m_fSpeedY = arc.SpeedY;
        m_fEndTime = arc.EndTime;
        m_fSpeedX = arc.SpeedX;
        m_fSpeedZ = arc.SpeedZ;
    }

    /// <summary>The flight as planned from the start, target, apex height and apex time.</summary>
    public CastArc Arc => CastArc.Plan(m_vStartPos, m_vEndPos, m_fMaxHeight, m_fMaxTime);

    /// <summary>
    /// One frame of flight: the height is tested first, so the lure moves on until a frame begins with it at or
    /// below the landing height; that frame it stops, splashes, and the screen's two calls are scheduled.
    /// </summary>
    public void OnFly(float dt)
    {
        if (m_pLure is null || !m_pLure.IsAlive)
        {
            m_flagFly = false;
            return;
        }
        var lure = m_pLure.Transform;
        if (lure.Position.Y > LandingHeight)
        {
            m_fTime += dt;
            m_vPos = m_vStartPos + new Vector3(m_fSpeedX * m_fTime,
                m_fSpeedY * m_fTime - m_fGravity * m_fTime * m_fTime * 0.5f, m_fSpeedZ * m_fTime);
            lure.Position = m_vPos;
            return;
        }

        m_flagFly = false;
        if (m_pPlopEffect is not null) Effects.EffectPool.Spawn(m_pPlopEffect, lure.Position + SplashOffset, Quaternion.Identity);
        GlobalData.OnFXSoundPlay(11, GameObject, 1f);
        var screen = ScreenCallBack();
        if (screen is null) Log.Warning($"rod '{Name}': the lure landed with no screen to tell");
        GlobalData.CreateKeptlessTimeSchedule(CallBackLureLanded, null, screen, 0.4f, GlobalData.TimeScheduleName);
        GlobalData.CreateKeptlessTimeSchedule(CallBackBiteWindow, null, screen, 1f, GlobalData.TimeScheduleName);
    }

    // The rod's and its screen's callbacks, each made once (a screen's again only when the screen changes).
    private OnCallBack OwnCallBack => _ownCallBack ??= OnCallBackResult;
    private OnCallBack? _ownCallBack;
    private OnCallBack? _screenCallBack;

    private OnCallBack? ScreenCallBack()
    {
        if (Screen is not { } ui) return null;
        if (!ReferenceEquals(_screenCallBack?.Target, ui)) _screenCallBack = ui.OnCallBackResult;
        return _screenCallBack;
    }

    // The flying lure: the one that rests since the last cast, else a new one. A missing lure model still flies
    // (as an empty object), so that the cast completes and the screen hears it.
    private GameObject TakeLure()
    {
        if (_restingLure is { IsAlive: true } resting)
        {
            _restingLure = null;
            resting.SetActive(true);
            return resting;
        }
        _lureEffect = null;
        var template = Resources.TryLoad<GameObject>(LurePath);
        if (template is null) Log.Warning($"rod: no lure model '{LurePath}', the cast flies an empty lure");
        var lure = template is null ? new GameObject() : Instantiate(template);
        lure.Name = LureName;
        return lure;
    }

    /// <summary>The lure leaves the scene (at the bite, or at a reset), resting for the next cast.</summary>
    private void RestLure()
    {
        if (m_pLure is { IsAlive: true } lure)
        {
            if (_restingLure is { IsAlive: true } other && other != lure) Destroy(other);
            lure.SetActive(false);
            _restingLure = lure;
        }
        m_pLure = null;
        m_pEffect = null;
    }

    private GameObject? _restingLure;
    private GameObject? _lureEffect;

    // The lure's trail while the profile has one: kept on the lure from cast to cast.
    private GameObject? LureEffect(GameObject lure, bool wanted)
    {
        if (_lureEffect is { IsAlive: true } kept && kept.Transform.Parent == lure.Transform)
        {
            if (wanted) return kept;
            Destroy(kept);
        }
        _lureEffect = wanted ? AttachLureEffect(lure) : null;
        return _lureEffect;
    }

    private static GameObject? AttachLureEffect(GameObject lure)
    {
        var template = Resources.TryLoad<GameObject>(LureEffectPath);
        if (template is null)
        {
            Log.Warning($"rod: no lure effect '{LureEffectPath}'");
            return null;
        }
        var effect = Instantiate(template, lure.Transform);
        effect.Transform.LocalPosition = Vector3.Zero;
        return effect;
    }
}
