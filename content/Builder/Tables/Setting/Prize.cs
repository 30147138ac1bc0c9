/*
 * Builds the type, id and amount by which rewards and shops name what they give. The factories
 * keep the meaning of Id in step with the type, so callers need not know which ids a type uses.
 * Gear and drones go by group, which leaves the owner's own row open.
 */
namespace Dronefall.Builder;

/// <summary>An amount of something, as rewards and shops name it: equipment, drones and costumes by item group.</summary>
public readonly record struct Prize(UserAssetType Type, int Id, int Amount)
{
    /// <summary>
    /// Currencies have no kinds to tell apart, so their id is 0.
    /// </summary>
    public static Prize Gold(int amount) => new(UserAssetType.Gold, 0, amount);

    public static Prize Minerals(int amount) => new(UserAssetType.Mineral, 0, amount);

    public static Prize Energy(int amount) => new(UserAssetType.Battery, 0, amount);

    public static Prize Points(UserAssetType type, int amount) => new(type, 0, amount);

    public static Prize Stuff(int material, int amount = 1) => new(UserAssetType.Material, material, amount);

    public static Prize Piece(GearLine line, EquipKindType kind, EquipGrade grade) =>
        new(UserAssetType.Equipment, Gear.Group(line, kind, grade), 1);

    /// <summary>One piece of each kind.</summary>
    public static IEnumerable<Prize> Wardrobe(GearLine line, EquipGrade grade) =>
        Gear.Kinds.Select(kind => Piece(line, kind, grade));

    public static Prize DronePieces(DroneKind drone, int amount) => new(UserAssetType.DronePiece, drone.Group, amount);

    /// <summary>
    /// The name must match a drone exactly, or Named throws.
    /// </summary>
    public static Prize DronePieces(string drone, int amount) => DronePieces(DroneKind.Named(drone), amount);

    public static Prize Ticket(Draw draw, int amount = 1) =>
        new(
            draw == Draw.Choice ? UserAssetType.SelectGachaTicket : UserAssetType.GachaTicket,
            ShopItems.TicketOf(draw),
            amount
        );

    /// <summary>
    /// Returns a copy with the larger amount and leaves this prize as it was; a factor of 0 gives
    /// an amount of 0.
    /// </summary>
    public Prize Times(int factor) => this with { Amount = Amount * factor };
}
