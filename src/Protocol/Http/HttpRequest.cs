using System.Text.Json.Serialization;

namespace Dronefall.Protocol;

/// <summary>The requests of the game server's commands. A record's members are its body's keys, in order.</summary>
public static partial class HttpRequest
{
    /// <summary>The command whose path is exactly <paramref name="path"/>, or <c>None</c>.</summary>
    public static CommandType GetCommandByString(string path) => CommandInfo.At(path)?.Type ?? CommandType.None;

    /// <summary>A request that may be sent before the login.</summary>
    public abstract record Request
    {
        /// <summary>The command's path.</summary>
        [JsonIgnore]
        public virtual string command => CommandInfo.Of(GetType()).Path;
    }

    /// <summary>A request of a logged-in account.</summary>
    public abstract record AccountRequest : Request
    {
        [JsonPropertyOrder(-2)]
        public int token { get; set; }

        [JsonPropertyOrder(-1)]
        public ulong user_idx { get; set; }
    }
}
