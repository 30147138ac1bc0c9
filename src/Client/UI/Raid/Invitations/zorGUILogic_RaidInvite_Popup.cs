using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Friends and clan members to invite into the raid room, a tab each; a row invites one, another button all that are
/// shown. Members of the room are left out.
/// </summary>
public sealed class zorGUILogic_RaidInvite_Popup : WindowLogic
{
    public enum InviteType
    {
        None,
        Friend,
        ClanMember,
    }

    public readonly string m_InviteListItem = "PF_Raid_FriendInvite_ListItem";
    public InviteType m_InviteType = InviteType.Friend;
    public readonly List<HttpResponse.RaidInviteList.Result> m_InviteList = [];

    readonly List<Button> m_InviteTab = [];
    readonly List<Node> m_TabActive = [];
    ScrollView m_InviteScrollView = null!;
    Grid m_InviteGrid = null!;
    Label m_InviteCount = null!;

    protected override string ViewName => "FrmRaidInvite_Popup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    public void DoBuild()
    {
        ResetUI();
        RequestList();
    }

    public void ResetUI()
    {
        m_TabActive.ForEach(highlight => highlight.SetActive(false));
        m_InviteType = InviteType.Friend;
        m_TabActive[0].SetActive(true);
    }

    public void LoadRaidInviteList()
    {
        m_InviteGrid.Node.DestroyChildren();
        var shown = 0;
        foreach (var member in m_InviteList.Where(member => member.type == (int)m_InviteType))
        {
            m_InviteGrid.Node.AddPart<zorGUI_Raid_FriendInvite_ListItem>(m_InviteListItem).UpdateInviteInfo(member);
            shown++;
        }
        m_InviteCount.Text = Str(Texts.RaidMembersUpTo, shown);
        m_InviteScrollView.ResetPosition();
        m_InviteGrid.Arrange();
    }

    protected override void Bind()
    {
        foreach (var number in Enumerable.Range(1, FindNumbered("Tab0{0}_Btn").Count))
        {
            var tab = Find<Button>($"Tab0{number}_Btn");
            tab.Node.OnClick(OnClick_InviteTab);
            m_InviteTab.Add(tab);
            m_TabActive.Add(Find($"Tab0{number}_Active"));
        }
        m_InviteScrollView = Find<ScrollView>("Page_01_Panel");
        m_InviteGrid = Find<Grid>("Grid01");
        m_InviteCount = Find<Label>("Invite_Count");
        OnClick("Search_Btn", OnClick_InviteSearch);
        OnClick("AllInvite_Btn", OnClick_AllInvite);
        OnClick("Refresh_Btn", OnClick_Refresh);
        OnClick("Close_Btn", DoHide);
    }

    void RequestList()
    {
        Request<HttpResponse.RaidInviteList>(
            reply => HttpNetwork.Instance.Send_RaidInviteList(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_RaidInvite,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_RaidInvite(HttpResponse.RaidInviteList answer)
    {
        if (answer.result_code != 0)
            zorMainSystem.ShowPopupByErrorCode(answer.Command, answer.Code);
        else
        {
            m_InviteList.Clear();
            m_InviteList.AddRange(Candidates(answer.result));
            LoadRaidInviteList();
        }
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// The answer's players who are not in the room yet, in answer order. An answer without a list reads as no one:
    /// reading it as a list would throw, and the waiting lock would stay over the popup.
    /// </summary>
    public static IEnumerable<HttpResponse.RaidInviteList.Result> Candidates(
        List<HttpResponse.RaidInviteList.Result>? answered
    ) => (answered ?? []).Where(member => !ms_RaidUserInfoList.Exists(inRoom => inRoom.user_idx == member.user_idx));

    void OnClick_InviteTab(Node tab)
    {
        m_TabActive.ForEach(highlight => highlight.SetActive(false));
        m_InviteType = tab.Name switch
        {
            "Tab01_Btn" => InviteType.Friend,
            "Tab02_Btn" => InviteType.ClanMember,
            _ => m_InviteType,
        };
        m_TabActive[(int)m_InviteType - 1].SetActive(true);
        LoadRaidInviteList();
    }

    /// <summary>The list stays open under the popup.</summary>
    static void OnClick_InviteSearch() => zorMainSystem.ShowRaidFreindInvite_Popup();

    /// <summary>Asks again; the open tab stays.</summary>
    void OnClick_Refresh() => RequestList();

    void OnClick_AllInvite()
    {
        foreach (var row in m_InviteGrid.Node.GetAllBelow<zorGUI_Raid_FriendInvite_ListItem>())
            row.SendInvite();
    }
}
