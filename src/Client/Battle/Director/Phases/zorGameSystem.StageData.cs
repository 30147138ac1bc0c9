/*
 * Places a stage's map and turns its level rows into start data and a queue of pending events.
 * Each public loader calls PlaceStageModel first, because reading the script needs the map which
 * that step finds. ReadScript offers each row to the loader's own predicate: a row it takes is
 * used up at once, and the others go into m_LevelList in table order. The normal stage loader also
 * shares out the gold and prepares stories. The loaders preload the fight once the script has been
 * dealt with.
 */
using static Dronefall.Client.zorGlobalData;
using Level = Dronefall.Client.zorTableStageLevel.Level;
using SpawnEntry = Dronefall.Client.zorTableStageLevel.SpwanGroup;

namespace Dronefall.Client;

// The three loaders of a stage's data. None reports an early end: the loading goes on with what was set.
public sealed partial class zorGameSystem
{
    const string NoMapInPvp = "not find zorMap";
    /// <summary>
    /// The draw's upper bound is exclusive, so one is added there and the share runs from 10 to 14,
    /// both included.
    /// </summary>
    const int LeastBossShare = 10;
    const int MostBossShare = 14;

    int MapSettingIndex => StageEvent?.m_MapSettingIndex ?? 0;

    public async Routine DoSingleLoading()
    {
        // Cleared before the first possible exit, so a failed load does not keep the last stage's
        // share.
        m_DropBossMonsterCount = 0;
        if (!await PlaceStageModel("DoSingleLoading>>   Map NULL"))
            return;
        // Without a map the script is not read, but gold, stories and preloading still go ahead.
        if (Map is not null)
        {
            var rows = zorTableStageLevel.Instance?.GetLevelByIndex(ms_PlayStageIndex);
            if (rows is null)
                Log.Error("not find stage level");
            // The first method that takes a row ends the chain, so a row has one use at most.
            // Missing rows count as an empty list: the walls are still set up and the old queue is
            // still emptied.
            ReadScript(rows, row => TakeStartRow(row) || TakeCameraRow(row) || TakeCutsceneRow(row));
            // Must follow the reading of the script, which is what sets the start point.
            CheckStartPoint();
        }
        ShareOutGold();
        // Comes after the script, because it preloads or clears the cutscenes that the script's
        // rows set.
        await PrepareStories();
        await PreloadTheFight();
        ReportRaidProgress(RaidProgress.StageLoaded);
    }

    public async Routine DoDronePVPLoading()
    {
        if (!await PlaceStageModel(NoMapInPvp))
            return;
        // Unlike the normal stage loader, this one stops here without a map, so the fight is not
        // preloaded.
        if (Map is null)
        {
            await Wait.Frame;
            return;
        }
        // Cutscene rows are not taken here, so they stay in the queue.
        ReadScript(
            zorTableStageLevel.Instance?.GetLevelByIndex(ms_PlayStageIndex),
            row => TakeStartRow(row) || TakeCameraRow(row)
        );
        await PreloadTheFight();
        await Wait.Frame;
    }

    public async Routine DoPVPVS1Loading()
    {
        if (!await PlaceStageModel(NoMapInPvp))
            return;
        // Start rows are dropped without being read, so they do not set m_StartPoint. Camera rows
        // stay in the queue.
        if (Map is not null)
            ReadScript(
                zorTableStageLevel.Instance?.GetLevelByIndex(ms_PlayStageIndex),
                row => row.m_Type == LevelDataType.StartPoint
            );
        // Only the table tells of a missing spawn group here.
        foreach (var monster in ScriptedMonsters(SpawnGroupOf))
        {
            // The model has to be loaded before it can be fetched and warmed on the next line. A
            // monster listed in several entries goes through this once for each.
            await monster.LoadMonsterModel();
            WarmFirstClip(monster.GetMonsterModel());
        }
        await PreloadTheFight();
        await Wait.Frame;
    }

    /// <summary>
    /// Starts and at once stops the first clip of a loaded model, so that its targets are bound before the first
    /// spawn. Copies of the model bind their own, and the pose is left as it is.
    /// </summary>
    public static void WarmFirstClip(Node? model)
    {
        // A model lacking the Ani node, a motion list with an entry or a clip player is left alone
        // without a log line.
        if (zorUtils.GetTransformByName(model, "Ani") is not { } ani)
            return;
        var motions = ani.Get<zorMotionContorller>()?.m_MotionDB.OrNull();
        if (motions?.m_MotionList.FirstOrDefault() is not { } first || ani.Get<ClipPlayer>() is not { } clips)
            return;
        // Only a clip that really started is stopped again.
        if (clips.Play(first.m_AnimationClipName))
            clips.Stop(first.m_AnimationClipName);
    }

    /// <summary>False when there is no stage model to place. A scene without a map is logged.</summary>
    async Routine<bool> PlaceStageModel(string noMapLine)
    {
        // A current stage must be set before a loader runs.
        var stage = m_CurrentStage!;
        await stage.Load();
        if (stage.GetStageModel().OrLog("배경 이벤트 데이터가 없음. name: ", stage.m_Stage_Model) is not { } model)
            return false;
        // Checked on the source model, before the copy is made, so a failure leaves nothing placed
        // in the world.
        if (model.Get<zorMapEvent>().OrLog("배경 이벤트 데이터가 세팅되지 않았습니다.", "") is null)
            return false;
        var placed = model.Copy(Node);
        placed.Position = Vector3.Zero;
        m_MapStageEvent = placed.Get<zorMapEvent>();
        // Searched for only after the copy is placed, so that the copy's own map can be found. A
        // missing map still gives true, which is why the loaders test Map themselves.
        m_Map = World.Find<zorMap>().OrLog(noMapLine, "");
        m_MapRender = World.Find<zorMapRender>();
        m_MapCullingEffect = World.Find<zorMapCullingEffect>();
        return true;
    }

    /// <summary>Queues the stage's rows, but for those that <paramref name="takes"/> uses up on the spot.</summary>
    void ReadScript(List<Level>? rows, Predicate<Level> takes)
    {
        // Needs a map; callers check for one first.
        Map!.InitWall();
        m_LevelList.Clear();
        foreach (var row in rows ?? [])
        {
            if (takes(row))
                continue;
            var pending = new LevelData { m_Level = row };
            // A wall that the script will close gets its type now, while the row itself is still
            // queued for its turn.
            if (row.m_Type == LevelDataType.WallClose)
                Map.GetWall(row.m_Pos_group_id, row.m_Wall_id)?.SetWallType(zorMapWall.WallType.Wall);
            // The move point's position is looked up now and kept with the queued row. A row whose
            // point is missing is logged and left out of the queue.
            if (row.m_Type == LevelDataType.WaveMovePoint)
            {
                if (MovePointOf(row) is not { } point)
                {
                    Log.Error(
                        $"WaveMovePoint를 찾을수 없음 <color=#FFFF00>등록할수 없음</color>. group: {row.m_Pos_group_id} id: {row.m_Pos_id}"
                    );
                    continue;
                }
                pending.m_Pos = point.Node.Position;
            }
            m_LevelList.Add(pending);
        }
    }

    /// <summary>
    /// Takes a start row even when its point is missing, so it is not queued. The start point then
    /// keeps its earlier value, and with several valid rows the last one wins.
    /// </summary>
    bool TakeStartRow(Level row)
    {
        if (row.m_Type != LevelDataType.StartPoint)
            return false;
        if (Map?.GetMapPoint(row.m_Pos_group_id, row.m_Pos_id) is { } point)
            (m_StartPoint, m_StartRotateY) = (point.Node.Position, point.Node.Angles.Y);
        return true;
    }

    /// <summary>
    /// A missing point is logged, but the row still counts as taken and the camera target stays as
    /// it was.
    /// </summary>
    bool TakeCameraRow(Level row)
    {
        if (row.m_Type != LevelDataType.MapPointCamera)
            return false;
        if (Map?.GetMapPoint(row.m_Pos_group_id, row.m_Pos_id) is { } point)
            m_FixedCameraTarget = point.Node;
        else
            Log.Error($"not find Camera Pos: {row.m_Pos_group_id}-{row.m_Pos_id}");
        return true;
    }

    bool TakeCutsceneRow(Level row)
    {
        // On iOS at low quality both cutscenes become 0, the same value that PrepareStories uses
        // for none. The row is taken all the same.
        bool isTooWeak = App.Platform == PlatformKind.Ios && ms_QualityLevel == QualityLevel.Low;
        int cutscene = isTooWeak ? 0 : row.m_SpawnSceneEffect;
        if (row.m_Type == LevelDataType.SceneEffect_GameStart)
            m_GameStart_SpawnSceneEffect = cutscene;
        else if (row.m_Type == LevelDataType.SceneEffect_BossStart)
            m_BossStart_SpawnSceneEffect = cutscene;
        else
            return false;
        return true;
    }

    /// <summary>
    /// A scenario gets its start from the map by stage index, written over the script's values
    /// through the ref arguments. For other kinds a zero vector is read as not set, and naval
    /// stages are not checked.
    /// </summary>
    void CheckStartPoint()
    {
        if (StageKind == StageType.Scenario)
        {
            if (!Map!.ActiveStartPoint(m_CurrentStage!.m_Index, ref m_StartPoint, ref m_StartRotateY))
                Log.Error("not find Scenario StartPoint");
        }
        else if (StageKind != StageType.Navy && m_StartPoint == Vector3.Zero)
        {
            Log.Error("스타트 위치를 찾을수 없음.");
        }
    }

    void ShareOutGold()
    {
        // Each spawn entry counts as one monster. A boss sets the share instead of adding to it,
        // so two bosses still leave a single share of 10 to 14.
        foreach (var monster in ScriptedMonsters())
            if (monster.m_Type == MonsterType.BossMonster)
                m_DropBossMonsterCount = Dice.Game.Range(LeastBossShare, MostBossShare + 1);
            else
                m_TotalMonsterCount++;
        // What is left is for the ordinary monsters: a total of 40 with a boss share of 12 leaves
        // 28. Without a boss the share is 0 and the total is unchanged.
        m_TotalDropCoinCount -= m_DropBossMonsterCount;
    }

    /// <summary>
    /// The row of each monster that the stage's plain waves will bring. A missing spawn group is told as the stage's
    /// loading tells it, unless <paramref name="groupOf"/> looks the groups up otherwise.
    /// </summary>
    static IEnumerable<zorTableMonster.Monster> ScriptedMonsters(Func<Level, List<SpawnEntry>?>? groupOf = null) =>
        from row in zorTableStageLevel.Instance?.GetLevelByIndex(ms_PlayStageIndex) ?? []
        where row.m_Type == LevelDataType.MonsterSpwan
        from entry in (groupOf ?? ToldGroupOf)(row) ?? []
        let monster = zorTableMonster.Instance.GetMonsterByID(entry.m_Monster_id)
        where monster is not null
        select monster;

    static List<SpawnEntry>? ToldGroupOf(Level row) => SpawnGroupOf(row).OrLog(NoSpawnGroup, row.m_Spawn_id);

    /// <summary>For a walk that repeats one that told of a missing group.</summary>
    static List<SpawnEntry>? QuietGroupOf(Level row) =>
        zorTableStageLevel.Instance?.FindSpwanGroupQuietly(row.m_Spawn_id);

    /// <summary>What the stage's hazards and pick-ups do once its script switches them on: a blast, a bolt, a buff.</summary>
    static IEnumerable<zorTableSkillBase.Skill> ScriptedGimmickSkills() =>
        from row in (ms_PlayStageIndex == 0 ? null : zorTableStageLevel.Instance?.GetLevelByIndex(ms_PlayStageIndex))
            ?? []
        where row.m_Type is LevelDataType.GimmickON or LevelDataType.GimmickItemON
        let skill = zorTableSkillBase.GetSkillDataByIDAndLevel(row.m_Skill_id, 1)
        where skill is not null
        select skill;

    async Routine PrepareStories()
    {
        // When no story is due, it is marked as already played and both cutscenes are cleared as
        // well, so neither is left to run.
        m_AlreadyStory = !IsStoryDue;
        m_StroyBegin = null;
        if (m_AlreadyStory)
        {
            m_GameStart_SpawnSceneEffect = m_BossStart_SpawnSceneEffect = 0;
            return;
        }
        var character = (PCType)ms_LastSelect_CharacterID;
        var stories = zorTableStageStory.Instance;
        // A story without talk for the selected character is treated as absent, so it is neither
        // kept nor preloaded.
        m_StroyBegin = IfWritten(stories.GetStartPointStageStoryByStageID(ms_PlayStageIndex));
        m_StroyEnd = IfWritten(stories.GetGameOverStageStoryByStageID(ms_PlayStageIndex));
        await PreloadCutscene(m_GameStart_SpawnSceneEffect);
        await Preload(m_StroyBegin, "StartPoint Story 존재");
        await Preload(m_StroyEnd, "GameOver Story 존재");

        zorTableStageStory.StageStory? IfWritten(zorTableStageStory.StageStory? story) =>
            TalkOf(story, character) is null ? null : story;

        // A missing story returns a finished routine, so the caller can await it either way.
        Routine Preload(zorTableStageStory.StageStory? story, string line)
        {
            if (story is null)
                return Routine.Done;
            BattleLog.Info(line);
            return LoadEpisodeStory(story.m_ID, character);
        }
    }
}
