using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;

namespace Game.World.Ocean;

/// <summary>
/// Brightens the lens flare of its object, faster and faster, up to <see cref="m_fBrightness"/>; on the next
/// frame it tells its callback (when set) and removes its object.
/// </summary>
public sealed class LensFlareObject : Behaviour
{
    private const float Acceleration = 5f;

    public bool m_flagEnd;
    public OnCallBack? m_pCallBack;
    public int m_nCallBackID;
    public LensFlare? m_pLensFlare;
    public string m_szLensPath = "";
    public float m_fSpeed = 1f;
    public float m_fAcc = 1f;
    public float m_fBrightness = 20f;

    public void SetUpInfo(string szLensPath, float fSpeed, float fBrightness)
    {
        m_szLensPath = szLensPath;
        m_fSpeed = fSpeed;
        m_fBrightness = fBrightness;
    }

    public void SetCallBack(int nValue, OnCallBack pCallBack)
    {
        m_nCallBackID = nValue;
        m_pCallBack = pCallBack;
    }

    protected override void Start()
    {
        m_pLensFlare = GetComponent<LensFlare>();
        if (m_pLensFlare != null) return;
        m_pLensFlare = GameObject.AddComponent<LensFlare>();
        // A missing resource, or one that is not a flare, leaves the flare without an asset.
        if (m_szLensPath.Length > 0)
            m_pLensFlare.Flare = Engine.Assets.Resources.Load(m_szLensPath, typeof(Flare)) as Flare;
    }

    protected override void Update()
    {
        if (m_flagEnd)
        {
            m_pCallBack?.Invoke(m_nCallBackID, GameObject);
            Destroy(GameObject);
            return;
        }
        if (m_pLensFlare == null) return;
        var dt = Time.DeltaTime;
        m_pLensFlare.Brightness += dt * m_fSpeed * m_fAcc;
        m_fAcc += dt * Acceleration;
        if (m_pLensFlare.Brightness <= m_fBrightness) return;
        m_pLensFlare.Brightness = m_fBrightness;
        m_flagEnd = true;
    }
}
