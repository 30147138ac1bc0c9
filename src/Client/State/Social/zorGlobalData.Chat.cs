/*
 * Builds chat lines and files them in four logs: all, system, normal and clan. Each builder makes
 * one ChattingData and passes it to AppendChatLine, which adds that same object to the chosen logs
 * and keeps them within the cap. Spoken lines then go to the ticker of the current screen, while
 * notices and obtained items go to a popup. Since the logs share the object, a change made to a
 * line after it is filed shows in each of them.
 */
namespace Dronefall.Client;

// The four capped chat logs.
public partial class zorGlobalData
{
    public static List<ChattingData> ms_Chat_AllTextList = [];
    public static List<ChattingData> ms_Chat_SystemTextList = [];
    public static List<ChattingData> ms_Chat_NormalTextList = [];
    public static List<ChattingData> ms_Chat_ClanTextList = [];
    public static ChattingType ms_ChattingType = ChattingType.All;

    const int MostChatLines = 100;

    /// <summary>
    /// This and the three methods below file a line in a single log and show nothing on screen.
    /// </summary>
    public static void AddAllChattingData(ChattingData line) => AppendChatLine(line, ms_Chat_AllTextList);

    public static void AddSystemChattingData(ChattingData line) => AppendChatLine(line, ms_Chat_SystemTextList);

    public static void AddNormalChattingData(ChattingData line) => AppendChatLine(line, ms_Chat_NormalTextList);

    public static void AddClanChattingData(ChattingData line) => AppendChatLine(line, ms_Chat_ClanTextList);

    /// <summary>A server notice: it enters every log and shows as a banner.</summary>
    public static ChattingData AddNormalNotice(string message)
    {
        var line = AddNormalLocal(message);
        // The line is already in the logs, but they hold the same object and so see the new type.
        // Set it before the popup call, which is then handed a line marked as a notice.
        line.m_ChattingTextType = ChattingTextType.Notice;
        zorMainSystem.ShowItemNoticePopup(line);
        return line;
    }

    /// <summary>A status line of this device, for every log.</summary>
    public static ChattingData AddNormalLocal(string message)
    {
        var line = new ChattingData
        {
            m_ChattingType = ChattingType.All,
            m_ChattingTextType = ChattingTextType.Normal,
            m_Message = message,
        };
        AppendChatLine(line, ms_Chat_AllTextList, ms_Chat_SystemTextList, ms_Chat_NormalTextList, ms_Chat_ClanTextList);
        return line;
    }

    /// <summary>Someone has obtained an item. The windows word the line from its fields.</summary>
    public static ChattingData AddNormalLink(zo.CChatNormalNotify notice)
    {
        // m_Message stays empty here, so a reader of the logs must check the text type before
        // printing it.
        var line = new ChattingData
        {
            m_ChattingType = ChattingType.All,
            m_ChattingTextType = ChattingTextType.AcquireNotice,
            m_UserIdx = notice.user_idx,
            m_UserNickname = notice.nickname ?? "",
            m_CharacterType = notice.character_type,
            m_PathType = notice.path_type,
            m_ItemType = notice.item_type,
            m_ItemID = notice.item_id,
            m_Value1 = notice.value1 ?? "",
        };
        AppendChatLine(line, ms_Chat_AllTextList, ms_Chat_SystemTextList);
        // The clan log takes the line only if the user is in ms_ClanMemberList, so that list has
        // to be loaded for clan mates to be recognised.
        if (GetClanMemberByUserIdx(line.m_UserIdx) is not null)
            AddClanChattingData(line);
        // The player's own item is logged like others but raises no popup.
        if (line.m_UserIdx != ms_UserIdx)
            zorMainSystem.ShowItemNoticePopup(line);
        return line;
    }

    public static ChattingData AddNormalChatData(string nickname, string message) =>
        AddSpokenLine(ChattingType.All, ms_Chat_NormalTextList, nickname, message);

    /// <summary>
    /// The message brings only a user id, so the name comes from the member list. The last match
    /// wins if a user is listed twice, and a user who is not listed gets an empty name.
    /// </summary>
    public static ChattingData AddClanChatData(ulong userIdx, string message) =>
        AddSpokenLine(
            ChattingType.Clan,
            ms_Chat_ClanTextList,
            ms_ClanMemberList.FindLast(member => member.user_idx == userIdx)?.nickname ?? "",
            message
        );

    /// <summary>
    /// Files the line in the all log and the channel's own log. The name is kept in its field and
    /// also written into the text: "Ann" and "hi" give "Ann : hi", so a window that prints
    /// m_Message must not add the name again.
    /// </summary>
    static ChattingData AddSpokenLine(ChattingType channel, List<ChattingData> log, string nickname, string message)
    {
        var line = new ChattingData
        {
            m_ChattingType = channel,
            m_ChattingTextType = ChattingTextType.Normal,
            m_UserNickname = nickname,
            m_Message = $"{nickname} : {message}",
        };
        AppendChatLine(line, ms_Chat_AllTextList, log);
        ShowInTicker(line);
        return line;
    }

    /// <summary>
    /// Keeps the oldest line first. One line is added per call, so removing one is enough to hold
    /// the cap: the 101st line pushes out the first, and 100 remain.
    /// </summary>
    static void AppendChatLine(ChattingData line, params List<ChattingData>[] logs)
    {
        foreach (var log in logs)
        {
            log.Add(line);
            if (log.Count > MostChatLines)
                log.RemoveAt(0);
        }
    }

    /// <summary>
    /// Hands the line to the window that belongs to the current game state. A window that is not
    /// there is skipped, and in other states the line stays in the logs only.
    /// </summary>
    static void ShowInTicker(ChattingData line)
    {
        switch (ScreenState)
        {
            case GameState.Lobby:
                OpenLobby?.SetChatBG(line);
                break;
            case GameState.BattleZone:
                zorGUISystem.Get<zorGUILogic_BattleZone>()?.SetChatBG(line);
                break;
            case GameState.Single_Ingame when zorGameSystem.GetCurrentStageType() == StageType.Super_Nova:
                zorGUISystem.Get<zorGUILogic_AunitIngame>()?.SetChatBG(line);
                break;
            // The stage condition belongs to this label alone; outpost and supply games below
            // reach the same window whatever the stage type. A single game of a type not named
            // here shows no ticker line.
            case GameState.Single_Ingame when zorGameSystem.GetCurrentStageType() == StageType.Dungeon_Episode:
            case GameState.Outpost_Ingame or GameState.Supply_Ingame:
                zorGUISystem.Get<zorGUILogic_Ingame>()?.SetChatBG(line);
                break;
        }
    }

    static void ClearChat()
    {
        ms_Chat_AllTextList.Clear();
        ms_Chat_ClanTextList.Clear();
        ms_ChattingType = ChattingType.All;
    }

    /// <summary>One chat line, shared by every log that holds it.</summary>
    public sealed class ChattingData
    {
        public ChattingType m_ChattingType;
        public ChattingTextType m_ChattingTextType;
        public ulong m_UserIdx;
        public int m_CharacterType;
        public string m_UserNickname = "";
        /// <summary>
        /// Ready-made text for spoken, local and notice lines; obtained items use the id and value
        /// fields instead.
        /// </summary>
        public string m_Message = "";
        public int m_PathType;
        public int m_ItemType;
        public int m_ItemID;
        public string m_Value1 = "";
    }
}
