using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using Dronefall.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The way from the raid menu into a raid room, alone.</summary>
public sealed class RaidRoomJourneys(Journey journey, Player player)
{
    [Journey]
    public void AVeteranMakesARoomAndLeavesIt()
    {
        foreach (var (name, points) in new[] { ("Ace", 900), ("Raider", 400) })
            player.Backend.Edit(player.Backend.SeedVeteran(name), call => call.Current.RaidPoints = points);
        foreach (var place in Enumerable.Range(1, 10))
            player.Backend.Edit(player.Backend.SeedVeteran($"Raider{place}"), call => call.Current.RaidPoints = place);
        player.LogInAs(RaidVeteran(player.Backend));
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        Assert.Equal(" - %", player.TextOf("FrmRaidMain/Rank_Label"));
        // The three sample pilots lead the ranking, and the best of the server's own players follows them. With no
        // guide over it, the ranking reaches down to the panel's foot, where the guide's hints stand while it plays.
        player.Sees("Ace");
        Assert.Equal(6, player.RowsShownWhole("FrmRaidMain/Page_01_Panel"));
        // The standing fills its panel, the portrait under the heading and the season's reward at the foot.
        player.SeesNoBareBandIn("FrmRaidMain/Main");
        player.Shot("raid-main");
        var main = zorGUISystem.Bound<zorGUILogic_RaidMain>()!;
        Assert.Equal(10, main.m_RaidRankAllList.Count);
        player.Drag("FrmRaidMain/Page_01_Panel", new(0, 1600));
        // The twelve raiders and the three sample pilots of the veteran's type.
        journey.Until(() => main.m_RaidRankAllList.Count == 15 && main.m_IsRankAllEnd);
        player.Click("FrmRaidMain/Tab02_Btn");
        player.WaitFor("FrmRaidMain/FriendInfo");
        player.Click("FrmRaidMain/Tab03_Btn");
        journey.Until(() => player.IsShown("FrmRaidMain/Page_01_Panel/1_Deco"));
        player.Shot("raid-main-rewards");
        // A share of the ranking, as "1%", "~" and "30%" on three lines, reads at the row's type size.
        player.ReadsWhole("FrmRaidMain/Page_01_Panel");
        // A bracket of places reads on one line in the narrow column, as the arena's and the clan battle's do.
        var bracket = player
            .WaitFor("FrmRaidMain/Page_01_Panel")
            .GetAllBelow<Label>()
            .Single(label => label.Node.ActiveInTree && label.Text == Str(Texts.RaidRankRange, 4, 10));
        Assert.True(
            bracket.LineCount == 1,
            $"{bracket.Node.Path} reads \"{bracket.WrappedText}\" on {bracket.LineCount} lines"
        );
        player.Click("FrmRaidMain/ShortCut_Btn");
        player.Sees(Texts.RaidNoSeasonReward);
        player.Click("FrmRaidMain/Tab01_Btn");

        player.Click("FrmRaidMain/Enter_Btn");
        StartsTheChangeAtOnce(GameState.RaidReal_Popup);
        player.WaitForScreen(GameState.RaidReal_Popup);
        journey.Until(() => ms_RaidDroneList.Count == RaidDroneSlots);
        journey.Seconds(1);
        player.Shot("raid-info");
        player.Click(FirstIn("FrmRaidInfo/GetReward_Grid"));
        player.WaitFor("FrmRaidInfo/ItemInfo");
        player.Click("FrmRaidInfo/RewardCol");
        player.Click("FrmRaidInfo/NonCheck_Btn");

        Assert.NotEqual(RaidState.Room_NotReady, ms_Raid_State);
        player.Click("FrmRaidInfo/Creat_Btn");
        // The made room's answer sets the player's state, and its screen follows at once.
        StartAllTheSame(journey, player, () => ms_Raid_State == RaidState.Room_NotReady);
        StartsTheChangeAtOnce(GameState.RaidReal_UserRoom);
        EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);
        Assert.True(TCPObject.IsRaidMaster());
        Assert.False(ms_Raid_OpenRoom);
        player.WaitFor("FrmRaidUserRoom/Raid_User_ListItem2/OpenRoom_Btn");
        Assert.True(player.CanClick("FrmRaidUserRoom/RaidReady_Btn"));

        CountsDown();
        StaysThroughTheIdleWarning();
        SaysHello();
        player.Click("FrmRaidUserRoom/Raid_User_ListItem2/OpenRoom_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => ms_Raid_OpenRoom);
        player.WaitUntilGone("FrmRaidUserRoom/Raid_User_ListItem2/OpenRoom_Btn");
        // The room writes its buttons' words itself, so a language chosen over it leaves them as they were written
        // until the room writes them again.
        player.ChoosesInTheSettings("日本語");
        Assert.Equal("Start", player.TextOf("FrmRaidUserRoom/RaidReady_Btn_Label"));
        player.Shot("raid-room-japanese");
        player.ChoosesInTheSettings("English");
        Assert.Equal("Start", player.TextOf("FrmRaidUserRoom/RaidReady_Btn_Label"));

        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.RaidReal_Main);
        Assert.False(TCPObject.IsAliveRaid());
        Assert.Equal(RaidState.None, ms_Raid_State);
        FindsNoRoomByQuickStart();
        player.AssertMirrorIsFresh();
    }

    /// <summary>With no raid ticket left, neither a quick start nor a room is begun.</summary>
    [Journey]
    public void NoTicketLeftStopsAQuickStartAndARoom()
    {
        player.LogInAs(player.Backend.Edit(RaidVeteran(player.Backend), call => call.RaidTickets().Amount = 0));
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        Assert.Equal(0, RaidLink.Tickets?.amount);

        player.Click("FrmRaidMain/SpeedPlay_Btn");
        player.WaitFor("FrmRaidMainPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Click(FirstIn("FrmRaidMainPopup/Grid"));
        player.Click("FrmRaidMainPopup/Okay_Btn");
        player.Sees(Texts.NoTicketsLeft);
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
        Assert.True(player.IsShown("FrmRaidMainPopup"), "the choice closed");
        player.Click("FrmRaidMainPopup/Cancel_Btn");
        player.WaitUntilGone("FrmRaidMainPopup");

        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmRaidInfo/Creat_Btn");
        player.Sees(Texts.NoTicketsLeft);
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
        journey.Seconds(1);
        Assert.Equal(GameState.RaidReal_Popup, zorMainSystem.CurrentState);
        Assert.Equal(RaidState.None, ms_Raid_State);
        player.AssertMirrorIsFresh();
    }

    /// <summary>Without its button template quick start lists no dungeon, so there is nothing to choose or confirm.</summary>
    [Journey]
    public void WithoutItsButtonTemplateQuickStartOffersNothingToConfirm()
    {
        player.LogInAs(RaidVeteran(player.Backend));
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        var template = zorGUI_Raid_QuickStart_ListItem.Template;
        var entry = zorGUIResManager.Instance.m_UIResDataList.Find(entry => entry.m_UIResName == template)!;
        entry.m_UIResName = template + " withheld";
        journey.Expect(template);
        try
        {
            player.Click("FrmRaidMain/SpeedPlay_Btn");
            player.WaitFor("FrmRaidMainPopup");
            Assert.Empty(Sight.NodesAt("FrmRaidMainPopup/Grid").Single().Children);
            Assert.False(player.CanClick("FrmRaidMainPopup/Okay_Btn"));
            player.Shot("raid-quick-start-without-buttons");
            player.Click("FrmRaidMainPopup/Cancel_Btn");
            player.WaitUntilGone("FrmRaidMainPopup");
        }
        finally
        {
            entry.m_UIResName = template;
        }
    }

    [Journey]
    public void ALonePlayerFindsTheRaidRankingFilled()
    {
        player.LogInAs(RaidVeteran(player.Backend));
        player.Click("BattleZone_Btn");
        player.WaitForScreen(GameState.BattleZone);
        player.Click("FrmBattleZone/BattleZone_04");
        player.WaitForScreen(GameState.RaidReal_Main);
        player.WaitUntilGone(ViewNames.Lock);
        // No other player has raided here: the sample pilots of the veteran's type stand in the ranking.
        var ranking = zorGUISystem.Bound<zorGUILogic_RaidMain>()!.m_RaidRankAllList;
        Assert.Equal(3, ranking.Count);
        Assert.All(ranking, row => player.Sees(row.nickname));
        // An eight-letter name such as NovaWren's has its row's room.
        player.ReadsWhole("FrmRaidMain/Page_01_Panel");
        player.Shot("raid-main-alone");
    }

    [Journey]
    public void ARankedRaiderTakesTheSeasonsRewardFromTheMenu()
    {
        var account = RaidVeteran(player.Backend);
        player.Backend.Edit(
            account,
            call =>
            {
                call.Current.RaidPoints = 900;
                call.TurnRaidSeason();
            }
        );
        journey.Time.Skip(TimeSpan.FromDays(31));
        player.LogInAs(account);
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        player.Click("FrmRaidMain/Tab03_Btn");
        journey.Until(() => player.IsShown("FrmRaidMain/Page_01_Panel/1_Deco"));

        player.Click("FrmRaidMain/ShortCut_Btn");
        player.Sees(Texts.RaidSeasonRewardReceived);
        journey.Seconds(0.5f);
        player.Shot("raid-season-reward");
        player.Click("FrmRewardAlarmPopup/Background_Black");
        player.Click("FrmRaidMain/ShortCut_Btn");
        player.Sees(Texts.RaidNoSeasonReward);
        var mail = player.Backend.Read(account, call => call.Account.Mail.At(call.Current.Type));
        Assert.Contains(mail, letter => letter.str_idx == ClanBattles.SeasonRewardTitle);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A leader alone answers its idle warning at the count's last second and stays, past the time its seat would
    /// have given it; idle again, it is warned anew and sent out only as the count ends.
    /// </summary>
    [Journey]
    public void AnIdleLeaderIsWarnedBeforeTheServerSendsItOut()
    {
        player.LogInAs(RaidVeteran(player.Backend));
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        player.Click("FrmRaidInfo/Creat_Btn");
        EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);
        // The raid server looks at its idlers once a second of the wall clock.
        journey.KeepToWallClock();

        Assert.Equal("1", WarningLeftWhen(() => player.TextOf("FrmRaidRoomOut_Popup/Main_Label") == "1"));
        player.Click("FrmRaidRoomOut_Popup/Okay_Btn");
        journey.Seconds((float)RaidServer.WayIntoTheRoom.TotalSeconds + 2);
        Assert.Equal(GameState.RaidReal_UserRoom, zorMainSystem.CurrentState);

        var left = WarningLeftWhen(() => zorMainSystem.CurrentState != GameState.RaidReal_UserRoom);
        Assert.True(left is "0" or "1", $"sent out with {left} s shown left");
        player.WaitForScreen(GameState.RaidReal_Main);
    }

    /// <summary>Waits for the idle warning, then for <paramref name="done"/>, and says the last count it showed.</summary>
    string WarningLeftWhen(Func<bool> done)
    {
        journey.Until(() => player.IsShown("FrmRaidRoomOut_Popup"), 60, "the idle warning");
        var left = player.TextOf("FrmRaidRoomOut_Popup/Main_Label");
        Assert.Equal("10", left);
        journey.Until(
            () =>
            {
                if (player.IsShown("FrmRaidRoomOut_Popup"))
                    left = player.TextOf("FrmRaidRoomOut_Popup/Main_Label");
                return done();
            },
            25,
            "the count's end"
        );
        return left;
    }

    /// <summary>Nothing in the game opens the countdown; it shows 3 to 0, a second each, and goes.</summary>
    void CountsDown()
    {
        zorMainSystem.ShowRaidReadyAlarm();
        player.WaitFor("FrmRaidReadyAlarmPopup/Time_Label");
        Assert.Equal("3", player.TextOf("FrmRaidReadyAlarmPopup/Time_Label"));
        player.Shot("raid-countdown");
        foreach (var second in new[] { "2", "1", "0" })
            journey.Until(
                () => Sight.NodesAt("FrmRaidReadyAlarmPopup/Time_Label").Single().Get<Label>()!.Text == second,
                2
            );
        player.WaitUntilGone("FrmRaidReadyAlarmPopup");
    }

    void StaysThroughTheIdleWarning()
    {
        journey.Until(() => player.IsShown("FrmRaidRoomOut_Popup"), 60);
        Assert.Equal("10", player.TextOf("FrmRaidRoomOut_Popup/Main_Label"));
        player.Shot("raid-idle-warning");
        player.Click("FrmRaidRoomOut_Popup/Okay_Btn");
        Assert.Equal(0, ms_Raid_NotReadyTime, 1);
        Assert.NotNull(TCPObject.Instance.OnRaidTimeOutBeforeAlarm);
    }

    void SaysHello()
    {
        player.Click("FrmRaidUserRoom/FixedText_Btn");
        var hello = zorTableCommon.Instance.m_RaidFixedTextDataOutList[0];
        player.ClickText(Str(hello.m_StringId));
        player.WaitUntilGone("FrmRaidUserRoom/FixedTextPanelBG");
        journey.Until(() => player.IsShown("FrmRaidUserRoom/Raid_User_ListItem1/ChatBG"));
        Assert.Equal(Str(hello.m_StringId), player.TextOf("FrmRaidUserRoom/Raid_User_ListItem1/FixedText_Label"));
        player.Shot("raid-room-chat");

        player.Click("FrmRaidUserRoom/Emoticon_Btn");
        player.WaitFor("FrmRaidUserRoom/EmoticonPanelBG");
        Assert.False(player.IsShown("FrmRaidUserRoom/FixedTextPanelBG"));
        player.Shot("raid-room-emoticons");
        player.Click(FirstIn("FrmRaidUserRoom/Emoticon_Grid"));
        journey.Until(() => player.IsShown("FrmRaidUserRoom/Raid_User_ListItem1/Emoticon"));
        Assert.NotNull(Sight.NodesAt("Raid_User_ListItem1/Emoticon_Icon").Single().Get<Picture>()!.Texture);
        journey.Until(() => !player.IsShown("FrmRaidUserRoom/Raid_User_ListItem1/ChatBG"), 5);
    }

    /// <summary>The only room of the raid has just been left, so quick start finds none.</summary>
    void FindsNoRoomByQuickStart()
    {
        player.Click("FrmRaidMain/SpeedPlay_Btn");
        StartAllTheSame(journey, player, () => player.IsShown("FrmRaidMainPopup"));
        Assert.False(player.CanClick("FrmRaidMainPopup/Okay_Btn"));
        player.Click(FirstIn("FrmRaidMainPopup/Grid"));
        player.Shot("raid-quick-start");
        player.Click("FrmRaidMainPopup/Okay_Btn");
        player.Sees(Texts.RaidNoRoomWaiting);
        player.WaitUntilGone("FrmRaidMainPopup");
        player.Click("FrmPopup/Okay_Btn");
    }

    /// <summary>A member worked by hand over the raid server joins, gets ready, speaks, is kicked, and leaves.</summary>
    [Journey]
    public void TheLeaderSeesAMemberComeGetReadySpeakAndGo()
    {
        var member = RaidVeteran(player.Backend, "Guest");
        using var guest = new TestClient(journey.Servers.GameUrl).LogIn(member);
        player.LogInAs(RaidVeteran(player.Backend));
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        player.Click("FrmRaidInfo/Creat_Btn");
        EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);

        using var socket = WireSocket.Connect(player.Backend.RaidPort);
        socket.Ask<zo.AuthRes>(guest.ConnectionLogin());
        socket.Ask<zo.RLoginRes>(new zo.RLoginReq());
        var stage = zorTableStage.Instance.m_First_Raid_StageID;
        socket.Ask<zo.RRoomInfoNoti>(new zo.RJoinQuickReq { stage_list = { stage } });
        journey.Until(() => player.TextOf("FrmRaidUserRoom/Raid_User_ListItem2/Nickname_Label") == "Guest");
        Assert.False(player.CanClick("FrmRaidUserRoom/RaidReady_Btn"));

        player.Click("FrmRaidUserRoom/RaidDroneOption_Btn");
        player.WaitFor("FrmFormationDronePopup/Grid");
        player.SeesNoRowCutOnceTheListsRest();
        var grid = zorGUISystem.Bound<zorGUILogic_FormationDronePopup>()!.m_Window.Node.Require("Grid");
        var drone = grid.Children[0].Get<zorGUI_DroneSlot>()!.m_DroneID;
        player.Click(grid.Children[0]);
        player.Click("FrmFormationDronePopup/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone("FrmFormationDronePopup");
        Assert.Contains(drone, socket.Expect<zo.RRoomChangeSettingNoti>().drone_list.Select(place => place.drone_id));
        journey.Until(() =>
            Sight.NodesAt("FrmRaidUserRoom/Raid_User_ListItem1/Drone_BackGround_1").Single().Children.Length == 1
        );

        socket.Ask<zo.RRoomReadyRes>(new zo.RRoomReadyReq());
        socket.Expect<zo.RRoomReadyNoti>();
        journey.Until(() => player.IsShown("FrmRaidUserRoom/Raid_User_ListItem2/Ready"));
        Assert.True(player.CanClick("FrmRaidUserRoom/RaidReady_Btn"));

        var line = new RaidChattingData
        {
            m_RaidChattingType = (int)RaidChattingType.Normal,
            m_RaidChattingTextType = (int)RaidChaatingTextType.FixedText,
            m_RaidChattingTextTypeIdx = zorTableCommon.Instance.m_RaidFixedTextDataOutList[1].m_Index,
            m_UserIdx = ms_UserIdx,
        };
        socket.Send(new zo.RRoomChatReq { message = RaidChatText(line) });
        journey.Until(() => player.IsShown("FrmRaidUserRoom/Raid_User_ListItem2/ChatBG"));
        Assert.False(player.IsShown("FrmRaidUserRoom/Raid_User_ListItem1/ChatBG"));
        player.Shot("raid-room-guest");

        player.Click("FrmRaidUserRoom/Raid_User_ListItem2/GetOut_Btn");
        Assert.Equal(member.UserIdx, socket.Expect<zo.RRoomKickNoti>().user_idx);
        journey.Until(() => player.IsShown("FrmRaidUserRoom/Raid_User_ListItem2/RaidUser_Non"));
        Assert.Empty(ms_RaidUserInfoList);

        socket.Ask<zo.RRoomInfoNoti>(new zo.RJoinQuickReq { stage_list = { stage } });
        journey.Until(() => ms_RaidUserInfoList.Count == 1);
        socket.Ask<zo.RRoomLeaveRes>(new zo.RRoomLeaveReq());
        journey.Until(() =>
            player.IsShown("FrmRaidUserRoom/Raid_User_ListItem2/RaidUser_Non") && ms_RaidUserInfoList.Count == 0
        );
        player.AssertMirrorIsFresh();
    }

    static Node FirstIn(string list) => Sight.NodesAt(list).Single().Children[0];

    /// <summary>Answers "Start all the same" to each question on the way in, until the screen is up.</summary>
    public static void EnterAllTheSame(Journey journey, Player player, GameState screen)
    {
        StartAllTheSame(journey, player, () => zorMainSystem.CurrentState == screen);
        player.WaitForScreen(screen);
    }

    public static void StartAllTheSame(Journey journey, Player player, Func<bool> arrived) =>
        journey.Until(() =>
        {
            if (player.CanClick("FrmPopupOKCancel/Okay_Btn"))
                player.Click("FrmPopupOKCancel/Okay_Btn");
            return arrived();
        });

    /// <summary>A veteran who has played the story stage that opens the first raid.</summary>
    public static SeededAccount RaidVeteran(Backend backend, string name = "Veteran") =>
        backend.Edit(
            backend.SeedVeteran(name),
            call =>
            {
                var stages = call.Table<zorTableStage>();
                call.Current.Stars[stages.GetStageByIndex(stages.m_First_Raid_StageID)!.m_Limit_index] = 1;
            }
        );

    /// <summary>
    /// Once the raid server is reached, the screen's change begins in the next frame: the router takes a wait, and
    /// ignores it.
    /// </summary>
    void StartsTheChangeAtOnce(GameState screen)
    {
        journey.Until(TCPObject.IsAliveRaid);
        journey.Until(
            () => zorMainSystem.Existing is { m_GameStateLock: true } || zorMainSystem.CurrentState == screen,
            seconds: 0.05f,
            $"the way to {screen} begun"
        );
    }
}
