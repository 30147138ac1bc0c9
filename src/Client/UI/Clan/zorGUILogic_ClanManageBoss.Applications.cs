/*
 * Lists the players who ask to join the clan. LoadApplications requests them, the response handler
 * replaces the shared ms_ClanMemberApplyList, and BuildApplications makes one row for each entry.
 * Sorting reorders that same list in place and rebuilds the rows, so a row's index keeps matching
 * its entry.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The applications page: who asks to join, in the server's order until a sort button is pressed.
public sealed partial class zorGUILogic_ClanManageBoss
{
    /// <summary>
    /// Cast from the place of a sort button, so the order must follow the numbering of the buttons.
    /// </summary>
    public enum ClanRegisterType
    {
        MemberInfo,
        AccessTime,
    }

    const string ApplicationRow = "PF_ClanManageBoss_ApplyUser_ListItem";
    static readonly Vector2 ApplicationPadding = new(0, 10);

    static readonly Refusal[] ApplicationListRefusals = [NotMember, NoPower];

    ScrollView m_JoinManagePanel = null!;
    Label m_JoinManageCount = null!;
    ClanRegisterType m_RegisterType;
    /// <summary>
    /// Both start false and are flipped before sorting, so the first press shows the highest level
    /// or the earliest application first.
    /// </summary>
    bool m_MemberInfoBool;
    bool m_AccessTimeBool;

    void BindApplications()
    {
        m_JoinManagePanel = Find<ScrollView>("Page_04_Panel");
        m_JoinManageCount = Find<Label>("JoinNumber");
        foreach (var (place, sort) in FindNumbered("Array04_Btn0{0}").Index())
            sort.OnClick(() => ArrayRegister((ClanRegisterType)place));
    }

    void LoadApplications()
    {
        Request<ClanMemberRegisterList>(
            HttpNetwork.Instance.Send_ClanMemberRegisterList,
            OnResponseEvent_ClanMemberRegisterList,
            ApplicationListRefusals
        );
    }

    void OnResponseEvent_ClanMemberRegisterList(ClanMemberRegisterList answer)
    {
        // The answer replaces the old entries, and null counts as no applicants. An earlier sort
        // is not applied again.
        ms_ClanMemberApplyList.Clear();
        ms_ClanMemberApplyList.AddRange(answer.result ?? []);
        LoadClanMemberRegisterList();
    }

    /// <summary>Rebuilds the applications and their count; the rows call it once one is answered.</summary>
    public void LoadClanMemberRegisterList()
    {
        // Sorting calls BuildApplications alone, since the count cannot change there; after an
        // entry is removed, this method is needed to correct the number.
        BuildApplications();
        m_JoinManageCount.Text = $"{ms_ClanMemberApplyList.Count} / {ClanRules.MaxApplicants}";
    }

    void BuildApplications()
    {
        m_JoinManagePanel.Node.DestroyChildren();
        CUIListView.Create(
            m_JoinManagePanel.Node,
            zorGUIResManager.Instance.GetUIRes(ApplicationRow),
            () => ms_ClanMemberApplyList.Count,
            OnUpdateItem_ClanRegisterList,
            ApplicationPadding
        );
        m_JoinManagePanel.ResetPosition();
    }

    static void OnUpdateItem_ClanRegisterList(int index, Node node)
    {
        var row = node.Get<zorGUI_ClanManageBoss_ApplyUser_ListItem>()!;
        row.DoInit();
        row.SetUserDataByRegisterList(ms_ClanMemberApplyList[index]);
    }

    /// <summary>Flag set: the highest level first, or the earliest application.</summary>
    void ArrayRegister(ClanRegisterType key)
    {
        var flag =
            key == ClanRegisterType.MemberInfo
                ? m_MemberInfoBool = !m_MemberInfoBool
                : m_AccessTimeBool = !m_AccessTimeBool;
        m_RegisterType = key;
        // The times are compared as text by character code, which gives the order in time only as
        // long as reg_time has a fixed width with the largest unit first.
        Comparison<ClanMemberRegisterList.Result> ascending =
            key == ClanRegisterType.MemberInfo
                ? (a, b) => a.level.CompareTo(b.level)
                : (a, b) => string.CompareOrdinal(a.reg_time, b.reg_time);
        // A set flag means opposite directions for the two keys: levels 12 and 30 are reversed to
        // 30, 12, while times stay ascending, so the earliest leads.
        var reversed = key == ClanRegisterType.MemberInfo ? flag : !flag;
        ms_ClanMemberApplyList.Sort(reversed ? (a, b) => ascending(b, a) : ascending);
        BuildApplications();
    }
}
