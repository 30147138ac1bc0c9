/*
 * Looks for waiting mail one mailbox at a time, as a chain of requests. CheckNew_Mail starts at
 * index 0, and the answer handler either asks for the next box or calls OnCheckNew_MailFinish to
 * refresh the top menu. m_Send_NewMailIndex carries the place in the chain from one answer to the
 * next.
 */
namespace Dronefall.Client;

// The mail list and the lobby's check for waiting mail.
public partial class zorGlobalData
{
    public static NewCheckState m_NewCheckState_Mail;
    public static List<HttpResponse.MailList.Result> ms_MailList = [];
    public static int m_Send_NewMailIndex;

    /// <summary>Asks the account's mailbox and then each character's, until one holds mail.</summary>
    public static void CheckNew_Mail()
    {
        m_NewCheckState_Mail = NewCheckState.NewCheck_Lobby;
        m_Send_NewMailIndex = 0;
        // Emptied first, because the handler reads an empty list as no mail found so far.
        ms_MailList.Clear();
        Server.Send_MailList(m_Send_NewMailIndex, OnResponseEvent_CheckNew_MailBelong);
    }

    public static void OnResponseEvent_CheckNew_MailBelong(HttpResponse.MailList answer)
    {
        if (EndsCheck(answer, OnCheckNew_MailFinish))
            return;
        if (!IsInLobby)
        {
            m_NewCheckState_Mail = NewCheckState.None;
            return;
        }
        foreach (var mail in answer.result ?? [])
        {
            // Has to happen before the index moves on below, while it still names the box that was
            // asked.
            mail.m_CharacterType = m_Send_NewMailIndex;
            ms_MailList.Add(mail);
        }
        // If boxes 0 and 1 are empty, box 2 is asked next; mail there ends the chain. Testing
        // before the increment makes Samurai's box the last one.
        if (ms_MailList.Count == 0 && m_Send_NewMailIndex < (int)PCType.Samurai)
            Server.Send_MailList(++m_Send_NewMailIndex, OnResponseEvent_CheckNew_MailBelong);
        else
            OnCheckNew_MailFinish();
    }

    public static void OnCheckNew_MailFinish()
    {
        m_NewCheckState_Mail = NewCheckState.None;
        TopMenu?.SetMailNew();
    }

    static void ClearMail()
    {
        m_NewCheckState_Mail = default;
        ms_MailList.Clear();
        m_Send_NewMailIndex = 0;
    }
}
