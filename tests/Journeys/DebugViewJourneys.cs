/*
 * Checks the debug widgets in a running game: a frame counter must settle near 60, and a list of
 * six rows must draw four and scroll to the last. SampleTool redraws its window on each update and
 * records the drawn indices in Rows, which the journey polls between frames.
 */
using Dronefall.Widgets;
using Xunit;

namespace Dronefall.Journeys;

public sealed class DebugViewJourneys(Journey journey)
{
    [Journey]
    public void CountsFramesAndScrollsAList()
    {
        var counter = new Node("Counter").Add(new zorViewFPS { m_Text = "fps" });
        var tool = new Node("Tool").Add<SampleTool>();
        journey.Until(() => counter.m_LastFPS > 0);
        Assert.InRange(counter.m_LastFPS, 60, 62);
        Assert.Equal([0, 1, 2, 3], tool.Rows);

        // Place counts y down from the top, the pointer up from the bottom, hence the flip: 20
        // right of and 60 below the window's corner.
        InputFeed.MovePointer(new(SampleTool.Place.X + 20, Screen.Height - SampleTool.Place.Y - 60));
        InputFeed.TurnWheel(-1);
        journey.Until(() => tool.Rows[0] != 0);
        // One notch moves two rows, which already reaches the end: 2 + 4 = 6.
        Assert.Equal([2, 3, 4, 5], tool.Rows);
        journey.Shot("debug-views");
    }

    sealed class SampleTool : Component
    {
        public static readonly Rect Place = new(200, 100, 260, 230);

        float _position;

        public List<int> Rows { get; } = [];

        protected override void OnUpdate()
        {
            // Without this, rows of earlier frames would pile up and Rows[0] would stay 0.
            Rows.Clear();
            DebugGui.BeginWindow(Place, "Tool");
            zorUtils.GUILayoutUtil.List(new() { m_TotalCount = 6 }, ref _position, DrawRow);
            zorUtils.GUILayoutUtil.FloatField("Speed", 1.5f);
            zorUtils.GUILayoutUtil.Button("Play", Color.Green);
            DebugGui.End();
        }

        void DrawRow(int index)
        {
            Rows.Add(index);
            DebugGui.Label($"Motion {index}");
        }
    }
}
