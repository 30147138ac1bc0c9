/*
 * Numbers the tutorial groups, how they start and how their steps are presented, in battle and out
 * of it. The in-battle and out-of-battle steps have separate view enums whose numbers do not
 * correspond: Dialog is 3 in one, Dialogue is 1 in the other. A step's number therefore has to be
 * read with the enum of its own side.
 */
namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>How an in-battle tutorial or story step is presented.</summary>
    public enum TutorialIngame_ViewType
    {
        None = 0,
        Story = 1,
        Msg = 2,
        Dialog = 3,
    }

    /// <summary>The side on which an in-battle talk actor stands.</summary>
    public enum TutorialIngame_Position
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>What an in-battle tutorial talk shows.</summary>
    public enum TutorialIngame_ActorType
    {
        None = 0,
        PC = 1,
        Monster = 2,
        Drone = 3,
        AUnit = 4,
        Self = 5,
        Voice = 6,
        BlackScreen = 7,
        Texture = 8,
    }

    /// <summary>The tutorial groups.</summary>
    public enum TutorialGroupState
    {
        None = 0,
        TU_Ingame = 10,
        /// <summary>
        /// The TU_F groups lie from 101 to 151 in blocks of ten, as 121 to 126 for EquipmentDrone.
        /// Dividing by ten keeps a block together: 121 and 126 both give 12.
        /// </summary>
        TU_F_Episode = 101,
        TU_F_Episode_EpisodePlay = 102,
        TU_F_Skill = 111,
        TU_F_Skill_LevelUp = 112,
        TU_F_Skill_Equip = 113,
        TU_F_Skill_Lobby = 114,
        TU_F_Skill_EpisodePlay = 115,
        TU_F_EquipmentDrone = 121,
        TU_F_EquipmentDrone_Shop = 122,
        TU_F_EquipmentDrone_LobbyFirst = 123,
        TU_F_EquipmentDrone_LobbySecond = 124,
        TU_F_EquipmentDrone_Equip = 125,
        TU_F_EquipmentDrone_EpisodePlay = 126,
        TU_F_Mission_Lobby = 131,
        TU_F_Event_Mission = 141,
        TU_F_SuperNova = 151,
        /// <summary>
        /// No fixed offset links these to the TU_F groups: TU_F_Episode 101 and TU_Episode 201 are
        /// 100 apart, TU_F_Skill 111 and TU_Skill 203 are 92 apart.
        /// </summary>
        TU_Episode = 201,
        TU_EpisodePlay = 202,
        TU_Skill = 203,
        TU_Drone = 204,
        TU_Mission = 205,
        TU_SuperNova = 206,
        TU_Outpost = 302,
        TU_Training = 303,
        TU_PVPVS1 = 304,
        TU_Raid = 305,
        TU_PVPDrone = 306,
        TU_Ship = 307,
        TU_EquipmentShip = 308,
        TU_Equipment = 309,
        TU_Equipment_OptionChange = 310,
        TU_Equipment_Awaken = 311,
        TU_Equipment_SocketChange = 312,
        TU_Inventory = 313,
        TU_Clan = 314,
        TU_Friend = 315,
        TU_Costume = 316,
        TU_Scenario = 317,
        TU_MOTOP = 319,
        TU_Shop = 320,
        TU_Remains = 321,
        TU_Hall_Fame = 322,
        TU_Clan_Battle = 323,
        TU_Stage_Chapter = 324,
        TU_Lab = 325,
        TU_Lab_Equip = 326,
    }

    /// <summary>The progress of the forced tutorial.</summary>
    public enum ForceTutorialState
    {
        None = 0,
        Ongoing = 1,
        /// <summary>
        /// Skipping has two values, so a test for Skip alone misses OtherCharSkip, and a test for
        /// anything but None also takes in Ongoing.
        /// </summary>
        Skip = 2,
        OtherCharSkip = 3,
    }

    /// <summary>How an out-of-battle tutorial step is presented.</summary>
    public enum TutorialOut_ViewType
    {
        None = 0,
        Dialogue = 1,
        ClickObject = 2,
        Page = 3,
    }

    /// <summary>How an out-of-battle tutorial group starts.</summary>
    public enum TutorialOut_SelectType
    {
        None = 0,
        Force = 1,
        Condition = 2,
        Initial_Entry = 3,
    }
}
