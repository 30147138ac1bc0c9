/*
 * Turns the stage's models by dragging. Nearly all the work is in Turn, which takes a model and
 * the stored yaw that belongs to it, moves the angle and writes it to the model. The builders set
 * most of these angles when they place a model, so a drag goes on from the pose on show. A new
 * model therefore needs its own angle field, set by its builder, and a method here that pairs the
 * two.
 */
namespace Dronefall.Client;

// Each model turns by the horizontal drags that its window passes on.
public sealed partial class zorLobbyMain
{
    /// <summary>Degrees for each unit dragged.</summary>
    public float m_RotateSpeed = 0.5f;
    /// <summary>
    /// While false, drags on the character selection are ignored.
    /// </summary>
    public bool m_IsEnableDrag_CharacterSel;

    public float m_Lobby_CenterPlayerRotateY,
        m_EquipMainRotateY,
        m_BookEquipRotateY,
        m_CostumeRotateY,
        m_OtherUserMainRotateY;
    public float m_RaidReadyMonsterY,
        m_EpisodeReadyMonsterY,
        m_DroneY,
        m_DroneShopY,
        m_SingleDroneDetailY;
    public float m_PVPVSY_L,
        m_PVPVSY_R,
        m_ShipManagementRotateY,
        m_TotalRankY;
    public float[] m_Lobby_EquipDronRotateY = new float[2];
    public float[] m_DronePvpInfo_RotateY = new float[FormationSize];
    public float[] m_RaidPlayerRotateY = new float[RaidRoomSize];

    float m_CharacterSelectRotateY;

    /// <summary>
    /// Two or more fingers count as a pinch. The lobby and the character selection check this, so
    /// that pinching does not turn the model as well.
    /// </summary>
    static bool IsPinching => Input.Touches.Count > 1;

    public void RotateLobbyActor(float delta)
    {
        if (!IsPinching)
            Turn(m_Lobby_CenterPlayer, ref m_Lobby_CenterPlayerRotateY, delta);
    }

    public void RotateCharacterSelect(float delta)
    {
        if (m_IsEnableDrag_CharacterSel && !IsPinching)
            Turn(m_CharacterSelectActor, ref m_CharacterSelectRotateY, delta);
    }

    /// <summary>Turns either lobby drone: 0 is the left one.</summary>
    public void RotateLobbyEquipDroneLeftActor(int side, float delta)
    {
        if (!IsPinching)
            Turn(m_LobbyEquipDrone[side], ref m_Lobby_EquipDronRotateY[side], delta);
    }

    public void RotateDronePvpInfo(float delta, int slot)
    {
        // Slots run from 0 to 2. A higher one is logged and leaves every angle alone.
        if (slot < m_DronePvpInfo_RotateY.Length)
            Turn(m_DronePvpInfo[slot], ref m_DronePvpInfo_RotateY[slot], delta);
        else
            Log.Error("DronePvpInfoList Over!  >> ");
    }

    public void RotateRaidPlayerMain(float delta, int position)
    {
        // A position past the end of the actor array is dropped without a log.
        if (position < m_RaidPlayerActor.Length)
            Turn(m_RaidPlayerActor[position], ref m_RaidPlayerRotateY[position], delta);
    }

    public void RotateEquipMain(float delta) => Turn(m_EquipMainActor, ref m_EquipMainRotateY, delta);

    public void RotateBookEquip(float delta) => Turn(m_BookEquipActor, ref m_BookEquipRotateY, delta);

    public void Rotatem_CostumeActor(float delta) => Turn(m_CostumeActor, ref m_CostumeRotateY, delta);

    public void RotateOtherUserMain(float delta) => Turn(m_OtherUserMainActor, ref m_OtherUserMainRotateY, delta);

    public void RotateRaidReadyMonster(float delta) => Turn(m_RaidReadyMonster, ref m_RaidReadyMonsterY, delta);

    public void RotateEpisodeReadyMonster(float delta) =>
        Turn(m_EpisodeReadyMonster, ref m_EpisodeReadyMonsterY, delta);

    public void RotateDrone(float delta) => Turn(m_Drone, ref m_DroneY, delta);

    public void RotatePVPVS_L(float delta) => Turn(m_PVPVS_L, ref m_PVPVSY_L, delta);

    public void RotatePVPVS_R(float delta) => Turn(m_PVPVS_R, ref m_PVPVSY_R, delta);

    public void RotateDroneShop(float delta) => Turn(m_DroneShop, ref m_DroneShopY, delta);

    public void RotateShipManagement(float delta) => Turn(m_ShipManagement, ref m_ShipManagementRotateY, delta);

    /// <summary>
    /// Only the first model of the ranking turns, and the list must already hold an entry, even if
    /// that entry is null.
    /// </summary>
    public void RotateTotalRank(float delta) => Turn(m_TotalRankActorList[0], ref m_TotalRankY, delta);

    public void RotateSingleDroneDetail(float delta) => Turn(m_SingleDroneDetail, ref m_SingleDroneDetailY, delta);

    /// <summary>
    /// The angle comes by reference, so the caller's field keeps the sum from drag to drag. From 10
    /// degrees, a drag of 20 gives 10 - 0.5 * 20 = 0.
    /// </summary>
    void Turn(zorActorLobby? model, ref float angle, float delta)
    {
        angle -= m_RotateSpeed * delta;
        // The angle above moves even when no model is there. This sets the whole local rotation,
        // so any pitch or roll from the placing is lost at the first drag.
        model.OrNull()?.Node.LocalRotation = Rotations.Yaw(angle);
    }
}
