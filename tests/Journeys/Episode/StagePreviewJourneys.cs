using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The boss that a stage's ready screen shows, as the player sees it beside the stage's title and stars.</summary>
public sealed class StagePreviewJourneys(Journey journey, Player player)
{
    /// <summary>How long the boss is watched as it idles, in steps.</summary>
    const int Looks = 8;

    const float SecondsBetweenLooks = 0.25f;

    /// <summary>
    /// Each boss that the veteran can meet, on the ready screen of the first stage that has it, stays in its frame: the
    /// turning area of the left half, below the title and its stars and above the boss's name.
    /// </summary>
    [Journey]
    public void EachBossStaysInItsFrame()
    {
        player.LogInAsVeteran();
        var stages = zorTableStage
            .Instance.m_Stage.Where(stage =>
                stage.m_Boss_ID != 0
                && zorGlobalData.ms_PlayEpisodeList.Exists(played => played.episode_idx == stage.m_Index)
            )
            .DistinctBy(stage => stage.m_Boss_ID)
            .ToList();
        Assert.True(stages.Count >= 3, $"the veteran meets only {stages.Count} bosses");
        var faults = new List<string>();
        foreach (var stage in stages)
        {
            player.OpenStageReady(stage.m_Index);
            journey.Until(() => zorLobbyMain.Instance.m_EpisodeReadyMonster.IsAlive());
            var boss = zorLobbyMain.Instance.m_EpisodeReadyMonster!;
            var seen = default(Rect?);
            for (var look = 0; look < Looks; look++)
            {
                journey.Seconds(SecondsBetweenLooks);
                seen = Player.Union(seen, Player.ModelOnScreen(boss.Node));
            }
            player.Shot($"stage-preview-{stage.m_Index}");
            if (FaultOf(seen!.Value) is { } fault)
                faults.Add($"{player.TextOf("FrmEpisodeInfo/Title_Label")} ({boss.Node.Name}): {fault}");
            player.Hit(Key.Escape);
            player.WaitFor("FrmEpisodeMain/Stage_1");
            player.Hit(Key.Escape);
            player.WaitForScreen(GameState.Lobby);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The boss stands smaller only while a guide's line speaks over the ready screen: the help's pages, which light the
    /// screen's buttons and say nothing beside the boss, leave it at its own size on every page.
    /// </summary>
    [Journey]
    public void TheBossKeepsItsSizeWhileTheHelpsPagesShow()
    {
        player.LogInAsVeteran();
        player.OpenStageReady(1);
        journey.Until(() => zorLobbyMain.Instance.m_EpisodeReadyMonster.IsAlive());
        var boss = zorLobbyMain.Instance.m_EpisodeReadyMonster!.Node;
        var size = boss.LocalScale;
        player.Click("Help_Btn");
        player.WaitFor("FrmTutorialPopup");
        var pages = 0;
        while (player.IsShown("FrmTutorialPopup"))
        {
            journey.Until(() => !player.IsShown("FrmTutorialPopup") || player.CanClick("PageBlackBG"));
            if (!player.IsShown("FrmTutorialPopup"))
                break;
            journey.Seconds(0.6f);
            pages++;
            Assert.True(
                boss.LocalScale == size,
                $"the boss {boss.Name} stands at {boss.LocalScale} under the help's page {pages}, where it stood at {size}"
            );
            player.Click("PageBlackBG");
        }
        Assert.True(pages > 0, "the help showed no page");
        Assert.Equal(size, boss.LocalScale);
    }

    /// <summary>
    /// A player who has come as far as the story's last stage finds on the ready screen of each act's last stage that
    /// act's boss, named under it and standing in the same frame as the first acts' bosses.
    /// </summary>
    [Journey]
    public void EveryActsBossStaysInItsFrame()
    {
        const int acts = 8;
        const int stagesPerAct = 5;
        LogInHavingClearedAllBefore(acts * stagesPerAct);
        var faults = new List<string>();
        for (int act = 1; act <= acts; act++)
        {
            player.OpenStageReady(act * stagesPerAct);
            journey.Until(() => zorLobbyMain.Instance.m_EpisodeReadyMonster.IsAlive());
            var boss = zorLobbyMain.Instance.m_EpisodeReadyMonster!;
            var seen = default(Rect?);
            for (var look = 0; look < Looks; look++)
            {
                journey.Seconds(SecondsBetweenLooks);
                seen = Player.Union(seen, Player.ModelOnScreen(boss.Node));
            }
            player.Shot($"act-{act}-boss-ready");
            string name = player.TextOf("FrmEpisodeInfo/Monster_Label");
            if (!boss.Node.Name.Contains($"Mon_{name}"))
                faults.Add($"act {act}: the boss {boss.Node.Name} is named {name}");
            if (FaultOf(seen!.Value) is { } fault)
                faults.Add($"act {act} ({boss.Node.Name}): {fault}");
            player.Hit(Key.Escape);
            player.WaitFor("FrmEpisodeMain/Stage_1");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Journey]
    public void TheSecondActsBossIsItsOwnInEnglish() =>
        MeetTheActsBoss(2, LanguageType.English, "Under the Dunes", "Sandwyrm", "Sandwyrm");

    [Journey]
    public void TheSecondActsBossIsItsOwnInKorean() =>
        MeetTheActsBoss(2, LanguageType.Korea, "모래 언덕 아래", "샌드웜", "Sandwyrm");

    [Journey]
    public void TheSecondActsBossIsItsOwnInJapanese() =>
        MeetTheActsBoss(2, LanguageType.Japanese, "砂丘の下", "サンドワーム", "Sandwyrm");

    [Journey]
    public void TheThirdActsBossIsItsOwn() =>
        MeetTheActsBoss(3, LanguageType.English, "Second Shift", "Juggernaut", "Juggernaut");

    [Journey]
    public void TheSixthActsBossIsItsOwn() =>
        MeetTheActsBoss(6, LanguageType.English, "Gravedigger", "Gravedigger", "Gravedigger");

    [Journey]
    public void TheFifthActsBossIsItsOwn() =>
        MeetTheActsBoss(5, LanguageType.English, "From the Deep", "Leviathan", "Leviathan");

    [Journey]
    public void TheSeventhActsBossIsItsOwn() =>
        MeetTheActsBoss(7, LanguageType.Korea, "녹아내린 독침", "신더백", "Cinderback");

    [Journey]
    public void TheEighthActsBossIsItsOwn() =>
        MeetTheActsBoss(8, LanguageType.Japanese, "夜明け", "アルコン", "Archon");

    /// <summary>
    /// An act's last stage is led by a machine of its own: its ready screen shows and names it in the player's language,
    /// and the act's map shows its picture over that stage. The player has cleared every stage before it.
    /// </summary>
    void MeetTheActsBoss(int act, LanguageType language, string title, string boss, string machine)
    {
        const int stagesPerAct = 5;
        int lastStage = act * stagesPerAct;
        App.Settings.SetInt("_Language", (int)language);
        LogInHavingClearedAllBefore(lastStage);
        player.OpenStageReady(lastStage);
        journey.Until(() => zorLobbyMain.Instance.m_EpisodeReadyMonster.IsAlive());
        journey.Seconds(1);
        Assert.Equal(title, player.TextOf("FrmEpisodeInfo/Title_Label"));
        Assert.Equal(boss, player.TextOf("FrmEpisodeInfo/Monster_Label"));
        Assert.Contains($"Mon_{machine}", zorLobbyMain.Instance.m_EpisodeReadyMonster!.Node.Name);
        player.Shot($"act-{act}-boss-ready-{language}");
        player.Hit(Key.Escape);
        var picture = player.WaitFor($"FrmEpisodeMain/Stage{stagesPerAct}_Boss_Texture").Get<Picture>()!;
        Assert.Same(zorGUIResManager.Instance.GetEpisodeBossTex($"Boss_{machine}"), picture.Texture);
        player.Shot($"act-{act}-boss-map-{language}");
    }

    /// <summary>Logs the veteran in with every story stage before this one cleared, by each of its characters.</summary>
    void LogInHavingClearedAllBefore(int lastStage)
    {
        var account = player.Backend.SeedVeteran();
        player.Backend.Edit(
            account,
            call =>
                call.Account.Characters.ForEach(character =>
                {
                    for (int stage = 1; stage < lastStage; stage++)
                        character.Stars.TryAdd(stage, 3);
                })
        );
        player.LogInAs(account);
    }

    /// <summary>What a boss drawn there covers or leaves, or null when it stands in its frame.</summary>
    static string? FaultOf(Rect boss)
    {
        var frame = Player.WidgetOnScreen("FrmEpisodeInfo/MonsterDragArea");
        // The places of the stars, earned or not.
        var stars = Player.OnTheInterface(
            Sight.NodesAt("FrmEpisodeInfo/Star_Icon_03").First().Parent!,
            new(-28, -28, 56, 56)
        );
        var title = Player.TextOnScreen("FrmEpisodeInfo/Title_Label");
        var name = Player.TextOnScreen("FrmEpisodeInfo/Monster_Label");
        return boss.Max.Y > MathF.Min(stars.Min.Y, title.Min.Y)
                ? $"reaches {boss.Max.Y - stars.Min.Y:F0} pixels above the stars' foot"
            : boss.Min.Y < name.Max.Y ? $"reaches {name.Max.Y - boss.Min.Y:F0} pixels into the boss's name"
            : frame.Intersect(boss) != boss ? $"leaves the turning area {frame} at {boss}"
            : null;
    }
}
