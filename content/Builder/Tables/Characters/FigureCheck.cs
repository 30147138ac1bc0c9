/*
 * Tests the finished character tables and those around them: costumes, hair and faces, monsters
 * and common resources. Check passes each list on with a key selector and a row test, either
 * inline or one of the Check methods below it. Those tests ask whether an id in the row can be
 * found by the other table's own getter, and whether the models and textures it names can be found
 * in a bundle. The bundle names are read from the tables themselves, so they must be filled in for
 * the art tests to mean anything.
 */
namespace Dronefall.Builder;

/// <summary>Follows what characters, their looks, costumes, monsters and the common resources refer to.</summary>
public sealed class FigureCheck : TableCheck
{
    protected override void Check()
    {
        EachUnique(
            (zorTableCharacter table) => table.m_CharacterList,
            row => row.m_Index,
            (row, it) =>
                it.HasModel(row, Get<zorTableCharacter>().m_AssetbundleResourceName, row.m_Prefab_name, FigureKeys)
        );
        Each((zorTableCharacter table) => table.m_TutorialPCList, row => row.m_PCType, CheckTutorialCharacter);
        EachUnique((zorTableCharacter table) => table.m_EpisodeStoryPCList, row => row.m_ID, CheckStoryCharacter);
        // Index() counts from 0, so the first row must be level 1 and the list must rise without
        // gaps. A level 5 found at index 3 fails, because 5 is not 3 + 1.
        Each(
            (zorTableCharacterExp table) => table.m_CharacterExp.Index(),
            row => row.Item.m_Level,
            (row, it) => it.Holds(row.Item.m_Level == row.Index + 1, "is out of order")
        );
        EachUnique(
            (zorTableCharacterCustomizing table) => table.m_CharacterCustomizing,
            row => row.m_Index,
            CheckHairOrFace
        );
        EachUnique((zorTableCostume table) => table.m_CostumeList, row => row.m_Id, CheckCostume);
        EachUnique((zorTableMonster table) => table.m_Monster, row => row.m_ID, CheckMonster);
        EachUnique(
            (zorTableCommonRes table) => table.m_CommonResList,
            row => row.m_CommonResPrefebName,
            (row, it) =>
                it.HasArt<Node>(row, Get<zorTableCommonRes>().m_AssetbundleResourceName, row.m_CommonResPrefebName)
        );
    }

    /// <summary>
    /// The getter used is the one for equipment, so an id has to be found as an equippable item and
    /// not just as some row of the item table.
    /// </summary>
    static void Wears(RowCheck it, params IEnumerable<int> items)
    {
        foreach (int item in items)
            it.RefersTo<zorTableItem>(item, (table, id) => table.GetEquipItemByID(id));
    }

    static void CheckTutorialCharacter(zorTableCharacter.PCTutorialPartsData row, RowCheck it)
    {
        Wears(it, row.m_EquipList.Select(piece => piece.m_EquipID));
        row.m_SkillList.ForEach(skill => SkillCheck.Knows(it, skill.m_SkillID));
    }

    static void CheckStoryCharacter(zorTableCharacter.PCPartsData row, RowCheck it)
    {
        Wears(it, row.m_Weapon, row.m_Helmet, row.m_Suit, row.m_Pants, row.m_Gloves);
        // The level is only meaningful together with the character type. The lambda takes the type
        // from the row, so a level that exists for another type alone does not pass.
        it.RefersTo<zorTableCharacter>(row.m_Level, (table, level) => table.GetDataByCharType(row.m_PCType, level));
        it.RefersTo<zorTableCostume>(row.m_Costume, (table, id) => table.GetCostumeByID(id));
        foreach (int hairOrFace in (int[])[row.m_Hair, row.m_Face])
            it.RefersTo<zorTableCharacterCustomizing>(
                hairOrFace,
                (table, id) => table.GetCharacterCustomizingByIndex(id)
            );
    }

    void CheckHairOrFace(zorTableCharacterCustomizing.CharacterCustomizing row, RowCheck it)
    {
        // Hair and faces take their models and icons from the item table's bundle, not from one
        // named by their own table.
        string bundle = Get<zorTableItem>().m_AssetbundleResourceName;
        it.RefersTo<zorTableCharacterCustomizing>(row.m_Color_index, (table, id) => table.GetColorByIndex(id));
        it.HasModel(row, bundle, row.m_Prefab_name, WornKeys);
        it.HasArt<Texture>(row, bundle, row.GetIconName());
    }

    void CheckCostume(zorTableCostume.Costume row, RowCheck it)
    {
        string bundle = Get<zorTableCostume>().m_AssetbundleResourceName;
        it.HasModel(row, bundle, row.m_Resources, WornKeys);
        // The icon has no field of its own: a costume whose resource is X needs both a model X and
        // a texture Icon_X, so the two must be renamed together.
        it.HasArt<Texture>(row, bundle, "Icon_" + row.m_Resources);
    }

    void CheckMonster(zorTableMonster.Monster row, RowCheck it)
    {
        string bundle = Get<zorTableMonster>().m_AssetbundleResourceName;
        row.m_SkillList.ForEach(skill => SkillCheck.Knows(it, skill));
        it.RefersTo<zorTableActionKey>(row.m_Action_01, (table, id) => table.GetActionKeyByID(id));
        it.HasModel(row, bundle, row.m_PrefabName, FigureKeys);
        it.HasArt<Texture>(row, bundle, row.m_Icon);
    }
}
