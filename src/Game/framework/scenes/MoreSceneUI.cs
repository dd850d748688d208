using Engine.Core;
using Game.Core;

namespace Game.Framework.Scenes;

/// <summary>
/// The page of the other games recommended to the player. Its close button and the back key go back to the scene
/// it was opened from.
/// </summary>
public sealed class MoreSceneUI : UIBase
{
    public const string CloseButtonName = "CloseBtn";

    public override void BackButtonInput() => GoBack();

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject != null && pObject.Name == CloseButtonName)
        {
            GoBack();
            return;
        }
        base.OnUIEventResult(pObject);
    }

    private void GoBack()
    {
        GlobalData.OnFXSoundPlay(SceneChangeSoundId, GameObject, 1f);
        GlobalData.OnNextScene("", false, "");
    }
}
