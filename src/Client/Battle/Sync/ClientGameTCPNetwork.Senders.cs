/*
 * Builds the outgoing packets from plain values and puts them in the send queue. Nothing is
 * encoded or applied during these calls: OnLateUpdate later takes one queued packet per frame,
 * sends it and, if that worked, puts the same object in the receive queue. Battle packets go
 * through SendLogged and the test client's requests through SendTool.
 */
using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Client;

// One operation for each packet that is sent.
public sealed partial class ClientGameTCPNetwork
{
    /// <summary>
    /// The master finds the participant whose wait flag it clears by this id, which is read from
    /// the global data at the time of the call.
    /// </summary>
    public void Send_LCGameLoading() => SendLogged(new LCGameLoading { m_UserID = zorGlobalData.ms_UserIdx });

    public void Send_LCPlayerSpwan() => SendLogged(new LCPlayerSpwan { m_UserID = zorGlobalData.ms_UserIdx });

    public void Send_LCLevel() => SendLogged(new LCLevel());

    public void Send_LSGameLoading()
    {
        var packet = new LSGameLoading();
        // Members rebuild their user list from this one. The drones are cloned, so later changes
        // to the master's drones do not reach the queued packet, and the clones leave with
        // position 0. The player record is the same object and is encoded as it stands when the
        // packet is sent.
        foreach (var user in zorLocalRealGameServer.Instance.m_UserList)
            packet.m_UserList.Add(
                new PlayInitData
                {
                    m_UserIDX = user.m_UserIDX,
                    m_PlayerInfo = user.m_PlayerInfo,
                    m_DroneList = user.m_DroneList.ConvertAll(drone => drone.Clone()),
                }
            );
        SendLogged(packet);
    }

    public void Send_LSPlayStart() => SendLogged(new LSPlayStart());

    /// <summary>
    /// The guard in Apply skips this packet on the master, so the call by itself does not change
    /// the master's level.
    /// </summary>
    public void Send_LSLevel(int levelIndex) => SendLogged(new LSLevel { m_LevelIndex = levelIndex });

    /// <summary>
    /// The sender acts on the order as well, but not before OnLateUpdate has passed the packet
    /// through both queues.
    /// </summary>
    public void Send_LBCreateMonster(MonsterInfo order) => SendLogged(new LBCreateMonster { m_MonsterInfo = order });

    /// <summary>
    /// The percentage travels in m_State and reaches NetworkLoadingInfo on the sender too.
    /// </summary>
    public void Send_LBLoadinginfo(ulong userIdx, int percent) =>
        SendLogged(new LBLoadinginfo { m_UserIDX = userIdx, m_State = percent });

    /// <summary>
    /// m_RunStop takes the run flag as it is, not inverted, and the receiver hands it to
    /// NetworkMove unchanged.
    /// </summary>
    public void Send_LBMove(int clientId, Vector3 dir, Vector3 pos, bool run, float speed) =>
        SendLogged(
            new LBMove
            {
                m_ClinetID = clientId,
                m_Pos = Packed(pos),
                m_Dir = Packed(dir),
                m_RunStop = run,
                m_Speed = speed,
            }
        );

    public void Send_LBSkill(int clientId, int targetClientId, int skillId, int skillLevel, Vector3 dir, Vector3 pos) =>
        SendLogged(
            new LBSkill
            {
                m_ClinetID = clientId,
                m_TargetClientID = targetClientId,
                m_SkillID = skillId,
                m_SkillLevel = skillLevel,
                m_Pos = Packed(pos),
                m_Dir = Packed(dir),
            }
        );

    public void Send_LBDroneSpawn(int droneClientId, int playerIndex) =>
        SendLogged(new LBDroneSpwan { m_ClinetID = droneClientId, m_PlayerIndex = playerIndex });

    public void Send_LBAction(int clientId, zorActor.ActorState state, Vector3 dir, Vector3 pos) =>
        SendLogged(
            new LBAction
            {
                m_ClinetID = clientId,
                m_ActorState = state,
                m_Pos = Packed(pos),
                m_Dir = Packed(dir),
            }
        );

    /// <summary>
    /// A null key becomes an empty string, so the packet's field is not null when it is encoded.
    /// </summary>
    public void Send_LBHP(int clientId, int hp, bool critical, int skillId, string? forceDeadMotionKey) =>
        SendLogged(
            new LBHP
            {
                m_ClinetID = clientId,
                m_HP = hp,
                m_Cri = critical,
                m_SkillID = skillId,
                m_ForceDeadMotionKey = forceDeadMotionKey ?? "",
            }
        );

    public void Send_LBContribution(zorGameSystem.RaidContribution board)
    {
        var packet = new LBContribution { m_TotalDamage = board.m_TotalDamage };
        // The first client id stands for the member, so each member needs at least one: an empty
        // list would throw here. Damage, ratio and rank are copied as they are, so they must be
        // worked out before the call.
        foreach (var member in board.m_User)
            packet.m_DataList.Add(
                new ContributionData
                {
                    m_ClientID = member.m_ClientIDList[0],
                    m_Damage = member.m_SumDamage,
                    m_Ratio = member.m_ContributionRatio,
                    m_Rank = member.m_Rank,
                }
            );
        SendLogged(packet);
    }

    public void Send_ToolVersion() =>
        SendTool(new CMVersion { m_Version = PROTOCAL_VERSION }, "CMVersion", $"version: {PROTOCAL_VERSION}");

    public void Send_ToolLogin(ulong userIdx, PlayerInfo? player) =>
        SendTool(new CMLogin { m_UserID = userIdx, m_PlayerInfo = player }, "CM_Login", $"UserID: {userIdx}");

    public void Send_ToolChatting(string text) =>
        SendTool(new CMChatting { m_Text = text }, "CMChatting", $"Text: {text}");

    public void Send_ToolGO(int stageId) =>
        SendTool(new CMToolGO { m_StageID = stageId }, "CMToolGO", $"StageID: {stageId}");

    /// <summary>The test client's requests are logged whether or not the battle log is on.</summary>
    void SendTool(PacketBase packet, string name, string details)
    {
        // The packet is queued directly, because SendLogged would write a second line whenever the
        // battle log is on.
        m_SendList.Enqueue(packet);
        Log.Info(string.Format(TCPSendLog, name, details));
    }

    /// <summary>
    /// The receiving side turns the result back with GetVector3 before it calls the director.
    /// </summary>
    static V3 Packed(Vector3 vector) =>
        new()
        {
            x = vector.X,
            y = vector.Y,
            z = vector.Z,
        };
}
