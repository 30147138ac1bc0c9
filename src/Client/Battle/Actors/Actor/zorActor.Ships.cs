/*
 * Works out a battle ship's HP, attack and defense, and rolls its passives around each attack.
 * DoInitShipDrone has to come first: it stores the drones, the skills and the rates that the
 * GetShip methods combine. During a turn, CheckAttackerPassive and CheckDefenderPassive put
 * bonuses into the m_Ship_AddPassive fields; DoShip_EndTurn pays out the HP one, and
 * DoShip_BeginTurn clears them all. The armed flag of the special skill outlives a turn:
 * UpdateSkill_Action_type_ON sets it, and GetAttackSkill or a Silence passive clears it.
 */
using ShipEvent = Dronefall.Client.zorGameSystem.OnShipSkillEffectEvent;
using ShipPassive = Dronefall.Client.zorTableShipPassive.ShipPassive;

namespace Dronefall.Client;

// A ship of the naval battle, whose turns the director runs.
public sealed partial class zorActor
{
    /// <summary>
    /// Seconds that DoShip_EndTurn holds the turn after sending recovered HP to the HUD.
    /// </summary>
    const float ShipRecoveryTime = 0.3f;

    /// <summary>A special skill's second value: after what it may be armed.</summary>
    public enum ArmingTrigger
    {
        WasHit = 1,
        Attacked,
        OwnTeamDestroyedShip,
        OtherTeamDestroyedShip,
    }

    /// <summary>
    /// The order of steps matters: SideRate sums over the list that LearnShipSkills fills, and
    /// GetShipHP needs both the drones' HP and m_Ship_RateHP, so m_CurHP can only be set last.
    /// </summary>
    public void DoInitShipDrone(IEnumerable<ClinetProtocal.DroneInfo> drones, IEnumerable<int> passiveIds)
    {
        TakeAboard(drones);
        LearnShipSkills(passiveIds);
        m_Ship_RateAtt = SideRate(ShipPassiveType.IncreasePlunderAttack, ShipPassiveType.IncreaseDefenseAttack);
        m_Ship_RateDef = SideRate(ShipPassiveType.IncreasePlunderDefense, ShipPassiveType.IncreaseDefenseDefense);
        m_Ship_RateHP = SideRate(ShipPassiveType.IncreasePlunderHP, ShipPassiveType.IncreaseDefenseHP);
        m_CurHP = GetShipHP();
        BattleLog.Info(
            $"{Name}\t<color=#ffa500ff>HP {GetShipHP()}({m_Ship_RateHP})</color>\t<color=#ffa500ff>Att {GetShipAtt()}({m_Ship_RateAtt})</color>\t<color=#ffa500ff>Def {GetShipDef()}({m_Ship_RateDef})</color>"
        );
    }

    /// <summary>
    /// The rate raises the ship's own value and the drones' share together: 1000 and 200 with a
    /// rate of 0.1 give 1200 + 120 = 1320.
    /// </summary>
    public float GetShipHP() => Raised(Option(OptionType.HP) + m_Ship_DroneHP, m_Ship_RateHP);

    /// <summary>
    /// The turn's passive bonus is added after the rate, so the rate does not raise it a second
    /// time; GetShipDef does the same.
    /// </summary>
    public float GetShipAtt() =>
        Raised(Option(OptionType.Attack) + m_Ship_DroneAtk, m_Ship_RateAtt) + m_Ship_AddPassiveAtt;

    public float GetShipDef() =>
        Raised(Option(OptionType.Defense) + m_Ship_DroneDef, m_Ship_RateDef) + m_Ship_AddPassiveDef;

    /// <summary>The special skill if it is armed, which this uses up; else the normal attack.</summary>
    public ShipPassive? GetAttackSkill()
    {
        if (!m_ShipSkill_Action_type_ON)
            return m_Ship_Skill_Att_type;
        // Disarming goes through the setter so that listeners of OnShipSkill_Action_type_ON hear
        // of it. The skill is then spent until UpdateSkill_Action_type_ON arms it again.
        SetShipSkill_Action_type_ON(false);
        return m_Ship_Skill_Action_type;
    }

    public void SetShipSkill_Action_type_ON(bool armed)
    {
        m_ShipSkill_Action_type_ON = armed;
        OnShipSkill_Action_type_ON?.Invoke(m_ClientID, armed);
    }

    /// <summary>After each attack of the battle, rolls to arm the special skill.</summary>
    public void UpdateSkill_Action_type_ON(GameTeamType attackTeam, bool dead, bool selfHit, bool selfAttack)
    {
        // The skill's first value is its chance and its second the trigger. The roll stands last,
        // so only a skill whose trigger was met draws a number. The type test is a range, so the
        // special types must stay together between SpecialSingle and SpecialRearward in the enum.
        bool Arms(ShipPassive skill) =>
            skill.m_Type is >= ShipPassiveType.SpecialSingle and <= ShipPassiveType.SpecialRearward
            && (ArmingTrigger)skill.m_Value_2 switch
            {
                ArmingTrigger.WasHit => selfHit,
                ArmingTrigger.Attacked => selfAttack,
                ArmingTrigger.OwnTeamDestroyedShip => dead && attackTeam == m_GameTeamType,
                ArmingTrigger.OtherTeamDestroyedShip => dead && attackTeam != m_GameTeamType,
                _ => false,
            }
            && Rates.RollsAtMost(skill.m_Value_1);

        // A ship that is already armed rolls nothing, and the search stops at the first skill that
        // arms, so the event is raised at most once per call.
        if (!m_ShipSkill_Action_type_ON && m_ShipSkillList.Exists(Arms))
            SetShipSkill_Action_type_ON(true);
    }

    public void DoShip_BeginTurn()
    {
        m_Ship_AddPassiveAtt = m_Ship_AddPassiveDef = m_Ship_AddPassiveHP = 0;
        // An evasion holds for the turn it came up in, like the other bonuses; kept, it would dodge every later hit.
        m_Ship_AddPassiveEvade = false;
    }

    public async Routine DoShip_EndTurn()
    {
        // A ship at zero HP is not brought back by a recovery that fired earlier in the turn. For
        // a living one the sum is capped: 900 HP and a recovery of 200 with a maximum of 1000 end
        // at 1000.
        if (m_CurHP > 0 && m_Ship_AddPassiveHP > 0)
        {
            (m_CurHP, m_Ship_AddPassiveHP) = (MathF.Min(m_CurHP + m_Ship_AddPassiveHP, GetMaxHP()), 0);
            zorGUISystem.Get<zorGUILogic_ShipIngame>()?.SetShipHP(m_ClientID, m_CurHP, GetShipHP());
            await Wait.Seconds(ShipRecoveryTime);
        }
        await Wait.Frame;
    }

    /// <summary>A condition passive needs exactly its numbers of drones of each job aboard.</summary>
    public bool CheckAvailabilityPassive(ShipPassive passive) =>
        passive.m_Need_drone_att == m_Ship_Drone_AttackerCounter
        && passive.m_Need_drone_def == m_Ship_Drone_DefenderCounter
        && passive.m_Need_drone_sport == m_Ship_Drone_BufferCounter;

    /// <summary>
    /// Rolls the passives in list order. A passive has one type, so it can fire in one branch only,
    /// and its event is raised only when it does.
    /// </summary>
    public void CheckAttackerPassive(
        List<zorActor> hitList,
        ShipEvent? increaseDamage,
        ShipEvent? silence,
        ShipEvent? recovery
    )
    {
        foreach (var passive in m_ShipSkillList)
        {
            if (Fires(passive, ShipPassiveType.IncreaseDamage))
            {
                // The bonus is a share of the attack with its rate already in it, and is kept as a
                // separate sum until the next DoShip_BeginTurn.
                m_Ship_AddPassiveAtt = GetShipAtt() * passive.m_Value_2 * Rates.Unit;
                increaseDamage?.Invoke(m_ClientID, passive);
            }
            else if (Fires(passive, ShipPassiveType.Recovery))
            {
                // Recovery is only noted here; m_CurHP does not change until DoShip_EndTurn.
                m_Ship_AddPassiveHP = GetShipHP() * passive.m_Value_2 * Rates.Unit;
                recovery?.Invoke(m_ClientID, passive);
            }
            else if (
                Fires(passive, ShipPassiveType.Silence)
                && hitList.FindAll(ship => ship.m_ShipSkill_Action_type_ON) is { Count: > 0 } armed
            )
            {
                // Reached only if the roll came up and at least one ship hit was armed. With
                // nobody to disarm, no silence event is raised.
                armed.ForEach(ship => ship.SetShipSkill_Action_type_ON(false));
                silence?.Invoke(m_ClientID, passive);
            }
        }
    }

    /// <summary>
    /// The defending counterpart of CheckAttackerPassive. Its bonuses stay until this ship's own
    /// DoShip_BeginTurn clears them.
    /// </summary>
    public void CheckDefenderPassive(ShipEvent? evasion, ShipEvent? reduseDamage)
    {
        foreach (var passive in m_ShipSkillList)
        {
            if (Fires(passive, ShipPassiveType.ReduseDamage))
            {
                m_Ship_AddPassiveDef = GetShipDef() * passive.m_Value_2 * Rates.Unit;
                reduseDamage?.Invoke(m_ClientID, passive);
            }
            else if (Fires(passive, ShipPassiveType.Evasion))
            {
                m_Ship_AddPassiveEvade = true;
                evasion?.Invoke(m_ClientID, passive);
            }
        }
    }

    static float Raised(float value, float rate) => value + value * rate;

    /// <summary>
    /// The roll comes after the type and the crew are checked, so a passive that cannot apply draws
    /// no random number.
    /// </summary>
    bool Fires(ShipPassive passive, ShipPassiveType type) =>
        passive.m_Type == type && CheckAvailabilityPassive(passive) && Rates.RollsAtMost(passive.m_Value_1);

    /// <summary>Team Red plunders and team Blue defends, and each has stat passives of its own.</summary>
    float SideRate(ShipPassiveType plundering, ShipPassiveType defending) =>
        m_ShipSkillList
            .Where(passive =>
                (m_GameTeamType == GameTeamType.Red && passive.m_Type == plundering)
                || (m_GameTeamType == GameTeamType.Blue && passive.m_Type == defending)
            )
            .SumInOrder(passive => passive.m_Value_1 * Rates.Unit);

    void TakeAboard(IEnumerable<ClinetProtocal.DroneInfo> drones)
    {
        // A drone missing from the table counts towards no job, as a null job equals none, though
        // its stats are still in the sums below.
        int Count(JobType job) =>
            m_ShipDroneList.Count(drone =>
                zorTableDrone.Instance.GetDroneDataByID(drone.m_Drone_id)?.m_Job_type == job
            );

        // The sequence is copied into a list first, since the sums and counts below go through it
        // several times.
        m_ShipDroneList = [.. drones];
        m_Ship_DroneAtk = m_ShipDroneList.Sum(drone => drone.GetDroneAtk());
        m_Ship_DroneDef = m_ShipDroneList.Sum(drone => drone.GetDroneDef());
        m_Ship_DroneHP = m_ShipDroneList.Sum(drone => drone.GetDroneHp());
        m_Ship_DroneGearScore = m_ShipDroneList.Sum(drone => drone.GetDroneGearScore());
        // Added to, not counted afresh: a ship is crewed once.
        m_Ship_Drone_AttackerCounter += Count(JobType.Attacker);
        m_Ship_Drone_DefenderCounter += Count(JobType.Defender);
        m_Ship_Drone_BufferCounter += Count(JobType.Buffer);
    }

    void LearnShipSkills(IEnumerable<int> passiveIds)
    {
        var table = zorTableShipPassive.Instance;
        // Without a table row for the ship, or without the attack passive it names, there is no
        // normal attack skill, and GetAttackSkill returns null while the ship is unarmed.
        m_Ship_Skill_Att_type = zorTableShip.Instance.GetShipDataByID(m_TableID) is { } ship
            ? table.GetShipPassiveByID(ship.m_Att_type)
            : null;
        // The attack skill, if there is one, must stay first: the Skip further down relies on that
        // to leave it out of the given skills.
        m_ShipSkillList = m_Ship_Skill_Att_type is { } attack ? [attack] : [];
        foreach (int id in passiveIds)
        {
            // An unknown id is logged and passed over, and the remaining ids are still learned. A
            // known passive of another category is left out without a message.
            if (table.GetShipPassiveByID(id) is not { } passive)
                BattleLog.Error($"not find ShipPassive id: {id}");
            else if (
                passive.m_Category
                is ShipPassiveCategory.SpecialSkill
                    or ShipPassiveCategory.ConditionPassive
                    or ShipPassiveCategory.Characteristic
            )
                m_ShipSkillList.Add(passive);
        }
        // The attack skill is the ship's own; the special, condition and characteristic ones are those given, the
        // characteristics added to those the ship holds, as the job counts are.
        var given = m_ShipSkillList.Skip(m_Ship_Skill_Att_type is null ? 0 : 1).ToList();
        // Of several special skills the last one given wins. If none is given, the one already
        // held stays; the condition passive below follows the same rule.
        m_Ship_Skill_Action_type =
            given.FindLast(passive => passive.m_Category == ShipPassiveCategory.SpecialSkill)
            ?? m_Ship_Skill_Action_type;
        m_Ship_Skill_Att_ability =
            given.FindLast(passive => passive.m_Category == ShipPassiveCategory.ConditionPassive)
            ?? m_Ship_Skill_Att_ability;
        m_Ship_Skill_Passive.AddRange(given.Where(passive => passive.m_Category == ShipPassiveCategory.Characteristic));
    }
}
