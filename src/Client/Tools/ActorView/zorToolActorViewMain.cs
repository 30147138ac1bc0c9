/*
 * Puts one actor at a time in the middle of the map and hands it to the GUI for dressing and
 * playing. A click or a GUI call builds an info object with a new client ID and passes it to the
 * director, which creates the actor and calls back one of the OnCreate methods. Those finish the
 * actor: name, AI mode, HP, action rig, skill list and projector target. The public fields are the
 * settings these steps read, while the director's m_CenterPC holds the current centre. Extra
 * actors take the same route with the centre flag off.
 */
using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Client;

/// <summary>
/// The actor viewer: creates one actor at a time as the battle's centre, in the middle of a battle map, dresses it and
/// plays its motions. The debug GUI on the same object draws the lists and calls in here.
/// </summary>
public sealed partial class zorToolActorViewMain : Component
{
    /// <summary>
    /// Searched by character type through GetPCSkill, so of two entries for the same type only the
    /// first is used.
    /// </summary>
    public List<PCSkill> m_PCSkillList = [];
    public bool m_UsedBotAIOn;
    /// <summary>
    /// Zero leaves extra monsters with their own HP; m_CenterHP follows the same rule for the
    /// centre.
    /// </summary>
    public int m_BotHP;
    public bool m_UsedCenterAIOn;
    public int m_CenterHP;
    public List<BotData> m_BotDataList = [];
    public zorMapEvent? m_MapStageEvent;
    /// <summary>
    /// Describes the last character asked for as centre. ToolCreatePCByGUI overwrites it in place
    /// and CreateExtraPCByGUI starts from it, so both hand the director a copy.
    /// </summary>
    public PlayerInfo m_PlayerInfo = new();
    public CreateActorType m_CreateActorType;
    public PCListType m_PCListType = PCListType.Bone;
    public zorToolActorViewMainGUI? m_ToolActorViewMainGUI;
    public ToolState m_ToolState;
    public Node? m_CenterPos;
    /// <summary>
    /// Given to DoInitDrone when a PVP drone becomes centre; it is separate from the info
    /// CenterDrone builds to create that drone.
    /// </summary>
    public DroneInfo m_DroneInfo = new() { m_Level = 0, m_RankLevel = 1 };
    public int m_PVPDrone_Summons_RankLevel = 1;
    /// <summary>
    /// Template of the look-at and eye nodes that AttachActionRig copies onto the centre; when
    /// unset, no rig is added.
    /// </summary>
    public Node? m_ActionLookAt;
    public List<Node> m_PointList = [];

    // Scene settings that nothing reads.
    public ActorModelMode m_ActorModelMode;
    public Node? m_ToolView_Eye;
    public Node? m_ToolView_LookAt;
    public float m_ToolViewFOV = 45;
    public Node? m_InGameView_Eye;
    public Node? m_InGameView_LookAt;
    public float m_InGameViewFOV = 36;
    public Node? m_Damage;
    public int m_TestDamagePanelDepth = 10000;
    public int m_EquipLevel = 1;

    /// <summary>
    /// Upper limit for m_BotHP, applied when an extra monster is created.
    /// </summary>
    const int MostBotHP = 10000000;
    const string CenterSuffix = " Center";

    public enum CreateActorType
    {
        None,
        PC,
        Monster,
        DroneSingle,
        DronePVP,
        Ship,
    }

    public enum PCListType
    {
        None,
        Bone,
        Item,
        Face,
        Costume,
        Monster,
        SingleDrone,
        PVPDrone,
        Ship,
    }

    public enum ActorModelMode
    {
        Character,
        Item,
    }

    /// <summary>
    /// The viewer is in patch during the content check and reaches actor_create when the check or
    /// the download has finished.
    /// </summary>
    public enum ToolState
    {
        none,
        patch,
        actor_create,
    }

    /// <summary>The skills a created character of one type is given.</summary>
    public sealed class PCSkill
    {
        public PCType m_PCType;
        public List<zorActorAI.SkillData> m_NormalComboSkillList = [];
        public List<zorActorAI.SkillData> m_ActionSkillList = [];
    }

    /// <summary>An extra character or monster placed around the centre.</summary>
    public sealed class BotData
    {
        public ActorPlayerType m_ActorPlayerType = ActorPlayerType.Monster;
        public int m_ID;
        public Node? m_Pos;
    }

    static zorGameSystem Director => zorGameSystem.Instance;

    /// <summary>
    /// Without a centre node, actors are placed at the world's origin.
    /// </summary>
    Vector3 CenterPosition => m_CenterPos.OrNull()?.Position ?? Vector3.Zero;

    protected override void OnCreated() => WakeUp();

    /// <summary>
    /// Choosing the current type again changes nothing. Monster, drone and ship types bring up
    /// their own list; PC and None keep the list already shown, since several lists belong to a
    /// character.
    /// </summary>
    public void SetCreateActorType(CreateActorType aCreateActorType)
    {
        if (aCreateActorType == m_CreateActorType)
            return;
        m_CreateActorType = aCreateActorType;
        m_PCListType = aCreateActorType switch
        {
            CreateActorType.Monster => PCListType.Monster,
            CreateActorType.DroneSingle => PCListType.SingleDrone,
            CreateActorType.DronePVP => PCListType.PVPDrone,
            CreateActorType.Ship => PCListType.Ship,
            _ => m_PCListType,
        };
    }

    /// <summary>A click on a row of the list window: what it does depends on the list shown.</summary>
    public void DoPCBoneAndEquipClick(int aID)
    {
        // The dressing cases need a centre and match nothing without one. None and Bone have no
        // case, so clicks there do nothing.
        var director = Director;
        var center = director.m_CenterPC.OrNull();
        switch (m_PCListType)
        {
            case PCListType.Item when center is not null:
                Start(UpdateParts(center, aID));
                break;
            case PCListType.Face when center is not null:
                Start(UpdateFaceOrHair(center, aID));
                break;
            case PCListType.Costume when center is not null:
                Start(center.UpdateCostume(center.Node, aID));
                break;
            case PCListType.Monster:
                director.ClearDrones();
                // With no centre the ID compares as null, which differs from every aID, so the
                // monster is created. A click on the monster already standing there only clears
                // the drones.
                if (center?.m_TableID != aID)
                    Start(director.DoCreateMonster(CenterMonster(aID), OnCreateMonster));
                break;
            case PCListType.SingleDrone:
                director.ClearDrones();
                break;
            case PCListType.PVPDrone:
                // The kind is compared as well as the ID, so a centre of another kind with the
                // same table ID does not block the drone.
                if (center is { m_ActorPlayerType: ActorPlayerType.PVPDrone } && center.m_TableID == aID)
                    break;
                Start(director.CreatePVPDrone(CenterDrone(aID), center: true, OnCreatePVPDrone));
                break;
            case PCListType.Ship:
                if (center?.m_TableID == aID)
                    break;
                // The old centre is marked to destroy itself before the ship is asked for, so that
                // the two do not both stay.
                if (center is not null)
                    center.m_AutoDestroy = true;
                Start(director.DoCreateShip(CenterShip(aID), OnCreateShip, center: true));
                break;
        }
    }

    /// <summary>Creates a character as centre. Another level of the centre's own type creates nothing.</summary>
    public void ToolCreatePCByGUI(PCType aPCType, int aLevel)
    {
        // CharacterRow has already logged the miss; returning here keeps m_PlayerInfo as it was
        // for the last valid request.
        if (CharacterRow(aPCType, aLevel) is not { } row)
            return;
        var items = zorTableItem.Instance;
        m_PlayerInfo.m_PCType = row.m_Type;
        m_PlayerInfo.m_ClientID = zorLocalRealGameServer.CreateClientID();
        m_PlayerInfo.m_SpwanPosition.Assinged(CenterPosition);
        m_PlayerInfo.m_PlayerLevel = row.m_Level;
        m_PlayerInfo.m_Hair = items.GetDefaultFaceAndHair(row.m_Type, CustomizingType.Hair);
        m_PlayerInfo.m_Face = items.GetDefaultFaceAndHair(row.m_Type, CustomizingType.Face);
        m_PlayerInfo.m_Weapon = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Weapon);
        m_PlayerInfo.m_Helmet = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Helmet);
        m_PlayerInfo.m_Gloves = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Gloves);
        m_PlayerInfo.m_Suit = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Suit);
        m_PlayerInfo.m_Pants = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Pants);

        var director = Director;
        // False only for a character centre of the same type at another table index. With index 5
        // as centre, asking for index 6 of that type creates nothing, while asking for 5 again, or
        // for another type, creates a new centre. m_PlayerInfo is updated and the drones are
        // cleared in each case.
        bool replaces = !(
            director.m_CenterPC.OrNull() is { m_ActorPlayerType: ActorPlayerType.PC } center
            && center.m_TableID != row.m_Index
            && zorTableCharacter.Instance.EqualsCharacterType(center.m_TableID, row.m_Index)
        );
        director.ClearDrones();
        if (replaces)
            Start(director.CreatePC(CopyOf(m_PlayerInfo), center: true, naviCheck: true, OnCreatePC));
    }

    /// <summary>A character beside the centre, dressed like the last one made as centre.</summary>
    public void CreateExtraPCByGUI(PCType aPCType, int aLevel, float x, float y, float z)
    {
        // The row is looked up only to prove that type and level exist; its values are not used.
        if (CharacterRow(aPCType, aLevel) is null)
            return;
        var player = CopyOf(m_PlayerInfo);
        player.m_PCType = aPCType;
        player.m_ClientID = zorLocalRealGameServer.CreateClientID();
        player.m_SpwanPosition.Assinged(new(x, y, z));
        player.m_PlayerLevel = aLevel;
        // No callback is passed, so none of the centre's finishing steps run for an extra
        // character, and the bot AI and HP settings are not applied by this class.
        Start(Director.CreatePC(player, center: false, naviCheck: true, onCreated: null));
    }

    public async Routine DoCreateExtraMonster()
    {
        // Runs over a copy, because the loop waits between monsters and the list may change
        // meanwhile. Characters are started at level 1 without waiting, monsters are awaited one
        // after another, and other kinds are passed over.
        foreach (var bot in m_BotDataList.ToList())
        {
            var place = bot.m_Pos.OrNull()?.Position ?? Vector3.Zero;
            if (bot.m_ActorPlayerType == ActorPlayerType.PC)
                CreateExtraPCByGUI((PCType)bot.m_ID, 1, place.X, place.Y, place.Z);
            else if (bot.m_ActorPlayerType == ActorPlayerType.Monster)
                await CreateExtraMonster2(bot.m_Pos, bot.m_ID);
        }
    }

    /// <summary>
    /// The ID is checked first, so an unknown one is logged and never reaches the director. A
    /// missing position node places the monster at the origin.
    /// </summary>
    public async Routine CreateExtraMonster2(Node? aPos, int aMonsterID)
    {
        if (zorTableMonster.Instance.GetMonsterByID(aMonsterID) is null)
        {
            Log.Error("not find monster id: " + aMonsterID);
            return;
        }
        await Director.DoCreateMonster(
            ExtraMonster(aPos.OrNull()?.Position ?? Vector3.Zero, aMonsterID),
            OnCreateExtraMonster2
        );
    }

    public async Routine CreateExtraMonster()
    {
        // Both a usable point and a first monster row are needed; without either nothing is
        // created.
        if (m_PointList.Count == 0 || zorTableMonster.Instance.m_Monster.FirstOrDefault() is not { } first)
            return;
        // Count is the excluded upper bound: with 4 points the index is 0 to 3.
        var point = m_PointList[Dice.Game.Range(0, m_PointList.Count)];
        await Director.DoCreateMonster(ExtraMonster(point.Position, first.m_ID), OnCreateExtraMonster);
    }

    /// <summary>
    /// Null when the type has no entry; SetupToolPC then leaves the actor's skills as they are.
    /// </summary>
    public PCSkill? GetPCSkill(PCType aPCType) => m_PCSkillList.Find(entry => entry.m_PCType == aPCType);

    /// <summary>
    /// Items of the lowest listed kind for one character: the row's job limit must equal aCharIndex
    /// exactly and its grade must be Basic.
    /// </summary>
    public List<int> GetBasicItem(int aCharIndex) =>
        [
            .. zorTableItem
                .Instance.m_Item.Where(row => row.m_Item_limit_job == aCharIndex && row.m_Grade == EquipGrade.Basic)
                .Select(row => row.m_Id),
        ];

    public async Routine UpdateParts(zorActor? aPC, int aItemIndex)
    {
        // aPC supplies the check and the bone, but the change is made on the director's centre.
        // From a list click the two are the same actor; a monster, drone or ship is ignored.
        if (aPC is not { m_ActorPlayerType: ActorPlayerType.PC } || Director.m_CenterPC.OrNull() is not { } center)
            return;
        await center.UpdateEquipCT(aPC.GetBone(), aItemIndex);
    }

    public async Routine UpdateFaceOrHair(zorActor? aPC, int aItemIndex)
    {
        if (aPC is not { m_ActorPlayerType: ActorPlayerType.PC } || Director.m_CenterPC.OrNull() is not { } center)
            return;
        await center.UpdateFaceOrHair(aPC.GetBone(), aItemIndex);
    }

    /// <summary>
    /// Last stage for a character centre, started by OnCreatePC. The skills are handed over before
    /// the animations load, and the lock is released only after loading, AI mode and HP are done.
    /// </summary>
    public async Routine SetupToolPC(zorActor aAct)
    {
        aAct.Node.SetActive(true);
        // Both the table row and a skill entry for its type must exist; otherwise the actor keeps
        // the skills it came with and the setup goes on.
        if (
            aAct.m_ActorPlayerType == ActorPlayerType.PC
            && zorTableCharacter.Instance.GetDataByIndex(aAct.m_TableID) is { } row
            && GetPCSkill(row.m_Type) is { } skills
        )
        {
            aAct.m_ActorAI.InitNormalComboSkill(skills.m_NormalComboSkillList);
            aAct.m_ActorAI.InitActionSkill(skills.m_ActionSkillList);
        }
        await aAct.m_ActorAI.AnimationLoad(AnimationType.ActorView);
        aAct.SetActorState(zorActor.ActorState.Create);
        // The list is rebuilt after the animations have loaded, when the actor is already in its
        // Create state.
        if (m_ToolActorViewMainGUI.OrNull() is { } gui)
        {
            gui.SetupSkillActionList();
            gui.UpdateSkillActionType();
        }
        SetCenterAI(aAct);
        if (m_CenterHP != 0)
            GiveHP(aAct, m_CenterHP);
        aAct.m_Lock = false;
        // When this actor is destroyed, the GUI rebuilds its list, so it does not go on offering
        // the entries of an actor that is gone.
        aAct.m_OnActorDestroy = OnActorDestroyEvent_Center;
        // Reads the centre again instead of using aAct, since it may have changed during the
        // loading; with none left the target is cleared.
        SetProjectorTarget(Director.m_CenterPC.OrNull());
    }

    /// <summary>
    /// Hooks the director's spawn events before SetupToolPC puts the actor into its Create state.
    /// </summary>
    public void OnCreatePC(zorActor aActor, bool aCenter)
    {
        if (!aCenter)
            return;
        aActor.Node.Name += CenterSuffix;
        aActor.m_OnSpawnBegin = Director.OnSpawnBeginEvent_Center;
        aActor.m_OnSpawnEnd = Director.OnSpawnEndEvent_Center;
        Start(SetupToolPC(aActor));
    }

    /// <summary>
    /// Only a centre is finished here. The actor is not activated by this method, unlike ships and
    /// drones, which go through Reveal.
    /// </summary>
    public void OnCreateMonster(zorActor aActor, bool aCenter)
    {
        if (!aCenter)
            return;
        RebuildSkillActions();
        aActor.Node.Name += CenterSuffix;
        AttachActionRig(aActor);
        SetCenterAI(aActor);
        SetCenterHP(aActor);
        SetProjectorTarget(aActor);
    }

    /// <summary>
    /// A ship gets no action rig, and its AI is off whatever m_UsedCenterAIOn says.
    /// </summary>
    public void OnCreateShip(zorActor aActor, bool aCenter)
    {
        if (!aCenter)
            return;
        RebuildSkillActions();
        aActor.Node.Name += CenterSuffix;
        aActor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
        SetCenterHP(aActor);
        SetProjectorTarget(aActor);
        Reveal(aActor);
    }

    public void OnCreateSingleDrone(zorActor aActor, bool aCenter)
    {
        if (!aCenter)
            return;
        RebuildSkillActions();
        aActor.Node.Name += CenterSuffix;
        AttachActionRig(aActor);
        SetCenterAI(aActor);
        SetCenterHP(aActor);
        Reveal(aActor);
        SetProjectorTarget(aActor);
    }

    /// <summary>
    /// The centre steps are conditional, but the spawn hook, the reveal, the AI mode and the
    /// unlocking apply to any drone that arrives here.
    /// </summary>
    public void OnCreatePVPDrone(zorActor aActor, bool aCenter)
    {
        if (aCenter)
        {
            aActor.Node.Name += CenterSuffix;
            RebuildSkillActions();
            AttachActionRig(aActor);
            SetCenterHP(aActor);
            SetProjectorTarget(aActor);
            aActor.DoInitDrone(m_DroneInfo);
        }
        // Set before Reveal, which puts the drone into its Create state, so that the hook is in
        // place when the spawn ends.
        aActor.m_OnSpawnEnd = OnSpawnEvent_CreatePVPDrone;
        Reveal(aActor);
        SetCenterAI(aActor);
        aActor.SetLock(false);
    }

    /// <summary>
    /// Keeps the monster idle even when m_UsedBotAIOn is set; that switch counts only in
    /// OnCreateExtraMonster2.
    /// </summary>
    public void OnCreateExtraMonster(zorActor aActor, bool aCenter) =>
        aActor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;

    public void OnCreateExtraMonster2(zorActor aActor, bool aCenter)
    {
        aActor.m_ActorAI.m_AutoPlayMode = m_UsedBotAIOn ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;
        if (m_BotHP == 0)
            return;
        // The limit is written back to the setting: 25000000 becomes 10000000 and stays so for
        // later monsters.
        m_BotHP = Math.Min(m_BotHP, MostBotHP);
        GiveHP(aActor, m_BotHP);
    }

    public void OnSpawnEvent_CreatePVPDrone(zorActor aActor) => aActor.SetVisibleAreaRing(false);

    public void OnActorDestroyEvent_Center(zorActor aActor) => m_ToolActorViewMainGUI.OrNull()?.SetupSkillActionList();

    /// <summary>The transform that fits a design resolution into the screen, and the margin that centres it.</summary>
    public static Matrix4x4 GetGUIScaleMatrixUsedRatio(
        float aMinScale,
        float aMaxScale,
        float aDesignWidth,
        float aDesignHeight,
        out Vector2 aOffset
    ) => GUIScale(Screen.Size, aMinScale, aMaxScale, new(aDesignWidth, aDesignHeight), out aOffset);

    /// <summary>The smaller of the two clamped scales when they differ, with the margin that centres the design.</summary>
    public static Matrix4x4 GUIScale(Vector2 screen, float least, float most, Vector2 design, out Vector2 offset)
    {
        // With a design of 1280 x 720, limits 0.5 and 2 and a screen of 1920 x 1200, sx is 1.5 and
        // sy about 1.67. The scale is 1.5, the screen measures 1280 x 800 in design units, and the
        // margin is (0, 40). On 1920 x 1080 both are 1.5 and the margin stays zero.
        offset = Vector2.Zero;
        float sx = Math.Min(Math.Max(screen.X / design.X, least), most);
        float sy = Math.Min(Math.Max(screen.Y / design.Y, least), most);
        float scale = sx;
        if (sx != sy)
        {
            scale = Math.Min(sx, sy);
            offset = (screen / scale - design) * 0.5f;
        }
        return Matrix4x4.CreateScale(scale, scale, 1);
    }

    /// <summary>
    /// Logs a missing row itself, so callers only need to test for null.
    /// </summary>
    static zorTableCharacter.CharacterData? CharacterRow(PCType type, int level)
    {
        var row = zorTableCharacter.Instance.GetDataByCharType(type, level);
        if (row is null)
            Log.Error($"not find character table type: {type} level: {level}");
        return row;
    }

    static PlayerInfo CopyOf(PlayerInfo player) => player.Copy();

    /// <summary>
    /// Unlike an extra monster, the centre is turned half round the vertical axis and is not told
    /// to look at the centre, being the centre itself.
    /// </summary>
    MonsterInfo CenterMonster(int id)
    {
        var monster = new MonsterInfo
        {
            aMonsterID = id,
            aCenter = true,
            aLookAtCenter = false,
            aClinetID = zorLocalRealGameServer.CreateClientID(),
        };
        monster.aPos.Assinged(CenterPosition);
        monster.aRotate.Assinged(new(0, 180, 0));
        return monster;
    }

    static MonsterInfo ExtraMonster(Vector3 place, int id)
    {
        var monster = new MonsterInfo
        {
            aMonsterID = id,
            aCenter = false,
            aLookAtCenter = true,
            aClinetID = zorLocalRealGameServer.CreateClientID(),
        };
        monster.aPos.Assinged(place);
        return monster;
    }

    DroneInfo CenterDrone(int id)
    {
        var drone = new DroneInfo
        {
            m_GameTeamType = GameTeamType.Red,
            m_Drone_id = id,
            m_ClientID = zorLocalRealGameServer.CreateClientID(),
        };
        drone.m_SpwanPosition.Assinged(CenterPosition);
        // Every skill in the drone's row is added at level 1; an ID without a row yields a drone
        // with no added skills.
        foreach (int skill in zorTableDrone.Instance.GetDroneDataByID(id)?.m_SkillList ?? [])
            drone.AddSkill(skill, 1);
        return drone;
    }

    ShipInfo CenterShip(int id)
    {
        var ship = new ShipInfo
        {
            ClinetID = zorLocalRealGameServer.CreateClientID(),
            GameTeam = GameTeamType.Red,
            ShipID = id,
        };
        ship.Pos.Assinged(CenterPosition);
        return ship;
    }

    void RebuildSkillActions() => m_ToolActorViewMainGUI.OrNull()?.SetupSkillActionList();

    void SetCenterAI(zorActor actor) =>
        actor.m_ActorAI.m_AutoPlayMode = m_UsedCenterAIOn ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;

    /// <summary>
    /// Changes only the current HP. GiveHP, used for characters and extra monsters, sets the HP
    /// attribute as well.
    /// </summary>
    void SetCenterHP(zorActor actor)
    {
        if (m_CenterHP != 0)
            actor.m_CurHP = m_CenterHP;
    }

    /// <summary>
    /// The attribute is written first, so that RestoreHP runs with the new value in place.
    /// </summary>
    static void GiveHP(zorActor actor, int hp)
    {
        actor.m_Attribute.m_Att[OptionType.HP] = hp;
        actor.RestoreHP();
    }

    static void Reveal(zorActor actor)
    {
        actor.Node.SetActive(true);
        actor.SetActorState(zorActor.ActorState.Create);
    }

    /// <summary>
    /// The copy hangs under the model root, because the two lookups that follow search there by
    /// name. Without a template the actor's look-at and eye stay untouched.
    /// </summary>
    void AttachActionRig(zorActor actor)
    {
        if (m_ActionLookAt.OrNull() is not { } template)
            return;
        var rig = template.CopyAt(template.Position, template.Rotation, actor.m_ModelRoot);
        // Gives the copy the template's exact name, so that a lookup by name can also find the
        // rig's top node.
        rig.Name = template.Name;
        actor.m_ActionLookAt = zorUtils.GetTransformByName(actor.m_ModelRoot, "ActionLookAt");
        actor.m_ActionEye = zorUtils.GetTransformByName(actor.m_ModelRoot, "ActionEye");
    }

    /// <summary>
    /// A null actor clears the target; without a projector manager nothing is done.
    /// </summary>
    static void SetProjectorTarget(zorActor? actor)
    {
        if (zorProjectorManager.Existing is { } projectors)
            projectors.m_InGame_LookAt = actor?.GetLobbyLookAt();
    }
}
