using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Every menu screen and every window, reached once from the lobby.</summary>
public sealed class ScreenSweepJourneys(Journey journey, Player player)
{
    /// <summary>The menu states whose router steps open nothing, so nothing there ever lifts the lock.</summary>
    static readonly GameState[] Empty =
    [
        GameState.PreviewSkill,
        GameState.Loading,
        GameState.Mail,
        GameState.Chat,
        GameState.DroneLab,
        GameState.Friend,
        GameState.Single_Dead,
        GameState.AUnitReal_Main,
        GameState.AUnitReal_Ready,
        GameState.Dungeon_Drone_IngameResult,
    ];

    /// <summary>
    /// The states that need a raid room, a fight, a chosen opponent, a player chosen from a list or a clan behind them, which their
    /// own journeys reach.
    /// </summary>
    static readonly GameState[] Elsewhere =
    [
        GameState.RaidReal_UserRoom,
        GameState.PVPRealVS_Match,
        GameState.PVPDrone_Ready,
        GameState.SingleDroneDetail,
        GameState.OtherUserMain,
        GameState.ClanMain,
        GameState.ClanPVPDrone_Main,
        GameState.ClanPVPDrone_List,
        GameState.ClanPVPDrone_Ready,
        GameState.ClanRaid_Main,
        GameState.ClanRaid_List,
        GameState.ClanRaid_InfoPopup,
        GameState.Dungeon_Drone_Ingame,
    ];

    static IEnumerable<GameState> Menus =>
        Enum.GetValues<GameState>()
            .Where(state => state > GameState.Lobby && state != GameState.Loading && !state.IsBattleUnderWay())
            .Except(Empty)
            .Except(Elsewhere);

    [Journey]
    public void EveryMenuScreenLiftsTheLockItWasOpenedUnder()
    {
        player.LogInAsVeteran();
        var unavailable = false;
        Pending.Reached += _ => unavailable = true;
        foreach (var screen in Menus)
        {
            unavailable = false;
            PrepareFor(screen);
            zorMainSystem.GoTo(screen);
            journey.Until(Settled, 60, $"the screen {screen}");
            journey.Until(() => !player.IsShown(ViewNames.Lock), 20, $"the lock to go from {screen}");
            // A screen that is not built says so and leaves the player where he was, not on an empty screen.
            var expected = unavailable ? GameState.Lobby : screen;
            journey.Until(() => Settled() && zorMainSystem.CurrentState == expected, 10, $"{expected} after {screen}");
            player.SeesNoWordTheGameSaysOtherwise();
            // At once, as an impatient player does, while the screen's models are still loading.
            Home();
        }
    }

    /// <summary>How long a screen's lists and strips take to slide into place and come to rest.</summary>
    const float RestSeconds = 1.5f;

    /// <summary>Every menu screen, come to rest, shows each row and tile of its lists whole or not at all.</summary>
    [Journey]
    public void EveryMenuScreenAtRestShowsNoRowCutAtAListsEdge() =>
        OnEveryMenuScreenAtRest(player.SeesNoRowCutInAnyList);

    /// <summary>Every menu screen, come to rest, shows each of its words whole or hides it wholly under what it opened.</summary>
    [Journey]
    public void EveryMenuScreenAtRestCutsNoWordByAWindowAbove() =>
        OnEveryMenuScreenAtRest(player.SeesNoWordCutByAWindowAbove);

    /// <summary>
    /// Opens every menu screen in the language, lets it come to rest and looks at it, and fails on the screens it faulted.
    /// </summary>
    void OnEveryMenuScreenAtRest(Action look, LanguageType language = LanguageType.English)
    {
        App.Settings.SetInt("_Language", (int)language);
        // A name that no text of the game has, so that it does not pass for one in English.
        player.LogInAs(player.Backend.SeedVeteran(language == LanguageType.English ? "Veteran" : "Haneul"));
        Assert.Equal(language, zorGlobalData.ms_Languagetype);
        List<string> faulted = [];
        foreach (var screen in Menus)
        {
            PrepareFor(screen);
            zorMainSystem.GoTo(screen);
            journey.Until(Settled, 60, $"the screen {screen}");
            journey.Until(() => !player.IsShown(ViewNames.Lock), 20, $"the lock to go from {screen}");
            journey.Seconds(RestSeconds);
            try
            {
                look();
            }
            catch (Xunit.Sdk.XunitException fault)
            {
                faulted.Add($"{screen}: {fault.Message}");
            }
            Home();
        }
        Assert.True(faulted.Count == 0, string.Join("\n", faulted));
    }

    /// <summary>
    /// The labels that write their numbers as plain digits beside grouped ones because their window must: a shop tile's
    /// price outside Korea, and the attack, defence and HP beside the gear score on the character choice and the
    /// equipment screen.
    /// </summary>
    static readonly string[] PlainByTheirWindow =
    [
        "BuyNum_Label",
        "Damage_Label",
        "Defense_Label",
        "HP_Label",
        "Attack",
        "Defense",
        "HP",
    ];

    [Journey]
    public void EveryMenuScreenAtRestWritesItsNumbersOneWay() =>
        OnEveryMenuScreenAtRest(() => player.ReadsTheNumbersOneWay(PlainByTheirWindow));

    [Journey]
    public void EveryKoreanMenuScreenAtRestWritesItsNumbersOneWayAndNoEnglish() =>
        OnEveryMenuScreenAtRest(ReadsItsNumbersAndItsLanguage, LanguageType.Korea);

    [Journey]
    public void EveryJapaneseMenuScreenAtRestWritesItsNumbersOneWayAndNoEnglish() =>
        OnEveryMenuScreenAtRest(ReadsItsNumbersAndItsLanguage, LanguageType.Japanese);

    void ReadsItsNumbersAndItsLanguage()
    {
        player.ReadsTheNumbersOneWay(PlainByTheirWindow);
        player.SeesNoEnglish();
    }

    [Journey]
    public void AScreenThatOpensNothingLeavesTheLockAsItFoundIt()
    {
        player.LogInAsVeteran();
        foreach (var screen in Empty)
        {
            zorMainSystem.SetGameState(screen);
            journey.Until(Settled, 10, $"the screen {screen}");
            journey.Seconds(1);
            Assert.False(player.IsShown(ViewNames.Lock), $"{screen} raised the lock");
            // Its windows are those it was entered from.
            Assert.True(player.IsShown("FrmLobby"), $"{screen} hid the lobby");

            Home();
            zorMainSystem.SetGameState(screen, showLoading: true);
            journey.Until(Settled, 10);
            journey.Seconds(1);
            Assert.True(player.IsShown(ViewNames.Lock), $"{screen} lifted a lock that it did not raise");
            zorMainSystem.HideLock();
            player.WaitUntilGone(ViewNames.Lock);
            Home();
        }
    }

    [Journey]
    public void EveryWindowLogicIsRegisteredAndBindsItsView()
    {
        player.LogInAsVeteran();
        var registry = zorGUISystem.Instance;
        var logics = typeof(WindowLogic)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(WindowLogic)))
            .Select(type => (WindowLogic)Activator.CreateInstance(type)!);
        foreach (var logic in logics)
        {
            var window =
                registry.GetGUILogic<WindowLogic>(logic.LogicName)
                ?? throw new Xunit.Sdk.XunitException($"{logic.LogicName} is not registered");
            Assert.IsType(logic.GetType(), window);
            var binding = window.InitWindow();
            zorMainSystem.Launch(binding);
            journey.Until(() => binding.IsDone, 5, $"{logic.LogicName} to bind");
            Assert.True(window.IsBound, $"{logic.LogicName} has no view");
        }
    }

    /// <summary>What the screen's callers choose before they go there.</summary>
    static void PrepareFor(GameState screen)
    {
        var stages = zorTableStage.Instance;
        if (screen == GameState.EpisodeSuperNova_Ready)
            zorGlobalData.ms_SelectStageIndex = stages.GetSuperNovaStageByDivision(1)!.m_Index;
        else if (screen == GameState.Single_Ready)
            zorGlobalData.ms_SelectStageIndex = zorGlobalData.ms_PlayEpisodeList[0].episode_idx;
        else if (screen == GameState.EquipSocket)
            zorGlobalData.ms_UpgradeIdx = zorGlobalData.ms_EquipmentListSockets[0].equip_idx;
        else if (screen == GameState.LaboratoryEquipment)
            zorGlobalData.ms_MoveLabGroupType = LabGroupType.Weapon;
        else if (screen == GameState.Scenario_Achievements)
        {
            // A chapter with its first stage cleared: with nothing cleared every row of the window is stateless, which
            // it logs as a fault.
            zorGlobalData.ms_ScenarioDivision = 1;
            var first = stages.GetScenarioStageByDivision(1)[0].m_Index;
            if (!zorGlobalData.ms_ScenarioClearList.Contains(first))
                zorGlobalData.ms_ScenarioClearList.Add(first);
        }
        else if (screen == GameState.RaidReal_Popup)
            zorGlobalData.ms_RaidDungeonType = stages.GetStageListByType(StageType.Raid_Real)[0].m_Index;
    }

    static bool Settled() =>
        zorMainSystem.Existing is { m_GameStateLock: false } main && !main.HasRoutine(nameof(main.LoadSceneCT));

    void Home()
    {
        zorGUISystem.Bound<zorGUILogic_ItemGetAlarm>()?.DoHide();
        zorMainSystem.GoTo(GameState.Lobby);
        player.WaitForScreen(GameState.Lobby);
        player.WaitUntilGone(ViewNames.Lock);
    }
}
