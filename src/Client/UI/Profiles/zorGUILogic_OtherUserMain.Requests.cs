using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The chain of requests that fetches the viewed player's records: costume, skills and research, costumes, the worn
// pieces one by one, and the drones one by one with their missions. A refusal ends it where it stands.
public sealed partial class zorGUILogic_OtherUserMain
{
    static ulong Target => ms_OtherUserIndex;

    static int TargetType => ms_OtherUserCharType;

    static int TargetSet => (int)ms_OtherUserEquipmentPlayType;

    async Routine RequestChain()
    {
        if (
            await Ask<TargetCostumeInfo>(reply => Http.Send_TargetCostumeInfo(Target, TargetType, reply))
            is not { } worn
        )
            return;
        ms_TargetCostumeID = worn.result;
        if (
            await Ask<TargetEvery>(reply => Http.Send_TargetEvery(Target, TargetType, TargetSet, reply))
            is not { } every
        )
            return;
        ms_TargetEvery = every.result ?? new();
        if (
            await Ask<TargetCostumeList>(reply => Http.Send_TargetCostumeList(Target, TargetType, reply))
            is not { } owned
        )
            return;
        StoreCostumes(owned.result ?? []);
        if (!await CheckOthersEquipInfo() || !await CheckOthersDroneInfo())
            return;
        LoadTargetMemberEquip();
        UpdateOwnDroneListInfo();
        EquipOthersEquipmentList();
    }

    /// <summary>The number of the chain begun last, by this window or by the one it replaced.</summary>
    static int s_LatestChain;

    /// <summary>The number of this window's chain; it ends at its next answer once a later chain has begun.</summary>
    int m_Chain;

    /// <summary>
    /// The answer, or null after a refusal, which has been told and has lifted the lock. Also null once a later chain
    /// has begun, as when the way back from the shop reopened a profile, took its lock away and let the player open
    /// another: both fill the same records, so the earlier one would mix the two players' pieces. The later chain
    /// lifts the lock. And null once the view is gone, as when that player left for the shop again before the records
    /// came: the rest would fill a destroyed view, stand the viewed player's model in the shop and lift the shop's lock.
    /// </summary>
    async Routine<T?> Ask<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : Response
    {
        var answer = await zorMainSystem.Ask(send);
        if (m_Chain != s_LatestChain || !IsBound)
            return null;
        return zorMainSystem.Refused(answer, Refusal.WrongCharacter) ? null : answer;
    }

    /// <summary>Each owned costume, with as many levels as the first of its missions that the player has done says.</summary>
    static void StoreCostumes(List<TargetCostumeList.Result> owned)
    {
        ms_TargetCostumeIDList.Clear();
        ms_TargetCostumeMissionInfoList.Clear();
        foreach (var costume in owned)
        {
            ms_TargetCostumeIDList.Add(costume.costume_id);
            ms_TargetCostumeMissionInfoList.Add(
                new()
                {
                    m_CostumeID = costume.costume_id,
                    m_RewardedMissionCount = CollectionBonuses.CostumeLevelOfOtherPlayer(
                        costume.costume_id,
                        ms_TargetEvery.costume_mission_list ?? []
                    ),
                }
            );
        }
    }

    /// <summary>The worn pieces, then each one's detail; the panel slots hold drones and are kept apart.</summary>
    async Routine<bool> CheckOthersEquipInfo()
    {
        var list = await Ask<TargetEquipmentList>(reply =>
            Http.Send_TargetEquipmentList(Target, TargetType, TargetSet, reply)
        );
        if (list is null)
            return false;
        ms_TargetEquipmentList.Clear();
        ms_TargetEquipDroneList.Clear();
        foreach (var entry in list.result ?? [])
            (EquipmentRules.IsDroneSlot(entry.slot_id) ? ms_TargetEquipDroneList : ms_TargetEquipmentList).Add(entry);
        ms_TargetEquipmentInfoList.Clear();
        while (m_EquipCount < ms_TargetEquipmentList.Count)
        {
            var equipIdx = ms_TargetEquipmentList[m_EquipCount].equip_idx;
            if (
                await Ask<TargetEquipmentInfo>(reply => Http.Send_TargetEquipmentInfo(Target, equipIdx, reply))
                is not { } detail
            )
                return false;
            ms_TargetEquipmentInfoList.Add(detail.result);
            m_EquipCount++;
        }
        return true;
    }

    /// <summary>The drone list, each drone's detail, and the completed drone missions when there are drones.</summary>
    async Routine<bool> CheckOthersDroneInfo()
    {
        if (await Ask<TargetDroneList>(reply => Http.Send_TargetDroneList(Target, TargetType, reply)) is not { } list)
            return false;
        ms_TargetDroneIDList = [.. list.result ?? []];
        ms_TargetDroneInfoList.Clear();
        if (ms_TargetDroneIDList.Count == 0)
        {
            // No missions are asked for then; the list kept from the player viewed before would add that player's
            // drone missions to this one's gear score.
            ms_TargetDroneMissionList.Clear();
            return true;
        }
        while (m_DroneCount < ms_TargetDroneIDList.Count)
        {
            var droneId = ms_TargetDroneIDList[m_DroneCount];
            var drone = await Ask<TargetDroneInfo>(reply =>
                Http.Send_TargetDroneInfo(Target, TargetType, droneId, reply)
            );
            if (drone is null)
                return false;
            ms_TargetDroneInfoList.Add(drone.result);
            m_DroneCount++;
        }
        if (
            await Ask<TargetDroneMission>(reply => Http.Send_TargetDroneMission(Target, TargetType, reply))
            is not { } done
        )
            return false;
        ms_TargetDroneMissionList = [.. done.result ?? []];
        return ms_OtherUser_DroneTabType is OtherUserDroneTabType.One or OtherUserDroneTabType.Two;
    }
}
