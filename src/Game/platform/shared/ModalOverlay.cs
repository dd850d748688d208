using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;

namespace Game.Platform;

/// <summary>
/// One modal overlay of the <see cref="OverlayHost"/>: a widget root of its own above the screens with a dimmed
/// backdrop that swallows touches, and its content under "Camera". Closing it (a button of the content, or the
/// back key when allowed) destroys it and runs its close action once.
/// </summary>
public sealed class ModalOverlay : Behaviour
{
    public const string CameraName = "Camera";
    public const string BackdropName = "ModalOverlay_Backdrop";

    private Action? _closed;

    /// <summary>The content: the dialog copied from its template.</summary>
    public GameObject? Content { get; internal set; }

    /// <summary>Whether the back key closes it (and runs its close action).</summary>
    public bool ClosesOnBack { get; set; } = true;

    public bool IsClosed { get; private set; }

    /// <summary>The widget root that reports the content's taps (<see cref="UIRoot.WidgetTapped"/>).</summary>
    public UIRoot? Root => GetComponent<UIRoot>();

    internal void OnClosed(Action? closed) => _closed = closed;

    /// <summary>Closes the overlay; the close action runs now, once.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        OverlayHost.Forget(this, closedByPlayer: true);
        if (GameObject.IsAlive) Destroy(GameObject);
        var closed = _closed;
        _closed = null;
        try
        {
            closed?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"the close action of overlay '{GameObject.Name}' threw");
        }
    }

    protected override void Update()
    {
        if (IsClosed || !ClosesOnBack || !ReferenceEquals(OverlayHost.Top, this)) return;
        if (Input.GetKeyUp(KeyCode.Escape)) Close();
    }

    // Ended without a close (the run ends): nothing is waiting for it any more.
    protected override void OnDestroy()
    {
        if (IsClosed) return;
        IsClosed = true;
        OverlayHost.Forget(this, closedByPlayer: false);
    }
}
