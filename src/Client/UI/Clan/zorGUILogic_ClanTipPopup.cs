/*
 * Shows the members of one clan as a scrolling list of cards. DoShow stores the clan's number and
 * name, asks the server for its members and opens the window. The answer refills
 * m_ClanMemberTipList, which is sorted and then used as the source of a new list view. That view
 * calls back for each row, and the row's card is filled from the list entry and the stored clan
 * name.
 */
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The members of any clan, highest position first; it only shows them.</summary>
public sealed class zorGUILogic_ClanTipPopup : WindowLogic
{
    static readonly Vector2 RowPadding = new(0, 5);

    readonly string m_ClanPeopleList = "PF_ClanList_ClanPeople_ListItem";
    readonly List<ClanMembers.Result> m_ClanMemberTipList = [];
    ScrollView m_ScrollView = null!;
    int m_ClanID;
    string m_ClanName = "";

    protected override string ViewName => "FrmClanTipPopup";

    /// <param name="maxMember">Not shown: the cards count for themselves.</param>
    public void DoShow(int clanidx, int maxMember, string clanName)
    {
        // Clan 0 stands for no clan: it is logged, no request goes out and the window is not
        // shown.
        if (SetSetup(clanidx, clanName))
            ShowView();
    }

    bool SetSetup(int clanIdx, string clanName)
    {
        (m_ClanID, m_ClanName) = (clanIdx, clanName);
        if (clanIdx == 0)
        {
            Log.Error($"No ClanID{clanIdx}");
            return false;
        }
        Request<ClanMembers>(
            reply => HttpNetwork.Instance.Send_ClanMembers(clanIdx, reply),
            OnResponseEvent_ClanTipUser
        );
        return true;
    }

    void OnResponseEvent_ClanTipUser(ClanMembers answer)
    {
        m_ClanMemberTipList.Clear();
        // A missing result counts as an empty clan, so the list view is built with no rows.
        m_ClanMemberTipList.AddRange(answer.result ?? []);
        SetClanMembersList();
    }

    void SetClanMembersList()
    {
        // A smaller position number is a higher position, so ascending order puts the boss's end
        // first. The sort is not stable: members of equal position may come in any order.
        m_ClanMemberTipList.Sort((a, b) => a.position.CompareTo(b.position));
        // The rows of the last clan hang on the same node and have to go before the new list is
        // created there.
        m_ScrollView.Node.DestroyChildren();
        CUIListView.Create(
            m_ScrollView.Node,
            zorGUIResManager.Instance.GetUIRes(m_ClanPeopleList),
            () => m_ClanMemberTipList.Count,
            OnUpdateItem_ClanMemberTip,
            RowPadding
        );
        m_ScrollView.ResetPosition();
    }

    void OnUpdateItem_ClanMemberTip(int index, Node node)
    {
        var card = node.Get<zorGUI_ClanList_ClanPeople_ListItem>()!;
        card.DoInit();
        card.SetInfoByClanMembers(m_ClanMemberTipList[index], m_ClanName);
    }

    protected override void Bind()
    {
        m_ScrollView = Find<ScrollView>("Panel");
        OnClick("Close_Btn", DoHide);
    }
}
