namespace Dronefall.Client;

// The lobby's refresh of the missions whose reward waits.
public partial class zorGlobalData
{
    public static NewCheckState m_NewCheckState_Mission;
    public static NewCheckState m_NewCheckState_Event;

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
