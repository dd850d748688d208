using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Fishing;

// The secret stage's own operations on the fishing screen: its two buttons, the window that opens for ten minutes,
// and the drop of a stage catch, a treasure or an ordinary item.
public sealed partial class FightingUI
{
    public const ushort SecretWindowLength = 600;
    public const ushort MessageSecretLocked = 55, MessageSecretLevel = 71;
    public const ushort MessageDropCoins = 4, MessageDropGift = 6, MessageTreasure = 50, MessageTreasureFull = 52;
    public const string SecretAnalyticsScreen = "SecretFishingScene";

    /// <summary>The set being evaluated (first and end treasure index) and the running count of its evaluation.</summary>
    public int startNum, EndNum, temp;

    /// <summary>The last draw of a drop on the second treasure number.</summary>
    public int treasureRand = -1;

    /// <summary>"Secret_btn" enters the open window's stage; the locked "Secret_off_btn" may open the window.</summary>
    public void OnSecretButton(string name)
    {
        if (m_pMyChar is not { } p) return;
        if (name == "Secret_btn")
        {
            PlatformStandIns.Store.AnalyticsLogScreen(SecretAnalyticsScreen);
            EnterSecretStage(p);
            return;
        }
        if (!OpenSecretCheck()) ShowMessage(p.m_wLevel < SecretOpenLevel ? MessageSecretLevel : MessageSecretLocked);
    }

    /// <summary>
    /// The locked button's check: from level 10, with the window closed and 21 counted fish, the count starts again,
    /// the window opens and the reward button rests until it closes. False (nothing changed) otherwise.
    /// </summary>
    public bool OpenSecretCheck()
    {
        if (m_pMyChar is not { } p || p.m_wLevel < SecretOpenLevel || p.m_flagOpenSecret || p.SecretOpenCount < SecretOpenTotal)
            return false;
        p.SecretOpenCount = 0;
        p.SaveSecretOpenCount();
        ShowSecretOpenCount(p);
        p.m_rewardClickNum = 0;
        OpenSecretWindow();
        GlobalData.QuestCountUp(6, 0);
        QuestStateCheck();
        Show(Widget("reward_off"), true);
        Show(Widget("Sprite_Coin_02"), false);
        if (WidgetPart<UIButtonScale>("reward_btn") is { } press) press.Enabled = false;
        m_flagOnFullBanner = true;
        p.SaveRewardClickNum();
        return true;
    }

    /// <summary>
    /// Opens the secret window for ten minutes of the unbiased clock, swaps the locked button for the open one and
    /// asks whether to go in now (message 48).
    /// </summary>
    public void OpenSecretWindow()
    {
        if (m_pMyChar is not { } p) return;
        p.m_flagOpenSecret = true;
        p.m_wSecretOpenEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(SecretWindowLength);
        p.m_wSecretOpenTime = SecretWindowLength;
        SecretTime = 0f;
        p.SaveFlagOpenSecret();
        p.SaveSecretOpenTime();
        Show(m_pSecretBtn ?? Widget("Secret_btn"), true);
        Show(m_pSecretOffBtn ?? Widget("Secret_off_btn"), false);
        uiBaseSelectPopup(MessageText(MessageSecretStage), SelectSecretStage);
    }

    /// <summary>
    /// The drop of a secret-stage catch was tapped: a treasure on the window's treasure numbers, an item otherwise.
    /// The drop goes once taken, so that one catch gives one drop.
    /// </summary>
    public void OnDropItem()
    {
        if (m_pMyChar is not { SecretMode: true } p || Widget("Drop_item") is not { ActiveSelf: true } dropped) return;
        dropped.SetActive(false);
        var drop = SecretDrops.Decide(p.m_rewardGetNum, p.m_wRewardTreasureNum, out var draw);
        if (draw >= 0) treasureRand = draw;
        if (drop == SecretDrop.Treasure) GetTreasure();
        else GetNormalItem();
    }

    /// <summary>One of the 48 treasures; one already found five times turns into 1,000 coins.</summary>
    public void GetTreasure()
    {
        if (m_pMyChar is not { } p) return;
        var id = SecretDrops.DrawTreasure();
        var index = id - 1;
        if (index >= p.m_wTreasureCount.Length)
        {
            Engine.Diagnostics.Log.Warning($"fishing: the profile holds no treasure {id}; the drop gives nothing");
            return;
        }
        if (p.m_wTreasureCount[index] < Screens.Hub.TreasureRules.MaxLevel)
        {
            p.m_wTreasureCount[index]++;
            uiBasePopup(MessageText(MessageTreasure), false, id, false, false, false, false, false, false, true);
            ShowTreasurePicture(id);
        }
        else
        {
            p.m_dwMoney = Saturating.Add(p.m_dwMoney, (uint)SecretDrops.TreasureCoins);
            uiBasePopup(MessageText(MessageTreasureFull), true, SecretDrops.TreasureCoins, false, false, false, false, false, false, false);
            p.SaveMoney();
            SetTopUI();
        }
        GlobalData.QuestCountUp(7, 0);
        p.SaveTreasureBookCount(index);
        SetTreasureBuff((ushort)index);
        QuestStateCheck();
        if (p.m_wTreasureCount[index] == 1)
        {
            p.m_wTreasureFirstGet[index] = true;
            p.SaveTreasureFirstGet(index);
        }
        p.TreasureNew();
        SetMenuNew();
    }

    /// <summary>Evaluates the set that holds treasure index <paramref name="wTID"/> and saves its buff level.</summary>
    public void SetTreasureBuff(ushort wTID)
    {
        if (m_pMyChar is not { } p) return;
        startNum = TreasureSets.SetOf(wTID) * TreasureSets.PerSet;
        EndNum = startNum + TreasureSets.PerSet;
        temp = 0;
        for (var i = startNum; i < EndNum && i < p.m_wTreasureCount.Length; i++)
            if (p.m_wTreasureCount[i] > 0) temp++;
        TreasureSets.Reevaluate(p, wTID);
    }

    /// <summary>An ordinary item, from the two tables in turn: coins, capsules, duel coins or hooks.</summary>
    public void GetNormalItem()
    {
        if (m_pMyChar is not { } p) return;
        var secondTable = SelectSecretItem;
        SelectSecretItem = !SelectSecretItem;
        switch (SecretDrops.DrawItem(secondTable))
        {
            case SecretItem.Coins:
                var coins = Engine.Mathematics.GameRandom.Range(1, 3) * Math.Max(0, CatchCoins);
                p.m_dwMoney = Saturating.Add(p.m_dwMoney, (uint)coins);
                uiBasePopup(MessageText(MessageDropCoins), true, coins, false, false, false, false, false, false, false);
                p.SaveMoney();
                break;
            case SecretItem.Capsules:
                GiveCapsules(p, Engine.Mathematics.GameRandom.Range(0, 3));
                return;
            case SecretItem.DuelCoins:
                var duel = Engine.Mathematics.GameRandom.Range(SecretDrops.MinDuelCoins, SecretDrops.MaxDuelCoins + 1);
                p.m_dwMultiMoney = Saturating.Add(p.m_dwMultiMoney, (uint)duel);
                uiBasePopup(MessageText(MessageDropCoins), true, duel, false, true, false, false, false, false, false);
                p.SaveMultiMoney();
                break;
            case SecretItem.Hooks:
                p.m_wNeedle = Saturating.Add(p.m_wNeedle, (uint)SecretDrops.HookGift);
                uiBasePopup(MessageText(MessageDropGift), true, SecretDrops.HookGift, false, false, true, false, false, false, false);
                p.SaveNeedle();
                break;
        }
        SetTopUI();
    }

    // The catch's coin value as the landing worked it out (the bare template value in the stage).
    private int CatchCoins => m_nFishMoney;

    // Two capsules of one kind: 0 experience, 1 coin, 2 striking time.
    private void GiveCapsules(MyObject p, int kind)
    {
        var gift = (uint)SecretDrops.CapsuleGift;
        switch (kind)
        {
            case 0:
                p.CapsuleItemXP = Saturating.Add(p.CapsuleItemXP, gift);
                p.SaveCapsuleItemXP();
                break;
            case 1:
                p.CapsuleItemCoin = Saturating.Add(p.CapsuleItemCoin, gift);
                p.SaveCapsuleItemCoin();
                break;
            default:
                p.CapsuleItemSTime = Saturating.Add(p.CapsuleItemSTime, gift);
                p.SaveCapsuleItemSTime();
                break;
        }
        uiBasePopup(MessageText(MessageDropGift), false, SecretDrops.CapsuleGift, false, false, false, true, kind == 1, kind == 2, false);
    }

    // The popup's treasure line shows the found treasure's picture.
    private void ShowTreasurePicture(int id)
    {
        if (m_pPopup?.Transform.FindInSubtree("Treasure_item_icon", includeInactive: true)?.GameObject.GetComponent<UISprite>() is not { } icon)
            return;
        var item = GlobalData.g_ItemTemplateMgr.GetTemplate((ushort)(Screens.Hub.TreasureRules.FirstItemId + id));
        if (item is not { m_szItemIconPath.Length: > 0 }) return;
        // The treasures' pictures are the treasure book's; its atlas is drawn on first use.
        Screens.Hub.BookAtlas.Install();
        icon.SpriteName = item.m_szItemIconPath;
    }
}
