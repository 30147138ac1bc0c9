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

        public ResultCodeType GetResultCode() => (ResultCodeType)result_code;
    }
}
