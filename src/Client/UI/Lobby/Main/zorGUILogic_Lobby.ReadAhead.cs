using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// What the lobby's windows show first, made ready while the lobby stands idle: a first opening then neither decodes
// those pictures on the click nor waits for the device to take them.
public sealed partial class zorGUILogic_Lobby
{
    /// <summary>The atlases of the materials in the equipment list, and of the rewards and balances that most windows show.</summary>
    static IEnumerable<string> WindowAtlases =>
        new[]
        {
            zorTableItemMaterial.Instance.m_UIAtlas_Smithy,
            zorTableCommon.Instance.m_RewardAtlas,
            zorTableCommon.Instance.m_MoneyAtlas,
        }
            .Where(name => name.Length > 0)
            .Distinct();

    /// <summary>The frames behind equipment, drone and material icons, by grade.</summary>
    const string GradeFrames = "GradeBG_";

    /// <summary>
    /// True while nothing else happens in the lobby: no popup, no lock, the buttons listening, and the player neither
    /// pressing nor just done with a press or a key. What a click opens may first read its view over a few frames in
    /// which no popup shows yet, and a copy or a collection made then would fall in the click's wait.
    /// </summary>
    bool IsIdle =>
        _isConnected
        && IsInLobby
        && IsShown
        && !zorMainSystem.IsShowPopup()
        && !IsTouching
        && _sinceTouched >= QuietAfterTouch;

    /// <summary>Long enough for a click's view to be read and shown, short enough to leave the idle lobby its time.</summary>
    const float QuietAfterTouch = 0.25f;

    float _sinceTouched = QuietAfterTouch;

    static bool IsTouching => Input.PointerHeld || Input.PointerReleased || Input.AnyKeyPressed;

    void CountSinceTouched() => _sinceTouched = IsTouching ? 0 : _sinceTouched + Clock.Delta;

    /// <summary>
    /// While the idle lobby still makes ready what its windows show first. Its tables are copied afresh on each visit, so
    /// that until it is done the world holds fewer of them than it will.
    /// </summary>
    public bool IsReadyingAhead => HasRoutine(nameof(ReadyFirstOpenings));

    /// <summary>
    /// Reads on other threads, and hands the device one large picture a frame, only in frames in which the lobby is
    /// idle, so that a click waits behind one at most. What is ready already costs nothing, so the lobby starts this
    /// each time that it is free. Reading ahead keeps a picture past one scene change; the registry keeps the frames
    /// and backgrounds, as it does once a window has shown them.
    /// </summary>
    async Routine ReadyFirstOpenings()
    {
        await NextIdleFrame();
        zorLobbyMain.Existing?.RehearseATap();
        RehearseTheRecords();
        PlanTheWindowsCopies();
        await DrawAhead(TheLobbysMixes());
        foreach (var piece in ms_EquipmentList)
            piece.ItemRow()?.ReadIconAhead();
        foreach (var name in zorGUIResManager.Instance.EtcUITexNames(GradeFrames).ToList())
            await zorGUIResManager.Instance.ReadEtcUITex(name);
        foreach (var name in WindowAtlases.ToList())
        {
            await NextIdleFrame();
            if (zorGUIResManager.Instance.GetGUIAtlas(name)?.Texture is { } atlas)
                Gpu.Prepare(atlas);
        }
        // The largest pictures that a lobby button opens: the story map's backgrounds and the battle zone's tiles.
        foreach (var name in zorGUIResManager.Instance.EpisodeBGTexNames.ToList())
            if (await zorGUIResManager.Instance.ReadEpisodeBGTex(name) is { } picture)
                await HandOver(picture);
        foreach (var picture in await PicturesOf(zorGUISystem.ViewOf<zorGUILogic_BattleZone>()))
            await HandOver(picture);
        // The story map shows the boss of the act that it opens on.
        foreach (var name in zorGUIResManager.Instance.EpisodeBossTexNames.ToList())
            await zorGUIResManager.Instance.ReadEpisodeBossTex(name);
        foreach (var table in FirstTables)
        {
            await NextIdleFrame();
            table();
        }
        await NextIdleFrame();
        WorkOutADronesFigures();
        await NextIdleFrame();
        zorGUILogic_Costume.WorkOutAhead();
        // A load ends in a later frame than it began, maybe a click's: the copy waits for an idle frame of its own.
        foreach (
            var view in ViewsMadeAhead.Where(view => zorGUIResManager.Instance.GetGUIWindowGUISystem(view) is null)
        )
        {
            var template = await zorGUIResManager.Instance.ReadTemplate(view);
            await NextIdleFrame();
            zorGUIResManager.Instance.MakeView(view, template);
        }
        await DrawTheWindowsAhead();
        await NextIdleFrame();
        CollectTheYoungGarbage();
    }

    /// <summary>So many kinds of draw in one idle frame: each that the device has not met costs it a few milliseconds.</summary>
    const int DrawsAFrame = 4;

    /// <summary>
    /// Each kind of draw that the views made ahead make, drawn once where nothing shows, a few in each idle frame: the
    /// software device otherwise compiles its code for each on the window's first frame.
    /// </summary>
    async Routine DrawTheWindowsAhead()
    {
        var mixes = new HashSet<DrawnAhead.Mix>();
        foreach (var view in ViewsMadeAhead)
            if (zorGUIResManager.Instance.GetGUIWindowGUISystem(view)?.Node is { } tree)
                mixes.UnionWith(DrawnAhead.MixesOf(tree));
        await DrawAhead(mixes);
    }

    /// <summary>
    /// What the lobby shows drawn as a window's list would draw it, clipped by its panel, and the atlases that most
    /// windows show, both ways: the first window to show a list otherwise meets each of them anew.
    /// </summary>
    static IEnumerable<DrawnAhead.Mix> TheLobbysMixes() =>
        (UiRoot.Current is { } shown ? DrawnAhead.MixesOf(shown.Node, asClipped: true) : []).Concat(
            DrawnAhead.MixesOf(
                WindowAtlases.Select(name => zorGUIResManager.Instance.GetGUIAtlas(name)?.Texture).OfType<Texture>()
            )
        );

    async Routine DrawAhead(IEnumerable<DrawnAhead.Mix> mixes)
    {
        var waiting = mixes.ToList();
        while (true)
        {
            await NextIdleFrame();
            if (DrawnAhead.Draw(waiting, DrawsAFrame) is not { } camera)
                return;
            await Wait.Frame;
            camera.Node.Destroy();
        }
    }

    static bool _recordsRehearsed;

    /// <summary>
    /// Every request and answer read and written once on another thread, once a process: the code that reads a kind
    /// of answer is otherwise made and compiled on the game thread when the first arrives, tens of methods on a
    /// window's first click.
    /// </summary>
    static void RehearseTheRecords()
    {
        if (_recordsRehearsed)
            return;
        _recordsRehearsed = true;
        _ = Task.Run(() =>
        {
            foreach (var command in CommandInfo.All)
            {
                HttpJson.Rehearse(command.Request);
                HttpJson.Rehearse(command.Response);
            }
        });
    }

    static bool _copiesPlanned;

    /// <summary>
    /// How the windows' logics and the parts of their lists are copied, worked out once a process on another thread: a
    /// window's first opening otherwise works it out on the game thread for its logic and for each kind of row, about
    /// half a millisecond each.
    /// </summary>
    static void PlanTheWindowsCopies()
    {
        if (_copiesPlanned)
            return;
        _copiesPlanned = true;
        _ = Task.Run(() =>
            Node.PlanCopies(
                typeof(WindowLogic)
                    .Assembly.GetTypes()
                    .Where(type => type.IsSubclassOf(typeof(WindowLogic)) || type.IsSubclassOf(typeof(ViewPart)))
            )
        );
    }

    /// <summary>
    /// What the last window and this reading left is collected while nothing happens: a click's copies then start with
    /// the young generations empty, and do not fall due for a collection, which would cost them tens of milliseconds.
    /// </summary>
    static void CollectTheYoungGarbage() => GC.Collect(YoungGenerations, GCCollectionMode.Forced, blocking: true);

    /// <summary>The new objects and those that have lived through one collection: collected in a few milliseconds.</summary>
    const int YoungGenerations = 1;

    /// <summary>
    /// The tables that are first read on a click on the event board (its rows' rewards and links), the story map (its
    /// chapters and rewards), equipment (awakening), the drone screen and the drone shop (prices, skills and levels),
    /// the supernova's banner (its rewards) or the costume screen (its costumes), each copied from its asset in an idle
    /// frame of its own.
    /// </summary>
    static Action[] FirstTables =>
        [
            () => _ = zorTableMissionReward.Instance,
            () => _ = zorTableQuickLink.Instance,
            () => _ = zorTableGachaRate.Instance,
            () => _ = zorTableStageChapter.Instance,
            () => _ = zorTableStageReward.Instance,
            () => _ = zorTableStageRewardStar.Instance,
            () => _ = zorTableItemAwaken.Instance,
            () => _ = zorTableDroneOffer.Instance,
            () => _ = zorTableSkillDrone.Instance,
            () => _ = zorTableDroneExp.Instance,
            () => _ = zorTableStageNovaReward.Instance,
            () => _ = zorTableCostume.Instance,
        ];

    /// <summary>
    /// What the drone screen and the drone shop work out first for the drone they show, its figures as owned and as
    /// sold at the first level, worked out once for a drone of the table: the code that works them out is then
    /// compiled before the click, which paid for it in tens of methods. Nothing is kept.
    /// </summary>
    static void WorkOutADronesFigures()
    {
        if (zorTableDrone.Instance.m_Drone.FirstOrDefault() is not { } row)
            return;
        var sold = DroneRules.NewDrone(row);
        _ = new DroneStatSheet(row, sold, options: zorGUILogic_DroneShop.FirstLevelOptions(row)).Total(
            OptionType.Attack
        );
        _ = new DroneStatSheet(row, GetDroneInfo(row.m_Index)).Total(OptionType.Attack);
        _ = GetDroneGearScore(row.m_Index, 1, 0);
    }

    /// <summary>
    /// The views of the lobby's buttons that take longest to copy, made as their first opening would make them. Like a
    /// view that has been shown, each stays, hidden, until the lobby's scene goes. Equipment's screen is not among them: made
    /// ahead, its first opening gained nothing and its later ones filled the list more slowly.
    /// </summary>
    static string[] ViewsMadeAhead =>
        [
            zorGUISystem.ViewOf<zorGUILogic_Event>(),
            zorGUISystem.ViewOf<zorGUILogic_EpisodeMain>(),
            zorGUISystem.ViewOf<zorGUILogic_BattleZone>(),
        ];

    /// <summary>
    /// The pictures that a view's template shows, read on another thread. The template is not kept: the view's own load
    /// finds the same objects while the lobby's scene holds them, and they go with it.
    /// </summary>
    static async Routine<List<Texture>> PicturesOf(string view) =>
        await zorGUIResManager.Instance.ReadTemplate(view) is { } template
            ?
            [
                .. template
                    .GetAllBelow<Picture>(includeInactive: true)
                    .Select(picture => picture.Texture)
                    .OfType<Texture>()
                    .Distinct(),
            ]
            : [];

    /// <summary>
    /// Readies a large picture on another thread, then hands it to the device in an idle frame. The work is counted in
    /// flight, so that a simulated clock waits for it as for a load.
    /// </summary>
    async Routine HandOver(Texture picture)
    {
        var readying = InFlight.Begin();
        await Wait.For(
            Task.Run(() =>
            {
                using (readying)
                    Gpu.ReadyAhead(picture);
            })
        );
        await NextIdleFrame();
        Gpu.Prepare(picture);
    }

    async Routine NextIdleFrame()
    {
        await Wait.Frame;
        await Wait.Until(() => IsIdle);
    }
}
