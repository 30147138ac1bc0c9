/*
 * Walks the public instance fields of each built table by reflection and reports numbers that
 * SourceTexts does not know. Zero passes, as it stands for no text.
 */
using System.Collections;
using System.Text.RegularExpressions;

namespace Dronefall.Builder;

/// <summary>Every text number in every table has a text. Such fields are known by their names.</summary>
public sealed partial class TableTextCheck : IContentCheck
{
    public void Check(ContentCatalog content, Problems problems)
    {
        foreach (var (entry, table) in content.Components<zorTableObject>())
        foreach (
            var (field, number) in TextNumbers(table, "")
                .Where(text => text.Number != 0 && !SourceTexts.Has(text.Number))
        )
            problems.Add(entry, $"{field} is {number}, which is no text");
    }

    /// <summary>
    /// Only the end of the name counts, in any case: m_Title_StringIndex and m_StringId match,
    /// m_Index does not.
    /// </summary>
    [GeneratedRegex("string(id|idx|index)?$", RegexOptions.IgnoreCase)]
    private static partial Regex TextField { get; }

    /// <summary>
    /// List items keep the list's field name, so each number in m_TipInfo_StringIndex is tested.
    /// Objects are followed only if their type is in the rules assembly.
    /// </summary>
    static IEnumerable<(string Field, int Number)> TextNumbers(object? value, string field) =>
        value switch
        {
            int number => TextField.IsMatch(field) ? [(field, number)] : [],
            IList list => list.Cast<object>().SelectMany(item => TextNumbers(item, field)),
            not (null or Enum) when value.GetType().Assembly == Repository.Rules => value
                .GetType()
                .GetFields()
                .Where(member => !member.IsStatic)
                .SelectMany(member => TextNumbers(member.GetValue(value), member.Name)),
            _ => [],
        };
}
