/*
 * Holds the values that describe a test character for zorToolEditGame: ids, levels, worn items and
 * skills, each an independent field that a scene can set.
 */
namespace Dronefall.Client;

// The test character that a developer sets on the tool in its scene. The tool itself reads none of these yet.
public sealed partial class zorToolEditGame
{
    public Node? gameUI;
    /// <summary>
    /// Static, so all instances of the tool share one value, unlike the fields around it.
    /// </summary>
    public static Node? gameuiSystem;
    public int m_CharacterType = 1;
    public int m_CharacterLevel = 1;
    public int m_StageID = 3;
    public int m_CharacterID = 1;
    public int m_AcquiredSkillPoint = 8;
    public int m_CubeEquipIdx = 19107;
    public int m_Exp = 882;
    public int m_GearScore = 1477;
    public int m_Id = 1;
    public int m_Idx = 641;
    public int m_Level = 49;
    public int m_MagazineEquipIdx = 19129;
    public int m_PurchasedSkillPoints;
    public int m_ScopeEquipIdx = 19119;
    public string skills = "[11110101, 12120101]";
    public int usedSkillPoints;
    public int weaponItemTableId = 37;
    public int weaponCustomCardId = 19163;
    public int weaponCustomCardItemsID = 110111;
    public int weaponenchantLevel = 6;
    public int weaponcomposeGrade = 2;
    public int m_HelmetID = 10001;
    public int m_ShirtID = 20001;
    public int m_PantsID = 30001;
    public int armorCustomCardHelmetIdx = 16373;
    public int armorCustomCardShirtsIdx = 16371;
    public int armorCustomCardPantsIdx;
    public int ArmorEnchantLevel = 1;
    public int ArmorComposeGrade = 1;
    /// <summary>
    /// Repeats the two ids of the skills text as numbers and pads with 0 to five entries. Nothing
    /// links the two fields, so a change to one must be made in the other by hand.
    /// </summary>
    public int[] charSkillIDs = [11110101, 12120101, 0, 0, 0];
    public string nextSceneName = "";
}
