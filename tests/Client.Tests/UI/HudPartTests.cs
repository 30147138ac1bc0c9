/*
 * Drives single parts of the battle HUD (stick, skill button, timer, buff row, drone slot, pad)
 * frame by frame and checks what they show or report. The parts that look up widgets get a bare
 * node tree whose names must match what they search for; Add and DroneSlot build such nodes below
 * _view. xUnit makes a new instance for each test, so _view starts empty every time. Run moves the
 * world on and updates the part once per frame, so times are counted in whole frames.
 */
using static Dronefall.Client.EpisodeDrone;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class HudPartTests : ActorTest
{
    readonly Node _view;

    public HudPartTests() => _view = new("View");

    [Fact]
    public void EveryPictureOfTheStickTakesItsLookAsTheStickIsHeldAndLetGo()
    {
        var view = new Node("Hud");
        var stick = view.AddChild("MoveControl");
        Widget Picture(Node under, string name) => under.AddChild(name).Add<Sprite>();
        Widget[] knobs = [Picture(stick, "Controller"), Picture(stick.AddChild("Glow"), "Controller")];
        Widget[] bases = [Picture(stick, "Move_BG"), Picture(stick.AddChild("Ring"), "Move_BG")];
        var other = Picture(stick, "Arrow");
        var look = StickLook.Fixed(view);

        // Both pictures of a name must change, the one directly below the stick and the one a
        // level deeper, while the sprite of another name keeps its alpha of 1.
        foreach (var (held, knob, plate) in new[] { (true, 0.58f, 0.32f), (false, 0.02f, 0.02f) })
        {
            look.SetHeld(held);
            Assert.All(knobs, picture => Assert.Equal(knob, picture.Alpha));
            Assert.All(bases, picture => Assert.Equal(plate, picture.Alpha));
            Assert.Equal(1, other.Alpha);
        }
    }

    [Fact]
    public void ACoolDownShowsWholeSecondsAndOutlastsNoLock()
    {
        Add<Button>("Skill01_Active");
        var cover = Add<Widget>("Skill01_Timer").Node;
        var seconds = Add<Label>("Skill01_Time_Label");
        var button = new SkillBtn(_view, "Skill01");
        button.SetCoolTime(2.3f);
        button.SetFinalLock(true);

        // The remaining time is rounded up: 2.3 s less one second is 1.3, shown as 2, and after
        // another second 0.3, shown as 1. The third second ends the cool-down and hides the cover,
        // but the final lock alone still keeps the button from being ready.
        foreach (var expected in (string[])["2", "1"])
        {
            Run(1, button.Update);
            Assert.Equal((expected, true), (seconds.Text, cover.Active));
        }
        Run(1, button.Update);
        Assert.Equal((false, false), (cover.Active, button.IsReady));
        button.SetFinalLock(false);
        button.Update();
        Assert.True(button.IsReady);
    }

    [Fact]
    public void AnUrgentTimerTurnsRedAgainOnEveryCallAndKeepsBlinking()
    {
        var timer = Add<Label>("Time_Label");
        var blink = timer.Node.Add(
            new AlphaTween
            {
                From = 1,
                To = 0,
                Repetition = Repetition.PingPong,
                Enabled = false,
            }
        );
        Countdown.SetUrgency(timer, urgent: true);
        Run(0.5f, () => { });
        float reached = timer.Alpha;
        Assert.InRange(reached, 0.1f, 0.9f);

        // White stands in for other code recolouring the label between calls. The second urgent
        // call must bring back red yet keep the alpha the blink has reached; a blink started
        // afresh would jump back to 1.
        timer.Color = Color.White.WithAlpha(reached);
        Countdown.SetUrgency(timer, urgent: true);
        Assert.Equal(
            (1f, 0f, 0f, reached, true),
            (timer.Color.R, timer.Color.G, timer.Color.B, timer.Alpha, blink.Enabled)
        );

        Countdown.SetUrgency(timer, urgent: false);
        Assert.Equal((1f, false), (timer.Alpha, blink.Enabled));
    }

    [Fact]
    public void BuffsRestartAtTheEndAndWaitForAFreeSlot()
    {
        var parent = _view.AddChild("Buff");
        foreach (int slot in (int[])[1, 2])
        {
            parent.AddChild($"Center_Buff_{slot}");
            parent.AddChild($"Center_Buff_Sprite_{slot}").Add<Sprite>();
            parent.AddChild($"Center_Buff_CoolTime_{slot}").Add<Label>();
        }
        var row = BuffRow.OfPlayer(_view);
        // Adding id 1 again drops its 9 s entry and puts the 5 s one last, behind two buffs that
        // fill both slots. Its time runs while it waits: after 1.5 s it has 3.5 s left and its
        // label reads 4, where a count begun only on reaching a slot would read 5.
        foreach (var (id, seconds) in new[] { (1, 9f), (2, 1f), (3, 0f), (1, 5f) })
            row.Add(new() { m_ID = id, m_Param1 = 1 }, seconds);
        Assert.Equal([2, 3, 1], row.Buffs.Select(buff => buff.m_BuffSkillData.m_ID));

        Run(1.5f, row.Update);
        Assert.Equal([3, 1], row.Buffs.Select(buff => buff.m_BuffSkillData.m_ID));
        // The timeless buff moved into the first slot, whose label keeps what the one that ran out wrote last: its
        // time rounded up in the frame it fell below zero.
        Assert.Equal(["0", "4"], parent.GetAllBelow<Label>().Select(label => label.Text));
    }

    [Fact]
    public void OnlyABuffWhoseTimeFallsBelowZeroGoesOneAtExactlyZeroStays()
    {
        var parent = _view.AddChild("Buff");
        parent.AddChild("Center_Buff_1");
        parent.AddChild("Center_Buff_Sprite_1").Add<Sprite>();
        parent.AddChild("Center_Buff_CoolTime_1").Add<Label>();
        var row = BuffRow.OfPlayer(_view);
        // Three edges of the same rule: a buff given 0 s is timeless, one given a single frame
        // lands on exactly zero after that frame and stays from then on, and one given -1 is
        // already below zero and goes at the first update.
        row.Add(new() { m_ID = 1, m_Param1 = 1 }, 0);
        row.Add(new() { m_ID = 2, m_Param1 = 1 }, Clock.FrameSeconds);
        row.Add(new() { m_ID = 3, m_Param1 = 1 }, -1);

        Run(Clock.FrameSeconds, row.Update);
        Assert.Equal([1, 2], row.Buffs.Select(buff => buff.m_BuffSkillData.m_ID));
        Run(1, row.Update);
        Assert.Equal([1, 2], row.Buffs.Select(buff => buff.m_BuffSkillData.m_ID));
    }

    [Fact]
    public void ADroneSlotPausedTwiceRestsUntilItsCoolDownStartsAndIsReadyAfterIt()
    {
        Stage = StageType.Dungeon_Episode;
        var slot = DroneSlot();
        slot.SetStateRetentionStart(5);
        slot.SetPause(true);
        slot.SetPause(false);
        Assert.Equal(DroneState.Retention, slot.m_DroneState);

        // One release after two pauses does not bring back Retention, as it did after a single
        // pause. Only the cool-down started below takes the slot out of Pause.
        slot.SetPause(true);
        slot.SetPause(true);
        slot.SetPause(false);
        Run(3, slot.Update);
        Assert.Equal(DroneState.Pause, slot.m_DroneState);

        slot.SetStateCoolTime(2);
        Run(2.1f, slot.Update);
        Assert.True(slot.IsReady);
    }

    [Fact]
    public void ASummonHidesTheReadyGlowAndACoolDownStartedWhileReadyLeavesItLit()
    {
        Stage = StageType.Dungeon_Episode;
        var slot = DroneSlot();
        var glow = _view.Require("D_Fx_effect");
        slot.SetStateActive();
        slot.Update();
        Assert.True(glow.Active);

        // Starting a cool-down from the ready state blocks the hit area but leaves the glow as it
        // was. It takes the summon further down to put the glow out, and the retention after it
        // must not light it again.
        slot.SetStateCoolTime(2);
        Run(1, slot.Update);
        Assert.True(glow.Active);
        Assert.False(_view.Require<HitArea>("D").Enabled);

        slot.SetStateSpawn();
        slot.Update();
        slot.SetStateRetentionStart(5);
        Run(1, slot.Update);
        Assert.False(glow.Active);
    }

    /// <summary>
    /// A release is reported if its press was, even when the attack is locked by then (first case),
    /// or if the attack is free at that moment (second case); with neither, nothing is reported
    /// (third case). A press made while locked is not made up for once the attack is freed.
    /// </summary>
    [Theory]
    // Each frame: the attack key held or not, the pad's attack button held or not, whether the attack may begin, and
    // what the pad reports.
    // A blank leaves that input as it was.
    [InlineData("down free, held, up locked", "110", "   ", "110", "+.-")]
    [InlineData("down locked, freed while held, up", "110", "   ", "011", "..-")]
    [InlineData("down locked, up locked", "10", "  ", "00", "..")]
    [InlineData("the key comes up as the pad goes down", "10 ", " 10", "111", "++--")]
    public void ThePadsAttackKeyActsOnItsPressAndItsReleaseOnly(
        string _,
        string key,
        string button,
        string free,
        string reported
    )
    {
        var pad = new HudPad();
        var seen = "";
        for (var frame = 0; frame < free.Length; frame++)
        {
            if (key[frame] != ' ')
                InputFeed.SetKey(Key.J, key[frame] == '1');
            if (button[frame] != ' ')
                InputFeed.SetPad(PadButton.A, button[frame] == '1');
            World.Step();
            var before = seen.Length;
            // One frame can report twice. In the last case the second frame has the button going
            // down and the key coming up, and the press comes first, which gives "++--" over three
            // frames.
            pad.PressOrReleaseAttack(free[frame] == '1', pressed => seen += pressed ? "+" : "-");
            if (seen.Length == before)
                seen += ".";
        }
        Assert.Equal(reported, seen);
    }

    /// <summary>
    /// The world steps before each update, so the part sees a new frame every time. A part of a
    /// frame counts as a whole one, and a length of exactly Clock.FrameSeconds gives one pass.
    /// </summary>
    static void Run(float seconds, Action update)
    {
        for (int frame = 0; frame < seconds / Clock.FrameSeconds; frame++)
        {
            World.Step();
            update();
        }
    }

    T Add<T>(string name)
        where T : Component, new() => _view.AddChild(name).Add<T>();

    /// <summary>
    /// Lays out the widgets before making the slot, which is given only the view and the prefix "D"
    /// that all these names begin with.
    /// </summary>
    EpisodeDrone DroneSlot()
    {
        Add<HitArea>("D");
        Add<Picture>("D_Icon_Active");
        Add<Sprite>("D_BirthGrade_Line");
        Add<Slider>("D_CoolTime");
        Add<Slider>("D_HP");
        foreach (var name in (string[])["Fx_effect", "NotEquip_Label", "Die", "Skil01_Info", "Skil02_Info"])
            _view.AddChild($"D_{name}");
        foreach (var skill in (string[])["D_Skill01", "D_Skill02"])
        {
            _view.AddChild($"{skill}_ActiveBG");
            Add<Picture>($"{skill}_Active");
            Add<Label>($"{skill}_CoolTime_Label");
            Add<Sprite>($"{skill}_CoolTime_BG");
        }
        return new(_view, "D") { m_DroneID = 1 };
    }
}
