/*
 * Exercises how a map shows itself: its lighting settings with fog and swapped materials, its
 * light probes, the background tint, distance culling, and objects shown after a delay or by a
 * random draw. Each test builds a small node tree, puts one component on it, lets time pass with
 * Frames or Seconds where the effect needs it, and then reads node flags, materials or
 * Lighting.Current. Camera type, quality level and light probes are shared state that outlives a
 * test. Dispose therefore puts the first two back, and the probe test restores the third itself.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class MapRenderTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, and a field initializer runs before the base
    /// constructor, so this holds the level from before the test changes it.
    /// </summary>
    readonly QualityLevel _usualLevel = zorGlobalData.ms_QualityLevel;

    public override void Dispose()
    {
        (zorGameSystem.ms_SingleInGameCameraType, zorGlobalData.ms_QualityLevel) = (
            SingleInGameCameraType.Normal,
            _usualLevel
        );
        // The base teardown comes last, after the shared settings are back. The camera returns to
        // a fixed Normal, not to a saved value, so a test that relies on another camera must set
        // it itself.
        base.Dispose();
    }

    /// <summary>
    /// The slot is the index of the expected fog entry, and null means that fog must be off. The
    /// None rows show that a missing camera type or quality level picks no entry even though five
    /// are present.
    /// </summary>
    [Theory]
    [InlineData(SingleInGameCameraType.Normal, QualityLevel.Low, 0)]
    [InlineData(SingleInGameCameraType.Action, QualityLevel.Best, 1)]
    [InlineData(SingleInGameCameraType.Action, QualityLevel.Low, 4)]
    [InlineData(SingleInGameCameraType.Action, QualityLevel.None, null)]
    [InlineData(SingleInGameCameraType.None, QualityLevel.Best, null)]
    public void A_setting_takes_its_fog_by_camera_and_quality_and_its_materials_above_low(
        SingleInGameCameraType camera,
        QualityLevel level,
        int? slot
    )
    {
        (zorGameSystem.ms_SingleInGameCameraType, zorGlobalData.ms_QualityLevel) = (camera, level);
        var wall = new Node("Wall").Add(new MeshRenderer { Material = new(Shaders.Map) });
        // This setting has neither fog nor materials, so whatever the assertions find must come
        // from the second one.
        zorMapRender.MapSetting day = new() { m_LightRoot = new("Sun") };
        zorMapRender.MapSetting night = new()
        {
            m_LightRoot = new("Moon"),
            m_AmbientColor = Color.Blue,
            m_FogSetting =
            [
                .. Enumerable.Range(0, 5).Select(start => new zorMapRender.FogSetting(Color.Grey, start, 50)),
            ],
            m_MaterialList =
            [
                new() { m_RenderData = wall, m_Material = new(Shaders.Mirror) },
                new() { m_RenderData = wall, m_MaterialIndex = 3 },
            ],
        };
        var map = new Node("Map").Add(new zorMapRender { m_MapSettingList = [day, night] });
        // Setting 0 goes first so that the switch to setting 1 has a light root to turn off. With
        // setting 1 alone, the check on the first root would not test the change.
        map.SetMapSetting(0);
        map.SetMapSetting(1);

        // Each fog entry was built with its own index as its start distance, so FogStart tells
        // which entry was taken: a start of 4 means the fifth.
        Assert.Equal(slot, Lighting.Current.Fog ? (int)Lighting.Current.FogStart : null);
        Assert.Equal(
            (Color.Blue, false, true),
            (Lighting.Current.Ambient, day.m_LightRoot!.Active, night.m_LightRoot.Active)
        );
        // The wall has one material slot. The list entry with index 3 and no material must neither
        // add a slot nor clear the first, which Assert.Single confirms. Only Low keeps the wall's
        // own shader; None swaps it just as Best does.
        Assert.Equal(level == QualityLevel.Low ? Shaders.Map : Shaders.Mirror, Assert.Single(wall.Materials).Shader);
    }

    [Fact]
    public void A_stored_probe_gives_its_first_coefficients_and_one_with_too_few_is_passed_over()
    {
        // The probes are global lighting state, so the finally block puts them back even when an
        // assertion fails.
        var usual = Lighting.Current.Probes;
        Lighting.Current.Probes = [new(), new(), new()];
        try
        {
            var map = new Node("Map").Add(new zorMapRender());
            // Every stored coefficient is 1, so a probe's sum counts how many were copied. The
            // entry with 26 is too short and leaves its probe at 0, the one with 27 is taken
            // whole, and the one with 28 gives only its first 27.
            map.DoApplyLightProbe(
                new()
                {
                    m_LightProbes =
                    [
                        .. new[] { 26, 27, 28 }.Select(count => new zorMapRender.LightProbesSH
                        {
                            m_SH = [.. Enumerable.Repeat(1f, count)],
                        }),
                    ],
                }
            );

            Assert.Equal([0, 27, 27], Lighting.Current.Probes.Select(probe => probe.Coefficients.Sum()));
        }
        finally
        {
            Lighting.Current.Probes = usual;
        }
    }

    [Fact]
    public void The_background_fades_to_the_counter_colour_and_back_and_is_not_left_tinted()
    {
        var stone = new Material(Shaders.Map);
        // Both walls share one material, which the map must list once, however many renderers use
        // it.
        var walls = Enumerable.Range(0, 2).Select(_ => new Node("Wall").Add(new MeshRenderer { Material = stone }));
        var map = new Node("Map").Add(new zorMapRender { m_BGRenderList = [.. walls] });
        Assert.Single(map.m_MaterialList);

        // The last step destroys the map while it is tinted red. The material outlives the map, so
        // the tint would stay on it if destruction did not set the colour back to grey.
        foreach (
            var (fade, end) in ((Action, Color)[])
                [
                    (map.MapColorOR, Color.Red),
                    (map.MapColorRec, Color.Grey),
                    (map.MapColorOR, Color.Red),
                    (map.Node.Destroy, Color.Grey),
                ]
        )
        {
            fade();
            // A fade takes time, so the end colour is read only after 0.35 seconds.
            Seconds(0.35f);
            Assert.Equal(end, stone.GetColor("_EndColor"));
        }
    }

    /// <summary>
    /// The piece stands at the origin with a radius of 10, and the limit applies to its edge: at 70
    /// the edge is 60 away and the piece is hidden, at 69.9 it is 59.9 away and shown. The null
    /// entry and the one without an object must not stop the loop.
    /// </summary>
    [Fact]
    public void A_culled_piece_shows_while_its_edge_is_near_or_there_is_no_target_and_empty_entries_are_passed_over()
    {
        var (piece, hero) = (new Node("Tower"), new Node("Hero"));
        var culler = new Node("Map").Add(
            new zorMapCullingEffect
            {
                m_DrawStateObjectList = [null, new() { m_IdleObject = piece, m_Radius = 10 }, new()],
            }
        );
        // The piece is hidden as soon as the component is added, before a frame has run.
        Assert.False(piece.Active);
        foreach (
            var (distance, shown) in ((float?, bool)[])
                [(null, true), (70, false), (69.9f, true), (80, false), (null, true)]
        )
        {
            // For a null distance the hero's position does not matter, because the target itself
            // is cleared on the next line.
            hero.Position = Vector3.Right * (distance ?? 0);
            culler.SetMapCullingEffectTarget(distance is null ? null : hero);
            Frames();
            Assert.Equal(shown, piece.Active);
        }
    }

    [Fact]
    public void A_listed_object_shows_once_its_delay_is_spent_and_again_whenever_it_is_hidden()
    {
        var door = new Node("Door");
        new Node("Gate").Add(
            new zorVisibleController { m_VisibleDataList = [null, new() { m_Object = door, m_DelayTime = 1 }, new()] }
        );
        // The waits add up: 0.5 seconds is short of the delay of 1, and 0.5 + 0.6 = 1.1 is past
        // it.
        foreach (var (seconds, shown) in ((float, bool)[])[(0.5f, false), (0.6f, true)])
        {
            Seconds(seconds);
            Assert.Equal(shown, door.Active);
        }
        // The delay is already spent, so the door comes back at the next update instead of waiting
        // another second.
        door.SetActive(false);
        Frames();
        Assert.True(door.Active);
    }

    /// <summary>
    /// In these rows a threshold of 100 lets the row be chosen and 0 rules it out, so the outcome
    /// is fixed although the draw is random. A count of 9 is capped by the four crates.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 2)]
    [InlineData(100, 9, 4)]
    [InlineData(0, 2, 0)]
    public void A_random_draw_shows_as_many_distinct_objects_as_its_row_says(int threshold, int count, int shown)
    {
        List<Node?> crates = [new("A"), new("B"), new("C"), new("D")];
        var draws = new Node("Crates").Add(
            new zorRandomVisibleController
            {
                m_Count = 2,
                m_RandomList = crates,
                m_RandomData = [new() { m_Value = threshold, m_Count = count }],
            }
        );
        // The controller starts with two draws and spends one in each two-second wait. The number
        // shown stays the same after the second, so a new draw must not add its crates to those of
        // the last.
        foreach (var drawsLeft in (int[])[1, 0])
        {
            Seconds(2);
            Assert.Equal((shown, drawsLeft), (crates.Count(crate => crate!.Active), draws.m_Count));
        }
    }
}
