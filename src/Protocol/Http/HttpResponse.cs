using System.Text.Json.Serialization;

namespace Dronefall.Protocol;

/// <summary>
/// The answers to the game server's commands. The client keeps their rows and changes them in place;
/// members named <c>m_…</c> are its own and never travel.
/// </summary>
public static partial class HttpResponse
{
    /// <summary>What every answer carries.</summary>
    public partial class Response
    {
        [JsonPropertyOrder(-2)]
        public int result_code;

        /// <summary>The token to use from now on; 0 when the answer carries none.</summary>
        [JsonPropertyOrder(-1)]
        public int token;

        /// <summary>The command that this answers, for a handler that serves several. The client sets it.</summary>
        [JsonIgnore]
        public HttpRequest.CommandType Command;

        [JsonIgnore]
        public ResultCodeType Code => (ResultCodeType)result_code;

        public ResultCodeType GetResultCode() => Code;
    }
}
