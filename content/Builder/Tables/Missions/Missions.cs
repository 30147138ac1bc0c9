/*
 * Flattens the mission plan into the rows of three tables that refer to each other by mission id,
 * and adds the chests of the point event. Missions, MissionRewards and MissionEvents each work the
 * id out afresh as the set's FirstId plus the goal's place, so a change to that rule must be made
 * in all three. The chests come from a list of their own and meet the plan only in the group id
 * MissionPlan.PointEvent.
 */
namespace Dronefall.Builder;

/// <summary>The row of each planned mission.</summary>
public sealed class Missions : TableRecipe<zorTableMission>
{
    /// <summary>
    /// Values of m_Division, chosen by the set's IsPersonal.
    /// </summary>
    const int PerCharacter = 1;
    const int PerAccount = 2;

    /// <summary>
    /// Rows stand in the order of the plan's sets; within a set, Rows decides.
    /// </summary>
    protected override zorTableMission Make() => new() { m_Mission = [.. MissionPlan.All.SelectMany(Rows)] };

    /// <summary>
    /// A costume's chain is listed last step first. Another player's record names the claimed steps, and the
    /// first of the costume's rows found there stands for its level, so only this order makes that level the
    /// count of claimed steps that the owner sees.
    /// </summary>
    static IEnumerable<zorTableMission.Mission> Rows(MissionSet set)
    {
        // Places are counted before any reversal, so a costume's ids, sort ids and chain links are
        // the same as in a forward list.
        var rows = set.Goals.Select((goal, place) => Row(set, goal, place));
        return set.Costume == 0 ? rows : rows.Reverse();
    }

    /// <summary>
    /// Links to neighbours by id alone: the first step of a chain has 0 as its previous mission and
    /// the last has 0 as its next. Outside a chain both are 0.
    /// </summary>
    static zorTableMission.Mission Row(MissionSet set, Goal goal, int place)
    {
        // The third goal of the set that starts at 201 has place 2, hence id 203 and sort id 3.
        int id = set.FirstId + place;
        // Both conditions matter. Wins also links to Episode, but its Of is a mode and not a
        // stage, while raid goals name a stage but link elsewhere.
        bool leadsToStage = goal is { Type: MissionType.Stage_Particular_Clear, Link: QuickLinkType.Episode };
        return new()
        {
            m_Id = id,
            m_Sort_id = place + 1,
            m_View_type = set.View,
            m_Complete_type = set.Completion,
            m_Division = set.IsPersonal ? PerCharacter : PerAccount,
            m_Costume_id = set.Costume,
            m_Group = set.Completion == EventMissionCompleteType.Change ? set.FirstId : 0,
            m_Prev_mission = set.IsChain && place > 0 ? id - 1 : 0,
            m_Next_mission = set.IsChain && place < set.Goals.Length - 1 ? id + 1 : 0,
            m_View_name_string = Text(goal.Title),
            m_View_des_string = Text(goal.Task),
            m_Mission_type = goal.Type,
            m_Mission_sub_type = goal.Of,
            m_Mission_value = goal.Count,
            m_Quick_link = leadsToStage ? QuickLinks.ToStage(goal.Of) : (int)goal.Link,
        };
    }
}

/// <summary>What each mission pays.</summary>
public sealed class MissionRewards : TableRecipe<zorTableMissionReward>
{
    /// <summary>
    /// The main reward is put before the extras, so it is the mission's first row. A goal with two
    /// extras yields three rows under one mission id, and a goal with none yields one.
    /// </summary>
    protected override zorTableMissionReward Make() =>
        new()
        {
            m_MissionReward =
            [
                .. from set in MissionPlan.All
                from goal in set.Goals.Index()
                from prize in goal.Item.Extras.Prepend(goal.Item.Reward)
                select new zorTableMissionReward.MissionReward
                {
                    m_Mission_id = set.FirstId + goal.Index,
                    m_Reward_type = prize.Type,
                    m_Reward_id = prize.Id,
                    m_Reward_value = prize.Amount,
                },
            ],
        };
}

/// <summary>The missions of each event.</summary>
public sealed class MissionEvents : TableRecipe<zorTableMissionEvent>
{
    /// <summary>
    /// Sets without an event title are skipped. A set of five quests gives five rows that share the
    /// group and the title.
    /// </summary>
    protected override zorTableMissionEvent Make() =>
        new()
        {
            m_MissionEvent =
            [
                .. from set in MissionPlan.All
                where set.Event != ""
                from id in Enumerable.Range(set.FirstId, set.Goals.Length)
                select new zorTableMissionEvent.MissionEvent
                {
                    m_Group_id = set.EventGroup,
                    m_Mission_id = id,
                    m_View_name = set.Event,
                    m_View_name_string = Text(set.Event),
                },
            ],
        };
}

/// <summary>The three chests of the point event.</summary>
public sealed class EventChests : TableRecipe<zorTableEventMissionFeat>
{
    /// <summary>
    /// Ordered by rising points, as a chest's place becomes both its index and its panel, counted
    /// from 1.
    /// </summary>
    static readonly (int Points, Prize Prize)[] Chests =
    [
        (30, Prize.Gold(15_000)),
        (90, Prize.Minerals(80)),
        (180, Prize.Ticket(Draw.Choice)),
    ];

    /// <summary>
    /// The chest for 90 points is second, so it gets index 2 and panel 2.
    /// </summary>
    protected override zorTableEventMissionFeat Make() =>
        new()
        {
            m_EventMissionFeat =
            [
                .. Chests.Select(
                    (chest, place) =>
                        new zorTableEventMissionFeat.EventMissionFeat
                        {
                            m_Index = place + 1,
                            m_Group_id = MissionPlan.PointEvent,
                            m_Group_panel = place + 1,
                            m_Reward_title_string = Text($"{chest.Points} points"),
                            m_Point_count = chest.Points,
                            m_Reward_type = chest.Prize.Type,
                            m_Reward_id = chest.Prize.Id,
                            m_Amount = chest.Prize.Amount,
                        }
                ),
            ],
        };
}
