using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using State = Dronefall.Client.zorGUI_EventMission_ListItem.EventMissionState;

namespace Dronefall.Journeys;

/// <summary>The event board and its pages.</summary>
public sealed class EventJourneys(Journey journey, Player player)
{
    const int Induction = 11_001;
    const int SalvageDrive = 11_101;
    const int SalvageTag = 63_001;

    /// <summary>The board books its claims in a list of its own; the mission window reads this one afresh.</summary>
    const string MainList = nameof(ms_MissionListCompleteRewarded);

    static List<State> Cards(string grid) =>
        zorGUISystem
            .Shown<zorGUILogic_Event>()!
            .m_Window.Node.Require(grid)
            .GetAllBelow<zorGUI_EventMission_ListItem>()
            .ConvertAll(card => card.m_EventMissionState);

    /// <summary>Whether the board's tab of this title shows its mark of a reward to take.</summary>
    static bool TabMarked(string title) =>
        zorGUISystem
            .Shown<zorGUILogic_Event>()!
            .m_Window.Node.Require("Tab_Grid")
            .GetAllBelow<zorGUI_Tab_ListItem>()
            .Single(tab => tab.Node.GetAllBelow<Label>().Exists(label => label.PlainText.Contains(title)))
            .Node.Require("NewIcon")
            .Active;

    [Journey]
    public void ALinkedClaimUnlocksTheNextMission()
    {
        var account = player.LogInAsVeteran();
        player.Backend.Edit(account, call => call.CountMission(call.Current, MissionType.Stage_Particular_Clear, 4));
        zorMainSystem.ShowEventMissionClearAlarmPopup(
            zorGUILogic_EventMissionClearAlarmPopup.PopupType.MissionAlarm,
            Induction
        );
        player.Sees(Texts.EventRewardWaits);
        player.Shot("event-mission-cleared");
        player.Click("Part1/Okay_Btn");
        player.WaitFor("Tab_Grid/NewIcon");
        player.SeesNoRowCutOnceTheListsRest();
        Assert.Equal([State.UnRewarded, State.NotDoing, State.NotDoing], Cards("Page01_Grid")[..3]);

        player.Click("Page01_Grid/Receive_Btn");
        player.DismissRewards();
        Assert.Equal([State.Rewarded, State.Doing, State.NotDoing], Cards("Page01_Grid")[..3]);
        player.Shot("event-linked");
        player.Click("Page01_ForwardBtn");
        Assert.False(player.IsShown("Page01_ForwardBtn"));
        Assert.Equal(3, Cards("Page01_Grid").Count);

        player.ClickText("Operation Daybreak");
        player.Sees("Feed 2 spare pieces to your gear.");
        player.SeesNoRowCutOnceTheListsRest();
        player.Click("Page03_Grid/Itme_Icon");
        player.Shot("event-daily");
        player.Click("RewardCol");
        player.Click("FrmEventPopup/Close_Btn");
        player.AssertMirrorIsFresh(MainList);
    }

    /// <summary>At a desk Return answers the cleared mission's question as its main button does: to the board.</summary>
    [Journey]
    public void ReturnOnAClearedMissionGoesToTheBoard()
    {
        player.LogInAsVeteran();
        zorMainSystem.ShowEventMissionClearAlarmPopup(
            zorGUILogic_EventMissionClearAlarmPopup.PopupType.MissionAlarm,
            Induction
        );
        player.Sees(Texts.EventRewardWaits);
        player.Hit(Key.Enter);
        player.WaitUntilGone("FrmEventMissionClearAlarmPopup");
        player.WaitFor("FrmEventPopup");
    }

    [Journey]
    public void AnExchangeMovesTheBarAndTimePlayedPays()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Balance(call.Current, UserAssetType.Material, SalvageTag) = 80
            )
        );
        OpenSalvageDrive();
        player.Sees("0/180");
        foreach (var points in (string[])["10/180", "30/180", "70/180"])
        {
            player.Click("Page02_Grid/Receive_Btn");
            player.DismissRewards();
            player.Sees(points);
        }
        Assert.False(player.CanClick("Page02_Grid/Receive_Btn"));
        Assert.True(player.IsShown("Bonus_01_Active") && player.IsShown("Bonus_02_Normal"));
        player.Shot("event-exchange");
        player.SeesEveryTileWholeOfALongRow("Page02_Grid/ChangeItem_Panel", "event-exchange-end");

        // Opened again once ten minutes have passed, the board marks the time played; the claim puts the mark out.
        journey.Time.Skip(TimeSpan.FromMinutes(11));
        player.Click("FrmEventPopup/Close_Btn");
        player.WaitUntilGone("FrmEventPopup");
        OpenSalvageDrive();
        Assert.True(TabMarked("Time on Watch"));
        player.ClickText("Time on Watch");
        player.Click("Page04_Grid/Receive_Btn");
        player.DismissRewards();
        Assert.Equal([State.Rewarded, State.Doing, State.Doing, State.Doing], Cards("Page04_Grid"));
        Assert.False(TabMarked("Time on Watch"));
        player.Shot("event-access-time");
        player.SeesEveryTileWhole("Page04_Panel");

        player.ClickText("Salvage Drive");
        player.Sees("70/180");
        player.AssertMirrorIsFresh(MainList);
    }

    /// <summary>An exchange is made of a material in the bag: a step that asks for none of one that the player lacks waits.</summary>
    [Journey]
    public void AnExchangeOfAMaterialNotInTheBagWaits()
    {
        player.LogInAsVeteran();
        ms_InventoryList.RemoveAll(stack => stack.m_UserAssetType == UserAssetType.Material && stack.id == SalvageTag);
        var steps = zorTableMission
            .Instance.m_Mission.Where(row => row.m_Mission_type == MissionType.Change)
            .Select(row => (Row: row, Needed: row.m_Mission_value))
            .ToList();
        steps.ForEach(step => step.Row.m_Mission_value = 0);
        try
        {
            OpenSalvageDrive();
            player.Sees("0/0");
            Assert.False(player.CanClick("Page02_Grid/Receive_Btn"));
        }
        finally
        {
            steps.ForEach(step => step.Row.m_Mission_value = step.Needed);
        }
    }

    [Journey]
    public void MissionToastsComeOverTheBoard()
    {
        var account = player.LogInAsVeteran();
        player.WatchesTheBannerCrossNoFrame();
        // The lobby's own look for news comes first: a banner waits for it.
        journey.Seconds(1);
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup/Close_Btn");
        player.ClickText("Store Bonus");
        player.WaitFor("Page05_Grid/Receive_Btn");
        player.SeesNoRowCutOnceTheListsRest();
        player.CountMission(account, MissionType.Stage_Clear, (int)StageType.Dungeon_Episode, 3);
        zorMainSystem.ShowMissionComplete();
        journey.Until(() => player.WaitFor("FrmMissionCompletePopup/Grid").Children.Length == 2, 5, "both toasts");
        player.Shot("event-mission-toast");
    }

    [Journey]
    public void ThreeMissionToastsOverTheBoardStandApart()
    {
        var account = player.LogInAsVeteran();
        player.WatchesTheBannerCrossNoFrame();
        player.WatchesTheToastsKeepApart();
        journey.Seconds(1);
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup/Close_Btn");
        // Five wins finish a day's first win, three wins and five.
        player.CountMission(account, MissionType.Stage_Clear, (int)StageType.Dungeon_Episode, 5);
        zorMainSystem.ShowMissionComplete();
        journey.Until(() => player.WaitFor("FrmMissionCompletePopup/Grid").Children.Length >= 3, 5, "three toasts");
        // The grid keeps the three apart, a cell each.
        journey.Frames(10);
        player.Shot("event-mission-toasts-three");
    }

    [Journey]
    public void AnEndedEventOpensTheFirstThatRuns()
    {
        player.LogInAs(
            player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Schedule.EndedEvents.Add(SalvageDrive))
        );
        // The first banner still turns to the drive's picture.
        var drive = GetLobbyBannerByID(1)!.m_BannerDataList.Single(image => image.m_ID == SalvageDrive);
        journey.Until(
            () => drive.m_Tex is { } picture && World.FindNamed("Banner01_Texture")?.Get<Picture>()?.Texture == picture,
            30
        );
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup/Close_Btn");
        player.Sees("Boots on the Ground");
        var tabs = player.WaitFor("FrmEventPopup/Tab_Grid").GetAllBelow<Label>().Select(label => label.PlainText);
        Assert.Equal("Warden's Induction", tabs.First());
        Assert.DoesNotContain("Salvage Drive", tabs);
        player.Click("FrmEventPopup/Close_Btn");
        player.WaitUntilGone("FrmEventPopup");
    }

    /// <summary>
    /// The access-time event comes without dates: with its period switched on it shows the default date on both sides,
    /// as a dated event shows its start and end.
    /// </summary>
    [Journey]
    public void AnEventWithoutDatesShowsTheDefaultDate()
    {
        player.LogInAsVeteran();
        OpenSalvageDrive();
        var undated = ms_EventMissionList.Single(running => running.start_time == "" && running.end_time == "");
        var shows = ms_EventDateList;
        ms_EventDateList =
        [
            new() { m_EventID = SalvageDrive, m_Show = true },
            new() { m_EventID = undated.group_id, m_Show = true },
        ];
        try
        {
            player.ClickText("Time on Watch");
            player.WaitFor("Page04_Grid");
            var none = GetStringTime_Hour(default);
            Assert.Equal($"{none} ~ {none}", player.TextOf("FrmEventPopup/Date_Label"));
            player.Shot("event-without-dates");
            player.ClickText("Salvage Drive");
            player.Sees("0/180");
            Assert.True(player.IsShown("FrmEventPopup/Date_Label"), "a dated event shows its period");
            var period = player.TextOf("FrmEventPopup/Date_Label");
            Assert.Contains(" ~ ", period);
            Assert.DoesNotContain(none, period);
            player.Shot("event-dated-period");
        }
        finally
        {
            ms_EventDateList = shows;
        }
    }

    [Journey]
    public void ALateAnswerForAnEventThatWasLeftIsIgnored()
    {
        player.LogInAsVeteran();
        var answer = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/event/mission/point/list", new Fault.Delay(answer.Task));
        OpenSalvageDrive();
        player.ClickText("Operation Daybreak");
        player.WaitFor("Page03_Grid");
        answer.SetResult();
        journey.Seconds(1);
        player.ClickText("Salvage Drive");
        player.Sees("0/180");
    }

    [Journey]
    public void ARefusedOpeningLeavesTheLobbyFree()
    {
        player.LogInAsVeteran();
        journey.Frames(60);
        journey.Expect("recv Error");
        journey.Servers.Faults.Plan(
            "/mission/list/complete/rewarded",
            new Fault.Refuse(HttpResponse.ResultCodeType.FAIL)
        );
        player.Click("Banner01_Btn");
        player.Click("FrmPopup/Okay_Btn");
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup");
    }

    /// <summary>
    /// A screen change that comes while the board's first answers are awaited, as one that the server's push sets off,
    /// takes the board away with its view: the late answers open nothing, and the lock lifts.
    /// </summary>
    [Journey]
    public void AScreenChangeWhileTheBoardWaitsLiftsTheLock()
    {
        player.LogInAsVeteran();
        journey.Seconds(1);
        var answer = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/mission/list/complete/rewarded", new Fault.Delay(answer.Task));
        player.Click("Banner01_Btn");
        journey.Until(() =>
            HttpNetwork.Instance.m_Http.Current is { m_HttpCommand: "/mission/list/complete/rewarded" }
        );
        zorMainSystem.SetGameState(GameState.EpisodeMain);
        player.WaitForScreen(GameState.EpisodeMain);
        answer.SetResult();
        player.WaitUntilGone(ViewNames.Lock);
        Assert.False(player.IsShown("FrmEventPopup"));
        player.Click("FrmEpisodeMain/Easy_Btn");
    }

    /// <summary>
    /// The lock over the board's requests shows itself while an answer is slow in coming, and once seen it stays so
    /// until it goes after its delay over the board built.
    /// </summary>
    [Journey]
    public void TheLockShowsItselfWhileTheBoardWaits()
    {
        player.LogInAsVeteran();
        journey.Seconds(1);
        var answer = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/mission/list/complete/rewarded", new Fault.Delay(answer.Task));
        player.Click("Banner01_Btn");
        journey.Seconds(1);
        answer.SetResult();
        Assert.All(LockUntilGone(), alpha => Assert.Equal(1, alpha));
        player.WaitFor("FrmEventPopup/Close_Btn");
    }

    /// <summary>How much the lock shows of itself in each frame until it is gone.</summary>
    List<float> LockUntilGone()
    {
        var seen = new List<float>();
        for (; player.IsShown(ViewNames.Lock); journey.Frames())
            seen.Add(
                zorGUISystem
                    .Bound<zorGUILogic_Loading>()!
                    .m_Window.Node.GetAllBelow<AlphaTween>()
                    .Max(fade => fade.Value)
            );
        Assert.NotEmpty(seen);
        return seen;
    }

    /// <summary>The event board by the lobby's first banner, which waits for the lobby's own look for news, on the drive's tab.</summary>
    /// <summary>
    /// The time-on-watch page waits for the chat; a tab chosen meanwhile keeps its page when the chat comes up.
    /// </summary>
    [Journey]
    public void ATabChosenWhileTheChatConnectsKeepsItsPage()
    {
        player.LogInAsVeteran();
        OpenSalvageDrive();
        player.Sees("0/180");
        TCPObject.Instance.m_TCPChatting.DisConnect();
        player.ClickText("Time on Watch");
        player.ClickText("Salvage Drive");
        journey.Until(TCPObject.IsAliveChatting);
        journey.Seconds(2);
        Assert.True(player.IsShown("Page02_Grid") && !player.IsShown("Page04_Grid"));
    }

    void OpenSalvageDrive()
    {
        journey.Seconds(1);
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup/Close_Btn");
        player.ClickText("Salvage Drive");
    }
}
