/*
 * Runs the mailbox window and draws the open tab. DoShow takes the lock, shows the view and calls
 * Init, which empties the lists and starts the loading with owner 0. SetData draws a tab from its
 * list and releases the lock; it runs when the loading ends, on a tab click and after a receipt.
 * What is drawn follows m_MailType through CurrentList, so that field must be set before the rows
 * are built.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The mailbox: the account's and every character's mail in three tabs, received one by one or a tab at once.</summary>
public sealed partial class zorGUILogic_Mail : WindowLogic
{
    static readonly Vector2 RowPadding = new(0, 5);
    static readonly Vector2 TooltipOffset = new(363, 16);

    /// <summary>
    /// Init does not reset it, so this window opens again on the tab last drawn.
    /// </summary>
    MailType m_MailType = MailType.SocialPoints;
    List<Button> m_TabBtn = [];
    List<Node> m_TabActive = [];
    List<Node> m_NewList = [];
    Node m_MailEmptyTip = null!;
    Label m_MailCount = null!;
    Button m_RecvAll = null!;
    ScrollView m_ScrollView = null!;
    MissionTooltip m_Tooltip = null!;
    readonly string m_MailListItemName = "PF_Mail_Board";
    readonly List<HttpResponse.MailList.Result> m_Sociallist = [];
    readonly List<HttpResponse.MailList.Result> m_Batterylist = [];
    readonly List<HttpResponse.MailList.Result> m_Itemlist = [];
    /// <summary>
    /// Id of the mail that a single receipt asked for, emptied once its reply is handled.
    /// </summary>
    string m_DestMailIdx = "";
    /// <summary>
    /// The owner whose mail is being loaded, from 0 to 4; 5 once all are in.
    /// </summary>
    int m_iSendCount;
    /// <summary>
    /// False while a receive-all is at the account's mail, true once the character's is asked for.
    /// </summary>
    bool m_IsBelong;
    string m_AlarmTxt = "";

    /// <summary>The tab, and the mail type that a receive-all names.</summary>
    public enum MailType
    {
        /// <summary>
        /// The tab lists are indexed with the value minus one, so the values have to run from 1 in
        /// the order of the view's tabs.
        /// </summary>
        SocialPoints = MailRules.SocialPointsTab,
        Battery = MailRules.BatteryTab,
        Items = MailRules.ItemsTab,
    }

    protected override string ViewName => "FrmMailPopup";

    int TotalCount => m_Sociallist.Count + m_Batterylist.Count + m_Itemlist.Count;

    List<HttpResponse.MailList.Result> CurrentList => ListOf(m_MailType);

    public void DoShow()
    {
        zorMainSystem.ShowLock();
        ShowView();
        Init();
    }

    /// <summary>Shows what a mail carries beside its row.</summary>
    /// <param name="place">The row's local position in the list.</param>
    public void SetItemItemInfo(UserAssetType type, int id, Vector3 place)
    {
        // The row's place is local to the scrolled list, so the scroll offset is taken off: a row
        // at y -300 with a clip offset of -200 puts the tooltip at -300 + 200 + 16 = -84.
        var clip = m_ScrollView.Panel.ClipOffset.Y;
        m_Tooltip.Show(type, id, new(place.X + TooltipOffset.X, place.Y - clip + TooltipOffset.Y));
    }

    /// <summary>Builds a tab from the lists.</summary>
    public void SetData(MailType tab)
    {
        // Puts the receive-all state back, so that the next one starts with the account's mail and
        // an empty message.
        m_IsBelong = false;
        m_AlarmTxt = "";
        m_MailType = tab;
        // Only switches a mark on; Init and OnClick_Tab switch the others off beforehand.
        m_TabActive[(int)tab - 1].SetActive(true);
        // The dots count from 0 and the tabs from 1, so the dot at place 0 belongs to tab 1.
        foreach (var (place, dot) in m_NewList.Index())
            dot.SetActive(ListOf((MailType)(place + 1)).Count > 0);
        m_ScrollView.Node.DestroyChildren();
        // The count and the rows are read through callbacks, so they come from whichever tab is
        // open at the time of the call.
        CUIListView.Create(
            m_ScrollView.Node,
            zorGUIResManager.Instance.GetUIRes(m_MailListItemName),
            () => CurrentList.Count,
            OnUpdateItem,
            RowPadding
        );
        m_MailCount.Text = Str(Texts.MailCount, CurrentList.Count, TotalCount);
        m_RecvAll.Node.SetActive(CurrentList.Count > 0);
        m_MailEmptyTip.SetActive(CurrentList.Count == 0);
        // The panel goes back to the top, as the new list may be shorter than the one scrolled
        // before.
        m_ScrollView.Panel.ClipOffset = Vector2.Zero;
        m_ScrollView.Node.LocalPosition = Vector3.Zero;
        zorMainSystem.HideLock();
        SetNewCheck();
    }

    protected override void Bind()
    {
        m_TabBtn = [.. FindNumbered("Tab0{0}_Btn").Select(node => node.Get<Button>()!)];
        // Each pass has its own place variable, so every handler keeps the tab it was made for.
        foreach (var (place, tab) in m_TabBtn.Index())
            tab.Node.OnClick(() => OnClick_Tab((MailType)(place + 1)));
        m_TabActive = FindNumbered("Tab0{0}_Active");
        m_NewList = FindNumbered("Tab0{0}_NewIcon");
        m_MailEmptyTip = Find("Tip_Label");
        m_MailCount = Find<Label>("MailCount_Label");
        m_RecvAll = OnClick("TotalReceive_Btn", OnClick_RecvAll);
        m_ScrollView = Find<ScrollView>("Panel");
        OnClick("Close_Btn", OnClick_Close);
        m_Tooltip = new(View);
    }

    protected override void OnHidden() => OnCheckNew_MailFinish();

    void Init()
    {
        m_MailCount.Text = "";
        foreach (var mark in m_TabActive.Concat(m_NewList))
            mark.SetActive(false);
        m_TabActive[(int)m_MailType - 1].SetActive(true);
        m_Tooltip.OnClick_ItemCol();
        m_Sociallist.Clear();
        m_Batterylist.Clear();
        m_Itemlist.Clear();
        // The count and the full list are reset before the first request, as the replies count on
        // from here and append.
        m_iSendCount = 0;
        ms_MailList.Clear();
        Send_MailListCharacterID(0);
    }

    /// <summary>
    /// Any value other than the first two tabs falls to the items list.
    /// </summary>
    List<HttpResponse.MailList.Result> ListOf(MailType tab) =>
        tab switch
        {
            MailType.SocialPoints => m_Sociallist,
            MailType.Battery => m_Batterylist,
            _ => m_Itemlist,
        };

    void OnUpdateItem(int index, Node node)
    {
        var row = node.Get<zorGUI_MailBoard>()!;
        row.DoInit();
        row.SetData(CurrentList[index]);
    }

    /// <summary>
    /// The mark counts all three tabs, so mail of another character, which cannot be received now,
    /// keeps it lit too.
    /// </summary>
    void SetNewCheck() => zorGUISystem.GetWithView<zorGUILogic_TopMenu>()?.SetVisible_MailNew(TotalCount > 0);

    void OnClick_Tab(MailType tab)
    {
        foreach (var mark in m_TabActive)
            mark.SetActive(false);
        zorMainSystem.ShowLock();
        SetData(tab);
    }

    void OnClick_Close()
    {
        // The window behind the mailbox is brought up to date before hiding. In the inventory
        // state the lock is taken only if that window is found.
        if (zorMainSystem.CurrentState == GameState.Lobby)
            zorGUISystem.GetWithView<zorGUILogic_Lobby>()?.SetInventoryNewMark();
        else if (
            zorMainSystem.CurrentState == GameState.Inventory
            && zorGUISystem.GetWithView<zorGUILogic_Inventory>() is { } inventory
        )
        {
            zorMainSystem.ShowLock();
            inventory.SaveMaterialList();
        }
        DoHide();
    }
}
