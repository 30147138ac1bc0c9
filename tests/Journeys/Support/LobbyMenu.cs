using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

// The lobby's own buttons.
public sealed partial class Player
{
    /// <summary>Opens a screen by its button in the lobby, going back to the lobby first from another screen.</summary>
    public void OpenFromTheLobby(string button, GameState screen)
    {
        if (zorMainSystem.CurrentState != GameState.Lobby)
        {
            Click("FrmTopMenu/Back_Btn");
            WaitForScreen(GameState.Lobby);
        }
        Click($"FrmLobby/{button}");
        WaitForScreen(screen);
    }

    /// <summary>
    /// Logs in as a veteran who is friends with the given player, and opens that player's profile from the friends list
    /// of the lobby's menu.
    /// </summary>
    public SeededAccount OpensTheProfileOfAFriend(SeededAccount friend)
    {
        var own = Backend.SeedVeteran();
        Backend.Edit(
            own,
            call =>
            {
                call.Account.Friends[friend.UserIdx] = null;
                call.FindAccount(friend.UserIdx)!.Friends[own.UserIdx] = null;
            }
        );
        LogInAs(own);
        OpensTheFirstFriendsProfile();
        return own;
    }

    /// <summary>
    /// Opens the daily missions from the lobby, once the lobby has heard what is new of them, as the mark beside them
    /// shows: until then it takes no press of them.
    /// </summary>
    public void OpenTheMissions()
    {
        if (zorMainSystem.CurrentState != GameState.Lobby)
        {
            Click("FrmTopMenu/Back_Btn");
            WaitForScreen(GameState.Lobby);
        }
        journey.Until(() => m_NewCheckState_Mission == NewCheckState.None, 10, "the lobby's mission check");
        Click("FrmLobby/Mission_Progress");
        WaitForScreen(GameState.Mission);
    }

    /// <summary>Opens the profile of the first friend that the friends list of the lobby's menu shows.</summary>
    public void OpensTheFirstFriendsProfile()
    {
        journey.Until(() => m_NewCheckState_Friend == NewCheckState.None, 10, "the lobby's friend check");
        Click("Menu_Btn");
        Click("Friends_Btn");
        WaitFor("FrmFriendPopup");
        Click("Page01_Panel/Detail_Btn");
        WaitForScreen(GameState.OtherUserMain);
    }
}

/// <summary>The lobby's answer to a press of a mode that a stage not yet cleared keeps closed.</summary>
public static class ClosedModes
{
    /// <summary>The notice that tells which stage opens the mode.</summary>
    public const string Notice = "FrmItemGetAlarmPopup";

    /// <summary>The notice's words for the mode: the last stage that opens it.</summary>
    public static string Text(OpenContentsType mode)
    {
        zorTableStage.Instance.GetStageLimitByDungeon(mode, out var index, out var division, out var stageId);
        return index != 0
            ? Str(Texts.ClearStageToOpen, division, stageId)
            : throw new InvalidOperationException($"no stage opens {mode}");
    }
}
