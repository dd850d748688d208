using Engine.Core;
using Engine.UI.Widgets;

namespace Game.Framework;

/// <summary>
/// The splash of the first scene. It does nothing by itself: the scene binds <see cref="NextScene"/> to the end
/// of its splash presentation, which then moves on to "Logo".
/// </summary>
public sealed class SplashUI : Behaviour
{
    public UITexture? Background_img;
    public UISprite? LoadingIcon;

    public void NextScene() => SceneManager.LoadScene(SceneNames.Logo);
}
