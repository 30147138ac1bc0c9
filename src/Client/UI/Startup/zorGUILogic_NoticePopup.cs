/*
 * Shows the notices held in the global list and reports the closing to the caller's handler.
 * DoShow keeps the handler, and DoBuild picks the first notice and creates the list, which asks
 * back for its row count and fills each row through OnUpdateNoticeListItem. A tap on a banner
 * returns through SelectNotice, which changes the text and refreshes the rows. The chosen notice
 * is the shared state: rows compare their order number with it to draw the selection line.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The content server's notices, shown once before the patch: their banners, and the text of the chosen one.</summary>
public sealed class zorGUILogic_NoticePopup : AnsweringPopup
{
    const float BannerSpacing = -10;

    public Node? m_NoticeBannerListItem;

    ScrollView m_Panel = null!;
    Node m_Panel_Banner = null!;
    Label m_Msg = null!;

    [NotCopied]
    CUIListView? m_CUIListView;

    /// <summary>
    /// Starts as an empty notice rather than null, so the rows can always read its order number.
    /// </summary>
    [NotCopied]
    GameNotice m_SelectNotice = new();

    /// <summary>The click report: the handler sets <paramref name="aVisble"/> to keep the popup up.</summary>
    public delegate void OnPopupClickEvent(zorGUILogic_NoticePopup aSender, ref bool aVisble, bool aOK);

    OnPopupClickEvent? m_OnPopupClick;

    protected override string ViewName => "FrmNoticePopup";

    public void DoShow(OnPopupClickEvent? answer)
    {
        // A call while the popup is up is dropped together with its handler; the first caller
        // still gets the answer.
        if (IsShown)
            return;
        // Stored before DoBuild, which reports the closing at once when there are no notices and
        // needs this caller's handler for it.
        m_OnPopupClick = answer;
        if (DoBuild())
            ShowView();
    }

    /// <summary>Lists the banners and shows the first notice; without notices it answers at once and lists nothing.</summary>
    public bool DoBuild()
    {
        // Cleared before the test, so that rows of an earlier showing don't outlast a list that
        // has become empty.
        m_CUIListView?.Clear();
        // The pattern fails on null as well as on an empty list, and otherwise takes the first
        // notice.
        if (ms_GameNoticeList is not [var first, ..])
        {
            OnClick_Close();
            return false;
        }
        m_lb_Title.Text = ms_GameNoticeTitleMsg;
        m_SelectNotice = first;
        m_Msg.Text = first.m_Text;
        m_CUIListView = CUIListView.Create(
            m_Panel_Banner,
            m_NoticeBannerListItem,
            OnGetItemCount_NoticeList,
            OnUpdateNoticeListItem,
            new(0, BannerSpacing)
        );
        return true;
    }

    public void SelectNotice(int order)
    {
        // An order number that no notice has keeps the present choice; if two share one, the first
        // in the list is taken.
        m_SelectNotice = ms_GameNoticeList.Find(notice => notice.m_Order == order) ?? m_SelectNotice;
        m_Msg.Text = m_SelectNotice.m_Text;
        // The rows are refreshed after the choice has changed, since they read it to place the
        // selection line.
        m_CUIListView?.Refresh();
        m_Panel.ResetPosition();
    }

    protected override void Bind()
    {
        base.Bind();
        m_Panel = Find<ScrollView>("Panel");
        m_Panel_Banner = Find("Panel_Banner");
        m_Msg = Find<Label>("Main_Label");
        OnClick("Close_Btn", OnClick_Close);
    }

    void OnClick_Close() => Report(true);

    int OnGetItemCount_NoticeList() => ms_GameNoticeList.Count;

    protected override bool Answered(bool ok)
    {
        // False unless the handler changes it, so a missing handler lets the popup close.
        var visible = false;
        m_OnPopupClick?.Invoke(this, ref visible, ok);
        return visible;
    }

    void OnUpdateNoticeListItem(int index, Node row)
    {
        // An index past the end gives a null notice, for which SetData hides the row.
        var (banner, notice) = (row.Get<zorGUI_NoticeBanner_ListItem>(), ms_GameNoticeList.ElementAtOrDefault(index));
        banner?.DoInit();
        banner?.SetData(notice, notice?.m_Order == m_SelectNotice.m_Order);
    }
}

/// <summary>The banner of one notice.</summary>
public sealed class zorGUI_NoticeBanner_ListItem : ViewPart
{
    const int NewMark = 1;
    const int EventMark = 2;

    Picture m_Image = null!;
    Node m_NewIcon = null!;
    Node m_AnyIcon = null!;
    Node m_SelectLine = null!;
    int _order;

    public void SetData(GameNotice? notice, bool isSelected)
    {
        if (notice is null)
        {
            Node.SetActive(false);
            return;
        }
        _order = notice.m_Order;
        notice.m_Image.Load(m_Image);
        // Mark 1 shows the first icon and 2 the second; any other value shows neither.
        m_NewIcon.SetActive(notice.m_Mark == NewMark);
        m_AnyIcon.SetActive(notice.m_Mark == EventMark);
        m_SelectLine.SetActive(isSelected);
    }

    protected override void Bind()
    {
        m_Image = Find<Picture>("Notice_Image");
        m_NewIcon = Find("NewIcon");
        m_AnyIcon = Find("AnyIcon");
        m_SelectLine = Find("SelectLine");
        // Bound once, but the order number is read at the tap, so a row filled again selects the
        // notice it shows now.
        Node.OnClick(() => zorGUISystem.Bound<zorGUILogic_NoticePopup>()?.SelectNotice(_order));
    }
}

/// <summary>Reserved for a notice between the title and the lobby.</summary>
public sealed class zorGUILogic_StartNotice : Component;
