/*
 * Fills the ranking hall's podium with either the leaders' characters or a formation of drones,
 * one model after another. Both builders start with ClearPodium, which removes the standing models
 * and claims the podium, and they carry the returned isLatest test through their awaits so that an
 * overtaken build places nothing more. Each finished model goes through StandOnPodium into
 * m_TotalRankActorList, which the next clearing empties.
 */
namespace Dronefall.Client;

// The podium of the ranking hall.
public sealed partial class zorLobbyMain
{
    const int PodiumSize = 3;
    const string Podium = "Podium";

    /// <summary>
    /// Characters are stored by their place, drones by their order in the formation, which may
    /// differ from the position they stand at.
    /// </summary>
    public zorActorLobby?[] m_TotalRankActorList = new zorActorLobby?[PodiumSize];

    public async Routine MakePC_TotalRank_PC(List<zorGUILogic_TotalRank.UserItemData> leaders)
    {
        var isLatest = ClearPodium();
        // Index comes before the skip below, so a leader without a row leaves its place empty and
        // the others keep theirs. ToList fixes the selection before the first await.
        foreach (var (place, leader) in leaders.Take(m_TotalRankRoot_Model_Slot.Count).Index().ToList())
        {
            if (RowOf((int)leader.m_PCType) is not { } row)
                continue;
            var (slot, record) = (m_TotalRankRoot_Model_Slot[place], m_TotalRankRoot_Model_Pos[place]);
            // Equipment slots count from 1 and the list from 0: slot 1 reads entry 0.
            var gear = Outfit.Filled(row.m_Type, kind => leader.m_EquipIDList.ElementAtOrDefault(kind - 1));
            var outfit = new Outfit(gear, leader.m_CostumeID, leader.m_HairIdx, leader.m_FaceIdx, ShowsCostume: true);
            var actor = await BuildCharacter(
                "TotalRank PC-",
                row,
                outfit,
                slot,
                () => record.GetLocalPos(row.m_Type),
                record.GetRotate(row.m_Type),
                beforeCopy: () => ClearPlace(slot, place, 0, isLatest)
            );
            // A missing model ends the whole run too, not just this place.
            if (actor is null || !isLatest())
            {
                Dismiss(actor);
                return;
            }
            ShowShadowIfWanted(actor);
            StandOnPodium(place, actor);
        }
        await Wait.Frame;
    }

    public async Routine MakePC_TotalRank_Drone(List<zorGUILogic_TotalRank.DronePosData> formation)
    {
        var isLatest = ClearPodium();
        // The first drone ID of 0 ends the formation: IDs 5, 0, 7 build only the first.
        foreach (
            var (index, entry) in formation.Take(PodiumSize).TakeWhile(entry => entry.m_DroneID != 0).Index().ToList()
        )
        {
            if (
                ModelSource.Drone(entry.m_DroneID) is not { } source
                || m_TotalRankRoot_Model_Slot.ElementAtOrDefault(entry.m_Position) is not { } slot
            )
                return;
            var record = m_TotalRankRoot_Drone_Slot[entry.m_Position]
                .GetOffsetDataByPlayerTypeNName(source.Kind, source.Name, null);
            if (
                await BuildModel(
                    "Drone-{0}-",
                    source,
                    slot,
                    isLatest,
                    castsShadow: false,
                    place: record is null ? null : record.Place,
                    beforeCopy: () => ClearPlace(slot, entry.m_Position, record?.m_OffsetRotate.Y, isLatest)
                )
                is not { } drone
            )
                return;
            StandOnPodium(index, drone);
        }
    }

    /// <summary>Ends the builds under way, whoever runs them. The models already placed stay.</summary>
    public void StopTotalRank() => Claim(Podium);

    /// <summary>
    /// It does not claim the podium, so a build under way can still add its model afterwards;
    /// StopTotalRank ends that build.
    /// </summary>
    public void DestroyTotalRankModel()
    {
        for (var place = 0; place < PodiumSize; place++)
            Replace(m_TotalRankActorList, place, null);
    }

    Func<bool> ClearPodium()
    {
        DestroyTotalRankModel();
        return Claim(Podium);
    }

    /// <summary>
    /// Once the model is loaded, the place drops what earlier builds left under it, and the first place's model starts
    /// at the turn given, before the drag can move it. A build overtaken meanwhile leaves the place to the newer one.
    /// </summary>
    void ClearPlace(Node slot, int place, float? firstTurn, Func<bool> isLatest)
    {
        if (!isLatest())
            return;
        slot.DestroyChildren();
        if (place == 0 && firstTurn is { } turn)
            m_TotalRankY = turn;
    }

    /// <summary>
    /// The entry is overwritten without removing a former model, so ClearPodium must have run
    /// before.
    /// </summary>
    void StandOnPodium(int place, zorActorLobby actor)
    {
        m_TotalRankActorList[place] = actor;
        actor.Motion(LobbyIdle, forceStart: true);
    }
}
