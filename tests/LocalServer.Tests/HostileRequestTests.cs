/*
 * Sweeps the server's commands with JSON bodies built by reflection from each request type. Bodies
 * lists the variants of one request, Mild and Extremes turn a member's type into JSON text, and
 * MembersOf and ElementOf tell them what a type holds. The one test posts every body as the same
 * logged-in player and checks that the result code is a defined one. It also counts how many
 * requests got past the first checks, since a sweep that is turned away at the door would prove
 * little.
 */
using System.Collections;
using System.Reflection;

namespace Dronefall.LocalServer.Tests;

/// <summary>
/// Every command that has a handler, found as the server finds them, with each member of its request at its extremes:
/// the server answers each with a result code, and no handler throws.
/// </summary>
public sealed class HostileRequestTests : ServerTest
{
    const int LongText = 4000;
    const int LongList = 3000;

    /// <summary>
    /// The test writes token and user_idx into each body itself, so listing them again would give
    /// the JSON the same key twice. The names are left out of nested types too.
    /// </summary>
    static readonly string[] Unsent = ["command", "token", "user_idx"];

    [Fact]
    public void No_command_throws_whatever_its_members_hold()
    {
        var client = LogIn(Backend.SeedVeteran());
        int sent = 0,
            reached = 0;
        foreach (var command in CommandInfo.All.Where(Handlers.Has))
        foreach (var members in Bodies(command.Request))
        {
            // Kept from before the request, so that it can be put back after a login has answered;
            // otherwise the requests that follow would carry another account's token.
            int token = client.Token;
            // Each member's text brings its own leading comma, so a request without members still
            // gives valid JSON.
            var answer = client.Post(command.Path, $"{{\"token\":{token},\"user_idx\":{client.UserIdx}{members}}}");
            Assert.True(Enum.IsDefined(answer.Code), $"{command.Path} answered {answer.result_code}");
            // A login's token is the account's that it logged in, not the sweeping player's.
            if (command.Request == typeof(HttpRequest.AuthLogin))
                client.Token = token;
            sent++;
            reached += answer.Code is Code.ERROR_PARAMETER or Code.INVALID_TOKEN ? 0 : 1;
        }
        // Integer division: of 101 requests, 51 must get further than a parameter or token
        // refusal.
        Assert.True(reached > sent / 2, $"only {reached} of {sent} requests reached their handler");
    }

    /// <summary>Every member mild; each member at each of its extremes with the others mild; all at their highest.</summary>
    static IEnumerable<string> Bodies(Type request)
    {
        var members = MembersOf(request);
        string Body(Func<PropertyInfo, string> value) =>
            string.Concat(members.Select(member => $",\"{member.Name}\":{value(member)}"));

        yield return Body(member => Mild(member.PropertyType));
        // Relies on the order that Extremes keeps, lowest first and highest last. For a text the
        // last is the long run of nines, for a list the one with 3,000 elements.
        yield return Body(member => Extremes(member.PropertyType, depth: 0).Last());
        yield return Body(member => Extremes(member.PropertyType, depth: 0).First());
        // One member leaves its mild value at a time, so a failure points at that member. A
        // request with an int and a bool gives 3 + 5 + 2 = 10 bodies.
        foreach (var varied in members)
        foreach (var extreme in Extremes(varied.PropertyType, depth: 0))
            yield return Body(member => member == varied ? extreme : Mild(member.PropertyType));
    }

    static PropertyInfo[] MembersOf(Type type) =>
        [
            .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(member => !Unsent.Contains(member.Name)),
        ];

    /// <summary>
    /// The order of the cases matters: bool is a primitive too and would otherwise be written as 1.
    /// Nothing bounds the recursion, so a request type must not contain itself.
    /// </summary>
    static string Mild(Type type) =>
        type switch
        {
            _ when type == typeof(string) => "\"1\"",
            _ when type == typeof(bool) => "true",
            _ when type.IsPrimitive || type.IsEnum => "1",
            _ when ElementOf(type) is { } element => $"[{Mild(element)}]",
            _ =>
                $"{{{string.Join(',', MembersOf(type).Select(member => $"\"{member.Name}\":{Mild(member.PropertyType)}"))}}}",
        };

    /// <summary>From the lowest to the highest, with texts that would mean something to SQL or to a path.</summary>
    static string[] Extremes(Type type, int depth) =>
        type switch
        {
            _ when type == typeof(int) || type.IsEnum => ["-2147483648", "-1", "0", "1000000", "2147483647"],
            _ when type == typeof(long) => ["-9223372036854775808", "0", "9223372036854775807"],
            _ when type == typeof(ulong) => ["0", "18446744073709551615"],
            _ when type == typeof(float) || type == typeof(double) => ["-3.4E38", "0", "3.4E38"],
            _ when type == typeof(bool) => ["false", "true"],
            _ when type == typeof(string) =>
            [
                "\"\"",
                "\"-1\"",
                "\"'; DROP TABLE documents; --\"",
                "\"../../server.db\"",
                "\"99999999999999999999\"",
                $"\"{new string('9', LongText)}\"",
            ],
            _ when ElementOf(type) is { } element =>
            [
                "[]",
                $"[{string.Join(',', depth < 2 ? Extremes(element, depth + 1) : [Mild(element)])}]",
                $"[{string.Join(',', Enumerable.Repeat(Mild(element), LongList))}]",
            ],
            _ =>
            [
                "{}",
                .. depth < 2 ? [Record(type, member => Extremes(member, depth + 1).Last())] : Array.Empty<string>(),
            ],
        };

    /// <summary>
    /// Writes an object with a value chosen by each member's type. Extremes calls it with its own
    /// highest value one level deeper, and stops doing so at depth 2, which keeps nested types from
    /// multiplying.
    /// </summary>
    static string Record(Type type, Func<Type, string> value) =>
        $"{{{string.Join(',', MembersOf(type).Select(member => $"\"{member.Name}\":{value(member.PropertyType)}"))}}}";

    /// <summary>
    /// A string is a sequence of characters and must be ruled out first. An array gives its element
    /// type and List&lt;int&gt; gives int; null means that the type is written as a single value or
    /// an object. A type with two generic arguments, such as a dictionary, would make
    /// SingleOrDefault throw.
    /// </summary>
    static Type? ElementOf(Type type) =>
        type != typeof(string) && type.IsAssignableTo(typeof(IEnumerable))
            ? type.IsArray
                ? type.GetElementType()
                : type.GetGenericArguments().SingleOrDefault()
            : null;
}
