using System.Net;

namespace Dronefall.Client.Tests;

/// <summary>Who releases a package's picture: the popup each one it replaces, the package board none that it keeps.</summary>
public sealed class PackageImageTests : WorldTest
{
    readonly Picture picture;
    readonly PackageImage image = new();
    readonly Component owner;

    public PackageImageTests()
    {
        var popup = new Node("FrmPackagePopup");
        picture = popup.AddChild("PackageImg").Add<Picture>();
        owner = popup.Add<Label>();
        (Http.Handler, InFlight.Patience) = (new Pictures(), TimeSpan.FromSeconds(10));
        new Node("Data").Add(new zorGlobalData { m_PatchUrl = "http://content.test" });
    }

    [Fact]
    public void A_popup_shown_again_releases_the_picture_it_showed_and_keeps_the_latest()
    {
        List<Texture> shown = [];
        foreach (var name in new[] { "a.png", "b.png", "c.png" })
        {
            Fetch(name);
            shown.Add(picture.Texture!);
        }

        Assert.Equal(3, shown.Distinct().Count());
        Assert.Equal([true, true, false], shown.Select(texture => texture.IsReleased));
        Assert.Same(shown[^1], image.Texture);
        Assert.True(picture.Node.Active);
        image.Free();
        Assert.True(shown[^1].IsReleased);
    }

    [Fact]
    public void A_picture_that_does_not_come_releases_the_one_before_and_hides_the_widget()
    {
        Fetch("a.png");
        var before = picture.Texture!;

        Fetch("missing.png");

        Assert.True(before.IsReleased);
        Assert.Null(image.Texture);
        Assert.False(picture.Node.Active);
    }

    [Fact]
    public void The_board_keeps_a_picture_whose_fetch_a_later_page_overtook()
    {
        List<Texture> kept = [];
        image.Load(owner, picture, "/Package", "a.png", kept.Add);
        Fetch("b.png", kept.Add);
        Assert.Equal(2, kept.Count);
        Assert.DoesNotContain(kept, texture => texture.IsReleased);
        Assert.Same(kept[^1], picture.Texture);
    }

    [Fact]
    public void The_board_keeps_the_pictures_it_showed_before()
    {
        List<Texture> kept = [];
        Fetch("a.png", kept.Add);
        Fetch("b.png", kept.Add);

        Assert.Equal(2, kept.Count);
        Assert.DoesNotContain(kept, texture => texture.IsReleased);
    }

    /// <summary>A popup whose picture does not come says so in the log; the board does not look at how its fetch ended.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_popup_logs_a_picture_that_did_not_come(bool byTheBoard, bool logged)
    {
        List<string> lines = [];
        void Note(LogLevel level, string message) => lines.Add(message);
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            Fetch("missing.png", byTheBoard ? _ => { } : null);
        }
        finally
        {
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = false;
        }
        Assert.Equal(logged, lines.Contains($"download Image fail url: {image.Url}"));
    }

    /// <summary>A frame waits for the answer, so that the fetch ends within a few frames.</summary>
    void Fetch(string name, Action<Texture>? fetched = null)
    {
        image.Load(owner, picture, "/Package", name, fetched);
        Frames(3);
    }

    sealed class Pictures : HttpMessageHandler
    {
        static readonly byte[] Png = new Texture(2, 2).ToPng();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(
                request.RequestUri!.AbsolutePath.EndsWith("missing.png")
                    ? new HttpResponseMessage(HttpStatusCode.NotFound)
                    : new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Png) }
            );
    }
}
