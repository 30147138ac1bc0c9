namespace Dronefall.Client;

// What all creations share: loading a model, copying it, and finding it ground to stand on.
public sealed partial class zorGameSystem
{
    const string NoActorToPlace = "not find actor clientid: ";

    /// <summary>
    /// Loads the stage's monsters, the escorts and the boss entrance while the player's entrance plays; <paramref
    /// name="quietly"/> where the stage's loading has told of a missing spawn group already.
    /// </summary>
    public async Routine LoadMonsterAndDrone(bool quietly = false)
    {
        foreach (var monster in quietly ? ScriptedMonsters(QuietGroupOf) : ScriptedMonsters())
            await monster.LoadMonsterModel();
        foreach (var slot in zorGlobalData.ms_EquipmentListSlots_Episode.ToArray())
            if (
                EquipmentRules.IsDroneSlot(slot.slot_id)
                && int.TryParse(slot.equip_idx, out int droneId)
                && droneId != 0
                && zorTableDrone.Instance.GetDroneDataByID(droneId) is { } drone
            )
                await drone.LoadPVPDrone();
        await PreloadCutscene(m_BossStart_SpawnSceneEffect);
    }

    /// <summary>A spot 6 to 10 units from the point, and any heading. Without ground there, the position is left alone.</summary>
    public void GetRandomPosition(zorMapPoint point, ref Vector3 position, ref Vector3 angles)
    {
        zorNavUtils.RandomPosition(point.Node.Position, 6, 10, ref position);
        angles.Y = Dice.Game.Range(0f, 360f);
    }

    static Vector3 PointAround(Vector3 center, float nearest, float farthest)
    {
        var point = center;
        zorNavUtils.RandomPosition(center, nearest, farthest, ref point);
        return point;
    }

    Vector3 OntoGround(Vector3 wanted)
    {
        if (FindGround(wanted, out var ground))
            return ground;
        Log.Error($"현재 위치에 생성할수 없어 근처에 생성 {wanted} -> {ground}");
        return ground;
    }

    /// <summary>
    /// False if there is no ground right below, and the nearest had to do; with none near either, the point raised as
    /// the search for it began.
    /// </summary>
    static bool FindGround(Vector3 wanted, out Vector3 ground)
    {
        if (zorNavUtils.GetNavPickPosition(wanted, out ground))
            return true;
        zorNavUtils.GetNavPos(wanted, out ground);
        return false;
    }

    /// <summary>The copy has been active once, so that its components are awake when it is set up.</summary>
    static zorActor MakeActor(Node model, Node root, Vector3 position, int clientId)
    {
        var copy = model.CopyAt(position, model.Rotation, root);
        copy.SetActive(false);
        var actor = copy.GetOrAdd<zorActor>();
        actor.m_ClientID = clientId;
        return actor;
    }

    static void Reveal(zorActor actor)
    {
        actor.Node.SetActive(true);
        actor.SetActorState(zorActor.ActorState.Create);
    }

    /// <summary>In a raid only the master's copy thinks; the others follow its packets.</summary>
    void HandToAI(zorActor actor)
    {
        actor.m_ActorAI.m_AutoPlayMode = IsMaster ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;
        if (IsRaid)
            ReportToRaid(actor);
    }

    static async Routine<Node?> LoadCommon(int resourceId)
    {
        if (zorTableCommonRes.Instance.GetCommonResDataByID(resourceId) is not { } row)
            return null;
        await row.Load();
        return row.GetCommonResModel();
    }

    /// <summary>Loads a character's row and model; a missing one is logged with <paramref name="named"/>, or else its type.</summary>
    public static async Routine<(zorTableCharacter.CharacterData Row, Node Model)?> LoadCharacter(
        PCType type,
        int level,
        PCType? named = null
    )
    {
        var logged = named ?? type;
        if (
            zorTableCharacter.Instance.GetDataByCharType(type, level).OrLog("not find character table type: ", logged)
            is not { } row
        )
            return null;
        await row.Load();
        return row.GetModel().OrLog("not find character res type: ", logged) is { } model ? (row, model) : null;
    }

    public static async Routine<Node?> LoadDrone(int id, string noRowLine, string noModelLine)
    {
        if (zorTableDrone.Instance.GetDroneDataByID(id).OrLog(noRowLine, id) is not { } row)
            return null;
        await row.LoadPVPDrone();
        return row.GetPVPDroneModel().OrLog(noModelLine, id);
    }

    static async Routine<(zorTableMonster.Monster Row, Node Model)?> LoadMonster(int id)
    {
        if (zorTableMonster.Instance.GetMonsterByID(id).OrLog("not find Monster table id: ", id) is not { } row)
            return null;
        await row.LoadMonsterModel();
        return row.GetMonsterModel().OrLog("not find monster res id: ", id) is { } model ? (row, model) : null;
    }
}
