using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>One application to the clan: the player, how long ago, and the answers.</summary>
public sealed class zorGUI_ClanManageBoss_ApplyUser_ListItem : ViewPart
{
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
    public ApplyType m_ApplyType;
    ClanMemberRegisterList.Result m_CMRegisterData = new();

    public void SetUserDataByRegisterList(ClanMemberRegisterList.Result? application)
    {
        if (application is null)
        {
            Log.Error("aCMRegister is Null");
            return;
        }
        m_CMRegisterData = application;
        SetCharIcon(m_ChrImg, application.character_type);
        m_Levellb.Text = $"{application.level}";
        m_NickName.Text = application.nickname;
        m_ArenaPoint.Text =
            application.pvp_score < 1 ? Str(Texts.ClanNoArenaScore) : ClanDisplay.Points(application.pvp_score);
        m_RegTime.Text = ClanDisplay.Since(application.reg_time);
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
        var record = m_CMRegisterData;
        var player = new OtherPlayerProfile.Viewed(
            record.user_idx,
            record.character_type,
            record.nickname,
            record.level
        );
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
        if (userIdx == 0)
        {
            Log.Error($"No UserIdx.{userIdx}");
            return;
        }
        // The answer strikes the application that was answered: the list can be rebuilt meanwhile and refill this row
        // with another applicant, whose application would then vanish in its place.
        Request<HttpResponse.ClanMemberRaegisterApply>(
            reply => HttpNetwork.Instance.Send_ClanMemberRaegisterApply(userIdx, (int)answer, reply),
            reply => OnResponseEvent_ClanMemberRaegisterApply(reply, userIdx, answer),
            hold: Hold.LockThrough,
            refusals: ApplyRefusals
        );
    }

    static void OnResponseEvent_ClanMemberRaegisterApply(
        ClanMemberRaegisterApply reply,
        ulong userIdx,
        ApplyType answer
    )
    {
        var window = zorGUISystem.GetWithView<zorGUILogic_ClanManageBoss>();
        if (answer == ApplyType.Accept)
            window?.Refresh_ClanMemberList();
        if (ms_ClanMemberApplyList.Find(application => application.user_idx == userIdx) is { } handled)
            ms_ClanMemberApplyList.Remove(handled);
        window?.LoadClanMemberRegisterList();
        zorMainSystem.HideLock();
    }
}
