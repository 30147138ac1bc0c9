/*
 * Defines the row types of the character table: the stats of one character type at one level, and
 * plain records for tutorial outfits, story looks and motion lists. CharacterData keeps rates as
 * integers and texts as string ids, and converts both in its getters. Its model is the one thing
 * fetched at run time: Load must have finished before GetModel can give it, and the table's
 * ClearRes drops it again.
 */
namespace Dronefall.Client;

public sealed partial class zorTableCharacter
{
    /// <summary>One character type at one level. The rate fields are in ten-thousandths, their getters in percent.</summary>
    public sealed class CharacterData : AssetSource
    {
        /// <summary>
        /// Dividing by a float keeps the fraction: a stored 1550 reads as 15.5 percent, and 10000
        /// as 100.
        /// </summary>
        const float PerPercent = 100;

        public string m_Name = "";
        public int m_Index;
        public PCType m_Type;
        public int m_Level;
        public int m_Name_string;
        public float m_Volume = 1;
        public string m_Prefab_name = "";
        public int m_AttackPower;
        public int m_HP;
        public int m_DefensivePower;
        public int m_CriticalRate;
        public int m_CriticalDamage;
        public int m_HitRate;
        public int m_EvadeRate;
        public int m_Penetration_Rate;
        public int m_Penetration_Damage;
        public int m_MovingSpeed;
        public int m_BackMovingSpeed;
        public int m_InvincibleTime;
        public string m_Des = "";
        public int m_Des_string;
        public int m_Ability_1;
        public int m_Ability_2;
        public int m_Ability_3;
        public int m_Ability_4;
        public int m_Ability_5;
        /// <summary>
        /// Null until Load has filled it, and again after the table's ClearRes.
        /// </summary>
        public Node? m_CacheBone;

        public float GetCriticalaRate() => m_CriticalRate / PerPercent;

        public float GetCriticalDamage() => m_CriticalDamage / PerPercent;

        public float GetHitRate() => m_HitRate / PerPercent;

        public float GetEvadeRate() => m_EvadeRate / PerPercent;

        public float GetPenetrationRate() => m_Penetration_Rate / PerPercent;

        public float GetPenetrationDamage() => m_Penetration_Damage / PerPercent;

        public string GetCharacterName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        /// <summary>
        /// Gives the stat of this row's level for the three options that have one here. Any other
        /// option gives 0, which a caller cannot tell from a stat that is itself 0.
        /// </summary>
        public int BaseStat(OptionType option) =>
            option switch
            {
                OptionType.Attack => m_AttackPower,
                OptionType.HP => m_HP,
                OptionType.Defense => m_DefensivePower,
                _ => 0,
            };

        /// <summary>
        /// Fetches the model only when the cache holds none, so a call after a finished load reuses
        /// the node. A load that yields null leaves the cache empty, and the next call tries again.
        /// </summary>
        public async Routine Load()
        {
            // The quality goes into the key only here. A model already cached therefore stays in
            // use after the quality changes, until the cache is cleared.
            string model = $"{m_Prefab_name}_{ModelQuality.FigureKey(ModelQuality.IsLowLevel)}";
            m_CacheBone =
                m_CacheBone.OrNull()
                ?? await Address($"Arts/Actor/Character/{m_Version}", Instance.m_AssetbundleResourceName, model)
                    .LoadAsync<Node>();
        }

        /// <summary>
        /// Starts no load of its own; null means that Load has not finished, has found nothing, or
        /// that the cache was cleared since.
        /// </summary>
        public Node? GetModel() => m_CacheBone;
    }

    /// <summary>The character played in the tutorial stages.</summary>
    public sealed class PCTutorialPartsData
    {
        public PCType m_PCType;
        public int m_Level = 1;
        /// <summary>
        /// Five separate pieces, each starting at id 0 and level 1, so that changing one leaves the
        /// others alone.
        /// </summary>
        public PCEquipData[] m_EquipList = [new(), new(), new(), new(), new()];
        public List<PCTutorialSkillData> m_SkillList = [];
    }

    /// <summary>A piece worn in the tutorial; id 0 stands for the character's default of that kind.</summary>
    public sealed class PCEquipData
    {
        public EquipKindType m_EquipKindType;
        public int m_EquipID;
        public int m_Level = 1;
        public EquipAwaken m_Awaken = new();
    }

    /// <summary>The awakening of a piece worn in the tutorial.</summary>
    public sealed class EquipAwaken
    {
        public AwakenType Awaken_Type;
        public int Awaken_Grade;
    }

    /// <summary>A skill known in the tutorial.</summary>
    public sealed class PCTutorialSkillData
    {
        public int m_Level;
        public int m_SkillID;
    }

    /// <summary>The fixed look of a character in the story.</summary>
    public sealed class PCPartsData
    {
        public int m_ID;
        public PCType m_PCType;
        public int m_Level = 1;
        public int m_Hair;
        public int m_Face;
        public int m_Weapon;
        public int m_Helmet;
        public int m_Suit;
        public int m_Pants;
        public int m_Gloves;
        public int m_Costume;
    }

    /// <summary>The motions that a character loads in one context.</summary>
    public sealed class PCAnimationData
    {
        public AnimationType m_AnimationType;
        public List<string> m_MotionKeyList = [];
    }
}
