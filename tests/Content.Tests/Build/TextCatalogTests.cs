/*
 * Parses small CSV texts into a TextCatalog and checks the cells, the numbers given to rows
 * without one, and the faults reported by file and line. Names and numbers must be unique across
 * all files of a catalog, not just within one.
 */
using Dronefall.TextFiles;

namespace Dronefall.Content.Tests;

public sealed class TextCatalogTests
{
    const string Header = "name,number,english,korean\n";

    [Fact]
    public void CellsAreUnquotedAndFallBackToEnglish()
    {
        // Doubled quotes become one, and the backslash and n in the cell become a line break.
        // Hello has no Korean cell, so its English is returned.
        var catalog = new TextCatalog([
            ("A.csv", Header + "# greetings\nHello,5,\"Well, \"\"hi\"\"\\nthere\"\nBye,6,Bye,안녕"),
        ]);
        Assert.Equal(["Well, \"hi\"\nthere", "안녕"], catalog.Rows.Select(row => row.In("korean")));
    }

    [Fact]
    public void AnAssignedNumberDoesNotDependOnOtherTexts()
    {
        // The number cell is empty, so the catalog assigns one, which must stay the same whatever
        // rows or files surround it.
        var alone = new TextCatalog([("A.csv", Header + "Hello,,Hello")]);
        var among = new TextCatalog([("B.csv", Header + "Aaa,,First\nHello,,Hello"), ("A.csv", Header + "Bye,6,Bye")]);
        Assert.Equal(alone.Find("Hello")!.Number, among.Find("Hello")!.Number);
    }

    [Theory]
    [InlineData("Hello,6,Again", "A.csv:2")]
    [InlineData("Other,5,Again", "A.csv:2")]
    [InlineData("Other,five,Text", "five")]
    [InlineData("Other,6,", "English")]
    [InlineData("Other,6,One, two, three", "comma")]
    [InlineData("Other,6,\"Open", "quote")]
    [InlineData("no name,6,Text", "no name")]
    public void AFaultyRowIsReportedAtItsLine(string row, string hint)
    {
        var catalog = new TextCatalog([("A.csv", Header + "Hello,5,Hello"), ("B.csv", Header + "\n" + row)]);
        var problem = Assert.Single(catalog.Problems);
        Assert.Equal(("B.csv", 3), (problem.File, problem.Line));
        Assert.Contains(hint, problem.Message);
    }
}
