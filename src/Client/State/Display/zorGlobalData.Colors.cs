/*
 * Maps enum values and plain numbers to fixed colours, and applies some of them to sprites and
 * labels. Most Get methods return a colour and leave the widget to the caller; the Set and Tint
 * methods, and GetRankingBGColor, write to the widgets they are given. No state is kept, so calls
 * can come in any order. What an unlisted value does differs from table to table: Color.Clear, an
 * ordinary look, null, or the colour the widget already has.
 */
namespace Dronefall.Client;

// The colours of grades, leagues, positions and ranks.
public partial class zorGlobalData
{
    /// <summary>
    /// Active and Gold share one colour. A value without an arm gives Color.Clear and no exception,
    /// so a new ColorType member needs an arm here to get a colour of its own.
    /// </summary>
    public static Color GetLabelColorByColorType(ColorType type) =>
        type switch
        {
            ColorType.Gray => Rgb(131, 131, 131),
            ColorType.Green => Rgb(110, 173, 126),
            ColorType.Red => Rgb(131, 46, 46),
            ColorType.Yellow => Rgb(218, 173, 66),
            ColorType.Blue => Rgb(79, 151, 171),
            ColorType.Default => Rgb(132, 117, 80),
            ColorType.Active or ColorType.Gold => Rgb(229, 214, 189),
            ColorType.UserName => Rgb(198, 226, 226),
            _ => Color.Clear,
        };

    public static Color GetLabelColorByPvpLeagueType(PvpLeagueType league) =>
        league switch
        {
            PvpLeagueType.Bronze => Rgb(150, 133, 107),
            PvpLeagueType.Silver => Rgb(173, 173, 173),
            PvpLeagueType.Gold => Rgb(184, 164, 85),
            PvpLeagueType.Platinum => Rgb(99, 139, 108),
            PvpLeagueType.Dia => Rgb(79, 151, 171),
            _ => Color.Clear,
        };

    /// <summary>
    /// Falls back to 229, 214, 189 and not to Color.Clear, in step with ClanPositionSprite and
    /// ClanPositionText, which also treat an unlisted position as an ordinary member.
    /// </summary>
    public static Color GetLabelColorByClanPositionType(ClanPositionType position) =>
        position switch
        {
            ClanPositionType.Boss => Rgb(254, 149, 60),
            ClanPositionType.Manager => Rgb(255, 204, 0),
            ClanPositionType.Elite => Rgb(255, 231, 136),
            _ => Rgb(229, 214, 189),
        };

    public static Color GetLabelColorByStageLevelType(StageLevelType level) =>
        level switch
        {
            StageLevelType.Easy => Rgb(5, 183, 231),
            StageLevelType.Normal => Rgb(255, 255, 30),
            StageLevelType.Hard => Rgb(255, 0, 0),
            _ => Color.Clear,
        };

    /// <summary>The one colour of a grade: its frame, its letter, its glow and the names of what has it.</summary>
    public static Color GetColorByGrade(int grade) =>
        (EquipGrade)grade switch
        {
            EquipGrade.E => Rgb(191, 191, 191),
            EquipGrade.D => Rgb(229, 214, 189),
            EquipGrade.C => Rgb(110, 172, 126),
            EquipGrade.B => Rgb(115, 186, 210),
            EquipGrade.A => Rgb(236, 230, 137),
            EquipGrade.S => Rgb(160, 85, 161),
            EquipGrade.SS => Rgb(217, 173, 65),
            EquipGrade.SR => Rgb(183, 10, 10),
            _ => Color.Clear,
        };

    /// <summary>Shows a rune's grade, which it wears as a bare number in place of a frame, in the label's own colour.</summary>
    public static void ShowSocketGrade(Label label, int grade)
    {
        label.Text = $"{grade}";
        label.SetShown(true);
    }

    public static Color GetColorByAwakenType(AwakenType element) =>
        element switch
        {
            AwakenType.Fire => Rgb(131, 46, 46),
            AwakenType.Ice => Rgb(46, 82, 131),
            AwakenType.Lightning => Rgb(212, 215, 164),
            _ => Color.Clear,
        };

    /// <summary>
    /// The number is read as a DroneGrade, and only B, C and D have a tint. Any other value assigns
    /// the frame its own colour, which leaves it as it was.
    /// </summary>
    public static void SetDroneBirthGrade(Sprite frame, int birthGrade) =>
        frame.Color = (DroneGrade)birthGrade switch
        {
            DroneGrade.B => Rgb(255, 192, 0),
            DroneGrade.C => Rgb(49, 106, 241),
            DroneGrade.D => Rgb(0, 166, 35),
            _ => frame.Color,
        };

    /// <summary>The frame of a socket by its type, for weapons and for armour; null for any other group or type.</summary>
    /// <remarks>The socket window itself frames its sockets in brighter colours of its own.</remarks>
    public static Color? GetSocketFrameColor(EquipGroupType group, int socketType) =>
        (group, socketType) switch
        {
            (EquipGroupType.Weapon, 1) => Rgb(131, 46, 46),
            (EquipGroupType.Weapon, 2) => Rgb(82, 82, 82),
            (EquipGroupType.Weapon, 3) => Rgb(144, 52, 136),
            (EquipGroupType.Weapon, 4) => Rgb(138, 85, 43),
            (EquipGroupType.Armor, 1) => Rgb(131, 131, 131),
            (EquipGroupType.Armor, 2) => Rgb(52, 87, 135),
            (EquipGroupType.Armor, 3) => Color.White,
            (EquipGroupType.Armor, 4) => Rgb(37, 101, 75),
            _ => null,
        };

    /// <summary>Tints a socket's frame by its type; another group or type keeps the frame's colour.</summary>
    public static void TintSocketFrame(Sprite frame, EquipGroupType group, int socketType) =>
        frame.Color = GetSocketFrameColor(group, socketType) ?? frame.Color;

    /// <summary>
    /// Differs from GetSocketFrameColor in three entries: weapon 3 is 255, 51, 237 against 144, 52,
    /// 136; armour 2 is 141, 191, 255 against 52, 87, 135; armour 4 is 90, 255, 188 against 37,
    /// 101, 75. The other five match, so changing one of them takes an edit in both tables to keep
    /// them alike. Type and group come in the opposite order to TintSocketFrame.
    /// </summary>
    public static void SetSocketFrameByType(Sprite frame, int socketType, EquipGroupType group) =>
        frame.Color = (group, socketType) switch
        {
            (EquipGroupType.Weapon, 1) => Rgb(131, 46, 46),
            (EquipGroupType.Weapon, 2) => Rgb(82, 82, 82),
            (EquipGroupType.Weapon, 3) => Rgb(255, 51, 237),
            (EquipGroupType.Weapon, 4) => Rgb(138, 85, 43),
            (EquipGroupType.Armor, 1) => Rgb(131, 131, 131),
            (EquipGroupType.Armor, 2) => Rgb(141, 191, 255),
            (EquipGroupType.Armor, 3) => Color.White,
            (EquipGroupType.Armor, 4) => Rgb(90, 255, 188),
            _ => frame.Color,
        };

    /// <summary>
    /// Icon, text and colour come from three separate switches over the position; a new position
    /// needs an arm in each, or part of the display shows an ordinary member.
    /// </summary>
    public static void SetIconByClanPositionType(ClanPositionType position, Sprite icon, Label label)
    {
        icon.SpriteName = ClanPositionSprite(position);
        label.Text = Str(ClanPositionText(position));
        label.Color = GetLabelColorByClanPositionType(position);
    }

    /// <summary>A position outside the four shows as an ordinary member's.</summary>
    public static string ClanPositionSprite(ClanPositionType position) =>
        position switch
        {
            ClanPositionType.Boss => "Icon_Clan_1",
            ClanPositionType.Manager => "Icon_Clan_2",
            ClanPositionType.Elite => "Icon_Clan_3",
            _ => "Icon_Clan_4",
        };

    /// <summary>
    /// Gives a text id for Str, not the text itself. Elite uses MonsterElite, so rewording that
    /// text changes this rank too.
    /// </summary>
    public static int ClanPositionText(ClanPositionType position) =>
        position switch
        {
            ClanPositionType.Boss => Texts.ClanLeader,
            ClanPositionType.Manager => Texts.ClanOfficer,
            ClanPositionType.Elite => Texts.MonsterElite,
            _ => Texts.ClanMember,
        };

    /// <summary>
    /// Sets colours and returns nothing. Ranks 1, 2 and 3 have their own sets; everything else, 0
    /// and negative ranks included, gets the grey one.
    /// </summary>
    public static void GetRankingBGColor(Sprite background, Sprite side, Label? rankLabel, int rank)
    {
        (background.Color, side.Color, var text) = rank switch
        {
            1 => (Rgb(31, 16, 16), Rgb(37, 30, 30), Rgb(255, 204, 0)),
            2 => (Rgb(29, 24, 1), Rgb(39, 34, 26), Rgb(238, 205, 126)),
            3 => (Rgb(25, 28, 21), Rgb(31, 33, 30), Rgb(229, 214, 189)),
            _ => (Rgb(26, 26, 26), Rgb(33, 33, 33), Rgb(191, 191, 191)),
        };
        // The label may be null, and then the text colour is dropped; both sprites are required.
        rankLabel.OrNull()?.Color = text;
    }

    static Color Rgb(int red, int green, int blue) => Color.FromBytes(red, green, blue);
}
