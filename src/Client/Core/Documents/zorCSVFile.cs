/*
 * Keeps a table of text cells in memory, with a map from header name to column number. Rows come
 * from a file, the clipboard or an array of lines through Parse, or one at a time through
 * AddFieldString and AddDataString. The typed getters go through GetString, which finds a cell by
 * field name and row number. Set Divider before adding, loading or saving, since splitting and
 * joining read it at that moment.
 */
using System.Text;

namespace Dronefall.Client;

/// <summary>A delimited text document with a header row. There is no quoting: quotes are dropped and every divider splits.</summary>
public sealed class zorCSVFile
{
    public const string DefalultDivider = ",";
    const int KoreanCodePage = 949;

    readonly List<string[]> m_DataList = [];
    /// <summary>
    /// Keeps the order of insertion, so the header is written back in the order its names were
    /// added.
    /// </summary>
    readonly OrderedDictionary<string, int> m_FieldList = [];

    /// <summary>Written whole between cells; only its first character splits.</summary>
    public string Divider { get; set; } = DefalultDivider;
    public bool Loaded { get; private set; }
    public List<string[]> DataList => m_DataList;
    public int Count => m_DataList.Count;

    /// <summary>Writes a registry the way the authoring tools exchange them: divided by "|", in the Korean code page.</summary>
    public static void Export(string fileName, string header, IEnumerable<string> lines)
    {
        var file = new zorCSVFile { Divider = "|" };
        file.AddFieldString(header);
        foreach (string line in lines)
            file.AddDataString(line.Replace("\n", "").Replace("\r", ""));
        // Code page 949 is not built into .NET, so the encoding is taken straight from the
        // provider.
        file.SaveToCSVFile(fileName, CodePagesEncodingProvider.Instance.GetEncoding(KoreanCodePage));
    }

    public void Clear()
    {
        m_DataList.Clear();
        m_FieldList.Clear();
        Loaded = false;
    }

    public void AddFieldString(string line)
    {
        int column = 0;
        foreach (string name in line.Split(Divider[0], StringSplitOptions.RemoveEmptyEntries))
        {
            // Empty and repeated names take no column: "a,,b,a,c" gives a=0, b=1, c=2.
            if (m_FieldList.TryAdd(name, column))
                column++;
        }
    }

    public void AddDataString(string line) => AddRow(line.Split(Divider[0]));

    public string GetFieldString() => Line(m_FieldList.Keys);

    public string GetDataStringByIndex(int row) => Line(m_DataList[row]);

    /// <summary>
    /// Adds to what is already held and leaves Loaded as it is; the file and clipboard loaders
    /// clear first.
    /// </summary>
    public void LoadFromStrings(string[] lines) => Parse(lines, Divider[0]);

    public bool LoadFromCSVFile(string fileName, Encoding? encoding = null)
    {
        Clear();
        LoadFromStrings(Disk.ReadText(fileName, encoding ?? Encoding.UTF8).Split('\n'));
        return Loaded = true;
    }

    public bool LoadFromClipBoard()
    {
        string text = Clipboard.Text;
        // Returns before Clear, so an empty clipboard leaves the present table untouched.
        if (text == "")
            return false;
        Clear();
        // Cells copied from a spreadsheet are separated by tabs, whatever Divider says.
        Parse(text.Split('\n'), '\t');
        return Loaded = true;
    }

    public bool SaveToCSVFile(string fileName, Encoding? encoding = null)
    {
        Disk.WriteLines(fileName, [GetFieldString(), .. m_DataList.Select(Line)], encoding ?? Encoding.UTF8);
        return true;
    }

    /// <summary>
    /// An unknown field, a row out of range or a row too short for the column gives "".
    /// </summary>
    public string GetString(string field, int row) =>
        m_FieldList.TryGetValue(field, out int column)
            ? m_DataList.ElementAtOrDefault(row)?.ElementAtOrDefault(column) ?? ""
            : "";

    public string GetStringConvertEnter(string field, int row) => GetString(field, row).Replace('@', '\n');

    public float GetFloat(string field, int row) => zorUtils.StrToFloat(GetString(field, row));

    public int GetInt(string field, int row) => zorUtils.StrToInt(GetString(field, row));

    public int GetInt32(string field, int row) => GetInt(field, row);

    /// <summary>
    /// Throws FormatException on an empty or missing cell, as "" is not a boolean.
    /// </summary>
    public bool GetBool(string field, int row) => bool.Parse(GetString(field, row));

    /// <summary>
    /// The divider follows the last cell too: a and b become "a,b,".
    /// </summary>
    string Line(IEnumerable<string> cells) => string.Concat(cells.Select(cell => cell + Divider));

    void AddRow(string[] cells)
    {
        // Split returns at least one cell, so index 0 exists. Dropping rows with an empty first
        // cell also skips the blank line after a final line break; row numbers count the kept
        // rows.
        if (cells[0] != "")
            m_DataList.Add(cells);
    }

    void Parse(string[] lines, char divider)
    {
        // Cleaning comes before splitting. The two characters \n inside a cell become a real line
        // break, which is harmless here because the lines are already separated.
        var rows = Array.ConvertAll(
            lines,
            line => line.Replace("\r", "").Replace("\"", "").Replace(@"\n", "\n").Split(divider)
        );
        // Here an empty name does take a column: "a,,b" puts b at 2, in line with the data cells.
        // The first of two equal names wins.
        foreach (var (column, name) in (rows.FirstOrDefault() ?? []).Index())
            m_FieldList.TryAdd(name, column);
        foreach (string[] cells in rows.Skip(1))
            AddRow(cells);
    }
}
