using Engine.Core;
using Game.Core;
using Game.Platform;

namespace Game.Framework.Scenes;

/// <summary>
/// The page of the maker's other games (the cross-promotion screen). Its game, more and start buttons act through
/// their <see cref="MoreButton"/>; the close button and the back key go back to the scene it was opened from.
/// </summary>
public sealed class MoreSceneUI : UIBase
{
    public const string CloseButtonName = "CloseBtn";

    private UIMoregames? Moregames => GameObject.FindObjectOfType<UIMoregames>();

    public override void BackButtonInput() => GoBack();

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject != null && pObject.Name == CloseButtonName)
        {
            GoBack();
            return;
        }
        if (pObject?.GetComponent<MoreButton>() is { } button)
        {
            GlobalData.OnFXSoundPlay(SceneChangeSoundId, GameObject, 1f);
            button.OnClick();
            return;
        }
        base.OnUIEventResult(pObject);
    }

    private void GoBack()
    {
        GlobalData.OnFXSoundPlay(SceneChangeSoundId, GameObject, 1f);
        if (Moregames is { } screen) screen.backkey();
        else GlobalData.OnNextScene("", false, "");
    }
}
