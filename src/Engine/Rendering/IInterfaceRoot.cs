namespace Engine.Rendering;

/// <summary>
/// Marks a component whose object and everything below it belong to an interface: their renderers are drawn by the
/// interface's own camera, among its widgets, and never by a scene camera.
/// </summary>
public interface IInterfaceRoot;
