using System.Globalization;
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Economy.Smelting;

// The four panels and the option popup's contents: pictures, levels and option texts.
public sealed partial class SmeltingUI
{
    /// <summary>Panel pictures and levels of the four equipped items.</summary>
    public void SetSlot()
    {
        for (var kind = 1; kind <= Kinds; kind++)
        {
            if (EquippedItem(kind) is { } item && m_pSlotImg[kind - 1] is { } image) image.SpriteName = item.m_szItemIconPath;
            SharedText.Set(m_pSlotLevel[kind - 1], m_pMyChar, Level(kind));
        }
    }

    /// <summary>The twelve panel option texts.</summary>
    public void SetSlotOptionLabel()
    {
        for (var kind = 1; kind <= Kinds; kind++)
            for (var slot = 0; slot < Slots; slot++)
                if (OptionText.Panel(m_pMyChar, Rules.OptionKind(kind, slot), Rules.OptionValue(kind, slot)) is { } text)
                    SharedText.Set(m_pSlotOption[kind - 1, slot], m_pMyChar, text);
    }

    /// <summary>Opens the option popup of an equipment kind 1-4.</summary>
    public void OpenOption(int _slot)
    {
        // An item without its record has no band to draw values from: its options cannot be smelted.
        if (!OptionSmelting.IsKind(_slot) || EquippedItem(_slot) is null)
        {
            Log.Warning($"smelting: no item record for kind {_slot}; its options stay closed");
            return;
        }
        m_pType = _slot;
        Open(m_pOptionPopup);
        SetOptionLabel();
        SetSmelting();
    }

    /// <summary>The popup's three option texts, each with the option's whole range on this item.</summary>
    public void SetOptionLabel()
    {
        if (!OptionSmelting.IsKind(m_pType)) return;
        var band = OptionSmelting.BandBase(Rules.Rank(m_pType));
        var table = GlobalData.g_SmeltingTemplateMgr;
        for (var slot = 0; slot < Slots; slot++)
        {
            var kind = Rules.OptionKind(m_pType, slot);
            var lo = table.GetTemplate((ushort)kind, (ushort)band).m_wMin;
            var hi = table.GetTemplate((ushort)kind, (ushort)(band + 3)).m_wMax;
            if (OptionText.Popup(m_pMyChar, kind, Rules.OptionValue(m_pType, slot), lo, hi) is { } text)
                SharedText.Set(m_pOptionInfo[slot], m_pMyChar, text);
        }
    }

    /// <summary>The selected item's picture and level, then its locks and price.</summary>
    public void SetSmelting()
    {
        if (!OptionSmelting.IsKind(m_pType)) return;
        if (EquippedItem(m_pType) is { } item && m_pItemImg != null) m_pItemImg.SpriteName = item.m_szItemIconPath;
        SharedText.Set(m_pItemLevel, m_pMyChar, Level(m_pType));
        SetLock();
    }

    private string Level(int kind) => m_pLevel[kind - 1].ToString(CultureInfo.InvariantCulture);

    private ItemTemplate? EquippedItem(int kind)
    {
        var p = m_pMyChar!;
        return kind switch
        {
            1 => p.GetRodTemplate(),
            2 => p.GetReelTemplate(),
            3 => p.GetLureTemplate(),
            4 => p.GetLineTemplate(),
            _ => null,
        };
    }
}
