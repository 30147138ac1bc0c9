using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>From the title into the game.</summary>
public sealed class LoginJourneys(Journey journey, Player player)
{
    [Journey]
    public void AVeteranReachesTheLobby()
    {
        player.LogInAsVeteran();
        journey.Seconds(1);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ANewPlayerReachesTheCharacterSelection()
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        Assert.Equal(EnterCharacterType.New_Login, zorGlobalData.ms_EnterCharacter);
    }
}
