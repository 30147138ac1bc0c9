using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>Where the answer to a lost raid connection takes the player from the raid's battle.</summary>
public sealed class RaidConnectFailTests : MirrorTest
{
    /// <summary>From the battle's states the lobby scene is loaded with nothing raised over the raid's own views.</summary>
    [Theory]
    [InlineData(GameState.RaidReal_LoadingGame)]
    [InlineData(GameState.RaidReal_Ingame)]
    [InlineData(GameState.RaidReal_IngameResult)]
    public void From_the_raid_battle_the_lobby_scene_loads_without_the_loading_tip(GameState screen)
    {
        Connect(screen);
        new Node("Windows").Add<zorGUISystem>();
        new Node("Registry").Add(new zorGUIResManager { m_GUIRoot = new("Windows"), m_GUIPopupRoot = new("Popups") });
        var keepsPopup = false;

        zorMainSystem.CallBackRaidServer_ConnectFail(null!, ref keepsPopup, true);

        Assert.False(m_IsShowLoadingGameTip);
        Assert.False(keepsPopup);
    }
}
