/*
 * Turns text into records as the caller enumerates them: Read cuts the text into lines and Split
 * scans each kept line into cells. Lines are cut before quotes are considered, so a quoted cell
 * cannot span a line break. A quote still open at the end of its line is flagged in the record,
 * and the caller decides what that means.
 */
using System.Text;

namespace Dronefall.TextFiles;

/// <summary>Splits comma-separated text into records. Blank lines and lines that begin with # are skipped.</summary>
public static class Csv
{
    public sealed record Record(int Line, IReadOnlyList<string> Cells, bool HasOpenQuote);

    public static IEnumerable<Record> Read(string text)
    {
        var lines = text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            // Skipped lines still advance the index, so the number matches the line in the file,
            // counted from 1.
            if (!string.IsNullOrWhiteSpace(lines[index]) && !lines[index].StartsWith('#'))
                yield return Split(lines[index], index + 1);
        }
    }

    static Record Split(string line, int number)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            // Must come before the single-quote case, which would close the cell. The first quote
            // of a pair is appended and i++ passes the second: "a ""b"", c",d gives the cells a
            // "b", c and d.
            if (quoted && line.AsSpan(i).StartsWith("\"\""))
                cell.Append(line[i++]);
            else if (line[i] == '"' && (quoted || cell.Length == 0))
                quoted = !quoted;
            else if (line[i] == ',' && !quoted)
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
                cell.Append(line[i]);
        }
        cells.Add(cell.ToString());
        return new Record(number, cells, quoted);
    }
}
