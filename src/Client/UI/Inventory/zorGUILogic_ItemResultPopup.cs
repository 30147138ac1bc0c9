using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Runs a long operation, the outpost's automatic sweep or the opening of several crates, with a bar and a counter,
/// then lays out all that it brought; a tap on a reward tells what it is.
/// </summary>
public sealed partial class zorGUILogic_ItemResultPopup : WindowLogic
{
    public enum PopupStateType
    {
        None,
        Outpost,
        ItemUse,
        DronePieceConversion,
    }

    /// <summary>The share of the bar that the outpost's counter runs through in a second.</summary>
    const float m_RewardProgress_Speed = 0.4f;

    const float IconScale = 0.95f;

    /// <summary>The rewards' clip region as both modes build, and as the opened crates are then shown.</summary>
    static readonly Rect BuildClip = Rect.Around(new Vector2(0, -25), new Vector2(882, 440));
    static readonly Rect ItemUseClip = Rect.Around(new Vector2(0, -63), new Vector2(1120, 520));

    /// <summary>How far the frame reaches past the clip region on every side: the room of the taller region has none to spare.</summary>
    const float FrameRim = 0;

    PopupStateType m_PopupStateType;
    Label m_Title = null!,
        m_ProgressTitle = null!,
        m_ProgressFloor = null!;
    Node m_ProgressPopup = null!,
        m_RewardTitle = null!,
        m_RewardPopup = null!,
        m_RewardPage = null!;
    Widget m_Reward_Frame = null!;
    Slider m_ProgressBar = null!;
    ScrollView m_Reward_Panel = null!;
    Grid m_Reward_Grid = null!;
    Button m_Reward_Close = null!,
        m_Reward_OK = null!;
    RewardTip m_RewardInfo = null!;
    float m_fLerpValue_RewardProgress;
    int m_RewardProgress_MaxFloor;
    bool m_IsRewardProgress;

    protected override string ViewName => "FrmItemResultPopup";

    public void DoShow(PopupStateType popupStateType, int matUseId, int matUseCount, UserAssetType userAssetType)
    {
        m_PopupStateType = popupStateType;
        m_RewardInfo.Hide();
        if (popupStateType == PopupStateType.Outpost)
            DoBuild_OutPost();
        else if (popupStateType == PopupStateType.ItemUse)
        {
            (m_ItemUseID, m_UserAssetType, m_ItemUseCount) = (matUseId, userAssetType, matUseCount);
            DoBuild_ItemUse();
        }
        ShowView();
    }

    /// <summary>A tap on a reward: shows what it is at the icon, or closes the tooltip that is open.</summary>
    public void ShowAllClearRewardInfo(UserAssetType type, int id, Vector3 place, bool isGroupIndex)
    {
        if (m_RewardInfo.IsShown)
        {
            m_RewardInfo.Hide();
            return;
        }
        if (!m_Reward_Grid.Node.Children.Any(child => Shows(child, type, id)))
            return;
        // A reward of a kind without a name, or whose row is missing, opens nothing.
        var named =
            isGroupIndex && type is UserAssetType.Drone or UserAssetType.DronePiece ? RewardIcons.ItemOfGroup(id) : id;
        m_RewardInfo.ShowPrize(type, named, place, resolvedFrom: id);
    }

    protected override void Bind()
    {
        m_Title = Find<Label>("OutpostAutoPopupTop_Label");
        m_ProgressTitle = Find<Label>("Item_BarTitle");
        m_ProgressPopup = Find("Item_BarPopup");
        m_ProgressBar = Find<Slider>("Progress_Bar");
        m_ProgressFloor = Find<Label>("Floor_Label");
        m_RewardTitle = Find("Floor_Title");
        m_RewardPopup = Find("ResultPopup");
        m_RewardPage = Find("Bonus_Page");
        m_Reward_Frame = Find<Widget>("Bonus_Frame");
        m_Reward_Panel = Find<ScrollView>("Bonus_Panel");
        m_Reward_Grid = Find<Grid>("Bonus_Grid");
        m_Reward_Close = OnClick("Okay_Btn", OnClick_Close);
        m_Reward_OK = OnClick("Close_Btn", OnClick_Close);
        m_RewardInfo = new(View, catcher: "Collider");
    }

    protected override void OnHidden() => CheckEventMissionClear(null, showAlarm: true);

    protected override void OnUpdate()
    {
        if (!IsBound)
            return;
        // Return closes the rewards as OK does, once they are shown.
        ContinueOnReturn(m_Reward_Close.Node);
        if (!m_IsRewardProgress)
            return;
        if (m_PopupStateType == PopupStateType.Outpost)
            AdvanceSweep();
        else if (m_PopupStateType == PopupStateType.ItemUse)
            AdvanceItemUse();
    }

    /// <summary>Both modes start from an empty bar and an empty grid, with neither part shown.</summary>
    void Begin(int title, int progressTitle, bool showsFloors)
    {
        m_Title.Text = Str(title);
        m_ProgressTitle.Text = Str(progressTitle);
        m_ProgressPopup.SetActive(false);
        m_RewardPopup.SetActive(false);
        m_RewardTitle.SetActive(showsFloors);
        m_fLerpValue_RewardProgress = 0;
        m_Reward_Grid.Node.DestroyChildren();
        m_RewardPage.SetActive(true);
        SetRewardClip(BuildClip);
    }

    /// <summary>
    /// Sets the clip region of the rewards in the scroll view's own space, and fits the frame and the grid to
    /// it: as many cells to a line as the region is wide, the first line at its top.
    /// </summary>
    void SetRewardClip(Rect clip)
    {
        var panel = m_Reward_Panel.Panel;
        panel.Scroll(panel.ClipOffset);
        panel.BaseClip = clip;
        m_Reward_Frame.Size = clip.Size + new Vector2(FrameRim * 2);
        m_Reward_Frame.Node.LocalPosition = clip.Center.WithZ();
        var cell = m_Reward_Grid.CellSize;
        m_Reward_Grid.PerLine = Math.Max(1, (int)(clip.Width / cell.X));
        m_Reward_Grid.Node.LocalPosition = new Vector3(clip.Center.X, clip.Max.Y - cell.Y / 2, 0);
        // The cells move with the region, so the grid is laid out again and the view brought back to its top.
        m_Reward_Grid.Arrange();
        m_Reward_Panel.ResetPosition();
    }

    void StartProgress(string counter, int top)
    {
        m_ProgressBar.Value = 0;
        m_ProgressFloor.Text = counter;
        m_ProgressPopup.SetActive(true);
        m_RewardProgress_MaxFloor = top;
        m_IsRewardProgress = true;
    }

    /// <summary>The reward part, with an icon for each line of the drops.</summary>
    void ShowRewards(bool isSweep)
    {
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.PopupError);
        m_ProgressPopup.SetActive(false);
        m_Reward_Grid.Node.DestroyChildren();
        foreach (var line in ms_IngameResultDrop)
            if (AddIcon(line, isSweep) is { } icon)
                icon.Node.LocalScale = new(IconScale, IconScale, 1);
        m_RewardPopup.SetActive(true);
        m_Reward_Panel.ResetPosition();
        m_Reward_Grid.Arrange();
    }

    Component? AddIcon(IngameResultDrop line, bool isSweep)
    {
        var grid = m_Reward_Grid.Node;
        switch (line.m_UserAssetType)
        {
            case UserAssetType.Equipment:
                var piece = grid.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.BothSizes);
                piece.m_EquipItemState = zorGUI_EquipItem.EquipItemState.ItemResultPopup;
                if (!isSweep)
                    piece.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Small);
                piece.SetEquipItemByEquipID(line.m_ID, line.m_ItemIdx);
                return piece;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                var isPiece = line.m_UserAssetType == UserAssetType.DronePiece;
                var drone = grid.AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Small);
                drone.DoShow();
                drone.SetData(
                    isSweep && !isPiece
                        ? zorGUI_DroneSlot.DroneIconState.OutPostAllClear
                        : zorGUI_DroneSlot.DroneIconState.Gacha_Drone,
                    isPiece ? zorTableDrone.Instance.GetBirthDroneIDByGroupID(line.m_ID) : line.m_ID,
                    isPiece
                );
                return drone;
            case var type when IsMaterialIcon(type):
                var item = grid.AddPart<zorGUI_MaterialItem>(zorGUI_MaterialItem.Small);
                item.m_ItemState = isSweep
                    ? zorGUI_MaterialItem.ItemState.OutPostAllClear
                    : zorGUI_MaterialItem.ItemState.GachaResult;
                if (type is UserAssetType.Material || AssetRules.IsDrawTicket(type))
                    item.SetRewardMaterial(type, line.m_ID, line.m_Amount);
                else
                    item.SetRewardIcon(type, line.m_Amount);
                return item;
            default:
                Log.Error($"UserAssetType is Not Setting! : {line.m_UserAssetType}");
                return null;
        }
    }

    static bool IsMaterialIcon(UserAssetType type) =>
        type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Material
        || AssetRules.IsDrawTicket(type);

    /// <summary>Whether an icon of the grid shows that reward.</summary>
    static bool Shows(Node icon, UserAssetType type, int id) =>
        type switch
        {
            UserAssetType.Equipment => icon.Get<zorGUI_EquipItem>()?.m_EquipID == id,
            UserAssetType.Drone or UserAssetType.DronePiece => icon.Get<zorGUI_DroneSlot>()?.m_DroneID == id,
            _ => icon.Get<zorGUI_MaterialItem>()?.m_MaterialID == id,
        };

    /// <summary>The popup cannot be closed while crates are being opened one after another.</summary>
    void SetClosable(bool closable) => m_Reward_Close.Enabled = m_Reward_OK.Enabled = closable;

    void OnClick_Close()
    {
        if (m_PopupStateType == PopupStateType.Outpost)
            zorGUISystem.GetWithView<zorGUILogic_Outpost>()?.SetAllClearBtn();
        m_PopupStateType = PopupStateType.None;
        DoHide();
        zorMainSystem.ShowMissionComplete();
    }
}
