/*
 * Checks that lists missing from an answer's JSON read as empty for types marked with
 * AbsentListsEmptyAttribute, and stay null elsewhere. Marked finds those types by reflection over
 * the protocol assembly, so a newly marked record joins the theory by itself. ListsOf picks the
 * fields to check and NullLists builds the JSON that sends each of them as null.
 */
using System.Collections;
using System.Reflection;

namespace Dronefall.Protocol.Tests;

/// <summary>Lists that an answer leaves out, where its callers read them as empty and where they tell them apart.</summary>
public class AbsentListTests
{
    /// <summary>Every answer so marked, and every row declared inside one, with its list members.</summary>
    public static TheoryData<Type> MarkedRecords() => [.. Marked()];

    /// <summary>
    /// Takes concrete classes that carry the mark, themselves or through an enclosing type, and
    /// have at least one list. Those without a public parameterless constructor are passed over.
    /// </summary>
    static IEnumerable<Type> Marked() =>
        typeof(HttpResponse)
            .Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsClass: true } && MarkedWithin(type) && ListsOf(type).Any())
            .Where(type => type.GetConstructor(Type.EmptyTypes) is not null);

    [Fact]
    public void The_mark_covers_the_answers_that_read_a_missing_list_as_empty()
    {
        // The theory below draws its cases from the same search, so an answer that lost its mark
        // would only drop out of it unnoticed. Naming the answers here makes that loss fail.
        var marked = Marked().ToHashSet();
        Type[] answers =
        [
            typeof(HttpResponse.PvpList),
            typeof(HttpResponse.PvpRankLeague),
            typeof(HttpResponse.Vs1RankFriend),
            typeof(HttpResponse.Vs1Start.Result),
            typeof(HttpResponse.TargetEvery.Result),
            typeof(HttpResponse.FriendListNormal),
            typeof(HttpResponse.HonorRankCharacter),
            typeof(HttpResponse.HonorLikeMe.Result),
            typeof(HttpResponse.HonorFirstClan.Result),
            typeof(HttpResponse.MailList),
            typeof(HttpResponse.MailRecvOne.Result),
            typeof(HttpResponse.ChatInfoEquipment.Result),
        ];
        Assert.All(answers, answer => Assert.Contains(answer, marked));
    }

    [Theory]
    [MemberData(nameof(MarkedRecords))]
    public void A_list_left_out_or_sent_as_null_reads_as_empty(Type record)
    {
        foreach (string json in new[] { "{}", NullLists(record) })
        {
            object read = HttpJson.Read(json, record)!;
            // A null value fails the IList check first, so a list left at null cannot pass for an
            // empty one.
            Assert.All(ListsOf(record), list => Assert.Empty(Assert.IsAssignableFrom<IList>(list.GetValue(read))));
        }
    }

    [Fact]
    public void Rows_inside_an_answer_fill_their_lists_and_rows_that_came_keep_them()
    {
        var start = HttpJson.Read<HttpResponse.Vs1Start>("""{"result_code":0,"result":{"nickname":"Rival"}}""")!;
        Assert.Empty(start.result.every_drone_list);
        Assert.Empty(start.result.costume_mission_list);

        // The first row lacks its list and counts 0, while the second keeps the one drone it was
        // sent: filling gaps must not overwrite what arrived.
        var pvp = HttpJson.Read<HttpResponse.PvpInfoEnemy>(
            """{"result_code":0,"result":[{"user_idx":7},{"user_idx":8,"drone_list":[{"drone_id":3}]}]}"""
        )!;
        Assert.Equal([0, 1], pvp.result.Select(row => row.drone_list.Count));
    }

    [Fact]
    public void Objects_left_out_and_lists_of_unmarked_answers_stay_null()
    {
        // The detail popups tell an answer without its record apart, and say so.
        Assert.Null(HttpJson.Read<HttpResponse.TargetEquipmentInfo>("""{"result_code":0}""")!.result);
        Assert.Null(HttpJson.Read<HttpResponse.ChatInfoEquipment>("""{"result_code":0}""")!.result);
        Assert.Null(HttpJson.Read<HttpResponse.EquipmentBeyondList>("""{"result_code":0}""")!.result);
    }

    /// <summary>
    /// For lists named a and b this gives {"a":null,"b":null}.
    /// </summary>
    static string NullLists(Type record) =>
        "{" + string.Join(",", ListsOf(record).Select(list => $"\"{list.Name}\":null")) + "}";

    /// <summary>
    /// Inherited public fields are included. Names starting with m_ are left out because those
    /// members do not travel in the JSON, so no answer could fill them.
    /// </summary>
    static IEnumerable<FieldInfo> ListsOf(Type record) =>
        record
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field =>
                field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>)
            )
            .Where(field => !field.Name.StartsWith("m_", StringComparison.Ordinal));

    /// <summary>
    /// Climbs from a nested type to the types around it, so a mark on Vs1Start also covers
    /// Vs1Start.Result. The inherit flag lets a mark on a base class count too.
    /// </summary>
    static bool MarkedWithin(Type? type)
    {
        for (; type is not null; type = type.DeclaringType)
            if (type.IsDefined(typeof(AbsentListsEmptyAttribute), inherit: true))
                return true;
        return false;
    }
}
