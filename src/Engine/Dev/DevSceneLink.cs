using Engine.Core;
using Engine.UI.Widgets;

namespace Engine.Dev;

/// <summary>Loads a scene when the button on the same object is tapped; links the engine check scenes.</summary>
public sealed class DevSceneLink : Behaviour
{
    private UIButton? _button;

    public string TargetScene { get; set; } = "";

    protected override void Awake()
    {
        _button = GetComponent<UIButton>();
        if (_button is null) Diagnostics.Log.Error($"DevSceneLink on '{Name}' needs a UIButton on the same object");
        else _button.Clicked += OnClicked;
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.Clicked -= OnClicked;
    }

    private void OnClicked(UIButton _)
    {
        if (TargetScene.Length > 0) SceneManager.LoadScene(TargetScene);
    }
}
