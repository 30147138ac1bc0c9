using Dronefall.Desktop;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Fight = Dronefall.Client.zorGameSystem.GameState;

namespace Dronefall.Journeys;

/// <summary>
/// Two games in two processes raid together. This one joins the room that the other makes, follows its fight, and
/// finishes the fight as the new master when the other quits in the middle of it.
/// </summary>
public sealed class RaidPairJourneys(Journey journey, Player player)
{
    const string Login = "login";
    const string RoomMade = "room-made";
    const string Quitting = "quitting";
    const string Warned = "warned";
    const string Dropped = "dropped";
    const int Checkpoints = 2;
    const int AgreementFrames = 3600;
    const float LongestRaid = 400;

    static readonly TimeSpan PeerPatience = TimeSpan.FromMinutes(3);

    static zorGameSystem Director => zorGameSystem.Instance;

    [Journey]
    public void TheFollowerAgreesWithTheMasterAndFinishesTheFightWhenItQuits()
    {
        var leader = RaidRoomJourneys.RaidVeteran(player.Backend, "Leader");
        player.Backend.SkipCheckIn(leader);
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "leader")).FullName;
        PeerProcess.Raise(folder, Login, $"{journey.Servers.Url}\n{leader.Email}\n{leader.Key}");
        using var peer = new PeerProcess($"{nameof(RaidPairJourneys)}.{nameof(LeadsTheRaidAndQuitsMidFight)}", folder);
        journey.KeepToWallClock();
        journey.FrameStarting += peer.AssertAlive;

        player.LogInAs(RaidRoomJourneys.RaidVeteran(player.Backend, "Follower"));
        OpenDungeon(player);
        AwaitPeer(peer, RoomMade);
        player.Click("FrmRaidInfo/Join_Btn");
        RaidRoomJourneys.EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);
        journey.Until(() => player.IsShown("FrmRaidUserRoom/Raid_User_ListItem2/RaidUser"));
        Assert.Equal(leader.UserIdx, ms_Raid_LeaderIdx);
        player.Shot("raid-room-pair");
        player.Click("FrmRaidUserRoom/RaidReady_Btn");
        journey.Until(() => ms_Raid_State == RaidState.Room_Ready);

        journey.Until(() => zorGameSystem.Existing is { m_GameState: >= Fight.PlayIng }, 180);
        Assert.False(zorLocalRealGameServer.IsMaster);
        for (var checkpoint = 1; checkpoint <= Checkpoints; checkpoint++)
        {
            var masters = AwaitPeer(peer, $"snapshot-{checkpoint}");
            AwaitAgreement(masters);
            PeerProcess.Raise(folder, $"agreed-{checkpoint}");
        }
        player.Shot("raid-pair-fight");

        AwaitPeer(peer, Quitting);
        journey.Until(() => zorLocalRealGameServer.IsMaster, 120, "the master's part");
        Assert.Equal(ms_UserIdx, ms_Raid_LeaderIdx);
        journey.Until(() => Director.m_GameState >= Fight.PlayFinish, 400, "the end of the fight");
        Assert.Equal(InGameWinType.Win, Director.m_InGameWin);
        journey.Until(() => peer.HasExited);
        peer.AssertAlive();
    }

    /// <summary>The other game: it makes the room, starts when the follower is ready, and quits in the middle.</summary>
    [Journey(IsPeer = true)]
    public void LeadsTheRaidAndQuitsMidFight()
    {
        var folder = PeerProcess.StartersFolder;
        LogInAsTheStartersLeader(folder);

        MakeTheRoom(folder);
        journey.Until(() => ms_RaidUserInfoList is [{ ready: true }], 120, "the follower's ready");
        player.Click("FrmRaidUserRoom/RaidReady_Btn");

        journey.Until(() => zorGameSystem.Existing is { m_GameState: Fight.PlayIng } && Monsters().Any(), 180);
        Assert.True(zorLocalRealGameServer.IsMaster);
        ShowAndAwaitAgreement(1);
        journey.Until(() => Monsters().Any(monster => monster.m_CurHP < monster.GetMaxHP() / 2), 200);
        ShowAndAwaitAgreement(2);
        Assert.Equal(Fight.PlayIng, Director.m_GameState);
        PeerProcess.Raise(folder, Quitting);

        // What this side has sent is all there is to know: the clock stands still while the follower compares.
        void ShowAndAwaitAgreement(int checkpoint)
        {
            journey.Until(() => ClientGameTCPNetwork.Instance.m_SendList.Count == 0, 30, "every packet sent");
            PeerProcess.Raise(folder, $"snapshot-{checkpoint}", Snapshot());
            PeerProcess.AwaitStill(folder, $"agreed-{checkpoint}", PeerPatience);
        }
    }

    /// <summary>
    /// The other game leads the room and idles through its warning, which counts the server's own time down, until
    /// it is sent out. This member, who answered its own warning, is pressing Ready as the room passes to it, and presses again
    /// just after: the button has turned into the leader's Start under the pointer, and neither press starts a raid.
    /// </summary>
    [Journey]
    public void AMemberWhoBecomesLeaderUnderThePointerStartsNoRaidAlone()
    {
        using var peer = JoinTheRoomOf("Leader", "Follower", nameof(IdlesInItsRoomUntilItIsSentOut));
        journey.Until(() => player.IsShown("FrmRaidUserRoom/Raid_User_ListItem2/RaidUser"));

        // This member came in a moment after the leader, so its own warning follows the leader's, and it stays.
        AwaitPeer(peer, Warned);
        journey.Until(() => player.IsShown("FrmRaidRoomOut_Popup"), 9, "this member's own warning");
        player.Click("FrmRaidRoomOut_Popup/Okay_Btn");
        Assert.Equal(0, ms_Raid_NotReadyTime, 1);
        var ready = player.WaitFor("FrmRaidUserRoom/RaidReady_Btn");
        player.Press("FrmRaidUserRoom/RaidReady_Btn");
        journey.Until(() => ms_Raid_LeaderIdx == ms_UserIdx, 30, "the room passing to this member");
        journey.Frames();
        Assert.Equal(Str(Texts.RaidStartButton), player.TextOf("FrmRaidUserRoom/RaidReady_Btn_Label"));
        Assert.True(player.CanClick("FrmRaidUserRoom/RaidReady_Btn"), "the Start is not there to press");
        player.Release();
        Assert.Null(Sight.Obstacle(ready, out var pixel));
        player.ClickAt(pixel);

        journey.Seconds(3);
        Assert.Equal(
            (GameState.RaidReal_UserRoom, RaidState.Room_NotReady),
            (zorMainSystem.CurrentState, ms_Raid_State)
        );
        Assert.Empty(ms_RaidUserInfoList);
        player.Shot("raid-room-passed-on");
        AwaitPeer(peer, Dropped);
        journey.Until(() => peer.HasExited);
        peer.AssertAlive();
    }

    /// <summary>The other game: it makes the room and lets the idle warning run out.</summary>
    [Journey(IsPeer = true)]
    public void IdlesInItsRoomUntilItIsSentOut()
    {
        var folder = PeerProcess.StartersFolder;
        LogInAsTheStartersLeader(folder);
        MakeTheRoom(folder);
        journey.Until(() => ms_RaidUserInfoList.Count == 1, 120, "the member");

        journey.Until(() => player.IsShown("FrmRaidRoomOut_Popup"), 70, "the idle warning");
        Assert.Equal("10", player.TextOf("FrmRaidRoomOut_Popup/Main_Label"));
        player.Shot("raid-idle-warning-leader");
        PeerProcess.Raise(folder, Warned);
        var left = "10";
        journey.Until(
            () =>
            {
                if (player.IsShown("FrmRaidRoomOut_Popup"))
                    left = player.TextOf("FrmRaidRoomOut_Popup/Main_Label");
                return zorMainSystem.CurrentState == GameState.RaidReal_Main;
            },
            // The server allows for the way into the room before it counts, so its dismissal can come some seconds
            // after the warning's count has reached 0.
            30,
            "the dismissal"
        );
        Assert.True(left is "0" or "1", $"sent out with {left} s shown left");
        PeerProcess.Raise(folder, Dropped);
    }

    /// <summary>
    /// The two clear the first raid twice; this member reads the result in English and then in Korean, the other in
    /// Japanese, each with the other's row whole to its friend button. Back on the raid menu, the raid's mission has
    /// counted both wins.
    /// </summary>
    [Journey]
    public void TwoClearARaidTwiceAndEachReadsTheResultInItsLanguage()
    {
        using var peer = JoinTheRoomOf("Okabe", "Kadet", nameof(LeadsTwoRaidsInJapanese));
        ClearWithTheLeader("raid-clear-pair-en");
        player.ChoosesInTheSettings("한국어");
        ClearWithTheLeader("raid-clear-pair-ko");

        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.RaidReal_Main);
        var first = zorTableStage.Instance.m_First_Raid_StageID;
        zorGUI_Raid_MissionReward_ListItem? mission = null;
        journey.Until(() =>
            (
                mission = Sight
                    .NodesAt("FrmRaidMain/MissionReward_Panel")
                    .SelectMany(panel => panel.GetAllBelow<zorGUI_Raid_MissionReward_ListItem>())
                    .FirstOrDefault(row => row.m_StageID == first && row.m_MissionState == MissionState.MissionDoing)
            )
                is not null
        );
        journey.Seconds(1);
        Assert.Equal("2/3", mission!.Node.Require<Label>("Reward_Progress").Text);
        player.Shot("raid-main-two-wins");
        player.AssertMirrorIsFresh();
        AwaitPeer(peer, Quitting);
        journey.Until(() => peer.HasExited);
        peer.AssertAlive();
    }

    /// <summary>The other game: it leads the room, in Japanese, through two raids.</summary>
    [Journey(IsPeer = true)]
    public void LeadsTwoRaidsInJapanese()
    {
        var folder = PeerProcess.StartersFolder;
        LogInAsTheStartersLeader(folder);
        player.ChoosesInTheSettings("日本語");
        MakeTheRoom(folder);
        foreach (var raid in new[] { 1, 2 })
        {
            journey.Until(() => ms_RaidUserInfoList is [{ ready: true }], 120, "the follower's ready");
            player.Click("FrmRaidUserRoom/RaidReady_Btn");
            journey.Until(() => player.IsShown("FrmRaidClear/Grid01"), LongestRaid, "the clear");
            if (raid == 1)
                ReadsTheClear(journey, player, "raid-clear-pair-ja");
            player.Click("FrmRaidClear/Okay_Btn");
            player.WaitForScreen(GameState.RaidReal_UserRoom);
        }
        PeerProcess.Raise(folder, Quitting);
    }

    void ClearWithTheLeader(string shot)
    {
        journey.Until(() => player.IsShown("FrmRaidUserRoom/Raid_User_ListItem2/RaidUser"));
        player.Click("FrmRaidUserRoom/RaidReady_Btn");
        journey.Until(() => ms_Raid_State == RaidState.Room_Ready);
        journey.Until(() => player.IsShown("FrmRaidClear/Grid01"), LongestRaid, "the clear");
        ReadsTheClear(journey, player, shot);
        player.Click("FrmRaidClear/Okay_Btn");
        player.WaitForScreen(GameState.RaidReal_UserRoom);
    }

    /// <summary>Both members have a row; the other's offers friendship by a button that stands whole in the list.</summary>
    static void ReadsTheClear(Journey journey, Player player, string shot)
    {
        journey.Seconds(1.5f);
        var rows = Sight.NodesAt("FrmRaidClear/Grid01").Single().GetAllBelow<zorGUI_Raid_Clear_User_ListItem>();
        Assert.Equal(2, rows.Count);
        var other = rows.Single(row => row.m_UserIdx != ms_UserIdx).Node;
        var button = other.Require("FriendAdd_Btn");
        var area = button.Get<HitArea>()!;
        Assert.True(button.ActiveInTree, "the other member's row offers no friendship");
        Assert.True(
            Stage.VisiblePart(button, area.Box).Size.X >= area.Box.Size.X - 1,
            $"{button.Path} stands cut at the list's edge"
        );
        player.ReadsWhole("FrmRaidClear/Grid01");
        // Each row's plate, the leader's and the plain member's, stands out from the row it lies on.
        foreach (var row in rows)
            player.SeesThePlateStandOut(
                row.Node.Require("Leader_Label") is { ActiveInTree: true } leader
                    ? leader
                    : row.Node.Require("Member_Label")
            );
        if (ms_Languagetype != LanguageType.English)
            player.SeesNoEnglish();
        player.Shot(shot);
    }

    /// <summary>Makes a raid room from the dungeon's entrance and tells the other game that it stands.</summary>
    void MakeTheRoom(string folder)
    {
        OpenDungeon(player);
        player.Click("FrmRaidInfo/Creat_Btn");
        RaidRoomJourneys.EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);
        PeerProcess.Raise(folder, RoomMade);
    }

    void LogInAsTheStartersLeader(string folder)
    {
        var login = PeerProcess.AwaitStill(folder, Login, PeerPatience).Split('\n');
        journey.KeepToWallClock();
        DeviceAccount.Credentials = (login[1], login[2]);
        journey.StartGame(server: login[0]);
        player.PatchToTitle();
        player.Click("BoxCollider");
        player.WaitForScreen(GameState.CharacterSelect);
        player.EnterTheLobby();
    }

    /// <summary>The master stands still meanwhile, so that the packets that this side has yet to apply run out.</summary>
    void AwaitAgreement(string masters)
    {
        for (var frame = 0; frame < AgreementFrames && Snapshot() != masters; frame++)
            journey.Frames();
        Assert.Equal(masters, Snapshot());
    }

    static void OpenDungeon(Player player)
    {
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
    }

    string AwaitPeer(PeerProcess peer, string signal)
    {
        string? text = null;
        journey.Until(
            () =>
            {
                peer.AssertAlive();
                return (text = PeerProcess.Read(peer.Folder, signal)) is not null;
            },
            (float)PeerPatience.TotalSeconds,
            $"the signal {signal}"
        );
        return text!;
    }

    static IEnumerable<zorActor> Monsters() =>
        zorGameSystem.Existing?.m_MonsterList.Where(monster => !monster.IsGone() && monster.m_CurHP > 0) ?? [];

    /// <summary>Every monster that stands, and every player, each with its HP, one a line.</summary>
    static string Snapshot() =>
        string.Join(
            '\n',
            Monsters()
                .Select(monster => $"monster {monster.m_ClientID} {monster.m_TableID} {Maths.Round(monster.m_CurHP)}")
                .Concat(
                    Director
                        .m_PCList.Where(hero => !hero.IsGone())
                        .Select(hero => $"player {hero.m_ClientID} {Maths.Round(hero.m_CurHP)}")
                )
                .Order()
        );

    /// <summary>
    /// Starts the other game as a veteran who leads the raid room, playing the journey named, and joins its room as a
    /// second veteran once it is made.
    /// </summary>
    PeerProcess JoinTheRoomOf(string leaderName, string memberName, string leadersJourney)
    {
        var leader = RaidRoomJourneys.RaidVeteran(player.Backend, leaderName);
        player.Backend.SkipCheckIn(leader);
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "leader")).FullName;
        PeerProcess.Raise(folder, Login, $"{journey.Servers.Url}\n{leader.Email}\n{leader.Key}");
        var peer = new PeerProcess(
            $"{nameof(RaidPairJourneys)}.{leadersJourney}",
            folder,
            withWindow: journey.Window is not null
        );
        journey.KeepToWallClock();
        journey.FrameStarting += peer.AssertAlive;

        player.LogInAs(RaidRoomJourneys.RaidVeteran(player.Backend, memberName));
        OpenDungeon(player);
        AwaitPeer(peer, RoomMade);
        player.Click("FrmRaidInfo/Join_Btn");
        RaidRoomJourneys.EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);
        return peer;
    }
}
