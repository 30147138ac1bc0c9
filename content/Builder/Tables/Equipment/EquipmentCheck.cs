/*
 * Walks the item, awakening, material and item level tables and reports rows that point at rows or
 * art that cannot be found. Check starts the walks, giving a selector for the rows, a key that
 * names a row, and the test to run on it. The helpers below do the tests and write their findings
 * to the RowCheck they are handed, so they share no state with one another. Art is sought in the
 * bundle that the item table itself names.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>Follows what equipment, its awakenings and its materials refer to.</summary>
public sealed class EquipmentCheck : TableCheck
{
    protected override void Check()
    {
        EachUnique(
            (zorTableItem table) => table.m_Item,
            item => item.m_Id,
            (item, it) =>
            {
                CheckReferences(item, it);
                CheckArt(item, it);
            }
        );
        // Both lists usually name the same characters, so the character type serves as a label
        // here and not as a unique key.
        Each(
            (zorTableItem table) => table.m_DefaultEquip.Concat(table.m_CharacterSelectDefaultEquip),
            outfit => outfit.m_CharacterType,
            CheckOutfit
        );
        Each(
            (zorTableItem table) => table.m_CostomizingPreviewEquip.SelectMany(set => set.EquipList),
            look => look.m_IconName,
            (look, it) =>
            {
                look.DefaultEquipList.ForEach(item => it.RefersTo<zorTableItem>(item, Item));
                it.HasArt<Texture>(look, Bundle, look.m_IconName);
            }
        );
        // Rows of one awakening share m_Id across elements and steps, so only the three values
        // together identify a row.
        EachUnique(
            (zorTableItemAwaken table) => table.m_ItemAwaken,
            row => (row.m_Id, row.m_Awaken_type, row.m_Grade),
            CheckAwakening
        );
        EachUnique(
            (zorTableItemMaterial table) => table.m_ItemMaterial,
            row => row.m_Id,
            (row, it) =>
            {
                // A negative result is looked up as 0, the number that Items also writes where a
                // piece has no successor or set.
                it.RefersTo<zorTableItemMaterial>(Math.Max(row.m_Mix_result, 0), Material, nameof(row.m_Mix_result));
                row.m_Quick_link.ForEach(link =>
                    it.RefersTo<zorTableQuickLink>(link, (links, id) => links.GetQuickLinkByIndex(id))
                );
            }
        );
        // Level n has to stand at index n - 1. Levels 1, 3 fail at index 1, since 3 is not 2, and
        // a repeated level fails the same way.
        Each(
            (zorTableItemLevel table) => table.m_ItemLevel.Index(),
            row => row.Item.m_Item_level,
            (row, it) => it.Holds(row.Item.m_Item_level == row.Index + 1, "is out of order")
        );
    }

    string Bundle => Get<zorTableItem>().m_AssetbundleResourceName;

    static object? Item(zorTableItem table, int id) => table.GetEquipItemByID(id);

    static object? Material(zorTableItemMaterial table, int id) => table.GetItemMaterialByID(id);

    static object? Set(zorTableItemSetOption table, int id) => table.GetItemSetOptionBySetID(id);

    static void CheckReferences(zorTableItem.Item item, RowCheck it)
    {
        it.RefersTo<zorTableItem>(item.m_Next_id, Item);
        it.RefersTo<zorTableItemSetOption>(item.m_Item_set, Set);
        // Any row with the id will do, because the id stands for a whole group of elements and
        // steps and the search stops at the first match.
        it.RefersTo<zorTableItemAwaken>(
            item.m_Awaken_id,
            (table, id) => table.m_ItemAwaken.Find(row => row.m_Id == id)
        );
        foreach (int baseOption in (int[])[item.m_Base_option_1, item.m_Base_option_2, item.m_Base_option_3])
            it.RefersTo<zorTableItemBaseOption>(baseOption, (table, id) => table.GetBaseOptionByIndex(id));
        foreach (int beyondBook in (int[])[item.m_Beyond_book_1, item.m_Beyond_book_2, item.m_Beyond_book_3])
            it.RefersTo<zorTableItemMaterial>(beyondBook, Material);
        item.m_Shoot_SkillList.ForEach(skill => SkillCheck.Knows(it, skill));
    }

    void CheckArt(zorTableItem.Item item, RowCheck it)
    {
        // Without a resource name there is nothing to build an icon or model name from, so the
        // effects are skipped as well.
        if (item.m_Item_resources == "")
            return;
        it.HasArt<Texture>(item, Bundle, "Icon_" + item.m_Item_resources);
        // Helmets, accessories and growth cells stop at the icon; these four kinds also need a
        // model under the bare resource name.
        if (item.m_Kind is EquipKindType.Weapon or EquipKindType.Suit or EquipKindType.Pants or EquipKindType.Gloves)
            it.HasModel(item, Bundle, item.m_Item_resources, WornKeys);
        item.m_ItemEffectList.ForEach(effect => it.HasArt<Node>(item, Bundle, effect.m_EffectFileName));
    }

    static void CheckOutfit(zorTableItem.DefaultEquipData outfit, RowCheck it)
    {
        outfit.DefaultEquipList.ForEach(item => it.RefersTo<zorTableItem>(item, Item));
        foreach (int hairOrFace in (int[])[outfit.m_Hair, outfit.m_Face])
            it.RefersTo<zorTableCharacterCustomizing>(
                hairOrFace,
                (table, id) => table.GetCharacterCustomizingByIndex(id)
            );
    }

    static void CheckAwakening(zorTableItemAwaken.ItemAwaken row, RowCheck it)
    {
        it.RefersTo<zorTableItemSetOption>(row.m_Set_id, Set);
        SkillCheck.Knows(it, row.m_Action_skill);
        foreach (
            int material in (int[])
                [row.m_Need_book, row.m_Need_stone, row.m_Need_rune1, row.m_Need_rune2, row.m_Need_rune3]
        )
        {
            // Tested apart from the reference, so that a material left at 0 gets its own message.
            it.Holds(material != 0, "lacks one of its five materials");
            it.RefersTo<zorTableItemMaterial>(material, Material);
        }
    }
}
