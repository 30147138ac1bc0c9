using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A clan member looks over the clan raid's dungeons, enters the running one and takes a stage's clear reward.</summary>
public sealed class ClanRaidJourneys(Journey journey, Player player)
{
    const int FirstStage = 80_111;
    const int SecondStage = 80_112;
    const int ThirdStage = 80_113;

    [Journey]
    public void AMemberLooksOverTheDungeonsAndTakesAClearReward()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var kestrel = player.Backend.SeedBeginner("Kestrel");
        var clanIdx = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan("Kites", 1, call.FindAccount(kestrel.UserIdx)!, call.FindAccount(own.UserIdx)!);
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
            var standing = clan.Raid.Standing((int)StageType.ClanRaid_Desert, own.UserIdx);
            (standing.Score, standing.Joins) = (5200, 3);
            standing.Days.On(call.Now).Attempts = 1;
            clan.Raid.Standing((int)StageType.ClanRaid_Desert, kestrel.UserIdx).Score = 7400;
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
        Assert.False(player.IsShown("Dungeon01_StageCreat"));
        Assert.True(player.IsShown("Dungeon02_StageCreat"));
        Assert.Equal(1, zorGUISystem.Bound<zorGUILogic_RaidClanMain>()!.m_CRMRewardList[0].m_ClearCount);
        player.Shot("clan-raid-main");

        player.Click("Dungeon01_Btn");
        player.WaitForScreen(GameState.ClanRaid_List);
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
        var points = ms_Userinfo.clan_point;
        player.Shot("clan-raid-list");

        player.Click(StageRow(SecondStage).Require("StageRewardBtm"));
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clear reward");
        var paid = zorGUISystem
            .Bound<zorGUILogic_RaidClanList>()!
            .m_Window.Node.GetAllBelow<zorGUI_RaidClanList_Stage_ListItem>()
            .First(row => row.m_ClanRaidIdx == SecondStage)
            .m_RewardClearPoint;
        Assert.True(paid > 0);
        Assert.Equal(points + paid, ms_Userinfo.clan_point);
        player.Click(StageRow(SecondStage).Require("StageRewardBtm"));
        journey.Seconds(1);
        Assert.Equal(points + paid, ms_Userinfo.clan_point);

        // Built again once the stage has gone, the screen forgets the division it had found.
        OpenClanRaid();
        journey.Until(() => player.IsShown("Dungeon01_Btn") && !player.IsShown(ViewNames.Lock), 10, "the dungeons");
        player.Backend.Transact(call => call.FindClan(clanIdx)!.Raid.Stages.Clear());
        var main = zorGUISystem.Bound<zorGUILogic_RaidClanMain>()!;
        main.DoBuild();
        journey.Until(() => player.IsShown("Dungeon01_StageCreat") && !player.IsShown(ViewNames.Lock), 10, "no stage");
        Assert.Equal((0, 0), (main.m_ClanRaidList[0].m_Division, main.m_ClanRaidList[0].m_StageId));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheBossOpensAStageForClanPoints()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var clanIdx = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!);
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
        var first = zorGUISystem
            .Bound<zorGUILogic_RaidClanCreat>()!
            .m_Window.Node.GetAllBelow<zorGUI_RaidClan_Dungeon_ExploreReward_ListItem>()
            .First(row => row.m_ClanRaid.m_Stage_type == 1);
        var price = first.m_ClanRaid.m_Point;
        player.Click(first.Node.Require("Creat_Btn"));
        player.WaitForScreen(GameState.ClanRaid_List);
        Assert.Equal((StageType.ClanRaid_Lava, 1, 1), (ms_ClanRaidType, ms_ClanRaidDivision, ms_ClanRaidStageID));
        Assert.Equal(1000 - price, ms_MyClanInfo!.point_total);
        var running = player.Backend.Read(
            own,
            call => call.FindClan(clanIdx)!.Raid.Running((int)StageType.ClanRaid_Lava)
        );
        Assert.Equal(80_211, running?.StageIdx);
        journey.Until(() => player.IsShown("FrmRaidClanList") && !player.IsShown(ViewNames.Lock), 10, "the stages");
        journey.Seconds(1);
        player.Sees("100%");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Through the running stage's list to its information: a team of two, the attackers' skill tab, the fight played
    /// by keys until the boss falls, and the result; then back to the stages. The game server is told of none of it, so
    /// the clan's stage stands as it was.
    /// </summary>
    [Journey]
    public void AMemberFightsTheBossAndSeesTheResult()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var clanIdx = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!);
            var boss = call.Table<zorTableMonster>()
                .GetMonsterByID(call.Table<zorTableStage>().GetStageByIndex(FirstStage)!.m_Boss_ID)!;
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
        Assert.Equal(3, ms_ClanRaidDroneList.Count);
        Assert.Equal(ClanRaidRules.FirstSkillSlot, ms_ClanRaidSkillID);
        player.Sees("5%");
        // The stage is named as the dungeon's stage list and its result name it, not as a raid of the battle zone.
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
        var team = ms_ClanRaidDroneList.Where(entry => entry.drone_id != 0).Select(entry => entry.drone_id).ToList();
        Assert.Empty(team);
        player.Click("FrmRaidClanInfo/Skill2_Tab");
        Assert.True(player.IsShown("FrmRaidClanInfo/Skill2_On_Btn_Active"));
        Assert.False(player.IsShown("FrmRaidClanInfo/Skill1_On_Btn_Active"));
        player.Shot("clan-raid-team");

        var character = ms_LastSelect_CharacterID;
        player.Click("FrmRaidClanInfo/BattleStart_Btn");
        player.WaitForScreen(GameState.ClanRaid_Ingame);
        Assert.Empty(player.Backend.Read(own, call => call.Current.ClanRaidSkills));
        Assert.Equal(
            0,
            player.Backend.Read(own, call => call.Current.ClanRaidTeams.Values.Sum(team => team.Count(id => id != 0)))
        );
        journey.Until(() => zorGameSystem.Existing?.m_DroneList.Count >= team.Count, 30, "the team beside the player");
        journey.Until(() => ClanBoss() is not null, 30, "the boss");
        // The clan's boss keeps its raid kind: it stands where it was placed and is no stage boss.
        var boss = ClanBoss()!;
        Assert.Empty(zorGameSystem.Instance.m_BossList);
        Assert.InRange(boss.m_CurHP / boss.GetMaxHP(), 0.04f, 0.06f);
        journey.Until(() => player.IsShown("FrmIngame/BossHP"), 10, "the boss's shared health");
        player.Shot("clan-raid-fight");
        player.SeesTheHudsTopRowBelowTheTopMenu();
        var fullBar = BattleHud.Stage!.BossHP!.m_UserCurHP;
        var barFollowed = false;
        for (var turns = 0; zorMainSystem.CurrentState == GameState.ClanRaid_Ingame && turns < 400; turns++)
        {
            player.FightByKeys(0.6f);
            // The bar follows each hit on the boss, not only the blow that finishes it.
            if (!barFollowed && ClanBoss() is { m_CurHP: > 0 } hit && hit.m_CurHP < fullBar)
            {
                Assert.Equal(hit.m_CurHP, BattleHud.Stage!.BossHP!.m_UserCurHP);
                barFollowed = true;
            }
        }
        player.LetGoOfKeys();
        Assert.True(barFollowed, "The boss was never hit and left standing");

        player.WaitForScreen(GameState.ClanRaid_IngameResult);
        journey.Until(() => player.IsShown("FrmRaidClanResult") && !player.IsShown(ViewNames.Lock), 20, "the result");
        var attempt = ClanRaidAttempt.Last!;
        Assert.True(attempt.BeatTheBoss);
        Assert.True(attempt.Score > 0);
        player.Sees(Texts.ClanRaidBossBeaten);
        player.Sees(stageName);
        player.Sees($"{attempt.Score:n0}");
        player.Sees(Texts.ClanRaidNoRewards);
        var running = player.Backend.Read(
            own,
            call => call.FindClan(clanIdx)!.Raid.Running((int)StageType.ClanRaid_Desert)!
        );
        Assert.Equal((FirstStage, 0UL), (running.StageIdx, running.Fighter));
        Assert.Equal((1, 1), (ms_ClanRaidDivision, ms_ClanRaidStageID));
        player.Shot("clan-raid-result");
        player.SeesEveryTileWhole("FrmRaidClanResult/GetReward_Panel");

        player.Click("FrmRaidClanResult/EXIT_Btn");
        player.WaitForScreen(GameState.ClanRaid_List);
        journey.Until(() => player.IsShown("FrmRaidClanList") && !player.IsShown(ViewNames.Lock), 10, "the stages");
        Assert.DoesNotContain(FirstStage, ms_ClanRaidClearList);
        player.AssertMirrorIsFresh();
    }

    /// <summary>An attempt given up from the pause menu shows what it dealt, and the clan's boss keeps its health.</summary>
    [Journey]
    public void AnAttemptGivenUpShowsWhatItDealt()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var (clanIdx, full) = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!);
            var boss = call.Table<zorTableMonster>()
                .GetMonsterByID(call.Table<zorTableStage>().GetStageByIndex(SecondStage)!.m_Boss_ID)!;
            clan.Raid.Stages.Add(
                new()
                {
                    StageType = (int)StageType.ClanRaid_Desert,
                    StageIdx = SecondStage,
                    RemainHp = (int)boss.m_HP,
                }
            );
            return (clan.Record.clan_idx, (int)boss.m_HP);
        });
        player.LogInAs(own);
        OpenClanRaid();
        journey.Until(() => player.IsShown("FrmRaidClanMain") && !player.IsShown(ViewNames.Lock), 10, "the dungeons");
        player.Click("Dungeon01_Btn");
        player.WaitForScreen(GameState.ClanRaid_List);
        player.Click("FrmRaidClanList/Ready_Btn");
        player.WaitForScreen(GameState.ClanRaid_InfoPopup);
        journey.Until(() => player.IsShown("FrmRaidClanInfo") && !player.IsShown(ViewNames.Lock), 10, "the stage");
        player.Click("FrmRaidClanInfo/BattleStart_Btn");
        player.WaitForScreen(GameState.ClanRaid_Ingame);
        journey.Until(() => ClanBoss() is not null, 30, "the boss");
        player.FightByKeys(6);
        player.LetGoOfKeys();

        player.Click("FrmIngame/Menu_Btn");
        player.Click("FrmIngamePauseMenuPopup/EXIT_Btn");
        player.Click("FrmIngameDiePopup/Okay_Btn");
        player.WaitForScreen(GameState.ClanRaid_IngameResult);
        journey.Until(() => player.IsShown("FrmRaidClanResult") && !player.IsShown(ViewNames.Lock), 20, "the result");
        var attempt = ClanRaidAttempt.Last!;
        Assert.False(attempt.BeatTheBoss);
        Assert.True(attempt.Score > 0);
        player.Sees($"{attempt.Score:n0}");
        var (running, standing) = player.Backend.Read(
            own,
            call =>
            {
                var books = call.FindClan(clanIdx)!.Raid;
                return (
                    books.Running((int)StageType.ClanRaid_Desert)!,
                    books.Standing((int)StageType.ClanRaid_Desert, own.UserIdx)
                );
            }
        );
        Assert.Equal((SecondStage, 0UL, full), (running.StageIdx, running.Fighter, running.RemainHp));
        Assert.Equal((0, 0), (standing.Score, standing.Joins));
        player.Shot("clan-raid-result-given-up");

        player.Click("FrmRaidClanResult/Lobby_Btn");
        player.WaitForScreen(GameState.Lobby);
        player.AssertMirrorIsFresh();
    }

    /// <summary>The clan's boss once it has come in.</summary>
    static zorActor? ClanBoss() =>
        zorGameSystem.Existing?.m_MonsterList.Find(monster =>
            monster.IsAlive() && monster.Node.ActiveInTree && monster.m_MonsterType == MonsterType.RaidMonster
        );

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
        zorMainSystem.GoTo(GameState.ClanRaid_Main);
        player.WaitForScreen(GameState.ClanRaid_Main);
    }
}
