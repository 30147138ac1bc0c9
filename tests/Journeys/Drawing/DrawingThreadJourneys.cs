using Dronefall.Desktop;

namespace Dronefall.Journeys;

/// <summary>What may touch the drawing device, and when: its own thread, and a posing worker inside its claim.</summary>
static class DrawingThreadJourneys
{
    /// <summary>
    /// A call into the drawing device from another thread than the window's is refused and told as a fault, by the
    /// thread it came from: a software device would take it, and its heap break far from there.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void ADrawingCallOffTheWindowsThreadIsRefused(Journey journey)
    {
        const string told = "The drawing device was called on the thread";
        journey.Expect(told);
        var window = journey.Window!;
        var renderer = (FrameRenderer)Gpu.Device!;
        foreach (var call in (Action[])[renderer.HandOver, window.Present, window.Show])
        {
            var refused = Assert.Throws<InvalidOperationException>(() => Task.Run(call).GetAwaiter().GetResult());
            Assert.Contains(told, refused.Message);
        }
        renderer.HandOver();
        window.Show();
    }

    /// <summary>
    /// The window closes only once no worker poses a skin into memory that the device lent: one that the last frame
    /// queued and no camera drew may still be posing as the window goes, and the device takes that memory back with it.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void TheWindowClosesOnlyOnceNoSkinIsPosedIntoWhatItLent(Journey journey)
    {
        const string told = "after the device closed";
        new Showroom().WithYard();
        var bone = new Node("Bone") { Position = new(0, 1, 0) };
        var mesh = new MeshBuilder().Box(Vector3.Zero, new(0.5f, 0.8f, 0.3f)).Build("Undrawn", [bone]);
        // A clear tint of the screen is drawn nowhere, and is queued for posing wherever it stands.
        _ = new Node("Skin").Add(
            new SkinRenderer
            {
                Mesh = mesh,
                Bones = [bone],
                Material = new Material(Shaders.ScreenTint).Set("_TintColor", Color.Clear),
            }
        );
        var (posing, closed) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        var breaches = 0;
        void Told(LogLevel level, string message)
        {
            if (message.Contains(told))
                Interlocked.Increment(ref breaches);
        }
        PosedSkin.PoseBegins = posed =>
        {
            if (posed != mesh)
                return;
            posing.Set();
            // Until the window has closed, or for as long as a close that waits for this pose takes to give up.
            closed.Wait(TimeSpan.FromSeconds(2));
        };
        Log.Written += Told;
        try
        {
            journey.Window!.Show();
            Assert.True(posing.Wait(TimeSpan.FromSeconds(10)), "No worker began to pose the undrawn skin");
            journey.Window.Dispose();
            closed.Set();
            // A worker that was left posing writes now, and its breach is told at once.
            SpinWait.SpinUntil(() => Volatile.Read(ref breaches) > 0, TimeSpan.FromSeconds(1));
        }
        finally
        {
            PosedSkin.PoseBegins = null;
            Log.Written -= Told;
        }
        Assert.Equal(0, breaches);
    }
}
