/*
 * Supplies the parts of the common table that players read: loading screens, pause tips and quick
 * chat. Make calls these methods while it fills the table, and each English line is turned into a
 * text number by Text on the way.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorTableCommon;

namespace Dronefall.Builder;

public sealed partial class CommonConstants
{
    static List<LoadingData> LoadingScreens() =>
        [
            LoadingScreen(
                "Loading_Dronefall",
                "The Dronefall",
                "In one night the sky's machines came down, and they did not come in peace."
            ),
            LoadingScreen(
                "Loading_Drones",
                "Loyal Wings",
                "Not every drone turned. Those that stayed fight at your side."
            ),
            LoadingScreen(
                "Loading_Armoury",
                "The Armoury",
                "Enhance, rank up and awaken your gear before the next drop."
            ),
        ];

    /// <summary>
    /// The picture is passed on as a plain name, while title and subtitle become text numbers.
    /// </summary>
    static LoadingData LoadingScreen(string picture, string title, string subtitle) =>
        new()
        {
            m_LoadingType = LoadingType.TextImage,
            m_LoadingTex = picture,
            m_Title_StringIndex = Text(title),
            m_SubTitle_StringIndex = Text(subtitle),
        };

    static IngamePauseMenuTip PauseTips(StageType mode)
    {
        // The tip for the mode comes first, then two shared ones, so each mode has three. Navy
        // opens with the ship tip; a mode without a case of its own gets the one on ranged
        // monsters.
        List<string> tips =
        [
            mode switch
            {
                StageType.PVP_Drone or StageType.ClanDronePvp =>
                    "Put your defenders in front, so that your attackers last longer.",
                StageType.PVP_Single_1VS => "Save your evade for your opponent's strongest skill.",
                StageType.Raid_Real => "Spread out, so that one blow cannot hit the whole team.",
                StageType.Navy => "A ship's level counts for as much as its grade.",
                _ => "Take out the ranged monsters first.",
            },
            "Losing often? Enhance your equipment and level up your skills.",
            "A higher gear score makes every battle easier.",
        ];
        // The words and their numbers are parallel lists in the same order. Text has optional
        // parameters, so it needs the lambda and cannot be passed by name.
        return new()
        {
            m_StageType = mode,
            m_TipInfo = tips,
            m_TipInfo_StringIndex = tips.ConvertAll(tip => Text(tip)),
        };
    }

    /// <summary>
    /// Numbers follow the position from 1: "Hello!" is 1 and "Let's go!" is 4 in the first list. A
    /// line put in the middle renumbers those after it.
    /// </summary>
    static List<RaidFixedTextData> QuickChat(params string[] lines) =>
        [
            .. lines.Select(
                (line, index) =>
                    new RaidFixedTextData
                    {
                        m_Index = index + 1,
                        m_Text = line,
                        m_StringId = Text(line),
                    }
            ),
        ];
}
