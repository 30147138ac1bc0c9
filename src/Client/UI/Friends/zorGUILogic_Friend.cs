/*
 * Runs the friend window: four tabs drawn from lists that are mirrored in zorGlobalData. DoShow
 * resets the window through DoBuild, which empties the mirror and starts the locked LoadAll chain;
 * that chain fills the lists page by page and ends in LoadFriendByTabType. A tab press, a sort, a
 * search hit or a row's answer changes the mirror or a field here and then calls
 * LoadFriendByTabType again. The list view pulls its rows through Count and OnUpdateItem, so these
 * two must pick the same list for the same tab and search flag.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Friends, players to befriend and a search for them, and the requests sent and received; a paged list each.</summary>
public sealed partial class zorGUILogic_Friend : WindowLogic
{
    /// <summary>Only shown: the server holds the limits.</summary>
    const int MostFriends = 50;
    const int MostRequests = 30;
    static readonly Vector2 RowPadding = new(0, 10);

    /// <summary>
    /// Bind fills the tab lists in the order of the numbered nodes, and the number of a
    /// FriendTabType is the index into them.
    /// </summary>
    List<Node> m_TabActive = [];
    List<Node> m_TabNewIcon = [];
    List<Button> m_ArrayTab = [];
    List<Node> m_ArrayArrow = [];
    ScrollView m_Panel = null!;
    readonly string m_FriendListItem = "PF_Friend_ListItem";
    /// <summary>
    /// Null until the first LoadFriendByTabType, so a later page refreshes it only if it is there.
    /// </summary>
    CUIListView? view;
    Label m_FriendNum = null!;
    Label m_FriendAcceptNum = null!;
    Node m_AllSendBtn = null!;
    Node m_Search = null!;
    TextInput m_FriendSearchInput = null!;
    FriendTabType m_FriendTabType = FriendTabType.None;
    FriendArrayType m_FriendArrayType = FriendArrayType.None;
    /// <summary>
    /// While true, the recommendation tab shows the search hit instead of the recommendations.
    /// </summary>
    bool m_IsSearchFriend;
    /// <summary>
    /// Each key keeps its own direction while another is in use, until DoBuild sets all three back.
    /// </summary>
    bool m_IsNickName = true,
        m_IsLevel = true,
        m_IsLastTime = true;

    /// <summary>
    /// The numbers are both button places and list indices, so reordering them would make a tab
    /// light another's mark. None has no tab, and Count gives 0 for it.
    /// </summary>
    public enum FriendTabType
    {
        NormalFriend = 0,
        RecommandFriend = 1,
        RequestFriend = 2,
        ResponseFried = 3,
        None = 4,
    }

    /// <summary>
    /// Each key is one above the place of its sort button, because 0 is None, which leaves the list
    /// unsorted.
    /// </summary>
    public enum FriendArrayType
    {
        None = 0,
        NickName = 1,
        Level = 2,
        LastLoginTime = 3,
    }

    protected override string ViewName => "FrmFriendPopup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    /// <summary>
    /// Puts the window back to the friends tab with nothing loaded. Rows appear only once LoadAll
    /// has the first page of all four lists; a refusal on the way ends the chain before it draws.
    /// </summary>
    public void DoBuild()
    {
        m_Panel.Node.DestroyChildren();
        foreach (var mark in m_TabActive.Concat(m_TabNewIcon))
            mark.SetActive(false);
        m_FriendTabType = FriendTabType.NormalFriend;
        m_TabActive[(int)m_FriendTabType].SetActive(true);
        m_FriendNum.Node.SetActive(true);
        // Blank until LoadAll has the counts, so that no number from an earlier opening shows.
        m_FriendNum.Text = "";
        m_FriendAcceptNum.Node.SetActive(false);
        m_Search.SetActive(false);
        m_AllSendBtn.SetActive(true);
        m_FriendSearchInput.Value = "";
        // Belongs with the clearing of the lists below: an end flag left standing would stop a
        // drag from asking for more of a list that has just been emptied.
        ResetPaging();
        m_IsSearchFriend = false;
        foreach (var sort in m_ArrayTab)
            sort.Enabled = true;
        foreach (var arrow in m_ArrayArrow)
            arrow.SetActive(true);
        m_FriendArrayType = FriendArrayType.LastLoginTime;
        m_IsNickName = m_IsLevel = m_IsLastTime = true;
        // The mirror is static and outlives the window, while Page only appends. Without this a
        // second opening would list the same players twice.
        ms_FriendNormalList.Clear();
        ms_FriendRecommendList.Clear();
        ms_FriendRequestList.Clear();
        ms_FriendResponseList.Clear();
        ms_FriendSearchList.Clear();
        // Comes last, because the chain appends to the lists and sets the paging flags that were
        // reset above.
        zorMainSystem.RunLocked(LoadAll());
    }

    /// <summary>Rebuilds the list of the tab from the mirror.</summary>
    public void LoadFriendByTabType()
    {
        // The list view below is created anew under the same node, so the old rows must go first.
        m_Panel.Node.DestroyChildren();
        var tab = m_FriendTabType;
        var isFriends = tab == FriendTabType.NormalFriend;
        m_FriendNum.Node.SetActive(isFriends);
        m_FriendAcceptNum.Node.SetActive(tab is FriendTabType.RequestFriend or FriendTabType.ResponseFried);
        // The number is the kept count, not the length of the list, which may hold only the pages
        // read so far. With 12 friends the label starts with "12 / 50", even if fewer rows are
        // loaded.
        if (isFriends)
            m_FriendNum.Text = $"{ms_FriendNormalCount} / {MostFriends}{Str(Texts.FriendCountSuffix)}";
        else if (tab == FriendTabType.RequestFriend)
            m_FriendAcceptNum.Text = $"{ms_FriendRequestCount} / {MostRequests}";
        else if (tab == FriendTabType.ResponseFried)
            m_FriendAcceptNum.Text = $"{ms_FriendResponseCount} / {MostRequests}";
        m_Search.SetActive(tab == FriendTabType.RecommandFriend);
        m_AllSendBtn.SetActive(isFriends);
        foreach (var sort in m_ArrayTab)
            sort.Enabled = isFriends;
        foreach (var arrow in m_ArrayArrow)
            arrow.SetActive(isFriends);
        // Sorted at each rebuild, because pages and accepted friends are appended at the end of
        // the list.
        if (isFriends)
            ArrayFriendList(m_FriendArrayType);
        view = CUIListView.Create(
            m_Panel.Node,
            zorGUIResManager.Instance.GetUIRes(m_FriendListItem),
            Count,
            OnUpdateItem,
            RowPadding
        );
        // Assigned rather than added, so repeated rebuilds leave a single handler.
        m_Panel.DragFinished = OnDragFinishedEvent;
    }

    /// <summary>The red dot of the received requests, by the server's count.</summary>
    public void SetNewIcon()
    {
        foreach (var dot in m_TabNewIcon)
            dot.SetActive(false);
        m_TabNewIcon[(int)FriendTabType.ResponseFried].SetActive(ms_FriendResponseCount > 0);
    }

    /// <summary>Sorts the friends in place; each key goes the way its flag says, true for descending.</summary>
    public void ArrayFriendList(FriendArrayType key)
    {
        // Names compare by the player's culture. Login times compare as plain text, character by
        // character, with no parsing to dates. None gives null, and the list keeps its order.
        Comparison<FriendListNormal.Result>? compare = key switch
        {
            FriendArrayType.NickName => (a, b) =>
                string.Compare(a.nickname, b.nickname, StringComparison.CurrentCulture),
            FriendArrayType.Level => (a, b) => a.level.CompareTo(b.level),
            FriendArrayType.LastLoginTime => (a, b) => string.CompareOrdinal(a.last_login_time, b.last_login_time),
            _ => null,
        };
        var descending = key switch
        {
            FriendArrayType.NickName => m_IsNickName,
            FriendArrayType.Level => m_IsLevel,
            _ => m_IsLastTime,
        };
        // Swapping the operands reverses the order: levels 3, 9, 5 become 9, 5, 3. List.Sort is
        // not stable, so friends with equal keys may change places.
        if (compare is not null)
            ms_FriendNormalList.Sort(descending ? (a, b) => compare(b, a) : compare);
    }

    protected override void Bind()
    {
        // The place counts from zero and is cast straight to a tab: the third button has place 2
        // and opens RequestFriend.
        foreach (var (place, tab) in FindNumbered("Tab0{0}_Btn").Index())
            tab.OnClick(() => OnClick_Tab((FriendTabType)place));
        m_TabActive = FindNumbered("Tab0{0}_Active");
        m_TabNewIcon = FindNumbered("Tab0{0}_NewIcon");
        m_ArrayTab = [.. FindNumbered("Array0{0}_Btn").Select(node => node.Get<Button>()!)];
        // One is added to skip None: the first button has place 0 and sorts by NickName, which is
        // 1.
        foreach (var (place, sort) in m_ArrayTab.Index())
            sort.Node.OnClick(() => OnClick_Array((FriendArrayType)(place + 1)));
        m_ArrayArrow = FindNumbered("Array0{0}_Arrow");
        m_Panel = Find<ScrollView>("Page01_Panel");
        m_FriendNum = Find<Label>("FriendCount_Label");
        m_FriendAcceptNum = Find<Label>("AcceptCount_Label");
        OnClick("Refresh_Btn", OnClick_Refresh);
        m_AllSendBtn = OnClick("All_Btn", OnClick_AllSend).Node;
        m_Search = Find("Search");
        m_FriendSearchInput = Find<TextInput>("Search_Input");
        OnClick("Search_Btn", OnClick_Search);
        OnClick("Close_Btn", OnClick_Close);
    }

    protected override void OnHidden() => OnCheckNew_FriendFinish();

    /// <summary>
    /// An index is valid only in the list that was counted here, so a change to this choice needs
    /// the same change in OnUpdateItem.
    /// </summary>
    int Count() =>
        m_FriendTabType switch
        {
            FriendTabType.NormalFriend => ms_FriendNormalList.Count,
            FriendTabType.RecommandFriend when m_IsSearchFriend => ms_FriendSearchList.Count,
            FriendTabType.RecommandFriend => ms_FriendRecommendList.Count,
            FriendTabType.RequestFriend => ms_FriendRequestList.Count,
            FriendTabType.ResponseFried => ms_FriendResponseList.Count,
            _ => 0,
        };

    void OnUpdateItem(int index, Node node)
    {
        var row = node.Get<zorGUI_Friend_ListItem>()!;
        row.DoInit();
        if (m_FriendTabType == FriendTabType.RecommandFriend && m_IsSearchFriend)
        {
            // The answer names no one: the row shows the name that was searched for.
            var hit = ms_FriendSearchList[index];
            // The hit is rewritten as a recommendation, because SetData takes the row type that
            // the lists share.
            Response.FriendRow found = new FriendListRecommend.Result
            {
                user_idx = hit.user_idx,
                character_type = hit.character_type,
                nickname = m_FriendSearchInput.Value,
                level = hit.level,
                clan_name = hit.clan_name,
                last_login_time = hit.last_login_time,
            };
            row.SetData(m_FriendTabType, isSearch: true, found, "");
            return;
        }
        Response.FriendRow player = m_FriendTabType switch
        {
            FriendTabType.NormalFriend => ms_FriendNormalList[index],
            FriendTabType.RecommandFriend => ms_FriendRecommendList[index],
            FriendTabType.RequestFriend => ms_FriendRequestList[index],
            _ => ms_FriendResponseList[index],
        };
        // Only friends carry a gift time; rows of the other tabs get an empty one.
        row.SetData(
            m_FriendTabType,
            isSearch: false,
            player,
            player is FriendListNormal.Result friend ? friend.gift_time : ""
        );
    }

    /// <summary>
    /// Ends a search and draws the tab from what the mirror already holds. It asks the server for
    /// nothing: more rows come by a drag or a refresh.
    /// </summary>
    void OnClick_Tab(FriendTabType tab)
    {
        foreach (var mark in m_TabActive)
            mark.SetActive(false);
        m_FriendSearchInput.Value = "";
        m_IsSearchFriend = false;
        ms_FriendSearchList.Clear();
        // Must be set before the rebuild, which reads the tab from this field, as Count and
        // OnUpdateItem do.
        m_FriendTabType = tab;
        m_TabActive[(int)tab].SetActive(true);
        LoadFriendByTabType();
    }

    /// <summary>A press turns its key's order round; every key starts descending, so a first press ascends.</summary>
    void OnClick_Array(FriendArrayType key)
    {
        // Only the friends list is sorted; on the other tabs the sort buttons are disabled as
        // well.
        if (m_FriendTabType != FriendTabType.NormalFriend)
            return;
        // The flag turns before the sort, which reads it. A first press on Level makes it false,
        // so levels 9, 5, 3 become 3, 5, 9.
        if (key == FriendArrayType.NickName)
            m_IsNickName = !m_IsNickName;
        else if (key == FriendArrayType.Level)
            m_IsLevel = !m_IsLevel;
        else
            m_IsLastTime = !m_IsLastTime;
        // Stored because the rebuild sorts by this field again; with the old key there, it would
        // undo the sort below.
        m_FriendArrayType = key;
        ArrayFriendList(key);
        LoadFriendByTabType();
    }

    void OnClick_Close()
    {
        // The lobby's mark is brought up to date only in the lobby state, and is skipped while the
        // lobby's view is not loaded.
        if (zorMainSystem.CurrentState == GameState.Lobby)
            zorGUISystem.GetWithView<zorGUILogic_Lobby>()?.CheckMenuNewMarkByFriend();
        DoHide();
    }
}
