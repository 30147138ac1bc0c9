namespace Dronefall.Client;

// The mail list and the lobby's check for waiting mail.
public partial class zorGlobalData
{
    public static NewCheckState m_NewCheckState_Mail;
    public static List<HttpResponse.MailList.Result> ms_MailList = [];
    public static int m_Send_NewMailIndex;

    static void ClearMail()
    {
        m_NewCheckState_Mail = default;
        ms_MailList.Clear();
        m_Send_NewMailIndex = 0;
    }
}
