namespace Dronefall.LocalServer;

/// <summary>Making new pieces of equipment.</summary>
public static class Pieces
{
    public const int FirstAddedOption = 4;
    public const int SocketKinds = 4;

    /// <summary>The option groups of the added positions, from the first.</summary>
    static int[] AddedOptionGroups(zorTableItem.Item item) =>
        [item.m_Add_option_1, item.m_Add_option_2, item.m_Add_option_3];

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
        public List<Rows.Option> RollOptions(zorTableItem.Item item) =>
            [
                .. Enumerable
                    .Range(FirstAddedOption, AddedOptionGroups(item).Length)
                    .Select(position => call.RollOption(item, position))
                    .OfType<Rows.Option>(),
            ];

        /// <summary>A kind and a value from the option group of an added position; null where the item names none.</summary>
        public Rows.Option? RollOption(zorTableItem.Item item, int position)
        {
            var groups = AddedOptionGroups(item);
            var slot = position - FirstAddedOption;
            if (slot < 0 || slot >= groups.Length || groups[slot] == 0)
                return null;
            var choices = call.Table<zorTableItemOption>().m_ItemOption.FindAll(row => row.m_Group == groups[slot]);
            if (choices.Count == 0)
                return null;
            var row = call.Pick(choices);
            return new()
            {
                position = position,
                index = row.m_Index,
                value = call.Random.Next(row.m_Min_value, row.m_Max_value + 1),
            };
        }

        public List<Rows.Socket> RollSockets(zorTableItem.Item item) =>
            [
                .. Enumerable
                    .Range(1, EquipmentRules.SocketCount(item.m_Grade))
                    .Select(number => new Rows.Socket { socket_idx = number, socket_type = call.RollSocketType() }),
            ];

        public int RollSocketType() => call.Random.Next(SocketKinds) + 1;
    }
}
