/*
 * Shows drones, ships and bosses on the menu screens, singly or in formation. Single models go
 * through Exhibit, which finds the placement record, builds the model, moves the plinth's shadow
 * node and returns the model with the record's yaw. The caller then stores both, the yaw being
 * what later drags start from. Formations go through LineUp, which fills one side's list drone by
 * drone and greets when the side is complete. Touch methods replay the greeting on whatever the
 * field or list holds at that moment.
 */
namespace Dronefall.Client;

// The drones, ships and bosses of the menus.
public sealed partial class zorLobbyMain
{
    /// <summary>
    /// Sizes the drone info models and their drag angles alike, so one slot number is valid for
    /// both.
    /// </summary>
    const int FormationSize = 3;
    /// <summary>
    /// Degrees of yaw for the own side; the mirrored side gets +60.
    /// </summary>
    const float FormationYaw = -60;
    const float DroneShadowDrop = 0.5f;

    /// <summary>On the own side; the other side mirrors them.</summary>
    static readonly Vector3[] FormationPlaces = [new(0.53f, 0, 0), new(0.24f, 0, -1.08f), new(-0.2f, 0, -2.2f)];

    public zorActorLobby? m_Drone,
        m_DroneShop,
        m_SingleDroneDetail,
        m_ShipManagement,
        m_EpisodeReadyMonster,
        m_RaidReadyMonster;
    public zorActorLobby?[] m_DronePvpInfo = new zorActorLobby?[FormationSize];
    public List<zorActorLobby?> m_PVPDrone_L = [],
        m_PVPDrone_R = [],
        m_ClanPvp_L = [],
        m_ClanPvp_R = [];

    public async Routine MakePC_Drone(int droneId)
    {
        // A null result covers an unknown drone, a missing parent and a failed build. The drone
        // shown before then stays, with its angle.
        if (
            await Exhibit(new("Drone-{0}-", m_CommonresRoot, m_DroneOffSet, m_DroneShadow), ModelSource.Drone(droneId))
            is not var (drone, yaw)
        )
            return;
        Replace(ref m_Drone, drone);
        // Without a placement record there is no yaw, and the angle of the last drone carries
        // over.
        m_DroneY = yaw ?? m_DroneY;
        // Comes after Replace, because the greeting reads the field and would otherwise go to the
        // old drone.
        DroneTouchMotion();
    }

    public async Routine MakePC_DroneShop(int droneId)
    {
        if (
            await Exhibit(
                new("DroneShop-{0}-", m_DroneShopRoot, m_DroneShopOffSet, m_DroneShopShadow, Scales: true),
                ModelSource.Drone(droneId)
            )
            is not var (drone, yaw)
        )
            return;
        Replace(ref m_DroneShop, drone);
        m_DroneShopY = yaw ?? m_DroneShopY;
        DroneShopTouchMotion();
    }

    public async Routine MakePC_SingleDroneDetail(int droneId)
    {
        var stand = new Plinth(
            "SingleDroneDetail-{0}-",
            m_SingleDroneDetailRoot,
            m_SingleDroneDetailOffSet,
            m_SingleDroneDetailShadow,
            Scales: true
        );
        if (await Exhibit(stand, ModelSource.Drone(droneId)) is not var (drone, yaw))
            return;
        Replace(ref m_SingleDroneDetail, drone);
        m_SingleDroneDetailY = yaw ?? m_SingleDroneDetailY;
        SingleDroneDetailTouchMotion();
    }

    /// <summary>
    /// Slots are bounded by the smaller of root count and FormationSize: with five roots slot 3 is
    /// refused, with two roots slot 2 is.
    /// </summary>
    public async Routine MakePC_DronePvpInfo(int droneId, int slot)
    {
        // The stage keeps as many info models as the screen shows drones; a set with more roots shows no more.
        if (slot >= Math.Min(m_DronePvpInfoRoot.Count, FormationSize))
        {
            Log.Error("DronePvp List Over  >>  ");
            return;
        }
        // The drone is built without a shadow of its own, and Exhibit moves the given shadow node
        // under it instead.
        var stand = new Plinth(
            "Drone-{0}",
            m_DronePvpInfoRoot[slot],
            m_DronePvpInfoOffSet,
            m_DronePvpInfoShadow,
            Scales: true,
            OwnShadow: false
        );
        if (await Exhibit(stand, ModelSource.Drone(droneId)) is not var (drone, yaw))
            return;
        Replace(m_DronePvpInfo, slot, drone);
        m_DronePvpInfo_RotateY[slot] = yaw ?? m_DronePvpInfo_RotateY[slot];
        DronePvpInfoTouchMotion(slot);
    }

    /// <summary>
    /// A ship has neither its own shadow nor a shadow node, and no greeting follows.
    /// </summary>
    public async Routine MakePC_ShipManagement(int shipId)
    {
        if (
            await Exhibit(
                new("ShipManagement-{0}-", m_ShipManagementRoot, m_ShipManagementOffSet, null, OwnShadow: false),
                ModelSource.Ship(shipId)
            )
            is not var (ship, yaw)
        )
            return;
        Replace(ref m_ShipManagement, ship);
        m_ShipManagementRotateY = yaw ?? m_ShipManagementRotateY;
    }

    public async Routine MakeMonster_SingleReadyBoss(int monsterId)
    {
        // Unlike the drones, the old boss goes before the load, so a failed build leaves the place
        // empty instead of showing the wrong boss.
        DestroyAtOnce(ref m_EpisodeReadyMonster);
        if (
            await ExhibitBoss(new("mon-{0}", m_EpisodeReadyRoot, m_EpisodeReadyData, m_EpisodeReadyShadow), monsterId)
            is var (boss, yaw)
        )
            (m_EpisodeReadyMonster, m_EpisodeReadyMonsterY) = (boss, yaw ?? m_EpisodeReadyMonsterY);
        await Wait.Frame;
    }

    public async Routine MakeMonster_RaidReadyBoss(int monsterId)
    {
        DestroyAtOnce(ref m_RaidReadyMonster);
        // Model and angle are stored together, and only on success; otherwise the field stays
        // empty after the removal above.
        if (
            await ExhibitBoss(new("mon-{0}", m_RaidReadyRoot, m_RaidReadyData, m_RaidReadyShadow), monsterId)
            is var (boss, yaw)
        )
            (m_RaidReadyMonster, m_RaidReadyMonsterY) = (boss, yaw ?? m_RaidReadyMonsterY);
        await Wait.Frame;
    }

    public Routine MakePC_PvpDrone(List<int> droneIds) =>
        LineUp("PvpDrone-{0}-", droneIds, m_PVPDrone_L, m_PVPDroneRoot_L, mirrored: false);

    public Routine MakePC_PvpOtherDrone(List<int> droneIds) =>
        LineUp("PvpOtherDrone-{0}-", droneIds, m_PVPDrone_R, m_PVPDroneRoot_R, mirrored: true);

    public Routine MakePC_ClanPvpDrone(List<int> droneIds) =>
        LineUp("ClanPvpDrone-{0}-", droneIds, m_ClanPvp_L, m_ClanPvpRoot_L, mirrored: false);

    public Routine MakePC_ClanPvpOtherDrone(List<int> droneIds) =>
        LineUp("PvpOtherDrone-{0}-", droneIds, m_ClanPvp_R, m_ClanPvpRoot_R, mirrored: true);

    /// <summary>
    /// The lambda reads the field each time it is called, so after a swap it gives the new drone,
    /// not the one that began the greeting.
    /// </summary>
    public void DroneTouchMotion() => Perform(nameof(m_Drone), m_Drone, Greeting, inSlot: () => m_Drone);

    public void DroneShopTouchMotion() =>
        Perform(nameof(m_DroneShop), m_DroneShop, Greeting, inSlot: () => m_DroneShop);

    public void SingleDroneDetailTouchMotion() =>
        Perform(nameof(m_SingleDroneDetail), m_SingleDroneDetail, Greeting, inSlot: () => m_SingleDroneDetail);

    /// <summary>The returns of earlier greetings of the slot still run.</summary>
    public void DronePvpInfoTouchMotion(int slot) =>
        Perform(
            nameof(m_DronePvpInfo) + slot,
            m_DronePvpInfo[slot],
            Greeting,
            inSlot: () => m_DronePvpInfo[slot],
            overtakes: false
        );

    /// <summary>
    /// Greets every living drone of the side at once, with no lock against repeated touches.
    /// </summary>
    public void PvpDroneTouchMotion() => Greet(m_PVPDrone_L);

    public void PvpEnemyDroneTouchMotion() => Greet(m_PVPDrone_R);

    public void ClanPvpDroneTouchMotion() => Greet(m_ClanPvp_L);

    public void ClanPvpEnemyDroneTouchMotion() => Greet(m_ClanPvp_R);

    /// <summary>Puts a model on a plinth by its record, and gives it with the record's yaw.</summary>
    async Routine<(zorActorLobby Model, float? Yaw)?> Exhibit(Plinth plinth, ModelSource? source)
    {
        // Decided before a claim is made, so a request that cannot be met does not disturb a build
        // under way on the same parent.
        if (source is null || plinth.Parent.IsGone())
            return null;
        // The record depends on the light root of the common set as well as on the model's kind
        // and name.
        var record = plinth
            .Placements.OrNull()
            ?.GetOffsetDataByPlayerTypeNName(source.Kind, source.Name, LightRoot.Of(m_CommonresRoot));
        // The claim goes by the parent's name, so requests for the same parent compete even if
        // they ask for different models.
        if (
            await BuildModel(
                plinth.NameFormat,
                source,
                plinth.Parent,
                Claim(plinth.Parent.Name),
                plinth.OwnShadow,
                place: record is null ? null : node => PlaceByRecord(node, record, plinth.Scales)
            )
            is not { } model
        )
            return null;
        // The model is still shown, but where it was made. The null yaw tells the caller to keep
        // its angle, and the shadow node is not moved.
        if (record is null)
            return (model, null);
        // The shadow takes the record's position, half a unit lower for PVP drones: a record at
        // height 1.2 puts it at 0.7. For other kinds the drop is 0.
        plinth
            .Shadow.OrNull()
            ?.LocalPosition =
                record.m_OffsetPos - Vector3.UnitY * (source.Kind == ActorPlayerType.PVPDrone ? DroneShadowDrop : 0);
        return (model, record.m_OffsetRotate.Y);
    }

    /// <summary>
    /// The record's size is applied only on request; otherwise the model keeps its scale.
    /// </summary>
    static void PlaceByRecord(Node model, zorActorOffsetDB.OffsetData record, bool scales)
    {
        Place(model, record.m_OffsetPos, record.m_OffsetRotate);
        if (scales)
            model.LocalScale = record.m_OffsetSize;
    }

    async Routine<(zorActorLobby Model, float? Yaw)?> ExhibitBoss(Plinth plinth, int monsterId)
    {
        var shown = await Exhibit(plinth, ModelSource.Boss(monsterId));
        // Bosses idle at once instead of greeting. If nothing was built, the null passes through.
        shown?.Model.Motion(LobbyIdle, forceStart: true);
        return shown;
    }

    /// <summary>Builds one side's formation, closing up over empty positions. A drone past the third stands where its model was made to.</summary>
    async Routine LineUp(string nameFormat, List<int> droneIds, List<zorActorLobby?> side, Node root, bool mirrored)
    {
        var isLatest = Claim(nameFormat);
        var mirror = mirrored ? -1 : 1;
        // The old formation is dismissed before the first load, so the list holds only drones of
        // this call as it fills.
        side.ForEach(Dismiss);
        side.Clear();
        // Ids 4, 0, 9 put drone 4 in place 0 and drone 9 in place 1. FindAll makes a new list, so
        // the caller may change its own during the waits.
        foreach (var id in droneIds.FindAll(id => id != 0))
        {
            // Taken before the load and kept for the placing callback: the number of drones
            // already standing is the next free place.
            var place = side.Count;
            // The first drone that cannot be built ends the line-up. Those already standing remain
            // in the list, without the greeting.
            if (
                ModelSource.Drone(id) is not { } source
                || await BuildModel(
                    nameFormat,
                    source,
                    root,
                    isLatest,
                    castsShadow: true,
                    place: node => StandInFormation(node, place, mirror)
                )
                    is not { } drone
            )
                return;
            side.Add(drone);
        }
        // Waits for the last drone, so that the whole side greets together.
        Greet(side);
    }

    /// <summary>A drone past the third keeps the place that its model was made with.</summary>
    static void StandInFormation(Node drone, int place, int mirror)
    {
        // Place 1 is (0.24, 0, -1.08) on the own side and (-0.24, 0, -1.08) on the mirrored one.
        // The check keeps a fourth drone from reading past the table; it still gets the yaw and
        // scale below.
        if (place < FormationPlaces.Length)
            drone.LocalPosition = FormationPlaces[place] with { X = FormationPlaces[place].X * mirror };
        (drone.LocalRotation, drone.LocalScale) = (Rotations.Yaw(FormationYaw * mirror), Vector3.One);
    }

    void Greet(List<zorActorLobby?> formation)
    {
        // Each drone gets its own routine, started without waiting, that brings it back to the
        // idle. Entries that are null or destroyed are skipped, which is what allows the
        // null-forgiving marks.
        foreach (var drone in formation.Where(drone => drone.IsAlive()))
            Start(ReturnToIdle(drone!, drone!.Motion(Greeting, forceStart: true), LobbyIdle, null));
    }

    /// <summary>Where a screen shows one model.</summary>
    /// <param name="Scales">Whether the records' sizes apply.</param>
    sealed record Plinth(
        string NameFormat,
        Node? Parent,
        zorActorOffsetDB? Placements,
        Node? Shadow,
        bool Scales = false,
        bool OwnShadow = true
    );
}
