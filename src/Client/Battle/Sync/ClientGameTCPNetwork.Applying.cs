/*
 * Takes one received battle packet at a time and hands it to the object that acts on it.
 * MessageProcess is the entry, which OnLateUpdate calls at most once per frame with the next
 * queued packet. It passes participants' answers to MessageProcess_Server on the master, and the
 * rest to the two Apply overloads: the first picks the receiver, the second acts on zorGameSystem.
 * Since a sent packet loops back to its sender, the guards in the second Apply decide whether a
 * device acts on its own packet.
 */
using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Client;

// Who acts on which packet.
public sealed partial class ClientGameTCPNetwork
{
    public void MessageProcess(PacketBase? packet)
    {
        if (packet is null)
            return;
        // Answers concern the master alone. A member drops them here, and on no device do they
        // reach Apply or OnMessageProcess.
        if (packet.Msg is MID.LC_GAMELOADING or MID.LC_PLAYERSPWAN)
        {
            if (zorLocalRealGameServer.IsMaster)
                MessageProcess_Server(packet);
            return;
        }
        if (!HasItsClass(packet))
            return;
        if (IsBattlePacket(packet.Msg))
            Trace(TCPRecvLog, packet);
        // The seed travels in the packet and is set before Apply, so the devices that take it hold
        // the same seed when they spawn the actors.
        if (packet is LSSpwanPlayer spawn)
            Dice.Game.Seed = spawn.m_Random;
        // A refused step is only logged and not carried out on this device, but OnMessageProcess
        // below still hears of it.
        if (
            packet is LSGameLoading or LSSpwanPlayer or LSPlayStart or LSLevel
            && packet is SMessage { m_ResultCode: not 0 } refusal
        )
            Log.Error($"error code: {refusal.m_ResultCode}");
        else
            Apply(packet);
        OnMessageProcess?.Invoke(packet);
    }

    /// <summary>Takes a participant's answer to a step of the handshake.</summary>
    public void MessageProcess_Server(PacketBase? packet)
    {
        // A packet of another class gives null here and is ignored. The id is nullable, so a user
        // id of 0 still counts as an answer.
        if (((packet as LCGameLoading)?.m_UserID ?? (packet as LCPlayerSpwan)?.m_UserID) is not { } sender)
            return;
        Trace(TCPServRecvLog, packet!, "server ");
        // This only clears the user's wait flag. The authority's own OnLateUpdate goes on to the
        // next step once no real user is waiting.
        Needed(zorLocalRealGameServer.Existing, packet!)?.SetRealPlayerWait(sender);
    }

    static T? Needed<T>(T? receiver, PacketBase packet)
        where T : class
    {
        // A missing receiver costs the packet and a log line, not an exception, as callers go on
        // with a null check on the result.
        if (receiver is null)
            Log.Error($"The battle packet {packet.Msg} was dropped: there is no {typeof(T).Name}.");
        return receiver;
    }

    /// <summary>A device that is not the master keeps track of the step, in case it has to take over.</summary>
    static void Mirror(zorLocalRealGameServer.State step)
    {
        // The field is set directly, because SetGameServerState would also run the step's work and
        // make a member send the master's packets.
        if (zorLocalRealGameServer.Existing is { m_Master: false } mirror)
            mirror.m_GameServerState = step;
    }

    void Apply(PacketBase packet)
    {
        switch (packet)
        {
            // The master gets its own packet back and starts loading its map from it, just as the
            // members do.
            case LSGameLoading loading:
                Needed(zorLocalRealGameServer.Existing, packet)?.Recv_GameLoading(loading);
                break;
            case LBLoadinginfo progress:
                zorGameSystem.NetworkLoadingInfo(progress.m_UserIDX, progress.m_State);
                break;
            case LSSpwanPlayer or LSPlayStart or LSLevel or { Msg: >= MID.LB_CREATEMONSTER and <= MID.LB_CONTRIBUTION }:
                if (Needed(zorGameSystem.Existing, packet) is { } director)
                    Apply(packet, director);
                break;
        }
    }

    void Apply(PacketBase packet, zorGameSystem director)
    {
        bool isMaster = zorLocalRealGameServer.IsMaster;
        // When a guard below fails, no other case matches and the packet is dropped without a log
        // line.
        switch (packet)
        {
            case LSSpwanPlayer spawn:
                // The actors are placed before the answer goes out, because the answer is what
                // lets the master move on to PlayStart.
                foreach (var place in spawn.m_DataList)
                    director.SpwanPC(place.m_ClientID, place.m_Pos.GetVector3(), place.m_Rotate.GetQuaternion());
                Send_LCPlayerSpwan();
                Mirror(zorLocalRealGameServer.State.PlayerSpwan);
                break;
            case LSPlayStart:
                director.SetGameState(zorGameSystem.GameState.PlayStart);
                Mirror(zorLocalRealGameServer.State.PlayStart);
                break;
            case LSLevel level when !isMaster:
                director.NetworkLevel(level.m_LevelIndex);
                break;
            case LBCreateMonster { m_MonsterInfo: var order }:
                // A mend: a member whose counter lagged would, once master, give a new actor an id that one of the
                // master's monsters has, and every packet for either would reach the first found.
                zorLocalRealGameServer.NoteClientID(order.aClinetID);
                // There is no guard, so the master too acts on the order when its own packet comes
                // back.
                director.NetworkCreateMonster(order);
                break;
            case LBMove move when !director.IsCenterClinetID(move.m_ClinetID):
                director.NetworkMove(
                    move.m_ClinetID,
                    move.m_Dir.GetVector3(),
                    move.m_Pos.GetVector3(),
                    move.m_RunStop,
                    move.m_Speed
                );
                break;
            // In a raid the master skips skill packets and a member applies them, even for its own
            // actor. In other modes a device skips those of its centre actor.
            case LBSkill skill when BattleStage.IsRaid ? !isMaster : !director.IsCenterClinetID(skill.m_ClinetID):
                director.NetworkSkill(
                    skill.m_ClinetID,
                    skill.m_TargetClientID,
                    skill.m_Dir.GetVector3(),
                    skill.m_Pos.GetVector3(),
                    skill.m_SkillID,
                    skill.m_SkillLevel
                );
                break;
            case LBAction action when !director.IsCenterClinetID(action.m_ClinetID):
                director.NetworkAction(
                    action.m_ClinetID,
                    action.m_ActorState,
                    action.m_Dir.GetVector3(),
                    action.m_Pos.GetVector3()
                );
                break;
            case LBHP hit when !isMaster:
                director.NetworkHP(hit.m_ClinetID, hit.m_HP, hit.m_Cri, hit.m_SkillID, hit.m_ForceDeadMotionKey);
                break;
            case LBDroneSpwan summon:
                director.NetworkDroneSpwan(summon.m_ClinetID, summon.m_PlayerIndex);
                break;
            case LBContribution board:
                director.NetworkRaidContribute(board);
                break;
        }
    }
}
