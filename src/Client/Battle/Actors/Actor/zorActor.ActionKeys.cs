namespace Dronefall.Client;

// The finishing move that a weakened monster offers, and the move itself.
public sealed partial class zorActor
{
    public const int ActionKeyMarkResource = 13;

    public void CheckActionKey()
    {
        if (
            !IsMonster
            || m_ActionKeyID == 0
            || m_ActionKeyMark.IsAlive()
            || zorTableActionKey.Instance.GetActionKeyByID(m_ActionKeyID) is not { } key
        )
            return;
        if (CenterPlayer is { IsPC: true } player && key.m_Actor_IgnoreList.Contains(player.m_PCType))
            return;
        if (m_CurHP * 100 <= key.m_Play_hp * GetMaxHP())
            SetActorState(ActorState.ActionKeyReady);
    }

    public async Routine DoActionActionKeyReady()
    {
        Motion(MotionKeys.Stun, forceStart: false);
        int keyId = m_ActionKeyID;
        await DoActionKeyMark(keyId);
        Director?.m_ActionKeyTarget = this;
        Director?.m_ActionKeyID = keyId;
        m_ActionKeyID = 0;

        await Wait.Seconds(FindActionKey(keyId)?.m_Time_out ?? 0);
        // The mark ends on its own count-down. Only this monster's offer is withdrawn, so that another monster's
        // later offer stays pressable; a finishing move under way keeps the target it took.
        if (Director is { } director && director.m_ActionKeyTarget == this)
            director.m_ActionKeyTarget = null;
        if (m_ActorState == ActorState.ActionKeyReady)
            SetActorState(ActorState.Idle);
    }

    public async Routine DoActionKeyMark(int actionKeyId)
    {
        if (m_ActionKeyMark.IsAlive() || FindActionKey(actionKeyId) is not { } key)
            return;
        if (zorTableCommonRes.Instance.GetCommonResDataByID(ActionKeyMarkResource) is not { } resource)
        {
            BattleLog.Error($"CommonRes not find id: {ActionKeyMarkResource}");
            return;
        }
        await resource.Load();
        if (resource.GetCommonResModel() is not { } model)
            return;
        m_ActionKeyMark = model.ShowCopy(m_ModelRoot).GetBelow<zorActionKeyMark>();
        if (m_ActionKeyMark.IsAlive())
            m_ActionKeyMark.DoInit(key.m_Time_out, key.m_Action_range, FindInModel("TopPoint"));
        else
            BattleLog.Error("zorActionKeyMark not find");
    }

    static zorTableActionKey.ActionKey? FindActionKey(int id)
    {
        var key = zorTableActionKey.Instance.GetActionKeyByID(id);
        if (key is null)
            BattleLog.Error($"Actionkey not find id: {id}");
        return key;
    }

    void WithdrawActionKey()
    {
        m_ActionKeyMark.OrNull()?.Node.Destroy();
        m_ActionKeyID = 0;
        if (Director is { } director && director.m_ActionKeyTarget == this)
            director.m_ActionKeyTarget = null;
    }

    /// <summary>The player plays the key's motion alone with the target, which then dies or loses a share of its HP.</summary>
    async Routine PerformFinishingMove()
    {
        var target = Director?.m_ActionKeyTarget.OrNull();
        var key = FindActionKey(m_ActionKeyID);
        ClearOrder();
        DoSkillResetCoolTime();
        InputUILock(true, null);
        Director?.DoActionKeyBegin();
        await Wait.Seconds(Motion(key?.m_Motion_key ?? "", forceStart: true));

        Director?.DoActionKeyEnd();
        InputUILock(false, null);
        m_ActionKeyID = 0;
        SetActorState(ActorState.Idle);
        target.OrNull()?.SufferFinishingMove(key);
    }

    void SufferFinishingMove(zorTableActionKey.ActionKey? key)
    {
        WithdrawActionKey();
        SetActorState(ActorState.Idle);
        if (key is null || IsDie())
            return;
        float damage =
            key.m_Damage_type == zorTableActionKey.Damage_type.Dead
                ? m_CurHP
                : GetMaxHP() * key.m_Percent_damage * Rates.Unit;
        AddOrder_HP(Maths.Round(m_CurHP - damage), critical: true, skillId: 0, forceDeadMotionKey: "");
        // The move strikes as a hit does, so an elite's bar follows it as it follows a hit.
        if (m_MonsterType == MonsterType.EliteMonster)
            BattleHud.Stage?.BossHP?.DecUserHP(m_CurHP);
    }
}
