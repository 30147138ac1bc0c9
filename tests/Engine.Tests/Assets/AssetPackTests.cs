/*
 * Writes assets into packs, reads them back and checks that values, shared references and pictures
 * survive, and that scenes load and release what they hold. AssetPack.Of makes a pack directly
 * from named assets, while BundleOf goes through the content catalog to bytes that AssetPack.Open
 * reads. MakeThing supplies a template with shared and circular references for the round trips.
 * Scene tests put their pack in the global BuiltIn.Pack, where the scene "Yard" is found as
 * "Scenes/Yard", so the pack must be set before a scene is loaded or read ahead.
 */
using System.Runtime.CompilerServices;

namespace Dronefall.Engine.Tests;

public sealed class AssetPackTests : WorldTest
{
    [Fact]
    public void ATreeComesBackAsItWas()
    {
        // Stored as "Thing" and asked for as "thing", so the lookup must ignore case.
        var loaded = AssetPack.Of(("Thing", MakeThing())).Load<Node>("thing")!;

        var (specimen, child) = (loaded.Get<Specimen>()!, loaded.Children[0]);
        Assert.True(loaded.IsTemplate);
        Assert.Equal(
            ("Arm", "Limb", 5, false, Vector3.UnitX),
            (child.Name, child.Tag, child.Layer, child.Active, child.LocalPosition)
        );
        // MakeThing leaves Word alone, so its default has to survive, and sets Doubled to 2, which
        // reads as 4 once loaded.
        Assert.Equal(
            (0, "default", 1.5f, 4f, false),
            (specimen.Number, specimen.Word, specimen.Optional, specimen.Doubled, specimen.Enabled)
        );
        Assert.Equal(12, Assert.IsType<Specimen.Wheel>(specimen.Parts[0]).Spokes);
        // Equal contents would not be enough here: the list and the dictionary held one wheel, and
        // they must hold one again after loading.
        Assert.Same(specimen.Parts[0], specimen.ByName["front"]);
        Assert.Same(child, specimen.Parts[0].Holder);
        Assert.Same(child.Get<Specimen>(), specimen.Partner);
        Assert.Equal(
            new[,]
            {
                { 1, 2, 3 },
                { 4, 5, 6 },
            },
            specimen.Grid
        );
        Assert.Equal(0.5f, specimen.Curve!.At(0.5f));
        // Both were set in MakeThing, so this shows that they are left out of what is stored.
        Assert.Equal((null, 0), (specimen.Handler, specimen.Scratch));
    }

    [Fact]
    public void AssetsAndOtherTemplatesTravelAlongAndAreShared()
    {
        var (thing, user) = (MakeThing(), Node.NewTemplate("User"));
        user.Add(new Specimen { File = FileAsset.Of("notes"), Partner = thing.Children[0].Get<Specimen>() });
        // User comes first although it points into Thing, so a reference must resolve whatever the
        // order of the entries.
        var pack = AssetPack.Of(("User", user), ("Thing", thing));

        var (loadedUser, loadedThing) = (pack.Load<Node>("User")!.Get<Specimen>()!, pack.Load<Node>("Thing")!);
        Assert.Equal("notes", loadedUser.File!.Text);
        // Each template got its notes from a separate call to FileAsset.Of, yet after loading both
        // must hold the same object.
        Assert.Same(loadedThing.Get<Specimen>()!.File, loadedUser.File);
        Assert.Same(loadedThing.Children[0], loadedUser.Partner!.Node);
    }

    [Fact]
    public void APictureOfAMegabyteOrMoreComesBackPixelForPixel()
    {
        // 700 x 600 pixels of four bytes are 1,680,000 bytes, which is above a megabyte.
        var picture = new Texture(700, 600);
        // The first three channels spell out the pixel's index, so no two pixels are alike and a
        // shifted or swapped one is noticed. Alpha varies too, so colours under a low alpha have
        // to survive as well.
        for (var i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = new((byte)i, (byte)(i >> 8), (byte)(i >> 16), (byte)(i * 7));

        var loaded = AssetPack.Of(("Picture", picture)).Load<Texture>("Picture")!;

        Assert.Equal((700, 600), (loaded.Width, loaded.Height));
        Assert.Equal(picture.Pixels, loaded.Pixels);
    }

    /// <summary>A picture put on a shelf is built with the outlines of what is seen of it, unless it repeats.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AShelvedPictureComesWithItsOutlineUnlessItRepeats(bool repeats, bool outlined)
    {
        var disc = new Texture(64, 64) { Repeat = repeats };
        for (var row = 0; row < 64; row++)
        for (var x = 0; x < 64; x++)
            disc[x, row] = Vector2.Distance(new(x + 0.5f, row + 0.5f), new(32)) < 20 ? Rgba.White : default;

        // Goes through BundleOf because the outlines are added while a bundle is built; the disc
        // itself is given none.
        var loaded = AssetPack.Open(BundleOf(disc)).Load<Texture>("Thing")!;

        Assert.Equal(outlined ? SpriteOutline.Of(disc) : default, loaded.Outline);
        Assert.Equal(outlined, loaded.Outline.IsKnown);
        Assert.Equal(outlined ? SpriteOutline.Of(disc, SpriteOutline.NearReach) : default, loaded.NearOutline);
    }

    /// <summary>An atlas keeps what is seen of each sprite: its outlines, and of a sliced one its cells.</summary>
    [Fact]
    public void AnAtlasKeepsWhatIsSeenOfItsSprites()
    {
        var frame = new Texture(64, 64);
        for (var row = 0; row < 64; row++)
        for (var x = 0; x < 64; x++)
            frame[x, row] = x < 4 ? Rgba.White : default;
        // Only the four leftmost columns are visible, so the cells and outlines differ from those
        // of a full square, and falling back to the whole rectangle would not pass.
        AtlasSprite sliced = new(new(0, 0, 64, 64), 16, Cells: SpriteOutline.CellsOf(frame, 16));
        AtlasSprite whole = new(new(0, 0, 64, 64), 0, SpriteOutline.Of(frame), NearOutline: SpriteOutline.Of(frame, 2));
        var atlas = new Atlas { Texture = frame, Sprites = { ["sliced"] = sliced, ["whole"] = whole } };

        var loaded = AssetPack.Open(BundleOf(atlas)).Load<Atlas>("Thing")!;

        Assert.Equal(sliced.Cells, loaded.Sprites["sliced"].Cells);
        Assert.Equal(whole, loaded.Sprites["whole"]);
    }

    [Fact]
    public void WhatIsMissingOfAnotherTypeOrUnloadedIsAbsent()
    {
        var pack = AssetPack.Of(("Notes", FileAsset.Of("notes")));
        // Asking for a base type finds the asset, whereas an unrelated type or an unknown name
        // gives null without throwing.
        Assert.NotNull(pack.Load<Asset>("Notes"));
        Assert.Null(pack.Load<Node>("Notes"));
        Assert.Null(pack.Load<FileAsset>("Other"));
        pack.Unload();
        Assert.Null(pack.Load<FileAsset>("Notes"));
    }

    /// <summary>
    /// MakeThing runs twice, so the two trees share no nodes; anything tied to object identity,
    /// time or chance that got into the bytes would make them differ.
    /// </summary>
    [Fact]
    public void TheSameAssetsGiveTheSameBytes() => Assert.Equal(BundleOf(MakeThing()), BundleOf(MakeThing()));

    [Fact]
    public void ASceneIsDoneOnlyOnceItsObjectsAreCreated()
    {
        var scene = Node.NewTemplate("Scene");
        // The left side is evaluated first, so First is added before Second and refers to a node
        // that comes after it in the tree. Its SawPartner can thus hold only if the reference is
        // set in time.
        scene.AddChild("First").Add<Specimen>().Partner = scene.AddChild("Second").Add<Specimen>();
        BuiltIn.Pack = AssetPack.Of(("Scenes/Yard", scene));
        var old = new Node("Old");

        var load = Scenes.LoadAsync("Yard");
        // Nothing may change inside the call itself: until a frame has run, the load is pending
        // and the old scene's objects live on.
        Assert.False(load.IsDone || old.IsGone());
        Frames();
        Assert.True(load.IsDone && old.IsGone());
        Assert.True(World.FindNamed("First")!.Get<Specimen>()!.SawPartner);

        var missing = Scenes.LoadAsync("Nowhere");
        Frames();
        // A load that fails still counts as done, so that whoever waits for it gets on, and the
        // current scene stays as it was.
        Assert.Equal((true, "Yard"), (missing.IsDone, Scenes.CurrentName));
        Assert.Single(TakeProblems());
    }

    [Fact]
    public void AScenePreparedAheadServesOneLoadAndOnlyFromThePackThatHoldsItThen()
    {
        BuiltIn.Pack = AssetPack.Of(("Scenes/Yard", SceneHolding("Early")));
        Scenes.ReadAhead("Yard");
        Scenes.Load("Yard");
        var first = World.FindNamed("Early");
        // What was prepared has been used up by the first load, so this one has to create new
        // objects instead of handing out those just destroyed.
        Scenes.Load("Yard");
        var second = World.FindNamed("Early");
        Assert.True(first.IsGone() && second.IsAlive() && second!.Get<Specimen>()!.SawPartner);

        Scenes.ReadAhead("Yard");
        // The pack is exchanged after the read ahead, so the prepared "Early" is stale and the
        // load must take "Late" from the new pack.
        BuiltIn.Pack = AssetPack.Of(("Scenes/Yard", SceneHolding("Late")));
        Scenes.Load("Yard");
        Assert.Equal((false, true), (World.FindNamed("Early") is not null, World.FindNamed("Late") is not null));
    }

    [Fact]
    public void AScenePreparedAheadHasThePicturesItNeedsMadeReadyThere()
    {
        var scene = SceneHolding("Early");
        // One picture hangs on a named property and the other on the main texture, while "Unused"
        // lies in the pack without the scene needing it; only the first two may be readied.
        var material = new Material(Shaders.Unlit).Set("_Detail", new Texture(2, 2) { Name = "Detail" });
        material.MainTexture = new Texture(2, 2) { Name = "Main" };
        scene.AddChild("Mesh").Add(new MeshRenderer { Material = material });
        BuiltIn.Pack = AssetPack.Of(("Scenes/Yard", scene), ("Unused", new Texture(2, 2) { Name = "Unused" }));
        var device = new ReadyingDevice();
        Gpu.Device = device;
        try
        {
            Scenes.ReadAhead("Yard");
            Scenes.Load("Yard");
            // Work may still be in flight after the load, so the list of readied pictures is read
            // only once all of it has ended.
            Assert.True(InFlight.WaitUntilIdle(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            // The device is global, so it is taken away even when an assertion fails; otherwise
            // later tests would run with it.
            Gpu.Device = null;
        }
        var shown = World.FindNamed("Mesh")!.Get<MeshRenderer>()!.Material!;
        // Sorted by name, so the test does not depend on the order in which the pictures were
        // readied.
        Assert.Equal(["Detail", "Main"], device.Readied.Select(picture => picture.Name).Order());
        // The shown material must use the very object that was readied, since readying a second
        // copy would gain nothing.
        Assert.Contains(shown.MainTexture!, device.Readied);
    }

    /// <summary>
    /// The partner is a child of the holder, so SawPartner on the holder tells whether references
    /// were in place when the scene was created.
    /// </summary>
    static Node SceneHolding(string name)
    {
        var scene = Node.NewTemplate("Scene");
        var holder = scene.AddChild(name);
        holder.Add<Specimen>().Partner = holder.AddChild("Partner").Add<Specimen>();
        return scene;
    }

    [Fact]
    public void LeavingASceneLetsGoOfWhatNobodyElseHolds()
    {
        var pack = BuiltIn.Pack = AssetPack.Of(
            ("Kept", FileAsset.Of("kept")),
            ("Dropped", FileAsset.Of("dropped")),
            ("Scenes/Yard", Node.NewTemplate("Yard"))
        );
        var kept = pack.Load<FileAsset>("Kept");
        // Only a weak reference comes back, while kept is a strong one that the assertion near the
        // end still uses; that difference decides which asset outlives the scene.
        var dropped = Weakly(pack, "Dropped");
        Collect();
        Assert.True(dropped.IsAlive, "The scene that loaded it still plays");

        Scenes.Load("Yard");
        Collect();
        Assert.False(dropped.IsAlive);
        Assert.Same(kept, pack.Load<FileAsset>("Kept"));
        // Being collected does not remove the asset from the pack: asking again reads it anew.
        Assert.Equal("dropped", pack.Load<FileAsset>("Dropped")!.Text);
    }

    /// <summary>Apart, so that no local of the test's own holds the asset.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Weakly(AssetPack pack, string name) => new(pack.Load<FileAsset>(name));

    /// <summary>
    /// The second collection takes what became free only when finalizers had run in between.
    /// </summary>
    static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// The one catalog both takes in the output and packs it, and the asset is named "Thing", which
    /// is the name to load it by afterwards. StoredFormTests uses this too.
    /// </summary>
    internal static byte[] BundleOf(object asset)
    {
        var catalog = new ContentCatalog();
        return catalog.Pack([new ContentOutput(catalog).Bundle("bundle").Add("Thing", asset)]);
    }

    static Node MakeThing()
    {
        var root = Node.NewTemplate("Thing");
        var arm = root.AddChild("Arm");
        (arm.Tag, arm.Layer, arm.LocalPosition) = ("Limb", 5, Vector3.UnitX);
        arm.SetActive(false);
        // This wheel goes into both Parts and ByName and points back at the arm, which gives the
        // round trip a shared object and a reference into the tree.
        var wheel = new Specimen.Wheel { Spokes = 12, Holder = arm };
        root.Add(
            new Specimen
            {
                Enabled = false,
                Number = 0,
                Optional = 1.5f,
                Doubled = 2,
                Parts = [wheel],
                ByName = { ["front"] = wheel },
                Grid = new[,]
                {
                    { 1, 2, 3 },
                    { 4, 5, 6 },
                },
                Curve = Curve.Linear((0, 0), (1, 1)),
                Partner = arm.Add<Specimen>(),
                File = FileAsset.Of("notes"),
                Handler = () => { },
                Scratch = 1,
            }
        );
        return root;
    }
}
