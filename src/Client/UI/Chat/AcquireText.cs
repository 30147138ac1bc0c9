/*
 * Builds the wording for chat lines and banners that announce an acquired drone or piece of
 * equipment. Of and BannerOf both ask Named for the item's name, grade and colour, then choose a
 * text by the line's path type, with PathText naming the way it came. Nothing is stored; the item
 * tables and the text table are read on each call.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The words of an acquisition notice: who got what, in its grade's colour, and how.</summary>
public static class AcquireText
{
    /// <summary>
    /// Indexed by the grade's number, so the order matters: equipment of grade 3 gets [6EAC7E].
    /// Entry 0 has no colour, and ColourOf answers a grade of 9 or more with an empty string
    /// instead of reading past the end.
    /// </summary>
    static readonly string[] EquipColours =
    [
        "",
        "[BFBFBF]",
        "[E5D6BD]",
        "[6EAC7E]",
        "[73BAD2]",
        "[ECE689]",
        "[A055A1]",
        "[D9AD41]",
        "[FB1E0D]",
    ];

    /// <summary>Empty for a path type that no notice words.</summary>
    public static string Of(ChattingData line)
    {
        // The colour is passed twice for a raised grade, since name and grade are each coloured.
        var (name, grade, colour) = Named(line);
        var path = PathText(line.m_PathType);
        return line.m_PathType switch
        {
            >= 1 and <= 5 => Str(Texts.ChatAcquired, line.m_UserNickname, colour, name, path),
            6 or 8 => Str(Texts.ChatRaisedGrade, line.m_UserNickname, colour, name, colour, grade),
            7 => Str(Texts.ChatSynthesised, line.m_UserNickname, colour, name, path),
            _ => "",
        };
    }

    /// <summary>The banner's words, which carry no link: a raised grade names the grade, anything else the way it came.</summary>
    public static string BannerOf(ChattingData line)
    {
        // There is no empty case here: a path type that Of leaves blank still gives a banner.
        var (name, grade, colour) = Named(line);
        return line.m_PathType is 6 or 8
            ? Str(Texts.BannerRaisedGrade, line.m_UserNickname, colour, name, colour, grade)
            : Str(Texts.BannerAcquired, line.m_UserNickname, colour, name, PathText(line.m_PathType));
    }

    /// <summary>Drones have no grades above S, so their colours stop there.</summary>
    public static string ColourOf(int grade, bool isDrone) =>
        grade >= 0 && grade < EquipColours.Length && (!isDrone || grade <= (int)DroneGrade.S)
            ? EquipColours[grade]
            : "";

    /// <summary>
    /// An unlisted path gives an empty string, which leaves its place in the sentence blank.
    /// </summary>
    public static string PathText(int pathType) =>
        (ItemAcquirePathType)pathType switch
        {
            ItemAcquirePathType.Episode => Str(Texts.TitleEpisode),
            ItemAcquirePathType.Training => Str(Texts.ContentTraining),
            ItemAcquirePathType.Supply => Str(Texts.SupplyBase),
            ItemAcquirePathType.Outpost => Str(Texts.Outpost),
            ItemAcquirePathType.Shop => Str(Texts.TitleShop),
            ItemAcquirePathType.Rankup => Str(Texts.RankUp),
            ItemAcquirePathType.Syntesis => Str(Texts.ChatPathSynthesis),
            ItemAcquirePathType.Beyond => Str(Texts.ChatPathBeyond),
            _ => "",
        };

    static (string Name, string Grade, string Colour) Named(ChattingData line)
    {
        // A drone or equipment ID missing from its table fails the "when" test and ends in the
        // default, like any other asset type: all three words are empty.
        switch ((UserAssetType)line.m_ItemType)
        {
            case UserAssetType.Drone when zorTableDrone.Instance.GetDroneDataByID(line.m_ItemID) is { } drone:
                return (drone.GetName(), drone.m_Grade.ToString(), ColourOf((int)drone.m_Grade, isDrone: true));
            case UserAssetType.Equipment when zorTableItem.Instance.GetEquipItemByID(line.m_ItemID) is { } item:
                // The mark goes in front of the name, inside the part that the grade's colour
                // covers.
                var rare = item.m_Grade_type == EquipGradeType.Rare ? RareMark.Coloured : "";
                return (rare + item.GetName(), item.m_Grade.ToString(), ColourOf((int)item.m_Grade, isDrone: false));
            default:
                return ("", "", "");
        }
    }
}
