using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using Dronefall.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The chat window, opened from the lobby: a line sent and heard, another player's line, the tabs and a channel change.</summary>
public sealed class ChatJourneys(Journey journey, Player player)
{
    const string Window = "FrmChatPopup";
    const string ChannelPopup = "FrmChatChannelPopup";

    [Journey]
    public void ALineIsSentAnotherIsHeardAndTheChannelChanges()
    {
        var other = player.Backend.SeedVeteran("Pip");
        using var pipsGame = new TestClient(journey.Servers.GameUrl).LogIn(other);
        player.LogInAsVeteran();
        journey.Until(() =>
            ms_Chat_AllTextList.Exists(line => line.m_Message.Contains(Str(Texts.ChatChannelJoined, 1)))
        );

        player.Click("FrmTopMenu/Chat");
        player.WaitFor($"{Window}/Text_Panel");
        player.Sees(Str(Texts.ChatChannelTitle, 1));
        player.Type($"{Window}/Input", "Hello pilots");
        player.Click($"{Window}/Send_Btn");
        var mine = $"{ms_Nickname} : Hello pilots";
        player.Sees(mine);
        Assert.Equal("", player.WaitFor($"{Window}/Input").Get<TextInput>()!.Value);
        Assert.Equal(mine, player.TextOf("FrmLobby/ChatText"));

        using var pip = WireSocket.Connect(player.Backend.ChatPort);
        pip.Ask<zo.AuthRes>(new zo.AuthReq { user_idx = other.UserIdx });
        pip.Ask<zo.CLoginRes>(new zo.CLoginReq());
        pip.Ask<zo.CChannelChoiceRes>(new zo.CChannelChoiceReq { channel = 1 });
        pip.Send(new zo.CChatNormalReq { msg = "Anyone up for a raid tonight?" });
        player.Sees("Pip : Anyone up for a raid tonight?");
        journey.Seconds(0.5f);
        player.Shot("chat-channel");

        player.Click($"{Window}/SystemChat_Btn");
        player.Sees(Str(Texts.ChatChannelJoined, 1));
        player.DoesNotSee(mine);
        player.Click($"{Window}/NormalChat_Btn");
        player.Sees(mine);
        player.Click($"{Window}/ClanChat_Btn");
        player.Sees(Texts.ChatNoClan);
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(ChattingType.Normal, ms_ChattingType);

        player.Click($"{Window}/MoveChannel_Btn");
        player.WaitFor($"{ChannelPopup}/Input_Label");
        player.Sees(Str(Texts.ChatChannelRange, 2));
        player.Type($"{ChannelPopup}/Input_Label", "3");
        player.Click($"{ChannelPopup}/Okay_Btn");
        player.Sees(Str(Texts.ChatChannelInvalid, 2));
        player.Click("FrmPopup/Okay_Btn");
        player.Type($"{ChannelPopup}/Input_Label", " 2 ");
        player.Shot("chat-channel-popup");
        player.Click($"{ChannelPopup}/Okay_Btn");
        player.WaitUntilGone(ChannelPopup);
        player.Sees(Str(Texts.ChatChannelTitle, 2));
        player.Sees(Str(Texts.ChatChannelJoined, 2));
        player.Shot("chat-new-channel");

        player.Click($"{Window}/Close_Btn");
        player.WaitUntilGone(Window);
        Assert.Null(TCPObject.Instance.OnRecieveChat);
        Assert.Null(TCPObject.Instance.OnRecieveChannelChange);
    }
}
