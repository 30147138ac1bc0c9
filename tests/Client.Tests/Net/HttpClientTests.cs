/*
 * Runs HttpNetwork and its transport against an HttpListener on loopback, and checks what is sent,
 * which handler gets the answer and how the queue goes on after a failure. A test may first plan
 * answers, then calls Send_ methods and runs Frames to let the exchanges finish. Meanwhile the
 * Serve task notes each request in received and replies with the next planned answer, or with a
 * bare token when none is planned. Transport errors collect in errors and log lines in log. The
 * address, token, user, clock and log switch are static, so the tests depend on the constructor
 * and Dispose setting them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;

namespace Dronefall.Client.Tests;

/// <summary>The game-server client against a real listener on loopback.</summary>
public sealed class HttpClientTests : TableTest
{
    readonly HttpListener listener = new();
    /// <summary>
    /// Filled by the Serve task while the test reads it, hence a concurrent queue. A request is
    /// noted before it is answered, so it is here by the time its handler runs.
    /// </summary>
    readonly ConcurrentQueue<(string Method, string Address, string Body)> received = [];
    /// <summary>
    /// Taken one for each request, in order of arrival. An action that does nothing leaves its
    /// request without an answer, which plays a silent server.
    /// </summary>
    readonly ConcurrentQueue<Action<HttpListenerResponse>> plannedAnswers = [];
    readonly SteppedClock time = new();
    /// <summary>
    /// An entry is null when the error was raised with no request in flight; a failed or timed-out
    /// exchange gives its request.
    /// </summary>
    readonly List<HttpProtobuf.RequestData?> errors = [];
    readonly StringBuilder log = new();
    readonly zorMainSystem main;
    readonly HttpNetwork network;

    public HttpClientTests()
    {
        // Port 0 makes the system pick a free port. The probe must be closed before the listener
        // starts on the same port, so its block ends first.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            zorGlobalData.ms_server_URL = $"http://{probe.LocalEndpoint}";
        }
        // HttpListener takes only prefixes that end in a slash, while the client's own address is
        // kept without one.
        listener.Prefixes.Add(zorGlobalData.ms_server_URL + "/");
        listener.Start();
        Task.Run(Serve);

        Clock.Wall = time;
        InFlight.Patience = TimeSpan.FromSeconds(10);
        Install(new zorTableTip());
        (HttpNetwork.ms_Token, zorGlobalData.ms_UserIdx, zorMainSystem.ms_ShutDown) = (100, 42, false);
        main = new Node("Main").Add<zorMainSystem>();
        main.Enabled = false;
        network = new Node("Network").Add<HttpNetwork>();
        network.SetURL(zorGlobalData.ms_server_URL);
        network.m_Http.OnRequestError += (_, request) => errors.Add(request);
        Log.Written += NoteLine;
    }

    public override void Dispose()
    {
        listener.Close();
        // The event is static: left subscribed, this instance would be kept alive and go on
        // collecting the lines of later tests.
        Log.Written -= NoteLine;
        Clock.Wall = TimeProvider.System;
        zorGlobalData.ms_WriteLog = false;
        base.Dispose();
    }

    [Fact]
    public void Every_sender_posts_its_arguments_to_its_path_and_its_handler_gets_the_answer()
    {
        // The loop below would pass just as well over a shortened list; the fixed count catches a
        // command that is lost, and has to change when one is added.
        Assert.Equal(312, CommandInfo.All.Count);
        // The charge query goes out as a GET with an empty body, so the checks on POST and on body
        // members cannot hold for it. The test of the bodies sends it instead.
        foreach (var command in CommandInfo.All.Where(command => command.Path != ChargeQuery.Path))
        {
            var sender = typeof(HttpNetwork).GetMethod($"Send_{command.Type}")!;
            // The last parameter is the handler, which is passed separately.
            var parameters = sender.GetParameters()[..^1];
            HttpResponse.Response? answer = null;
            // One handler for the base answer type serves senders that ask for their own answer
            // type. Invoke accepts it only as long as the delegate type is contravariant.
            HttpNetwork.OnResponseEvent<HttpResponse.Response> handler = response => answer = response;

            sender.Invoke(network, [.. parameters.Select(SampleFor), handler]);
            Frames(2);

            // Taking the request out leaves the queue empty, so the next round meets its own
            // request.
            Assert.True(received.TryDequeue(out var request));
            Assert.Equal(("POST", command.Path), (request.Method, request.Address));
            Assert.Equal((command.Type, command.Response), (answer!.Command, answer.GetType()));
            var body = JsonNode.Parse(request.Body)!.AsObject();
            foreach (var parameter in parameters)
            {
                // Names are compared without underscores or case, and "_c_" in a member counts as
                // a single underscore. Single fails both when an argument is missing from the body
                // and when two members could stand for it.
                var member = body.Single(pair =>
                    pair.Key.Replace("_c_", "_")
                        .Replace("_", "")
                        .Equals(Unprefixed(parameter.Name!), StringComparison.OrdinalIgnoreCase)
                );
                // Compared as text, so a number and a string holding the same digits both pass; an
                // empty list must arrive as [].
                Assert.Equal(
                    SampleFor(parameter) is Array ? "[]" : $"{SampleFor(parameter)}",
                    member.Value!.ToString()
                );
            }
        }
    }

    /// <summary>A sender's argument named as its member is with "a" before it ("aCostume_id") stands for that member.</summary>
    static string Unprefixed(string parameter) =>
        parameter is ['a', var next, ..] && char.IsUpper(next) ? parameter[1..].Replace("_", "") : parameter;

    /// <summary>
    /// The nine requests are queued while the token is still 100, yet the second leaves with 101
    /// and the third with 102: the token is put in when a request leaves, not when it is queued. A
    /// null list stays null in the body instead of becoming an empty one.
    /// </summary>
    [Fact]
    public void Bodies_keep_their_own_order_and_each_leaves_with_the_newest_token()
    {
        network.Send_ServerCdn("token", null);
        network.Send_PlayEpisodeStart(2, 7, [10002], 1, null);
        network.Send_TutorialDone(3, 101, null);
        network.Send_PvpPositionSet(2, 1101, 5, null);
        network.Send_PlayOutpostStart(2, 7, null);
        network.Send_HonorRankDrone(1, 10, null);
        network.Send_InventoryDrone_exp(1, 9, [new() { id = 4, amount = 2 }], null);
        network.Send_InventoryDrone_exp(1, 9, null, null);
        network.Send_InternalItemCharge("a&b=c", 1, 1, "o", 1, "pack 1", 1, -5, "s", null);
        // Two frames for each of the nine requests, which go out one after another.
        Frames(18);

        Assert.Equal(
            [
                """{"empty_value":"token"}""",
                """{"token":101,"user_idx":42,"episode_idx":7,"booster_list":[10002],"character_type":2,"betting":1}""",
                """{"token":102,"user_idx":42,"tutorial_idx":101,"character_type":3}""",
                """{"token":103,"user_idx":42,"character_type":2,"position":5,"drone_id":1101}""",
                """{"token":104,"user_idx":42,"stage_idx":7,"character_type":2}""",
                """{"token":105,"user_idx":42,"character_type":0,"begin":1,"end":10}""",
                """{"token":106,"user_idx":42,"character_type":1,"drone_id":9,"material_list":[{"id":4,"amount":2}]}""",
                """{"token":107,"user_idx":42,"character_type":1,"drone_id":9,"material_list":null}""",
                "",
            ],
            received.Select(request => request.Body)
        );
        // The charge query carries its arguments in the address, so the characters that would
        // break it apart are escaped: & as %26, = as %3D and a space as %20.
        Assert.Equal(
            (
                "GET",
                "/internal/item/charge?username=a%26b%3Dc&count=1&serverid=1&orderid=o&platform=1&productid=pack%201&store=1&time=-5&sign=s"
            ),
            (received.Last().Method, received.Last().Address)
        );
        // The ninth answer brought 109. The charge query sends no token, but the one in its answer
        // is still taken over.
        Assert.Equal(109, HttpNetwork.ms_Token);
    }

    /// <summary>Sent aside, a request still writes its sender's note on its arguments.</summary>
    [Fact]
    public void A_background_request_and_a_windows_request_of_one_command_each_get_their_own_answer()
    {
        plannedAnswers.Enqueue(response => Answer(response, """{"token":201,"result":[1]}"""));
        plannedAnswers.Enqueue(response => Answer(response, """{"token":202,"result":[2]}"""));
        List<int>? background = null,
            window = null;
        zorGlobalData.ms_WriteLog = true;

        network.Aside(() => network.Send_MissionListCompleteRewarded(0, answer => background = answer.result));
        network.Send_MissionListCompleteRewarded(1, answer => window = answer.result);
        Frames(6);

        // Answers are planned in order of arrival, so the request sent aside, made first, gets the
        // first one. If both shared one handler, one of the two lists would stay null.
        Assert.Equal([1], background);
        Assert.Equal([2], window);
        Assert.Contains("Send HTTP MissionListCompleteRewarded</color> \t    character_type: 0", log.ToString());
    }

    [Fact]
    public void A_check_sent_aside_after_a_windows_request_of_one_command_leaves_the_window_its_answer()
    {
        plannedAnswers.Enqueue(response => Answer(response, """{"token":201,"result_code":0}"""));
        plannedAnswers.Enqueue(response => Answer(response, """{"token":202,"result_code":191}"""));
        plannedAnswers.Enqueue(response => Answer(response, """{"token":203,"result_code":0}"""));
        List<int> window = [],
            check = [];

        // The three answers go out as 0, 191, 0 in the order of sending. The window's handlers
        // must see both zeros and the check only the 191, although the check was sent while a
        // window's request of the same command was waiting.
        network.Send_ServerDungeon(1, answer => window.Add(answer.result_code));
        network.Aside(() => network.Send_ServerDungeon(9, answer => check.Add(answer.result_code)));
        network.Send_ServerDungeon(2, answer => window.Add(answer.result_code));
        Frames(9);

        Assert.Equal([0, 0], window);
        Assert.Equal([191], check);
    }

    [Fact]
    public void A_failed_exchange_holds_the_queue_until_the_same_request_is_resent()
    {
        plannedAnswers.Enqueue(response => Answer(response, "", status: 500));
        List<string> handled = [];
        // Two ordinary requests of one command share one handler, the latest. Both are still sent,
        // and after the resend both answers reach "info", never "replaced".
        network.Send_UserInfo(_ => handled.Add("replaced"));
        network.Send_UserInfo(_ => handled.Add("info"));
        Frames(5);
        Assert.Equal("/user/info", Assert.Single(errors)!.m_HttpCommand);
        // The second request is still waiting: only the failed one has reached the server.
        Assert.Single(received);

        var stays = false;
        network.CallBack_RequestError(null!, ref stays, aOK: true);
        Frames(5);

        // The resend repeats the method, address and body, token included. The third request
        // received is the one that was held back.
        Assert.Equal(received.ElementAt(0), received.ElementAt(1));
        Assert.Equal(["info", "info"], handled);
        // Declining the resend shuts the game down instead of trying again.
        network.CallBack_RequestError(null!, ref stays, aOK: false);
        Assert.True(zorMainSystem.ms_ShutDown);
    }

    /// <summary>
    /// Made, the transport holds an empty request as the one in flight, so an error raised before anything was sent
    /// names it; only an answer queued leaves none.
    /// </summary>
    [Fact]
    public void Before_the_first_request_the_one_in_flight_is_an_empty_request()
    {
        // Assigned, not added: this drops the handler the constructor added, which would note the
        // same request a second time and fail the check for a single entry.
        network.m_Http.OnRequestError = (_, request) => errors.Add(request);
        network.m_Http.DoRequestError();
        var pending = Assert.Single(errors);
        Assert.Equal(("", "", ""), (pending?.m_HttpCommand, pending?.m_Data, pending?.m_Token));
    }

    [Fact]
    public void A_resend_after_the_answer_came_sends_nothing_again()
    {
        List<string> handled = [];
        network.Send_UserInfo(_ => handled.Add("info"));
        Frames(5);

        // With the answer already handled there is nothing in flight to repeat, so neither a
        // second request nor a second call of the handler may follow.
        network.m_Http.ReSend();
        Frames(5);

        Assert.Single(received);
        Assert.Equal(["info"], handled);
    }

    /// <summary>
    /// The first request gets an answer that cannot be read and the second gets none. In the lobby
    /// the second must still time out, which shows that the bad answer did not leave the watch on
    /// time switched off; at the title it never does.
    /// </summary>
    [Theory]
    [InlineData(zorGameDefines.GameState.Title, 0)]
    [InlineData(zorGameDefines.GameState.Lobby, 1)]
    public void From_the_lobby_on_a_silent_server_times_out_once_even_after_a_bad_answer(
        zorGameDefines.GameState state,
        int timeOuts
    )
    {
        main.m_GameState = state;
        plannedAnswers.Enqueue(response => Answer(response, "<html>"));
        plannedAnswers.Enqueue(_ => { });
        network.Send_ServerTime(null);
        Frames(2);
        // Drops what the unreadable answer raised, so that only errors of the silent request are
        // counted.
        errors.Clear();
        InFlight.Patience = null;
        network.Send_ServerTime(null);
        Frames();

        // The limit lies above 20.9 seconds and is reached at 21. The stepped clock makes this
        // exact without real waiting, and the five frames after the limit show that the error is
        // not raised again.
        time.Now += TimeSpan.FromSeconds(20.9);
        Frames(2);
        Assert.Empty(errors);
        time.Now += TimeSpan.FromSeconds(0.1);
        Frames(5);
        Assert.Equal(timeOuts, errors.Count(request => request != null));
    }

    /// <summary>
    /// The cases are an empty text, a JSON null, a text cut off midway, something that is not JSON,
    /// and JSON whose result is a list where user info has an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"result_code":0,"tok""")]
    [InlineData("<html>")]
    [InlineData("""{"token":9,"result":[1]}""")]
    public void An_unusable_answer_lifts_the_lock_and_the_queue_goes_on(string text)
    {
        zorGlobalData.ms_WriteLog = true;
        plannedAnswers.Enqueue(response => Answer(response, text));
        List<string> handled = [];

        network.Send_UserInfo(_ => handled.Add("info"));
        network.Send_ServerTime(_ => handled.Add("time"));
        Frames(4);

        Assert.Equal(["time"], handled);
        Assert.Single(Errors);
        // An unusable answer has already arrived, so an error raised for it names no request, and
        // there is nothing to resend.
        Assert.All(errors, Assert.Null);
        Assert.Contains("HideLock.", log.ToString());
    }

    /// <summary>
    /// The exception must stop at the transport: its message becomes the one error line, and the
    /// next request is still sent and handled.
    /// </summary>
    [Fact]
    public void A_failing_handler_writes_its_error_line_and_the_queue_goes_on()
    {
        List<string> handled = [];

        network.Send_UserInfo(_ => throw new InvalidOperationException("The handler broke"));
        network.Send_ServerTime(_ => handled.Add("time"));
        Frames(4);

        Assert.Equal(["time"], handled);
        Assert.Equal(["The handler broke"], Errors);
        Assert.Empty(TakeProblems());
        Assert.All(errors, Assert.Null);
    }

    [Fact]
    public void The_debug_log_shows_an_exchange_but_not_its_token()
    {
        plannedAnswers.Enqueue(response => Answer(response, """{"token":987654,"result":{"cash":31}}"""));
        zorGlobalData.ms_WriteLog = true;
        bool? queuedBeforeTheLine = null;
        // Keeps the first verdict: other lines leave the value null, and the first line with "Send
        // HTTP" fixes it. True means the request was already queued when its line was written.
        void WatchSendLine(LogLevel level, string line) =>
            queuedBeforeTheLine ??= line.Contains("Send HTTP") ? !network.m_Http.IsIdle() : null;
        Log.Written += WatchSendLine;

        network.Send_UserInfo(null);
        // Removed before the frames run, so only lines written during the call itself are judged.
        Log.Written -= WatchSendLine;
        Frames(2);

        Assert.True(queuedBeforeTheLine);
        // (?s) lets the dots run across line ends, so the three texts may stand on different lines
        // but must come in this order.
        Assert.Matches("(?s)Send HTTP UserInfo.*Recv HTTP UserInfo.*cash : 31", log.ToString());
        Assert.DoesNotContain("987654", log.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sends_note_on_its_arguments_is_written_only_while_the_log_is_on(bool logIsOn)
    {
        zorGlobalData.ms_WriteLog = logIsOn;

        network.Send_MailList(3, null);

        Assert.Equal(logIsOn, log.ToString().Contains("Send HTTP MailList</color> Character_type : 3"));
        Assert.Equal(logIsOn, log.ToString().Contains("Send HTTP"));
    }

    [Fact]
    public void The_debug_log_writes_a_ranked_look_by_its_numbers_alone()
    {
        zorGlobalData.ms_WriteLog = true;
        new HttpResponse.HonorFirstClan
        {
            result = new()
            {
                character_type = 3,
                costume_id = 77,
                equip_list = [new() { slot_id = 1, item_id = 5005 }],
                custom = [new() { custom_type = 1, custom_idx = 9 }],
            },
        }.Print();

        Assert.Contains("costume_id : 77", log.ToString());
        Assert.DoesNotContain("5005", log.ToString());
        Assert.DoesNotContain("custom_idx", log.ToString());
    }

    [Fact]
    public void The_debug_log_writes_a_story_runs_gains_by_what_they_are_and_its_clear_on_one_line()
    {
        zorGlobalData.ms_WriteLog = true;
        new HttpResponse.PlayEpisodeNova
        {
            nova_group = 4,
            result =
            [
                new()
                {
                    episode_idx = 7,
                    rate = 250,
                    ticket = 1,
                },
            ],
        }.Print();
        HttpResponse.PlayEpisodeEnd.Result run = new()
        {
            drop =
            [
                new()
                {
                    item_type = 8,
                    item_id = 11,
                    amount = 1,
                    item_idx = "x1",
                    awaken_type = 2,
                    option = [new() { index = 9 }],
                },
            ],
            nova_fail =
            [
                new()
                {
                    item_type = 2,
                    item_id = 0,
                    amount = 50,
                },
            ],
            nova_ticket = 1,
            nova_rate = 30,
            clear = new() { gold = 300, exp = 12 },
        };
        new HttpResponse.PlayEpisodeEnd { result = run }.Print();
        // With clear null the second print ends after the drop and nova_fail lines. No closing
        // line follows, although nova_ticket and nova_rate are still set.
        run.clear = null!;
        new HttpResponse.PlayEpisodeRepeatEnd { result = run }.Print();

        Assert.Equal(
            [
                "\t\t nova_group : 4\t episode_idx : 7\t rate : 250\t ticket : 1",
                "\t\t item_type : 8\t item_id : 11\t amount : 1",
                "\t\t item_type : 2\t item_id : 0\t amount : 50",
                "\t\t nova_ticket : 1\t nova_rate : 30\t clear.gold : 300\t clear.exp : 12",
                "\t\t item_type : 8\t item_id : 11\t amount : 1",
                "\t\t item_type : 2\t item_id : 0\t amount : 50",
            ],
            log.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
        );
    }

    void NoteLine(LogLevel level, string line) => log.AppendLine(line);

    /// <summary>
    /// Each plain argument gets its position plus 11, so the first is 11 and the second 12, and two
    /// swapped arguments show up in the body. A generic list type gets an empty array of its
    /// element type.
    /// </summary>
    static object SampleFor(ParameterInfo parameter) =>
        parameter.ParameterType switch
        {
            { IsGenericType: true } list => Array.CreateInstance(list.GenericTypeArguments[0], 0),
            var plain => Convert.ChangeType(parameter.Position + 11, plain),
        };

    /// <summary>
    /// Answers one request at a time until Dispose closes the listener, which makes the wait for
    /// the next one throw and ends the task. The token counts requests, planned answers included,
    /// so the third request gets 103 even after two planned ones.
    /// </summary>
    async Task Serve()
    {
        for (int token = 101; ; token++)
        {
            var exchange = await listener.GetContextAsync();
            var request = exchange.Request;
            received.Enqueue(
                (request.HttpMethod, request.RawUrl!, await new StreamReader(request.InputStream).ReadToEndAsync())
            );
            if (plannedAnswers.TryDequeue(out var planned))
                planned(exchange.Response);
            else
                Answer(exchange.Response, $$"""{"token":{{token}}}""");
        }
    }

    static void Answer(HttpListenerResponse response, string text, int status = 200)
    {
        (response.StatusCode, response.KeepAlive) = (status, false);
        // Returns only when the whole text has been sent. Keep-alive is off, so the connection
        // ends with the answer and each exchange starts on a new one.
        response.Close(Encoding.UTF8.GetBytes(text), willBlock: true);
    }

    sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
