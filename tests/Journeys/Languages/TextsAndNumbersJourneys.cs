using System.Globalization;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// What a new player reads, in each of the three languages: the title's language buttons, the refusal of an empty name,
/// a locked skill, the advice of the first stage, a roman numeral in a name, the players to befriend, the toasts of a
/// first win and an event's claim.
/// </summary>
public sealed class TextsAndNumbersJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheTitleAndAnEmptyName() => TheTitleAndAnEmptyNameIn(LanguageType.English, "en");

    [Journey]
    public void TheTitleAndAnEmptyNameInKorean() => TheTitleAndAnEmptyNameIn(LanguageType.Korea, "ko");

    [Journey]
    public void TheTitleAndAnEmptyNameInJapanese() => TheTitleAndAnEmptyNameIn(LanguageType.Japanese, "ja");

    [Journey]
    public void ABeginnersFirstScreens() => ReadIn(LanguageType.English, "en");

    [Journey]
    public void ABeginnersFirstScreensInKorean() => ReadIn(LanguageType.Korea, "ko");

    [Journey]
    public void ABeginnersFirstScreensInJapanese() => ReadIn(LanguageType.Japanese, "ja");

    [Journey]
    public void TheFirstWinsToasts() => TheFirstWinsToastsIn(LanguageType.English, "en");

    [Journey]
    public void TheFirstWinsToastsInKorean() => TheFirstWinsToastsIn(LanguageType.Korea, "ko");

    [Journey]
    public void TheFirstWinsToastsInJapanese() => TheFirstWinsToastsIn(LanguageType.Japanese, "ja");

    /// <summary>
    /// The toasts of the missions that a beginner's first won stage finishes stand on its result apart from each other.
    /// </summary>
    void TheFirstWinsToastsIn(LanguageType language, string shot)
    {
        App.Settings.SetInt("_Language", (int)language);
        // The day's first win finishes its mission, and the machines destroyed on the way the day's quota.
        var account = player.Backend.Edit(
            player.Backend.SkipCheckIn(player.Backend.SeedBeginner(Nicknames[language])),
            call => call.CountMission(call.Current, MissionType.Kill_Monsters, (int)MonsterType.NormalMonster, 59)
        );
        player.LogInAs(account);
        player.WatchesTheToastsKeepApart();
        player.WatchesTheBannerCrossNoFrame();
        player.StartStageFromMap(1);
        player.WinOnAutoPlay();
        // They come over the level that the win reached, and stay on the result once it is closed.
        journey.Until(() => player.ToastsStanding >= 2, 20, "the won stage's toasts");
        journey.Seconds(0.5f);
        player.Shot($"texts-result-toasts-{shot}");
        player.WaitFor("FrmLevelupPopup");
        journey.Seconds(1.5f);
        player.Click("FrmLevelupPopup/BGSprite");
        player.WaitUntilGone("FrmLevelupPopup");
        journey.Seconds(0.5f);
        player.Shot($"texts-result-toasts-after-the-level-{shot}");
        journey.Until(() => player.CanClick("GotoLobby_Btn"), 30, "the way back to the lobby");
        player.Click("GotoLobby_Btn");
        player.WaitForScreen(GameState.Lobby);
    }

    [Journey]
    public void AnEventClaim() => AnEventClaimIn(LanguageType.English, "en");

    [Journey]
    public void AnEventClaimInKorean() => AnEventClaimIn(LanguageType.Korea, "ko");

    [Journey]
    public void AnEventClaimInJapanese() => AnEventClaimIn(LanguageType.Japanese, "ja");

    /// <summary>
    /// The first event's first mission, finished, is claimed on the event board that the lobby's banner opens: the
    /// reward comes under the missions' own title, as a claim on the missions screen does, and says it was received.
    /// </summary>
    void AnEventClaimIn(LanguageType language, string shot)
    {
        App.Settings.SetInt("_Language", (int)language);
        var account = player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedVeteran()));
        // The induction's first mission, to clear the fourth stage, finished elsewhere: the board asks for it afresh.
        player.Backend.Edit(account, call => call.CountMission(call.Current, MissionType.Stage_Particular_Clear, 4));
        journey.Frames(60);
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup");
        player.WaitUntilGone(ViewNames.Lock);
        // The banner shows the running event; the first, the induction, is the board's first tab.
        player.Click(player.WaitFor("FrmEventPopup/Tab_Grid").Children[0]);
        player.Click("Page01_Grid/Receive_Btn");
        player.WaitFor("FrmRewardAlarmPopup");
        player.Sees(Texts.MenuMissions);
        player.Sees(Texts.MissionRewardReceived);
        journey.Seconds(0.5f);
        player.Shot($"texts-event-claim-{shot}");
        player.ReadsTheScreenWhole();
        player.DismissRewards();
        player.Click("FrmEventPopup/Close_Btn");
        player.WaitUntilGone("FrmEventPopup");
    }

    void ReadIn(LanguageType language, string shot)
    {
        App.Settings.SetInt("_Language", (int)language);
        journey.ServerOptions = journey.ServerOptions with { ResidentPilots = true };
        player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedBeginner(Nicknames[language])));
        ALockedSkill(shot);
        TheFirstStage(shot);
        ARomanNumeral(shot);
        PlayersToBefriend(shot);
    }

    /// <summary>Names no text of the game has, so that they do not pass for one in English.</summary>
    static readonly Dictionary<LanguageType, string> Nicknames = new()
    {
        [LanguageType.English] = "Rookie",
        [LanguageType.Korea] = "Haneul",
        [LanguageType.Japanese] = "Sora",
    };

    /// <summary>
    /// The title offers the two language buttons that its window has, English and Korean, each in its own language's
    /// name. An empty name is refused for its length.
    /// </summary>
    void TheTitleAndAnEmptyNameIn(LanguageType language, string shot)
    {
        App.Settings.SetInt("_Language", (int)language);
        player.StartToTitle();
        Assert.True(player.IsShown("FrmTitle/Kor_Btn") && player.IsShown("FrmTitle/Usa_Btn"));
        Assert.Equal(("한국어", "English"), (player.TextOf("FrmTitle/Kor_Btn"), player.TextOf("FrmTitle/Usa_Btn")));
        player.Shot($"texts-title-{shot}");
        player.Click("BoxCollider");
        player.WaitFor("FrmNicknameCreatePopup");
        player.Click("FrmNicknameCreatePopup/Okay_Btn");
        player.Sees(Texts.NicknameLength);
        player.Shot($"texts-empty-name-{shot}");
        player.ReadsTheScreenWhole();
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
    }

    /// <summary>A skill that opens at a level says the level first and then that it unlocks the skill.</summary>
    void ALockedSkill(string shot)
    {
        player.OpenFromTheLobby("Skill_Btn", GameState.Skill);
        var lockLabel = player.WaitFor("MainSkill4_LimitLabel");
        Assert.True(lockLabel.ActiveInTree, "a beginner's fourth skill is locked");
        Assert.Equal($"6{Str(Texts.SkillOpenLevelSuffix)}", player.TextOf("MainSkill4_LimitLabel"));
        player.Shot($"texts-skill-lock-{shot}");
        player.ReadsTheScreenWhole();
        player.ReturnToLobby(() => []);
    }

    /// <summary>The first stage advises less than a new hero holds, and so reads as easy.</summary>
    void TheFirstStage(string shot)
    {
        player.OpenStageReady(1);
        var (held, advised) = (Number("UesrGearScore_Label"), Number("ReqGearScore_Label"));
        Assert.True(advised < held, $"stage 1-1 advises {advised} to a new hero of {held}");
        Assert.Equal(Str(Texts.DifficultyEasy), player.TextOf("FrmEpisodeInfo/Damage_BG"));
        player.Shot($"texts-first-stage-{shot}");
        player.ReadsTheScreenWhole();
        player.Hit(Key.Escape);
        player.WaitFor("FrmEpisodeMain/Stage_1");
        player.ReturnToLobby(() => []);

        int Number(string label) =>
            int.Parse(
                player.TextOf($"FrmEpisodeInfo/{label}"),
                NumberStyles.AllowThousands,
                CultureInfo.CurrentCulture
            );
    }

    /// <summary>A career mission's name ends on a roman numeral, drawn in the face of its name.</summary>
    void ARomanNumeral(string shot)
    {
        journey.Frames(60);
        player.Click("Mission_Progress");
        player.WaitForScreen(GameState.Mission);
        player.Click("Tab04_Btn");
        var named = zorTableMission
            .Instance.GetMissionListByViewType(MissionViewType.Continuous)
            .Select(mission => mission.Get_View_name())
            .First(title => title.EndsWith(" I", StringComparison.Ordinal));
        player.Sees(named);
        player.Shot($"texts-roman-numeral-{shot}");
        player.ReturnToLobby(() => []);
    }

    /// <summary>On the game's own server a lone player finds its resident pilots to befriend, also after a refresh.</summary>
    void PlayersToBefriend(string shot)
    {
        journey.Until(() => m_NewCheckState_Friend == NewCheckState.None, 10, "the lobby's friend check");
        player.Click("Menu_Btn");
        journey.Seconds(0.5f);
        player.Click("Friends_Btn");
        player.WaitFor("FrmFriendPopup");
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("Tab02_Btn");
        Assert.NotEmpty(ms_FriendRecommendList);
        player.Click("Refresh_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.NotEmpty(ms_FriendRecommendList);
        player.Sees(ms_FriendRecommendList[0].nickname);
        player.SeesNoRowCutOnceTheListsRest();
        player.Shot($"texts-find-players-{shot}");
        player.ReadsTheScreenWhole();
        player.Click("FrmFriendPopup/Close_Btn");
        player.WaitUntilGone("FrmFriendPopup");
        player.AssertMirrorIsFresh();
    }
}
