/*
 * Takes one beginner's lobby session through a chat line, an unanswered request, a refused one and
 * a raid server that cannot be reached. The steps share a single login and run in order, so each
 * must leave no lock or popup in the way of the next. Server faults are planned before the request
 * that should meet them.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>What the player sees of the servers from the lobby.</summary>
public sealed class ConnectionJourneys(Journey journey, Player player)
{
    const string Lock = "FrmLoadingPopup";

    [Journey]
    public void TheLobbyOutlastsASilentServerARefusalAndADeadRaidServer()
    {
        player.LogInAsBeginner();
        journey.Seconds(7);
        ChatOnTheFirstChannel();
        RetryAfterATimeOut();
        ReachAMaximum();
        FailToReachARaid();
    }

    void ChatOnTheFirstChannel()
    {
        Assert.Equal(1, TCPObject.ms_Channel);
        var heard = "";
        TCPObject.Instance.OnRecieveChat = (_, line) => heard = line.m_Message;
        TCPObject.GetTCPChatting().Send_C_CHAT_NORMAL_REQ("Hello", null);
        journey.Until(() => heard == $"{ms_Nickname} : Hello");
    }

    void RetryAfterATimeOut()
    {
        // Nothing completes this task, so the first request gets no answer; the success below can
        // only come from the retry.
        journey.Servers.Faults.Plan("/user/info", new Fault.Delay(new TaskCompletionSource().Task));
        HttpResponse.UserInfo? answer = null;
        zorMainSystem.ShowLock();
        HttpNetwork.Instance.Send_UserInfo(info => answer = info);
        journey.Seconds(20);
        // Twenty seconds in, the notice must not be up yet; the next line then waits for it.
        player.DoesNotSee(Str(Texts.ConnectionLost));
        player.Sees(Texts.ConnectionLost);
        player.WaitUntilGone(Lock);

        player.ClickText(Str(Texts.ConnectionRetry));
        journey.Until(() => answer != null);
        Assert.Equal(Code.SUCCESS, answer!.Code);
        zorMainSystem.HideLock();
    }

    void ReachAMaximum()
    {
        journey.Servers.Faults.Plan("/user/info", new Fault.Refuse(Code.MAXIMUM_GOLD));
        HttpNetwork.Instance.Send_UserInfo(answer => zorMainSystem.Refused(answer));
        player.Sees(Texts.TooMuchGold);
        // The maximum has its own text, which must replace the general refusal.
        player.DoesNotSee(Str(Texts.RequestRefused));
        player.Click("FrmPopup/Okay_Btn");
    }

    void FailToReachARaid()
    {
        const int ClosedPort = 1;
        journey.Expect("CallBackBeginConnect");
        TCPObject.ResultConnectRaidServer? outcome = null;
        zorMainSystem.ShowLock();
        // Seeing the lock first keeps the later wait from passing before it was ever up.
        player.WaitFor(Lock);
        zorMainSystem.DoConnectRaidServer("127.0.0.1", ClosedPort, (_, result, _) => outcome = result);
        player.WaitUntilGone(Lock);
        // Read without waiting, so the callback must have run by the time the lock lifts.
        Assert.Equal(TCPObject.ResultConnectRaidServer.Fail, outcome);
    }
}
