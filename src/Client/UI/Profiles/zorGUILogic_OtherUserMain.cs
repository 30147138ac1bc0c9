using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Another player's profile: name, level and gear score, the whole stat sheet, the worn pieces of the viewed set, the
/// drones, and the model behind. The server sends raw records only, so the sheet and the score are worked out here.
/// </summary>
[Screen(
    GameState.OtherUserMain,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    ScreenStep.ShowTopMenu,
    Set = LobbyCommonRes.OthreUser,
    Projector = nameof(zorProjectorManager.m_EquipMainPos)
)]
public sealed partial class zorGUILogic_OtherUserMain : WindowLogic, IScreenWindow
{
    public const string m_DroneListItem = "PF_Drone_List_Slot";

    static readonly string[] EquipSlotNames =
    [
        "Item_Weapon",
        "Item_Helmet",
        "Item_Suit",
        "Item_Pants",
        "Item_Glove",
        "Item_Necklace",
        "Item_EarringL",
        "Item_EarringR",
        "Item_RingL",
        "Item_RingR",
    ];

    /// <summary>Where the window's camera stands to look at the model, the same for every character.</summary>
    public static readonly Vector3 PlayerCameraPosition = new(-511, 101.7f, 3712.7f);

    public static readonly Vector3 PlayerCameraAngles = new(4.274662f, 191.5f, 1.163904f);

    Camera m_PlayerCamera = null!;
    Node m_CharacterDragArea = null!;
    Button m_CharInfo_Detail = null!;
    Node m_CharInfo_Part1 = null!;
    Node m_CharInfo_Part2 = null!;
    Label m_CharInfo_Level = null!;
    Label m_CharInfo_Nickname = null!;
    Label m_CharInfo_GearScore = null!;

    public List<zorGUI_EquipItem> m_OthersEquipSlot = [];

    /// <summary>The mark of each set of equipment, and the lock that shows where it does not.</summary>
    public List<Node> m_SlotType = [];
    public List<Node> m_SlotLockType = [];
    Node m_Page02 = null!;
    ScrollView m_DronePanel = null!;
    Grid m_DroneGrid = null!;

    public int m_OtherGearScore;
    public int m_EquipCount;
    public int m_DroneCount;
    public bool m_IsShow_Part2;

    /// <summary>The sheet's attack, defence and HP, which the drone rows are given.</summary>
    public int m_OthersAtk,
        m_OthersDef,
        m_OthersHp;

    protected override string ViewName => "FrmOtherUserMain";

    static zorLobbyMain? m_LobbyMain => zorLobbyMain.Existing;

    static HttpNetwork Http => HttpNetwork.Instance;

    public void DoShow()
    {
        SetCameraPosition();
        DoBuild();
        ShowView();
    }

    /// <summary>The model stands at the lobby's place for its character; the camera is placed apart from it.</summary>
    public void SetCameraPosition()
    {
        m_PlayerCamera.Node.LocalPosition = PlayerCameraPosition;
        m_PlayerCamera.Node.Angles = PlayerCameraAngles;
    }

    /// <summary>Empties the view and asks for the viewed player's records, one after the other.</summary>
    public void DoBuild()
    {
        InitUI();
        m_CharInfo_Part2.SetActive(false);
        m_IsShow_Part2 = false;
        foreach (var part in (Node[])[m_CharInfo_Part1, m_CharInfo_Part2])
            if (part.Get<PositionTween>() is { } slide)
                slide.ResetToStart();
        (m_EquipCount, m_DroneCount) = (0, 0);
        if (ms_OtherUser_DroneTabType == OtherUserDroneTabType.One)
            m_Page02.SetActive(true);
        if (ms_OtherUserType != OtherUserType.TargetMember)
            return;
        m_Chain = ++s_LatestChain;
        zorMainSystem.RunLocked(RequestChain(), Hold.LockThrough);
    }

    public void InitUI()
    {
        m_CharInfo_Part1.SetActive(false);
        m_Page02.SetActive(false);
        m_OthersEquipSlot.ForEach(icon => icon.Node.SetActive(false));
        foreach (var (index, mark) in m_SlotType.Index())
        {
            mark.SetActive(false);
            m_SlotLockType.ElementAtOrDefault(index)?.SetActive(true);
        }
        m_DroneGrid.Node.DestroyChildren();
    }

    protected override void Bind()
    {
        m_PlayerCamera = Find<Camera>("PlayerCamera");
        // It stands among the widgets, and shows the lobby behind them.
        m_PlayerCamera.Mask = ~GameLayers.InterfaceMask;
        m_CharacterDragArea = Find("CharacterDragArea");
        m_CharInfo_Detail = OnClick("Detail_Btn", OnClick_CharInfo_Detail);
        m_CharInfo_Part1 = Find("Part 1");
        m_CharInfo_Part2 = OnTap("Part 2", OnClick_CharInfo_Detail);
        Find("UserInfo_Position");
        m_CharInfo_Level = Find<Label>("Level_Label");
        m_CharInfo_Nickname = Find<Label>("NickName_Label");
        m_CharInfo_GearScore = Find<Label>("GearScorel_Label");
        Find($"{OptionType.Add_Hit_Rate}").SetActive(true);
        m_OthersEquipSlot = [.. EquipSlotNames.Select(name => Find<zorGUI_EquipItem>(name))];
        m_SlotType = FindNumbered("Slot{0}Active_Icon");
        m_SlotLockType = [.. m_SlotType.Select((_, index) => Find($"Slot{index + 1}_Lock"))];
        m_Page02 = Find("Page02");
        m_DronePanel = Find<ScrollView>("Drone_Panel");
        m_DroneGrid = Find<Grid>("Drone_Grid");
        m_CharacterDragArea.OnDrag((_, delta) => OnDrag_CharacterDragArea(delta));
    }

    /// <summary>Fills the header, and the sheet from the character's own values and what the build adds.</summary>
    public void UpdateUserInfo(zorTableCharacter.CharacterData? character, CharacterSheet options)
    {
        if (character is null)
            Log.Error("CharData is Null");
        m_CharInfo_Nickname.Text = ms_OtherUserNickName;
        m_CharInfo_Level.Text = $"{ms_OtherUserLevel}";
        m_CharInfo_GearScore.Text = $"{m_OtherGearScore:n0}";
        StatSheet.Fill(m_Window.Node, option => TextOf(options, option));
        if (options.Has(OptionType.Attack))
            m_OthersAtk = options.Total(OptionType.Attack);
        if (options.Has(OptionType.HP))
            m_OthersHp = options.Total(OptionType.HP);
        if (options.Has(OptionType.Defense))
            m_OthersDef = options.Total(OptionType.Defense);
        m_CharInfo_Part1.SetActive(true);
        zorMainSystem.HideLock();
    }

    /// <summary>Here the defence rate of a player whose build adds no defence shows as nothing.</summary>
    public static string TextOf(CharacterSheet sheet, OptionType option) =>
        option == OptionType.Defense_Rate && !sheet.Has(OptionType.Defense)
            ? StatSheet.Percent(0)
            : StatSheet.TextOf(option, sheet.Total);

    /// <summary>Slides the second page of the sheet in, or out again.</summary>
    public void OnClick_CharInfo_Detail()
    {
        if (!m_CharInfo_Part2.ActiveInTree)
            m_CharInfo_Part2.SetActive(true);
        foreach (var part in (Node[])[m_CharInfo_Part1, m_CharInfo_Part2])
            if (part.Get<PositionTween>() is { } slide)
            {
                if (m_IsShow_Part2)
                    slide.PlayReverse();
                else
                    slide.PlayForward();
            }
        m_IsShow_Part2 = !m_IsShow_Part2;
    }

    public void OnDrag_CharacterDragArea(Vector2 delta) => m_LobbyMain?.RotateOtherUserMain(delta.X);
}
