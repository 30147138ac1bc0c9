namespace Dronefall.Client;

/// <summary>What someone's laboratory skills add to the values of one equipment group.</summary>
/// <param name="logsMissingRows">Whether a learned skill without a row is logged as it is passed over.</param>
/// <param name="valueFirst">
/// Whether a raise is counted as the value times the skill's rate, then parted in ten thousand, as another player's
/// battle description counts it; the account's own sums take the share of ten thousand first.
/// </param>
/// <param name="socketKind">
/// The skills that raise sockets, where the piece's kind chooses them rather than its group, as another player's battle
/// description does (see <see cref="SocketKindOf"/>).
/// </param>
/// <param name="skipsNone">
/// Whether a value that no kind of skill raises is left at once, as the account's own sums leave it; another player's
/// sums still walk the skills for it, logging their missing rows where they log them and matching those of no kind.
/// </param>
public sealed class ResearchRaises(
    EquipGroupType group,
    IEnumerable<(int Id, int Level)> skills,
    bool logsMissingRows = true,
    bool valueFirst = false,
    LabSkillType? socketKind = null,
    bool skipsNone = false
)
{
    /// <summary>The weapon raises the weapon's sockets and the four pieces of armour the armour's; nothing else has any.</summary>
    public static LabSkillType SocketKindOf(EquipKindType kind) =>
        kind switch
        {
            EquipKindType.Weapon => LabSkillType.Weapon_Socket,
            EquipKindType.Helmet or EquipKindType.Suit or EquipKindType.Pants or EquipKindType.Gloves =>
                LabSkillType.Armor_Socket,
            _ => LabSkillType.None,
        };

    public static ResearchRaises OfAccount(EquipGroupType group) =>
        new(
            group,
            zorGlobalData
                .GetResearchSkill((LabGroupType)group)
                ?.m_ResearchSkillList.Select(skill => (skill.skill_id, skill.level))
                ?? [],
            skipsNone: true
        );

    /// <summary>The raise alone, without the value.</summary>
    public float OfBaseOption(OptionType option, float value) => Raise(Kinds.BaseOption, option, value);

    /// <param name="countsValueFirst">Where given, how this one sum is counted, in place of the set's own way.</param>
    public float OfAddedOption(OptionType option, float value, bool? countsValueFirst = null) =>
        Raise(Kinds.AddedOption, option, value, countsValueFirst ?? valueFirst);

    /// <summary>The names of the marks that light up beside a raised option: one for each skill that raises it.</summary>
    public IEnumerable<string> MarksOfBaseOption(OptionType option) => Marks(Kinds.BaseOption, option);

    public IEnumerable<string> MarksOfAddedOption(OptionType option) => Marks(Kinds.AddedOption, option);

    /// <summary>In ten-thousandths. Unlike an option, a socket takes only the first skill that names it.</summary>
    /// <param name="missingRowLine">Where given, a skill without a row is logged with it before the walk goes on.</param>
    public int SocketRate(int socket, bool learnedOnly, string? missingRowLine = null)
    {
        var kind = socketKind ?? Kinds.Socket;
        if (kind == LabSkillType.None && skipsNone)
            return 0;
        return skills
                .Where(skill => !learnedOnly || skill.Level >= 1)
                .Select(skill => RowOf(skill) ?? LogMissing(skill, missingRowLine))
                .FirstOrDefault(row => row?.m_Type == kind && row.m_Value1 is [var first, ..] && first == socket)
                ?.m_Value2
            ?? 0;
    }

    /// <summary>A rune's value as scores count it, with its raise not truncated.</summary>
    public float ScoredRuneValue(int socket, Bonus rune, bool learnedOnly, string? missingRowLine = null) =>
        rune.Value * SocketRate(socket, learnedOnly, missingRowLine) / Bonus.RateUnit + rune.Value;

    static zorTableLapSkill.LapSkill? LogMissing((int Id, int Level) skill, string? line)
    {
        if (line != null)
            Log.Error($"{line}{skill.Id}, level: {skill.Level}");
        return null;
    }

    (LabSkillType BaseOption, LabSkillType AddedOption, LabSkillType Socket) Kinds =>
        group switch
        {
            EquipGroupType.Weapon => (
                LabSkillType.Weapon_BaseAttribute,
                LabSkillType.Weapon_AddOption,
                LabSkillType.Weapon_Socket
            ),
            EquipGroupType.Armor => (
                LabSkillType.Armor_BaseAttribute,
                LabSkillType.Armor_AddOption,
                LabSkillType.Armor_Socket
            ),
            EquipGroupType.Accessory => (LabSkillType.Accessory_BaseAttribute, LabSkillType.None, LabSkillType.None),
            _ => default,
        };

    float Raise(LabSkillType kind, OptionType option, float value) => Raise(kind, option, value, valueFirst);

    float Raise(LabSkillType kind, OptionType option, float value, bool countsValueFirst)
    {
        var raise = 0f;
        if (kind == LabSkillType.None && skipsNone)
            return raise;
        foreach (var skill in skills.Where(skill => skill.Level >= 1))
        {
            if (RowOf(skill) is not { } row)
            {
                if (logsMissingRows)
                    Log.Error($"LapSkillTable is Null!  >>  id : {skill.Id}, level : {skill.Level}");
            }
            else if (row.m_Type == kind && row.m_Value1.Contains((int)option))
                raise += countsValueFirst
                    ? value * row.m_Value2 / Bonus.RateUnit
                    : row.m_Value2 / Bonus.RateUnit * value;
        }
        return raise;
    }

    IEnumerable<string> Marks(LabSkillType kind, OptionType option) =>
        kind == LabSkillType.None && skipsNone
            ? []
            : skills
                .Where(skill => skill.Level >= 1)
                .Select(RowOf)
                .Where(row => row?.m_Type == kind && row.m_Value1.Contains((int)option))
                .Select(row => row!.m_Skill_des_effect);

    static zorTableLapSkill.LapSkill? RowOf((int Id, int Level) skill) =>
        zorTableLapSkill.Instance.GetLapSkillBySkillID(skill.Id, skill.Level);
}
