/*
 * Lists the collection missions and shows the picture that one of them unlocks. DoShow fetches the
 * missions first, because both the rows and the count are drawn from that list. After a claim, a
 * row calls back to refresh the count and the state of its fellow rows, without rebuilding the
 * list.
 */
namespace Dronefall.Client;

/// <summary>The collection: missions that each unlock a movie or a picture.</summary>
public sealed class zorGUILogic_MissionCollectionPopup : WindowLogic
{
    static readonly Vector2 RowPadding = new(0, 5);

    Node m_Panel = null!;
    Label m_CollectdCount = null!;
    Node m_RewardWindow = null!;
    Picture m_RewardImage = null!;
    Node m_RewardCollider = null!;
    List<zorTableMission.Mission> m_CollectMissionList = [];

    protected override string ViewName => "FrmMissionCollectionPopup";

    public void DoShow()
    {
        m_CollectMissionList = zorTableMission.Instance.GetMissionListByViewType(MissionViewType.Collection);
        LoadMissionList();
        SetClearMissionCount();
        ShowView();
    }

    public void SetClearMissionCount()
    {
        // The rewarded list holds ids of other missions too, so only those found in the collection
        // count. Two such ids among five collection missions give "2/5".
        var collected = zorGlobalData.ms_MissionListCompleteRewarded.Count(id =>
            m_CollectMissionList.Exists(mission => mission.m_Id == id)
        );
        m_CollectdCount.Text = $"{collected}/{m_CollectMissionList.Count}";
    }

    /// <summary>
    /// Inactive rows are included in the search; a row hidden for want of collection data returns
    /// at once from the call.
    /// </summary>
    public void SetCollectionMissionListByNextMission() =>
        m_Panel
            .GetAllBelow<zorGUI_Collection_ListItem>(includeInactive: true)
            .ForEach(row => row.SetCollectionMissionState());

    public void ShowReward(zorMainSystem.Mission_Collection_Data entry)
    {
        // Rewards of another type leave the window closed; a row plays its movies without coming
        // through here.
        if (entry.m_RewardType != zorMainSystem.CollectMissionRewardType.Image)
            return;
        entry.m_RewardImage.Load(m_RewardImage);
        m_RewardWindow.SetActive(true);
    }

    protected override void Bind()
    {
        m_Panel = Find("Panel");
        m_CollectdCount = Find<Label>("CollectedCount_Label");
        m_RewardWindow = Find("RewardWindow");
        m_RewardImage = Find<Picture>("Reward_Image");
        m_RewardCollider = OnTap("HideCollider", OnClick_RewardWindowHide);
        OnClick("Close_Btn", DoHide);
    }

    protected override void OnUpdate() => ContinueOnReturn(m_RewardCollider);

    void LoadMissionList()
    {
        m_Panel.DestroyChildren();
        CUIListView.Create(
            m_Panel,
            zorGUIResManager.Instance.GetUIRes("PF_Collection_ListItem"),
            () => m_CollectMissionList.Count,
            OnUpdateItem_ListItem,
            RowPadding
        );
    }

    void OnUpdateItem_ListItem(int index, Node node)
    {
        var row = node.Get<zorGUI_Collection_ListItem>()!;
        row.DoInit();
        row.SetData(m_CollectMissionList[index]);
    }

    void OnClick_RewardWindowHide() => m_RewardWindow.SetActive(false);
}
