/*
 * Lets the player put drones into the supply base's escort slots while a tabbed panel shows which
 * pairs earn a buff. DoShow opens the first tab, resets the slots, fills the drone list and draws
 * the slot icons. MarkForBuff judges each icon against m_CurTab, so the tab has to be set before
 * icons are marked. OK goes through ConfirmSave to Save, where Store sends a slot's drone and
 * writes the accepted choice into ms_SupplyInfo, which SavedDrone reads. A complete save redraws
 * the supply base and hides the popup.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUI_DroneSlot;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// Chooses the two escorts of the supply base, beside the pairs of drones that earn a buff there. It edits a copy,
/// which OK saves a slot at a time.
/// </summary>
public sealed class zorGUILogic_SupplyBaseFormationDronePopup : FormationPopup
{
    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_DRONEINFO, Texts.NoSuchDrone),
        new(ResultCodeType.EQUIPDRONE_INANOTHERSLOT_SUPPLY, Texts.DroneInUseElsewhere),
    ];

    /// <summary>A tab of pair buffs.</summary>
    public sealed class BuffTab
    {
        public Label m_TabName = null!;
        public Label m_TabNameActive = null!;
        public Node m_BuffTabBtn = null!;
        public Node m_BuffTabActive = null!;
    }

    /// <summary>
    /// Counts tabs from 1, while m_BuffTabList counts from 0. The initial 0 matches no tab, so the
    /// first OnClick_BuffTab(0) builds the panel.
    /// </summary>
    public int m_CurTab;
    public readonly List<BuffTab> m_BuffTabList = [];

    List<Node> m_DroneSlotRootList = [];
    List<Node> m_DroneLowRoot = [];
    List<Node> m_DroneHighRoot = [];

    protected override string ViewName => "FrmSupplyBaseFormationDronePopup";

    protected override int FirstSlot => 1;

    /// <summary>
    /// A slot with no saved record reads as drone 0.
    /// </summary>
    protected override int SavedDrone(int slot) => GetSupplyDroneInfoBySlot(slot)?.drone_id ?? 0;

    public void DoShow()
    {
        LightPosition(0);
        OnClick_BuffTab(0);
        // The name is read from the tab's first row, so every tab button needs at least one row in
        // the table: button 0 reads tab 1.
        foreach (var (index, tab) in m_BuffTabList.Index())
            tab.m_TabName.Text = tab.m_TabNameActive.Text = Str(
                zorTableRemainsBuff.Instance.GetRemainsByTab(index + 1)[0].m_Tab_name_string
            );
        SetData();
        LoadDroneList();
        SetDroneSlot();
        zorMainSystem.Launch(zorMainSystem.HideLoading(0));
        ShowView();
    }

    void SetData()
    {
        ShowDroneCount();
        Positions.Reset(m_DroneSlotRootList.Count);
    }

    /// <summary>The tab already shown is left as it is.</summary>
    void OnClick_BuffTab(int index)
    {
        // With tab 1 shown, a tap on index 2 compares 3 with 1 and rebuilds the panel; a tap on
        // index 0 compares 1 with 1 and changes nothing.
        foreach (var (each, tab) in m_BuffTabList.Index())
        {
            if (each != index)
                tab.m_BuffTabActive.SetActive(false);
            else if (index + 1 != m_CurTab)
            {
                // SetBuff moves m_CurTab, which the marks are judged by, so it has to run before
                // UpdateDroneBuffState.
                SetBuff(index + 1);
                UpdateDroneBuffState();
                tab.m_BuffTabActive.SetActive(true);
            }
        }
    }

    /// <summary>The tab's low buff and its high one, each with the two drones that it needs.</summary>
    void SetBuff(int aTab)
    {
        m_CurTab = aTab;
        // The holders are emptied before the rows are counted, so a tab with fewer than two rows
        // shows no drones from the tab before.
        foreach (var holder in m_DroneLowRoot.Concat(m_DroneHighRoot))
            holder.DestroyChildren();
        var rows = zorTableRemainsBuff.Instance.GetRemainsByTab(aTab);
        if (rows.Count < 2)
            return;
        ShowBuff(rows[0], "Group01", m_DroneLowRoot);
        ShowBuff(rows[1], "Group02", m_DroneHighRoot);
    }

    void ShowBuff(zorTableRemainsBuff.RemainsBuff buff, string group, List<Node> holders)
    {
        Find<Label>($"{group}_Name").Text = Str(buff.m_Buff_name_string);
        Find<Label>($"{group}_Explain").Text = Str(buff.m_Buff_text_string);
        int[] drones = [buff.m_Drone1, buff.m_Drone2];
        // Holders and drones pair up by order. Where ItemOfGroup gives 0, the holder stays empty.
        foreach (var (holder, index) in holders.Zip(drones))
            if (RewardIcons.ItemOfGroup(index) is not 0 and var droneId)
                holder.AddPart<zorGUI_DroneSlot>(InFormation).SetData(DroneIconState.Default, droneId);
    }

    /// <summary>Marks every drone shown that stands for one of the tab's pairs.</summary>
    void UpdateDroneBuffState()
    {
        // Inactive rows are passed over. The slot icons are looked up beneath their roots on each
        // call, as no list of them is kept here.
        var icons = _rows
            .Where(row => row.Node.ActiveInTree)
            .Concat(m_DroneSlotRootList.SelectMany(root => root.GetAllBelow<zorGUI_DroneSlot>()));
        foreach (var icon in icons)
            MarkForBuff(icon);
    }

    /// <summary>
    /// Sets the mark both on and off, so an icon marked under one tab loses it under another.
    /// </summary>
    void MarkForBuff(zorGUI_DroneSlot icon) =>
        icon.m_UpLabel.Node.SetActive(
            zorTableRemainsBuff.Instance.CheckRemainsBuffByDroneIdAndTabId(
                m_CurTab,
                icon.m_DroneID,
                DroneFinder.ForSelectedCharacter()
            )
        );

    void LoadDroneList()
    {
        FormationList.Fill(m_Grid, _rows, DroneIconState.SupplyReadyFormationList);
        _rows.ForEach(MarkForBuff);
    }

    public override void SetDroneSlot()
    {
        // Roots and positions pair up by order; where Place returns no icon there is nothing to
        // mark.
        foreach (var (root, position) in m_DroneSlotRootList.Zip(m_DronePosInfo))
            if (FormationList.Place(root, position.m_DroneID, DroneIconState.SupplyReadyFormationSlot) is { } icon)
                MarkForBuff(icon);
    }

    /// <summary>
    /// The index counts from 0, in the order Bind found the slots, and the drone is taken out by
    /// its ID.
    /// </summary>
    void OnClick_DroneSlot(int index) => TakeOut(m_DronePosInfo[index].m_DroneID);

    void OnClick_OK() => ConfirmSave(Send_SupplyPositionSet);

    void Send_SupplyPositionSet() => zorMainSystem.RunLocked(Save());

    /// <summary>A refusal leaves the popup open with the choice as it was.</summary>
    async Routine Save()
    {
        if (await SaveSlotBySlot(Store))
            RefreshSupplyPopup();
    }

    static async Routine<bool> Store(int slot, int droneId)
    {
        var answer = await zorMainSystem.Ask<PlaySupplyDrone>(
            reply => HttpNetwork.Instance.Send_PlaySupplyDrone(ms_LastSelect_CharacterID, slot, droneId, reply),
            Refusals
        );
        // Without an answer the local record stays untouched. Each accepted slot is recorded at
        // once, so a later refusal does not undo it here.
        if (answer is null)
            return false;
        ms_SupplyInfo.drone ??= [];
        if (GetSupplyDroneInfoBySlot(slot) is { } saved)
            saved.drone_id = droneId;
        else
            ms_SupplyInfo.drone.Add(new() { slot = slot, drone_id = droneId });
        return true;
    }

    void RefreshSupplyPopup()
    {
        // The base is redrawn only if it still has a view; the popup hides either way.
        zorGUISystem.GetWithView<zorGUILogic_SupplyBase>()?.SetDroneSlot();
        DoHide();
    }

    protected override void Bind()
    {
        BindDroneCount();
        m_DroneSlotRootList = FindNumbered("Drone_Slot{0}");
        Positions.Bind(FindNumbered("Select_Effect{0}"));
        foreach (var (index, position) in m_DroneSlotRootList.Index())
            position.OnClick(() => OnClick_DroneSlot(index));
        (m_DroneLowRoot, m_DroneHighRoot) = (FindNumbered("Group01_Drone0{0}"), FindNumbered("Group02_Drone0{0}"));
        foreach (var (index, button) in FindNumbered("Tab0{0}_Btn").Index())
        {
            // Widget names count from 1: index 0 binds Tab01_Label, SelectTab01_Label and
            // Btn_Select1, while the click passes the index 0.
            var n = index + 1;
            m_BuffTabList.Add(
                new()
                {
                    m_TabName = Find<Label>($"Tab0{n}_Label"),
                    m_TabNameActive = Find<Label>($"SelectTab0{n}_Label"),
                    m_BuffTabBtn = button,
                    m_BuffTabActive = Find($"Btn_Select{n}"),
                }
            );
            button.OnClick(() => OnClick_BuffTab(index));
        }
        BindListAndButtons(OnClick_OK);
    }
}
