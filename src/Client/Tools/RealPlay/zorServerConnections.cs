using System.Net.Sockets;

namespace Dronefall.Client;

/// <summary>
/// The clients of the test server, in the order they connected, found by socket and by the user id they logged in
/// with. The socket threads add and remove entries, so every operation holds the table's one lock.
/// </summary>
public sealed class zorServerConnections : Component
{
    readonly object m_Lock = new();

    public List<ConnectionData> m_ConnectionList = [];
    public Dictionary<Socket, ConnectionData> m_ConnectionSocketMap = [];
    public Dictionary<ulong, ConnectionData> m_ConnectionIDMap = [];
    public zorServerSocket? m_ServerSocket;

    protected override void OnCreated() => m_ServerSocket = World.Find<zorServerSocket>();

    /// <summary>A copy of the list, for walks that send or wait.</summary>
    public List<ConnectionData> Snapshot()
    {
        lock (m_Lock)
            return [.. m_ConnectionList];
    }

    public int Count
    {
        get
        {
            lock (m_Lock)
                return m_ConnectionList.Count;
        }
    }

    public ConnectionData? CreateConnection(Socket? socket)
    {
        if (socket is null)
            return null;
        lock (m_Lock)
        {
            if (m_ConnectionSocketMap.TryGetValue(socket, out var known))
                return known;
            var entry = new ConnectionData { m_Socket = socket };
            AddConnection(entry);
            return entry;
        }
    }

    public void AddConnection(ConnectionData? entry)
    {
        if (entry is null)
            return;
        lock (m_Lock)
        {
            if (!m_ConnectionList.Contains(entry))
                m_ConnectionList.Add(entry);
            UpdateMap(entry);
        }
    }

    public void UpdateMap(ConnectionData entry)
    {
        lock (m_Lock)
        {
            if (entry.m_UserID != 0)
                m_ConnectionIDMap[entry.m_UserID] = entry;
            m_ConnectionSocketMap[entry.m_Socket] = entry;
        }
    }

    public ConnectionData? UpdateUserID(Socket socket, ulong userId)
    {
        lock (m_Lock)
        {
            if (!m_ConnectionSocketMap.TryGetValue(socket, out var entry))
                return null;
            entry.m_UserID = userId;
            UpdateMap(entry);
            return entry;
        }
    }

    /// <summary>An entry keeps its earlier user ids in the id map; only the present one is removed with it.</summary>
    public void DeleteConnection(Socket? socket)
    {
        if (socket is null)
            return;
        lock (m_Lock)
        {
            if (m_ConnectionSocketMap.Remove(socket, out var entry))
            {
                // A later client that logged in with the same id owns the id now and stays findable by it.
                if (m_ConnectionIDMap.TryGetValue(entry.m_UserID, out var listed) && listed == entry)
                    m_ConnectionIDMap.Remove(entry.m_UserID);
                m_ConnectionList.Remove(entry);
                return;
            }
            int index = m_ConnectionList.FindIndex(known => known.m_Socket == socket);
            if (index >= 0)
                m_ConnectionList.RemoveAt(index);
        }
    }

    public ConnectionData? GetDataBySocket(Socket socket)
    {
        lock (m_Lock)
            return m_ConnectionSocketMap.GetValueOrDefault(socket);
    }

    public ConnectionData? GetDataByUserID(ulong userId)
    {
        lock (m_Lock)
            return m_ConnectionIDMap.GetValueOrDefault(userId);
    }

    public void AllWaiting(bool waiting)
    {
        lock (m_Lock)
            m_ConnectionList.ForEach(entry => entry.m_Waiting = waiting);
    }

    /// <summary>True when no entry is waiting, also for an empty table.</summary>
    public bool GetAllWaiting()
    {
        lock (m_Lock)
            return !m_ConnectionList.Exists(entry => entry.m_Waiting);
    }

    public void ClearAndSocketClose()
    {
        lock (m_Lock)
        {
            m_ConnectionList.ForEach(entry => entry.m_Socket.Close());
            m_ConnectionList.Clear();
            m_ConnectionSocketMap.Clear();
            m_ConnectionIDMap.Clear();
        }
    }

    /// <summary>One connected client.</summary>
    public sealed class ConnectionData
    {
        public Socket m_Socket = null!;
        public ulong m_UserID;
        public bool m_Waiting;

        /// <summary>A default until the login; none after a login that brought no character, which keeps it out of games.</summary>
        public ClinetProtocal.PlayerInfo? m_PlayerInfo = new();
    }
}
