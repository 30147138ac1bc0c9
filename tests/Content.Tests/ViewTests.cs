/*
 * Compiles short pieces of view markup in memory and checks the node tree that results: resolved
 * rectangles, window settings, popup backdrops, tab groups and reported mistakes. The tests go
 * through Compile, which parses the text and builds a fresh TreeCompiler over a source that finds
 * no asset or text by name. They then look up the node named It, or gather components from the
 * root down, and compare them with literal values.
 */
using Dronefall.Builder;
using Dronefall.Widgets;

namespace Dronefall.Content.Tests;

public sealed class ViewTests : WorldTest
{
    /// <summary>
    /// Expected rectangles give the lower left corner and the size, measured from the root's centre
    /// with y upwards. In the first case the starred group gets 400 - 100 - 20 = 280 and starts at
    /// -200 + 100 + 20 = -80. The column case names no gap and so counts on a default of 16: 150 -
    /// 10 - 50 - 16 - 30 = 44.
    /// </summary>
    [Theory]
    [InlineData(
        """<Row size="400 100" gap="20"><Group width="100"/><Group name="It" width="*"/></Row>""",
        -80,
        -50,
        280,
        100
    )]
    [InlineData(
        """<Column size="200 300" pad="10" align="top"><Group height="50"/><Group name="It" height="30"/></Column>""",
        -90,
        44,
        180,
        30
    )]
    [InlineData("""<Group size="200"><Group name="It" at="bottomright 10 20" size="40"/></Group>""", 50, -80, 40, 40)]
    [InlineData("""<Group size="200"><Group name="It" at="center 10" size="*"/></Group>""", -90, -90, 180, 180)]
    [InlineData(
        """<Box name="It" pad="10" gap="5"><Icon size="40"/><Icon size="40" scale="0.5"/></Box>""",
        -30,
        -42.5f,
        60,
        85
    )]
    [InlineData(
        """<Row size="300 50" gap="0"><Icon size="50"/><Column><Label name="It" height="40"/></Column></Row>""",
        -100,
        -20,
        250,
        40
    )]
    [InlineData(
        """<Group size="250 400"><Grid cell="100" at="topleft" width="*"><Repeat count="2"><Icon/></Repeat><Icon name="It" size="80"/></Grid></Group>""",
        -115,
        10,
        80,
        80
    )]
    [InlineData(
        """<Scroll size="200 300"><Group height="400"/><Group name="It" height="100"/></Scroll>""",
        -100,
        -366,
        200,
        100
    )]
    public void TheLayoutResolvesToPlainPositions(string xml, float x, float y, float width, float height)
    {
        var view = Compile(xml);
        var it = view.Find("It")!;
        // The box is local to It, so it is carried into the root's space first; without that, the
        // offsets and scales of the parents between would be missing.
        Assert.Equal(new Rect(x, y, width, height), it.Convert(it.Get<Widget>()!.Box, view));
    }

    [Fact]
    public void APopupIsAWindowThatKeepsItsComponentsOnItsRoot()
    {
        var view = Compile(
            """<Popup back="DisablePopupHide" depth="300"><zorTweenResetController/><Label name="It" style="note" color="cyan/50" overflow="cut"/></Popup>"""
        );
        var window = view.Get<zorGUIWindow>()!;
        Assert.Equal(
            (zorGUIWindow.WindowType.Popup, zorGUIWindow.PopupBackStateType.DisablePopupHide, (int?)300),
            (window.m_WindowType, window.m_PopupBackStateType, view.Get<Panel>()?.Depth)
        );
        Assert.NotNull(view.Get<zorTweenResetController>());
        var label = view.Find("It")!.Get<Label>()!;
        // The size of 24 comes from the style alone, and the 50 after the slash is a percentage:
        // half of 255 rounds to 128, the 80 at the end of the hex colour.
        Assert.Equal((24, "#35D0FF80", Overflow.Cut), (label.FontSize, $"{label.Color}", label.Overflow));
    }

    /// <summary>
    /// A sheet counts only as the first child of an Overlay, with hit on and large enough: 1500 by
    /// 700 falls short, and a Hit laid before it takes its place.
    /// </summary>
    [Theory]
    [InlineData("""<Overlay><Sprite sprite="white" size="4000 3000" hit="true"/><Icon name="It"/></Overlay>""", true)]
    [InlineData("""<Overlay><Sprite sprite="white" size="*" hit="true"/></Overlay>""", true)]
    [InlineData("""<Overlay><Sprite sprite="shade" size="4000 3000"/></Overlay>""", false)]
    [InlineData("""<Overlay><Sprite sprite="white" size="1500 700" hit="true"/></Overlay>""", false)]
    [InlineData(
        """<Overlay><Hit size="4000 3000"/><Sprite sprite="white" size="4000 3000" hit="true"/></Overlay>""",
        false
    )]
    [InlineData("""<Screen><Sprite sprite="white" size="4000 3000" hit="true"/></Screen>""", false)]
    public void AnOverlayThatFirstLaysATappedSheetOverTheScreenHasItAsItsBackdrop(string xml, bool backed)
    {
        var backdrops = Compile(xml).GetAllBelow<PopupBackdrop>();
        Assert.Equal(backed ? 1 : 0, backdrops.Count);
        Assert.All(backdrops, backdrop => Assert.NotNull(backdrop.Node.Get<Sprite>()));
    }

    [Fact]
    public void OnlyTabsOfOneParentShareAGroup()
    {
        // The tabs come in tree order, so 0 and 1 are from the first row and 2 is from the second.
        var tabs = Compile("<Column><Row><Tab/><Tab/></Row><Row><Tab/></Row></Column>").GetAllBelow<Toggle>();
        Assert.Equal(tabs[0].Group, tabs[1].Group);
        Assert.NotEqual(tabs[0].Group, tabs[2].Group);
    }

    [Theory]
    [InlineData("""<Label style="loud"/>""", "loud")]
    [InlineData("""<Button colour="red"/>""", "colour")]
    [InlineData("""<Label text="Absent"/>""", "Absent")]
    [InlineData("""<Icon at="middle"/>""", "middle")]
    public void AMistakeIsReportedWithItsLine(string element, string word)
    {
        var error = Assert.Throws<ContentException>(() => Compile($"<Popup>\n{element}</Popup>"));
        Assert.Contains(word, error.Message);
        Assert.Equal(2, error.Place.Line);
    }

    static Node Compile(string xml) =>
        new TreeCompiler(new MarkupVocabulary(Repository.Assemblies), new NoSources()).Compile(
            MarkupFile.Parse(xml, "View.xml")
        );

    sealed class NoSources : IMarkupSources
    {
        public object? FindAsset(string name, Type kind) => null;

        public int? FindText(string name) => null;

        public void MarkPending(string name, SourcePlace place) { }
    }
}
