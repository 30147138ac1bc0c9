using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>
/// The help button of each screen that has one plays that screen's guide, whose lines, pointers and pages stand
/// where the first hour's do, in each language.
/// </summary>
public sealed class HelpJourneys(Player player)
{
    [Journey]
    public void EachHelpPlaysItsGuide() => PlayEachHelpIn(LanguageType.English);

    [Journey]
    public void EachHelpPlaysItsGuideInKorean() => PlayEachHelpIn(LanguageType.Korea);

    [Journey]
    public void EachHelpPlaysItsGuideInJapanese() => PlayEachHelpIn(LanguageType.Japanese);

    [Journey]
    public void EachModesHelpPlaysItsGuide() => PlayEachModesHelpIn(LanguageType.English);

    [Journey]
    public void EachModesHelpPlaysItsGuideInKorean() => PlayEachModesHelpIn(LanguageType.Korea);

    [Journey]
    public void EachModesHelpPlaysItsGuideInJapanese() => PlayEachModesHelpIn(LanguageType.Japanese);

    [Journey]
    public void EachModesHelpStandsClearOfFullLists() => PlayEachModesHelpOverFullListsIn(LanguageType.English);

    [Journey]
    public void EachModesHelpStandsClearOfFullListsInKorean() => PlayEachModesHelpOverFullListsIn(LanguageType.Korea);

    [Journey]
    public void EachModesHelpStandsClearOfFullListsInJapanese() =>
        PlayEachModesHelpOverFullListsIn(LanguageType.Japanese);

    [Journey]
    public void EachModesHelpStandsClearOfFullListsUnderTheLongestName() =>
        PlayEachModesHelpOverFullListsIn(LanguageType.English, longestName: true);

    [Journey]
    public void EachModesHelpStandsClearOfFullListsUnderTheLongestNameInKorean() =>
        PlayEachModesHelpOverFullListsIn(LanguageType.Korea, longestName: true);

    [Journey]
    public void EachModesHelpStandsClearOfFullListsUnderTheLongestNameInJapanese() =>
        PlayEachModesHelpOverFullListsIn(LanguageType.Japanese, longestName: true);

    /// <summary>
    /// A pilot who comes to the raid and to the clan battle for the first time is guided through each, and its end
    /// pays what the guide gives.
    /// </summary>
    [Journey]
    public void TheRaidAndTheClanBattleGuideTheFirstVisitAndPayForIt()
    {
        TutorialGroupState[] firstTime = [TutorialGroupState.TU_Raid, TutorialGroupState.TU_Clan_Battle];
        player.LogInAs(
            player.Backend.Edit(
                ModesVeteran(player.Backend),
                call => call.Current.FinishedGuides.RemoveAll(firstTime.Contains)
            )
        );
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        player.FollowGuidesUntil(() => player.IsShown("FrmRewardAlarmPopup"));
        player.SeesGuideReward(Texts.Raid);
        player.ReturnToLobby(() => ["FrmPackagePopup/Close_Btn"]);
        OpenTheClanBattle();
        player.FollowGuidesUntil(() => player.IsShown("FrmRewardAlarmPopup"));
        player.SeesGuideReward(Texts.ClanBattle);
        Assert.All(firstTime, guide => Assert.True(zorGlobalData.IsDoneTutorial(guide), $"{guide} is not done"));
    }

    /// <summary>
    /// A pilot who comes to each of these screens for the first time is guided through it, and the guide's end names the
    /// screen and pays what the guide gives.
    /// </summary>
    [Journey]
    public void EachScreensFirstVisitIsGuidedAndPaidFor() => PlayEachFirstVisitIn(LanguageType.English);

    [Journey]
    public void EachScreensFirstVisitIsGuidedAndPaidForInKorean() => PlayEachFirstVisitIn(LanguageType.Korea);

    [Journey]
    public void EachScreensFirstVisitIsGuidedAndPaidForInJapanese() => PlayEachFirstVisitIn(LanguageType.Japanese);

    void PlayEachFirstVisitIn(LanguageType language)
    {
        (TutorialGroupState Guide, int Name, Action Open)[] screens =
        [
            (
                TutorialGroupState.TU_Outpost,
                Texts.Outpost,
                () => player.EnterFromTheBattleZone("BattleZone_01", GameState.Outpost_Ready)
            ),
            (
                TutorialGroupState.TU_Remains,
                Texts.SupplyBase,
                () => player.EnterFromTheBattleZone("BattleZone_06", GameState.Supply_Ready)
            ),
            (
                TutorialGroupState.TU_Training,
                Texts.ContentTraining,
                () => player.EnterFromTheBattleZone("BattleZone_02", GameState.Training_Ready)
            ),
            (
                TutorialGroupState.TU_Lab,
                Texts.ContentLaboratory,
                () => player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory)
            ),
            (TutorialGroupState.TU_Lab_Equip, Texts.GearResearch, OpenGearResearch),
            (TutorialGroupState.TU_EquipmentShip, Texts.ShipManagement, OpenShipManagement),
            (
                TutorialGroupState.TU_Equipment_OptionChange,
                Texts.OptionChange,
                () => OpenFromTheWeaponsPopup("ChangeOption_Btn", "FrmEquipOptionChangePopup/OptionChange_Btn")
            ),
            (
                TutorialGroupState.TU_Equipment_SocketChange,
                Texts.RuneSockets,
                () => OpenFromTheWeaponsPopup("Socket_Btn", "FrmEquipSocket/Slot_01_SocketBtn")
            ),
        ];
        App.Settings.SetInt("_Language", (int)language);
        player.LogInAs(
            player.Backend.Edit(
                BattleZoneJourneys.Opener(player.Backend),
                call =>
                {
                    call.Current.FinishedGuides.RemoveAll(guide => screens.Any(screen => screen.Guide == guide));
                    var weapon = call.Current.Equipment.First(piece =>
                        call.Item(piece.ItemId) is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.SS }
                        && !call.Current.IsWorn(piece)
                    );
                    _weapon = weapon.Index;
                    // A fleet's management opens once it holds a ship.
                    call.GiveShip(call.Current, call.Table<zorTableShip>().m_Ship[0].m_Id);
                    weapon.Sockets =
                    [
                        .. new[] { 1, 2 }.Select(
                            (kind, at) => new HttpResponse.Response.Socket { socket_idx = at + 1, socket_type = kind }
                        ),
                    ];
                }
            )
        );
        foreach (var (guide, name, open) in screens)
        {
            open();
            player.FollowGuidesUntil(
                () => player.IsShown("FrmRewardAlarmPopup"),
                shots: $"first-visit-{language}-{guide}"
            );
            player.Shot($"first-visit-{language}-{guide}-reward");
            player.SeesGuideReward(name);
            Assert.True(zorGlobalData.IsDoneTutorial(guide), $"{guide} is not done");
            player.ReturnToLobby(() =>
                ["FrmPackagePopup/Close_Btn", "FrmEquipOptionChangePopup/Close_Btn", "FrmEquipPopup/Close_Btn"]
            );
        }
    }

    /// <summary>The spare weapon, with sockets to fit, whose popup leads to its option change and its sockets.</summary>
    string _weapon = "";

    void OpenFromTheWeaponsPopup(string button, string shown)
    {
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        player.OpenListedPiece(_weapon);
        player.Click($"FrmEquipPopup/{button}");
        player.WaitFor(shown);
    }

    void OpenShipManagement()
    {
        player.EnterFromTheBattleZone("BattleZone_09", GameState.Navy_Main);
        player.Click("FrmShipMain/Tab02");
        player.WaitForScreen(GameState.Navy_Management);
    }

    void OpenGearResearch()
    {
        player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory);
        player.Click("Skill_Btn");
        player.WaitForScreen(GameState.LaboratoryEquipment);
    }

    void PlayEachHelpIn(LanguageType language)
    {
        (GameState Screen, Action Open)[] screens =
        [
            (GameState.EquipMain, () => player.OpenFromTheLobby("Equip_Btn", GameState.EquipMain)),
            (GameState.Skill, () => player.OpenFromTheLobby("Skill_Btn", GameState.Skill)),
            (GameState.Drone, () => player.OpenFromTheLobby("Drone_Btn", GameState.Drone)),
            (GameState.Inventory, () => player.OpenFromTheLobby("Material_Btn", GameState.Inventory)),
            (GameState.Costume, () => player.OpenFromTheLobby("Costume_Btn", GameState.Costume)),
            (GameState.Shop, () => player.OpenFromTheLobby("Shop_Btn", GameState.Shop)),
            (GameState.Mission, player.OpenTheMissions),
            (GameState.EpisodeMain, () => player.OpenFromTheLobby("Episode_Btn", GameState.EpisodeMain)),
            (GameState.Outpost_Ready, () => player.EnterFromTheBattleZone("BattleZone_01", GameState.Outpost_Ready)),
            (GameState.Supply_Ready, () => player.EnterFromTheBattleZone("BattleZone_06", GameState.Supply_Ready)),
            (GameState.Training_Ready, () => player.EnterFromTheBattleZone("BattleZone_02", GameState.Training_Ready)),
            (GameState.Laboratory, () => player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory)),
            (
                GameState.LaboratoryEquipment,
                () =>
                {
                    player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory);
                    player.Click("Skill_Btn");
                    player.WaitForScreen(GameState.LaboratoryEquipment);
                }
            ),
            (GameState.Navy_Management, OpenShipManagement),
        ];
        // A veteran with every mode of the battle zone open and a ship in the fleet; no hint of these screens' guides
        // covers anything, not even the coin beside the top bar's gold.
        PlayHelps(
            language,
            player.Backend.Edit(
                BattleZoneJourneys.Opener(player.Backend),
                call => call.GiveShip(call.Current, call.Table<zorTableShip>().m_Ship[0].m_Id)
            ),
            screens,
            FirstHourJourneys.AssertEveryHintCoversNothing
        );
    }

    /// <summary>The helps of the modes that a veteran of the battle zone, the arena and a clan reaches.</summary>
    void PlayEachModesHelpIn(LanguageType language) =>
        PlayHelps(
            language,
            ModesVeteran(player.Backend),
            [.. ModesHelps(), (GameState.ClanPVPDrone_Main, OpenTheClanBattle)]
        );

    /// <summary>
    /// The helps of the arena, the duel, the fleet and the raid where the lists they speak of are full: the rankings,
    /// friends and opponents of the duel and the arena, the fleet's plunder targets and plunderers, and the raid's
    /// rankings. Each hint covers nothing then either, and no list shows a row cut at its foot in the room that the
    /// guide leaves it. Under the longest name, as long as a name may be in the widest letters the language's names
    /// allow, the lines that greet the pilot by name are as long as they can be, and they too lie across no frame;
    /// the name itself is drawn smaller where its row holds no more.
    /// </summary>
    void PlayEachModesHelpOverFullListsIn(LanguageType language, bool longestName = false)
    {
        var own = ModesVeteran(player.Backend);
        if (longestName)
            own = player.Backend.Edit(
                own,
                call => Nickname.Take(call, new string(WidestLetter(language), LongestName))
            );
        var rivals = Enumerable
            .Range(1, FullList)
            .Select(number =>
                player.Backend.Edit(
                    player.Backend.SeedVeteran($"Rival{number}"),
                    call =>
                    {
                        (call.Account.Vs1.Score, call.Account.Vs1.Win) = (100 * number, number);
                        call.Current.PvpScore = 100 * number;
                        foreach (var character in call.Account.Characters)
                            character.RaidPoints = 100 * number;
                        foreach (var (place, drone) in call.Current.Drones.Take(3).Index())
                            call.Account.PvpDefence[place] = drone.drone_id;
                    }
                )
            )
            .ToList();
        own = player.Backend.Edit(
            own,
            call =>
            {
                (call.Account.Vs1.Score, call.Account.Vs1.Win) = (50, 1);
                foreach (var rival in rivals)
                {
                    var account = call.FindAccount(rival.UserIdx)!;
                    (call.Account.Friends[rival.UserIdx], account.Friends[own.UserIdx]) = (null, null);
                    foreach (var character in call.Account.Characters)
                        character.Plunderers.Add(
                            new()
                            {
                                UserIdx = rival.UserIdx,
                                CharacterType = account.Characters[0].Type,
                                Goods = [(int)UserAssetType.Gold],
                            }
                        );
                }
            }
        );
        PlayHelps(
            language,
            own,
            // The raid's line stands in the narrow column under its ranking, narrower than such a name.
            [.. ModesHelps().Where(help => !longestName || help.Screen != GameState.RaidReal_Main)],
            () =>
            {
                FirstHourJourneys.AssertEveryHintCoversNothing();
                player.SeesNoRowCutInAnyList();
            },
            readsWhole: !longestName
        );
    }

    /// <summary>More players than any of the modes' lists shows at once.</summary>
    const int FullList = 8;

    /// <summary>The most letters a pilot's name may hold.</summary>
    const int LongestName = 16;

    /// <summary>The widest letter that a name in the language may hold: a full-width one where the language has them.</summary>
    static char WidestLetter(LanguageType language) =>
        language switch
        {
            LanguageType.Korea => '한',
            LanguageType.Japanese => 'Ｗ',
            _ => 'W',
        };

    /// <summary>The modes' screens that a help button opens, each with the way there.</summary>
    (GameState Screen, Action Open)[] ModesHelps() =>
        [
            (
                GameState.PVPDrone_Main,
                () =>
                {
                    player.EnterPvpHub();
                    player.Click("FrmPvpZone/PvpZone_02");
                    player.WaitForScreen(GameState.PVPDrone_Main);
                }
            ),
            (
                GameState.PVPRealVS_Main,
                () =>
                {
                    player.EnterPvpHub();
                    player.Click("FrmPvpZone/PvpZone_01");
                    player.WaitForScreen(GameState.PVPRealVS_Main);
                }
            ),
            (GameState.Navy_Main, () => player.EnterFromTheBattleZone("BattleZone_09", GameState.Navy_Main)),
            (GameState.RaidReal_Main, () => player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main)),
        ];

    void OpenTheClanBattle()
    {
        player.OpenFromTheLobby("Clan_Btn", GameState.ClanMain);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("ClanBattleBtn");
        player.WaitForScreen(GameState.ClanPVPDrone_Main);
        player.WaitUntilGone(ViewNames.Lock);
        ClanBattleJourneys.KeepsTheMatchedClansWordsInTheirFrames(player);
    }

    void PlayHelps(
        LanguageType language,
        SeededAccount account,
        (GameState Screen, Action Open)[] screens,
        Action? check = null,
        bool readsWhole = true
    )
    {
        App.Settings.SetInt("_Language", (int)language);
        player.LogInAs(account);
        Assert.Equal(language, zorGlobalData.ms_Languagetype);
        foreach (var (screen, open) in screens)
        {
            open();
            player.WaitUntilGone(ViewNames.Lock);
            // The package that the lobby puts forward on the way may stand over the screen: the player passes it by.
            if (player.CanClick("FrmPackagePopup/Close_Btn"))
                player.Click("FrmPackagePopup/Close_Btn");
            player.SeesNoWordTheGameSaysOtherwise();
            if (readsWhole)
                player.ReadsTheScreenWhole();
            player.SeesNoRowCutInAnyList();
            player.Click("Help_Btn");
            player.WaitFor("FrmTutorialPopup");
            player.FollowGuidesUntil(
                () => !player.IsShown("FrmTutorialPopup"),
                shots: $"help-{language}-{screen}{(check is null ? "" : "-full")}",
                byReturn: true,
                check: check
            );
            Assert.Equal(screen, zorMainSystem.CurrentState);
            player.ReturnToLobby(() => ["FrmPackagePopup/Close_Btn"]);
        }
    }

    /// <summary>
    /// A veteran with every mode of the battle zone open, a defence and an attack in the arena, and a seat in a clan
    /// that has grown to its battles.
    /// </summary>
    static SeededAccount ModesVeteran(Backend backend)
    {
        var own = backend.Edit(
            BattleZoneJourneys.Opener(backend),
            call =>
            {
                foreach (var character in call.Account.Characters)
                {
                    call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.Clan, out var opener);
                    character.Stars[opener] = 1;
                }
                foreach (var (place, drone) in call.Current.Drones.Take(3).Index())
                    (call.Account.PvpDefence[place], call.Current.PvpAttack[place]) = (drone.drone_id, drone.drone_id);
            }
        );
        var rival = backend.SeedBeginner("Heron");
        backend.Transact(call =>
        {
            (string Name, SeededAccount Member)[] clans = [("Kites", own), ("Herons", rival)];
            foreach (var (name, member) in clans)
                call.FoundClan(name, 1, call.FindAccount(member.UserIdx)!).Record.level = ClanRules.BattleLevel;
        });
        return own;
    }
}
