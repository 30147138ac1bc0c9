/*
 * Builds a figure, a drone or a dressed character, under m_ModelRoot and holds it in m_TutoActor,
 * one at a time. Both routines load a model, place it through MakeModel, start its motion with
 * GuideModels.Show and hand it to SetModel, which destroys the figure held before. DoMotion then
 * replays the talk motion on whichever figure is held.
 */
namespace Dronefall.Client;

// Figures that can stand in for the guide's portrait.
public sealed partial class zorGUILogic_Tutorial
{
    const float ModelScale = 140;

    static readonly Vector3 DronePlace = new(150, -170, 415);
    static readonly Vector3 PlayerPlace = new(150, -225, 415);
    static readonly int[] BestPlayerLooks = [201, 205];

    public zorActor? m_TutoActor;

    public async Routine MakePC_TutoActor()
    {
        // The earlier figure stays up while this loads, and remains if the load fails.
        int id = zorTableTutorial.Instance.m_TutoOutModelID;
        if (await zorGameSystem.LoadDrone(id, "not find Drone table id: ", "not find Drone res id: ") is not { } model)
            return;
        var drone = MakeModel(model, DronePlace, yaw: 180);
        drone.Node.Name = $" TutorialOutGuide Drone - {model.Name}";
        GuideModels.Show(drone, ActorPlayerType.TalkDrone, id, GuideModels.TalkMotion);
        SetModel(drone);
    }

    public async Routine MakePC_LobbyBestPVPPlayer()
    {
        // Cleared before loading, so a failed load leaves no figure.
        SetModel(null);
        if (await zorGameSystem.LoadCharacter(PCType.Ghost, 1) is not var (row, model))
            return;
        var player = MakeModel(model, PlayerPlace, yaw: -150);
        zorUtils.RemoveActorBoneMeshRenderer(player.Node);
        // Counts through the enum from Weapon to Gloves, fitting one default piece at a time.
        for (var kind = EquipKindType.Weapon; kind <= EquipKindType.Gloves; kind++)
            await player.UpdateEquipCT(player.Node, zorTableItem.Instance.GetDefaultEquipLList(PCType.Ghost, kind));
        foreach (int look in BestPlayerLooks)
            await player.UpdateFaceOrHair(player.Node, look);
        GuideModels.Show(player, ActorPlayerType.PC, row.m_Index, "LobbyIdle");
        player.Node.Name = $"PVPBestPlayer-{player.Node.Name}";
        SetModel(player);
    }

    public void DoMotion() => m_TutoActor.OrNull()?.Motion(GuideModels.TalkMotion, true);

    zorActor MakeModel(Node model, Vector3 place, float yaw)
    {
        var actor = GuideModels.Make(model, m_ModelRoot, ModelScale);
        (actor.Node.LocalPosition, actor.Node.LocalRotation) = (place, Rotations.Yaw(yaw));
        return actor;
    }

    void SetModel(zorActor? actor)
    {
        // Passing the figure already held would destroy it and keep it; callers pass a new one or
        // null.
        m_TutoActor.OrNull()?.Node.Destroy();
        m_TutoActor = actor;
        if (actor is not null)
            zorUtils.ChangeLayer(actor.Node, m_ModelRoot.Layer);
    }
}
