using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The drone screen: the list of drones, the chosen one's model, and its five pages.</summary>
[Screen(
    GameState.Drone,
    ScreenStep.HideOthersThenShow,
    ScreenStep.LayOutTopMenu,
    ScreenStep.HideLoadingScreen,
    Set = LobbyCommonRes.Drone,
    Projector = nameof(zorProjectorManager.m_DronePos)
)]
public sealed partial class zorGUILogic_Drone : WindowLogic, IScreenWindow
{
    const TutorialGroupState Guide = TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst;

    static readonly string[] PageNames = ["Drone_Info", "Level", "Parts", "Grade", "SKill"];

    /// <summary>A drone group to put first and select at the next opening.</summary>
    public int m_UseDroneIndex;
    public int m_DroneID;

    List<zorTableDrone.Drone> m_DroneSortList = [];
    CUIListView _list = null!;
    Node m_DroneList_ScrollView = null!;
    Node m_Collider = null!;
    Node m_DetailPopup = null!;
    bool m_IsCollider = true;

    protected override string ViewName => "FrmDrone";

    zorTableDrone.Drone Row => DroneFacts.Row(m_DroneID)!;

    HttpResponse.DroneList.Result? Owned => GetDroneInfo(m_DroneID);

    public void DoShow()
    {
        ms_DroneUICurTabType = DroneUITabType.DroneInfo;
        m_FirstMedic = true;
        TutorialCheck();
        DoBuild();
        ShowView();
        zorMainSystem.HideLock();
    }

    public void TutorialPageEvent_Tab1() => SetDroneTabInfo(DroneUITabType.DroneInfo);

    public void TutorialPageEvent_Tab2() => SetDroneTabInfo(DroneUITabType.PartsEnhance);

    public void TutorialPageEvent_Tab3() => SetDroneTabInfo(DroneUITabType.GradeUp);

    public void TutorialPageEvent_Tab4() => SetDroneTabInfo(DroneUITabType.SkillEnhace);

    public void SetSelOffDroneList()
    {
        foreach (var icon in m_DroneList_ScrollView.Children)
            icon.Get<zorGUI_DroneSlot>()?.SetVisibleSelBG(false);
    }

    public void SetDroneVisible(bool isOwned) => Show("DroneLock_Info", !isOwned);

    public async Routine ShowDroneModel(int droneId)
    {
        if (zorLobbyMain.Existing is { } stage)
            await stage.Run(stage.MakePC_Drone(droneId));
    }

    public void SetDroneTabInfo(DroneUITabType tab)
    {
        ms_DroneUICurTabType = tab;
        foreach (var (index, page) in PageNames.Index())
        {
            Show(page, index + 1 == (int)tab);
            Show($"Tab0{index + 1}_Active", index + 1 == (int)tab);
        }
        HideEffects();
        if (tab == DroneUITabType.SkillEnhace)
            m_SelSkillIdx = 0;
        DrawPage();
    }

    protected override void Bind()
    {
        m_DroneList_ScrollView = Find("List_Panel");
        m_Collider = OnTap("Collider", OnClick_AllClear_Collider);
        m_DetailPopup = OnTap("Part 2", OnClick_AllClear_Collider);
        OnTap("DroneDragArea", () => zorLobbyMain.Existing?.DroneTouchMotion())
            .OnDrag((_, delta) => zorLobbyMain.Existing?.RotateDrone(delta.X));
        OnClick("DroneAchievement_Btn", zorMainSystem.ShowDroneMission);
        OnClick("DroneShop_Btn", () => zorMainSystem.SetGameState(GameState.DroneShop, showLoading: true));
        OnClick("Detail_Btn", OnClick_DescPopup);
        OnEach("Tab0{0}_Btn", index => SetDroneTabInfo((DroneUITabType)(index + 1)));
        OnEach("Team_0{0}", OnClick_TeamDrone);
        BindMedics();
        BindGrowth();
    }

    void OnEach(string format, Action<int> handler)
    {
        foreach (var (index, node) in FindNumbered(format).Index())
            node.OnClick(() => handler(index));
    }

    void Show(string name, bool shown) => Find(name).SetActive(shown);

    void Write(string label, string text) => Find<Label>(label).Text = text;

    static void TutorialCheck()
    {
        if (!IsDoneTutorial(Guide))
            zorMainSystem.TutorialCheck(Guide, OnTutoCompleteEvent_TU_F_EquipmentDrone_LobbyFirst1);
        else
            zorGUILogic_DroneShop.OfferPackageAfterDeath();
    }

    static void OnTutoCompleteEvent_TU_F_EquipmentDrone_LobbyFirst1()
    {
        if (!IsDoneTutorial(Guide))
            zorMainSystem.Send_TutorialDone(Guide, zorMainSystem.Instance.GoBackState);
    }

    void DoBuild()
    {
        DroneListSort();
        m_UseDroneIndex = 0;
        var first = m_DroneSortList[0];
        m_DroneID =
            ms_EnhanceDroneID > 0 ? ms_EnhanceDroneID : GetDroneByGroupID(first.m_Group)?.drone_id ?? first.m_Index;
        // Asked for once, by the detail popup that led here. That popup keeps the id through the change of screen,
        // so it is spent here, or every later opening would select it again.
        ms_EnhanceDroneID = 0;
        _list = CUIListView.Create(
            m_DroneList_ScrollView,
            zorGUIResManager.Instance.GetUIRes(zorGUI_DroneSlot.InDroneList),
            () => m_DroneSortList.Count,
            OnUpdateItem_DroneList,
            new(0, -22)
        );
        // The list selects its first entry, and the drone asked for is shown over it: the list's highlight and the lock
        // cover stay the first entry's.
        SetSelOffDroneList();
        _list.GetItem(0)?.Get<zorGUI_DroneSlot>()?.SetVisibleSelBG(true);
        SetDroneVisible(GetDroneInfo(ShownId(m_DroneSortList[0])) is not null);
        SetSelDroneData(m_DroneID);
        SetDroneTabInfo(ms_DroneUICurTabType);
        Start(ShowDroneModel(m_DroneID));
    }

    void DroneListSort() =>
        m_DroneSortList = [
            .. DroneFacts
                .Offers.Select(offer =>
                    zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, offer.m_Item_type_id)
                )
                .Select(id => DroneFacts.Row(id).OrTrace("droneData is null!! : ", id))
                .OfType<zorTableDrone.Drone>()
                .OrderByDescending(row =>
                    (
                        row.m_Group == m_UseDroneIndex,
                        GetDroneByGroupID(row.m_Group) is not null,
                        row.m_Birth,
                        row.m_Index
                    )
                ),
        ];

    static int ShownId(zorTableDrone.Drone row) =>
        GetDroneByGroupID(row.m_Group)?.drone_id ?? zorTableDrone.Instance.GetBirthDroneIDByGroupID(row.m_Group);

    void OnUpdateItem_DroneList(int index, Node item)
    {
        var icon = item.Get<zorGUI_DroneSlot>()!;
        icon.DoShow();
        icon.SetDroneMainList(ShownId(m_DroneSortList[index]), zorGUI_DroneSlot.DroneIconState.DroneList);
        icon.SetVisibleSelBG(icon.m_DroneID == m_DroneID);
    }

    /// <summary>The where-to-get popup of a team member; a team of two or fewer takes no click.</summary>
    void OnClick_TeamDrone(int index)
    {
        var members = zorTableDroneMission.Instance.GetDroneTeamListByID(Row.m_Team);
        if (members.Count > 2)
            zorMainSystem.ShowQuickLinkPopup(
                UserAssetType.Drone,
                zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, members[index])
            );
    }

    void OnClick_DescPopup()
    {
        m_Collider.SetActive(true);
        m_DetailPopup.SetActive(true);
        m_DetailPopup.Get<PositionTween>()!.PlayForward();
    }

    void OnClick_AllClear_Collider()
    {
        if (!m_IsCollider)
            return;
        m_Collider.SetActive(false);
        m_DetailPopup.Get<PositionTween>()!.PlayReverse();
    }
}
