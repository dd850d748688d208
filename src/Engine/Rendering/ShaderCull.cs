namespace Engine.Rendering;

/// <summary>Which faces a shader leaves out: the back faces (the usual), the front faces, or none.</summary>
public enum ShaderCull
{
    Back,
    Front,
    Off,
}
