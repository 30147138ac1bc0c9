/*
 * Turns grades and character types into names of sprites and textures and puts them on widgets.
 * Names of grades mostly go through GradeText, which gives an empty string outside its range;
 * ShowFrame and ShowCharacterArt turn an empty name into a null texture, so an unknown value
 * clears the picture. The textures come from zorGUIResManager, and while its Existing is null,
 * pictures are cleared as well.
 */
namespace Dronefall.Client;

// The badges, frames and pictures of grades and characters.
public partial class zorGlobalData
{
    public static string GetStringEquipGradeIcon(EquipGrade grade) =>
        GradeText("Img_Grade_{0}", (int)grade, EquipGrade.SR);

    /// <summary>
    /// Only the number is passed on: GradeText prints the EquipGrade member of the same value, so
    /// the two enums have to agree number for number. A grade above S gives an empty name.
    /// </summary>
    public static string GetStringDroneGradeIcon(DroneGrade grade) => GradeText("Img_Grade_{0}", (int)grade);

    public static string GetStringShipGradeIcon(ShipGrade grade) => GradeText("Img_Grade_{0}", (int)grade);

    public static string GetEquipRankOpenByGrade(EquipGrade grade) =>
        GradeText("{0} Rank OPEN", (int)grade, EquipGrade.SR);

    public static void SetEquipFrameIconImg(Picture frame, EquipGrade grade) =>
        ShowFrame(frame, GradeText("GradeBG_{0}", (int)grade, EquipGrade.SR));

    public static void SetDroneFrameIconImg(Picture frame, DroneGrade grade) => SetMaterialFrame(frame, (int)grade);

    public static void SetMaterialFrame(Picture frame, int grade) => ShowFrame(frame, GradeText("GradeBG_{0}", grade));

    /// <summary>
    /// Birth grades 2, 3 and 4 map to ShipList_BG01, ShipList_BG02 and ShipList_BG03; any other
    /// clears the frame.
    /// </summary>
    public static void SetShipBirthGrade(Picture frame, int birthGrade) =>
        ShowFrame(frame, birthGrade is >= 2 and <= 4 ? $"ShipList_BG0{birthGrade - 1}" : "");

    public static void GetEquipGradeSprite(
        Sprite badge,
        Picture frame,
        Node? rareEffect,
        EquipGrade grade,
        EquipGradeType gradeType
    )
    {
        // Set in both directions, so a slot reused for an item that is not rare loses the effect.
        rareEffect.OrNull()?.SetActive(gradeType == EquipGradeType.Rare);
        badge.SpriteName = GetStringEquipGradeIcon(grade);
        SetEquipFrameIconImg(frame, grade);
    }

    public static void GetDroneGradeSprite(Sprite badge, Picture frame, DroneGrade grade)
    {
        badge.SpriteName = GetStringDroneGradeIcon(grade);
        SetDroneFrameIconImg(frame, grade);
    }

    /// <summary>
    /// A rank outside B to SS keeps the badge's current sprite. The name is built from the enum
    /// member, so renaming a member changes the sprite asked for.
    /// </summary>
    public static void SetTrainingRankGradeIcon(Sprite badge, IngameRankGradeType rank)
    {
        if (rank is >= IngameRankGradeType.B and <= IngameRankGradeType.SS)
            badge.SpriteName = $"Img_Grade_{rank}";
    }

    public static void SetCharIcon(Picture picture, int characterType) =>
        ShowCharacterArt(
            picture,
            (PCType)characterType switch
            {
                PCType.Marine => "Chr_MA",
                PCType.Ghost => "Chr_FO",
                PCType.Rory => "Chr_LO",
                PCType.Samurai => "Chr_SA",
                _ => "",
            }
        );

    public static void SetPassiveSkillByCharID(Picture picture, int characterType) =>
        ShowCharacterArt(
            picture,
            (PCType)characterType switch
            {
                PCType.Marine or PCType.Ghost => "SkillIcon_FO_Passiveskill",
                PCType.Rory => "SkillIcon_LO_Passiveskill",
                PCType.Samurai => "SkillIcon_SA_Passiveskill",
                _ => "",
            }
        );

    /// <summary>Gives every renderer at or below the node materials of its own, hidden ones too: a slot shows its grade glow only later.</summary>
    public static void SetParticleMaterial(Node? root)
    {
        // A null root loops over nothing. The copies are assigned back as a whole list, so a later
        // change to them does not reach other users of the shared materials.
        foreach (var renderer in root.OrNull()?.GetAllBelow<Renderer>(includeInactive: true) ?? [])
            renderer.Materials = renderer.Materials.ConvertAll(material => material.Copy());
    }

    /// <summary>All grades share the letters of equipment; only equipment goes beyond S.</summary>
    static string GradeText(string pattern, int grade, EquipGrade highest = EquipGrade.S) =>
        grade >= (int)EquipGrade.E && grade <= (int)highest ? string.Format(pattern, (EquipGrade)grade) : "";

    static void ShowFrame(Picture frame, string name) =>
        frame.Texture = name.Length == 0 ? null : zorGUIResManager.Existing?.GetUIEtcUITex(name);

    static void ShowCharacterArt(Picture picture, string name) =>
        picture.Texture = name.Length == 0 ? null : zorGUIResManager.Existing?.GetUICharacterSelTex(name);
}
