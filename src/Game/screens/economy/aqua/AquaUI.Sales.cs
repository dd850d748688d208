using Engine.Core;
using Game.Core;
using Game.Core.Tables;
using Game.Platform;

namespace Game.Screens.Economy.Aqua;

// The three sales: the selected fish, every fully grown fish, every fish. A sale pays exactly what its popup showed
// and removes exactly the fish it listed, so a fish that grows while the popup is open stays, unsold and unpaid.
public sealed partial class AquaUI
{
    public const ushort MessageSellMany = 19, MessageSellOne = 20, MessageNothingToSell = 21;
    public const float MoveSellEffectSeconds = 1f;

    private void OfferSellSelected()
    {
        if (m_pSelectAquaSaveTemplate is not { } fish) return;
        m_bFlagMaxFish = fish.m_MaxMark;
        if (m_isMoveSellEffect) return;
        m_pAquaSlotList = [fish];
        m_SellFishCount = 1;
        m_SellFishMoney = fish.m_CurrentSellMoney;
        m_FlagAquaPopup = 3;
        SetActiveAquaPopup(true, MessageSellOne, null, Coins(m_SellFishMoney), food: false);
    }

    private void OfferSellGrown()
    {
        m_pAquaSlotList = Aqua.GetAquaList(Tank).FindAll(f => f.m_MaxMark);
        m_SellFishCount = m_pAquaSlotList.Count;
        m_SellFishMoney = SumPrices(m_pAquaSlotList);
        m_FlagAquaPopup = 2;
        if (m_SellFishCount > 0)
        {
            m_bFlagMaxFish = true;
            SetActiveAquaPopup(true, MessageSellMany, m_SellFishCount.ToString(System.Globalization.CultureInfo.InvariantCulture), Coins(m_SellFishMoney), food: false);
        }
        else
        {
            SetActiveGlobalPopup(true, MessageNothingToSell);
        }
    }

    private void OfferSellAll()
    {
        m_pAquaSlotList = Aqua.GetAquaList(Tank);
        m_SellFishCount = m_pAquaSlotList.Count;
        m_SellFishMoney = SumPrices(m_pAquaSlotList);
        m_FlagAquaPopup = 1;
        if (m_SellFishCount > 0) SetActiveAquaPopup(true, MessageSellMany, m_SellFishCount.ToString(System.Globalization.CultureInfo.InvariantCulture), Coins(m_SellFishMoney), food: false);
        else SetActiveGlobalPopup(true, MessageNothingToSell);
    }

    private static int SumPrices(List<AquaSlotTemplate> fish)
    {
        long sum = 0;
        foreach (var f in fish) sum += f.m_CurrentSellMoney;
        return (int)Math.Clamp(sum, 0, int.MaxValue);
    }

    // The fish of the popup that are still in the tank (one could have been moved or sold meanwhile).
    private List<AquaSlotTemplate> ListedFish() => m_pAquaSlotList.FindAll(f => Aqua.GetTList().Contains(f) && f.m_AquaID == Tank);

    /// <summary>Sells the fish of the popup: kind 3 the selected fish, 2 the fully grown ones, 1 all.</summary>
    private void ConfirmSale(int kind)
    {
        var p = m_pMyChar!;
        var listed = ListedFish();
        if (listed.Count == 0) return;
        // What the popup showed, for the fish still there.
        var paid = listed.Count == m_pAquaSlotList.Count ? m_SellFishMoney : SumPrices(listed);
        Sound(SoundCoins);
        p.m_dwMoney = (uint)Math.Min(uint.MaxValue, (ulong)p.m_dwMoney + (uint)Math.Max(0, paid));
        p.SaveMoney();
        SetTopUI();
        var grownCount = listed.Count(f => f.m_MaxMark);
        var experience = kind switch
        {
            3 => listed[0].m_MaxMark ? paid : 0,
            2 => paid,
            _ => 0,
        };
        if (experience > 0) p.ExpUp((uint)experience);
        for (var i = 0; i < (kind == 2 ? listed.Count : grownCount); i++)
            GlobalData.QuestCountUp(AquaRules.SaleQuestKind, 1);
        foreach (var fish in listed) Aqua.DelTItem(fish);
        ClearSelection();
        if (kind == 2)
        {
            PlatformStandIns.Store.NewAnalyticsLogScreen("AdNet_AquaMaxFishSell");
            PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
        }
        Aqua.SetFullMark();
        SetGrid(Tank, true);
        if (kind == 3) StartMoveSellEffect();
        else
        {
            Show(AquaWidgets.Explain, false);
            ShowGrowPanel(false);
        }
        if (p.m_flagLevelUp)
        {
            BaseLevelUpPopup();
            p.m_flagLevelUp = false;
        }
        SetTopUI();
        m_pAquaSlotList = new();
        Aqua.OnDataSave();
    }

    /// <summary>The move or sale effect over the grow panel for a second; selection, sales and moves wait for it.</summary>
    private void StartMoveSellEffect()
    {
        m_isMoveSellEffect = true;
        Show(AquaWidgets.MoveEffect, true);
        StartCoroutine(MoveSellEffect(MoveSellEffectSeconds));
    }

    private System.Collections.IEnumerator MoveSellEffect(float seconds)
    {
        yield return new Engine.Timing.WaitForSeconds(seconds);
        Sound(SoundTouch);
        Show(AquaWidgets.MoveEffect, false);
        Show(AquaWidgets.Explain, false);
        ShowGrowPanel(false);
        m_isMoveSellEffect = false;
    }
}
