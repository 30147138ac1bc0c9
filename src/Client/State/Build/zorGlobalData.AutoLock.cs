namespace Dronefall.Client;

// Locks each new rare piece, one request at a time.
public partial class zorGlobalData
{
    public static List<SendTolvarEquipInfo> ms_SendTolvarEquipInfo = [];

    public static void SendTolvarEquipLock()
    {
        if (
            ms_SendTolvarEquipInfo is not [var next, ..]
            || ms_SendTolvarEquipInfo.Exists(queued => queued.m_SendTolvarEquipState == SendTolvarEquipState.Sending)
        )
            return;
        next.m_SendTolvarEquipState = SendTolvarEquipState.Sending;
        zorMainSystem.Request<HttpResponse.EquipmentLock>(
            reply => Server.Send_EquipmentLock(ms_LastSelect_CharacterID, next.m_EquipIdx, 1, reply),
            OnResponseEvent_TolvarEquipmentLock,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>A refused piece stays unlocked and at the head of the queue, which then sends nothing more.</summary>
    public static void OnResponseEvent_TolvarEquipmentLock(HttpResponse.EquipmentLock answer)
    {
        if (!Succeeded(answer))
            ShowLockRefusal(answer);
        // A mirror cleared while the request was out leaves no front entry to take: reading one would throw.
        else if (ms_SendTolvarEquipInfo is [var answered, ..])
        {
            if (GetEquipInfoByIdx(answered.m_EquipIdx) is { } equipment)
                equipment.locked = 1;
            ms_SendTolvarEquipInfo.RemoveAt(0);
            SendTolvarEquipLock();
        }
        zorMainSystem.HideLock();
    }

    static void ShowLockRefusal(HttpResponse.Response answer)
    {
        if (answer.Code == HttpResponse.ResultCodeType.NOT_EQUIP_EXPEQUIPMENT)
            ShowRefusal(answer, Texts.Notice, Texts.ExpEquipmentNotUsable);
        else if (answer.Code == HttpResponse.ResultCodeType.NONE_EQUIPMENT)
            ShowRefusal(answer, Texts.Error, Texts.EquipmentNotFound);
        else
            ShowRefusal(answer);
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
