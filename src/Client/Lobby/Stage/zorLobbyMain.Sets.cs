/*
 * Connects the stage's fields to the named nodes and components of a loaded set, so that the rest
 * of the class can place models, cameras and shadows without searching the scene. BindLobbySet
 * serves the lobby itself, and BindSet picks the fields by the kind of set, leaving those of other
 * kinds as they were. Sides, Stand and FillNumbered cover the layouts that several sets have in
 * common. Names are looked up within the given set, so different sets can use the same ones.
 */
namespace Dronefall.Client;

// What each set lends to the stage. A field is valid while its set is the loaded one.
public sealed partial class zorLobbyMain
{
    /// <summary>
    /// Declared as not null for convenience, yet null until BindLobbySet has run; the other fields
    /// set to null! likewise wait for their own set.
    /// </summary>
    public zorLookAtCamera m_LookAtCam = null!;
    public zorActorLookAtCameraDB? m_Lobby_LookAtCameraDB;
    public Node m_CenterCamLookAtModel = null!,
        m_CenterCamEyeModel = null!;
    public zorLobbyPos m_Lobby_CenterPos = null!;
    /// <summary>
    /// Entry 0 is the left drone's placement, entry 1 the right one's.
    /// </summary>
    public zorActorOffsetDB?[] m_LobbyPos_EquipDrone = new zorActorOffsetDB?[2];

    public Node? m_CharacterSelectLight;
    public zorLookAtCamera m_CharacterSelectLookAtCam = null!;
    public zorActorLookAtCameraDB? m_CharacterSelect_LookAtCameraDB;
    public Node m_CharacterSelectCamLookAtModel = null!,
        m_CharacterSelectCamEyeModel = null!;
    /// <summary>
    /// A zorLobbyPos is asked by character type, so one slot can give each type its own position
    /// and turn.
    /// </summary>
    public zorLobbyPos m_CharacterSelect_Slot1 = null!;

    public zorLobbyPos m_EquipMain_Slot = null!,
        m_Costume_Slot = null!,
        m_OtherUserMain_Slot = null!,
        m_BookEquip_Slot = null!;
    public Node m_BookEquipRoot = null!;
    /// <summary>
    /// Indexed by room position: entry 0 seats the own model, entries 1 to 3 the other members.
    /// </summary>
    public List<zorLobbyPos> m_Raid_Player_Slot = [];
    public Node m_PVPVSRoot_L = null!,
        m_PVPVSRoot_R = null!;
    public Node m_PVPDroneRoot_L = null!,
        m_PVPDroneRoot_R = null!,
        m_ClanPvpRoot_L = null!,
        m_ClanPvpRoot_R = null!;

    /// <summary>
    /// One root per numbered position, while m_DronePvpInfoOffSet is a single record set for them
    /// all.
    /// </summary>
    public List<Node> m_DronePvpInfoRoot = [];
    public Node m_DroneShopRoot = null!,
        m_SingleDroneDetailRoot = null!,
        m_ShipManagementRoot = null!;
    public Node m_EpisodeReadyRoot = null!,
        m_RaidReadyRoot = null!;
    public zorActorOffsetDB? m_DroneOffSet,
        m_DronePvpInfoOffSet,
        m_DroneShopOffSet,
        m_SingleDroneDetailOffSet;
    public zorActorOffsetDB? m_ShipManagementOffSet,
        m_EpisodeReadyData,
        m_RaidReadyData;
    public Node? m_DroneShadow,
        m_DronePvpInfoShadow,
        m_DroneShopShadow,
        m_SingleDroneDetailShadow;
    public Node? m_EpisodeReadyShadow,
        m_RaidReadyShadow;

    /// <summary>
    /// The three podium lists are read with the same index. The builders check it against this list
    /// only, so the other two must be at least as long.
    /// </summary>
    public List<Node> m_TotalRankRoot_Model_Slot = [];
    public List<zorLobbyPos> m_TotalRankRoot_Model_Pos = [];
    /// <summary>
    /// Read with a drone's m_Position, not with its order in the formation.
    /// </summary>
    public List<zorActorOffsetDB> m_TotalRankRoot_Drone_Slot = [];

    /// <summary>
    /// Fills the entries that the scene gave the list, entry i with the object named with i + 1; the stage adds none,
    /// so a list of length 0 binds nothing.
    /// </summary>
    static void FillNumbered<T>(List<T> entries, Func<string, T> find, string format)
    {
        // With three entries and the format PCPos{0}DB, entries 0 to 2 receive PCPos1DB, PCPos2DB
        // and PCPos3DB. The count is never changed, so it decides how many objects the set must
        // contain.
        for (var i = 0; i < entries.Count; i++)
            entries[i] = find(string.Format(format, i + 1));
    }

    /// <summary>
    /// Left comes first; callers unpack the pair in that order, and as both are nodes the compiler
    /// would not notice a swap.
    /// </summary>
    static (Node, Node) Sides(Node set) => (set.Require("L"), set.Require("R"));

    /// <summary>
    /// Gives root, placements and shadow, in that order. Root and shadow are both nodes, so the
    /// fields on the caller's left side must keep to it.
    /// </summary>
    static (Node, zorActorOffsetDB, Node) Stand(Node set, string root, string placements) =>
        (set.Require(root), set.Require<zorActorOffsetDB>(placements), set.Require("Shadow"));

    /// <summary>
    /// Separate from BindSet, which has no case for the lobby's own set.
    /// </summary>
    void BindLobbySet(Node set)
    {
        m_Lobby_LookAtCameraDB = set.Require<zorActorLookAtCameraDB>("Lobby_LookAtCameraDB");
        (m_CenterCamLookAtModel, m_CenterCamEyeModel) = (set.Require("LookAt"), set.Require("Eye"));
        m_Lobby_CenterPos = set.Require<zorLobbyPos>("CenterPCPos");
        m_LobbyPos_EquipDrone[0] = set.Require<zorActorOffsetDB>("MainPC_LeftDrone");
        m_LobbyPos_EquipDrone[1] = set.Require<zorActorOffsetDB>("MainPC_RightDrone");
        m_LookAtCam = set.Require<zorLookAtCamera>("Lobby Player Camera");
    }

    void BindSelectSet(Node set)
    {
        // The light is read as optional elsewhere, unlike the slot, which BuildSelectModel needs
        // before it builds anything.
        m_CharacterSelectLight = set.Require("Light");
        m_CharacterSelectLookAtCam = set.Require<zorLookAtCamera>("CharacterSelect_Camera");
        m_CharacterSelectCamLookAtModel = set.Require("PlayerCamera_LookAt");
        m_CharacterSelectCamEyeModel = set.Require("PlayerCamera_Eye");
        m_CharacterSelect_Slot1 = set.Require<zorLobbyPos>("Character_Select_Pos");
        m_CharacterSelect_LookAtCameraDB = set.Require<zorActorLookAtCameraDB>("CharacterSelect_LookAtCameraDB");
    }

    /// <summary>
    /// Call it with the kind that the set really is, before any builder that uses its fields. A
    /// kind without a case binds nothing.
    /// </summary>
    void BindSet(LobbyCommonRes kind, Node set)
    {
        switch (kind)
        {
            case LobbyCommonRes.CharacterSelsct:
                BindSelectSet(set);
                break;
            case LobbyCommonRes.Equip:
                m_EquipMain_Slot = set.Require<zorLobbyPos>("Pos_Equip");
                break;
            case LobbyCommonRes.Costume:
                m_Costume_Slot = set.Require<zorLobbyPos>("Pos_Costume");
                break;
            case LobbyCommonRes.OthreUser:
                m_OtherUserMain_Slot = set.Require<zorLobbyPos>("Pos_OtherUser");
                break;
            case LobbyCommonRes.BookEquip:
                (m_BookEquipRoot, m_BookEquip_Slot) = (
                    set.Require("BookEquip_ModelRoot"),
                    set.Require<zorLobbyPos>("Pos_BookEquip")
                );
                break;
            case LobbyCommonRes.Raid:
                // RaidRealUser_Slot1 lands in entry 0, the own model's seat, so the names run one
                // ahead of the room positions.
                FillNumbered(m_Raid_Player_Slot, set.Require<zorLobbyPos>, "RaidRealUser_Slot{0}");
                break;
            case LobbyCommonRes.PVPVS1:
                (m_PVPVSRoot_L, m_PVPVSRoot_R) = Sides(set);
                break;
            case LobbyCommonRes.PVPDrone:
                (m_PVPDroneRoot_L, m_PVPDroneRoot_R) = Sides(set);
                break;
            case LobbyCommonRes.ClanPvp:
                (m_ClanPvpRoot_L, m_ClanPvpRoot_R) = Sides(set);
                break;
            case LobbyCommonRes.Drone:
                m_DroneShadow = set.Require("Shadow");
                break;
            case LobbyCommonRes.PVPDroneInfo:
                // Each position is a plain node; the offsets for the models come from the one
                // component below.
                FillNumbered(m_DronePvpInfoRoot, set.Require, "Pos{0}");
                (m_DronePvpInfoOffSet, m_DronePvpInfoShadow) = (
                    set.Require<zorActorOffsetDB>("Pos_PVPDroneInfo"),
                    set.Require("Shadow")
                );
                break;
            case LobbyCommonRes.DroneShop:
                (m_DroneShopRoot, m_DroneShopOffSet, m_DroneShopShadow) = Stand(set, "ModelRoot", "Pos_DroneShop");
                break;
            case LobbyCommonRes.SingleDroneDetail:
                (m_SingleDroneDetailRoot, m_SingleDroneDetailOffSet, m_SingleDroneDetailShadow) = Stand(
                    set,
                    "ModelRoot",
                    "Pos_SingleDroneDetail"
                );
                break;
            // This set and RaidReady use the same object names, but each fills its own fields, so
            // binding one does not overwrite the other's.
            case LobbyCommonRes.EpisodeReady:
                (m_EpisodeReadyRoot, m_EpisodeReadyData, m_EpisodeReadyShadow) = Stand(
                    set,
                    "MonsterRoot",
                    "MonsterPosData"
                );
                break;
            case LobbyCommonRes.RaidReady:
                (m_RaidReadyRoot, m_RaidReadyData, m_RaidReadyShadow) = Stand(set, "MonsterRoot", "MonsterPosData");
                break;
            // Only a root and its placements are bound, with no shadow, so Stand does not fit
            // here.
            case LobbyCommonRes.ShipManagement:
                (m_ShipManagementRoot, m_ShipManagementOffSet) = (
                    set.Require("ModelRoot"),
                    set.Require<zorActorOffsetDB>("Pos_ShipManagement")
                );
                break;
            case LobbyCommonRes.TatalRank:
                // The three lists keep their own lengths. Entry 0 of each belongs to the first
                // place: ModelPos_1, PCPos1DB and DronePos1DB.
                FillNumbered(m_TotalRankRoot_Model_Slot, set.Require, "ModelPos_{0}");
                FillNumbered(m_TotalRankRoot_Model_Pos, set.Require<zorLobbyPos>, "PCPos{0}DB");
                FillNumbered(m_TotalRankRoot_Drone_Slot, set.Require<zorActorOffsetDB>, "DronePos{0}DB");
                break;
        }
    }
}
