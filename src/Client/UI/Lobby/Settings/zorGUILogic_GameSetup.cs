using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The settings. It keeps none itself: each click takes effect and is stored at once.</summary>
public sealed partial class zorGUILogic_GameSetup : WindowLogic
{
    const string Unknown = "-";

    /// <summary>This page's tab is hidden, and the two after it move up.</summary>
    const int MannerTab = 3;
    static readonly float[] MovedTabX = [112, 337];
    static readonly Vector3 AlarmPagePosition = new(0, 107, 0);

    /// <summary>In the order of the tabs.</summary>
    static readonly string[] PageNames =
    [
        "Page01_Graphic",
        "Page02_Sound",
        "Page03_Alarm",
        "Page04_MannerMode",
        "Page05_E.T.C",
        "Page07_USA_Account",
    ];

    /// <summary>Parts of the view for features that no edition has.</summary>
    static readonly string[] NeverShown =
    [
        "Page06_Account",
        "Language_Btn",
        "JoyStickAlwaysPrint",
        "Push_Alarm",
        "ShipPlunder_Alarm",
        "Title_Tip",
    ];

    /// <summary>Buttons of the page that no tab shows; they do nothing.</summary>
    static readonly string[] WithoutAction =
    [
        "AccountLink_Btn",
        "EventNotice_Btn",
        "Help_Btn",
        "Service_Btn",
        "Terms_Btn",
        "Unregister_Btn",
        "Guide_Btn",
    ];

    /// <summary>What the names of the two account pages' widgets differ in.</summary>
    static readonly string[] AccountPages = ["", "_USA"];

    /// <summary>For each control, what shows its setting.</summary>
    readonly List<Action> _refreshes = [];

    /// <summary>The rows of the graphics page and of the manner-mode page, each refreshed as one.</summary>
    readonly List<Action> _graphicPage = [],
        _mannerPage = [];
    List<Node> m_Tab = [],
        m_TabActive = [],
        _pages = [];

    protected override string ViewName => "FrmGameSetupPopup";

    /// <summary>The answer to an unregistration question; no control of this popup asks one.</summary>
    public static void CallBack_OnPopupClickEvent_Unregister(zorGUILogic_PopupYesNo sender, ref bool visible, bool ok)
    {
        visible = false;
        if (ok)
            Publisher?.Orvelle_Unregister();
    }

    public void DoShow()
    {
        SetData();
        ShowView();
    }

    public void SetData()
    {
        InitUI();
        Refresh();
        LogPush();
        foreach (var page in AccountPages)
        {
            Find<Label>($"ID{page}_Label").Text = ms_Nickname is { Length: > 0 } ? ms_Nickname : Unknown;
            Find<Label>($"ID_Info{page}_Label").Text = ms_UserIdx == 0 ? Unknown : $"{ms_UserIdx}";
            Find<Label>($"Version_Info{page}_Label").Text = zorGlobalData.GetVersion();
        }
    }

    protected override void Bind()
    {
        (m_Tab, m_TabActive) = (FindNumbered("Tab_Btn0{0}"), FindNumbered("Tab_Active0{0}"));
        _pages = [.. PageNames.Select(name => Find(name))];
        foreach (var (index, tab) in m_Tab.Index())
            tab.OnClick(() => OnClick_Tab(index));
        _refreshes.Clear();
        _graphicPage.Clear();
        _mannerPage.Clear();
        BindGraphics();
        BindSwitches();
        BindMannerMode();
        foreach (var page in AccountPages)
        {
            OnClick($"Character{page}_Btn", OnClick_Character);
            OnClick($"Weltanschauung{page}_Btn", ShowWorldView);
            OnClick($"Language{page}_Btn", zorMainSystem.ShowLanguagePopup);
        }
        foreach (var name in WithoutAction)
            Find(name);
        Find("JoyStickMove");
        OnClick("Close_Btn", DoHide);
    }

    static void ShowWorldView() =>
        zorMainSystem.Open<zorGUILogic_Patch>(window => window.DoShow(zorGUILogic_Patch.UIState.WorldView));

    static void OnClick_Character()
    {
        Clipboard.Text = $"{ms_UserIdx}";
        zorMainSystem.ShowAlarmPopup(Str(Texts.AccountNumberCopied));
    }

    void InitUI()
    {
        Find("Language_USA_Btn").SetActive(ms_Showlanguage_Btn);
        Find("Guide_Btn").SetActive(true);
        Find("Blood").SetActive(true);
        foreach (var name in NeverShown)
            Find(name).SetActive(false);
        Find("Page03_Alarm").LocalPosition = AlarmPagePosition;
        // A view with five tabs or fewer has none for the manner mode to hide, and keeps its own places.
        if (m_Tab.Count > MannerTab + MovedTabX.Length)
        {
            m_Tab[MannerTab].SetActive(false);
            foreach (var (index, x) in MovedTabX.Index())
                m_Tab[MannerTab + 1 + index].LocalPosition = m_TabActive[MannerTab + 1 + index].LocalPosition = new(
                    x,
                    0,
                    0
                );
        }
        OnClick_Tab(0);
    }

    void OnClick_Tab(int chosen)
    {
        foreach (var (index, page) in _pages.Index())
        {
            page.SetActive(index == chosen);
            m_TabActive[index].SetActive(index == chosen);
        }
    }

    void Refresh() => _refreshes.ForEach(refresh => refresh());
}
