using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Screens.Economy.Smelting.Art;

namespace Game.Screens.Economy.Smelting;

// The lock buttons of the option popup and the lock popup: a lock costs 10000 coins, unlocking is free, and with
// two locks the free slot's button goes so that a third cannot be asked for.
public sealed partial class SmeltingUI
{
    public const ushort TextLock = 185;
    public const ushort TextLockInfo = 186;
    public const ushort TextUnlock = 188;
    public const ushort TextUnlockTitle = 191;
    public const ushort TextUnlockInfo = 192;

    /// <summary>Opens the lock popup of option slot 1-3: locking with its price, or unlocking.</summary>
    public void OpenLockPopup(int _slot)
    {
        m_pLockSlot = _slot;
        var locked = OptionSmelting.IsKind(m_pType) && _slot is >= 1 and <= Slots && Rules.IsLocked(m_pType, _slot - 1);
        SetUi(SmeltingWidgets.LockTitle, locked ? TextUnlockTitle : TextLock);
        SetUi(SmeltingWidgets.LockInfo, locked ? TextUnlockInfo : TextLockInfo);
        m_pLockPriceObject?.SetActive(!locked);
        SetUi(SmeltingWidgets.LockOkLabel, locked ? TextUnlock : TextLock);
        Open(m_pLockPopup);
    }

    /// <summary>The lock popup's confirmation on slot <see cref="m_pLockSlot"/> of the selected kind.</summary>
    public void Lock()
    {
        m_pLockPopup?.SetActive(false);
        switch (Rules.ToggleLock(m_pType, m_pLockSlot))
        {
            case OptionSmelting.LockResult.NoMoney:
                Open(m_pNoMoneyPopup);
                break;
            case OptionSmelting.LockResult.Locked:
                SetTopUI();
                break;
        }
        SetLock();
    }

    /// <summary>Lock buttons, labels and icons after the profile's flags, the lock count, the limit and the price.</summary>
    public void SetLock()
    {
        if (!OptionSmelting.IsKind(m_pType)) return;
        for (var slot = 0; slot < Slots; slot++)
        {
            var locked = Rules.IsLocked(m_pType, slot);
            if (m_pOptionLock[slot] is { } button)
            {
                button.SetActive(true);
                if (button.GetComponent<UISprite>() is { } sprite) sprite.SpriteName = SmeltingAtlas.LockButton;
            }
            SetUi(m_pOptionLockLabel[slot], locked ? TextUnlock : TextLock);
            m_pOptionLockIcon[slot]?.SetActive(locked);
        }
        m_pLockCount = Rules.LockCount(m_pType);
        LockCount();
        ShowPrice(Rules.Price(m_pType));
    }

    /// <summary>The two-lock limit: with two locks the unlocked slot's button hides; a locked one stays to unlock.</summary>
    public void LockCount()
    {
        if (!OptionSmelting.IsKind(m_pType)) return;
        for (var slot = 0; slot < Slots; slot++)
            m_pOptionLock[slot]?.SetActive(m_pLockCount < OptionSmelting.MaxLocks || Rules.IsLocked(m_pType, slot));
    }
}
