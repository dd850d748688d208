namespace Engine.Rendering;

public enum LightType
{
    /// <summary>Light from far away along the light's forward axis, like the sun.</summary>
    Directional,
}
