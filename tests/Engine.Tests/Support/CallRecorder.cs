/*
 * Logs the engine callbacks a behaviour receives, in order, so that tests can compare whole
 * sequences. Several recorders may be given one Calls list, and their labels then tell them apart:
 * label "A" gives "A.Awake". Update and LateUpdate stop recording after MaxUpdates frames, which
 * keeps the list short however long a host runs.
 */
using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>A behaviour that writes every engine call it receives into a shared list.</summary>
public sealed class CallRecorder : Behaviour
{
    public List<string> Calls { get; set; } = new();
    public string Label { get; set; } = "";
    public int MaxUpdates { get; set; } = 2;

    private int _updates;

    private void Record(string call) => Calls.Add(Label.Length == 0 ? call : $"{Label}.{call}");

    protected override void Awake() => Record("Awake");
    protected override void OnEnable() => Record("OnEnable");
    protected override void Start() => Record("Start");

    protected override void Update()
    {
        // The counter rises even when nothing is recorded. With a limit of 2 it passes the test at
        // 0 and 1, and is 3 after the third update.
        if (_updates++ < MaxUpdates) Record("Update");
    }

    protected override void LateUpdate()
    {
        // Update has already raised the counter in this frame, hence the <= here: values 1 and 2
        // are recorded, 3 is not.
        if (_updates <= MaxUpdates) Record("LateUpdate");
    }

    protected override void OnDisable() => Record("OnDisable");
    protected override void OnDestroy() => Record("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Record($"Pause({paused})");
    protected override void OnApplicationQuit() => Record("Quit");
}
