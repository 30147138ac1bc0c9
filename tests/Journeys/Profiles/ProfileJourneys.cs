/*
 * Checks another player's profile: its texts, gear, model and camera, and what becomes of it when
 * a record is refused or comes late. Three journeys enter through the hall of fame with the two
 * helpers, the last one through a friend. The client keeps the viewed player's records in static
 * ms_ fields, which are compared with what the window shows. Faults planned on the local server
 * refuse or hold back a single answer, and must be planned before the click or key that sends the
 * request.
 */
using Dronefall.LocalServer;
using Dronefall.Protocol;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>Another player's profile, opened from the hall of fame.</summary>
public sealed class ProfileJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Looked up at each use, so it follows the window that is current; it may be read only while
    /// the profile exists.
    /// </summary>
    static zorGUILogic_OtherUserMain Window => zorGUISystem.Get<zorGUILogic_OtherUserMain>()!;

    /// <summary>Logs in and opens the hall of fame from the lobby's menu.</summary>
    void OpenTheHallOfFame()
    {
        player.LogInAsVeteran();
        player.Click("Menu_Btn");
        player.Click("TotalRank_Btn");
        player.WaitFor("FrmTotalRank/Ranking_UserInfo");
    }

    /// <summary>Opens the profile of the hall's first by its button, and waits for the sheet.</summary>
    void OpenTheFirstsProfile()
    {
        OpenTheHallOfFame();
        player.Click("FrmTotalRank/Detail_Btn");
        player.WaitForScreen(GameState.OtherUserMain);
        // The sheet stays hidden if the chain of requests is refused, so its appearance, unlike
        // the screen's state, tells that the records came. The lock has to go as well before
        // anything is clicked.
        player.WaitFor("FrmOtherUserMain/Part 1");
        player.WaitUntilGone(ViewNames.Lock);
    }

    [Journey]
    public void ShowsTheNumberOnesSheetGearDronesAndModel()
    {
        OpenTheFirstsProfile();
        Assert.Equal("Kestrel", player.TextOf("FrmOtherUserMain/NickName_Label"));
        Assert.Equal(EquipmentPlayType.Episode, ms_OtherUserEquipmentPlayType);
        Assert.Equal(10, ms_TargetEquipmentList.Count);
        Assert.Equal(3, ms_TargetDroneIDList.Count);
        // Checked first, because a score of zero on both sides would let the comparison of texts
        // pass.
        Assert.True(Window.m_OtherGearScore > 0);
        Assert.Equal($"{Window.m_OtherGearScore:n0}", player.TextOf("FrmOtherUserMain/GearScorel_Label"));
        Assert.True(player.IsShown("FrmOtherUserMain/Item_RingR"));
        Assert.True(player.IsShown("FrmOtherUserMain/Slot1Active_Icon"));
        Assert.False(player.IsShown("FrmOtherUserMain/Slot2Active_Icon"));
        // The model comes later than the sheet and needs a wait of its own.
        journey.Until(() => zorLobbyMain.Instance.m_OtherUserMainActor.IsAlive(), 20, "the model");
        // The window's own camera, placed where the profile always places it, is the one that shows the model.
        var camera = player.WaitFor("FrmOtherUserMain/PlayerCamera");
        // Single fails if a second running camera carries the main tag, so this proves both that
        // there is one and that it is the window's.
        Assert.Same(
            camera.Get<Camera>(),
            Assert.Single(Camera.All.ToArray(), lens => lens.IsRunning && lens.Node.Tag == Camera.MainTag)
        );
        Assert.Equal(zorGUILogic_OtherUserMain.PlayerCameraPosition, camera.LocalPosition);
        // The dot product of two equal unit rotations is 1; above 0.9999 they differ by less than
        // about 1.6 degrees, which leaves room for rounding.
        Assert.True(
            Quaternion.Dot(Rotations.FromAngles(zorGUILogic_OtherUserMain.PlayerCameraAngles), camera.Rotation)
                > 0.9999f
        );
        // No assertion follows the drag; its effect can be seen only in the picture.
        player.Drag("FrmOtherUserMain/CharacterDragArea", new(60, 0));
        journey.Seconds(1);
        player.Shot("profile");

        player.Click("FrmOtherUserMain/Detail_Btn");
        journey.Seconds(0.5f);
        Assert.True(Window.m_IsShow_Part2);
        player.Shot("profile-stats");
        player.SeesNoRowCutInAnyList();
        player.Shot("profile-all-stats");
        // The statistics close at a click on their own panel, not at a second click on Detail_Btn.
        player.Click("FrmOtherUserMain/Part 2");
        journey.Seconds(0.5f);
        Assert.False(Window.m_IsShow_Part2);

        player.Click("FrmOtherUserMain/Item_Weapon/Slot1");
        player.WaitFor("FrmCommonEquipPopup");
        journey.Seconds(0.5f);
        player.Shot("profile-weapon");
        // Escape takes away only the equipment popup; the profile stays for the Back button to
        // leave.
        player.Hit(Key.Escape);
        player.WaitUntilGone("FrmCommonEquipPopup");
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.TotalRank);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ARefusalInTheChainTellsItAndLeavesTheSheetHidden()
    {
        OpenTheHallOfFame();
        // Planned once the hall is open, so that the refusal meets the request that Detail_Btn
        // sends.
        journey.Servers.Faults.Plan("/target/every", new Fault.Refuse(Code.ERROR_CHARACTERTYPE));
        journey.Expect("TargetEvery recv Error: 31");
        player.Click("FrmTotalRank/Detail_Btn");
        player.WaitForScreen(GameState.OtherUserMain);
        player.Sees(Texts.WrongCharacter);
        // The screen has changed in spite of the refusal, but the sheet and the gear must not
        // appear half filled.
        Assert.False(player.IsShown("FrmOtherUserMain/Part 1"));
        Assert.False(player.IsShown("FrmOtherUserMain/Item_Weapon"));
        player.ClickText(Str(Texts.Ok));
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.TotalRank);
    }

    /// <summary>
    /// The way back from the shop opens the profile again and its records are asked for anew; a player who leaves for the
    /// shop once more before they come finds the shop as it was, and the profile is filled only when it is open again.
    /// </summary>
    [Journey]
    public void RecordsThatComeAfterTheProfileWasLeftFillNothing()
    {
        OpenTheFirstsProfile();
        player.Click("FrmTopMenu/Energy_Btn");
        player.WaitForScreen(GameState.Shop);
        player.WaitUntilGone(ViewNames.Lock);

        // The answer about drone missions waits for this task, so the journey itself decides when
        // it arrives.
        var held = new TaskCompletionSource();
        journey.Servers.Faults.Plan(
            CommandInfo.Of(typeof(HttpRequest.TargetDroneMission)).Path,
            new Fault.Delay(held.Task)
        );
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.OtherUserMain);
        // The lock goes while that answer is still held, which is what lets the player leave
        // again.
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmTopMenu/Energy_Btn");
        player.WaitForScreen(GameState.Shop);
        // Released only with the shop open, followed by a second in which a late answer could
        // wrongly build the model.
        held.SetResult();
        journey.Seconds(1);
        Assert.False(zorLobbyMain.Instance.m_OtherUserMainActor.IsAlive(), "the profile's model stands in the shop");

        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.OtherUserMain);
        player.WaitFor("FrmOtherUserMain/Part 1");
        Assert.True(player.IsShown("FrmOtherUserMain/Item_RingR"));
        journey.Until(() => zorLobbyMain.Instance.m_OtherUserMainActor.IsAlive(), 20, "the model");
    }

    [Journey]
    public void AFriendWhoWearsNothingShowsTheCharacterAlone()
    {
        var buddy = player.Backend.SeedBeginner("Buddy", PCType.Rory);
        player.OpensTheProfileOfAFriend(buddy);
        player.WaitFor("FrmOtherUserMain/Part 1");
        Assert.Equal(
            ("Buddy", "1"),
            (player.TextOf("FrmOtherUserMain/NickName_Label"), player.TextOf("FrmOtherUserMain/Level_Label"))
        );
        // These lists are static, so being empty also shows that nothing of another player is left
        // in them.
        Assert.Empty(ms_TargetEquipmentList);
        Assert.Empty(ms_TargetDroneMissionList);
        Assert.False(player.IsShown("FrmOtherUserMain/Item_Weapon"));
        // With nothing worn, the attack shown must be the bare value in the table for this
        // character at level 1, the level on the label above.
        var row = zorTableCharacter.Instance.GetDataByCharType(PCType.Rory, 1)!;
        Assert.Equal($"{row.m_AttackPower}", player.TextOf("FrmOtherUserMain/Attack"));
        Assert.Equal("0%", player.TextOf("FrmOtherUserMain/Defense_Rate"));
        journey.Until(() => zorLobbyMain.Instance.m_OtherUserMainActor.IsAlive(), 20, "the model");
        journey.Seconds(1);
        player.Shot("profile-friend");
        player.Click("FrmTopMenu/Back_Btn");
        // Back returns to where the profile was opened from: the lobby here, the hall of fame in
        // the other journeys.
        player.WaitForScreen(GameState.Lobby);
        player.AssertMirrorIsFresh();
    }
}
