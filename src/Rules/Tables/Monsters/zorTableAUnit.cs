/*
 * Holds the stat rows of the units and finds one by id with a scan of the list, giving null when
 * none matches. A row resolves its display name through its string id and its default death
 * reaction through DeathKinds.
 */
namespace Dronefall.Client;

/// <summary>The units of the A-unit stages.</summary>
[TableAsset("Table_AUnit")]
public sealed class zorTableAUnit : Table<zorTableAUnit>
{
    public string m_AssetbundleResourceName = "";
    public List<AUnit> m_AUnitList = [];

    public AUnit? GetAUnitByID(int id) => m_AUnitList.Find(row => row.m_ID == id);

    /// <summary>One unit.</summary>
    public sealed class AUnit
    {
        public string m_Name = "";
        public int m_ID;
        public string m_Prefab_body = "";
        public int m_Name_string;
        public MonsterType m_Type;
        public ArmorType m_Armor_type;
        public List<int> m_Dead_Ignore_Type = [];
        public List<SkillType> m_Immune = [];
        public List<Kncok_Immune_Type> m_Kncok_ImmuneList = [];
        public MonsterAttackType m_AttackType;
        public float m_Life_time = 1;
        public float m_AttackPower;
        public float m_DefensivePower;
        public float m_HP;
        public float m_HitRate;
        public float m_EvadeRate;
        public float m_CriticalRate;
        public float m_CriticalDamage;
        public List<int> m_Shoot_SkillList = [];
        public List<int> m_SkillList = [];
        public string m_Version = AssetSource.DefaultVersion;

        public string GetNameString() => Str(m_Name_string);

        /// <summary>
        /// Picks the lowest of reactions 1 to 4 that the row does not ignore: ignoring 1 and 2
        /// gives 3. A row that ignores all four still gets 1.
        /// </summary>
        public int GetDefaultDieType() => DeathKinds.Default(m_Dead_Ignore_Type);
    }
}
