namespace Dronefall.Client;

// The fresh start before another login.
public partial class zorGlobalData
{
    /// <summary>
    /// Forgets what belongs to one login. It is not a full reset: each concern's <c>Clear…</c> method names what goes,
    /// and the rest (device settings, content-server data, lists that the next login replaces whole) stays.
    /// </summary>
    public static void Clear()
    {
        ClearQuality();
        ClearSession();
        ClearOptions();
        ClearNotifications();
        ClearTickets();
        ClearMissionCheck();
        ClearFriends();
        ClearMail();
        ClearNavigation();
        ClearCostumes();
        ClearStagePlay();
        ClearGearScore();
        ClearDrops();
        ClearRepeatPlay();
        ClearBetterEquipment();
        ClearEpisodes();
        ClearOneVsOne();
        ClearRaid();
        ClearAssets();
        ClearTutorials();
        ClearChat();
        ClearCharacters();
        ClearSkills();
        ClearEquipment();
        ClearLoadouts();
        ClearDrones();
        ClearDroneMissions();
        ClearDronePvp();
        ClearClan();
        ClearClanBattle();
        ClearOtherPlayers();
        ClearScenario();
        ClearMissions();
        ClearMissionReports();
        ClearEventMissions();
        ClearHotTime();
        ClearPackages();
        ClearConditionPackages();
        ClearShop();
        ClearShopMarks();
        ClearLotto();
        ClearOutpost();
        ClearTraining();
        ClearAutoLock();
        ClearNewMarks();
    }
}
