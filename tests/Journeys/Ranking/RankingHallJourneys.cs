/*
 * Clicks through the hall of fame as a player would and checks what it shows against the window's
 * own lists and the static game state a click leaves behind. A journey logs in a seeded account
 * and opens the hall, through EnterHall except where the first visit's guide is under test. A
 * ranking not loaded yet arrives some time after its tab is clicked, so the journeys wait for the
 * list to fill, or for the best entry to name the new ranking, before they read entries.
 * TitlesTheRows then checks the rows on screen, while Window gives access to the data behind them.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Hall = Dronefall.Client.zorGUILogic_TotalRank;

namespace Dronefall.Journeys;

/// <summary>The hall of fame, from the lobby menu through its tabs, pages, like and details.</summary>
public sealed class RankingHallJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Looked up again at each read, so a journey that leaves the hall and comes back does not go
    /// on reading a window it had kept from before.
    /// </summary>
    static Hall Window => zorGUISystem.Get<Hall>()!;

    /// <summary>Every row shown titles its value with the words of its main tab.</summary>
    static void TitlesTheRows(int title)
    {
        // The search can also return rows that are not active in the tree, whose titles are of no
        // interest, so only the active ones are kept.
        var shown = World.FindAll<TotalRankRow>().Where(row => row.Node.ActiveInTree).ToList();
        // Assert.All passes on an empty list, so without this check a hall that shows no rows
        // would count as correctly titled.
        Assert.NotEmpty(shown);
        Assert.All(shown, row => Assert.Equal(Str(title), row.Node.Require<Label>("Point").Text));
    }

    /// <summary>
    /// Covers the characters' and the drones' rankings, which lists survive a change of tab and
    /// which a change of screen, and the two ways into a drone's details: the best entry's button
    /// and a row's own button.
    /// </summary>
    [Journey]
    public void ShowsThePlayersRankings()
    {
        player.LogInAsVeteran();
        EnterHall();
        Assert.Equal(7, Window.m_Personal_SingleDataList.Count);
        Assert.False(player.IsShown("FrmTotalRank/Ranking_Tab3/RankingTab02_Btn"));
        Assert.Equal("Kestrel", player.TextOf("FrmTotalRank/User_Name"));
        journey.Until(() => zorLobbyMain.Instance.m_TotalRankActorList.All(actor => actor.IsAlive()), 20, "the podium");
        journey.Seconds(1);
        TitlesTheRows(Texts.GearScoreNotice);
        player.Shot("hall-characters");

        player.Click("FrmTotalRank/Ranking_Tab1/RankingTab02_Btn");
        // The drone list is filled only after its tab is chosen, so the journey waits for a first
        // entry before it looks at the rows.
        journey.Until(() => Window.m_Personal_DroneDataList.Count > 0, 20, "the drone ranking");
        journey.Seconds(1);
        TitlesTheRows(Texts.GearScoreNotice);
        player.Shot("hall-drones");
        player.Click("FrmTotalRank/Ranking_Tab1/RankingTab01_Btn");
        // No wait is needed on the way back: the seven characters loaded on entry are still held,
        // so the tab and its count are right directly after the click.
        Assert.Equal(Hall.Ranking.Personal_Single, Window.Shown);
        Assert.Equal(7, Window.m_Personal_SingleDataList.Count);

        player.Click("FrmTotalRank/Ranking_Tab1/RankingTab02_Btn");
        // Cleared first, so that the TotalRank found after the click can only have been set by
        // opening the details from here.
        ms_DronePvpUIType = DronePvpUIType.None;
        player.Click("FrmTotalRank/Detail_Btn");
        player.WaitForScreen(GameState.SingleDroneDetail);
        // Compares by reference: the details must be handed the very entry that leads the hall's
        // list, not an equal one.
        Assert.Same(Window.m_Personal_DroneDataList[0], ms_SendUserDroneInfoData);
        // The best entry's drone is shown in the hall's mode; a row's, below, leaves the mode as it stood.
        Assert.Equal(DronePvpUIType.TotalRank, ms_DronePvpUIType);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.TotalRank);
        // Coming back from another screen empties the drone list, unlike a change of tab, so the
        // ranking has to be chosen and awaited again below.
        Assert.Empty(Window.m_Personal_DroneDataList);

        // Set to None once more, because the check at the end is that opening a row leaves this
        // value alone.
        ms_DronePvpUIType = DronePvpUIType.None;
        player.Click("FrmTotalRank/Ranking_Tab1/RankingTab02_Btn");
        // Waits for more than one entry because the next line reads index 1.
        journey.Until(() => Window.m_Personal_DroneDataList.Count > 1, 20, "the drone ranking again");
        var second = Window.m_Personal_DroneDataList[1];
        zorGUI_TotalRank_UserRanking_ListItem? row = null;
        // The data can be there before a row is bound to it, so this waits for the row holding the
        // second entry. The condition assigns the row as it tests it, which is why the row can be
        // used as not null afterwards.
        journey.Until(
            () =>
                (
                    row = World
                        .FindAll<zorGUI_TotalRank_UserRanking_ListItem>()
                        .FirstOrDefault(shown => shown.m_UserItemData == second)
                )
                    is not null,
            10,
            "the second drone's row"
        );
        player.Click(row!.Node.Require("Formation_Btn"));
        player.WaitForScreen(GameState.SingleDroneDetail);
        Assert.Equal((second, DronePvpUIType.None), (ms_SendUserDroneInfoData, ms_DronePvpUIType));
    }

    /// <summary>
    /// Takes the clan ranking through a refused request and a second try, then opens the best
    /// clan's member list.
    /// </summary>
    [Journey]
    public void ShowsTheClansWithTheirMarksAndMembers()
    {
        player.LogInAsVeteran();
        EnterHall();
        // A clan ranking is not asked for a character, so a wrong one is an ordinary refusal there; the tab asks again.
        journey.Servers.Faults.Plan("/clan/rank", new Fault.Refuse(HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE));
        // Announces the error line that the planned refusal will log, and has to come before the
        // click that causes it.
        journey.Expect("recv Error: ERROR_CHARACTERTYPE");
        player.Click("FrmTotalRank/Tab03_Btn");
        player.Sees(Texts.RequestRefused);
        player.DoesNotSee(Str(Texts.WrongCharacter));
        player.Click("FrmPopup/Okay_Btn");
        // The refusal leaves the list empty, and the second click on the same tab must send the
        // request again instead of settling for that empty list.
        Assert.Empty(Window.m_Clan_ScoreDataList);
        player.Click("FrmTotalRank/Tab03_Btn");
        // The best entry may be missing or still belong to the ranking shown before, so the wait
        // is for one that names the clan ranking.
        journey.Until(() => Window.m_BestUserInfo?.Ranking == Hall.Ranking.Clan_Score, 20, "the clan ranking");
        Assert.Equal(3, Window.m_Clan_ScoreDataList.Count);
        var best = Window.m_Clan_ScoreDataList[0];
        Assert.Equal(("Iron Kites", "(3/24)"), (best.m_Nickname, best.m_ClanValue));
        // The player's rank field carries the words for having no clan here, and clans offer no
        // like button.
        Assert.Equal(Str(Texts.NoClanName), player.TextOf("FrmTotalRank/My_Rank_Number"));
        Assert.False(player.IsShown("FrmTotalRank/Worship_Btn"));
        journey.Until(() => zorLobbyMain.Instance.m_TotalRankActorList.All(actor => actor.IsAlive()), 20, "the podium");
        journey.Seconds(1);
        player.SeesNoRowCutInAnyList();
        TitlesTheRows(Texts.HallClanContribution);
        player.Shot("hall-clans");

        player.Click("FrmTotalRank/Detail_Btn");
        player.WaitFor("FrmClanTipPopup");
        player.SeesNoRowCutOnceTheListsRest();
        journey.Until(() => World.FindAll<zorGUI_ClanList_ClanPeople_ListItem>().Count() == 3, 20, "the members");
        journey.Seconds(0.5f);
        player.Shot("hall-clan-members");
        player.Click("FrmClanTipPopup/Close_Btn");
        player.WaitUntilGone("FrmClanTipPopup");
    }

    [Journey]
    public void AClanMembersCardOpensThatMembersProfile()
    {
        player.LogInAsVeteran();
        EnterHall();
        player.Click("FrmTotalRank/Tab03_Btn");
        journey.Until(() => Window.m_BestUserInfo?.Ranking == Hall.Ranking.Clan_Score, 20, "the clan ranking");
        player.Click("FrmTotalRank/Detail_Btn");
        player.WaitFor("FrmClanTipPopup");
        journey.Until(() => World.FindAll<zorGUI_ClanList_ClanPeople_ListItem>().Count() == 3, 20, "the members");
        var card = World.FindAll<zorGUI_ClanList_ClanPeople_ListItem>().Last().Node;
        // The name is read before the click, while the card is still on screen, to be compared
        // with the profile that opens.
        var name = card.Require<Label>("Name_label").Text;

        player.Click(card.Require("Formation_Btn"));
        player.WaitForScreen(GameState.OtherUserMain);
        Assert.Equal((name, OtherUserType.TargetMember), (ms_OtherUserNickName, ms_OtherUserType));
    }

    /// <summary>
    /// Goes through the duel, arena and raid rankings, waiting each time until the best entry
    /// belongs to the ranking just chosen, since the one before it may still be shown.
    /// </summary>
    [Journey]
    public void ShowsTheBattleRankings()
    {
        player.LogInAsVeteran();
        EnterHall();
        player.Click("FrmTotalRank/Tab02_Btn");
        journey.Until(() => Window.m_BestUserInfo?.Ranking == Hall.Ranking.Battle_PVP_Single, 20, "the duel ranking");
        Assert.Equal(Str(Texts.HallUnranked), player.TextOf("FrmTotalRank/My_Rank_Number"));
        journey.Seconds(1);
        TitlesTheRows(Texts.HallBattleScore);
        player.Shot("hall-duel");

        player.Click("FrmTotalRank/Ranking_Tab2/RankingTab02_Btn");
        journey.Until(() => Window.m_BestUserInfo?.Ranking == Hall.Ranking.Battle_PVP_Drone, 20, "the arena ranking");
        Assert.Equal(3, Window.m_Battle_PVP_DroneDataList[0].m_DroneList.Count);
        journey.Seconds(1);
        TitlesTheRows(Texts.HallArenaScore);
        player.Shot("hall-arena");

        player.Click("FrmTotalRank/Ranking_Tab2/RankingTab03_Btn");
        journey.Until(() => Window.m_BestUserInfo?.Ranking == Hall.Ranking.Battle_Raid, 20, "the raid ranking");
        journey.Seconds(1);
        TitlesTheRows(Texts.HallBattleScore);
        player.Shot("hall-raid");

        // Choosing the main tab again keeps the raid ranking, the last one chosen under it, and
        // does not fall back to the duel ranking.
        player.Click("FrmTotalRank/Tab02_Btn");
        Assert.Equal(Hall.Ranking.Battle_Raid, Window.Shown);
    }

    /// <summary>
    /// Takes the hall's guide off the veteran's finished ones so that it plays again. The hall is
    /// opened by hand here because the guide's popup is the first thing to wait for.
    /// </summary>
    [Journey]
    public void TheFirstVisitPlaysTheGuideAndARaidRowOpensItsPlayer()
    {
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call => call.Current.FinishedGuides.Remove(TutorialGroupState.TU_Hall_Fame)
        );
        player.LogInAs(account);
        player.Click("Menu_Btn");
        player.Click("TotalRank_Btn");
        player.WaitFor("FrmTutorialPopup");
        journey.Seconds(1);
        player.Shot("hall-guide");
        player.FollowGuidesUntil(() => player.IsShown("FrmRewardAlarmPopup"), shots: "hall-guide-talk");
        player.SeesGuideReward(Texts.HallOfFame);
        // Read from the server's account, so the guide is known to be stored as finished and not
        // merely closed on the screen.
        Assert.True(
            player.Backend.Read(account, call => call.Current.FinishedGuides.Contains(TutorialGroupState.TU_Hall_Fame))
        );

        player.Click("FrmTotalRank/Tab02_Btn");
        player.Click("FrmTotalRank/Ranking_Tab2/RankingTab03_Btn");
        journey.Until(() => Window.m_BestUserInfo?.Ranking == Hall.Ranking.Battle_Raid, 20, "the raid ranking");
        var second = Window.m_Battle_RaidDataList[1];
        player.Click(
            World
                .FindAll<zorGUI_TotalRank_UserRanking_ListItem>()
                .First(row => row.m_UserItemData == second)
                .Node.Require("Formation_Btn")
        );
        player.WaitForScreen(GameState.OtherUserMain);
        player.WaitFor("FrmOtherUserMain/Part 1");
        // A player opened from the raid ranking is shown with the raid equipment, so the play type
        // is checked along with the name.
        Assert.Equal(
            (EquipmentPlayType.Raid, second.m_Nickname),
            (ms_OtherUserEquipmentPlayType, ms_OtherUserNickName)
        );
        Assert.True(player.IsShown("FrmOtherUserMain/Slot3Active_Icon"));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void PagesOnAndLikesTheNumberOne()
    {
        player.LogInAsVeteran();
        EnterHall();
        player.Drag("FrmTotalRank/Panel", new(0, 1400));
        // The first page holds seven entries, so an eighth shows that the drag fetched another.
        // The ranking must then be marked as ended.
        journey.Until(() => Window.m_Personal_SingleDataList.Count > 7, 20, "the next page");
        Assert.Contains(Hall.Ranking.Personal_Single, Window.m_EndedPages);
        // The player's own entry is underlined, and no other; a row that is built again for another loses the line.
        journey.Until(
            () =>
                World
                    .FindAll<zorGUI_TotalRank_UserRanking_ListItem>()
                    .Any(row => row.m_UserItemData?.m_UserIdx == ms_UserIdx),
            10,
            "the own row"
        );
        // Checks both directions at once: the line must be active on the player's own row and
        // inactive on the others, including a row with no entry.
        foreach (var row in World.FindAll<zorGUI_TotalRank_UserRanking_ListItem>().Where(row => row.Node.ActiveInTree))
            Assert.Equal(row.m_UserItemData?.m_UserIdx == ms_UserIdx, row.Node.Require("MyRanking_Line").ActiveInTree);
        journey.Seconds(1);
        player.Shot("hall-own-entry");

        // Taken before the like, so that the reward can be checked as an exact difference.
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click("FrmTotalRank/Worship_Btn");
        player.Sees(Str(Texts.HallLiked, "Kestrel", zorTableCommon.Instance.m_WorshipReward));
        Assert.Equal(
            gold + zorTableCommon.Instance.m_WorshipReward,
            GetCharacterByType(ms_LastSelect_CharacterID)!.gold
        );
        Assert.False(player.CanClick("FrmTotalRank/Worship_Btn"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>A like whose gold the purse cannot hold is refused in so many words and may be given later.</summary>
    [Journey]
    public void ALikeIsRefusedWhileThePurseIsFull()
    {
        // Balance returns a reference, so the assignment writes the amount straight into the
        // seeded account before the player logs in.
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Balance(call.Current, UserAssetType.Gold) = 2_000_000_000
            )
        );
        EnterHall();
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        journey.Expect("HonorLikeOther recv Error: 90102");
        player.Click("FrmTotalRank/Worship_Btn");
        player.Sees(Texts.TooMuchGold);
        player.DoesNotSee(Str(Texts.RequestRefused));
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        // A refused like must leave no trace: the count of likes given stays 0 and the gold is
        // what it was before the click.
        Assert.Equal((0, gold), (ms_HonorLikeMe!.like, GetCharacterByType(ms_LastSelect_CharacterID)!.gold));
        Assert.True(player.CanClick("FrmTotalRank/Worship_Btn"), "a refused like counts as given");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Expects a logged-in player in the lobby whose hall guide is already finished, as the seeded
    /// veteran's is. It returns only once the player's own ranking panel is up, so callers can read
    /// the first ranking at once.
    /// </summary>
    void EnterHall()
    {
        player.Click("Menu_Btn");
        player.Click("TotalRank_Btn");
        player.WaitForScreen(GameState.TotalRank);
        player.WaitFor("FrmTotalRank/Ranking_UserInfo");
    }
}
