namespace Dronefall.LocalServer;

/// <summary>
/// How much one caller may ask of the servers, so that a neighbour on the network can neither guess a session, crowd
/// the chat and raid servers, hold downloads in memory, flood the chat nor fill the database. Each limit is far above
/// what a game asks, so a player never meets one.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>
    /// A session whose token has gone unused this long, on the wall clock, has ended: its game has gone, or it sat in a
    /// menu for as long as a game that is left open never does, since the lobby asks the server every hour. Until then
    /// a token waits for guesses, which are answered slowly (see <see cref="LoginThrottle"/>).
    /// </summary>
    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromDays(1);

    /// <summary>
    /// Connections to the chat or raid server that have not proved a session yet, from one address. A game opens one
    /// of each and proves it at once, so this leaves room for a house of players behind one router.
    /// </summary>
    public int StrangersPerAddress { get; init; } = 8;

    /// <summary>
    /// Connections that have not proved a session, of each message server in all. Past this the oldest of them makes
    /// way, so a crowd of addresses cannot keep a player out either, and the rest of the server's capacity is left to
    /// connections that have proved one.
    /// </summary>
    public int Strangers { get; init; } = 64;

    /// <summary>
    /// Downloads that one address has under way at once. A game downloads its bundles one at a time and the lobby's
    /// seven banners together, so this leaves room for a couple of games behind one router. As many again wait for a
    /// place; more are answered 503.
    /// </summary>
    public int DownloadsPerAddress { get; init; } = 16;

    /// <summary>What a download holds of its file at a time. The rest stays on disk until it is read.</summary>
    public int DownloadChunk { get; init; } = 16 * 1024;

    /// <summary>
    /// A download that takes none of a chunk for this long is given up, and its place freed; a download waits for a
    /// place at most twice as long.
    /// </summary>
    public TimeSpan StalledDownload { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The lines that a speaker may say at once, before the steady rate below holds them back.</summary>
    public int ChatBurst { get; init; } = 5;

    /// <summary>A speaker's steady rate: one line in this time. Faster lines are not relayed.</summary>
    public TimeSpan ChatLineSpacing { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The raid invitations that a room's leader may send at once, before the steady rate below.</summary>
    public int InvitationBurst { get; init; } = 10;

    /// <summary>A leader's steady rate of invitations: one in this time. Faster ones reach nobody.</summary>
    public TimeSpan InvitationSpacing { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The battle packets that a raid member other than the master may have relayed at once, before the steady rate
    /// below: a game sends a few loading answers and a drone now and then.
    /// </summary>
    public int MemberPacketBurst { get; init; } = 600;

    /// <summary>A member's steady rate of battle packets: one in this time. Faster ones are dropped.</summary>
    public TimeSpan MemberPacketSpacing { get; init; } = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// What a chat listener may fall behind by before it is dropped. With the speakers' rate it is minutes of a full
    /// room's lines, so a game that stalls on a map load catches up.
    /// </summary>
    public long ChatBacklogBytes { get; init; } = 1 << 20;

    /// <summary>New accounts that one address may make at once, before the steady rate below holds it back.</summary>
    public int AccountsPerAddress { get; init; } = 10;

    /// <summary>An address's steady rate of new accounts: one in this time.</summary>
    public TimeSpan AccountSpacing { get; init; } = TimeSpan.FromMinutes(6);
}
