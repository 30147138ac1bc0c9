using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Client;

// Drones that the player calls into the battle, and the sums that actors ask for when they are set up.
public sealed partial class zorGameSystem
{
    const float TestFollowDistance = 3;

    public static void GetDroneAbility(int droneId, HttpResponse.DroneList.Result? drone, zorActorAttribute into)
    {
        foreach (var option in zorGlobalData.GetDroneAbility(droneId, drone))
            into.AddValue(option.m_TypeIndex, option.m_Value);
    }

    /// <summary>Adds one random option of a piece. A percentage is taken of the piece's own value.</summary>
    public static void GetEquipAddAttribute(
        int index,
        int value,
        int level,
        zorActorAttribute into,
        zorTableItem.Item item,
        int clientId
    )
    {
        var option = zorTableItemOption.Instance.GetItemOptionByIndex(index).OrLog("ItemOption Index is None: ", index);
        if (option is null || item.m_Group == EquipGroupType.Accessory)
            return;
        if (option.m_Sign_type == Bonus.Flat)
            into.AddValue(option.m_Option_type, value);
        else if (option.m_Sign_type == Bonus.Percent)
            into.AddValue(
                option.m_Option_type,
                (float)item.GetAddOptionValue(option.m_Option_type, level) * value / Bonus.RateUnit
            );
    }

    public void DoSummons_Drone(int droneId) =>
        DoSummons_Drone(droneId, PointAround(GetCenterPlayerPosition(), 2, 2.3f), 0);

    public void DoSummons_Drone(int droneId, Vector3 position, float yaw)
    {
        if (droneId == 0)
            return;
        if (zorGlobalData.GetDroneInfo(droneId) is not { } owned)
        {
            BattleLog.Error($"not find drone id: {droneId}");
            return;
        }
        // A summon that comes after the player has gone (the end of a battle, a reconnect) has no owner to follow: the
        // drone would be built on a missing player and the battle would stop on the fault.
        if (Center is not { } center)
            return;
        var drone = DescribeOwnDrone(owned, position, yaw);
        drone.m_OwnerClientID = center.m_ClientID;
        drone.AddDronePassiveSkill(center.m_DroneID_L);
        drone.AddDronePassiveSkill(center.m_DroneID_R);
        Start(CreatePVPDrone(drone, false, CallBack_CreateSummonsDroneEvent));
    }

    public void CallBack_CreateSummonsDroneEvent(zorActor drone, bool center)
    {
        drone.Node.SetActive(true);
        MakeEscort(drone);
        drone.m_SpawnMotionKey = "Entry";
        drone.Node.Name = $"Summons_{drone.Node.Name}";
        drone.SetActorState(zorActor.ActorState.Create);
        drone.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
        drone.SetLock(false);
    }

    public void OnCreateActorEvent_CreateSingleDrone(zorActor drone, bool center) => Reveal(drone);

    public void TESTPVP_OnCreateActorEvent(zorActor actor, bool center)
    {
        actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
        FollowCenter(actor, TestFollowDistance);
    }

    static DroneInfo DescribeOwnDrone(HttpResponse.DroneList.Result? owned, Vector3 position, float yaw)
    {
        var drone = DroneInfo.ForBattle();
        drone.Setup(owned);
        drone.m_SpwanPosition.Assinged(position);
        drone.m_SpwanRotateY = yaw;
        return drone;
    }

    void MakeEscort(zorActor drone)
    {
        drone.Node.Layer = GameLayers.Drone;
        FollowCenter(drone, DroneFollowDistance);
    }

    void FollowCenter(zorActor actor, float distance)
    {
        actor.m_FollowTarget = Center?.Node;
        actor.m_FollowOffsetDistance = distance;
        actor.m_UsedFollowTarget = actor.m_FollowOffsetRandomRotate = true;
    }
}
