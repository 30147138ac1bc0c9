/*
 * Walks the stage tables and tests that the numbers in their rows lead to rows, rewards and art
 * that exist. Check hands each table to Each or EachUnique with a way to list its rows, a key and
 * a callback, which gets the row and a RowCheck to report through. The callbacks send stage
 * numbers through Exists and reward bundles through Pays, so each kind of link has one lookup.
 * Rules that no single row can show, such as the order of the story, are left to CheckWhole.
 */
namespace Dronefall.Builder;

/// <summary>Follows what stages, their chapters, stories and rewards, and the links to them refer to.</summary>
public sealed class StageCheck : TableCheck
{
    /// <summary>
    /// Looks up each number on its own, so one call can cover several columns. Zeros are passed on
    /// unfiltered, and Stages does write 0 where a stage has no successor.
    /// </summary>
    public static void Exists(RowCheck it, params IEnumerable<int> stages)
    {
        foreach (int stage in stages)
            it.RefersTo<zorTableStage>(stage, (table, index) => table.GetStageByIndex(index));
    }

    protected override void Check()
    {
        EachUnique((zorTableStage table) => table.m_Stage, stage => stage.m_Index, CheckStage);
        // The table itself is handed over as the only row, so CheckWhole runs once for a table
        // with stages. An empty table yields no row and skips it.
        Each(
            (zorTableStage table) => table.m_Stage.Count > 0 ? [table] : Array.Empty<zorTableStage>(),
            _ => "as a whole",
            CheckWhole
        );
        EachUnique(
            (zorTableStageChapter table) => table.m_StageChapter,
            row => row.m_Index,
            (row, it) => Exists(it, row.m_Start_id, row.m_End_stage, row.m_Need_stage_id)
        );
        EachUnique(
            (zorTableQuickLink table) => table.m_QuickLink,
            row => row.m_Index,
            (row, it) => Exists(it, row.m_Stage_index)
        );
        EachUnique(
            (zorTableRemains table) => table.m_Remains,
            row => row.m_Index,
            (row, it) => Exists(it, row.m_Index)
        );
        Each(
            (zorTableRaidPoint table) => table.m_RaidPoint,
            row => row.m_Stage_id,
            (row, it) => Exists(it, row.m_Stage_id)
        );
        Each(
            (zorTableStageNovaReward table) => table.m_StageNovaReward,
            row => row.m_Stage_index,
            (row, it) =>
                Pays(
                    it,
                    row.m_Betting_0,
                    row.m_Betting_1,
                    row.m_Betting_2,
                    row.m_Betting_3,
                    row.m_Betting_4,
                    row.m_Betting_5
                )
        );
        // SupernovaRatings writes a row per rating for the same stage, so the stage number repeats
        // here and cannot serve as a unique key.
        Each(
            (zorTableStageRewardSupernova table) => table.m_StageRewardSupernova,
            row => row.m_Stage_id,
            (row, it) => Pays(it, row.m_Reward_id)
        );
        Each(
            (zorTableStageRewardWeekly table) => table.m_StageRewardWeekly,
            row => row.m_Stage_id,
            (row, it) => Pays(it, row.m_Reward_id1, row.m_Reward_id2, row.m_Reward_id3, row.m_Reward_id4)
        );
        Each((zorTableStageRewardAunit table) => table.m_StageRewardAunit, row => row.m_Stage_id, CheckWave);
        Each(
            (zorTableStageStory table) => table.m_StageStory,
            row => row.m_ID,
            (row, it) =>
            {
                Exists(it, row.m_Stage_id);
                // One talk with the group's number is enough to prove the group, so the search
                // stops at the first.
                it.RefersTo<zorTableTutorial>(
                    row.m_Tutorial_Group_Id,
                    (table, group) => table.m_TutorialInList.Find(talk => talk.m_GroupID == group)
                );
            }
        );
        Each(
            (zorTableClanRaid table) => table.m_ClanRaid,
            row => row.m_Stage_id,
            (row, it) => Exists(it, row.m_Stage_id)
        );
        EachUnique(
            (zorTableSceneEffect table) => table.m_SceneEffectList,
            row => row.m_ID,
            (row, it) =>
            {
                // The low quality level asks for another model.
                string bundle = Get<zorTableSceneEffect>().m_AssetbundleResourceName;
                it.HasArt<Node>(row, bundle, row.m_ModelName);
                it.HasArt<Node>(row, bundle, row.m_ModelName + "_Low");
            }
        );
    }

    static void CheckWave(zorTableStageRewardAunit.StageRewardAunit wave, RowCheck it)
    {
        Exists(it, wave.m_Stage_id);
        Pays(it, wave.m_Reward_drop_1, wave.m_Reward_drop_2, wave.m_Reward_drop_3, wave.m_Reward_drop_4);
        wave.m_Drone_reward.ForEach(group => RewardCheck.Names(it, UserAssetType.Drone, group));
        wave.m_Material_reward.ForEach(material => RewardCheck.Names(it, UserAssetType.Material, material));
    }

    static void Pays(RowCheck it, params IEnumerable<int> bundles)
    {
        foreach (int bundle in bundles)
            it.RefersTo<zorTableStageReward>(bundle, (table, id) => table.GetStageRewardByID(id));
    }

    void CheckStage(zorTableStage.Stage stage, RowCheck it)
    {
        string bundle = Get<zorTableStage>().m_AssetbundleResourceName;
        Exists(it, stage.m_Next_Index, stage.m_Limit_index);
        Pays(
            it,
            stage.m_Reward_drop_1,
            stage.m_Reward_drop_2,
            stage.m_Reward_drop_3,
            stage.m_Reward_drop_4,
            stage.m_First_reward
        );
        // Stages writes a pair such as 150 and 240; a shorter or longer list fails here.
        it.Holds(stage.m_Grade_time.Count == 2, "needs two grade times");
        // The comparison is strict, so a window whose two ends are equal also fails.
        it.Holds(stage.m_Gear_point_min < stage.m_Gear_point_max, "has no gear-score window");
        it.RefersTo<zorTableStageBackGround>(stage.m_BG_Model, (table, index) => table.GetBGByIndex(index));
        // Levels are found by the stage's own index, so a new stage needs at least one step in the
        // level table as well.
        it.RefersTo<zorTableStageLevel>(
            stage.m_Index,
            (table, index) => table.m_LevelList.Find(step => step.m_Stage_id == index)
        );
        it.RefersTo<zorTableMonster>(stage.m_Boss_ID, (table, id) => table.GetMonsterByID(id));
        it.RefersTo<zorTableMissionEvent>(stage.m_Quest, (table, group) => table.GetMissionEventByGroupID(group));
        stage.m_Item_reward.ForEach(group => RewardCheck.Names(it, UserAssetType.Equipment, group));
        stage.m_Material_reward.ForEach(material => RewardCheck.Names(it, UserAssetType.Material, material));
        it.HasArt<Node>(stage, bundle, stage.m_Stage_Model);
        it.HasArt<Texture>(stage, bundle, stage.m_BG_Image);
        it.HasArt<Texture>(stage, bundle, stage.m_Boss_Image);
    }

    static void CheckWhole(zorTableStage table, RowCheck it)
    {
        Exists(
            it,
            table.m_Tutorial_StageID,
            table.m_First_Supply_StageID,
            table.m_DronePVPStageID,
            table.m_PVPVS1_StageID,
            table.m_First_Raid_StageID,
            table.m_ClanPvpStageID,
            table.m_First_SuperNova_StageID,
            table.m_Navy_StageID
        );
        // Stages are counted, not entries: content listed twice in one stage still counts once.
        // Adding a value to OpenContentsType fails here until exactly one stage opens it.
        foreach (var content in Enum.GetValues<OpenContentsType>().Where(content => content != OpenContentsType.None))
            it.Holds(
                table.m_Stage.Count(stage => stage.m_Open_zone.Contains((int)content)) == 1,
                $"must open {content} in exactly one stage"
            );
        // The tutorial shares the story's stage type but lies outside its numbering, so it must go
        // before places are counted.
        var story = table
            .GetStageListByType(StageType.Dungeon_Episode)
            .Where(stage => stage.m_Index != table.m_Tutorial_StageID);
        // Places count from 0. With five stages to an act, place 5 must hold stage 6 of act 2. One
        // missing stage shifts the places of all that follow, so each of those is reported too.
        foreach (var (place, stage) in story.Index())
            it.Holds(
                (stage.m_Index, stage.m_Division) == (place + 1, place / StagePlan.StagesPerAct + 1),
                $"has story stage {stage.m_Index} out of order"
            );
    }
}
