/*
 * Fills the clan home screen and opens the clan features from its buttons. DoShow blanks the
 * labels and runs LoadClan, which asks for the clan, its members, the collected donation rewards
 * and the donation count, in that order, and stores each answer in the shared globals. Only then
 * does SetClanBasicInfo draw, reading those globals instead of the answers, so it can be called
 * again after a change without a request. Drawing also saves the level, mark and points that the
 * button handlers pass on to other windows.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The home of a clan member: the clan's standing, mark and points, and the ways to every clan feature.</summary>
[Screen(GameState.ClanMain, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu)]
public sealed class zorGUILogic_ClanMain : WindowLogic, IScreenWindow
{
    static readonly Refusal NoClan = new(ResultCodeType.NONE_CLAN_INFO, Texts.ClanNotFound);
    static readonly Refusal NotMember = new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan);

    Label m_ClnaRank = null!;
    Label m_ClanRankChange = null!;
    Label m_ClanLv = null!;
    Label m_ClanName = null!;
    Label m_ClanUser = null!;
    Sprite m_ClanMarkSkin = null!;
    Sprite m_ClanMarkSymbol = null!;
    Label m_MarkEffect = null!;
    Label m_ClanPoint = null!;
    Label m_UserPoint = null!;
    Label m_ClanWeekPoint = null!;
    Label m_UserWeekPoint = null!;
    Label m_Notice = null!;
    Label m_ClanBattlelb = null!;
    Node m_ClanBattleLock = null!;
    Label m_ClanBattleLocklb = null!;
    Node m_ClanRaidLock = null!;
    Node m_DonateNewIcon = null!;

    /// <summary>
    /// Written while drawing and read by the button handlers, so they stay 0 until the first redraw
    /// and afterwards show the clan as last drawn.
    /// </summary>
    int m_ClanMaxMembers;
    int m_ClanLevel;
    int m_ClanSkinID;
    int m_ClanSymbolID;
    int m_ClanHavePoint;

    protected override string ViewName => "FrmClanMain";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    public void DoBuild()
    {
        // Blanking comes before the requests so that figures from an earlier visit are not on view
        // while the answers are awaited.
        DoInitUI();
        zorMainSystem.RunLocked(LoadClan());
    }

    public void DoInitUI()
    {
        foreach (
            var label in new[]
            {
                m_ClnaRank,
                m_ClanRankChange,
                m_ClanLv,
                m_ClanName,
                m_ClanUser,
                m_MarkEffect,
                m_Notice,
            }
        )
            label.Text = "";
        foreach (var label in new[] { m_ClanPoint, m_UserPoint, m_ClanWeekPoint, m_UserWeekPoint })
            label.Text = "";
        // SetMark turns the two mark sprites on again and SetClanBasicInfo decides on the battle
        // label, so all of these stay hidden if a request is refused.
        m_ClanMarkSkin.Node.SetActive(false);
        m_ClanMarkSymbol.Node.SetActive(false);
        m_DonateNewIcon.SetActive(false);
        m_ClanBattleLocklb.Node.SetActive(false);
    }

    /// <summary>Four requests in a row; any refusal ends them with the screen as it stands.</summary>
    async Routine LoadClan()
    {
        var server = HttpNetwork.Instance;
        // Read once, so the clan and member requests ask about the same clan even if the account
        // data changes between them.
        var clanIdx = ms_Userinfo.clan_idx;
        var basic = await zorMainSystem.Ask<ClanBasic>(reply => server.Send_ClanBasic(clanIdx, reply));
        if (zorMainSystem.Refused(basic, NoClan))
            return;
        // An accepted answer can still carry no clan. The lock is then lifted by hand and the
        // previous ms_MyClanInfo is kept.
        if (basic.result is null)
        {
            zorMainSystem.HideLock();
            return;
        }
        ms_MyClanInfo = basic.result;
        var members = await zorMainSystem.Ask<ClanMembers>(reply => server.Send_ClanMembers(clanIdx, reply));
        if (zorMainSystem.Refused(members))
            return;
        // Has to precede the redraw, which counts ms_ClanMemberList and looks up the player's own
        // entry among the members.
        SetClanMembers(members.result);
        // Cleared before asking, so that a refused answer leaves no steps of an earlier entry counted as collected.
        ms_ClanDonateRewardList.Clear();
        var rewards = await zorMainSystem.Ask<ClanMemberRewardList>(server.Send_ClanMemberRewardList);
        if (zorMainSystem.Refused(rewards, NotMember))
            return;
        ms_ClanDonateRewardList.AddRange(rewards.result ?? []);
        var count = await zorMainSystem.Ask<ClanMemberDonateCount>(server.Send_ClanMemberDonateCount);
        if (zorMainSystem.Refused(count))
            return;
        ms_ClanDonateCount = count.result;
        // Drawing waits until the four answers are stored; a refusal at the last request therefore
        // leaves the labels blank even though the clan is already known.
        SetClanDonateNewIcon();
        SetClanBasicInfo();
    }

    /// <summary>Redraws everything from the mirror; the windows that change the clan call it.</summary>
    public void SetClanBasicInfo()
    {
        // Without a clan in the mirror nothing is drawn, so a call made before the first load does
        // no harm to the labels.
        if (ms_MyClanInfo is not { } clan)
            return;
        // The limit comes from the level table and not from the server's answer, so a change of
        // level shows up in the "members / limit" text on the next redraw.
        m_ClanMaxMembers = zorTableClanExp.Instance.GetClanMaxMember(clan.level);
        (m_ClanSkinID, m_ClanSymbolID, ms_ClanLevel) = (clan.skin, clan.symbol, clan.level);
        m_ClnaRank.Text = ClanDisplay.RankText(clan.rank);
        // A rank below 1 counts as no rank, now or before, and there is no move to compute: rank 5
        // with a previous rank of 0 gives a gray "(-)". Rank 5 after rank 8 goes to SetRankMove.
        if (clan.rank < 1 || clan.pre_rank < 1)
            (m_ClanRankChange.Text, m_ClanRankChange.Color) = ("(-)", GetLabelColorByColorType(ColorType.Gray));
        else
            ClanDisplay.SetRankMove(m_ClanRankChange, clan.rank, clan.pre_rank, "({0})", "(-)");
        m_ClanLv.Text = $"{clan.level}";
        m_ClanLevel = clan.level;
        m_ClanName.Text = clan.name;
        m_ClanUser.Text = $"{ms_ClanMemberList.Count} / {m_ClanMaxMembers}";
        SetMark(clan);
        SetPoints(clan);
        m_Notice.Text = clan.notice ?? "";
        // Reaching the level exactly is enough. Label color, lock and required level follow this
        // one value, and OnClick_ClanBattle tests the same limit; keep the two alike, or the lock
        // and the button will disagree.
        var battleOpen = clan.level >= ClanRules.BattleLevel;
        m_ClanBattlelb.Color = GetLabelColorByColorType(battleOpen ? ColorType.Active : ColorType.Gray);
        m_ClanBattleLocklb.Text = LevelText.Of(ClanRules.BattleLevel);
        m_ClanBattleLocklb.Node.SetActive(!battleOpen);
        m_ClanBattleLock.SetActive(!battleOpen);
        // Locked at any clan level, in line with OnClick_ClanRaid, which only shows a notice.
        m_ClanRaidLock.SetActive(true);
    }

    /// <summary>
    /// SetClanBasicInfo does not touch this icon, so a change in donations needs this call as well.
    /// </summary>
    public void SetClanDonateNewIcon() => m_DonateNewIcon.SetActive(GetClanDonateNew());

    /// <summary>
    /// The node fields are null until this has run, and DoInitUI writes to them without a check.
    /// </summary>
    protected override void Bind()
    {
        m_ClnaRank = Find<Label>("ClanRank_Label");
        m_ClanRankChange = Find<Label>("Rank_Data");
        m_ClanLv = Find<Label>("ClanLv_Label");
        m_ClanName = Find<Label>("ClanName_Label");
        m_ClanUser = Find<Label>("Count_Label");
        m_ClanMarkSkin = Find<Sprite>("Mark_Skin");
        m_ClanMarkSymbol = Find<Sprite>("Mark_Symbol");
        OnClick("MarkMgr_Btn", OnClick_MarkEdit);
        m_MarkEffect = Find<Label>("MarkEffect_Label");
        m_ClanPoint = Find<Label>("ClanPoint_Label");
        m_UserPoint = Find<Label>("ClanUserPoint_Label");
        m_ClanWeekPoint = Find<Label>("ClanWeekPoint_Label");
        m_UserWeekPoint = Find<Label>("ClanWeekUserPoint_Label");
        m_Notice = Find<Label>("ClanNoticeInput_Label");
        OnClick("ClanDataBtn", OnClick_ClanInfo);
        OnClick("ClanDonationBtn", zorMainSystem.ShowClanDonate);
        OnClick("ClanShopBtn", OnClick_ClanShop);
        OnClick("ClanRankingBtn", zorMainSystem.ShowClanMainRanking);
        OnClick("ClanBattleBtn", OnClick_ClanBattle);
        m_ClanBattlelb = Find<Label>("ClanBattle_Label");
        m_ClanBattleLock = Find("ClanBattle_Lock");
        m_ClanBattleLocklb = Find<Label>("BattleLock_Label");
        OnClick("ClanRaidBtn", OnClick_ClanRaid);
        m_ClanRaidLock = Find("ClanRaid_Lock");
        m_DonateNewIcon = Find("ClanDonation_NewIcon");
    }

    void SetMark(ClanBasic.Result clan)
    {
        m_ClanMarkSkin.Node.SetActive(true);
        m_ClanMarkSymbol.Node.SetActive(true);
        ClanDisplay.SetMark(m_ClanMarkSkin, m_ClanMarkSymbol, clan.skin, clan.symbol);
        // A symbol missing from the mark table gives an empty effect text; the sprites are set
        // regardless.
        m_MarkEffect.Text = zorTableClanMark.Instance.GetClanMarkInfoByMarkID(clan.symbol)?.GetDes() ?? "";
    }

    /// <summary>
    /// The figures have three sources: the clan's from the clan answer, the player's total from
    /// ms_Userinfo and the player's week from the member list. If the player is not in that list,
    /// an error is logged and the weekly label keeps its text. The n0 format groups digits, so
    /// 12345 reads 12,345 in an English culture.
    /// </summary>
    void SetPoints(ClanBasic.Result clan)
    {
        m_ClanHavePoint = ms_ClanHavePoint = clan.point_total;
        m_ClanPoint.Text = $"{clan.point_total:n0}";
        m_ClanWeekPoint.Text = ClanDisplay.Points(clan.contribution_week);
        m_UserPoint.Text = $"{ms_Userinfo.clan_point:n0}";
        if (GetClanMemberByUserIdx(ms_UserIdx) is { } own)
            m_UserWeekPoint.Text = ClanDisplay.Points(own.contribution_week);
        else
            Log.Error($"ClanMember is Null! : {ms_UserIdx}");
    }

    void OnClick_ClanInfo()
    {
        // Leaders get the managing window and ordinary members the plain one; for any other
        // position the button does nothing.
        if (ms_ClanMyPosition is ClanPositionType.Boss or ClanPositionType.Manager)
            zorMainSystem.ShowClanManageBoss(m_ClanLevel);
        else if (ms_ClanMyPosition is ClanPositionType.Elite or ClanPositionType.Normal)
            zorMainSystem.ShowClanManagement(m_ClanLevel);
    }

    void OnClick_ClanShop() => zorMainSystem.GoToShop(ShopTabType.Clan);

    void OnClick_ClanBattle()
    {
        // The pattern also fails while no clan is loaded, so that case shows the level notice too.
        if (ms_MyClanInfo is { level: >= ClanRules.BattleLevel })
            zorMainSystem.GoTo(GameState.ClanPVPDrone_Main);
        else
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanLevelNeeded, ClanRules.BattleLevel));
    }

    static void OnClick_ClanRaid() => zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ZoneComingSoon));

    void OnClick_MarkEdit() => zorMainSystem.ShowClanMarkManage(m_ClanSkinID, m_ClanSymbolID, m_ClanHavePoint, 1);
}
