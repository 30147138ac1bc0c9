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

public partial class zorMainSystem : Component
{
    public static bool ms_ShutDown;
    public GameState m_GameState;

    public static zorMainSystem Instance => World.Find<zorMainSystem>()!;

    public void HideLock(float delay) => Pending.Feature("waiting lock", silent: true);

    public async Routine ShowOKCancelPopup(
        zorGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent onClick,
        string caption,
        string message,
        string cancelText,
        string okText
    ) => Pending.Feature("popups");
}

public partial class zorGUILogic_PopupOKCancel
{
    public delegate void OnPopupOKCancelClickEvent(zorGUILogic_PopupOKCancel sender, ref bool visible, bool ok);
}

public partial class zorTableTip
{
    public float m_SendHttpCheckTime = 20;

    public static zorTableTip Instance { get; } = new();
}

public partial class zorTableCommon
{
    public int m_ShipGatherMovingTime;
    public int m_ShipArrangeTime;

    public static zorTableCommon Instance { get; } = new();
}
