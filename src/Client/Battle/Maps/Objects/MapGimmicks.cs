/*
 * Ties map objects to a skill: hazards pass it to the damage volumes below them, and pick-ups turn
 * it into a buff. The skill data has to be set from outside before the first frame, when the base
 * class copies it into the volumes. A pick-up reacts to the overlap at once but leaves its own
 * removal to the next update, with m_AutoDestroy as the signal between the two.
 */
namespace Dronefall.Client;

/// <summary>A map object that the level script switches on with a skill, which arms the damage volumes inside it.</summary>
public abstract class SkillGimmick : NamedMapObject
{
    public int m_SkillID;

    [NotCopied]
    public zorTableSkillBase.Skill? m_SkillData;

    protected override void OnFirstFrame()
    {
        if (m_SkillData is null)
            Log.Error($"not find SkillID id: {m_SkillID}");
        // Inactive volumes are included, so one that is switched on later already has its skill.
        // They get no attacker and an empty attacker list, as no actor stands behind the hazard.
        foreach (var volume in Node.GetAllBelow<zorSkillDamage>(includeInactive: true))
            (volume.m_Attacker, volume.m_AttackerAtt, volume.m_PCOnly, volume.m_SkillData) = (
                null,
                [],
                true,
                m_SkillData
            );
    }

    protected zorTableSkillBase.Skill? RequireSkill()
    {
        if (m_SkillData is null)
            Log.Error("not find SkillData name: " + Node.Name);
        return m_SkillData;
    }
}

/// <summary>A hazard that hurts player characters.</summary>
public sealed class zorMapGimmick : SkillGimmick, ITriggerListener
{
    public bool m_UsedRotate;
    public Node? m_ActiveObject;

    public void LoadActiveGimmick() => m_ActiveObject.OrNull()?.Copy(Node);

    /// <summary>
    /// The result is dropped: the call only logs a missing skill, and the hurting is left to the
    /// volumes.
    /// </summary>
    public void OnOverlapBegan(Collider other) => RequireSkill();

    protected override void OnFirstFrame()
    {
        // The copy must exist before the base method looks for volumes, or those inside it would
        // get no skill.
        LoadActiveGimmick();
        base.OnFirstFrame();
    }
}

/// <summary>A pick-up that gives the centre player the buff of its skill.</summary>
public sealed class zorMapItemGimmick : SkillGimmick, ITriggerListener
{
    public zorGameSystem.EffectData m_IdleEffect = new();
    public zorGameSystem.EffectData m_HideEffect = new();
    public bool m_AutoDestroy;

    public void OnOverlapBegan(Collider other)
    {
        // RequireSkill comes last, so a missing skill is logged only when a living centre player
        // touches the item.
        if (CenterPlayer.Behind(other) is not { } player || player.IsDie() || RequireSkill() is not { } skill)
            return;
        CloseVolume();
        if (skill.m_Category == SkillCategory.Buff)
            player.AddBuff(skill.m_ID, null, Node.Forward, Node.Forward);
        else
            Log.Error("지원하지 않는 스킬 타입.");
        // Set for an unsupported category too, so the item is used up either way.
        m_AutoDestroy = true;
    }

    protected override void OnCreated()
    {
        MakeVolumeTrigger();
        Node.Get<Body>()?.IsKinematic = true;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        zorGameSystem.Existing?.Start(Director.PlayEffect(Node, m_IdleEffect, Vector3.Zero, Node.Forward, null));
    }

    protected override void OnUpdate()
    {
        if (!m_AutoDestroy)
            return;
        // Played before the node is destroyed, because the effect takes its place and direction
        // from it.
        PlayHere(m_HideEffect);
        Node.Destroy();
    }
}
