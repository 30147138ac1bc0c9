using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using Dronefall.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The raid missions under the hub's dungeons.</summary>
public sealed class RaidMissionJourneys(Journey journey, Player player)
{
    /// <summary>
    /// The last dungeon's mission, won three times and reached by scrolling the list, pays its reward and shows as
    /// claimed on its own row, although the list has reused its rows on the way; the other missions stay as they were.
    /// </summary>
    [Journey]
    public void TheLastDungeonsMissionIsClaimedOnItsOwnRow()
    {
        var last = 0;
        var account = player.Backend.Edit(
            RaidRoomJourneys.RaidVeteran(player.Backend),
            call =>
            {
                last = call.Table<zorTableStage>().GetStageListByType(StageType.Raid_Real)[^1].m_Index;
                call.CountMission(call.Current, MissionType.Stage_Particular_Clear, last, 3);
            }
        );
        player.LogInAs(account);
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        journey.Until(() => Rows().Count > 0);
        journey.Seconds(1);
        player.Shot("raid-main-missions");
        for (var drag = 0; drag < 5 && !Rows().Exists(row => row.m_StageID == last); drag++)
            player.Drag("FrmRaidMain/MissionReward_Panel", new(-1600, 0));
        journey.Seconds(1);
        // Each dungeon stands over its mission, so the dungeons came along.
        Assert.True(Strip("Dungeon_Panel").RelativePosition.X > 0.9f);
        player.Shot("raid-main-missions-dragged");

        var button = RowOf(last).Node.Require<Button>("Reward_Btn");
        Assert.True(button.Enabled);
        Assert.All(Rows().Where(row => row.m_StageID != last), row => Assert.False(RewardButton(row).Enabled));
        player.Click(button.Node);
        player.DismissRewards();

        journey.Until(() => RowOf(last).m_MissionState == MissionState.MissionRewarded);
        Assert.False(RewardButton(RowOf(last)).Enabled);
        Assert.Equal(Str(Texts.MissionClaimed), RowOf(last).Node.Require<Label>("Reward_State").Text);
        Assert.All(Rows().Where(row => row.m_StageID != last), row => Assert.False(RewardButton(row).Enabled));

        player.Drag("FrmRaidMain/Dungeon_Panel", new(3200, 0));
        journey.Seconds(1);
        Assert.True(Strip("MissionReward_Panel").RelativePosition.X < 0.1f);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The hub's dungeons and the missions under them show whole cards at rest, once dragged to either end, and where
    /// the hub comes to rest on its way back from a dungeon chosen in the middle of the list, where their third card
    /// stood cut at the strips' edge.
    /// </summary>
    [Journey]
    public void TheDungeonsAndTheirMissionsShowWholeCards()
    {
        var stages = new List<zorTableStage.Stage>();
        var account = player.Backend.Edit(
            RaidRoomJourneys.RaidVeteran(player.Backend),
            call =>
            {
                stages = call.Table<zorTableStage>().GetStageListByType(StageType.Raid_Real);
                foreach (var stage in stages)
                    call.Current.Stars[stage.m_Limit_index] = 1;
            }
        );
        player.LogInAs(account);
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        WaitForTheStrips();
        player.Shot("raid-main-cards");
        SeesBothStripsWhole();

        // At the far end the last two dungeons show; the first of them, entered and left, is where the hub rests.
        player.Drag("FrmRaidMain/Dungeon_Panel", new(-3200, 0));
        journey.Seconds(1.5f);
        var chosen = stages[^2].m_Index;
        player.Click(
            Sight
                .NodesAt("FrmRaidMain/Dungeon_Panel")
                .Single()
                .GetAllBelow<zorGUI_Raid_Dungeon_ListItem>()
                .Single(row => row.m_RaidDungeonType == chosen)
                .Node
        );
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.RaidReal_Main);
        WaitForTheStrips();
        Assert.Equal(chosen, ms_RaidDungeonType);
        player.Shot("raid-main-cards-chosen");
        var strip = Strip("Dungeon_Panel").RelativePosition.X;
        Assert.True(strip is > 0.01f and < 0.99f, $"the hub rests at {strip:P0} of its dungeons, at one of their ends");
        SeesBothStripsWhole();
    }

    void WaitForTheStrips()
    {
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        journey.Until(() => Rows().Count > 0);
        journey.Seconds(1);
    }

    /// <summary>Two whole cards show in each strip, and whole cards at either end.</summary>
    void SeesBothStripsWhole()
    {
        foreach (var strip in (string[])["FrmRaidMain/Dungeon_Panel", "FrmRaidMain/MissionReward_Panel"])
        {
            var (cards, whole) = player.SeesEveryTileWhole(strip);
            Assert.True(whole == 2, $"{strip}: {whole} of {cards} cards show whole");
        }
    }

    static ScrollView Strip(string name) => Sight.NodesAt($"FrmRaidMain/{name}").Single().Get<ScrollView>()!;

    static List<zorGUI_Raid_MissionReward_ListItem> Rows() =>
        Sight.NodesAt("FrmRaidMain/MissionReward_Panel").Single().GetAllBelow<zorGUI_Raid_MissionReward_ListItem>();

    static zorGUI_Raid_MissionReward_ListItem RowOf(int stage) =>
        Rows().SingleOrDefault(row => row.m_StageID == stage)
        ?? throw new InvalidOperationException(
            $"no row of {stage} among {string.Join(", ", Rows().Select(row => row.m_StageID))}"
        );

    static Button RewardButton(zorGUI_Raid_MissionReward_ListItem row) => row.Node.Require<Button>("Reward_Btn");
}
