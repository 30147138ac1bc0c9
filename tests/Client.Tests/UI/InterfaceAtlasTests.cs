using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>An atlas asked of the view registry comes from the one source that the settings name for all atlases.</summary>
public sealed class InterfaceAtlasTests : TableTest
{
    static readonly Atlas BuiltInIcons = Sheet("built in");
    static readonly Atlas BundledIcons = Sheet("bundled");
    readonly zorGUIResManager _views = new Node("Views").Add(
        new zorGUIResManager { m_AssetbundleResourceName = "resui" }
    );

    public InterfaceAtlasTests() => BuiltIn.Pack = AssetPack.Of((Atlas.Folder + "Icons", BuiltInIcons));

    /// <summary>An atlas told apart from the other by the one sprite it holds.</summary>
    static Atlas Sheet(string sprite) => new() { Name = "Icons", Sprites = { [sprite] = default } };

    static string? SpriteOf(Atlas? atlas) => atlas?.Sprites.Keys.Single();

    public override void Dispose()
    {
        zorGlobalData.ms_DownLoadType_Atlas_Aos = DownLoadType.Assetbundle;
        base.Dispose();
    }

    [Fact]
    public void ABundledAtlasComesFromTheInterfaceBundleAtItsOneVersionAndFromNowhereElse()
    {
        // Not yet downloaded: none, though the application holds one of that name.
        Assert.Null(_views.GetGUIAtlas("Icons"));
        LoadBundle("resui_1.1.3", ("Icons", new Atlas()));
        Assert.Null(_views.GetGUIAtlas("Icons"));
        LoadBundle("resui_1.1.1", ("Icons", BundledIcons));
        Assert.Equal("bundled", SpriteOf(_views.GetGUIAtlas("Icons")));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(DownLoadType.Include, true)]
    [InlineData((DownLoadType)0, false)]
    public void AnIncludedAtlasComesFromTheApplicationAndAnotherSourceFromNowhere(DownLoadType source, bool found)
    {
        zorGlobalData.ms_DownLoadType_Atlas_Aos = source;
        LoadBundle("resui_1.1.1", ("Icons", BundledIcons));
        Assert.Equal(found ? "built in" : null, SpriteOf(_views.GetGUIAtlas("Icons")));
    }
}
