using Dronefall.Desktop;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

// A new player's first evening, as long as a player plays, the window drawing from the start to the end.
public sealed partial class FirstHourJourneys
{
    const int TripsAtBest = 20;

    /// <summary>
    /// The window draws one frame of the game's clock in so many, as a software device at a player's desk keeps up with
    /// some fifteen frames a second: every picture, mesh and shader that the game hands over reaches the device all the
    /// same.
    /// </summary>
    const int FramesADrawing = 4;

    /// <summary>
    /// What 20 trips at the best quality may add to the resident memory, in megabytes. After an evening's quality and
    /// language changes the settled lobby of one build read from 13 MB less to 30 MB more over the trips, while what the
    /// managed and C heaps held live stayed flat: the managed heap is compacted at a scene change only past 32 MB free,
    /// and the software device's own blocks come and go. The memory benchmark holds a fresh veteran's trips to 20 MB;
    /// this holds the evening to what would be a leak beyond that swing.
    /// </summary>
    const long MostGrowth = 50;

    /// <summary>
    /// What the process may hold at the most over the trips, in megabytes, the trips' fights too. A new player's lobby
    /// after the evening holds some 70 MB more of the C heap than the fresh veteran whom the memory benchmark holds to
    /// 700 MB (200 MB in use against 120-138), the same from the first trip to the last: not compiled programs, which
    /// quality changes and fights compile and delete again without a byte more, but the device's copies of the lobby's
    /// pictures (102 textures, 123 MB, against 18-49 and 90-96 MB) and the software driver's own small blocks. The trips'
    /// fights peaked at 684-733 MB in six evenings.
    /// </summary>
    const long MostResident = 760;

    /// <summary>What the player changes in the settings before a stage, once the guides leave the lobby free, in turn.</summary>
    Queue<Action> _changesBetweenFights = [];

    /// <summary>
    /// A new player plays an evening in one process, the window drawing: the guided first battle and stages, the stages
    /// on to the one that opens the drone arena, its guide and a fight there, changing the quality through every level
    /// and the language through all three in the settings between the fights; then twenty trips from the lobby to a
    /// won stage and back at the best quality, which leave the resident memory less than <see cref="MostGrowth"/> megabytes larger and under
    /// <see cref="MostResident"/> megabytes all the while.
    /// </summary>
    [Journey(NeedsWindow = true, IsLong = true)]
    public void AnEveningOfPlayLastsThroughEveryQualityAndLanguage()
    {
        ArenaJourneys.SeedRivals(player.Backend, 1);
        if (journey.Window is { } window)
            World.On(FramePhase.Draw, () => DrawOneInSo(window));
        _changesBetweenFights = new([
            () => ChooseQuality(QualityLevel.Medium),
            () => ChooseLanguage("한국어"),
            () => ChooseQuality(QualityLevel.High),
            () => ChooseLanguage("日本語"),
            () => ChooseQuality(QualityLevel.Best),
            () => ChooseLanguage("English"),
            () => ChooseQuality(QualityLevel.Low),
            () => ChooseQuality(QualityLevel.Best),
        ]);
        FollowFromTheFirstBattleToTheSupernova();
        FollowTheArenasGuide();
        Assert.Empty(_changesBetweenFights);
        FightInTheArena();
        player.ReturnToLobby(OffersOnTheWayBack);
        MakeTripsAtBest();
    }

    int _framesUndrawn;

    void DrawOneInSo(GameWindow window)
    {
        if (++_framesUndrawn < FramesADrawing)
            return;
        _framesUndrawn = 0;
        window.Show();
    }

    /// <summary>Picks a quality level by its button in the settings, and closes them by their close button.</summary>
    void ChooseQuality(QualityLevel level)
    {
        player.Click("Option");
        var button = $"Graphic0{(int)level + 1}";
        player.Click($"{button}_Btn");
        Assert.Equal(level, ms_QualityLevel);
        Assert.True(player.IsShown($"{button}_Active"), $"{button} is not marked as chosen");
        player.Click("FrmGameSetupPopup/Close_Btn");
        player.WaitUntilGone("FrmGameSetupPopup");
    }

    /// <summary>
    /// Picks a language in the settings; opened again, their tabs read at their type size in it, and they close.
    /// </summary>
    void ChooseLanguage(string language)
    {
        player.ChoosesInTheSettings(language);
        player.Click("Option");
        player.ReadsCaptionsWhole("FrmGameSetupPopup");
        player.Shot($"settings-tabs-{language}");
        player.Click("FrmGameSetupPopup/Close_Btn");
        player.WaitUntilGone("FrmGameSetupPopup");
    }

    /// <summary>
    /// Once the arena's guide has gone, the player sets its one drone to defend, which opens the list, and fights the
    /// rival, then goes back by the result.
    /// </summary>
    void FightInTheArena()
    {
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_HelpTutorial: false }, 30, "the list");
        player.WaitFor("FrmArenaMain/NotInfo");
        player.Click("FrmArenaMain/Formation_Btn");
        player.Click(player.WaitFor("FrmFormationDronePopup/Grid").Children[0]);
        // With the only drone placed, OK asks nothing of the empty places.
        player.Click("FrmFormationDronePopup/Okay_Btn");
        player.WaitUntilGone("FrmFormationDronePopup");
        // The gear score of a team logs each empty place as a drone the table does not know.
        journey.Expect("DroneTable is Null! : 0");
        player.Click("FrmArenaMain/Panel1/Battle_Btn");
        player.WaitForScreen(GameState.PVPDrone_Ready);
        journey.Until(() => player.TextOf("FrmArenaBattle/User2_Name_Label") == "Rival1", 20, "the opponent");
        // The attack is still empty: the drone goes there too.
        player.Click("FrmArenaBattle/Formation_Btn");
        player.Click(player.WaitFor("FrmFormationDronePopup/Grid").Children[0]);
        player.Click("FrmFormationDronePopup/Okay_Btn");
        player.WaitUntilGone("FrmFormationDronePopup");
        player.Click("FrmArenaBattle/Battle_Btn");
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitForScreen(GameState.PVPDrone_IngameResult);
        player.Click("FrmArenaResult/OK_Btn");
        player.WaitForScreen(GameState.PVPDrone_Main);
    }

    /// <summary>
    /// Trips from the lobby to a won stage and back at the best quality, through the story stages cleared in order and
    /// then from the first again, with the resident memory read in the lobby after each.
    /// </summary>
    void MakeTripsAtBest()
    {
        if (ms_QualityLevel != QualityLevel.Best)
            ChooseQuality(QualityLevel.Best);
        var stages = zorTableStage
            .Instance.m_Stage.Where(row =>
                row.m_Type == StageType.Dungeon_Episode && GetEpisode(row.m_Index) is not null
            )
            .OrderBy(row => row.m_Index)
            .ToList();
        journey.Seconds(1);
        var first = SettledMegabytes();
        Journey.Figure(
            $"Before the trips, at {ms_QualityLevel}: {first} MB resident in the lobby, "
                + $"{ResidentMemory.Megabytes(ResidentMemory.Peak)} MB at the most since the start"
        );
        ResidentMemory.ForgetPeak();
        var (last, most) = (first, first);
        for (var trip = 1; trip <= TripsAtBest; trip++)
        {
            var stage = stages[(trip - 1) % stages.Count];
            player.WinFromTheLobby(stage.m_Index, OffersOnTheWayBack);
            last = SettledMegabytes();
            most = Math.Max(most, last);
            Journey.Figure(
                $"After trip {trip}, stage {stage.m_Division}-{stage.m_Stage_id}: {last} MB resident, "
                    + $"{last - first:+0;-0} MB since the first lobby, {ResidentMemory.Megabytes(ResidentMemory.Peak)} MB "
                    + "at the most"
            );
        }
        var peak = ResidentMemory.Megabytes(ResidentMemory.Peak);
        Journey.Figure(
            $"Over {TripsAtBest} trips at Best (aim: under {MostGrowth} MB more, under {MostResident} MB at the most): "
                + $"{last - first:+0;-0} MB, from {first} to {last} MB, at most {most} MB in the lobby and {peak} MB in all"
        );
        Assert.True(
            last - first < MostGrowth && peak < MostResident,
            $"{TripsAtBest} trips at Best took the resident memory from {first} to {last} MB, at most {most} MB in "
                + $"the lobby and {peak} MB in all"
        );
    }

    /// <summary>
    /// The resident memory in megabytes once the lobby has settled, its garbage is collected and the C library has given
    /// back what it holds free, as the game has it when a scene has settled: what the process holds. Read as the lobby
    /// came back, it held also what the fight had just let go of: the managed heap's garbage, the device's memory of the
    /// assets that only a collection lets go, and the free blocks that the C library keeps until the heap is trimmed, which
    /// took 2 to 21 MB off a reading. So one lobby read from 611 to 658 MB from trip to trip while what the C heap held in
    /// use stayed within 3 MB, and a growth over 20 trips fell on either side of the aim by where the last reading fell.
    /// </summary>
    long SettledMegabytes()
    {
        journey.Frames(ShaderLibrary.SettlingFrames * FramesADrawing);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The device frees what the collection let go of at the next frame it draws.
        journey.Frames(FramesADrawing);
        NativeHeap.GiveBack();
        return ResidentMemory.Megabytes();
    }
}
