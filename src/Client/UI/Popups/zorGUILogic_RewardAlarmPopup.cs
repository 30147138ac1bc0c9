namespace Dronefall.Client;

/// <summary>Shows the account's pending rewards, and empties that list when it closes.</summary>
public sealed partial class zorGUILogic_RewardAlarmPopup : WindowLogic
{
    const int MostCentredIcons = 5;

    /// <summary>Where a long row's first icon stands, its left cell edge the start of the row.</summary>
    const float LongRowStart = -330;
    const float SecondsBeforeTaps = 1;
    const float SecondsAfterThat = 1.5f;

    /// <summary>What follows the popup once it closes.</summary>
    public delegate void CallBack_End();

    CallBack_End? m_CallBack_End;
    bool m_IsGroupID;
    Node m_LabelBG = null!;
    Label m_TitleLabel = null!;
    Label m_MainLabel = null!;
    Grid m_Grid = null!;
    ScrollView m_ScrollView = null!;
    Node m_Col = null!;
    Label m_TapHint = null!;

    public enum RewardState
    {
        None,

        /// <summary>Reports the guide that has just been played, and shows its rewards until a tap.</summary>
        Tutorial,

        /// <summary>Shows the rewards that are in the list already, for a moment.</summary>
        Default,
    }

    protected override string ViewName => "FrmRewardAlarmPopup";

    /// <param name="onClosed">Still sees the rewards.</param>
    /// <param name="isGroupId">The ids of drones and their pieces are item groups.</param>
    /// <param name="rewards">What a <see cref="RewardState.Default"/> popup shows: the list as it was when it was asked for.</param>
    public void DoShow(
        CallBack_End? onClosed,
        RewardState state,
        string title,
        string message,
        bool isGroupId,
        List<zorGlobalData.RewardData> rewards
    )
    {
        zorMainSystem.HideLock();
        (m_CallBack_End, m_IsGroupID) = (onClosed, isGroupId);
        (m_TitleLabel.Text, m_MainLabel.Text) = (title, message);
        ResetScroll();
        StopRoutines(nameof(ShowReward));
        // "Click to continue" only where the popup waits for the click; a moment's popup goes by itself.
        m_TapHint.SetShown(state == RewardState.Tutorial);
        if (state == RewardState.Default)
            Start(ShowReward(rewards));
        else if (state == RewardState.Tutorial)
            ShowGuideReward();
    }

    public override void DoHide()
    {
        StopRoutines(nameof(ShowReward));
        m_CallBack_End?.Invoke();
        zorGlobalData.ms_RewardDataList.Clear();
        ClosesOnClick(false);
        base.DoHide();
        m_Grid.Node.DestroyChildren();
        ResetScroll();
    }

    /// <summary>Brings the icons back to the start of the row, and leaves the panel's spring resting there.</summary>
    void ResetScroll()
    {
        m_ScrollView.Stop();
        m_ScrollView.Node.LocalPosition = Vector3.Zero;
        m_ScrollView.Panel.ClipOffset = Vector2.Zero;
        if (m_ScrollView.Node.Get<PanelSpring>() is { } spring)
            (spring.Target, spring.Enabled) = (Vector3.Zero, true);
    }

    protected override void Bind()
    {
        m_LabelBG = Find("LabelBG");
        m_TitleLabel = Find<Label>("Title_Label");
        m_MainLabel = Find<Label>("Main_Label");
        m_Grid = Find<Grid>("Grid");
        m_ScrollView = Find<ScrollView>("Panel");
        m_Col = Find("Background_Black");
        m_TapHint = Find<Label>("TapToClose_Label");
    }

    /// <summary>Connects the tap area, or takes it away. Only a tap closes the popup: its view leaves the keys doing nothing.</summary>
    void ClosesOnClick(bool on)
    {
        if (on)
            m_Col.OnClick(DoHide);
        else
            m_Col.Handlers.Click = null;
    }

    async Routine ShowReward(List<zorGlobalData.RewardData> rewards)
    {
        ClosesOnClick(false);
        SetGrid(rewards);
        await Wait.Seconds(SecondsBeforeTaps);
        ClosesOnClick(true);
        await Wait.Seconds(SecondsAfterThat);
        DoHide();
    }

    void SetGrid(List<zorGlobalData.RewardData> rewards)
    {
        m_Grid.Node.DestroyChildren();
        m_LabelBG.LocalPosition = new(0, rewards.Count == 0 ? -70 : 0, 0);
        if (zorGlobalData.ms_WriteLog)
            Log.Info($"SetReward    >>>>>>>>> {rewards.Count}");
        rewards.ForEach(SetReward);

        var isCentred = rewards.Count <= MostCentredIcons;
        m_Grid.Pivot = isCentred ? Pivot.Center : Pivot.Left;
        m_Grid.Node.LocalPosition = new(isCentred ? 0 : LongRowStart, 0, 0);
        m_Grid.Arrange();
        ResetScroll();
        ShowView();
        zorMainSystem.HideLock();
    }

    /// <summary>The kinds that get an item's own icon; every other one shows as a currency with its amount.</summary>
    static bool IsItem(UserAssetType type) =>
        type is UserAssetType.Material or UserAssetType.Equipment || AssetRules.IsDrawTicket(type);

    void SetReward(zorGlobalData.RewardData reward)
    {
        var (type, id, icons) = ((UserAssetType)reward.item_type, reward.item_id, m_Grid.Node);
        if (zorGlobalData.ms_WriteLog)
            Log.Info($"Item ID    >>>>>>>>> {id}");
        if (type is UserAssetType.Drone or UserAssetType.DronePiece)
        {
            var isPiece = type == UserAssetType.DronePiece;
            id = m_IsGroupID ? RewardIcons.ItemOfGroup(id) : id;
            icons
                .AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Small)
                .SetData(
                    zorGUI_DroneSlot.DroneIconState.Default,
                    isPiece ? zorTableDrone.Instance.GetBirthDroneIDByGroupID(id) : id,
                    isPiece
                );
        }
        else if (type == UserAssetType.Ship)
            icons
                .AddPart<zorGUI_Ship_List_Slot>(zorGUI_Ship_List_Slot.Template)
                .SetData(zorGUI_Ship_List_Slot.SlotState.RewardAlarmPopup, id);
        else
        {
            if (zorGlobalData.ms_WriteLog && !IsItem(type))
                Log.Info($"{type}, {reward.amount}");
            icons.AddRewardIcon(type, id, reward.amount, isGroupIndex: type != UserAssetType.Equipment);
        }
    }
}
