/*
 * Checks when BundleCache goes to the web and when it serves what it has stored, by swapping the
 * bytes that the fake server holds for one URL and counting its requests. Most tests go through
 * the private Fetch helper, which starts a request, runs the world and reads the text of one
 * asset, so a test can compare plain strings. The stored files lie under App.DataFolder, where
 * some tests find and damage them and which Dispose deletes.
 */
namespace Dronefall.Engine.Tests;

public sealed class BundleCacheTests : WorldTest
{
    const string Url = "http://host/bundle.zip";

    readonly FakeWeb web;

    public BundleCacheTests() => web = new() { Files = { [Url] = AssetPackTests.BundleOf(FileAsset.Of("first")) } };

    public override void Dispose()
    {
        Directory.Delete(App.DataFolder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void ABundleIsDownloadedOnceForEachVersion()
    {
        Assert.False(BundleCache.Has(Url, 1));
        Assert.Equal("first", Fetch(1));
        web.Files[Url] = AssetPackTests.BundleOf(FileAsset.Of("second"));
        // The server holds the second bundle by now, so "first" can only have come from the cache.
        // The count is read last and includes both fetches: one request for each version.
        Assert.Equal(("first", "second", 2), (Fetch(1), Fetch(2), web.Requests.Count));

        BundleCache.Clear();
        Assert.False(BundleCache.Has(Url, 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedFileIsFetchedAgain(bool truncated)
    {
        Fetch(1);
        var file = Directory.GetFiles(App.DataFolder, "*", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(file);
        // XOR with 0 changes nothing, so the truncated case differs only by its nine missing
        // bytes. The other case flips one bit and keeps the length, which a check of the size
        // alone would not notice.
        bytes[100] ^= truncated ? (byte)0 : (byte)1;
        File.WriteAllBytes(file, truncated ? bytes[..^9] : bytes);

        Assert.False(BundleCache.Has(Url, 1));
        Assert.Equal(("first", 2), (Fetch(1), web.Requests.Count));
        Assert.True(BundleCache.Has(Url, 1));
    }

    [Fact]
    public void AFileChangedAfterTheCheckIsReadThroughAgainWhenOpened()
    {
        Fetch(1);
        Assert.True(BundleCache.Has(Url, 1));
        var file = Directory.GetFiles(App.DataFolder, "*", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(file);
        // The length stays the same and Has has already approved the file, so only a fresh read of
        // the contents on opening can lead to the second request.
        bytes[^1] ^= 1;
        File.WriteAllBytes(file, bytes);

        Assert.Equal(("first", 2), (Fetch(1), web.Requests.Count));
    }

    [Fact]
    public void ABundleThatTheCheckHasJustReadThroughIsThereAsItIsAskedFor()
    {
        Fetch(1);
        Assert.True(BundleCache.Has(Url, 1));

        using var request = BundleCache.Fetch(Url, 1);
        // No frame has run since Fetch, so the request must be complete on return.
        Assert.True(request.IsDone);
        Assert.Equal(("first", 1), (request.Bundle!.Load<FileAsset>("Thing")!.Text, web.Requests.Count));
    }

    [Fact]
    public void ABundleReadFromItsFileOutlastsTheFile()
    {
        var catalog = new ContentCatalog();
        var bundle = new ContentOutput(catalog).Bundle("bundle");
        web.Files[Url] = catalog.Pack([
            bundle.Add("First", FileAsset.Of("a")),
            bundle.Add("Second", FileAsset.Of("b")),
        ]);
        Fetch(1, "First");

        var cached = BundleCache.Fetch(Url, 1);
        Frames();
        // The cache may let the file go while the bundle is still in use.
        BundleCache.Clear();
        // "Second" is asked for only after Clear, so the open bundle must supply it without the
        // cache's entry.
        Assert.Equal(("b", 1), (cached.Bundle!.Load<FileAsset>("Second")!.Text, web.Requests.Count));
    }

    [Fact]
    public void ADownloadThatIsNoBundleFailsAndIsNotKept()
    {
        web.Files[Url] = "<html>Sign in to this network</html>"u8.ToArray();
        var request = BundleCache.Fetch(Url, 1);
        Frames();
        Assert.NotNull(request.Error);
        Assert.False(BundleCache.Has(Url, 1));
    }

    [Fact]
    public void OldBundlesGiveWayAtTheSizeLimit()
    {
        // Room for one and a half bundles: the first fits, and storing the second pushes it out.
        BundleCache.SizeLimit = web.Files[Url].Length * 3 / 2;
        Fetch(1);
        Fetch(2);
        Assert.Equal((false, true), (BundleCache.Has(Url, 1), BundleCache.Has(Url, 2)));
    }

    static string Fetch(int version, string name = "Thing")
    {
        var request = BundleCache.Fetch(Url, version);
        Frames();
        return request.Bundle!.Load<FileAsset>(name)!.Text;
    }
}
