using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The elites that lead a later act's stages, met as a player meets them: on the ready screen and in the fight.</summary>
public sealed class EliteBossesJourneys(Journey journey, Player player)
{
    /// <summary>
    /// The veteran takes on the third act's second stage from the map: its ready screen names and shows the act's own
    /// elite, which leads the fight and falls to auto-play, where the first act's Elite Crawler stood before.
    /// </summary>
    [Journey]
    public void TheThirdActSendsItsOwnElite()
    {
        const int stage = 12;
        const string leader = "Forge Crawler";
        player.LogInAsVeteran();
        player.OpenStageReady(stage);
        Assert.Equal(leader, player.TextOf("FrmEpisodeInfo/Monster_Label"));
        journey.Until(() => zorLobbyMain.Instance.m_EpisodeReadyMonster.IsAlive());
        var model = zorTableMonster.Instance.GetMonsterByID(zorTableStage.Instance.GetStageByIndex(stage)!.m_Boss_ID)!;
        Assert.Equal("Mon_ForgeCrawler", model.m_PrefabName);
        Assert.Contains(model.m_PrefabName, zorLobbyMain.Instance.m_EpisodeReadyMonster!.Node.Name);
        journey.Seconds(1);
        player.Shot("elite-ready-3-2");

        // The same dice every time, so that the fight takes the same course.
        Dice.Game.Seed = 1;
        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.WaitForScreen(GameState.Single_Ingame);
        player.SwitchOnFullAuto();
        player.TalkUntil(() => Elite is { m_ActorState: not zorActor.ActorState.Create });
        Assert.Contains(model.m_PrefabName, Elite!.Node.Name);
        journey.Seconds(1.5f);
        journey.Shot("elite-fight-3-2");
        player.WinOnAutoPlay();
    }

    static zorActor? Elite =>
        zorGameSystem.Existing?.m_MonsterList.FirstOrDefault(monster =>
            monster.IsAlive() && monster.m_MonsterType == MonsterType.EliteMonster && !monster.IsDie()
        );
}
