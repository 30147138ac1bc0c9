/*
 * Shows a dungeon's stages and its member ranking as two list views over lists kept here. DoBuild
 * asks for the members, their answer asks for the clear list, and that second answer builds the
 * stage view and then the ranking, so both lists are filled before either view is made. The
 * dungeon and division are read from ms_ClanRaidType and ms_ClanRaidDivision, which must be set
 * before the screen opens.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// A dungeon's stages in the clan's current division, with the boss's shared health and the clear rewards, beside the
/// members' standing there; the ready button leads to the clan's current stage.
/// </summary>
[Screen(GameState.ClanRaid_List, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu, ScreenStep.ShowTopMenu)]
public sealed class zorGUILogic_RaidClanList : WindowLogic, IScreenWindow
{
    readonly string m_RaidStageListItem = zorGUI_RaidClanList_Stage_ListItem.Template;
    readonly string m_UserRankListItem = zorGUI_RaidClanListDungeonSelect_ListItem.Template;
    Node m_RaidStageScrollView = null!;
    Node m_UserRankScrollView = null!;
    Label m_RaidStageName = null!;
    Button m_RaidStageReady = null!;
    CUIListView? m_StageList;
    CUIListView? m_RankList;

    /// <summary>
    /// The stage rows index into this list, so it is replaced before the view over it is made.
    /// </summary>
    public List<zorTableStage.Stage> m_ClanRaidStageList = [];
    public readonly List<ClanRaidMembers.Result> m_ClanRaidMembers = [];

    protected override string ViewName => "FrmRaidClanList";

    /// <summary>The lock that the build raises comes down at once; the lists arrive without it.</summary>
    public void DoShow()
    {
        ShowView();
        DoBuild();
        zorMainSystem.HideLock();
    }

    public void DoBuild()
    {
        // A title of 0 stands for none, and the label then keeps the text it had.
        if (ClanRaidStage.TitleOf(ms_ClanRaidType) is not 0 and var title)
            m_RaidStageName.Text = Str(title);
        // The answer appends to this list, so without the clearing a second build would show the
        // members twice.
        m_ClanRaidMembers.Clear();
        Request<ClanRaidMembers>(
            reply => HttpNetwork.Instance.Send_ClanRaidMembers(ms_Userinfo.clan_idx, (int)ms_ClanRaidType, reply),
            OnResponseEvent_ClanRaidMembers,
            hold: Hold.LockThrough
        );
    }

    void OnResponseEvent_ClanRaidMembers(ClanRaidMembers answer)
    {
        m_ClanRaidMembers.AddRange(answer.result ?? []);
        // This shared list keeps its earlier rows until the members have arrived; a null result
        // then leaves it empty.
        ms_ClanRaidClearList.Clear();
        Request<ClanRaidClearList>(
            reply => HttpNetwork.Instance.Send_ClanRaidClearList(ms_Userinfo.clan_idx, (int)ms_ClanRaidType, reply),
            OnResponseEvent_ClanRaidClearList
        );
    }

    void OnResponseEvent_ClanRaidClearList(ClanRaidClearList answer)
    {
        ms_ClanRaidClearList.AddRange(answer.result ?? []);
        LoadRaidClanStageList();
    }

    /// <summary>The table gives a division's stages last first; the list opens on its end, the first stage.</summary>
    public void LoadRaidClanStageList()
    {
        m_ClanRaidStageList = zorTableStage.Instance.GetStageListByTypeandDivision(
            ms_ClanRaidType,
            ms_ClanRaidDivision
        );
        // The first build has no view yet, hence the null check. Later builds remove the old view
        // and its rows before a new one is made in the same node, or the rows would pile up.
        m_StageList?.Clear();
        m_RaidStageScrollView.DestroyChildren();
        m_StageList = CUIListView.Create(
            m_RaidStageScrollView,
            zorGUIResManager.Instance.GetUIRes(m_RaidStageListItem),
            OnGetItemCount_ClanRaidStageList,
            OnUpdateItem_ClanRaidStageList,
            new(0, 7)
        );
        // With eight stages the focus goes to index 7, the last row.
        m_StageList.SetFocus(m_ClanRaidStageList.Count - 1);
        LoadRaidClanUserRankList();
    }

    public void LoadRaidClanUserRankList()
    {
        m_RankList?.Clear();
        m_UserRankScrollView.DestroyChildren();
        m_RankList = CUIListView.Create(
            m_UserRankScrollView,
            zorGUIResManager.Instance.GetUIRes(m_UserRankListItem),
            OnGetItemCount_ClanRaidUserRankList,
            OnUpdateItem_ClanRaidUserRankList,
            new(0, 5)
        );
    }

    public int OnGetItemCount_ClanRaidStageList() => m_ClanRaidStageList.Count;

    public void OnUpdateItem_ClanRaidStageList(int index, Node row) =>
        Part<zorGUI_RaidClanList_Stage_ListItem>(row).SetClanRaidStage(m_ClanRaidStageList[index].m_Index);

    /// <summary>
    /// Rows keep the order of the members' answer, as nothing here sorts them.
    /// </summary>
    public int OnGetItemCount_ClanRaidUserRankList() => m_ClanRaidMembers.Count;

    public void OnUpdateItem_ClanRaidUserRankList(int index, Node row) =>
        Part<zorGUI_RaidClanListDungeonSelect_ListItem>(row)
            .SetClanRaidUserRankInfo(ms_ClanRaidDivision, m_ClanRaidMembers[index]);

    /// <summary>
    /// No stage is passed on: the next window finds it from ms_ClanRaidType, ms_ClanRaidDivision
    /// and ms_ClanRaidStageID, which this one leaves as they are.
    /// </summary>
    public void OnClick_Ready() => zorMainSystem.SetGameState(GameState.ClanRaid_InfoPopup, showLoading: true);

    static T Part<T>(Node row)
        where T : ViewPart, new()
    {
        // A row that already has the part gets it back instead of a second one, so the same node
        // can be filled again for another index.
        var part = row.GetOrAdd<T>();
        part.DoInit();
        return part;
    }

    protected override void Bind()
    {
        m_RaidStageScrollView = Find("Panel01");
        m_UserRankScrollView = Find("Panel02");
        m_RaidStageName = Find<Label>("RoomInfo_Label");
        m_RaidStageReady = OnClick("Ready_Btn", OnClick_Ready);
    }
}
