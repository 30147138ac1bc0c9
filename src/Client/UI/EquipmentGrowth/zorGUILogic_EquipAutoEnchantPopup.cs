using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Chooses growth materials by grade: ticking a grade takes the plain pieces of that grade in the order of the list
/// behind, until the enchant is full or the piece would reach its top. The choice goes straight into the shared list
/// that the window behind reads; OK hands it over, anything else empties it.
/// </summary>
public sealed partial class zorGUILogic_EquipAutoEnchantPopup : WindowLogic
{
    public enum EnterType
    {
        None,
        Equipment,
        Laboratory,
        Transcend,
    }

    /// <summary>One candidate.</summary>
    public sealed class MatInfo
    {
        public string m_MatIdx = "";
        public EquipGrade m_EquipGrade;
        public EquipKindType m_EquipKind;
        public int m_Level;
    }

    /// <summary>One grade's box and the candidates of that grade, in the list's order.</summary>
    public sealed class SelectGrade
    {
        public Button m_GradeBtn = null!;
        public Node m_Check = null!,
            m_BG = null!;
        public bool m_IsSelect;
        public readonly List<MatInfo> m_SelectMatList = [];

        public EquipGrade Grade;

        public void Untick()
        {
            m_IsSelect = false;
            m_Check.SetActive(false);
        }

        public void SetUsable(bool usable)
        {
            m_GradeBtn.Enabled = usable;
            m_BG.SetActive(usable);
        }
    }

    /// <summary>The boxes, from E to SS. Neither the basic grade nor SR has one.</summary>
    public static readonly EquipGrade[] Grades =
    [
        EquipGrade.E,
        EquipGrade.D,
        EquipGrade.C,
        EquipGrade.B,
        EquipGrade.A,
        EquipGrade.S,
        EquipGrade.SS,
    ];

    readonly List<SelectGrade> m_SelectGrade = [];
    Label m_RegistCountLabel = null!,
        m_PriceLabel = null!;
    Button m_OK = null!;
    Node m_EquipTitle = null!,
        m_LabTitle = null!,
        m_EquipTip = null!,
        m_LabTip = null!;
    string m_MainEnhanceIdx = "";
    int m_TotalPrice;
    int m_ResultAddExp;
    EnterType m_EnterType;

    /// <summary>
    /// Set by OK; a popup closed any other way, the back key included, takes its choice back. Only OK redraws the
    /// window behind, so a choice kept after a close by neither button would be grown with pieces it never showed.
    /// </summary>
    bool m_HandedOver;

    protected override string ViewName => "FrmEquipAutoEnchantPopup";

    /// <summary>The shared list of the window behind.</summary>
    List<string> Chosen =>
        m_EnterType switch
        {
            EnterType.Transcend => ms_EquipTranscendMatIdxList,
            EnterType.Laboratory => ms_LaboratoryMatIdxList,
            _ => ms_EquipEnchantMatIdxList,
        };

    /// <summary>The enchant and the transcend raise take their materials alike.</summary>
    bool FeedsGear => m_EnterType is EnterType.Equipment or EnterType.Transcend;

    public void DoShow(string mainEnhanceIdx, EnterType enterType)
    {
        m_EnterType = enterType;
        m_HandedOver = false;
        switch (enterType)
        {
            case EnterType.Equipment or EnterType.Transcend:
                m_MainEnhanceIdx = mainEnhanceIdx;
                InitData();
                SetData();
                break;
            case EnterType.Laboratory:
                DoBuild_Laboratory();
                break;
        }
        ShowView();
    }

    protected override void Bind()
    {
        m_RegistCountLabel = Find<Label>("Main_Label");
        m_PriceLabel = Find<Label>("Price_Label");
        m_SelectGrade.Clear();
        foreach (var grade in Grades)
        {
            var box = new SelectGrade
            {
                Grade = grade,
                m_GradeBtn = Find<Button>($"Grade_{grade}_Btn"),
                m_Check = Find($"Grade_{grade}_Check_On"),
                m_BG = Find($"Grade_{grade}"),
            };
            box.m_GradeBtn.Node.OnClick(OnClick_Grade);
            m_SelectGrade.Add(box);
        }
        m_OK = OnClick("Okay_Btn", OnClick_OK);
        OnClick("Close_Btn", OnClick_Cancel);
        m_EquipTitle = Find("EquipAutoEnchant_Label");
        m_LabTitle = Find("Laboratory_Title");
        m_EquipTip = Find("EquipTip");
        m_LabTip = Find("LabTip");
    }

    /// <summary>
    /// Return hands the choice over as OK does: nothing is used up here, the window behind still waits for its own
    /// button before it grows anything.
    /// </summary>
    protected override void OnUpdate()
    {
        if (IsShown)
            ContinueOnReturn(m_OK.Node);
    }

    protected override void OnHidden()
    {
        if (m_HandedOver)
            return;
        if (FeedsGear)
            Chosen.Clear();
        else if (m_EnterType == EnterType.Laboratory)
            TakeBackFromLaboratory();
    }

    /// <summary>The enchant's and the transcend raise's form: nothing chosen, no price.</summary>
    void InitData()
    {
        m_EquipTitle.SetActive(true);
        m_EquipTip.SetActive(true);
        m_LabTitle.SetActive(false);
        m_LabTip.SetActive(false);
        PricePlate.SetActive(true);
        m_PriceLabel.Text = $"{0:N0}";
        m_PriceLabel.Color = GetLabelColorByColorType(ColorType.Gold);
        Chosen.Clear();
        m_TotalPrice = 0;
        foreach (var box in m_SelectGrade)
        {
            box.Untick();
            box.m_SelectMatList.Clear();
        }
        ShowCount();
        m_OK.Enabled = false;
    }

    /// <summary>The candidates: plain pieces of the main piece's group, in the order that the equipment list shows them.</summary>
    void SetData()
    {
        var main = EnchantedPiece.Of(m_MainEnhanceIdx);
        var rows = zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.m_ScrollViewItemList ?? [];
        foreach (var row in rows)
        {
            if (row.m_EquipInfo is not { } piece || piece.ItemRow() is not { } item)
                continue;
            if (item.m_Group != main?.Item.m_Group || !IsPlain(piece) || piece.equipment_idx == m_MainEnhanceIdx)
                continue;
            if (BoxOf(item.m_Grade) is not { } box)
                continue;
            box.m_SelectMatList.Add(
                new()
                {
                    m_MatIdx = piece.equipment_idx,
                    m_EquipGrade = item.m_Grade,
                    m_EquipKind = item.m_Kind,
                    m_Level = piece.level,
                }
            );
        }
        EnableBoxesWithCandidates();
    }

    /// <summary>Worn in no set, unlocked and never grown.</summary>
    static bool IsPlain(HttpResponse.EquipmentListEquipments.Result piece) =>
        !GetEquipState(piece.equipment_idx, EquipmentPlayType.None) && piece.locked != 1 && piece.level <= 1;

    SelectGrade? BoxOf(EquipGrade grade) => m_SelectGrade.Find(box => box.Grade == grade);

    void EnableBoxesWithCandidates()
    {
        foreach (var box in m_SelectGrade)
            box.SetUsable(box.m_SelectMatList.Count > 0);
    }

    void OnClick_Grade(Node clicked)
    {
        if (m_SelectGrade.Find(box => box.m_GradeBtn.Node.Name == clicked.Name) is not { } box)
            return;
        var select = !box.m_IsSelect;
        if (!select)
            box.Untick();
        if (m_EnterType == EnterType.Equipment)
            CheckGradeMat(box, select);
        else if (m_EnterType == EnterType.Transcend)
            TranscendCheckGradeMat(box, select);
        else if (m_EnterType == EnterType.Laboratory)
            LaboratoryCheckGradeMat(box, select);
    }

    void OnClick_OK()
    {
        m_HandedOver = true;
        if (FeedsGear && Chosen.Count > 0)
            HandOverToGear();
        else if (m_EnterType == EnterType.Laboratory)
            HandOverToLaboratory();
        DoHide();
    }

    /// <summary>The window behind redraws its materials and the list ticks them; a transcend without its window, neither.</summary>
    void HandOverToGear()
    {
        if (m_EnterType == EnterType.Transcend)
        {
            if (zorGUISystem.Bound<zorGUILogic_EquipTranscendPopup>() is not { } transcend)
                return;
            transcend.SetItemEquipList();
        }
        else
            zorGUISystem.GetWithView<zorGUILogic_EquipEnchantPopup>()?.SetItemEquipList();
        var list = zorGUISystem.GetWithView<zorGUILogic_EquipMain>();
        foreach (var equipIdx in Chosen)
            list?.SetCheckOff_SelectedEquipItem(equipIdx, true);
    }

    /// <summary>The gear windows cleared their choice before this opened, so they need no redrawing; the laboratory does.</summary>
    void OnClick_Cancel()
    {
        if (FeedsGear)
            Chosen.Clear();
        else if (m_EnterType == EnterType.Laboratory)
            TakeBackFromLaboratory();
        m_HandedOver = true;
        DoHide();
    }

    void ShowCount() =>
        m_RegistCountLabel.Text = Str(
            Texts.AutoEnchantCount,
            Chosen.Count,
            m_EnterType switch
            {
                EnterType.Transcend => zorTableCommon.Instance.m_BeyondMaxMatCount,
                EnterType.Laboratory => zorTableCommon.Instance.m_MaxLabCount,
                _ => zorTableCommon.Instance.m_MaxEnhanceRegistCount,
            }
        );
}
