/*
 * Changes a clan member's position. DoShow stores the member and the position they hold, a
 * position button stores the wanted one and asks for confirmation, and a yes sends the request
 * unless it is pointless. The accepted answer is written into the shared member records, after
 * which the leaders' window is rebuilt, or closed if the clan was handed over.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The boss gives a member a new position; giving the boss's own hands the clan over.</summary>
public sealed class zorGUILogic_ClanPositionPopup : WindowLogic
{
    static readonly Refusal[] PositionRefusals =
    [
        new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan),
        Refusal.Notice(ResultCodeType.NONE_POWER, Texts.ClanPositionNoPower),
        Refusal.Notice(ResultCodeType.NONE_CLAN_MEMBER, Texts.ClanNotMember),
        Refusal.Notice(ResultCodeType.NONE_CHANGE_ME, Texts.ClanPositionSelf),
        new(ResultCodeType.ERROR_POSITION_TYPE, Texts.ClanPositionWrong),
        Refusal.Notice(ResultCodeType.NONE_CHANGE_POSITION, Texts.ClanPositionSame),
        Refusal.Notice(ResultCodeType.MAXIMUM_MANAGER_MEMBER, Texts.ClanManagersFull),
        Refusal.Notice(ResultCodeType.MAXIMUM_ELITE_MEMBER, Texts.ClanElitesFull),
    ];

    List<Button> m_Positions = [];
    ulong m_ClanUserIDx;
    /// <summary>
    /// The position chosen by button, waiting for the confirmation.
    /// </summary>
    ClanPositionType m_ClanPosition;
    /// <summary>
    /// The position the member held when the popup opened, against which the choice is compared.
    /// </summary>
    ClanPositionType m_TargetPosition;

    protected override string ViewName => "FrmClanPositionPopup";

    public void DoShow(ulong userId, ClanPositionType positionType)
    {
        SetSetup(userId, positionType);
        ShowView();
    }

    void SetSetup(ulong userId, ClanPositionType positionType)
    {
        if (userId == 0)
            Log.Error("UserID is Empty");
        (m_ClanUserIDx, m_TargetPosition) = (userId, positionType);
        // The boss gets working buttons and a manager disabled ones; for other positions they stay
        // as they were.
        if (ms_ClanMyPosition is ClanPositionType.Boss or ClanPositionType.Manager)
            foreach (var button in m_Positions)
                button.Enabled = ms_ClanMyPosition == ClanPositionType.Boss;
    }

    protected override void Bind()
    {
        // The order has to match the button names below, since they are paired by place: place 0
        // ties Boss_Btn to Boss, place 3 ties Normal_Btn to Normal.
        ClanPositionType[] positions =
        [
            ClanPositionType.Boss,
            ClanPositionType.Manager,
            ClanPositionType.Elite,
            ClanPositionType.Normal,
        ];
        m_Positions =
        [
            .. new[] { "Boss_Btn", "Manager_Btn", "Elite_Btn", "Normal_Btn" }.Select(
                (name, place) => OnClick(name, () => OnClick_ChangePosition(positions[place]))
            ),
        ];
        OnClick("Close_Btn", DoHide);
    }

    void OnClick_ChangePosition(ClanPositionType position)
    {
        // Stored in a field because the confirmation calls back later with only its own arguments.
        m_ClanPosition = position;
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_ChangePosition,
            Str(Texts.Notice),
            Str(Texts.ClanPositionQuestion, Str(ClanPositionText(position)))
        );
    }

    void CallBack_OnPopupClickEvent_ChangePosition(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        // A no sends nothing and leaves this popup open for another choice.
        if (!aOK)
            return;
        // Two cases are answered without the server: choosing for oneself, and choosing the
        // position already held, such as Elite for an Elite.
        if (m_ClanUserIDx == ms_UserIdx)
            Tell(Texts.ClanPositionSelf);
        else if (m_ClanPosition == m_TargetPosition)
            Tell(Texts.ClanPositionSame);
        else
        {
            // Copied so that the answer is booked for the member and position that were sent, even
            // if the fields change meanwhile.
            var (member, position) = (m_ClanUserIDx, m_ClanPosition);
            Request<HttpResponse.ClanMemberPosition>(
                reply => HttpNetwork.Instance.Send_ClanMemberPosition(member, (int)position, reply),
                answer => OnResponseEvent_ClanUserPopup(answer, member, position),
                hold: Hold.LockThrough,
                refusals: PositionRefusals
            );
        }
    }

    void OnResponseEvent_ClanUserPopup(ClanMemberPosition answer, ulong member, ClanPositionType position)
    {
        DoHide();
        var window = zorGUISystem.GetWithView<zorGUILogic_ClanManageBoss>();
        var handedOver = position == ClanPositionType.Boss;
        // The shared record is changed before the window rebuilds its rows from it; a member no
        // longer listed is skipped.
        if (GetClanMemberByUserIdx(member) is { } record)
            record.position = (int)position;
        // Giving Boss away costs the user their own position: if A makes B boss, B's record
        // becomes Boss, A's becomes Normal, and the leaders' window closes because A no longer
        // leads.
        if (handedOver)
        {
            window?.DoHide();
            if (GetClanMemberByUserIdx(ms_UserIdx) is { } own)
                own.position = (int)ClanPositionType.Normal;
            ms_ClanMyPosition = ClanPositionType.Normal;
        }
        else
            window?.SetClanMembersInfo();
        // Reached on both paths, as the request keeps the lock through its answer and leaves the
        // release to this handler.
        zorMainSystem.HideLock();
    }

    static void Tell(int message) => zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(message));
}
