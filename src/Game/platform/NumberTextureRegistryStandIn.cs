namespace Game.Platform;

/// <summary>Keeps the keys of the digit-texture sets asked for, in order, until the real registry exists.</summary>
public sealed class NumberTextureRegistryStandIn : INumberTextureRegistry
{
    public List<int> Keys { get; } = new();

    public int GetCount() => Keys.Count;

    public void AddNumberTexture(int nKey)
    {
        if (!Keys.Contains(nKey)) Keys.Add(nKey);
    }
}
