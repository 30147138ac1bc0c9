/*
 * Turns a spawn order for a player character, a battle drone or a ship into an actor in the scene,
 * and fits health bars to actors. Each creation takes the same path: discard the centre if the
 * newcomer is to replace it, await the table row and model, copy the model, list the actor,
 * initialise it, and hand it to the caller through onCreated. A missing row or model ends that
 * path early, with the centre already discarded and onCreated not called. The loads are awaited,
 * so other code can run between the steps and see an actor that is listed but not finished.
 */
using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Client;

// Making player characters, battle drones and ships. All are left inactive, for an entrance to reveal.
public sealed partial class zorGameSystem
{
    /// <summary>
    /// Ids in the common resource table. Outside raids and naval battles PreloadTheFight loads both
    /// rows ahead, so that CreateHPBar need not read them during the fight.
    /// </summary>
    const int RedHPBarResource = 8;
    const int BlueHPBarResource = 9;

    /// <summary>
    /// The first arm is a range over the enum's numeric order, so a stage kind whose value lies
    /// between the two dungeon members gets SingleIngame without being named here. Kinds that match
    /// no arm give None, which CreatePC logs and still passes to AnimationLoad.
    /// </summary>
    AnimationType PlayerAnimations =>
        StageKind switch
        {
            >= StageType.Dungeon_Episode and <= StageType.Dungeon_Outpost => AnimationType.SingleIngame,
            StageType.PVP_Single_1VS => AnimationType.SinglePVP,
            StageType.Raid_Real => AnimationType.Raid,
            StageType.Super_Nova => AnimationType.Aunit,
            _ => AnimationType.None,
        };

    /// <summary>
    /// The tutorial test applies to the whole bracket, so even a raid or a drone duel has no
    /// escorts if it counts as a tutorial stage.
    /// </summary>
    bool HasEscorts =>
        (StageKind is StageType.Dungeon_Episode or StageType.Dungeon_Supply || IsDronePvp || IsRaid)
        && !IsTutorialStage();

    public static void BuildMaterialSwitchingController(Node target) =>
        zorMaterialSwitchingController.SwitchAllBelow(target);

    public async Routine CreatePC(PlayerInfo player, bool center, bool naviCheck, OnCreateActorEvent? onCreated)
    {
        if (center)
            DiscardCenter();
        if (await LoadCharacter(player.m_PCType, player.m_PlayerLevel) is not var (row, model))
            return;
        var position = player.m_SpwanPosition.GetVector3();
        // With naviCheck the spot is moved onto ground, or to the nearest found if there is none
        // right below, which OntoGround logs. Without it the ordered position is used unchanged.
        var actor = MakeActor(model, GetPCRoot(), naviCheck ? OntoGround(position) : position, player.m_ClientID);
        zorUtils.RemoveActorBoneMeshRenderer(actor.Node);
        actor.m_DronePosition = player.m_SpwanIndex;
        actor.SetRotation(Rotations.Yaw(player.m_SpwanRotateY), true);
        // Listed before the awaits below, so code that walks the list can meet a player that is
        // still undressed and not yet initialised.
        m_PCList.Add(actor);
        await Dress(actor, LookOf(player), isArmed: !IsAUnitRun);

        actor.DoInit(
            ActorPlayerType.PC,
            player.m_GameTeamType,
            row.m_Index,
            player.m_PlayerLevel,
            player.m_EquipAddAttribute
        );
        actor.m_ActorAI.InitActionSkill(player.m_Skill);
        // Set before CreateHPBar, which builds the bar's name from this one, and after DoInit,
        // which is given the actor type that the name shows.
        actor.Node.Name = $"{actor.m_ActorPlayerType}-{model.Name}-{player.m_ClientID}-{player.m_GameTeamType}";
        actor.m_NickName = player.m_NickName;
        // A player keeps the mode its order carries, where HandToAI would choose one by whether
        // this client is the master.
        actor.m_ActorAI.m_AutoPlayMode = player.m_AutoPlayMode;
        actor.m_Lock = true;
        actor.m_PVPScore = player.m_Point;
        if (PlayerAnimations == AnimationType.None)
            BattleLog.Info($"AnimationType Not Setting!! : {StageKind}");
        await actor.m_ActorAI.AnimationLoad(PlayerAnimations);
        await CreateHPBar(actor);

        actor.Node.SetActive(false);
        if (center)
            SetCenter(actor);
        if (HasEscorts)
            AssignEscorts(actor, player, center);
        if (IsRaid)
        {
            ReportToRaid(actor);
            actor.m_DroneClientIDList.AddRange(player.m_DroneClinetIDList);
        }
        onCreated?.Invoke(actor, center);
        // A caller that awaits this method resumes a frame after onCreated has run, not in the
        // same one.
        await Wait.Frame;
    }

    public async Routine CreatePVPDrone(DroneInfo? drone, bool center, OnCreateActorEvent? onCreated)
    {
        if (center)
            DiscardCenter();
        // A null order ends here without a log line, while LoadDrone logs an unknown id or a
        // missing model itself.
        if (
            drone is null
            || await LoadDrone(drone.m_Drone_id, "not find drone table id: ", "not find PVP Drone res id: ")
                is not { } model
        )
            return;
        var actor = MakeActor(
            model,
            GetMonsterRoot(),
            OntoGround(drone.m_SpwanPosition.GetVector3()),
            drone.m_ClientID
        );
        zorUtils.RemoveActorBoneMeshRenderer(actor.Node);
        m_DroneList.Add(actor);
        actor.m_OwnerClientID = drone.m_OwnerClientID;
        actor.DoInit(ActorPlayerType.PVPDrone, drone.m_GameTeamType, drone.m_Drone_id, drone.m_Level, null);
        actor.DoInitDrone(drone);
        actor.m_ActorAI.InitActionSkill(drone.m_Skill);
        actor.m_Lock = true;
        BattleLog.Info("CreatePVPDrone>>");
        actor.Node.Name = $"Drone-{model.Name}-{drone.m_ClientID}-{drone.m_GameTeamType}";
        // Drones that fight outside a drone duel get no bar.
        if (IsDronePvp)
            await CreateHPBar(actor);
        if (center)
            SetCenter(actor);
        actor.Node.SetActive(false);
        HandToAI(actor);
        onCreated?.Invoke(actor, center);
    }

    public async Routine DoCreateShip(ShipInfo ship, OnCreateActorEvent? onCreated, bool center)
    {
        if (center)
            DiscardCenter();
        if (
            zorTableShip.Instance.GetShipDataByID(ship.ShipID).OrLog("not find Ship table id: ", ship.ShipID)
            is not { } row
        )
            return;
        await row.LoadShipModel();
        if (row.GetShipModel().OrLog("not find Ship res id: ", ship.ShipID) is not { } model)
            return;
        // A ship stands exactly where it was ordered: no ground is searched for, unlike for a
        // drone.
        var actor = MakeActor(model, GetMonsterRoot(), ship.Pos.GetVector3(), ship.ClinetID);
        actor.m_SpwanPosition = ship.Pos.GetVector3();
        actor.Node.Name = $"ship-{ship.GameTeam} {row.m_Prefab_name}-{ship.ClinetID}";
        m_ShipList.Add(actor);
        (actor.m_DronePosition, actor.m_Ship_Slot) = (ship.Position, ship.Slot);
        actor.DoInit(ActorPlayerType.Ship, ship.GameTeam, ship.ShipID, ship.Level, null);
        actor.Node.SetActive(false);
        actor.DoInitShipDrone(ship.m_DroneList, ship.Skill);
        if (center)
            SetCenter(actor);
        actor.SetRotation(ship.Rotate.GetQuaternion(), true);
        (actor.m_SpawnMotionKey, actor.m_DropCoinCount) = (MotionKeys.Spawn, 0);
        onCreated?.Invoke(actor, center);
    }

    /// <summary>The bar is hidden at first. Only the red and the blue team have one.</summary>
    public async Routine CreateHPBar(zorActor? actor)
    {
        if (actor.IsGone())
        {
            BattleLog.Error("zorActor is Null    >>  ");
            return;
        }
        // A team other than red and blue gives 0, which skips the table lookup and leaves the
        // template null, so the method ends without a bar.
        var resource = actor.m_GameTeamType switch
        {
            GameTeamType.Red => RedHPBarResource,
            GameTeamType.Blue => BlueHPBarResource,
            _ => 0,
        };
        Node? template = null;
        if (resource != 0 && zorTableCommonRes.Instance.GetCommonResDataByID(resource) is { } row)
        {
            await row.Load();
            if ((template = row.GetCommonResModel()) is null)
                BattleLog.Info("CreateHPBar : CommonResModel is Null  >>  ");
        }
        if (template is null)
            BattleLog.Info("not find commonres");
        // The actor is tested again because it may have been destroyed while the row loaded.
        // Looking for the bar in the template before copying keeps a useless copy out of the
        // scene, and is what allows the null-forgiving lookup in the copy below.
        if (actor.IsGone() || template?.GetBelow<zorActorHPBar>(includeInactive: true) is null)
            return;
        // The bar hangs from the actor's own bar point, or from its root node if the model has
        // none.
        var copy = template.Copy(actor.m_HPPoint.OrNull() ?? actor.Node);
        var bar = actor.m_HPBar = copy.GetBelow<zorActorHPBar>(includeInactive: true)!;
        bar.Node.Name = $"HPBar-{actor.Node.Name}";
        // The lookup includes inactive nodes, so both the copy and the bar's node are switched on
        // here; SetVisible then does the hiding.
        copy.SetActive(true);
        bar.Node.SetActive(true);
        bar.SetVisible(false);
        bar.m_SelfActor = actor;
        bar.Init(1);
    }

    /// <summary>
    /// Moves an actor that exists already; it creates nothing and does not switch the actor on. An
    /// unknown client id is logged and ignored.
    /// </summary>
    public void SpwanPC(int clientId, Vector3 position, Quaternion rotation)
    {
        if (GetActorByClientID(clientId).OrLog(NoActorToPlace, clientId) is not { } actor)
            return;
        actor.SetPosition(position, false);
        actor.SetRotation(rotation, true);
    }

    /// <summary>
    /// Every player keeps the ids of its two drones. Fault mended: only the local player's drones register support
    /// skills, as the director holds a single list of them, which acts for the centre alone, and another player's,
    /// or a rival's, would act for the local player.
    /// </summary>
    void AssignEscorts(zorActor actor, PlayerInfo player, bool isLocal)
    {
        (actor.m_DroneID_L, actor.m_DroneID_R) = (player.m_DroneL.m_Drone_id, player.m_DroneR.m_Drone_id);
        // An id of 0 is an empty slot. With 0 on the left and 12 on the right, only 12 is looked
        // up and registers its skill.
        foreach (int id in (int[])[actor.m_DroneID_L, actor.m_DroneID_R])
            if (isLocal && id != 0 && zorTableDrone.Instance.GetDroneDataByID(id) is { } row)
                InitPCSupportSkill(id, row.m_Ball_Skill, 1);
    }

    /// <summary>
    /// Carries the costume and the separate pieces side by side; Dress decides which of them are
    /// worn.
    /// </summary>
    static zorTableCharacter.PCPartsData LookOf(PlayerInfo player) =>
        new()
        {
            m_Hair = player.m_Hair,
            m_Face = player.m_Face,
            m_Weapon = player.m_Weapon,
            m_Helmet = player.m_Helmet,
            m_Suit = player.m_Suit,
            m_Pants = player.m_Pants,
            m_Gloves = player.m_Gloves,
            m_Costume = player.m_Costume,
        };

    /// <summary>The local account's costume switch holds for everybody on this screen.</summary>
    /// <param name="alwaysInCostume">A look's costume is worn whatever that switch says, as a guide's figure wears it.</param>
    static async Routine Dress(
        zorActor actor,
        zorTableCharacter.PCPartsData look,
        bool isArmed = true,
        bool alwaysInCostume = false
    )
    {
        await actor.UpdateFaceOrHair(actor.Node, look.m_Hair);
        await actor.UpdateFaceOrHair(actor.Node, look.m_Face);
        if (isArmed)
            await actor.UpdateEquipCT(actor.Node, look.m_Weapon);
        // A costume replaces the four armour pieces but not the hair, face or weapon applied
        // above. A costume id of 0 falls through to the pieces even with the switch on, so the
        // actor is not left without clothing.
        if ((alwaysInCostume || zorGlobalData.ms_IsEquipCostume) && look.m_Costume != 0)
            await actor.UpdateCostume(actor.Node, look.m_Costume);
        else
            foreach (int piece in (int[])[look.m_Helmet, look.m_Suit, look.m_Pants, look.m_Gloves])
                await actor.UpdateEquipCT(actor.Node, piece);
    }
}
