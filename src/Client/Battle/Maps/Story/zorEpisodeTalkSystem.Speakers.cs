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

    public async Routine DoPlayCharacterLeft() => await DoPlayCharacter(Left);

    public async Routine DoPlayCharacterRight() => await DoPlayCharacter(Right);

    public async Routine DoPlayMonsterLeft() => await DoPlayMonster(Left);

    public async Routine DoPlayMonsterRight() => await DoPlayMonster(Right);

    public async Routine DoPlayDroneLeft() => await DoPlayDrone(Left);

    public async Routine DoPlayDroneRight() => await DoPlayDrone(Right);

    /// <summary>The speaker of the row before speaks again: it only plays the new row's motion.</summary>
    static bool Reuses(Side side)
    {
        if (!side.IsSameSpeaker)
        {
            side.InitModel();
            return false;
        }
        side.Model!.Motion(side.Cur!.m_Motionkey, forceStart: true);
        return true;
    }

    /// <summary>A character on the right stands outside this object, makes no entrance and arrives listening.</summary>
    async Routine DoPlayCharacter(Side side)
    {
        if (Reuses(side) || side.Cur is not { } row)
            return;
        if (zorTableCharacter.Instance.GetDataByCharType((PCType)row.m_Player_id, level: 1) is not { } character)
            return;
        await character.Load();
        if (character.GetModel() is not { } model)
            return;
        bool isLeft = side.IsLeft;
        var actor = Place(side, model, isLeft ? Node : null, $"character-{character.m_Prefab_name}");
        if (!isLeft)
            actor.Node.LocalScale = Vector3.One;
        zorUtils.RemoveSkinnedMeshParts(actor.Node);
        // The bare skeleton has no head: the default face and hair go on first, or the speaker is filmed headless.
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
        await Present(
            side,
            actor,
            ActorPlayerType.PC,
            character.m_Index,
            isLeft ? row.m_Motionkey : ListeningMotion,
            enters: isLeft
        );
    }

    async Routine DoPlayMonster(Side side)
    {
        if (Reuses(side) || side.Cur is not { } row)
            return;
        side.Screen.SetActive(false);
        if (zorTableMonster.Instance.GetMonsterByID(row.m_Player_id) is not { } monster)
        {
            Log.Error($"not find Monster table id: {row.m_Player_id}");
            return;
        }
        await monster.LoadMonsterModel();
        if (monster.GetMonsterModel() is { } model)
            await Present(
                side,
                Place(side, model, Node, $"mon-{monster.m_PrefabName}"),
                ActorPlayerType.Monster,
                row.m_Player_id,
                row.m_Motionkey
            );
        else
            Log.Error($"not find monster res id: {row.m_Player_id}");
    }

    async Routine DoPlayDrone(Side side)
    {
        if (Reuses(side) || side.Cur is not { } row)
            return;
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
        actor.Node.LocalPosition = side.Position;
        await Present(side, actor, ActorPlayerType.SingleDrone, row.m_Player_id, row.m_Motionkey);
    }

    static zorActor Place(Side side, Node model, Node? parent, string title)
    {
        var copy = model.Copy(parent, node => node.SetActive(false));
        (copy.Name, copy.Position) = ($"Episode {title}- {side.Slot}", side.Position);
        // On a map the agent would pull the speaker onto the floor.
        copy.Get<NavigationAgent>()?.Enabled = false;
        var actor = copy.GetOrAdd<zorActor>();
        side.Model = actor;
        return actor;
    }

    /// <summary>Puts the built speaker on its screen; the task then gives the model one frame before it ends.</summary>
    static async Routine Present(
        Side side,
        zorActor actor,
        ActorPlayerType type,
        int tableId,
        string motion,
        bool enters = true
    )
    {
        Film(side, actor, type, tableId, motion, enters);
        await Wait.Frame;
    }

    static void Film(Side side, zorActor actor, ActorPlayerType type, int tableId, string motion, bool enters)
    {
        actor.DoInit(type, GameTeamType.None, tableId, 1, null);
        // A speaker is only filmed. Left to play by itself, a brain of no team would take whoever stands nearest for
        // its enemy and set out to fight them.
        actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Guard;
        actor.Node.SetActive(true);
        if (enters)
            actor.SetActorState(zorActor.ActorState.Create);
        else
            // Set-up hides every renderer until the entrance shows them again. A right-hand character makes no
            // entrance, so read as written it stood unseen and its screen showed an empty portrait.
            actor.SetVisibleRenderer(true);
        actor.Motion(motion, forceStart: true);
        side.Screen.SetActive(true);
        if (actor.Node.Find(SpeakerCamera) is not { } mount)
            return;
        mount.SetActive(true);
        if (mount.GetBelow<Camera>(includeInactive: true) is not { } camera)
            return;
        camera.Target = side.Render;
        camera.Node.SetActive(true);
    }
}
