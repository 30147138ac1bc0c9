namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>Every kind of thing an account can gain or spend.</summary>
    public enum UserAssetType
    {
        None = 0,
        Mineral = 1,
        Gold = 2,
        Battery = 3,
        JobPoint = 4,
        Material = 5,
        SocialPoint = 7,
        Equipment = 8,
        GachaTicket = 9,
        GachaTicket_10 = 10,
        Drone = 11,
        DronePiece = 12,
        Drone_PvpTicket = 13,
        Drone_PvpPoint = 14,
        ResearchPoint = 15,
        Costume = 16,
        Episode_ClearPoint = 17,
        Clan_DonatePoint = 18,
        Single_PvpTicket = 19,
        Single_PvpPoint = 20,
        Event_MissionPoint = 21,
        Package_InShop = 22,
        Package_Monthly = 23,
        Package_Level = 24,
        ShipPiece = 25,
        Ship = 26,
        LottoPackage = 27,
        LottoTicket = 28,
        CostumePackage = 29,
        Package_Limit = 30,
        SelectGachaTicket = 31,
        Ship_SummonTicket = 100,
        QTR_Coin = 94,
        Training_Ticket = 95,
        Raid_Ticket = 96,
        Mileage = 97,
        Morvane_Coin = 98,
        Cash = 99,
    }

    /// <summary>The ticket kinds whose counts zorGlobalData reports.</summary>
    public enum TicketType
    {
        Battery = 1,
        Raid = 2,
        Pvp = 3,
        PvpVS = 4,
    }

    /// <summary>The kind of a material item row.</summary>
    public enum MaterialType
    {
        None = 0,
        EquipSocketMat = 2,
        DroneMat = 3,
        Booster_Exp = 4,
        Booster_Gold = 5,
        Booster_Item = 6,
        PassTicket = 7,
        Making_Method = 11,
        AwakenStone = 12,
        Aunit_Item = 13,
        SocketChange_One = 14,
        Event = 15,
        OptionChange_Total = 16,
        SocketChange_Total = 17,
        OptionChange_One = 18,
        Equip_RankUp = 19,
        Drone_Medic = 20,
        Ship_Gacha = 21,
        Transcend_Crystal = 22,
        Transcend_Recipe = 23,
    }

    /// <summary>The boosters chosen for a stage.</summary>
    public enum BoosterType
    {
        None = 0,
        Exp = 10002,
        COIN = 10012,
        ITEM = 10022,
        PASS = 10032,
    }

    /// <summary>The equipment slot kinds of a character.</summary>
    public enum EquipKindType
    {
        None = 0,
        Weapon = 1,
        Helmet = 2,
        Suit = 3,
        Pants = 4,
        Gloves = 5,
        Panel_L = 6,
        Panel_R = 7,
        Costume = 9,
        Necklace = 11,
        EarringL = 12,
        EarringR = 13,
        RingL = 14,
        RingR = 15,
        Exp = 99,
        Max = 100,
    }

    /// <summary>The grade of an equipment row.</summary>
    public enum EquipGrade
    {
        Basic = 0,
        E = 1,
        D = 2,
        C = 3,
        B = 4,
        A = 5,
        S = 6,
        SS = 7,
        SR = 8,
    }

    /// <summary>The rarity class of an equipment row.</summary>
    public enum EquipGradeType
    {
        None = 0,
        Normal = 1,
        Rare = 2,
    }

    /// <summary>The equipment groups used by popups, transcend, laboratory bonuses and the red dots.</summary>
    public enum EquipGroupType
    {
        None = 0,
        Weapon = 1,
        Armor = 2,
        Accessory = 3,
        Drone = 4,
        All = 5,
    }

    /// <summary>The option-change materials.</summary>
    public enum EquipOptionMat
    {
        OptionChange_One = 62102,
        OptionChange_Total = 62112,
    }

    /// <summary>The part kind of a socket material row.</summary>
    public enum EquipSocketMat_PartType
    {
        None = 0,
        WeaponMat = 1,
        ArmorMat = 2,
        AssistanceMat = 3,
        SocketChange_OneMat = 62002,
        SocketChange_TotalMat = 62012,
    }

    /// <summary>The equipment loadout in use.</summary>
    public enum EquipmentPlayType
    {
        None = 0,
        Episode = 1,
        Battle = 2,
        Raid = 3,
    }

    /// <summary>The awakening element of equipment.</summary>
    public enum AwakenType
    {
        None = 0,
        Fire = 1,
        Ice = 2,
        Lightning = 3,
    }

    /// <summary>Where an item can be obtained.</summary>
    public enum ItemAcquirePathType
    {
        None = 0,
        Episode = 1,
        Training = 2,
        Supply = 3,
        Outpost = 4,
        Shop = 5,
        Rankup = 6,
        Syntesis = 7,
        Beyond = 8,
    }

    /// <summary>How an equipment row's model is provided.</summary>
    public enum Item_Resources_SkinType
    {
        None = 0,
        Skin = 1,
        Link = 2,
    }

    /// <summary>The research groups of the laboratory.</summary>
    public enum LabGroupType
    {
        None = 0,
        Weapon = 1,
        Armor = 2,
        Accessory = 3,
        Drone = 4,
        Character = 5,
        Aunit = 6,
        Ship = 7,
    }

    /// <summary>The kind of a laboratory skill row.</summary>
    public enum LabSkillType
    {
        None = 0,
        Weapon_Socket = 1,
        Weapon_BaseAttribute = 2,
        Weapon_AddOption = 3,
        Armor_Socket = 101,
        Armor_BaseAttribute = 102,
        Armor_AddOption = 103,
        Accessory_BaseAttribute = 202,
    }
}
