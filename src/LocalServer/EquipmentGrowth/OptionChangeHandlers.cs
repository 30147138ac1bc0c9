/*
 * Three ways to roll a piece's added options anew run the same course: AddedOptionsOf finds the
 * piece and refuses one that cannot be rolled, the price is spent, and Roll overwrites the
 * options. They differ in the payment and in which options go to Roll. The checks stand before
 * Spend, and Roll comes last because it changes the piece itself. Options below
 * Pieces.FirstAddedOption are not touched.
 */
namespace Dronefall.LocalServer;

/// <summary>Rolling a piece's added options anew: all of them for minerals or a scrambler, chosen ones for a tuner each.</summary>
static class OptionChangeHandlers
{
    const int ChangeAllTicket = (int)EquipOptionMat.OptionChange_Total;
    const int ChangeOneTicket = (int)EquipOptionMat.OptionChange_One;

    [Handler]
    static HttpResponse.EquipmentOptionChange ChangeAll(Call call, HttpRequest.EquipmentOptionChange request)
    {
        var character = call.Character(request.character_type);
        var (piece, item) = AddedOptionsOf(call, character, request.equip_idx);
        // The price hangs on the grade alone, so a piece with one added option pays as much as a
        // piece with several.
        var price = call.Table<zorTableCommon>().GetEquipOptionChangePriceByGrade((int)item.m_Grade);
        call.Spend(character, UserAssetType.Mineral, price);
        return new() { result = Roll(call, item, piece.Options.FindAll(IsAdded)) };
    }

    [Handler]
    static HttpResponse.EquipmentOptionChangeMaterial ChangeAllForTicket(
        Call call,
        HttpRequest.EquipmentOptionChangeMaterial request
    )
    {
        var character = call.Character(request.character_type);
        var (piece, item) = AddedOptionsOf(call, character, request.equip_idx);
        call.Spend(character, UserAssetType.Material, ChangeAllTicket, 1);
        return new() { result = Roll(call, item, piece.Options.FindAll(IsAdded)) };
    }

    [Handler]
    static HttpResponse.EquipmentOptionChangeOne ChangeChosen(Call call, HttpRequest.EquipmentOptionChangeOne request)
    {
        var character = call.Character(request.character_type);
        var (piece, item) = AddedOptionsOf(call, character, request.equip_idx);
        var chosen = request.position_list;
        // A position named twice, as in [3, 3] with two entries but one distinct, would be charged
        // and rolled twice.
        Refuse.If(chosen.Count == 0 || chosen.Distinct().Count() != chosen.Count, Code.NONE_EQUIPMENT_CHANGEOPTION);
        // ToList runs the search here, so a position that is missing or not an added option
        // refuses the whole request before a ticket is spent.
        var options = chosen
            .Select(position =>
                piece
                    .Options.Find(option => IsAdded(option) && option.position == position)
                    .OrRefuse(Code.NONE_EQUIPMENT_CHANGEOPTION)
            )
            .ToList();
        call.Spend(character, UserAssetType.Material, ChangeOneTicket, options.Count);
        return new() { result = Roll(call, item, options) };
    }

    static bool IsAdded(HttpResponse.Response.Option option) => option.position >= Pieces.FirstAddedOption;

    /// <summary>A piece of gear with at least one added option.</summary>
    static (Piece Piece, zorTableItem.Item Item) AddedOptionsOf(Call call, Character character, string equipIdx)
    {
        var piece = character.Piece(equipIdx);
        var item = call.Item(piece.ItemId);
        Refuse.If(item.m_Kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        Refuse.If(!piece.Options.Exists(IsAdded), Code.NONE_EQUIPMENT_CHANGEOPTION);
        return (piece, item);
    }

    /// <summary>New kinds and values, each from its position's option group.</summary>
    static List<HttpResponse.EquipmentOptionChange.Result> Roll(
        Call call,
        zorTableItem.Item item,
        List<HttpResponse.Response.Option> options
    )
    {
        // These are the piece's own option objects, so writing to them changes the piece. When
        // RollOption gives null, the option keeps its kind and value and is still listed in the
        // result.
        foreach (var option in options)
            if (call.RollOption(item, option.position) is { } rolled)
                (option.index, option.value) = (rolled.index, rolled.value);
        return options.ConvertAll(option => new HttpResponse.EquipmentOptionChange.Result
        {
            position = option.position,
            index = option.index,
            value = option.value,
        });
    }
}
