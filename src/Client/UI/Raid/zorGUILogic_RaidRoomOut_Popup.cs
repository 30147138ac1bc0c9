using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Warns a member who idles in the raid room, with the seconds left; OK keeps the member in.</summary>
public sealed class zorGUILogic_RaidRoomOut_Popup : WindowLogic
{
    /// <summary>How long the raid server lets a member idle who is not ready.</summary>
    const int IdleLimitSeconds = 60;

    Label m_RemainTime = null!;

    protected override string ViewName => "FrmRaidRoomOut_Popup";

    public void DoShow()
    {
        // The refresh of every frame may already have run in the frame that opens the warning: without this, the
        // warning would first show with no number at all.
        ShowSecondsLeft();
        ShowView();
    }

    /// <summary>The seconds that the warning shows after so long idling.</summary>
    public static int SecondsLeft(float idleSeconds) => Math.Max(0, IdleLimitSeconds - (int)idleSeconds);

    protected override void Bind()
    {
        m_RemainTime = Find<Label>("Main_Label");
        OnClick("Okay_Btn", OnClick_Okay);
    }

    protected override void OnUpdate()
    {
        if (m_Init)
            ShowSecondsLeft();
    }

    void ShowSecondsLeft() => m_RemainTime.Text = $"{SecondsLeft(ms_Raid_NotReadyTime)}";

    void OnClick_Okay()
    {
        if (zorGUISystem.GetWithView<zorGUILogic_RaidUserRoom>() is { } room)
            TCPObject.Instance.OnRaidTimeOutBeforeAlarm = room.OnRaidTimeOutBeforeAlarmEvent;
        RaidLink.SendOrReconnect(Stay, OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ);
        DoHide();
    }

    static void Stay()
    {
        TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
        ms_Raid_NotReadyTime = 0;
    }

    public static void OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => zorMainSystem.WhenConnected(result, error, Stay);
}
