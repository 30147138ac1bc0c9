using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>From an act's keys to its supernova, which is flown in the A-unit and rated.</summary>
public sealed class SupernovaJourneys(Journey journey, Player player)
{
    const int FirstSupernova = 100_001;
    const int StagesOfAnAct = 5;

    static zorAUnitPlayer Mount => zorAUnitPlayer.ms_CurrentAUnitPlayer!;

    [Journey]
    public void FiveKeysOpenASupernova()
    {
        LogInWithKeys(StagesOfAnAct);
        OpenReadyScreen();
        player.Shot("supernova-ready");
        journey.SeesEachGradeInItsColour();
        player.Click(World.FindNamed("BefixedItem_Grid")!.Children[0]);
        Assert.NotEqual("", player.TextOf("ItemName_Label"));
        player.Click("RewardCol");
        player.Click("Ready_Btn");

        journey.Until(() => player.IsShown("StageInfoBG"), 30);
        journey.Seconds(0.7f);
        journey.Shot("supernova-title");
        journey.Seconds(1.5f);
        journey.Shot("supernova-boarding");
        journey.Until(() => zorAUnitPlayer.ms_CurrentAUnitPlayer.IsAlive(), 30);
        journey.Until(() => Mount.m_CurHP < Mount.m_MaxHP, 20);
        Assert.Equal(0, ms_SuperNovaKillCount);
        Assert.Equal($"{Mount.m_MaxBulletCount}", player.TextOf("Bullet_Count"));

        player.Hit(Key.D);
        player.Hit(Key.W);
        Assert.True(Mount.m_Control.Forward is { X: > 0, Y: > 0 });

        ShootUntil(() => ms_SuperNovaKillCount >= 8);
        Mount.AddSkill(zorGameDefines.AUnitSkillType.Skill_1);
        journey.Seconds(0.4f);
        player.Hit(Key.L);
        journey.Seconds(0.08f);
        journey.Shot("hud-aunit");
        journey.Seconds(0.4f);
        player.Hit(Key.K);
        Assert.False(player.IsShown("Aunit_Skill01_Btn"));

        ShootUntil(() => player.IsShown("Kill_RankAttain"));
        journey.Seconds(0.4f);
        journey.Shot("hud-aunit-rank");
        Mount.m_CurBulletCount = 0;
        player.Click("Attack_Active");
        player.Sees(Texts.AUnitOutOfBullets);
        player.Shot("hud-aunit-end");

        journey.Until(() => player.IsShown("FrmIngameResult"), 30);
        journey.Seconds(5);
        player.Shot("supernova-result");
        Assert.Equal(IngameRankGradeType.A, ms_SuperNovaRankGrade);
        Assert.DoesNotContain(ms_PlayEpisodeNovaList, gauge => gauge.ticket == 1);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void FourKeysAreListedButOpenNothing()
    {
        LogInWithKeys(StagesOfAnAct - 1);
        zorMainSystem.ShowSuperNovaTicketPopup(zorGUILogic_SuperNovaTicketPopup.ShowType.IngameResult, false);
        player.Sees(Texts.SupernovaKeyExplained);
        player.Shot("supernova-key");
        player.Click("FrmSuperNovaTicketPopup/ColliderBG");
        player.WaitUntilGone("FrmSuperNovaTicketPopup");

        // The map's key button lists every act's keys.
        player.OpenStageMapAt(act: 1, grade: 1);
        player.Click("FrmEpisodeMain/Reset_Btn");
        player.WaitFor("FrmEpisodeSupernovaInfoPopup");
        player.Shot("supernova-keys");
        Assert.True(player.IsShown("EasyStageAct1/Active_Key04"));
        Assert.False(player.IsShown("EasyStageAct1/Active_Key05"));
        // Each act up to the one being played links to its place on the map, and none after it.
        var playing = int.Parse(player.TextOf("FrmEpisodeMain/Return_Btn_Label")[3..].Split('-')[0]);
        static int Act(Node slot) => int.Parse(slot.Require<Label>("Act_Number").Text["Act ".Length..]);
        var slots = player
            .WaitFor("FrmEpisodeSupernovaInfoPopup/Info_List")
            .Children.Where(slot => slot.Active)
            .ToList();
        Assert.Contains(slots, slot => Act(slot) > playing);
        foreach (var slot in slots)
            Assert.Equal(Act(slot) <= playing, slot.Require("QuickLink_Btn").ActiveInTree);
        player.Click("EasyStageAct2/QuickLink_Btn");
        Assert.Equal(2, ms_ShowEpisodeAct);

        OpenReadyScreen();
        Assert.False(player.CanClick("Ready_Btn"), "four keys start the supernova");
        // A client that starts it all the same is refused by the server.
        player.WaitFor("FrmEpisodeSupernova/Ready_Btn").Get<Button>()!.Enabled = true;
        journey.Expect("recv Error");
        player.Click("Ready_Btn");
        player.Sees(Texts.SupernovaKeysMissing);
    }

    [Journey]
    public void TheGuidedSupernovaNeedsNoKeys()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(),
                call =>
                {
                    call.Current.FinishedGuides.Remove(TutorialGroupState.TU_F_SuperNova);
                    call.Current.Stars = Enumerable.Range(1, StagesOfAnAct).ToDictionary(stage => stage, _ => 3);
                }
            )
        );
        player.FollowGuideUntil("FrmAunitIngame");
        journey.Until(() => zorAUnitPlayer.ms_CurrentAUnitPlayer.IsAlive());
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmAunitIngame/Menu_Btn"));
        ms_StagePlayTimeSec = 1;
        player.Sees(Texts.AUnitTimeOver);
        player.WaitFor("FrmIngameResult");
        journey.Until(() => IsDoneTutorial(TutorialGroupState.TU_F_SuperNova), 30);
        player.SeesGuideReward(Texts.ContentSuperNova);
        player.ClickText(Str(Texts.Ok));
        player.WaitForScreen(GameState.EpisodeMain);
    }

    static float Distance(Component enemy) => Vector3.Distance(enemy.Node.Position, Mount.Node.Position);

    [Journey]
    public void TheBackKeyReturnsToTheSupernovaThatWasShown()
    {
        LogInWithKeys(StagesOfAnAct);
        ms_SelectStageIndex = FirstSupernova;
        zorMainSystem.GoTo(GameState.EpisodeSuperNova_Ready);
        player.WaitForScreen(GameState.EpisodeSuperNova_Ready);
        // As a mission's link to a stage chooses it, on the way to another screen.
        ms_SelectStageIndex = 12;
        zorMainSystem.GoTo(GameState.Costume);
        player.WaitForScreen(GameState.Costume);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.EpisodeSuperNova_Ready);
        Assert.Equal(FirstSupernova, ms_SelectStageIndex);
        player.WaitFor("BefixedItem_Grid");
    }

    void LogInWithKeys(int keys) =>
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    call.Account.Characters.ForEach(character =>
                        character.Nova.AddRange(
                            Enumerable
                                .Range(1, keys)
                                .Select(stage => new HttpResponse.PlayEpisodeNova.Result
                                {
                                    episode_idx = stage,
                                    ticket = 1,
                                })
                        )
                    )
            )
        );

    /// <summary>The first act's supernova, by its engine at the end of the act on the stage map.</summary>
    void OpenReadyScreen()
    {
        player.OpenStageMapAt(act: 1, grade: 1);
        player.Click("FrmEpisodeMain/Stage5_MainEngin");
        player.WaitForScreen(GameState.EpisodeSuperNova_Ready);
        Assert.Equal(FirstSupernova, ms_SelectStageIndex);
        journey.Seconds(1.5f);
    }

    void ShootUntil(Func<bool> isDone)
    {
        while (!isDone())
        {
            Assert.True(ms_StagePlayTimeSec > 1, "The time ran out.");
            var nearest = World.FindAll<zorAUnitMonsterColl>().MinBy(Distance);
            if (nearest is not null && Distance(nearest) < 45)
            {
                Mount.m_Control.LookAt(nearest.Node.Position);
                player.Hit(Key.L);
            }
            journey.Seconds(0.35f);
        }
    }
}
