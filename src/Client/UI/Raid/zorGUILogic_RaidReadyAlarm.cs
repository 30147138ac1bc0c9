using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// A start countdown of three seconds, after which the room's leader tells the raid server to begin loading. Nothing
/// opens it: every member answers the start notice itself.
/// </summary>
public sealed class zorGUILogic_RaidReadyAlarm : WindowLogic
{
    const int FirstSecond = 3;

    Label m_ReadySecond = null!;
    public int m_SecondTime = FirstSecond;

    protected override string ViewName => "FrmRaidReadyAlarmPopup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    /// <summary>A second showing restarts the tick, not the count.</summary>
    public void DoBuild()
    {
        m_ReadySecond.Text = $"{m_SecondTime}";
        CancelCalls(nameof(UpdateSecond));
        CallAfter(1, UpdateSecond, repeatEvery: 1);
    }

    protected override void Bind() => m_ReadySecond = Find<Label>("Time_Label");

    void UpdateSecond()
    {
        var shown = m_SecondTime--;
        if (shown > 0)
        {
            DoBuild();
            return;
        }
        CancelCalls(nameof(UpdateSecond));
        m_SecondTime = FirstSecond;
        DoHide();
        if (ms_UserIdx == ms_Raid_LeaderIdx)
            RaidLink.SendOrReconnect(SendLoadingDone, OnDoConnectRaidServerEvent_R_PLAY_LOADING_DONE_REQ);
    }

    static void SendLoadingDone() => RaidLink.SendLocked(() => TCPObject.GetTCPRaid().Send_R_PLAY_LOADING_DONE_REQ());

    public static void OnDoConnectRaidServerEvent_R_PLAY_LOADING_DONE_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => zorMainSystem.WhenConnected(result, error, SendLoadingDone);
}
