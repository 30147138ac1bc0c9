/*
 * Runs a naval battle from the chosen formation to the booked result. GameStart_Navy turns both
 * sides' ships into fleets of fixed size, stores them with the players' details in the global
 * data, and only then loads the map. When the battle ends, ShowInGameResult_Navy stores the
 * outcome, reports it as a defence or an attack, and has OnResponseEvent_ShipAttackEnd book the
 * reward and the ships' experience before the result popup opens. Formation is read at both ends,
 * so the experience goes to the ships that stand in the chosen formation when the result is
 * booked.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>
    /// Slots 1 to 5 map to indexes 0 to 4 of a fleet.
    /// </summary>
    const int FleetSize = 5;

    /// <summary>Starts a naval battle. The ship window has chosen the stage, the formation and the opponent.</summary>
    public async Routine GameStart_Navy()
    {
        // The opponent must have been chosen by now; a null here would fail a few lines further
        // on, before the loading screen opens.
        var enemy = ms_CurShipEnemyData!;
        ms_RedShipAttack = Fleet(OwnShips());
        ms_BlueShipAttack = Fleet(enemy.m_ShipInfoList.Select(ship => (ship.m_PositionSlot, EnemyShip(ship))));
        ms_RedShipUserInfo = new()
        {
            m_Nickname = ms_Nickname,
            m_Level = GetCharacterByType(ms_LastSelect_CharacterID)!.level,
            m_PCType = (PCType)ms_LastSelect_CharacterID,
        };
        ms_BlueShipUserInfo = new()
        {
            m_Nickname = enemy.m_Nickname,
            m_Level = enemy.m_Level,
            m_PCType = (PCType)enemy.m_CharacterType,
        };
        // Both fleets and both players' details are in place before loading begins, so the battle
        // scene can rely on them.
        await SetGameStateCT(GameState.LoadingGame);
        Authority.m_Master = true;
        await LoadMap();
    }

    public async Routine ShowInGameResult_Navy(InGameWinType outcome)
    {
        // Stored before the request because OnResponseEvent_ShipAttackEnd takes the outcome from
        // here, not from a parameter.
        ms_ShipWinType = outcome;
        // A battle of neither kind still reports as an attack: sending nothing would leave the loading screen up for
        // good, where the server's refusal of an attack never begun is told and lifts it.
        var answer =
            ms_ShipPlayReadyType == ShipPlayReadyType.Defence
                ? await AskUnderLock<ShipDefenceEnd>(reply =>
                    Server.Send_ShipDefenceEnd(ms_LastSelect_CharacterID, (int)outcome, reply)
                )
                : await AskUnderLock<ShipAttackEnd>(reply =>
                    Server.Send_ShipAttackEnd(ms_LastSelect_CharacterID, (int)outcome, reply)
                );
        // A refused end books nothing and opens no result popup.
        if (Refused(answer, new Refusal(ResultCodeType.NEVER_STARTED_SHIP_ATTACK, Texts.NavalBattleNotStarted)))
            return;
        OnResponseEvent_ShipAttackEnd(answer.result);
        ShowShipResultPopup(outcome);
        HideLock();
    }

    /// <summary>
    /// Joins each place of the chosen formation with the player's own record of that ship. A place
    /// whose ship is not found is dropped, so there may be fewer entries than places.
    /// </summary>
    static IEnumerable<(int Slot, ShipListDetail.Result Ship)> Formation() =>
        from place in GetShipListPositionListByPositionType((int)ms_ShipAttackPositionType)
        let ship = GetShipListDetailByIndex(place.ship_idx)
        where ship is not null
        select (place.position_slot, ship);

    /// <summary>Slots count from 1; a ship outside them is left out.</summary>
    static ShipData?[] Fleet(IEnumerable<(int Slot, ShipData Ship)> ships)
    {
        // Empty slots stay null, so users of a fleet must expect gaps. A ship in slot 5 lands at
        // index 4, while slots 0 and 6 are filtered out; if two ships name the same slot, the
        // later one stays.
        var fleet = new ShipData?[FleetSize];
        foreach (var (slot, ship) in ships.Where(entry => entry.Slot is >= 1 and <= FleetSize))
        {
            // Only ships that pass the filter take a client id, and both sides draw from the same
            // source of ids.
            ship.m_ClientID = zorLocalRealGameServer.CreateClientID();
            fleet[slot - 1] = ship;
        }
        return fleet;
    }

    /// <summary>
    /// Runs lazily, while Fleet walks through it.
    /// </summary>
    static IEnumerable<(int, ShipData)> OwnShips()
    {
        var crews = GetShipPropertyDroneList(ms_ShipAttackPositionType);
        foreach (var (slot, ship) in Formation())
        {
            // Without a crew list the ship sails with no drones, and a placed drone whose id is
            // not found is dropped by OfType, which skips nulls.
            var crew = crews
                ?.GetShipPropertyDroneListByPositionSlot(slot)
                .Select(placed => GetDroneInfoInAllDroneByID(placed.drone_id))
                .OfType<DroneList.Result>();
            yield return (
                slot,
                new()
                {
                    m_ShipID = ship.ship_id,
                    m_Level = ship.level,
                    m_Skill = [.. ship.skill?.Select(skill => skill.id) ?? []],
                    m_DroneList = [.. crew ?? []],
                }
            );
        }
    }

    static ShipData EnemyShip(ShipEnemyShipInfoData ship) =>
        new()
        {
            m_ShipID = ship.m_ShipID,
            m_Level = ship.m_Level,
            m_Skill = ship.m_SkillIDList,
            m_DroneList = ship.m_DroneInfoList.ConvertAll(drone => drone.ToDroneRecord()),
        };

    /// <summary>
    /// Needs ms_ShipWinType and ms_PlayStageIndex to be set. The reward is booked whatever the
    /// outcome; the clear and the experience need a win.
    /// </summary>
    public static void OnResponseEvent_ShipAttackEnd(ShipAttackEnd.Result? reward)
    {
        zorTracking.EndStage(ms_PlayStageIndex);
        // A mend: the lines start empty for a defence without a reward too, whose result window would otherwise show
        // an earlier battle's first line as won in this one.
        Spoils.Forget();
        // A missing reward and one of item type 0 both mean that nothing was won.
        if (reward is { item_type: not 0 })
        {
            AddUserAsset((UserAssetType)reward.item_type, reward.item_id, reward.amount, isGroupIndex: true);
            var line = Spoils.LineOf(reward);
            line.m_Multiple = reward.multiple == 1;
            ms_IngameResultDrop.Add(line);
        }
        if (ms_ShipWinType != InGameWinType.Win)
            return;
        Spoils.CountClearOfKind(ms_PlayStageIndex);
        foreach (var (_, ship) in Formation())
        {
            // A ship without a table row gains nothing, and the others still do.
            if (zorTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row)
                continue;
            var gained =
                zorTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)?.m_Plunder_exp ?? 0;
            // The old level and the summed experience are passed by value, so the out arguments
            // can overwrite the same two fields: a ship with 80 that gains 50 hands in 130 and
            // gets back its new level and experience.
            zorTableShipExp.Instance.GetLevelAndExpByLevelUp(
                row.m_Grade,
                ship.level,
                ship.exp + gained,
                out ship.level,
                out ship.exp
            );
        }
    }
}
