using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The clan battle's main screen: the own clan against its matched clans, the four tabs and the rewards.</summary>
public sealed class ClanBattleJourneys(Journey journey, Player player)
{
    static readonly string[] PlainOwnRecord =
    [
        "ClanGetBooty_Label",
        "MyGetBooty_Label",
        "ClanGetPoint_Label",
        "MyGetPoint_Label",
    ];

    [Journey]
    public void TheMainScreenShowsTheMatchedClansTheTabsAndPaysTheRewards()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var (kestrel, heron, crow) = (
            player.Backend.SeedBeginner("Kestrel"),
            player.Backend.SeedBeginner("Heron"),
            player.Backend.SeedBeginner("Crow")
        );
        var wrens = Enumerable
            .Range(1, 7)
            .Select(n => (Number: n, Boss: player.Backend.SeedBeginner($"Wren{n}")))
            .ToList();
        player.Backend.Transact(call => SeedBattles(call, own, kestrel, heron, crow));
        player.Backend.Transact(call =>
            wrens.ForEach(wren =>
                call.FoundClan($"Wrens {wren.Number}", 1, call.FindAccount(wren.Boss.UserIdx)!).Record.level =
                    ClanRules.BattleLevel
            )
        );
        player.LogInAs(own);
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        player.Click("ClanBattleBtn");
        player.WaitForScreen(GameState.ClanPVPDrone_Main);
        journey.Until(() => player.IsShown("FrmArenaClanMain/Panel1/ClanName_label"), 10, "the ranking");
        Assert.Equal("Kites", player.TextOf("FrmArenaClanMain/MyClan_Name"));
        Assert.Equal("Owls", player.TextOf("FrmArenaClanMain/Clan01_Name"));
        Assert.Equal("Night Lanterns", player.TextOf("FrmArenaClanMain/Clan02_Name"));
        // A name as long as the sample clans' stands at the size of the shorter ones.
        player.ReadsWhole("FrmArenaClanMain/Clan02_Name");
        Assert.Equal(Str(Texts.ClanBattleRecord, 2, 1, 0), player.TextOf("FrmArenaClanMain/MyClan_Battle_Record"));
        // The own clan's and the player's points are plain digits in their words, "1450 pts"; the points against a
        // matched clan are grouped, "1,450 pts".
        Assert.Equal(Str(Texts.PointsOf, 1450), player.TextOf("FrmArenaClanMain/ClanGetPoint_Label"));
        Assert.Equal(Str(Texts.PointsOf, 650), player.TextOf("FrmArenaClanMain/MyGetPoint_Label"));
        Assert.Equal(ClanDisplay.Points(600), player.TextOf("FrmArenaClanMain/Matching01_MyClanPoint"));
        Assert.Equal(
            [ms_ClanPvpMatchList[0].vs_clan.clan_idx, ms_ClanPvpMatchList[1].vs_clan.clan_idx],
            ms_VsClanID.ToList()
        );
        journey.Seconds(1);
        player.Shot("clan-battle-ranking");
        // The booty and points of the own clan and the player are plain numbers, as the window must write them.
        player.ReadsTheNumbersOneWay(PlainOwnRecord);
        KeepsTheMatchedClansWordsInTheirFrames(player);
        // With no guide over it, the list reaches down beside Battle, where the guide's hints stand while it plays.
        Assert.Equal(5, player.RowsShownWhole("FrmArenaClanMain/Panel1"));

        // The ranking comes ten at a time: a drag past the last row asks for the next ten, and a page of fewer ends it.
        var main = zorGUISystem.Bound<zorGUILogic_ArenaClanMain>()!;
        Assert.Equal(10, main.m_ClanPvpRankList.Count);
        for (var drag = 0; drag < 3 && !main.m_IsClanRankEnd; drag++)
        {
            player.Drag("FrmArenaClanMain/Panel1", new(0, 900));
            journey.Seconds(1);
        }
        var ranked = main.m_ClanPvpRankList.Count;
        Assert.True(main.m_IsClanRankEnd);
        Assert.InRange(ranked, 11, 19);
        Assert.Equal(Enumerable.Range(1, ranked), main.m_ClanPvpRankList.Select(clan => clan.rank));
        player.Drag("FrmArenaClanMain/Panel1", new(0, 900));
        journey.Seconds(1);
        Assert.Equal(ranked, main.m_ClanPvpRankList.Count);

        player.Click("FrmArenaClanMain/Tab02_Btn");
        player.Sees("Kestrel");
        journey.Seconds(0.5f);
        player.Shot("clan-battle-contribution");
        // A member's booty is a plain number beside the grouped points.
        player.ReadsTheNumbersOneWay([.. PlainOwnRecord, "PvpBooty_Label"]);
        // Clan points have no reward icon of their own.
        journey.Expect("SetIcon is None!!, UserAssetType: Clan_DonatePoint");
        player.Click("FrmArenaClanMain/Tab03_Btn");
        journey.Seconds(0.5f);
        player.Shot("clan-battle-rewards");
        // A share of the ranking, as "1%", "~" and "30%" on three lines, reads at the row's type size.
        player.ReadsWhole("FrmArenaClanMain/Panel1");
        // Scrolled, the tooltip still stands just left of the icon that was tapped.
        player.SeesTheTipBesideATappedIcon(journey, "FrmArenaClanMain", "Panel1");
        player.ReadsTheTipOf(
            "FrmArenaClanMain",
            zorTablePvpClanReward
                .Instance.m_PvpClanReward.First(reward => reward.m_Item_type == UserAssetType.Material)
                .m_Item_type_id
        );
        player.Shot("clan-battle-reward-tip");
        player.Click("FrmArenaClanMain/RewardCol");
        Assert.False(player.IsShown("FrmArenaClanMain/ItemInfo"));
        player.Click("FrmArenaClanMain/Tab04_Btn");
        player.WaitFor("FrmArenaClanMain/Page02_Grid/VS_Clan01");
        journey.Seconds(0.5f);
        player.Shot("clan-battle-log");

        // Without a defence the battle does not open.
        player.Click("FrmArenaClanMain/Start_Btn");
        player.Sees(Texts.ClanBattleNoDefence);
        Assert.Equal(GameState.ClanPVPDrone_Main, zorMainSystem.CurrentState);
        journey.Seconds(3.5f);

        player.Click("FrmArenaClanMain/Reward_Btn");
        player.Sees(Texts.ClanBattleRewardReceived);
        Assert.NotEmpty(ms_RewardDataList);
        journey.Seconds(1);
        player.Shot("clan-battle-reward-claimed");
        Assert.Equal(0, player.Backend.Read(own, call => call.OwnClan().Member.DailyRewardSeason));
    }

    /// <summary>A member's row of the contribution tab keeps the lock up from the question into the profile.</summary>
    [Journey]
    public void AContributionRowHoldsTheLockIntoTheProfile()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var (kestrel, heron, crow) = (
            player.Backend.SeedBeginner("Kestrel"),
            player.Backend.SeedBeginner("Heron"),
            player.Backend.SeedBeginner("Crow")
        );
        player.Backend.Transact(call => SeedBattles(call, own, kestrel, heron, crow));
        player.LogInAs(own);
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        player.Click("ClanBattleBtn");
        player.WaitForScreen(GameState.ClanPVPDrone_Main);
        player.Click("FrmArenaClanMain/Tab02_Btn");
        player.Sees("Kestrel");
        var row = player
            .WaitFor("FrmArenaClanMain")
            .GetAllBelow<zorGUI_ClanPVP_Contribution_ListItem>()
            .First(row => row.Node.ActiveInTree && row.m_NickName == "Kestrel")
            .Node;
        player.ReachesTheProfileUnderTheLock(row.Require("Pvp_DetailBtn"));
        Assert.Equal(("Kestrel", GameState.Friend), (ms_OtherUserNickName, ms_OtherUserGameState));
        player.Shot("clan-battle-contribution-profile");
    }

    /// <summary>
    /// The player leaves while the screen's answers are awaited: the chain still asks for the ranking, the members and
    /// the log, and the lock lifts; a claim answered after the player left still shows what it paid.
    /// </summary>
    [Journey]
    public void TheChainAndTheClaimRunToTheirEndAfterThePlayerHasLeft()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var others = new[] { "Kestrel", "Heron", "Crow" }.Select(name => player.Backend.SeedBeginner(name)).ToArray();
        player.Backend.Transact(call => SeedBattles(call, own, others));
        var asked = new List<string>();
        journey.Servers.Faults.Otherwise = path =>
        {
            lock (asked)
                asked.Add(path);
            return null;
        };
        player.LogInAs(own);
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");

        var matches = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/clan/battle/match/list", new Fault.Delay(matches.Task));
        player.Click("ClanBattleBtn");
        journey.Until(() => HttpNetwork.Instance.m_Http.Current is { m_HttpCommand: "/clan/battle/match/list" });
        zorMainSystem.SetGameState(GameState.ClanMain);
        player.WaitForScreen(GameState.ClanMain);
        matches.SetResult();
        journey.Until(() => Seen(asked, "/clan/battle/history"), 10, "the battle log asked for");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.False(player.IsShown("FrmArenaClanMain"));

        player.Click("ClanBattleBtn");
        player.WaitForScreen(GameState.ClanPVPDrone_Main);
        journey.Until(() => player.IsShown("FrmArenaClanMain/Panel1/ClanName_label"), 10, "the ranking");
        var daily = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/clan/battle/reward/daily", new Fault.Delay(daily.Task));
        player.Click("FrmArenaClanMain/Reward_Btn");
        journey.Until(() => HttpNetwork.Instance.m_Http.Current is { m_HttpCommand: "/clan/battle/reward/daily" });
        zorMainSystem.SetGameState(GameState.ClanMain);
        player.WaitForScreen(GameState.ClanMain);
        // Clan points have no reward icon of their own.
        journey.Expect("SetIcon is None!!, UserAssetType: Clan_DonatePoint");
        daily.SetResult();
        player.Sees(Texts.ClanBattleRewardReceived);
        Assert.NotEmpty(ms_RewardDataList);
        journey.Seconds(1);
        player.Shot("clan-battle-reward-after-leaving");
        journey.Servers.Faults.Otherwise = null;
    }

    static bool Seen(List<string> asked, string path)
    {
        lock (asked)
            return asked.Exists(seen => seen.EndsWith(path, StringComparison.Ordinal));
    }

    static void SeedBattles(Call call, SeededAccount own, params SeededAccount[] others)
    {
        Account Of(SeededAccount seeded) => call.FindAccount(seeded.UserIdx)!;
        var kites = call.FoundClan("Kites", 1, Of(others[0]), Of(own));
        var owls = call.FoundClan("Owls", 1, Of(others[1]));
        var crows = call.FoundClan("Night Lanterns", 1, Of(others[2]));
        foreach (var clan in new[] { kites, owls, crows })
            clan.Record.level = ClanRules.BattleLevel;
        (kites.Battle.Win, kites.Battle.Draw, kites.Battle.Flag, kites.Battle.Score) = (2, 1, 7, 1450);
        (owls.Battle.Win, owls.Battle.Lose, owls.Battle.Flag, owls.Battle.Score) = (1, 2, 4, 900);
        (crows.Battle.Win, crows.Battle.Lose, crows.Battle.Flag, crows.Battle.Score) = (3, 0, 9, 2100);
        kites.Battle.Matches =
        [
            new()
            {
                ClanIdx = owls.Record.clan_idx,
                Flag = 3,
                Score = 600,
            },
            new()
            {
                ClanIdx = crows.Record.clan_idx,
                Flag = 1,
                Score = 250,
            },
        ];
        var day = call.ClanBattleDay();
        kites.Battle.Log =
        [
            Fought(owls, day - 1, 1, 4, 2),
            Fought(crows, day - 1, 3, 1, 5),
            Fought(owls, day, 2, 3, 3),
        ];
        (kites.Members[0].BattleFlag, kites.Members[0].BattleScore) = (4, 800);
        var mine = kites.Member(own.UserIdx)!;
        (mine.BattleFlag, mine.BattleScore, mine.DailyRewardSeason) = (3, 650, call.ClanBattleDayIndex() - 1);
        mine.DailyRewardAward = call.ClanBattleDayAward(650)!.m_Award_id;
    }

    /// <summary>Fails when a word of a matched clan's slot reaches into the padding of its frame, onto the rounded rim.</summary>
    internal static void KeepsTheMatchedClansWordsInTheirFrames(Player player)
    {
        foreach (var slot in new[] { 1, 2 })
            if (player.IsShown($"FrmArenaClanMain/Matching0{slot}"))
                player.KeepsItsWordsWithin($"FrmArenaClanMain/Matching0{slot}_Frame", margin: 8);
    }

    static HttpResponse.ClanBattleHistory.HistoryList Fought(Clan other, int day, int result, int mine, int theirs) =>
        new()
        {
            index = day,
            name = other.Record.name,
            skin = other.Record.skin,
            symbol = other.Record.symbol,
            result = result,
            my_flag = mine,
            vs_flag = theirs,
        };
}
