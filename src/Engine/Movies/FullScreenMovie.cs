namespace Dronefall.Engine;

/// <summary>Shows a movie over everything else, on black.</summary>
public static class FullScreenMovie
{
    const float TopDepth = 1000;

    /// <summary>Ends with the movie, or at a click or a key.</summary>
    public static async Routine Play(string movieFile)
    {
        var screen = new Node("Full-screen movie");
        var player = screen.Add<MoviePlayer>();
        player.Play(movieFile);
        if (player.IsPlaying)
        {
            screen.Add(new Projection { Player = player });
            await Wait.Until(() => screen.IsGone());
        }
        screen.Destroy();
    }

    /// <summary>Ends the showing by itself, so that none is left up when the routine that asked for it is stopped.</summary>
    sealed class Projection : Component
    {
        readonly QuadBatch _batch = new();

        public MoviePlayer Player = null!;

        protected override void OnCreated()
        {
            _batch.Texture = Player.Picture;
            Node.Add(
                    new Camera
                    {
                        Depth = TopDepth,
                        Clear = ClearMode.Color,
                        Mask = 0,
                        Orthographic = true,
                        HalfHeight = 1,
                        IsOverlay = true,
                    }
                )
                .Batches.Add(_batch);
            FitToScreen();
        }

        protected override void OnUpdate()
        {
            if (!Player.IsPlaying || Input.AnyKeyPressed)
                Node.Destroy();
            FitToScreen();
        }

        void FitToScreen()
        {
            float aspect = (float)Player.Width / Player.Height;
            float halfHeight = MathF.Min(1, Screen.Aspect / aspect);
            _batch.Quads.Clear();
            _batch.Quads.Add(
                Vector3.Forward,
                Vector3.Right * halfHeight * aspect,
                Vector3.Up * halfHeight,
                new Rect(0, 0, 1, 1),
                Rgba.White
            );
        }
    }
}
