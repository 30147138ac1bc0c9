using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The drone missions, a tab for each kind, with the bonuses of those completed. Nothing is claimed here: a mission
/// completes on its own as the drones grow, and the server only lists the completed ones.
/// </summary>
public sealed class zorGUILogic_DroneMission : WindowLogic
{
    const string RowTemplate = "PF_DroneMission_ListItem";

    /// <summary>The boxes at the top, in their order.</summary>
    static readonly OptionType[] BoxedOptions = [OptionType.Attack, OptionType.Defense, OptionType.HP];

    static readonly Vector2 RowPadding = new(0, 2);

    static readonly Refusal[] Refusals = [Refusal.WrongCharacter];

    public sealed record DroneMissionTabData(Node m_Tab, Node m_TabActive, DroneMissionViewType m_ViewType);

    public sealed record StatBG(Node m_StatBG, Label m_StatLabel, OptionType m_OptionType);

    public sealed record ShowMissionData(zorTableDroneMission.DroneMission m_MissionData, bool m_Complete);

    /// <summary>The bonus of all the completed missions that raise one option. It keeps the sign type of the first.</summary>
    public sealed record BonusTotal(OptionType m_OptionType, int m_Value, int m_SignType);

    List<DroneMissionTabData> m_DroneMissionTabDataList = [];
    List<StatBG> m_StatBGList = [];
    Node m_ScrollView = null!;

    /// <summary>The rows of the tab shown, in their order.</summary>
    public List<ShowMissionData> m_ShowMissionDataList { get; private set; } = [];

    /// <summary>None until the list arrives, so that the answer always builds the first tab.</summary>
    public DroneMissionViewType m_TabViewType { get; private set; }

    protected override string ViewName => "FrmDroneMissionPopup";

    public void DoShow()
    {
        DoInit();
        DoBuild();
        ShowView();
    }

    /// <summary>The rows of one kind: those completed since the window was last closed, then the open, then the rest.</summary>
    public static List<ShowMissionData> MissionsOf(DroneMissionViewType viewType) =>
        [
            .. zorTableDroneMission
                .Instance.GetDroneListByViewType(viewType)
                .Select(row => new ShowMissionData(row, GetDroneMissionCompleteByID(row.m_Id)))
                .OrderByDescending(entry => ms_NewCompleteDroneMissionList.Contains(entry.m_MissionData.m_Id))
                .ThenBy(entry => entry.m_Complete)
                .ThenBy(entry => entry.m_MissionData.m_Sort_id),
        ];

    /// <summary>The bonuses of the completed missions of every kind.</summary>
    public static List<BonusTotal> CompletedBonuses() =>
        [
            .. zorTableDroneMission
                .Instance.m_DroneMission.Where(row => GetDroneMissionCompleteByID(row.m_Id))
                .GroupBy(row => row.m_Option_type)
                .Select(rows => new BonusTotal(rows.Key, rows.Sum(row => row.m_Value), rows.First().m_Sign_type)),
        ];

    protected override void Bind()
    {
        m_DroneMissionTabDataList =
        [
            .. FindNumbered("Tab0{0}")
                .Select(
                    (tab, index) =>
                        new DroneMissionTabData(tab, Find("TabActive", tab), (DroneMissionViewType)(index + 1))
                ),
        ];
        foreach (var tab in m_DroneMissionTabDataList)
            tab.m_Tab.OnClick(() => OnClick_Tab(tab));
        m_StatBGList =
        [
            .. FindNumbered("Stat{0}")
                .Zip(BoxedOptions, (box, option) => new StatBG(box, Find<Label>($"{box.Name}_Label", box), option)),
        ];
        m_ScrollView = Find("Page01_Panel");
        OnClick("Close_Btn", DoHide);
    }

    protected override void OnHidden() => ms_NewCompleteDroneMissionList.Clear();

    void DoInit()
    {
        foreach (var tab in m_DroneMissionTabDataList)
            tab.m_TabActive.SetActive(tab == m_DroneMissionTabDataList[0]);
        m_TabViewType = DroneMissionViewType.None;
        m_ScrollView.DestroyChildren();
        foreach (var box in m_StatBGList)
            box.m_StatLabel.Text = $"{GetStringIdxByOptionType(box.m_OptionType)} + 0";
    }

    void DoBuild()
    {
        Request<HttpResponse.DroneMissionList>(
            reply => HttpNetwork.Instance.Send_DroneMissionList(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_DroneMission,
            Refusals
        );
    }

    void OnResponseEvent_DroneMission(HttpResponse.DroneMissionList answer)
    {
        ms_DroneMissionList = answer.result;
        SetTabType(DroneMissionViewType.Level);
    }

    void OnClick_Tab(DroneMissionTabData clicked)
    {
        foreach (var tab in m_DroneMissionTabDataList)
            tab.m_TabActive.SetActive(tab == clicked);
        SetTabType(clicked.m_ViewType);
    }

    void SetTabType(DroneMissionViewType viewType)
    {
        if (viewType == m_TabViewType)
            return;
        m_TabViewType = viewType;
        SetMissionList();
        ShowMissionList();
    }

    void SetMissionList()
    {
        m_ShowMissionDataList = MissionsOf(m_TabViewType);
        var totals = CompletedBonuses();
        foreach (var box in m_StatBGList)
            if (totals.Find(total => total.m_OptionType == box.m_OptionType) is { } total)
            {
                box.m_StatLabel.Text = DroneFacts.Bonus(total.m_OptionType, total.m_Value, total.m_SignType);
                box.m_StatBG.SetActive(true);
            }
    }

    void ShowMissionList()
    {
        m_ScrollView.DestroyChildren();
        CUIListView.Create(
            m_ScrollView,
            zorGUIResManager.Instance.GetUIRes(RowTemplate),
            () => m_ShowMissionDataList.Count,
            OnUpdateItem_MissionList,
            RowPadding
        );
    }

    void OnUpdateItem_MissionList(int index, Node row)
    {
        var item = row.Get<zorGUI_DroneMission_ListItem>()!;
        item.DoInit();
        item.SetData(m_ShowMissionDataList[index]);
    }
}
