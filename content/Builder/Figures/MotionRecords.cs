/*
 * Translates the notes and cues of the art into the records of a zorMotionDB. MotionOf builds a
 * whole motion and hands each kind of cue to its own converter; EffectOf, SoundOf and StepOf can
 * also be called alone, as MachineFitting does with SoundOf for the hits of ships.
 */
using Dronefall.Art;
using static Dronefall.Client.zorMotionDB;
using Obstacles = Dronefall.Client.zorMotionDB.MoveControlData.MoveControlTargetCollType;

namespace Dronefall.Builder;

/// <summary>The records of a motion database, from the notes of the art.</summary>
static class MotionRecords
{
    /// <summary>A step counts as done this far before its end.</summary>
    const float ArrivalDistance = 0.5f;
    /// <summary>
    /// Sounds play at a random pitch from 0.94 to 1.06.
    /// </summary>
    const float PitchSpread = 0.06f;

    /// <summary>
    /// The key names both the motion and its clip, so the clip must be called the same as the
    /// motion.
    /// </summary>
    public static zorMotionDB.Motion MotionOf(MotionNotes notes, ContentOutput output) =>
        new()
        {
            m_MotionName = notes.Key,
            m_AnimationClipName = notes.Key,
            m_WrapMode = notes.Wrap,
            m_LoopTime = notes.LoopTime,
            m_Default_FadeLength = notes.Fade,
            m_NextMotionKey = notes.NextKey,
            m_CallBackData = new()
            {
                m_EffectCallBackList = notes.Effects.ConvertAll(EffectOf),
                m_SoundCallBackList = notes.Sounds.ConvertAll(cue => SoundOf(cue.Names, output)),
                m_MoveControlCallBackList = notes.Steps.ConvertAll(StepOf),
                m_SkillObjectCallBackList = notes.Volleys.ConvertAll(VolleyOf),
            },
        };

    public static EffectData EffectOf(EffectCue cue) =>
        new()
        {
            m_EffectModelName = cue.Name,
            m_TargetBone = cue.Bone,
            m_OffsetPosition = cue.Offset,
            m_AttachType = cue.Follows ? AttachType.Local : AttachType.World,
            m_EffectDirType = cue.Follows ? AttachDirType.EffectModelDir : AttachDirType.ActorDir,
        };

    /// <summary>A sound that is not made yet is left out, and listed as pending.</summary>
    public static SoundData SoundOf(string[] names, ContentOutput output)
    {
        // If no name is made yet, a record still comes back, built from an empty list, so the
        // number of cues stays the same.
        var isMade = names.ToLookup(output.Built.Has<Sound>);
        foreach (string name in isMade[false])
            output.MarkPending(name);
        var sound = SoundData.Of(isMade[true]);
        (sound.m_RandomPitch, sound.m_RandomPitchStart, sound.m_RandomPitchEnd) = (
            true,
            1 - PitchSpread,
            1 + PitchSpread
        );
        return sound;
    }

    /// <summary>
    /// A step of 4 in 0.5 seconds gets the distance 4.5 and the speed 8: the speed comes from the
    /// plain distance, without the arrival margin. Seconds must not be zero. The curve falls from
    /// 1.5 to 0.5 and averages 1.
    /// </summary>
    public static MoveControlData StepOf(StepCue cue) =>
        new()
        {
            m_Distance = cue.Distance + ArrivalDistance,
            m_Speed = cue.Distance / cue.Seconds,
            m_Curve = Curve.Linear((0, 1.5f), (1, 0.5f)),
            m_Direction360 = cue.Direction,
            m_MoveControlTargetCollType = cue.Passes ? Obstacles.Free : Obstacles.UserAndMonster,
        };

    /// <summary>
    /// One record per muzzle, all with the same bullet; without muzzles the list is empty.
    /// </summary>
    static SkillObjectData VolleyOf(VolleyCue cue) =>
        new()
        {
            m_SkillFireList =
            [
                .. cue.Muzzles.Select(muzzle => new SkillObject
                {
                    m_FireTargetBone = muzzle,
                    m_FireObjectName = cue.Bullet,
                }),
            ],
        };
}
