/*
 * Sends the edited drones to the server and keeps the local slot records in step. Save has
 * SaveSlotBySlot call Store for the slots, then either refreshes the episode popup or, while the
 * drone guide is unfinished, first reports it done and refreshes from the callback. The guide's
 * two page events choose a drone row and then start the same save.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Saving the formation, a slot a request, and the guide that leads through it.
public sealed partial class zorGUILogic_EpisodeFormationDronePopup
{
    const int StoryLoadout = (int)EquipmentPlayType.Episode;

    static EquipmentListSlots.Result? SavedSlot(int slot) =>
        GetEquipmentListSlotBySlotID(slot, EquipmentPlayType.Episode);

    /// <summary>
    /// A missing slot or an id that is not a number reads as 0, the value that Store takes for an
    /// empty slot.
    /// </summary>
    protected override int SavedDrone(int slot) =>
        int.TryParse(SavedSlot(slot)?.equip_idx, out var droneId) ? droneId : 0;

    void Send_PositionSet() => zorMainSystem.RunLocked(Save(), Hold.LockThrough);

    /// <summary>The lock is held until the last answer, so that no second chain can start.</summary>
    async Routine Save()
    {
        // After a failed save the popup stays open and the guide is not reported done.
        if (!await SaveSlotBySlot(Store))
            return;
        zorMainSystem.HideLock();
        if (IsDoneTutorial(TU_F_EquipmentDrone_LobbySecond))
            RefreshEpisodePopup();
        else
            zorMainSystem.Send_TutorialDone(
                TU_F_EquipmentDrone_LobbySecond,
                CallBack_TutorialDone_TU_F_EquipmentDrone_Lobby
            );
    }

    static async Routine<bool> Store(int slot, int droneId)
    {
        var (server, character) = (HttpNetwork.Instance, ms_LastSelect_CharacterID);
        // The two requests take slot and loadout in opposite order; both are ints, so the compiler
        // would not catch a swap.
        Response answer =
            droneId == 0
                ? await zorMainSystem.Ask<EquipmentRelease>(reply =>
                    server.Send_EquipmentRelease(character, StoryLoadout, slot, reply)
                )
                : await zorMainSystem.Ask<EquipmentEquip>(reply =>
                    server.Send_EquipmentEquip(character, slot, StoryLoadout, $"{droneId}", reply)
                );
        if (zorMainSystem.Refused(answer, droneId == 0 ? EquipReply.ReleaseRefusals : EquipReply.Refusals))
            return false;
        // Written only after the server accepts; a release stores "0", which SavedDrone reads back
        // as an empty slot.
        SavedSlot(slot)?.equip_idx = $"{droneId}";
        return true;
    }

    void RefreshEpisodePopup()
    {
        if (zorGUISystem.GetWithView<zorGUILogic_EpisodePopup>() is { } ready)
        {
            ready.ShowDroneEquipPopup();
            ready.SetEquipDroneInfo();
        }
        DoHide();
    }

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TU_F_EquipmentDrone_LobbySecond))
            zorMainSystem.TutorialCheck(
                TU_F_EquipmentDrone_LobbySecond,
                OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby1
            );
    }

    void OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby1(zorGUILogic_Tutorial aSender)
    {
        // The first row is pressed in the player's place; with an empty list the guide still goes
        // on to its second page.
        _rows.FirstOrDefault()?.OnClick_BG();
        zorMainSystem.TutorialCheck(TU_F_EquipmentDrone_LobbySecond, OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby2);
    }

    /// <summary>The guide saves the formation it placed without the OK question.</summary>
    void OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby2(zorGUILogic_Tutorial aSender) => Send_PositionSet();

    void CallBack_TutorialDone_TU_F_EquipmentDrone_Lobby()
    {
        zorGUISystem.GetWithView<zorGUILogic_EpisodePopup>()?.TutorialCheck();
        RefreshEpisodePopup();
    }
}
