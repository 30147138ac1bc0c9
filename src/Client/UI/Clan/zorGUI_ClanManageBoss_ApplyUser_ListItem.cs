/*
 * Shows one application to the clan and sends the answer to it. SetUserDataByRegisterList keeps
 * the record for Answer and copies the player's identity for the profile button. Both answer
 * buttons go through Answer, which notes the choice in m_ApplyType and sends the request. The
 * response handler then strikes the application from the shared list and has the management
 * window, if there is one, load its lists again.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>One application to the clan: the player, how long ago, and the answers.</summary>
public sealed class zorGUI_ClanManageBoss_ApplyUser_ListItem : ViewPart
{
    /// <summary>
    /// The number of the value is sent to the server as the answer, so the order of these names is
    /// part of the protocol.
    /// </summary>
    public enum ApplyType
    {
        None,
        Accept,
        Reject,
    }

    static readonly Refusal[] ApplyRefusals =
    [
        new(ResultCodeType.ERROR_USER_IDX, Texts.ClanPlayerUnknown),
        new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan),
        Refusal.Notice(ResultCodeType.NONE_POWER, Texts.ClanNoPower),
        new(ResultCodeType.ERROR_APPLY_TYPE, Texts.ClanApplyTypeWrong),
        Refusal.Notice(ResultCodeType.NONE_CLAN_USER_REGISTER, Texts.ClanApplicationHandled),
        Refusal.Notice(ResultCodeType.ALREADY_CLAN_REGISTER, Texts.ClanApplicationHandled),
        Refusal.Notice(ResultCodeType.MAXIMUM_CLAN_MEMBER, Texts.ClanIsFull),
    ];

    Picture m_ChrImg = null!;
    Label m_Levellb = null!;
    Label m_NickName = null!;
    Label m_RegTime = null!;
    Label m_ArenaPoint = null!;
    /// <summary>
    /// The last answer clicked. It outlives the click because the response handler needs it to tell
    /// an acceptance from a rejection.
    /// </summary>
    public ApplyType m_ApplyType;
    /// <summary>
    /// Starts as an empty record, not null, so Answer can read a user index before any application
    /// has been shown.
    /// </summary>
    public ClanMemberRegisterList.Result m_CMRegisterData = new();
    /// <summary>
    /// This and the next three fields serve only the profile button; Answer takes the user index
    /// from the record.
    /// </summary>
    ulong m_UserIdx;
    int m_CharacterType;
    string m_Nickname = "";
    int m_Level;

    public void SetUserDataByRegisterList(ClanMemberRegisterList.Result? application)
    {
        if (application is null)
        {
            // Mends a crash: storing the missing record, as the row's fields would have it, left the row with no
            // application, and its accept or reject then failed on the record's user index.
            Log.Error("aCMRegister is Null");
            return;
        }
        m_CMRegisterData = application;
        (m_UserIdx, m_CharacterType, m_Nickname, m_Level) = (
            application.user_idx,
            application.character_type,
            application.nickname,
            application.level
        );
        SetCharIcon(m_ChrImg, application.character_type);
        m_Levellb.Text = $"{application.level}";
        m_NickName.Text = application.nickname;
        // A score below 1 means no arena score and gets words in place of a number: 0 shows the
        // text, 1 shows points.
        m_ArenaPoint.Text =
            application.pvp_score < 1 ? Str(Texts.ClanNoArenaScore) : ClanDisplay.Points(application.pvp_score);
        // The age is the server's present time less the time of applying, so the device's clock is
        // not used.
        m_RegTime.Text = GetStringTime_One(GetServerNowTime() - ServerDate.Read(application.reg_time));
    }

    protected override void Bind()
    {
        m_ChrImg = Find<Picture>("ChrImage");
        m_Levellb = Find<Label>("Level_label");
        m_NickName = Find<Label>("Name_label");
        m_RegTime = Find<Label>("LastTime_Label");
        m_ArenaPoint = Find<Label>("ArenaPoint_Label");
        OnClick("Detail_Btn", OnClick_Information);
        OnClick("Refusal_Btn", () => Answer(ApplyType.Reject));
        OnClick("Okay_Btn", () => Answer(ApplyType.Accept));
        UpdateUILanguage();
    }

    void OnClick_Information()
    {
        // Built at the click and captured by the callback, so the request and the profile opened
        // concern the same player.
        var player = new OtherPlayerProfile.Viewed(m_UserIdx, m_CharacterType, m_Nickname, m_Level);
        OtherPlayerProfile.Ask(
            player,
            answer => OtherPlayerProfile.Open(answer, player, EquipmentPlayType.Episode),
            Hold.LockThrough
        );
    }

    void Answer(ApplyType answer)
    {
        m_ApplyType = answer;
        var userIdx = m_CMRegisterData.user_idx;
        // Index 0 means the row has no applicant; it is logged and nothing is sent.
        if (userIdx == 0)
        {
            Log.Error($"No UserIdx.{userIdx}");
            return;
        }
        Request<HttpResponse.ClanMemberRaegisterApply>(
            reply => HttpNetwork.Instance.Send_ClanMemberRaegisterApply(userIdx, (int)answer, reply),
            OnResponseEvent_ClanMemberRaegisterApply,
            hold: Hold.LockThrough,
            refusals: ApplyRefusals
        );
    }

    void OnResponseEvent_ClanMemberRaegisterApply(ClanMemberRaegisterApply reply)
    {
        var window = zorGUISystem.GetWithView<zorGUILogic_ClanManageBoss>();
        // Only an acceptance adds a member, so a rejection leaves the member list alone.
        if (m_ApplyType == ApplyType.Accept)
            window?.Refresh_ClanMemberList();
        var userIdx = m_CMRegisterData.user_idx;
        // An application no longer in the shared list is passed over, and the steps below still
        // run.
        if (ms_ClanMemberApplyList.Find(application => application.user_idx == userIdx) is { } handled)
            ms_ClanMemberApplyList.Remove(handled);
        // Comes after the removal so that the window does its loading with the handled application
        // already gone from the shared list.
        window?.LoadClanMemberRegisterList();
        // The request holds the lock through its answer, so this handler has to release it, also
        // when the window is closed.
        zorMainSystem.HideLock();
    }
}
