/*
 * Drives the title screen of several editions: its language buttons, version line, start keys,
 * music, logins and the windows opened over it. The Korean journey begins with StartGame to catch
 * the startup movie, and the others go straight to the title with StartToTitle. They act through
 * named buttons and keys, then check what the screen shows and often what App.Settings or the
 * global data holds. Two journeys run with Starts = 2 and branch on journey.Start; the development
 * login depends on that order, since its second start needs what the first one left behind.
 */
using Dronefall.Desktop;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The title of each edition, and the small windows around it.</summary>
public sealed class TitleJourneys(Journey journey, Player player)
{
    [Journey(Width = 1920, Height = 1080)]
    public void TheTitleSpeaksThreeLanguages()
    {
        player.StartToTitle();
        journey.Seconds(5);
        player.Sees("Ver 3.9.0");
        // Each button reads its language's own name, whatever the language in use.
        Assert.Equal(("English", "한국어"), (player.TextOf("FrmTitle/Usa_Btn"), player.TextOf("FrmTitle/Kor_Btn")));
        player.Shot("title");
        player.Click("Kor_Btn");
        player.Sees("클릭하여 시작");
        Assert.Equal((int)LanguageType.Korea, App.Settings.GetInt("_Language"));
        // The language in use again changes nothing.
        player.Click("Kor_Btn");
        player.Sees("클릭하여 시작");
        Assert.Equal(("English", "한국어"), (player.TextOf("FrmTitle/Usa_Btn"), player.TextOf("FrmTitle/Kor_Btn")));
        player.Shot("title-korean");

        // The title has buttons for English and Korean; the title's settings reach the language window, which
        // offers all three and marks the one in use.
        player.Click("Option");
        player.Click("Tab_Btn06");
        player.Click("Language_USA_Btn");
        player.WaitFor("FrmLanguagePopup/Language03_Btn");
        // The title's Kor_Btn made the last choice, so the window must open with Korean marked;
        // its own button then moves the mark to Japanese.
        Assert.Equal("한국어", ChosenInTheLanguageWindow());
        player.ClickText("日本語");
        player.Sees("クリックしてスタート");
        Assert.Equal("日本語", ChosenInTheLanguageWindow());
        player.Shot("title-language");
        Assert.Equal((int)LanguageType.Japanese, App.Settings.GetInt("_Language"));
        player.Click("FrmLanguagePopup/Close_Btn");
        player.Click("FrmGameSetupPopup/Close_Btn");
        player.WaitUntilGone("FrmGameSetupPopup");
        player.Shot("title-japanese");
        // The title's button must also take over from a choice made in the language window, here
        // from Japanese, which has no button on the title.
        player.Click("Usa_Btn");
        player.Sees("CLICK TO START");
        Assert.Equal((int)LanguageType.English, App.Settings.GetInt("_Language"));
    }

    /// <summary>The version line names the quality in use, also once the settings over the title have changed it.</summary>
    [Journey]
    public void TheVersionLineNamesTheQualityChosenOverIt()
    {
        player.StartToTitle();
        player.Sees($"QL : {ms_QualityLevel}");
        // Picks a level other than the one in use, so the click has something to change: Best
        // gives Low, and any other level gives Best.
        var chosen = ms_QualityLevel == QualityLevel.Best ? QualityLevel.Low : QualityLevel.Best;
        player.Click("Option");
        // The button names count from 1 and the enum is shifted to match, so a level with value 0
        // is picked by Graphic01_Btn.
        player.Click($"FrmGameSetupPopup/Graphic0{(int)chosen + 1}_Btn");
        Assert.Equal(chosen, ms_QualityLevel);
        player.Click("FrmGameSetupPopup/Close_Btn");
        player.WaitUntilGone("FrmGameSetupPopup");
        Assert.Contains($"QL : {chosen}", player.TextOf("FrmTitle/Version"));
        player.Shot("title-quality-changed");
    }

    /// <summary>The name of the language that the language window marks as in use, or "" when it marks none.</summary>
    string ChosenInTheLanguageWindow() =>
        string.Concat(
            Enumerable
                .Range(1, 3)
                .Where(button => player.IsShown($"FrmLanguagePopup/Language0{button}_Active"))
                .Select(button => player.TextOf($"FrmLanguagePopup/Language0{button}_ActiveLabel"))
        );

    /// <summary>
    /// At a desk Return or Space starts as a click on the title does, but not while a window over the title has the keys.
    /// </summary>
    [Journey(Starts = 2)]
    public void ReturnOrSpaceStartsFromTheTitle()
    {
        player.StartToTitle(Edition.Japanese);
        // The first start tries Enter and the second Space, each from a fresh title.
        var key = journey.Start == 1 ? Key.Enter : Key.Space;
        player.Click("Option");
        player.WaitFor("FrmGameSetupPopup");
        player.Hit(key);
        // A login opened by mistake gets a second to appear; checked at once, its absence would
        // prove little.
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmLoginWindowPopup"), $"{key} over the settings starts the login");
        player.Click("FrmGameSetupPopup/Close_Btn");
        player.WaitUntilGone("FrmGameSetupPopup");
        player.Hit(key);
        player.WaitFor("FrmLoginWindowPopup");
        player.Shot($"title-started-by-{key}".ToLowerInvariant());
    }

    [Journey]
    public void TheMusicSwitchIsObeyed()
    {
        // Set before the start, so the title has to take up the stored volume when it begins its
        // music.
        App.Settings.SetFloat(zorSoundSystem.MusicVolumeKey, 0);
        player.StartToTitle(Edition.JapaneseStore);
        var title = World.Find<zorTitleMain>()!;
        // A volume of 0 silences the music without stopping it, so the source must still be
        // playing.
        Assert.True(title.m_Sound.OrNull() is { IsPlaying: true, Volume: 0 });
        Assert.False(title.m_Sound_Jpn!.IsPlaying);
        player.Click("BoxCollider");
        player.Sees(Texts.NicknameCreateTitle);
    }

    [Journey]
    public void TheKoreanEditionStartsAgainWhenItsAccountIsRemoved()
    {
        journey.StartGame(Edition.Korean);
        journey.Seconds(3);
        journey.Shot("startup-movie");
        player.Hit(Key.Space);
        player.PatchToTitle();
        Assert.Equal(zorGlobalData.GlobalTableType.korea, zorGlobalData.Instance.m_GlobalTableType);
        player.Click("BoxCollider");
        player.Type("Input_Label", "Hana");
        player.Click("FrmNicknameCreatePopup/Okay_Btn");
        player.WaitForScreen(GameState.CharacterSelect);

        // Calling the callback directly stands for the account's removal. The game must then go
        // through patching to the title again by itself, as no journey.StartGame follows.
        zorMoblieOrvelle.Instance.CallBack_Unregister_Success();
        player.PatchToTitle();
        Assert.False(TCPObject.IsAliveChatting());
        Assert.Equal("", zorGlobalData.ms_Nickname);
        // The restart must not leave the old main system beside a new one.
        Assert.Single(World.FindAll<zorMainSystem>());
        player.Click("BoxCollider");
        // This time the click leads to the character selection with no nickname asked for, unlike
        // the first login above.
        player.WaitForScreen(GameState.CharacterSelect);
    }

    [Journey(Starts = 2)]
    public void TheDevelopmentLoginRemembersItsUser()
    {
        player.StartToTitle(Edition.Japanese);
        player.Click("BoxCollider");
        if (journey.Start == 1)
        {
            // OK with an empty field must bring the hint and leave the login open, since the id is
            // typed into it next.
            player.Click("FrmLoginWindowPopup/Okay_Btn");
            player.Sees(Texts.DeveloperLoginHint);
            player.Shot("title-development-login-empty");
            // At a desk the id goes straight into the field, and Return sends it as OK does.
            InputFeed.Type("tester");
            journey.Frames();
            player.Sees("tester");
            player.Shot("title-development-login");
            player.Hit(Key.Enter);
            player.Sees(Texts.NicknameCreateTitle);
            // The first start ends without creating a nickname, which is why the second is asked
            // for one too.
            return;
        }
        // Nothing has been typed in this start, so the name can only come from what the first one
        // stored.
        player.Sees("tester");
        player.Click("FrmLoginWindowPopup/Okay_Btn");
        player.Sees(Texts.NicknameCreateTitle);
    }

    [Journey]
    public void TheWindowsThatAPublisherMayAskForWork()
    {
        player.StartToTitle();
        zorMainSystem.Open<zorGUILogic_TermsofAgreement>(terms => terms.DoShow());
        player.Click("TermsofService_Checkmark");
        player.Shot("title-terms");
        // Ticking one item alone must store nothing; AllAgreement is what records the consent and
        // closes the window.
        Assert.False(App.Settings.Has("_TERMSAGREEMENT"));
        player.Click("AllAgreement");
        player.WaitUntilGone("FrmTermsofAgreement");
        Assert.Equal(1, App.Settings.GetInt("_TERMSAGREEMENT"));

        zorGUILogic_Title.ShowWarning();
        player.WaitFor("FrmWarningPopup");
        player.Shot("title-warning");
        player.Click("Ver1_Btn");
        Assert.Equal(1, App.Settings.GetInt("_ShowWarning"));
        // Taken from the enum itself, so an option added later is checked as well.
        var manners = Enum.GetValues<MannerModeOption>();
        Assert.All(manners, option => Assert.True(GetMannerMode(option)));
        // The second answer turns every option off, each in its own key.
        zorGUILogic_Title.ShowWarning();
        player.Click("FrmWarningPopup/Ver2_Btn");
        player.WaitUntilGone("FrmWarningPopup");
        Assert.All(manners, option => Assert.False(GetMannerMode(option)));
        // The fallback of 1 makes a missing key fail: reading 0 proves that the refusal was
        // written for that option.
        Assert.All(manners, option => Assert.Equal(0, App.Settings.GetInt($"MannerMode_{option}", 1)));

        zorPatchMain._ShowServerList();
        player.WaitFor("FrmServerSelectPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Shot("title-servers");
        player.Click("FrmServerSelectPopup/Okay_Btn");

        // The node is switched on by hand so that its button can be clicked.
        World.Find<zorGUILogic_Title>()!.m_Window.Node.Find("CleanCache")!.SetActive(true);
        player.Click("CleanCache_Btn");
        // Opening the question must not clear anything yet; IsDownload turns true only after Okay,
        // when the bundles have to be fetched again.
        Assert.False(zorAssetbundleLoader.Instance.IsDownload());
        player.Click("CleanCache_Popup/Okay_Btn");
        Assert.True(zorAssetbundleLoader.Instance.IsDownload());
    }
}
