using System.Diagnostics;
using System.Text.RegularExpressions;
using Dronefall.Tests;
using Xunit.Abstractions;
using zo;

namespace Dronefall.LocalServer.Tests;

/// <summary>
/// The server as its own program, killed as a crash kills it: at random just after a raid's clear, a clan battle's end
/// and a clan raid's end are reported, and between two writes of each one's booking. Read from the database after the
/// kill, each end is booked whole or not at all; the game's retry of an end is answered from what was booked, and books
/// nothing twice.
/// </summary>
public sealed class KilledServerTests : IDisposable
{
    const int Rounds = 8;
    const int Damage = 10;
    const int TopDamage = 900;
    const string BattleEnd = "/clan/battle/end";
    const string ClanRaidEnd = "/clan/raid/end";
    static readonly TimeSpan Soon = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// A zone in which it is about noon now, for the program and the test's own books alike: a clan battle's day turns
    /// at local midnight, and a fight of the day before ends booking nothing, so a round that straddled one would fail.
    /// </summary>
    static readonly TimeZoneInfo Zone = AtNoon();

    readonly ITestOutputHelper output;
    readonly string folder = Directory.CreateTempSubdirectory("dronefall-killed-").FullName;
    ServerOptions options;
    readonly Party party;

    /// <summary>Ends on the same server just before, so that those of the party are not its first.</summary>
    readonly Party warmer;

    public KilledServerTests(ITestOutputHelper output)
    {
        this.output = output;
        options = new()
        {
            DataFolder = Path.Combine(folder, "server"),
            SamplePlayers = true,
            ResidentPilots = true,
            Clock = new ZonedClock(Zone),
        };
        (party, warmer) = Seed();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Two raiders, an attacker of a clan battle and its defender, and a member of a clan with a raid.</summary>
    sealed record Party(
        SeededAccount Master,
        SeededAccount Member,
        int RaidStage,
        SeededAccount Attacker,
        int Kites,
        int Enemy,
        ulong Defender,
        SeededAccount Fighter,
        int FighterType,
        int Larks,
        int ClanRaidStage,
        int BossHp
    );

    /// <summary>What each end books, in every document that it books into, as the database holds it.</summary>
    sealed record Standing(
        (int Points, string Holdings)[] Raiders,
        bool FightOpen,
        int AttackerPoints,
        int Contribution,
        int DefenderFlags,
        int FighterPoints,
        string FighterHoldings,
        int BossHp,
        int Score,
        ulong FighterNow
    );

    [Fact]
    public void Ends_killed_at_random_just_after_their_reports_are_booked_whole_or_not_at_all_and_retried_once()
    {
        int seed = Environment.TickCount;
        var random = new Random(seed);
        var booked = new Dictionary<string, int>
        {
            ["raid"] = 0,
            ["battle"] = 0,
            ["clan raid"] = 0,
        };
        int answered = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var before = Prepare();
            var delay = random.NextDouble() * Soon;
            Round played;
            using (var server = new ServerProcess(folder, zone: Zone))
            {
                using (var warm = new Round(server, warmer))
                    warm.EndAll();
                played = new Round(server, party);
                var battle = played.Report(BattleEnd);
                var clanRaid = played.Report(ClanRaidEnd);
                played.ReportTheClear();
                var clock = Stopwatch.StartNew();
                SpinWait.SpinUntil(() => clock.Elapsed >= delay);
                server.Kill();
                played.Answered(battle, clanRaid);
            }

            var killed = Read();
            var found = new Dictionary<string, bool>
            {
                ["raid"] = RaidBooked(before, killed),
                ["battle"] = BattleBooked(before, killed),
                ["clan raid"] = ClanRaidBooked(before, killed),
            };
            foreach (var (end, isBooked) in found)
                booked[end] += isBooked ? 1 : 0;
            Assert.True(found["battle"] || played.Answers[BattleEnd] == null, "an answered end is booked");
            Assert.True(found["clan raid"] || played.Answers[ClanRaidEnd] == null, "an answered end is booked");
            answered += played.Answers.Values.Count(answer => answer != null);
            RetryBothEnds(played, before);
            played.Dispose();
        }
        output.WriteLine(
            $"Seed {seed}: of {Rounds} kills within {Soon.TotalMilliseconds} ms of the reports, "
                + string.Join(", ", booked.Select(end => $"{end.Value} found the {end.Key} booked"))
                + $"; the rest found it not booked at all. {answered} HTTP ends were answered before the kill."
        );
    }

    [Theory]
    [InlineData(ServerOptions.RaidClear)]
    [InlineData(BattleEnd)]
    [InlineData(ClanRaidEnd)]
    public void An_end_killed_between_two_writes_of_its_booking_is_not_booked_and_a_retry_books_it_once(string booking)
    {
        var before = Prepare();
        Round played;
        using (var server = new ServerProcess(folder, booking, Zone))
        {
            played = new Round(server, party);
            if (booking == ServerOptions.RaidClear)
                played.ReportTheClear();
            else
                played.Report(booking);
            server.WaitFor(ServerOptions.PausedIn(booking));
            server.Kill();
        }

        var killed = Read();
        Assert.False(RaidBooked(before, killed));
        Assert.False(BattleBooked(before, killed));
        Assert.False(ClanRaidBooked(before, killed));
        if (booking != ServerOptions.RaidClear)
            RetryBothEnds(played, before);
        played.Dispose();
    }

    /// <summary>
    /// Sends each HTTP end again as the game does after a lost answer, to the server started again: it is answered as
    /// it was booked, or booked now, once either way.
    /// </summary>
    void RetryBothEnds(Round played, Standing before)
    {
        HttpResponse.Response battle,
            clanRaid;
        using (var server = new ServerProcess(folder, zone: Zone))
        {
            battle = played.Retry(server, BattleEnd);
            clanRaid = played.Retry(server, ClanRaidEnd);
        }
        var after = Read();
        Assert.Equal(Code.SUCCESS, battle.Code);
        Assert.True(BattleBooked(before, after));
        int contribution = ClanRules.BattleContribution(won: true);
        Assert.Equal(
            (before.AttackerPoints + contribution, before.Contribution + contribution, before.DefenderFlags - 1),
            (after.AttackerPoints, after.Contribution, after.DefenderFlags)
        );

        var result = Assert.Single(((HttpResponse.ClanRaidEnd)clanRaid).result);
        Assert.True(ClanRaidBooked(before, after));
        Assert.Equal(
            (before.BossHp - Damage, before.Score + Damage, Damage, after.FighterPoints - before.FighterPoints),
            (after.BossHp, after.Score, result.score, result.clan_point)
        );
    }

    /// <summary>The raid: every member's points and draws, booked together or not at all.</summary>
    static bool RaidBooked(Standing before, Standing after) =>
        Booked(
            "The raid's clear",
            [
                .. before
                    .Raiders.Zip(after.Raiders)
                    .SelectMany(
                        (pair, member) =>
                            new[]
                            {
                                ($"member {member}'s points", pair.First.Points != pair.Second.Points),
                                ($"member {member}'s draws", pair.First.Holdings != pair.Second.Holdings),
                            }
                    ),
            ]
        );

    static bool BattleBooked(Standing before, Standing after) =>
        Booked(
            "The clan battle's end",
            [
                ("the fight's close", before.FightOpen && !after.FightOpen),
                ("the attacker's clan points", after.AttackerPoints != before.AttackerPoints),
                ("its clan's contribution", after.Contribution != before.Contribution),
                ("the defender's flag", after.DefenderFlags != before.DefenderFlags),
            ]
        );

    static bool ClanRaidBooked(Standing before, Standing after) =>
        Booked(
            "The clan raid's end",
            [
                ("the boss's health", after.BossHp != before.BossHp),
                ("the fighter's score", after.Score != before.Score),
                ("the stage's release", before.FighterNow != 0 && after.FighterNow == 0),
                ("the fighter's clan points", after.FighterPoints != before.FighterPoints),
                ("the fighter's drops", after.FighterHoldings != before.FighterHoldings),
            ]
        );

    static bool Booked(string end, (string Part, bool Moved)[] parts)
    {
        Assert.True(
            parts.All(part => part.Moved) || !parts.Any(part => part.Moved),
            $"{end} is booked in part: "
                + string.Join(", ", parts.Select(part => $"{part.Part} {(part.Moved ? "booked" : "not")}"))
        );
        return parts[0].Moved;
    }

    Backend Open() => new(options);

    static TimeZoneInfo AtNoon()
    {
        int hours = 12 - DateTime.UtcNow.Hour;
        // The zone of this fixed offset from UTC, which its name writes with the opposite sign.
        string name = hours == 0 ? "Etc/GMT" : $"Etc/GMT{(hours > 0 ? "-" : "+")}{Math.Abs(hours)}";
        return TimeZoneInfo.FindSystemTimeZoneById(name);
    }

    sealed class ZonedClock(TimeZoneInfo zone) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => zone;
    }

    /// <summary>Two parties; every clan battle that they fight is against the same clan and the same defender.</summary>
    (Party, Party) Seed()
    {
        using var backend = Open();
        options = options with { Tables = backend.Tables };
        var defender = backend.SeedVeteran("Plover");
        backend.Edit(
            defender,
            call => call.Account.ClanDefence = [.. call.Current.Drones.Select(drone => drone.drone_id).Take(3)]
        );
        SeededAccount[][] players =
        [
            [.. new[] { "Kestrel", "Wren", "Harrier", "Lark" }.Select(name => backend.SeedVeteran(name))],
            [.. new[] { "Osprey", "Robin", "Merlin", "Finch" }.Select(name => backend.SeedVeteran(name))],
        ];
        foreach (var raider in players.SelectMany(party => party[..2]))
            backend.Edit(raider, ClearTheStory);
        return backend.Transact(call =>
        {
            Account Of(SeededAccount seeded) => call.FindAccount(seeded.UserIdx)!;
            var owls = call.FoundClan("Owls", 1, Of(defender));
            owls.Record.level = ClanRules.BattleLevel;
            var stages = call.Table<zorTableStage>().m_Stage;
            var desert = stages.First(stage =>
                stage is { m_Type: StageType.ClanRaid_Desert, m_Stage_id: 1, m_Division: 1 }
            );
            var parties = players
                .Select(
                    (party, place) =>
                    {
                        var (master, member, attacker, fighter) = (party[0], party[1], party[2], party[3]);
                        var own = call.FoundClan($"Kites{place}", 1, Of(attacker));
                        own.Record.level = ClanRules.BattleLevel;
                        return new Party(
                            master,
                            member,
                            stages.Where(stage => stage.m_Type == StageType.Raid_Real).Min(stage => stage.m_Index),
                            attacker,
                            own.Record.clan_idx,
                            owls.Record.clan_idx,
                            defender.UserIdx,
                            fighter,
                            Of(fighter).Info.selected_character,
                            call.FoundClan($"Larks{place}", 1, Of(fighter)).Record.clan_idx,
                            desert.m_Index,
                            (int)call.Table<zorTableMonster>().GetMonsterByID(desert.m_Boss_ID)!.m_HP
                        );
                    }
                )
                .ToList();
            return (parties[0], parties[1]);
        });
    }

    /// <summary>Whatever a raid asks of its players, a story cleared to its end holds.</summary>
    static void ClearTheStory(Call call)
    {
        foreach (var character in call.Account.Characters)
        foreach (
            var stage in call.Table<zorTableStage>().m_Stage.Where(stage => stage.m_Type == StageType.Dungeon_Episode)
        )
            character.Stars[stage.m_Index] = 3;
    }

    /// <summary>Readies each party's ends to be reported, as their starts leave them, and reads the party's books.</summary>
    Standing Prepare()
    {
        using (var backend = Open())
            backend.Transact(call =>
            {
                foreach (var ready in new[] { party, warmer })
                    Ready(call, ready);
            });
        return Read();
    }

    static void Ready(Call call, Party party)
    {
        Account Of(SeededAccount seeded) => call.FindAccount(seeded.UserIdx)!;
        foreach (var raider in new[] { party.Master, party.Member })
            call.ActFor(Of(raider)).RaidTickets().Amount = 10;
        // Whatever else the day matched, the party's clan meets the defender's.
        call.ActFor(Of(party.Attacker)).TurnClanBattleDay();
        foreach (var (one, other) in new[] { (party.Kites, party.Enemy), (party.Enemy, party.Kites) })
            if (call.FindClan(one)!.Battle.Against(other) is null)
                call.FindClan(one)!.Battle.Matches.Add(new() { ClanIdx = other });
        Of(party.Attacker).ClanFight = new()
        {
            Target = party.Defender,
            TargetClan = party.Enemy,
            Day = call.ClanBattleDayIndex(),
            Started = true,
        };
        call.FindClan(party.Enemy)!.Battle.Against(party.Kites)!.Of(party.Defender).Held = ClanRules.FlagsPerMember;
        call.FindClan(party.Larks)!.Raid.Stages =
        [
            new()
            {
                StageType = (int)StageType.ClanRaid_Desert,
                StageIdx = party.ClanRaidStage,
                RemainHp = party.BossHp,
                Fighter = party.Fighter.UserIdx,
                FighterCharacter = party.FighterType,
                Started = call.Now,
            },
        ];
    }

    /// <summary>The party's books.</summary>
    Standing Read()
    {
        using var backend = Open();
        return backend.Transact(call =>
        {
            Account Of(SeededAccount seeded) => call.FindAccount(seeded.UserIdx)!;
            (int, string) Raider(SeededAccount seeded) => (Of(seeded).Shown!.RaidPoints, Holdings(Of(seeded)));
            var (kites, larks) = (call.FindClan(party.Kites)!, call.FindClan(party.Larks)!);
            var stage = larks.Raid.Stages.Single();
            return new Standing(
                [Raider(party.Master), Raider(party.Member)],
                Of(party.Attacker).ClanFight != null,
                Of(party.Attacker).Info.clan_point,
                kites.Record.contribution_week,
                call.FindClan(party.Enemy)!.Battle.Against(party.Kites)!.Find(party.Defender)!.Held,
                Of(party.Fighter).Info.clan_point,
                Holdings(Of(party.Fighter)),
                stage.RemainHp,
                larks.Raid.Standings.Find(row => row.UserIdx == party.Fighter.UserIdx)?.Score ?? 0,
                stage.Fighter
            );
        });
    }

    /// <summary>Where the draws of a raid and a clan raid go: the current character's gold, gear and materials.</summary>
    static string Holdings(Account player) =>
        $"{player.Shown!.Gold} {player.Shown.Equipment.Count} {HttpJson.Write(player.Shown.Inventory)}";

    /// <summary>
    /// The players of one start of the server, logged in: the raiders in a battle just begun, the attacker and the
    /// fighter with their ends signed and ready to send.
    /// </summary>
    sealed class Round : IDisposable
    {
        readonly Party party;
        readonly Dictionary<string, (TestClient Client, HttpRequest.AccountRequest Request, string Body)> ends;
        readonly TestClient[] games;
        readonly WireSocket master;
        readonly WireSocket member;

        public Round(ServerProcess server, Party party)
        {
            this.party = party;
            var (masterGame, memberGame) = (LogIn(server, party.Master), LogIn(server, party.Member));
            int port = int.Parse(
                masterGame.Ask<HttpResponse.ServerListRaid>(new HttpRequest.ServerListRaid()).result[0].port
            );
            (master, member) = (Raider(port, masterGame), Raider(port, memberGame));
            master.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = party.RaidStage, open = true });
            member.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = party.RaidStage });
            master.Expect<RRoomJoinNoti>();
            member.Ask<RRoomReadyRes>(new RRoomReadyReq());
            Both<RRoomReadyNoti>();
            master.Send(new RRoomStartReq());
            Both<RRoomStartNoti>();
            master.Send(new RPlayLoadingDoneReq());
            member.Send(new RPlayLoadingDoneReq());
            Both<RPlayLoadingDoneNoti>();

            var (attacker, fighter) = (LogIn(server, party.Attacker), LogIn(server, party.Fighter));
            games = [masterGame, memberGame, attacker, fighter];
            ends = new()
            {
                [BattleEnd] = Signed(attacker, new HttpRequest.ClanBattleEnd(is_win: 1)),
                [ClanRaidEnd] = Signed(fighter, new HttpRequest.ClanRaidEnd(party.FighterType, Damage)),
            };
        }

        /// <summary>The answers that came before the kill, without their tokens; null where none came.</summary>
        public Dictionary<string, string?> Answers { get; } = [];

        /// <summary>Sends an end at once, on a connection already open.</summary>
        public Task<string> Report(string path)
        {
            var (client, _, body) = ends[path];
            return Task.Run(() => client.PostText(path, body));
        }

        public void ReportTheClear() =>
            master.Send(
                new RPlayEndReq
                {
                    clear = true,
                    end_info =
                    {
                        new() { user_idx = party.Master.UserIdx, damage = TopDamage },
                        new() { user_idx = party.Member.UserIdx, damage = Damage },
                    },
                }
            );

        /// <summary>Reports every end and waits for each to be answered.</summary>
        public void EndAll()
        {
            var (battle, clanRaid) = (Report(BattleEnd), Report(ClanRaidEnd));
            ReportTheClear();
            Both<RPlayEndNoti>();
            Assert.All(
                new[] { battle, clanRaid },
                answer =>
                    Assert.StartsWith("{\"result_code\":0,", answer.Wait(WireSocket.Patience) ? answer.Result : "")
            );
        }

        /// <summary>Notes which of the ends reported were answered before the server died.</summary>
        public void Answered(Task<string> battle, Task<string> clanRaid)
        {
            foreach (var (path, report) in new[] { (BattleEnd, battle), (ClanRaidEnd, clanRaid) })
            {
                try
                {
                    Answers[path] = WithoutToken(report.Wait(WireSocket.Patience) ? report.Result : null);
                }
                catch (AggregateException error) when (error.InnerException is HttpRequestException or IOException)
                {
                    Answers[path] = null;
                }
            }
        }

        /// <summary>The same request again, to the server started anew; an answer that came before must come again.</summary>
        public HttpResponse.Response Retry(ServerProcess server, string path)
        {
            var (client, request, body) = ends[path];
            client.GameUrl = server.GameUrl;
            string text = client.PostText(path, body);
            if (Answers.GetValueOrDefault(path) is { } first)
                Assert.Equal(first, WithoutToken(text));
            return (HttpResponse.Response)HttpJson.Read(text, CommandInfo.At(request.command)!.Response)!;
        }

        public void Dispose()
        {
            master.Dispose();
            member.Dispose();
            foreach (var game in games)
                game.Dispose();
        }

        static TestClient LogIn(ServerProcess server, SeededAccount account) =>
            new TestClient(server.GameUrl).LogIn(account);

        static WireSocket Raider(int port, TestClient game)
        {
            var socket = WireSocket.Connect(port);
            socket.Ask<AuthRes>(game.ConnectionLogin());
            socket.Ask<RLoginRes>(new RLoginReq());
            return socket;
        }

        static (TestClient, HttpRequest.AccountRequest, string) Signed(
            TestClient client,
            HttpRequest.AccountRequest request
        ) => (client, request, client.Sign(request));

        static string? WithoutToken(string? answer) =>
            answer == null ? null : Regex.Replace(answer, "\"token\":-?[0-9]+", "\"token\":0");

        void Both<T>()
            where T : WireMessage
        {
            master.Expect<T>();
            member.Expect<T>();
        }
    }
}
