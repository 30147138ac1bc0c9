namespace Dronefall.Client;

/// <summary>A piece of equipment and all that has been done to it, whoever owns it.</summary>
public sealed record GearPiece(zorTableItem.Item Item, int Level = 1, int LimitLevel = 0)
{
    const int FirstAddedPosition = 4;
    const int LastAddedPosition = 6;

    public IEnumerable<(int Position, int Index, int Value)> Options { get; init; } = [];
    public IEnumerable<(int Number, int ChipId)> Sockets { get; init; } = [];
    public IEnumerable<(int Slot, int Level)> Beyond { get; init; } = [];

    /// <summary>Whether a beyond record came with the piece, even one that lists no slot yet.</summary>
    public bool HasBeyondRecord { get; init; }

    /// <summary>Null for a piece without an awaken record.</summary>
    public (AwakenType Type, int Level)? Awaken { get; init; }

    public bool IsAwakened => Awaken is { Level: not 0 };

    /// <summary>The row of the awaken record, even of one at level 0.</summary>
    public zorTableItemAwaken.ItemAwaken? AwakenRow =>
        Awaken is var (type, level)
            ? zorTableItemAwaken.Instance.GetItemAwakenDataByID(Item.m_Awaken_id, type, level)
            : null;

    public zorTableItemAwaken.ItemAwaken? Awakening => IsAwakened ? AwakenRow : null;

    /// <summary>Each base option with its value at the piece's grade and level, and what limit breaks and beyond steps add.</summary>
    public IEnumerable<(Bonus Graded, int Growth)> BaseOptions() =>
        BaseOptionRows().OfType<(Bonus Graded, int Growth)>();

    /// <summary>The same for each of the three rows of an item, null where the item has no option.</summary>
    public IEnumerable<(Bonus Graded, int Growth)?> BaseOptionRows()
    {
        int[] indexes = [Item.m_Base_option_1, Item.m_Base_option_2, Item.m_Base_option_3];
        foreach (var (position, index) in indexes.Index())
        {
            if (zorTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is not { } row)
            {
                yield return null;
                continue;
            }
            var beyondLevel = Beyond.FirstOrDefault(step => step.Slot == position + 1).Level;
            var growth =
                Math.Max(LimitLevel, 0) * row.GetLimitBreakValue() + Math.Max(beyondLevel, 0) * row.GetBeyondValue();
            yield return (
                new Bonus(row.m_Option_type, row.GetTotalGradeValue(Item.m_Grade, Level), row.m_Sign_type),
                growth
            );
        }
    }

    /// <summary>The random options as stats and scores count them: one without a row is passed over.</summary>
    public IEnumerable<Bonus> AddedOptions(string missingRowLine = "ItemOption Index is None: ") =>
        ReadOptions(int.MaxValue, missingRowLine).OfType<Bonus>();

    /// <summary>The random options as a battle counts them: the first one without a row ends them.</summary>
    public IEnumerable<Bonus> AddedOptionsInBattle() =>
        ReadOptions(LastAddedPosition, "ItemOption Index is None: ")
            .TakeWhile(option => option is not null)
            .OfType<Bonus>();

    IEnumerable<Bonus?> ReadOptions(int lastPosition, string missingRowLine)
    {
        if (Item.m_Group == EquipGroupType.Accessory)
            yield break;
        foreach (var (position, index, value) in Options)
        {
            if (position < FirstAddedPosition || position > lastPosition)
                continue;
            var row = zorTableItemOption.Instance.GetItemOptionByIndex(index).OrLog(missingRowLine, index);
            yield return row is null ? null : new Bonus(row.m_Option_type, value, row.m_Sign_type);
        }
    }

    /// <param name="missingRowLine">Logged with the id of a rune that has no row; null passes it over silently.</param>
    public IEnumerable<(int Socket, Bonus Rune)> Runes(
        string? missingRowLine = "RuneData: ItemMaterialTable is Null!      >>  "
    )
    {
        foreach (var (number, chipId) in Sockets.Where(socket => socket.ChipId != 0))
        {
            var rune = zorTableItemMaterial.Instance.GetItemMaterialByID(chipId);
            if (rune is null && missingRowLine != null)
                Log.Error(missingRowLine + chipId);
            if (rune is not null)
                yield return (number, new Bonus(rune.m_Option_type_1, rune.m_Value_1));
        }
    }

    /// <summary>
    /// As stats and scores count them: flat, and with the extra option that a battle leaves out, where the row has one.
    /// The three others count whatever their types.
    /// </summary>
    public Bonus[] AwakeningBonuses() =>
        Awakening is { } row
            ?
            [
                .. row.m_Option_type_add == OptionType.None
                    ? []
                    : new Bonus[] { new(row.m_Option_type_add, row.m_value_add) },
                new(row.m_Option_type_1, row.m_Value_1),
                new(row.m_Option_type_2, row.m_Value_2),
                new(row.m_Option_type_3, row.m_Value_3),
            ]
            : [];

    /// <summary>From the account's own records, any of which may be missing.</summary>
    public GearPiece With(
        HttpResponse.EquipmentListOptions.Result? options,
        HttpResponse.EquipmentListSockets.Result? sockets,
        HttpResponse.EquipmentListAwaken.Result? awaken,
        HttpResponse.EquipmentBeyondList.Result? beyond
    ) =>
        this with
        {
            Options = options?.option?.Select(option => (option.position, option.index, option.value)) ?? [],
            Sockets = sockets?.socket?.Select(socket => (socket.socket_idx, socket.chip_id)) ?? [],
            Beyond = beyond?.beyond?.Select(step => (step.slot, step.level)) ?? [],
            HasBeyondRecord = beyond is not null,
            Awaken = awaken is null ? null : ((AwakenType)awaken.awaken_type, awaken.awaken_level),
        };

    /// <summary>From a raid member's record.</summary>
    public static GearPiece From(zorTableItem.Item item, zo.RaidEquipmentInfo worn) =>
        new(item, worn.level, worn.limit_level)
        {
            Options = worn.options.Select(option => (option.position, option.index, option.value)),
            Sockets = worn.sockets.Select(socket => (socket.socket, socket.chip_id)),
            Beyond = worn.beyond.Select(step => (step.slot, step.level)),
            HasBeyondRecord = true,
            // A piece that was never awakened comes with a record of no type and level 0, which is looked up too.
            Awaken = worn.awaken is { } awaken ? ((AwakenType)awaken.awaken_type, awaken.awaken_level) : null,
        };

    /// <summary>From another player's record, a one-vs-one opponent's or a viewed player's, awakened as it says.</summary>
    public static GearPiece From(
        zorTableItem.Item item,
        HttpResponse.Response.PieceDetail worn,
        (AwakenType Type, int Level)? awaken = null
    ) =>
        new(item, worn.level, worn.limit_level)
        {
            Options = worn.option?.Select(option => (option.position, option.index, option.value)) ?? [],
            Sockets = worn.socket?.Select(socket => (socket.socket_idx, socket.chip_id)) ?? [],
            Beyond = worn.beyond?.Select(step => (step.slot, step.level)) ?? [],
            HasBeyondRecord = worn.beyond is not null,
            Awaken = awaken ?? ((AwakenType)worn.awaken_type, worn.awaken_level),
        };
}
