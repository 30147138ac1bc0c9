namespace Dronefall.Client;

/// <summary>
/// One change of screen: the steps that a state is set up with, and the views that they leave standing. Hiding a view
/// destroys it, so the order of a state's steps matters.
/// </summary>
sealed partial class ScreenChange(zorMainSystem main, GameState state, string keepView)
{
    readonly List<string> HideIgnoreList = [keepView];

    /// <summary>The steps that many states share, to be run in the order given.</summary>
    public enum Step
    {
        Bind,
        Show,
        HideOthers,

        /// <summary>Binds the top menu and gives it this state's layout.</summary>
        LayOutTopMenu,

        /// <summary>The same, and spares it when the others are hidden.</summary>
        KeepTopMenu,
        ShowTopMenu,
        HideTopMenu,
        HideLoadingScreen,
        TellDirector,
    }

    public zorGUILogic_TopMenu? TopMenu => state > GameState.Title ? zorGUISystem.Get<zorGUILogic_TopMenu>() : null;

    static zorLobbyMain LobbyMain => zorLobbyMain.Instance;

    public async Routine ShowLock()
    {
        HideIgnoreList.Add(ViewNames.Lock);
        await zorMainSystem.ShowLoading();
    }

    public async Routine Run()
    {
        SetStage();
        await OpenWindows();
        FinishStage();
        if (state.EndsWithTopMenu())
            await Do(Step.ShowTopMenu);
    }

    static void MoveProjector(Func<zorProjectorManager, zorProjectorManager.ProjectorPos?> choose)
    {
        if (zorProjectorManager.Existing is { } projector && choose(projector) is { } place)
            projector.SetProjectorPos(place);
    }

    static Routine LoadSet(LobbyCommonRes set) => LobbyMain.CommonRes_RootLoad(set);

    static void Dismiss(params IEnumerable<zorActorLobby?> actors)
    {
        foreach (var actor in actors)
            actor.OrNull()?.m_AutoDestroy = true;
    }

    /// <summary>Binds a window of this state, and spares it when the others are hidden.</summary>
    async Routine<T?> Open<T>()
        where T : WindowLogic, new()
    {
        var window = await zorMainSystem.Prepare<T>();
        if (window is { IsBound: true })
            HideIgnoreList.Add(window.m_Window.Node.Name);
        return window;
    }

    /// <summary>Runs the steps for a state with one window. A <see cref="LobbyCommonRes"/> among them is a set to load.</summary>
    async Routine Screen<T>(Action<T> show, params Enum[] steps)
        where T : WindowLogic, new()
    {
        T? window = null;
        foreach (var step in steps)
        {
            if (step is LobbyCommonRes set)
                await LoadSet(set);
            else if (step is Step.Bind)
                window = await Open<T>();
            else if (step is not Step.Show)
                await Do((Step)step);
            else if (window.IsAlive())
                show(window);
        }
    }

    async Routine Do(Step step)
    {
        switch (step)
        {
            case Step.HideOthers:
                zorGUIResManager.Instance.HideAll(HideIgnoreList);
                break;
            case Step.KeepTopMenu:
                HideIgnoreList.Add(ViewNames.TopMenu);
                goto case Step.LayOutTopMenu;
            case Step.LayOutTopMenu:
                await zorMainSystem.WithWindow<zorGUILogic_TopMenu>(menu => menu.ShowState(main.m_GameState));
                break;
            case Step.ShowTopMenu:
                await zorMainSystem.WithWindow<zorGUILogic_TopMenu>(menu => menu.DoShow());
                break;
            case Step.HideTopMenu:
                TopMenu?.DoHide();
                break;
            case Step.HideLoadingScreen when zorGlobalData.m_IsShowLoadingGameTip:
                zorMainSystem.HideLoadingGameTip();
                break;
            case Step.TellDirector:
                zorGameSystem.Existing?.SetGameState(zorGameSystem.GameState.PlayResult);
                break;
        }
    }
}
