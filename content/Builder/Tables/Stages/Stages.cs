/*
 * Builds the stage table from the plan, and with it the chapters, the bets and the explorations
 * that refer to stages. Stages.Make sends each StagePlan through Row, which takes wording from
 * StageNames and figures from Balance, and then through WithRewards, which adds what Loot pays.
 * The other recipes derive their rows from the same plan and constants, so their stage numbers
 * move along with it. StageCheck holds the finished rows to rules that an edit here can break,
 * such as one opening stage for each content.
 */
using Dronefall.Art;
using static Dronefall.Client.zorGameDefines.StageType;
using StageRow = Dronefall.Client.zorTableStage.Stage;

namespace Dronefall.Builder;

/// <summary>The row of each planned stage.</summary>
public sealed class Stages : TableRecipe<zorTableStage>
{
    /// <summary>
    /// Stage grades, the energy price of the story and the number of grades in ClearRewards all
    /// depend on this, so a change moves the three together.
    /// </summary>
    public const int ActsPerGrade = 2;

    /// <summary>By the story stage whose clearing opens them. The map announces the first.</summary>
    static readonly Dictionary<int, OpenContentsType[]> Openings = new()
    {
        [4] = [OpenContentsType.SuperNova, OpenContentsType.Shop],
        [11] = [OpenContentsType.Dungeon_Training],
        [12] = [OpenContentsType.Dungeon_Outpost],
        [13] = [OpenContentsType.PVP_Drone, OpenContentsType.PvpZone],
        [14] = [OpenContentsType.Dungeon_Supply],
        [15] =
        [
            OpenContentsType.Clan,
            OpenContentsType.ClanRaid_Desert,
            OpenContentsType.ClanRaid_Lava,
            OpenContentsType.ClanRaid_City,
        ],
        [16] = [OpenContentsType.PVP_Single_1VS],
        [17] = [OpenContentsType.Laboratory],
        [18] = [OpenContentsType.Raid_Real],
        [19] = [OpenContentsType.Scenario],
        [20] = [OpenContentsType.Navy, OpenContentsType.MOTOP],
    };

    /// <summary>
    /// CheckStage reads the bundle name back from the table to look for each stage's model and
    /// images, so the art must lie in the bundle named here.
    /// </summary>
    protected override zorTableStage Make() =>
        new() { m_AssetbundleResourceName = "resstage", m_Stage = [.. StagePlan.All.Select(Row)] };

    static StageRow Row(StagePlan plan)
    {
        // Both ends go into the row, and the lower one also becomes the title shown inside a real
        // raid.
        var (least, most) = Balance.ScoreWindow(plan.Level);
        string boss = plan.Leader.IsBoss ? $"Boss_{plan.Leader.Plain}" : "";
        // Grades round so that acts 1 and 2 give 1, and acts 3 and 4 give 2. The next index is set
        // only if the following number belongs to a stage of the same type, so a chain ends at the
        // last of its kind instead of running into another. For raids and scenarios the stage
        // limit is held between 18 and 40: level 10 gives 18, level 30 gives 28. The lower end is
        // the stage that opens raids, and the upper is the last with a story title.
        var stage = new StageRow
        {
            m_Index = plan.Index,
            m_Type = plan.Type,
            m_Division = plan.Division,
            m_Stage_id = plan.Number,
            m_Stage_slot_id = plan.Number,
            m_Stage_grade = plan.IsStory || plan.Type == Super_Nova ? (plan.Division + 1) / ActsPerGrade : 0,
            m_Next_Index = StagePlan.Of(plan.Type).Any(next => next.Index == plan.Index + 1) ? plan.Index + 1 : 0,
            m_Subtitle_string = Text(StageNames.SubtitleOf(plan)),
            m_Intitle_string = Text(plan.Type == Raid_Real ? $"Gear score {least:n0}" : StageNames.TitleOf(plan)),
            // A training course is named on its tab by its description, and its open days by its mission.
            m_Des_string = Text(
                plan.Type == Dungeon_Training ? StageNames.SubtitleOf(plan) : StageNames.BriefingOf(plan)
            ),
            m_Mission_string =
                plan.Type == Dungeon_Training ? Text("Open every day")
                : plan.Leader == Foe.None ? 0
                : Text($"Destroy the {MissionNameOf(plan.Leader)}."),
            m_Coin = plan.Type == Scenario ? Materials.ScenarioTicket : EnergyFor(plan),
            m_Grade_time = plan.Leader.IsBoss ? [150, 240] : [110, 180],
            m_Limit_Time = SecondsFor(plan.Type),
            m_Stage_Model = plan.Model,
            m_BG_Model = plan.Background,
            m_BG_Image = $"BG_{plan.Theme}",
            m_Gear_point_min = least,
            m_Gear_point_max = most,
            m_Boss_ID = plan.Type == Super_Nova ? AUnits.Unit : plan.Leader.Id(plan.Level),
            m_Boss_Image = boss,
            m_Final_boss_texture = boss,
            m_Nor_mon_count = LevelScripts.TroopsIn(plan),
            m_Boss_mon_count = plan.Leader.IsBoss ? 1 : 0,
            m_Limit_level = plan.Type is Dungeon_Training or Scenario ? Balance.OpensAt(plan.Level - 4) : 0,
            m_Limit_index = plan.Type is Raid_Real or Scenario ? Math.Clamp(plan.Level - 2, 18, 40) : 0,
            m_Quest = plan.Type == Scenario ? MissionPlan.QuestsOf(plan.Division) : 0,
            m_Open_zone = [.. Openings.GetValueOrDefault(plan.Index, []).Select(content => (int)content)],
        };
        return WithRewards(stage, plan);
    }

    static StageRow WithRewards(StageRow stage, StagePlan plan)
    {
        var drops = Loot.DropsOf(plan);
        // Without drops the row goes back as it came, with no gold, experience or first-clear
        // bundle, and Loot is not asked for one.
        if (drops.Count == 0)
            return stage;
        var prizes = drops.SelectMany(drop => drop.Prizes).ToList();
        stage.m_Reward_gold = Balance.GoldAt(plan.Level);
        stage.m_Reward_exp = Balance.ClearExp(plan.Level, plan.IsStory);
        stage.m_First_reward = Loot.FirstClearOf(plan).Id;
        stage.m_Item_reward = Shown(UserAssetType.Equipment);
        stage.m_Material_reward = Shown(UserAssetType.Material);
        // Slots count from 1 and the drops from 0. With two drops, the slots from 3 on get 0.
        return stage.With("m_Reward_drop_#", slot => drops.ElementAtOrDefault(slot - 1)?.Id ?? 0);

        // Collects the ids to show for one type in the order of the drops. Repeats are removed
        // before the cut to four, so 7, 7, 9 shows as 7 and 9 and a repeat never takes another
        // prize's place.
        List<int> Shown(UserAssetType type) =>
            [.. prizes.Where(prize => prize.Type == type).Select(prize => prize.Id).Distinct().Take(4)];
    }

    /// <summary>
    /// Row calls this only for a stage that has a leader and is no training course, so Foe.None
    /// needs no case. The boss test comes first, and the elite prefix is left to lesser leaders.
    /// </summary>
    static string MissionNameOf(Foe leader) =>
        leader.IsBoss ? $"{leader.Plain}"
        : leader.Band == EliteBand.Elite ? $"elite {leader.Plain}"
        : leader.Title;

    /// <summary>
    /// Whole-number division makes the story cost 4 in act 1, 5 in acts 2 and 3, and 8 in act 8.
    /// Scenarios would get 0 here, but Row gives them their ticket instead and does not ask.
    /// </summary>
    static int EnergyFor(StagePlan plan) =>
        plan.IsStory ? 4 + plan.Division / ActsPerGrade
        : plan.Type is Dungeon_Supply or Dungeon_Outpost ? 5
        : 0;

    /// <summary>
    /// The tutorial has the story's type and therefore its ten minutes too. Types not named, among
    /// them raids, supply sectors and scenarios, get five minutes.
    /// </summary>
    static int SecondsFor(StageType type) =>
        type switch
        {
            Dungeon_Episode => 600,
            Dungeon_Training or Super_Nova or AUnit_Real => 60,
            PVP_Drone or PVP_Single_1VS or ClanDronePvp => 120,
            _ => 300,
        };
}

/// <summary>The story is one chapter; the second is announced.</summary>
public sealed class Chapters : TableRecipe<zorTableStageChapter>
{
    protected override zorTableStageChapter Make() =>
        new()
        {
            m_StageChapter =
            [
                new()
                {
                    // The end is worked out from the plan, and the second book asks for the same
                    // number, so adding acts moves both. The second book sets no start or end,
                    // having no stages yet.
                    m_Index = 1,
                    m_Title_string = Text("Book 1"),
                    m_Sub_title_string = Text("The Fall of Halcyon"),
                    m_Image = "Chapter_1",
                    m_Start_id = 1,
                    m_End_stage = StagePlan.Acts * StagePlan.StagesPerAct,
                },
                new()
                {
                    m_Index = 2,
                    m_Title_string = Text("Book 2"),
                    m_Sub_title_string = Text("The Far Signal"),
                    m_Image = "Chapter_2",
                    m_Open = 1,
                    // Its guide says that the first book is through.
                    m_Need_stage_id = StagePlan.Acts * StagePlan.StagesPerAct,
                },
            ],
        };
}

/// <summary>Harder runs of story stages for richer rewards.</summary>
public sealed class StageBets : TableRecipe<zorTableStageBetting>
{
    /// <summary>
    /// Range takes a count, so the added 1 brings in the highest bet as well as bet 0. Bet 0 is the
    /// plain run: its additions are all 0, and the lower bound of 1 keeps its level from becoming
    /// 0. Bet 2 opens at the level for 12 and adds 2000 to attack and 3000 to health.
    /// </summary>
    protected override zorTableStageBetting Make() =>
        new()
        {
            m_StageBetting =
            [
                .. Enumerable
                    .Range(0, Loot.HighestBet + 1)
                    .Select(bet => new zorTableStageBetting.StageBetting
                    {
                        m_Betting = bet,
                        m_Limit_level = Balance.OpensAt(Math.Max(1, 6 * bet)),
                        m_Nova_rate = 5 * bet,
                        m_Exp_per = Balance.Whole * bet,
                        m_Gold_per = Balance.Whole * bet,
                        m_Mon_att_per = 1000 * bet,
                        m_Mon_hp_per = 1500 * bet,
                        m_Mon_def_per = 500 * bet,
                        m_Gear_point = 800 * bet,
                    }),
            ],
        };
}

/// <summary>Sending a drone to explore a scenario's ground for the pieces of its hero.</summary>
public sealed class Explorations : TableRecipe<zorTableStageSearch>
{
    /// <summary>
    /// A tale has several stages under one division, so the divisions are made distinct to give one
    /// row per tale. Each row offers three searches, of which the longer pay better: their rates
    /// are 4500, 6000 and 7500 and their rewards 2, 5 and 10. The times are listed by hand, so a
    /// fourth search would need its own.
    /// </summary>
    protected override zorTableStageSearch Make() =>
        new()
        {
            m_StageSearch =
            [
                .. StagePlan
                    .Of(Scenario)
                    .Select(plan => plan.Division)
                    .Distinct()
                    .Select(tale =>
                        new zorTableStageSearch.StageSearch
                        {
                            m_Stage_division = tale,
                            m_Reward_drone_piece = Loot.HeroOfTale(tale).Group,
                            m_Match_rate = 2000,
                            m_Grade_rate = 300,
                        }
                            .With("m_Search_#_time", option => RowLookups.Column(option, 60, 240, 480))
                            .With("m_Search_#_rate", option => 3000 + 1500 * option)
                            .With("m_Search_#_reward", option => option * option + 1)
                    ),
            ],
        };
}
