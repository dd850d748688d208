namespace Game.Framework;

/// <summary>The kinds of shader that `QDShaderManager` hands out, by their place in its name list.</summary>
public enum eQDShaderType
{
    Normal = 0,
    Specail = 1,
    Max = 2,
}
