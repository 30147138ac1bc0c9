/*
 * Keeps the lobby's actors in public fields and sends the calls that would build or show them to
 * Pending.Feature as "lobby stage". The Routine methods hand over Routine.Done and return what
 * Pending.Feature gives back, so callers can treat them as routines.
 */
namespace Dronefall.Client;

public partial class zorLobbyMain
{
    public zorActorLobby? m_CharacterSelectActor;
    public zorActorLobby? m_EquipMainActor;
    public zorActorLobby? m_OtherUserMainActor;
    /// <summary>
    /// Starts empty and may hold null entries, so check both the count and the element before use.
    /// </summary>
    public List<zorActorLobby?> m_PVPDrone_R = [];
    public List<zorActorLobby?> m_PVPDrone_L = [];
    public List<zorActorLobby?> m_RaidPlayerActor = [];
    public float m_OtherUserMainRotateY;

    public void DeActiveLobbyModel() => Pending.Feature("lobby stage", silent: true);

    /// <summary>
    /// The requested set is not read, so the outcome does not depend on it.
    /// </summary>
    public Routine CommonRes_RootLoad(LobbyCommonRes set) => Pending.Feature("lobby stage", Routine.Done);

    public Routine MakePC_Lobby_CenterPlayer() => Pending.Feature("lobby stage", Routine.Done);

    public Routine MakePC_LobbyEquipDrone() => Pending.Feature("lobby stage", Routine.Done);

    public Routine SetLobbyLookAtCamera(PCType type) => Pending.Feature("lobby stage", Routine.Done);

    public Routine Make_CostumePC(int costumeId) => Pending.Feature("lobby stage", Routine.Done);

    public Routine MakePC_EquipMainActor(EquipmentPlayType playType) => Pending.Feature("lobby stage", Routine.Done);

    public Routine MakePC_ShowRoom_Mode1() => Pending.Feature("lobby stage", Routine.Done);

    public Routine MakePC_ShowRoom_Mode2() => Pending.Feature("lobby stage", Routine.Done);

    public Routine MakePC_RaidPlayer() => Pending.Feature("lobby stage", Routine.Done);
}

public partial class zorActorLobby
{
    public bool m_AutoDestroy;
}

public partial class zorLobbyAlramSchedule
{
    public void Reset() => Pending.Feature("lobby refresh", silent: true);

    /// <summary>
    /// Does nothing, so calling it leaves the schedule unchanged.
    /// </summary>
    public void Update() { }
}
