namespace VL2;

/// <summary>The group of the shop that an item belongs to.</summary>
public enum ShopType
{
    COMMON = 1,
    ROLE = 2,
    PET = 3,
    CLOTH = 4,
    MONEY = 5,
    POWER = 7,
    REBIRTH = 8,
    BASICPACKAGE = 9,
    ABILITYPACKAGE = 10,
    HOURGLASSPROP = 11,
    ABILITYPROP = 12,
    REMOVEAD = 13,
    GuideLine = 14,
}

/// <summary>What a shop item is paid with.</summary>
public enum ShopBuyType { NONE = 0, REAL_MONEY = 1, KEY = 2, ADV = 3, GOLD = 4 }
