/*
 * Numbers the commands that drive a battle's level script: what the director does, which interface
 * piece a row addresses, and what happens to a wall. The three enums are independent, so 5 is
 * WallClose in LevelDataType but Raid_InGame in LevelDataUICommand. Rows carry these numbers, so
 * renumbering a member changes what existing rows mean.
 */
namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The commands of level-script rows that the battle director executes in order.</summary>
    public enum LevelDataType
    {
        None = 0,
        StartPoint = 1,
        WaveMovePoint = 2,
        MonsterSpwan = 3,
        GameOver = 4,
        WallClose = 5,
        CameraChanage = 6,
        WallOpen = 7,
        MonsterClear = 8,
        PVPStart = 9,
        PVPClaer = 10,
        GimmickON = 11,
        GimmickOFF = 12,
        /// <summary>
        /// A different command from AUnit_Clear, which is 37; code that handles one does not catch
        /// the other.
        /// </summary>
        AUnitClaer = 13,
        /// <summary>
        /// Has its own number beside WallClose (5), so a switch needs a case for each.
        /// </summary>
        WallInitClose = 14,
        RandomSpwan = 15,
        MoveMonsterFixed = 16,
        MapPointCamera = 17,
        PlayerCamera = 18,
        ShowUI = 19,
        HideUI = 20,
        ShowTutorial = 21,
        HideTutorial = 22,
        WaitUITouth = 23,
        PlayerSpawn = 24,
        PlayerLock = 25,
        PlayerUnLock = 26,
        Tuto_EvadeDir = 27,
        Tuto_SpecialSkillActive = 28,
        Tuto_Reflection = 29,
        Tuto_SpecialSkillLock = 30,
        Tuto_SpecialSkillUnLock = 31,
        Navy_Spawn = 32,
        Navy_Start = 33,
        Navy_Clear = 34,
        AUnit_Spawn = 35,
        AUnit_Start = 36,
        AUnit_Clear = 37,
        SceneEffect_GameStart = 38,
        SceneEffect_BossStart = 39,
        GimmickSpawn = 40,
        GimmickItemON = 41,
    }

    /// <summary>The interface command of a level-script row.</summary>
    public enum LevelDataUICommand
    {
        None = 0,
        Episode_InGame = 1,
        Scenario_InGame = 2,
        PVPVS1_InGame = 3,
        PVPDrone_InGame = 4,
        Raid_InGame = 5,
        Training_InGame = 6,
        OutPost_InGame = 7,
        Supply_InGame = 8,
        Episode_BlackBG = 9,
        GameLoading = 10,
        GameStartBG = 11,
        Aunit_InGame = 12,
        ClanPvp_InGame = 13,
        /// <summary>
        /// Values jump from 13 to 100 here. From 103 to 112 a control has an odd or even number
        /// directly before its tutorial effect: 105 is the attack button, 106 its effect.
        /// </summary>
        Episode_UserInfo = 100,
        Episode_Ingame_TutoDialog = 101,
        Episode_Ingame_TutoMsg = 102,
        Episode_JoyStick = 103,
        Episode_JoyStick_TutoEffect = 104,
        Episode_AttackBtn = 105,
        Episode_AttackBtn_TutoEffect = 106,
        Episode_SkillBtn = 107,
        Episode_SkillBtn_TutoEffect = 108,
        Episode_EvadeBtn = 109,
        Episode_EvadeBtn_TutoEffetct = 110,
        Episode_ActionKeyBtn = 111,
        Episode_ActionKeyBtn_TutoEffect = 112,
        Episode_Combo_Bar = 113,
    }

    /// <summary>What a map wall trigger, pressure plate or spawner does to its wall.</summary>
    public enum WallAction
    {
        /// <summary>
        /// Zero is a real action here, with no None member, so a WallAction left unset means Open.
        /// </summary>
        Open = 0,
        Close = 1,
        Destroy = 2,
    }
}
