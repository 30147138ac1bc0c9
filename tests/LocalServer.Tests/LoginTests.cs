/*
 * Follows accounts through login against running servers: a new account from its first login to a
 * finished character, seeded players through the LoginChain, and the exact JSON of the answers.
 * Other tests cover what must be refused or kept private: wrong keys, borrowed tokens, too many
 * new accounts, and secrets in the stored files. State is prepared through Backend or requests and
 * then checked through answers, snapshots or the files themselves. Restart is used where a test
 * must see what was stored rather than what is in memory.
 */
using System.Net;
using System.Net.Http.Json;

namespace Dronefall.LocalServer.Tests;

/// <summary>
/// Runs on the tables from SmallTables.Make, whose few entries the exact counts and indexes below
/// rely on.
/// </summary>
public class LoginTests() : ServerTest(SmallTables.Make())
{
    [Fact]
    public async Task Warming_the_servers_leaves_no_account_behind()
    {
        await Servers.WarmAhead();

        Assert.Null(Backend.Transact(call => call.Documents.Find<Login>("warming")));
        // EMPTY_NICKNAME is the answer to a new account that has no name yet. Had a login been
        // left under this identity, this other key would be refused as wrong.
        Assert.Equal(Code.EMPTY_NICKNAME, NewClient().LogIn("warming", "another key").Code);
    }

    [Fact]
    public void A_new_account_is_named_makes_a_character_and_passes_the_chain()
    {
        SeedMarine("Taken");
        var client = NewClient();

        Assert.Equal(Code.EMPTY_NICKNAME, client.LogIn("me", "secret").Code);
        // Differs from the seeded Taken only in case, so names must be compared without regard to
        // it.
        Assert.Equal(Code.DUPLICATE_NICKNAME, client.Send(new HttpRequest.UserNickname("tAKEN")).Code);
        client.Do(new HttpRequest.UserNickname("별빛"));
        Assert.Equal(0, client.Ask<HttpResponse.UserInfo>(new HttpRequest.UserInfo()).result.selected_character);
        client.Do(new HttpRequest.CharacterInit(1, hair_idx: 1, face_idx: 2));
        client.Do(new HttpRequest.CharacterVs1Set(1));
        client.Do(new HttpRequest.CharacterChoice(1));
        new LoginChain(client).Run();

        // After the restart the name and looks must come from the store. The last check expects
        // hair 1 and face 2 back in that order.
        Restart();
        Assert.Equal("별빛", client.LogIn("me", "secret").result.nickname);
        new LoginChain(client).Run();
        Assert.Equal(
            [1, 2],
            client
                .Ask<HttpResponse.CharacterCustomInfo>(new HttpRequest.CharacterCustomInfo(1))
                .result.Select(part => part.custom_idx)
        );
    }

    [Fact]
    public void A_veteran_with_a_clan_friends_and_a_gathering_ship_passes_the_chain()
    {
        var friend = SeedMarine();
        var veteran = Backend.Edit(
            Backend.SeedVeteran(),
            call =>
            {
                call.Account.Friends[friend.UserIdx] = call.Now;
                call.Account.Info.clan_idx = 1;
                call.Documents.Put(
                    1,
                    new Clan
                    {
                        Record = new() { clan_idx = 1, name = "Kites" },
                        Members = [new() { UserIdx = call.Account.UserIdx }],
                    }
                );
                call.GiveShip(call.Current, SmallTables.Ship).Detail.ship_state = (int)ShipState.GatherMoving;
            }
        );
        // The clock moves 310 seconds on after the ship is set moving and before the login, so the
        // ship has something to show: the last line expects two loads.
        Time.Skip(TimeSpan.FromSeconds(60 + 250));
        var chain = new LoginChain(LogIn(veteran));

        chain.Run();

        // The list comes in pages, here three requests for 120 pieces. DistinctBy keeps a page
        // that was sent twice from making up the number.
        Assert.Equal(120, chain.Pieces.DistinctBy(piece => piece.equipment_idx).Count());
        Assert.Equal(3, chain.Paths.Count(path => path == "/equipment/list/equipindex"));
        Assert.Contains("/clan/members", chain.Paths);
        Assert.Equal(2, Backend.Read(veteran, call => call.Current.Ships[0].Loads.Count));
    }

    [Fact]
    public void The_answers_use_the_keys_and_forms_that_the_game_reads()
    {
        var client = LogIn(SeedMarine());

        // Returns the raw text, so that key order and number forms are compared too. The token is
        // kept on the client for signing the next request, then replaced by T because its value
        // cannot be written into the expected text.
        string Answer(HttpRequest.Request request)
        {
            string text = client.PostText(request.command, client.Sign(request));
            client.Token = HttpJson.Read<HttpResponse.Response>(text)!.token;
            return text.Replace($"\"token\":{client.Token}", "T");
        }

        Assert.Equal("""{"result_code":0,T,"result":"2026-03-04 12:00:00"}""", Answer(new HttpRequest.ServerTime()));
        Assert.Equal(
            """{"result_code":0,T,"cont":1,"result":[]}""",
            Answer(new HttpRequest.EquipmentListEquipindex(1, 1))
        );
        Assert.Equal(
            """{"result_code":0,T,"result":[{"type":1,"amount":20,"charge_time":0}]}""",
            Answer(new HttpRequest.TicketList(1))
        );
        // A refusal carries no result key at all, not an empty one.
        Assert.Equal("""{"result_code":31,T}""", Answer(new HttpRequest.TicketList(2)));
        // With two dollar signs only doubled braces are filled in, so slot 11 gives
        // {"slot_id":11,"equip_idx":"0"}. The ids jump from 7 to 11, and equip_idx is a string
        // while slot_id is a number.
        string slots = string.Join(
            ',',
            new[] { 1, 2, 3, 4, 5, 6, 7, 11, 12, 13, 14, 15 }.Select(slot =>
                $$"""{"slot_id":{{slot}},"equip_idx":"0"}"""
            )
        );
        Assert.Equal(
            $$"""{"result_code":0,T,"result":[{{slots}}]}""",
            Answer(new HttpRequest.EquipmentListSlots(1, 2))
        );
    }

    [Fact]
    public void A_wrong_key_or_token_gets_no_token_and_leaves_the_owner_logged_in()
    {
        var (owner, thief) = (SeedMarine("Owner"), SeedMarine("Thief"));
        var (ownersGame, thiefsGame) = (LogIn(owner), LogIn(thief));
        string before = Snapshot(owner);

        var wrongKey = NewClient().LogIn(owner.AuthId, "guess");
        // The thief keeps its own valid token but names the owner as the user, so the token has to
        // be checked against the user it was given to.
        thiefsGame.UserIdx = owner.UserIdx;
        var foreignToken = thiefsGame.Send(new HttpRequest.UserNickname_change("Stolen"));

        Assert.Equal((Code.FAIL_PUBLISHER_ACCOUNT_CHECK, 0), (wrongKey.Code, wrongKey.token));
        Assert.Equal((Code.INVALID_TOKEN, 0), (foreignToken.Code, foreignToken.token));
        Assert.Equal(before, Snapshot(owner));
        // The owner's client logged in before both attempts, and its session must have outlived
        // them.
        ownersGame.Do(new HttpRequest.UserInfo());
    }

    /// <summary>By the game's login and by the store's, which makes a game account too.</summary>
    [Fact]
    public async Task An_address_makes_only_so_many_accounts_while_others_and_old_accounts_go_on()
    {
        using var log = new HostLog();
        var client = NewClient();
        for (int made = 0; made < new ServerLimits().AccountsPerAddress; made++)
            Assert.Equal(Code.EMPTY_NICKNAME, client.LogIn($"new {made}", "key").Code);

        // The loop has spent the address's whole allowance, so the next new identity fails here
        // and at the store alike. An existing account still gets in, and the same identity
        // succeeds from 127.0.0.2.
        Assert.Equal(Code.FAIL, client.LogIn("one too many", "key").Code);
        using var store = TestClient.From(IPAddress.Loopback);
        var registration = new { email = "more@example.org", password = "key" };
        var refused = await store.PostAsJsonAsync(LocalServers.StoreUrlOf(Servers.Url) + "/login", registration);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal(Code.EMPTY_NICKNAME, client.LogIn("new 0", "key").Code);
        using var neighbour = new TestClient(Servers.GameUrl, IPAddress.Parse("127.0.0.2"));
        Assert.Equal(Code.EMPTY_NICKNAME, neighbour.LogIn("one too many", "key").Code);
        // Two refusals, one by each login, leave a single entry for the address.
        Assert.Single(log.Of(Limit.NewAccounts, "127.0.0.1"));
    }

    [Fact]
    public void Neither_the_key_nor_a_token_is_stored_in_the_clear_and_only_the_owner_may_read_what_is()
    {
        var client = NewClient();
        client.LogIn("me", "a-very-private-key");
        client.Send(new HttpRequest.ServerTime());
        // Moves the servers to another data folder, so the files in Folder are no longer in use
        // when read. The new folder lies inside Folder, but GetFiles does not descend into it.
        Restart(Options with { DataFolder = Path.Combine(Folder, "elsewhere") });

        foreach (var file in Directory.GetFiles(Folder))
        {
            var stored = File.ReadAllBytes(file).AsSpan();
            Assert.Equal(-1, stored.IndexOf("a-very-private-key"u8));
            Assert.Equal(-1, stored.IndexOf(System.Text.Encoding.ASCII.GetBytes($"{client.Token}")));
        }
        // Unix file modes cannot be read on Windows, where GetUnixFileMode throws.
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode Others =
            UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        // The mask keeps just the bits named above: 0700 leaves nothing and passes, while 0750
        // leaves group read and execute and fails.
        foreach (var path in new[] { Folder, Path.Combine(Folder, "server.db"), Path.Combine(Folder, "session.key") })
            Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(path) & Others);
    }

    [Fact]
    public void A_taken_port_or_database_is_reported_in_plain_words()
    {
        // Has a data folder of its own, so only the port clashes. Options unchanged names the
        // folder that the running servers hold.
        var samePort = Options with { DataFolder = Path.Combine(Folder, "second"), Port = new Uri(Servers.Url).Port };

        Assert.Contains("--port", Assert.Throws<ServerStartException>(() => LocalServers.Start(samePort)).Message);
        Assert.Contains("in use", Assert.Throws<ServerStartException>(() => LocalServers.Start(Options)).Message);
    }
}

/// <summary>
/// Runs the same LoginChain for both kinds of seeded player without the small tables, so that
/// content too large or varied for them is covered, including a veteran with at least 200 pieces of
/// equipment over all characters.
/// </summary>
public class BuiltContentTests : ServerTest
{
    [Fact]
    public void Both_seeds_pass_the_chain_on_the_games_own_tables()
    {
        new LoginChain(LogIn(SeedMarine())).Run();
        var veteran = Backend.SeedVeteran();
        new LoginChain(LogIn(veteran)).Run();
        Assert.True(Backend.Read(veteran, call => call.Account.Characters.Sum(owner => owner.Equipment.Count)) >= 200);
    }
}
