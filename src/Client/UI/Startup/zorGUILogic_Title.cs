using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The title screen, where a touch logs in.</summary>
[Screen(GameState.Title, ScreenStep.ShowThenHideOthers)]
public sealed class zorGUILogic_Title : WindowLogic, IScreenWindow
{
    /// <summary>Every edition shows the English title.</summary>
    static readonly string[] Shown =
    [
        "Title_Usa",
        "Other_EffectUsa",
        "Copyright_Label_Usa",
        "Option",
        "Kor_Btn",
        "Usa_Btn",
    ];
    static readonly string[] Hidden =
    [
        "Title_Kor",
        "Other_EffectKor",
        "Copyright_Label_Kor",
        "Copyright_Label_Jpn",
        "Server",
        "Rink_Btn",
        "CleanCache",
    ];

    /// <summary>A login has been started, so that further touches do nothing.</summary>
    public bool m_IsTouch;

    Node m_BoxCollider = null!;
    Label m_Version = null!;
    Node m_CleanCache_Popup = null!;
    Button m_KorBtn = null!;
    Button m_UsaBtn = null!;

    protected override string ViewName => "FrmTitle";

    public static void ShowWarning() => zorMainSystem.Open<zorGUILogic_Warning>(popup => popup.DoShow());

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        m_Version = Find<Label>("Version");
        m_CleanCache_Popup = Find("CleanCache_Popup");
        m_BoxCollider = OnTap("BoxCollider", OnClick_BoxCollder);
        OnClick("Option", zorMainSystem.ShowGameSetupPopup);
        m_KorBtn = Named(OnClick("Kor_Btn", () => SwitchTo(LanguageType.Korea)), LanguageType.Korea);
        m_UsaBtn = Named(OnClick("Usa_Btn", () => SwitchTo(LanguageType.English)), LanguageType.English);
        OnClick("CleanCache_Btn", () => m_CleanCache_Popup.SetActive(true));
        OnClick("Okay_Btn", OnClick_CleanCache);
        OnClick("Close_Btn", OnClick_CloseCleanCache);
    }

    /// <summary>At a desk Return or Space is the touch that starts, while no window over the title has the keys.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_BoxCollider, orSpace: true);

    /// <summary>A language's button reads the language's name in itself, as the language window lists it.</summary>
    static Button Named(Button button, LanguageType language)
    {
        button.Label!.Text = zorGUILogic_Language.OwnNameOf(language)!;
        return button;
    }

    static void SwitchTo(LanguageType language)
    {
        if (language != ms_Languagetype)
            zorGUILogic_Language.Apply(language);
    }

    static async Routine ShowDevelopLoginWindow()
    {
        await Wait.Frame;
        zorMainSystem.Open<zorGUILogic_LoginWindow>(popup => popup.DoShow());
    }

    void DoBuild()
    {
        foreach (var name in Shown.Concat(Hidden))
            Find(name).SetActive(Shown.Contains(name));
        m_IsTouch = false;
        ShowVersion();
    }

    /// <summary>The version line, with the quality level in use and the server's name.</summary>
    public void ShowVersion()
    {
        var server = ms_server_Name == "" ? "" : $"  servername: {ms_server_Name}";
        m_Version.Text = $"Ver {GetVersion()}  QL : {ms_QualityLevel}{server}";
    }

    void OnClick_BoxCollder()
    {
        if (m_IsTouch)
            return;
        m_IsTouch = true;
        ShowLogin();
    }

    void ShowLogin()
    {
        ms_GameLoadingType = GameLoadingType.None;
        if (zorGlobalData.Instance.m_LoginType == LoginType.Develop)
        {
            Start(ShowDevelopLoginWindow());
            return;
        }
        HttpObject.Instance.LogIn();
    }

    void OnClick_CleanCache()
    {
        BundleCache.Clear();
        OnClick_CloseCleanCache();
    }

    void OnClick_CloseCleanCache() => m_CleanCache_Popup.SetActive(false);
}
