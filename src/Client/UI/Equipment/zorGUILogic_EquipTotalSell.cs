/*
 * Runs the bulk sale window, from ticking boxes to booking the gold. Opening it or clicking a box
 * recounts the whole owned list through IsOnSale, which refills SellEquipList, the price, the
 * counts and the highest grade. OK sends that list, after a question if the highest grade calls
 * for one, and the reply handler books the same list and price. Those fields must therefore stay
 * unchanged between the last recount and the reply.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Sells every plain piece of the ticked kinds and grades at once: never a locked, grown, worn or awakened one.</summary>
public sealed class zorGUILogic_EquipTotalSell : WindowLogic
{
    /// <summary>
    /// The position here is the shared index of m_Grade_Check, m_Grade_Num and m_Counts. The names
    /// also build the node names, so E needs Grade_E_Check_Btn and E_Label in the view; a grade
    /// added here needs both.
    /// </summary>
    static readonly EquipGrade[] Grades =
    [
        EquipGrade.E,
        EquipGrade.D,
        EquipGrade.C,
        EquipGrade.B,
        EquipGrade.A,
        EquipGrade.S,
        EquipGrade.SS,
    ];

    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        new(ResultCodeType.ALREADY_EQUIP_EQUIPEMNT, Texts.AlreadyWorn),
        Refusal.Notice(ResultCodeType.MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    /// <summary>From this grade up the sale is confirmed first.</summary>
    const EquipGrade AskedFrom = EquipGrade.C;

    /// <summary>
    /// Indexes of the pieces taken by the last recount; it is both what is sent and what is removed
    /// after the reply.
    /// </summary>
    public readonly List<string> SellEquipList = [];

    readonly int[] m_Counts = new int[Grades.Length];
    Toggle m_Weapon_Check = null!,
        m_Armor_Check = null!,
        m_Accessory_Check = null!,
        m_Material_Check = null!;
    Toggle[] m_Grade_Check = [];
    Label[] m_Grade_Num = [];
    Label m_SellPrice = null!;
    Button m_OK = null!;
    int m_EquipSellPrice;
    /// <summary>
    /// Highest grade in the selection, Basic when it is empty; it relies on the enum's order from
    /// low to high.
    /// </summary>
    EquipGrade m_HighGrade;

    protected override string ViewName => "FrmEquipTotalSellPopup";

    public void DoShow()
    {
        InitData();
        ShowView();
    }

    protected override void Bind()
    {
        m_Weapon_Check = Find<Toggle>("Weapon_Check");
        m_Armor_Check = Find<Toggle>("Armour_Check");
        m_Accessory_Check = Find<Toggle>("Accessory_Check");
        m_Material_Check = Find<Toggle>("Material_Check");
        m_Grade_Check = [.. Grades.Select(grade => Find<Toggle>($"Grade_{grade}_Check_Btn"))];
        m_Grade_Num = [.. Grades.Select(grade => Find<Label>($"{grade}_Label"))];
        m_SellPrice = Find<Label>("Price_Label");
        m_OK = OnClick("Okay_Btn", OnClick_OK);
        OnClick("Close_Btn", DoHide);
        foreach (var box in m_Grade_Check.Concat([m_Weapon_Check, m_Armor_Check, m_Accessory_Check, m_Material_Check]))
            box.Node.OnClick(OnClick_EquipSell_Check);
    }

    /// <summary>The kinds of the equipment screen's tab are ticked; no grade is.</summary>
    void InitData()
    {
        var tab = ms_EquipMainUIType;
        m_Weapon_Check.IsOn = tab is EquipGroupType.Weapon or EquipGroupType.All;
        m_Armor_Check.IsOn = tab is EquipGroupType.Armor or EquipGroupType.All;
        m_Accessory_Check.IsOn = tab is EquipGroupType.Accessory or EquipGroupType.All;
        m_Material_Check.Node.SetActive(true);
        m_Material_Check.IsOn = false;
        foreach (var box in m_Grade_Check)
            box.IsOn = false;
        SetEquipSellAll();
    }

    void OnClick_EquipSell_Check() => SetEquipSellAll();

    /// <summary>
    /// Starts from zero each time instead of adding or subtracting one box's share, so the totals
    /// cannot drift from the ticks. One D and two S pieces give counts of 1 and 2 and a highest
    /// grade of S.
    /// </summary>
    void SetEquipSellAll()
    {
        (m_EquipSellPrice, m_HighGrade) = (0, EquipGrade.Basic);
        SellEquipList.Clear();
        Array.Clear(m_Counts);
        foreach (var piece in ms_EquipmentList)
        {
            if (IsOnSale(piece) is not { } item)
                continue;
            m_EquipSellPrice += zorTableItemOffer.Instance.GetSellPriceByGradeAndGroup(item.m_Grade, item.m_Group);
            SellEquipList.Add(piece.equipment_idx);
            if (item.m_Grade > m_HighGrade)
                m_HighGrade = item.m_Grade;
            // The index cannot be -1 here, because IsOnSale returns only items whose grade is in
            // Grades.
            m_Counts[Array.IndexOf(Grades, item.m_Grade)]++;
        }
        foreach (var (count, label) in m_Counts.Zip(m_Grade_Num))
        {
            label.Text = $"{count}";
            label.Color = GetLabelColorByColorType(count >= 1 ? ColorType.Active : ColorType.Default);
        }
        m_SellPrice.Text = m_EquipSellPrice < 1 ? "0" : $"{m_EquipSellPrice:n0}";
        // The price decides, not the number of pieces: a selection worth 0 in total cannot be
        // confirmed.
        m_OK.Enabled = m_EquipSellPrice >= 1;
    }

    /// <summary>The piece's row, if the ticks take it. Pieces of the basic and the SR grade have no box.</summary>
    zorTableItem.Item? IsOnSale(EquipmentListEquipments.Result piece)
    {
        // Level 1 is the ungrown level, so only 2 and above is refused. A piece with no awaken
        // record is refused as well, since null does not match awaken_level 0.
        if (
            piece.locked == 1
            || piece.level > 1
            || GetEquipState(piece.equipment_idx, EquipmentPlayType.None)
            || GetEquipmentAwakenByIdx(piece.equipment_idx) is not { awaken_level: 0 }
            || piece.ItemRow() is not { } item
            || (item.m_Kind == EquipKindType.Exp && !m_Material_Check.IsOn)
        )
            return null;
        // Groups without a box pass here and depend on grade alone, plus the material box for Exp
        // items. An unlocked, unworn, unawakened level 1 weapon of grade D needs both the weapon
        // and the D box.
        var kindTicked = item.m_Group switch
        {
            EquipGroupType.Weapon => m_Weapon_Check.IsOn,
            EquipGroupType.Armor => m_Armor_Check.IsOn,
            EquipGroupType.Accessory => m_Accessory_Check.IsOn,
            _ => true,
        };
        var box = Array.IndexOf(Grades, item.m_Grade);
        return kindTicked && box >= 0 && m_Grade_Check[box].IsOn ? item : null;
    }

    void OnClick_OK()
    {
        // One piece is enough to bring up the question: a single C among many E asks and names C,
        // while a selection up to D is sent at once.
        if (m_HighGrade >= AskedFrom)
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_SellEquip,
                Str(Texts.SellRareTitle),
                Str(Texts.SellRareQuestion, m_HighGrade.ToString())
            );
        else
            Send();
    }

    /// <summary>
    /// Declining sends nothing and leaves the ticks and the list as they were.
    /// </summary>
    void CallBack_OnPopupClickEvent_SellEquip(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            Send();
    }

    void Send()
    {
        Request<HttpResponse.EquipmentSell>(
            reply => HttpNetwork.Instance.Send_EquipmentSell(ms_LastSelect_CharacterID, SellEquipList, reply),
            OnResponseEvent_EquipmentSell,
            Refusals,
            Hold.LockThrough
        );
    }

    void OnResponseEvent_EquipmentSell(EquipmentSell answer)
    {
        // Pieces and gold are booked before SetState rebuilds the list, so the redraw follows the
        // sale. The gold is the sum from the last recount, not a figure read from the answer.
        RemoveEquipmentList([.. SellEquipList]);
        AddUserAsset(UserAssetType.Gold, 0, m_EquipSellPrice, isGroupIndex: true);
        // A piece's popup left open behind the sale would offer to wear, grow or sell a piece that is gone.
        zorMainSystem.HidePiecePopups();
        zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.SetState(zorGUILogic_EquipMain.LabState.Common, "");
        DoHide();
        zorMainSystem.ShowMissionComplete();
        zorMainSystem.HideLock();
    }
}
