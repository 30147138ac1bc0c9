/*
 * Tries to raise a piece's awakening by one level. The handler first refuses pieces that cannot go
 * further, then spends the gold and materials of the next level's table row, and last rolls that
 * row's rate.
 */
namespace Dronefall.LocalServer;

/// <summary>Awakening a piece one grade further in its element. An attempt is paid for whether or not it succeeds.</summary>
static class AwakenHandlers
{
    [Handler]
    static HttpResponse.EquipmentAwaken Awaken(Call call, HttpRequest.EquipmentAwaken request)
    {
        var character = call.Character(request.character_type);
        var piece = character.Piece(request.equip_idx);
        var item = call.Item(piece.ItemId);
        Refuse.If(item.m_Kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        Refuse.If(piece.AwakenType == AwakenType.None, Code.NONE_EQUIP_AWAKEN_INFO);
        var awakenings = call.Table<zorTableItemAwaken>();
        Refuse.If(
            piece.AwakenLevel >= awakenings.GetMaxLevelByType(item.m_Awaken_id, piece.AwakenType),
            Code.MAXIMUM_EQUIP_AWAKENLEVEL
        );
        // The row is that of the level aimed for: a piece at level 2 pays the cost and rolls the
        // rate of level 3.
        var step = awakenings
            .GetItemAwakenDataByID(item.m_Awaken_id, piece.AwakenType, piece.AwakenLevel + 1)
            .OrRefuse(Code.NONE_EQUIP_AWAKEN_INFO);
        call.Spend(character, UserAssetType.Gold, step.m_Need_gold);
        // A material with an amount of 0 is not needed for this step and is skipped.
        foreach (var (id, amount) in EquipmentRules.AwakenMaterials(step))
            if (amount > 0)
                call.Spend(character, UserAssetType.Material, id, amount);
        var succeeded = call.Roll(step.m_Rate);
        if (succeeded)
            piece.AwakenLevel++;
        // A failed roll is a normal answer of 0, not a refusal, and leaves the level as it was.
        return new() { result = succeeded ? 1 : 0 };
    }
}
