/*
 * Draws the place beside the random options: a weapon's awakening skill, an armour set found
 * through the awakening, or an accessory set found through the item itself. BindAwakening must run
 * once first, for it collects the view's nodes and measures the random options' card before
 * anything stretches it. For a piece, ResetAwakening hides the set rows and the skill bubble, then
 * ShowAwakeningAndSet stretches or restores the card and hands over to the method for the item's
 * group. The set methods count matching worn pieces and pass the count to WriteSetRows, which
 * shows the rows again.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The lower part: a weapon's awakening skill, or the set that armour or an accessory belongs to.
public sealed partial class EquipDetailPanel
{
    /// <summary>
    /// The step whose skill fills the second description.
    /// </summary>
    const int LastAwakening = 5;
    /// <summary>
    /// Up to and including this level the second description is blanked.
    /// </summary>
    const int LastPlainAwakening = 4;

    static readonly Color UnwornPiece = new(new Vector4(0.47f, 0.41f, 0.36f, 1));

    /// <summary>Where the set rows stand: an armour piece names no set, so its rows rise into the set name's line.</summary>
    static readonly Vector3 ArmourSetRows = new(0, 47, 0),
        AccessorySetRows = Vector3.Zero;
    static readonly Color LaterSkill = new(new Vector4(0.5f, 0.5f, 0.5f, 1));

    public Node m_SetGroup = null!;
    /// <summary>
    /// Three parallel lists, one entry per bonus row. WriteSetRows zips them, so a row needs its
    /// label in all three or it drops out.
    /// </summary>
    public readonly List<Label> m_SetNum = [];
    public readonly List<Label> m_SetType = [];
    public readonly List<Label> m_SetValue = [];
    public Node m_Set = null!;
    public Label m_SetOptionLabel = null!;
    public readonly List<Sprite> m_SetIcon = [];
    public Node m_SetAcc = null!;
    public Label m_SetTitlelb = null!;
    public readonly List<Sprite> m_SetAccIcon = [];
    public Node m_SetOption = null!;
    public Node m_SetOption_Open = null!;
    public Node m_AwakenSkillDesc = null!;

    /// <summary>The place of the awakening or the set, beside the random options, which take it over when both are hidden.</summary>
    public Node m_Special = null!;

    /// <summary>
    /// The card's width and X as bound. WidenRandomOptions starts from this pair rather than from
    /// the current size, so showing piece after piece does not add up the growth.
    /// </summary>
    Widget m_RandomOptions = null!;
    (float Width, float X) m_RandomOptionsNarrow;
    public Node m_AwakenSkillDescBG = null!;
    public Sprite m_AwakenSkillDesc_Icon = null!;
    public Label m_AwakenSKillTitle = null!;
    public Label m_AwakenSkillDesc1 = null!;
    public Label m_AwakenSkillDesc2 = null!;
    public Node m_AwakenSkillOpen = null!;
    public Sprite m_AwakenIcon = null!;
    public Label m_AwakenSkillLabel = null!;
    public Sprite m_AwakenSkillIcon = null!;
    public Node m_AwakenSkillInfoBG = null!;
    public Label m_AwakenSkillInfo_Label = null!;
    public Node m_AwakenSkillInfo_Col = null!;

    /// <summary>The armour icons in the order of their names, with the kind that lights each.</summary>
    static readonly (string Name, EquipKindType Kind)[] ArmourPieces =
    [
        ("Set_Icon_Helmet", EquipKindType.Helmet),
        ("Set_Icon_Shirts", EquipKindType.Suit),
        ("Set_Icon_Gloves", EquipKindType.Gloves),
        ("Set_Icon_Pants", EquipKindType.Pants),
    ];

    /// <summary>The accessory icons, each lit by the slot that it names.</summary>
    static readonly (string Name, EquipKindType Slot)[] AccessoryPieces =
    [
        ("Set_Icon_Neck", EquipKindType.Necklace),
        ("Set_Icon_LRing", EquipKindType.RingL),
        ("Set_Icon_RRing", EquipKindType.RingR),
        ("Set_Icon_LEar", EquipKindType.EarringL),
        ("Set_Icon_REar", EquipKindType.EarringR),
    ];

    void BindAwakening()
    {
        m_SetGroup = Find("Set_Option_Group");
        for (var row = 1; row <= 3; row++)
        {
            m_SetNum.Add(Find<Label>($"Set0{row}_Label"));
            m_SetType.Add(Find<Label>($"Set_Option_0{row}_Type"));
            m_SetValue.Add(Find<Label>($"Set_Option_0{row}_Label"));
        }
        m_Set = Find("Set_Icon");
        m_SetOptionLabel = Find<Label>("Set_Option_Label");
        // The icons are added in the order of ArmourPieces, because ShowArmourSet uses an index
        // found in that array to address this list. The accessory icons depend on AccessoryPieces
        // in the same way.
        m_SetIcon.AddRange(ArmourPieces.Select(piece => Find<Sprite>(piece.Name)));
        m_SetAcc = Find("SetAccessory_Icon");
        m_SetTitlelb = Find<Label>("Set_Option_Title_Label");
        m_SetAccIcon.AddRange(AccessoryPieces.Select(piece => Find<Sprite>(piece.Name)));
        m_SetOption = Find("Set_Option");
        m_SetOption_Open = Find("Set_Option_Open");
        m_AwakenSkillDesc = Find("AwakenSkillDesc");
        m_Special = Find("Special");
        m_RandomOptions = Find("RandomOptions").Get<Widget>()!;
        m_RandomOptionsNarrow = (m_RandomOptions.Width, m_RandomOptions.Node.LocalPosition.X);
        m_AwakenSkillDescBG = Find("AwakenSkillDescBG");
        m_AwakenSkillDesc_Icon = Find<Sprite>("AwakenSkillDesc_Icon");
        m_AwakenSKillTitle = Find<Label>("AwakenSkill_Desc_Title");
        m_AwakenSkillDesc1 = Find<Label>("AwakenSkill_Desc1");
        m_AwakenSkillDesc2 = Find<Label>("AwakenSkill_Desc2");
        m_AwakenSkillOpen = Find("AwakenSkill_Open");
        m_AwakenIcon = Find<Sprite>("AwkenIcon");
        m_AwakenSkillLabel = Find<Label>("AwkenSkillIcon_Label");
        m_AwakenSkillIcon = Find<Sprite>("AwkenSkillIcon");
        m_AwakenSkillInfoBG = Find("AwakenSkillInfo");
        m_AwakenSkillInfo_Label = Find<Label>("AwakenSkillInfo_Label");
        m_AwakenSkillInfo_Col = Find("AwakenSkillInfo_ColBG");
        m_AwakenIcon.Node.OnClick(OnClick_AwakenSkillIcon);
        m_AwakenSkillIcon.Node.OnClick(OnClick_AwakenSkillIcon);
        m_AwakenSkillInfo_Col.OnClick(OnClick_AwakenSkillInfo_Col);
    }

    void ResetAwakening()
    {
        // The Show methods do not hide this group themselves. Without this step, a piece that
        // returns before WriteSetRows, such as an armour piece with no awakening record, would
        // keep the rows of the piece shown before it.
        m_SetGroup.SetActive(false);
        m_AwakenSkillInfoBG.SetActive(false);
        m_AwakenSkillInfo_Col.SetActive(false);
    }

    void ShowAwakeningAndSet(EquipDetail detail)
    {
        var item = detail.Piece.Item;
        // && binds tighter than ||. The book, which turns ShowsSetAndRuneInfo off, thus gets
        // nothing here for any group; another catalogue view loses the place for weapons and
        // armour but keeps it for an accessory, whose set does not depend on an awakening.
        bool hasNone = !detail.ShowsSetAndRuneInfo || detail.IsCatalogue && item.m_Group != EquipGroupType.Accessory;
        m_Special.SetActive(!hasNone);
        // Called for both answers, since false is what brings a stretched card back to its narrow
        // size.
        WidenRandomOptions(hasNone);
        // A catalogue piece shows no awakening, whatever its group: an accessory shows its set over the hidden parts.
        if (hasNone || detail.IsCatalogue)
            HideSpecial();
        if (hasNone)
            return;
        switch (item.m_Group)
        {
            case EquipGroupType.Weapon:
                ShowWeaponAwakening(item, detail.Piece.Awaken, detail.UncoversBeforeRow);
                break;
            case EquipGroupType.Armor:
                ShowArmourSet(item, detail.Piece.Awaken, detail.SetPieces ?? [], detail);
                break;
            case EquipGroupType.Accessory:
                // A catalogue accessory has null SetPieces. The empty list then counts zero, so
                // the set's bonuses are listed with every icon dimmed and no row lit.
                ShowAccessorySet(item, detail.SetPieces ?? []);
                break;
        }
    }

    /// <summary>
    /// Stretches the random options' card over the empty place of the awakening. Its lines keep their places, for the
    /// card is moved by its centre and its lines with it.
    /// </summary>
    void WidenRandomOptions(bool wide)
    {
        var (width, x) = m_RandomOptionsNarrow;
        var special = m_Special.Get<Widget>();
        float grown = 0;
        if (wide && special is not null)
        {
            // A right edge is X plus the share of the width that lies right of the pivot. With
            // centred pivots, a card at X 0 and 200 wide ends at 100, and a place at X 210 and 200
            // wide ends at 310, so the card grows by 210. Both X values are local, so the two
            // nodes must share a parent's coordinates.
            float specialRight = special.Node.LocalPosition.X + special.Width * (1 - special.Pivot.Share().X);
            grown = specialRight - (x + width * (1 - m_RandomOptions.Pivot.Share().X));
        }
        var card = m_RandomOptions.Node;
        // Moves the pivot by its share of the growth, so that the left edge stays put: growing 200
        // by 210 moves a centred card by 105, and 105 - 410 / 2 is still -100. The current X is
        // subtracted, so a second wide call gives a shift of 0 and a later narrow one gives -105,
        // which the loop below also undoes for the lines.
        float shift = x + grown * m_RandomOptions.Pivot.Share().X - card.LocalPosition.X;
        m_RandomOptions.Width = width + grown;
        card.LocalPosition += new Vector3(shift, 0, 0);
        foreach (var line in card.Children)
            line.LocalPosition -= new Vector3(shift, 0, 0);
    }

    /// <summary>A catalogue piece has not been awakened; a weapon or armour piece, then, shows no set either.</summary>
    void HideSpecial()
    {
        m_SetOption.SetActive(false);
        m_AwakenSkillOpen.SetActive(false);
        m_AwakenSkillDesc.SetActive(false);
        m_AwakenIcon.SetShown(false);
        m_AwakenSkillIcon.SetShown(false);
        m_AwakenSkillDescBG.SetActive(false);
        m_SetOption_Open.SetActive(false);
    }

    /// <summary>
    /// Three outcomes: with no awakening record, just the cover shows; at level 0 the skill of step
    /// 1 is described while the cover stays on; from level 1 the cover goes and the awaken icon
    /// appears.
    /// </summary>
    void ShowWeaponAwakening(zorTableItem.Item item, (AwakenType Type, int Level)? awaken, bool uncoversFirst)
    {
        m_SetOption.SetActive(false);
        m_AwakenSkillOpen.SetActive(true);
        m_AwakenSkillDesc.SetActive(true);
        m_AwakenIcon.SetShown(false);
        m_AwakenSkillIcon.SetShown(false);
        m_AwakenSkillDescBG.SetActive(false);
        if (awaken is not var (type, level))
            return;
        var awakenings = zorTableItemAwaken.Instance;
        if (level >= 1)
        {
            var row = awakenings.GetItemAwakenDataByID(item.m_Awaken_id, type, level);
            if (row is null && !uncoversFirst)
                return;
            // A null row gets this far when uncoversFirst is set. The frame is then opened, and
            // the check below leaves it unfilled.
            m_AwakenSkillDescBG.SetActive(true);
            m_AwakenIcon.SetShown(true);
            m_AwakenSkillOpen.SetActive(false);
            if (row is null)
                return;
            ShowSkillBlock(item, type, level, row);
            m_AwakenSkillIcon.SetShown(row.m_Popup_icon != "");
            if (row.m_Popup_icon != "")
                m_AwakenSkillIcon.SpriteName = row.m_Popup_icon;
            return;
        }
        if (awakenings.GetItemAwakenDataByID(item.m_Awaken_id, type, 1) is not { } first)
        {
            if (ms_WriteLog)
                Log.Info("zorTableItemAwaken Data is Null");
            return;
        }
        // The cover stays on and both icons stay hidden, so the skill block serves as a preview of
        // step 1.
        m_AwakenSkillDescBG.SetActive(true);
        ShowSkillBlock(item, type, level, first);
    }

    /// <summary>The skill of the first step, and that of the last one, greyed until it is reached.</summary>
    void ShowSkillBlock(zorTableItem.Item item, AwakenType type, int level, zorTableItemAwaken.ItemAwaken row)
    {
        // The row passed in supplies the icon alone; the title and both descriptions are read from
        // steps 1 and 5, whatever the level. If its skill is missing, the method ends before it
        // writes any text.
        if (zorTableSkillDes.Instance.GetSkillDesBySkillID(row.m_Action_skill) is not { } skill)
            return;
        m_AwakenIcon.SpriteName = m_AwakenSkillDesc_Icon.SpriteName = skill.m_Skill_icon;
        var awakenings = zorTableItemAwaken.Instance;
        if (
            awakenings.GetItemAwakenDataByID(item.m_Awaken_id, type, 1) is { } first
            && zorTableSkillDes.Instance.GetSkillDesBySkillID(first.m_Action_skill) is { } firstSkill
        )
        {
            m_AwakenSKillTitle.Text = firstSkill.GetSkill_name();
            m_AwakenSKillTitle.Color = GetColorByAwakenType(first.m_Awaken_type);
            m_AwakenSkillDesc1.Text = firstSkill.GetSkill_des();
        }
        if (
            awakenings.GetItemAwakenDataByID(item.m_Awaken_id, type, LastAwakening) is { } last
            && zorTableSkillDes.Instance.GetSkillDesBySkillID(last.m_Action_skill) is { } lastSkill
        )
            m_AwakenSkillDesc2.Text = lastSkill.GetSkill_des();
        // This must follow the write above, which does not look at the level. At level 3 the text
        // of step 5 is written and then blanked; at level 5 it stays and takes the LaterSkill
        // colour.
        if (level <= LastPlainAwakening)
            m_AwakenSkillDesc2.Text = "";
        else
            m_AwakenSkillDesc2.Color = LaterSkill;
    }

    void ShowArmourSet(
        zorTableItem.Item item,
        (AwakenType Type, int Level)? awaken,
        IReadOnlyList<EquipDetail.WornPiece> worn,
        EquipDetail detail
    )
    {
        bool needsArmour = detail.SetNeedsArmour;
        m_SetGroup.LocalPosition = ArmourSetRows;
        m_SetOption.SetActive(true);
        m_SetOption_Open.SetActive(true);
        m_Set.SetActive(true);
        m_AwakenSkillDesc.SetActive(false);
        m_AwakenIcon.SetShown(false);
        m_AwakenSkillIcon.SetShown(false);
        m_SetAcc.SetActive(false);
        m_SetTitlelb.SetShown(false);
        m_SetOptionLabel.Text = Str(Texts.AwakeningSet);
        // Hidden before the early returns, so that a piece with no awakening, or one at level 0,
        // shows no armour icons. From level 1 they come back dimmed.
        m_SetIcon.ForEach(icon => icon.SetShown(false));
        if (awaken is not var (type, level))
            return;
        var awakenings = zorTableItemAwaken.Instance;
        if (level == 0)
        {
            // Level 0 borrows the row of step 1 to learn which set the piece would join. Its
            // bonuses are written without a count, and m_SetOption_Open stays on.
            if (awakenings.GetItemAwakenDataByID(item.m_Awaken_id, type, 1) is not { } first)
            {
                if (ms_WriteLog && detail.LogsMissingRows)
                    Log.Info("zorTableItemAwaken Data is Null");
                return;
            }
            if (zorTableItemSetOption.Instance.GetItemSetOptionBySetID(first.m_Set_id) is { } dormant)
                WriteSetRows(dormant, fewest: 2, counted: null);
            return;
        }
        m_SetIcon.ForEach(icon => ShowUnworn(icon));
        m_AwakenIcon.SetShown(true);
        if (awakenings.GetItemAwakenDataByID(item.m_Awaken_id, type, level) is not { } row)
        {
            var typeText = detail.AwakeningFromWornList ? $"{type}" : $"{(int)type}";
            // Logged without asking ms_WriteLog or LogsMissingRows, unlike the missing row at
            // level 0. The type is written by name for another player's piece and as a number
            // otherwise.
            Log.Error($"ItemAwakenTable is Null! : {item.m_Awaken_id}, {typeText}, {level}");
            return;
        }
        m_AwakenSkillIcon.SetShown(row.m_Popup_icon != "");
        if (row.m_Popup_icon != "")
            m_AwakenSkillIcon.SpriteName = row.m_Popup_icon;
        m_SetOption_Open.SetActive(false);
        var counted = 0;
        foreach (var piece in worn)
        {
            if (needsArmour && piece.Item.m_Group != EquipGroupType.Armor)
                continue;
            if (piece.Awaken is not var (pieceType, pieceLevel))
                continue;
            // Membership follows each worn piece's own awakening type and level, not its item
            // alone. The piece on show is not added by itself: if it lies unworn while two worn
            // pieces share its set, the count is 2, which lights the row for two pieces and not
            // those for three and four.
            if (
                awakenings.GetItemAwakenDataByID(piece.Item.m_Awaken_id, pieceType, pieceLevel)?.m_Set_id
                != row.m_Set_id
            )
                continue;
            // Counted before the icon is looked up, so a piece whose kind has no icon still counts
            // towards the bonuses.
            counted++;
            if (Array.FindIndex(ArmourPieces, slot => slot.Kind == piece.Item.m_Kind) is var at and >= 0)
                m_SetIcon[at].Color = Color.White;
        }
        if (zorTableItemSetOption.Instance.GetItemSetOptionBySetID(row.m_Set_id) is not { } set)
            return;
        // An armour piece's awaken icon is the set's icon, where a weapon's is that of its skill.
        // Without a set row the method has already ended, and the bonus rows stay hidden.
        m_AwakenIcon.SpriteName = set.m_Set_icon;
        WriteSetRows(set, fewest: 2, counted);
    }

    void ShowAccessorySet(zorTableItem.Item item, IReadOnlyList<EquipDetail.WornPiece> worn)
    {
        m_SetGroup.LocalPosition = AccessorySetRows;
        m_SetOption.SetActive(true);
        m_SetAcc.SetActive(true);
        m_SetTitlelb.SetShown(true);
        m_AwakenSkillDesc.SetActive(false);
        m_AwakenIcon.SetShown(false);
        m_AwakenSkillIcon.SetShown(false);
        m_Set.SetActive(false);
        m_SetOptionLabel.Text = Str(Texts.SetBonus);
        m_SetAccIcon.ForEach(icon => ShowUnworn(icon));
        m_SetOption_Open.SetActive(false);
        var counted = 0;
        foreach (var piece in worn)
        {
            // Accessories match by the item's own set id, so their awakening plays no part.
            if (piece.Item.m_Group != EquipGroupType.Accessory || piece.Item.m_Item_set != item.m_Item_set)
                continue;
            counted++;
            // The slot id picks the icon, since it tells the left ring or earring from the right
            // one. The comparison relies on the slot ids having the same numbers as these
            // EquipKindType values.
            if (Array.FindIndex(AccessoryPieces, slot => (int)slot.Slot == piece.SlotId) is var at and >= 0)
                m_SetAccIcon[at].Color = Color.White;
        }
        if (zorTableItemSetOption.Instance.GetItemSetOptionBySetID(item.m_Item_set) is not { } set)
            return;
        m_SetTitlelb.Text = set.GetSet_name();
        m_SetTitlelb.Color = GetColorByGrade((int)item.m_Grade);
        WriteSetRows(set, fewest: 3, counted);
    }

    static void ShowUnworn(Sprite icon)
    {
        // The colour is set back each time because the counting loops do nothing but light icons;
        // a piece lit for the previous item would otherwise stay white.
        icon.Color = UnwornPiece;
        icon.SetShown(true);
    }

    /// <summary>A set names three bonuses; a view row past them is left as it stands.</summary>
    const int SetRowsWritten = 3;

    /// <summary>The bonuses from <paramref name="fewest"/> pieces up; each row lit once that many are worn.</summary>
    /// <param name="counted">Null leaves the rows' colours as they were.</param>
    void WriteSetRows(zorTableItemSetOption.ItemSetOption set, int fewest, int? counted)
    {
        // The row number plus fewest gives the pieces a bonus needs: armour starts at 2 and covers
        // 2, 3 and 4, accessories start at 3 and cover 3, 4 and 5. With four accessories counted,
        // the rows for 3 and 4 take the Active colour and the row for 5 the Default one.
        foreach (var (row, (number, type, value)) in m_SetNum.Zip(m_SetType, m_SetValue).Index())
        {
            var pieces = fewest + row;
            if (row < SetRowsWritten)
            {
                // The last arm stands for five pieces: fewest is at most 3 and a written row at
                // most 2. A larger fewest would repeat the five-piece bonus under a higher number.
                var (option, sign, amount) = pieces switch
                {
                    2 => (set.m_Piece_option_type2, set.m_Piece_sign_type2, set.m_Piece_value2),
                    3 => (set.m_Piece_option_type3, set.m_Piece_sign_type3, set.m_Piece_value3),
                    4 => (set.m_Piece_option_type4, set.m_Piece_sign_type4, set.m_Piece_value4),
                    _ => (set.m_Piece_option_type5, set.m_Piece_sign_type5, set.m_Piece_value5),
                };
                number.Text = $"{pieces}";
                type.Text = GetStringIdxByOptionType(option);
                value.Text = GetSignString(amount, option, sign);
            }
            if (counted is { } worn)
                number.Color =
                    type.Color =
                    value.Color =
                        GetLabelColorByColorType(pieces <= worn ? ColorType.Active : ColorType.Default);
        }
        // Shown last, once the rows hold this set's texts; this undoes the hiding in
        // ResetAwakening.
        m_SetGroup.SetActive(true);
    }
}
