namespace Dronefall.Client;

// Progress that only the client sees, reported to the server one report at a time.
public partial class zorGlobalData
{
    public static List<SendMissionUpdateData> ms_SaveMissionUpdateDataList = [];

    static void ClearMissionReports()
    {
        ms_SaveMissionUpdateDataList.Clear();
    }

/// <summary>One buffered report; its mission is 0 until it has been matched.</summary>
public sealed class SendMissionUpdateData
{
public MissionType m_MissionType;
public int m_SubType;
public int m_Count;
public int m_MissionID;
}
}
