namespace Dronefall.Client;

public sealed partial class zorTableShopPaid
{
    /// <summary>One item on sale.</summary>
    public sealed class ShopPaid : AssetSource
    {
        public int m_Shop_id;

        /// <summary>Shop id under which the item's free-item action is found.</summary>
        public int m_Free_shop;
        public int m_Shop_platform;

        /// <summary>Display order in the shop, drone-shop and ship-shop lists.</summary>
        public int m_Sort_id;
        public string m_Shop_name = "";
        public int m_Shop_name_string;
        public string m_Shop_des = "";
        public int m_Shop_des_string;
        public string m_Shop_des_event = "";
        public int m_Shop_des_event_string;
        public ShopType m_Shop_type;
        public int m_Shop_tap;

        /// <summary>Store product id of a real-money item.</summary>
        public string m_Inapp_name = "";
        public UserAssetType m_Inven_check;
        public UserAssetType m_Item_type;
        public int m_Item_type_id;
        public int m_Amount;
        public UserAssetType m_Price_type;
        public float m_Price_us;
        public int m_Price_kor;
        public string m_Shop_icon = "";

        /// <summary>Main icon name, used by the lobby's package icons.</summary>
        public string m_Main_icon = "";
        public int m_Eff_bg;

        /// <summary>Sub type with which a purchase advances the Shop_Purchase missions.</summary>
        public int m_Mission_sub_type;
        public int m_Mission_sub_count;
        public int m_Limit_drone_buy;

        /// <summary>1: using the item from the inventory draws from a gacha.</summary>
        public int m_Gacha_show;

        [NotCopied]
        public Texture? m_CacheIcon;

        [NotCopied]
        public Texture? m_MainIconCacheIcon;

        public string GetShop_name() => Str(m_Shop_name_string);

        public string GetShop_des() => Str(m_Shop_des_string);

        public string GetShop_des_event() => Str(m_Shop_des_event_string);

        public Texture? GetIconImage() => m_CacheIcon = m_CacheIcon.OrNull() ?? Icon(m_Shop_icon);

        public Texture? GetMainIconImg() => m_MainIconCacheIcon = m_MainIconCacheIcon.OrNull() ?? Icon(m_Main_icon);

        Texture? Icon(string name) => LoadArt(this, $"Arts/Shop/Paid/{m_Version}/Icon", "ShopIcon_" + name);
    }

    /// <summary>A free use or a ten-draw show of a shop item.</summary>
    public sealed class ShopPaidAction
    {
        /// <summary>The shop id of the item the action belongs to.</summary>
        public int m_ID;
        public Group m_Group;
        public ActionType m_ActionType;
        public int m_TotalBuyCount;
        public List<int> m_RemainStr = [];

        /// <summary>Minutes after a free use before the free action can be used again.</summary>
        public int m_FreeMin;

        public enum Group
        {
            None = 0,
            Free_ShopPaidItem = 1,
            Drone_RandomBox = 2,
            Equipment_RandomBox = 3,
            Material_RandomBox = 4,
        }

        public enum ActionType
        {
            None = 0,
            Free_EquipItem = 1,
            Free_RareEquipItem = 2,
            Show_Drone10 = 3,
            Show_Equip10 = 4,
            Show_Material10 = 5,
            Free_Energy = 6,
        }
    }
}
