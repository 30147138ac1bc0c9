using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Every option of the current character wearing one equipment set, as the equipment screen sums them: the worn
/// pieces, their sets, every owned costume and drone, the always-on skills and the drone missions.
/// </summary>
public sealed class CharacterSheet
{
    readonly zorTableCharacter.CharacterData m_Row;
    readonly Dictionary<OptionType, int> m_Totals = [];

    /// <summary>The character alone; another player's profile adds what it has summed itself.</summary>
    public CharacterSheet(zorTableCharacter.CharacterData row) => m_Row = row;

    public CharacterSheet(zorTableCharacter.CharacterData row, EquipmentPlayType playType)
        : this(row)
    {
        AddBuild(CurrentBuild(playType));
        foreach (var owned in ms_CostumeList)
            if (zorTableCostume.Instance.GetCostumeByID(owned.costume_id) is { } costume)
                AddFlat([CollectionBonuses.OfCostume(costume, CostumeLevel(owned.costume_id))]);
        foreach (var (id, level) in ms_SkillList_Episode.Select(skill => (skill.id, skill.level)))
            if (CollectionBonuses.OfSkill(id, level) is { } passive)
                Add(passive.Type, Amount(passive));
        AddFlat(CollectionBonuses.OfDrones(ms_DroneList));
        AddFlat(CollectionBonuses.OfDroneMissions(ms_DroneMissionList));
    }

    /// <summary>What the sheet shows: the character's own value, and what everything adds.</summary>
    public int Total(OptionType option) => BaseOf(option) + m_Totals.GetValueOrDefault(option);

    /// <summary>Whether anything added to the option, even if it came to nothing.</summary>
    public bool Has(OptionType option) => m_Totals.ContainsKey(option);

    public void Fill(Node sheet) => StatSheet.Fill(sheet, Total);

    void AddBuild(SubCharList build)
    {
        var sets = new SetCounter();
        foreach (var (record, piece) in build.WornPieces())
        {
            AddPiece(piece, record.level);
            sets.Count(piece.Item, piece.Awakening);
        }
        AddFlat(sets.Bonuses());
    }

    void AddPiece(GearPiece piece, int level)
    {
        var group = piece.Item.m_Group;
        foreach (var (graded, growth) in piece.BaseOptions())
            Add(graded.Type, (int)GetEquipmentBaseOptionAddResearchSkill(group, graded.Type, Amount(graded) + growth));
        foreach (var option in piece.AddedOptions())
        {
            var amount = option.IsPercent
                ? (int)(option.Value * piece.Item.GetAddOptionValue(option.Type, level) / 100f)
                : option.Value;
            Add(option.Type, (int)GetEquipmentAddOptionAddResearchSkill(group, option.Type, amount));
        }
        foreach (var (socket, rune) in piece.Runes())
        {
            var rate = ResearchRaises.OfAccount(group).SocketRate(socket, learnedOnly: true) / Bonus.RateUnit;
            Add(rune.Type, rune.Value + (int)(rate * rune.Value));
        }
        AddFlat(piece.AwakeningBonuses());
    }

    static int CostumeLevel(int costumeId) =>
        Math.Clamp(GetCostumeMissionInfo(costumeId)?.m_RewardedMissionCount ?? 0, 0, CostumeLevels);

    const int CostumeLevels = 5;

    /// <summary>A percentage applies to seven options only, and is one of the character's own value.</summary>
    public int Amount(Bonus bonus) =>
        bonus.IsPercent && PercentBase(bonus.Type) is { } whole ? (int)(bonus.Value * whole / 100f) : bonus.Value;

    int? PercentBase(OptionType option) =>
        option switch
        {
            OptionType.Attack => m_Row.m_AttackPower,
            OptionType.Hit_Rate => m_Row.m_HitRate,
            OptionType.Critical_Rate => m_Row.m_CriticalRate,
            OptionType.Critical_Damage => m_Row.m_CriticalDamage,
            OptionType.HP => m_Row.m_HP,
            OptionType.Defense => m_Row.m_DefensivePower,
            OptionType.Evasion_Rate => m_Row.m_EvadeRate,
            _ => null,
        };

    int BaseOf(OptionType option) =>
        option switch
        {
            OptionType.Penetration_Rate => m_Row.m_Penetration_Rate,
            OptionType.Penetration_Damage => m_Row.m_Penetration_Damage,
            _ => PercentBase(option) ?? 0,
        };

    void AddFlat(IEnumerable<Bonus> bonuses)
    {
        foreach (var bonus in bonuses)
            Add(bonus.Type, bonus.Value);
    }

    public void Add(OptionType option, int amount) => m_Totals[option] = m_Totals.GetValueOrDefault(option) + amount;
}
