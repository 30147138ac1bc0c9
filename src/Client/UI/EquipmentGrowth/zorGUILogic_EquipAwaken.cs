/*
 * Shows one piece's awakening in one element and keeps the selection that the attempt works from.
 * DoShow stores the piece and element, picks the grade to start on and draws everything; a tap on
 * a grade cell changes m_SelectGrade and redraws the parts that depend on it. The record, the item
 * row and the top grade are looked up on each use and not cached, so a redraw after an attempt
 * picks up the booked result. Most of the drawing hangs on m_EquipIdx, m_AwakenType and
 * m_SelectGrade, which therefore have to be set before any of the Set methods run.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Awakens a piece one grade further in its element, for gold, a book, a stone and runes, at the grade's success rate.
/// The grades are cells; any can be looked at, but only the next one can be tried.
/// </summary>
[Screen(GameState.EquipAwaken, ScreenStep.KeepTopMenu, ScreenStep.HideOthersThenShow)]
public sealed partial class zorGUILogic_EquipAwaken : WindowLogic, IScreenWindow
{
    /// <summary>One material slot: its tap area, its icon group, the icon and the owned and needed count.</summary>
    public sealed class MatIcon
    {
        public Node m_Slot = null!,
            m_Item = null!,
            m_Icon = null!;
        public Label m_NeedCount = null!;
    }

    /// <summary>One grade's cell.</summary>
    public sealed class SkillGrade
    {
        public Node m_SkillGradeBG = null!,
            m_SkillStateBG = null!,
            m_Select = null!;
        public Sprite m_OpenIcon = null!;
        public Label m_GradeLabel = null!,
            m_SkillState = null!;
    }

    /// <summary>
    /// Sets both the number of slots that Bind looks up and the length of m_MaterialIDList, which
    /// keeps the two lists in step.
    /// </summary>
    const int MaterialSlots = 5;

    /// <summary>How far left of and below the given place the material's info stands.</summary>
    static readonly Vector2 InfoOffset = new(309, 131);

    /// <summary>From this grade a weapon's skill is told beside the one it replaces.</summary>
    const int GradeThatComparesSkills = 5;

    static readonly Color Unowned = Color.FromBytes(131, 131, 131),
        Next = Color.FromBytes(226, 226, 226),
        Owned = Color.FromBytes(255, 180, 0),
        NewSkill = Color.FromBytes(255, 204, 0);

    readonly List<MatIcon> m_MatIconList = [];
    readonly List<SkillGrade> m_SkillGradeList = [];
    /// <summary>
    /// Holds the material of each slot at the same index as m_MatIconList. It starts as five zeros,
    /// so a tap can read any slot's entry even before a material has been put there.
    /// </summary>
    readonly List<int> m_MaterialIDList = [.. new int[MaterialSlots]];
    List<Label> m_BoxAwakenSetDesc = [];
    Node m_ItemInfoPanel = null!,
        m_ItemInfoPopup = null!,
        m_ItemCol = null!,
        m_EquipItem = null!,
        m_EquipIcon = null!,
        m_EquipLockIcon = null!,
        m_EquipGradeEffect = null!,
        m_BoxAwakenSkillBG = null!,
        m_BoxAwakenSetBG = null!,
        m_ResistBG = null!;
    Label m_ItemName = null!,
        m_ItemDesc = null!,
        m_EquipLevel = null!,
        m_EquipName = null!,
        m_AwakenLevel = null!,
        m_BoxAwakenSkillTitle = null!,
        m_BoxAwakenSkillName = null!,
        m_BoxAwakenSkillDesc1 = null!,
        m_BoxAwakenSkillDesc2 = null!,
        m_AbilityDesc = null!,
        m_ResistDesc = null!,
        m_AwakenPrice = null!;
    Picture m_EquipFrame = null!;
    Sprite m_EquipGrade = null!,
        m_EquipAwakenIcon = null!,
        m_BoxAwakenSkillIcon = null!,
        m_BoxAwakenSetIcon = null!,
        m_ResistIcon = null!;
    Button m_AwakenBtn = null!;

    public string m_EquipIdx = "";
    AwakenType m_AwakenType;
    /// <summary>
    /// Counts from 1, as the grades do, while m_SkillGradeList counts from 0. At 0 no cell is
    /// marked and WorkingGrade falls back on the record.
    /// </summary>
    public int m_SelectGrade;
    /// <summary>
    /// While this is set, a tap on the awaken button ends in the lack-of-materials alarm, before
    /// gold is looked at.
    /// </summary>
    bool m_LackMaterial;
    int m_AwakenRate;

    protected override string ViewName => "FrmEquipAwaken";

    /// <summary>As a screen it works on the piece and the awakening that the growth menus chose.</summary>
    void IScreenWindow.DoShow() => DoShow(zorGlobalData.ms_UpgradeIdx, zorGlobalData.ms_EquipAwakenType);

    public void DoShow(string equipIdx, int awakenType)
    {
        ShowView();
        DoBuild(equipIdx, (AwakenType)awakenType);
        TutorialCheck();
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        // Emptied first, so that binding again replaces the slots and doesn't append a second set
        // with indexes that no longer match m_MaterialIDList.
        m_MatIconList.Clear();
        for (var n = 1; n <= MaterialSlots; n++)
            m_MatIconList.Add(
                new()
                {
                    m_Slot = OnTapSlot($"Material_Slot{n}"),
                    m_Item = Find($"Slot{n}"),
                    m_Icon = Find($"MaterialSlot{n}_Item_Icon"),
                    m_NeedCount = Find<Label>($"MaterialSlot{n}_Num_Label"),
                }
            );
        m_SkillGradeList.Clear();
        foreach (var (index, cell) in FindNumbered("SkillLevel{0}").Index())
        {
            // The cells' child nodes are numbered from 1 while the index runs from 0, so the cell
            // at index 0 takes SkillOpen1, Grade_Label1 and so on.
            var n = index + 1;
            cell.OnClick(OnClick_SkillGrade);
            m_SkillGradeList.Add(
                new()
                {
                    m_SkillGradeBG = cell,
                    m_OpenIcon = Find<Sprite>($"SkillOpen{n}"),
                    m_GradeLabel = Find<Label>($"Grade_Label{n}"),
                    m_SkillStateBG = Find($"SkillState{n}"),
                    m_SkillState = Find<Label>($"SkillState{n}_Label"),
                    m_Select = Find($"SkillLevel_Select{n}"),
                }
            );
        }
        m_ItemInfoPanel = Find("ItemInfoPanel");
        m_ItemInfoPopup = Find("ItemInfo");
        m_ItemName = Find<Label>("ItemName_Label");
        m_ItemDesc = Find<Label>("ItemInfo_Label");
        m_ItemCol = OnTap("ItemInfoCol", OnClick_ItemCol);
        m_EquipItem = Find("AwakenItem");
        m_EquipIcon = Find("Awaken_Item_Icon");
        m_EquipFrame = Find<Picture>("Awaken_Item_BackGround");
        m_EquipGrade = Find<Sprite>("Awaken_Grade_Icon");
        m_EquipLevel = Find<Label>("Awaken_ItemLevel_Label");
        m_EquipName = Find<Label>("AwakenItemName_Label");
        m_EquipLockIcon = Find("Awaken_LockIcon");
        m_EquipAwakenIcon = Find<Sprite>("SkillIcon_AwakenMainSubSlot");
        m_AwakenLevel = Find<Label>("AwakenNum_Label");
        m_EquipGradeEffect = Find("Awaken_Item_Sprite_Effect");
        m_BoxAwakenSkillTitle = Find<Label>("BoxAwakenSkillTitle");
        m_BoxAwakenSkillBG = Find("AwakenSkillInfo");
        m_BoxAwakenSkillIcon = Find<Sprite>("SkillInfo_Skill_slot");
        m_BoxAwakenSkillName = Find<Label>("SkillInfo_Type");
        m_BoxAwakenSkillDesc1 = Find<Label>("SkillInfo_Label1");
        m_BoxAwakenSkillDesc2 = Find<Label>("SkillInfo_Label2");
        m_BoxAwakenSetBG = Find("AwakenSetInfo");
        m_BoxAwakenSetIcon = Find<Sprite>("SetInfo_slot");
        m_BoxAwakenSetDesc = [.. Enumerable.Range(1, 3).Select(n => Find<Label>($"SetInfo_Label{n}"))];
        Find("Disable_BoxAwakenSkill");
        Find<Label>("Ability_Label");
        m_AbilityDesc = Find<Label>("AbilityInfo_Label");
        m_ResistBG = Find("Defence");
        m_ResistIcon = Find<Sprite>("DefenceSpriteSkill_Slot");
        Find<Label>("Defence_Label");
        m_ResistDesc = Find<Label>("DefenceInfo_Label");
        m_AwakenBtn = OnClick("EquipAwaken_Btn", OnClick_AwakenBtn);
        m_AwakenPrice = Find<Label>("Gold_Label");
    }

    Node OnTapSlot(string name)
    {
        var slot = Find(name);
        // All slots share one handler, which works out from the tapped node which slot it was.
        slot.OnClick(OnClick_MaterialSlot);
        return slot;
    }

    void DoBuild(string equipIdx, AwakenType awakenType)
    {
        (m_EquipIdx, m_AwakenType) = (equipIdx, awakenType);
        // The material info may still be open from an earlier piece, so its catcher, panel and
        // popup are closed before the new piece is drawn.
        m_ItemCol.SetActive(false);
        m_ItemInfoPanel.SetActive(false);
        m_ItemInfoPopup.SetActive(false);
        // Needs the piece and element stored above, since it reads the record and the top grade
        // through them, and must come before UpdateData, which draws the grade it picks.
        SetTab();
        UpdateData();
    }

    /// <summary>Redraws all; the result popup calls it as it closes.</summary>
    public void UpdateData()
    {
        // An accepted attempt leaves the button disabled, and this is what gives it back once the
        // result has been seen. SetAwakenBtn runs last, after the material and ability steps.
        m_AwakenBtn.Enabled = true;
        SetMainIcon();
        SetMaterial();
        SetBoxSkillInfo();
        SetGradeList();
        SetSelectGrade();
        SetAbility();
        SetAwakenBtn();
    }

    /// <summary>
    /// Null when the piece has no awakening record, which SetTab and Raise both take as nothing
    /// achieved yet.
    /// </summary>
    HttpResponse.EquipmentListAwaken.Result? Record => GetEquipmentAwakenByIdx(m_EquipIdx);

    zorTableItem.Item? Item => GetEquipInfoByIdx(m_EquipIdx)?.ItemRow();

    /// <summary>
    /// A piece or item row that can't be found is looked up as awakening id 0. SetTab guards
    /// against a negative answer.
    /// </summary>
    int MaxLevel => zorTableItemAwaken.Instance.GetMaxLevelByType(Item?.m_Awaken_id ?? 0, m_AwakenType);

    /// <summary>The grade that an attempt is for: the chosen one, or else the record's level, or else the first.</summary>
    int WorkingGrade =>
        m_SelectGrade != 0 ? m_SelectGrade
        : Record is { awaken_level: not 0 } record ? record.awaken_level
        : 1;

    /// <summary>
    /// Null when the piece or its item row is missing, and callers must also expect null for a
    /// grade the table doesn't hold.
    /// </summary>
    zorTableItemAwaken.ItemAwaken? RowOf(int grade) =>
        Item is { } item
            ? zorTableItemAwaken.Instance.GetItemAwakenDataByID(item.m_Awaken_id, m_AwakenType, grade)
            : null;

    /// <summary>
    /// Starts on the grade after the one reached: no record gives 1, level 3 of 5 gives 4, and
    /// level 5 of 5 stays on 5. A top grade of 0 or less gives 0 if there is a record, and
    /// WorkingGrade then uses the record's level.
    /// </summary>
    void SetTab() =>
        m_SelectGrade = Record is not { } record ? 1 : Math.Min(record.awaken_level + 1, Math.Max(MaxLevel, 0));

    void SetSelectGrade()
    {
        // Every mark is cleared before one is set, because the previously chosen cell isn't
        // remembered. A grade of 0, or one beyond the number of cells, leaves all of them
        // unmarked.
        foreach (var cell in m_SkillGradeList)
            cell.m_Select.SetActive(false);
        if (m_SelectGrade > 0 && m_SelectGrade <= m_SkillGradeList.Count)
            m_SkillGradeList[m_SelectGrade - 1].m_Select.SetActive(true);
    }

    void OnClick_SkillGrade(Node clicked)
    {
        // FindIndex gives -1 for a node that is no cell, and the selection then stays as it was.
        // The third cell has index 2 and selects grade 3.
        var index = m_SkillGradeList.FindIndex(cell => cell.m_SkillGradeBG == clicked);
        if (index >= 0)
            m_SelectGrade = index + 1;
        // Redraws what follows the selection; the main icon and the grade list are left alone, as
        // looking at another grade changes neither the piece nor its record. The button comes
        // after the materials here too, as in UpdateData.
        SetSelectGrade();
        SetMaterial();
        SetAbility();
        SetAwakenBtn();
        SetBoxSkillInfo();
    }

    void OnClick_MaterialSlot(Node clicked)
    {
        // Matched by node name, so the slot names must stay distinct. The index found also picks
        // the material from m_MaterialIDList; an unknown node asks for material 0.
        var slot = m_MatIconList.FindIndex(entry => entry.m_Slot.Name == clicked.Name);
        zorMainSystem.ShowQuickLinkPopup(UserAssetType.Material, slot >= 0 ? m_MaterialIDList[slot] : 0);
    }

    /// <summary>Names and describes a material beside the given place. The slots open the way to the material instead.</summary>
    public void SetItemInfoPopup(int materialId, float x, float y, float z)
    {
        // Blanked first, so that an unknown material shows an empty box and not the text of the
        // last one.
        m_ItemName.Text = m_ItemDesc.Text = "";
        if (zorTableItemMaterial.Instance.GetItemMaterialByID(materialId) is { } material)
            (m_ItemName.Text, m_ItemDesc.Text) = (material.GetName(), material.GetDes());
        else
            Log.Error($"Material is None: {materialId}");
        m_ItemInfoPanel.SetActive(true);
        // A place of (500, 200) puts the box at (191, 69). The z passed in is ignored and the box
        // stays at depth 0.
        m_ItemInfoPopup.LocalPosition = new(x - InfoOffset.X, y - InfoOffset.Y, 0);
        m_ItemInfoPopup.SetActive(true);
        // Turned on together with the panel, since tapping it is what closes the info again.
        m_ItemCol.SetActive(true);
    }

    void OnClick_ItemCol()
    {
        m_ItemInfoPanel.SetActive(false);
        m_ItemInfoPopup.SetActive(false);
        m_ItemCol.SetActive(false);
    }

    void TutorialCheck()
    {
        // Runs at each DoShow, but asks for the tutorial only until it is recorded as done.
        if (!IsDoneTutorial(TutorialGroupState.TU_Equipment_Awaken))
            zorMainSystem.TutorialCheck(
                TutorialGroupState.TU_Equipment_Awaken,
                OnTutoCompleteEvent_TU_Equipment_Awaken
            );
    }

    static void OnTutoCompleteEvent_TU_Equipment_Awaken(zorGUILogic_Tutorial aSender)
    {
        ms_TutorialComplete = TutorialGroupState.TU_Equipment_Awaken;
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            isGroupId: false
        );
    }
}
