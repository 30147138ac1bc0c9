namespace Dronefall.Client;

// The lobby's refresh of the missions whose reward waits.
public partial class zorGlobalData
{
    public static NewCheckState m_NewCheckState_Mission;
    public static NewCheckState m_NewCheckState_Event;

    /// <summary>
    /// Asks for the account's list and then the character's. Leaving the lobby abandons the check. It asks in the
    /// background, so a window that asks for the same list meanwhile, such as the event board, keeps its own answers.
    /// </summary>
    public static void CheckNew_Mission()
    {
        SetMissionCheckState(NewCheckState.NewCheck_Lobby);
        Trace("Send_MissionListCompleteUnrewared : CheckNew_Mission >>  ");
        AskUnrewardedAside(0, OnResponseEvent_CheckNew_Mission);
    }

    static void AskUnrewardedAside(
        int characterType,
        HttpNetwork.OnResponseEvent<HttpResponse.MissionListCompleteUnrewared> onResponse
    ) => Server.Aside(() => Server.Send_MissionListCompleteUnrewared(characterType, onResponse));

    public static void OnResponseEvent_CheckNew_Mission(HttpResponse.MissionListCompleteUnrewared answer)
    {
        if (!MissionCheckGoesOn(answer))
            return;
        Trace("Send_MissionListCompleteUnrewared : OnResponseEvent_CheckNew_Mission >>  ");
        ms_MissionListCompleteUnrewarded = answer.result;
        AskUnrewardedAside(ms_LastSelect_CharacterID, OnResponseEvent_CheckNew_MissionUnrewarded);
    }

    public static void OnResponseEvent_CheckNew_MissionUnrewarded(HttpResponse.MissionListCompleteUnrewared answer)
    {
        if (!MissionCheckGoesOn(answer))
            return;
        Trace("Send_MissionListCompleteUnreware : OnResponseEvent_CheckNew_MissionUnrewarded >>  ");
        ms_MissionListCompleteUnrewarded.AddRange(answer.result);
        OnCheckNew_MissionFinish();
    }

    public static void OnCheckNew_MissionFinish()
    {
        Trace("OnCheckNew_MissionFinish >>  ");
        SetMissionCheckState(NewCheckState.None);
        if (OpenLobby is not { } lobby)
            return;
        lobby.SetMissionNewMark();
        lobby.CheckCostumeNewMark();
        lobby.SetInventoryNewMark();
    }

    static bool MissionCheckGoesOn(HttpResponse.Response answer)
    {
        if (EndsCheck(answer, OnCheckNew_MissionFinish))
            return false;
        if (!IsInLobby)
            SetMissionCheckState(NewCheckState.None);
        return IsInLobby;
    }

    static void SetMissionCheckState(NewCheckState state) => m_NewCheckState_Mission = m_NewCheckState_Event = state;

    static void ClearMissionCheck()
    {
        m_NewCheckState_Mission = default;
        m_NewCheckState_Event = default;
    }

    /// <summary>The state of one of the checks behind the red dots.</summary>
    public enum NewCheckState
    {
        None,
        NewCheck_Lobby,
        NewCheck_Click,
        NewCheck_Click_Finish,
    }
}
