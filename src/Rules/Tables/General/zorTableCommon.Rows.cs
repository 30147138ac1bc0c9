namespace Dronefall.Client;

public sealed partial class zorTableCommon
{
    /// <summary>What one point of an option adds to the gear score.</summary>
    public sealed class GearScore
    {
        public OptionType m_Type;
        public float m_Value;
    }

    /// <summary>Damage factors between armour classes.</summary>
    public sealed class ArmorTypePropertyDamage
    {
        public ArmorTypePropertyDamageData m_LightArmor = new();
        public ArmorTypePropertyDamageData m_NormalArmor = new();
        public ArmorTypePropertyDamageData m_HeavyArmor = new();
    }

    /// <summary>The damage factors of one armour class against each.</summary>
    public sealed class ArmorTypePropertyDamageData
    {
        public float m_LightArmor;
        public float m_NormalArmor;
        public float m_HeavyArmor;
    }

    /// <summary>The price of changing an option of equipment of one grade.</summary>
    public sealed class EquipOptionChangePrice
    {
        public int m_Grade;
        public int m_Price;
    }

    /// <summary>The tips of the pause menu in one kind of stage.</summary>
    public sealed class IngamePauseMenuTip
    {
        public StageType m_StageType;
        public List<string> m_TipInfo = [];
        public List<int> m_TipInfo_StringIndex = [];

        public string GetTipInfoString(int position) => Str(m_TipInfo_StringIndex.ElementAtOrDefault(position));
    }

    /// <summary>The price of an account's n-th extra character.</summary>
    public sealed class CharacterCreatePrice
    {
        public int m_Num;
        public UserAssetType m_AssetType;
        public int m_Amount;
    }

    /// <summary>The percent added to monsters' attack, defence and health at each difficulty.</summary>
    public sealed class GearLevel
    {
        public int m_EasyNum;
        public int m_NormalNum;
        public int m_HardNum;
    }

    /// <summary>Whether a battle mode is open.</summary>
    public sealed class StageOpenStateData
    {
        public StageType m_StageType;
        public bool m_StageOpen;
    }

    /// <summary>One quick-chat line of the raids.</summary>
    public sealed class RaidFixedTextData
    {
        public string m_Text = "";
        public int m_Index;
        public int m_StringId;
    }

    /// <summary>One stake of the one-vs-one betting.</summary>
    public sealed class SinglePvpBetting
    {
        public UserAssetType m_ItemType;
        public int m_Value;
    }

    /// <summary>The price of refreshing the special shop from the n-th time on.</summary>
    public sealed class ShopVisitRefresh
    {
        public int m_Index;
        public int m_Money;
    }

    /// <summary>One button of the language window.</summary>
    public sealed class Language
    {
        public int m_Index;
        public LanguageType m_LanguageType;
    }

    /// <summary>A price that depends on the number of purchases.</summary>
    public abstract class PriceStep
    {
        public int m_Count;
        public int m_Price;
    }

    /// <summary>The price of a supply-base buff.</summary>
    public sealed class RemainsShopPrice : PriceStep;

    /// <summary>The price of a raid ticket.</summary>
    public sealed class RaidTicketPrice : PriceStep;

    /// <summary>The price of a training ticket.</summary>
    public sealed class TrainingTicketPrice : PriceStep;

    /// <summary>The price of an event ticket.</summary>
    public sealed class EventTicketPrice : PriceStep;
}
