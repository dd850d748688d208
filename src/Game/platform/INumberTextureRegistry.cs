namespace Game.Platform;

/// <summary>
/// What the global state needs of the digit-texture registry `NumberTextureMgr`: its size and adding a set by
/// key. Until the registry exists, <see cref="NumberTextureRegistryStandIn"/> keeps the keys.
/// </summary>
public interface INumberTextureRegistry
{
    int GetCount();

    void AddNumberTexture(int nKey);
}
