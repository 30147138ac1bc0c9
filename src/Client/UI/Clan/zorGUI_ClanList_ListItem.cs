/*
 * Shows one clan as a row and lets the player join it, apply to it or withdraw an application. The
 * two public setters note which kind of list the row is in and pass their differing records to
 * UpdateClanInfo, which fills the widgets and settles m_ClanJoinType. That state decides what a
 * click on the join button does. After a withdrawal the application is cleared from the client's
 * own data, and a join list on screen is shown again.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>One clan of the join list, a search or a ranking; a join row's button says and does what the player may.</summary>
public sealed class zorGUI_ClanList_ListItem : ViewPart
{
    /// <summary>
    /// The kind of list the row stands in. It must be set before UpdateClanInfo runs, which treats
    /// everything but RankList as a join row; it also goes to the join popup.
    /// </summary>
    public enum ClanState
    {
        None,
        JoinList,
        RankList,
    }

    /// <summary>
    /// What a click on the join button means. SignUp comes from joining type 1, JoinApplication and
    /// Applying from type 2, and LimitLevel overrides them when the player may not join by level.
    /// </summary>
    public enum ClanJoinType
    {
        None,
        SignUp,
        JoinApplication,
        Applying,
        LimitLevel,
    }

    /// <summary>
    /// Used after the cancel's answer has been handled, not as a refusal of the request, because
    /// the request accepts this code.
    /// </summary>
    static readonly Refusal ApplicationGone = Refusal.Notice(
        ResultCodeType.NONE_CLAN_USER_REGISTER,
        Texts.ClanApplicationGone
    );
    static readonly Refusal AlreadyRegistered = Refusal.Notice(
        ResultCodeType.ALREADY_CLAN_REGISTER,
        Texts.ClanAlreadyRegistered
    );

    Label m_Ranking = null!;
    Label m_RankChange = null!;
    Sprite m_MarkSkin = null!;
    Sprite m_MarkSymbol = null!;
    Label m_ClanLevel = null!;
    Label m_ClanName = null!;
    Label m_ClanPeople = null!;
    Label m_RankPoint = null!;
    Label m_JoinType = null!;
    Button m_JoinBtn = null!;
    Label m_ClanMasterNickName = null!;
    Node m_RankSideBG = null!;
    List<Node> m_RankDeco = [];

    public ClanJoinType m_ClanJoinType;
    public int m_ClanID;
    public ClanState m_ClanState;
    /// <summary>
    /// The clan's way of joining, kept so that UpdateRegisterLabel can work out the state again
    /// without the clan's record: 1 is joining at once, 2 is joining by application.
    /// </summary>
    int m_JoinTypeNum;

    public void SetClanInfoByJoinList(ClanSearchList.Result? clan)
    {
        if (clan is null)
        {
            Log.Error("aCinfo is Null");
            return;
        }
        m_ClanState = ClanState.JoinList;
        // Rank 0 clears the podium decoration a reused row may still carry and turns the side
        // background on.
        ShowDecoration(0);
        UpdateClanInfo(
            clan,
            clan.now,
            clan.contribution_week,
            clan.join_type,
            clan.join_level,
            clan.pre_rank,
            clan.is_apply,
            ""
        );
    }

    /// <summary>
    /// The list kind and the decoration are set before the null check, so a row without a clan
    /// still loses its old podium look. The 0 given for isApply is not read for ranking rows, as
    /// they ask UpdateRegisterLabel instead.
    /// </summary>
    public void SetClanInfoByBasicList(ClanBasic.Result? clan)
    {
        m_ClanState = ClanState.RankList;
        ShowDecoration(0);
        m_RankSideBG.SetActive(false);
        if (clan is null)
        {
            Log.Error("No ClanInfo.");
            return;
        }
        UpdateClanInfo(
            clan,
            clan.member_count,
            clan.contribution_week,
            clan.join_type,
            clan.join_level,
            clan.pre_rank,
            0,
            clan.master_nickname
        );
    }

    void UpdateClanInfo(
        Response.ClanRow clan,
        int now,
        int rankPoint,
        int joinType,
        int joinLevel,
        int preRank,
        int isApply,
        string masterNickname
    )
    {
        // Both are switched off first, and the branch for the list kind turns on the one it needs:
        // the master's name in a ranking, the button in a join list.
        m_JoinBtn.Node.SetActive(false);
        m_ClanMasterNickName.Node.SetActive(false);
        // The level that counts is that of the character selected last; with no such character it
        // is 0.
        var level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        m_ClanID = clan.clan_idx;
        m_ClanLevel.Text = LevelText.Of(clan.level);
        m_ClanName.Text = clan.name;
        ClanDisplay.SetMark(m_MarkSkin, m_MarkSymbol, clan.skin, clan.symbol);
        SetRank(clan.rank, preRank);
        m_ClanPeople.Text = $"({now}/{zorTableClanExp.Instance.GetClanMaxMember(clan.level)})";
        m_RankPoint.Text = ClanDisplay.Points(rankPoint);
        m_JoinTypeNum = joinType;
        if (m_ClanState == ClanState.RankList)
        {
            m_ClanMasterNickName.Node.SetActive(true);
            m_ClanMasterNickName.Text = masterNickname;
            var isPodium = clan.rank is >= 1 and <= 3;
            // Only a rank with a decoration of its own is lit. With two decorations, rank 3 lights
            // none, yet the next step still hides the side background because the clan is on the
            // podium.
            if (isPodium && clan.rank <= m_RankDeco.Count)
                ShowDecoration(clan.rank);
            m_RankSideBG.SetActive(!isPodium);
            UpdateRegisterLabel();
        }
        else
        {
            m_JoinBtn.Node.SetActive(true);
            // A join row trusts the is_apply flag of its record: type 2 with flag 1 gives
            // Applying, type 2 with any other flag gives JoinApplication.
            if (joinType == 2)
                SetJoinState(isApply == 1 ? ClanJoinType.Applying : ClanJoinType.JoinApplication);
            else if (joinType == 1)
                SetJoinState(ClanJoinType.SignUp);
        }
        // This has to come last, since SetJoinState above has already written both the state and
        // the label. The button is not disabled, so a click can still explain the level limit.
        if (!ClanRules.MayJoin(level, joinLevel))
        {
            m_ClanJoinType = ClanJoinType.LimitLevel;
            m_JoinType.Text = LevelText.Of(joinLevel);
        }
        Node.SetActive(true);
    }

    /// <summary>The join state from the clan's way of joining and the applications; the level limit is not looked at.</summary>
    public void UpdateRegisterLabel()
    {
        if (m_JoinTypeNum == 2)
            SetJoinState(GetClanRegisterByClanIdx(m_ClanID) ? ClanJoinType.Applying : ClanJoinType.JoinApplication);
        else if (m_JoinTypeNum == 1)
            SetJoinState(ClanJoinType.SignUp);
    }

    /// <summary>
    /// Writes state and label together so that the text matches what a click will do. States other
    /// than Applying and JoinApplication get the wording for joining at once.
    /// </summary>
    void SetJoinState(ClanJoinType state)
    {
        m_ClanJoinType = state;
        m_JoinType.Text = Str(
            state switch
            {
                ClanJoinType.Applying => Texts.ClanApplied,
                ClanJoinType.JoinApplication => Texts.ClanApply,
                _ => Texts.ClanJoinNow,
            }
        );
        m_JoinBtn.Enabled = true;
    }

    /// <summary>A clan without a previous rank shows a grey dash; one without a rank now keeps what the row showed.</summary>
    void SetRank(int rank, int preRank)
    {
        if (preRank < 0)
        {
            m_Ranking.Text = ClanDisplay.RankText(rank);
            (m_RankChange.Text, m_RankChange.Color) = ("-", GetLabelColorByColorType(ColorType.Gray));
        }
        else if (rank >= 1)
        {
            m_Ranking.Text = ClanDisplay.RankText(rank);
            ClanDisplay.SetRankMove(m_RankChange, rank, preRank, "{0}", "-");
        }
    }

    void ShowDecoration(int rank)
    {
        // Index counts from 0 and ranks from 1, so rank 2 lights the second entry. Rank 0 matches
        // no entry and leaves only the side background.
        foreach (var (place, decoration) in m_RankDeco.Index())
            decoration.SetActive(place + 1 == rank);
        m_RankSideBG.SetActive(rank == 0);
    }

    protected override void Bind()
    {
        m_Ranking = Find<Label>("ClanRank_Label");
        m_RankChange = Find<Label>("ChangeRank_Label");
        m_MarkSkin = Find<Sprite>("Mark_Skin");
        m_MarkSymbol = Find<Sprite>("Mark_Symbol");
        m_ClanLevel = Find<Label>("ClanLevel_Label");
        m_ClanName = Find<Label>("ClanName_Label");
        m_ClanPeople = Find<Label>("ClanPeople_Label");
        m_RankPoint = Find<Label>("ClanRankPoint_Label");
        m_JoinType = Find<Label>("Join_Label");
        m_JoinBtn = OnClick("Join_Btn", OnClick_MomentJoin);
        m_ClanMasterNickName = Find<Label>("ClanMasterName_Label");
        m_RankSideBG = Find("ClanList_SideBG");
        // The order of this list is the order of the places: ShowDecoration takes the first entry
        // for rank 1.
        m_RankDeco = FindNumbered("{0}_Deco");
    }

    void OnClick_MomentJoin()
    {
        // The level limit and a running application are answered here; all other states go to the
        // join popup, which gets the clan and the list kind.
        if (m_ClanJoinType == ClanJoinType.LimitLevel)
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanLevelTooLow));
        else if (m_ClanJoinType == ClanJoinType.Applying)
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_ClanApplyingCancel,
                Str(Texts.Notice),
                Str(Texts.ClanWithdrawQuestion)
            );
        else
            zorMainSystem.ShowClanJoinPopup(m_ClanID, m_ClanState);
    }

    void CallBack_OnPopupClickEvent_ClanApplyingCancel(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        // The accepted code makes an application already gone on the server run the same handler
        // as a successful cancel, so the client's data is cleared in both cases.
        Request<HttpResponse.ClanRegisterCancel>(
            reply => HttpNetwork.Instance.Send_ClanRegisterCancel(m_ClanID, reply),
            OnResponseEvent_ClanJoinCancel,
            [AlreadyRegistered],
            accepts: [ResultCodeType.NONE_CLAN_USER_REGISTER]
        );
    }

    /// <summary>An application that the server no longer has is forgotten here too, and then reported.</summary>
    void OnResponseEvent_ClanJoinCancel(ClanRegisterCancel answer)
    {
        Forget(m_ClanID, m_ClanState);
        zorMainSystem.Refused(answer, ApplicationGone);
    }

    /// <summary>
    /// Clears the application in both places it is kept, the clan's is_apply flag and the register
    /// list, because join rows read the flag while ranking rows look up the application by clan
    /// number. Only a row of the join list makes that list show again, and only if its window is
    /// found.
    /// </summary>
    static void Forget(int clanIdx, ClanState state)
    {
        if (GetClanByID(clanIdx) is { } clan)
            clan.is_apply = 0;
        ms_ClanRegisterList.Remove(clanIdx);
        if (state == ClanState.JoinList)
            zorGUISystem.GetWithView<zorGUILogic_ClanList>()?.ShowJoinList();
    }
}
