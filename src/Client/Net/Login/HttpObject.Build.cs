/*
 * Loads what the current character has: research, equipment, costumes, skills, inventory, drones
 * and ships. Answers are awaited in turn and stored in the static fields of zorGlobalData, with
 * lists that grow by appending emptied first. Equipment goes through CharacterDownload, which
 * fills the same list objects as those fields hold. Loading also tidies the data: skill levels are
 * capped, missing skill slots filled in, and timed states of ships and drones brought up to date.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// What the current character wears, knows and owns.
public sealed partial class HttpObject
{
    const int SkillSlots = 3;

    /// <summary>
    /// LoadInventory sends one request per entry, in this order, so a tab left out here is never
    /// loaded.
    /// </summary>
    static readonly UserAssetType[] InventoryTabs =
    [
        UserAssetType.Material,
        UserAssetType.GachaTicket,
        UserAssetType.GachaTicket_10,
        UserAssetType.SelectGachaTicket,
        UserAssetType.DronePiece,
    ];

    /// <summary>Empties the mirror's equipment, and gives a record through which a download fills it again.</summary>
    /// <remarks>
    /// The awakenings, sockets and beyond rows are emptied too. This mends lost data: the download only appends to
    /// them, so a reload, as the lotto's hub offers, or a change of character would keep the earlier rows beside the
    /// new ones, and the mirror would no longer be what the server holds.
    /// </remarks>
    static SubCharList EmptiedEquipment() =>
        new()
        {
            m_CharacterType = Current,
            m_EquipmentList = ms_EquipmentList = [],
            m_EquipmentListOptions = ms_EquipmentListOptions = [],
            m_EquipmentListSockets = ms_EquipmentListSockets = [],
            m_EquipmentListAwaken = ms_EquipmentListAwaken = [],
            m_EquipmentBeyondList = ms_EquipmentBeyondList = [],
        };

    /// <summary>
    /// Drops the new-item marks of pieces the character no longer has. With marks on 7 and 9 and
    /// only 7 fetched, the mark on 9 goes. It must run after the last page, or pieces still to come
    /// would lose their marks.
    /// </summary>
    static void UnmarkLostEquipment()
    {
        List<string> marked = [];
        Equip_GetNewAssetList(marked);
        foreach (var index in marked.Except(ms_EquipmentList.Select(piece => piece.equipment_idx)))
            Equip_DeleteNewAsset(index);
    }

    /// <summary>
    /// Lowers a level above the table's highest one: level 12 with a maximum of 10 becomes 10. A
    /// skill without a row in the table is left alone. The answer's own row is changed, so the
    /// stored list holds the capped level.
    /// </summary>
    static void CapLevel(SkillList.Result skill)
    {
        if (zorTableSkillDes.Instance.GetSkillDesBySkillID(skill.id) is not { } row || skill.level <= row.m_Max_level)
            return;
        if (ms_WriteLog)
            Log.Error($"Skill {skill.id} is above its highest level: {skill.level}");
        skill.level = row.m_Max_level;
    }

    async Routine LoadResearch()
    {
        ms_ResearchSkill.Clear();
        DoInitGameLoading(GameLoadingType.ResearchInfo);
        // Runs over every enum value from Weapon to Accessory, both included. The lambdas capture
        // the one loop variable, so each answer must be awaited before the next round; sent side
        // by side, they could read a later group.
        for (var group = LabGroupType.Weapon; group <= LabGroupType.Accessory; group++)
        {
            var answer = await Step<ResearchSkillList>(reply =>
                Server.Send_ResearchSkillList(Current, (int)group, reply)
            );
            answer.result.ForEach(skill => SetResearchSkill(group, skill));
        }
    }

    async Routine LoadEquipment()
    {
        // The record shares its lists with the ms_ fields, so what the download appends shows up
        // there at once. UnmarkLostEquipment relies on this when it reads ms_EquipmentList.
        var download = new CharacterDownload(_chain, EmptiedEquipment(), CountStep);
        // Tells a character without equipment from one whose pages have merely ended, since both
        // finish with the same empty answer.
        var listed = false;
        await EachPage(async page =>
        {
            var indices = await Ask<EquipmentListEquipindex>(reply =>
                Server.Send_EquipmentListEquipindex(Current, page, reply)
            );
            DoInitGameLoading(GameLoadingType.EquipmentListInfo);
            // An empty page after a full one ends the pages. Going straight to the loadouts would leave the pieces of
            // the earlier pages unsorted and without their awakenings, options, sockets and gear score.
            if (indices.result.Count == 0)
                return 0;
            listed = true;
            await download.Pieces(indices.result);
            return indices.cont;
        });
        if (!listed)
        {
            CountStep();
        }
        else
        {
            // Comes before the details, but needs only the piece indices, which are complete by
            // now.
            UnmarkLostEquipment();
            await download.Details(awakeningFirst: true);
        }

        // The loadouts are fetched even when no piece was listed, so all three fields are replaced
        // on each load.
        ms_EquipmentListSlots_Episode = await Slots(EquipmentPlayType.Episode);
        ms_EquipmentListSlots_Battle = await Slots(EquipmentPlayType.Battle);
        ms_EquipmentListSlots_Raid = await Slots(EquipmentPlayType.Raid);
        CountStep();

        async Routine<List<EquipmentListSlots.Result>> Slots(EquipmentPlayType playType) =>
            (
                await Ask<EquipmentListSlots>(reply => Server.Send_EquipmentListSlots(Current, (int)playType, reply))
            ).result;
    }

    async Routine LoadCostumes()
    {
        ms_CostumeList = (
            await StepOfCurrent<CostumeList>(Server.Send_CostumeList, GameLoadingType.CostumeInfo)
        ).result;
        LoadEquipCostume();
    }

    async Routine LoadSkills()
    {
        (ms_SkillList_Episode, ms_SkillPoint_Episode) = await FetchSkills(SkillPlayType.Episode);
        (ms_SkillList_Pvp, ms_SkillPoint_Pvp) = await FetchSkills(SkillPlayType.Pvp);
        (ms_SkillList_Raid, ms_SkillPoint_Raid) = await FetchSkills(SkillPlayType.Raid);
        // One step is counted for three answers, here and for the slots and tabs below, and not
        // one per play type.
        CountStep();
        ms_SkillSlotList_Episode = await FetchSkillSlots(SkillPlayType.Episode);
        ms_SkillSlotList_Pvp = await FetchSkillSlots(SkillPlayType.Pvp);
        ms_SkillSlotList_Raid = await FetchSkillSlots(SkillPlayType.Raid);
        CountStep();
        ms_SkillTabList_Episode = await FetchSkillTabs(SkillPlayType.Episode);
        ms_SkillTabList_Pvp = await FetchSkillTabs(SkillPlayType.Pvp);
        ms_SkillTabList_Raid = await FetchSkillTabs(SkillPlayType.Raid);
        CountStep();
    }

    /// <summary>
    /// Gives the skills and the points together because one answer holds both; the levels are
    /// capped before the list is handed out.
    /// </summary>
    async Routine<(List<SkillList.Result> Skills, int Points)> FetchSkills(SkillPlayType playType)
    {
        var answer = await Ask<SkillList>(reply => Server.Send_SkillList(Current, (int)playType, reply));
        DoInitGameLoading(GameLoadingType.SkillInfo);
        answer.result.ForEach(CapLevel);
        return (answer.result, answer.skill_point);
    }

    /// <summary>
    /// Gives an array of exactly three, where slot n sits at index n - 1. Rows for slots 2 and 5
    /// become an empty row for 1, the row for 2 and an empty row for 3; the row for 5 is dropped.
    /// Of several rows for one slot the last wins.
    /// </summary>
    async Routine<SkillSlotList.Result?[]> FetchSkillSlots(SkillPlayType playType)
    {
        var answer = await Ask<SkillSlotList>(reply => Server.Send_SkillSlotList(Current, (int)playType, reply));
        return
        [
            .. Enumerable
                .Range(1, SkillSlots)
                .Select(slot => answer.result.FindLast(row => row.slot == slot) ?? new() { slot = slot }),
        ];
    }

    async Routine<List<SkillTabList.Result>> FetchSkillTabs(SkillPlayType playType) =>
        (await Ask<SkillTabList>(reply => Server.Send_SkillTabList(Current, (int)playType, reply))).result;

    async Routine LoadInventory()
    {
        ms_InventoryList.Clear();
        DoInitGameLoading(GameLoadingType.InventoryInfo);
        foreach (var tab in InventoryTabs)
        {
            var answer = await Step<InventoryList>(reply => Server.Send_InventoryList(Current, (int)tab, reply));
            // All tabs end up in one list, so each item is stamped with its tab here to keep them
            // distinguishable.
            answer.result.ForEach(item => item.m_UserAssetType = tab);
            // Items used up, with an amount of zero, are left out of the list.
            ms_InventoryList.AddRange(answer.result.Where(item => item.amount > 0));
        }
    }

    async Routine LoadDrones()
    {
        ms_DroneList = (await StepOfCurrent<DroneList>(Server.Send_DroneList, GameLoadingType.DroneInfo)).result;
        ms_DroneMissionList = (await StepOfCurrent<DroneMissionList>(Server.Send_DroneMissionList)).result;
        ms_ResearchGroupList = (await StepOfCurrent<ResearchGroupList>(Server.Send_ResearchGroupList)).result;
    }

    /// <summary>
    /// Loads the drones by position first, then the ship indices, then each ship. The details are
    /// cleared before the check for an empty index list, so a character without ships does not keep
    /// rows from an earlier load.
    /// </summary>
    async Routine LoadShips()
    {
        ms_ShipPropertyDroneListDataList.Clear();
        DoInitGameLoading(GameLoadingType.ShipInfo);
        for (var position = ShipPositionType.UnEquip; position <= ShipPositionType.Attack3; position++)
            await LoadShipDrones(position);

        ms_ShipListIndex = await StepOfCurrent<ShipListIndex>(Server.Send_ShipListIndex);
        ms_ShipListDetail.Clear();
        if (ms_ShipListIndex.result.Count == 0)
            return;
        LoadShipIngameSpeed();
        foreach (var index in ms_ShipListIndex.result)
            await LoadShip(index);
        CountStep();
    }

    async Routine LoadShipDrones(ShipPositionType position)
    {
        var drones = (
            await Step<ShipPropertyDroneList>(reply => Server.Send_ShipPropertyDroneList(Current, (int)position, reply))
        ).result;
        foreach (var drone in drones)
        {
            // Reading the time brings the state up to date, as it does for a ship.
            _ = drone.m_RemainTime;
            drone.m_PositionType = (int)position;
        }
        // A position without drones still gets its entry, so the list has one for each position
        // asked, in enum order.
        ms_ShipPropertyDroneListDataList.Add(new() { m_PositionType = position, m_ShipPropertyDroneList = drones });
    }

    /// <summary>
    /// Fetches one ship, and for a gathering ship also what it has gathered so far.
    /// </summary>
    async Routine LoadShip(string index)
    {
        var ship = (await Ask<ShipListDetail>(reply => Server.Send_ShipListDetail(Current, index, reply))).result;
        ship.m_Index = index;
        // The read is for its effect: a ship whose travel time is up turns from GatherMoving to
        // Gathering with a count of 0. Left out, the check below would miss such a ship and its
        // gathered items would not be fetched.
        _ = ship.m_RemainTime;
        ms_ShipListDetail.Add(ship);
        if (ship.ship_state != (int)ShipState.Gathering)
            return;
        // An extra step for each gathering ship, so the number of steps depends on the ships'
        // states.
        CountStep();
        var gathered = await Ask<ShipGatheringRefresh>(reply =>
            Server.Send_ShipGatheringRefresh(Current, index, reply)
        );
        // The ship is looked up again by its index, and the answer is dropped if no row is found.
        // The count stored is the base that GetGatherInfo adds to: with 2 rows here, a gathering
        // time of 60 and 130 seconds elapsed, it gives 2 + 2 = 4, with 50 seconds to the next.
        if (GetShipListDetailByIndex(index) is { } stored)
            (stored.action_time, stored.m_GatherCount) = (gathered.action_time, gathered.result.Count);
    }
}
