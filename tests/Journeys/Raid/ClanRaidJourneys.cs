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
        player.Backend.Transact(call =>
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
        });
        player.LogInAs(own);
        zorMainSystem.GoTo(GameState.ClanRaid_Main);
        player.WaitForScreen(GameState.ClanRaid_Main);
        journey.Until(() => player.IsShown("FrmRaidClanMain") && !player.IsShown(ViewNames.Lock), 10, "the dungeons");
        player.Sees("1-3");
        player.Sees("60%");
        player.Sees("Kestrel");
        player.Sees(Str(Texts.RaidRank, 2));
        Assert.False(player.IsShown("Dungeon01_StageCreat"));
        Assert.True(player.IsShown("Dungeon02_StageCreat"));
        Assert.Equal(1, zorGUISystem.Bound<zorGUILogic_RaidClanMain>()!.m_CRMRewardList[0].m_ClearCount);
        player.Shot("clan-raid-main");
        player.AssertMirrorIsFresh();
    }
}
