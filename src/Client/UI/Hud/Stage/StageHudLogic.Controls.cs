namespace Dronefall.Client;

// The stick, the auto-play buttons, and the pad and keys.
public abstract partial class StageHudLogic
{
    static readonly Vector2 FloatingStickCenter = new(50, -60);
    static readonly Vector2 FloatingStickReach = new(550);

    readonly HudPad pad = new();
    StickLook m_MoveController = null!;
    StickLook m_MoveController_2 = null!;
    Button m_Move_Btn = null!;
    Node m_Auto_Btn = null!;
    Node m_AutoSkill_Btn = null!;
    Node m_AutoOFF_Btn = null!;
    bool isWired;

    static bool StickFloats => zorGlobalData.ms_JoyStickMove == 1 && !zorGameSystem.IsTutorialStage();

    /// <summary>A key does nothing where a tap would not: in a pause, behind a talk or under a popup.</summary>
    bool TakesKeys =>
        isWired
        && IsShown
        && Clock.Scale > 0
        && CenterPlayer.Actor?.IsDie() != true
        && zorGUISystem.Shown<zorGUILogic_TutorialIngame>() is null;

    public void SetJoySickAlphaByPress(bool pressed)
    {
        (StickFloats ? m_MoveController_2 : m_MoveController).SetHeld(pressed);
        if (StickFloats && pressed)
            m_MoveController_2.MoveToTouch();
    }

    /// <summary>The button on the screen shows the mode, and a tap steps to the next.</summary>
    public void OnClick_Auto(Node button)
    {
        AutoPlayMode? next =
            button == m_Auto_Btn ? AutoPlayMode.NormalAndSkill
            : button == m_AutoSkill_Btn ? AutoPlayMode.Off
            : button == m_AutoOFF_Btn ? AutoPlayMode.NormalOnly
            : null;
        if (next is { } mode)
            Director?.SetAutoPlay(mode);
        UpdateAutoMode();
    }

    public abstract void UpdateAutoMode();

    public void XBOXInput()
    {
        bool takesKeys = TakesKeys;
        pad.PressOrReleaseAttack(takesKeys && ButtonOf(Control.Attack).IsReady, PressAttackKey);
        if (!takesKeys)
            return;
        if (IsAwaited(Control.Move) && zorGameSystem.HeldDirection() != PlayerControlDir.None)
            OnClick_Tuto_JoyStick(m_Move_Btn.Node, true);
        if (HudPad.Pressed() is { } button)
            OnPadButton(button);
    }

    protected virtual void OnPadButton(PadButton button)
    {
        Control? control = button switch
        {
            PadButton.X => Control.Skill1,
            PadButton.Y => Control.Skill2,
            PadButton.B => Control.Skill3,
            PadButton.LeftBumper => Control.Evade,
            PadButton.RightBumper => Control.Special,
            _ => null,
        };
        // The special asks only whether the combo has reached a step, and it buffers no mission progress: the bumper
        // never goes through the tap, whose handlers count the use. The others go through the tap, so that a key ends a
        // lesson of the tutorial that waits for that tap.
        if (control == Control.Special)
            UseSpecial();
        else if (control is { } pressed && ButtonOf(pressed).IsReady)
            PointerEvents.Click(ButtonOf(pressed).m_Skill_ActiveBG);
    }

    /// <param name="mode">Null hides all three buttons.</param>
    protected void ShowAutoButton(AutoPlayMode? mode)
    {
        if (mode == AutoPlayMode.Guard)
            return;
        m_Auto_Btn.SetActive(mode == AutoPlayMode.NormalOnly);
        m_AutoSkill_Btn.SetActive(mode == AutoPlayMode.NormalAndSkill);
        m_AutoOFF_Btn.SetActive(mode == AutoPlayMode.Off);
    }

    /// <summary>In training and at an outpost the mode is also taken over for one-on-one fights.</summary>
    protected void ShowAndShareAutoMode() =>
        ShowAutoButton(zorGlobalData.ms_PVPVSAutoPlay = zorGameSystem.ms_AutoPlayMode);

    void BindControls()
    {
        (m_MoveController, m_MoveController_2) = (StickLook.Fixed(View), StickLook.Floating(View));
        m_Move_Btn = Find<Button>("Move_Btn");
        (m_Auto_Btn, m_AutoSkill_Btn, m_AutoOFF_Btn) = (Find("Auto_Btn"), Find("AutoSkill_Btn"), Find("AutoOFF_Btn"));
    }

    void SetUpStick()
    {
        if (!StickFloats)
            return;
        m_MoveController.Node.SetActive(false);
        m_MoveController_2.Node.SetActive(true);
        if (m_Move_Btn.Node.Get<HitArea>() is { } area)
            (area.Center, area.Size) = (FloatingStickCenter, FloatingStickReach);
        if (zorGlobalData.ms_JoyStickPrint == 1)
            m_MoveController_2.SetHeld(true);
    }

    /// <summary>Only a press may end a lesson: the key may have been down since before it began.</summary>
    void PressAttackKey(bool pressed)
    {
        if (pressed)
            PointerEvents.Press(m_Attack_Btn.Node, true);
        else
            BoolDelegate_Attack(m_Attack_Btn.Node, false);
    }
}
