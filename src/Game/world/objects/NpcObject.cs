using Engine.Core;
using Engine.Timing;

namespace Game.World.Objects;

/// <summary>A non-player character in the scene: it acts only once a record has been handed to it.</summary>
public sealed class NpcObject : Behaviour
{
    public NpcInfo? m_pNpcInfo;

    /// <summary>Stores the record; the object is attached to it when it starts.</summary>
    public void SetUp(NpcInfo pNpcInfo) => m_pNpcInfo = pNpcInfo;

    protected override void Start()
    {
        if (m_pNpcInfo is { } record && !ReferenceEquals(record.GetGameObject(), GameObject)) record.SetGameObject(GameObject);
    }

    protected override void Update() => m_pNpcInfo?.OnAI(Time.DeltaTime);
}
