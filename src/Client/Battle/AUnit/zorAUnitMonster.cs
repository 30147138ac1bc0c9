/*
 * Runs one enemy from launch to removal. The spawner sets the motion key, calls DoInit and may
 * then give it a skill to drop. Hits on the head arrive through zorAUnitMonsterColl in DoDamage;
 * the last one starts DeadEffectLoad, which ends in the Delete state and CountKill. Removal itself
 * is a flag that OnUpdate acts on, and zorAUnitPlayerDamageArea sets that flag directly, so an
 * enemy that gets through never reaches CountKill.
 */
using SkillType = Dronefall.Client.zorGameDefines.AUnitSkillType;

namespace Dronefall.Client;

/// <summary>An enemy of the rail shooter. It is no actor: one motion carries it at the gunner, and only its head can be hit.</summary>
public sealed class zorAUnitMonster : Component
{
    public const string HeadName = "B_Sperm_Head";

    public enum State
    {
        None,
        Fly,
        Dead,
        Delete,
    }

    public State m_State;
    public string m_RunMotionKey = "";
    public SkillType m_DropSkillType;
    public bool m_AutoDestroy;
    public int m_MaxHP = 100;
    public int m_CurHP;
    public zorAUnitMonsterColl m_AUMColl = null!;

    zorMotionContorller? m_MotionContorller;
    Vector3 m_LastHitPosition;

    static zorAUnitPlayer? Gunner => zorAUnitPlayer.ms_CurrentAUnitPlayer.OrNull();

    /// <summary>
    /// Needs m_RunMotionKey to be set already, because entering Fly plays it at once. The head node
    /// must exist in the model, and the attack power becomes the damage that the gunner takes on
    /// arrival.
    /// </summary>
    public void DoInit(zorTableMonster.Monster row)
    {
        m_MotionContorller = Node.GetBelow<zorMotionContorller>(includeInactive: true);
        m_AUMColl = Node.Require(HeadName)
            .Add(new zorAUnitMonsterColl { m_AUM = this, m_Damage = (int)MathF.Round(row.m_AttackPower) });
        // MathF.Round takes halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        m_MaxHP = m_CurHP = (int)MathF.Round(row.m_HP);
        SetState(State.Fly);
    }

    /// <summary>
    /// Only Fly and Delete have an effect on entry; the other states are merely stored.
    /// </summary>
    public void SetState(State state)
    {
        m_State = state;
        if (state == State.Fly)
            m_MotionContorller.OrNull()?.Motion(m_RunMotionKey, forceStart: true, forceOnce: true);
        else if (state == State.Delete)
            CountKill();
    }

    /// <summary>A dying enemy takes no more hits, so the two bolts of a shot make one kill.</summary>
    /// <param name="skill">The skill that hit; the damage already carries what it does.</param>
    public void DoDamage(int damage, zorAUnitPlayer.Skill skill, Vector3 hitPoint)
    {
        if (damage < 1 || m_CurHP <= 0)
            return;
        m_LastHitPosition = hitPoint;
        if ((m_CurHP -= damage) <= 0)
            Start(DeadEffectLoad(hitPoint));
    }

    protected override void OnFirstFrame() => m_CurHP = m_MaxHP;

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }

    /// <summary>
    /// The enemy stays in the scene until the burst has loaded, since Delete is set after the wait.
    /// Without a gunner it goes straight to Delete.
    /// </summary>
    async Routine DeadEffectLoad(Vector3 hitPoint)
    {
        if (Gunner is { } gunner)
        {
            var burst = await zorAUnitPlayer.LoadEffect(
                gunner.m_MonsterDieEffectModel,
                gunner.m_MonsterDieEffectModelName
            );
            burst?.CopyAt(hitPoint + burst.Position, Quaternion.Identity);
            zorAUnitPlayer.PlaySound(gunner.m_MonsterDieSound);
        }
        SetState(State.Delete);
    }

    void CountKill()
    {
        m_AutoDestroy = true;
        // Asked before the gunner is looked up, so the view hears of the kill even when no gunner
        // is left. Without a view the list starts empty.
        var drops = zorGUISystem.GetWithView<zorGUILogic_AunitIngame>()?.IncKillMonster() ?? [];
        if (Gunner is not { } gunner)
            return;
        if (m_DropSkillType != SkillType.None)
        {
            gunner.AddSkill(m_DropSkillType);
            // Cleared so that a second call could not hand out the skill again.
            m_DropSkillType = SkillType.None;
            drops.Add(AunitRewardType.Skill);
        }
        // Started on the gunner, because this enemy's own node is about to be destroyed.
        gunner.Start(gunner.DrawMonsterDropEffect(m_LastHitPosition, drops));
    }
}
