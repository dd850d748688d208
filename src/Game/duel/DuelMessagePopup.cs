using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Duel;

/// <summary>The texts of the shared message popup as the duel's ready and result screens show it.</summary>
internal static class DuelMessagePopup
{
    private const ushort TextTapToContinue = 172;
    private const ushort TextButton = 44;
    private const ushort SoundCoins = 34;

    /// <summary>
    /// The popup opened over <paramref name="screen"/>: a copy of the template in front of every panel, filled; none
    /// without the template, with an error line naming the screen (<paramref name="who"/>).
    /// </summary>
    public static GameObject? Open(UIBase screen, MyObject? profile, string who, string message, bool flagMoney, int money)
    {
        if (Resources.TryLoad<GameObject>(GlobalMessagePopup.TemplatePath) is not { } template)
        {
            Log.Error(who + ": no template '" + GlobalMessagePopup.TemplatePath + "'; message not shown: " + message);
            return null;
        }
        var popup = EngineObject.Instantiate(template);
        GlobalPopupPlacement.Place(screen, popup);
        Fill(popup.Transform, profile, message, flagMoney, money, screen.GameObject);
        return popup;
    }

    /// <summary>The message, the tap and button captions and, when asked, the coins line with its sound.</summary>
    public static void Fill(Transform popup, MyObject? profile, string message, bool flagMoney, int money, GameObject soundSource)
    {
        SharedText.Set(Part(popup, "Label_Message"), profile, message);
        SharedText.Set(Part(popup, "Label_Tap"), profile, SharedText.Ui(profile, TextTapToContinue));
        SharedText.Set(Part(popup, "Label_Button"), profile, SharedText.Ui(profile, TextButton));
        popup.Find("general pop-up/Sprite_Money")?.GameObject.SetActive(flagMoney);
        if (flagMoney)
        {
            SharedText.Set(Part(popup, "Label_Money"), profile, money.ToString(CultureInfo.InvariantCulture));
            GlobalData.OnFXSoundPlay(SoundCoins, soundSource, 1f);
        }
        else popup.Find("Serect_reward_popup")?.GameObject.SetActive(false);
    }

    public static UILabel? Part(Transform root, string name) =>
        root.FindInSubtree(name, includeInactive: true)?.GameObject.GetComponent<UILabel>();
}
