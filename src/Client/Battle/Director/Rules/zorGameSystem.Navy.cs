/*
 * Plays a naval battle from start to end without input. InitNavyByServer describes both fleets in
 * m_StartShipList; PlayNavy sorts m_ShipList once and hands out turns in that order until a fleet
 * has no ship afloat. TakeTurn picks the attack and its targets, lets the passives act and calls
 * Fire, which starts one ShipHit task for each target; that task takes the HP, shows the hits and
 * sinks the ship. The outcome goes to m_InGameWin before ClearCurrentLevel moves the script on.
 */
using ShipPassive = Dronefall.Client.zorTableShipPassive.ShipPassive;

namespace Dronefall.Client;

// The naval battle: two fleets take turns, and the player only watches.
public sealed partial class zorGameSystem
{
    const int FrontRow = 1;
    const int RearRow = 2;
    const int FrontSlots = 2;
    const int FleetPointGroup = 2;
    const int FirstRedFleetPoint = 11;
    const int FirstBlueFleetPoint = 1;
    const float ShipHalvingDefense = 2500;
    const float PauseBetweenTurns = 1;
    const float PauseAfterAttack = 0.5f;
    const float PauseAfterNavalWin = 5.5f;

    static zorGUILogic_ShipIngame? ShipHud => zorGUISystem.Get<zorGUILogic_ShipIngame>();

    /// <summary>
    /// Defence removes the share defense / (defense + 2500) of the raw damage: a raw 1000 becomes
    /// 500 against a defence of 2500 and 250 against 7500, and stays whole against 0.
    /// </summary>
    public static float ShipDamage(ShipPassive attack, float attackValue, float defense)
    {
        float damage = attack.m_Damage + attackValue + attackValue * attack.m_Percent_damage * Rates.Unit;
        return damage - damage * defense / (defense + ShipHalvingDefense);
    }

    public async Routine InitNavyByServer()
    {
        AddFleet(zorGlobalData.ms_RedShipAttack, GameTeamType.Red, FirstRedFleetPoint);
        AddFleet(zorGlobalData.ms_BlueShipAttack, GameTeamType.Blue, FirstBlueFleetPoint);
        await Wait.Frame;
    }

    public void NavyPlaySpeed(float speed) => Clock.Scale = speed;

    public void DronePVPPlaySpeed(float speed) => Clock.Scale = speed;

    public void DoNavyIntroStart() => zorGUISystem.Get<zorGUILogic_Skip>()?.DoShow();

    public void DoNavyIntroEnd() => zorGUISystem.Get<zorGUILogic_Skip>()?.DoHide();

    public zorActor? GetShipByClientID(int clientId) => m_ShipList.Find(ship => ship.m_ClientID == clientId);

    /// <summary>
    /// Appends to the list without clearing it; ships of the given team and sunk ones are left out.
    /// </summary>
    public void GetTargetShipByPosition(GameTeamType team, List<zorActor> targets, int position) =>
        targets.AddRange(EnemyShips(team).Where(ship => ship.m_DronePosition == position));

    /// <summary>Appends the targets of an attack. An empty row passes the attack on to the other.</summary>
    public void GetTargetShip(GameTeamType team, ShipPassive attack, List<zorActor> targets)
    {
        // A type outside these pairs adds no target, and the turn then passes as one without
        // targets.
        switch (attack.m_Type)
        {
            case ShipPassiveType.NormalSingle or ShipPassiveType.SpecialSingle:
                // The pattern asks for at least one ship, so the dice never pick from an empty
                // row.
                if (FirstManned(FrontRow, RearRow) is [_, ..] row)
                    targets.Add(Dice.Game.Pick(row));
                break;
            case ShipPassiveType.NormalAll or ShipPassiveType.SpecialAll:
                targets.AddRange(EnemyShips(team));
                break;
            case ShipPassiveType.NormalForward or ShipPassiveType.SpecialForward:
                targets.AddRange(FirstManned(FrontRow, RearRow));
                break;
            case ShipPassiveType.NormalRearward or ShipPassiveType.SpecialRearward:
                targets.AddRange(FirstManned(RearRow, FrontRow));
                break;
        }

        // If only slots 0 and 1 of the enemy are afloat, a rearward attack finds row 2 empty and
        // strikes row 1. The result is empty only when both rows are.
        List<zorActor> FirstManned(int preferred, int other)
        {
            List<zorActor> ships = [];
            GetTargetShipByPosition(team, ships, preferred);
            if (ships.Count == 0)
                GetTargetShipByPosition(team, ships, other);
            return ships;
        }
    }

    public async Routine PlayNavy()
    {
        // Ascending, so the lowest gear score moves first and the weaker attack wins a tie; a ship
        // without an attack value counts as 0. The order is not worked out again during the
        // battle.
        m_ShipList =
        [
            .. m_ShipList
                .OrderBy(ship => ship.m_Ship_DroneGearScore)
                .ThenBy(ship => ship.m_Attribute.m_Att.GetValueOrDefault(OptionType.Attack)),
        ];
        m_ShipList.ForEach(ShowConditionPassive);
        for (int turn = 0; ; turn++)
        {
            // Each turn begins for all present ships, not just for the attacker. The handler is
            // assigned rather than added, so repeated turns do not pile up calls.
            foreach (var ship in Present(m_ShipList))
            {
                ship.DoShip_BeginTurn();
                ship.OnShipSkill_Action_type_ON = (id, isReady) =>
                    ShipHud?.OnShipSkill_Action_type_ON_Evnet(id, isReady);
            }
            // With five ships, turn 7 belongs to index 2. A sunk ship still in the list keeps its
            // place: its turn is skipped, but the pause below is still waited out.
            if (m_ShipList.Count > 0 && m_ShipList[turn % m_ShipList.Count] is var attacker && IsAfloat(attacker))
            {
                await TakeTurn(attacker);
                if (!HasFleet(GameTeamType.Blue) || !HasFleet(GameTeamType.Red))
                    break;
            }
            // A skipped turn looks at no fleet; with no ship afloat on either side every turn would be skipped and the
            // battle would never end.
            else if (!m_ShipList.Exists(IsAfloat))
                break;
            await Wait.Seconds(PauseBetweenTurns);
        }
        // Blue having nobody afloat is the win, even if Red has nobody left either.
        bool isWon = !HasFleet(GameTeamType.Blue);
        if (isWon)
            await Wait.Seconds(PauseAfterNavalWin);
        m_InGameWin = isWon ? InGameWinType.Win : InGameWinType.Lose;
        ClearCurrentLevel();
        await Wait.Frame;
    }

    /// <summary>The damage lands at once; the motion's hits only show it.</summary>
    public async Routine ShipHit(zorActor? ship, float damage, zorMotionDB.Motion? attack)
    {
        if (ship.IsGone())
            return;
        if (ship.m_CurHP <= 0)
        {
            await Wait.Frame;
            return;
        }
        float delay = Dice.Game.Range(0, 0.2f);
        // Fault mended: the panel shows the ship evading, and without this the ship then lost the hit's whole HP all
        // the same; an evasion that the panel has just shown spares the ship.
        if (!ship.m_Ship_AddPassiveEvade)
            ship.m_CurHP -= damage;
        // An attack without a motion has no hits to show, and goes straight on to the check for
        // sinking.
        foreach (var hit in attack?.m_ShipHitList ?? [])
        {
            await Wait.Seconds(delay += hit.m_DelayTime);
            // Asked again after each wait, because the ship may have left the field meanwhile.
            if (ship.IsGone())
                return;
            if (ship.m_GameTeamType == GameTeamType.Red)
                zorCameraShakeSystem.Existing?.PlayCameraShake("Shake2");
            ship.Motion("Hit_1", false);
            ShipHud?.SetShipHP(ship.m_ClientID, ship.m_CurHP, ship.GetShipHP());
            ship.m_MotionContorller.OrNull()?.PlayEffect(hit);
        }
        if (ship.m_CurHP <= 0)
            await Sink(ship);
        else
            await Wait.Frame;
    }

    static async Routine Sink(zorActor ship)
    {
        ship.m_ActorState = zorActor.ActorState.Dead;
        await Wait.Seconds(Dice.Game.Range(0.1f, 0.2f));
        ShipHud?.SetDie(ship.m_ClientID);
        // Motion returns the seconds to wait, so the ship is released for destruction only after
        // its death motion.
        await Wait.Seconds(ship.Motion(MotionKeys.DeadNormal, true));
        ship.m_AutoDestroy = true;
    }

    /// <summary>
    /// HP is asked as well, so a ship at zero whose hits are still being shown can neither attack
    /// nor be chosen.
    /// </summary>
    static bool IsAfloat(zorActor ship) => IsLive(ship) && ship.m_CurHP > 0;

    static void ShowShipSkill(int clientId, ShipPassive passive) => ShipHud?.OnSkillEffect(clientId, passive);

    static void ShowConditionPassive(zorActor ship)
    {
        // Only the first available condition passive is shown, even if the ship has several.
        if (
            ship.m_ShipSkillList.Find(skill =>
                ship.CheckAvailabilityPassive(skill) && skill.m_Category == ShipPassiveCategory.ConditionPassive
            ) is
            { } passive
        )
            ShipHud?.OnConditionPassive(ship.m_ClientID, passive);
    }

    bool HasFleet(GameTeamType team) => m_ShipList.Exists(ship => ship.m_GameTeamType == team && IsAfloat(ship));

    List<zorActor> EnemyShips(GameTeamType team) =>
        m_ShipList.FindAll(ship => ship.m_GameTeamType != team && IsAfloat(ship));

    /// <summary>
    /// Row and map point follow from the slot, and empty slots are counted: Red's slot 3 takes
    /// point 14 in the rear row, Blue's slot 0 takes point 1 in front. A ship whose point is
    /// missing still joins the fleet, with its position left as Setup made it.
    /// </summary>
    void AddFleet(zorGlobalData.ShipData?[] fleet, GameTeamType team, int firstPoint)
    {
        foreach (var (slot, data) in fleet.Index())
        {
            if (data is not { m_ShipID: not 0 })
                continue;
            var ship = new ClinetProtocal.ShipInfo { Slot = slot, Position = slot < FrontSlots ? FrontRow : RearRow };
            ship.Setup(data, team);
            if (Map?.GetMapPoint(FleetPointGroup, firstPoint + slot) is { } point)
            {
                ship.Pos.Assinged(point.Node.Position);
                ship.Rotate.Assinged(point.Node.Angles);
            }
            m_StartShipList.Add(ship);
        }
    }

    void StartNavyIntro()
    {
        if (World.Find<zorBattleShipIntro>().OrLog("not find BattleShipIntro", "") is { } intro)
        {
            intro.Node.SetActive(true);
            intro.DoIntroStart();
        }
        PlayBGSound();
    }

    async Routine TakeTurn(zorActor attacker)
    {
        List<zorActor> targets = [];
        var attack = attacker.GetAttackSkill();
        ShipHud?.UsedSkill(attacker.m_ClientID, attack);
        // Mends a crash: a ship without an attack skill has no attack type to pick targets by. It finds none, and so
        // loses its turn as an attack without targets does.
        if (attack is not null)
            GetTargetShip(attacker.m_GameTeamType, attack, targets);
        attacker.CheckAttackerPassive(targets, ShowShipSkill, ShowShipSkill, ShowShipSkill);
        targets.ForEach(target => target.CheckDefenderPassive(ShowShipSkill, ShowShipSkill));
        // A turn without targets is logged and lost, but the pause and the end-of-turn steps below
        // still run.
        if (attack is not null && targets.Count > 0)
            await Fire(attacker, attack, targets);
        else
            Log.Error($"공격대상자없음.{attack?.m_Name}");
        await Wait.Seconds(PauseAfterAttack);

        foreach (var ship in Present(m_ShipList))
            await ship.DoShip_EndTurn();
        // Read after the hits and the end-of-turn steps, so a target that has fallen by then
        // counts as sunk. The ships then learn whether they were attacker or target.
        bool hasSunkOne = targets.Exists(target => target.m_CurHP <= 0);
        foreach (var ship in Present(m_ShipList))
            ship.UpdateSkill_Action_type_ON(
                attacker.m_GameTeamType,
                hasSunkOne,
                targets.Contains(ship),
                ship == attacker
            );
    }

    async Routine Fire(zorActor attacker, ShipPassive attack, List<zorActor> targets)
    {
        await Wait.Seconds(Dice.Game.Range(0, 0.08f));
        attacker.Motion(attack.m_Motion_key, true);
        var motion = attacker.GetMotionDB()?.GetMotion(attack.m_Motion_key);
        bool hasHurt = false;
        // Tested again at the moment of firing, since passives and a short wait lie between the
        // choice and the shot.
        foreach (var target in targets.Where(IsAfloat))
        {
            float damage = ShipDamage(attack, attacker.GetShipAtt(), target.GetShipDef());
            hasHurt |= damage > 0;
            // Started, not awaited, so all targets are hit side by side; that is why the method
            // waits for the motion itself below.
            Start(ShipHit(target, damage, motion));
        }
        // Hit delays of 0.3 and 0.2 hold the turn for 0.5 seconds; if no target's computed damage
        // is above zero, there is no wait.
        if (hasHurt && motion is not null)
            await Wait.Seconds(motion.m_ShipHitList.Sum(hit => hit.m_DelayTime));
    }
}
