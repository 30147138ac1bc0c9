/*
 * Shows one tab and loads its page into the board that owns it. Each of the three Set methods
 * stores the tab's kind and data, writes the captions and opens the tab at once if its id is the
 * first one. A tap clears the look of the board's tabs, lights this one and then loads.
 * LoadContent chooses the board and the page by m_TabStateType. Access-time tabs load on a tap
 * only after the chat connection is up, through a callback slot shared on TCPObject.
 */
using static Dronefall.Client.zorGlobalData;
using Kind = Dronefall.Client.zorGameDefines.EventMissionCompleteType;

namespace Dronefall.Client;

/// <summary>A tab of the event board or of the package board.</summary>
public sealed class zorGUI_Tab_ListItem : ViewPart
{
    public const string Template = "PF_Tab_ListItem";

    Label m_TabTitle = null!;
    Label m_ActiveTitle = null!;
    Label m_TitleDay = null!;
    Label m_ActiveDay = null!;
    Node m_Active = null!;
    Node m_NewIcon = null!;
    TabStateType m_TabStateType;
    /// <summary>
    /// Only the data that belongs to m_TabStateType is set; the lists of the other kinds stay null,
    /// so test the kind before reading them.
    /// </summary>
    HttpResponse.ShopPackageList.Result m_Packagelist = null!;
    HttpResponse.EventMissionList.Result m_EventMission = null!;
    Kind m_EventMissionCompleteType;
    int m_PackageID;

    public enum TabStateType
    {
        None,
        Package,
        Event,
        ShopPackage,
    }

    static zorGUILogic_Event? EventMission => zorGUISystem.GetWithView<zorGUILogic_Event>();

    static zorGUILogic_PackageSeminal? Package => zorGUISystem.GetWithView<zorGUILogic_PackageSeminal>();

    public void SetEventTab(HttpResponse.EventMissionList.Result running, int firstId, Kind kind)
    {
        (m_TabStateType, m_EventMission, m_EventMissionCompleteType) = (TabStateType.Event, running, kind);
        // An event without a table row gets an empty title, and the null time hides both day
        // labels.
        Caption(zorTableMissionEvent.Instance.GetMissionEventByGroupID(running.group_id)?.GetSet_View_name(), null);
        OpenIf(running.group_id == firstId);
        CheckEventTabNewIcon(running.group_id);
    }

    public void SetPackageTab(HttpResponse.ShopPackageList.Result package, int packageId, int firstId)
    {
        (m_TabStateType, m_Packagelist) = (TabStateType.Package, package);
        // A step package takes its title from the step on offer, while its time left and the
        // choice of the first tab go by the package's own id.
        var offered = package.m_PackageType == PackageType.Step ? StepOnOffer(package) : packageId;
        CaptionPackage(offered, packageId, countsToday: true);
        OpenIf(packageId == firstId);
    }

    public void SetShopPackageTab(int packageId, int firstId)
    {
        (m_TabStateType, m_PackageID) = (TabStateType.ShopPackage, packageId);
        CaptionPackage(packageId, packageId, countsToday: false);
        OpenIf(packageId == firstId);
    }

    /// <summary>
    /// Needs SetEventTab to have run, as the group is read from m_EventMission. Another group's id
    /// changes nothing; for its own, one claimable mission is enough to show the mark.
    /// </summary>
    public void CheckEventTabNewIcon(int groupId)
    {
        if (groupId == m_EventMission.group_id)
            m_NewIcon.SetActive(zorTableMissionEvent.Instance.GetMissionIDByGroupID(groupId).Exists(CanBeClaimed));
    }

    /// <summary>Clears the selected look of every tab of the event board, before this one takes it.</summary>
    public void SelectEventTab() => EventMission?.SetOffSelectTab();

    public void SetActiveSelectEvent(bool active) => m_Active.SetActive(active);

    /// <summary>Clears the selected look of every tab of the package board, before this one takes it.</summary>
    public void SelectPackageTab() => Package?.SetOffSelectTab();

    public void SetActiveSelectPackage(bool active) => m_Active.SetActive(active);

    protected override void Bind()
    {
        m_TabTitle = Find<Label>("Package_Title");
        m_ActiveTitle = Find<Label>("Select_Title");
        m_TitleDay = Find<Label>("Package_Day");
        m_ActiveDay = Find<Label>("Select_Day");
        m_Active = Find("TabActive");
        m_NewIcon = Find("NewIcon");
        Node.OnClick(OnClick_Tab);
        Node.SetActive(true);
    }

    /// <summary>The first step not yet bought, or the last.</summary>
    static int StepOnOffer(HttpResponse.ShopPackageList.Result package)
    {
        if (package.detail_list is not { Count: > 0 } steps)
            return 0;
        // The order matters because the number of steps bought serves as an index below. The sort
        // rearranges the list inside the response itself.
        steps.Sort((a, b) => a.package_order.CompareTo(b.package_order));
        var bought = steps.Count(step => GetPackagePurchasedByID(step.package_id) is not null);
        // With three steps and one bought this is index 1, the second step. With all three bought,
        // the smaller of 3 and 2 keeps it on the last.
        return steps[Math.Min(bought, steps.Count - 1)].package_id;
    }

    /// <summary>
    /// Below one day the hours are shown. With 4 days left the label says 5 when today counts and 4
    /// when it does not.
    /// </summary>
    static string TimeLeft(int packageId, bool countsToday)
    {
        GetShopPackageMontlyRemainDay(packageId, out var days, out var hours);
        return days < 1
            ? Str(Texts.PackageHoursLeft, hours)
            : Str(Texts.PackageDaysLeft, countsToday ? days + 1 : days);
    }

    /// <summary>
    /// The access-time check takes no mission id, so it answers alike for each mission of the
    /// group. A kind that is not listed never shows the mark.
    /// </summary>
    bool CanBeClaimed(int missionId) =>
        m_EventMissionCompleteType switch
        {
            Kind.Accumulate => SetAccumulateNewMark(),
            Kind.Link or Kind.EventDaily or Kind.CashPayment => GetEventMissionUnrewared(missionId),
            Kind.Change => GetEventMissionUnrewared_ChangeEvent(missionId),
            _ => false,
        };

    /// <summary>
    /// The title comes from the row of shopId, the monthly limit and time left from packageId.
    /// Without a row the title is empty and no time is shown.
    /// </summary>
    void CaptionPackage(int shopId, int packageId, bool countsToday)
    {
        var row = zorTableShopPaid.Instance.GetShopPaidDataByShopID(shopId).OrLog("ShopPaid is Null! : ", packageId);
        var isRunning = row?.m_Item_type == UserAssetType.Package_Monthly && !GetShopPackageMontlyLimit(packageId);
        Caption(row?.GetShop_name(), isRunning ? TimeLeft(packageId, countsToday) : null);
        m_NewIcon.SetActive(false);
    }

    void Caption(string? title, string? timeLeft)
    {
        // The plain and the selected labels get the same text, so switching the look needs no new
        // caption.
        m_TabTitle.Text = m_ActiveTitle.Text = title ?? "";
        m_TitleDay.Text = m_ActiveDay.Text = timeLeft ?? "";
        m_TitleDay.SetShown(timeLeft is not null);
        m_ActiveDay.SetShown(timeLeft is not null);
    }

    /// <summary>
    /// Other tabs are not cleared here, so firstId should match a single tab.
    /// </summary>
    void OpenIf(bool isFirst)
    {
        m_Active.SetActive(isFirst);
        if (isFirst)
            LoadContent();
    }

    void LoadContent()
    {
        if (m_TabStateType == TabStateType.Event)
            EventMission?.LoadEventMissionInfo(m_EventMission);
        else if (m_TabStateType == TabStateType.Package)
            Package?.LoadPackageInfo(m_Packagelist);
        else if (m_TabStateType == TabStateType.ShopPackage)
            Package?.LoadShopPackageInfo(m_PackageID);
    }

    void OnClick_Tab()
    {
        // A tab that no Set method has filled ignores taps.
        if (m_TabStateType == TabStateType.None)
            return;
        if (m_TabStateType == TabStateType.Event)
            SelectEventTab();
        else
            SelectPackageTab();
        // Comes after the clearing, which covers this tab too, and before the load, because the
        // chat callback loads only for a tab that is lit.
        m_Active.SetActive(true);
        if (m_EventMissionCompleteType == Kind.Accumulate)
            LoadOnceChatIsUp();
        else
            LoadContent();
    }

    void LoadOnceChatIsUp()
    {
        var link = TCPObject.Instance;
        if (link.m_TCPChatting.ConnectCheck(reconnect: false))
        {
            OnChattingConnectCompleteEvent();
            return;
        }
        // The callback is stored before connecting so that it is in place when the connection
        // completes. The slot holds one callback, so a later tab's replaces this one.
        link.m_OnChattingConnectCompleteEvent = OnChattingConnectCompleteEvent;
        link.ConnectToAnyChattingServer();
    }

    void OnChattingConnectCompleteEvent()
    {
        // A tab left or unselected while the chat logged in would load over the page of the tab now chosen.
        if (this.IsAlive() && m_Active.Active)
            LoadContent();
        // Emptied whether or not the page was loaded, so that a later connection does not load it
        // again.
        TCPObject.Instance.m_OnChattingConnectCompleteEvent = null;
    }
}
