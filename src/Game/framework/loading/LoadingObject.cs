using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// Runs a list of loading items when it starts and reports each finished item (per-item callback, in finishing
/// order, once each) and then the end (final callback, one frame after the last item), after which it removes
/// its own object. The finished list is shared with worker threads, so every read of it takes its lock.
/// </summary>
public sealed class LoadingObject : Behaviour
{
    public byte m_bType = KThread.LoaderKind;
    public List<KThread> m_listThread = new();
    public List<KThread> m_listEndThread = new();
    public List<LoadingParam>? m_listParam;
    public int m_nCallBackID;
    public OnCallBack? m_pCallBack;
    public int m_nCheckCallBackID;
    public OnCallBack? m_pCheckCallBack;
    public bool m_flagEnd;
    public float m_fLoadTime;
    public int m_nFinishThreadCount;

    public void SetUp(byte bType) => m_bType = bType;

    public void AddLoadingData(LoadingParam param) => (m_listParam ??= new List<LoadingParam>()).Add(param);

    public void SetCallBack(int nCallBackID, OnCallBack? pCallBack)
    {
        m_nCallBackID = nCallBackID;
        m_pCallBack = pCallBack;
    }

    public void SetCheckCallBack(int nCallBackID, OnCallBack? pCallBack)
    {
        m_nCheckCallBackID = nCallBackID;
        m_pCheckCallBack = pCallBack;
    }

    /// <summary>Starts a work item on a worker thread of its own.</summary>
    public void OnLoadThread(int nID)
    {
        var item = new KThread(nID, KThread.ThreadKind);
        m_listThread.Add(item);
        item.SetThreadList(m_listEndThread);
        item.Start();
    }

    protected override void Start()
    {
        m_fLoadTime = Time.GameTime;
        m_listThread = new List<KThread>();
        m_listEndThread = new List<KThread>();
        if (m_listParam is null)
        {
            m_flagEnd = true;
            return;
        }
        foreach (var param in m_listParam)
        {
            if (m_bType == KThread.LoaderKind) StartCoroutine(OnAsyncLoad(param.nID));
            else if (m_bType == KThread.CreateKind) StartCoroutine(OnAsyncResourceLoad(param));
        }
    }

    private IEnumerator OnAsyncLoad(int nID)
    {
        Perform(new KThread(nID, KThread.LoaderKind));
        yield return null;
    }

    private IEnumerator OnAsyncResourceLoad(LoadingParam param)
    {
        var item = new KThread(0, KThread.CreateKind);
        item.SetUp(param.szName, param.szResourcePath);
        Perform(item);
        yield return null;
    }

    private void Perform(KThread item)
    {
        m_listThread.Add(item);
        item.SetThreadList(m_listEndThread);
        item.OnProcess();
    }

    protected override void Update()
    {
        if (!m_flagEnd)
        {
            CheckEnd();
            return;
        }
        if (m_pCallBack is not null)
        {
            DeliverItemCallbacks();
            m_pCallBack(m_nCallBackID, null);
        }
        m_fLoadTime = Time.GameTime - m_fLoadTime;
        Log.Info("LoadTime:" + m_fLoadTime);
        Destroy(GameObject);
    }

    public void CheckEnd()
    {
        int finished;
        lock (m_listEndThread) finished = m_listEndThread.Count;
        if (finished != m_nFinishThreadCount)
        {
            m_nFinishThreadCount = finished;
            Log.Info("Finish Thread count:" + finished);
            DeliverItemCallbacks();
        }
        if (m_listThread.Count == finished) m_flagEnd = true;
    }

    // Callbacks run outside the lock: a copy of the finished items is walked.
    private void DeliverItemCallbacks()
    {
        if (m_pCheckCallBack is null) return;
        KThread[] finished;
        lock (m_listEndThread) finished = m_listEndThread.ToArray();
        foreach (var item in finished)
        {
            if (item.m_flagCheckCallBack) continue;
            item.m_flagCheckCallBack = true;
            m_pCheckCallBack(m_nCheckCallBackID, item.m_pCreateObject);
        }
    }
}
