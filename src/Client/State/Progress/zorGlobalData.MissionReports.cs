namespace Dronefall.Client;

// Progress that only the client sees, reported to the server one report at a time.
public partial class zorGlobalData
{
    public static List<SendMissionUpdateData> ms_SaveMissionUpdateDataList = [];

    static (SendMissionUpdateData Report, HttpProtobuf.RequestData Request)? lastSentReport;

    /// <summary>The transport is asked, so an answer that could not be read does not block the buffer for good.</summary>
    static SendMissionUpdateData? ReportInFlight =>
        lastSentReport is var (report, request) && Server.m_Http.IsUnanswered(request) ? report : null;

    /// <summary>
    /// Buffers an amount; nothing is sent. One that comes while its report is in flight starts a new report: added to
    /// that one, it would be counted here on the answer without the server ever having heard of it.
    /// </summary>
    public static void Save_MissionUpdateData(MissionType type, int subType, int amount)
    {
        Trace($"MissionType : {type}\t Count : {amount}");
        if (
            ms_SaveMissionUpdateDataList.Find(report => IsWaiting(report, type) && report.m_SubType == subType) is
            { } waiting
        )
            waiting.m_Count += amount;
        else
            ms_SaveMissionUpdateDataList.Add(
                new()
                {
                    m_MissionType = type,
                    m_SubType = subType,
                    m_Count = amount,
                }
            );
    }

    /// <summary>
    /// Drops the first buffered report of the type, passing over the one in flight: dropped, that one would be counted
    /// by the server alone, and its answer, finding it gone, would send none of the reports behind it.
    /// </summary>
    public static void Remove_MissionUpdateData(MissionType type) =>
        ms_SaveMissionUpdateDataList.RemoveFirst(report => IsWaiting(report, type));

    /// <summary>Sends the oldest report that is of use, and drops those before it. Its answer sends the next.</summary>
    public static void Send_MissionUpdateData()
    {
        while (ReportInFlight is null && ms_SaveMissionUpdateDataList is [var report, ..])
        {
            if (MatchReport(report) is not { } mission)
            {
                ms_SaveMissionUpdateDataList.RemoveAt(0);
                continue;
            }
            report.m_MissionID = mission.m_Id;
            Trace("##############           Send_MissionUpdate");
            var owner = MissionRules.OwnerOf(mission, ms_LastSelect_CharacterID);
            lastSentReport = (
                report,
                Server.Aside(() =>
                    Server.Send_MissionUpdate(owner, mission.m_Id, report.m_Count, OnResponseEvent_MissionUpdate)
                )!
            );
            return;
        }
    }

    /// <summary>
    /// A refused report waits for the next send, unless the server says that its mission is not in progress: kept, it
    /// would be refused again at every send and hold back every report behind it.
    /// </summary>
    public static void OnResponseEvent_MissionUpdate(HttpResponse.MissionUpdate answer)
    {
        var report = lastSentReport?.Report;
        lastSentReport = null;
        if (!Succeeded(answer))
        {
            ShowReportRefusal(answer);
            if (answer.Code != HttpResponse.ResultCodeType.NOT_PROGRESS_MISSION)
                return;
        }
        if (report is null || !ms_SaveMissionUpdateDataList.Remove(report))
            return;
        if (Succeeded(answer) && MissionRow(report.m_MissionID) is { } mission)
            SetMissionDoingValueByViewType(mission.m_Mission_type, mission.m_Mission_sub_type, report.m_Count);
        Send_MissionUpdateData();
    }

    static bool IsWaiting(SendMissionUpdateData report, MissionType type) =>
        report.m_MissionType == type && report != ReportInFlight;

    static zorTableMission.Mission? MatchReport(SendMissionUpdateData report)
    {
        var match = MissionsInProgress()
            .FirstOrDefault(mission =>
                mission.m_Mission_type == report.m_MissionType
                && mission.m_Mission_sub_type == report.m_SubType
                && (
                    mission.m_Complete_type != EventMissionCompleteType.Costume
                    || mission.m_Costume_id == GetEquipCostumeID()
                )
            );
        if (match is null)
            return report.m_MissionID == 0 ? null : MissionRow(report.m_MissionID);
        return MissionRules.IsSingleFeat(report.m_MissionType) && report.m_Count < match.m_Mission_value ? null : match;
    }

    /// <summary>Reports go in the background and raise no lock, so a lock up now is another wait's, which stays.</summary>
    static void ShowReportRefusal(HttpResponse.Response answer)
    {
        if (answer.Code == HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE)
            ShowRefusal(answer, Texts.Error, Texts.WrongCharacter);
        else if (answer.Code == HttpResponse.ResultCodeType.NOT_PROGRESS_MISSION)
            ShowRefusal(answer, Texts.Notice, Texts.MissionNotInProgress);
        else
            TellRefusal(answer);
    }

    static void ClearMissionReports()
    {
        // Fault mended: kept over the restart, progress held back for one account would be reported for whichever
        // account logs in next, and counted towards its missions.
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
