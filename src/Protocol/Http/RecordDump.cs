using System.Text.Json.Nodes;

namespace Dronefall.Protocol;

/// <summary>Lays any answer out for the debug log: a line for each record in it, the token left out.</summary>
public static class RecordDump
{
    public static IEnumerable<string> Lines(HttpResponse.Response answer)
    {
        var members = JsonNode.Parse(HttpJson.Write(answer))!.AsObject();
        members.Remove(nameof(answer.result_code));
        members.Remove(nameof(answer.token));
        return Lines(members);
    }

    public static string Bracketed<T>(IEnumerable<T>? values) =>
        $"[{string.Concat(values?.Select(value => $"{value}, ") ?? [])}]";

    static IEnumerable<string> Lines(JsonNode? node)
    {
        if (node is JsonArray rows)
            return rows.SelectMany(Lines);
        if (node is not JsonObject record)
            return [];

        var members = record.Where(member => member.Value != null).ToLookup(member => HoldsRecords(member.Value));
        string values = string.Concat(members[false].Select(member => $"\t {member.Key} : {Show(member.Value)}"));
        var nested = members[true].SelectMany(member => Lines(member.Value));
        return values == "" ? nested : nested.Prepend("\t" + values);
    }

    static bool HoldsRecords(JsonNode? node) => node is JsonObject or JsonArray and [JsonObject, ..];

    static string? Show(JsonNode? value) => value is JsonArray list ? Bracketed(list) : value?.ToString();
}
