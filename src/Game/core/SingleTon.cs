using Engine.Core;

namespace Game.Core;

/// <summary>
/// The holder of the one profile: a component on the scene object "SingleTon", which survives scene loads, with
/// the <see cref="MyObject"/> beside it. Both are made on first use and removed when the application quits.
/// </summary>
public sealed class SingleTon : Behaviour
{
    public const string HolderName = "SingleTon";

    public static SingleTon? m_Instance;
    public static MyObject? m_MyObject;

    /// <summary>The profile, made with its holder on first use; a destroyed profile counts as none.</summary>
    public static MyObject MyChar
    {
        get
        {
            if (m_MyObject == null)
            {
                m_Instance = FindOrMakeHolder();
                OnCreateMyObject(m_Instance.GameObject);
            }
            return m_MyObject!;
        }
    }

    /// <summary>The holder, made on first use, always with its profile.</summary>
    public static SingleTon Instance
    {
        get
        {
            if (m_Instance == null) m_Instance = FindOrMakeHolder();
            OnCreateMyObject(m_Instance.GameObject);
            return m_Instance;
        }
    }

    /// <summary>The holder in the loaded scenes, or a new one on a new "SingleTon" object.</summary>
    private static SingleTon FindOrMakeHolder()
    {
        var holder = GameObject.FindObjectOfType<SingleTon>();
        return holder != null ? holder : new GameObject(HolderName).AddComponent<SingleTon>();
    }

    /// <summary>Finds the profile in the loaded scenes, or adds one to <paramref name="obj"/>, unless one is known.</summary>
    public static void OnCreateMyObject(GameObject obj)
    {
        if (m_MyObject != null) return;
        m_MyObject = GameObject.FindObjectOfType<MyObject>() ?? obj.AddComponent<MyObject>();
        GlobalData.ProfileSource = () => MyChar;
    }

    /// <summary>Destroys the holder's object with the profile on it and forgets both.</summary>
    public static void OnRemoveCharacter()
    {
        if (m_Instance != null) Destroy(m_Instance.GameObject);
        m_Instance = null;
        m_MyObject = null;
    }

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void OnApplicationQuit() => OnRemoveCharacter();

    /// <summary>Tests: forgets the holder and the profile of an earlier engine run.</summary>
    internal static void ResetForTests()
    {
        m_Instance = null;
        m_MyObject = null;
    }
}
