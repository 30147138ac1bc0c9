namespace Dronefall.Client;

public partial class zorMainSystem
{
    public static StartType ms_StartType;

    public enum StartType
    {
        CI,
        ToolActorView,
        ToolPlayOnly,
        ToolReal,
        ToolAUnit,
    }

    public partial class Training_Event_ImageData
    {
        public string m_DownLoadURL = "";
    }

    public static void ShowLock() => Pending.Feature("screen flow", silent: true);

    public static void ShowOKOnlyPopup(OnPopupClickEvent? answer, string title, string message) =>
        Pending.Feature("screen flow", silent: true);

    public static void ShowPopupByErrorCode(HttpRequest.CommandType command, HttpResponse.ResultCodeType code) =>
        Pending.Feature("screen flow", silent: true);

    public static void ShowItemNoticePopup(zorGlobalData.ChattingData line) =>
        Pending.Feature("screen flow", silent: true);

    public static void ShowSimpleEquipPopup() => Pending.Feature("screen flow", silent: true);

    public static void ShowPackage(int packageId, PackageType type) => Pending.Feature("screen flow", silent: true);

    public static void ShowEventMissionClearAlarmPopup(
        zorGUILogic_EventMissionClearAlarmPopup.PopupType type,
        int id
    ) => Pending.Feature("screen flow", silent: true);

    public static void Send_TutorialDone(TutorialGroupState group, Action? done) =>
        Pending.Feature("screen flow", silent: true);

    public async Routine Load_LobbyBannerImage(string url, zorGlobalData.BannerData banner) =>
        Pending.Feature("screen flow", silent: true);

    public async Routine CollectMissionLoadXML() => Pending.Feature("screen flow", silent: true);
}

public partial class zorGUISystem
{
    public static T? Get<T>()
        where T : class => null;
}

public partial class zorGUIResManager
{
    public Atlas? GetGUIAtlas(string name) => null;

    public Texture? GetUIEtcUITex(string name) => null;

    public Texture? GetUICharacterSelTex(string name) => null;
}

public partial class zorGUILogic_TopMenu
{
    public void SetUserMoneyInfo() => Pending.Feature("top menu", silent: true);

    public void SetTicket() => Pending.Feature("top menu", silent: true);

    public void SetMailNew() => Pending.Feature("top menu", silent: true);

    public void LoadAlarmList() => Pending.Feature("top menu", silent: true);

    public void CheckAlarmList() => Pending.Feature("top menu", silent: true);
}

public partial class zorGUILogic_Lobby
{
    public void SetMissionNewMark() => Pending.Feature("lobby", silent: true);

    public void CheckCostumeNewMark() => Pending.Feature("lobby", silent: true);

    public void SetInventoryNewMark() => Pending.Feature("lobby", silent: true);

    public void SetCostuemNewMark(bool on) => Pending.Feature("lobby", silent: true);

    public void SetMenuNewMark(bool on) => Pending.Feature("lobby", silent: true);

    public void SetLottoOpen(bool open) => Pending.Feature("lobby", silent: true);

    public void SetLottoReward(int seasonId) => Pending.Feature("lobby", silent: true);

    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("lobby", silent: true);
}

public partial class zorGUILogic_BattleZone
{
    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);
}

public partial class zorGUILogic_AunitIngame
{
    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);
}

public partial class zorGUILogic_Ingame
{
    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);
}

public partial class zorGUILogic_RaidIngame
{
    public void ShowChatBG(zorGlobalData.RaidChattingData message) => Pending.Feature("raid chat", silent: true);
}

public partial class zorGUILogic_RaidIngameLoading
{
    public void ShowChatBG(zorGlobalData.RaidChattingData message) => Pending.Feature("raid chat", silent: true);
}

public partial class zorGUILogic_RaidUserRoom
{
    public void ShowRaidChatting(zorGlobalData.RaidChattingData message) => Pending.Feature("raid chat", silent: true);
}

public partial class zorGUILogic_TotalRank
{
    public partial class UserItemData { }
}

public partial class zorGUILogic_EventMissionClearAlarmPopup
{
    public enum PopupType
    {
        None,
        MissionAlarm,
        OpenStage,
        DroneMissionAlarm,
    }
}

public partial class zorMoblieOrvelle : Service<zorMoblieOrvelle>
{
    public void Orvelle_PlayerInfo() => Pending.Feature("publisher", silent: true);

    public void Orvelle_GetPushStatus() => Pending.Feature("publisher", silent: true);
}

public partial class zorTracking
{
    public static void tutorial_skip() => Pending.Feature("analytics", silent: true);
}

public partial class zorProjectorManager : Service<zorProjectorManager>
{
    public void TurnProjector(bool on) => Pending.Feature("blob shadows", silent: true);
}

public partial class zorBloomManager : Service<zorBloomManager>
{
    public void OnOffBloom(Quality_Special_Effects effects) => Pending.Feature("bloom", silent: true);
}

public partial class zorGameSystem
{
    public static bool IsTutorialStage() => false;
}

public partial class zorLocalRealGameServer
{
    public static int m_CenterClientID;

    public static int CreateClientID() => Pending.Feature("battle authority", 10000);
}
