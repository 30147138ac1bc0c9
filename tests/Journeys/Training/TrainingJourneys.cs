/*
 * Plays the training screen as a simulated player and checks what is drawn against the stage table
 * and the client's static globals. Both journeys log in a veteran and then call Enter, which has
 * to come first because the widget paths and the bound window they read belong to that screen. One
 * goes on through levels, drops and the start to a paused and resumed stage; the other has the
 * server refuse the start and checks that the lists are loaded again. The static helpers find
 * visible nodes and compare how they are layered and placed.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>The training screen: its divisions and levels, the locks between levels, the drops and the start.</summary>
public sealed class TrainingJourneys(Journey journey, Player player)
{
    const string Screen = "FrmTrainingMain";

    static zorTableStage Stages => zorTableStage.Instance;

    [Journey]
    public void ChoosesADivisionAndALevelAndStartsTheFirst()
    {
        player.LogInAsVeteran();
        Enter();
        // The table's order matters: the screen must open on entry 0, and entry 1 is the division
        // chosen later.
        var divisions = Stages.GetTrainingStageList();
        var window = zorGUISystem.Bound<zorGUILogic_TrainingMain>()!;
        Assert.Equal(divisions[0].m_Division, window.m_DivisionID);
        // Nothing is used up before the first start, so a coin_max of 3 must read 3/3.
        int most = GetPlayTrainingByDivision(window.m_DivisionID)!.coin_max;
        Assert.Equal($"{most}/{most}", player.TextOf($"{Screen}/Count_Label"));
        Assert.True(player.CanClick($"{Screen}/Ready_Btn"));
        player.Shot("training");
        AssertLockedNamesStandAboveTheirShade(window);
        AssertEachNameStandsBetweenItsIconAndItsLevel();

        // The opening division's second level is locked for this veteran. Choosing it hides the
        // start button, so the journey has to choose again before it can start.
        player.Click(Level(window.m_StageIndexList[1]));
        player.Sees(Texts.TrainingNeedsBetterRating);
        Assert.False(player.IsShown($"{Screen}/Ready_Btn"));

        // A change of division must put the choice back on the new list's first level, or the
        // locked one would carry over.
        player.ClickText(divisions[1].GetDes());
        journey.Until(() => window.m_DivisionID == divisions[1].m_Division);
        Assert.Equal(window.m_StageIndexList[0], window.m_StageIndex);
        player.Click(DropIcon());
        player.WaitFor($"{Screen}/DropInfo");
        var material = zorTableItemMaterial.Instance.GetItemMaterialByID(
            Stages.GetStageByIndex(window.m_StageIndex)!.m_Material_reward[0]
        )!;
        player.Sees(material.GetName());
        player.Shot("training-drops");
        // The tip has to be gone before the check further down opens tips of its own.
        player.Click($"{Screen}/Collider");
        player.WaitUntilGone($"{Screen}/DropInfo");
        journey.SeesEachGradeInItsColour();
        player.ReadsEachTipNameInItsGrade(
            $"{Screen}/DropList_Panel",
            $"{Screen}/Collider",
            tip: $"{Screen}/DropInfo",
            tipName: "DropInfo_Label",
            byGrade: false
        );

        player.Click($"{Screen}/Ready_Btn");
        player.WaitForScreen(GameState.Training_Ingame);
        Assert.Equal((divisions[1].m_Division, divisions[1].m_Index), (ms_PlayTrainingDivisionID, ms_PlayStageIndex));
        player.AssertMirrorIsFresh();
        PauseHoldsTheClock();
    }

    /// <summary>The training HUD's pause button stops the clock until the popup lets play go on.</summary>
    void PauseHoldsTheClock()
    {
        const string Pause = "FrmTrainingIngame/Menu_Btn";
        // Both conditions are needed: the button may take a click while the banner still covers
        // the start.
        journey.Until(
            () => player.CanClick(Pause) && !player.IsShown("FrmTrainingIngame/GameStart"),
            20,
            "the start's banner"
        );
        player.Click(Pause);
        player.Sees(Texts.PauseTitle);
        // The clock is read with the popup already up. Exact equality after two seconds is meant:
        // a clock that merely slowed would differ.
        float left = ms_StagePlayTimeSec;
        journey.Seconds(2);
        Assert.Equal(left, ms_StagePlayTimeSec);
        player.Shot("training-pause");
        player.Click("Continue_Btn");
        journey.Seconds(2);
        // The clock counts down, so 100 becomes about 98 and the difference 2.0. Had it caught up
        // on the paused time, the difference would be near 4.
        Assert.InRange(left - ms_StagePlayTimeSec, 1.9f, 2.3f);
    }

    [Journey]
    public void ADivisionClosedSinceTheScreenOpenedReloadsTheLists()
    {
        player.LogInAsVeteran();
        Enter();
        journey.Servers.Faults.Plan("/play/training/start", new Fault.Refuse(Code.NOT_OPEN_TRAINING));
        journey.Expect("PlayTrainingStart recv Error");
        player.Click($"{Screen}/Ready_Btn");
        player.Sees(Texts.TrainingChangedQuestion);
        // Emptied by hand, the list can reach the table's count again only by a reload; otherwise
        // the wait below would pass at once.
        ms_PlayTrainingList.Clear();
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => ms_PlayTrainingList.Count == Stages.GetTrainingStageList().Count);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(player.CanClick($"{Screen}/Ready_Btn"));
        player.AssertMirrorIsFresh();
    }

    static void AssertLockedNamesStandAboveTheirShade(zorGUILogic_TrainingMain window)
    {
        var locked = window
            .m_StageIndexList.Select(Level)
            .Where(level => level.Find("Level_Lock")!.ActiveInTree)
            .ToList();
        // Without a locked level the loop would check nothing and pass.
        Assert.NotEmpty(locked);
        foreach (var level in locked)
        {
            // A later sibling is drawn over an earlier one: with the shade at index 3, a name at 5
            // passes and one at 2 fails.
            foreach (var name in new[] { "Level_Text_Label_Easy", "Level_Level_Label_Easy", "Level_Icon_Easy" })
                Assert.True(
                    level.Find(name)!.SiblingIndex > level.Find("Level_Lock")!.SiblingIndex,
                    $"{name} lies under the lock's shade"
                );
            // The plate's numeral reads whole beside the padlock; the lock greys nothing, the plate keeps its colours.
            var plate = level.Find("Level_Icon_Easy")!;
            Assert.False(plate.Get<Picture>()!.IsGrey, "a locked plate is drawn grey");
            var padlock = level.Find("Lock_Icon")!;
            var overlap = OnScreen(padlock).Intersect(OnScreen(plate));
            // Boxes apart on one axis leave no width or no height, so a single such axis is
            // enough.
            Assert.True(overlap.Size.X <= 0 || overlap.Size.Y <= 0, "the padlock lies over the plate");
        }
    }

    /// <summary>Each level's name reads clear below its icon and above its level limit.</summary>
    static void AssertEachNameStandsBetweenItsIconAndItsLevel()
    {
        var levels = World.FindAll<zorGUI_TrainingLevel_ListItem>().Where(level => level.Node.ActiveInTree).ToList();
        Assert.NotEmpty(levels);
        foreach (var level in levels)
            Player.ReadsApartFrom(
                level.Node.Find("Level_Text_Label_Easy")!,
                level.Node.Find("Level_Icon_Easy")!,
                level.Node.Find("Level_Level_Label_Easy")!
            );
    }

    static Rect OnScreen(Node node) => node.Convert(node.Get<Widget>()!.Box, to: null);

    void Enter()
    {
        player.EnterFromTheBattleZone("BattleZone_02", GameState.Training_Ready);
    }

    /// <summary>
    /// First throws when no visible row carries the index, so an absent level fails here and not at
    /// the click.
    /// </summary>
    static Node Level(int stageIndex) =>
        World
            .FindAll<zorGUI_TrainingLevel_ListItem>()
            .First(row => row.m_StageIndex == stageIndex && row.Node.ActiveInTree)
            .Node;

    static Node DropIcon() =>
        World
            .FindNamed("DropList_Panel")!
            .GetAllBelow<zorGUI_MaterialItem>()
            .First(icon => icon.Node.ActiveInTree)
            .Node;
}
