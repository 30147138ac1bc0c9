namespace Dronefall.Journeys;

/// <summary>The skill-effect viewer, worked by the pointer.</summary>
public sealed class SkillEffectJourneys(Journey journey, DebugPointer pointer)
{
    /// <summary>On a screen larger than the layout, a control drawn scaled would sit away from its pixels.</summary>
    [Journey(Width = 2560, Height = 1440)]
    public void SpawnsEffectsWithTheirGlowAndDistortionSwitched()
    {
        journey.StartGame(scene: "SkillEffectView");
        // The viewer spawns a skill's effects with nobody to arm their hit volumes, so what they touch says so.
        journey.Expect("SkillData NULL name");
        journey.Until(() => World.Find<zorToolSkillViewMain>() is not null);
        var viewer = World.Find<zorToolSkillViewMain>()!;
        journey.Frames(2);
        Assert.NotEmpty(viewer.m_SkillList);

        // Nothing is chosen yet: a spawn button only clears and says so.
        journey.Expect("스킬을 먼저 선택!");
        pointer.Press(At(1400 / 2f + 25, 70));
        Assert.Empty(viewer.m_SkillObjectList);

        pointer.Press(At(135, 130));
        Assert.Same(viewer.m_SkillList[0], viewer.m_SelectSkill);
        Assert.Single(viewer.m_SkillObjectList);

        var blast = viewer.m_SkillList.First(effect => effect.Walk().Any(part => part.Layer == GameLayers.Distortion));
        viewer.m_SelectSkill = blast;
        pointer.Press(At(1770, 865));
        pointer.Press(At(1770, 975));
        Assert.False(viewer.m_GlowAble || viewer.m_DistortionAble);
        pointer.Press(At(1235, 70));
        Assert.Equal(10, viewer.m_SkillObjectList.Count);
        Assert.All(
            viewer.m_SkillObjectList,
            copy =>
                Assert.DoesNotContain(
                    copy.Walk(),
                    part => part.Layer == GameLayers.Distortion && part.Get<Renderer>() is { Enabled: true }
                )
        );
        journey.Frames(6);
        journey.Shot("skill-effects");

        pointer.Press(At(1575, 70));
        Assert.Empty(viewer.m_SkillObjectList);
        Assert.Same(blast, viewer.m_SelectSkill);
    }

    /// <summary>The viewer places its controls in screen pixels, unscaled.</summary>
    static Vector2 At(float x, float y) => new(x, y);
}
