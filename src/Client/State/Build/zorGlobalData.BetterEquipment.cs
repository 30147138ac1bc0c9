namespace Dronefall.Client;

// New pieces that beat the worn ones, waiting to be offered.
public partial class zorGlobalData
{
    public static List<ObtainBestEquip> m_ObtainBestEquipList = [];
    public static bool ms_ChangeObtainBestEquip;

    /// <summary>The slots that the positions of <see cref="GetHightEquipByCurrentEquip"/> stand for.</summary>
    public static readonly IReadOnlyList<EquipKindType> GearSlots =
    [
        EquipKindType.Weapon,
        EquipKindType.Helmet,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Gloves,
        EquipKindType.Necklace,
        EquipKindType.EarringL,
        EquipKindType.EarringR,
        EquipKindType.RingL,
        EquipKindType.RingR,
    ];

    /// <summary>For each gear slot an unworn piece that beats the worn one, or null. Leaves the owned list sorted, best first.</summary>
    public static string?[] GetHightEquipByCurrentEquip(EquipmentPlayType playType)
    {
        // The score worn in each slot id; of two slots with one id the later one that names an owned piece counts.
        var worn = new int[LastSlotId + 1];
        foreach (var slot in Loadout(playType))
            if (GetEquipInfoByIdx(slot.equip_idx) is { } equipment && slot.slot_id is >= 1 and <= LastSlotId)
                worn[slot.slot_id] = (int)equipment.m_GearScoreAll;
        ms_EquipmentList.Sort((left, right) => right.m_GearScoreAll.CompareTo(left.m_GearScoreAll));
        List<ObtainBestEquip> offers = [];
        foreach (var equipment in UnwornEquipment(playType))
            if (equipment.ItemRow() is { } item)
                OfferIfBetter(offers, equipment, item.m_Kind, playType, slotId => worn.ElementAtOrDefault(slotId));
        return [.. GearSlots.Select(slot => offers.Find(offer => offer.m_EquipSlot == (int)slot)?.m_EquipIdx)];
    }

    const int LastSlotId = (int)EquipKindType.RingR;

    /// <summary>
    /// Keeps one offer for each slot. An earring or a ring challenges the weaker of its pair, the left on a tie. The
    /// worn scores are those of the first slot of each id unless given.
    /// </summary>
    static void OfferIfBetter(
        List<ObtainBestEquip> offers,
        HttpResponse.EquipmentListEquipments.Result equipment,
        EquipKindType kind,
        EquipmentPlayType playType,
        Func<int, int>? wornScore = null
    )
    {
        wornScore ??= slotId => (int)(WornIn(slotId, playType)?.m_GearScoreAll ?? 0);
        var slot = (int)kind;
        if (kind is EquipKindType.EarringL or EquipKindType.RingL && ScoreToBeat(slot + 1) < ScoreToBeat(slot))
            slot++;
        var score = (int)equipment.m_GearScoreAll;
        if (score <= ScoreToBeat(slot))
            return;
        if (OfferFor(slot) is not { } offer)
            offers.Add(offer = new() { m_EquipSlot = slot });
        (offer.m_EquipIdx, offer.m_EquipID, offer.m_GearScore) = (equipment.equipment_idx, equipment.equip_id, score);

        ObtainBestEquip? OfferFor(int slotId) => offers.Find(other => other.m_EquipSlot == slotId);

        int ScoreToBeat(int slotId) => OfferFor(slotId)?.m_GearScore ?? wornScore(slotId);
    }

    /// <summary>Opens the popup that offers the first waiting piece. False if none waits.</summary>
    public static bool ShowObtainBestEquip()
    {
        if (m_ObtainBestEquipList.Count == 0)
            return false;
        zorMainSystem.ShowSimpleEquipPopup();
        return true;
    }

    public static void RemoveObtainBestEquip(string equipIdx) =>
        m_ObtainBestEquipList.RemoveFirst(offer => offer.m_EquipIdx == equipIdx);

    static void ClearBetterEquipment()
    {
        m_ObtainBestEquipList.Clear();
        ms_ChangeObtainBestEquip = false;
    }

    /// <summary>A new piece and the slot that it would improve.</summary>
    public sealed class ObtainBestEquip
    {
        public string m_EquipIdx = "";
        public int m_EquipID;
        public int m_EquipSlot;
        public int m_GearScore;
    }
}
