using Dialog = Dronefall.Client.zorTableDialog.Dialog;

namespace Dronefall.Client;

// Builds the speakers' models.
public sealed partial class zorEpisodeTalkSystem
{
    const string SpeakerCamera = "Episode_Cam1";
    const string ListeningMotion = "LobbyIdle";

    static readonly EquipKindType[] Outfit =
    [
        EquipKindType.Weapon,
        EquipKindType.Helmet,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Gloves,
    ];

    void BringIn(Side side, Dialog row)
    {
        var arrival = row.m_Player_type switch
        {
            ActorPlayerType.PC => DoPlayCharacter(side, row),
            ActorPlayerType.Monster => DoPlayMonster(side, row),
            ActorPlayerType.SingleDrone or ActorPlayerType.PVPDrone => DoPlayDrone(side, row),
            _ => null,
        };
        if (arrival is null)
            return;
        side.InitModel();
        side.m_Arrival = Run(arrival);
    }

    /// <summary>A character on the right stands outside this object, makes no entrance and arrives listening.</summary>
    async Routine DoPlayCharacter(Side side, Dialog row)
    {
        if (zorTableCharacter.Instance.GetDataByCharType((PCType)row.m_Player_id, level: 1) is not { } character)
            return;
        await character.Load();
        if (character.GetModel() is not { } model)
            return;
        bool isLeft = side == m_Left;
        var actor = Place(side, model, isLeft ? Node : null, $"character-{character.m_Prefab_name}");
        zorUtils.RemoveActorBoneMeshRenderer(actor.Node);
        foreach (var part in (CustomizingType[])[CustomizingType.Hair, CustomizingType.Face])
            await actor.UpdateFaceOrHair(
                actor.Node,
                zorTableItem.Instance.GetDefaultFaceAndHair(character.m_Type, part)
            );
        foreach (var kind in Outfit)
            await actor.UpdateEquipCT(
                actor.Node,
                zorTableItem.Instance.GetCharacterSelectEquipLList(character.m_Type, kind)
            );
        Present(
            side,
            actor,
            ActorPlayerType.PC,
            character.m_Index,
            isLeft ? row.m_Motionkey : ListeningMotion,
            enters: isLeft
        );
    }

    async Routine DoPlayMonster(Side side, Dialog row)
    {
        side.m_RenderScreen.SetActive(false);
        if (zorTableMonster.Instance.GetMonsterByID(row.m_Player_id) is not { } monster)
        {
            Log.Error($"not find Monster table id: {row.m_Player_id}");
            return;
        }
        await monster.LoadMonsterModel();
        if (monster.GetMonsterModel() is { } model)
            Present(
                side,
                Place(side, model, Node, $"mon-{monster.m_PrefabName}"),
                ActorPlayerType.Monster,
                row.m_Player_id,
                row.m_Motionkey
            );
        else
            Log.Error($"not find monster res id: {row.m_Player_id}");
    }

    async Routine DoPlayDrone(Side side, Dialog row)
    {
        if (zorTableDrone.Instance.GetDroneDataByID(row.m_Player_id) is not { } drone)
        {
            Log.Error($"not find Drone table id: {row.m_Player_id}");
            return;
        }
        await drone.LoadPVPDrone();
        if (drone.GetPVPDroneModel() is not { } model)
        {
            Log.Error($"not find Drone res id: {row.m_Player_id}");
            return;
        }
        var actor = Place(side, model, Node, $"drone-{drone.m_Prefab_name}");
        actor.Node.LocalPosition = side.m_Position;
        Present(side, actor, ActorPlayerType.SingleDrone, row.m_Player_id, row.m_Motionkey);
    }

    static zorActor Place(Side side, Node model, Node? parent, string title)
    {
        var copy = model.Copy(parent, node => node.SetActive(false));
        (copy.Name, copy.Position) = ($"Episode {title}- {side.m_Slot}", side.m_Position);
        // On a map the agent would pull the speaker onto the floor.
        copy.Get<NavigationAgent>()?.Enabled = false;
        return side.m_Model = copy.GetOrAdd<zorActor>();
    }

    static void Present(Side side, zorActor actor, ActorPlayerType type, int tableId, string motion, bool enters = true)
    {
        actor.DoInit(type, GameTeamType.None, tableId, 1, null);
        // A speaker is only filmed. Left to play by itself, a brain of no team would take whoever stands nearest for
        // its enemy and set out to fight them.
        actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Guard;
        actor.Node.SetActive(true);
        if (enters)
            actor.SetActorState(zorActor.ActorState.Create);
        actor.Motion(motion, forceStart: true);
        side.m_RenderScreen.SetActive(true);
        if (actor.Node.Find(SpeakerCamera) is not { } mount)
            return;
        mount.SetActive(true);
        if (mount.GetBelow<Camera>(includeInactive: true) is not { } camera)
            return;
        camera.Target = side.m_Render;
        camera.Node.SetActive(true);
    }
}
