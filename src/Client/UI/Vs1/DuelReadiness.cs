using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What a duel, or a betting run of them, asks before it starts: the battle loadout and the tickets.</summary>
public static class DuelReadiness
{
    /// <summary>An empty slot of the battle loadout, not a panel, that a piece the player owns could fill.</summary>
    public static bool HasFillableSlot() =>
        ms_EquipmentListSlots_Battle.Exists(slot =>
            slot.slot_id is not ((int)EquipKindType.Panel_L or (int)EquipKindType.Panel_R)
            && slot.equip_idx is null or "" or "0"
            && GetEquipEmptySlotByEquip(slot.slot_id, EquipmentPlayType.Battle)
        );

    /// <summary>Offers the best owned pieces for the empty slots; a refusal goes on with <paramref name="declined"/>.</summary>
    /// <remarks>After the offer is taken the check does not resume: the player starts again.</remarks>
    public static void OfferAutoEquip(string[] proposal, zorGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent answer) =>
        zorMainSystem.ShowOKCancelPopup(
            answer,
            Str(Texts.Notice),
            Str(Texts.RaidGearSlotEmpty),
            Str(Texts.FirstGuidesSkip),
            Str(Texts.RaidAutoEquip)
        );

    /// <summary>The best owned piece for each slot, as the auto-equip window takes them.</summary>
    public static string[] Proposal() =>
        [.. GetHightEquipByCurrentEquip(EquipmentPlayType.Battle).Select(index => index ?? "")];

    public static int Tickets => GetTicketBattleByType(TicketType.PvpVS)?.amount ?? 0;
}
