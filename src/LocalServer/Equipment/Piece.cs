namespace Dronefall.LocalServer;

/// <summary>One owned piece of equipment.</summary>
public sealed class Piece
{
    public required string Index;
    public int ItemId;
    public int Level = 1;
    public int Exp;
    public bool Locked;
    public int LimitLevel;
    public AwakenType AwakenType;
    public int AwakenLevel;

    /// <summary>The added options, at positions 4 to 6.</summary>
    public List<Rows.Option> Options = [];

    /// <summary>In order, from 1.</summary>
    public List<Rows.Socket> Sockets = [];

    /// <summary>Null until the piece is made ready to transcend.</summary>
    public List<Rows.Beyond>? Beyond;

    public Rows.Drop ToDrop() =>
        new()
        {
            item_type = (int)UserAssetType.Equipment,
            item_id = ItemId,
            amount = 1,
            item_idx = Index,
            awaken_type = (int)AwakenType,
            awaken_level = AwakenLevel,
            option = Options,
            socket = Sockets,
        };
}

public sealed partial class Character
{
    public const int StartingEquipmentRoom = 100;

    public List<Piece> Equipment = [];
    public int EquipmentRoom = StartingEquipmentRoom;

    /// <summary>What each filled slot holds: a piece's index, or in the two drone slots a drone's id as text.</summary>
    public Dictionary<EquipmentPlayType, Dictionary<EquipKindType, string>> Loadouts = [];

    public Piece? FindPiece(string? index) => Equipment.Find(piece => piece.Index == index);

    /// <summary>One of this character's pieces. Any other index is refused.</summary>
    public Piece Piece(string? index) => FindPiece(index).OrRefuse(Code.NONE_EQUIPMENT);

    public Dictionary<EquipKindType, string> Loadout(int playType) =>
        Loadouts.At(playType.AsMember<EquipmentPlayType>(Code.EQUIPMENT_PLAYTYPE));

    public bool IsWorn(Piece piece) => Loadouts.Values.Any(loadout => loadout.ContainsValue(piece.Index));

    /// <summary>
    /// Refuses a gain of pieces that the equipment bag has no room for. A gain of no pieces is never refused: a run's
    /// drops can fill the bag past its room, and its gold or tickets by mail must still come in.
    /// </summary>
    public void RefuseWithoutRoomFor(int pieces) =>
        Refuse.If(pieces > 0 && Equipment.Count + pieces > EquipmentRoom, Code.MAXIMUM_EQUIPMENT);
}
