namespace Dronefall.LocalServer.Tests;

/// <summary>Making a piece ready to transcend: an SS piece at the highest level, once.</summary>
public class TranscendReadyTests : ServerTest
{
    const int LimitBreaksToTheTop = 5;

    [Fact]
    public void A_weapon_opens_three_empty_slots_and_armour_two()
    {
        var (seeded, type, weapon, helmet) = TwoSsPieces(ready: true);
        var client = LogIn(seeded);
        client.Do(new HttpRequest.EquipmentBeyondReady(type, weapon));
        client.Do(new HttpRequest.EquipmentBeyondReady(type, helmet));
        Assert.Equal([(1, 0), (2, 0), (3, 0)], Backend.Read(seeded, call => Slots(call.Current.Piece(weapon))));
        Assert.Equal([(1, 0), (2, 0)], Backend.Read(seeded, call => Slots(call.Current.Piece(helmet))));
        Assert.Equal(
            Code.ALREADY_BEYONDEQUIPMNET,
            client.Send(new HttpRequest.EquipmentBeyondReady(type, weapon)).Code
        );
    }

    [Fact]
    public void A_piece_short_of_the_top_is_refused_by_what_it_lacks()
    {
        var (seeded, type, weapon, _) = TwoSsPieces(ready: false);
        var client = LogIn(seeded);
        var lesser = Backend.Read(
            seeded,
            call =>
                call.Current.Equipment.First(piece =>
                    call.Item(piece.ItemId) is { m_Grade: EquipGrade.S, m_Kind: not EquipKindType.Exp }
                ).Index
        );
        (Action<Piece> Shape, Code Code)[] cases =
        [
            (piece => (piece.Level, piece.LimitLevel) = (1, LimitBreaksToTheTop), Code.LACK_EQUIPMENTLEVEL),
            (piece => (piece.Level, piece.LimitLevel) = (MAXIMUM_EQUIPMENT_LEVEL, 2), Code.LACK_EQUIPMENTLIMITLEVEL),
        ];
        foreach (var (shape, code) in cases)
        {
            Backend.Edit(seeded, call => shape(call.Current.Piece(weapon)));
            Assert.Equal(code, client.Send(new HttpRequest.EquipmentBeyondReady(type, weapon)).Code);
        }
        Assert.Equal(
            Code.NOTGRADE_BEYONDEQUIPMNET,
            client.Send(new HttpRequest.EquipmentBeyondReady(type, lesser)).Code
        );
        Assert.Null(Backend.Read(seeded, call => call.Current.Piece(weapon).Beyond));
    }

    (SeededAccount Seeded, int Type, string Weapon, string Helmet) TwoSsPieces(bool ready)
    {
        var seeded = Backend.SeedVeteran();
        var (type, weapon, helmet) = Backend.Read(
            seeded,
            call =>
            {
                string Of(EquipKindType kind) =>
                    call
                        .Current.Equipment.First(piece =>
                            call.Item(piece.ItemId) is { m_Grade: EquipGrade.SS } item && item.m_Kind == kind
                        )
                        .Index;
                return (call.Current.Type, Of(EquipKindType.Weapon), Of(EquipKindType.Helmet));
            }
        );
        if (ready)
            Backend.Edit(
                seeded,
                call =>
                {
                    foreach (var index in new[] { weapon, helmet })
                        (call.Current.Piece(index).Level, call.Current.Piece(index).LimitLevel) = (
                            MAXIMUM_EQUIPMENT_LEVEL,
                            LimitBreaksToTheTop
                        );
                }
            );
        return (seeded, type, weapon, helmet);
    }

    static List<(int, int)> Slots(Piece piece) => [.. piece.Beyond!.Select(step => (step.slot, step.level))];
}
