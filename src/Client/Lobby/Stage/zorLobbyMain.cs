namespace Dronefall.Client;

/// <summary>The stage behind all menus. It owns the sets, the models that stand in them, and the touches on those.</summary>
public sealed partial class zorLobbyMain : Service<zorLobbyMain>
{
    const string LobbyIdle = "LobbyIdle";
    const string Greeting = "Emotion_1";
    const int LobbyLightProbes = 1;

    public zorMapRender? m_MapRender;
    public Node? m_MainBackGround;
    public Node? m_LobbyEnv_Effect;

    /// <summary>The lobby's own set, which is made once.</summary>
    public Node? m_LobbyRoot;

    /// <summary>The set of the last other screen. Its models go with it.</summary>
    public Node? m_CommonresRoot;

    LobbyCommonRes m_PrevCommonResState;

    IEnumerable<Node?> LobbyScenery =>
        [
            m_LobbyRoot,
            m_MainBackGround,
            m_LobbyEnv_Effect,
            .. m_LobbyEquipDrone.Append(m_Lobby_CenterPlayer).Select(actor => actor.OrNull()?.Node),
        ];

    /// <summary>Makes a set the one that is shown, and binds its named objects.</summary>
    public async Routine CommonRes_RootLoad(LobbyCommonRes set)
    {
        // The equipment set is kept for the way back to it; one that could not be made last time is made again.
        if (set == LobbyCommonRes.Equip && m_PrevCommonResState == set && m_CommonresRoot.IsAlive())
        {
            m_CommonresRoot.SetActive(true);
            return;
        }
        if (zorTableCommonRes.Instance.GetCommonResDataByID((int)set) is not { } row)
        {
            if (zorGlobalData.ms_WriteLog)
                Log.Error($"CommonRes not find id: {(int)set}");
            return;
        }
        await row.Load();
        DeActiveLobbyModel();
        if (set == LobbyCommonRes.Lobby)
            ShowLobbySet(row.GetCommonResModel());
        else
            ReplaceSet(set, row.GetCommonResModel());
    }

    public void DeActiveLobbyModel()
    {
        foreach (var node in LobbyScenery.Prepend(m_CommonresRoot))
            node.OrNull()?.SetActive(false);
    }

    public void ShowLobbyPlayer(zorActor? actor, bool visible)
    {
        actor.OrNull()?.Node.SetActive(visible);
        if (visible)
            actor.OrNull()?.Node.GetBelow<zorMotionContorller>()?.Motion(LobbyIdle, forceStart: true);
    }

    /// <summary>Lets every character and drone pick its materials again. Bosses and ships have no alternatives.</summary>
    public void OnChnageMannerModeEvent()
    {
        // csharpier-ignore
        zorActorLobby?[] models =
        [
            m_Lobby_CenterPlayer, .. m_LobbyEquipDrone, .. m_PVPDrone_L, .. m_PVPDrone_R, .. m_DronePvpInfo,
            .. m_RaidPlayerActor, m_CharacterSelectActor, m_EquipMainActor, m_CostumeActor, m_OtherUserMainActor, m_Drone,
            m_PVPVS_L, m_PVPVS_R, m_BookEquipActor, m_DroneShop, m_ShowRoomActor, .. m_TotalRankActorList,
            m_SingleDroneDetail, .. m_ClanPvp_L, .. m_ClanPvp_R,
        ];
        foreach (var model in models)
            model.OrNull()?.BuildRenderMaterial();
    }

    protected override void OnCreated()
    {
        zorGlobalData.ms_OnChnageMannerMode = OnChnageMannerModeEvent;
        if (zorTableDrone.Existing is { } drones)
            m_DroneOffSet = drones.m_LobbyDrone_PosDB;
        m_MainBackGround = m_MainBackGround.OrNull() ?? World.FindNamed("Lobby_Render");
        m_LobbyEnv_Effect = m_LobbyEnv_Effect.OrNull() ?? World.FindNamed("Lobby_Env_effect");
        DeActiveLobbyModel();
    }

    protected override void OnFirstFrame()
    {
        m_MapRender.OrNull()?.SetLightProbe(LobbyLightProbes);
        zorMainSystem.PlayMusic(SoundGameState.Lobby);
        zorGlobalData.ms_QaulityModel = QaulityModel.Lobby;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ClearCenterPlayer();
        m_MainBackGround.OrNull()?.Destroy();
        m_LobbyEnv_Effect.OrNull()?.Destroy();
        (m_MainBackGround, m_LobbyEnv_Effect) = (null, null);
    }

    /// <summary>The lobby's set is made once; its objects are bound by the first load that finds them unbound.</summary>
    void ShowLobbySet(Node? template)
    {
        m_MainBackGround.OrNull()?.SetActive(true);
        m_LobbyEnv_Effect.OrNull()?.SetActive(true);
        if (m_LobbyRoot.IsGone() && template is not null)
            m_LobbyRoot = template.Copy();
        if (m_LobbyRoot.IsGone())
            return;
        foreach (var node in LobbyScenery)
            node.OrNull()?.SetActive(true);
        if (m_Lobby_LookAtCameraDB.IsGone())
            BindLobbySet(m_LobbyRoot);
    }

    void ReplaceSet(LobbyCommonRes set, Node? template)
    {
        m_PrevCommonResState = set;
        m_CommonresRoot.OrNull()?.Destroy();
        m_CommonresRoot = template?.Copy();
        if (m_CommonresRoot.IsGone())
            return;
        m_CommonresRoot.SetActive(true);
        BindSet(set, m_CommonresRoot);
    }
}
