namespace Dronefall.Client;

public partial class zorGlobalData
{
    public static bool ms_WriteLog;
    public static ulong ms_UserIdx;
    public static string ms_server_URL = "";

    public static string Str(int number) => Pending.Feature("texts", "");

    public static DateTime GetServerNowTime() => Pending.Feature("server time", Clock.Now);

    public sealed partial class DroneMedic
    {
        public int id;
        public int amount;
    }
}

public partial class zorMainSystem : Service<zorMainSystem>
{
    public static bool ms_ShutDown;
    public GameState m_GameState;

    public static void HideLock(float delay = 0) => Pending.Feature("waiting lock", silent: true);

    public static void ShowOKCancelPopup(
        OnPopupClickEvent? answer,
        string title,
        string message,
        string cancelCaption,
        string okCaption
    ) => Pending.Feature("popups");
}

public delegate void OnPopupClickEvent(bool ok);
