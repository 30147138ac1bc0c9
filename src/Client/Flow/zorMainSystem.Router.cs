namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>The screens to go back to; the last is the next.</summary>
    public readonly List<GameState> m_PrevGameStateList = [];

    GameState? PreviousState => m_PrevGameStateList.Count > 0 ? m_PrevGameStateList[^1] : null;

    /// <summary>The last change begun by <see cref="SetGameState"/>, its steps, and whether it put the lock up.</summary>
    (Routine Run, ScreenChange? Steps, bool Locked)? _lastChange;

    /// <summary>The steps of the change that began last.</summary>
    ScreenChange? _screenChange;

    /// <summary>
    /// Changes the screen, over the next few frames. A change to another screen ends one that has not yet put its
    /// windows up. This mends a screen shown under another's state: left to finish its steps, the earlier change put its
    /// windows up over this screen once they were read, so the lobby showed over the shop under the shop's state and
    /// its Shop button did nothing.
    /// </summary>
    /// <param name="showLoading">Puts the lock up. Every screen but the lobby must lift it itself.</param>
    /// <param name="keepView">A view that stays when the others are hidden.</param>
    public static void SetGameState(GameState state, bool showLoading = false, string keepView = "")
    {
        if (Existing is not { } main)
            return;
        if (
            state != main.m_GameState
            && main._lastChange is ({ IsDone: false } unfinished, { HasHiddenOthers: false }, var locked)
        )
        {
            unfinished.Stop();
            // The screen that this change leads to lifts the lock that the ended one put up.
            showLoading |= locked;
        }
        var run = main.SetGameStateCT(state, showLoading, keepView);
        main.Start(run);
        main._lastChange = (run, main._screenChange, showLoading && state >= GameState.Lobby);
    }

    /// <summary>The routine of <see cref="SetGameState"/>, for a caller that waits until the screen is up.</summary>
    public async Routine SetGameStateCT(GameState state, bool showLoading = false, string keepView = "")
    {
        if (state == m_GameState)
            return;
        m_GameStateLock = true;
        var change = _screenChange = new ScreenChange(this, state, keepView);
        if (showLoading && state >= GameState.Lobby)
            await change.ShowLock();

        RecordLeaving(state);
        change.GUITopMenu?.SetTicket();
        if (!state.KeepsRaidConnection() && TCPObject.IsAliveRaid())
            TCPObject.Instance.m_TCPGame.DisConnect();
        AdjustBackStack(state);
        zorLobbyMain.Existing?.DeActiveLobbyModel();
        m_GameState = state;
        if (state == GameState.Lobby && !InGame())
            zorTableManager.Instance.ClearRes();

        await change.Run();
        m_GameStateLock = false;
        if (!change.EndedEarly)
            await Wait.Frame;
    }

    public void GoBackState()
    {
        var hadHistory = m_PrevGameStateList.Count > 0;
        var target = BackTarget(skipping: m_GameState);
        if (hadHistory && target != GameState.Lobby && m_GameState == GameState.Costume)
            Start(UpdateLobbyCharacter());
        SetGameState(target);
    }

    public void GoBackState_TwoBack(GameState skipped) => SetGameState(BackTarget(skipped));

    public void AddPrevGameStateList(GameState state)
    {
        if (state.IsRecorded())
            m_PrevGameStateList.Add(state);
    }

    public void RemovePrevGameState(GameState state) => m_PrevGameStateList.RemoveAll(entry => entry == state);

    /// <summary>Leaves the lobby as the only way back.</summary>
    public void RemovePrevGameStateAll()
    {
        m_PrevGameStateList.Clear();
        m_PrevGameStateList.Add(GameState.Lobby);
    }

    public void GoLobby()
    {
        if (m_GameState.IsInMapScene())
            GoLobbyScene();
        else
            SetGameState(GameState.Lobby);
    }

    public async Routine UpdateLobbyCharacter()
    {
        await zorLobbyMain.Instance.CommonRes_RootLoad(LobbyCommonRes.Lobby);
        await zorLobbyMain.Instance.MakePC_Lobby_CenterPlayer();
    }

    GameState BackTarget(GameState skipping)
    {
        if (PreviousState != skipping)
            return PreviousState ?? GameState.Lobby;
        DropPreviousState();
        return PreviousState ?? skipping;
    }

    void RecordLeaving(GameState next)
    {
        if (m_GameState == GameState.None)
            return;
        if (PreviousState == next)
            DropPreviousState();
        else if (PreviousState != m_GameState)
            AddPrevGameStateList(m_GameState);
    }

    /// <summary>Back from a ready screen always leads to its map, and back from a map never to a ready screen.</summary>
    void AdjustBackStack(GameState next)
    {
        switch (next, PreviousState)
        {
            case (GameState.EpisodeMain, GameState.Single_Ready or GameState.EpisodeSuperNova_Ready):
            case (GameState.Navy_Main, GameState.Navy_Ready):
                DropPreviousState();
                break;
            case (GameState.Single_Ready or GameState.EpisodeSuperNova_Ready, not (null or GameState.EpisodeMain)):
                AddPrevGameStateList(GameState.EpisodeMain);
                break;
        }
    }

    void DropPreviousState() => m_PrevGameStateList.RemoveAt(m_PrevGameStateList.Count - 1);
}
