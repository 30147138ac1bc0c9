namespace Dronefall.Client;

// The four capped chat logs.
public partial class zorGlobalData
{
    public static List<ChattingData> ms_Chat_AllTextList = [];
    public static List<ChattingData> ms_Chat_SystemTextList = [];
    public static List<ChattingData> ms_Chat_NormalTextList = [];
    public static List<ChattingData> ms_Chat_ClanTextList = [];
    public static ChattingType ms_ChattingType = ChattingType.All;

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
public string m_Message = "";
public int m_PathType;
public int m_ItemType;
public int m_ItemID;
public string m_Value1 = "";
}
}
