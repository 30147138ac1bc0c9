using Dronefall.LocalServer;
using Dronefall.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>What ends a chat session from the server's side: an operator's kick, and the same account logging in again.</summary>
public sealed class ChatSessionJourneys(Journey journey, Player player)
{
    const string Popup = "FrmPopup";

    [Journey]
    public void AnOperatorsKickIsToldAndClosesTheGame()
    {
        player.LogInAsBeginner();
        WaitForTheChannel();

        journey.Servers.Chat.Broadcast(new zo.KickByToolChat());
        player.Sees(Texts.KickedByOperator);
        player.Sees(Texts.Notice);
        player.Shot("chat-kicked");
        player.Click($"{Popup}/Okay_Btn");
        journey.Until(() => App.IsQuitting, 5, "the game to quit");
    }

    [Journey]
    public void ASecondLoginOfTheAccountClosesTheChatAndTheGame()
    {
        player.LogInAsVeteran();
        WaitForTheChannel();

        using var elsewhere = WireSocket.Connect(player.Backend.ChatPort);
        var proof = new zo.AuthReq { user_idx = ms_UserIdx, token = SessionProof.Of(ms_UserIdx, HttpNetwork.ms_Token) };
        elsewhere.Ask<zo.AuthRes>(proof);
        player.Sees(Texts.DuplicateLogin);
        Assert.False(TCPObject.IsAliveChatting());
        player.Shot("chat-duplicate-login");
        player.Click($"{Popup}/Okay_Btn");
        journey.Until(() => App.IsQuitting, 5, "the game to quit");
    }

    /// <summary>
    /// Away from the lobby, where the key asks to quit, the back key hides the notice as it hides any popup, without
    /// its answer: only the notice's OK quits, and the chat stays cut off.
    /// </summary>
    [Journey]
    public void EscapeOverTheDuplicateLoginsNoticeHidesItAlone()
    {
        player.LogInAsVeteran();
        WaitForTheChannel();
        player.OpenFromTheLobby("Skill_Btn", GameState.Skill);

        using var elsewhere = WireSocket.Connect(player.Backend.ChatPort);
        var proof = new zo.AuthReq { user_idx = ms_UserIdx, token = SessionProof.Of(ms_UserIdx, HttpNetwork.ms_Token) };
        elsewhere.Ask<zo.AuthRes>(proof);
        player.Sees(Texts.DuplicateLogin);
        player.Hit(Key.Escape);
        player.WaitUntilGone(Popup);
        journey.Seconds(1);
        Assert.False(App.IsQuitting);
        Assert.False(TCPObject.IsAliveChatting());
        Assert.Equal(GameState.Skill, zorMainSystem.CurrentState);
    }

    void WaitForTheChannel() =>
        journey.Until(() =>
            ms_Chat_AllTextList.Exists(line => line.m_Message.Contains(Str(Texts.ChatChannelJoined, 1)))
        );
}
