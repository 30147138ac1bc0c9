/*
 * Builds the A-unit's own table and, through MonsterRows, the two rows that Monsters appends to
 * the monster table. Id and health are shared constants, but the A-unit's name, type and prefab
 * are written in both places and must be changed together.
 */
namespace Dronefall.Builder;

/// <summary>The A-unit and its enemy. Both are rows of the monster table as well, which is where the game reads them.</summary>
public sealed class AUnits : TableRecipe<zorTableAUnit>
{
    /// <summary>
    /// Fixed ids, unlike those that Monsters takes from a foe and its level, and they must not meet
    /// any of those.
    /// </summary>
    public const int Unit = 9_999_996;
    public const int Dart = 9_999_001;

    const int UnitHealth = 100;

    public static IEnumerable<zorTableMonster.Monster> MonsterRows() =>
        [
            Row(Unit, "AUnit", Text("A-Unit"), MonsterType.InvincibleMonster, UnitHealth, attack: 0),
            Row(Dart, nameof(Dart), Text("Dart"), MonsterType.NormalMonster, health: 100, attack: 7),
        ];

    protected override zorTableAUnit Make() =>
        new()
        {
            m_AssetbundleResourceName = "resmonster",
            m_AUnitList =
            [
                new()
                {
                    m_ID = Unit,
                    m_Prefab_body = "Mon_AUnit",
                    m_Name_string = Text("A-Unit"),
                    m_Type = MonsterType.InvincibleMonster,
                    m_HP = UnitHealth,
                },
            ],
        };

    /// <summary>
    /// The model names both assets: "Dart" gives Mon_Dart and Icon_Mon_Dart.
    /// </summary>
    static zorTableMonster.Monster Row(int id, string model, int name, MonsterType type, int health, int attack) =>
        new()
        {
            m_ID = id,
            m_PrefabName = $"Mon_{model}",
            m_Icon = $"Icon_Mon_{model}",
            m_NameStringID = name,
            m_Type = type,
            m_HP = health,
            m_AttackPower = attack,
        };
}
