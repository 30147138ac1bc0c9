/*
 * Measures a frame of a screen on which nothing changes: it builds a grid of cells under one root,
 * then steps the world and draws the stage again and again. Afterwards it requires that the frame
 * allocated nothing and that the root's camera needed few draw calls.
 */
using Dronefall.Widgets;

namespace Dronefall.Benchmarks;

/// <summary>The cost of turning widgets into batches.</summary>
public static class WidgetBenchmarks
{
    [Benchmark]
    public static void StillScreen(Bench bench)
    {
        // Both sprites lie on one texture and all cells share this atlas, so the sprites give no
        // cause to switch textures between draws.
        var atlas = new Atlas
        {
            Texture = new Texture(64, 64),
            Sprites = { ["frame"] = new(new(0, 0, 64, 64), 20), ["icon"] = new(new(0, 0, 64, 64), 0) },
        };
        var root = UiRoot.Create();
        // Each cell holds four widgets, its frame, name, icon and count, so 250 cells make the
        // 1,000. They stand 20 to a row: cell 45 is in column 5 of row 2, at -425, -330.
        for (var i = 0; i < 250; i++)
        {
            var cell = root.Node.AddChild("Cell");
            cell.LocalPosition = new(i % 20 * 95 - 900, i / 20 * 80 - 490, 0);
            cell.Add(
                new Sprite
                {
                    Atlas = atlas,
                    SpriteName = "frame",
                    Size = new(90, 76),
                }
            );
            cell.AddChild("Name")
                .Add(
                    new Label
                    {
                        Text = $"Item [FFB23E]{i}",
                        FontSize = 20,
                        Size = new(90, 30),
                    }
                );
            cell.AddChild("Icon")
                .Add(
                    new Sprite
                    {
                        Atlas = atlas,
                        SpriteName = "icon",
                        Size = new(40),
                    }
                );
            cell.AddChild("Count")
                .Add(
                    new Label
                    {
                        Text = $"x{i}",
                        FontSize = 20,
                        Size = new(90, 30),
                    }
                );
        }

        var frame = bench.Measure(
            "a frame of 1,000 widgets, with its batches",
            () =>
            {
                World.Step();
                Stage.Draw();
            }
        );
        bench.Require(frame.Bytes == 0, "the frame allocates nothing");
        // Looked at after the measure, so the batches are those that the drawn frames left behind.
        // One for each widget would make 1,000.
        bench.Require(root.Camera.Batches.Count <= 30, $"{root.Camera.Batches.Count} draw calls are at most 30");
    }
}
