using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

public sealed partial class zorSkillDamage
{
    /// <summary>How to show one effect of a skill on an actor.</summary>
    public sealed class EffectData
    {
        public string m_TargetBone = "";
        public zorMotionDB.AttachType m_AttachType;
        public zorMotionDB.AttachDirType m_AttachDirType;
        public float m_StartDelayTime;
        public Node? m_EffectModel;

        /// <summary>Loaded in place of the model, unless empty.</summary>
        public string m_EffectModelName = "";
        public Vector3 m_OffsetPosition;
        public bool m_UsedCameraShake;
        public string m_CameraShakeClipName = "";

        /// <summary>Whether a buff turns the effect along its own direction.</summary>
        public bool m_LookAt = true;

        /// <summary>What the last play made.</summary>
        [NotCopied]
        public HeldNode m_RunEffectObject;

        /// <summary>Starts the effect as a routine of the actor.</summary>
        public void PlayOn(zorActor actor, zorActor? attacker, Skill? skill) =>
            actor.Start(Play(actor, attacker, skill, facing: null));

        /// <summary>Plays the effect on an actor and then, if given a direction, turns it that way.</summary>
        public async Routine Play(zorActor actor, zorActor? attacker, Skill? skill, Vector3? facing)
        {
            if (actor.m_MotionContorller.IsGone())
                return;
            await actor.m_MotionContorller.PlayEffect(this, attacker.OrNull(), skill);
            if (facing is { } direction)
                m_RunEffectObject.Current?.LocalRotation = Rotations.Look(direction);
        }

        public void Stop() => m_RunEffectObject.Current?.Destroy();

        public void ShakeCamera()
        {
            if (m_UsedCameraShake)
                zorCameraShakeSystem.Existing?.PlayCameraShake(m_CameraShakeClipName);
        }
    }
}
