namespace Dronefall.Client;

/// <summary>A pick-up that a skill scattered. It gives its buff to the centre player at a touch.</summary>
public sealed class zorRandomGimmick : Component, ITriggerListener
{
    public zorGameSystem.EffectData m_IdleEffect = new();
    public zorGameSystem.EffectData m_HideEffect = new();
    public int m_SkillID;

    [NotCopied]
    public zorTableSkillBase.Skill? m_SkillData;
    public bool m_AutoDestroy;

    public void OnOverlapBegan(Collider other)
    {
        if (m_SkillData.OrLog("not find SkillData name: ", Node.Name) is not { } skill)
            return;
        if (other.Node.Get<zorActor>() is not { IsCenter: true } player || player.IsDie())
            return;
        Node.Get<Collider>()?.Enabled = false;
        if (skill.m_Category == SkillCategory.Buff)
            player.AddBuff(skill.m_ID, null, Node.Forward, Node.Forward);
        else
            Log.Error("지원하지 않는 스킬 타입.");
        m_AutoDestroy = true;
    }

    protected override void OnCreated()
    {
        Node.Get<Collider>()?.IsTrigger = true;
        Node.Get<Body>()?.IsKinematic = true;
    }

    protected override void OnFirstFrame()
    {
        m_SkillData.OrLog("not find SkillID id: ", m_SkillID);
        foreach (var volume in Node.GetAllBelow<zorSkillDamage>(includeInactive: true))
        {
            volume.m_Attacker = null;
            volume.m_AttackerAtt = [];
            volume.m_PCOnly = true;
            volume.m_SkillData = m_SkillData;
        }
        Play(m_IdleEffect, Node, Vector3.Zero);
    }

    protected override void OnUpdate()
    {
        if (!m_AutoDestroy)
            return;
        // The vanishing effect has no parent, so it is given the pick-up's own place; the map's origin would show it
        // far from where the pick-up was taken.
        Play(m_HideEffect, null, Node.Position);
        Node.Destroy();
    }

    void Play(zorGameSystem.EffectData effect, Node? parent, Vector3 position)
    {
        if (zorGameSystem.Existing is { } director)
            director.Start(director.PlayEffect(parent, effect, position, Node.Forward, null));
    }
}
