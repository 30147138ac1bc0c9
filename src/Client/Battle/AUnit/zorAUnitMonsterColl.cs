namespace Dronefall.Client;

/// <summary>The head of a rail shooter's enemy, which takes the gunner's shots.</summary>
public sealed class zorAUnitMonsterColl : Component, ITriggerListener
{
    public zorAUnitMonster m_AUM = null!;

    /// <summary>What the gunner takes when it arrives.</summary>
    public int m_Damage = 7;

    public void OnOverlapBegan(Collider other)
    {
        if (other.Node.Get<zorSkillDamage>() is not null)
            Start(HitEffectLoad());
    }

    async Routine HitEffectLoad()
    {
        if (zorAUnitPlayer.ms_CurrentAUnitPlayer.OrNull()?.m_CurrentSkill is not { } skill)
            return;
        var spark = await zorAUnitPlayer.LoadEffect(skill.m_HitModel, skill.m_HitModelName);
        spark?.CopyAt(Node.Position, Quaternion.Identity);
        zorAUnitPlayer.PlaySound(skill.m_HitSound);
        m_AUM.DoDamage(skill.m_Damage, skill, Node.Position);
    }
}
