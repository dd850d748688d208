namespace Engine.Rendering;

/// <summary>
/// A behaviour on an object with a renderer that wants a call just before a camera draws that object
/// (<see cref="Camera.Current"/> tells which). Cameras it renders from there (<see cref="Camera.Render"/>) draw
/// before the camera that is being drawn, as a water reflection needs.
/// </summary>
public interface IWillRenderObject
{
    void OnWillRenderObject();
}
