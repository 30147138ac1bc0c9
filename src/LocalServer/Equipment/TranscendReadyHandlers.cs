namespace Dronefall.LocalServer;

/// <summary>The preparation of a piece for transcendence.</summary>
static class TranscendReadyHandlers
{
    const int WeaponBeyondSlots = 3;
    const int OtherBeyondSlots = 2;

    /// <summary>Opens the transcend slots of an SS piece at the highest level: two on armour and accessories, three on the rest.</summary>
    [Handler]
    static void ReadyToTranscend(Call call, HttpRequest.EquipmentBeyondReady request)
    {
        var piece = call.Character(request.character_type).Piece(request.equip_idx);
        var item = call.Item(piece.ItemId);
        Refuse.If(item.m_Kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        Refuse.If(piece.Beyond is not null, Code.ALREADY_BEYONDEQUIPMNET);
        Refuse.If(item.m_Grade != EquipGrade.SS, Code.NOTGRADE_BEYONDEQUIPMNET);
        var cap =
            call.Table<zorTableItemOffer>().GetMaxLevelByGradeAndGroup(item.m_Grade, item.m_Group)
            + piece.LimitLevel * EquipmentRules.LevelsPerLimitBreak;
        Refuse.If(cap < zorGameDefines.MAXIMUM_EQUIPMENT_LEVEL, Code.LACK_EQUIPMENTLIMITLEVEL);
        Refuse.If(piece.Level < zorGameDefines.MAXIMUM_EQUIPMENT_LEVEL, Code.LACK_EQUIPMENTLEVEL);
        // The client files the same slots: two on armour and accessories, three on any other group.
        var slots = item.m_Group is EquipGroupType.Armor or EquipGroupType.Accessory
            ? OtherBeyondSlots
            : WeaponBeyondSlots;
        piece.Beyond = [.. Enumerable.Range(1, slots).Select(slot => new Rows.Beyond { slot = slot })];
    }
}
