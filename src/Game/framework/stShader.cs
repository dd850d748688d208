using Engine.Core;
using Engine.Rendering;

namespace Game.Framework;

/// <summary>One recorded renderer of a model: its part, and the material (with shader name and texture) it had.</summary>
public readonly struct stShader
{
    public readonly Transform? m_pTransform;
    public readonly string m_szShaderName;
    public readonly Material? m_pMaterial;
    public readonly Texture? m_pTexture;

    public stShader(Transform? part)
    {
        m_pTransform = part;
        m_szShaderName = "";
        m_pMaterial = null;
        m_pTexture = null;
        if (part?.GetComponent<Renderer>()?.SharedMaterial is not { } material) return;
        m_szShaderName = material.Shader.Name;
        m_pMaterial = material;
        m_pTexture = material.MainTexture;
    }

    public Renderer? Renderer => m_pTransform?.GetComponent<Renderer>();
}
