using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Ticking and unticking a grade for an enchant.
public sealed partial class zorGUILogic_EquipAutoEnchantPopup
{
    /// <summary>
    /// How many of a box's candidates, in order, are taken: until the sum of what they give passes the room left below
    /// the piece's top, or the enchant is full counting those of the boxes already ticked. The one that passes is
    /// taken, so a ticked box always takes its first. Stopped tells that more would have been taken otherwise.
    /// </summary>
    public static (int Taken, bool Stopped) Take(IReadOnlyList<int> gains, int counted, long room)
    {
        long sum = 0;
        for (var k = 0; k < gains.Count; k++)
        {
            sum += gains[k];
            if (room < sum || counted + k + 1 >= EquipmentRules.MostEnchantMaterials)
                return (k + 1, true);
        }
        return (gains.Count, false);
    }

    void CheckGradeMat(SelectGrade box, bool select)
    {
        if (EnchantedPiece.Of(m_MainEnhanceIdx) is not { } main)
            return;
        var ticked = m_SelectGrade.Where(other => other.m_IsSelect).SelectMany(other => other.m_SelectMatList).ToList();
        // The boxes already ticked count with all their candidates, whether or not each was taken.
        m_ResultAddExp = ticked.Sum(BaseExp);
        if (select)
            Tick(box, main, ticked.Count);
        else
            Untick(box, main);
        ShowSummary();
    }

    void Tick(SelectGrade box, EnchantedPiece main, int counted)
    {
        box.m_IsSelect = true;
        box.m_Check.SetActive(true);
        var gains = box.m_SelectMatList.ConvertAll(Gain);
        var room = (long)main.MostExp - main.ReckonedExp - m_ResultAddExp;
        var (taken, stopped) = Take(gains, counted, room);
        foreach (var candidate in box.m_SelectMatList.Take(taken))
        {
            Chosen.Add(candidate.m_MatIdx);
            m_TotalPrice += main.PriceOfGrade(box.Grade);
        }
        m_ResultAddExp += gains.Take(taken).Sum();
        if (stopped)
            foreach (var other in m_SelectGrade.Where(other => !other.m_IsSelect))
                other.SetUsable(false);
    }

    void Untick(SelectGrade box, EnchantedPiece main)
    {
        for (var index = Chosen.Count - 1; index >= 0; index--)
        {
            if (GetEquipInfoByIdx(Chosen[index])?.ItemRow()?.m_Grade != box.Grade)
                continue;
            Chosen.RemoveAt(index);
            m_TotalPrice -= main.PriceOfGrade(box.Grade);
        }
        EnableBoxesWithCandidates();
    }

    /// <summary>The price after any price-down hot time; short of gold, OK is off and the price red.</summary>
    void ShowSummary()
    {
        var price = m_TotalPrice;
        // The price-down hot time is the enchant's alone.
        if (
            m_EnterType == EnterType.Equipment
            && GetEventHotTimeByType(EventHotTime.EquipEnchant_PriceDown) is { } hotTime
            && price != 0
        )
            price = EquipmentRules.EnchantPrice(price, hotTime.rate);
        m_PriceLabel.Text = $"{price:N0}";
        ShowCount();
        var affordable = CanPay(GetCharacterByType(ms_LastSelect_CharacterID)?.gold, price);
        m_PriceLabel.Color = GetLabelColorByColorType(affordable ? ColorType.Gold : ColorType.Red);
        m_OK.Enabled = Chosen.Count > 0 && affordable;
    }

    /// <summary>Whether the character's gold covers the shown price; without a character record nothing is held back.</summary>
    public static bool CanPay(long? gold, int price) => gold is not { } held || held >= price;

    /// <summary>What a candidate gives, a growth item the same at any level.</summary>
    static int Gain(MatInfo candidate) =>
        candidate.m_EquipKind == EquipKindType.Exp
            ? zorTableItemLevel.Instance.GetEnhanceExpMatEquipByGradeAndLevel(candidate.m_EquipGrade, 1)
            : BaseExp(candidate);

    /// <summary>What the boxes already ticked are reckoned to give, as plain pieces of their grade and level.</summary>
    static int BaseExp(MatInfo candidate) =>
        zorTableItemLevel.Instance.GetEnhanceExpByGradeAndLevel(candidate.m_EquipGrade, candidate.m_Level);
}
