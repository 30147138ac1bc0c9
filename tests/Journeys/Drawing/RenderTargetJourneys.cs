using Dronefall.Desktop;

namespace Dronefall.Journeys;

static class RenderTargetJourneys
{
    /// <summary>
    /// A target made soon after one of its shape was let go of, as a screen that swaps one menu set for another makes
    /// its floor's mirror again, takes that one's device memory, cleared of what it held; a target of another shape does
    /// not, and memory that no target takes in time is freed.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void ATargetMadeAsOneOfItsShapeGoesTakesItsMemoryCleared(Journey journey)
    {
        var window = journey.Window!;
        void Drawn()
        {
            journey.Frames();
            window.Show();
        }
        var old = new RenderTarget(64, 64, depthBits: 16) { Name = "Old" };
        var painter = new Node("Painter").Add(
            new Camera
            {
                Clear = ClearMode.Color,
                Background = Color.Red,
                Target = old,
            }
        );
        Drawn();
        painter.Node.Destroy();
        old.Release();
        Drawn();
        Assert.Equal("spare render targets", KindOf(window, "Old"));

        var ui = (UiRoot.Current ?? UiRoot.Create()).Node.AddChild("Targets");
        Vector3 Show(RenderTarget target, float x)
        {
            var node = ui.AddChild(target.Name);
            node.LocalPosition = new(x, 0, 0);
            node.Add(new Picture { Texture = target, Size = new(200, 200) });
            return node.Position;
        }
        var other = new RenderTarget(32, 32, depthBits: 16) { Name = "Other" };
        Show(other, -300);
        Drawn();
        Assert.Equal("spare render targets", KindOf(window, "Old"));

        var fresh = new RenderTarget(64, 64, depthBits: 16) { Name = "Fresh" };
        var place = Show(fresh, 300);
        Drawn();
        Assert.Null(KindOf(window, "Old"));
        Assert.Equal("render targets", KindOf(window, "Fresh"));
        var seen = Gpu.Device!.Photograph()!.At(UiRoot.ToScreen(place));
        Assert.True(seen.R < 0.5f, $"The new target shows {seen}, the red of the one whose memory it took");

        ui.Destroy();
        Drawn();
        fresh.Release();
        other.Release();
        Drawn();
        Assert.Equal("spare render targets", KindOf(window, "Fresh"));
        journey.Seconds(1);
        Drawn();
        Assert.Null(KindOf(window, "Fresh"));
        Assert.Null(KindOf(window, "Other"));
    }

    static string? KindOf(GameWindow window, string target) =>
        window
            .DeviceResources.Where(resource => resource.Name == target)
            .Select(resource => resource.Kind)
            .FirstOrDefault();
}
