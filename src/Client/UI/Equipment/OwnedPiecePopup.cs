using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// What the popups of one's own pieces share: the detail panel, the level bar, and the growth and lock buttons. The
/// popup from the list and the popup of the worn piece differ in where the index comes from and what else they do.
/// </summary>
public abstract partial class OwnedPiecePopup : WindowLogic
{
    public enum PopupState
    {
        None,
        EquipMain,
    }

    public enum EquipChangeType
    {
        None,
        Enchant,
        RankUp,
        LimitBreak,
        Transcendence,
        Max,
    }

    const float LockCooldown = 2;

    public PopupState m_PopupState;
    public EquipChangeType m_EquipChangeType;
    public EquipGroupType m_EquipGroupType;
    public int m_EquipAwakenType;
    public bool m_LockClick;
    public List<HttpResponse.EquipmentListSlots.Result> m_EquipmentListSlots = [];

    protected EquipDetailPanel m_Panel = null!;
    Slider m_GearScoreBar = null!;
    Label m_GearScorePer = null!;
    Button m_LevelUp = null!;
    Node m_LevelUp_RedDot = null!;
    Label m_LevelUpBtn_Label = null!;
    Button m_OptionChange = null!;
    Button m_Awaken = null!;
    Node m_Awaken_RedDot = null!;
    Button m_SocketManager = null!;
    Node m_SocketManager_RedDot = null!;
    protected Button m_Lock = null!;
    protected Button m_UnLock = null!;

    /// <summary>The piece on show: the list's popup keeps its own, the worn piece's popup reads the mirror.</summary>
    protected abstract string ShownIdx { get; }

    /// <summary>The piece that the growth, awakening and socket screens are sent to work on.</summary>
    protected virtual string GrowthIdx => ShownIdx;

    /// <summary>Whether the base options are set against the piece worn in the slot.</summary>
    protected abstract bool Compares { get; }

    protected HttpResponse.EquipmentListEquipments.Result? Shown => GetEquipInfoByIdx(ShownIdx);

    protected override void Bind()
    {
        m_Panel = Find<EquipDetailPanel>("Detail");
        m_Panel.DoInit();
        m_GearScoreBar = Find<Slider>("Progress Bar");
        m_GearScorePer = Find<Label>("EXP_Num_Label");
        m_LevelUp = OnClick("Enchant_Btn", OnClick_LevelUp);
        m_LevelUp_RedDot = Find("Enchant_NewIcon");
        m_LevelUpBtn_Label = Find<Label>("Enchant_BtnLabel");
        m_OptionChange = OnClick("ChangeOption_Btn", OnClick_OptionChange);
        m_Awaken = OnClick("WakeUp_Btn", OnClick_Awaken);
        m_Awaken_RedDot = Find("WakeUp_NewIcon");
        m_SocketManager = OnClick("Socket_Btn", OnClick_SocketManager);
        m_SocketManager_RedDot = Find("Socket_NewIcon");
        m_Lock = OnClick("Active", OnClick_Lock);
        m_UnLock = OnClick("Normal", OnClick_UnLock);
        OnClick("Close_Btn", DoHide);
        BindOwn();
    }

    /// <summary>The popup's own buttons.</summary>
    protected abstract void BindOwn();

    /// <summary>Fills the panel and the buttons for the piece on show.</summary>
    public void SetData()
    {
        m_EquipmentListSlots =
            ms_EquipMainUIPlayType == EquipmentPlayType.None ? m_EquipmentListSlots : Loadout(ms_EquipMainUIPlayType);
        // The icon is filled before the lookups, as a new one would be, so a piece not found leaves it bare.
        m_Panel
            .Icon(zorGUI_EquipItem.EquipItemState.BigSlot, anew: Shown?.ItemRow() is null)
            .SetEquipItemByEquipIdx(ShownIdx);
        var detail = EquipDetail.Owned(ShownIdx, Compares, m_EquipmentListSlots);
        m_Panel.Show(detail, missingOwn: (ShownIdx, m_EquipGroupType));
        if (detail is null || Shown is not { } equipment)
            return;
        var item = detail.Piece.Item;
        m_EquipGroupType = item.m_Group;
        ShowGrowth(equipment, item);
        ShowLevelProgress(equipment, item);
        if (item.m_Group is EquipGroupType.Weapon or EquipGroupType.Armor && detail.Piece.Awaken is var (type, _))
            m_EquipAwakenType = ms_EquipAwakenType = (int)type;
        SetLock();
    }

    /// <summary>Redraws the random options after an option change.</summary>
    public void SetRandomOption(EquipGroupType group)
    {
        if (
            group != EquipGroupType.Accessory
            && EquipDetail.Owned(ShownIdx, Compares, m_EquipmentListSlots) is { } detail
        )
            m_Panel.SetRandomOption(detail);
    }

    public void SetLock()
    {
        var isLocked = Shown is { locked: not 0 };
        m_Lock.SetShown(isLocked);
        m_UnLock.SetShown(!isLocked);
        OnLockShown(isLocked);
    }

    protected virtual void OnLockShown(bool isLocked) { }

    /// <summary>What the growth button leads to, with its caption and red dot; and the other growth buttons.</summary>
    void ShowGrowth(HttpResponse.EquipmentListEquipments.Result equipment, zorTableItem.Item item)
    {
        var cap =
            zorTableItemOffer.Instance.GetMaxLevelByGradeAndGroup(item.m_Grade, item.m_Group)
            + EquipmentRules.LevelsPerLimitBreak * equipment.limit_level;
        var index = equipment.equipment_idx;
        (m_EquipChangeType, var caption, var dot) = equipment.level switch
        {
            _ when equipment.level < cap => (EquipChangeType.Enchant, Texts.Enhance, IsRedDot_EquipLevelUp(index)),
            _ when item.m_Grade == EquipGrade.SR => (EquipChangeType.Max, Texts.Enhance, false),
            >= MAXIMUM_EQUIPMENT_LEVEL when item.m_Grade == EquipGrade.SS => (
                EquipChangeType.Transcendence,
                Texts.Transcend,
                IsRedDot_EquipTranscend()
            ),
            _ when item.m_Grade == EquipGrade.SS => (
                EquipChangeType.LimitBreak,
                Texts.LimitBreak,
                IsRedDot_EquipLimitBreak(index, item.m_Id, item.m_Group, item.m_Grade)
            ),
            _ => (EquipChangeType.RankUp, Texts.RankUp, IsRedDot_EquipRankUp(index)),
        };
        m_LevelUpBtn_Label.Text = Str(caption);
        m_LevelUp_RedDot.SetActive(dot);
        m_LevelUp.Enabled = true;

        var isAccessory = item.m_Group == EquipGroupType.Accessory;
        m_OptionChange.Enabled = m_Awaken.Enabled = m_SocketManager.Enabled = !isAccessory;
        m_Awaken_RedDot.SetActive(!isAccessory && IsRedDot_EquipAwaken(index));
        m_SocketManager_RedDot.SetActive(!isAccessory && IsRedDot_EquipSocket(index, item.m_Kind));
    }

    void ShowLevelProgress(HttpResponse.EquipmentListEquipments.Result equipment, zorTableItem.Item item)
    {
        var need = zorTableItemLevel.Instance.GetEquipExp(
            item.m_Grade,
            equipment.level + 1,
            EquipmentRules.LevelsPerLimitBreak * equipment.limit_level
        );
        var share = need >= 1 ? (float)equipment.exp / need : equipment.exp;
        m_GearScoreBar.Value = need >= 1 ? share : 0;
        m_GearScorePer.Text = $"{share * 100:F2}%";
    }

    void OnClick_LevelUp()
    {
        if (Shown.OrLog("NOT fount Equip Idx : ", ShownIdx) is not { } equipment)
            return;
        if (equipment.ItemRow().OrLog("NOT fount EquipId : ", equipment.equip_id) is not { } item)
            return;
        ms_EquipMainUIType = item.m_Group;
        ms_UpgradeIdx = GrowthIdx;
        switch (m_EquipChangeType)
        {
            case EquipChangeType.Enchant:
                GoToGrowth(GameState.EquipLevelUp);
                break;
            case EquipChangeType.RankUp:
                ms_RankUpType = RankUpType.Random;
                GoToGrowth(GameState.EquipRankUp);
                break;
            case EquipChangeType.LimitBreak:
                ms_RankUpType = RankUpType.LimitBreak;
                GoToGrowth(GameState.EquipRankUp);
                break;
            case EquipChangeType.Transcendence when GetEquipmentBeyond(ms_UpgradeIdx) is not null:
                GoToGrowth(GameState.EquipTranscend);
                break;
            case EquipChangeType.Transcendence:
                Request<HttpResponse.EquipmentBeyondReady>(
                    reply =>
                        HttpNetwork.Instance.Send_EquipmentBeyondReady(ms_LastSelect_CharacterID, ms_UpgradeIdx, reply),
                    OnResponseEvent_EquipmentBeyondReady,
                    hold: Hold.LockThrough,
                    readsCodes: true
                );
                DoHide();
                break;
            case EquipChangeType.Max:
                zorMainSystem.ShowAlarmPopup(Str(Texts.GearAtPeak));
                break;
            default:
                if (ms_WriteLog)
                    Log.Error($"EquipChangType is Not Setting! : {m_EquipChangeType}");
                DoHide();
                break;
        }
    }

    void GoToGrowth(GameState screen)
    {
        StartScreen(screen);
        DoHide();
    }

    /// <summary>
    /// The growth screens open behind the loading lock, which stands from the click on, so that no other button of the
    /// popups sends the screen to another piece on its way.
    /// </summary>
    protected static void StartScreen(GameState screen) => zorMainSystem.SetGameState(screen, showLoading: true);

    void OnClick_OptionChange() => zorMainSystem.Launch(ShowOptionChangePopup());

    public Routine ShowOptionChangePopup()
    {
        var index = ShownIdx;
        return zorMainSystem.WithWindow<zorGUILogic_EquipOptionChange>(window => window.DoShow(index));
    }

    void OnClick_Awaken()
    {
        ms_UpgradeIdx = GrowthIdx;
        if (m_EquipAwakenType != 0)
            ms_EquipAwakenType = m_EquipAwakenType;
        if (ms_EquipAwakenType == 0)
        {
            Log.Error("EquipAwakenType is 0!");
            return;
        }
        StartScreen(GameState.EquipAwaken);
    }

    void OnClick_SocketManager()
    {
        // An item that cannot be read has no part whose runes the socket screen could list.
        if (GetEquipInfoByIdx(GrowthIdx)?.ItemRow() is not { } item)
            return;
        // The socket screen reads the research group from the laboratory's choice, and lists the runes of its part.
        var part = item.m_Group switch
        {
            EquipGroupType.Armor => zorGUILogic_EquipSocket.SocketType.Armor,
            EquipGroupType.Weapon => zorGUILogic_EquipSocket.SocketType.Weapon,
            _ => zorGUILogic_EquipSocket.SocketType.None,
        };
        if (part != zorGUILogic_EquipSocket.SocketType.None)
        {
            ms_MoveLabGroupType =
                part == zorGUILogic_EquipSocket.SocketType.Armor ? LabGroupType.Armor : LabGroupType.Weapon;
            zorGUISystem.Get<zorGUILogic_EquipSocket>()?.m_SocketType = part;
        }
        ms_UpgradeIdx = GrowthIdx;
        StartScreen(GameState.EquipSocket);
    }
}
