/*
 * Shows and edits the clan's notice, join type and level limit on the leaders' window.
 * UpdateClanInfo copies the mirror ms_MyClanInfo into the fields and widgets, and SetClanInfoUI
 * switches between viewing and editing. While editing, the buttons change only the fields and
 * widgets, so cancelling just reads the mirror again. OK checks the notice locally and starts
 * ChangeClanInfo, which sends the three values in turn and writes each into the mirror once it is
 * accepted. BindSettings has to run first, because the widget fields are null until then.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The settings page: the mark, and in edit mode the notice, the level limit and the way of joining, saved in three steps.
public sealed partial class zorGUILogic_ClanManageBoss
{
    public const int MAX_LENGTH_CLANNOTICE = ClanRules.MaxNoticeLength;

    static readonly Refusal NotMember = new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan);
    static readonly Refusal NoPower = Refusal.Notice(ResultCodeType.NONE_POWER, Texts.ClanNoPower);

    /// <summary>
    /// Each of the three lists belongs to one step of ChangeClanInfo and is handed to Stopped with
    /// that step's answer; NotMember and NoPower are shared by all three.
    /// </summary>
    static readonly Refusal[] NoticeRefusals =
    [
        Refusal.Notice(ResultCodeType.CLAN_NOTICE_LENGTH, Texts.ClanNoticeLength),
        Refusal.Notice(ResultCodeType.ERROR_CLAN_NOTICE, Texts.ClanWordsRefused),
        NotMember,
        NoPower,
    ];

    static readonly Refusal[] TypeRefusals =
    [
        new(ResultCodeType.ERROR_CLAN_REGISTER_CONDIOTION, Texts.ClanJoinTypeWrong),
        NotMember,
        NoPower,
    ];

    static readonly Refusal[] LevelRefusals =
    [
        Refusal.Notice(ResultCodeType.ERROR_CLAN_REGISTER_LEVEL, Texts.ClanLevelLimitWrong),
        NotMember,
        NoPower,
    ];

    Button m_Revise = null!;
    Button m_ReviseOk = null!;
    Button m_ReviseCancel = null!;
    TextInput m_ClanNotice = null!;
    Node m_PrevBtn = null!;
    Node m_NextBtn = null!;
    Label m_LevLimit = null!;
    Button m_JoinOn = null!;
    Node m_JoinOnActive = null!;
    Button m_JoinOff = null!;
    Node m_JoinOffActive = null!;
    Button m_ClanOut = null!;
    LevelLimitArrows m_Arrows = null!;

    /// <summary>The selected character when the window was made bounds the level limit.</summary>
    readonly CharacterList.Result? charinfo = GetCharacterByType(ms_LastSelect_CharacterID);
    /// <summary>
    /// The join type, 1 for the on button and 2 for the off button, and the level limit below it
    /// hold unsaved edits; they reach the mirror only through ChangeClanInfo.
    /// </summary>
    int m_ClanJoinType;
    int m_ClanLvLimit;
    int m_ClanSkinID;
    int m_ClanSymbolID;
    int m_ClanHavePoint;

    /// <summary>Shows the clan as the mirror has it; the mark editor calls it after a change.</summary>
    public void UpdateClanInfo()
    {
        // Without a mirrored clan the widgets and fields keep what they held before.
        if (ms_MyClanInfo is not { } clan)
        {
            Log.Error("ClanInfoData is Null");
            return;
        }
        // Both marks go dark first, because a join type other than 1 or 2 skips SetJoinType and
        // would leave an earlier mark lit.
        m_JoinOnActive.SetActive(false);
        m_JoinOffActive.SetActive(false);
        (m_ClanSkinID, m_ClanSymbolID) = (clan.skin, clan.symbol);
        m_Pages.ShowHeadline(clan);
        m_ClanHavePoint = clan.point_total;
        m_ClanNotice.Value = clan.notice ?? "";
        m_ClanLvLimit = clan.join_level;
        m_LevLimit.Text = ClanDisplay.LevelLimit(m_ClanLvLimit);
        if (clan.join_type is 1 or 2)
            SetJoinType(clan.join_type);
    }

    public void LoadClanInfoByMarkInfo() => UpdateClanInfo();

    /// <summary>
    /// Changes only what can be pressed or seen, not the values, so a caller that wants the stored
    /// values back also calls UpdateClanInfo.
    /// </summary>
    public void SetClanInfoUI(bool isEnable)
    {
        m_PrevBtn.SetActive(isEnable);
        m_NextBtn.SetActive(isEnable);
        m_JoinOn.Enabled = m_JoinOff.Enabled = isEnable;
        m_ClanNotice.Enabled = isEnable;
        // Leaving is possible only outside edit mode.
        m_ClanOut.Enabled = !isEnable;
        m_Revise.Node.SetActive(!isEnable);
        m_ReviseOk.Node.SetActive(isEnable);
        m_ReviseCancel.Node.SetActive(isEnable);
    }

    void BindSettings()
    {
        OnClick("MarkChange_Btn", OnClick_ClanMarkChange);
        m_Revise = OnClick("Revise_Btn", () => SetClanInfoUI(true));
        m_ReviseOk = OnClick("Okey_Btn", OnClick_ReviseOK);
        m_ReviseCancel = OnClick("Cancel_Btn", OnClick_ReviseCancel);
        m_ClanNotice = Find<TextInput>("ClanNotice_Input");
        m_PrevBtn = Find("Prev_Btn");
        m_NextBtn = Find("Next_Btn");
        // The arrows report a direction to OnClick_LevLimit; they are given time by OnUpdate, and
        // only while this page is open.
        m_Arrows = new(OnClick_LevLimit);
        m_Arrows.Bind(m_PrevBtn, m_NextBtn);
        m_LevLimit = Find<Label>("Lev_Limit_Label");
        m_JoinOn = OnClick("Join_On_Btn", () => SetJoinType(1));
        m_JoinOff = OnClick("Join_Off_Btn", () => SetJoinType(2));
        m_JoinOnActive = Find("Join_On_Active");
        m_JoinOffActive = Find("Join_Off_Active");
        m_ClanOut = OnClick("ClanLeave_Btn", () => ClanPages.AskToLeave(this));
    }

    void SetJoinType(int joinType)
    {
        m_ClanJoinType = joinType;
        m_JoinOnActive.SetActive(joinType == 1);
        m_JoinOffActive.SetActive(joinType == 2);
    }

    void OnClick_LevLimit(int direction)
    {
        // Keeps the limit between 1 and the character's level. At level 30 a raise goes from 29 to
        // 30 and then stops, and a lowering goes from 2 to 1 and then stops. Without a character
        // the ceiling is 1.
        if (direction < 0 ? m_ClanLvLimit < 2 : m_ClanLvLimit >= (charinfo?.level ?? 1))
            return;
        m_ClanLvLimit += direction;
        // A raised limit always reads as a level, even from no limit at all: only lowering it brings back "none".
        m_LevLimit.Text = direction < 0 ? ClanDisplay.LevelLimit(m_ClanLvLimit) : LevelText.Of(m_ClanLvLimit);
    }

    void OnClick_ReviseCancel()
    {
        // Nothing is sent; the edits vanish because UpdateClanInfo overwrites them from the
        // mirror.
        SetClanInfoUI(false);
        UpdateClanInfo();
    }

    void OnClick_ClanMarkChange() =>
        zorMainSystem.ShowClanMarkManage(
            m_ClanSkinID,
            m_ClanSymbolID,
            m_ClanHavePoint,
            zorGUILogic_ClanMarkManage.FromManagement
        );

    void OnClick_ReviseOK()
    {
        var notice = m_ClanNotice.Value;
        var filter = zorTableFilteringWord.Instance;
        // The first failing check gives the message. A notice of exactly MAX_LENGTH_CLANNOTICE
        // characters passes the length check, one more fails it, and an empty one is refused
        // before the word filter sees it.
        int? problem =
            notice.Length > MAX_LENGTH_CLANNOTICE ? Texts.ClanNoticeTooLong
            : notice.Length == 0 ? Texts.ClanNoticeEmpty
            : filter.NicknameFilter(notice) ? Texts.ClanWordsBarred
            : null;
        if (problem is { } message)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(message));
            return;
        }
        // Disabled before the routine starts, so that a second press cannot begin another save;
        // the routine enables it again when it is stopped or done.
        m_ReviseOk.Enabled = false;
        zorMainSystem.RunLocked(ChangeClanInfo(notice, m_ClanJoinType, m_ClanLvLimit));
    }

    /// <summary>Three steps, each after the last; a refused step keeps what the steps before it saved.</summary>
    async Routine ChangeClanInfo(string notice, int joinType, int joinLevel)
    {
        // The three values came in as parameters when OK was pressed, so edits made during the
        // awaits do not alter what is sent.
        var server = HttpNetwork.Instance;
        var saved = await zorMainSystem.Ask<ClanManageNotice>(reply => server.Send_ClanManageNotice(notice, reply));
        if (Stopped(saved, NoticeRefusals))
            return;
        // The mirror is written after each accepted step and not once at the end, so it still
        // agrees with the server if a later step is refused.
        ms_MyClanInfo?.notice = notice;
        var typed = await zorMainSystem.Ask<HttpResponse.ClanManageType>(reply =>
            server.Send_ClanManageType(joinType, reply)
        );
        if (Stopped(typed, TypeRefusals))
            return;
        ms_MyClanInfo?.join_type = joinType;
        var levelled = await zorMainSystem.Ask<ClanManageLevel>(reply => server.Send_ClanManageLevel(joinLevel, reply));
        if (Stopped(levelled, LevelRefusals))
            return;
        ms_MyClanInfo?.join_level = joinLevel;
        // The window may have lost its view during the awaits; the mirror is updated regardless,
        // the widgets only while bound.
        if (IsBound)
        {
            SetClanInfoUI(false);
            UpdateClanInfo();
            m_ReviseOk.Enabled = true;
        }
    }

    /// <summary>
    /// True means the answer was refused and the routine must end. The OK button is given back
    /// while edit mode stays on, so the user can correct the value and try again.
    /// </summary>
    bool Stopped(Response answer, Refusal[] refusals)
    {
        if (!zorMainSystem.Refused(answer, refusals))
            return false;
        if (IsBound)
            m_ReviseOk.Enabled = true;
        return true;
    }
}
