/*
 * Builds the screen on which a player picks whom to attack in the clan battle. DoBuild blanks the
 * widgets, checks whether attacks are open and starts Chain, which asks twice for the own members
 * and twice for the opponents', drawing the own clan half way through and the opponents at the
 * end. It works on globals that the clan battle's main window stores, such as ms_VsClanID,
 * ms_ClanPvpMatchList and ms_MyClanPvpInfo. The answers stay in four lists that the list views
 * read back through count and fill callbacks, so a list is sorted before its view is created.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The day's clan battle: the two matched clans with their members to attack, the own clan with the flags its members
/// hold against each, and the time left to attack. Four requests in a row fill it on every showing.
/// </summary>
[Screen(
    GameState.ClanPVPDrone_List,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    ScreenStep.HideLoadingScreen
)]
public sealed class zorGUILogic_ArenaClanList : WindowLogic, IScreenWindow
{
    /// <summary>
    /// The loops in Chain and the widget lookup in Bind run to this count, but left and right are
    /// told apart by testing for index 0, so a third panel would take more than a higher number
    /// here.
    /// </summary>
    const int Panels = 2;
    static readonly Vector2 RowPadding = new(0, 5);

    /// <summary>The widgets of one matched clan's panel.</summary>
    public sealed class VsClanPvp
    {
        public Sprite m_Skin = null!;
        public Sprite m_Symbol = null!;
        public Label m_Level = null!;
        public Label m_Namelb = null!;
        public Label m_Rank = null!;
        public Label m_RankRate = null!;
        public Label m_PvpPoint = null!;
        /// <summary>
        /// Set from ClanBattleFlags.Share over the same two counts that m_MyFalg and m_VsFlag
        /// print, so bar and labels come from one match row.
        /// </summary>
        public Slider m_FlagBar = null!;
        public Label m_VsFlag = null!;
        public Label m_MyFalg = null!;
    }

    Node m_MyClan = null!;
    Sprite m_MyClanSkin = null!;
    Sprite m_MyClanSymbol = null!;
    Label m_MyVsLeftPoint = null!;
    Label m_MyVsRightPoint = null!;
    Label m_TimeLimit = null!;
    Label m_MyRemainCount = null!;
    Node m_MyCmScrollview = null!;
    Node m_VsClanPvp_Left = null!;
    Node m_VsClanPvp_Right = null!;
    Node m_VsLeftNone = null!;
    Node m_VsRightNone = null!;
    Node m_VsLeftScrollView = null!;
    Node m_VsRightScrollView = null!;
    /// <summary>
    /// The three views exist only from the arrival of their answers to the next DoInitUI, hence
    /// null outside that span.
    /// </summary>
    CUIListView? m_MyList;
    CUIListView? m_VsLeftList;
    CUIListView? m_VsRightList;

    public readonly string m_MyClanPvpListItem = "PF_ClanPVP_BattleClanInfo_ListItem";
    public readonly string m_VsClanPvpListItem = "PF_ClanPVP_ArenaMatch_ListItem";
    /// <summary>
    /// Entry 0 is the left panel and entry 1 the right; LoadVsClanInfo pairs them by place with
    /// ms_ClanPvpMatchList.
    /// </summary>
    public readonly List<VsClanPvp> m_VsClanPvpList = [];
    /// <summary>
    /// The own members as answered for the first matched clan; the list after it holds the answer
    /// for the second.
    /// </summary>
    public readonly List<ClanBattleMembers.Result> m_VsLeftMyClanPvpList = [];
    public readonly List<ClanBattleMembers.Result> m_VsRightMyClanPvpList = [];
    public readonly List<ClanBattleMatchMembers.Result> m_VsLeftClanPvpList = [];
    public readonly List<ClanBattleMatchMembers.Result> m_VsRightClanPvpList = [];
    /// <summary>
    /// The cursor of both loops in Chain, kept in a field because MatchedClan reads it to choose
    /// the id for the next request.
    /// </summary>
    public int m_VsClanIndex;
    public bool m_IsClanPvpOpen;

    static HttpNetwork Http => HttpNetwork.Instance;

    protected override string ViewName => "FrmArenaClanList";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    public void DoBuild()
    {
        DoInitUI();
        m_VsClanIndex = 0;
        // Has to follow DoInitUI, which blanks the label that this check may write the closed
        // notice into.
        DoCheckClanPvpOpen();
        zorMainSystem.RunLocked(Chain(), Hold.LockThrough);
    }

    public void DoInitUI()
    {
        m_TimeLimit.Text = m_MyRemainCount.Text = "";
        foreach (var node in new[] { m_MyClan, m_VsClanPvp_Left, m_VsClanPvp_Right, m_VsLeftNone, m_VsRightNone })
            node.SetActive(false);
        m_MyVsLeftPoint.Text = m_MyVsRightPoint.Text = "";
        // Only the views and their rows are dropped here; the member lists behind them keep their
        // content until the matching answer replaces it.
        foreach (var list in new[] { m_MyList, m_VsLeftList, m_VsRightList })
            list?.Clear();
        (m_MyList, m_VsLeftList, m_VsRightList) = (null, null, null);
        foreach (var scroll in new[] { m_MyCmScrollview, m_VsLeftScrollView, m_VsRightScrollView })
            scroll.DestroyChildren();
    }

    /// <summary>
    /// While attacks are open the label is left to OnLateUpdate. When they are closed OnLateUpdate
    /// returns early, so the notice has to be written here, once.
    /// </summary>
    public void DoCheckClanPvpOpen()
    {
        m_IsClanPvpOpen = ClanRules.IsAttackTime(GetServerNowTime());
        if (!m_IsClanPvpOpen)
            m_TimeLimit.Text = Str(Texts.ClanBattleAttacksClosed);
    }

    /// <summary>The own members against each matched clan, then the members of each; one lock over all four.</summary>
    async Routine Chain()
    {
        // Emptied once, ahead of the loop: inside it, the second pass would wipe whatever the
        // first had gathered.
        ms_ClanBattleMemberList.Clear();
        for (m_VsClanIndex = 0; m_VsClanIndex < Panels; m_VsClanIndex++)
        {
            if (MatchedClan() is not { } vsClan)
                return;
            var members = await zorMainSystem.Ask<ClanBattleMembers>(reply =>
                Http.Send_ClanBattleMembers(ms_Userinfo.clan_idx, vsClan, reply)
            );
            if (zorMainSystem.Refused(members))
                return;
            var own = m_VsClanIndex == 0 ? m_VsLeftMyClanPvpList : m_VsRightMyClanPvpList;
            own.Clear();
            // An answer without a result counts as no members, so the list ends up empty instead
            // of AddRange failing on null.
            own.AddRange(members.result ?? []);
            own.ForEach(AddClanBattleMember);
        }
        // Both own lists are complete by now, which the paired rows need, so the own clan can show
        // while the opponents' two requests are still to come.
        LoadMyClanInfo();
        for (m_VsClanIndex = 0; m_VsClanIndex < Panels; m_VsClanIndex++)
        {
            if (MatchedClan() is not { } vsClan)
                return;
            var members = await zorMainSystem.Ask<ClanBattleMatchMembers>(reply =>
                Http.Send_ClanBattleMatchMembers(ms_Userinfo.clan_idx, vsClan, reply)
            );
            if (zorMainSystem.Refused(members))
                return;
            var theirs = m_VsClanIndex == 0 ? m_VsLeftClanPvpList : m_VsRightClanPvpList;
            theirs.Clear();
            theirs.AddRange(members.result ?? []);
        }
        // Reached only when all four requests went through. After an early return above
        // LoadVsClanInfo does not run, and the opponents' half stays as DoInitUI blanked it.
        zorMainSystem.HideLock();
        LoadVsClanInfo();
    }

    /// <summary>The matched clan of the request about to go out; past the end of the list the chain ends.</summary>
    int? MatchedClan()
    {
        // With room for one id, index 1 is past the end. The chain then stops short of its own
        // HideLock, so the lock is lifted on this way out as well.
        if (m_VsClanIndex < ms_VsClanID.Length)
            return ms_VsClanID[m_VsClanIndex];
        Log.Error($"ClanMatchList Count Error!  >>  {m_VsClanIndex}");
        zorMainSystem.HideLock();
        return null;
    }

    /// <summary>
    /// Needs ms_MyClanInfo to be set, since the mark after it only quiets the compiler and checks
    /// nothing at run time.
    /// </summary>
    public void LoadMyClanInfo()
    {
        m_MyClanSkin.SpriteName = m_MyClanSymbol.SpriteName = "";
        ClanDisplay.SetMark(m_MyClanSkin, m_MyClanSymbol, ms_MyClanInfo!.skin, ms_MyClanInfo.symbol);
        m_MyRemainCount.Text = $"{ms_MyClanPvpInfo.battle_count}/{ClanRules.BattlesADay}";
        m_MyClan.SetActive(true);
        LoadMyClanMembersInfo();
    }

    public void LoadMyClanMembersInfo()
    {
        // ToList takes the sorted copy before the list is cleared; OrderBy is lazy and would
        // otherwise read a list that is already empty. The list object stays the same, as the
        // callbacks read it through its field.
        var sorted = m_VsLeftMyClanPvpList.OrderBy(member => member.position).ToList();
        m_VsLeftMyClanPvpList.Clear();
        m_VsLeftMyClanPvpList.AddRange(sorted);
        m_MyList = CUIListView.Create(
            m_MyCmScrollview,
            zorGUIResManager.Instance.GetUIRes(m_MyClanPvpListItem),
            OnGetItemCount_MyClanMemberList,
            OnUpdateItem_MyClanMemberList,
            RowPadding
        );
    }

    /// <summary>
    /// Uses the same test as OnUpdateItem_MyClanMemberList does to pick its source; if the two
    /// disagreed, a row could index past its list. With 0 and 12 members it gives 12, with 10 and
    /// 12 it gives 10.
    /// </summary>
    public int OnGetItemCount_MyClanMemberList() =>
        m_VsLeftMyClanPvpList.Count > 0 ? m_VsLeftMyClanPvpList.Count : m_VsRightMyClanPvpList.Count;

    /// <summary>The two answers are paired by place; only the first is sorted, as the server answers both alike.</summary>
    public void OnUpdateItem_MyClanMemberList(int index, Node row)
    {
        var (left, right) = (m_VsLeftMyClanPvpList, m_VsRightMyClanPvpList);
        var item = Row<zorGUI_ClanPVP_BattleClanInfo_ListItem>(row);
        // The first answer leads, and a shorter second one is filled up with null: with 10 on the
        // left and 8 on the right, rows 8 and 9 get no right-hand entry.
        if (left.Count > 0)
            item.SetMyClanMemberInfo(left[index], index < right.Count ? right[index] : null);
        else
            item.SetMyClanMemberInfo(null, right[index]);
    }

    public void LoadVsClanInfo()
    {
        // Both placeholders go on first and the loop turns off those that have a match: with one
        // match the right one stays, with none both do. Zip stops at the shorter side, so a match
        // beyond the panels is left out.
        m_VsLeftNone.SetActive(true);
        m_VsRightNone.SetActive(true);
        foreach (var (index, (row, panel)) in ms_ClanPvpMatchList.Zip(m_VsClanPvpList).Index())
        {
            var clan = row.vs_clan;
            panel.m_Skin.SpriteName = panel.m_Symbol.SpriteName = "";
            ClanDisplay.SetMark(panel.m_Skin, panel.m_Symbol, clan.skin, clan.symbol);
            panel.m_Rank.Text = zorGUILogic_ArenaClanMain.RankText(clan.rank);
            panel.m_RankRate.Text = zorGUILogic_ArenaClanMain.RecordText(clan.win, clan.draw, clan.lose);
            panel.m_Level.Text = $"{clan.level}";
            panel.m_Namelb.Text = $"{clan.name}";
            panel.m_PvpPoint.Text = ClanDisplay.Points(clan.score);
            panel.m_VsFlag.Text = $"{clan.flag:n0}";
            panel.m_MyFalg.Text = $"{row.clan_flag:n0}";
            panel.m_FlagBar.Value = ClanBattleFlags.Share(row.clan_flag, clan.flag);
            (index == 0 ? m_MyVsLeftPoint : m_MyVsRightPoint).Text = ClanDisplay.Points(row.clan_score);
            (index == 0 ? m_VsClanPvp_Left : m_VsClanPvp_Right).SetActive(true);
            (index == 0 ? m_VsLeftNone : m_VsRightNone).SetActive(false);
        }
        LoadVs01ClanMembers();
    }

    public void LoadVs01ClanMembers()
    {
        m_VsLeftList = LoadVsClanMembers(
            m_VsLeftClanPvpList,
            m_VsLeftScrollView,
            OnGetItemCount_Vs01ClanMemberList,
            OnUpdateItem_VsLeftClanPvpList
        );
        // Called from here, so the single call in LoadVsClanInfo builds both views.
        LoadVs02ClanMembers();
    }

    public void LoadVs02ClanMembers() =>
        m_VsRightList = LoadVsClanMembers(
            m_VsRightClanPvpList,
            m_VsRightScrollView,
            OnGetItemCount_Vs02ClanMemberList,
            OnUpdateItem_VsRightClanPvpList
        );

    /// <summary>
    /// Sorts the given list in place rather than a copy, because count and fill reach the same list
    /// object through its field and would not see a copy.
    /// </summary>
    CUIListView LoadVsClanMembers(
        List<ClanBattleMatchMembers.Result> members,
        Node scroll,
        Func<int> count,
        Action<int, Node> fill
    )
    {
        var sorted = members.OrderBy(member => member.position).ToList();
        members.Clear();
        members.AddRange(sorted);
        return CUIListView.Create(
            scroll,
            zorGUIResManager.Instance.GetUIRes(m_VsClanPvpListItem),
            count,
            fill,
            RowPadding
        );
    }

    /// <summary>
    /// No match means no rows, even if members are held, because the fill callback takes the clan
    /// from ms_ClanPvpMatchList[0].
    /// </summary>
    public int OnGetItemCount_Vs01ClanMemberList() => ms_ClanPvpMatchList.Count > 0 ? m_VsLeftClanPvpList.Count : 0;

    /// <summary>
    /// The right side needs a second match, as its rows read index 1.
    /// </summary>
    public int OnGetItemCount_Vs02ClanMemberList() => ms_ClanPvpMatchList.Count > 1 ? m_VsRightClanPvpList.Count : 0;

    public void OnUpdateItem_VsLeftClanPvpList(int index, Node row) =>
        Row<zorGUI_ClanPVP_ArenaMatch_ListItem>(row)
            .SetVsClanMemberInfo(m_VsLeftClanPvpList[index], ms_ClanPvpMatchList[0].vs_clan);

    public void OnUpdateItem_VsRightClanPvpList(int index, Node row) =>
        Row<zorGUI_ClanPVP_ArenaMatch_ListItem>(row)
            .SetVsClanMemberInfo(m_VsRightClanPvpList[index], ms_ClanPvpMatchList[1].vs_clan);

    /// <summary>
    /// DoInit runs on every fill, also when the row already carries its part, so it has to bear
    /// being repeated.
    /// </summary>
    static T Row<T>(Node row)
        where T : ViewPart, new()
    {
        var part = row.GetOrAdd<T>();
        part.DoInit();
        return part;
    }

    /// <summary>The attack window's countdown, to 22:00 server time; once it runs out it stays closed until rebuilt.</summary>
    protected override void OnLateUpdate()
    {
        // Before Bind the label is still null, and once attacks are closed the notice already
        // stands there; in neither case is there anything to write.
        if (!IsBound || !m_IsClanPvpOpen || zorMainSystem.CurrentState != GameState.ClanPVPDrone_List)
            return;
        if (AttackCountdown(GetServerNowTime()) is { } text)
            m_TimeLimit.Text = text;
        else
        {
            m_IsClanPvpOpen = false;
            m_TimeLimit.Text = Str(Texts.ClanBattleAttacksClosed);
        }
    }

    /// <summary>
    /// The time left to the end of the day's attacks, or null once it has run out. Hours show only from two on, so
    /// between one and two hours left the label reads the minutes and seconds alone.
    /// </summary>
    public static string? AttackCountdown(DateTime serverNow)
    {
        // The parts of the span are compared, not its total: at 19:30:00 Hours is 2 and Minutes
        // 30, at 21:59:20 only Seconds is above zero, with 40. In the last fraction of a second,
        // or with a negative span, no part reaches 1 and the result is null.
        var left = ClanRules.AttacksEnd(serverNow) - serverNow;
        if (left.Hours >= 2)
            return Str(Texts.ShopVisitClock, left.Hours, left.Minutes, left.Seconds);
        if (left.Minutes >= 1)
            return Str(Texts.TimeMinutesSeconds, left.Minutes, left.Seconds);
        if (left.Seconds >= 1)
            return Str(Texts.TimeSeconds, left.Seconds);
        // Fault mended: an hour left to the second has no minute or second to show, and taking it for the end closed
        // the countdown at 21:00, showing the attacks closed for their whole last hour.
        if (left.Hours >= 1)
            return Str(Texts.ShopVisitClock, left.Hours, left.Minutes, left.Seconds);
        return null;
    }

    protected override void Bind()
    {
        m_MyClan = Find("MyClan");
        m_MyClanSkin = Find<Sprite>("MyClanMark_Skin");
        m_MyClanSymbol = Find<Sprite>("MyClanMark_Symbol");
        m_MyVsLeftPoint = Find<Label>("Point_Label01");
        m_MyVsRightPoint = Find<Label>("Point_Label02");
        m_TimeLimit = Find<Label>("LimitTimeNum_Label");
        m_MyRemainCount = Find<Label>("Battle_Title");
        m_MyCmScrollview = Find("Battle_Panel");
        m_VsClanPvp_Left = Find("MatchingClan01");
        m_VsClanPvp_Right = Find("MatchingClan02");
        m_VsLeftNone = Find("MatchingClan01_None");
        m_VsRightNone = Find("MatchingClan02_None");
        m_VsLeftScrollView = Find("Part1_Panel");
        m_VsRightScrollView = Find("Part2_Panel");
        // The list is readonly and outlives a binding. Without this a second Bind would leave four
        // entries, and the matches would be paired with the first two, which hold the old widgets.
        m_VsClanPvpList.Clear();
        // Widget names are numbered from 1, the list from 0, so Clan01_Level belongs to entry 0,
        // the left panel.
        foreach (var number in Enumerable.Range(1, Panels))
            m_VsClanPvpList.Add(
                new()
                {
                    m_Skin = Find<Sprite>($"ClanMarkSlot_Skin0{number}"),
                    m_Symbol = Find<Sprite>($"ClanMarkSlot_Symbol0{number}"),
                    m_Level = Find<Label>($"Clan0{number}_Level"),
                    m_Namelb = Find<Label>($"Clan0{number}_Name"),
                    m_Rank = Find<Label>($"ClanRank0{number}_Ranking"),
                    m_RankRate = Find<Label>($"ClanRank0{number}_Battle_Record"),
                    m_PvpPoint = Find<Label>($"ClanPoint0{number}"),
                    m_FlagBar = Find<Slider>($"Flag_Progress_0{number}"),
                    m_VsFlag = Find<Label>($"FlagVsNumLabel0{number}"),
                    m_MyFalg = Find<Label>($"FlagMyNumLabel0{number}"),
                }
            );
    }
}
