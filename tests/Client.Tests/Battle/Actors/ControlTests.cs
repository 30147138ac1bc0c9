/*
 * Checks what a player's input does to an actor and how hits, knocks, locks and received moves cut
 * into it. The constructor gives the player a combo of two attacks and one action skill, and
 * OnSkill writes the id of each skill that starts into _started, which several tests compare as a
 * sequence. Tests press and release buttons as the controls would, run frames in between and then
 * read state, position or reports. Static settings and log hooks that a test switches on are put
 * back by that same test, since they are shared by the whole run.
 */
using static Dronefall.Client.zorActor;
using static Dronefall.Client.zorGameDefines;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client.Tests;

public sealed class ControlTests : ActorTest
{
    readonly List<int> _started = [];
    readonly zorActor _player;
    readonly Skill _first;
    readonly Skill _second;
    readonly Skill _action;

    public ControlTests()
    {
        (_player, _first, _second, _action) = (
            Player(),
            Attack(),
            Attack("Attack_2"),
            Attack("Skill_1", SkillCategory.ActionSkill)
        );
        _action.m_CoolTime = 6;
        // The lists are filled directly instead of through the Init methods, so the order and the
        // number of entries are exactly what the tests rely on.
        _player.m_ActorAI.m_NormalComboSkillList = [zorActorAI.SkillData.Of(_first), zorActorAI.SkillData.Of(_second)];
        _player.m_ActorAI.m_ActionSkillList = [zorActorAI.SkillData.Of(_action)];
        _player.OnSkill = (_, _, _, _, id, _) => _started.Add(id);
    }

    [Fact]
    public void A_held_attack_chains_the_combo_until_it_is_released()
    {
        _player.PressNormalAttackButton(true);
        Seconds(0.7f);
        _player.PressNormalAttackButton(false);
        Seconds(2);

        // After the second attack the combo wraps round to the first. Once the button is up no
        // further attack starts, though two more seconds pass.
        Assert.Equal([_first.m_ID, _second.m_ID, _first.m_ID], _started);
        Assert.Equal(ActorState.Idle, _player.m_ActorState);
    }

    [Fact]
    public void Taps_during_an_attack_are_remembered_as_one()
    {
        // The first tap starts an attack and the other two fall within it. They leave a single
        // follow-up, so two attacks start and not three.
        for (int tap = 0; tap < 3; tap++)
        {
            _player.PressNormalAttackButton(true);
            _player.PressNormalAttackButton(false);
            Frames(3);
        }
        Seconds(2);

        Assert.Equal([_first.m_ID, _second.m_ID], _started);
    }

    /// <summary>
    /// Without steering the actor springs 3 back from the way it faces; with the stick to the right
    /// it goes 3 forward that way.
    /// </summary>
    [Theory]
    [InlineData(false, ActorState.Evade_Back, 0, -3)]
    [InlineData(true, ActorState.Evade_Front, 3, 0)]
    public void An_evade_cancels_an_attack_and_restarts_the_combo(bool steers, ActorState evade, float x, float z)
    {
        _player.PressNormalAttackButton(true);
        _player.PressNormalAttackButton(false);
        Frames(3);
        if (steers)
            _player.PressControlMove(Vector3.Right, PlayerControlDir.Right);

        Assert.True(_player.PressEvadeButton());
        Frames();
        Assert.Equal(evade, _player.m_ActorState);
        // The stick is let go once the evade is under way, so that no walk adds to the distance
        // measured below.
        _player.PressControlMoveStop();
        Seconds(1);

        Assert.True(Vector3.Distance(new(x, 0, z), _player.Node.Position) < 0.3f);
        // The index is back at 0, so the next press opens with the first attack and not the
        // second.
        Assert.Equal((ActorState.Idle, 0), (_player.m_ActorState, _player.m_ActorAI.m_NormalComboSkillIndex));
    }

    [Fact]
    public void The_fading_clip_of_a_broken_off_attack_finds_no_skill_in_the_debug_log_only_but_a_skill_without_one_is_a_fault()
    {
        List<string> errors = [];
        void Note(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        }
        Log.Written += Note;
        BattleLog.WritesWarnings = true;
        _player.PressNormalAttackButton(true);
        _player.PressNormalAttackButton(false);
        Frames(3);
        Assert.True(_player.PressEvadeButton());
        Frames();
        // Calls the clip's event by hand, as the fading attack clip would when the evade has
        // already replaced the attack. With battle warnings on but ms_WriteLog off, this must not
        // count as an error.
        _player.m_MotionContorller.CallBack_Debuff_Wide_damage();
        Assert.Empty(errors);
        // The same call with ms_WriteLog on does report the missing skill.
        zorGlobalData.ms_WriteLog = true;
        _player.m_MotionContorller.CallBack_Debuff_Wide_damage();
        zorGlobalData.ms_WriteLog = false;
        Assert.Equal(["skill null"], errors);
        errors.Clear();

        _player.PressNormalAttackButton(true);
        // Gives the evade time to end, so that the held button brings the actor into a skill
        // again.
        Seconds(1);
        Assert.True(_player.IsInSkill);
        // Makes the state that must not occur: in a skill but with no active order. It is reported
        // although ms_WriteLog is off again.
        _player.m_ActiveOrder = null;
        _player.m_MotionContorller.CallBack_Debuff_Wide_damage();
        Log.Written -= Note;
        BattleLog.WritesWarnings = false;
        Assert.Contains(errors, error => error == "skill null");
    }

    [Fact]
    public void An_enemy_blocks_the_walk_but_does_not_pin_whoever_touches_it()
    {
        Monster(z: 1);
        Frames();
        _player.PressControlMove(Vector3.Forward, PlayerControlDir.Up);
        Seconds(0.3f);
        _player.PressControlMoveStop();
        // Exactly 0: with the monster 1 ahead, the walk does not gain even a small step.
        Assert.Equal(0, _player.Node.Position.Z);

        // Evading backwards leads away from the monster. Touching it must not stop that move,
        // which normally covers 3.
        _player.PressEvadeButton();
        Seconds(1);
        Assert.True(_player.Node.Position.Z < -2.5f);
    }

    [Fact]
    public void Keys_walk_along_the_action_camera_and_each_walk_hands_back_the_facing_that_it_began_with()
    {
        var camera = new Node("ActionCamera");
        camera.Add<Camera>();
        Director.m_PlayCamera_Action = camera.Add<zorLookAtCamera>();
        Director.m_GhostActionControlCenter = new Node("Ghost");
        Director.m_GhostActionControlLookAt = Director.m_GhostActionControlCenter.AddChild("LookAt");
        _player.m_ActionLookAt = _player.Node.AddChild("ActionLookAt");
        (Stage, Director.m_GameState) = (StageType.Dungeon_Episode, zorGameSystem.GameState.PlayIng);
        // A static setting, kept here so that it can be restored once the walks are done.
        var cameraType = zorGameSystem.ms_SingleInGameCameraType;
        zorGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Action;
        // Runs the frame first and reads the input afterwards, so a key set before the call moves
        // the actor from the following frame on.
        void Steer(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                Frames();
                Director.UpdateMoveInput();
            }
        }
        float Yaw() => _player.Node.Angles.Y;

        // The camera looks along X: W leads there once the walk has begun, the first frame along the world's Z.
        camera.Angles = new(30, 90, 0);
        InputFeed.SetKey(Key.W, true);
        Steer(20);
        // The small step along Z comes from the first frame. It must stay small, while nearly all
        // of the way goes along X, where the camera looks.
        Assert.InRange(_player.Node.Position.Z, 0.01f, 0.1f);
        Assert.True(_player.Node.Position.X > 1);
        // An attack breaks the walk off, and the key is let go before the walk could hand back its facing.
        _player.PressNormalAttackButton(true);
        Steer(2);
        InputFeed.SetKey(Key.W, false);
        Steer(2);
        _player.PressNormalAttackButton(false);
        // Time for the broken-off attack to finish, so that the second walk begins from Idle.
        Steer(90);
        Assert.Equal(ActorState.Idle, _player.m_ActorState);

        // The camera has come round behind the player, who now faces the other way; a walk there turns back to it.
        _player.SetRotation(Rotations.Yaw(-90), true);
        camera.Angles = new(30, -90, 0);
        InputFeed.SetKey(Key.W, true);
        InputFeed.SetKey(Key.D, true);
        // With both keys the walk goes aslant to the camera, so the body turns away from -90 and
        // has something to hand back.
        Steer(20);
        InputFeed.SetKey(Key.W, false);
        InputFeed.SetKey(Key.D, false);
        Steer(2);
        zorGameSystem.ms_SingleInGameCameraType = cameraType;

        // The facing must be the -90 set before this walk. Had the first walk's remembered facing
        // outlived the attack, the actor would turn back to that one. AngleGap is used so that -90
        // and 270 count as the same angle.
        Assert.Equal(-90, Maths.AngleGap(0, Yaw()), 0.5);
    }

    [Fact]
    public void The_action_camera_holds_while_keys_walk_and_eases_behind_the_hero_as_soon_as_they_let_go()
    {
        var camera = new Node("ActionCamera");
        camera.Add<Camera>();
        var rig = Director.m_PlayCamera_Action = camera.Add<zorLookAtCamera>();
        Director.m_GhostActionControlCenter = new Node("Ghost");
        Director.m_GhostActionControlLookAt = Director.m_GhostActionControlCenter.AddChild("LookAt");
        _player.m_ActionLookAt = _player.Node.AddChild("ActionLookAt");
        _player.m_ActionEye = _player.Node.AddChild("ActionEye");
        (Stage, Director.m_GameState) = (StageType.Dungeon_Episode, zorGameSystem.GameState.PlayIng);
        var cameraType = zorGameSystem.ms_SingleInGameCameraType;
        zorGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Action;
        // Sets both keys anew in each frame, so passing null lets go of whatever was down. It
        // returns true only if the view held still in every one of the frames.
        bool Holds(int frames, Key? held)
        {
            var holds = true;
            for (int frame = 0; frame < frames; frame++)
            {
                InputFeed.SetKey(Key.D, held == Key.D);
                InputFeed.SetKey(Key.W, held == Key.W);
                Director.UpdateMoveInput();
                Frames();
                holds &= rig.m_FollowEyeObject.IsGone() && !rig.m_Smooth;
            }
            return holds;
        }

        try
        {
            // The result is left aside: what counts here is the state after the last frame,
            // checked next.
            Holds(20, Key.D);
            Assert.True(rig.m_FollowEyeObject.IsGone() && !rig.m_Smooth, "A held key let the view ease");
            Assert.Same(Director.m_GhostActionControlLookAt, rig.m_FollowObject);
            // In the moment between two keys the view already eases behind the hero.
            Assert.False(Holds(2, null), "The view held with no key down");
            // Two frames without a key are enough for the rig to swap the ghost for the hero's own
            // eye and look-at points.
            Assert.Same(_player.m_ActionEye, rig.m_FollowEyeObject);
            Assert.Same(_player.m_ActionLookAt, rig.m_FollowObject);
            Assert.True(rig.m_Smooth);
        }
        finally
        {
            zorGameSystem.ms_SingleInGameCameraType = cameraType;
        }
    }

    [Fact]
    public void An_action_skill_cannot_be_cancelled_and_cools_down_from_its_end()
    {
        Assert.True(_player.PressSkillButton(_action));
        Frames(2);
        // Unlike a normal attack, which an evade breaks off, an action skill refuses the evade and
        // also a second press of its own button.
        Assert.False(_player.PressEvadeButton());
        Assert.False(_player.PressSkillButton(_action));
        Seconds(ClipTime + 1);

        Assert.Equal([_action.m_ID], _started);
        // One second after the clip's end 5 of the 6 seconds are left. Counted from the start, the
        // rest would be shorter by the length of the clip.
        Assert.Equal(5, _player.m_ActorAI.m_ActionSkillList[0].m_CoolTime, 0.1);
    }

    /// <summary>
    /// A hit type outside the three flinches with no motion, and its Hit state warns of the missing motion and stands
    /// up at once; a stun that begins with a knock the model lacks warns of nothing.
    /// </summary>
    [Theory]
    [InlineData(HitType.hitC, true)]
    [InlineData((HitType)7, false)]
    public void A_hit_plays_only_the_motion_of_its_type_and_a_stun_warns_of_no_missing_knock(
        HitType hitType,
        bool flinches
    )
    {
        List<string> warnings = [];
        BattleLog.WritesWarnings = true;
        BattleLog.Warned += warnings.Add;
        try
        {
            // Plays the motion alone, which is why the state stays Idle; DoHit below goes through
            // the Hit state.
            _player.DoHitMotion(hitType);
            Assert.Equal(flinches, Plays(_player, "Hit_C"));
            Assert.Equal(ActorState.Idle, _player.m_ActorState);

            _player.DoHit(hitType, null, null, Vector3.Zero);
            Frames(2);
            // After two frames a hit with a motion is still in its state, while type 7, which has
            // none, has already stood up and left one warning.
            Assert.Equal(flinches ? ActorState.Hit : ActorState.Idle, _player.m_ActorState);
            Assert.Equal(flinches ? 0 : 1, warnings.Count(line => line.Contains("Not Find Motion Key")));
            // Lets the hit run out, and the list is then cleared, so that any warning found later
            // can only come from the stun.
            Seconds(1);
            warnings.Clear();

            Assert.True(_player.DoStun(Kncok_Immune_Type.Kncok_down));
            Frames(2);
            Assert.Equal(ActorState.Stun, _player.m_ActorState);
            Assert.Empty(warnings);
        }
        finally
        {
            // This removes the handler although it is written as a new delegate: two delegates for
            // the same method on the same object are equal.
            BattleLog.Warned -= warnings.Add;
            BattleLog.WritesWarnings = false;
        }
    }

    [Fact]
    public void A_knock_without_its_motion_leaves_the_input_unlocked()
    {
        // Nothing else in a world without a HUD tells the buttons' lock from their release.
        List<string> locks = [];
        void Note(LogLevel level, string line)
        {
            if (line.StartsWith("InputLock>>"))
                locks.Add(line);
        }
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            _player.DoCEKnockDown();
        }
        finally
        {
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(ActorState.Idle, _player.m_ActorState);
        // The lock is taken before the missing motion is noticed, so it must be released in the
        // same call. A lone True would leave the buttons dead.
        Assert.Equal(["InputLock>>  True", "InputLock>>  False"], locks);
    }

    /// <summary>
    /// A held attack goes on with the combo when a knock ends, but not for one who fell during it: the combo's aim would
    /// turn the body to the nearest enemy.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_attack_goes_on_after_a_knock_only_for_one_still_standing(bool falls)
    {
        // Off to the side, so that an aim at the monster turns the body visibly away from its
        // first facing.
        Monster(z: 0).Node.Position = new(5, 0, 0);
        var facing = _player.Node.Forward;
        _player.DoCEKnockBack();
        // Sets the field and not the button, so the hold exists without the press itself asking
        // for an attack during the knock.
        _player.m_InputAttackPress = true;
        // The fall comes halfway through the knock, and the second wait goes past its end, where
        // the held attack would be taken up.
        Seconds(ClipTime / 2);
        if (falls)
            _player.SetActorState(ActorState.Dead);
        Seconds(ClipTime);

        // Both checks work in both directions: one who fell keeps his facing and starts nothing,
        // one still standing must have turned and struck.
        Assert.Equal(falls, Vector3.Distance(facing, _player.Node.Forward) < 0.01f);
        Assert.Equal(falls, _started.Count == 0);
    }

    [Fact]
    public void A_walk_is_reported_ahead_once_it_has_gone_far_enough_and_at_once_at_a_turn_and_its_end()
    {
        List<(Vector3 Pos, bool Run)> reports = [];
        _player.OnMoving = (_, _, _, pos, run, _) => reports.Add((pos, run));
        void Walk(Vector3 dir, PlayerControlDir sector, int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                _player.PressControlMove(dir, sector);
                Frames();
            }
        }

        // Twenty-four frames of steady walking send nothing; the twenty-fifth brings the first
        // report.
        Walk(Vector3.Forward, PlayerControlDir.Up, 24);
        Assert.Empty(reports);
        var reportedFrom = _player.Node.Position;
        Walk(Vector3.Forward, PlayerControlDir.Up, 1);
        // The reported point is not where the actor stands but 2.4 ahead of where it stood before
        // this frame, along the walk.
        Assert.Equal([(reportedFrom + 2.4f * Vector3.Forward, true)], reports);

        reports.Clear();
        // No frame runs between the turn and the stop. Both reports carry the present position,
        // the first still running and the second not.
        _player.PressControlMove(Vector3.Right, PlayerControlDir.Right);
        _player.PressControlMoveStop();
        Assert.Equal([(_player.Node.Position, true), (_player.Node.Position, false)], reports);
    }

    [Fact]
    public void A_lock_breaks_off_a_skill_and_keeps_out_hits()
    {
        _player.PressSkillButton(_action);
        Frames(2);
        _player.SetLock(true);
        // The hit of 100 is refused whole: the HP stays at 1000, and the Hit state set by hand is
        // turned down as well.
        Hit(_player, 100, _first, null);
        _player.SetActorState(ActorState.Hit);

        Assert.Equal((ActorState.Idle, 1000), (_player.m_ActorState, _player.m_CurHP));
        Assert.Null(_player.m_ActiveOrder);
    }

    [Fact]
    public void A_received_move_is_replayed_and_bent_by_the_next()
    {
        var mirror = Monster();
        mirror.AddOrder_NetworkMove(Vector3.Right, new(10, 0, 5), run: true, speed: 10);
        Seconds(0.2f);
        // Arrives while the first move is still under way. It bends that move and does not queue
        // behind it, so the order list stays empty and the walk ends near (2, 0, 8), not at (10,
        // 0, 5).
        mirror.AddOrder_NetworkMove(Vector3.Forward, new(2, 0, 8), run: false, speed: 10);
        Assert.Empty(mirror.m_OrderList);
        Seconds(1);

        Assert.True(Vector3.Distance(new(2, 0, 8), mirror.Node.Position) < 0.06f);
        Assert.Equal(ActorState.Idle, mirror.m_ActorState);
    }

    /// <summary>Standing still at no HP kills the actor, once, also when a received stop leaves it in no state.</summary>
    [Fact]
    public void A_received_stop_for_an_actor_without_hp_leaves_it_dead_once()
    {
        var mirror = Monster();
        // HP is set directly, so nothing has dealt with the death yet; it must come from the actor
        // standing still.
        mirror.m_CurHP = 0;
        mirror.AddOrder_NetworkMove(Vector3.Right, mirror.Node.Position, run: false, speed: 10);
        Frames(3);

        Assert.True(mirror.IsDie());
        // The kill count of 1 after three frames shows that the death was handled once and not
        // again in each frame.
        Assert.Equal(
            (1, 0, ActorState.Dead),
            (Director.m_KillMonsterCount, mirror.m_OrderList.Count, mirror.m_ActorState)
        );
    }

    [Fact]
    public void A_looping_chain_of_follow_up_skills_is_listed_once()
    {
        (_action.m_Next_Active, _first.m_Next_Active, _second.m_Next_Active) = (_first.m_ID, _second.m_ID, _first.m_ID);
        List<string> keys = [];

        // The search begins at the follow-up of _action, so _action itself is not listed. It goes
        // from the first attack to the second and stops when the link leads back to the first.
        _player.m_ActorAI.FindNextActionSkill(_action.m_Next_Active, 1, keys);

        Assert.Equal(["Attack_1", "Attack_2"], keys);
    }
}
