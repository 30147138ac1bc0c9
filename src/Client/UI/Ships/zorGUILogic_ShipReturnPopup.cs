using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using SendShipData = Dronefall.Client.zorGUILogic_ShipMain.SendShipData;

namespace Dronefall.Client;

/// <summary>What the returning ships have gathered, and the experience that it brings; OK calls them home one by one.</summary>
public sealed partial class zorGUILogic_ShipReturnPopup : WindowLogic
{
    /// <summary>The panel of one returning ship.</summary>
    public sealed class ShipInfoData
    {
        public Node m_BG = null!;
        public Label m_ShipName = null!;
        public Label m_Exp = null!;
        public Label m_Count = null!;
        public Node? m_LimitBG;
        public Label? m_LimitLabel;
    }

    static readonly Vector2 RowSpacing = new(5, 5);

    Node m_Part1BG = null!;
    Node m_Part1ScrollView = null!;
    ShipInfoData m_Part1ShipInfoData = null!;
    Node m_Part2BG = null!;
    Node m_Part2ScrollView = null!;
    readonly List<ShipInfoData> m_Part2ShipInfoDataList = [];
    Node m_RewardInfoPopup = null!;
    Label m_RewardInfoName = null!;
    Label m_RewardInfoDesc = null!;
    Node m_Collider = null!;

    /// <summary>The OK of one ship's part and of several ships' part; only the shown one takes Return.</summary>
    readonly Node[] m_Okays = new Node[2];
    public readonly string m_GatherItem = "PF_Material_Slot";
    public List<SendShipData> m_SendRefreshShipDataList = [];

    protected override string ViewName => "FrmShipReturnPopup";

    public void DoShow(List<SendShipData> sendShipDataList)
    {
        m_SendRefreshShipDataList = sendShipDataList;
        DoBuild();
        ShowView();
    }

    void DoBuild()
    {
        foreach (var node in new[] { m_RewardInfoPopup, m_Collider, m_Part1BG, m_Part2BG })
            node.SetActive(false);
        if (m_SendRefreshShipDataList.Count >= 2)
        {
            FillPlaces();
            m_Part2BG.SetActive(true);
            BuildItems(m_Part2ScrollView);
        }
        else if (m_SendRefreshShipDataList is [var only])
        {
            ShowShip(m_Part1ShipInfoData, only);
            BuildItems(m_Part1ScrollView);
            m_Part1BG.SetActive(true);
        }
    }

    /// <summary>The panels follow the list, not the ships' places; those past the level's places say what opens them.</summary>
    void FillPlaces()
    {
        var level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        if (zorTableShipLevel.Instance.GetShipLevelByLevel(level) is not { } open)
        {
            if (ms_WriteLog)
                Log.Error("ShipLevelData is null!!");
            return;
        }
        foreach (var (panel, index) in m_Part2ShipInfoDataList.Select((panel, index) => (panel, index)))
        {
            panel.m_LimitBG.OrNull()?.SetActive(false);
            if (index >= open.m_Gather_slot)
            {
                // A place that no ship level opens has no level to name; its lock reads nothing rather than fail.
                var opening = zorTableShipLevel.Instance.GetShipLevelByGatherSlot(index + 1);
                panel
                    .m_LimitLabel.OrNull()
                    ?.Text = opening is null ? "" : Str(Texts.ShipReturnPlaceLocked, opening.m_Level);
                panel.m_LimitBG.OrNull()?.SetActive(true);
            }
            else if (index >= m_SendRefreshShipDataList.Count || m_SendRefreshShipDataList[index].m_ShipIndex == "")
            {
                panel.m_Count.SetShown(false);
                panel.m_Exp.SetShown(false);
                panel.m_ShipName.Text = Str(Texts.ShipReturnPlaceOpen);
            }
            else
                ShowShip(panel, m_SendRefreshShipDataList[index]);
        }
    }

    static void ShowShip(ShipInfoData panel, SendShipData ship)
    {
        var row = zorTableShip.Instance.GetShipDataByID(GetShipListDetailByIndex(ship.m_ShipIndex)?.ship_id ?? 0);
        panel.m_ShipName.Text = row?.GetShipName() ?? "";
        panel.m_Count.Text = $"{ship.m_ShipLoadageCount}";
        panel.m_Exp.Text = $"{ShipCrews.ExpPerLoad(row) * ship.m_ShipLoadageCount:n0}";
        panel.m_Count.SetShown(true);
        panel.m_Exp.SetShown(true);
    }

    void BuildItems(Node list)
    {
        list.DestroyChildren();
        CUIListView.Create(
            list,
            zorGUIResManager.Instance.GetUIRes(m_GatherItem),
            () => ms_ShipGatheringRefresh.Count,
            OnUpdateItem_GatheringList,
            RowSpacing
        );
    }

    void OnUpdateItem_GatheringList(int index, Node row)
    {
        var load = ms_ShipGatheringRefresh[index];
        var item = row.Get<zorGUI_MaterialItem>()!;
        item.DoInit();
        item.SetShipGatherItem(
            (UserAssetType)load.item_type,
            load.item_id,
            load.item_amount,
            load.multiple == 1,
            load.item_state == (int)ShipItemState.Deprived
        );
    }

    public void ShowItemInfo(UserAssetType type, int id, Vector3 place)
    {
        GetRewardInfoString(type, id, m_RewardInfoName, m_RewardInfoDesc);
        m_RewardInfoPopup.Position = place;
        m_RewardInfoPopup.SetActive(true);
        // The catcher comes and goes with the tip: the view holds it off, so left alone the tip could never be closed,
        // and one left up would take the clicks meant for OK.
        m_Collider.SetActive(true);
    }

    void OnClick_ToolTipClose()
    {
        m_RewardInfoPopup.SetActive(false);
        m_Collider.SetActive(false);
    }

    /// <summary>Return calls the ships home as OK does.</summary>
    protected override void OnUpdate()
    {
        if (!IsBound)
            return;
        foreach (var okay in m_Okays)
            ContinueOnReturn(okay);
    }

    void OnClick_OKBtn()
    {
        ms_RewardDataList.Clear();
        zorMainSystem.RunLocked(SendReturn(), Hold.LockThrough);
    }

    /// <summary>Calls the ships home one by one, then tells that they are back and closes.</summary>
    async Routine SendReturn()
    {
        while (m_SendRefreshShipDataList is [var first, ..])
        {
            var answer = await zorMainSystem.Ask<ShipGatheringReturn>(
                reply =>
                    HttpNetwork.Instance.Send_ShipGatheringReturn(ms_LastSelect_CharacterID, first.m_ShipIndex, reply),
                zorGUILogic_ShipMain.ReturnRefusals
            );
            if (answer is null)
                return;
            TakeReturn(first, answer);
        }
        // The lock falls before the check of event missions, which may raise it again.
        zorMainSystem.HideLock();
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.ShipReturnedTitle),
            Str(Texts.ShipReturnedMessage),
            true
        );
        zorGUISystem.GetWithView<zorGUILogic_ShipMain>()?.SetReturnShip();
        DoHide();
        zorMainSystem.ShowMissionComplete();
        CheckEventMissionClear(null, true);
    }

    /// <summary>
    /// Plundered loads bring nothing, but the ship learns from every load the server names. A missing list names none:
    /// read unchecked, it would throw, and the error popup's OK would only ask again for the same answer.
    /// </summary>
    void TakeReturn(SendShipData first, ShipGatheringReturn answer)
    {
        var loads = answer.result ?? [];
        foreach (var load in loads.Where(load => load.item_state == (int)ShipItemState.Acquired))
            TakeShipLoad(load);
        BookShipReturn(first.m_ShipIndex, first.m_ShipPositionType, first.m_ShipPositionSlot, loads.Count);
        SetMissionDoingValueByViewType(MissionType.Ship_Obtain_ItemByGather, 0, 1);
        m_SendRefreshShipDataList.RemoveAt(0);
        zorGUISystem.GetWithView<zorGUILogic_ShipMain>()?.NoteReturned(first);
    }

    protected override void Bind()
    {
        m_Part1BG = Find("Part1");
        m_Part1ScrollView = Find("Bonus_Panel", m_Part1BG);
        OnClick("Close_Btn", DoHide, m_Part1BG);
        m_Okays[0] = OnClick("Okay_Btn", OnClick_OKBtn, m_Part1BG).Node;
        m_Part1ShipInfoData = new()
        {
            m_BG = m_Part1BG,
            m_ShipName = Find<Label>("Ship_Name", m_Part1BG),
            m_Exp = Find<Label>("Exp_Data", m_Part1BG),
            m_Count = Find<Label>("Loadage_Data", m_Part1BG),
        };
        m_Part2BG = Find("Part2");
        m_Part2ScrollView = Find("Bonus_Panel", m_Part2BG);
        OnClick("Close_Btn", DoHide, m_Part2BG);
        m_Okays[1] = OnClick("Okay_Btn", OnClick_OKBtn, m_Part2BG).Node;
        m_Part2ShipInfoDataList.Clear();
        foreach (var (place, number) in FindNumbered("Ship{0}", m_Part2BG).Select((node, index) => (node, index + 1)))
        {
            var limit = Find($"Ship{number}LevelLimit", place);
            m_Part2ShipInfoDataList.Add(
                new()
                {
                    m_BG = place,
                    m_ShipName = Find<Label>($"Ship{number}_Name", place),
                    m_Exp = Find<Label>("Exp_Data", place),
                    m_Count = Find<Label>("Loadage_Data", place),
                    m_LimitBG = limit,
                    m_LimitLabel = Find<Label>("Label", limit),
                }
            );
        }
        m_RewardInfoPopup = Find("ItemInfo");
        m_RewardInfoName = Find<Label>("ItemName_Label");
        m_RewardInfoDesc = Find<Label>("ItemInfo_Label");
        m_Collider = OnTap("Collider", OnClick_ToolTipClose);
    }
}
