/*
 * Turns a copied model node into something the lobby can pose, animate and dress. The builders
 * copy a template hidden, attach this component and call DoInit, which finds the motion
 * controller, binds named child nodes, applies what the kind needs and captures the renderers.
 * Dressing goes through a Wardrobe that works on the two model maps held here and calls back to
 * capture the materials again. A character is dressed before DoInit runs, so DoInit has to leave
 * the maps as it finds them. Replaced models are removed through m_AutoDestroy.
 */
namespace Dronefall.Client;

/// <summary>On every model that is shown outside battle: it binds the model, plays its motions and dresses it.</summary>
public sealed class zorActorLobby : Component
{
    public zorMotionContorller? m_MotionContorller;

    /// <summary>Shaped as a fighter's; a lobby model never moves by its motions, so this stays empty.</summary>
    public zorMotionDB.MoveControlData? m_MoveControlData;
    /// <summary>
    /// Set when another model takes this one's place; the node is then destroyed on its next update
    /// instead of inside the builder's call.
    /// </summary>
    public bool m_AutoDestroy;

    /// <summary>A character row's index, or the id of a drone, monster or ship.</summary>
    public int m_TableID;
    public ActorPlayerType m_ActorPlayerType;
    public PCType m_PCType;
    public Node? m_ModelRoot;
    public Node? m_LobbyLookAt;
    public NavigationAgent? m_NavMeshAgent;
    public List<zorActor.MaterialData> m_MaterialList = [];
    /// <summary>
    /// What SetVisibleRenderer acts on. For a PVP or talk drone it is cut down to the pieces of its
    /// grade, so a renderer missing from it keeps the visibility it had.
    /// </summary>
    public List<Renderer> m_RenderList = [];
    public Node? m_Shadow;
    public zorActorRing? m_AreaRing;
    public OrderedDictionary<EquipKindType, zorActor.EquipModel> m_EquipModelMap = [];
    public OrderedDictionary<CustomizingType, zorActor.EquipModel> m_FaceOrHairModelMap = [];

    /// <summary>
    /// Made afresh on each use, which costs no state: what is worn lives in the two maps, and these
    /// are handed over by reference.
    /// </summary>
    Wardrobe Wardrobe =>
        new(m_EquipModelMap, m_FaceOrHairModelMap, BuildRenderMaterial, DoMaterialSwitching, wearer: Node.Name);

    /// <summary>
    /// The order matters. Kind and id come first because the later steps read them, a ship is
    /// painted before its renderers are captured, and the drone's pieces are picked last because
    /// that filters the captured list. Without a motion controller it stops early, leaving parts
    /// unbound and no renderers captured.
    /// </summary>
    public void DoInit(ActorPlayerType kind, int tableId)
    {
        (m_ActorPlayerType, m_TableID) = (kind, tableId);
        zorActorTouchsite.SwitchAllBelow(Node);
        m_MotionContorller = Node.GetBelow<zorMotionContorller>();
        if (m_MotionContorller.IsGone())
        {
            Complain("MotionContorller가 세팅안된 몬스터가 있음 세팅이 필요함 name: ");
            return;
        }
        m_MotionContorller.DoInit(this, Node);
        BindParts();
        if (kind == ActorPlayerType.Ship)
            PaintShip();
        else if (kind == ActorPlayerType.PC)
            m_PCType = zorTableCharacter.Instance.GetDataByIndex(tableId)?.m_Type ?? PCType.None;
        BuildRenderMaterial();
        if (kind is ActorPlayerType.PVPDrone or ActorPlayerType.TalkDrone)
            ShowOnlyDroneBody();
    }

    /// <summary>
    /// Also the Wardrobe's callback, since a change of clothes changes which renderers the model
    /// has. The hair is coloured after the capture; a model without a hair entry skips that.
    /// </summary>
    public void BuildRenderMaterial()
    {
        zorActor.CaptureMaterials(Node, m_RenderList, m_MaterialList);
        m_FaceOrHairModelMap.GetValueOrDefault(CustomizingType.Hair)?.UpdateHairColor();
    }

    public void DoMaterialSwitching() => zorMaterialSwitchingController.SwitchAllBelow(Node);

    /// <summary>
    /// Entries whose renderer has since been destroyed are skipped, so the list need not be
    /// captured again first.
    /// </summary>
    public void SetVisibleRenderer(bool visible) =>
        m_RenderList.ForEach(renderer => renderer.OrNull()?.Enabled = visible);

    public void HideShadow() => m_Shadow.OrNull()?.SetActive(false);

    public void ShowShadow() => m_Shadow.OrNull()?.SetActive(true);

    /// <summary>Plays a motion and gives its length in seconds, 0 if it does not play.</summary>
    public float Motion(string motionKey, bool forceStart, bool forceOnce = false)
    {
        // A length of 0 makes a caller that waits for the motion's end go straight on to the idle.
        if (m_MotionContorller.IsGone())
            return 0;
        m_MotionContorller.Motion(motionKey, forceStart, forceOnce);
        return m_MotionContorller.GetMotionPlayTime(motionKey);
    }

    public Routine UpdateEquipAll(zorActor.EquipParam wanted, Node bone, bool forceShowCostume, bool forceHideWeapon) =>
        Wardrobe.WearSet(wanted, bone, forceShowCostume, forceHideWeapon);

    public Routine UpdateFaceOrHair(Node bone, int index) => Wardrobe.WearFaceOrHair(bone, index);

    /// <summary>
    /// Keeps the found node and searches again only when there is none or it has been destroyed.
    /// Null means the model has no such node, and Redress then leaves the model as it is.
    /// </summary>
    public Node? GetModelRoot() => m_ModelRoot = m_ModelRoot.OrNull() ?? Expect("Model", "not find Model name: ");

    /// <summary>
    /// Appends without clearing, so the caller brings an empty list if it wants these ids alone.
    /// </summary>
    public void GetEquipList(List<int> into) =>
        into.AddRange(m_EquipModelMap.Values.Select(part => part.m_ItemID).Where(id => id != 0));

    public int GetCostumeEquip() => m_EquipModelMap.GetValueOrDefault(EquipKindType.Costume)?.m_ItemID ?? 0;

    /// <summary>Whether a costume is drawn: its record holds at least one model.</summary>
    public bool WearsCostume() => m_EquipModelMap.GetValueOrDefault(EquipKindType.Costume)?.m_ModelList.Count > 0;

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }

    void BindParts()
    {
        GetModelRoot();
        m_NavMeshAgent = Node.Get<NavigationAgent>();
        // BuildModel switches the agent off again after DoInit for every kind but a monster, so
        // this setting lasts for monsters and for characters.
        if (m_ActorPlayerType != ActorPlayerType.Ship)
            m_NavMeshAgent.OrNull()?.Enabled = true;
        // The fallbacks are tried in this order, and the complaint is logged even when one of them
        // is found.
        m_LobbyLookAt =
            Expect("LobbyLookAt", "not find LobbyLookAt name: ") ?? Node.Find("Bip001") ?? Node.Find("body");
        m_Shadow = Node.Find("Character_Shadow");
        // Single drones and ships may lack a shadow node, so its absence is not reported for them.
        if (m_Shadow.IsGone() && m_ActorPlayerType is not (ActorPlayerType.SingleDrone or ActorPlayerType.Ship))
            Complain("not find Shadow name: ");
        // Shadows start hidden; the builder shows them afterwards if the place casts one and the
        // quality setting allows it.
        HideShadow();
        m_AreaRing = Node.GetBelow<zorActorRing>(includeInactive: true);
        m_AreaRing.OrNull()?.Node.SetActive(false);
    }

    /// <summary>One model serves all grades of a drone; its row names the pieces that this grade shows.</summary>
    void ShowOnlyDroneBody()
    {
        // Hiding everything before the list is filtered is what keeps the other grades' pieces
        // hidden. With renderers a, b, c and a row naming a and c, the list ends as c, a and b
        // stays off. Without a row nothing is filtered and all come back.
        SetVisibleRenderer(false);
        if (zorTableDrone.Instance.GetDroneDataByID(m_TableID) is { } drone)
        {
            m_RenderList.RemoveAll(renderer => !drone.m_BodyObjectList.Contains(renderer.Node.Name));
            m_RenderList.Reverse();
        }
        SetVisibleRenderer(true);
    }

    void PaintShip()
    {
        // Reads m_ModelRoot, so BindParts must have run. Without a row or a root the ship keeps
        // the template's look.
        if (zorTableShip.Instance.GetShipDataByID(m_TableID) is not { } ship || m_ModelRoot.IsGone())
            return;
        if (ship.m_CacheShipMaterial is { } paint)
            m_ModelRoot.Find("BattleShip")?.GetBelow<Renderer>()?.Material = paint;
        ship.m_CacheShipEffect.OrNull()?.Copy(m_ModelRoot.Find("Ani"));
    }

    Node? Expect(string name, string complaint)
    {
        var node = Node.Find(name);
        if (node is null)
            Complain(complaint);
        return node;
    }

    void Complain(string text)
    {
        // Silent unless ms_WriteLog is on, so a missing part shows up in the model's behaviour
        // alone when logging is off.
        if (zorGlobalData.ms_WriteLog)
            Log.Error(text + Node.Name);
    }
}
