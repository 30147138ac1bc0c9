using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The words written over a lobby banner: what kind of thing it leads to, and its name, in the player's language. The
/// pictures carry none, for one picture serves every language.
/// </summary>
public static class BannerWords
{
    public static (string Kind, string Title) Of(BannerData image) =>
        (LobbyBannerMoveType)image.m_MoveType switch
        {
            LobbyBannerMoveType.Event_Popup => (
                Str(Texts.LobbyBannerEvent),
                zorTableMissionEvent.Instance.GetMissionEventByMissionID(image.m_ID)?.GetSet_View_name() ?? ""
            ),
            LobbyBannerMoveType.Episode => (Str(Texts.LobbyBannerStory), Str(Texts.LobbyEpisodeHint)),
            LobbyBannerMoveType.Misson_Collection => (Str(Texts.LobbyBannerCollection), Str(Texts.CollectionTitle)),
            LobbyBannerMoveType.ClienNote or LobbyBannerMoveType.None => ("", ""),
            var content => (Str(KindOf(content)), GetStringByOpenContentsType((OpenContentsType)content)),
        };

    /// <summary>The move types from 2 to 24 name a content of the battle zone by its number.</summary>
    static int KindOf(LobbyBannerMoveType content) =>
        content switch
        {
            LobbyBannerMoveType.Raid_Real
            or LobbyBannerMoveType.Aunit_Real
            or LobbyBannerMoveType.ClanRaid_Desert
            or LobbyBannerMoveType.ClanRaid_Lava
            or LobbyBannerMoveType.ClanRaid_City => Texts.LobbyBannerCoop,
            LobbyBannerMoveType.Arena_Drone or LobbyBannerMoveType.Arena_Pvp => Texts.LobbyBannerPvp,
            _ => Texts.LobbyBannerBattleZone,
        };
}
