/*
 * Starts from a character's table values and adds a build's pieces, sets, costumes, drones and
 * skills on top. Each source is turned into whole-number bonuses that end in Add, which writes to
 * the running totals. The starting values are also kept apart and unchanged, so the order of the
 * sources can't change what a percentage is worth. AddBuild adds to whatever is already there, so
 * calling it twice on one instance counts the build twice.
 */
namespace Dronefall.Client;

/// <summary>Sums a build into attack, defence and HP. Every contribution is truncated before it is added.</summary>
sealed class HeadlineStats(zorTableCharacter.CharacterData character)
{
    /// <summary>The options in the order of a stat array.</summary>
    public static readonly OptionType[] Order = [OptionType.Attack, OptionType.Defense, OptionType.HP];

    /// <summary>
    /// Must list its values in the same sequence as Order, because Amount looks them up by that
    /// index.
    /// </summary>
    readonly int[] baseValues = [character.m_AttackPower, character.m_DefensivePower, character.m_HP];

    public int[] Totals { get; } = [character.m_AttackPower, character.m_DefensivePower, character.m_HP];

    public void AddBuild(zorGlobalData.SubCharList build, bool skillsMayBePercent)
    {
        var sets = new SetCounter();
        foreach (var (_, piece) in build.WornPieces())
        {
            AddPiece(piece);
            sets.Count(piece.Item, piece.Awakening);
        }
        // Set bonuses depend on how many pieces are worn, so they are read only after the loop has
        // counted them all.
        AddFlat(sets.Bonuses());
        AddFlat(CollectionBonuses.OfCostumesWithoutLevels(build.m_CostumeList));
        AddFlat(CollectionBonuses.OfDrones(build.m_DroneList));

        var skills = build
            .m_SkillList_Episode.Select(skill => CollectionBonuses.OfSkill(skill.id, skill.level))
            .OfType<Bonus>();
        // AddFlat ignores IsPercent, so with false a skill worth 5 percent would count as 5
        // points.
        if (skillsMayBePercent)
            AddBySign(skills);
        else
            AddFlat(skills);
    }

    /// <summary>A percentage is one of the character's base value, never of the running total.</summary>
    public void AddBySign(IEnumerable<Bonus> bonuses) =>
        AddFlat(bonuses.Select(bonus => new Bonus(bonus.Type, Amount(bonus))));

    void AddPiece(GearPiece piece)
    {
        var group = piece.Item.m_Group;
        // Growth joins the graded value before the research call, so the call works on their sum
        // and the result is truncated once.
        foreach (var (graded, growth) in piece.BaseOptions())
            Add(
                graded.Type,
                (int)zorGlobalData.GetEquipmentBaseOptionAddResearchSkill(group, graded.Type, Amount(graded) + growth)
            );
        foreach (var option in piece.AddedOptions())
        {
            // A percentage here is one of the item's own value for that option at the piece's
            // level, not of the character's base value.
            var amount = option.IsPercent
                ? PercentOf(piece.Item.GetAddOptionValue(option.Type, piece.Level), option.Value)
                : option.Value;
            Add(option.Type, (int)zorGlobalData.GetEquipmentAddOptionAddResearchSkill(group, option.Type, amount));
        }
        foreach (var (socket, rune) in piece.Runes())
        {
            // With a socket rate of 1500 ten-thousandths, a rune of 50 gains 7.5, truncated to 7,
            // and adds 57.
            var rate = ResearchRaises.OfAccount(group).SocketRate(socket, learnedOnly: true) / Bonus.RateUnit;
            Add(rune.Type, rune.Value + (int)(rate * rune.Value));
        }
        AddFlat(piece.AwakeningBonuses());
    }

    /// <summary>
    /// A type outside Order has index -1, for which ElementAtOrDefault gives 0, so its percentage
    /// comes to 0.
    /// </summary>
    int Amount(Bonus bonus) =>
        bonus.IsPercent
            ? PercentOf(baseValues.ElementAtOrDefault(Order.IndexOf(bonus.Type)), bonus.Value)
            : bonus.Value;

    /// <summary>
    /// 15 percent of 250 is 37.5 and gives 37.
    /// </summary>
    static int PercentOf(int whole, int percent) => (int)(percent * whole / 100f);

    void AddFlat(IEnumerable<Bonus> bonuses)
    {
        foreach (var bonus in bonuses)
            Add(bonus.Type, bonus.Value);
    }

    void Add(OptionType type, int amount)
    {
        if (Order.IndexOf(type) is >= 0 and var index)
            Totals[index] += amount;
    }
}
