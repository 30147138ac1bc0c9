namespace Dronefall.Client;

/// <summary>
/// One change of screen: the steps that a state is set up with, and the views that they leave standing. Hiding a view
/// destroys it, so the order of a state's steps matters.
/// </summary>
sealed partial class ScreenChange(zorMainSystem main, GameState state, string keepView)
{
    readonly List<string> HideIgnoreList = [keepView];

    /// <summary>It has hidden the windows of the screen before, to put up its own.</summary>
    public bool HasHiddenOthers { get; private set; }

    /// <summary>It sent the player on before any window was touched, so the router's ending does not run.</summary>
    public bool EndedEarly { get; private set; }

    public zorGUILogic_TopMenu? GUITopMenu => state > GameState.Title ? zorGUISystem.Get<zorGUILogic_TopMenu>() : null;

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
        if (EndedEarly)
            return;
        FinishStage();
        if (state.EndsWithTopMenu())
            await Do(ScreenStep.ShowTopMenu);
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

    /// <summary>Runs the steps of a screen that its window declares.</summary>
    internal Routine Declared<T>(IReadOnlyList<ScreenStep> steps, LobbyCommonRes set)
        where T : WindowLogic, IScreenWindow, new() => Screen<T>(window => window.DoShow(), steps, set);

    /// <summary>Runs the steps for a state with one window, in the order given.</summary>
    async Routine Screen<T>(Action<T> show, IReadOnlyList<ScreenStep> steps, LobbyCommonRes set = LobbyCommonRes.None)
        where T : WindowLogic, new()
    {
        T? window = null;
        foreach (var step in ScreenCatalog.Spell(steps, set != LobbyCommonRes.None))
        {
            if (step is ScreenStep.LoadSet)
                await LoadSet(set);
            else if (step is ScreenStep.Bind)
                window = await Open<T>();
            else if (step is not ScreenStep.Show)
                await Do(step);
            else if (window.IsAlive())
                show(window);
        }
    }

    async Routine Do(ScreenStep step)
    {
        switch (step)
        {
            case ScreenStep.HideOthers:
                HasHiddenOthers = true;
                zorGUIResManager.Instance.HideAll(HideIgnoreList);
                break;
            case ScreenStep.KeepTopMenu:
                HideIgnoreList.Add(ViewNames.TopMenu);
                goto case ScreenStep.LayOutTopMenu;
            case ScreenStep.LayOutTopMenu:
                await zorMainSystem.WithWindow<zorGUILogic_TopMenu>(menu => menu.ShowState(main.m_GameState));
                break;
            case ScreenStep.ShowTopMenu:
                await zorMainSystem.WithWindow<zorGUILogic_TopMenu>(menu => menu.DoShow());
                break;
            case ScreenStep.HideTopMenu:
                await zorMainSystem.WithWindow<zorGUILogic_TopMenu>(menu => menu.DoHide());
                break;
            case ScreenStep.HideLoadingScreen when zorGlobalData.m_IsShowLoadingGameTip:
                zorMainSystem.HideLoadingGameTip();
                break;
            case ScreenStep.TellDirector:
                zorGameSystem.Existing?.SetGameState(zorGameSystem.GameState.PlayResult);
                break;
        }
    }
}
