/*
 * Shows how the clan battle stands and leads on to the attack list, the defence formation, the
 * shop and the reward claim. DoShow blanks the screen through DoBuild and starts Chain, which
 * makes four requests in turn, stores the answers in globals and then draws the own clan and the
 * match slots; the ranking that follows is asked for without the lock. The match list window works
 * on ms_ClanPvpMatchList and ms_VsClanID, so this chain has to have filled them first. Each answer
 * passes through Refused, and a refusal ends the routine that was waiting for it.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The clan battle: the season, the own clan's record, the clans matched against it and four tabs below. One chain of
/// requests on every showing stores what the match list and the preparation read.
/// </summary>
[Screen(
    GameState.ClanPVPDrone_Main,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    ScreenStep.HideLoadingScreen
)]
public sealed partial class zorGUILogic_ArenaClanMain : WindowLogic, IScreenWindow
{
    /// <summary>
    /// Bind looks up the widgets numbered 01 to this count, so a higher number needs a layout that
    /// has them.
    /// </summary>
    const int Slots = 2;

    /// <summary>The widgets of one match slot.</summary>
    public sealed class ClanMatch
    {
        /// <summary>
        /// Shown in turn with m_Search: DoInitUI shows the search, and LoadClanPvpMatchInfo swaps
        /// the two once the slot has a match.
        /// </summary>
        public Node m_Obj = null!;
        public Node m_Search = null!;
        /// <summary>
        /// This and the score below it are the own clan's figures within this one match, read from
        /// the match row; the m_VsClan labels read the row's vs_clan.
        /// </summary>
        public Label m_MyClanFlag = null!;
        public Label m_MyClanScore = null!;
        public Sprite m_VsClanSkin = null!;
        public Sprite m_VsClanSymbol = null!;
        public Label m_VsClanLevel = null!;
        public Label m_VsClanName = null!;
        public Label m_VsClanRanking = null!;
        public Label m_VsClanRankRate = null!;
        public Label m_VsClanFlag = null!;
        public Label m_VsClanScore = null!;
    }

    Label m_ClanPvpTitle = null!;
    Label m_PvpEndTime = null!;
    Node m_ClanPvpObj = null!;
    Sprite m_ClanSkin = null!;
    Sprite m_ClanSymbol = null!;
    Label m_ClanLevel = null!;
    Label m_ClanName = null!;
    Label m_ClanRanking = null!;
    Label m_ClanRankRate = null!;
    Label m_ClanFlag = null!;
    Label m_ClanPvpScore = null!;
    Label m_MyFlag = null!;
    Label m_MyPvpScore = null!;
    Label m_ClanPvpPoint = null!;
    Button m_VSRewardBtn = null!;
    RewardTip m_RewardTip = null!;
    /// <summary>
    /// Paired by place with ms_ClanPvpMatchList; its length is also the limit that
    /// LoadClanPvpMatchInfo tests.
    /// </summary>
    public readonly List<ClanMatch> m_ClanMatchList = [];

    static HttpNetwork Http => HttpNetwork.Instance;

    protected override string ViewName => "FrmArenaClanMain";

    public void DoShow()
    {
        TutorialCheck();
        DoBuild();
        ShowView();
    }

    /// <summary>
    /// Runs on every showing, but asks for the tutorial only while it is not yet done; its end
    /// comes back through the handler below.
    /// </summary>
    public void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Clan_Battle))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Clan_Battle, OnTutoCompleteEvent_TU_Clan_Battle);
    }

    void OnTutoCompleteEvent_TU_Clan_Battle(zorGUILogic_Tutorial aSender)
    {
        // The ongoing group is cleared and the finished one recorded before the popup opens, so
        // both are settled by the time it shows.
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_Clan_Battle;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
    }

    public void DoBuild()
    {
        DoInitUI();
        (m_IsClanRankFirst, m_IsClanRankEnd, m_CurrentDaily) = (true, false, 0);
        // DoClanPvpRank works out its page from the rows held, so 20 rows left from an earlier
        // showing would make the first request ask for 21 to 30.
        m_ClanPvpRankList.Clear();
        (ms_ClanPvpDailyReward, ms_ClanPvpMonthlyReward) = (0, 0);
        // Comes last, because the answers fill the very fields that the lines above reset.
        SendServer();
    }

    public void DoInitUI()
    {
        // Each showing starts on the ranking, whatever tab was open before. The markers must have
        // been gathered by BindTabs, or the index below fails.
        m_ClanPvpActive.ForEach(marker => marker.SetActive(false));
        m_ClanPvpType = ClanPvpType.Ranking;
        m_ClanPvpActive[(int)m_ClanPvpType].SetActive(true);
        // Both pages stay hidden until DoPageByClanPvpType shows one, which normally happens at
        // the end of FillClanPages.
        m_Page01.SetActive(false);
        m_Page02.SetActive(false);
        m_ClanPvpTitle.Text = m_PvpEndTime.Text = "";
        m_ClanPvpObj.SetActive(false);
        // Each slot starts out as searching, so one that gets no match needs no further handling.
        foreach (var slot in m_ClanMatchList)
        {
            slot.m_Obj.SetActive(false);
            slot.m_Search.SetActive(true);
        }
        m_ClanPvpPoint.Text = "";
        // Stays off until LoadClanPvpInfo has looked at the fetched reward values.
        m_VSRewardBtn.Enabled = false;
        m_RewardTip.Hide();
        ClearPages();
    }

    /// <summary>The chain that fills the screen; the lock covers it up to the match list.</summary>
    public void SendServer()
    {
        zorMainSystem.RunLocked(Chain(), Hold.LockThrough);
    }

    /// <summary>
    /// Each answer is stored before the next request goes out. A refusal midway therefore keeps the
    /// earlier answers, leaves the later globals as they were and draws nothing.
    /// </summary>
    async Routine Chain()
    {
        var info = await zorMainSystem.Ask<ClanBattleInfo>(Http.Send_ClanBattleInfo);
        if (Refused(info))
            return;
        ms_MyClanPvpInfo = info.result;
        var rewards = await zorMainSystem.Ask<ClanBattleRewardList>(Http.Send_ClanBattleRewardList);
        if (Refused(rewards))
            return;
        (ms_ClanPvpDailyReward, ms_ClanPvpMonthlyReward) = (rewards.result.season_daily, rewards.result.season_monthly);
        var defence = await zorMainSystem.Ask<ClanBattleDefInfo>(Http.Send_ClanBattleDefInfo);
        if (Refused(defence))
            return;
        ms_ClanPvpDefInfo = defence.result;
        var matches = await zorMainSystem.Ask<ClanBattleMatchList>(Http.Send_ClanBattleMatchList);
        if (Refused(matches))
            return;
        ms_ClanPvpMatchList.Clear();
        ms_ClanPvpMatchList.AddRange(matches.result ?? []);
        // Stops at the shorter of the two: with three matches and room for two ids, the third id
        // is not stored.
        for (var i = 0; i < ms_ClanPvpMatchList.Count && i < ms_VsClanID.Length; i++)
            ms_VsClanID[i] = ms_ClanPvpMatchList[i].vs_clan.clan_idx;
        // Lifted before the ranking is asked for. DoClanPvpRank launches a routine of its own, so
        // this one ends without waiting for it.
        zorMainSystem.HideLock();
        LoadClanPvpInfo();
        DoClanPvpRank();
    }

    /// <summary>The codes that the clan battle's requests have words of their own for.</summary>
    static readonly Dictionary<HttpRequest.CommandType, Refusal[]> Refusals = new()
    {
        [HttpRequest.CommandType.ClanBattleInfo] = [NoClan],
        [HttpRequest.CommandType.ClanBattleRewardList] = [NoClan],
        [HttpRequest.CommandType.ClanBattleMatchList] = [NoClan],
        [HttpRequest.CommandType.ClanBattleRewardDaily] =
        [
            NoClan,
            Refusal.Notice(ResultCodeType.NONE_ENTER_CLANPVP, Texts.ClanBattleNotEntered),
            Refusal.Notice(ResultCodeType.ALREADY_REWARD_CLANPVP_DAILY, Texts.RewardAlreadyClaimed),
            Refusal.Notice(ResultCodeType.NOT_REWARD_CLANPVP_DAILY, Texts.ClanBattleNoReward),
        ],
        [HttpRequest.CommandType.ClanBattleRewardMonthly] =
        [
            NoClan,
            Refusal.Notice(ResultCodeType.ALREADY_REWARD_CLANPVP_MONTHLY, Texts.RewardAlreadyClaimed),
            new(ResultCodeType.NOT_REWARD_CLANPVP_MONTHLY, Texts.ClanBattleNoReward),
        ],
    };

    /// <summary>
    /// A property and not a static field, because static fields are set in the order they are
    /// written: a field placed here would still be unset when the table above reads it.
    /// </summary>
    static Refusal NoClan => new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan);

    /// <summary>
    /// Looks up the messages by the command of the answer. One without an entry, such as
    /// ClanBattleDefInfo or ClanBattleRank, gets an empty set and so only the handling that
    /// zorMainSystem.Refused has by itself.
    /// </summary>
    static bool Refused(Response answer) =>
        zorMainSystem.Refused(answer, Refusals.GetValueOrDefault(answer.Command) ?? []);

    public void LoadClanPvpInfo()
    {
        if (ms_MyClanPvpInfo is not { } info)
            Log.Error("ClanPvpInfo is Null!");
        else
        {
            m_ClanPvpTitle.Text = $"{info.season}";
            m_ClanSkin.SpriteName = m_ClanSymbol.SpriteName = "";
            // Without own clan data a blank object stands in, so the season's figures can still be
            // shown.
            var clan = ms_MyClanInfo ?? new();
            ClanDisplay.SetMark(m_ClanSkin, m_ClanSymbol, clan.skin, clan.symbol);
            m_ClanLevel.Text = LevelText.Of(clan.level);
            m_ClanName.Text = clan.name;
            m_ClanRanking.Text = RankText(info.rank);
            m_ClanRankRate.Text = RecordText(info.win, info.draw, info.lose);
            m_ClanFlag.Text = $"{info.clan_flag}";
            m_ClanPvpScore.Text = PointsText.Of(info.clan_score);
            m_MyFlag.Text = $"{info.flag}";
            m_MyPvpScore.Text = PointsText.Of(info.score);
            m_ClanPvpPoint.Text = $"{ms_Userinfo.clan_point:n0}";
            m_ClanPvpObj.SetActive(true);
        }
        // Outside the null check, so the reward button and the match slots are brought up to date
        // even when the season info is missing. One open reward of either kind is enough to enable
        // the button.
        m_VSRewardBtn.Enabled = ms_ClanPvpDailyReward > 0 || ms_ClanPvpMonthlyReward > 0;
        LoadClanPvpMatchInfo();
    }

    /// <summary>With more matched clans than slots, no slot is filled.</summary>
    public void LoadClanPvpMatchInfo()
    {
        // Three matches for two slots leave both slots searching; Zip alone would have filled the
        // first two.
        if (ms_ClanPvpMatchList.Count > m_ClanMatchList.Count)
            return;
        // With a single match only the first slot is filled, and the second keeps the search that
        // DoInitUI gave it.
        foreach (var (row, slot) in ms_ClanPvpMatchList.Zip(m_ClanMatchList))
        {
            var clan = row.vs_clan;
            slot.m_MyClanScore.Text = ClanDisplay.Points(row.clan_score);
            slot.m_MyClanFlag.Text = $"{row.clan_flag:n0}";
            slot.m_VsClanSkin.SpriteName = slot.m_VsClanSymbol.SpriteName = "";
            ClanDisplay.SetMark(slot.m_VsClanSkin, slot.m_VsClanSymbol, clan.skin, clan.symbol);
            slot.m_VsClanLevel.Text = LevelText.Of(clan.level);
            slot.m_VsClanName.Text = $"{clan.name}";
            slot.m_VsClanRanking.Text = RankText(clan.rank);
            slot.m_VsClanRankRate.Text = RecordText(clan.win, clan.draw, clan.lose);
            slot.m_VsClanFlag.Text = $"{clan.flag:n0}";
            slot.m_VsClanScore.Text = ClanDisplay.Points(clan.score);
            slot.m_Obj.SetActive(true);
            slot.m_Search.SetActive(false);
        }
    }

    /// <summary>
    /// Ranks start at 1, so 0 or less stands for no rank and shows a dash. The match list window
    /// uses this text and the next one too.
    /// </summary>
    public static string RankText(int rank) => rank < 1 ? Str(Texts.RaidRank, "-") : Str(Texts.RaidRank, rank);

    public static string RecordText(int win, int draw, int lose) => Str(Texts.ClanBattleRecord, win, draw, lose);

    /// <summary>The time left in the calendar month, on the device's own clock.</summary>
    public static string SeasonCountdown(DateTime now)
    {
        // The whole days after today: 1 on the 30th of a 31-day month, 0 on its last day, where
        // the text switches to hours and minutes.
        var days = DateTime.DaysInMonth(now.Year, now.Month) - now.Day;
        // The time to the coming midnight: 2 hours 30 minutes at 21:30.
        var left = now.Date.AddHours(24) - now;
        if (days >= 1)
            return Str(Texts.ArenaClosesIn) + Str(Texts.TimeLeftInDays, days + 1, left.Hours, left.Minutes);
        return left.Hours >= 2
            ? Str(Texts.MonthEndsIn, left.Hours, left.Minutes)
            : Str(Texts.MinutesOnly, left.Minutes);
    }

    protected override void OnLateUpdate()
    {
        // Before Bind the label is still null; the state test keeps the countdown from being
        // written while another screen is up.
        if (IsBound && zorMainSystem.CurrentState == GameState.ClanPVPDrone_Main)
            m_PvpEndTime.Text = SeasonCountdown(Clock.Now);
    }

    public void OnClick_ClanPvpEnter()
    {
        // The missing match is reported before the missing defence. One drone in the defence is
        // enough to pass: ids of 0, 7 and 0 do not fit the pattern, and the attack list opens.
        if (ms_ClanPvpMatchList.Count == 0)
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanBattleNoMatch));
        else if (ms_ClanPvpDefInfo is { drone_id_1: 0, drone_id_2: 0, drone_id_3: 0 })
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanBattleNoDefence));
        else
            zorMainSystem.SetGameState(GameState.ClanPVPDrone_List, showLoading: true);
    }

    /// <summary>The defence can be changed before noon, server time.</summary>
    public void OnClick_Formation()
    {
        if (!ClanRules.IsDefenceOpen(GetServerNowTime()))
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanFormationClosed));
        else
            zorMainSystem.ShowFormationDronePopup(GameState.ClanPVPDrone_Main);
    }

    public void OnClick_Shop()
    {
        // Stored before the state changes, so that the tab is already chosen when the shop opens.
        ms_ShopUI_TabType = ShopTabType.Clan;
        zorMainSystem.SetGameState(GameState.Shop, showLoading: true);
    }

    public void OnClick_VSReward()
    {
        // AddAward only appends, so rewards left from an earlier popup have to go before a new
        // claim.
        ms_RewardDataList.Clear();
        if (ms_ClanPvpDailyReward < 1 && ms_ClanPvpMonthlyReward < 1)
            return;
        zorMainSystem.RunLocked(ClaimRewards(), Hold.LockThrough);
    }

    /// <summary>The daily reward first, then the monthly one; a refusal ends the claim.</summary>
    async Routine ClaimRewards()
    {
        // A value below 1 skips its request, and any other goes back to the server with the claim:
        // daily 0 and monthly 3 sends only the monthly one.
        if (ms_ClanPvpDailyReward >= 1)
        {
            var daily = await zorMainSystem.Ask<ClanBattleRewardDaily>(reply =>
                Http.Send_ClanBattleRewardDaily(ms_LastSelect_CharacterID, ms_ClanPvpDailyReward, reply)
            );
            if (Refused(daily))
                return;
            // The rewards to show are looked up by the id in the answer, not by the value that was
            // sent.
            AddAward(daily.result.award_id);
        }
        if (ms_ClanPvpMonthlyReward >= 1)
        {
            var monthly = await zorMainSystem.Ask<ClanBattleRewardMonthly>(reply =>
                Http.Send_ClanBattleRewardMonthly(ms_LastSelect_CharacterID, ms_ClanPvpMonthlyReward, reply)
            );
            if (Refused(monthly))
                return;
            AddAward(monthly.result.award_id);
        }
        ShowClanPvpReward();
    }

    static void AddAward(int awardId)
    {
        // An id that the award table does not know is logged and adds nothing to the popup, and
        // the claim goes on.
        if (zorTablePvpClanAward.Instance.GetPvpClanAwardInfoByAwardID(awardId) is null)
        {
            Log.Info($"PvpClanAwardTable is Null   >>  id: {awardId}");
            return;
        }
        // One award can stand for several rewards, and each becomes an entry of its own in the
        // popup's list.
        foreach (var reward in zorTablePvpClanReward.Instance.GetPvpClanRewardInfoByAwardId(awardId))
            ms_RewardDataList.Add(
                new()
                {
                    item_id = reward.m_Item_type_id,
                    item_type = (int)reward.m_Item_type,
                    amount = reward.m_Amount,
                }
            );
    }

    public void ShowClanPvpReward()
    {
        // Switched off by hand, because the two reward values behind it are reset only by the next
        // DoBuild.
        m_VSRewardBtn.Enabled = false;
        zorMainSystem.HideLock();
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.ClanBattleRewardTitle),
            Str(Texts.ClanBattleRewardReceived),
            true
        );
        // The mail marker is set only if the top menu window is there; without it the call is
        // skipped.
        zorGUISystem.GetWithView<zorGUILogic_TopMenu>()?.SetVisible_MailNew(true);
    }

    /// <summary>
    /// How far right of its row's centre the tooltip of each of a row's two reward icons sits: just left of it, as the
    /// reward row places its icons.
    /// </summary>
    static readonly float[] TipOffsets = [182, 507];

    /// <summary>
    /// A number of 0 means the first icon and takes 182; any other means the second and takes 507.
    /// The height is not shifted.
    /// </summary>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, int aNum) =>
        m_RewardTip.ShowBesideRow(aAssetType, aID, m_ClanPvpPanel, aPos, new(TipOffsets[aNum == 0 ? 0 : 1], 0));

    public void OnClick_ItemCol() => m_RewardTip.Hide();

    protected override void Bind()
    {
        m_ClanPvpTitle = Find<Label>("PvpTitleNum_Label");
        m_PvpEndTime = Find<Label>("PvpEndTime_Label");
        m_ClanPvpObj = Find("Clan_Info");
        m_ClanSkin = Find<Sprite>("MyClan_Skin");
        m_ClanSymbol = Find<Sprite>("MyClan_Symbol");
        m_ClanLevel = Find<Label>("MyClan_Level");
        m_ClanName = Find<Label>("MyClan_Name");
        m_ClanRanking = Find<Label>("MyClan_Ranking");
        m_ClanRankRate = Find<Label>("MyClan_Battle_Record");
        m_ClanFlag = Find<Label>("ClanGetBooty_Label");
        m_ClanPvpScore = Find<Label>("ClanGetPoint_Label");
        m_MyFlag = Find<Label>("MyGetBooty_Label");
        m_MyPvpScore = Find<Label>("MyGetPoint_Label");
        // Emptied first because the list outlives a binding: doubled entries would put the old
        // widgets ahead of the new and raise the limit in LoadClanPvpMatchInfo to four.
        m_ClanMatchList.Clear();
        foreach (var number in Enumerable.Range(1, Slots))
            m_ClanMatchList.Add(
                new()
                {
                    m_Obj = Find($"Matching0{number}"),
                    m_Search = Find($"Matching0{number}_Search"),
                    m_MyClanFlag = Find<Label>($"Matching0{number}_MyClanBooty"),
                    m_MyClanScore = Find<Label>($"Matching0{number}_MyClanPoint"),
                    m_VsClanSkin = Find<Sprite>($"Clan0{number}_Skin"),
                    m_VsClanSymbol = Find<Sprite>($"Clan0{number}_Symbol"),
                    m_VsClanLevel = Find<Label>($"Clan0{number}_Level"),
                    m_VsClanName = Find<Label>($"Clan0{number}_Name"),
                    m_VsClanRanking = Find<Label>($"Clan0{number}_Ranking"),
                    m_VsClanRankRate = Find<Label>($"Clan0{number}_Battle_Record"),
                    m_VsClanFlag = Find<Label>($"Clan0{number}Booty_Label"),
                    m_VsClanScore = Find<Label>($"Clan0{number}Point_Label"),
                }
            );
        BindTabs();
        m_ClanPvpPoint = Find<Label>("Money_Number");
        OnClick("Shop_Btn", OnClick_Shop);
        // Kept in a field, unlike its neighbours, because its Enabled state follows the open
        // rewards.
        m_VSRewardBtn = OnClick("Reward_Btn", OnClick_VSReward);
        OnClick("Formation_Btn", OnClick_Formation);
        OnClick("Start_Btn", OnClick_ClanPvpEnter);
        // DoInitUI hides this tooltip on every showing, so it has to exist before the first DoShow
        // gets that far.
        m_RewardTip = new RewardTip(View);
    }
}
