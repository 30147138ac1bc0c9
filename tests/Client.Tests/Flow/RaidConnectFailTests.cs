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

    /// <summary>The router ignores a change to the screen that is up: on the raid screen the answer lifts the lock.</summary>
    [Fact]
    public void On_the_raid_screen_the_answer_lifts_the_lock_that_the_connect_raised()
    {
        Connect(GameState.RaidReal_Main);
        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add(line);
        ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            var keepsPopup = false;
            zorMainSystem.CallBackRaidServer_ConnectFail(null!, ref keepsPopup, true);
        }
        finally
        {
            Log.Written -= Note;
            ms_WriteLog = false;
        }

        Assert.Contains("HideLock.", lines);
    }
}
