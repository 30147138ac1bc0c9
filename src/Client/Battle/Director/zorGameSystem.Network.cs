/*
 * Turns received battle messages into orders for local actors, and on the master sends out what
 * its own actors do. Incoming calls find their actor by client id through Addressee, which logs an
 * unknown id and gives null, so the message is dropped. Outgoing calls start from the handlers
 * that ReportToRaid hangs on an actor, as SetCenter does in a raid, and they send only while
 * IsMaster holds. Received hit points and contributions go the other way: the master ignores them.
 */
namespace Dronefall.Client;

// What received battle packets do to the actors, and how the master reports what its actors do.
public sealed partial class zorGameSystem
{
    const float GroundSearchHeight = 10;

    public void NetworkMove(int clientId, Vector3 dir, Vector3 pos, bool run, float speed) =>
        Addressee(clientId)?.AddOrder_NetworkMove(dir, pos, run, speed);

    /// <summary>
    /// Position and facing swap places in this call. Both are Vector3, so the compiler would not
    /// notice a mix-up.
    /// </summary>
    public void NetworkAction(int clientId, zorActor.ActorState state, Vector3 dir, Vector3 pos) =>
        Addressee(clientId)?.AddOrder_ActorStateUsedTrasform(state, pos, dir, true);

    public void NetworkSkill(int clientId, int targetClientId, Vector3 dir, Vector3 pos, int skillId, int skillLevel)
    {
        if (Addressee(clientId) is not { } caster)
            return;
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, skillLevel) is not { } skill)
        {
            Log.Error($"not find skill id:{skillId} level:{skillLevel}");
            return;
        }
        // The skill takes the place of walking: the walk under way is ended here and the queued
        // ones are removed below. A queue of move, skill, move keeps only its skill, and the new
        // one goes behind it. An unknown skill has returned earlier and leaves the walk alone.
        if (caster.m_ActiveOrder?.m_OrderType == zorActor.OrderType.NetworkMove)
        {
            caster.SetActorState(zorActor.ActorState.Idle);
            caster.m_ActiveOrder = null;
        }
        caster.m_OrderList.RemoveAll(static order => order.m_OrderType == zorActor.OrderType.NetworkMove);
        // Target id 0 means no target, matching what OnSkillEvnet sends for a missing one. A
        // ship's id also gives null, as GetActorByClientID leaves ships out.
        caster.AddOrder_SkillUsedTrasform(
            targetClientId == 0 ? null : GetActorByClientID(targetClientId),
            skill,
            pos,
            dir,
            true
        );
    }

    public void NetworkHP(int clientId, int hp, bool critical, int skillId, string forceDeadMotionKey)
    {
        if (!IsMaster)
            Addressee(clientId)?.AddOrder_HP(hp, critical, skillId, forceDeadMotionKey);
    }

    public void NetworkCreateMonster(ClinetProtocal.MonsterInfo order) => Start(DoCreateMonster(order, null));

    /// <summary>Runs the row that the master has begun, in place of any current one.</summary>
    public void NetworkLevel(int levelIndex)
    {
        var next = m_LevelList.Find(pending => pending.m_Level.m_Index == levelIndex);
        if (next.OrLog("NetworkLevel>> not find level index ", levelIndex) is not { } found)
            return;
        // The row leaves the list as it becomes current, so a repeated message for it finds
        // nothing, logs that and does not restart it.
        m_LevelList.Remove(found);
        m_CurrentLevelData = found;
        WorkLevel();
    }

    public void NetworkDroneSpwan(int clientId, int playerIndex) => Start(loadraiddrone(clientId, playerIndex));

    /// <summary>Static, because a quicker member reports before this device has its battle scene.</summary>
    public static void NetworkLoadingInfo(ulong userId, int percent)
    {
        if (zorMainSystem.CurrentState == zorGameDefines.GameState.RaidReal_LoadingGame)
            zorGUISystem.Get<zorGUILogic_RaidIngameLoading>()?.UpdateUserProgress(userId, percent / 100f);
    }

    public void NetworkRaidContribute(ClinetProtocal.LBContribution board)
    {
        if (IsMaster)
            return;
        m_RaidContribution.Set(board);
        ShowContributions();
    }

    public void OnMoveEvnet(zorActor sender, int clientId, Vector3 dir, Vector3 pos, bool run, float speed)
    {
        if (!IsMaster)
            return;
        // With no walkable ground found for the goal, the sender's own place and facing are sent
        // instead.
        if (!zorNavUtils.GetNavPickPosition(pos, out _, GroundSearchHeight))
        {
            BattleLog.Info("~~~~~~~~~~~~~~~~ 갈수없는 곳");
            (dir, pos) = (sender.Node.Forward, sender.Node.Position);
        }
        Packets?.Send_LBMove(clientId, dir, pos, run, speed);
    }

    public void OnActionEvnet(int clientId, zorActor.ActorState state, Vector3 dir, Vector3 pos)
    {
        if (IsMaster)
            Packets?.Send_LBAction(clientId, state, dir, pos);
    }

    public void OnSkillEvnet(int clientId, zorActor? target, Vector3 dir, Vector3 pos, int skillId, int skillLevel)
    {
        if (IsMaster)
            Packets?.Send_LBSkill(clientId, target.OrNull()?.m_ClientID ?? 0, skillId, skillLevel, dir, pos);
    }

    zorActor? Addressee(int clientId) => GetActorByClientID(clientId).OrLog("not find actor clinetid: ", clientId);

    /// <summary>
    /// The handlers are assigned, not added, so a second call for the same actor does not send
    /// everything twice.
    /// </summary>
    void ReportToRaid(zorActor actor) =>
        (actor.OnMoving, actor.OnSkill, actor.OnAction) = (OnMoveEvnet, OnSkillEvnet, OnActionEvnet);
}
