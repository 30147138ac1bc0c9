using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using ClanState = Dronefall.Client.zorGUI_ClanList_ListItem.ClanState;

namespace Dronefall.Client;

/// <summary>One clan's details, and the request to join it or to apply; a player who left a clan waits a day first.</summary>
public sealed class zorGUILogic_ClanJoinPopup : WindowLogic
{
    Sprite m_MarkSkin = null!;
    Sprite m_MarkSymbol = null!;
    Label m_Level = null!;
    Label m_ClanNamelb = null!;
    Label m_Rank = null!;
    Label m_RankPoint = null!;
    Label m_PeopleCount = null!;
    Label m_ClanNotice = null!;

    int m_ClanID;
    string m_ClanName = "";
    ClanState m_ClanState;
    int m_ClanJoinType;
    int m_ClanMaxMember;
    int m_Hour;
    int m_Min;

    protected override string ViewName => "FrmClanJoinPopup";

    public void DoShow(int clanIdx, ClanState clanState)
    {
        if (SetSetup(clanIdx, clanState))
            ShowView();
    }

    /// <summary>False for a clan in none of the lists that the state points to.</summary>
    public bool SetSetup(int clanIdx, ClanState clanState)
    {
        (m_ClanID, m_ClanState) = (clanIdx, clanState);
        if (clanState == ClanState.RankList && GetClanBasicByID(clanIdx) is { } ranked)
        {
            UpdateInfo(ranked, ranked.contribution_week, ranked.member_count, ranked.notice);
            m_ClanJoinType = ranked.join_type;
            return true;
        }
        if (clanState != ClanState.RankList && (GetClanByID(clanIdx) ?? FromSearch(clanIdx)) is { } listed)
        {
            UpdateInfo(listed, listed.contribution_week, listed.now, listed.notice);
            m_ClanJoinType = listed.join_type;
            return true;
        }
        Log.Error($"not find Clan id: {clanIdx}");
        return false;
    }

    /// <summary>A clan that the join list lacks may have come from a search.</summary>
    static ClanSearchList.Result? FromSearch(int clanIdx)
    {
        Log.Info($"not find Clan id: {clanIdx} find basic");
        return GetClanSearchByID(clanIdx);
    }

    void UpdateInfo(Response.ClanRow clan, int rankPoint, int now, string? notice)
    {
        m_Level.Text = LevelText.Of(clan.level);
        m_ClanNamelb.Text = m_ClanName = clan.name;
        ClanDisplay.SetMark(m_MarkSkin, m_MarkSymbol, clan.skin, clan.symbol);
        m_Rank.Text = ClanDisplay.RankText(clan.rank);
        m_RankPoint.Text = $"{rankPoint:n0}";
        m_ClanMaxMember = zorTableClanExp.Instance.GetClanMaxMember(clan.level);
        m_PeopleCount.Text = $"{now} / {m_ClanMaxMember}";
        m_ClanNotice.Text = notice ?? "";
    }

    protected override void Bind()
    {
        m_MarkSkin = Find<Sprite>("Mark_Skin");
        m_MarkSymbol = Find<Sprite>("Mark_Symbol");
        m_Level = Find<Label>("ClanLev_Label");
        m_ClanNamelb = Find<Label>("ClanName_Label");
        m_Rank = Find<Label>("Rank_Label");
        m_RankPoint = Find<Label>("RankPoint_Label");
        m_PeopleCount = Find<Label>("People_Label");
        m_ClanNotice = Find<Label>("ClanNotice_Label");
        OnClick("Tip_Btn", OnClick_ClanTip);
        OnClick("Okay_Btn", OnClick_OkayJoin);
        OnClick("Close_Btn", DoHide);
    }

    void OnClick_OkayJoin()
    {
        if (GetClanRegisterByClanIdx(m_ClanID))
        {
            Tell(Texts.ClanAppliedAlready);
            return;
        }
        if (IsWaitingToRejoin())
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), WaitMessage());
            return;
        }
        Request<HttpResponse.ClanRegisterRequest>(
            reply => HttpNetwork.Instance.Send_ClanRegisterRequest(ms_LastSelect_CharacterID, m_ClanID, reply),
            OnResponseEvent_ClanJoin,
            JoinRefusals,
            hold: Hold.LockThrough,
            accepts: [ResultCodeType.LIMIT_CLAN_TIME]
        );
    }

    /// <summary>The wait that is shown stays for the server's own refusal.</summary>
    bool IsWaitingToRejoin()
    {
        if (RejoinStanding() is not var (waiting, left))
            return false;
        (m_Hour, m_Min) = (left.Hours, left.Minutes);
        return waiting;
    }

    /// <summary>
    /// Whether a player who left a clan still waits to join one, and the time to go; null when the player never left
    /// one. The leave time is the server's, so it is measured against the server's clock.
    /// </summary>
    /// <remarks>
    /// The leave time already stands on the server's clock: shifting it by the gap between the server's clock and the
    /// device's as well would count that gap twice, and a device whose clock runs an hour behind the server's would be
    /// kept waiting two hours longer than the server holds it back.
    /// </remarks>
    public static (bool Waiting, TimeSpan Left)? RejoinStanding()
    {
        if (string.IsNullOrEmpty(ms_ClanLeaveTime))
            return null;
        var leftAt = ServerDate.Read(ms_ClanLeaveTime);
        var now = GetServerNowTime();
        return (now - leftAt < ClanRules.RejoinWait, leftAt + ClanRules.RejoinWait - now);
    }

    string WaitMessage() =>
        Str(Texts.ClanRejoinWait)
        + "\n"
        + (m_Hour < 1 ? Str(Texts.MinutesLeft, m_Min) : Str(Texts.ClanWaitHours, m_Hour, m_Min));

    void OnResponseEvent_ClanJoin(ClanRegisterRequest answer)
    {
        if (answer.Code == ResultCodeType.LIMIT_CLAN_TIME)
        {
            zorMainSystem.HideLock();
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), WaitMessage());
            return;
        }
        zorMainSystem.HideLock();
        if (m_ClanJoinType == 2)
            BookApplication();
        else if (m_ClanJoinType == 1)
        {
            ms_Userinfo.clan_idx = m_ClanID;
            CheckEventMissionClear(_ => EnterClan(), true);
        }
    }

    static readonly Refusal[] JoinRefusals =
    [
        new(ResultCodeType.NONE_CLAN_INFO, Texts.ClanNotFound),
        Refusal.Notice(ResultCodeType.ALREADY_CLAN_REGISTER, Texts.ClanAlreadyRegistered),
        Refusal.Quiet(ResultCodeType.MAXIMUM_CLAN_MEMBER, Texts.ClanFull),
        Refusal.Quiet(ResultCodeType.MAXIMUM_APPLYING_CLAN, Texts.ClanTooManyApplications),
        Refusal.Quiet(ResultCodeType.MAXIMUM_APPLYINGLIST_CLAN, Texts.ClanApplicationsFull),
        Refusal.Quiet(ResultCodeType.LIMIT_CLAN_LEVEL, Texts.ClanLevelTooLow),
    ];

    void BookApplication()
    {
        if (GetClanByID(m_ClanID) is { } clan)
            clan.is_apply = 1;
        ms_ClanRegisterList.Add(m_ClanID);
        if (zorGUISystem.GetWithView<zorGUILogic_ClanList>() is { } list)
        {
            if (m_ClanState == ClanState.RankList)
                list.UpdateRankListByJoinState();
            else if (m_ClanState == ClanState.JoinList)
                list.ShowJoinList();
        }
        DoHide();
    }

    void EnterClan()
    {
        DoHide();
        zorGUISystem.GetWithView<zorGUILogic_ClanList>()?.DoHide();
        zorMainSystem.SetGameState(GameState.ClanMain, showLoading: true);
    }

    void OnClick_ClanTip() => zorMainSystem.ShowClanTipPopup(m_ClanID, m_ClanMaxMember, m_ClanName);

    static void Tell(int message) => zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(message));
}
