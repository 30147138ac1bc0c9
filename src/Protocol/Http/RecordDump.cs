using System.Text.Json.Nodes;

namespace Dronefall.Protocol;

/// <summary>Lays any answer out for the debug log: a line for each record in it, the token left out.</summary>
public static class RecordDump
{
    /// <param name="leftOut">Members that no record of the answer writes to the log.</param>
    public static IEnumerable<string> Lines(HttpResponse.Response answer, params string[] leftOut) =>
        Lines(answer, leftOut, []);

    /// <param name="inlined">
    /// Nested records written on their parent's line: a record after a line break, each key named "member.key"; a list
    /// of records as its entries side by side.
    /// </param>
    /// <param name="form">How nested records are set off from their parent's line, where the answer asks for it.</param>
    public static IEnumerable<string> Lines(
        HttpResponse.Response answer,
        string[] leftOut,
        string[] inlined,
        DumpForm? form = null
    ) => Lines(Members(answer), leftOut, inlined, form ?? new DumpForm());

    /// <summary>
    /// Lays out an answer whose record is made of lists: a line for each list, a list of records written as its
    /// entries side by side.
    /// </summary>
    public static IEnumerable<string> ListLines(HttpResponse.Response answer) =>
        Members(answer)
            .Select(member => member.Value)
            .OfType<JsonObject>()
            .SelectMany(record => record.Where(member => member.Value != null))
            .Select(list => $"\t\t {list.Key} : {ShowList(list.Value)}");

    static JsonObject Members(HttpResponse.Response answer)
    {
        var members = JsonNode.Parse(HttpJson.Write(answer))!.AsObject();
        members.Remove(nameof(answer.result_code));
        members.Remove(nameof(answer.token));
        return members;
    }

    static string? ShowList(JsonNode? value) =>
        value is JsonArray entries && HoldsRecords(entries)
            ? Bracketed(entries.OfType<JsonObject>().Select(entry => $"{{{Pairs(entry)}}}"))
            : Show(value);

    static string Pairs(JsonObject record) =>
        string.Join("\t ", record.Where(member => member.Value != null).Select(m => $"{m.Key} : {Show(m.Value)}"));

    public static string Bracketed<T>(IEnumerable<T>? values) =>
        $"[{string.Concat(values?.Select(value => $"{value}, ") ?? [])}]";

    static IEnumerable<string> Lines(JsonNode? node, string[] leftOut, string[] inlined, DumpForm form)
    {
        if (node is JsonArray rows)
            return rows.SelectMany(row => Lines(row, leftOut, inlined, form));
        if (node is not JsonObject record)
            return [];

        var members = record.Where(member => member.Value != null && !leftOut.Contains(member.Key)).ToList();
        bool IsNested(KeyValuePair<string, JsonNode?> member) =>
            HoldsRecords(member.Value) && !inlined.Contains(member.Key);
        string values = string.Concat(
            members
                .Where(member => !IsNested(member))
                .Select(member =>
                    member.Value is JsonObject inner
                        ? "\n" + Values(inner, leftOut, $"{member.Key}.")
                        : $"\t {member.Key} : {ShowList(member.Value)}"
                )
        );
        IEnumerable<string> NestedLines(KeyValuePair<string, JsonNode?> member) =>
            form.Labelled.TryGetValue(member.Key, out var label)
                ? Lines(member.Value, leftOut, inlined, form)
                    .Select(line => $"\t\t {label} [{line.TrimStart('\t', ' ')}]")
                : Lines(member.Value, leftOut, inlined, form);
        // An answer may write a record's own line after the lines of all its nested records.
        if (form.ValuesLast)
            return members
                .Where(IsNested)
                .SelectMany(NestedLines)
                .Concat(members.Any(member => !IsNested(member)) ? ["\t" + values] : []);
        // Otherwise the record's own values share one line, which stands where the first of them stands among its
        // nested records: an answer that lists its rows before its other members writes the rows first.
        var valuesAt = members.FindIndex(member => !IsNested(member));
        return members.SelectMany(
            (member, place) =>
                place == valuesAt ? ["\t" + values]
                : IsNested(member) ? NestedLines(member)
                : []
        );
    }

    static string Values(JsonObject record, string[] leftOut, string prefix) =>
        string.Concat(
            record
                .Where(member => member.Value != null && !leftOut.Contains(member.Key) && !HoldsRecords(member.Value))
                .Select(member => $"\t {prefix}{member.Key} : {Show(member.Value)}")
        );

    static bool HoldsRecords(JsonNode? node) => node is JsonObject or JsonArray and [JsonObject, ..];

    static string? Show(JsonNode? value) => value is JsonArray list ? Bracketed(list) : value?.ToString();
}

/// <summary>How an answer's dump sets off its nested records.</summary>
/// <param name="ValuesLast">A record's own line follows the lines of its nested records instead of leading them.</param>
/// <param name="Labelled">Nested lists whose rows are each written as "Label [ … ]", by the list's member name.</param>
public sealed record DumpForm(bool ValuesLast = false, IReadOnlyDictionary<string, string>? labelled = null)
{
    public IReadOnlyDictionary<string, string> Labelled { get; } = labelled ?? new Dictionary<string, string>();
}
