/*
 * Pays out a watched rewarded video and reports a failed one to the screen that asked for it.
 * Grant picks the payout by reward kind: a flag for the aquarium slot, coins for the level-up, a
 * flag and a message for the lure effect, and a ShopAdReward entry for the shop kinds. Fail sorts
 * the same kinds but changes no profile value. Both look up the current screen through
 * GlobalData.GetUIScene and skip the display when it lacks the needed interface.
 */
using System.Globalization;
using Engine.Diagnostics;
using Game.Core;
using Game.Framework;

namespace Game.Platform.Ads;

// What a watched video grants, and what a failed one tells the screen that asked for it.
public sealed partial class QDADCombine
{
    public const ushort MessageReward = 81;
    public const ushort MessageViewsLeft = 82;
    public const ushort TextStrikeDamage = 58;
    public const ushort TextTimeLeft = 146;
    public const ushort TextMinutes = 147;
    /// <summary>
    /// Only fills the message text; GrantLureEffect sets a flag and passes no duration along.
    /// </summary>
    public const int LureEffectMinutes = 30;

    private void Grant(AdRewardKind reward)
    {
        var p = SingleTon.MyChar;
        switch (reward)
        {
            case AdRewardKind.AquaSlot:
                GlobalData.g_AquaSlotCheck = true;
                break;
            case AdRewardKind.LevelUpCoin:
                GrantLevelUpCoins(p);
                break;
            case AdRewardKind.LureEffect:
                GrantLureEffect(p);
                break;
            default:
                // A kind for which ShopAdReward.Of gives null grants nothing.
                if (ShopAdReward.Of(reward) is { } shop) GrantShop(p, shop);
                break;
        }
    }

    private static void GrantShop(MyObject p, ShopAdReward reward)
    {
        var views = reward.Views(p) + 1;
        reward.SetViews(p, views);
        reward.SaveViews(p);
        var coolDownStarted = views >= ShopAdReward.ViewLimit;
        // The view that reaches ViewLimit sets the stored count back to 0 and starts the
        // cool-down, saved both as a length and as an end time on the unbiased clock.
        if (coolDownStarted)
        {
            reward.SetViews(p, 0);
            reward.SaveViews(p);
            reward.SetCoolDown(p, reward.CoolDownSeconds, GameClock.TimeServer.GetTimeServer().AddSeconds(reward.CoolDownSeconds));
            reward.SaveCoolDown(p);
        }
        var shop = GlobalData.GetUIScene<IShopAdScreen>();
        if (shop is IShopCountdownLabels labels) reward.ShopLabel(labels);

        // Stands outside the screen checks, so the reward is paid even when the shop is not the
        // current screen.
        reward.Add(p, reward.Grant);
        var screen = GlobalData.GetUIScene<UIBase>();
        if (reward.Kind == AdRewardKind.ShopMcoin) screen?.SetTopUI();
        if (shop is IGlobalPopupScreen popup)
        {
            var item = SharedText.Ui(p, reward.ItemText);
            if (reward.ItemTextNumber >= 0) item = item.Replace("{0}", reward.ItemTextNumber.ToString(CultureInfo.InvariantCulture));
            var text = SharedText.Message(p, MessageReward) + " (" + item + ")";
            if (reward.Kind != AdRewardKind.ShopCoin)
            {
                // The local count still holds the limit after the reset, so 0 is passed once the
                // cool-down has begun.
                var left = ShopAdReward.ViewsLeft(coolDownStarted ? 0 : views, coolDownStarted);
                text += SharedText.Message(p, MessageViewsLeft).Replace("{0}", left.ToString(CultureInfo.InvariantCulture));
            }
            popup.OnGlobalPopup(text, false, 0);
            screen?.SetTopUI();
        }
        if (reward.Kind == AdRewardKind.ShopFeed)
            GlobalData.GetUIScene<IAquaFeedScreen>()?.SetFeedLabel(GlobalData.g_AquaSlotTemplateMgr.m_FishFood);
        Log.Info("ad: " + reward.RewardName);
    }

    private static void GrantLevelUpCoins(MyObject p)
    {
        // The sum is made in 64 bits and capped, as a 32-bit sum could wrap to a small amount:
        // 4294967290 plus 10 gives 4294967295, not 4.
        p.m_dwMoney = (uint)Math.Min(uint.MaxValue, (ulong)p.m_dwMoney + GlobalData.g_AdBonusCoin);
        p.SaveMoney();
        if (GlobalData.GetUIScene<IFishingAdScreen>() is { } fishing)
        {
            Log.Info("Reward-1");
            fishing.LevelUpReward();
        }
        else
        {
            Log.Info("Reward-2");
            GlobalData.GetUIScene<UIBase>()?.BaseLevelUpReward();
        }
        Log.Info("ad: LevelUp_Coin");
    }

    private static void GrantLureEffect(MyObject p)
    {
        GlobalData.ADLureEffect = true;
        if (GlobalData.GetUIScene<IFishingAdScreen>() is { } fishing)
        {
            var message = SharedText.Ui(p, TextStrikeDamage) + "50%";
            // The replacement runs over the joined string, so a {0} in either text becomes 30.
            var state = (SharedText.Ui(p, TextTimeLeft) + " : " + SharedText.Ui(p, TextMinutes))
                .Replace("{0}", LureEffectMinutes.ToString(CultureInfo.InvariantCulture));
            fishing.OpenTextPopup(message, state, 0, true);
        }
        Log.Info("ad: ADBoat_Reward");
    }

    private static void Fail(AdRewardKind reward)
    {
        // IsShopKind is a range test from ShopCoin to ShopCoinCapsule, so it depends on the order
        // of the enum.
        if (AdRequestFlags.IsShopKind(reward))
        {
            Log.Info("Aqua1");
            // The fishing screen's hook offer asks for the shop's hook video and tells its failure itself; on any
            // other screen (the aquarium's feed offer) the flags are already cleared and nothing shows.
            if (GlobalData.GetUIScene<IShopAdScreen>() is { } shop) shop.ShopADFail();
            else GlobalData.GetUIScene<IFishingAdScreen>()?.ADFail(GlobalData.ADRetry);
            return;
        }
        if (reward == AdRewardKind.LevelUpCoin)
        {
            Log.Info("Aqua3");
            return;
        }
        // No screen is told here; a failed lure video goes on to the fishing screen below.
        if (reward == AdRewardKind.AquaSlot) return;
        if (GlobalData.GetUIScene<IFishingAdScreen>() is { } fishing)
        {
            Log.Info("Aqua4");
            fishing.ADFail(GlobalData.ADRetry);
        }
    }

}
