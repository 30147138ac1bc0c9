using static Dronefall.Client.zorGlobalData;
using CostumeRow = Dronefall.Client.zorTableCostume.Costume;

namespace Dronefall.Client;

/// <summary>One of a costume's three touch motions.</summary>
readonly record struct CostumeMotion(string Name, string Icon, int Voices)
{
    public bool Exists => Name != "0";
}

/// <summary>How the costume windows present a costume.</summary>
static class CostumeDisplay
{
    /// <summary>A costume's name by its grade, 1 to 7; a costume's grades are its own, apart from a piece's.</summary>
    static readonly Color[] NameColours =
    [
        Color.FromBytes(191, 191, 191),
        Color.FromBytes(229, 214, 189),
        Color.FromBytes(110, 172, 126),
        Color.FromBytes(74, 114, 208),
        Color.FromBytes(160, 85, 161),
        Color.FromBytes(217, 173, 65),
        Color.FromBytes(183, 10, 10),
    ];

    public static string Describe(Bonus bonus) =>
        $"{GetStringIdxByOptionType(bonus.Type)} {GetSignString(bonus.Value, bonus.Type, bonus.SignType)}";

    extension(CostumeRow costume)
    {
        /// <summary>Head, body, hip.</summary>
        public CostumeMotion[] Motions =>
            [
                new(costume.m_Motion_head, costume.m_Motion_head_icon, costume.m_Motion_head_voice),
                new(costume.m_Motion_body, costume.m_Motion_body_icon, costume.m_Motion_body_voice),
                new(costume.m_Motion_hip, costume.m_Motion_hip_icon, costume.m_Motion_hip_voice),
            ];

        public int Level => GetCostumeMissionInfo(costume.m_Id)?.m_RewardedMissionCount ?? 0;

        public Bonus Stat => CollectionBonuses.OfCostume(costume, costume.Level);

        public void Present(Label name, Picture picture)
        {
            (name.Text, picture.Texture) = (costume.GetName(), costume.GetResourceIconImage());
            // Any other grade leaves the name in the colour it had.
            if (costume.m_Grade >= 1 && costume.m_Grade <= NameColours.Length)
                name.Color = NameColours[costume.m_Grade - 1];
        }
    }
}
