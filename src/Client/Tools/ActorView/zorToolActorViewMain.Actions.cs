/*
 * Plays what the skill window asks for on the centre actor, which is read from the director on
 * each call. DoSkillActionClick is the way in: skills and motions play directly or, while the GUI
 * records, through a routine that starts a capture first, and fixed test actions go to PlayAction.
 * Playing a skill ends in ViewSkill, which decides whether the running order may be dropped before
 * the new skill is pressed. Without a centre actor nothing is played.
 */
using static Dronefall.Client.zorToolActorViewMainGUI;

namespace Dronefall.Client;

/// <summary>The fixed test actions of the actor viewer's skill window: each label is the key the viewer plays.</summary>
public static class ActorViewActions
{
    public const string Hit = "Hit";
    public const string DeadExplosion = "DeadExplosion";
    public const string DeadNormal = "DeadNormal";
    public const string DeadCritical = "DeadCritical";
    public const string DeadSkill = "DeadSkill";
    public const string Rebirth = "Rebirth";
    public const string SpecialSkill = "스패셜 스킬 사용";
    public const string StunBuff = "스턴버프";
    public const string ActionKeyMark = "액션키표시";

    /// <summary>Each registers the level-1 row of its skill as a passive buff, in the order the window lists them.</summary>
    public static readonly OrderedDictionary<string, int> PassiveSkills = new()
    {
        ["각성 화염 무기 효과 90001"] = 90001,
        ["각성 빙결 무기 효과 91001"] = 91001,
        ["각성 잔갹 무기 효과 92001"] = 92001,
        ["다이버프 9000019 패시브등록"] = 9000019,
        ["다이버프 9000024 패시브등록"] = 9000024,
        ["패시브흡혈 9000023 패시브등록"] = 9000023,
    };
}

// Playing the skill window's entries on the centre actor, optionally as movies.
public sealed partial class zorToolActorViewMain
{
    const int TestHitDamage = 1000;
    const int StunSkill = 9000013;
    const int SpecialSkillHits = 12;
    /// <summary>
    /// Filled with the motion database name and the motion key: database "Abc" and key "Hit" give
    /// "Snd_Abc_Hit".
    /// </summary>
    const string CaptureName = "Snd_{0}_{1}";

    /// <summary>
    /// Skills use aSkillID and ignore aKey; motions and actions use aKey and ignore aSkillID.
    /// </summary>
    public void DoSkillActionClick(SkillActionType aSkillActionType, string aKey, int aSkillID)
    {
        var gui = m_ToolActorViewMainGUI.OrNull();
        if (Director.m_CenterPC.OrNull() is not { } center)
        {
            // With no centre there is nobody the listed entries could be played on, so the list is
            // emptied and the window goes back to its skill page.
            gui?.m_SkillActionList.Clear();
            gui?.SetSkillActionType(SkillActionType.Skill);
            return;
        }
        // A viewer without its GUI counts as not recording.
        bool recording = gui?.m_IsRecord ?? false;
        switch (aSkillActionType)
        {
            case SkillActionType.Skill:
                if (zorTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1) is not { } row)
                {
                    Log.Error("스킬을 찾을수 없음. skillid: " + aSkillID);
                    return;
                }
                // Both the table row and the actor's motion are checked before anything starts, so
                // a skill that this actor has no motion for is logged and never opens a capture.
                if (center.GetMotionDB()?.GetMotion(row.m_MotionKey) is null)
                {
                    Log.Error("모션키를 찾을수 없음. motionkey: " + row.m_MotionKey);
                    return;
                }
                if (recording)
                    Start(PlaySkill(aSkillID, row.m_MotionKey));
                else
                    ViewSkill(aSkillID);
                break;
            case SkillActionType.Motion:
                if (recording)
                    Start(PlayActorMotion(aKey));
                else
                    center.DoTool_Motion(aKey);
                break;
            case SkillActionType.Action:
                PlayAction(center, aKey);
                break;
        }
    }

    void PlayAction(zorActor center, string key)
    {
        switch (key)
        {
            case ActorViewActions.Hit:
                // The upper bound is left out, as in the pick from m_PointList, so the cast sees
                // 0, 1 or 2.
                var hit = (zorActor.HitType)Dice.Game.Range(0, 3);
                center.Start(
                    center.DoDamage(
                        TestHitDamage,
                        skill: null,
                        attacker: null,
                        attackerAtt: [],
                        Vector3.Forward,
                        Vector3.Zero,
                        hit,
                        pushData: null,
                        forceDeadMotionKey: "",
                        DamageType.Finish
                    )
                );
                break;
            // The label differs from the motion key here, so the key is spelled out; the other
            // three death labels are passed on as their own motion keys.
            case ActorViewActions.DeadExplosion:
                Kill(center, "Dead_explosion");
                break;
            case ActorViewActions.DeadNormal or ActorViewActions.DeadCritical or ActorViewActions.DeadSkill:
                Kill(center, key);
                break;
            case ActorViewActions.Rebirth:
                center.DoRebirth(1.0f, force: true);
                break;
            case ActorViewActions.StunBuff:
                center.AddBuff(StunSkill, attacker: null, new(1, 0, 0), Vector3.Forward);
                break;
            case ActorViewActions.ActionKeyMark:
                Start(center.DoActionKeyMark(1));
                break;
            case ActorViewActions.SpecialSkill:
                // The skill depends on the centre's character type, so the same button plays
                // different skills; if the id has no level-1 row, nothing happens.
                int special = zorTableSkillBase.GetSpecialSkillID(center.m_PCType, SpecialSkillHits);
                if (zorTableSkillBase.GetSkillDataByIDAndLevel(special, 1) is { } row)
                    center.PressSkillButton(row);
                break;
            default:
                // Any key not matched above lands here. A label in PassiveSkills adds its buff, or
                // does nothing when the row is missing; every other key is handed to DoFireFlesh
                // as it is.
                if (ActorViewActions.PassiveSkills.TryGetValue(key, out int passive))
                {
                    if (zorTableSkillBase.GetSkillDataByIDAndLevel(passive, 1) is { } buff)
                        center.AddPassiveBuff(buff);
                }
                else
                    center.DoFireFlesh(key);
                break;
        }
    }

    /// <summary>
    /// Health is set to zero first, so that CheckDie looks at an actor with none left; the key
    /// names the death motion to use.
    /// </summary>
    static void Kill(zorActor actor, string deadMotionKey)
    {
        actor.m_CurHP = 0;
        actor.CheckDie(critical: false, skill: null, deadMotionKey);
    }

    /// <summary>Uses the skill's level-1 row as the skill button would. A skill in progress is cut only when it is a normal attack.</summary>
    public void ViewSkill(int aSkillID)
    {
        if (Director.m_CenterPC.OrNull() is not { } center)
            return;
        // The type pattern covers both skill states, and the category test then applies to either.
        // An actor in one of them with no active order also returns here, because a null category
        // is not equal to NormalSkill.
        if (
            center.m_ActorState is zorActor.ActorState.Skill or zorActor.ActorState.SkillWaitFinish
            && center.m_ActiveOrder?.m_SkillData?.m_Category != SkillCategory.NormalSkill
        )
            return;
        // Reached by a normal attack or by an order in any other state. The queue is emptied and
        // the running order marked Delete before the new press, so the new skill is not among the
        // orders thrown away.
        if (center.m_ActiveOrder is { } running)
        {
            center.m_OrderList.Clear();
            running.m_State = zorActor.OrderStateType.Delete;
        }
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1) is { } row)
            center.PressSkillButton(row);
        else
            Log.Error(string.Format("not find Skill id: {0} level: {1}", aSkillID, 1));
    }

    /// <summary>
    /// The capture starts before the motion, so the recording includes its beginning. The routine
    /// ends one frame later and does not wait for the motion to finish.
    /// </summary>
    public async Routine PlayActorMotion(string aKey)
    {
        if (Director.m_CenterPC.OrNull() is not { } center)
            return;
        StartCaptureOf(center, aKey);
        center.Motion(aKey, forceStart: false);
        await Wait.Frame;
    }

    /// <summary>
    /// Same order as PlayActorMotion: capture first, then the skill. aMotionKey only names the
    /// capture; the skill itself comes from aSkillID.
    /// </summary>
    public async Routine PlaySkill(int aSkillID, string aMotionKey)
    {
        if (Director.m_CenterPC.OrNull() is not { } center)
            return;
        StartCaptureOf(center, aMotionKey);
        ViewSkill(aSkillID);
        await Wait.Frame;
    }

    /// <summary>
    /// Without a record controller the call does nothing and the motion still plays. An actor
    /// without a motion database leaves the middle of the name empty, as in "Snd__Hit".
    /// </summary>
    static void StartCaptureOf(zorActor center, string motionKey) =>
        zorRecordController.Existing?.StartCapture(
            string.Format(CaptureName, center.GetMotionDB()?.m_MotionDBName, motionKey)
        );
}
