/*
 * Five handlers work on the sockets of one piece, each a row with a kind in socket_type and the id
 * of its rune in chip_id, where 0 means empty. GearOf and SocketOf find the piece and the sockets,
 * the price is spent, and then the rows are changed in place. Fit and Remove move a rune between
 * the inventory and one socket, while the three change handlers differ in payment and choice of
 * sockets and leave the rest to Roll. Runes in the inventory are counted as materials, so a socket
 * holds just an id.
 */
namespace Dronefall.LocalServer;

/// <summary>Fitting runes into a piece's sockets, taking them out, and rolling the sockets' kinds anew.</summary>
static class SocketHandlers
{
    /// <summary>
    /// The enum's number serves directly as the id of the material to spend.
    /// </summary>
    const int SocketChangeAllTicket = (int)EquipSocketMat_PartType.SocketChange_TotalMat;
    const int SocketChangeOneTicket = (int)EquipSocketMat_PartType.SocketChange_OneMat;

    /// <summary>A rune of the piece's part fits a socket of its own kind; one that was in it is lost.</summary>
    [Handler]
    static void Fit(Call call, HttpRequest.EquipmentSocketEquip request)
    {
        var character = call.Character(request.character_type);
        var (piece, item) = GearOf(call, character, request.equip_idx);
        var socket = SocketOf(piece, request.socket_idx);
        var rune = call.Table<zorTableItemMaterial>()
            .GetItemMaterialByID(request.chip_id)
            .OrRefuse(Code.NONE_RUNE_INFO);
        Refuse.If(rune.m_Type != MaterialType.EquipSocketMat, Code.NONE_RUNE_INFO);
        // PartOf gives None for a group that is neither weapon nor armor, so runes made for those
        // two are refused there.
        Refuse.If(rune.m_Part_type != PartOf(item), Code.LIMIT_EQUIP_SOCKET);
        // Without this range check a socket of kind 0 could take a rune whose slot type is 0.
        Refuse.If(socket.socket_type is < 1 or > Pieces.SocketKinds, Code.NONE_SOCKET_SLOTTYPE_INFO);
        Refuse.If(rune.m_Slot_type != socket.socket_type, Code.NOT_SOCKETTYPE);
        call.Spend(character, UserAssetType.Material, rune.m_Id, 1);
        socket.chip_id = rune.m_Id;
    }

    /// <summary>The rune goes back to the inventory for its remove price in minerals.</summary>
    [Handler]
    static void Remove(Call call, HttpRequest.EquipmentSocketRelease request)
    {
        var character = call.Character(request.character_type);
        var (piece, _) = GearOf(call, character, request.equip_idx);
        var socket = SocketOf(piece, request.socket_idx);
        Refuse.If(socket.chip_id == 0, Code.NONE_EQUIP_CHIP);
        // A rune whose row is not in the table costs 0, so it can still be taken out.
        var price = call.Table<zorTableItemMaterial>().GetItemMaterialByID(socket.chip_id)?.m_Remove_price ?? 0;
        call.Spend(character, UserAssetType.Mineral, price);
        // The rune must be given before chip_id is cleared, since the id is read from the socket.
        call.Give(character, UserAssetType.Material, socket.chip_id, 1);
        socket.chip_id = 0;
    }

    /// <summary>Every socket's kind, for the price of the piece's group and grade in minerals.</summary>
    [Handler]
    static HttpResponse.EquipmentSocketChangeAll ChangeAll(Call call, HttpRequest.EquipmentSocketChangeAll request)
    {
        var character = call.Character(request.character_type);
        var (piece, item) = GearOf(call, character, request.equip_idx);
        // Without sockets there would be nothing to roll, yet the price would be taken.
        Refuse.If(piece.Sockets.Count == 0, Code.ERROR_SOCKETSLOT);
        var price = call.Table<zorTableItemOffer>().GetRunChangeByGradeAndGroup(item.m_Grade, item.m_Group);
        call.Spend(character, UserAssetType.Mineral, price);
        return new() { result = Roll(call, character, piece.Sockets) };
    }

    /// <summary>Every socket's kind, for one socket press.</summary>
    [Handler]
    static HttpResponse.EquipmentSocketChangeMaterial ChangeAllForTicket(
        Call call,
        HttpRequest.EquipmentSocketChangeMaterial request
    )
    {
        var character = call.Character(request.character_type);
        var (piece, _) = GearOf(call, character, request.equip_idx);
        Refuse.If(piece.Sockets.Count == 0, Code.ERROR_SOCKETSLOT);
        call.Spend(character, UserAssetType.Material, SocketChangeAllTicket, 1);
        return new() { result = Roll(call, character, piece.Sockets) };
    }

    /// <summary>The chosen sockets' kinds, for one socket drill each.</summary>
    [Handler]
    static HttpResponse.EquipmentSocketChangeOne ChangeChosen(Call call, HttpRequest.EquipmentSocketChangeOne request)
    {
        var character = call.Character(request.character_type);
        var (piece, _) = GearOf(call, character, request.equip_idx);
        var chosen = request.socket_list;
        // An index named twice, as in [2, 2], would cost two tickets for one socket.
        Refuse.If(chosen.Count == 0 || chosen.Distinct().Count() != chosen.Count, Code.ERROR_SOCKETSLOT);
        // Looking up every socket before Spend lets one unknown index refuse the request while no
        // ticket is gone.
        var sockets = chosen.Select(index => SocketOf(piece, index)).ToList();
        call.Spend(character, UserAssetType.Material, SocketChangeOneTicket, sockets.Count);
        return new() { result = Roll(call, character, sockets) };
    }

    static (Piece Piece, zorTableItem.Item Item) GearOf(Call call, Character character, string equipIdx)
    {
        var piece = character.Piece(equipIdx);
        var item = call.Item(piece.ItemId);
        Refuse.If(item.m_Kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        return (piece, item);
    }

    /// <summary>
    /// The index is matched with the row's socket_idx and is not a place in the list.
    /// </summary>
    static Rows.Socket SocketOf(Piece piece, int socketIdx) =>
        piece.Sockets.Find(socket => socket.socket_idx == socketIdx).OrRefuse(Code.ERROR_SOCKETSLOT);

    static EquipSocketMat_PartType PartOf(zorTableItem.Item item) =>
        item.m_Group switch
        {
            EquipGroupType.Weapon => EquipSocketMat_PartType.WeaponMat,
            EquipGroupType.Armor => EquipSocketMat_PartType.ArmorMat,
            _ => EquipSocketMat_PartType.None,
        };

    /// <summary>New kinds for the sockets; a rune in a changed socket goes back to the inventory.</summary>
    static List<HttpResponse.EquipmentSocketChangeAll.Result> Roll(
        Call call,
        Character character,
        List<Rows.Socket> sockets
    )
    {
        foreach (var socket in sockets)
        {
            // The rune is given back whatever kind is rolled, even if it would still fit, and
            // without the remove price. Giving must come first, because the next statement sets
            // chip_id to 0.
            if (socket.chip_id != 0)
                call.Give(character, UserAssetType.Material, socket.chip_id, 1);
            (socket.chip_id, socket.socket_type) = (0, call.RollSocketType());
        }
        return sockets.ConvertAll(socket => new HttpResponse.EquipmentSocketChangeAll.Result
        {
            socket_idx = socket.socket_idx,
            socket_type = socket.socket_type,
        });
    }
}
