namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>Outcomes of a payment.</summary>
    public enum PaymentResult
    {
        None = 0,
        Success = 1,
        Lack = 2,
        Fail = 3,
    }

    /// <summary>The shop of a paid-shop row.</summary>
    public enum ShopType
    {
        None = 0,
        Normal_Shop = 1,
        Coin_Shop = 2,
        Black_Shop = 3,
        Drone_Shop = 5,
        Aunit_Shop = 11,
        Ship_Shop = 12,
    }

    /// <summary>The tabs of the shop window.</summary>
    public enum ShopTabType
    {
        None = 0,
        Package = 1,
        Mineral = 2,
        Gold = 3,
        Equipment = 4,
        Costume = 5,
        Pvp_Honor = 6,
        DronePvp_Honor = 7,
        Energy = 8,
        Clan = 9,
        Mileage = 10,
    }

    /// <summary>The kinds of package offer.</summary>
    public enum PackageType
    {
        None = 0,
        One = 1,
        Step = 3,
        Month = 4,
        Level = 5,
        Condition = 6,
        Shop = 20,
        WebView = 21,
    }

    /// <summary>Package groups shown together.</summary>
    public enum PackageGroupType
    {
        None = 0,
        NotGroup = 1,
        Month = 2,
        Growth = 3,
    }

    /// <summary>Conditions that open a package offer.</summary>
    public enum PackageConditionType
    {
        None = 0,
        EquipEnchant = 11,
        EquipRankUp = 12,
        Episode_Success = 13,
        Episode_Fail = 14,
        Raid_Success = 15,
        Raid_Fail = 16,
    }

    /// <summary>The places and moments where a package offer is shown.</summary>
    public enum PackageViewType
    {
        None = 0,
        In_Lobby = 101,
        LevelUp = 102,
        In_Shop = 103,
        In_Shop_Package = 104,
        In_Shop_Energy = 105,
        In_Shop_Gold = 106,
        In_Shop_Mineral = 107,
        Lack_Energy = 108,
        Lack_Gold = 109,
        Lack_Mineral = 110,
        In_Costume = 111,
        Die_Episode = 112,
    }
}
