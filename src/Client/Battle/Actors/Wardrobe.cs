/*
 * Edits the records of worn pieces that its creator hands in, along with the nodes they hold.
 * WearSet applies a whole outfit: it settles costume against armour, marks what is worn already,
 * awaits the loaders, and only then strips and replaces. The single-piece routes check the table
 * row, find or create the record for its kind, and load only if the record does not show the piece
 * yet. Work on materials is handed back to the creator through the two callbacks.
 */
using static Dronefall.Client.zorActor;

namespace Dronefall.Client;

/// <summary>
/// Changes what a character wears, loading only what is new. A costume hides the armour, and the face and the hair
/// unless its row lists them; any other piece takes the costume off.
/// </summary>
public sealed class Wardrobe(
    OrderedDictionary<EquipKindType, EquipModel> equipment,
    OrderedDictionary<CustomizingType, EquipModel> faceAndHair,
    Action captureMaterials,
    Action switchMaterials,
    string? wearer = null
)
{
    /// <summary>
    /// The kinds that a costume hides. Together with the weapon they are also the only kinds that
    /// MakeRoomFor accepts.
    /// </summary>
    static readonly EquipKindType[] Armour =
    [
        EquipKindType.Helmet,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Gloves,
    ];

    public static zorTableItem.Item? FindItem(int id) => Expect(zorTableItem.Instance.GetEquipItemByID(id), "item", id);

    /// <summary>Takes off whatever the set does not name. The set is left holding what was applied.</summary>
    public async Routine WearSet(EquipParam set, Node bone, bool forceShowCostume, bool forceHideWeapon)
    {
        // Comes first so that hidden pieces are neither marked nor loaded. As the set no longer
        // names them, TakeOffUnnamed later strips them from the character.
        SettleCostume(set, forceShowCostume || zorGlobalData.ms_IsEquipCostume, forceHideWeapon);
        MarkWorn(equipment, set.m_Equip);
        MarkWorn(faceAndHair, set.m_HairAndFace);
        set.SetBone(bone);
        // The old pieces stay on during the loads; stripping starts only after the last await of a
        // loader, so the character is not left bare meanwhile.
        await zorTableItem.Instance.LoadEquipModel(set);
        if (set.m_Equip.ContainsKey(EquipKindType.Costume))
            await zorTableCostume.Instance.LoadCostumeModel(set);
        await zorTableCharacterCustomizing.Instance.LoadCustomizingModel(set);

        TakeOffUnnamed(equipment, set.m_Equip);
        TakeOffUnnamed(faceAndHair, set.m_HairAndFace);
        // The new pieces already hang below the actor, hidden, and get their own materials with the rest.
        captureMaterials();
        PutOnNew(equipment, set.m_Equip);
        PutOnNew(faceAndHair, set.m_HairAndFace);
        // Only hair put on by this call is dyed; hair that was worn already keeps its colours.
        // PutOnNew has just made sure that the record exists, so the index cannot fail.
        if (set.m_HairAndFace.GetValueOrDefault(CustomizingType.Hair) is { IsExist: false } hair)
            faceAndHair[CustomizingType.Hair].Dye(hair.m_HairColor, hair.m_HairColor_2, hair.m_HairColor_3);
        await Wait.Frame;
    }

    public async Routine WearPiece(Node bone, int itemId)
    {
        // No record also means that the piece is shown already, in which case MakeRoomFor has
        // switched the materials itself.
        if (MakeRoomFor(itemId) is not { } worn)
            return;
        var request = new zorTableItem.ItemInfo { Bone = bone, EquipID = itemId };
        await zorTableItem.Instance.SetEquipModelCT(request);
        PutOn(worn, request);
    }

    /// <summary>Effects that load later are not recorded, and so neither hidden nor freed with the piece.</summary>
    public void WearPieceAtOnce(Node bone, int itemId)
    {
        if (MakeRoomFor(itemId) is not { } worn)
            return;
        var request = new zorTableItem.ItemInfo { Bone = bone, EquipID = itemId };
        zorTableItem.Instance.SetEquipModel(request);
        PutOn(worn, request);
    }

    public async Routine WearCostume(Node bone, int costumeId)
    {
        // Zero is tested before the lookup, so that having no costume is not logged as an error.
        if (costumeId == 0 || FindCostume(costumeId) is not { } costume)
            return;
        var worn = RecordOf(equipment, EquipKindType.Costume);
        if (!worn.Shows(costumeId))
        {
            var request = new zorTableCostume.ItemInfo { Bone = bone, CostumeID = costumeId };
            await zorTableCostume.Instance.SetCostumeModel(request);
            Replace(worn, costumeId, request.OutCostumeModelList);
            // The armour loses its models but keeps its ids.
            foreach (var kind in Armour)
                equipment.GetValueOrDefault(kind)?.ModelFree();
        }
        // Stands outside the check above, so that asking again for a costume already worn still
        // hides a face or hair put on since.
        foreach (var (type, part) in faceAndHair)
            if (!costume.m_Customizing_type.Contains(type))
                part.ModelFree();
        switchMaterials();
    }

    public async Routine WearFaceOrHair(Node bone, int id)
    {
        var table = zorTableCharacterCustomizing.Instance;
        // Zero leaves quietly and an unknown id is logged. A row that is neither hair nor face is
        // ignored without a message.
        if (
            id == 0
            || Expect(table.GetCharacterCustomizingByIndex(id), "item", id, wearer)
                is not { m_Customizing_type: CustomizingType.Hair or CustomizingType.Face } row
        )
            return;
        var worn = RecordOf(faceAndHair, row.m_Customizing_type);
        // Done before the check, so that asking for the id already worn still brings hidden models
        // back.
        worn.m_ModelList.ForEach(static model => model.SetActive(true));
        if (!worn.Shows(id))
        {
            var request = new zorTableCharacterCustomizing.ItemInfo { Bone = bone, EquipID = id };
            await table.SetEquipModel(request);
            Replace(worn, id, request.OutEquipModelList);
        }
        captureMaterials();
    }

    static zorTableCostume.Costume? FindCostume(int id) =>
        Expect(zorTableCostume.Instance.GetCostumeByID(id), "Costume", id);

    /// <param name="wearer">Named after the id by a model outside battle.</param>
    static T? Expect<T>(T? row, string kind, int id, string? wearer = null)
    {
        // The row is returned in either case, which lets callers log and test in one expression.
        if (row is null)
            BattleLog.Error($"not find {kind} id: {id}{wearer}");
        return row;
    }

    /// <summary>Leaves in the set either the costume or all that it would hide.</summary>
    internal static void SettleCostume(EquipParam set, bool showsCostumes, bool hidesWeapon)
    {
        // A set without a costume entry and an entry with id 0 both count as no costume.
        int id = set.m_Equip.GetValueOrDefault(EquipKindType.Costume)?.EquipID ?? 0;
        if (id == 0 || !showsCostumes || FindCostume(id) is not { } costume)
        {
            // With the entry gone, WearSet skips the costume loader and takes off a costume still
            // worn, while the armour in the set stays wanted.
            set.m_Equip.Remove(EquipKindType.Costume);
            return;
        }
        if (hidesWeapon)
            set.m_Equip.Remove(EquipKindType.Weapon);
        foreach (var kind in Armour)
            set.m_Equip.Remove(kind);
        // If the set names hair and face and the costume lists only hair, the face is removed. The
        // keys are copied first, so that nothing is removed from a collection still being read.
        foreach (var type in set.m_HairAndFace.Keys.Except(costume.m_Customizing_type).ToArray())
            set.m_HairAndFace.Remove(type);
    }

    static void MarkWorn<TKind>(
        OrderedDictionary<TKind, EquipModel> worn,
        Dictionary<TKind, EquipParam.EquipParamData> wanted
    )
        where TKind : notnull
    {
        // Worn 120 and wanted 120 gives true. A missing record compares null with the id and gives
        // false, even for id 0. A mark that is already set is kept.
        foreach (var (kind, entry) in wanted)
            entry.IsExist |= worn.GetValueOrDefault(kind)?.m_ItemID == entry.EquipID;
    }

    static void TakeOffUnnamed<TKind>(
        OrderedDictionary<TKind, EquipModel> worn,
        Dictionary<TKind, EquipParam.EquipParamData> wanted
    )
        where TKind : notnull
    {
        // The record stays in the dictionary, emptied and with id 0, so the collection does not
        // change while it is enumerated.
        foreach (var (kind, record) in worn)
            if (!wanted.ContainsKey(kind))
                record.Clear();
    }

    /// <summary>A piece that changes takes its old effects off with its old models.</summary>
    static void PutOnNew<TKind>(
        OrderedDictionary<TKind, EquipModel> worn,
        Dictionary<TKind, EquipParam.EquipParamData> wanted
    )
        where TKind : notnull
    {
        foreach (var (kind, entry) in wanted.Where(pair => !pair.Value.IsExist))
        {
            var record = RecordOf(worn, kind);
            record.Clear();
            Replace(record, entry.EquipID, entry.ModelList);
            record.m_EffectList.AddRange(entry.EffectList);
            foreach (var node in entry.ModelList.Concat(entry.EffectList))
                node.SetActive(true);
        }
    }

    /// <summary>
    /// A new record is stored at once, so that later calls find the same one.
    /// </summary>
    static EquipModel RecordOf<TKind>(OrderedDictionary<TKind, EquipModel> worn, TKind kind)
        where TKind : notnull => worn.GetValueOrDefault(kind) ?? (worn[kind] = new EquipModel());

    /// <summary>
    /// Effects are left to the caller. The nodes are copied over, so the record does not share the
    /// loader's list.
    /// </summary>
    static void Replace(EquipModel worn, int id, List<Node> models)
    {
        worn.ModelFree();
        worn.m_ItemID = id;
        worn.m_ModelList.AddRange(models);
    }

    /// <summary>The record that a piece is to be loaded into; none if there is nothing to load.</summary>
    EquipModel? MakeRoomFor(int itemId)
    {
        if (itemId == 0 || FindItem(itemId) is not { m_Kind: var kind })
            return null;
        // The costume comes off before the kind is checked, so a known item of a kind that is not
        // loaded here removes it too.
        equipment.GetValueOrDefault(EquipKindType.Costume)?.Clear();
        if (kind != EquipKindType.Weapon && !Armour.Contains(kind))
            return null;
        var worn = RecordOf(equipment, kind);
        // Nothing needs loading, but the costume may just have come off, so the materials are
        // still switched.
        if (worn.Shows(itemId))
        {
            switchMaterials();
            return null;
        }
        // Only the effects go now. The old models stay until Replace runs, which keeps the old
        // piece visible while the new one loads.
        worn.EffectFree();
        return worn;
    }

    void PutOn(EquipModel worn, zorTableItem.ItemInfo loaded)
    {
        Replace(worn, loaded.EquipID, loaded.OutEquipModelList);
        worn.m_EffectList.AddRange(loaded.m_EquipEffectList);
        switchMaterials();
    }
}
