/*
 * Takes a clan member through the clan raid's main screen, stage list, stage information and
 * result. Three journeys write the clan straight into the backend before the login, two of them
 * with a running stage, so that the client's first answers already hold it; OpenClanRaid then goes
 * to the main screen. The checks compare three sides: what is shown, the ms_ fields that the
 * screens share, and the backend's own records. Waits mostly ask for the window and for the lock
 * to be gone, since a window can stand there before its answer has come.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A clan member looks over the clan raid's dungeons, enters the running one and takes a stage's clear reward.</summary>
public sealed class ClanRaidJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Indexes into the stage table: these are stages 1 to 3 of the desert's first division, so
    /// ThirdStage is shown as 1-3.
    /// </summary>
    const int FirstStage = 80_111;
    const int SecondStage = 80_112;
    const int ThirdStage = 80_113;

    /// <summary>
    /// The backend is seeded with one stage of each kind: the first cleared and its reward taken,
    /// the second cleared with the reward open, the third running.
    /// </summary>
    [Journey]
    public void AMemberLooksOverTheDungeonsAndTakesAClearReward()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var kestrel = player.Backend.SeedBeginner("Kestrel");
        // Only the clan's index leaves the transaction; later calls find the clan again by it.
        var clanIdx = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan("Kites", 1, call.FindAccount(kestrel.UserIdx)!, call.FindAccount(own.UserIdx)!);
            // The boss's health comes from the server's tables, so the share seeded below gives
            // 60% whatever the table holds: of 1000, 600 would remain.
            var boss = call.Table<zorTableMonster>()
                .GetMonsterByID(call.Table<zorTableStage>().GetStageByIndex(ThirdStage)!.m_Boss_ID)!;
            clan.Raid.Stages.Add(
                new()
                {
                    StageType = (int)StageType.ClanRaid_Desert,
                    StageIdx = ThirdStage,
                    RemainHp = (int)(boss.m_HP * 0.6f),
                    Fighter = kestrel.UserIdx,
                    Started = call.Now,
                }
            );
            // The standing is written in place. The member's 5200 against Kestrel's 7400 is what
            // makes the rank 2 that is looked for later.
            var standing = clan.Raid.Standing((int)StageType.ClanRaid_Desert, own.UserIdx);
            (standing.Score, standing.Joins) = (5200, 3);
            standing.Days.On(call.Now).Attempts = 1;
            clan.Raid.Standing((int)StageType.ClanRaid_Desert, kestrel.UserIdx).Score = 7400;
            // Received names those who have taken the reward, so this clear is spent for the
            // member, while the next one names nobody and is still open.
            clan.Raid.Clears.Add(
                new()
                {
                    StageType = (int)StageType.ClanRaid_Desert,
                    StageIdx = FirstStage,
                    Received = [own.UserIdx],
                }
            );
            clan.Raid.Clears.Add(new() { StageType = (int)StageType.ClanRaid_Desert, StageIdx = SecondStage });
            return clan.Record.clan_idx;
        });
        player.LogInAs(own);
        OpenClanRaid();
        journey.Until(() => player.IsShown("FrmRaidClanMain") && !player.IsShown(ViewNames.Lock), 10, "the dungeons");
        player.Sees("1-3");
        player.Sees("60%");
        player.Sees("Kestrel");
        player.Sees(Str(Texts.RaidRank, 2));
        // A dungeon with a running stage offers no button to create one; the second dungeon has
        // none running and does.
        Assert.False(player.IsShown("Dungeon01_StageCreat"));
        Assert.True(player.IsShown("Dungeon02_StageCreat"));
        // Two stages are cleared but one reward is taken, so the count is of rewards still open,
        // not of clears.
        Assert.Equal(1, zorGUISystem.Bound<zorGUILogic_RaidClanMain>()!.m_CRMRewardList[0].m_ClearCount);
        player.Shot("clan-raid-main");

        player.Click("Dungeon01_Btn");
        player.WaitForScreen(GameState.ClanRaid_List);
        // The click on the dungeon leaves its type, division and running stage in these fields,
        // and the next screen works from them.
        Assert.Equal((StageType.ClanRaid_Desert, 1, 3), (ms_ClanRaidType, ms_ClanRaidDivision, ms_ClanRaidStageID));
        // The list lifts the lock at once; its rows come with the second answer.
        journey.Until(() => player.IsShown("FrmRaidClanList") && ms_ClanRaidClearList.Count > 0, 10, "the stages");
        journey.Seconds(1);
        Assert.Equal([SecondStage], ms_ClanRaidClearList);
        player.Sees(Str(Texts.ClanRaidLockedUntil, 3));
        player.Sees("Kestrel");
        var taken = StageRow(FirstStage);
        Assert.Equal(Str(Texts.MissionClaimed), taken.Require<Label>("StageRewardState_Label").Text);
        Assert.True(taken.Require("StageReward_Disable").ActiveInTree);
        Assert.Equal("60%", StageRow(ThirdStage).Require<Label>("MonsterHP_Label").Text);
        // Noted before the click, as the base for both checks of the payment.
        var points = ms_Userinfo.clan_point;
        player.Shot("clan-raid-list");

        player.Click(StageRow(SecondStage).Require("StageRewardBtm"));
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clear reward");
        // The amount is read from the row instead of being written here; it must be above zero, or
        // the sum below would hold without any payment.
        var paid = zorGUISystem
            .Bound<zorGUILogic_RaidClanList>()!
            .m_Window.Node.GetAllBelow<zorGUI_RaidClanList_Stage_ListItem>()
            .First(row => row.m_ClanRaidIdx == SecondStage)
            .m_RewardClearPoint;
        Assert.True(paid > 0);
        Assert.Equal(points + paid, ms_Userinfo.clan_point);
        // A second click on the same reward must pay nothing, so the total stays at points plus
        // one payment.
        player.Click(StageRow(SecondStage).Require("StageRewardBtm"));
        journey.Seconds(1);
        Assert.Equal(points + paid, ms_Userinfo.clan_point);

        // Built again once the stage has gone, the screen forgets the division it had found and finds no running stage.
        OpenClanRaid();
        journey.Until(() => player.IsShown("Dungeon01_Btn") && !player.IsShown(ViewNames.Lock), 10, "the dungeons");
        // The stage is removed behind the client's back while the screen is open, so only the
        // DoBuild below can bring the change to it.
        player.Backend.Transact(call => call.FindClan(clanIdx)!.Raid.Stages.Clear());
        var main = zorGUISystem.Bound<zorGUILogic_RaidClanMain>()!;
        main.DoBuild();
        // The create button comes back only when the new answer has been drawn, so the fields are
        // read after that.
        journey.Until(() => player.IsShown("Dungeon01_StageCreat") && !player.IsShown(ViewNames.Lock), 10, "no stage");
        var first = main.m_ClanRaidList[0];
        Assert.Equal((0, 0, false), (first.m_Division, first.m_StageId, first.m_IsRunning));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheBossOpensAStageForClanPoints()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var clanIdx = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!);
            // The clan pays for opening a stage out of this total, so it has to cover the price.
            clan.Record.point_total = 1000;
            return clan.Record.clan_idx;
        });
        player.LogInAs(own);
        OpenClanRaid();
        journey.Until(() => player.IsShown("FrmRaidClanMain") && !player.IsShown(ViewNames.Lock), 10, "the dungeons");
        player.Click("Dungeon02_StageCreat");
        player.WaitFor("FrmRaidClanCreatPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Sees(Str(Texts.ClanRaidDivisionLocked, 1));
        player.Shot("clan-raid-create");
        // The row is picked by its data and not by its place in the list; the checks below show
        // that it opens stage 1-1 of the lava dungeon.
        var first = zorGUISystem
            .Bound<zorGUILogic_RaidClanCreat>()!
            .m_Window.Node.GetAllBelow<zorGUI_RaidClan_Dungeon_ExploreReward_ListItem>()
            .First(row => row.m_ClanRaid.m_Stage_type == 1);
        // Read before the click, which leaves the popup for the stage list.
        var price = first.m_ClanRaid.m_Point;
        player.Click(first.Node.Require("Creat_Btn"));
        player.WaitForScreen(GameState.ClanRaid_List);
        Assert.Equal((StageType.ClanRaid_Lava, 1, 1), (ms_ClanRaidType, ms_ClanRaidDivision, ms_ClanRaidStageID));
        Assert.Equal(1000 - price, ms_MyClanInfo!.point_total);
        // The client's fields could be right on their own, so the backend is asked as well whether
        // the stage runs.
        var running = player.Backend.Read(
            own,
            call => call.FindClan(clanIdx)!.Raid.Running((int)StageType.ClanRaid_Lava)
        );
        Assert.Equal(80_211, running?.StageIdx);
        journey.Until(() => player.IsShown("FrmRaidClanList") && !player.IsShown(ViewNames.Lock), 10, "the stages");
        journey.Seconds(1);
        // The new stage's boss has its full health.
        player.Sees("100%");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Through the running stage's list to its information: the boss's health, the server's team and the skill tabs.
    /// No fight is set up there: the team and battle-start buttons lead nowhere, and the game server is told nothing.
    /// </summary>
    [Journey]
    public void AMemberLooksOverTheStageAndNoFightStarts()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var clanIdx = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!);
            var boss = call.Table<zorTableMonster>()
                .GetMonsterByID(call.Table<zorTableStage>().GetStageByIndex(FirstStage)!.m_Boss_ID)!;
            // No fighter is named, so the field stays 0, and the check after the battle button
            // relies on that. Five hundredths of the boss's health are shown as 5%.
            clan.Raid.Stages.Add(
                new()
                {
                    StageType = (int)StageType.ClanRaid_Desert,
                    StageIdx = FirstStage,
                    RemainHp = (int)(boss.m_HP * 0.05f),
                }
            );
            return clan.Record.clan_idx;
        });
        player.LogInAs(own);
        OpenClanRaid();
        journey.Until(() => player.IsShown("FrmRaidClanMain") && !player.IsShown(ViewNames.Lock), 10, "the dungeons");
        player.Click("Dungeon01_Btn");
        player.WaitForScreen(GameState.ClanRaid_List);
        journey.Until(() => player.IsShown("FrmRaidClanList") && !player.IsShown(ViewNames.Lock), 10, "the stages");
        player.Click("FrmRaidClanList/Ready_Btn");

        player.WaitForScreen(GameState.ClanRaid_InfoPopup);
        journey.Until(() => player.IsShown("FrmRaidClanInfo") && !player.IsShown(ViewNames.Lock), 10, "the stage");
        // The team has three entries even when no drone is in it; an empty one has the drone id 0.
        Assert.Equal(3, ms_ClanRaidDroneList.Count);
        Assert.Equal(ClanRaidRules.FirstSkillSlot, ms_ClanRaidSkillID);
        player.Sees("5%");
        // This is the client table's own row, not a figure made for the journey; the last part
        // changes it and has to put it back.
        var shownStage = zorTableStage.Instance.GetStageIndexByTypeDivisionStageID(
            ms_ClanRaidType,
            ms_ClanRaidDivision,
            ms_ClanRaidStageID
        )!;
        player.Sees(ClanRaidRules.LimitLine(shownStage.m_Limit_Time));
        // The stage is named as the dungeon's stage list names it, not as a raid of the battle zone.
        var stageName = $"{Str(Texts.ClanRaidDesert)} 1-1";
        player.Sees(stageName);
        Assert.True(player.IsShown("FrmRaidClanInfo/Skill1_On_Btn_Active"));
        Assert.False(player.IsShown("FrmRaidClanInfo/TeamSlot1"));
        player.Shot("clan-raid-info");
        player.SeesEveryTileWhole("FrmRaidClanInfo/GetReward_Panel");

        // The team button opens no formation: the clan raid team is the server's, shown as it stands.
        player.Click("FrmRaidClanInfo/TeamOption_Btn");
        journey.Seconds(0.5f);
        Assert.False(player.IsShown("FrmFormationDronePopup"));
        Assert.False(player.IsShown("FrmRaidClanInfo/TeamSlot1"));
        // The entries of empty places are dropped first, since the list itself is never empty
        // here.
        var team = ms_ClanRaidDroneList.Where(entry => entry.drone_id != 0).Select(entry => entry.drone_id).ToList();
        Assert.Empty(team);
        player.Click("FrmRaidClanInfo/Skill2_Tab");
        // The tabs exclude each other, so the first one's mark must go when the second one's
        // appears.
        Assert.True(player.IsShown("FrmRaidClanInfo/Skill2_On_Btn_Active"));
        Assert.False(player.IsShown("FrmRaidClanInfo/Skill1_On_Btn_Active"));
        player.Shot("clan-raid-team");

        player.Click("FrmRaidClanInfo/BattleStart_Btn");
        // A change of screen would need time to show, so the state is read only after a second.
        journey.Seconds(1);
        Assert.Equal(GameState.ClanRaid_InfoPopup, zorMainSystem.CurrentState);
        Assert.True(player.IsShown("FrmRaidClanInfo"));
        // Neither the member's skills nor the stage's fighter may have been written: the button
        // must leave the backend as it was.
        Assert.Empty(player.Backend.Read(own, call => call.Current.ClanRaidSkills));
        var running = player.Backend.Read(
            own,
            call => call.FindClan(clanIdx)!.Raid.Running((int)StageType.ClanRaid_Desert)!
        );
        Assert.Equal((FirstStage, 0UL), (running.StageIdx, running.Fighter));
        player.AssertMirrorIsFresh();

        // Drawn again for a stage whose boss the table lacks, the window keeps the boss's lines and shows the rest;
        // for a stage that the table lacks, it keeps every line as it was.
        var popup = zorGUISystem.Bound<zorGUILogic_RaidClanPopup>()!;
        // Both values outlive this window, so they are kept here and restored in the finally block
        // even if a check fails.
        var (bossId, stageId) = (shownStage.m_Boss_ID, ms_ClanRaidStageID);
        // Announced before the reload that logs it.
        journey.Expect("BossID is None: ");
        try
        {
            // No boss has the id -1, yet the health drawn earlier must still be there after the
            // reload.
            shownStage.m_Boss_ID = -1;
            popup.LoadClanRaidInfo();
            player.Sees("5%");
            // With this stage number the lookup finds no row at all, so the reload must leave even
            // the stage's name alone.
            ms_ClanRaidStageID = -1;
            popup.LoadClanRaidInfo();
            player.Sees(stageName);
        }
        finally
        {
            (shownStage.m_Boss_ID, ms_ClanRaidStageID) = (bossId, stageId);
        }
    }

    /// <summary>
    /// No fight reaches the clan raid's result, so it is opened as the router would open it: its view stands as the
    /// template has it, the lock goes, and none of its buttons leaves the screen.
    /// </summary>
    [Journey]
    public void TheResultIsAFrameWhoseButtonsLeadNowhere()
    {
        player.LogInAs(ClanListJourneys.ClanVeteran(player.Backend));
        zorMainSystem.GoTo(GameState.ClanRaid_IngameResult);
        player.WaitForScreen(GameState.ClanRaid_IngameResult);
        journey.Until(() => player.IsShown("FrmRaidClanResult") && !player.IsShown(ViewNames.Lock), 10, "the result");
        // No fight has supplied figures, so the labels must be empty instead of showing sample
        // text, and the reward grid must have no children.
        foreach (
            var label in new[]
            {
                "SubTitle_Label",
                "Result_BattleTime_Label",
                "Result_RankScore_Label",
                "Result_RankScore_ChangeNum_Label",
                "Result_ScoreNum_Label",
                "Result_ClanPointNum_Label",
            }
        )
            Assert.Equal("", player.TextOf($"FrmRaidClanResult/{label}"));
        Assert.Empty(player.WaitFor("FrmRaidClanResult/GetReward_Grid").Children);
        player.Shot("clan-raid-result");
        foreach (var button in new[] { "RETRY_Btn", "EXIT_Btn", "Lobby_Btn" })
        {
            player.Click($"FrmRaidClanResult/{button}");
            // Half a second lets a late change of screen come to light before the state and the
            // view are both checked.
            journey.Seconds(0.5f);
            Assert.Equal(GameState.ClanRaid_IngameResult, zorMainSystem.CurrentState);
            Assert.True(player.IsShown("FrmRaidClanResult"), $"{button} closed the result");
        }
    }

    /// <summary>
    /// Finds the row in the bound window by its stage index at each call, so no node is kept over a
    /// refresh of the list. First throws if the row is missing, so the list must have been filled
    /// before.
    /// </summary>
    static Node StageRow(int stageIdx) =>
        zorGUISystem
            .Bound<zorGUILogic_RaidClanList>()!
            .m_Window.Node.GetAllBelow<zorGUI_RaidClanList_Stage_ListItem>()
            .First(row => row.m_ClanRaidIdx == stageIdx)
            .Node;

    /// <summary>
    /// Nothing in the game opens the clan raid: the clan's own button only says that it is coming
    /// (`ClanMemberJourneys`), so its screens are reached as the router would reach them.
    /// </summary>
    void OpenClanRaid()
    {
        // Returns as soon as the screen's state is reached; the window and its answer may come
        // later, so callers wait for those themselves. It also works from the stage list, to come
        // back to the dungeons.
        zorMainSystem.GoTo(GameState.ClanRaid_Main);
        player.WaitForScreen(GameState.ClanRaid_Main);
    }
}
