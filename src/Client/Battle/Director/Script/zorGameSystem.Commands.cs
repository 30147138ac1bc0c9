/*
 * Carries out one row of the level script at a time. PrcessLevelData takes a row off the list and
 * calls WorkLevel, which offers it to the map, spawn and control handlers in turn. A row that one
 * of them completes is cleared at once, which sets the delay before the next. A row that none
 * completes is begun by BeginLastingRow and stays in m_CurrentLevelData, holding the script back
 * until ClearCurrentLevel is called. A new row type must therefore go to the handler that fits how
 * it ends.
 */
using Level = Dronefall.Client.zorTableStageLevel.Level;

namespace Dronefall.Client;

// What each row of the level script does.
public sealed partial class zorGameSystem
{
    const string AUnitBoardingMotion = "OnBoard";
    const int AUnitGimmickGroup = 7;

    /// <summary>Runs the current row. Unless it is done at once, it stays current until something finishes it.</summary>
    public void WorkLevel()
    {
        if (CurrentRow is not { } row)
            return;
        // The handlers are tried in order and the first to return true stops the search, so a type
        // handled in two of them would run only in the earlier one.
        if (!RunMapRow(row) && !RunSpawnRow(row) && !RunControlRow(row))
        {
            BeginLastingRow(row);
            return;
        }
        ClearCurrentLevel();
        // The next row begins within this same call, without waiting for the delay that
        // ClearCurrentLevel has just stored.
        if (row.m_Type == LevelDataType.WallInitClose)
            PrcessLevelData();
    }

    /// <summary>"ani#Object#Clip" plays a clip on an object of the map.</summary>
    public void ProcessLevelCommand(string command)
    {
        // "ani#Door#Open" leaves the words Door and Open. "ani#Door" leaves one word and is logged
        // as an error, while a command with another first word is ignored without a log.
        if (command.Split('#') is not ["ani", .. var words])
            return;
        if (words is not [var name, var clip])
            Log.Error($"잘못된 명령 구문. {command}");
        else
            zorUtils
                .GetGameObjectByName(Map?.Node, name)
                .OrLog("not find object name: ", name)
                ?.GetBelow<ClipPlayer>()
                ?.Play(clip);
    }

    /// <summary>
    /// True means that the row is done, even when the map lacks the object it names; false passes
    /// the row on to the next handler.
    /// </summary>
    bool RunMapRow(Level row)
    {
        int group = row.m_Pos_group_id;
        switch (row.m_Type)
        {
            // A closed wall is out of the way, and an open one stands as a rock.
            case LevelDataType.WallClose:
                ExpectWall(row, Map?.CloseWall(group, row.m_Wall_id));
                return true;
            case LevelDataType.WallOpen:
                ExpectWall(row, Map?.RockWall(group, row.m_Wall_id));
                return true;
            case LevelDataType.CameraChanage:
                Map?.CameraChanage(group, row.m_Pos_id);
                return true;
            case LevelDataType.GimmickON:
                // The skill fields are handed over by reference, so SwitchOnGimmick writes
                // straight into the gimmick. If the map has no such gimmick, the row is passed
                // over without a log.
                if (Map?.GetMapGimmick(group, row.m_Pos_id) is { } hazard)
                    SwitchOnGimmick(row, hazard, out hazard.m_SkillID, out hazard.m_SkillData);
                return true;
            case LevelDataType.GimmickItemON:
                if (Map?.GetMapItemGimmick(group, row.m_Pos_id) is { } item)
                    SwitchOnGimmick(row, item, out item.m_SkillID, out item.m_SkillData);
                return true;
            case LevelDataType.GimmickOFF:
                Map?.CloseMapGimmick(group, row.m_Pos_id);
                return true;
            case LevelDataType.AUnit_Start:
                StartAUnitRun();
                return true;
            default:
                // These two types need no work here but must count as done, or WorkLevel would
                // leave them current.
                return row.m_Type is LevelDataType.WallInitClose or LevelDataType.PVPStart;
        }
    }

    bool RunControlRow(Level row)
    {
        switch (row.m_Type)
        {
            case LevelDataType.ShowUI:
                ShowHudParts(row.m_LevelDataUICommand);
                return true;
            case LevelDataType.HideUI:
                Hud?.DoHide(row.m_LevelDataUICommand);
                return true;
            case LevelDataType.PlayerLock:
                ReleaseControls();
                foreach (var actor in LiveActors)
                    actor.SetMoveLock(true);
                Hud?.DoInputSkillLock(false);
                return true;
            case LevelDataType.PlayerUnLock:
                foreach (var actor in LiveActors)
                    actor.SetMoveLock(false);
                return true;
            case LevelDataType.Tuto_SpecialSkillLock or LevelDataType.Tuto_SpecialSkillUnLock:
                StageHud?.SetKillComboState(row.m_Type);
                return true;
            default:
                return false;
        }
    }

    void BeginLastingRow(Level row)
    {
        // A type without a case, such as MonsterClear or GameOver, only stays current;
        // TestCurrentRow decides when it ends.
        switch (row.m_Type)
        {
            case LevelDataType.WaveMovePoint:
                // If the map lacks the point, nothing is switched on, and CheckLevel clears the
                // row when it is next called for an actor.
                MovePointOf(row)?.Node.SetActive(true);
                break;
            case LevelDataType.PlayerSpawn:
                Start(IsDronePvp ? DoLevel_PlayerSpawnDronePVP() : DoLevel_PlayerSpawnBegin());
                break;
            case LevelDataType.ShowTutorial:
                ReleaseControls();
                zorMainSystem.ShowTutorialIngame(row.m_TutoID);
                break;
            case LevelDataType.HideTutorial:
                zorMainSystem.HideTutorialIngame();
                break;
            case LevelDataType.PlayerCamera:
                if (Center is { } center)
                    SetInGameCamera_Normal_Target(center.m_LobbyLookAt);
                break;
            case LevelDataType.WaitUITouth when !IsDronePvp:
                (Hud as ITouchWaitHud)?.WaitUITouch([.. row.m_LevelDataUICommand]);
                break;
            case LevelDataType.Tuto_EvadeDir:
                AskForForwardEvade();
                break;
            case LevelDataType.Tuto_SpecialSkillActive:
                Hud?.DoLockActionSkill(true);
                break;
            case LevelDataType.Tuto_Reflection:
                Hud?.Reflection_SkillActive(false);
                break;
            case LevelDataType.Navy_Spawn:
                StartNavyIntro();
                break;
            case LevelDataType.Navy_Start:
                Start(PlayNavy());
                break;
            case LevelDataType.Navy_Clear:
                // CheckClear writes a result only when a team is wiped out, and a loss outranks a
                // win if both are. FinishIfDecided also accepts a result set earlier; with none,
                // the row stays current.
                CheckClear(ref m_InGameWin);
                FinishIfDecided();
                break;
            case LevelDataType.AUnit_Spawn:
                BoardAUnit();
                break;
        }
    }

    static void ExpectWall(Level row, bool? wasFound)
    {
        // Null means that there is no map, and is reported like a missing wall.
        if (wasFound != true)
            Log.Error($"not find wall group: {row.m_Pos_group_id} id: {row.m_Wall_id}");
    }

    /// <summary>
    /// Hazards and items keep their skill in fields of their own types, so the caller passes those
    /// fields and this method needs only a Component. The skill is looked up at level 1.
    /// </summary>
    static void SwitchOnGimmick(Level row, Component gimmick, out int skillId, out zorTableSkillBase.Skill? skill)
    {
        (skillId, skill) = (row.m_Skill_id, zorTableSkillBase.GetSkillDataByIDAndLevel(row.m_Skill_id, 1));
        // Activated only after the skill is stored, so code that runs on activation finds it in
        // place.
        gimmick.Node.SetActive(true);
        BattleLog.Info($"GimmickON {row.m_Pos_group_id} {row.m_Pos_id}");
    }

    /// <summary>
    /// The first matching mode wins, and only the AUnit run and the ordinary HUD use the list of
    /// parts.
    /// </summary>
    void ShowHudParts(List<LevelDataUICommand> parts)
    {
        if (IsRaid)
        {
            BattleHud.Raid?.DoShow();
        }
        else if (IsAUnitRun)
        {
            zorGUISystem.Get<zorGUILogic_AunitIngame>()?.DoShow(parts);
        }
        else if (StageKind is StageType.Navy or StageType.Dungeon_Drone)
        {
            zorMainSystem.HideLoadingGameTip();
            if (StageKind == StageType.Dungeon_Drone)
                zorGUISystem.Get<zorGUILogic_IngameStageInfo>()?.DoShow();
        }
        else if (m_GameStart_SpawnSceneEffect == 0 || !parts.Contains(LevelDataUICommand.Episode_BlackBG))
        {
            // When m_GameStart_SpawnSceneEffect is not 0, a list containing Episode_BlackBG shows
            // nothing, not even its other parts.
            Hud?.DoShow(parts);
        }
    }

    void BoardAUnit()
    {
        WatchCenterEntrance();
        Board(m_MonsterList, AUnitBoardingMotion);
        Board(m_PCList, "Aunit_OnBoard");

        static void Board(List<zorActor> actors, string motion)
        {
            foreach (var actor in Present(actors))
            {
                actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
                actor.m_SpawnMotionKey = motion;
                Reveal(actor);
            }
        }
    }

    void StartAUnitRun()
    {
        SwitchAUnitGimmicks(true);
        // Without a stage event the bullet limit, drops and monster count keep their present
        // values, but the camera and music below still change.
        if (StageEvent is { } stage)
        {
            World.Find<zorAUnitPlayer>()?.m_MaxBulletCount = stage.m_SuperNovaPlayerMaxBulletCount;
            if (World.Find<zorMapAUnitMonsterSpwan>() is { } spawner)
            {
                // A new collection is built, so changes the spawner makes to its drops do not
                // reach the stage's data.
                spawner.m_ItemDrop = [.. stage.m_SuperNovaPlayerItemDrop];
                spawner.m_Count = stage.m_SuperNovaPlayerMonsterSpwanCount;
            }
        }
        InGameCameraOff();
        PlayBGSound();
    }

    /// <summary>These two hold the gun mount and the enemies' spawner.</summary>
    void SwitchAUnitGimmicks(bool on)
    {
        Map?.GetMapGimmick(AUnitGimmickGroup, 1)?.Node.SetActive(on);
        Map?.GetMapGimmick(AUnitGimmickGroup, 2)?.Node.SetActive(on);
    }
}
