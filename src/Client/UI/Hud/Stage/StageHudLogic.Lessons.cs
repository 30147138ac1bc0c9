/*
 * Runs the tutorial's waits for a touch. WaitUITouch lists the lessons, swaps each control's
 * handler for a lesson handler and locks the other buttons. The first touch hides the highlight,
 * gives back the ordinary handler, performs the ordinary action and strikes the lesson off through
 * CheckEndWaitUI. When the list is empty, the director is told to clear the current level. The
 * highlights are not shown here but by the script's own commands, through SetHighlight.
 */
using static Dronefall.Client.StageHudLogic.Control;
using static Dronefall.Client.zorGameDefines.LevelDataUICommand;

namespace Dronefall.Client;

// The tutorial's steps, each of which waits until the highlighted controls have been touched.
public abstract partial class StageHudLogic
{
    /// <summary>A lesson is named by the command that shows its highlight.</summary>
    static readonly Dictionary<LevelDataUICommand, (Control Control, string[] Highlights)> Lessons = new()
    {
        [Episode_JoyStick_TutoEffect] = (Move, ["MoveTutoEffect", "MoveTutoEffect2"]),
        [Episode_AttackBtn_TutoEffect] = (Attack, ["Attack_TutoEffect"]),
        [Episode_SkillBtn_TutoEffect] = (Skill1, ["Skill01_TutoEffect"]),
        [Episode_EvadeBtn_TutoEffetct] = (Evade, ["Skill04_TutoEffect"]),
        [Episode_ActionKeyBtn_TutoEffect] = (Special, ["SkillSpecial_TutoEffect"]),
    };

    /// <summary>
    /// Lessons still waiting for a touch. It holds only keys of Lessons, which lets IsAwaited index
    /// the table without a check.
    /// </summary>
    List<LevelDataUICommand> m_WaitUIList = [];
    zorUIJoyStick stick = null!;

    /// <summary>Commands that name no lesson are left out, or the wait would never end.</summary>
    public void WaitUITouch(List<LevelDataUICommand> parts)
    {
        // FindAll builds a new list, so striking lessons off leaves the script's own list intact.
        // A lesson should be listed once, as CheckEndWaitUI removes one entry at a time.
        m_WaitUIList = parts.FindAll(Lessons.ContainsKey);
        foreach (var lesson in m_WaitUIList)
        {
            TakeOver(Lessons[lesson].Control);
            LockForLesson(Lessons[lesson].Control);
        }
        // With nothing to touch, no handler would ever reach CheckEndWaitUI, so the level is
        // cleared at once.
        if (m_WaitUIList.Count == 0)
            Director?.ClearCurrentLevel();
    }

    /// <summary>
    /// Also called by XBOXInput when a direction is held on the pad or keys while this lesson
    /// waits. The stick, switched off by TakeOver, works again from here on.
    /// </summary>
    public void OnClick_Tuto_JoyStick(Node button, bool pressed)
    {
        if (!pressed)
            return;
        SetHighlight(Episode_JoyStick_TutoEffect, false);
        stick.Enabled = true;
        button.OnPress(null);
        CheckEndWaitUI(Episode_JoyStick_TutoEffect);
    }

    public void OnPress_Tuto_Attack(Node button, bool pressed)
    {
        SetHighlight(Episode_AttackBtn_TutoEffect, false);
        button.OnPress(BoolDelegate_Attack);
        // Passes the touch on, so the press that ends the lesson also attacks.
        BoolDelegate_Attack(button, pressed);
        CheckEndWaitUI(Episode_AttackBtn_TutoEffect);
    }

    /// <summary>
    /// Opens what has been taught so far. Skill1 is already open as the taught control; Evade and
    /// Special stay locked for their own lessons.
    /// </summary>
    public void OnClick_Tuto_SkillBtn(Node button) =>
        FinishTap(button, Episode_SkillBtn_TutoEffect, Attack, Skill2, Skill3);

    public void OnClick_Tuto_EvadeBtn(Node button) =>
        FinishTap(button, Episode_EvadeBtn_TutoEffetct, Attack, Skill1, Skill2, Skill3);

    public void OnClick_Tuto_ActionKey(Node button)
    {
        // Must precede FinishTap: the tap can fire the special, and the reset that follows locks
        // its button only while this is true.
        m_ActionKeyEnable = true;
        FinishTap(button, Episode_ActionKeyBtn_TutoEffect, Attack, Skill1, Skill2, Skill3, Evade);
    }

    /// <summary>
    /// Call it only during a wait: an empty list clears the level even if nothing was removed.
    /// </summary>
    public void CheckEndWaitUI(LevelDataUICommand lesson)
    {
        m_WaitUIList.Remove(lesson);
        if (m_WaitUIList.Count == 0)
            Director?.ClearCurrentLevel();
    }

    /// <summary>Leaves only the taught control open. The stick is never locked.</summary>
    protected virtual void LockForLesson(Control taught)
    {
        // Locks first and opens second; the other way round, the taught control would be locked
        // again.
        SetFinalLocks(true, Skill1, Skill2, Skill3, Evade, Attack, Special);
        SetFinalLocks(false, taught);
    }

    bool IsAwaited(Control control)
    {
        foreach (var lesson in m_WaitUIList)
            if (Lessons[lesson].Control == control)
                return true;
        return false;
    }

    void BindLessons() => stick = Find<zorUIJoyStick>("Move_Btn");

    void HideHighlights()
    {
        foreach (var lesson in Lessons.Keys)
            SetHighlight(lesson, false);
    }

    void SetHighlight(LevelDataUICommand lesson, bool shown)
    {
        // A command outside the table yields a default tuple with null Highlights, hence the empty
        // fallback.
        foreach (var name in Lessons.GetValueOrDefault(lesson).Highlights ?? [])
            Find(name).SetActive(shown);
    }

    /// <summary>Gives a control the lesson's handler for one touch.</summary>
    void TakeOver(Control control)
    {
        var button = ButtonOf(control).m_Skill_ActiveBG;
        switch (control)
        {
            case Move:
                // Keeps the stick from moving the player until the press has reached the lesson's
                // handler.
                stick.Enabled = false;
                button.OnPress(OnClick_Tuto_JoyStick);
                break;
            case Attack:
                button.OnPress(OnPress_Tuto_Attack);
                break;
            case Skill1:
                button.OnClick(OnClick_Tuto_SkillBtn);
                break;
            case Evade:
                button.OnClick(OnClick_Tuto_EvadeBtn);
                break;
            case Special:
                m_ActionKeyEnable = false;
                button.OnClick(OnClick_Tuto_ActionKey);
                break;
        }
    }

    void FinishTap(Node button, LevelDataUICommand lesson, params ReadOnlySpan<Control> opened)
    {
        SetHighlight(lesson, false);
        // The ordinary handler is restored and then run by hand, so the tap that ends the lesson
        // also uses the skill. CheckEndWaitUI comes last, when handler and locks are already in
        // place.
        button.OnClick(OnClick_Skill);
        OnClick_Skill(button);
        SetFinalLocks(false, opened);
        CheckEndWaitUI(lesson);
    }
}
