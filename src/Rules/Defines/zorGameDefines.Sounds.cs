/*
 * Names the moments that have a sound and the owners a sound can come from. SoundGameState serves
 * as a lookup key, so its numbers must stay in step with the data keyed by them.
 */
namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The keys of the sound data of zorSoundSystem.</summary>
    public enum SoundGameState
    {
        None = 0,
        Episode_Ingame = 1,
        Outpost_Ingame = 2,
        Training_Ingame = 3,
        PvpSingleVs_Ingame = 4,
        PvpDrone_Ingame = 5,
        Raid_Ingame = 6,
        SuperNova_Ingame = 7,
        Navy_Ingame = 8,
        Ingame_Clear = 9,
        Ingame_Dead = 10,
        Ingame_Win = 11,
        Ingame_Fail = 12,
        Title = 13,
        Lobby = 14,
        ShowRoom = 15,
        RandomBox_Start = 16,
        RandomBox_End = 17,
        Gacha_Silver = 18,
        Gacha_Gold = 19,
        Gacha_Dia = 20,
        Popup = 21,
        PopupError = 22,
        LevelUp_Character = 23,
        LevelUp_DroneAndSkill = 24,
        Result_Star = 25,
        Equipment_Equip = 26,
        Equipment_Release = 27,
        Equipment_LevelUp_Start = 28,
        Equipment_LevelUp_End = 29,
        Equipment_LevelUp_Success = 30,
        Equipment_RankUp_Start = 31,
        Equipment_RankUp_End = 32,
        Equipment_RankUp_Choice = 33,
        Equipment_Change = 34,
        Equipment_Awaken_Start = 35,
        Equipment_Awaken_End = 36,
        Drone_RankUp = 37,
        /// <summary>
        /// Related keys are not always adjacent: the other RandomBox pair is 16 and 17, so a
        /// numeric range cannot select all four.
        /// </summary>
        RandomBox_MannerStart = 38,
        RandomBox_MannerEnd = 39,
        Navy_Skill_UI = 40,
        Laboratory_GetExp = 41,
        Laboratory_GetPoint = 42,
        Laboratory_LevelUp_Success = 43,
        Laboratory_LevelUp_Fail = 44,
        Laboratory_IngExp = 45,
    }

    /// <summary>Sound sources by owner.</summary>
    public enum SoundType
    {
        None = 0,
        PC = 1,
        /// <summary>
        /// Drone and Monster are 2 and 3 here but 3 and 2 in TutorialIngame_ActorType, so a cast
        /// between the two enums would swap them.
        /// </summary>
        Drone = 2,
        Monster = 3,
        UI = 4,
    }
}
