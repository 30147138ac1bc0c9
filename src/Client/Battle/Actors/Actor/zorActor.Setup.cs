/*
 * Turns a model's node into a fighter. DoInit records who the actor is, binds its motion
 * controller, caches the components and named nodes below it, then picks a set-up method by player
 * type that turns a table row into attributes. It stops early when the motion controller or the
 * row is missing. A PVP drone needs DoInitDrone afterwards, which adds its level and rank values
 * and fills its HP. The steps lean on each other through fields: the lookups inside the model need
 * m_ModelRoot, and the row lookups need m_TableID.
 */
namespace Dronefall.Client;

// Making a model ready to fight. Its node is still inactive meanwhile.
public sealed partial class zorActor
{
    /// <summary>Counts the teams given, so that whoever sorts actors by team knows when to sort them again.</summary>
    public static int TeamsGiven { get; private set; }

    /// <summary>A character is dressed first, so that its weapon and its materials are known here.</summary>
    public void DoInit(
        ActorPlayerType playerType,
        GameTeamType team,
        int tableId,
        int level,
        zorActorAttribute? equipAddAttribute
    )
    {
        (m_ActorPlayerType, m_GameTeamType, m_TableID, m_Level) = (playerType, team, tableId, level);
        // Counted before anything can fail, because the team is already set even if the set-up
        // stops below.
        TeamsGiven++;
        zorActorTouchsite.SwitchAllBelow(Node);
        if (!BindMotions())
            return;
        FindComponents();
        FindNodes();
        // Comes before the set-up methods, since those for characters and monsters hand their
        // skill lists to m_ActorAI.
        m_ActorAI.DoInit(this);
        // A type without a case here, such as a single drone, counts as having a row and gets no
        // attributes in this step.
        bool hasRow = playerType switch
        {
            ActorPlayerType.PC => SetUpCharacter(equipAddAttribute),
            ActorPlayerType.Monster => SetUpMonster(),
            ActorPlayerType.PVPDrone => SetUpDrone(),
            ActorPlayerType.Ship => SetUpShip(),
            _ => true,
        };
        if (!hasRow)
            return;
        BuildRenderMaterial();
        SetVisibleRenderer(false);
        // One model serves all grades of a drone; its row names the pieces that this grade shows.
        if (playerType is ActorPlayerType.PVPDrone or ActorPlayerType.TalkDrone && DroneRow is { } drone)
        {
            // Matches by node name and only shortens the list; the renderers themselves are not
            // touched here.
            m_RenderList.RemoveAll(renderer => !drone.m_BodyObjectList.Contains(renderer.Node.Name));
            m_RenderList.Reverse();
        }
    }

    /// <summary>
    /// Call it after DoInit, whose player type and table id it reads; for other types it does
    /// nothing.
    /// </summary>
    public void DoInitDrone(ClinetProtocal.DroneInfo info)
    {
        if (!IsPvpDrone)
            return;
        zorGameSystem.GetDroneAbility(m_TableID, info.CreateDroneListResult(), m_Attribute);
        if (DroneRow is { } row)
            foreach (var option in (ReadOnlySpan<OptionType>)[OptionType.Attack, OptionType.Defense, OptionType.HP])
                m_Attribute.AddValue(option, row.GetAbilityValue(option, info.m_Level, info.m_RankLevel));
        // The rate multiplies the HP gathered so far, so it follows every addition and precedes
        // the refill.
        UpdatePVPHPRate();
        RestoreHP();
    }

    /// <summary>PVP fights last longer: each side's HP grows by a rate of the character table.</summary>
    public void UpdatePVPHPRate()
    {
        if (!BattleStage.IsPvp)
            return;
        var table = zorTableCharacter.Instance;
        var (red, blue) = BattleStage.IsDronePvp
            ? (table.m_DronePVP_Red_Rate, table.m_DronePVP_Blue_Rate)
            : (table.m_SinglePVP_Red_Rate, table.m_SinglePVP_Blue_Rate);
        float hp = m_Attribute.m_Att.GetValueOrDefault(OptionType.HP);
        // Grows the stored value in place, so a second call would grow it again. With a rate of
        // half Rates.Whole, 1000 HP become 1500. Any team other than Blue takes the red rate, and
        // a missing HP entry counts as 0.
        m_Attribute.m_Att[OptionType.HP] = Maths.Round(
            hp + hp * (m_GameTeamType == GameTeamType.Blue ? blue : red) / Rates.Whole
        );
    }

    public string GetIconString(Picture icon)
    {
        if (IsPC)
            zorGlobalData.SetCharIcon(icon, (int)m_PCType);
        return "";
    }

    public Texture? GetAttackIconImage() =>
        IsPC ? zorTableSkillDes.Instance.GetSkillDefaultAttackIconByPCType(m_PCType)?.GetAttackIconImage() : null;

    /// <summary>
    /// Looked up anew on each read and by id alone, whatever the player type, so check the type
    /// before trusting a match.
    /// </summary>
    public zorTableDrone.Drone? DroneRow => zorTableDrone.Instance.GetDroneDataByID(m_TableID);

    /// <summary>The first component that will be active once <paramref name="node"/> is.</summary>
    static T? FindInActiveChildren<T>(Node node)
        where T : Component
    {
        // The node's own Active flag is not asked, as the actor's node is still inactive during
        // set-up. The search goes depth first in child order, and an inactive child hides
        // everything below it.
        var found = node.Get<T>();
        foreach (var child in node.Children)
            if (child.Active)
                found ??= FindInActiveChildren<T>(child);
        return found;
    }

    /// <summary>
    /// Only a missing controller fails and marks the actor for destruction. A missing motion
    /// database is just logged and leaves m_Speed as it was; at speed 0, GoCCMove goes to Idle
    /// instead of walking.
    /// </summary>
    bool BindMotions()
    {
        if (FindInActiveChildren<zorMotionContorller>(Node) is not { } motions)
        {
            m_AutoDestroy = true;
            BattleLog.Error($"MotionContorller가 세팅안된 몬스터가 있음 자동 파괴됨.(세팅이 필요함) name: {Name}");
            return false;
        }
        m_MotionContorller = motions;
        motions.DoInit(this, Node);
        motions.m_CallbackMotion_MotionEnd += CallbackMotion_MotionEndEvent;
        if (GetMotionDB() is { } database)
            m_Speed = database.m_Speed;
        else
            BattleLog.Error($"MotionDB가 없음 name: {Name}");
        return true;
    }

    void FindComponents()
    {
        m_NavMeshAgent = Node.Get<NavigationAgent>();
        // Not final for a PVP drone: SetUpDrone later sets the agent again by stage.
        if (!IsShip)
            m_NavMeshAgent.OrNull()?.Enabled = true;
        m_AreaRing = Node.GetBelow<zorActorRing>(includeInactive: true);
        m_AreaRing.OrNull()?.Node.SetActive(false);
        m_CharacterController = Node.Get<CapsuleMover>();
        if (m_CharacterController.IsAlive())
            (m_CharacterController.Enabled, m_Radius) = (false, m_CharacterController.Radius);
        m_ActorFlesh = FindInActiveChildren<zorActorFlesh>(Node);
        m_ActorBreakPart = Node.GetBelow<zorActorBreakPart>(includeInactive: true);
        m_CameraView = Node.GetBelow<zorCameraView>(includeInactive: true);
    }

    void FindNodes()
    {
        m_ModelRoot = Expect("Model")!;
        m_Shadow = Node.Find("Character_Shadow");
        if (m_Shadow.IsGone() && !IsSingleDrone && !IsShip)
            BattleLog.Error($"not find Shadow name: {Name}");
        HideShadow();
        // The result is dropped; the call only logs a missing node.
        Expect(Fitting.AnimatedNode);
        m_LobbyLookAt = Expect("LobbyLookAt") ?? Node.Find(Fitting.RootBone) ?? Node.Find("body");
        m_HitTargetPoint = Expect("HitTargetPoint");
        // The type is tested first, so other actors log nothing for lacking this node. The
        // turret's starting rotation is kept beside it.
        if (m_ActorPlayerType == ActorPlayerType.AUnit && Expect("Dummy_Link") is { } turret)
            (m_AttackTop, m_OrAttackTopDir) = (turret, turret.LocalRotation);
        m_DamageViewPoint = Expect("DamageViewPoint");
        m_HPPoint = Expect("HPPoint");
        (m_SingleDroneR, m_SingleDroneL) = (Node.Find("DroneR"), Node.Find("DroneL"));
        m_ActionLookAt = FindInModel("ActionLookAt");
        m_ActionEye = FindInModel("ActionEye");
        if (m_ActionEye.IsAlive())
            (m_ActionEye_Pos_Backup, m_ActionEye_Rot_Backup) = (m_ActionEye.LocalPosition, m_ActionEye.LocalRotation);
    }

    Node? FindInModel(string name) => m_ModelRoot.OrNull()?.Find(name);

    Node? Expect(string name)
    {
        var node = Node.Find(name);
        if (node is null)
            BattleLog.Error($"not find {name} name: {Name}");
        return node;
    }

    bool SetUpCharacter(zorActorAttribute? equipment)
    {
        if (zorTableCharacter.Instance.GetDataByIndex(m_TableID) is not { } row)
            return false;
        m_PCType = row.m_Type;
        m_Attribute.SetupOptionsPC(row);
        if (
            m_EquipModelMap.TryGetValue(EquipKindType.Weapon, out var weapon)
            && Wardrobe.FindItem(weapon.m_ItemID) is { } item
        )
            m_ActorAI.InitNormalComboSkill(item.m_Shoot_SkillList);
        m_Attribute.Copy(equipment);
        // These options are read only after the row and the equipment went in, so both can
        // contribute. One-versus-one excludes the raid bonus.
        if (BattleStage.IsOneVsOne)
            m_Attribute.AddBody(
                Option(OptionType.PVP_Attack),
                Option(OptionType.PVP_Defense),
                Option(OptionType.PVP_HP)
            );
        else if (BattleStage.IsRaid)
            m_Attribute.AddValue(OptionType.HP, Option(OptionType.Raid_HP));
        UpdatePVPHPRate();
        RestoreHP();
        return true;
    }

    bool SetUpMonster()
    {
        // The field is assigned even when the lookup fails, so it is then null.
        if ((m_MonterTable = zorTableMonster.Instance.GetMonsterByID(m_TableID)) is not { } row)
            return false;
        m_ActorAI.InitActionSkill(row.m_SkillList);
        (m_MonsterType, m_MonsterAttackType, m_ActionKeyID) = (row.m_Type, row.m_AttackType, row.m_Action_01);
        m_Attribute.SetUpOptionsMonster(row);
        RestoreHP();
        return true;
    }

    bool SetUpDrone()
    {
        if (DroneRow is not { } row)
            return false;
        m_Attribute.SetUpOptionsDrone(row);
        // In any other stage the agent is off; GoCCMove switches it on just for its path search
        // and then restores it.
        m_NavMeshAgent
            .OrNull()
            ?.Enabled =
                BattleStage.Type
                    is StageType.Dungeon_Episode
                        or StageType.Dungeon_Supply
                        or StageType.PVP_Drone
                        or StageType.Dungeon_Drone;
        return true;
    }

    bool SetUpShip()
    {
        if (zorTableShip.Instance.GetShipDataByID(m_TableID) is not { } row)
            return false;
        if (row.m_CacheShipMaterial is { } paint)
            FindInModel("BattleShip")?.GetBelow<Renderer>(includeInactive: true)?.Material = paint;
        // A model without its animated node still carries its effect: with no parent the copy would stand at the
        // map's origin and stay there after the ship is gone.
        row.m_CacheShipEffect.OrNull()?.Copy(FindInModel(Fitting.AnimatedNode) ?? Node);
        // Level 1 is the bare row. With 1000 HP and 50 more per level, level 5 gives 1000 + 50 * 4
        // = 1200.
        int levelsGained = m_Level - 1;
        m_CurHP = row.m_Hp + row.m_Hp_add * levelsGained;
        m_Attribute.AddBody(
            row.m_Att + row.m_Att_add * levelsGained,
            row.m_Def + row.m_Def_add * levelsGained,
            m_CurHP
        );
        return true;
    }
}
