/*
 * Goes through the tables whose rows name an icon and checks that the art exists. Most tables need
 * only a list of sprite names, which Sprites fetches and checks one by one. The PvP classes are
 * checked apart, because their icons are textures in a bundle and each row names two of them.
 */
namespace Dronefall.Builder;

/// <summary>The sprites and emblems that rows name have been drawn.</summary>
public sealed class RowIconCheck : TableCheck
{
    protected override void Check()
    {
        Sprites((zorTableItemMaterial table) => table.m_ItemMaterial.Select(row => row.m_Icon));
        Sprites((zorTableItemSetOption table) => table.m_ItemSetOption.Select(row => row.m_Set_icon));
        Sprites((zorTableItemAwaken table) => table.m_ItemAwaken.Select(row => row.m_Popup_icon));
        Sprites((zorTableSkillCharacter table) => table.m_SkillList.Select(row => row.m_Buff_icon));
        Sprites((zorTableSkillMonster table) => table.m_SkillList.Select(row => row.m_Buff_icon));
        Sprites((zorTableSkillDrone table) => table.m_SkillList.Select(row => row.m_Buff_icon));
        Sprites((zorTableDronePart table) => table.m_DronePart.Select(row => row.m_Icon_name));
        Sprites((zorTableClanMark table) => table.m_ClanMark.Select(row => row.m_Icon));
        Sprites((zorTableRemainsShop table) => table.m_RemainsShop.Select(row => row.m_Shop_icon));
        Sprites((zorTablePvpVs1Award table) => table.m_PvpVs1Award.Select(row => row.m_Award_icon));
        // The row itself is passed along here, unlike in Sprites, so a missing texture is reported
        // against its class.
        EachUnique(
            (zorTablePvpClass table) => table.m_PvpClass,
            row => row.m_Class_id,
            (row, it) =>
            {
                it.HasArt<Texture>(row, "resui", row.m_Class_icon);
                it.HasArt<Texture>(row, "resui", row.m_League_icon);
            }
        );
    }

    /// <summary>
    /// T is inferred from the parameter type written in each lambda, and that is what picks the
    /// table to read. Distinct makes an icon that many rows share count once, and the name then
    /// serves as its own key in the report.
    /// </summary>
    void Sprites<T>(Func<T, IEnumerable<string>> names)
        where T : Table<T>, new() =>
        Each((T table) => names(table).Distinct(), name => name, (name, it) => it.HasSprite(name));
}
