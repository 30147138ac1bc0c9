using static Dronefall.Client.ClinetProtocal;
using Monster = Dronefall.Client.zorTableMonster.Monster;

namespace Dronefall.Client;

// Making monsters. Unlike the other actors they make their entrance at once.
public sealed partial class zorGameSystem
{
    public async Routine DoCreateMonster(float wait, int monsterId, Vector3 position)
    {
        await Wait.Seconds(wait);
        Start(DoCreateMonster(MonsterInfo.At(position, monsterId), null));
    }

    public async Routine DoCreateMonster(MonsterInfo? order, OnCreateActorEvent? onCreated)
    {
        if (order is null)
            return;
        await AwaitTurn(order);
        bool isCalledOff = StageKind == StageType.Dungeon_Episode && m_BossDead;
        var loaded = isCalledOff ? null : await LoadMonster(order.aMonsterID);
        SettleSpawn();
        if (loaded is not var (row, model))
            return;

        var wanted = order.aPos.GetVector3();
        var position = wanted;
        if (row.m_Type != MonsterType.RaidMonster && !FindGround(wanted, out position))
            Log.Error($"현재 위치에 생성할수 없어서 근처로 생성 pos: {wanted}    new: {position}");
        var actor = AddMonster(row, model, position, order.aClinetID);
        if (m_Lock_ReflectionSystem)
            actor.m_ActorAI.m_UpdateLockTime = m_ReflectionSystemStartTime;
        InitMonster(actor, order);
        await SendIntoBattle(actor, row, order, onCreated);
    }

    /// <summary>The level script does not wait for these.</summary>
    public async Routine DoCreateGimmickMonster(MonsterInfo order, OnCreateActorEvent? onCreated)
    {
        await AwaitTurn(order);
        if (await LoadMonster(order.aMonsterID) is not var (row, model))
            return;
        FindGround(order.aPos.GetVector3(), out var position);
        var actor = AddMonster(row, model, position, order.aClinetID, "Gimmick");
        actor.Node.SetActive(true);
        InitMonster(actor, order);
        await SendIntoBattle(actor, row, order, onCreated);
    }

    /// <summary>This one is listed before its delay, and walks to its move point in place of fighting.</summary>
    public async Routine DoCreateMonsterFixedMovePoint(MonsterInfo order, OnCreateActorEvent? onCreated)
    {
        if (order.aCenter)
            DiscardCenter();
        if (
            await AddMonsterOnTheSpot(order, zorLocalRealGameServer.CreateClientID(), isFloored: false)
            is not var (row, actor)
        )
            return;
        await Wait.Seconds(order.aCreateDelayTime);
        if (m_GameState != GameState.PlayIng)
        {
            actor.Node.Destroy();
            return;
        }
        InitMonster(actor, order);
        if (row.m_Type != MonsterType.GimmickMonster)
            await CreateHPBar(actor);
        // A boss's death removes the monsters that have not appeared yet; going on would show and report one that is
        // already destroyed.
        if (actor.IsGone())
            return;
        MakeEntrance(actor, row.m_Type, order);
        actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
        actor.m_ActorAI.m_UsedForceMoveTarget = true;
        actor.m_ActorAI.m_ForceMoveTarget = order.aMovePoint.GetVector3();
        actor.m_Summon_Infinite_Spwan_ID = order.aSummon_Infinite_Spwan_ID;
        onCreated?.Invoke(actor, order.aCenter);
    }

    /// <summary>The A-unit counts as a monster, but is left inactive until it is boarded.</summary>
    /// <remarks>
    /// Fault mended: the A-unit is made before the level script orders any spawn, so its settling must stop at zero, as
    /// a count left at minus one would let the first wave's clear act while its last monster is still on the way.
    /// </remarks>
    public async Routine DoCreateAunit(MonsterInfo order, OnCreateActorEvent? onCreated)
    {
        await AwaitTurn(order);
        if (await AddMonsterOnTheSpot(order, order.aClinetID) is not var (_, actor))
            return;
        InitMonster(actor, order);
        actor.SetRotation(order.aRotate.GetQuaternion(), true);
        actor.m_SpawnMotionKey = order.aSpawnMotionKey;
        onCreated?.Invoke(actor, order.aCenter);
    }

    Wait AwaitTurn(MonsterInfo order)
    {
        if (order.aCenter)
            DiscardCenter();
        return Wait.Seconds(order.aCreateDelayTime);
    }

    void SettleSpawn() => m_CreateMonsterSwpanCount = Math.Max(0, m_CreateMonsterSwpanCount - 1);

    /// <summary>Makes nothing unless there is ground right at the ordered position.</summary>
    /// <param name="isFloored">Whether the spawn count stops at zero as it settles; the fixed-move-point form's does not.</param>
    async Routine<(Monster Row, zorActor Actor)?> AddMonsterOnTheSpot(
        MonsterInfo order,
        int clientId,
        bool isFloored = true
    )
    {
        var loaded = await LoadMonster(order.aMonsterID);
        if (isFloored)
            SettleSpawn();
        else
            m_CreateMonsterSwpanCount--;
        if (loaded is not var (row, model))
            return null;
        if (zorNavUtils.GetNavPickPosition(order.aPos.GetVector3(), out var ground))
            return (row, AddMonster(row, model, ground, clientId));
        Log.Error($"현재 위치에 생성할수 없음 pos: {order.aPos.GetVector3()}");
        return null;
    }

    zorActor AddMonster(Monster row, Node model, Vector3 position, int clientId, string prefix = "mon")
    {
        var actor = MakeActor(model, GetMonsterRoot(), position, clientId);
        actor.Node.Name = $"{prefix}-{row.m_PrefabName}-{clientId}";
        m_MonsterList.Add(actor);
        return actor;
    }

    static void InitMonster(zorActor actor, MonsterInfo order)
    {
        actor.DoInit(
            ActorPlayerType.Monster,
            order.aCenter ? GameTeamType.Red : GameTeamType.Blue,
            order.aMonsterID,
            1,
            null
        );
        actor.Node.SetActive(false);
    }

    async Routine SendIntoBattle(zorActor actor, Monster row, MonsterInfo order, OnCreateActorEvent? onCreated)
    {
        if (order.aTurnOFFSpwanCamera)
            SwitchOffCamera(actor.m_ModelRoot.OrNull()?.Find("Spawn_Camera_RZVT"));
        if (row.m_Type != MonsterType.BossMonster && !IsUntargetable(row.m_Type))
            await CreateHPBar(actor);
        // A boss's death removes the monsters that have not appeared yet; going on would list, show and report one that
        // is already destroyed.
        if (actor.IsGone())
            return;
        MakeEntrance(actor, row.m_Type, order);
        HandToAI(actor);
        actor.m_Summon_Infinite_Spwan_ID = order.aSummon_Infinite_Spwan_ID;
        onCreated?.Invoke(actor, order.aCenter);
    }

    void MakeEntrance(zorActor actor, MonsterType kind, MonsterInfo order)
    {
        bool isBoss = kind == MonsterType.BossMonster;
        if (isBoss)
            m_BossList.Add(actor);
        if (order.aCenter)
            SetCenter(actor);
        if (order.aLookAtCenter)
            actor.LookAtDirction(
                (Center?.Node.Position - order.aPos.GetVector3())?.Normalized ?? Vector3.Forward,
                true
            );
        else
            actor.SetRotation(order.aRotate.GetQuaternion(), true);
        actor.m_SpawnMotionKey = order.aSpawnMotionKey;
        actor.m_DropCoinCount = isBoss
            ? zorGlobalData.GetDropBossCoin()
            : zorGlobalData.GetDropNormalCoin(m_TotalDropCoinCount, m_TotalMonsterCount);
        Reveal(actor);
    }

    static void SwitchOffCamera(Node? node)
    {
        node?.Get<Camera>()?.Enabled = false;
        node?.Get<zorPostEffect>()?.Enabled = false;
        node?.Get<zorBloomController>()?.Enabled = false;
    }
}
