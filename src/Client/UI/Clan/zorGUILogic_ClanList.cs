/*
 * Runs the window in which a player without a clan looks for one. DoShow resets the view and
 * starts LoadAll, which checks the account, fetches the player's applications and leave time, and
 * ends in LoadJoinList. Join, search and ranking results are kept in shared global lists, and
 * SetClanListItem turns the wanted one into rows through LoadClanListByTabType, which also lifts
 * the screen lock. m_ClanListType names the list in use and must be set before a load starts,
 * because routines compare it after waiting for the server.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Where a player without a clan finds one: clans to join, a search, the ranking, and the founding form.</summary>
public sealed partial class zorGUILogic_ClanList : WindowLogic
{
    /// <summary>
    /// The values index m_ClanTabActive and m_ClanTabPage and are cast from a tab button's place,
    /// so their order has to match the numbered nodes in the view.
    /// </summary>
    public enum ClanListTabType
    {
        Join,
        Ranking,
        Create,
    }

    /// <summary>
    /// Join and search results share one panel, while the ranking has its own, so switching between
    /// the first two means rebuilding the same rows.
    /// </summary>
    public enum ClanListType
    {
        JoinList,
        RankingList,
        SearchList,
    }

    /// <summary>
    /// Bind casts a sort button's place plus one to this type, so Apply, the order used on opening,
    /// has no button and must stay first.
    /// </summary>
    public enum ClanArrayType
    {
        Apply,
        Ranking,
        Info,
        RankPoint,
        JoinType,
    }

    const float RefreshCoolDown = 2;
    static readonly Vector2 RowPadding = new(0, 5);
    static readonly Refusal NoUser = new(ResultCodeType.NONE_USERINFO, Texts.AccountNotFound);
    static readonly Refusal AlreadyRegistered = Refusal.Notice(
        ResultCodeType.ALREADY_CLAN_REGISTER,
        Texts.ClanAlreadyRegistered
    );
    static readonly Refusal NoClan = new(ResultCodeType.NONE_CLAN_INFO, Texts.ClanNotFound);

    static readonly Refusal[] SearchRefusals =
    [
        Refusal.Notice(ResultCodeType.CLAN_NAME_LENGTH, Texts.ClanNameLength),
        Refusal.Notice(ResultCodeType.ERROR_CLAN_NAME, Texts.ClanWordsRefused),
    ];

    readonly string m_ClanListItem = "PF_ClanList_ListItem";
    List<Node> m_ClanTabActive = [];
    List<Node> m_ClanTabPage = [];
    ScrollView m_ClanListPanel = null!;
    ScrollView m_ClanRankPanel = null!;
    Node m_Bottom = null!;
    TextInput m_ClanSearchName = null!;
    Node m_SearchAtive = null!;
    CUIListView? m_ListView;

    public ClanListTabType m_ClanListTabType;
    public ClanListType m_ClanListType;
    public ClanArrayType m_ClanArrayType;
    /// <summary>
    /// A press flips its flag before sorting. The rank flag starts true, so the first press makes
    /// it false and puts rank 1 on top; the others start false, so their first press puts the
    /// larger member count or weekly contribution first. DoBuild leaves the flags as they were.
    /// </summary>
    bool m_RankBool = true;
    bool m_InfoBool;
    bool m_RankPointBool;
    bool m_JoinBool;
    /// <summary>
    /// True for the two seconds after a list answer; OnClick_ClanRefresh then shows a notice
    /// instead of sending a request.
    /// </summary>
    bool m_RefreshClick;
    /// <summary>
    /// Sent with the join list request and replaced by the offset in the answer, so a refresh
    /// carries on from where the server left off.
    /// </summary>
    int m_ClanOffset;

    protected override string ViewName => "FrmClanListPopup";

    /// <summary>
    /// InitUI has to come first: it switches all tab marks and pages off, and DoBuild then opens
    /// the join tab.
    /// </summary>
    public void DoShow()
    {
        InitUI();
        DoBuild();
        ShowView();
    }

    public void InitUI()
    {
        foreach (var mark in m_ClanTabActive.Concat(m_ClanTabPage))
            mark.SetActive(false);
        m_Bottom.SetActive(true);
        m_ClanName.Value = m_ClanNotice.Value = m_ClanSearchName.Value = "";
    }

    /// <summary>
    /// Going back to the Apply key means the first join list shows clans already applied to at the
    /// top, whatever key was pressed during an earlier visit.
    /// </summary>
    public void DoBuild()
    {
        (m_ClanListTabType, m_ClanListType, m_ClanArrayType) = (
            ClanListTabType.Join,
            ClanListType.JoinList,
            ClanArrayType.Apply
        );
        OpenTab(ClanListTabType.Join);
        m_SearchAtive.SetActive(true);
        zorMainSystem.RunLocked(LoadAll(), Hold.LockThrough);
    }

    /// <summary>With applications out, the account is read again first: one may have been accepted meanwhile.</summary>
    async Routine LoadAll()
    {
        var server = HttpNetwork.Instance;
        // The list still holds the applications of the previous load. When it is empty, no
        // acceptance can be pending from it and the extra request is saved.
        if (ms_ClanRegisterList.Count > 0)
        {
            var user = await zorMainSystem.Ask<UserInfo>(server.Send_UserInfo);
            if (zorMainSystem.Refused(user, NoUser))
                return;
            ms_Userinfo = user.result;
            // LoadJoinList sends this character with its request, so it is brought up to date
            // before that call.
            ms_LastSelect_CharacterID = user.result.selected_character;
            // A clan index other than 0 means the player is now a member, so the window gives way
            // to the clan's home screen and the remaining requests are dropped.
            if (ms_Userinfo.clan_idx != 0)
            {
                zorMainSystem.SetGameState(GameState.ClanMain, showLoading: true);
                DoHide();
                return;
            }
        }
        var applied = await zorMainSystem.Ask<ClanRegisterList>(server.Send_ClanRegisterList);
        if (zorMainSystem.Refused(applied))
            return;
        // Emptied only after an accepted answer, so a refusal keeps the earlier applications; a
        // null result counts as none.
        ms_ClanRegisterList.Clear();
        ms_ClanRegisterList.AddRange(applied.result ?? []);
        var left = await zorMainSystem.Ask<ClanLeavetime>(server.Send_ClanLeavetime);
        if (zorMainSystem.Refused(left))
            return;
        ms_ClanLeaveTime = left.result ?? "";
        await LoadJoinList();
    }

    /// <summary>
    /// Serves both the opening and a refresh. A null result is logged and leaves the page unbuilt,
    /// whereas an empty one builds a page without rows. Either way the cool-down starts; after a
    /// refusal it does not.
    /// </summary>
    async Routine LoadJoinList()
    {
        var answer = await zorMainSystem.Ask<ClanSearchList>(reply =>
            HttpNetwork.Instance.Send_ClanSearchList(ms_LastSelect_CharacterID, m_ClanOffset, reply)
        );
        if (zorMainSystem.Refused(answer, AlreadyRegistered))
            return;
        ms_ClanJoinList.Clear();
        if (answer.result is null)
        {
            Log.Error("ClanSearchList is Null!");
            zorMainSystem.HideLock();
        }
        else
        {
            m_ClanOffset = answer.clan_offset;
            // Clans with no members left are dropped here, so neither sorting nor the row count
            // has to consider them.
            ms_ClanJoinList.AddRange(answer.result.Where(clan => clan.now > 0));
            if (IsBound)
                SetClanListItem(m_ClanListType);
            else
                zorMainSystem.HideLock();
        }
        StartRefreshCoolDown();
    }

    /// <summary>Rebuilds the list page of a kind: the join list sorted by the last key, the others as they came.</summary>
    public void SetClanListItem(ClanListType type)
    {
        // Sorting comes before the rebuild because the rows are filled by index from the sorted
        // list.
        if (type == ClanListType.JoinList)
            ClanArray(m_ClanArrayType);
        LoadClanListByTabType(type, type == ClanListType.RankingList ? m_ClanRankPanel : m_ClanListPanel);
    }

    /// <summary>Puts the join list back on the list page, sorted by the last key, also where a search result stood.</summary>
    public void ShowJoinList()
    {
        // Left at a search, the next sort press would put the old search result back in place of the join list.
        m_ClanListType = ClanListType.JoinList;
        SetClanListItem(ClanListType.JoinList);
    }

    /// <summary>
    /// Old rows are destroyed first, since the join and search lists share a panel and would
    /// otherwise mix. The count is passed as a function reading the shared list, and the type is
    /// captured for filling, so rows and count come from the same list.
    /// </summary>
    public void LoadClanListByTabType(ClanListType type, ScrollView panel)
    {
        panel.Node.DestroyChildren();
        Func<int> count = type switch
        {
            ClanListType.JoinList => () => ms_ClanJoinList.Count,
            ClanListType.SearchList => () => ms_ClanSearchList.Count,
            _ => () => ms_ClanRankList.Count,
        };
        m_ListView = CUIListView.Create(
            panel.Node,
            zorGUIResManager.Instance.GetUIRes(m_ClanListItem),
            count,
            (index, row) => Fill(type, index, row),
            RowPadding
        );
        // A rebuild starts from fresh rows, so from the second page on the view is asked to focus
        // near the newly loaded ranks: m_RankBegin is 11 after page two and 21 after page three.
        if (type == ClanListType.RankingList && m_RankBegin > 10)
            m_ListView.SetFocus(m_RankBegin);
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Ranking rows are drawn from ClanBasic results; the join and search lists share the other row
    /// type, which is why Search converts its answer with AsSearchRow.
    /// </summary>
    static void Fill(ClanListType type, int index, Node node)
    {
        var row = node.Get<zorGUI_ClanList_ListItem>()!;
        row.DoInit();
        if (type == ClanListType.RankingList)
            row.SetClanInfoByBasicList(ms_ClanRankList[index]);
        else
            row.SetClanInfoByJoinList((type == ClanListType.JoinList ? ms_ClanJoinList : ms_ClanSearchList)[index]);
    }

    /// <summary>Sorts the joinable clans in place by one key, the way its flag says.</summary>
    public void ClanArray(ClanArrayType key)
    {
        // In the JoinType case the two directions are exact opposites. Take A (not applied,
        // join_type 1), B (not applied, 0) and C (applied, 0): flag set gives A, B, C, and flag
        // clear gives C, B, A. The last case puts applied clans first and leaves the rest
        // undecided; List.Sort is not stable, so clans that compare equal may change places.
        Comparison<ClanSearchList.Result> compare = key switch
        {
            ClanArrayType.Ranking => By(clan => clan.rank, m_RankBool),
            ClanArrayType.Info => By(clan => clan.now, m_InfoBool),
            ClanArrayType.RankPoint => By(clan => clan.contribution_week, m_RankPointBool),
            ClanArrayType.JoinType => m_JoinBool
                ? (a, b) =>
                    a.is_apply != b.is_apply ? a.is_apply.CompareTo(b.is_apply) : b.join_type.CompareTo(a.join_type)
                : (a, b) =>
                    a.is_apply != b.is_apply ? b.is_apply.CompareTo(a.is_apply) : a.join_type.CompareTo(b.join_type),
            _ => (a, b) => b.is_apply.CompareTo(a.is_apply),
        };
        ms_ClanJoinList.Sort(compare);
    }

    /// <summary>Flag set: the larger first.</summary>
    static Comparison<ClanSearchList.Result> By(Func<ClanSearchList.Result, int> key, bool descending) =>
        descending ? (a, b) => key(b).CompareTo(key(a)) : (a, b) => key(a).CompareTo(key(b));

    /// <summary>The ranking rows relabel their join state after an application made from them.</summary>
    public void UpdateRankListByJoinState()
    {
        // Relabels the rows in place, with no request and no rebuild, so the scroll position is
        // kept. Children without the row component are skipped.
        foreach (var child in m_ClanRankPanel.Node.Children)
            child.Get<zorGUI_ClanList_ListItem>()?.UpdateRegisterLabel();
    }

    protected override void Bind()
    {
        foreach (var (place, tab) in FindNumbered("Tab0{0}_Btn").Index())
            tab.OnClick(() => OnClick_ClanTab((ClanListTabType)place));
        m_ClanTabActive = FindNumbered("Tab0{0}_Active");
        m_ClanTabPage = FindNumbered("Tab_0{0}_Page");
        // The places count from zero: the first button gives 1, Ranking, and the fourth gives 4,
        // JoinType.
        foreach (var (place, sort) in FindNumbered("Array01_Btn0{0}").Index())
            sort.OnClick(() => OnClick_Array((ClanArrayType)(place + 1)));
        m_ClanListPanel = Find<ScrollView>("Page_01_Panel");
        m_ClanRankPanel = Find<ScrollView>("Page_02_Panel");
        m_ClanRankPanel.DragFinished = OnDragFinished;
        m_Bottom = Find("Bottom");
        m_ClanSearchName = Find<TextInput>("Search_Input");
        OnClick("Search_Btn", OnClick_ClanSearch);
        OnClick("Refresh_Btn", OnClick_ClanRefresh);
        OnClick("Close_Btn", OnClick_Close);
        m_SearchAtive = Find("Search");
        BindCreateTab();
    }

    /// <summary>
    /// The arrows are advanced only while the founding form is the open tab of a visible window.
    /// </summary>
    protected override void OnUpdate()
    {
        if (IsShown && m_ClanListTabType == ClanListTabType.Create)
            m_Arrows.Update(Clock.Delta);
    }

    /// <summary>
    /// Switching everything off first leaves one mark and one page lit. The current tab field is
    /// not touched here; callers set it themselves.
    /// </summary>
    void OpenTab(ClanListTabType tab)
    {
        foreach (var mark in m_ClanTabActive.Concat(m_ClanTabPage))
            mark.SetActive(false);
        m_ClanTabActive[(int)tab].SetActive(true);
        m_ClanTabPage[(int)tab].SetActive(true);
    }

    /// <summary>
    /// Join redraws the clans already in memory, without a request, and takes the lock itself
    /// because the list builder ends by lifting it. Ranking starts over from rank 1 on each press.
    /// Changing m_ClanListType also tells a ranking or search load still waiting for clan details
    /// that its result is no longer wanted.
    /// </summary>
    void OnClick_ClanTab(ClanListTabType tab)
    {
        OpenTab(tab);
        m_ClanListTabType = tab;
        switch (tab)
        {
            case ClanListTabType.Join:
                zorMainSystem.ShowLock();
                m_ClanListType = ClanListType.JoinList;
                m_Bottom.SetActive(true);
                m_SearchAtive.SetActive(true);
                SetClanListItem(ClanListType.JoinList);
                break;
            case ClanListTabType.Ranking:
                m_ClanListType = ClanListType.RankingList;
                m_Bottom.SetActive(true);
                m_SearchAtive.SetActive(false);
                ReloadRanking();
                break;
            default:
                m_Bottom.SetActive(false);
                InitClanCreateTab();
                break;
        }
    }

    /// <summary>A press turns its key round before sorting; only the join list is sorted, the others rebuild.</summary>
    void OnClick_Array(ClanArrayType key)
    {
        // The arms assign as they are evaluated and the resulting value is discarded. The last arm
        // serves JoinType, the only key left that a button can send.
        _ = key switch
        {
            ClanArrayType.Ranking => m_RankBool = !m_RankBool,
            ClanArrayType.Info => m_InfoBool = !m_InfoBool,
            ClanArrayType.RankPoint => m_RankPointBool = !m_RankPointBool,
            _ => m_JoinBool = !m_JoinBool,
        };
        // Remembered so that a later rebuild of the join list, after a refresh or a tab change,
        // keeps the order in which it was last sorted.
        m_ClanArrayType = key;
        SetClanListItem(m_ClanListType);
    }

    void OnClick_ClanSearch()
    {
        var name = m_ClanSearchName.Value;
        if (name.Length == 0)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ClanNameEmpty));
            return;
        }
        // Set before the routine starts, as Search gives up when it finds another type here after
        // its second request.
        m_ClanListType = ClanListType.SearchList;
        zorMainSystem.RunLocked(Search(name), Hold.LockThrough);
    }

    /// <summary>
    /// Works in two steps: the name is turned into a clan index, with 0 meaning no such clan, and
    /// the index is then used to fetch the details. At most one row results.
    /// </summary>
    async Routine Search(string name)
    {
        var server = HttpNetwork.Instance;
        var found = await zorMainSystem.Ask<ClanSearchName>(reply => server.Send_ClanSearchName(name, reply));
        if (zorMainSystem.Refused(found, SearchRefusals))
            return;
        if (found.result == 0)
        {
            NotFound();
            return;
        }
        ms_ClanSearchList.Clear();
        var basic = await zorMainSystem.Ask<ClanBasic>(reply => server.Send_ClanBasic(found.result, reply));
        if (zorMainSystem.Refused(basic, NoClan) || m_ClanListType != ClanListType.SearchList)
            return;
        // The pattern fails for a null result as well as for a clan with 0 members, so both are
        // reported as not found.
        if (basic.result is not { member_count: >= 1 } clan)
        {
            NotFound();
            return;
        }
        ms_ClanSearchList.Add(AsSearchRow(clan));
        if (IsBound)
            SetClanListItem(ClanListType.SearchList);
        else
            zorMainSystem.HideLock();
    }

    /// <summary>
    /// Paths ending here never reach the list builder, so the lock is lifted before the notice
    /// opens.
    /// </summary>
    static void NotFound()
    {
        zorMainSystem.HideLock();
        zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ClanNameUnknown));
    }

    /// <summary>
    /// Gives a found clan the shape of a join list row. The member count becomes now, and is_apply
    /// is worked out on the client, 1 when the player's own application list holds the clan and 0
    /// otherwise.
    /// </summary>
    static ClanSearchList.Result AsSearchRow(ClanBasic.Result clan) =>
        new()
        {
            clan_idx = clan.clan_idx,
            name = clan.name,
            level = clan.level,
            contribution_week = clan.contribution_week,
            join_type = clan.join_type,
            join_level = clan.join_level,
            skin = clan.skin,
            symbol = clan.symbol,
            notice = clan.notice,
            rank = clan.rank,
            pre_rank = clan.pre_rank,
            now = clan.member_count,
            is_apply = GetClanRegisterByClanIdx(clan.clan_idx) ? 1 : 0,
        };

    /// <summary>
    /// Outside the ranking, a refresh returns to the join list with applied clans first, so a
    /// search result on the page gives way to it.
    /// </summary>
    void OnClick_ClanRefresh()
    {
        if (m_RefreshClick)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.WaitAMoment));
            return;
        }
        if (m_ClanListTabType == ClanListTabType.Ranking)
        {
            ReloadRanking();
            return;
        }
        (m_ClanListType, m_ClanArrayType) = (ClanListType.JoinList, ClanArrayType.Apply);
        Refresh_ClanJoinList();
    }

    /// <summary>
    /// Does not look at the cool-down, which only the button handler checks. The page rebuilt
    /// afterwards is the one m_ClanListType names, so set that to JoinList first if the join list
    /// is to appear.
    /// </summary>
    public void Refresh_ClanJoinList()
    {
        zorMainSystem.RunLocked(LoadJoinList(), Hold.LockThrough);
    }

    void StartRefreshCoolDown()
    {
        m_RefreshClick = true;
        // Started on its own and not awaited, so the list goes on loading while the two seconds
        // run.
        Start(RefreshClick());
    }

    async Routine RefreshClick()
    {
        await Wait.Seconds(RefreshCoolDown);
        m_RefreshClick = false;
    }

    void OnClick_Close()
    {
        // The next opening then asks from offset 0 again; hiding the window from LoadAll keeps the
        // offset.
        m_ClanOffset = 0;
        DoHide();
    }
}
