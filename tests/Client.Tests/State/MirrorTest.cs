/*
 * Runs each test against emptied static game state, a clock stopped at Noon and an in-memory
 * server. The constructor clears the state and then puts in the user and character that tests rely
 * on, while Dispose clears it again and gives back the system clock. A test that sends requests
 * calls Connect first, queues bodies with PlanAnswers and reads back through Requests what the
 * server received.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Net;
using System.Reflection;
using System.Text.Json.Nodes;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The base of tests that start from an empty mirror with a level 1 Marine in play, and a scripted server.</summary>
public abstract class MirrorTest : TableTest
{
    protected static readonly DateTime Noon = new(2030, 5, 20, 12, 0, 0);

    readonly ScriptedServer server = new();

    /// <summary>
    /// The emptying comes first, since it would also remove the character added at the end.
    /// </summary>
    protected MirrorTest()
    {
        EmptyMirror();
        Clock.Wall = new StoppedClock();
        Http.Handler = server;
        InFlight.Patience = TimeSpan.FromSeconds(10);
        ms_UserIdx = 7;
        ms_Userinfo = new();
        ms_LastSelect_CharacterID = (int)PCType.Marine;
        ms_CharacterList.Add(new() { character_type = (int)PCType.Marine, level = 1 });
    }

    /// <summary>The path and body of each request so far.</summary>
    protected (string Path, JsonNode? Body)[] Requests => [.. server.Received];

    public override void Dispose()
    {
        EmptyMirror();
        Clock.Wall = TimeProvider.System;
        Log.Enabled = TCPProtobuf.ms_WriteLog = true;
        base.Dispose();
    }

    /// <summary>Answers beyond the planned ones are plain successes. Null stands for a missing file.</summary>
    protected void PlanAnswers(params string?[] bodies)
    {
        // Bodies are used up in the order requests arrive, whatever path they ask for.
        foreach (var body in bodies)
            server.Planned.Enqueue(body);
    }

    /// <summary>
    /// Members come without a leading comma: Answer(31) gives {"result_code":31,"token":1}, and a
    /// member text is joined on after a comma.
    /// </summary>
    protected static string Answer(int code = 0, string members = "") =>
        $$"""{"result_code":{{code}},"token":1{{(members == "" ? "" : ",")}}{{members}}}""";

    protected static void Connect(GameState screen = GameState.Lobby)
    {
        Install(new zorTableTip());
        var main = new Node("Main").Add<zorMainSystem>();
        (main.Enabled, main.m_GameState) = (false, screen);
        new Node("Network").Add<HttpNetwork>();
    }

    /// <summary>A language table with only these texts.</summary>
    protected static zorLanguage UseTexts(params (int Number, string English)[] texts)
    {
        // The rows fill in only the English text, so the language must be English for them to be
        // found.
        ms_Languagetype = LanguageType.English;
        return new Node("Language").Add(
            new zorLanguage
            {
                m_Language =
                [
                    .. texts.Select(text => new zorLanguage.Language
                    {
                        m_Index = text.Number,
                        m_English = text.English,
                    }),
                ],
            }
        );
    }

    static void EmptyMirror()
    {
        Clear();
        // Replaceable public lists are emptied in place; arrays are skipped because their size is
        // fixed, and readonly fields are left alone.
        foreach (var field in typeof(zorGlobalData).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (!field.IsInitOnly && field.GetValue(null) is IList { IsFixedSize: false } kept)
                kept.Clear();
        // Clear keeps the measured gap, so it is set back to unmeasured here.
        ms_ServerTimeGap = TimeSpan.MinValue;
        ms_SkillPoint_Episode = ms_SkillPoint_Pvp = ms_SkillPoint_Raid = 0;
        (ms_SupplyInfo, ms_ShipListIndex, ms_GameChecking, ms_Languagetype) = (new(), new(), false, LanguageType.None);
    }

    sealed class StoppedClock : TimeProvider
    {
        /// <summary>
        /// With UTC as the local zone, local time is Noon too, whatever the machine's own zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(Noon, TimeSpan.Zero);
    }

    sealed class ScriptedServer : HttpMessageHandler
    {
        public ConcurrentQueue<string?> Planned { get; } = [];
        public ConcurrentQueue<(string, JsonNode?)> Received { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            var sent = request.Content is null ? null : JsonNode.Parse(await request.Content.ReadAsStringAsync(cancel));
            Received.Enqueue((request.RequestUri!.AbsolutePath.Replace("/game/", "/"), sent));
            // The result of TryDequeue, not a null check, tells an empty queue from a planned
            // null: the first gives a plain success, the second a 404.
            var body = Planned.TryDequeue(out var planned) ? planned : Answer();
            return body is null ? new(HttpStatusCode.NotFound) : new() { Content = new StringContent(body) };
        }
    }
}
