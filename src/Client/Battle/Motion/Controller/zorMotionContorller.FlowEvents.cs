/*
 * Handles clip events that end or chain motions, move or delete the actor, and change time scales.
 * Motion changes go through Motion with forceStart, using either the key in the event or the
 * finished motion's m_NextMotionKey. Both events that end a motion or action first call
 * RestoreFocus, so a zoom does not outlast it.
 */
namespace Dronefall.Client;

// Clip events that move the actor, hand over to the next motion, and bend time.
public sealed partial class zorMotionContorller
{
    public delegate void CallbackMotion_MotionEndEvent(string motionKey);

    public CallbackMotion_MotionEndEvent? m_CallbackMotion_MotionEnd;

    /// <summary>"Key#index"</summary>
    public void CallBack_MoveControl(string value)
    {
        // A found entry means the text had exactly two pieces, so '#' is present and the slice is
        // valid: "Skill1#1" passes "Skill1".
        if (TryGetEntry(value, static data => data.m_MoveControlCallBackList, out var step))
            Actor?.DoCallBack_MoveControl(value[..value.IndexOf('#')], step);
    }

    /// <summary>"Key"</summary>
    public void CallBack_Next_MotionKey(string value)
    {
        if (Split(value, 1) is null || ExpectMotion(value.Trim(' ')) is not { } next || Actor is not { } actor)
            return;
        actor.OnCallBack_Next_MotionKey(next);
        Motion(next.m_MotionName, forceStart: true);
    }

    /// <summary>"Key"</summary>
    public void CallBack_MotionEnd(string value)
    {
        RestoreFocus();
        string motionKey = value.Trim(' ');
        if (motionKey == "")
        {
            BattleLog.Error("not find Motion Key name: ");
            return;
        }
        // Listeners get the text untrimmed and are called before the next motion starts, even if
        // the key names no known motion.
        m_CallbackMotion_MotionEnd?.Invoke(value);
        if (FindMotion(motionKey) is { } motion)
            Motion(motion.m_NextMotionKey, forceStart: true);
    }

    public void CallBack_NextAction()
    {
        RestoreFocus();
        Actor?.DoNextAction();
    }

    public void CallBack_SelfDestroy()
    {
        Actor?.DieBuffCheck();
        Actor?.DoDelete();
    }

    public void CallBack_BossPage_DamageStart() => Actor?.m_Boss_Page_Condition_Start = true;

    public void CallBack_DeadDissolveBegin()
    {
        m_DeadDissolveData = zorMotionDB.DeadDissolve.Clone(m_MotionDB.m_DeadDissolve);
        // The start time is written to the clone, not to the database's own record.
        m_DeadDissolveData.m_StartTime = Clock.Time;
        SetupDissolveShader();
    }

    public void CallBack_ReflectionSystemBegin() => Director?.DoReflectionSystemBegin();

    /// <summary>"factor"</summary>
    public void CallBack_GlobalTimeScale(string value)
    {
        // Unreadable text counts as 1, while a readable 0 or negative number is reported and
        // leaves the time scale as it was.
        float factor = zorUtils.ParseNumber(value) ?? 1;
        if (factor > 0)
            zorMainSystem.SetTimeScale(factor);
        else
            ReportBadArgument(value);
    }

    public void CallBack_ResetGlobalTimeScale() => zorMainSystem.ResetTimeScale();

    /// <summary>"Key#factor"</summary>
    public void CallBack_LocalAniTimeScale(string value)
    {
        if (SplitIfPlaying(value, 2) is [_, var factor])
            SetLocalMultipleSpeed(zorUtils.ParseNumber(factor) ?? m_LocalMultipleSpeed);
    }

    public void CallBack_ResetLocalAniTimeScale() => SetLocalMultipleSpeed(1);
}
