/*
 * Dress trims the wanted set by the costume rule, marks what is worn already, has the tables build
 * the rest hidden, and then exchanges old parts for new and captures the materials again.
 * ChangeHairOrFace replaces a single part by a shorter path. Both change the dictionaries given to
 * the constructor in place, and Dress also alters the set it is given.
 */
using static Dronefall.Client.zorActor;

namespace Dronefall.Client;

/// <summary>Changes what a character wears, in battle and in the menus alike.</summary>
/// <param name="rebuildMaterials">The wearer's capture of its renderers and materials.</param>
public sealed class Wardrobe(
    Dictionary<EquipKindType, EquipModel> equipment,
    Dictionary<CustomizingType, EquipModel> hairAndFace,
    Action rebuildMaterials
)
{
    static readonly EquipKindType[] Armor = [EquipKindType.Helmet, EquipKindType.Suit, EquipKindType.Pants, EquipKindType.Gloves];

    /// <summary>
    /// Read from the dictionary only when enumerated, and without the hair and face.
    /// </summary>
    public IEnumerable<int> WornIds => equipment.Values.Select(part => part.m_ItemID).Where(id => id != 0);

    public int CostumeId => equipment.GetValueOrDefault(EquipKindType.Costume)?.m_ItemID ?? 0;

    /// <summary>Loads only what differs from the worn outfit, then exchanges everything in one frame.</summary>
    public async Routine Dress(EquipParam wanted, Node bone, bool forceCostume, bool hideWeapon)
    {
        // Comes first, since a kind removed here is neither loaded nor kept: Exchange clears worn
        // kinds that the set lacks.
        ApplyCostumeRule(wanted, forceCostume, hideWeapon);
        // Must precede the loading, because the loaders skip entries marked as existing.
        MarkWorn(equipment, wanted.m_Equip);
        MarkWorn(hairAndFace, wanted.m_HairAndFace);
        wanted.SetBone(bone);
        await zorTableItem.Instance.LoadEquipModel(wanted);
        if (wanted.m_Equip.ContainsKey(EquipKindType.Costume))
            await zorTableCostume.Instance.LoadCostumeModel(wanted);
        await zorTableCharacterCustomizing.Instance.LoadCustomizingModel(wanted);
        // The character may be removed during the loads; the worn parts are then left untouched.
        if (bone.IsGone())
            return;
        Exchange(equipment, wanted.m_Equip);
        Exchange(hairAndFace, wanted.m_HairAndFace);
        // Follows the exchange so that the capture sees the new parts and not the cleared ones.
        rebuildMaterials();
        await Wait.Frame;
    }

    /// <summary>Swaps in the hair or the face of a customizing row.</summary>
    public async Routine ChangeHairOrFace(Node bone, int index)
    {
        if (index == 0)
            return;
        var table = zorTableCharacterCustomizing.Instance;
        if (table.GetCharacterCustomizingByIndex(index) is not { m_Customizing_type: var type })
        {
            Log.Error($"not find item id: {index}");
            return;
        }
        if (type is not (CustomizingType.Hair or CustomizingType.Face))
            return;
        var part = PartOf(hairAndFace, type);
        part.m_ModelList.ForEach(model => model.SetActive(true));
        // The new part is built before the old one is freed, so the wearer is not bare during the
        // load. If nothing was built the list stays empty, and asking for the same index again
        // loads it again.
        if (part.m_ItemID != index || part.m_ModelList.Count == 0)
        {
            var request = new zorTableCharacterCustomizing.ItemInfo { Bone = bone, EquipID = index };
            await table.SetEquipModel(request);
            part.ModelFree();
            part.m_ItemID = index;
            part.m_ModelList.AddRange(request.OutEquipModelList);
        }
        rebuildMaterials();
    }

    /// <summary>A shown costume takes the place of the armour, and of the hair and the face unless its row lists them.</summary>
    static void ApplyCostumeRule(EquipParam wanted, bool forceCostume, bool hideWeapon)
    {
        var id = wanted.m_Equip.GetValueOrDefault(EquipKindType.Costume)?.EquipID ?? 0;
        // Without a costume to show, only its own entry goes, and hideWeapon has no effect.
        if (id == 0 || !(forceCostume || zorGlobalData.ms_IsEquipCostume) || zorTableCostume.Instance.GetCostumeByID(id) is not { } costume)
        {
            wanted.m_Equip.Remove(EquipKindType.Costume);
            return;
        }
        if (hideWeapon)
            wanted.m_Equip.Remove(EquipKindType.Weapon);
        foreach (var kind in Armor)
            wanted.m_Equip.Remove(kind);
        // With a costume that lists only Hair, a wanted Face is removed and the Hair stays. The
        // list is made first because the loop removes from the dictionary it reads.
        foreach (var part in wanted.m_HairAndFace.Keys.Except(costume.m_Customizing_type).ToList())
            wanted.m_HairAndFace.Remove(part);
    }

    static void MarkWorn<TKind>(Dictionary<TKind, EquipModel> worn, Dictionary<TKind, EquipParam.EquipParamData> wanted)
        where TKind : notnull
    {
        // A kind not worn yet gives null, which equals no id, so it is marked for loading.
        foreach (var (kind, entry) in wanted)
            entry.IsExist = worn.GetValueOrDefault(kind)?.m_ItemID == entry.EquipID;
    }

    static void Exchange<TKind>(Dictionary<TKind, EquipModel> worn, Dictionary<TKind, EquipParam.EquipParamData> wanted)
        where TKind : notnull
    {
        // With Helmet 5 and Suit 7 worn, and Helmet 5 and Gloves 9 wanted, the Suit is cleared
        // here, the Helmet is left alone and the Gloves are added below.
        foreach (var (kind, part) in worn)
            if (!wanted.ContainsKey(kind))
                part.Clear();
        foreach (var (kind, entry) in wanted.Where(pair => !pair.Value.IsExist))
        {
            var part = PartOf(worn, kind);
            part.Clear();
            part.m_ItemID = entry.EquipID;
            part.m_ModelList.AddRange(entry.ModelList);
            part.m_EffectList.AddRange(entry.EffectList);
            foreach (var node in entry.ModelList.Concat(entry.EffectList))
                node.SetActive(true);
        }
    }

    /// <summary>
    /// A new part is stored at once, so what the caller puts in it belongs to the worn outfit.
    /// </summary>
    static EquipModel PartOf<TKind>(Dictionary<TKind, EquipModel> worn, TKind kind)
        where TKind : notnull => worn.GetValueOrDefault(kind) ?? (worn[kind] = new());
}
