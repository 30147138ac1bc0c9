using zo;
using static zo.CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON;

namespace Dronefall.LocalServer;

/// <summary>
/// Relays channel and clan chat, and has the time that users spend online counted. Each speaker has a rate, and each
/// line the length of the chat window's input.
/// </summary>
public sealed class ChatServer(IChatAccounts accounts, TimeProvider time, ServerLimits? limits = null)
    : MessageServer(accounts, time, limits)
{
    /// <summary>A client never draws the highest channel, so everyone meets on channel 1 and may move to 2.</summary>
    public const int ChannelLimit = 2;

    /// <summary>What the chat window's input takes; a longer line was not typed there, and is cut to that.</summary>
    public const int LongestLine = Speakers.LongestLine;

    const int NoChannel = 0;

    Speakers? speakers;

    protected override long MostUnsentBytes => Limits.ChatBacklogBytes;

    /// <summary>The channel of everyone who is logged in.</summary>
    readonly Dictionary<Peer, int> chatters = [];

    /// <summary>Sends a notice to everyone who is logged in.</summary>
    public void Broadcast(WireMessage notice)
    {
        lock (Gate)
            SendWhere(_ => true, notice);
    }

    /// <summary>Who is logged in under this nickname.</summary>
    public Peer? Find(string? nickname)
    {
        lock (Gate)
            return FindByNickname(chatters.Keys, nickname);
    }

    protected override void OnMessage(Peer peer, WireMessage message)
    {
        if (message is CLoginReq)
            LogIn(peer);
        if (!chatters.TryGetValue(peer, out var channel))
            return;
        switch (message)
        {
            case CChannelChoiceReq request:
                ChooseChannel(peer, request.channel);
                break;
            case CChatNormalReq request:
                SayInChannel(peer, channel, request.msg);
                break;
            case CChatClanReq request:
                SayInClan(peer, request.msg);
                break;
            case CMissionConnectionRefresh:
                accounts.CountAccessTime(peer.UserIdx);
                peer.Send(new CMissionConnectionRefreshRes());
                break;
        }
    }

    protected override void OnGone(Peer peer)
    {
        if (chatters.Remove(peer))
            accounts.CountAccessTime(peer.UserIdx);
    }

    void LogIn(Peer peer)
    {
        chatters.TryAdd(peer, NoChannel);
        peer.Send(
            new CLoginRes { result = CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS, channel_limit = ChannelLimit }
        );
    }

    void ChooseChannel(Peer peer, int channel)
    {
        var exists = channel is >= 1 and <= ChannelLimit;
        if (exists)
            chatters[peer] = channel;
        peer.Send(
            new CChannelChoiceRes { result = exists ? CHAT_CAHNNEL_CHOICE_SUCCESS : CHAT_CAHNNEL_CHOICE_FAILED_NONE }
        );
    }

    // Speakers get their own lines too: a client shows a line only when it comes back.
    void SayInChannel(Peer speaker, int channel, string? text)
    {
        if (channel == NoChannel || IdentityOf(speaker) is not { } identity || !InTime(speaker))
            return;
        var line = new CChatNormalMsg
        {
            user_idx = speaker.UserIdx,
            nickname = identity.Nickname,
            msg = Line(text),
        };
        SendWhere(peer => chatters[peer] == channel, line);
    }

    void SayInClan(Peer speaker, string? text)
    {
        if (IdentityOf(speaker) is not { ClanIdx: not 0 and var clan } || !InTime(speaker))
            return;
        SendWhere(
            peer => IdentityOf(peer)?.ClanIdx == clan,
            new CChatClanMsg { user_idx = speaker.UserIdx, msg = Line(text) }
        );
    }

    bool InTime(Peer speaker) => (speakers ??= new(Limits, Time, Refusals)).InTime(speaker);

    static string Line(string? text) => Speakers.Line(text);

    void SendWhere(Func<Peer, bool> hears, WireMessage message)
    {
        foreach (var peer in chatters.Keys.Where(hears))
            peer.Send(message);
    }
}
