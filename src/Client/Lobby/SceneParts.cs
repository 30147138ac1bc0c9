namespace Dronefall.Client;

/// <summary>Receives the drags of the windows that lie over a character, and turns the one that the screen shows.</summary>
public sealed class zorLobbyEvent : Service<zorLobbyEvent>
{
    public void OnDrag(Vector2 delta)
    {
        if (zorMainSystem.CurrentState is GameState.CharacterSelect or GameState.PreviewCostume)
            zorLobbyMain.Existing?.RotateCharacterSelect(delta.X);
        else if (zorMainSystem.CurrentState is GameState.Lobby)
            zorLobbyMain.Existing?.RotateLobbyActor(delta.X);
    }

    public void OnPress(bool down) { }
}

/// <summary>On a collider inside a character: the part of the body that a tap there touches.</summary>
public sealed class zorActorTouchsite : Component
{
    public enum TouchSiteType
    {
        None,
        Head,
        Chest,
        Hip,
        Body,
    }

    public Node? m_TargetBone;
    public TouchSiteType m_TouchSiteType;

    /// <summary>A model can be touched everywhere but in battle.</summary>
    public static void SwitchAllBelow(Node model)
    {
        var touchable = !IsBattle(zorMainSystem.CurrentState);
        foreach (var site in model.GetAllBelow<zorActorTouchsite>(includeInactive: true))
        {
            if (site.Node.Get<Collider>() is not { } collider || collider is CapsuleMover)
                continue;
            collider.IsTrigger |= touchable;
            collider.Enabled = site.Enabled = touchable;
        }
    }

    protected override void OnFirstFrame()
    {
        if (m_TargetBone.IsAlive())
            Node.SetParent(m_TargetBone);
    }

    static bool IsBattle(GameState state) =>
        // csharpier-ignore
        state
            is GameState.LoadingGame
                or GameState.ClanPVPDrone_Ingame
                or GameState.Single_Ingame
                or GameState.Outpost_Ingame
                or GameState.Training_Ingame
                or GameState.Scenario_Ingame
                or GameState.Supply_Ingame
                or GameState.PVPDrone_Ingame
                or GameState.RaidReal_LoadingGame
                or GameState.PVPRealVS_Ingame
                or GameState.Dungeon_Drone_Ingame;
}

/// <summary>Names the windows of a lobby that slides sideways. Nothing reads it.</summary>
public sealed class zorLobbyControl : Component
{
    public zorGUIWindow? m_CenerLobby;
    public zorGUIWindow? m_LeftLobby;
    public zorGUIWindow? m_RightLobby;
}
