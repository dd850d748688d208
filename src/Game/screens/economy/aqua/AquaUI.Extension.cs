/*
 * Offers, charges and adds the extra slots of the shown tank. OfferExtension opens the confirm
 * popup, and ConfirmExtension then takes the coins or starts the video. Coins lead to AddSlots at
 * once; a video leads there later, when TakeSlotVideo finds g_AquaSlotCheck raised.
 */
using Game.Core;
using Game.Platform;
using Game.Platform.Ads;

namespace Game.Screens.Economy.Aqua;

// Two more slots for the shown tank: the first pair for a video, every later pair for the tank's coin price.
public sealed partial class AquaUI
{
    public const ushort MessageExtension = 22;
    public const string GiftIcon = "IC_shop_gift_icon";

    private void OfferExtension()
    {
        var capacity = Aqua.SlotMax(Tank);
        if (!AquaRules.CanExtend(capacity) || !Aqua.m_ActiveAqua.ElementAtOrDefault(Tank)) return;
        // Tags the confirm popup as the extension question, as 0 tags the paid feeding.
        m_FlagAquaPopup = 4;
        if (AquaRules.ExtensionNeedsVideo(capacity))
        {
            SetActiveAquaPopup(true, MessageExtension, null, "0", food: false);
            Show(AquaWidgets.ConfirmAd, true);
        }
        else
        {
            SetActiveAquaPopup(true, MessageExtension, null, Coins(m_pAquaTemplate?.m_dwSlotExtensionCost ?? 0), food: false);
            Show(AquaWidgets.ConfirmAd, false);
        }
    }

    private void ConfirmExtension()
    {
        Sound(SoundTap);
        Show(AquaWidgets.ConfirmAd, false);
        // Capacity is read again rather than carried over from the offer, so the limit and the
        // kind of payment fit the tank as it is now.
        var capacity = Aqua.SlotMax(Tank);
        if (!AquaRules.CanExtend(capacity)) return;
        if (!AquaRules.ExtensionNeedsVideo(capacity))
        {
            var p = m_pMyChar!;
            var cost = m_pAquaTemplate?.m_dwSlotExtensionCost ?? 0;
            // Tested before the subtraction so the balance cannot go below zero; having exactly
            // the cost is enough.
            if (p.m_dwMoney < cost)
            {
                ShowNoMoneyPopup();
                return;
            }
            p.m_dwMoney -= cost;
            p.SaveMoney();
            SetTopUI();
            AddSlots();
            return;
        }
        if (IsOnline)
        {
            QDADs.Instance.m_AdCombine.AuaVideoShow = true;
            PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);
        }
        else
        {
            SetActiveGlobalPopup(true, MessageNoConnection);
        }
    }

    private void AddSlots()
    {
        Aqua.BuyMaxSlot();
        SetGrid(Tank, false);
        Aqua.OnDataSave();
    }

    // A watched slot video is taken on the next frame of this screen.
    private void TakeSlotVideo()
    {
        if (!GlobalData.g_AquaSlotCheck) return;
        // Lowered before the slots are added, so one raise gives one extension.
        GlobalData.g_AquaSlotCheck = false;
        AddSlots();
        SetSprite(AquaWidgets.ConfirmIcon, GiftIcon);
    }
}
