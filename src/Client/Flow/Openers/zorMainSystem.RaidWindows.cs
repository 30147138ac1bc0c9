/*
 * Puts up the raid windows: main popup, clan raid creation, invitations, ready alarm, leaving a
 * room and failure. Each goes through Open to the window's DoShow, and only the incoming
 * invitation depends on the current state.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowRaidMainPopup() => Open<zorGUILogic_RaidMainPopup>(window => window.DoShow());

    public static void ShowRaidClanCreat(StageType clanRaidType) =>
        Open<zorGUILogic_RaidClanCreat>(window => window.DoShow(clanRaidType));

    public static void ShowRaidInvite_Popup() => Open<zorGUILogic_RaidInvite_Popup>(window => window.DoShow());

    public static void ShowRaidFreindInvite_Popup() =>
        Open<zorGUILogic_RaidFreindInvite_Popup>(window => window.DoShow());

    public static void ShowRaidReadyAlarm() => Open<zorGUILogic_RaidReadyAlarm>(window => window.DoShow());

    public static void ShowRaidRoomOut_Popup() => Open<zorGUILogic_RaidRoomOut_Popup>(window => window.DoShow());

    public static void ShowRaidInviteTopPopup()
    {
        // The current state decides whether an invitation may interrupt. One held back is not
        // queued here, so it appears only if this is called again.
        if (!CurrentState.HoldsBackRaidInvitations())
            Open<zorGUILogic_RaidInviteTopPopup>(window => window.DoShow());
    }

    public static void ShowRaidResultFail() => Open<zorGUILogic_RaidResult_Fail_Popup>(window => window.DoShow());
}
