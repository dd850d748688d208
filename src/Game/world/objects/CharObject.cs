using Engine.Core;
using Engine.Timing;

namespace Game.World.Objects;

/// <summary>A character in the scene: it brings its record to life, making one with id 1 when none was handed to it.</summary>
public sealed class CharObject : Behaviour
{
    public const uint DefaultID = 1;

    public CharInfo? m_pCharInfo;

    /// <summary>Stores the record and attaches this object to it at once.</summary>
    public void SetUp(CharInfo pCharInfo)
    {
        m_pCharInfo = pCharInfo;
        pCharInfo.SetGameObject(GameObject);
    }

    protected override void Start()
    {
        m_pCharInfo ??= new CharInfo(DefaultID);
        // A record handed over by SetUp is already attached; attaching again would drop the actions registered since.
        if (!ReferenceEquals(m_pCharInfo.GetGameObject(), GameObject)) m_pCharInfo.SetGameObject(GameObject);
    }

    protected override void Update() => m_pCharInfo?.OnAI(Time.DeltaTime);
}
