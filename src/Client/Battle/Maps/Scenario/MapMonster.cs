namespace Dronefall.Client;

/// <summary>A monster that a map object creates at a marker.</summary>
public sealed class MapMonster
{
    public Node? m_Pos;
    public int m_MonsterID;

    /// <summary>The order for a monster that appears at once and faces the player.</summary>
    public static ClinetProtocal.MonsterInfo Order(int monsterId, Vector3 position) =>
        new()
        {
            aPos =
            {
                x = position.X,
                y = position.Y,
                z = position.Z,
            },
            aMonsterID = monsterId,
            aLookAtCenter = true,
            aClinetID = zorLocalRealGameServer.CreateClientID(),
        };
}
