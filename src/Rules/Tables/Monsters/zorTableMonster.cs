/*
 * Keeps the monster rows with their battle stats, phases and cached art, found by id through a
 * dictionary built on first use. A monster's model has to be loaded with LoadMonsterModel before
 * GetMonsterModel can return it, while its icon loads on demand. ClearRes drops both caches on
 * every row, after which the model must be loaded again.
 */
namespace Dronefall.Client;

/// <summary>Every enemy and scripted figure of the battles, and a few battle-wide constants.</summary>
[TableAsset("Table_Monster")]
public sealed class zorTableMonster : Table<zorTableMonster>
{
    public enum PhaseType
    {
        None,
        Allow_damage,
        Damage_immunity,
    }

    public string m_AssetbundleResourceName = "";
    public float m_GimmickCheckArea = 10;
    public int m_Spwan_Damage_Decrease_Rate = 9000;
    public int m_ScreenBreakRateMax = 10;
    public int m_ScreenBreakRateValue = 5;
    public int m_ScreenBreakRatePower = 72;
    public List<Monster> m_Monster = [];
    Dictionary<int, Monster>? m_MonsterMap;

    /// <summary>
    /// The first call builds the map from m_Monster and passes a callback that logs a key already
    /// present. Later changes to the list do not reach the map, and an unknown id gives null.
    /// </summary>
    public Monster? GetMonsterByID(int id) =>
        (
            m_MonsterMap ??= m_Monster.MapFirst(row => row.m_ID, key => Log.Info("already key : " + key))
        ).GetValueOrDefault(id);

    public List<Monster> GetCloneListByMonsterList() => m_Monster.FindAll(row => row.m_Clone == 1);

    /// <summary>
    /// Clears just the references on the rows; the rows, and the map that points to them, stay
    /// valid.
    /// </summary>
    public override void ClearRes()
    {
        foreach (var row in m_Monster)
        {
            row.m_CacheIcon = null;
            row.m_CacheMonsterModel = null;
        }
    }

    /// <summary>One monster.</summary>
    public sealed class Monster : AssetSource
    {
        public string m_Memo = "";
        public int m_ID;
        public string m_PrefabName = "";
        public int m_NameStringID;
        public MonsterType m_Type;
        public ArmorType m_Armor_type;
        public List<int> m_Dead_Ignore_Type = [];
        public float m_Push_Distance = 1;
        public ElementType m_ElementType;
        public List<SkillType> m_Immune = [];
        public List<Kncok_Immune_Type> m_Kncok_ImmuneList = [];
        public MonsterAttackType m_AttackType;
        public float m_AttackPower;
        public float m_DefensivePower;
        public float m_HP;
        public float m_HitRate;
        public float m_EvadeRate;
        public float m_CriticalRate;
        public float m_CriticalDamage;
        public float m_Penetration_Rate;
        public float m_Penetration_Damage;
        public string m_Icon = "";
        public List<int> m_SkillList = [];
        public int m_Action_01;
        public PhaseType m_Phase_Type;
        public int m_Phase_count;
        public int m_Phase_rate;
        public List<m_PhaseData> m_PhaseDataList = [];
        public int m_Clone;
        public Texture? m_CacheIcon;
        public Node? m_CacheMonsterModel;

        /// <summary>
        /// Keeps a cached model that OrNull still yields and otherwise loads one. The quality goes
        /// into both folder and file name, so the two must agree. A model already cached is kept
        /// even if the quality setting has changed since; ClearRes makes the next call load at the
        /// current one.
        /// </summary>
        public async Routine LoadMonsterModel()
        {
            string quality = ModelQuality.FigureKey(ModelQuality.IsLowLevelOrRaid);
            m_CacheMonsterModel =
                m_CacheMonsterModel.OrNull() ?? await Art(quality, $"{m_PrefabName}_{quality}").LoadAsync<Node>();
        }

        /// <summary>
        /// Never loads: the result is null until LoadMonsterModel has finished, and again after
        /// ClearRes.
        /// </summary>
        public Node? GetMonsterModel() => m_CacheMonsterModel;

        /// <summary>
        /// Loads on the calling path the first time and stores the result; a load that gives null
        /// is tried again on the next call.
        /// </summary>
        public Texture? GetIconImage() => m_CacheIcon = m_CacheIcon.OrNull() ?? Art("Icon", m_Icon).Load<Texture>();

        public string GetNameString() => Str(m_NameStringID);

        /// <summary>Unlike <see cref="MonsterTypeToString"/>, this does not call a raid monster a boss.</summary>
        public string GetTypeString() =>
            MonsterTypeToString(m_Type == MonsterType.RaidMonster ? MonsterType.None : m_Type);

        public int GetDefaultDieType() => DeathKinds.Default(m_Dead_Ignore_Type);

        /// <summary>
        /// The version in the path comes from the row, but the bundle name comes from the table
        /// instance, so one bundle name serves all monsters.
        /// </summary>
        AssetAddress Art(string folder, string name) =>
            Address($"Arts/Monster/{m_Version}/{folder}", Instance.m_AssetbundleResourceName, name);
    }

    /// <summary>The skills of one phase of a boss.</summary>
    public sealed class m_PhaseData
    {
        public int m_HPRate;
        public int[] m_Skill = new int[5];
    }
}
