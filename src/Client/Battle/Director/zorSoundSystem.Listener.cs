namespace Dronefall.Client;

// The listening point follows the hero in a fight; drone battles and the lobby hear from the middle.
public sealed partial class zorSoundSystem
{
    protected override void OnLateUpdate()
    {
        if (
            !zorMainSystem.IsInGame()
            || zorGameSystem.GetCurrentStageType() is StageType.PVP_Drone or StageType.ClanDronePvp
        )
            Node.Position = Vector3.Zero;
        else if (zorGameSystem.Existing?.m_CenterPC.OrNull() is { } player)
            Node.Position = player.Node.Position;
    }
}
