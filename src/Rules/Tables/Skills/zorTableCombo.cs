namespace Dronefall.Client;

/// <summary>The option bonus of each combo count.</summary>
[TableAsset("Table_Combo")]
public sealed class zorTableCombo : Table<zorTableCombo>
{
    public List<Combo> m_Combo = [];

    public Combo? GetComboByComboCount(int count) => m_Combo.Find(row => row.m_Combo_count == count);

    /// <summary>The bonus of one count.</summary>
    public sealed class Combo
    {
        public int m_Combo_count;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Value;
    }
}
