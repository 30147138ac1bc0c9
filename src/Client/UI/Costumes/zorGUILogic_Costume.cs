/*
 * Builds the costume screen for the last selected character and handles trying on, wearing and
 * taking off. DoShow resets the selection, starts the guide or the package offer, then fills the
 * grid and picks a first costume. That first pick, a tap on a row and the answer to an equip
 * request go through SelectCostume, which dresses the lobby model and sets the offer, the state,
 * the motions and the buttons together. OnResponseEvent_Costume changes the local ownership record
 * before it redraws from it. m_SelectCostumeID, m_ShopPaid and m_SelectCostumeItemState describe
 * the same costume, so they have to change together.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorMainSystem;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>The current character's costumes: trying on, wearing and buying them, and their missions.</summary>
public sealed partial class zorGUILogic_Costume : WindowLogic
{
    /// <summary>
    /// None is a costume that is not owned, Have is owned but not worn, Equip is worn. EndSale is
    /// neither owned nor offered: StateOf does not return it, SelectCostume derives it from None.
    /// </summary>
    public enum CostumeItemState
    {
        None,
        Have,
        Equip,
        EndSale,
    }

    /// <summary>
    /// SendEquip hands these codes and their texts to Request; OnResponseEvent_Costume checks no
    /// code itself.
    /// </summary>
    static readonly Refusal[] EquipRefusals =
    [
        Refusal.WrongCharacter,
        new(NONE_COSTUME, Texts.CostumeUnknown),
        Refusal.Notice(COSTUME_NOT_CHARACTERTYPE, Texts.CostumeOfAnother),
        Refusal.Notice(NONE_GET_COSTUME, Texts.CostumeNotOwned),
    ];

    /// <summary>
    /// A row compares this with its own id and ignores a tap when they match, so a new selection
    /// has to go through SelectCostume to keep the model and the buttons in step.
    /// </summary>
    public int m_SelectCostumeID;
    List<zorGUI_CostumeListItem> _rows = [];
    List<MotionIconData> m_MotionIconDataList = [];
    List<Label> m_StatLabelList = [];
    ScrollView m_ScrollView_Costume = null!;
    Grid m_Grid_Costume = null!;
    Node m_StatInfoLabelList = null!,
        m_StatEmptyLabel = null!;
    Button m_ResetBtn = null!,
        m_EquipBtn = null!,
        m_UnEquipBtn = null!,
        m_EndSaleBtn = null!;
    CostumeItemState m_SelectCostumeItemState;

    protected override string ViewName => "FrmCostume";

    static zorLobbyMain Stage => zorLobbyMain.Instance;

    /// <summary>
    /// Looked up again on each read, so it follows m_SelectCostumeID; null when the table has no
    /// row for the id.
    /// </summary>
    zorTableCostume.Costume? Selected => zorTableCostume.Instance.GetCostumeByID(m_SelectCostumeID);

    /// <summary>
    /// DoInit has to run before DoBuild: it sets the selection back to 0, and DoBuild then picks
    /// the real one.
    /// </summary>
    public void DoShow()
    {
        ShowView();
        HideLock();
        DoInit();
        TutorialCheck();
        DoBuild();
    }

    /// <summary>
    /// The costume on the model can differ from the selected one. After costume 7 is taken off, the
    /// answer handler passes 7 and 0: row 7 stays selected while the model is dressed with 0.
    /// </summary>
    public void SelectCostume(int costumeId, int shownCostumeId)
    {
        m_SelectCostumeID = costumeId;
        Dress(shownCostumeId);
        _rows.ForEach(row => row.SetSelectState(row.m_CostumeID == costumeId));
        // Set before the state, because the offer decides below between None and EndSale. An id
        // without a row gives null, just as a row without an offer does.
        m_ShopPaid = _rows.Find(row => row.m_CostumeID == costumeId)?.m_ShopData;
        m_SelectCostumeItemState = StateOf(costumeId, anyFlagIsWorn: true);
        // A costume that is neither owned nor offered cannot be bought, so the end-of-sale button
        // takes the place of the price.
        if (m_SelectCostumeItemState == CostumeItemState.None && m_ShopPaid is null)
            m_SelectCostumeItemState = CostumeItemState.EndSale;
        // Both calls read the fields set above, so they come last.
        AchievementBG();
        SetButtonState();
    }

    protected override void Bind()
    {
        m_ScrollView_Costume = Find<ScrollView>("Costume_Panel");
        m_Grid_Costume = Find<Grid>("Costume_Grid");
        Find("DragArea").OnDrag(OnDrag_DradArea);
        m_MotionIconDataList = [.. FindNumbered("Motion0{0}_Btn").Select(button => new MotionIconData(button))];
        foreach (var slot in m_MotionIconDataList)
            slot.m_MotionBtn.OnClick(() => OnClick_MotionIconDataList(slot));
        m_StatInfoLabelList = Find("Stat_Info_LabelList");
        m_StatEmptyLabel = Find("Stat_Empty_Label");
        m_StatLabelList = FindNumbered("Info_Label{0}").ConvertAll(node => node.Get<Label>()!);
        m_ResetBtn = OnClick("Reset_Btn", OnClick_ResetBtn);
        m_EquipBtn = OnClick("Equip_Btn", OnClick_EquipBtn);
        m_UnEquipBtn = OnClick("UnEquip_Btn", OnClick_UnEquipBtn);
        OnClick("VRTestModeChange", OnClick_VRTestModeChange);
        m_EndSaleBtn = OnClick("EndSale_Btn", OnClick_EndSale);
        BindPurchase();
        BindMissions();
    }

    static void Dress(int costumeId) => Stage.Start(Stage.Update_CostumeActor(costumeId));

    /// <summary>The model wears the worn costume again; the selection stays.</summary>
    static void OnClick_ResetBtn() => Dress(GetEquipCostumeID());

    /// <summary>Only the horizontal part of a drag turns the model.</summary>
    static void OnDrag_DradArea(Node dragged, Vector2 delta) => Stage.Rotatem_CostumeActor(delta.X);

    static void OnClick_EndSale() => ShowAlarmPopup(Str(Texts.CostumeSaleEnded));

    /// <summary>The developer's button only names the VR mode.</summary>
    static void OnClick_VRTestModeChange() { }

    void OnClick_EquipBtn() => Wear(true);

    void OnClick_UnEquipBtn() => Wear(false);

    /// <summary>A row counts its costume as worn for a flag of 1 only, the selection for any flag but 0.</summary>
    static CostumeItemState StateOf(int costumeId, bool anyFlagIsWorn) =>
        GetCostumeInfo(costumeId) switch
        {
            null => CostumeItemState.None,
            { is_equip: 1 } => CostumeItemState.Equip,
            { is_equip: not 0 } when anyFlagIsWorn => CostumeItemState.Equip,
            _ => CostumeItemState.Have,
        };

    void DoInit()
    {
        Find<Label>("VRTestModeChange_Label").Text = $"{ms_VRModeType}";
        // Cleared with m_PackageCostumeID, so that an equip answer during this visit is not taken
        // for a purchase or a package costume left from an earlier one.
        m_IsBuyEquip = false;
        m_SelectCostumeID = m_PackageCostumeID = 0;
        OnClick_RewardCol();
    }

    /// <summary>
    /// A player who has finished the guide gets the package offer at once; otherwise the offer
    /// waits for the guide and its reward popup. The call below is qualified because this method's
    /// own name hides the statically imported one.
    /// </summary>
    static void TutorialCheck()
    {
        if (IsDoneTutorial(TutorialGroupState.TU_Costume))
            OfferPackage();
        else
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Costume, OnTutoCompleteEvent_TU_Costume);
    }

    /// <summary>
    /// Shows the guide's reward first; the package offer follows from the popup's callback.
    /// </summary>
    static void OnTutoCompleteEvent_TU_Costume(zorGUILogic_Tutorial aSender)
    {
        ms_TutorialComplete = TutorialGroupState.TU_Costume;
        ShowRewardPopup(
            CallBack_TutorialRewardPopup,
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            isGroupId: false
        );
    }

    static void CallBack_TutorialRewardPopup() => OfferPackage();

    static void OfferPackage() => ShowPackageViewByViewType(PackageViewType.In_Costume);

    void DoBuild()
    {
        var costumes = zorTableCostume.Instance.GetCostumeListByPCType((PCType)ms_LastSelect_CharacterID);
        // The worn costume comes first, then the first entry of the list as the table returned it,
        // then 0 when the character has no costumes.
        int first = GetEquipCostumeID() is not 0 and var worn ? worn : costumes.FirstOrDefault()?.m_Id ?? 0;
        // The rows have to exist before the selection, because SelectCostume marks them and takes
        // the offer from them.
        CreateCostumeList(costumes);
        SelectCostume(first, first);
        SetStatInfo();
    }

    void CreateCostumeList(List<zorTableCostume.Costume> costumes)
    {
        m_Grid_Costume.Node.DestroyChildren();
        m_ScrollView_Costume.ResetPosition();
        _rows = [];
        // A row that cannot be created is skipped, so _rows holds only rows that exist.
        foreach (var costume in costumes.OrderBy(row => row.m_Sort_id))
            if (m_Grid_Costume.Node.AddPartOrNone<zorGUI_CostumeListItem>("PF_Costume_ListItem") is { } row)
            {
                _rows.Add(row);
                // Gives the row its id, which SetCostumeList needs below to find the row's state.
                row.SetData(costume.m_Id);
            }
        SetCostumeList();
        m_Grid_Costume.Arrange();
        m_ScrollView_Costume.ResetPosition();
    }

    /// <summary>
    /// Renews the worn and lock marks on the existing rows. The whole list is gone through because
    /// wearing one costume can end the wearing of another.
    /// </summary>
    void SetCostumeList() =>
        _rows.ForEach(row => row.SetCostumeItemState(StateOf(row.m_CostumeID, anyFlagIsWorn: false)));

    /// <summary>
    /// The equip, unequip and end-of-sale buttons each belong to one state, so at most one of them
    /// is active. The price gets an offer for None alone and null for the other states.
    /// </summary>
    void SetButtonState()
    {
        var state = m_SelectCostumeItemState;
        m_ResetBtn.Enabled = state is CostumeItemState.None or CostumeItemState.Have;
        m_EquipBtn.Node.SetActive(state == CostumeItemState.Have);
        m_UnEquipBtn.Node.SetActive(state == CostumeItemState.Equip);
        m_EndSaleBtn.Node.SetActive(state == CostumeItemState.EndSale);
        ShowPrice(state == CostumeItemState.None ? m_ShopPaid : null);
    }

    /// <summary>Every owned costume counts, worn or not.</summary>
    void SetStatInfo()
    {
        if (ms_CostumeList.Count == 0)
        {
            m_StatInfoLabelList.SetActive(false);
            m_StatEmptyLabel.SetActive(true);
            return;
        }
        // Hidden first because Zip stops at the shorter list: with two totals and five labels, the
        // last three stay hidden. Totals beyond the number of labels are not shown.
        m_StatLabelList.ForEach(label => label.Node.SetActive(false));
        // StatTotals merges costumes that raise the same stat: two owned costumes with 3 and 5
        // give one line of 8. Owned ids without a table row are left out.
        foreach (var (label, total) in m_StatLabelList.Zip(StatTotals()))
        {
            label.Text = CostumeDisplay.Describe(total);
            label.Node.SetActive(true);
        }
        m_StatInfoLabelList.SetActive(true);
        m_StatEmptyLabel.SetActive(false);
    }

    /// <summary>The owned costumes' stats, one bonus for each stat they raise.</summary>
    static List<Bonus> StatTotals() =>
        [
            .. ms_CostumeList
                .Select(owned => zorTableCostume.Instance.GetCostumeByID(owned.costume_id))
                .OfType<zorTableCostume.Costume>()
                .GroupBy(costume => costume.m_Option_type1, costume => costume.Stat)
                .Select(stats => stats.First() with { Value = stats.Sum(stat => stat.Value) }),
        ];

    /// <summary>The motion buttons that a costume's motions fill, in order; the others stay hidden.</summary>
    static IEnumerable<(MotionIconData Slot, (CostumeMotion Motion, CostumeMotionType Type) Part)> Filled(
        IEnumerable<MotionIconData> slots,
        zorTableCostume.Costume costume
    ) =>
        slots.Zip(
            costume
                .Motions.Select((motion, index) => (motion, CostumeMotionType.Head + index))
                .Where(part => part.motion.Exists)
        );

    /// <summary>
    /// What the screen works out first, worked out once, while the lobby stands idle, for the first costume of the
    /// hero's kind: worn over the hero's outfit, with the owned costumes' stats and its motions. The code that works
    /// them out is then compiled before the click, which paid for it in tens of methods. Nothing is kept or shown.
    /// </summary>
    public static void WorkOutAhead()
    {
        var costumes = zorTableCostume.Instance.GetCostumeListByPCType((PCType)ms_LastSelect_CharacterID);
        // A character without costumes leaves nothing to work out.
        if (costumes.FirstOrDefault() is not { } costume)
            return;
        Wardrobe.SettleCostume(
            Outfit.Own(EquipmentPlayType.Episode).InCostume(costume.m_Id).ToEquipParam(),
            showsCostumes: true,
            hidesWeapon: false
        );
        _ = StatTotals();
        // Zip is lazy, so Count is what makes it run; with no slots it yields nothing and touches
        // no button.
        _ = Filled([], costume).Count();
        _ = MissionsOf(costume.m_Id, levels: 1);
    }

    void AchievementBG()
    {
        AchievementMotionIcon();
        SetMissionDataPopup();
    }

    void AchievementMotionIcon()
    {
        // Clearing comes before the lookup, so a selection missing from the table leaves the
        // buttons hidden instead of showing the previous costume's motions.
        m_MotionIconDataList.ForEach(slot => slot.Clear());
        if (Selected is not { } costume)
            return;
        // The type follows the motion's place, not the button's. If the first and third motions
        // exist, they fill buttons 1 and 2, and button 2 gets Head + 2.
        foreach (var (slot, (motion, type)) in Filled(m_MotionIconDataList, costume))
            slot.Show(costume, motion, type);
        m_CurMissionOptionIcon.Texture = costume.GetOptionIconImage();
    }

    void OnClick_MotionIconDataList(MotionIconData clicked)
    {
        // Slots are compared by reference, so only the clicked one is highlighted.
        m_MotionIconDataList.ForEach(slot => slot.m_SelectBG.SetActive(slot == clicked));
        Stage.CostumeTouchMotion(clicked.m_MotionIdle);
    }

    /// <summary>
    /// Clears the purchase mark first, so that the answer does not announce a purchase for a plain
    /// change of clothes.
    /// </summary>
    void Wear(bool wears)
    {
        m_IsBuyEquip = false;
        SendEquip(m_SelectCostumeID, wears, Hold.LockThrough);
    }

    /// <summary>
    /// The direction goes out as 1 or 0, but the answer handler does not get it back: it works out
    /// the change from the local record.
    /// </summary>
    void SendEquip(int costumeId, bool wears, Hold hold = Hold.None) =>
        Request<HttpResponse.CostumeEquip>(
            reply => HttpNetwork.Instance.Send_CostumeEquip(ms_LastSelect_CharacterID, costumeId, wears ? 1 : 0, reply),
            OnResponseEvent_Costume,
            EquipRefusals,
            hold
        );

    void OnResponseEvent_Costume(HttpResponse.CostumeEquip answer)
    {
        // A package costume goes before the selection. It is cleared at once, so the next answer
        // falls back to the selection.
        int id = m_PackageCostumeID != 0 ? m_PackageCostumeID : m_SelectCostumeID;
        m_PackageCostumeID = 0;
        if (GetCostumeInfo(id) is { } owned)
        {
            // Toggles the local record: a flag of 1 becomes 0, and any other flag makes
            // SetCostumeEquip put the costume on.
            if (owned.is_equip == 1)
                owned.is_equip = 0;
            else
                SetCostumeEquip(id);
            // Reads the flag again after the change, so a costume just taken off dresses the model
            // with 0 but stays selected.
            SelectCostume(id, owned.is_equip == 1 ? id : 0);
        }
        // SelectCostume changes only the selection marks of the rows, so their worn marks are
        // renewed here.
        SetCostumeList();
        if (m_IsBuyEquip)
            AnnouncePurchase();
        Launch(RereadMissions());
    }

    /// <summary>Each of the two answers lifts the lock.</summary>
    static async Routine RereadMissions()
    {
        await MissionLists.ReadDoing(afterAccountHalf: () => HideLock());
        HideLock();
    }

    /// <summary>A button that plays a touch motion.</summary>
    sealed class MotionIconData(Node button)
    {
        /// <summary>
        /// The related nodes are found through the button's name: Motion01_Btn leads to
        /// Motion01_Select, Motion01_Voice, Motion01_Icon and Motion01_VoiceNumber_Label. Renaming
        /// one of them in the view alone breaks the lookup.
        /// </summary>
        public readonly Node m_MotionBtn = button,
            m_SelectBG = button.Require(button.Name.Replace("Btn", "Select"));
        public CostumeMotionType m_CostumeMotionType;
        public string m_MotionIdle = "";
        readonly Node m_VoiceBG = button.Require(button.Name.Replace("Btn", "Voice"));
        readonly Picture m_MotionIcon = button.Require<Picture>(button.Name.Replace("Btn", "Icon"));
        readonly Label m_VoiceNumber_Label = button.Require<Label>(button.Name.Replace("Btn", "VoiceNumber_Label"));

        public void Clear()
        {
            foreach (var part in new[] { m_VoiceBG, m_MotionBtn, m_SelectBG })
                part.SetActive(false);
            (m_CostumeMotionType, m_MotionIdle) = (CostumeMotionType.None, "");
        }

        public void Show(zorTableCostume.Costume costume, CostumeMotion motion, CostumeMotionType type)
        {
            (m_CostumeMotionType, m_MotionIdle) = (type, motion.Name);
            m_MotionIcon.Texture = costume.GetMotionIconImage(motion.Icon);
            // Nothing here hides the voice badge, so Clear has to run before Show; otherwise a
            // motion with 0 voices would keep the badge of the one before it.
            if (motion.Voices > 0)
            {
                m_VoiceNumber_Label.Text = $"+{motion.Voices}";
                m_VoiceBG.SetActive(true);
            }
            m_SelectBG.SetActive(false);
            m_MotionBtn.SetActive(true);
        }
    }
}
