/*
 * Holds the fixed names for layers, tags and icons, so that callers share one spelling. As public
 * constants they are compiled into the code that uses them, so another assembly keeps the old text
 * until it is rebuilt. The strings are identifiers and not display text, so they do not pass
 * through Str.
 */
namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>
    /// The text cannot be derived from the constant's name: prefixes and letter case vary, as in
    /// "ZO_GLOW" beside "ZO_Distortion". Any lookup that compares case needs the exact spelling.
    /// </summary>
    public const string LAYER_GLOW = "ZO_GLOW";
    public const string LAYER_DISTORTION = "ZO_Distortion";
    public const string LAYER_PROJECTOR = "ZO_PROJECTOR";
    public const string LAYER_PLAYER = "TOLVAR_PLAYER";
    /// <summary>
    /// The text says MOB, while the layer for dead monsters is "TOLVAR_DEAD_MONSTER"; a search for
    /// one word misses the other.
    /// </summary>
    public const string LAYER_MONSTER = "TOLVAR_MOB";
    public const string LAYER_DRONE = "TOLVAR_Drone";
    public const string LAYER_SINGLEDRONE = "TOLVAR_SINGLEDRONE";
    public const string LAYER_EPISODESTORY = "TOLVAR_EPISODESTORY";
    public const string LAYER_EPISODEDIALOG = "TOLVAR_EPISODEDIALOG";
    public const string LAYER_EPISODE_UI = "TOLVAR_EPISODE_UI";
    public const string LAYER_TUTOACTOR = "TOLVAR_TUTOACTOR";
    public const string LAYER_UI = "UI";
    public const string LAYER_UIPOPUP = "ZO_UIPopup";
    public const string LAYER_MAP_COLLISION = "TOLVAR_Map_Collision";
    public const string LAYER_Wall = "TOLVAR_Wall";
    public const string LAYER_MONSTER_DEAD = "TOLVAR_DEAD_MONSTER";
    public const string LAYER_CAMERAACTION = "TOLVAR_CameraAction";

    public const string GUILogic_Tag = "ZO_GUILogic";
    public const string TOLVAR_UnUsed_Tag = "TOLVAR_UnUsed";

    /// <summary>
    /// Carries a slash at both ends, so it joins two path pieces directly; a piece that brings its
    /// own slash would double it.
    /// </summary>
    public const string IMAGE_NATIONAL = "/kr/";

    public const string ICON_MONEY_GOLD = "Icon_Money_Gold";
    public const string ICON_MONEY_CASH = "Icon_Money_Cash";
    public const string ICON_MONEY_EMERGY = "Icon_Money_Energy";
    public const string ICON_MONEY_SKILL_POINT = "Icon_Money_Skill_Point";
    public const string ICON_MONEY_SOCIAL_POINT = "Icon_Money_Social_Point";
    public const string ICON_MONEY_SINGLEBATTLE_TICKET = "Icon_Money_SingleBattle_Ticket";
    public const string ICON_MONEY_SINGLEBATTLE_POINT = "Icon_Money_SingleBattle_Point";
    public const string ICON_MONEY_SCORE = "Icon_Money_Score";
    public const string ICON_MONEY_CLAN_POINT = "Icon_Money_Clan_Point";
    public const string ICON_MONEY_DRONELAB_POINT = "Icon_Money_DroneLab_Point";
    public const string ICON_MONEY_CLEAR_POINT = "Icon_Money_Clear_Point";
    public const string ICON_MONEY_DRONEBATTLE_TICKET = "Icon_Money_DroneBattle_Ticket";
    public const string ICON_MONEY_DRONEBATTLE_POINT = "Icon_Money_DroneBattle_Point";
    public const string ICON_MONEY_CLEAR_PIECE = "Icon_Money_Clear_Piece";
    public const string ICON_MONEY_SHIPPIECE = "Icon_Money_ShipPiece";
    public const string ICON_MONEY_SHIPSUMMONTICKET = "Icon_Money_ShipPiece";
    /// <summary>
    /// Lacks the "Icon_Money_" prefix of its neighbours, so a name built from that prefix would not
    /// find this one.
    /// </summary>
    public const string ICON_MONEY_MORVANECOIN = "MorvaneCoin";
    public const string ICON_MONEY_MILEAGE = "Icon_Money_Mileage";

    /// <summary>
    /// Icons run from D to SS. EquipGrade also has Basic, E and SR, which have no constant here, so
    /// a caller must handle those grades itself.
    /// </summary>
    public const string ICON_GRADE_D = "Img_Grade_D";
    public const string ICON_GRADE_C = "Img_Grade_C";
    public const string ICON_GRADE_B = "Img_Grade_B";
    public const string ICON_GRADE_A = "Img_Grade_A";
    public const string ICON_GRADE_S = "Img_Grade_S";
    public const string ICON_GRADE_SS = "Img_Grade_SS";

    public const string ICON_ALARM_EQUIP = "Img_Alarm_Equip";
    public const string ICON_ALARM_MISSION = "Img_Alarm_Mission";
    public const string ICON_ALARM_COSTUME = "Img_Alarm_Costume";
    public const string ICON_ALARM_COMMON = "Img_Alarm_Common";
}
