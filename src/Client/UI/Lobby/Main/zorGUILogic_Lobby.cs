using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The main menu, laid over the lobby stage. Its buttons are deaf until the start-up popups are through.</summary>
public sealed partial class zorGUILogic_Lobby : WindowLogic
{
    /// <summary>The view has a second arrangement of its side buttons, whose names end so. It is never shown.</summary>
    const string Alternative = "_Jpn";
    const float SecondsUntilIdle = 15;
    const float ChatSeconds = 5;
    const float WidestStillChat = 350;

    Node m_ChatBG = null!;
    Label m_ChatText = null!,
        m_ServerTimelb = null!;
    PositionTween m_ChatTextTween = null!;
    List<PositionTween> _sideGroups = [];
    float m_ChatTime;
    float m_fLastClickTime;
    int _secondShown = -1;

    protected override string ViewName => "FrmLobby";

    static bool IsInLobby => zorMainSystem.CurrentState == GameState.Lobby;

    public void DoShow()
    {
        DisconnectOnClickEvent();
        HideMarks();
        m_ChatBG.SetActive(false);
        m_Lotto.SetActive(false);
        HideBanners();
        m_ChatTime = m_fLastClickTime = 0;
        SetVisibleUI(true);
        SetPackageIconList();
        SetShopNewMark(false);
        SetSkillNewMark();
        SetDroneNewMark();
        // The start-up popups may run through to their end, or leave the lobby, before the rest is set.
        SetLobbyPopupState(LobbyShowPopupState.None);
        SetEquipNewMark();
        SetInventoryNewMark();
        SetMissionProgress();
        SetEventHotTimeIcon();
        m_Laboratory_New.SetActive(false);
        SetLobbyBanner();
        Start(RefreshMission());
        ShowView();
    }

    /// <summary>Slides the buttons in or away, and the top menu with them.</summary>
    public void SetVisibleUI(bool visible)
    {
        _sideGroups.ForEach(group => group.Play(forward: !visible));
        zorGUISystem.GetWithView<zorGUILogic_TopMenu>()?.SetTopMenuOnOff(visible);
    }

    public void SetLobbyOnOff() => SetVisibleUI(false);

    public void SetChatBG(ChattingData line)
    {
        if (!IsBound)
            return;
        m_ChatTextTween.ResetToStart();
        m_ChatTextTween.Enabled = false;
        m_ChatText.Color = line.m_ChattingType == ChattingType.Clan ? Color.Yellow : Color.White;
        m_ChatText.Text = line.m_Message;
        if (m_ChatText.TextSize.X > WidestStillChat)
        {
            // The line slides only as far as its end needs to come whole inside the ticker's soft right edge, and
            // rests there.
            var window = m_ChatText.Node.Parent!.Get<Panel>()!;
            var right = window.BaseClip.Max.X - window.Softness.X;
            m_ChatTextTween.To = m_ChatTextTween.From with { X = right - m_ChatText.TextSize.X };
            m_ChatTextTween.PlayForward();
        }
        m_ChatBG.SetActive(true);
        m_ChatTime = ChatSeconds;
    }

    protected override void Bind()
    {
        (m_ChatBG, m_ChatText, m_ChatTextTween) = (
            Find("Chat"),
            Find<Label>("ChatText"),
            Find<PositionTween>("ChatText")
        );
        m_ServerTimelb = Find<Label>("ServerTime_Label");
        string[] groups =
        [
            "Side_LeftBtns",
            "Side_RightBtns",
            "Bottom_LeftBtns",
            "Bottom_RightBtns",
            "Side_RightBtns" + Alternative,
        ];
        _sideGroups = [.. groups.Select(name => Find<PositionTween>(name))];
        Find("Side_Btns").SetActive(true);
        Find("Side_Btns_jpn").SetActive(false);
        BindNeverShown();
        BindButtons();
        BindMarks();
        BindLotto();
        BindShortcuts();
    }

    /// <summary>Parts of the view that this edition keeps hidden; they are bound all the same, and answer nothing.</summary>
    void BindNeverShown()
    {
        Find("AllBtnGroup");
        foreach (var name in (string[])["Left_Btn", "Right_Btn", "LobbyDragArea", "ServerTime_Label_Jpn"])
            Find(name);
        Find("Package_Pos_jpn");
        foreach (var set in new[] { "", Alternative })
        {
            foreach (var name in (string[])["Collabo", "Reward"])
            {
                Find($"{name}_Btn{set}").SetActive(false);
                Find<Picture>($"{name}_Texture{set}");
            }
            foreach (var name in (string[])["PackageMonthly", "PackageLevelUp"])
                Find($"{name}_NewIcon{set}");
        }
        Find("Lotto_NewIcon");
    }

    protected override void OnHidden() => StopRoutines(nameof(RefreshMission));

    protected override void OnLateUpdate()
    {
        CountSinceTouched();
        // Fault mended: in the lobby state before its view is read, the lobby has no clock or ticker to run.
        if (!IsInLobby || !IsBound)
            return;
        ShowServerTime();
        CountIdleTime();
        if (m_ChatTime > 0 && (m_ChatTime -= Clock.Delta) <= 0)
            m_ChatBG.SetActive(false);
    }

    void ShowServerTime()
    {
        var now = GetServerNowTime();
        if (now.Second != _secondShown)
            (_secondShown, m_ServerTimelb.Text) = (now.Second, now.ToString(@"MM\.dd HH\:mm\:ss"));
    }

    /// <summary>Whether a popup that takes the player's presses is up, which holds the idle count at 0.</summary>
    static bool IsAPopupUp => zorMainSystem.IsShowPopup() && !zorMainSystem.Instance.m_IsShowItemNoticePopup;

    void CountIdleTime()
    {
        if (IsAPopupUp)
            m_fLastClickTime = 0;
        // Only a release wakes the lobby: the end of a touch, at a desk the left button let go.
        else if (Input.PointerReleased)
        {
            m_fLastClickTime = 0;
            SetVisibleUI(true);
        }
        else if ((m_fLastClickTime += Clock.Delta) > SecondsUntilIdle)
            SetVisibleUI(false);
    }
}
