using System.Globalization;
using Engine.Core;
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
