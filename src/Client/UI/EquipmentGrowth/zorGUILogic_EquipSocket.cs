/*
 * Draws the sockets of the piece in ms_UpgradeIdx and a list of the owned runes for its part.
 * DoShow runs DoBuild, which resets every slot and goes through LoadEquipInfo to LoadRuneList and
 * LoadEquipSocketInfo. Choosing a rune then calls SocketSelectEffectOn for the highlight and
 * SocketEffectOn to let taps through, and SetSocketBtnActive returns the slots to rest.
 * m_SelectSocketPos and m_SelectRuneID carry the current choice, but drawing the sockets writes
 * them too, because EquipRuneInSocket takes its target from them. Socket numbers count from 1 and
 * list indexes from 0; SlotOf converts between them.
 */
using static Dronefall.Client.zorGlobalData;
using Socket = Dronefall.Protocol.HttpResponse.EquipmentListSockets.Socket;

namespace Dronefall.Client;

/// <summary>
/// Fits runes into the sockets of a weapon or a piece of armour: a rune of the list is tapped, its info popup's use
/// button marks the sockets of its kind, and a tap on one of those fits it. A filled socket's remove button takes the
/// rune back out for minerals.
/// </summary>
[Screen(GameState.EquipSocket, ScreenStep.KeepTopMenu, ScreenStep.HideOthersThenShow)]
public sealed partial class zorGUILogic_EquipSocket : WindowLogic, IScreenWindow
{
    /// <summary>
    /// The view names its sockets Slot_01 to Slot_06. NumberIn uses this as its upper limit and
    /// LockGrades needs an entry for each, so the three change together.
    /// </summary>
    const int Slots = 6;

    /// <summary>The rune list's spacing across and down.</summary>
    static readonly Vector2 RunePadding = new(20, 10);

    /// <summary>The widgets of one socket.</summary>
    public sealed class EquipSocketSlot
    {
        public Button m_SelectBtn = null!;
        public Sprite m_SocketIcon = null!,
            m_RuneIcon = null!;
        /// <summary>
        /// While m_Collider is on, it blocks the socket. m_Fx marks a socket that can be tapped for
        /// the chosen rune, m_FxSelect one whose kind matches a rune just tapped in the list, and
        /// m_FxLab is the parent of the copied research effect.
        /// </summary>
        public Node m_LockIcon = null!,
            m_ClearData = null!,
            m_Collider = null!,
            m_Fx = null!,
            m_FxSelect = null!,
            m_FxLab = null!;
        public Button m_ReleaseBtn = null!;
        public Label m_DataLabel = null!,
            m_LabLevel = null!,
            m_GradeLabel = null!;
    }

    /// <summary>
    /// Chooses the runes to list, the tab to light and the research kind to look for. None lists no
    /// runes and matches no research.
    /// </summary>
    public enum SocketType
    {
        None,
        Weapon,
        Armor,
    }

    /// <summary>The frames of the four socket kinds, on a weapon and on armour.</summary>
    static readonly Color[] WeaponFrames =
    [
        Color.FromBytes(163, 39, 39),
        Color.FromBytes(50, 50, 50),
        Color.FromBytes(185, 47, 164),
        Color.FromBytes(208, 160, 58),
    ];

    /// <summary>
    /// Indexed like WeaponFrames by socket type less 1, so type 2 on armour takes the second entry.
    /// </summary>
    static readonly Color[] ArmorFrames =
    [
        Color.FromBytes(131, 131, 131),
        Color.FromBytes(38, 116, 208),
        Color.FromBytes(255, 255, 255),
        Color.FromBytes(67, 140, 40),
    ];

    /// <summary>The grade letter each socket's lock names, from the first socket.</summary>
    static readonly string[] LockGrades = ["E", "D", "C", "B", "A", "S"];

    /// <summary>
    /// Filled by Bind in socket order, so socket n is at index n - 1; SlotOf, LockGrades and
    /// SetSocketBtnActive depend on that order.
    /// </summary>
    readonly List<EquipSocketSlot> m_EquipSocketSlot = [];

    /// <summary>The two part tabs; they take no clicks, and their count says how many marks the build hides.</summary>
    readonly List<Node> m_Tab = [];
    /// <summary>
    /// The first mark belongs to weapons and the second to armour, as DoBuild picks them by index.
    /// </summary>
    readonly List<Node> m_TabActive = [];
    Button m_SocketChangeBtn = null!;
    Node m_EquipPos = null!,
        m_Panel = null!;
    zorGUI_EquipItem? m_EquipSlotIcon;
    CUIListView? m_RuneView;

    /// <summary>The part of the listed runes; the opener sets it before the screen shows.</summary>
    public SocketType m_SocketType;
    /// <summary>
    /// Holds an empty item when the piece cannot be found, so its group can be read without a null
    /// check.
    /// </summary>
    zorTableItem.Item m_EquipData = new();
    /// <summary>
    /// Counts from 1, with 0 before any choice. LoadEquipSocketInfo overwrites it, so after a load
    /// it holds the last filled socket drawn rather than a tap.
    /// </summary>
    int m_SelectSocketPos;
    int m_SelectRuneID;
    /// <summary>
    /// The removal keeps its own socket, rune and price, apart from the selection, from the tap on
    /// the remove button until the reply is booked.
    /// </summary>
    int m_RemoveSocketPos;
    int m_RemoveRuneID;
    int m_RemovePrice;
    /// <summary>
    /// The rows behind the list view: row i shows entry i, so a change here needs the view rebuilt,
    /// as LoadRuneList does.
    /// </summary>
    readonly List<HttpResponse.InventoryList.Result> m_RuneList = [];
    /// <summary>
    /// Stays 0 until a socket record is found; SetSocketBtnActive opens just this many slots.
    /// </summary>
    int m_EquipSocketCount;

    protected override string ViewName => "FrmEquipSocket";

    /// <summary>As a screen it works on the piece that the growth menus chose.</summary>
    void IScreenWindow.DoShow() => DoShow(zorGlobalData.ms_UpgradeIdx);

    /// <summary>
    /// Everything below works from ms_UpgradeIdx and m_SocketType, so both must be set before the
    /// call. The content is built before the view is shown, and the lock is lifted last.
    /// </summary>
    public void DoShow(string equipIdx)
    {
        DoBuild();
        TutorialCheck();
        ShowView();
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_EquipSocketSlot.Clear();
        for (var n = 1; n <= Slots; n++)
        {
            var slot = new EquipSocketSlot
            {
                m_SelectBtn = Find<Button>($"Slot_0{n}_SocketBtn"),
                m_SocketIcon = Find<Sprite>($"Slot_0{n}_SocketIcon"),
                m_RuneIcon = Find<Sprite>($"ItemSlotDummy_0{n}_Scale"),
                m_LockIcon = Find($"Slot_0{n}_Lock"),
                m_ClearData = Find($"Slot_0{n}_Clear"),
                m_ReleaseBtn = Find<Button>($"Btn_Clear0{n}"),
                m_DataLabel = Find<Label>($"Slot_0{n}_Data_Label"),
                m_Collider = Find($"Slot_0{n}_Collider"),
                m_Fx = Find($"Slot_0{n}_FX_Select"),
                m_FxSelect = Find($"Slot_0{n}_FX_Activation"),
                m_FxLab = Find($"Slot_0{n}_Slot_FX"),
                m_LabLevel = Find<Label>($"Slot_0{n}_Level_Label"),
                m_GradeLabel = Find<Label>($"Slot_0{n}_Grade_Label"),
            };
            // All slots share these handlers, which tell them apart by the clicked node: the first
            // two read the number from its name, the lock handler compares the node itself.
            slot.m_SelectBtn.Node.OnClick(OnClick_SelectSocket);
            slot.m_ReleaseBtn.Node.OnClick(OnClick_Release);
            slot.m_LockIcon.OnClick(OnClick_Lock);
            m_EquipSocketSlot.Add(slot);
        }
        m_SocketChangeBtn = OnClick("EquipChange_Btn", OnClick_SocketChange);
        m_EquipPos = Find("Item_Slot_Dummy");
        m_Tab.Clear();
        m_Tab.AddRange(FindNumbered("Tab0{0}_Btn"));
        m_TabActive.Clear();
        m_TabActive.AddRange(FindNumbered("Btn_Select{0}"));
        m_Panel = Find("Rune_Panel");
    }

    /// <summary>
    /// Puts every slot back to locked, black and unmarked. The full reset is needed because
    /// LoadEquipSocketInfo only touches the sockets that the piece has.
    /// </summary>
    void DoBuild()
    {
        foreach (var slot in m_EquipSocketSlot)
        {
            foreach (
                var part in new[]
                {
                    slot.m_Collider,
                    slot.m_RuneIcon.Node,
                    slot.m_ClearData,
                    slot.m_Fx,
                    slot.m_FxSelect,
                }
            )
                part.SetActive(false);
            slot.m_LockIcon.SetActive(true);
            slot.m_SelectBtn.Enabled = false;
            slot.m_SocketIcon.Color = Color.Black;
            slot.m_FxLab.DestroyChildren();
        }
        foreach (var mark in m_TabActive.Take(m_Tab.Count))
            mark.SetActive(false);
        // Cleared before loading, since a piece without a socket record never sets it and must not
        // keep the count of the piece before.
        m_EquipSocketCount = 0;
        if (m_SocketType is SocketType.Weapon or SocketType.Armor)
            m_TabActive.ElementAtOrDefault(m_SocketType == SocketType.Weapon ? 0 : 1)?.SetActive(true);
        LoadEquipInfo();
    }

    void LoadEquipInfo()
    {
        m_EquipSlotIcon = zorGUI_EquipItem.MadeOnce(
            m_EquipPos,
            m_EquipSlotIcon,
            zorGUI_EquipItem.EquipItemState.SocketManagerSlot
        );
        m_EquipSlotIcon.OrNull()?.ShowBig(ms_UpgradeIdx);
        // Must be set before LoadEquipSocketInfo, because SetSocketIconByType picks its colours by
        // this item's group.
        m_EquipData =
            GetEquipInfoByIdx(ms_UpgradeIdx) is { } record
            && zorTableItem.Instance.GetEquipItemByID(record.equip_id) is { } item
                ? item
                : new();
        LoadRuneList();
        LoadEquipSocketInfo();
    }

    EquipSocketMat_PartType ListedPart =>
        m_SocketType switch
        {
            SocketType.Weapon => EquipSocketMat_PartType.WeaponMat,
            SocketType.Armor => EquipSocketMat_PartType.ArmorMat,
            _ => EquipSocketMat_PartType.None,
        };

    /// <summary>The owned runes of the window's part, by id; the inventory itself is left sorted that way.</summary>
    public void LoadRuneList()
    {
        // The old view is cleared and its nodes destroyed before a new one is created in the same
        // panel; otherwise the rows of both would stand there together.
        m_RuneView?.Clear();
        m_Panel.DestroyChildren();
        ms_InventoryList.Sort((a, b) => a.id.CompareTo(b.id));
        m_RuneList.Clear();
        foreach (var entry in ms_InventoryList)
        {
            // Entries used up to 0 may still be in the inventory, so the amount is checked as well
            // as the asset type.
            if (entry.amount < 1 || entry.m_UserAssetType != UserAssetType.Material)
                continue;
            if (zorTableItemMaterial.Instance.GetItemMaterialByID(entry.id) is not { } row)
            {
                Log.Error($"socketinfo.id is None: {entry.id}");
                continue;
            }
            // The check for None keeps a window without a part from listing materials whose own
            // part is None.
            if (
                row.m_Type == MaterialType.EquipSocketMat
                && ListedPart != EquipSocketMat_PartType.None
                && row.m_Part_type == ListedPart
            )
                m_RuneList.Add(entry);
        }
        // The view gets the count and the rows through callbacks that read m_RuneList, so the list
        // has to be complete before this call.
        m_RuneView = CUIListView.Create(
            m_Panel,
            zorGUIResManager.Instance.GetUIRes(zorGUI_MaterialItem.Small),
            () => m_RuneList.Count,
            OnUpdateItem_RuneList,
            RunePadding
        );
    }

    void OnUpdateItem_RuneList(int index, Node row)
    {
        var icon = row.Get<zorGUI_MaterialItem>()!;
        icon.DoInit();
        icon.SetMateiralItem(m_RuneList[index].id, zorGUI_MaterialItem.ItemState.InSocketManager_List);
    }

    /// <summary>
    /// Looked up afresh at each use, so it follows ms_UpgradeIdx. Without a record it is an empty
    /// list, and loops over it do nothing.
    /// </summary>
    List<Socket> Sockets => GetEquipmentSockets(ms_UpgradeIdx)?.socket ?? [];

    /// <summary>
    /// Gives null for a number outside the view: 0 looks at index -1 and 7 at index 6, and neither
    /// exists among six slots.
    /// </summary>
    EquipSocketSlot? SlotOf(int socketIdx) => m_EquipSocketSlot.ElementAtOrDefault(socketIdx - 1);

    /// <summary>Opens the item's sockets, with their frames, runes and research marks.</summary>
    public void LoadEquipSocketInfo()
    {
        // ShowResearch adds a copy of the effect each time it runs, so the old copies have to go
        // first or a reload would stack them.
        foreach (var slot in m_EquipSocketSlot)
            slot.m_FxLab.DestroyChildren();
        // Without a record every slot stays as DoBuild locked it.
        if (GetEquipmentSockets(ms_UpgradeIdx) is not { } record)
        {
            Log.Error(
                $"zorGlobalData.ms_UpgradeIdx is None(소켓변경이 되기전에 얻은 장비는 소켓정보가 없음!!): {ms_UpgradeIdx}"
            );
            return;
        }
        // Set before the loop, because EquipRuneInSocket ends in SetSocketBtnActive, which reads
        // this count.
        m_EquipSocketCount = record.socket.Count;
        foreach (var socket in record.socket)
        {
            if (SlotOf(socket.socket_idx) is not { } slot)
                continue;
            slot.m_LockIcon.SetActive(false);
            slot.m_Collider.SetActive(true);
            slot.m_SelectBtn.Enabled = true;
            SetSocketIconByType(socket.socket_type, socket.socket_idx);
            if (socket.chip_id != 0)
            {
                // EquipRuneInSocket has no parameters, so the socket and its rune are passed to it
                // through the selection fields.
                slot.m_ClearData.SetActive(true);
                (m_SelectSocketPos, m_SelectRuneID) = (socket.socket_idx, socket.chip_id);
                EquipRuneInSocket();
            }
            else
            {
                // An empty socket hides these itself, because this method can run again without
                // DoBuild's reset.
                slot.m_ClearData.SetActive(false);
                slot.m_RuneIcon.Node.SetActive(false);
                slot.m_GradeLabel.SetShown(false);
            }
            ShowResearch(slot, socket.socket_idx);
        }
    }

    /// <summary>The first learned research skill that serves a socket, and its level.</summary>
    (zorTableLapSkill.LapSkill Row, int Level)? ServingSkill(
        int socketIdx,
        Action<zorTableLapSkill.LapSkill?>? each = null
    )
    {
        if (GetResearchSkill(ms_MoveLabGroupType) is not { } set)
            return null;
        // The window's part names the research kind; a window of neither part has none that serves it.
        LabSkillType? kind = m_SocketType switch
        {
            SocketType.Weapon => LabSkillType.Weapon_Socket,
            SocketType.Armor => LabSkillType.Armor_Socket,
            _ => null,
        };
        // The first match in list order wins, even if a later skill serves the same socket. Skills
        // below level 1 are not learned yet, and one without a table row is logged and passed
        // over.
        foreach (var skill in set.m_ResearchSkillList)
        {
            if (skill.level < 1)
                continue;
            if (zorTableLapSkill.Instance.GetLapSkillBySkillID(skill.skill_id, skill.level) is not { } row)
            {
                Log.Error($"LapSkillTable is Null!      >>  id: {skill.skill_id}, level: {skill.level}");
                continue;
            }
            // The pattern needs at least one entry in m_Value1, whose first is the socket number:
            // a row starting with 3 serves socket 3 only. A null kind equals no type, so a window
            // without a part finds nothing.
            if (row.m_Type == kind && row.m_Value1 is [var first, ..] && first == socketIdx)
                return (row, skill.level);
        }
        return null;
    }

    /// <summary>
    /// Effect and level are hidden first, so a socket that no skill serves ends with neither.
    /// </summary>
    void ShowResearch(EquipSocketSlot slot, int socketIdx)
    {
        slot.m_FxLab.SetActive(false);
        slot.m_LabLevel.SetShown(false);
        if (ServingSkill(socketIdx) is not var (row, level))
            return;
        // The effect is optional; a skill without one still shows its level.
        if (row.GetEffectRes() is { } effect)
            slot.m_FxLab.AddCopy(effect);
        slot.m_FxLab.SetActive(true);
        slot.m_LabLevel.Text = Str(Texts.EnchantLevel, level);
        slot.m_LabLevel.SetShown(true);
    }

    /// <summary>Shows the rune of <see cref="m_SelectRuneID"/> in socket <see cref="m_SelectSocketPos"/>, with its value as the research raises it.</summary>
    void EquipRuneInSocket()
    {
        // No socket chosen, or one outside the view, leaves the slots untouched.
        if (SlotOf(m_SelectSocketPos) is not { } slot)
            return;
        if (zorTableItemMaterial.Instance.GetItemMaterialByID(m_SelectRuneID) is not { } rune)
        {
            Log.Error("MaterialID is None");
            return;
        }
        slot.m_ClearData.SetActive(true);
        slot.m_RuneIcon.Atlas = zorGUIResManager.Instance.GetGUIAtlas(rune.GetIconAtlas());
        slot.m_RuneIcon.SpriteName = rune.m_Icon;
        slot.m_RuneIcon.Node.SetActive(true);
        ShowSocketGrade(slot.m_GradeLabel, rune.m_Grade);
        // The rate is the serving skill's m_Value2, or 0 without one, which leaves the rune's
        // value as it is. With a value of 250 and a rate of 1500, RuneValue adds 37.5 cut to 37
        // and the label shows 287.
        slot.m_DataLabel.Text = RuneText(
            rune,
            RuneValue(rune.m_Value_1, ServingSkill(m_SelectSocketPos)?.Row.m_Value2 ?? 0)
        );
        // Ends any choosing once the rune is in: the open sockets are blocked again and lose their
        // marks.
        SetSocketBtnActive();
    }

    /// <summary>A research skill raises a rune by its rate in ten-thousandths, the fraction cut off.</summary>
    public static int RuneValue(int value, int rate) => value + (int)(value * (rate / (float)Bonus.RateUnit));

    static string RuneText(zorTableItemMaterial.ItemMaterial rune, int value) =>
        $"{GetStringIdxByOptionType(rune.m_Option_type_1)}\n{GetSignString(value, rune.m_Option_type_1, 1)}";

    /// <summary>
    /// Brings the slot to the same look as an empty socket in LoadEquipSocketInfo and tints its
    /// frame by kind again. The chip id itself is cleared by the reply handler beforehand.
    /// </summary>
    void RemoveRuneInSocket()
    {
        if (SlotOf(m_RemoveSocketPos) is not { } slot)
            return;
        slot.m_ClearData.SetActive(false);
        slot.m_RuneIcon.Node.SetActive(false);
        slot.m_GradeLabel.SetShown(false);
        if (Sockets.Find(socket => socket.socket_idx == m_RemoveSocketPos) is { } entry)
            SetSocketIconByType(entry.socket_type, m_RemoveSocketPos);
    }

    /// <summary>Tints a socket's frame by its kind, as the piece's group colours it; other groups keep their frame.</summary>
    void SetSocketIconByType(int socketType, int socketIdx)
    {
        var frames = m_EquipData.m_Group switch
        {
            EquipGroupType.Weapon => WeaponFrames,
            EquipGroupType.Armor => ArmorFrames,
            _ => null,
        };
        // Types count from 1 to the number of colours; anything outside, or a group without
        // colours, leaves the frame's present colour. Type 3 takes index 2.
        if (frames is null || socketType < 1 || socketType > frames.Length || SlotOf(socketIdx) is not { } slot)
            return;
        slot.m_SocketIcon.Color = frames[socketType - 1];
    }

    /// <summary>Rest: every open socket blocked, its button on, no choose marks.</summary>
    void SetSocketBtnActive()
    {
        // Takes the slots from the front, so it relies on the open sockets being the lowest
        // numbers: with three open, slots 1 to 3 are set and 4 to 6 stay locked.
        foreach (var slot in m_EquipSocketSlot.Take(m_EquipSocketCount))
        {
            slot.m_Collider.SetActive(true);
            slot.m_SelectBtn.Enabled = true;
            slot.m_Fx.SetActive(false);
        }
    }

    /// <summary>A rune of the list was tapped: the sockets of its kind light up, still blocked.</summary>
    public void SocketSelectEffectOn(int slotType, int runeId)
    {
        // Each open socket's light is set on or off by comparison, so tapping a rune of another
        // kind moves the lights without a separate reset.
        m_SelectRuneID = runeId;
        foreach (var socket in Sockets)
            SlotOf(socket.socket_idx)?.m_FxSelect.SetActive(socket.socket_type == slotType);
    }

    /// <summary>
    /// Drops a choice: the marks on the list's icons go off and the sockets return to rest. Icons
    /// not yet bound are skipped. The sockets' m_FxSelect lights are left to SocketSelectEffectOff.
    /// </summary>
    public void SetSelectOffInSocketManger()
    {
        foreach (var icon in m_Panel.GetAllBelow<zorGUI_MaterialItem>().Where(icon => icon.IsBound))
            icon.SetActiveSelectEff(false);
        SetSocketBtnActive();
    }

    /// <summary>The info popup's use button: only the sockets of the rune's kind take a tap now.</summary>
    public void SocketEffectOn(int slotType, int runeId)
    {
        // The lights of the earlier step give way to the m_Fx marks set below.
        SocketSelectEffectOff();
        m_SelectRuneID = runeId;
        foreach (var socket in Sockets)
        {
            if (SlotOf(socket.socket_idx) is not { } slot)
                continue;
            // The blocker comes off every open socket, fitting or not; for the others the disabled
            // button is what stops the tap.
            slot.m_Collider.SetActive(false);
            var fits = socket.socket_type == slotType;
            slot.m_SelectBtn.Enabled = fits;
            slot.m_Fx.SetActive(fits);
        }
    }

    public void SocketSelectEffectOff()
    {
        foreach (var slot in m_EquipSocketSlot)
            slot.m_FxSelect.SetActive(false);
    }

    void OnClick_Lock(Node clicked)
    {
        // Finds the slot by its lock node. The index also picks the grade, so the third lock,
        // index 2, names grade C; -1 for an unknown node is ignored.
        var index = m_EquipSocketSlot.FindIndex(slot => slot.m_LockIcon == clicked);
        if (index >= 0)
            zorMainSystem.ShowAlarmPopup(Str(Texts.SocketOpensFromGrade, LockGrades[index]));
    }

    /// <summary>
    /// Closes the rune's info popup and ends any choosing first, so no marks are left on the
    /// sockets when the change window opens.
    /// </summary>
    void OnClick_SocketChange()
    {
        zorGUISystem.GetWithView<zorGUILogic_EquipSocketInfoPopup>()?.DoHide();
        SetSocketBtnActive();
        zorMainSystem.ShowEquipSocketChange();
    }

    /// <summary>
    /// Asks for the tutorial only while its group is not done, so later visits skip it.
    /// </summary>
    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Equipment_SocketChange))
            zorMainSystem.TutorialCheck(
                TutorialGroupState.TU_Equipment_SocketChange,
                OnTutoCompleteEvent_TU_Equipment_SocketChange
            );
    }

    static void OnTutoCompleteEvent_TU_Equipment_SocketChange(zorGUILogic_Tutorial aSender)
    {
        // Stored before the popup is requested, since the call itself passes only the Tutorial
        // state and not which group was finished.
        ms_TutorialComplete = TutorialGroupState.TU_Equipment_SocketChange;
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            isGroupId: false
        );
    }
}
