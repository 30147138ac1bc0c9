using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The viewed player's stat sheet, summed here from the records that the chain fetched, as the account sums its own.
public sealed partial class zorGUILogic_OtherUserMain
{
    /// <summary>Sums every option of the viewed player, then shows the gear score and the sheet.</summary>
    public void LoadTargetMemberEquip()
    {
        var row = TargetRow;
        var sheet = TargetSheet();
        m_OtherGearScore = GetTargetGearScore(GearScoreType.All);
        UpdateUserInfo(row, sheet);
    }

    static zorTableCharacter.CharacterData? TargetRow =>
        zorTableCharacter.Instance.GetDataByCharType((PCType)ms_OtherUserCharType, ms_OtherUserLevel);

    /// <summary>The character's own values, with what the pieces, their sets and the collections add.</summary>
    public static CharacterSheet TargetSheet()
    {
        var sheet = new CharacterSheet(TargetRow ?? new());
        var sets = new SetCounter();
        foreach (var worn in ms_TargetEquipmentList)
            AddPiece(sheet, sets, worn);
        foreach (var bonus in sets.Bonuses())
            sheet.Add(bonus.Type, bonus.Value);
        AddCollections(sheet);
        return sheet;
    }

    static void AddPiece(CharacterSheet sheet, SetCounter sets, HttpResponse.TargetEquipmentList.Result worn)
    {
        if (worn.equip_idx is null or "0" or "null" || EquipmentRules.IsDroneSlot(worn.slot_id))
            return;
        if (GetTargetEquipInfoById(worn.equip_id).OrLog("EquipInfoList is Null! : ", worn.equip_id) is not { } detail)
            return;
        if (
            zorTableItem.Instance.GetEquipItemByID(detail.equip_id).OrLog("EquipTable is Null! : ", detail.equip_id)
            is not { } item
        )
            return;
        var piece = TargetPiece(item, detail, worn);
        var research = TargetResearch(GroupOfSlot(worn.slot_id));
        foreach (var (graded, growth) in piece.BaseOptions())
        {
            var value = sheet.Amount(graded) + growth;
            sheet.Add(graded.Type, value + (int)research.OfBaseOption(graded.Type, value));
        }
        foreach (var option in piece.AddedOptions("ItemOption is Null! : "))
        {
            var value = option.IsPercent
                ? (int)(item.GetAddOptionValue(option.Type, detail.level) * (float)option.Value / Bonus.RateUnit)
                : option.Value;
            sheet.Add(option.Type, value + (int)research.OfAddedOption(option.Type, value));
        }
        foreach (var (socket, rune) in piece.Runes("ItemMaterial is Null! : "))
        {
            var raise = (float)(rune.Value * research.SocketRate(socket, learnedOnly: false)) / Bonus.RateUnit;
            sheet.Add(rune.Type, rune.Value + (int)raise);
        }
        if (piece.AwakenRow is { } awakening)
            foreach (var bonus in AwakeningOf(awakening))
                sheet.Add(bonus.Type, bonus.Value);
        sets.Count(item, piece.AwakenRow);
    }

    /// <summary>The extra option counts only where there is one; the other three count whatever their kind.</summary>
    static IEnumerable<Bonus> AwakeningOf(zorTableItemAwaken.ItemAwaken row)
    {
        if (row.m_Option_type_add != OptionType.None)
            yield return new(row.m_Option_type_add, row.m_value_add);
        yield return new(row.m_Option_type_1, row.m_Value_1);
        yield return new(row.m_Option_type_2, row.m_Value_2);
        yield return new(row.m_Option_type_3, row.m_Value_3);
    }

    /// <summary>Every owned costume, the always-on skills, every drone's parts and the completed drone missions.</summary>
    static void AddCollections(CharacterSheet sheet)
    {
        foreach (var owned in ms_TargetCostumeMissionInfoList)
            if (
                zorTableCostume
                    .Instance.GetCostumeByID(owned.m_CostumeID)
                    .OrLog("CostumeTable is Null! : ", owned.m_CostumeID) is
                { } costume
            )
            {
                var bonus = CollectionBonuses.OfCostume(costume, owned.m_RewardedMissionCount);
                sheet.Add(bonus.Type, bonus.Value);
            }
        foreach (var skill in ms_TargetEvery.every_skill_list ?? [])
            if (CollectionBonuses.OfSkill(skill.skill_id, skill.level) is { } passive)
                sheet.Add(passive.Type, sheet.Amount(passive));
        foreach (var part in CollectionBonuses.OfDrones(ms_TargetDroneInfoList))
            sheet.Add(part.Type, part.Value);
        foreach (var mission in CollectionBonuses.OfDroneMissions(ms_TargetDroneMissionList))
            sheet.Add(mission.Type, mission.Value);
    }

    /// <summary>A worn piece as its detail and its list entry describe it; the awakening is the list entry's.</summary>
    static GearPiece TargetPiece(
        zorTableItem.Item item,
        HttpResponse.TargetEquipmentInfo.Result detail,
        HttpResponse.TargetEquipmentList.Result worn
    ) => GearPiece.From(item, detail, ((AwakenType)worn.awaken_type, worn.awaken_level));

    /// <summary>A laboratory skill without a row raises nothing here, and is passed over without a word.</summary>
    static ResearchRaises TargetResearch(EquipGroupType group) =>
        new(
            group,
            ms_TargetEvery.research_skill_list?.Select(skill => (skill.skill_id, skill.level)) ?? [],
            logsMissingRows: false
        );

    /// <summary>Which laboratory raises the piece in a slot: the weapon's, the armour's or the accessories'.</summary>
    static EquipGroupType GroupOfSlot(int slotId) =>
        (EquipKindType)slotId switch
        {
            EquipKindType.Weapon => EquipGroupType.Weapon,
            >= EquipKindType.Helmet and <= EquipKindType.Gloves => EquipGroupType.Armor,
            >= EquipKindType.Necklace and <= EquipKindType.RingR => EquipGroupType.Accessory,
            _ => EquipGroupType.None,
        };
}
