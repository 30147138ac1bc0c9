/*
 * Fills the two slots with the stage's drones and passes reports about a drone to the slot that
 * holds its ID. SetSingleDrone has to place the drones first, since SlotOf searches by the placed
 * ID and a report for an unknown one is dropped. Summons come from a tap, a thumbstick or
 * SummonAutomatically, and all of them end in Summon, which asks the director for the drone and
 * locks the slot. The start of the cool-down unlocks it again.
 */
namespace Dronefall.Client;

// The two drone slots. The drones report their phases and health; the HUD only summons them.
public sealed partial class zorGUILogic_Ingame
{
    const int ShortestSummonGap = 15;
    const int LongestSummonGap = 19;
    const float SkillInfoSeconds = 3;

    [NotCopied]
    public List<EpisodeDrone> m_SummonsDroneList = [];
    /// <summary>
    /// Seconds until the next automatic summon, which is due only below zero. It runs down only
    /// while the director accepts automatic summons.
    /// </summary>
    public float m_SummonDroneAutoSpwanDelay;

    Node m_DroneSlot = null!;

    public void SetSingleDrone()
    {
        // Both slots are cleared first, because the pairing below stops at the shorter list and a
        // slot without an escort would keep its last drone.
        m_SummonsDroneList.ForEach(slot => slot.Clear(barValue: IsSupply ? 1 : 0));
        foreach (var (slot, id) in m_SummonsDroneList.Zip(EscortIds()))
            if (zorTableDrone.Instance.GetDroneDataByID(id) is { } row)
                slot.Place(id, row);
            else
                BattleLog.Info($"dronedata is null. DroneID :{id}");
    }

    public void SetSummonsDrone_RetentionStart(int droneId) =>
        SlotOf(droneId)?.SetStateRetentionStart(zorTableDrone.Instance.m_RetentionTime);

    public void SetSummonsDrone_RetentionPause(int droneId) => SlotOf(droneId)?.SetPause(true);

    public void SetSummonsDrone_RetentionResume(int droneId) => SlotOf(droneId)?.SetPause(false);

    public void SetSummonsDrone_CoolTimeStart(int droneId)
    {
        if (SlotOf(droneId) is not { } slot)
            return;
        slot.SetStateCoolTime(zorTableDrone.Instance.m_CoolTime);
        // Releases the lock that Summon set.
        slot.SetLock(false);
    }

    public void SetSummonsDrone_Active(int droneId) => SlotOf(droneId)?.SetStateActive();

    public void UpdateDroneHP(int droneId, float hp, float maxHP) => SlotOf(droneId)?.SetHP(hp, maxHP);

    public void ShowSummonsDrone_SkillEffect(int droneId) => SlotOf(droneId)?.ShowActiveSkillEffect();

    public void ShowSummonsDrone_DescHP(int droneId) => ShowSummonsDrone_SkillEffect(droneId);

    public void HideSummonsDrone_SkillEffect() => m_SummonsDroneList.ForEach(slot => slot.HideActiveSkillEffect());

    public void OnClick_Drone(Node tapped)
    {
        // Without a player the comparison is null against false, which fails, so the tap is
        // ignored.
        if (IsEpisode && TakesInput && CenterPlayer.Actor?.IsDie() == false)
            DroneSummon(m_SummonsDroneList.FindIndex(slot => slot.m_DroneBG == tapped));
    }

    public void DroneSummon(int index)
    {
        // A slot that was not found arrives as index -1, which gives null here and summons
        // nothing.
        if (m_SummonsDroneList.ElementAtOrDefault(index) is { IsReady: true } slot)
            Summon(slot);
    }

    public void OnClick_DroneSkill(Node tapped)
    {
        foreach (var skill in m_SummonsDroneList.SelectMany(slot => slot.m_EpisodeDroneSkillList))
            if (skill.m_SkillActiveBG == tapped)
            {
                // The routine of an earlier tap would still be timing its box, and could close
                // this one early if the same skill is tapped twice. The loop closes the boxes of
                // the other skills.
                StopRoutines(nameof(ShowDroneSkillInfo));
                Start(ShowDroneSkillInfo(skill.m_Skill_InfoBG));
            }
            else
                skill.m_Skill_InfoBG.SetActive(false);
    }

    public async Routine ShowDroneSkillInfo(Node info) => await info.ShowFor(SkillInfoSeconds);

    /// <summary>
    /// A slot that is no longer ready, or a dead boss, leaves the mark set: that slot is not chosen again.
    /// </summary>
    public async Routine AutoSpwanDrone(EpisodeDrone slot)
    {
        await Wait.Frame;
        // Readiness is tested again because the slot may have been used during the awaited frame.
        // A missing director counts like a dead boss.
        if (!slot.IsReady || Director?.m_BossDead != false)
            return;
        slot.m_AutoDroneSpwan = false;
        Summon(slot);
    }

    /// <summary>
    /// The thumbsticks summon only where the slots are summon buttons. Elsewhere the slot's drone already fights, and a
    /// second copy of it would join the battle and report its health to the same bar.
    /// </summary>
    protected override void OnPadButton(PadButton button)
    {
        if (button is not (PadButton.LeftStick or PadButton.RightStick))
            base.OnPadButton(button);
        else if (IsEpisode)
            DroneSummon(button == PadButton.LeftStick ? 0 : 1);
    }

    /// <summary>
    /// Supply stages take the drones from the supply data, others from the player's left and right
    /// IDs. Zeros are removed before the pairing, so with left 0 and right 7, drone 7 goes into the
    /// first slot.
    /// </summary>
    static IEnumerable<int> EscortIds() =>
        IsSupply ? zorGlobalData.ms_SupplyInfo.drone?.Select(drone => drone.drone_id) ?? []
        : CenterPlayer.Actor is { } player ? new[] { player.m_DroneID_L, player.m_DroneID_R }.Where(id => id != 0)
        : [];

    static void Summon(EpisodeDrone slot)
    {
        Director?.DoSummons_Drone(slot.m_DroneID);
        slot.SetLock(true);
        slot.SetStateSpawn();
    }

    EpisodeDrone? SlotOf(int droneId) => m_SummonsDroneList.Find(slot => slot.m_DroneID == droneId);

    void BindDrones()
    {
        m_DroneSlot = Find("DroneSlots");
        m_SummonsDroneList = [new(m_DroneSlot, "DroneL"), new(m_DroneSlot, "DroneR")];
    }

    /// <returns>Whether the frame's late work ends here: the summon is due but the fight cannot take it, or it was made.</returns>
    bool SummonAutomatically()
    {
        // Leaves before the delay is touched, so it stands still outside episodes and while the
        // boss is being generated.
        if (!IsEpisode || Director is not { m_BossGenerating: false } director)
            return false;
        if (director.m_AccpetAutoSummDrone)
            m_SummonDroneAutoSpwanDelay -= Clock.Delta;
        if (m_SummonDroneAutoSpwanDelay >= 0)
            return false;
        // The delay stays below zero on this path, so the summon is tried again at the next call.
        if (!IsPlaying || director.m_IsSceneEffect)
            return true;
        if (CenterPlayer.Actor is not { } player)
            return false;
        if (player.m_Lock || player.IsDie())
            return true;
        if (
            player.m_ActorAI.m_AutoPlayMode != AutoPlayMode.NormalAndSkill
            || m_SummonsDroneList.Find(static each => each.IsReady && !each.m_AutoDroneSpwan) is not { } slot
        )
            return false;
        // Set before the routine starts, because the routine waits a frame and the slot still
        // looks ready until then. AutoSpwanDrone clears the mark when it summons.
        slot.m_AutoDroneSpwan = true;
        Start(AutoSpwanDrone(slot));
        m_SummonDroneAutoSpwanDelay = Dice.Game.Range(ShortestSummonGap, LongestSummonGap + 1);
        return true;
    }
}
