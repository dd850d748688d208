using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// A widget canvas in the world that faces the main camera and keeps a constant size on screen (its scale grows
/// with its distance in front of the camera). Its widgets are never hidden by scene geometry.
/// </summary>
public sealed class WorldSpaceCanvas : Behaviour
{
    // Depth test "always": the canvas draws over the scene.
    public const int AlwaysPassDepthTest = 8;
    public const string DepthTestProperty = "unity_GUIZTestMode";

    private static Material? _material;

    public float scale = 1f;
    public Transform? tr;

    /// <summary>The one interface material of world canvases, made on first use.</summary>
    public static Material material
    {
        get
        {
            if (_material is null)
            {
                _material = new Material(Shader.Find("Unlit/Transparent")) { Name = "WorldSpaceCanvas" };
                _material.SetInt(DepthTestProperty, AlwaysPassDepthTest);
            }
            return _material;
        }
    }

    protected override void Awake() => tr = Transform;

    protected override void Start() => SetMaterial();

    /// <summary>Makes every widget root below draw through a world canvas (over the scene, never hidden by it).</summary>
    public void SetMaterial()
    {
        _ = material;
        foreach (var root in GameObject.GetComponentsInChildren<UIRoot>(includeInactive: true))
            if (root.GetComponent<UICanvas>() is null) root.GameObject.AddComponent<UICanvas>();
    }

    protected override void LateUpdate() => UpdateTransform(Camera.Main);

    public void UpdateTransform(Camera? camera)
    {
        if (camera is null || tr is null) return;
        tr.Rotation = camera.Transform.Rotation;
        var ahead = Vector3.Dot(tr.Position - camera.Transform.Position, camera.Transform.Forward);
        tr.LocalScale = new Vector3(scale * ahead);
    }
}
