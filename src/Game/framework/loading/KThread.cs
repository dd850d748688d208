using Engine.Core;
using Engine.Threading;
using Engine.Timing;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// One loading step: kind 1 runs a global loader by step id, kind 2 creates a named object from a template,
/// kind 0 runs on a worker thread of its own. When done it enters itself into its finished list (under that
/// list's lock, which its loading object holds whenever it reads the list).
/// </summary>
public sealed class KThread
{
    public const byte ThreadKind = 0;
    public const byte LoaderKind = 1;
    public const byte CreateKind = 2;

    public int m_nID;
    public byte m_bType;
    public WorkerThread? m_pThread;
    public string m_szResourcePath = "";
    public string m_szName = "";
    public GameObject? m_pCreateObject;
    public bool m_flagStopThread;
    public bool m_flagCheckCallBack;
    public float m_fCreateTime;
    public List<KThread>? m_listThreadEnd;

    public KThread(int nID, byte bType)
    {
        m_bType = bType;
        Create(nID);
        m_fCreateTime = Time.GameTime;
    }

    public void Create(int nID)
    {
        m_nID = nID;
        if (m_bType == ThreadKind) m_pThread = new WorkerThread("Loading " + nID, _ => OnProcess());
        m_flagStopThread = false;
    }

    public void SetUp(string szName, string szResourcePath)
    {
        m_szName = szName;
        m_szResourcePath = szResourcePath;
    }

    public void SetThreadList(List<KThread>? list) => m_listThreadEnd = list;

    public void Start() => m_pThread?.Start();

    /// <summary>Asks the worker to end (its work is empty, so it ends on its own at once anyway).</summary>
    public void Stop()
    {
        if (m_pThread is null || m_flagStopThread) return;
        m_flagStopThread = true;
        m_pThread.RequestStop();
    }

    public void OnProcess()
    {
        switch (m_bType)
        {
            case LoaderKind:
                RunLoader(m_nID);
                break;
            case CreateKind:
                var template = GlobalData.GetPrefabsAtName(m_szName) ?? Engine.Assets.Resources.TryLoad<GameObject>(m_szResourcePath);
                if (template is not null)
                {
                    m_pCreateObject = EngineObject.Instantiate(template);
                    m_pCreateObject.Name = m_szName;
                }
                break;
        }
        if (m_listThreadEnd is { } finished)
            lock (finished) finished.Add(this);
    }

    private static void RunLoader(int nID)
    {
        switch (nID)
        {
            case 0: GlobalData.OnLoadAnimationClip(); break;
            case 3: GlobalData.LoadSoundTemplateData(); break;
            case 4: GlobalData.OnLoadParticle(); break;
            case 5: GlobalData.OnLoadNumberTexture(); break;
            case 6: GlobalData.OnLoadTexture(); break;
            case 7: GlobalData.OnLoadPrefabs(); break;
        }
    }
}
