/*
 * Writes the tables that say what stages pay: bundle contents, star chests, clear-point offers,
 * rating ladders, nova rewards and chances, and wave pay. Each recipe's Make builds its whole
 * table at once from the stage plan, Balance and Loot. StageRewards writes out the bundles of
 * Loot, and the ladders, nova and wave rows name those bundles by id, so both sides must draw on
 * the same Loot. Star chests and clear offers carry their prize in the row itself and need no
 * bundle.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Builder.Prize;

namespace Dronefall.Builder;

/// <summary>The lines of every bundle of <see cref="Loot"/>.</summary>
public sealed class StageRewards : TableRecipe<zorTableStageReward>
{
    /// <summary>
    /// Gives each prize type the text that names it. Only types listed here get a name row, so a
    /// bundle with a new type of prize needs an entry as well.
    /// </summary>
    static readonly Dictionary<UserAssetType, int> Names = new()
    {
        [UserAssetType.Mineral] = Texts.Mineral,
        [UserAssetType.Gold] = Texts.Gold,
        [UserAssetType.Battery] = Texts.Energy,
        [UserAssetType.Material] = Texts.Material,
        [UserAssetType.Equipment] = Texts.Equipment,
        [UserAssetType.DronePiece] = Texts.DronePiece,
    };

    protected override zorTableStageReward Make() =>
        new()
        {
            m_RewardTypeNameList =
            [
                .. Names.Select(name => new zorTableStageReward.RewardTypeName
                {
                    m_Reward_Type = name.Key,
                    m_Reward_StringID = name.Value,
                }),
            ],
            m_StageReward =
            [
                .. from bundle in Loot.All
                from prize in bundle.Prizes
                select new zorTableStageReward.StageReward
                {
                    // The id repeats for each prize: a bundle of three becomes three rows under
                    // one id. A bundle without prizes leaves no row, so nothing could be found
                    // under its id.
                    id = bundle.Id,
                    reward_type = prize.Type,
                    reward_id = prize.Id,
                    amount = prize.Amount,
                },
            ],
        };
}

/// <summary>The three chests of each act.</summary>
public sealed class StarRewards : TableRecipe<zorTableStageRewardStar>
{
    protected override zorTableStageRewardStar Make() =>
        new()
        {
            m_StageRewardStar = [.. from act in UpTo(StagePlan.Acts) from chest in UpTo(3) select Chest(act, chest)],
        };

    static zorTableStageRewardStar.StageRewardStar Chest(int act, int chest)
    {
        // Order decides which chest holds what: gold, then sweep tickets, then minerals. In act 2
        // that is 8000 gold, 4 tickets and 60 minerals.
        Prize[] prizes = [Gold(4000 * act), Stuff(Materials.SweepTicket, 2 + act), Minerals(40 + 10 * act)];
        var prize = prizes[chest - 1];
        // Act and chest together make the index, so chest 3 of act 2 is 23 and asks for 15 stars.
        // Indexes stay distinct as long as an act has fewer than ten chests.
        return new()
        {
            m_Index = act * 10 + chest,
            m_Division = act,
            m_Star_count = 5 * chest,
            m_Reward_title_string = Text($"Act {act}: {5 * chest} stars"),
            m_Reward_type = prize.Type,
            m_Reward_id = prize.Id,
            m_Amount = prize.Amount,
        };
    }
}

/// <summary>What the clear points of each difficulty buy.</summary>
public sealed class ClearRewards : TableRecipe<zorTableStageRewardClear>
{
    /// <summary>
    /// The number of grades comes from the same ActsPerGrade with which Stages grades its rows, so
    /// eight acts give four grades. Changing one calculation without the other would leave stages
    /// whose grade has no offers.
    /// </summary>
    protected override zorTableStageRewardClear Make() =>
        new()
        {
            m_StageRewardClear =
            [
                .. from grade in UpTo(StagePlan.Acts / Stages.ActsPerGrade)
                from offer in (
                    (Prize[])[Gold(5000 * grade), Stuff(Materials.DataPack(2), 2 * grade), Minerals(20 * grade)]
                ).Index()
                select new zorTableStageRewardClear.StageRewardClear
                {
                    // Offers count from 0, so grade 1 has indexes 10, 11 and 12, at 10, 15 and 20
                    // points. The prizes grow with the grade while the points asked stay the same.
                    m_Index = grade * 10 + offer.Index,
                    m_Type = grade,
                    m_Shop_name_string = Text("Patrol bonus"),
                    m_Shop_des_string = Text("Every win on this difficulty earns a point."),
                    m_Clear_point = 10 + 5 * offer.Index,
                    m_Reward_type = offer.Item.Type,
                    m_Reward_id = offer.Item.Id,
                    m_Amount = offer.Item.Amount,
                },
            ],
        };
}

/// <summary>
/// The rating ladder of the A-unit's runs. A run starts at B, as its HUD shows from the first moment, so a run without a
/// kill still ends rated. B is where a run stands, not a step it climbs: neither the HUD nor the end pays B's minerals
/// and gold, only the prize of B's bundle to a run that climbs no further.
/// </summary>
public sealed class SupernovaRatings : TableRecipe<zorTableStageRewardSupernova>
{
    const int KillsPerStep = 12;

    /// <summary>
    /// Training courses are rated too, but their ladder goes into another table through
    /// TrainingRatings, so they are left out here. The rating's enum value serves as the step,
    /// which makes the numbers of the enum part of the balance.
    /// </summary>
    protected override zorTableStageRewardSupernova Make() =>
        new()
        {
            m_StageRewardSupernova =
            [
                .. from plan in Loot.RatedStages
                where plan.Type != StageType.Dungeon_Training
                from rating in Loot.Ratings
                let step = (int)rating
                select new zorTableStageRewardSupernova.StageRewardSupernova
                {
                    // Each step begins at the kill count where the one before ends, which leaves
                    // no gap: step 3 runs from 24 to 36 and pays 15 minerals and one and a half
                    // times the level's gold. SS has nothing above it and so gets 0 as its next
                    // count. Step 1 adds no time, since a run starts there without earning it.
                    m_Stage_id = plan.Index,
                    m_Rating = rating,
                    m_Max_count = KillsPerStep * (step - 1),
                    m_Next_count = rating == IngameRankGradeType.SS ? 0 : KillsPerStep * step,
                    m_Bonus_time = step == 1 ? 0 : 5,
                    m_Reward_dia = 5 * step,
                    m_Reward_gold = GoldAt(plan.Level) * step / 2,
                    m_Reward_id = Loot.RatedOf(plan, rating).Id,
                },
            ],
        };
}

/// <summary>The rating ladder of the training courses.</summary>
public sealed class TrainingRatings : TableRecipe<zorTableStageRewardWeekly>
{
    const int KillsPerStep = 8;

    protected override zorTableStageRewardWeekly Make() =>
        new()
        {
            m_StageRewardWeekly =
            [
                .. from plan in StagePlan.Of(StageType.Dungeon_Training)
                from rating in Loot.Ratings
                let step = (int)rating
                select new zorTableStageRewardWeekly.StageRewardWeekly
                {
                    // Steps join up as on the A-unit's ladder, but every 8 kills: step 2 runs from
                    // 8 to 16. Only the first of the table's reward columns is filled, because a
                    // rating has a single bundle.
                    m_Stage_id = plan.Index,
                    m_Rating = rating,
                    m_Max_count = KillsPerStep * (step - 1),
                    m_Next_count = KillsPerStep * step,
                    m_Bonus_time = step == 1 ? 0 : 5,
                    m_Reward_id1 = Loot.RatedOf(plan, rating).Id,
                },
            ],
        };
}

/// <summary>The drone pieces that a story stage adds when it turns nova.</summary>
public sealed class NovaRewards : TableRecipe<zorTableStageNovaReward>
{
    public const int Group = 1;

    /// <summary>
    /// The betting columns are numbered from 0, hence the explicit first. For story stages the
    /// column is the bet itself. For supernovas it is a position in the list of bundles, and
    /// columns beyond the end of that list get 0.
    /// </summary>
    protected override zorTableStageNovaReward Make() =>
        new()
        {
            m_StageNovaReward =
            [
                .. StagePlan
                    .Of(StageType.Dungeon_Episode)
                    .Select(plan =>
                        new zorTableStageNovaReward.StageNovaReward
                        {
                            m_Group = Group,
                            m_Stage_index = plan.Index,
                        }.With("m_Betting_#", bet => Loot.NovaOf(plan, bet).Id, first: 0)
                    ),
                .. StagePlan
                    .Of(StageType.Super_Nova)
                    .Select(plan =>
                        new zorTableStageNovaReward.StageNovaReward
                        {
                            m_Group = Group,
                            m_Stage_index = plan.Index,
                        }.With(
                            "m_Betting_#",
                            column => Loot.SupernovaOf(plan).ElementAtOrDefault(column)?.Id ?? 0,
                            first: 0
                        )
                    ),
            ],
        };
}

/// <summary>The chance of a nova, and of a supernova key, as an act's gauge fills.</summary>
public sealed class NovaRates : TableRecipe<zorTableStageNovaRate>
{
    /// <summary>
    /// Chances climb with the square of the band, 400, 1600, 3600, so a fuller gauge counts for far
    /// more than a little filling. Key chances rise evenly by 500 a stage, from 2000. Every act
    /// gets the same figures.
    /// </summary>
    protected override zorTableStageNovaRate Make() =>
        new()
        {
            m_StageNovaRate =
            [
                .. UpTo(StagePlan.Acts)
                    .Select(act =>
                        new zorTableStageNovaRate.StageNovaRate { m_Stage_division = act }
                            .With("m_Arrange_#", band => 400 * band * band)
                            .With("m_#stage_ticket", stage => 1500 + 500 * stage)
                    ),
            ],
        };
}

/// <summary>What the waves of a trench run pay.</summary>
public sealed class AUnitRewards : TableRecipe<zorTableStageRewardAunit>
{
    /// <summary>
    /// Each trench run gets one row, for wave 1. Its drop is the first bundle Loot gives the stage,
    /// taken without a fallback, so a trench run without drops stops the build here.
    /// </summary>
    protected override zorTableStageRewardAunit Make() =>
        new()
        {
            m_StageRewardAunit =
            [
                .. StagePlan
                    .Of(StageType.AUnit_Real)
                    .Select(plan => new zorTableStageRewardAunit.StageRewardAunit
                    {
                        m_Stage_id = plan.Index,
                        m_Wave = 1,
                        m_Material_reward = [Materials.FuelRod],
                        m_Reward_gold = GoldAt(plan.Level),
                        m_Reward_drop_1 = Loot.DropsOf(plan)[0].Id,
                    }),
            ],
        };
}
