namespace Dronefall.Client.Tests;

/// <summary>An atlas asked of the view registry: the application's own first, else the interface bundle's.</summary>
public sealed class InterfaceAtlasTests : TableTest
{
    static readonly Atlas BuiltInIcons = Sheet("Icons", "built in");
    readonly zorGUIResManager _views = new Node("Views").Add(
        new zorGUIResManager { m_AssetbundleResourceName = "resui" }
    );

    public InterfaceAtlasTests() => BuiltIn.Pack = AssetPack.Of((Atlas.Folder + "Icons", BuiltInIcons));

    /// <summary>An atlas told apart from another of its name by the one sprite it holds.</summary>
    static Atlas Sheet(string name, string sprite) => new() { Name = name, Sprites = { [sprite] = default } };

    static string? SpriteOf(Atlas? atlas) => atlas?.Sprites.Keys.Single();

    [Fact]
    public void TheApplicationsOwnAtlasComesFirstThoughTheBundleHoldsOneOfItsName()
    {
        LoadBundle("resui_1.1.1", ("Icons", Sheet("Icons", "bundled")));
        Assert.Equal("built in", SpriteOf(_views.GetGUIAtlas("Icons")));
    }

    [Fact]
    public void AnAtlasTheApplicationLacksComesFromTheInterfaceBundleAtItsOneVersion()
    {
        LoadBundle("resui_1.1.3", ("Items", Sheet("Items", "later")));
        LoadBundle("resui_1.1.1", ("Items", Sheet("Items", "bundled")));
        Assert.Equal("bundled", SpriteOf(_views.GetGUIAtlas("Items")));
    }
}
