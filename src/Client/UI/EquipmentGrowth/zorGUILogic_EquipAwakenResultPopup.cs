/*
 * Shows how an awakening ended and, on closing, returns the player to the refreshed awakening
 * window. DoShow fills the view from the stored record and the item tables, not from anything the
 * server's answer carries besides success or failure. DoBuild hides every optional node, finds the
 * grade's row, picks one of two layouts that are bound alike, and fills it through the same
 * methods. On success the record must already hold the new grade, because the earlier one is found
 * by counting back from it.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The result of an awakening: on success the grade before and after with its three options then and now, on failure
/// the grade that stays. A grade with an image of its own shows it in a second layout.
/// </summary>
public sealed class zorGUILogic_EquipAwakenResultPopup : WindowLogic
{
    /// <summary>One option row, before and after.</summary>
    public sealed class AwakenData
    {
        public Label m_Type = null!,
            m_BeforeValue = null!,
            m_AfterValue = null!;
    }

    /// <summary>The piece, its grade and its option rows in one of the two layouts.</summary>
    public sealed class AwakenPart
    {
        public Node m_BigItemSlot_Parent = null!;
        /// <summary>
        /// Null until this layout is first used; SetEquipIcon then keeps the icon here and passes
        /// it back in on later shows.
        /// </summary>
        public zorGUI_EquipItem? m_BigItemSlot;
        public Label m_EquipName = null!,
            m_BeforeLevel = null!,
            m_AfterLevel = null!;
        public List<AwakenData> m_AwakenDataList = [];
    }

    const string Unknown = "-";

    Node m_BGCol = null!;

    /// <summary>
    /// Two separate sets of labels and icon, one per layout. Only one is filled for each result,
    /// and the code that fills it takes the part as a parameter.
    /// </summary>
    AwakenPart m_AwakenPart1 = new(),
        m_AwakenPart2 = new();
    Node m_Part1 = null!,
        m_Part1_Success1 = null!,
        m_Part1_Success2 = null!,
        m_Part1_Succes_Fx = null!,
        m_Part1_Fail1 = null!,
        m_Part1_Fail2 = null!,
        m_Part1_Fail_Fx = null!,
        m_Part2 = null!,
        m_Part2_Success1 = null!,
        m_Part2_Success2 = null!;
    Sprite m_Part2_AwakenIcon = null!;
    string m_EquipIdx = "";
    bool m_IsResult;
    /// <summary>
    /// Set by DoBuild on each show, and null when the table has no row for the piece's id, element
    /// and level.
    /// </summary>
    zorTableItemAwaken.ItemAwaken? m_CurAwakendata;
    zorTableItem.Item? m_Equipdata;

    protected override string ViewName => "FrmEquipAwakenResultPopup";

    public void DoShow(string equipIdx, bool isResult)
    {
        (m_EquipIdx, m_IsResult) = (equipIdx, isResult);
        // The content is filled before the view is shown, so the last result doesn't flash up. The
        // effect window is hidden last, which leaves no moment with neither of them on the screen.
        // DoBuild uses the bound nodes, so Bind must have run by then.
        DoBuild();
        ShowView();
        zorGUISystem.GetWithView<zorGUILogic_EquipAwaken_FX>()?.DoHide();
    }

    protected override void Bind()
    {
        m_Part1 = Find("Part1");
        m_Part2 = Find("Part2");
        // Both layouts use the same node names, such as Deco_Success, so each search is limited to
        // its own part. Without that the second layout could end up bound to the first one's
        // nodes.
        m_AwakenPart1 = BindPart(m_Part1);
        m_AwakenPart2 = BindPart(m_Part2);
        m_Part1_Success1 = Find("Deco_Success", m_Part1);
        m_Part1_Success2 = Find("Deco_Awaken_S", m_Part1);
        m_Part1_Succes_Fx = Find("UIFX_Success", m_Part1);
        m_Part1_Fail1 = Find("Deco_Fail", m_Part1);
        m_Part1_Fail2 = Find("Deco_Awaken_F", m_Part1);
        m_Part1_Fail_Fx = Find("UIFX_Fail", m_Part1);
        m_Part2_Success1 = Find("Deco_Success", m_Part2);
        m_Part2_Success2 = Find("Deco_Awaken_S", m_Part2);
        m_Part2_AwakenIcon = Find<Sprite>("Awaken_Img", m_Part2);
        m_BGCol = Find("BGSprite");
        CloseOnBackground(m_BGCol, OnClick_BGCol);
    }

    /// <summary>At a desk, Return gives the backdrop's touch; the back key does nothing.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_BGCol);

    /// <summary>
    /// Hiding is enough here: the mission check and the redraw of the window behind follow in
    /// OnHidden, however the popup gets closed.
    /// </summary>
    void OnClick_BGCol() => DoHide();

    AwakenPart BindPart(Node part) =>
        new()
        {
            m_BigItemSlot_Parent = Find("Equip_Position", part),
            m_EquipName = Find<Label>("Item_IconName", part),
            m_BeforeLevel = Find<Label>("Level_Before_Label", part),
            m_AfterLevel = Find<Label>("Level_After_Label", part),
            m_AwakenDataList =
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(row => new AwakenData
                    {
                        m_Type = Find<Label>($"Option_Type0{row}", part),
                        m_BeforeValue = Find<Label>($"Option_Before0{row}", part),
                        m_AfterValue = Find<Label>($"Option_After0{row}", part),
                    }),
            ],
        };

    /// <summary>Closing tells of event missions the awakening finished, and redraws the window behind.</summary>
    protected override void OnHidden()
    {
        CheckEventMissionClear(null, showAlarm: true);
        zorGUISystem.GetWithView<zorGUILogic_EquipAwaken>()?.UpdateData();
    }

    void DoBuild()
    {
        // The branches below only turn nodes on, so all of them are turned off first. Otherwise a
        // failure shown after a success would carry both decorations.
        foreach (
            var node in new[]
            {
                m_Part1,
                m_Part1_Success1,
                m_Part1_Success2,
                m_Part1_Succes_Fx,
                m_Part1_Fail1,
                m_Part1_Fail2,
                m_Part1_Fail_Fx,
                m_Part2,
                m_Part2_Success1,
                m_Part2_Success2,
            }
        )
            node.SetActive(false);
        var piece = GetEquipInfoByIdx(m_EquipIdx).OrLog("EquipmentListEquipments is Null! : ", m_EquipIdx);
        var record = GetEquipmentAwakenByIdx(m_EquipIdx).OrLog("EquipmentListAwaken is Null! : ", m_EquipIdx);
        m_Equipdata = piece is null ? null : piece.ItemRow().OrLog("EquipItemTable is Null! : ", piece.equip_id);
        // Missing data becomes 0, which makes the lookup below come back empty instead of
        // throwing. The level is the one in the record now: the new grade after a success, the
        // unchanged one after a failure.
        var (id, type, level) = (m_Equipdata?.m_Awaken_id ?? 0, record?.awaken_type ?? 0, record?.awaken_level ?? 0);
        m_CurAwakendata = zorTableItemAwaken.Instance.GetItemAwakenDataByID(id, (AwakenType)type, level);
        if (m_CurAwakendata is not { } current)
        {
            Log.Error($"ItemAwakenTable is Null! AwakenID: {id}, AwkenType: {type}AwakenLevel: {level}");
            // A first attempt that failed leaves no grade to tell; the failure is shown without one.
            if (!m_IsResult && record is null)
                ShowFailureWithoutGrade();
            return;
        }
        AwakenPart part;
        // Failure is tested first, so it uses the first layout even for a grade with its own
        // image. On success a popup icon that is neither empty nor "0" selects the second layout,
        // and the rest share the first.
        if (!m_IsResult)
        {
            ShowAll(m_Part1, m_Part1_Fail1, m_Part1_Fail2, m_Part1_Fail_Fx);
            part = m_AwakenPart1;
        }
        else if (current.m_Popup_icon is not ("" or "0"))
        {
            ShowAll(m_Part2, m_Part2_Success1, m_Part2_Success2);
            part = m_AwakenPart2;
        }
        else
        {
            ShowAll(m_Part1, m_Part1_Success1, m_Part1_Success2, m_Part1_Succes_Fx);
            part = m_AwakenPart1;
        }
        SetEquipIcon(part);
        SetEquipAwakenInfo(part, current);
    }

    static void ShowAll(params Node[] nodes)
    {
        foreach (var node in nodes)
            node.SetActive(true);
    }

    /// <summary>
    /// Fills the first layout without a table row: grade 0 before, a dash after. The option rows
    /// are blanked because the labels are reused and could still hold an earlier piece's values.
    /// </summary>
    void ShowFailureWithoutGrade()
    {
        ShowAll(m_Part1, m_Part1_Fail1, m_Part1_Fail2, m_Part1_Fail_Fx);
        SetEquipIcon(m_AwakenPart1);
        ShowName(m_AwakenPart1);
        m_AwakenPart1.m_BeforeLevel.Text = Str(Texts.AwakenGrade, 0);
        m_AwakenPart1.m_AfterLevel.Text = Unknown;
        foreach (var row in m_AwakenPart1.m_AwakenDataList)
            row.m_Type.Text = row.m_BeforeValue.Text = row.m_AfterValue.Text = "";
    }

    void ShowName(AwakenPart part) => part.m_EquipName.Text = m_Equipdata?.GetName() ?? "";

    void SetEquipIcon(AwakenPart part)
    {
        // Takes the icon the part already has, if any, and the result is stored back so that
        // repeated results don't pile up icons under the same parent.
        part.m_BigItemSlot = zorGUI_EquipItem.MadeOnceOnPopup(
            part.m_BigItemSlot_Parent,
            part.m_BigItemSlot,
            zorGUI_EquipItem.EquipItemState.AwakenResult
        );
        // Initialised before each fill, since the same icon may last have shown another piece.
        if (part.m_BigItemSlot.OrNull() is { } icon)
        {
            icon.DoInit();
            icon.SetEquipItemByEquipIdx(m_EquipIdx);
        }
    }

    void SetEquipAwakenInfo(AwakenPart part, zorTableItemAwaken.ItemAwaken current)
    {
        ShowName(part);
        var now = Options(current);
        if (m_IsResult)
        {
            // The row one grade lower, with the same id and element, supplies the old values. For
            // a rise to grade 4 that is row 3; for a first success it is grade 0, and if the table
            // has no such row the old values are three zeros.
            var before = zorTableItemAwaken.Instance.GetItemAwakenDataByID(
                current.m_Id,
                current.m_Awaken_type,
                current.m_Grade - 1
            );
            part.m_BeforeLevel.Text = Str(Texts.AwakenGrade, current.m_Grade - 1);
            part.m_AfterLevel.Text = Str(Texts.AwakenGrade, current.m_Grade);
            var was = before is null ? [0, 0, 0] : Options(before).Select(option => option.Value).ToArray();
            // Rows are paired by position, so option 1 is compared with option 1. The old value is
            // formatted with the new row's type, which relies on an option keeping its type from
            // one grade to the next.
            foreach (var (row, ((type, value), old)) in part.m_AwakenDataList.Zip(now.Zip(was)))
            {
                row.m_Type.Text = GetStringIdxByOptionType(type);
                row.m_BeforeValue.Text = GetOptionValueString(old, type);
                row.m_AfterValue.Text = GetOptionValueString(value, type);
            }
            // Set on every success, whichever layout is showing; with the first layout the image
            // sits in the hidden second part.
            m_Part2_AwakenIcon.SpriteName = current.m_Popup_icon;
            zorMainSystem.ShowGearScoreAlarmPopup();
            return;
        }
        // After a failure nothing has changed, so the current grade and its values go in the
        // before column and the after column gets dashes. A piece at grade 3 reads as grade 3 and
        // a dash.
        part.m_BeforeLevel.Text = Str(Texts.AwakenGrade, current.m_Grade);
        part.m_AfterLevel.Text = Unknown;
        foreach (var (row, (type, value)) in part.m_AwakenDataList.Zip(now))
        {
            row.m_Type.Text = GetStringIdxByOptionType(type);
            row.m_BeforeValue.Text = GetOptionValueString(value, type);
            row.m_AfterValue.Text = Unknown;
        }
    }

    /// <summary>
    /// Gathers the numbered columns in a fixed order, three entries long like the label rows, so
    /// that Zip pairs them all and drops none.
    /// </summary>
    static (OptionType Type, int Value)[] Options(zorTableItemAwaken.ItemAwaken row) =>
        [
            (row.m_Option_type_1, row.m_Value_1),
            (row.m_Option_type_2, row.m_Value_2),
            (row.m_Option_type_3, row.m_Value_3),
        ];
}
