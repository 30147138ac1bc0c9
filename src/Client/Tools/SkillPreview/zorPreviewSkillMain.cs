using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client;

/// <summary>
/// The skill preview: F7 makes a level-1 Ghost the battle's centre at the scene's point, and its AI is given the
/// character's active skills of the four job types, so that it plays them.
/// </summary>
public sealed class zorPreviewSkillMain : Component
{
    const int FirstJobType = 1;
    const int LastJobType = 4;
    const string CenterSuffix = " Center";
    const string Help = "F7: a Ghost of level 1 with its skills    F3: play the motion keys";

    public PCType m_PCType;
    public Node? m_CreatePos;

    /// <summary>Where the camera looks from; the scene's first stage camera.</summary>
    public zorMapEvent? m_MapStageEvent;

    static zorGameSystem Director => zorGameSystem.Instance;

    protected override void OnFirstFrame()
    {
        // The engine draws at the best level; the player's saved quality is not the preview's to change.
        Quality.Level = (int)QualityLevel.Best;
        // No login has read the saved level here, and effects are loaded by the name of the game's level: left at
        // None, every effect would ask for a variant that no effect has. The preview holds the best level for this
        // run only, in memory.
        if (zorGlobalData.ms_QualityLevel == QualityLevel.None)
            zorGlobalData.ms_QualityLevel = QualityLevel.Best;
        var director = Director;
        director.m_GameState = zorGameSystem.GameState.PlayIng;
        // Out of a battle's screen state the AI takes no skills, and the preview would show none.
        zorMainSystem.Instance.m_GameState = GameState.Single_Ingame;
        director.m_Map = World.Find<zorMap>();
        director.m_MapStageEvent = m_MapStageEvent;
        ToolCameras.FaceStage(director, m_MapStageEvent, m_CreatePos);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F7))
            CreatePC(PCType.Ghost);
        DebugGui.Label(new Rect(20, 20, 900, 30), Help);
    }

    public void CreatePC(PCType aPCType)
    {
        m_PCType = aPCType;
        if (zorTableCharacter.Instance.GetDataByCharType(aPCType, 1) is not { } row)
        {
            Log.Error($"not find character table type: {aPCType} level: 1");
            return;
        }
        var items = zorTableItem.Instance;
        var player = new ClinetProtocal.PlayerInfo
        {
            m_PCType = row.m_Type,
            m_ClientID = zorLocalRealGameServer.CreateClientID(),
            m_PlayerLevel = row.m_Level,
            m_Hair = items.GetDefaultFaceAndHair(row.m_Type, CustomizingType.Hair),
            m_Face = items.GetDefaultFaceAndHair(row.m_Type, CustomizingType.Face),
            m_Weapon = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Weapon),
            m_Helmet = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Helmet),
            m_Gloves = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Gloves),
            m_Suit = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Suit),
            m_Pants = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Pants),
        };
        player.m_SpwanPosition.Assinged(m_CreatePos.OrNull()?.Position ?? Vector3.Zero);

        var director = Director;
        bool replaces = !(
            director.m_CenterPC.OrNull() is { m_ActorPlayerType: ActorPlayerType.PC } center
            && center.m_TableID != row.m_Index
            && zorTableCharacter.Instance.EqualsCharacterType(center.m_TableID, row.m_Index)
        );
        director.ClearDrones();
        if (replaces)
            Start(director.CreatePC(player, center: true, naviCheck: false, OnCreatePC));
    }

    public void OnCreatePC(zorActor aActor, bool aCenter)
    {
        if (!aCenter)
            return;
        aActor.Node.Name += CenterSuffix;
        aActor.Node.SetActive(true);
        aActor.SetActorState(zorActor.ActorState.Create);
        if (
            aActor.m_ActorPlayerType == ActorPlayerType.PC
            && zorTableCharacter.Instance.GetDataByIndex(aActor.m_TableID) is not null
        )
        {
            List<zorActorAI.SkillData> skills = [];
            for (int job = FirstJobType; job <= LastJobType; job++)
                if (zorTableSkillDes.Instance.GetActiveSkillDesByJobType((int)m_PCType, job) is { } description)
                    skills.Add(new zorActorAI.SkillData { m_SkillID = description.m_Skill_id, m_SkillLevel = 1 });
                else
                    Log.Error($"SkillData is null!\t PCType : {m_PCType} JobType : {job}");
            aActor.m_ActorAI.InitActionSkill(skills);
        }
        aActor.m_Lock = false;
    }
}
