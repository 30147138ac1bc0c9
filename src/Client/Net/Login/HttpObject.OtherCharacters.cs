/*
 * Keeps in ms_SubCharList the gear, skills, looks, drones and missions of characters other than
 * the one in play. Two paths fill it. On a change of character, PutPreviousCharacterAside copies
 * the mirror into a record before the chosen character's download overwrites it. After a login,
 * SendSubCharEquipList empties the list and has LoadOtherCharacter fetch the others one at a time.
 * Both rely on Current already being the character in play.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The characters that are not in play.
public sealed partial class HttpObject
{
    /// <summary>The mirror still holds the previous character, whose record takes the place of the chosen one's.</summary>
    static void PutPreviousCharacterAside()
    {
        // With 1, 2 and 3 owned and 1 left for 2, Current is 2: its record is overwritten with 1's
        // data, and the list then holds 1 and 3.
        var record = GetSubCharacter(Current);
        if (record is null)
            ms_SubCharList.Add(record = new());
        record.m_CharacterType = ms_PrevCharacterID;
        // The lists are copied into new ones, so entries later added to or removed from the
        // mirror's lists don't reach the record.
        record.m_EquipmentList = [.. ms_EquipmentList];
        record.m_EquipmentListSlots = [.. ms_EquipmentListSlots_Episode];
        record.m_EquipmentListOptions = [.. ms_EquipmentListOptions];
        record.m_EquipmentListSockets = [.. ms_EquipmentListSockets];
        record.m_EquipmentListAwaken = [.. ms_EquipmentListAwaken];
        record.m_EquipmentBeyondList = [.. ms_EquipmentBeyondList];
        record.m_SkillList_Episode = [.. ms_SkillList_Episode];
        record.m_CostumeList = [.. ms_CostumeList];
        record.m_CustomizingList = [.. ms_CharacterCustomInfo];
        record.m_DroneMissionList = [.. ms_DroneMissionList];
        record.m_DroneList = [.. ms_DroneList];
        record.m_ShipPropertyDroneListDataList = [.. ms_ShipPropertyDroneListDataList];
        (record.m_OutpostInfo, record.m_SupplyInfo) = (ms_OutpostInfo, ms_SupplyInfo);
    }

    async Routine SendSubCharEquipList()
    {
        ms_SubCharList.Clear();
        foreach (var character in ms_CharacterList.FindAll(character => character.character_type != Current))
            await LoadOtherCharacter(ms_SendCharType = character.character_type);
    }

    async Routine LoadOtherCharacter(int type)
    {
        // Restarts the bar for each character. While this phase lasts, a DroneList refused for its
        // character type gets the general error popup.
        DoInitGameLoading(GameLoadingType.OtherInfo);
        var record = new SubCharList { m_CharacterType = type };
        // Added while still empty, so a refusal in a later step leaves a part-filled record in the
        // list.
        ms_SubCharList.Add(record);
        var download = new CharacterDownload(_chain, record, CountStep);
        await download.WornEquipment();
        await download.Skills();
        record.m_OutpostInfo = (await Step<PlayOutpostList>(reply => Server.Send_PlayOutpostList(type, reply))).result;
        record.m_SupplyInfo = (await Step<PlaySupplyList>(reply => Server.Send_PlaySupplyList(type, reply))).result;
        if (record.m_SupplyInfo.monthly_reward is { } reward)
        {
            // Added to the player's own: the reward popup shows every character's month, a row each.
            NoteSupplyMonthlyReward(record.m_SupplyInfo, type);
            // Only minerals belong to the account; anything else is that character's own.
            if (reward.item_type == (int)UserAssetType.Mineral)
                AddUserAsset(UserAssetType.Mineral, 0, reward.amount, isGroupIndex: true);
        }
        record.m_DroneList = (await Step<DroneList>(reply => Server.Send_DroneList(type, reply))).result;
        await download.Costumes();
        record.m_DroneMissionList = (
            await Step<DroneMissionList>(reply => Server.Send_DroneMissionList(type, reply))
        ).result;
        await download.HairAndFace();
    }
}
