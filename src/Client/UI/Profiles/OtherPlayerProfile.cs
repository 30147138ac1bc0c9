using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// How a list row opens another player's profile: it asks for the player's looks under the lock, then hands the player
/// over; the profile raises a lock of its own for its records.
/// </summary>
/// <remarks>
/// The clan's rows keep the lock up through a good answer, for the change of screen and then the profile to lift; the
/// other rows lift it once the answer has been handled.
/// </remarks>
public static class OtherPlayerProfile
{
    public sealed record Viewed(ulong UserIdx, int CharacterType, string Nickname, int Level);

    public static void Ask(
        Viewed player,
        HttpNetwork.OnResponseEvent<HttpResponse.TargetCustomInfo> onAnswer,
        Hold hold = Hold.Lock
    )
    {
        zorMainSystem.Request<HttpResponse.TargetCustomInfo>(
            reply => HttpNetwork.Instance.Send_TargetCustomInfo(player.UserIdx, player.CharacterType, reply),
            onAnswer,
            hold: hold,
            readsCodes: true
        );
    }

    /// <summary>After a refusal, false; else the profile opens on the given set of equipment.</summary>
    /// <param name="cameFrom">Where its back button leads, or null for the screen before.</param>
    public static bool Open(
        HttpResponse.TargetCustomInfo answer,
        Viewed player,
        EquipmentPlayType playType,
        GameState? cameFrom = null
    )
    {
        if (zorMainSystem.Refused(answer, Refusal.WrongCharacter))
            return false;
        m_OtherCustomForInformation = answer.result;
        (ms_OtherUserIndex, ms_OtherUserCharType, ms_OtherUserNickName, ms_OtherUserLevel) = (
            player.UserIdx,
            player.CharacterType,
            player.Nickname,
            player.Level
        );
        ms_OtherUserEquipmentPlayType = playType;
        if (cameFrom is { } state)
            ms_OtherUserGameState = state;
        (ms_OtherUserType, ms_OtherUser_DroneTabType) = (OtherUserType.TargetMember, OtherUserDroneTabType.One);
        zorMainSystem.SetGameState(GameState.OtherUserMain, showLoading: true);
        return true;
    }
}
