/*
 * Moves a knob under the pointer and turns its offset into two steering axes. OnCreated picks the
 * knob and its radius. A press fixes the plane on which OnDrag then places the knob, so it has to
 * come before any drag. Release zeroes the axes and starts a routine that eases the knob back to
 * targetPosition. Apart from that, OnLateUpdate lets scrolling push a knob that is not held, with
 * a momentum that dies away.
 */
namespace Dronefall.Client;

/// <summary>The movement stick of the battle screens. Whoever steers by it polls <see cref="m_Pressed"/> and the two axes.</summary>
public sealed class zorUIJoyStick : Component, IPressListener, IDragListener, IScrollListener
{
    const float FloatingRadius = 50;
    const float MomentumDamping = 9;
    const float ScrollDamping = 20;
    const float MomentumPerScroll = -0.05f;
    const float LeastMomentum = 0.0001f;

    /// <summary>The share of its first distance at which the knob counts as back at rest.</summary>
    const float RestingShare = 0.001f;

    public float joyStickPosX;
    public float joyStickPosY;
    public float posDivision;
    public Node? CenterObject;
    /// <summary>
    /// posDivision is derived from this once, in OnCreated; a later change to one needs the other
    /// changed as well.
    /// </summary>
    public float ClampRadius = 100;
    public Vector3 scale = Vector3.One;
    public float scrollWheelFactor;
    public bool restrictWithinPanel;
    public bool m_Pressed;
    public Vector3 targetPosition;
    public float strength = 10;

    (Vector3 Point, Vector3 Normal) mPlane;
    Vector3 mLastPos;
    Panel? mPanel;
    Vector3 mMomentum;
    float mScroll;
    Rect mBounds;
    float mThreshold;

    public void OnPress(bool pressed)
    {
        if (!IsRunning || CenterObject.IsGone())
            return;
        m_Pressed = pressed;
        // Reads m_Pressed, so the field has to be set first.
        TellHud();
        if (pressed)
            Grab(CenterObject);
        else
        {
            (joyStickPosX, joyStickPosY) = (0, 0);
            // The axes are already zero here, so steering stops at once while the knob still
            // glides back.
            LetGo(CenterObject);
        }
    }

    public void OnDrag(Vector2 delta)
    {
        if (!IsRunning || CenterObject.IsGone())
            return;
        Pointer.ClickNeedsStillTouch = true;
        // When the ray misses the plane, the knob and the axes keep their last values.
        if (Pointer.Ray.DistanceToPlane(mPlane.Point, mPlane.Normal) is not { } distance)
            return;
        // Set in world space first, so that the local position read next is the pointer's offset
        // from the knob's parent.
        CenterObject.Position = mLastPos = Pointer.Ray.At(distance);
        // With a radius of 100, a pull of 150 straight along X is cut to 100 and gives an axis of
        // 1.
        var offset = CenterObject.LocalPosition.LimitedTo(ClampRadius).XY;
        CenterObject.LocalPosition = offset.WithZ();
        (joyStickPosX, joyStickPosY) = (offset.X * posDivision, offset.Y * posDivision);
    }

    public void OnScroll(float notches)
    {
        if (!IsRunning)
            return;
        // Scrolling the other way drops what has built up instead of working against it: from -2,
        // a positive notch starts again at 0. Zero counts as positive.
        if (mScroll >= 0 != notches >= 0)
            mScroll = 0;
        mScroll += scrollWheelFactor * notches;
    }

    /// <summary>Ends a hold from outside. The screen is not told, and the axes keep their values.</summary>
    public void Stop()
    {
        // A stick that is not held is left alone, so a second call starts no second return.
        if (!Node.ActiveInTree || !m_Pressed || CenterObject.IsGone())
            return;
        m_Pressed = false;
        LetGo(CenterObject);
    }

    /// <summary>
    /// The restriction can only be switched off here: without a panel above the knob it becomes
    /// false, and finding one later does not restore it.
    /// </summary>
    public void FindPanel()
    {
        mPanel = CenterObject.OrNull()?.GetAbove<Panel>(includeInactive: true);
        restrictWithinPanel &= mPanel.IsAlive();
    }

    protected override void OnCreated()
    {
        // The second controller with the smaller radius needs the player's setting at 1, and is
        // ruled out in Super_Nova and tutorial stages.
        var floats =
            zorGameSystem.GetCurrentStageType() != StageType.Super_Nova
            && zorGlobalData.ms_JoyStickMove == 1
            && !zorGameSystem.IsTutorialStage();
        CenterObject = Node.Find(floats ? "Controller_2" : "Controller");
        if (floats)
            ClampRadius = FloatingRadius;
        // Scales the axes to run from -1 to 1. A radius of 50 gives 0.02, so an offset of 25 reads
        // 0.5.
        posDivision = 1 / ClampRadius;
        zorGameSystem.Existing?.m_UIJoyStick = this;
    }

    protected override void OnLateUpdate()
    {
        if (CenterObject.IsGone())
            return;
        // Switched off in each frame of a hold, so that the spring does not pull against the
        // finger.
        if (m_Pressed)
            CenterObject.Get<PositionSpring>()?.Enabled = false;
        else
        {
            mMomentum += scale * (mScroll * MomentumPerScroll);
            mScroll = Springs.Toward(mScroll, 0, ScrollDamping, Clock.Delta);
        }

        // Tested before Dampen, which changes the momentum through its ref argument. Dampen runs
        // even when nothing drifts, so the leftover momentum still fades.
        var drifts = !m_Pressed && mMomentum.Length() > LeastMomentum;
        var way = Springs.Dampen(ref mMomentum, MomentumDamping, Clock.Delta);
        if (drifts)
            Drift(CenterObject, way);
        else
            mScroll = 0;
    }

    /// <summary>
    /// Without a panel the knob does not drift at all. In a clipping panel the bounds are measured
    /// again after the move, since LetGo uses them to pull the knob inside.
    /// </summary>
    void Drift(Node knob, Vector3 way)
    {
        if (mPanel.IsGone())
            FindPanel();
        if (mPanel.IsGone())
            return;
        knob.Position += way;
        if (restrictWithinPanel && mPanel.Clips)
            mBounds = knob.WidgetBounds(mPanel.Node);
    }

    /// <summary>Only a HUD that is there is told: a developer's scene may hold a stick of its own without one.</summary>
    void TellHud()
    {
        // The first three stages tell no HUD. A stage not named here goes to zorGUILogic_Ingame,
        // so one with a HUD of its own needs its own case.
        switch (zorGameSystem.GetCurrentStageType())
        {
            case StageType.PVP_Drone or StageType.PVP_Single_1VS or StageType.ClanDronePvp:
                break;
            case StageType.Dungeon_Training:
                zorGUISystem.GetWithView<zorGUILogic_TrainingIngame>()?.SetJoySickAlphaByPress(m_Pressed);
                break;
            case StageType.Super_Nova:
                zorGUISystem.GetWithView<zorGUILogic_AunitIngame>()?.SetJoySickAlphaByPress(m_Pressed);
                break;
            default:
                zorGUISystem.GetWithView<zorGUILogic_Ingame>()?.SetJoySickAlphaByPress(m_Pressed);
                break;
        }
    }

    void Grab(Node knob)
    {
        if (restrictWithinPanel && mPanel.IsGone())
            FindPanel();
        if (restrictWithinPanel && mPanel.IsAlive())
            mBounds = knob.WidgetBounds(mPanel.Node);
        (mMomentum, mScroll) = (Vector3.Zero, 0);
        knob.Get<PositionSpring>()?.Enabled = false;
        mLastPos = Pointer.LastHitPoint;
        // The plane runs through the touched point and faces against the panel's forward
        // direction, or the camera's if there is no panel; in that case a camera has to exist.
        mPlane = (mLastPos, -(mPanel.OrNull()?.Node ?? Pointer.Camera!.Node).Forward);
    }

    void LetGo(Node knob)
    {
        if (restrictWithinPanel)
            mPanel.OrNull()?.PullInside(knob, mBounds);
        Start(SpringPositionUpdate(knob));
    }

    async Routine SpringPositionUpdate(Node knob)
    {
        while (true)
        {
            // Zero stands for not yet measured. A first distance of 80 gives 0.08. A knob already
            // at rest gives 0 and ends the loop on its first pass.
            if (mThreshold == 0)
                mThreshold = RestingShare * Vector3.Distance(targetPosition, knob.LocalPosition);
            knob.LocalPosition = Springs.Toward(knob.LocalPosition, targetPosition, strength, Clock.Delta);
            if (Vector3.Distance(targetPosition, knob.LocalPosition) <= mThreshold)
                break;
            await Wait.Frame;
        }
        // The easing stops within the threshold, so this last step puts the knob exactly on the
        // target.
        knob.LocalPosition = targetPosition;
    }
}
