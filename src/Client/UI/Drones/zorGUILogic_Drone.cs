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

    /// <summary>One entry of the drone list: a drone group that the drone shop sells the character, owned or not.</summary>
    public sealed class DroneSort
    {
        /// <summary>The group's id, until the entry is drawn for an owned drone: then that drone's id.</summary>
        public int m_ID;
        public int m_GroupID;

        /// <summary><see cref="Obtained"/> or <see cref="NotObtained"/>.</summary>
        public int m_Obtain;
        public int m_Birth;

        /// <summary>The id of the shop row's drone.</summary>
        public int m_Index;

        /// <summary>The entry that <see cref="m_UseDroneIndex"/> asked for.</summary>
        public bool m_IsUse;
    }

    const int Obtained = 1;
    const int NotObtained = 2;

    readonly List<zorTableDrone.Drone> m_ShopPaidDroneList = [];
    readonly List<DroneSort> m_DroneSortList = [];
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
        InitUI();
        TutorialCheck();
        DoBuild();
        ShowView();
        zorMainSystem.HideLock();
    }

    /// <summary>Every opening starts on the information page, with no mark, frame or effect left up.</summary>
    void InitUI()
    {
        m_IsCollider = true;
        m_Collider.SetActive(false);
        ShowEach("Tab0{0}_NewIcon", false);
        ShowEach("Skill0{0}", false);
        ShowEach("Parts_0{0}_Select", false);
        ShowEach("Parts_0{0}_LevelUp", false);
        ShowEach("Parts_0{0}_FX", false);
        Show("Grade_FX", false);
        ShowEach("Skill_0{0}_Select", false);
        ShowEach("Skill_0{0}_LevelUp", false);
        ShowEach("Skill_0{0}_FX", false);
        ms_DroneUICurTabType = DroneUITabType.DroneInfo;
        m_IsFirst = true;
        ShowEach("Tab0{0}_Btn", true);
        (m_IsClickUse, m_FirstMedic) = (false, true);
        Show("SkillUp01_Btn", true);
        Show("SkillUp02_Btn", true);
    }

    void ShowEach(string format, bool shown) => FindNumbered(format).ForEach(node => node.SetActive(shown));

    public void TutorialPageEvent_Tab1() => SetDroneTabInfo(DroneUITabType.DroneInfo);

    public void TutorialPageEvent_Tab2() => SetDroneTabInfo(DroneUITabType.PartsEnhance);

    public void TutorialPageEvent_Tab3() => SetDroneTabInfo(DroneUITabType.GradeUp);

    public void TutorialPageEvent_Tab4() => SetDroneTabInfo(DroneUITabType.SkillEnhace);

    public void SetSelOffDroneList()
    {
        foreach (var icon in m_DroneList_ScrollView.Children)
            icon.Get<zorGUI_DroneSlot>()?.SetVisibleSelBG(false);
    }

    /// <summary>Lights every list icon of the drone, leaving the others as they are.</summary>
    public void SetSelOnDroneList(int droneId)
    {
        foreach (var icon in ListIcons().Where(icon => icon.m_DroneID == droneId))
            icon.SetVisibleSelBG(true);
    }

    /// <summary>Redraws the list icons that show <paramref name="droneId"/>, now with the selected drone.</summary>
    void RefreshListIcon(int droneId)
    {
        foreach (var icon in ListIcons().Where(icon => icon.m_DroneID == droneId))
        {
            icon.DoShow();
            icon.SetDroneMainList(m_DroneID, zorGUI_DroneSlot.DroneIconState.DroneList);
        }
    }

    /// <summary>Redraws every list icon with the drone it shows.</summary>
    void RefreshListIcons()
    {
        foreach (var icon in ListIcons())
        {
            icon.DoShow();
            icon.SetDroneMainList(icon.m_DroneID, zorGUI_DroneSlot.DroneIconState.DroneList);
        }
    }

    List<zorGUI_DroneSlot> ListIcons() =>
        [.. m_DroneList_ScrollView.Children.Select(child => child.Get<zorGUI_DroneSlot>()).OfType<zorGUI_DroneSlot>()];

    public void SetDroneVisible(bool isOwned) => Show("DroneLock_Info", !isOwned);

    public async Routine ShowDroneModel(int droneId)
    {
        if (zorLobbyMain.Existing is { } stage)
            await stage.Run(stage.MakePC_Drone(droneId));
    }

    /// <summary>Makes a tab current: its marker comes up, its page is drawn and then shown. Another value shows no page.</summary>
    public void SetDroneTabInfo(DroneUITabType tab)
    {
        ms_DroneUICurTabType = tab;
        foreach (var (index, page) in PageNames.Index())
        {
            Show(page, false);
            Show($"Tab0{index + 1}_Active", false);
        }
        if (tab is < DroneUITabType.DroneInfo or > DroneUITabType.SkillEnhace)
            return;
        if (tab == DroneUITabType.PartsEnhance)
            ShowEach("Parts_0{0}_FX", false);
        else if (tab == DroneUITabType.SkillEnhace)
        {
            ShowEach("Skill_0{0}_FX", false);
            m_SelSkillIdx = 0;
        }
        Show($"Tab0{(int)tab}_Active", true);
        DrawPage();
        Show(PageNames[(int)tab - 1], true);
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

    static void OnTutoCompleteEvent_TU_F_EquipmentDrone_LobbyFirst1(zorGUILogic_Tutorial aSender)
    {
        if (!IsDoneTutorial(Guide))
            zorMainSystem.Send_TutorialDone(Guide, CallBack_TutorialDone_TU_F_EquipmentDrone_LobbyFirst);
    }

    static void CallBack_TutorialDone_TU_F_EquipmentDrone_LobbyFirst() => zorMainSystem.Instance.GoBackState();

    public static void OnTutoCompleteEvent_TU_F_EquipmentDrone_LobbyFirst2(zorGUILogic_Tutorial aSender) =>
        zorMainSystem.Instance.GoBackState();

    void DoBuild()
    {
        m_DroneID = 0;
        GetDroneListByShopPaid();
        DroneListSort();
        var candidate = SelectDroneID() is var owned and not 0 ? owned : m_DroneSortList[0].m_Index;
        if (m_UseDroneIndex != 0)
            (candidate, m_UseDroneIndex) = (m_UseDroneIndex, 0);
        if (ms_EnhanceDroneID >= 1)
            candidate = ms_EnhanceDroneID;
        // Asked for once, by the detail popup that led here. That popup keeps the id through the change of screen,
        // as the router hides it before this build and a clear at that hide would leave its enhance button selecting
        // nothing; so it is spent here: left set, every later opening of the screen would select that drone again, a
        // plainly wrong selection.
        ms_EnhanceDroneID = 0;
        m_DroneID = candidate;
        LoadDroneList();
        SetDroneOwn();
        SetSelDroneData(candidate);
        SetDroneTabInfo(ms_DroneUICurTabType);
        Start(ShowDroneModel(candidate));
    }

    /// <summary>The drones that the drone shop sells the character, in the shop's order.</summary>
    void GetDroneListByShopPaid()
    {
        foreach (var offer in DroneFacts.Offers)
        {
            var id = zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, offer.m_Item_type_id);
            if (DroneFacts.Row(id).OrTrace("droneData is null!! : ", id) is { } row)
                m_ShopPaidDroneList.Add(row);
        }
    }

    /// <summary>The entry asked for first, then the owned groups, each part by birth grade and then id, highest first.</summary>
    void DroneListSort()
    {
        m_DroneSortList.Clear();
        m_DroneSortList.AddRange(m_ShopPaidDroneList.Select(EntryOf));
        m_DroneSortList.Sort(InListOrder);
    }

    /// <summary>An entry of a shop row; the entry asked for turns the request into the drone that it selects.</summary>
    DroneSort EntryOf(zorTableDrone.Drone row)
    {
        var entry = new DroneSort
        {
            m_ID = row.m_Group,
            m_GroupID = row.m_Group,
            m_Birth = row.m_Birth,
            m_Index = row.m_Index,
        };
        if (m_UseDroneIndex != 0 && m_UseDroneIndex == row.m_Group && row.IsBirthRow)
            (m_UseDroneIndex, entry.m_IsUse) = (row.m_Index, true);
        var owned = GetDroneByGroupID(row.m_Group);
        entry.m_Obtain = owned is null ? NotObtained : Obtained;
        if (m_UseDroneIndex != 0 && m_UseDroneIndex == entry.m_GroupID)
        {
            if (owned is not null)
                (m_UseDroneIndex, entry.m_IsUse) = (owned.drone_id, true);
            else if (row.IsBirthRow)
                (m_UseDroneIndex, entry.m_IsUse) = (row.m_Index, true);
        }
        return entry;
    }

    static int InListOrder(DroneSort a, DroneSort b) =>
        a.m_IsUse != b.m_IsUse ? (a.m_IsUse ? -1 : 1)
        : a.m_Obtain != b.m_Obtain ? a.m_Obtain.CompareTo(b.m_Obtain)
        : a.m_Birth != b.m_Birth ? b.m_Birth.CompareTo(a.m_Birth)
        : b.m_Index.CompareTo(a.m_Index);

    /// <summary>The owned drone of the first owned entry, 0 when none is owned.</summary>
    int SelectDroneID() =>
        m_DroneSortList
            .Where(entry => entry.m_Obtain == Obtained)
            .Select(entry => GetDroneByGroupID(entry.m_GroupID)?.drone_id ?? 0)
            .FirstOrDefault(id => id != 0);

    /// <summary>Builds the list and clicks its first entry, as a player would.</summary>
    void LoadDroneList()
    {
        BuildList(OnUpdateItem_DroneList, new(0, -22));
        _list.GetItem(0)?.Get<zorGUI_DroneSlot>()?.OnClick_BG();
    }

    int OnGetItemCount_DroneLIst() => m_DroneSortList.Count;

    /// <summary>
    /// For the developer: every drone group by its first birth drone, in the table's order, the owned or not alike.
    /// A tap on an icon lights it and shows its model; nothing is selected for growth.
    /// </summary>
    public void Editor_ShowAllDrone()
    {
        m_DroneSortList.Clear();
        m_DroneSortList.AddRange(
            zorTableDrone
                .Instance.GetDroneGroupList()
                .Select(row => new DroneSort
                {
                    m_ID = row.m_Group,
                    m_GroupID = row.m_Group,
                    m_Birth = row.m_Birth,
                    m_Index = row.m_Index,
                })
        );
        BuildList(OnUpdateItem_Editor_DroneList, new(4, 0));
    }

    /// <summary>A list view over the entries in place of whatever the scroll view held, shown from its top.</summary>
    void BuildList(Action<int, Node> fill, Vector2 padding)
    {
        m_DroneList_ScrollView.DestroyChildren();
        _list = CUIListView.Create(
            m_DroneList_ScrollView,
            zorGUIResManager.Instance.GetUIRes(zorGUI_DroneSlot.InDroneList),
            OnGetItemCount_DroneLIst,
            fill,
            padding
        );
        m_DroneList_ScrollView.Get<ScrollView>()?.ResetPosition();
    }

    void OnUpdateItem_Editor_DroneList(int index, Node item)
    {
        var entry = m_DroneSortList[index];
        var icon = item.Get<zorGUI_DroneSlot>()!;
        icon.DoShow();
        icon.SetDroneMainList(entry.m_ID, zorGUI_DroneSlot.DroneIconState.DroneList_Editor);
        icon.SetVisibleSelBG(m_DroneID == entry.m_ID);
    }

    public void SetDroneOwn() => SetDroneVisible(GetDroneInfo(m_DroneID) is not null);

    void OnUpdateItem_DroneList(int index, Node item)
    {
        var entry = m_DroneSortList[index];
        var icon = item.Get<zorGUI_DroneSlot>()!;
        icon.DoShow();
        if (GetDroneByGroupID(entry.m_GroupID) is { } owned)
        {
            entry.m_ID = owned.drone_id;
            icon.SetDroneMainList(entry.m_ID, zorGUI_DroneSlot.DroneIconState.DroneList);
        }
        else
            icon.SetDroneMainList(
                zorTableDrone.Instance.GetBirthDroneIDByGroupID(entry.m_GroupID),
                zorGUI_DroneSlot.DroneIconState.DroneList
            );
        icon.SetVisibleSelBG(m_DroneID == entry.m_ID);
    }

    /// <summary>The where-to-get popup of a team member; a team of two or fewer takes no click.</summary>
    void OnClick_TeamDrone(int index)
    {
        var members = zorTableDroneMission.Instance.GetDroneTeamListByID(m_DroneTeamID);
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
