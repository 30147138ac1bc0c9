/*
 * Checks the effects and sounds that motions bring with them: when an effect event counts, where
 * the copy is placed, how it is armed, reused and ended, and how art is looked up. The constructor
 * puts one effect template and one sound into the built-in pack, and tests may add parts to the
 * template before it is played. Loading and removal go on over frames, so the tests let frames
 * pass before they look for a result.
 */
using static Dronefall.Client.zorMotionDB;

namespace Dronefall.Client.Tests;

public sealed class MotionEffectTests : MotionTest
{
    readonly Node _slash = Node.NewTemplate("Slash");

    public MotionEffectTests()
    {
        // The damage volume is switched off in the template, so tests that look for it must
        // include inactive nodes.
        _slash.AddChild("Volume").Add<zorSkillDamage>().Node.SetActive(false);
        _slash.AddChild("Sparks").Add<ParticleEmitter>();
        // Both paths lead to the same template, so a bullet effect loaded as Aura still bears the
        // name Slash.
        BuiltIn.Pack = AssetPack.Of(
            ("Arts/Effect/1.1.1/Monster/Crab/Slash_High", _slash),
            ("Arts/Effect/1.1.1/Buff/Aura_High", _slash),
            ("Arts/Sound/1.1.1/Kor/Drone_Monster/Roar", new Sound(new short[8000], 8000))
        );
    }

    /// <summary>
    /// The argument is a motion key, a hash sign and an index into that motion's effects. One
    /// effect is listed, so only index 0 is valid, and a missing, non-numeric, negative or extra
    /// part shows nothing.
    /// </summary>
    [Theory]
    [InlineData("Skill_1#0", true)]
    [InlineData("Skill_2#0", false)]
    [InlineData("Unknown#0", false)]
    [InlineData("Skill_1#", false)]
    [InlineData("Skill_1#a", false)]
    [InlineData("Skill_1#1", false)]
    [InlineData("Skill_1#-1", false)]
    [InlineData("Skill_1#0#1", false)]
    public void An_effect_event_needs_a_playing_motion_and_a_valid_index(string argument, bool shows)
    {
        var skill = AddMotion("Skill_1", events: new ClipEvent(0.2f, "CallBack_PlayEffect", argument));
        skill.m_CallBackData.m_EffectCallBackList.Add(new() { m_EffectModelName = "Slash" });
        // Skill_2 shares the callback data, so its event is refused because it is not playing, not
        // because its list is empty.
        AddMotion("Skill_2").m_CallBackData = skill.m_CallBackData;
        Controller.Motion("Skill_1");
        Seconds(0.5f);
        Assert.Equal(shows ? 1 : 0, World.FindNamed("EFFECTROOT")?.Children.Length ?? 0);
    }

    /// <summary>
    /// The actor stands at X 10 facing along X, and the template sits 1 up. In the first row the
    /// forward offset of 2 therefore ends at X 12. The claw is 3 up on an unturned model, which
    /// gives Y 4 and Z 2. In the last row the bone does not exist: the effect goes to the common
    /// root, its offset turned with the actor but without the actor's position.
    /// </summary>
    [Theory]
    [InlineData(AttachType.World, AttachDirType.ActorDir, "", "EFFECTROOT", 12, 1, 0)]
    [InlineData(AttachType.World, AttachDirType.EffectModelDir, "Claw", "EFFECTROOT", 0, 4, 2)]
    [InlineData(AttachType.Local, AttachDirType.EffectModelDir, "Claw", "Claw", 0, 4, 2)]
    [InlineData(AttachType.Local, AttachDirType.EffectModelDir, "", "Model", 0, 1, 2)]
    [InlineData(AttachType.Local, AttachDirType.ActorDir, "Tail", "EFFECTROOT", 2, 1, 0)]
    public void An_effect_is_placed_by_its_attachment_and_direction(
        AttachType attach,
        AttachDirType direction,
        string bone,
        string parent,
        float x,
        float y,
        float z
    )
    {
        var actor = BindActor();
        (actor.Node.Position, actor.Node.Rotation) = (Vector3.Right * 10, Rotations.Yaw(90));
        Model.AddChild("Claw").LocalPosition = Vector3.Up * 3;
        _slash.LocalPosition = Vector3.Up;

        var effect = Controller.PlayEffect(_slash, attach, direction, bone, null, null, actor, Vector3.Forward * 2)!;
        Assert.Equal(parent, effect.Parent!.Name);
        Assert.Equal(0, Vector3.Distance(new(x, y, z), effect.Position), 0.001f);
    }

    [Theory]
    [InlineData(zorGameDefines.Quality_Special_Effects.Medium, true)]
    [InlineData(zorGameDefines.Quality_Special_Effects.High, false)]
    public void An_effects_distorting_part_is_removed_a_moment_after_it_shows_at_high_quality(
        zorGameDefines.Quality_Special_Effects quality,
        bool kept
    )
    {
        var saved = zorGlobalData.ms_Quality_Special_Effects;
        zorGlobalData.ms_Quality_Special_Effects = quality;
        try
        {
            // The distorting part is added to the template before the first play, so that each
            // copy has it.
            _slash.AddChild("Heat").Add(new Billboard { Material = new(Shaders.Distortion) });
            var actor = BindActor();
            Node Play() => Controller.PlayEffect(_slash, AttachType.World, default, "", null, null, actor, default)!;
            var effect = Play();

            // The part is still there after 0.05 seconds and gone by 0.15 at high quality. The
            // sparks stay at either quality.
            Seconds(0.05f);
            Assert.NotNull(effect.Find("Heat"));
            Seconds(0.1f);
            Assert.Equal(kept, effect.Find("Heat") is not null);
            Assert.NotNull(effect.Find("Sparks"));

            // The next hit takes the same copy again, whole, and removes its part again.
            effect.Release();
            var again = Play();
            // A released copy is used again, so a part taken out of it must be back when it next
            // shows.
            Assert.Same(effect, again);
            Assert.NotNull(again.Find("Heat"));
            Seconds(0.15f);
            Assert.Equal(kept, again.Find("Heat") is not null);
        }
        finally
        {
            zorGlobalData.ms_Quality_Special_Effects = saved;
        }
    }

    [Fact]
    public void A_motions_effect_is_armed_and_its_particles_end_with_the_next_motion()
    {
        var actor = BindActor();
        AddMotion("Idle");
        AddMotion("Spin").m_EffectList.Add(new() { m_EffectModelName = "Slash", m_LoopControl = true });
        // The template is given a skill beforehand, so a null on the played copy shows that arming
        // has overwritten it.
        _slash.GetBelow<zorSkillDamage>(includeInactive: true)!.m_SkillData = new zorTableSkillBase.Skill();

        Controller.Motion("Spin");
        // The effect is not there at once; it arrives within the next few frames.
        Assert.Empty(Controller.m_PlayEffectList);
        Frames(4);
        var effect = Assert.Single(Controller.m_PlayEffectList).Current!;
        var volume = effect.GetBelow<zorSkillDamage>(includeInactive: true)!;
        // Armed by an actor with no skill of its own running, the volume carries none.
        Assert.Same(actor.m_Attribute.m_Att, volume.m_AttackerAtt);
        Assert.Null(volume.m_SkillData);

        Controller.Motion("Idle");
        Controller.DoClearCallBackEffectDelete();
        // The effect is not cut off with its motion: it lives on while its particles get a
        // controller that ends them after a destroy time of 2.
        Assert.True(effect.IsAlive());
        Assert.Equal(2, effect.Find("Sparks")!.Get<zorSmoothParticleController>()!.m_DestroyTime);
    }

    [Fact]
    public void A_bullet_effect_is_found_in_the_last_folder_and_then_costs_no_frame()
    {
        zorMotionDBEffectLoader.OutData first = new(),
            second = new();
        Controller.Start(zorMotionDBEffectLoader.Instance.LoadBulletEffect("Aura", first));
        Frames(2);
        // No frame passes after this start, so the second result must be filled within the call
        // itself, from what the first load kept.
        Controller.Start(zorMotionDBEffectLoader.Instance.LoadBulletEffect("Aura", second));
        Assert.Equal("Slash", first.m_Model!.Name);
        Assert.Same(first.m_Model, second.m_Model);
    }

    /// <summary>Many motions leave an effect's name empty: it is looked for as any name is, and finds nothing quietly.</summary>
    [Fact]
    public void A_nameless_effect_is_loaded_as_any_other_and_is_none_without_art_reported_missing()
    {
        var (skill, bullet) = (new zorMotionDBEffectLoader.OutData(), new zorMotionDBEffectLoader.OutData());
        var loader = zorMotionDBEffectLoader.Instance;
        Routine[] loads =
        [
            loader.LoadSkillEffect(
                "Crab/",
                "",
                zorGameDefines.ActorPlayerType.Monster,
                zorGameDefines.PCType.None,
                skill
            ),
            loader.LoadBulletEffect("", bullet),
        ];
        Array.ForEach(loads, Controller.Start);
        Frames(2);
        Assert.All(loads, load => Assert.True(load.IsDone));
        Assert.Null(skill.m_Model);
        Assert.Null(bullet.m_Model);
        // A name that finds nothing is still entered in the maps, here under the empty key, with
        // no model.
        Assert.True(loader.m_ModelMap.ContainsKey("") && loader.m_BulletMap.ContainsKey(""));
    }

    [Fact]
    public void A_looping_sound_falls_back_to_the_other_language_and_ends_with_the_next_motion()
    {
        new Node("Sound").Add<zorSoundSystem>();
        BindActor();
        AddMotion("Idle");
        (AddMotion("Rage").m_SoundData = SoundData.Of("Roar_Usa")).m_Loop = true;
        Controller.Motion("Rage");
        Seconds(2);
        Assert.True(Model.GetBelow<SoundSource>()!.IsPlaying);
        Controller.Motion("Idle");
        Seconds(1);
        // The source is removed from the model, not merely stopped.
        Assert.Null(Model.GetBelow<SoundSource>());
    }

    [Fact]
    public void A_sound_uses_each_of_its_clips_once_a_pass()
    {
        var sound = SoundData.Of("a", "b", "c");
        // The draw is random, so each pass of three is sorted before it is compared. The order
        // within a pass is left open, as is a repeat from the end of one pass to the start of the
        // next.
        for (var pass = 0; pass < 5; pass++)
            Assert.Equal(
                ["a", "b", "c"],
                Enumerable.Range(0, 3).Select(_ => sound.SelectSound(sound.m_KorSoundList)).Order()
            );
    }
}
