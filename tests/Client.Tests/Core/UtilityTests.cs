/*
 * Checks the client's small helpers one at a time: headings and snapping, stripping a model,
 * version numbers, lists kept in the settings, CSV and XML reading, and effects cut by quality
 * level. The tests do not build on one another; each makes its own input, calls the helper
 * directly and compares the result. Many of the inputs sit right beside a limit or are malformed,
 * because the handling of such cases is what callers depend on.
 */
using System.Xml.Linq;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class UtilityTests : TableTest
{
    /// <summary>
    /// The directions are 45 degrees apart, so each covers 22.5 degrees to either side: 22.4 is
    /// still Up and 22.6 is RightUp. The circle closes at the top, where 340 lies only 20 degrees
    /// short of a full turn and is Up again.
    /// </summary>
    [Theory]
    [InlineData(0, PlayerControlDir.Up)]
    [InlineData(22.4f, PlayerControlDir.Up)]
    [InlineData(22.6f, PlayerControlDir.RightUp)]
    [InlineData(90, PlayerControlDir.Right)]
    [InlineData(180, PlayerControlDir.Down)]
    [InlineData(225, PlayerControlDir.LeftDown)]
    [InlineData(340, PlayerControlDir.Up)]
    public void AHeadingMapsToTheNearestControlDirection(float yaw, PlayerControlDir expected)
    {
        var heading = Rotations.Yaw(yaw) * Vector3.Forward;
        Assert.Equal(expected, DirctionToPlayerControlDir(heading));
        // The enum value is also the index into the vector table, so the two must keep the same
        // order. A swapped entry would lie more than 22.5 degrees away from the heading.
        Assert.InRange(Maths.Angle(heading, ms_PlayerControlDirVector[(int)expected]), 0, 22.5f);
    }

    [Fact]
    public void StrippingAModelToItsSkeletonTakesOffOnlyTheShownSkinnedParts()
    {
        // The root carries a skin of its own to show that it is kept. Hand hangs below a bone, so
        // the search has to go deeper than the direct children, and the bone must survive the loss
        // of its child.
        var model = new Node("Model");
        model.Add<SkinRenderer>();
        var bone = new Node("Bip001", model);
        var body = new Node("Body", model).Add<SkinRenderer>();
        var hand = new Node("Hand", bone).Add<SkinRenderer>();
        var spare = new Node("Spare", model).Add<SkinRenderer>();
        spare.Node.SetActive(false);

        zorUtils.RemoveSkinnedMeshParts(model);
        Frames();

        Assert.True(body.Node.IsGone());
        Assert.True(hand.Node.IsGone());
        Assert.False(spare.Node.IsGone());
        Assert.False(bone.IsGone());
        Assert.False(model.IsGone());
    }

    /// <summary>
    /// A zero vector has no angle, so the answer has to be a fixed one: the same as for yaw 0.
    /// </summary>
    [Fact]
    public void NoHeadingAtAllCountsAsUp() =>
        Assert.Equal(PlayerControlDir.Up, DirctionToPlayerControlDir(Vector3.Zero));

    /// <summary>
    /// The result lies from 0 to under 360, so a heading to the left gives 270 and not -90. The
    /// last case points a hair to the left, about 359.99994 degrees, and must come out as 0 rather
    /// than as nearly a full turn.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, 270)]
    [InlineData(0, -1, 180)]
    [InlineData(-0.000001f, 1, 0)]
    public void AHeadingTurnsClockwiseFromZeroToUnderAFullTurn(float x, float z, float expected) =>
        Assert.InRange(zorUtils.ContAngle(Vector3.Forward, new(x, 0, z)), expected, expected + 0.001f);

    /// <summary>
    /// With a step of 90 the nearest multiple wins: 30 lies below the midpoint of 45 and goes to 0,
    /// 50 goes to 90, 120 is 30 away from 90, and 150 is 30 away from 180.
    /// </summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(50, 90)]
    [InlineData(120, 90)]
    [InlineData(150, 180)]
    public void SnappingKeepsTheLengthAndTheSide(float tilt, float snapped)
    {
        var result = zorUtils.SnapTo(Tilted(tilt), 90);
        // The input has length 2, so a distance near zero to the snapped vector proves the
        // direction and the length together.
        Assert.InRange(Vector3.Distance(Tilted(snapped), result), 0, 0.001f);

        static Vector3 Tilted(float degrees) => Rotations.FromAngles(degrees, 0, 0) * Vector3.Up * 2;
    }

    [Fact]
    public void VersionsPackTheirLastFourParts()
    {
        // Each part takes 16 bits with the last part lowest, so "1.2" is 1 * 65536 + 2. Four parts
        // fill the 64 bits, which is why the leading 1 of "1.2.3.4.5" drops out, and 65536 is the
        // first value too large for a part.
        Assert.Equal(0x0001_0002UL, zorUtils.GetVersionString("1.2"));
        Assert.Equal(zorUtils.GetVersionString(2, 3, 4, 5), zorUtils.GetVersionString("1.2.3.4.5"));
        Assert.Throws<FormatException>(() => zorUtils.GetVersionString("1.65536"));
    }

    [Fact]
    public void ASettingsListIgnoresButKeepsWhatIsNoMember()
    {
        App.Settings.SetText("marks", "|5|x||7|7|7");
        // Adding 5 changes nothing because it is there already, 8 goes to the end, and 0 leaves no
        // new part. The deletion then takes one 7 for each 7 it is given, so of the three one
        // stays.
        zorUtils.Prefs_List_Int_Add("marks", 5);
        zorUtils.Prefs_List_Int_Add("marks", 8);
        zorUtils.Prefs_List_Int_Add("marks", 0);
        zorUtils.Prefs_List_Int_Delete("marks", [5, 7, 7, 0]);

        List<int> members = [];
        zorUtils.Prefs_List_Int_Get("marks", members);
        Assert.Equal([7, 8], members);
        Assert.Equal("|x|7|8", App.Settings.GetText("marks"));

        // Deleting 0 takes the leading empty part, then the first part that is no number.
        App.Settings.SetText("marks", "|x|5");
        zorUtils.Prefs_List_Int_Delete("marks", [0, 0]);
        Assert.Equal("|5", App.Settings.GetText("marks"));
    }

    [Fact]
    public void ATextListHoldsTheEmptyTextThroughItsLeadingPartAndNeverStoresIt()
    {
        Assert.True(zorUtils.Prefs_List_String_IsValue("names", ""));
        zorUtils.Prefs_List_String_Add("names", "");
        zorUtils.Prefs_List_Int_Add("marks", 0);
        // A member already there stores the text unchanged, so an absent key is written as the empty text.
        Assert.Equal(
            ("", true, true),
            (App.Settings.GetText("names"), App.Settings.Has("names"), App.Settings.Has("marks"))
        );

        App.Settings.SetText("names", "|a||b");
        zorUtils.Prefs_List_String_Add("names", "");
        // The lower-case text is a member already and adds nothing. The upper-case one is
        // appended, because the comparison tells case apart.
        zorUtils.Prefs_List_String_Add("names", "a");
        zorUtils.Prefs_List_String_Add("names", "A");
        Assert.Equal(
            (true, true, false, "|a||b|A"),
            (
                zorUtils.Prefs_List_String_IsValue("names", ""),
                zorUtils.Prefs_List_String_IsValue("names", "b"),
                zorUtils.Prefs_List_String_IsValue("names", "c"),
                App.Settings.GetText("names")
            )
        );
    }

    [Fact]
    public void ACsvDocumentDropsQuotesAndBlankRowsAndReadsItsOwnFile()
    {
        var written = new zorCSVFile();
        // Quotes are dropped but do not protect a comma: the first row splits into 1, x and y, so
        // y lands in column b. The row with an empty first field is not counted, the typed
        // backslash and n become a line break, and a row too short for a column reads as empty
        // text there.
        written.LoadFromStrings(["id,a,b\r", "1,\"x,y\"", ",dropped", @"2,one\ntwo"]);
        Assert.Equal(
            (2, "y", "one\ntwo", ""),
            (written.Count, written.GetString("b", 0), written.GetString("a", 1), written.GetString("b", 1))
        );

        string file = Path.Combine(App.DataFolder, "tables.csv");
        zorCSVFile.Export(file, "name|version", ["Table\n_Tip|3"]);
        // The divider has to match the one in the exported lines and be set before the file is
        // loaded. The line break inside the name is gone after the round trip; otherwise it would
        // cut the row in two.
        var read = new zorCSVFile { Divider = "|" };
        read.LoadFromCSVFile(file);
        Assert.Equal(("Table_Tip", 3), (read.GetString("name", 0), read.GetInt("version", 0)));
        Directory.Delete(App.DataFolder, recursive: true);
    }

    [Fact]
    public void XmlReadersTellAMissingElementFromAMissingOrMalformedAttribute()
    {
        var element = XElement.Parse("""<a size="big" pad="10,20,30,40" />""");
        bool flag = true;
        // With no element the value passed in stays as it was, but an element without the
        // attribute sets it to false.
        zorXMLUtils.ReadBool(null, "on", ref flag);
        Assert.True(flag);
        zorXMLUtils.ReadBool(element, "on", ref flag);
        Assert.False(flag);
        Assert.Throws<FormatException>(() => zorXMLUtils.ReadInt(element, "size"));
        // The four numbers are edges, not a size: x is 10, y is 30, the width is 20 - 10 and the
        // height is 40 - 30.
        Assert.Equal(new Rect(10, 30, 10, 10), zorXMLUtils.ReadRectToXMLNodePadding0(element, "pad"));

        Color color = default;
        // The colour is given without an alpha value and comes back with FF for it, so the written
        // text must carry full opacity.
        zorXMLUtils.WriteColor(element, "tint", Color.Hex(0x35D0FF));
        zorXMLUtils.ReadColor(element, "tint", ref color);
        Assert.Equal("35D0FFFF", zorUtils.ColorAToHex(color));
    }

    [Fact]
    public void EffectsAboveTheQualityLevelAreDestroyed()
    {
        var effects = Template("Effects", new zorQualityModeEffectControll());
        effects.AddChild("Cheap").Add(new zorQualityModeEffect { m_High = true });
        effects.AddChild("Costly").Add(new zorQualityModeEffect { m_BestHigh = true });

        // The quality level in force here admits m_High but not m_BestHigh. The check follows the
        // copy without a frame between, so the costly child must be gone at once.
        Assert.Equal("Cheap", Assert.Single(effects.Copy().Children).Name);
    }
}
