namespace Dronefall.Client;

/// <summary>The laboratory's arithmetic, which the client's preview and the server's books share.</summary>
public static class ResearchRules
{
    /// <summary>Most pieces of equipment that one research takes apart.</summary>
    public const int MostMaterials = 10;

    /// <summary>Points are collected from this research level on; the level shown is one less.</summary>
    public const int FirstCollectingLevel = 2;

    /// <summary>The level and the experience within it that a group reaches with <paramref name="gained"/> more.</summary>
    /// <remarks>At the highest level the tank stays full: its experience is that level's own need.</remarks>
    public static (int Level, int Exp) Fed(zorTableLapPoint levels, LabGroupType group, int level, int exp, int gained)
    {
        int total = levels.GetAcculmulateExp(group, level, exp) + gained;
        return AtTotal(levels, group, total);
    }

    /// <summary>The level and in-level experience for an accumulated experience.</summary>
    public static (int Level, int Exp) AtTotal(zorTableLapPoint levels, LabGroupType group, int total)
    {
        levels.GetLevelExpAndPointByAccExp(group, total, out int reached);
        int inLevel =
            reached < levels.m_MaxLabLevel
                ? total - levels.GetAcculmulateExp(group, reached, 0)
                : levels.GetNextLevelNeedExp(group, reached);
        return (reached, inLevel);
    }

    /// <summary>The experience that one piece of equipment gives its group.</summary>
    public static int MaterialExp(zorTableLapPointLevel fodder, LabGroupType group, zorTableItem.Item item) =>
        fodder.GetExpByGroupAndGrade(group, item.m_Grade, item.m_Grade_type);

    /// <summary>The equipment group that a research group takes apart, or none for a group that cannot be researched.</summary>
    public static EquipGroupType? MaterialGroup(LabGroupType group) =>
        group switch
        {
            LabGroupType.Weapon => EquipGroupType.Weapon,
            LabGroupType.Armor => EquipGroupType.Armor,
            LabGroupType.Accessory => EquipGroupType.Accessory,
            _ => null,
        };
}
