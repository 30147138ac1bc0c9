namespace Dronefall.LocalServer;

/// <summary>Making new pieces of equipment.</summary>
public static class Pieces
{
    public const int FirstAddedOption = 4;
    const int SocketKinds = 4;

    /// <summary>Each grade above this one has one more socket.</summary>
    const EquipGrade LastGradeWithoutSocket = EquipGrade.D;

    /// <summary>The slots of a loadout.</summary>
    public static IReadOnlyList<EquipKindType> Slots { get; } =
    [
        .. Enum.GetValues<EquipKindType>()
            .Where(kind =>
                kind
                    is (>= EquipKindType.Weapon and <= EquipKindType.Panel_R)
                        or (>= EquipKindType.Necklace and <= EquipKindType.RingR)
            ),
    ];

    extension(Call call)
    {
        /// <summary>Adds a piece with rolled options, sockets and element. Room is checked before a run or a purchase, not here.</summary>
        public Piece GivePiece(Character character, int itemId)
        {
            var item = call.Item(itemId);
            var piece = new Piece { Index = call.NewIndex(), ItemId = itemId };
            if (item.m_Kind != EquipKindType.Exp)
            {
                piece.Options = call.RollOptions(item);
                piece.Sockets = call.RollSockets(item);
                if (item.m_Group is EquipGroupType.Weapon or EquipGroupType.Armor)
                    piece.AwakenType = call.Pick([AwakenType.Fire, AwakenType.Ice, AwakenType.Lightning]);
            }
            character.Equipment.Add(piece);
            call.CountMission(character, MissionType.Equipment_Obtain);
            call.CountMission(character, MissionType.Equipment_Obtain_CertainClasses, (int)item.m_Grade);
            return piece;
        }

        public zorTableItem.Item Item(int itemId) =>
            call.Table<zorTableItem>().GetEquipItemByID(itemId).OrRefuse(Code.NONE_EQUIPMENT);

        /// <summary>One option from each option group that the item names.</summary>
        public List<Rows.Option> RollOptions(zorTableItem.Item item)
        {
            int[] groups = [item.m_Add_option_1, item.m_Add_option_2, item.m_Add_option_3];
            List<Rows.Option> options = [];
            foreach (var (slot, group) in groups.Index())
            {
                var choices = call.Table<zorTableItemOption>().m_ItemOption.FindAll(row => row.m_Group == group);
                if (group == 0 || choices.Count == 0)
                    continue;
                var row = call.Pick(choices);
                options.Add(
                    new()
                    {
                        position = FirstAddedOption + slot,
                        index = row.m_Index,
                        value = call.Random.Next(row.m_Min_value, row.m_Max_value + 1),
                    }
                );
            }
            return options;
        }

        public List<Rows.Socket> RollSockets(zorTableItem.Item item) =>
            [
                .. Enumerable
                    .Range(1, Math.Max(0, item.m_Grade - LastGradeWithoutSocket))
                    .Select(number => new Rows.Socket
                    {
                        socket_idx = number,
                        socket_type = call.Random.Next(SocketKinds) + 1,
                    }),
            ];
    }
}
