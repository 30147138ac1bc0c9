using System.Text.Json;
using System.Text.Json.Serialization;
using Dronefall.Protocol;

namespace Dronefall.Client;

// Chat inside a raid room, which travels as JSON text.
public partial class zorGlobalData
{
    // One of the mirror's fields, which a fresh start keeps. Received raid lines go straight to the
    // open raid window and are never added here, so the list stays empty.
    public static List<RaidChattingData> ms_RaidChattingData = [];

    /// <summary>One raid room message. The field names are the JSON keys that every member reads.</summary>
    public sealed class RaidChattingData
    {
        public int m_RaidChattingType;
        public int m_RaidChattingTextType;

        /// <summary>Written as a plain number, which every member's reader takes; digits in a string are read too.</summary>
        [JsonNumberHandling(JsonNumberHandling.AllowReadingFromString)]
        public ulong m_UserIdx;
        public int m_CharacterType;
        public string m_UserNickname = "";
        public string m_Message = "";
        public int m_RaidChattingTextTypeIdx;
    }

    static readonly JsonSerializerOptions RaidChatJson = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    /// <param name="sent">Null if the raid connection did not take the message.</param>
    public static void Send_RaidChatting(
        RaidChattingType type,
        RaidChaatingTextType textType,
        string message,
        int index,
        out RaidChattingData? sent
    )
    {
        var data = new RaidChattingData
        {
            m_RaidChattingType = (int)type,
            m_RaidChattingTextType = (int)textType,
            m_UserIdx = ms_UserIdx,
            m_UserNickname = ms_Nickname,
            m_Message = message,
            m_RaidChattingTextTypeIdx = index,
        };
        sent = TCPObject.Instance.m_TCPGame.Send_R_ROOM_CHAT_REQ(RaidChatText(data)) ? data : null;
    }

    /// <summary>The text that travels for a raid room message: one JSON object without white space.</summary>
    public static string RaidChatText(RaidChattingData data) => JsonSerializer.Serialize(data, RaidChatJson);

    /// <summary>Shows a member's message on the open raid screen. It is kept in no log.</summary>
    public static void ParseRaidChattingData(zo.RRoomChatNoti notice)
    {
        if (ReadRaidChat(notice) is not { m_RaidChattingType: (int)RaidChattingType.Normal } data)
            return;
        switch (ScreenState)
        {
            case GameState.RaidReal_Ingame:
                zorGUISystem.Get<zorGUILogic_RaidIngame>()?.ShowChatBG(data);
                break;
            case GameState.RaidReal_LoadingGame:
                zorGUISystem.Get<zorGUILogic_RaidIngameLoading>()?.ShowChatBG(data);
                break;
            case GameState.RaidReal_UserRoom:
                zorGUISystem.Get<zorGUILogic_RaidUserRoom>()?.ShowRaidChatting(data);
                break;
        }
    }

    /// <summary>Null for a text that is no such record. The sender is who the server says, not who the text claims.</summary>
    /// <remarks>
    /// The nickname picks the member icon that shows the line in battle, and the text is the sender's own writing: taken
    /// as written, a member could speak under another member's icon. A sender the room does not list shows at none.
    /// </remarks>
    public static RaidChattingData? ReadRaidChat(zo.RRoomChatNoti notice)
    {
        try
        {
            var data = JsonSerializer.Deserialize<RaidChattingData>(notice.message ?? "", RaidChatJson);
            data?.m_UserIdx = notice.user_idx;
            data?.m_UserNickname =
                notice.user_idx == ms_UserIdx ? ms_Nickname : GetRaidUserInfo(notice.user_idx)?.nickname ?? "";
            return data;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
