using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The body of every equipment detail popup: name, gear score, base and random options, sockets, transcend slots and
/// the awakening or set. It reads, and sends nothing; what differs between the popups is in <see cref="EquipDetail"/>.
/// </summary>
public sealed partial class EquipDetailPanel : ViewPart
{
    const int FirstRandomPosition = 4;

    /// <summary>One base option line. A popup without a difference column has a hidden difference label.</summary>
    public sealed class OptionValue
    {
        public Label m_BaseOptionType = null!;
        public Label m_BaseOptionValue = null!;
        public Label m_BaseOptionDiffer = null!;
        public Node m_BaseOptionResearchEff = null!;
    }

    public sealed class Rune
    {
        public Node m_RuneObj = null!;
        public Sprite m_RuneFrame = null!;
        public List<Sprite> m_RuneIcon = [];
        public Label m_RuneGradeLabel = null!;
        public Sprite m_RuneEquipLine = null!;
    }

    public sealed class Transcend
    {
        public Node m_BG = null!;
        public Label m_Levelb = null!;
        public Node m_Lock = null!;
    }

    public Label m_EquipName = null!;
    public Label m_EquipTolvar = null!;
    public Label m_GearScore = null!;
    public Node m_BigItemSlot_Parent = null!;
    public zorGUI_EquipItem? m_BigItemSlot;
    public readonly List<OptionValue> m_BaseOptionValue = [];
    public readonly List<Label> m_OptionType = [];
    public readonly List<Label> m_OptionValue = [];
    public readonly List<Node> m_OptionFx = [];
    public readonly List<Rune> m_Rune = [];

    public Button m_RuneBtn = null!;
    public Node m_RuneInfoBox = null!;
    public Label m_RuneDef = null!;
    public Node m_Transcend = null!;
    public readonly List<Transcend> m_TranscendList = [];

    /// <summary>What the panel shows; null before the first fill and after a fill that found no piece.</summary>
    public EquipDetail? Shown { get; private set; }

    /// <summary>
    /// Another player's piece whose item the table lacks: the panel shows nothing of it, but its two boxes still read
    /// the runes and the awakening of their worn list.
    /// </summary>
    string? m_RowlessIdx;

    /// <summary>
    /// One's own piece that the fill did not find, with the group of the last piece found: its two boxes still read what
    /// the account holds under its index, the sockets and the awakening.
    /// </summary>
    (string Idx, EquipGroupType Group)? m_MissingOwn;

    protected override void Bind()
    {
        m_EquipName = Find<Label>("Item_Title_Label");
        m_EquipTolvar = Find<Label>("Item_Tolvar_Label");
        // The rare mark stands just after the name's last letter, however long the name is.
        (m_EquipTolvar.Node.GetOrAdd<BesideCaption>().Caption, m_EquipTolvar.Node.Get<BesideCaption>()!.Home) = (
            m_EquipName,
            m_EquipTolvar.Node.LocalPosition.XY
        );
        m_GearScore = Find<Label>("GearScore_Label");
        m_BigItemSlot_Parent = Find("Item_Slot_Big_Position");
        for (var row = 1; row <= 3; row++)
            m_BaseOptionValue.Add(
                new()
                {
                    m_BaseOptionType = Find<Label>($"Option_0{row}_Label"),
                    m_BaseOptionValue = Find<Label>($"Option_0{row}_Data_Label"),
                    m_BaseOptionDiffer = Find<Label>($"Option_0{row}_GapData_Label_Anchor"),
                    m_BaseOptionResearchEff = Find($"Option_0{row}_Eff"),
                }
            );
        foreach (var (row, _) in FindNumbered("Add_Option_0{0}_Type").Index())
        {
            m_OptionType.Add(Find<Label>($"Add_Option_0{row + 1}_Type"));
            m_OptionValue.Add(Find<Label>($"Add_Option_0{row + 1}_Label"));
            m_OptionFx.Add(Find($"Add_Option_0{row + 1}_Eff"));
        }
        MeasureOptionRoom();
        foreach (var (row, node) in FindNumbered("Rune{0}").Index())
            m_Rune.Add(
                new()
                {
                    m_RuneObj = node,
                    m_RuneFrame = Find<Sprite>($"RuneBG_0{row + 1}"),
                    m_RuneIcon = FindNumbered($"Rune{row + 1}_0{{0}}").ConvertAll(icon => icon.Get<Sprite>()!),
                    m_RuneGradeLabel = Find<Label>($"RuneGrade_0{row + 1}_Label"),
                    m_RuneEquipLine = Find<Sprite>($"RuneEquipLine_0{row + 1}"),
                }
            );
        m_RuneBtn = OnClick("Rune_Info", OnClick_RuneInfo);
        m_RuneInfoBox = Find("SocketInfo");
        m_RuneDef = Find<Label>("SocketInfo_Label2");
        m_Transcend = Find("Transcend");
        foreach (var (row, node) in FindNumbered("Transcend0{0}").Index())
            m_TranscendList.Add(
                new()
                {
                    m_BG = node,
                    m_Levelb = Find<Label>($"Transcend0{row + 1}_Level"),
                    m_Lock = Find($"Transcend0{row + 1}_Lock"),
                }
            );
        BindAwakening();
        BindBubbleRoom();
    }

    /// <summary>Takes the big icon away and hides the transcend group: what the list's popup does before each show.</summary>
    public void ClearIconAndTranscend()
    {
        m_BigItemSlot_Parent.DestroyChildren();
        m_BigItemSlot = null;
        m_Transcend.SetActive(false);
    }

    /// <summary>The big icon, made once and reused by every fill, so that the anchor never holds two.</summary>
    /// <param name="anew">
    /// Makes it again from its template. A fill whose piece is not found draws nothing on the icon, and a reused one
    /// would go on showing the last piece.
    /// </param>
    public zorGUI_EquipItem Icon(zorGUI_EquipItem.EquipItemState state, bool anew = false)
    {
        if (anew)
        {
            m_BigItemSlot_Parent.DestroyChildren();
            m_BigItemSlot = null;
        }
        if (!m_BigItemSlot.IsAlive())
        {
            m_BigItemSlot = m_BigItemSlot_Parent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
            SetParticleMaterial(m_BigItemSlot.Node);
        }
        m_BigItemSlot!.m_EquipItemState = state;
        return m_BigItemSlot;
    }

    /// <summary>Fills the whole panel. Null, as when a piece was not found, leaves all but the reset as it was.</summary>
    /// <param name="rowlessIdx">Another player's piece, for the boxes, when the item table lacks it.</param>
    /// <param name="missingOwn">One's own piece, for the boxes, when it is not found, and the last group shown.</param>
    public void Show(
        EquipDetail? detail,
        string? rowlessIdx = null,
        (string Idx, EquipGroupType Group)? missingOwn = null
    )
    {
        DoReset();
        (Shown, m_RowlessIdx, m_MissingOwn) = (
            detail,
            detail is null ? rowlessIdx : null,
            detail is null ? missingOwn : null
        );
        if (detail is null)
            return;
        var item = detail.Piece.Item;
        m_EquipName.Text = item.GetName();
        m_EquipTolvar.Text = RareMark.Of(item);
        m_GearScore.Text = $"{detail.GearScore:n0}";
        m_RuneBtn.SetShown(detail.ShowsSetAndRuneInfo && item.m_Group != EquipGroupType.Accessory);
        HideEffectMarks();
        m_Transcend.SetActive(false);
        SetEquipTranscend(detail);
        ShowBaseOptions(detail);
        ShowRandomOptions(detail, marks: true);
        ShowSockets(detail);
        ShowAwakeningAndSet(detail);
    }

    /// <summary>Redraws only the random options, as after an option change.</summary>
    public void SetRandomOption(EquipDetail detail)
    {
        if (detail.Piece.Item.m_Group != EquipGroupType.Accessory)
            ShowRandomOptions(detail, marks: false);
    }

    void DoReset()
    {
        foreach (var row in m_BaseOptionValue)
        {
            row.m_BaseOptionType.SetShown(false);
            row.m_BaseOptionValue.SetShown(false);
            row.m_BaseOptionDiffer.SetShown(false);
        }
        foreach (var (type, value) in m_OptionType.Zip(m_OptionValue))
            type.Enabled = value.Enabled = false;
        foreach (var rune in m_Rune)
        {
            rune.m_RuneObj.SetActive(false);
            rune.m_RuneFrame.SetShown(false);
            rune.m_RuneGradeLabel.SetShown(false);
            rune.m_RuneEquipLine.SetShown(false);
            rune.m_RuneIcon.ForEach(icon => icon.SetShown(false));
        }
        ResetAwakening();
        m_RuneInfoBox.SetActive(false);
        CloseBubbleRoom();
    }

    void HideEffectMarks()
    {
        foreach (var row in m_BaseOptionValue)
            HideChildren(row.m_BaseOptionResearchEff);
        m_OptionFx.ForEach(HideChildren);
    }

    void SetEquipTranscend(EquipDetail detail)
    {
        if (!detail.ShowsTranscend || !detail.Piece.HasBeyondRecord)
            return;
        foreach (var (slot, row) in m_TranscendList.Index())
        {
            row.m_BG.SetActive(false);
            row.m_Lock.SetActive(false);
            row.m_Levelb.Text = "";
            if (detail.Piece.Beyond.FirstOrDefault(step => step.Slot == slot + 1) is not { Slot: > 0 } step)
                continue;
            row.m_BG.SetActive(true);
            if (step.Level < 1)
                row.m_Lock.SetActive(true);
            else
                row.m_Levelb.Text = $"{step.Level}";
        }
        m_Transcend.SetActive(true);
    }

    void ShowBaseOptions(EquipDetail detail)
    {
        var group = detail.Piece.Item.m_Group;
        foreach (
            var (row, (graded, growth)) in m_BaseOptionValue.Zip(
                BaseOptionsByLine(detail.Piece, detail.LogsMissingBaseOptions)
            )
        )
        {
            if (graded is not { } option)
                continue;
            var type = option.Type;
            row.m_BaseOptionType.Text = GetStringIdxByOptionType(type);
            row.m_BaseOptionType.SetShown(true);
            float raw = option.Value + growth;
            var raise = detail.Research?.OfBaseOption(type, raw) ?? 0;
            if (detail.Research is { } research)
                ShowMarks(row.m_BaseOptionResearchEff, research.MarksOfBaseOption(type));
            var shown = (int)(raw + raise);
            row.m_BaseOptionValue.Text = GetOptionValueString(shown, type);
            row.m_BaseOptionValue.SetShown(true);
            if (detail.WornValue is { } worn)
                ShowDifference(row.m_BaseOptionDiffer, shown, worn(type), IsFlatOption(type));
        }
    }

    /// <summary>Each of the three lines, empty where the item names no base option row.</summary>
    /// <param name="logsMissing">Logs each line whose row is missing, as the catalogue does.</param>
    static IEnumerable<(Bonus? Graded, int Growth)> BaseOptionsByLine(GearPiece piece, bool logsMissing)
    {
        var item = piece.Item;
        int[] indexes = [item.m_Base_option_1, item.m_Base_option_2, item.m_Base_option_3];
        var present = piece.BaseOptions().GetEnumerator();
        foreach (var index in indexes)
            if (zorTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is null)
            {
                if (logsMissing)
                    Log.Error($"base option null BaseOptionIndex : {index}");
                yield return (null, 0);
            }
            else if (!present.MoveNext())
                yield return (null, 0);
            else
                yield return present.Current;
    }

    static void ShowDifference(Label label, int shown, int worn, bool isFlat)
    {
        (label.Text, var color) = Difference(shown, worn, isFlat);
        label.Color = GetLabelColorByColorType(color);
        label.SetShown(true);
    }

    /// <summary>Green and up for a gain, grey for no change, red and down for a loss. Rates are in ten-thousandths.</summary>
    public static (string Text, ColorType Color) Difference(int shown, int worn, bool isFlat)
    {
        var difference = shown - worn;
        var amount = isFlat ? $"{Math.Abs(difference)}" : $"{Math.Abs(difference / 100f)}%";
        return difference >= 1 ? ($"(▲{amount})", ColorType.Green)
            : worn == shown ? ("( - )", ColorType.Gray)
            : ($"(▼{amount})", ColorType.Red);
    }

    void ShowRandomOptions(EquipDetail detail, bool marks)
    {
        var item = detail.Piece.Item;
        // The book names each slot that the item has, whatever its group, in the label's own colour.
        if (detail.NamesOnlyItsOptionSlots)
        {
            foreach (var (slot, type) in m_OptionType.Index())
                if (HasOptionSlot(item, slot + 1))
                    (type.Text, type.Enabled) = (Str(Texts.RandomOptionSlot), true);
            return;
        }
        // A catalogue piece names its slots, whatever its group; what they hold is rolled when one is made.
        if (detail.IsCatalogue)
        {
            foreach (var (type, value) in m_OptionType.Zip(m_OptionValue))
                (type.Text, type.Enabled, value.Text) = (Str(Texts.RandomOptionSlot), true, "");
            return;
        }
        if (item.m_Group == EquipGroupType.Accessory)
            return;
        foreach (var (position, index, value) in detail.Piece.Options)
        {
            var line = position - FirstRandomPosition;
            if (line < 0 || line >= m_OptionValue.Count)
                continue;
            if (zorTableItemOption.Instance.GetItemOptionByIndex(index) is not { } row)
                continue;
            var (type, label) = (m_OptionType[line], m_OptionValue[line]);
            GetOptionMinMaxColor(type, value, row.m_Max_value, row.m_Min_value);
            GetOptionMinMaxColor(label, value, row.m_Max_value, row.m_Min_value);
            var raise = detail.Research?.OfAddedOption(row.m_Option_type, value, countsValueFirst: true) ?? 0;
            if (marks && detail.Research is { } research)
                ShowMarks(m_OptionFx[line], research.MarksOfAddedOption(row.m_Option_type));
            type.Text = GetStringIdxByOptionType(row.m_Option_type);
            label.Text = GetSignString(value + (int)raise, row.m_Option_type, row.m_Sign_type);
            type.Enabled = label.Enabled = true;
        }
        ShareOptionRows();
    }

    static bool HasOptionSlot(zorTableItem.Item item, int slot) =>
        slot switch
        {
            1 => item.m_Add_option_1 != 0,
            2 => item.m_Add_option_2 != 0,
            3 => item.m_Add_option_3 != 0,
            _ => false,
        };

    void ShowSockets(EquipDetail detail)
    {
        var group = detail.Piece.Item.m_Group;
        if (detail.OpenSockets is { } open)
        {
            foreach (var rune in m_Rune.Take(open))
            {
                rune.m_RuneObj.SetActive(true);
                rune.m_RuneFrame.SetShown(true);
                rune.m_RuneFrame.Color = Color.Black;
            }
            return;
        }
        foreach (var (index, type, chipId) in detail.Sockets)
        {
            if (index < 1 || index > m_Rune.Count)
                continue;
            var rune = m_Rune[index - 1];
            TintSocketFrame(rune.m_RuneFrame, group, type);
            rune.m_RuneFrame.SetShown(true);
            if (zorTableItemMaterial.Instance.GetItemMaterialByID(chipId) is not { } chip)
                continue;
            ShowSocketGrade(rune.m_RuneGradeLabel, chip.m_Grade);
            rune.m_RuneEquipLine.SetShown(true);
            SetSocketFrameByType(rune.m_RuneEquipLine, type, group);
            rune.m_RuneObj.SetActive(true);
        }
    }

    /// <summary>Lights the first child of each name: a research skill's mark.</summary>
    static void ShowMarks(Node marks, IEnumerable<string> names)
    {
        foreach (var name in names)
            marks.Children.FirstOrDefault(child => child.Name == name)?.SetActive(true);
    }

    static void HideChildren(Node node)
    {
        foreach (var child in node.Children)
            child.SetActive(false);
    }
}
