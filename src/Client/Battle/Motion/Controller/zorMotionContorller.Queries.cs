/*
 * Lookups that the rest of the controller relies on. A motion key leads to a motion in m_MotionDB,
 * its clip name to a state in m_Animation, and that state gives length, time and whether it plays.
 * A broken link in the chain yields null, 0, false or an empty string, so callers can ask without
 * checking first.
 */
namespace Dronefall.Client;

public sealed partial class zorMotionContorller
{
    static zorGameSystem? Director => zorGameSystem.Existing;

    static bool IsRaid => zorGameSystem.GetCurrentStageType() == StageType.Raid_Real;

    static zorActor? CenterPlayer => Director?.m_CenterPC.OrNull();

    /// <summary>The battle actor served; none on a lobby model.</summary>
    zorActor? Actor => m_SelfActor.OrNull();

    zorTableSkillBase.Skill? ActiveSkill => Actor?.m_ActiveOrder?.m_SkillData;

    public bool IsMotionKey(string motionKey) => FindMotion(motionKey) is not null;

    /// <summary>
    /// Judged by clip name: two motions that share a clip both count as playing.
    /// </summary>
    public bool IsPlayMotionKey(string motionKey) => PlayingStateOf(FindMotion(motionKey)) is not null;

    /// <summary>The clip's length whatever its speed; 0 if the motion cannot be played now.</summary>
    public float GetMotionPlayTime(string motionKey) =>
        CanPlay && motionKey != "" && FindMotion(motionKey) is { } motion
            ? m_Animation.OrNull()?[motion.m_AnimationClipName]?.Length ?? 0
            : 0;

    /// <summary>
    /// Answers even while motions are locked or the node is inactive, unlike GetMotionPlayTime, and
    /// logs a missing clip.
    /// </summary>
    public float GetAnimationLengthByMotionKey(string motionKey) => ExpectStateOf(motionKey)?.Length ?? 0;

    public float GetAnimationnormalizedTimeByMotionKey(string motionKey) =>
        ExpectStateOf(motionKey)?.NormalizedTime ?? 0;

    /// <summary>The motion of the playing clip on the highest layer; within a layer, of the one that shows most.</summary>
    public zorMotionDB.Motion? GetCurrentMotionData()
    {
        // Tuples compare layer first: a clip on layer 1 with weight 0.2 beats one on layer 0 with
        // weight 1.
        var top = m_Animation
            .OrNull()
            ?.States.Where(state => state.IsPlaying)
            .MaxBy(state => (state.Layer, state.Weight));
        return m_MotionDB.OrNull()?.GetMotionByClipName(top?.Name ?? "");
    }

    public string GetMotionEffectFolderName() => m_MotionDB.OrNull()?.m_FolderName ?? "";

    zorMotionDB.Motion? FindMotion(string motionKey) => m_MotionDB.OrNull()?.GetMotion(motionKey);

    /// <summary>
    /// Null means not playing, even if the clip exists.
    /// </summary>
    ClipState? PlayingState(string? clipName) =>
        m_Animation.IsAlive() && m_Animation.IsPlaying(clipName) ? m_Animation[clipName] : null;

    ClipState? PlayingStateOf(zorMotionDB.Motion? motion) => PlayingState(motion?.m_AnimationClipName);

    ClipState? ExpectStateOf(string motionKey)
    {
        if (FindMotion(motionKey) is not { } motion || m_Animation.IsGone())
            return null;
        // An unknown key has already returned null silently; only a known motion whose clip is
        // absent from the model is logged.
        var state = m_Animation[motion.m_AnimationClipName];
        if (state is null)
            BattleLog.Error("not find animation clip name: " + motion.m_AnimationClipName);
        return state;
    }
}
