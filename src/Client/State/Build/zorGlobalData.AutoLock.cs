namespace Dronefall.Client;

// Locks each new rare piece, one request at a time.
public partial class zorGlobalData
{
    public static List<SendTolvarEquipInfo> ms_SendTolvarEquipInfo = [];

    public static void SendTolvarEquipLock()
    {
        if (ms_SendTolvarEquipInfo is not [{ m_SendTolvarEquipState: not SendTolvarEquipState.Sending } next, ..])
            return;
        next.m_SendTolvarEquipState = SendTolvarEquipState.Sending;
        ShowLock();
        Server.Send_EquipmentLock(ms_LastSelect_CharacterID, next.m_EquipIdx, 1, OnResponseEvent_TolvarEquipmentLock);
    }

    /// <summary>A refused piece stays unlocked, and the queue goes on.</summary>
    public static void OnResponseEvent_TolvarEquipmentLock(HANDLER)
    {
        if (command != HttpRequest.CommandType.EquipmentLock)
            return;
        if (!response.Succeeded)
            ShowLockRefusal(command, response);
        if (ms_SendTolvarEquipInfo is [var answered, ..])
        {
            if (response.Succeeded && GetEquipInfoByIdx(answered.m_EquipIdx) is { } equipment)
                equipment.locked = 1;
            ms_SendTolvarEquipInfo.RemoveAt(0);
            SendTolvarEquipLock();
        }
        HideLock();
    }

    static void ShowLockRefusal(HttpRequest.CommandType command, HttpResponse.Response response)
    {
        if (response.Code == HttpResponse.ResultCodeType.NOT_EQUIP_EXPEQUIPMENT)
            ShowRefusal(command, response, Texts._10003, Texts._11097);
        else if (response.Code == HttpResponse.ResultCodeType.NONE_EQUIPMENT)
            ShowRefusal(command, response, Texts._10002, Texts._10578);
        else
            ShowRefusal(command, response);
    }

    static void ClearAutoLock()
    {
        ms_SendTolvarEquipInfo.Clear();
    }

public enum SendTolvarEquipState
{
None,
Regist,
Sending,
Finish,
}

/// <summary>A piece in the lock queue.</summary>
public sealed class SendTolvarEquipInfo
{
public string m_EquipIdx = "";
public SendTolvarEquipState m_SendTolvarEquipState;
}
}
