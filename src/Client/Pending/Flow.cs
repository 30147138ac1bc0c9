namespace Dronefall.Client;

public partial class zorLobbyMain
{
    public zorActorLobby? m_CharacterSelectActor;
    public zorActorLobby? m_EquipMainActor;
    public zorActorLobby? m_OtherUserMainActor;
    public List<zorActorLobby?> m_PVPDrone_R = [];
    public List<zorActorLobby?> m_PVPDrone_L = [];
    public List<zorActorLobby?> m_RaidPlayerActor = [];
    public float m_OtherUserMainRotateY;

    public void DeActiveLobbyModel() => Pending.Feature("lobby stage", silent: true);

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

    public void Update() { }
}

public partial class zorGameSystem
{
    public void SetGameState(GameState state) => Pending.Feature("battle", silent: true);
}

public partial class zorPatchMain : Component
{
    public void DoInit() => Pending.Feature("patching", silent: true);

    public void DoState_Patch() => Pending.Feature("patching", silent: true);
}

public partial class zorMoblieOrvelle
{
    public void Orvelle_OpenWithdrawal() => Pending.Feature("publisher pages");
}

public static partial class AnalyticsBootstrap
{
    public static void Setup() => Pending.Feature("analytics", silent: true);
}

public static partial class zorTracking
{
    public static void tutorial_complete1() => Pending.Feature("analytics", silent: true);

    public static void tutorial_complete2() => Pending.Feature("analytics", silent: true);

    public static void tutorial_complete3() => Pending.Feature("analytics", silent: true);

    public static void tutorial_complete4() => Pending.Feature("analytics", silent: true);

    public static void tutorial_complete5() => Pending.Feature("analytics", silent: true);

    public static void tutorial_complete6() => Pending.Feature("analytics", silent: true);

    public static void tutorial_complete7() => Pending.Feature("analytics", silent: true);

    public static void tutorial_complete8() => Pending.Feature("analytics", silent: true);

    public static void tutorial_complete10() => Pending.Feature("analytics", silent: true);

    public static void tutorial_complete13() => Pending.Feature("analytics", silent: true);
}

public sealed partial class zorMainSystem
{
    public void OnResponseEvent_PlayTutorialEpisodeStart(HttpResponse.PlayEpisodeStart answer) =>
        Pending.Feature("the first battle");

    // Connects the seven raid and mission notices of TCPObject to their handlers.
    void SubscribeToNotices() => Pending.Feature("raid notices", silent: true);
}
