using Engine.Assets.Preloading;
using Engine.Core;
using Engine.UI.Widgets;

namespace Game.Framework;

/// <summary>
/// The splash of the first scene. The scene binds <see cref="NextScene"/> to the end of its splash presentation,
/// which then moves on to "Logo". While it shows, the game starts getting the next screens ready (the preload
/// plan "Config/Preload").
/// </summary>
public sealed class SplashUI : Behaviour
{
    public const string PreloadPlan = "Config/Preload";

    public UITexture? Background_img;
    public UISprite? LoadingIcon;

    protected override void Awake()
    {
        PreloadWarmUps.Register(ResourcePreloader.Current);
        ScenePreloadPlan.Load(PreloadPlan).Use();
    }

    public void NextScene() => SceneManager.LoadScene(SceneNames.Logo);
}
