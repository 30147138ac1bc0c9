namespace Dronefall.Client;

/// <summary>The finishing prompts shown over a weakened monster.</summary>
[TableAsset("Table_Action_Key")]
public sealed class zorTableActionKey : Table<zorTableActionKey>
{
    public enum Damage_type
    {
        Dead,
        Damage,
    }

    public List<ActionKey> m_ActionKey = [];

    public ActionKey? GetActionKeyByID(int id) => m_ActionKey.Find(row => row.m_Id == id);

    /// <summary>One prompt, ready once the monster's health in percent is at or below <see cref="m_Play_hp"/>.</summary>
    public sealed class ActionKey
    {
        public string m_Memo = "";
        public int m_Id;
        public int m_Action_type;
        public float m_Time_out;
        public int m_Play_hp;
        public int m_Play_rate;
        public string m_Motion_key = "";
        public float m_Action_range;
        public Damage_type m_Damage_type;
        public int m_Percent_damage;
        public string m_Actor_start_point = "";
        public List<PCType> m_Actor_IgnoreList = [];
    }
}
