using System.Text.Json.Nodes;

namespace Dronefall.Protocol;

/// <summary>Lays any answer out for the debug log: a line for each record in it, the token left out.</summary>
public static class RecordDump
{
    /// <param name="leftOut">Members that no record of the answer writes to the log.</param>
    public static IEnumerable<string> Lines(HttpResponse.Response answer, params string[] leftOut)
    {
        var members = JsonNode.Parse(HttpJson.Write(answer))!.AsObject();
        members.Remove(nameof(answer.result_code));
        members.Remove(nameof(answer.token));
        return Lines(members, leftOut);
    }

    public static string Bracketed<T>(IEnumerable<T>? values) =>
        $"[{string.Concat(values?.Select(value => $"{value}, ") ?? [])}]";

    static IEnumerable<string> Lines(JsonNode? node, string[] leftOut)
    {
        if (node is JsonArray rows)
            return rows.SelectMany(row => Lines(row, leftOut));
        if (node is not JsonObject record)
            return [];

        var members = record
            .Where(member => member.Value != null && !leftOut.Contains(member.Key))
            .ToLookup(member => HoldsRecords(member.Value));
        string values = string.Concat(members[false].Select(member => $"\t {member.Key} : {Show(member.Value)}"));
        var nested = members[true].SelectMany(member => Lines(member.Value, leftOut));
        return values == "" ? nested : nested.Prepend("\t" + values);
    }

    static bool HoldsRecords(JsonNode? node) => node is JsonObject or JsonArray and [JsonObject, ..];

    static string? Show(JsonNode? value) => value is JsonArray list ? Bracketed(list) : value?.ToString();
}
