/*
 * Three handlers let a piece that has reached its level cap go further. RankUpAtRandom uses up two
 * pieces and gives a new one, RankUp rewrites the same piece object into its successor, and
 * BreakLimit uses up a copy to raise the cap. The first two take their piece from GrownPiece, and
 * since the result has a new index, both call Rewear so that loadouts do not point at an index
 * that is gone. Checks come before Spend, and changes to the equipment after it.
 */
namespace Dronefall.LocalServer;

/// <summary>Raising a piece at its level cap: at random with a second piece, to its successor, or by a limit pass.</summary>
static class RankUpHandlers
{
    const int MostLimitPasses = 5;

    /// <summary>A piece of the last grade grows on only by transcending; a transcended one not at all.</summary>
    static void RefuseTheLastGrade(zorTableItem.Item item) =>
        Refuse.If(item.m_Grade >= EquipGrade.SS, Code.NONE_EVOLUTION_EQUIPMENT);

    /// <summary>Two pieces of one grade at their cap become one of the next grade and of the first one's kind, drawn at random.</summary>
    [Handler]
    static HttpResponse.EquipmentEvolutionRandom RankUpAtRandom(Call call, HttpRequest.EquipmentEvolutionRandom request)
    {
        var character = call.Character(request.character_type);
        var (main, item) = call.GrownPiece(character, request.main_idx);
        RefuseTheLastGrade(item);
        var material = character.Piece(request.sub_idx);
        var other = call.Item(material.ItemId);
        Refuse.If(other.m_Kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        Refuse.If(material == main, Code.ERROR_PARAMETER);
        Refuse.If(character.IsWorn(material), Code.EQUIP_MATEQUIPMENT);
        Refuse.If(material.Locked, Code.LOCK_MATEQUIPMENT);
        Refuse.If(other.m_Group != item.m_Group, Code.DIFFERENT_EQUIPMENT_GROUP);
        Refuse.If(other.m_Grade != item.m_Grade, Code.DIFFERENT_EQUIPMENT_GRADE);
        // The cap is the material's own, so limit passes it has had raise the level it must reach.
        Refuse.If(material.Level < call.LevelCap(other, material), Code.NOTFULL_LEVELUP_EQUIPMENT);
        // For a piece of grade g this keeps rows of the same kind at g + 1 that are open to the
        // character, where a job limit of 0 lets everyone through.
        var choices = call.Table<zorTableItem>()
            .m_Item.FindAll(next =>
                next.m_Kind == item.m_Kind
                && next.m_Grade == item.m_Grade + 1
                && (next.m_Item_limit_job == 0 || next.m_Item_limit_job == character.Type)
            );
        // Pick needs something to draw from, and finding nothing must be known before the gold and
        // both pieces are gone.
        Refuse.If(choices.Count == 0, Code.NONE_EVOLUTION_EQUIPMENT);
        var price = call.Table<zorTableItemOffer>().GetRandomEvolutionPriceByGradeAndGroup(item.m_Grade, item.m_Group);
        call.Spend(character, UserAssetType.Gold, price);
        character.Equipment.Remove(material);
        character.Equipment.Remove(main);
        var made = call.GivePiece(character, call.Pick(choices).m_Id);
        // Only the material must not be worn; the main piece may be, and its index is still
        // readable after its removal.
        Rewear(character, main.Index, made.Index);
        call.CountRankUp(character, call.Item(made.ItemId));
        return new()
        {
            result = new()
            {
                equip_idx = made.Index,
                equip_id = made.ItemId,
                awaken_type = (int)made.AwakenType,
                awaken_level = made.AwakenLevel,
                option = made.Options,
                socket = made.Sockets,
            },
        };
    }

    /// <summary>Rank-up materials turn a piece at its cap into its successor, which keeps all it had and gains its sockets.</summary>
    [Handler]
    static HttpResponse.EquipmentEvolution RankUp(Call call, HttpRequest.EquipmentEvolution request)
    {
        var character = call.Character(request.character_type);
        var (main, item) = call.GrownPiece(character, request.equip_idx);
        RefuseTheLastGrade(item);
        var next = call.Table<zorTableItem>().GetEquipItemByID(item.m_Next_id).OrRefuse(Code.NONE_EVOLUTION_EQUIPMENT);
        var offers = call.Table<zorTableItemOffer>();
        var material = call.Table<zorTableItemMaterial>()
            .GetItemMaterialByTypeAndSlotType(MaterialType.Equip_RankUp, (int)item.m_Group)
            .OrRefuse(Code.LACK_MATERIAL);
        call.Spend(
            character,
            UserAssetType.Material,
            material.m_Id,
            offers.GetLockEvolutionMaterialByGradeAndGroup(item.m_Grade, item.m_Group)
        );
        call.Spend(
            character,
            UserAssetType.Gold,
            offers.GetLockEvolutionPriceByGradeAndGroup(item.m_Grade, item.m_Group)
        );
        // RollSockets rolls a whole set for the successor, and as many as the piece already has
        // are skipped. With 1 socket now and 3 rolled, the last 2 are added and the first keeps
        // its kind and rune; if no more are rolled than it has, nothing is added.
        var added = call.RollSockets(next).Skip(main.Sockets.Count).ToList();
        // The old index has to be saved before the next statement overwrites it, or Rewear could
        // not find the slots. What that statement does not name, such as the options and
        // LimitLevel, stays as it was.
        var oldIndex = main.Index;
        (main.Index, main.ItemId, main.Level, main.Exp) = (call.NewIndex(), next.m_Id, 1, 0);
        main.Sockets.AddRange(added);
        Rewear(character, oldIndex, main.Index);
        call.CountMission(character, MissionType.Equipment_Obtain);
        call.CountMission(character, MissionType.Equipment_Obtain_CertainClasses, (int)next.m_Grade);
        call.CountRankUp(character, next);
        return new()
        {
            result = new()
            {
                new_equip_id = next.m_Id,
                new_equip_idx = main.Index,
                add_option = [],
                add_socket = added.ConvertAll(HttpJson.CopyAs<HttpResponse.EquipmentEvolution.AddSocket>),
            },
        };
    }

    /// <summary>A copy of an SS piece at its cap lets it grow two levels further, up to five times.</summary>
    [Handler]
    static void BreakLimit(Call call, HttpRequest.EquipmentLimit request)
    {
        var character = call.Character(request.character_type);
        var main = character.Piece(request.main_idx);
        var item = call.Item(main.ItemId);
        Refuse.If(item.m_Kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        Refuse.If(item.m_Grade != EquipGrade.SS, Code.ERROR_MAINEQUIP_GRADE);
        Refuse.If(main.LimitLevel >= MostLimitPasses, Code.ALREADY_EQUIPMAXLIMIT);
        Refuse.If(main.Level < call.LevelCap(item, main), Code.NOT_MAINEQUIP_MAXLEVEL);
        Refuse.If(request.sub_idx == main.Index, Code.EQUAL_MAIN_MAT_INDEX);
        var material = character.Piece(request.sub_idx);
        // Since the main piece is SS and the item ids must match, this check only decides which
        // code a material of another grade gets.
        Refuse.If(call.Item(material.ItemId).m_Grade != EquipGrade.SS, Code.ERROR_MATEQUIP_GRADE);
        Refuse.If(material.ItemId != main.ItemId, Code.DIFFERENT_MAINID_MATID);
        Refuse.If(character.IsWorn(material), Code.EQUIP_MATEQUIPMENT_LIMIT);
        Refuse.If(material.Locked, Code.LOCKED_MATEQUIPMENT);
        var price = call.Table<zorTableItemOffer>().GetLimitOpenPriceByGradeAndGroup(item.m_Grade, item.m_Group);
        call.Spend(character, UserAssetType.Gold, price);
        character.Equipment.Remove(material);
        // The level itself stays, so with a higher cap the piece must be levelled again before
        // another pass.
        main.LimitLevel++;
    }

    extension(Call call)
    {
        /// <summary>A piece of gear that has reached its level cap.</summary>
        (Piece Piece, zorTableItem.Item Item) GrownPiece(Character character, string index)
        {
            var piece = character.Piece(index);
            var item = call.Item(piece.ItemId);
            Refuse.If(item.m_Kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
            Refuse.If(piece.Level < call.LevelCap(item, piece), Code.NOTFULL_LEVELUP_EQUIPMENT);
            return (piece, item);
        }

        // The cap is the table's value for group and grade plus a fixed step per pass. With a base
        // of 40, a step of 2 and 3 passes it is 40 + 3 * 2 = 46.
        int LevelCap(zorTableItem.Item item, Piece piece) =>
            call.Table<zorTableItemOffer>().GetMaxLevelByGradeAndGroup(item.m_Grade, item.m_Group)
            + piece.LimitLevel * EquipmentRules.LevelsPerLimitBreak;

        void CountRankUp(Character character, zorTableItem.Item made)
        {
            call.CountMission(character, MissionType.Equipment_RankUp);
            call.CountMission(character, MissionType.Equipment_RankUp_CertainClasses, (int)made.m_Grade);
        }
    }

    /// <summary>The new piece is worn wherever the old one was.</summary>
    static void Rewear(Character character, string oldIndex, string newIndex)
    {
        // ToList takes a snapshot, because the loop writes to the loadout it walks through. One
        // piece may be worn in several loadouts, so the search does not stop at the first hit.
        foreach (var loadout in character.Loadouts.Values)
        foreach (var (slot, index) in loadout.ToList())
            if (index == oldIndex)
                loadout[slot] = newIndex;
    }
}
