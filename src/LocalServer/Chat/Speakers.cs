namespace Dronefall.LocalServer;

/// <summary>
/// What a chat line may be, in the chat server's channels and a raid room's alike: each speaker has a rate, kept over
/// reconnections, and each line the length of the chat window's input.
/// </summary>
sealed class Speakers(ServerLimits limits, TimeProvider time, Refusals refusals)
{
    /// <summary>What the chat window's input takes; a longer line was not typed there, and is cut to that.</summary>
    public const int LongestLine = 100;

    readonly RateLimit rate = new(limits.ChatBurst, limits.ChatLineSpacing, time);

    /// <summary>Whether the speaker's line keeps to the rate; the first line too fast in a minute is logged.</summary>
    public bool InTime(Peer speaker)
    {
        if (rate.Take($"{speaker.UserIdx}"))
            return true;
        refusals.Note(Limit.ChatRate, speaker.Address);
        return false;
    }

    /// <summary>A line as the chat window's input could have held it.</summary>
    public static string Line(string? text) =>
        text is { Length: > LongestLine }
            ? text[..(char.IsHighSurrogate(text[LongestLine - 1]) ? LongestLine - 1 : LongestLine)]
            : text ?? "";
}
