namespace Dronefall.Client;

/// <summary>The ten seconds of a raid result before the way back to the room, shown rounded up.</summary>
public static class RaidCountdown
{
    public const float Seconds = 10;

    public static void Show(Label label, float secondsLeft) =>
        label.Text = Str(Texts.RaidBackToRoomIn, (int)MathF.Ceiling(secondsLeft));

    /// <summary>Back into the raid room, behind the loading screen.</summary>
    public static void GoUserRoom()
    {
        zorMainSystem.ShowLoadingGameTip();
        zorMainSystem.LoadScene(
            zorMainSystem.LobbyScene,
            ViewNames.LoadingScreen,
            GameState.RaidReal_UserRoom,
            clearTables: true
        );
    }
}
