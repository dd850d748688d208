using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Framework;

/// <summary>
/// Swaps every material of one model to a named shader tinted grey with a chosen transparency (a dying object
/// turning see-through), and later gives the model its recorded materials back. The swap materials are made once
/// per model and reused by later swaps; giving the originals back lets them go.
/// </summary>
public sealed class ShaderManager
{
    public GameObject? m_pGameObject;
    public List<stShader> m_listShader = new();
    public string m_szChangeShaderName;
    public bool m_flagChangeShader;

    // The swap material of each record, by part, made on the first swap and dropped when the originals return.
    private readonly Dictionary<Transform, Material> _swapMaterials = new();
    private bool _missingShaderLogged;

    public ShaderManager(GameObject? pGameObject, string szChangeShaderName)
    {
        m_pGameObject = pGameObject;
        m_szChangeShaderName = szChangeShaderName;
        if (pGameObject is not null)
        {
            Record(pGameObject.Transform);
            foreach (var part in Descendants(pGameObject.Transform)) Record(part);
        }
        m_flagChangeShader = false;
    }

    /// <summary>Puts every recorded part on the swap shader at grey with <paramref name="fAlpha"/>.</summary>
    public void OnChangeShader(float fAlpha)
    {
        if (m_listShader.Count > 0 && !Shader.Exists(m_szChangeShaderName))
        {
            if (!_missingShaderLogged)
                Log.Warning($"shader '{m_szChangeShaderName}' not found: the materials of '{m_pGameObject?.Name}' stay as they are");
            _missingShaderLogged = true;
            return;
        }
        foreach (var record in m_listShader)
        {
            if (record.m_pTransform is not { } part || record.Renderer is not { } renderer) continue;
            if (!_swapMaterials.TryGetValue(part, out var material))
                _swapMaterials[part] = material = new Material(Shader.Find(m_szChangeShaderName));
            renderer.SharedMaterial = material;
            if (!material.HasProperty(Material.ColorName)) continue;
            material.SetColor(Material.ColorName, new Color(0.5f, 0.5f, 0.5f, fAlpha));
            material.MainTexture = record.m_pTexture;
        }
        m_flagChangeShader = true;
    }

    /// <summary>Gives every recorded renderer its recorded material back (nothing unless a swap is in effect).</summary>
    public void OnReformShader()
    {
        if (!m_flagChangeShader) return;
        m_flagChangeShader = false;
        foreach (var record in m_listShader)
            if (record.Renderer is { } renderer) renderer.SharedMaterial = record.m_pMaterial;
        _swapMaterials.Clear();
    }

    public bool IsChangeShader() => m_flagChangeShader;

    public stShader GetShader(Transform part)
    {
        var index = m_listShader.FindIndex(r => r.m_pTransform == part);
        return index >= 0 ? m_listShader[index] : new stShader(null);
    }

    public void RemoveShader(Transform part)
    {
        var index = m_listShader.FindIndex(r => r.m_pTransform == part);
        if (index < 0) return;
        m_listShader.RemoveAt(index);
        _swapMaterials.Remove(part);
    }

    /// <summary>How many swap materials the model holds now (one per recorded part while swapped, else none).</summary>
    public int SwapMaterialCount => _swapMaterials.Count;

    private void Record(Transform part)
    {
        if (part.GetComponent<Renderer>()?.SharedMaterial is null) return;
        m_listShader.Add(new stShader(part));
    }

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
