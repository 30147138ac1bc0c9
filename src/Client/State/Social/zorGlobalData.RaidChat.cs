namespace Dronefall.Client;

// Chat inside a raid room, which travels as JSON text.
public partial class zorGlobalData
{
    public static List<RaidChattingData> ms_RaidChattingData = [];

/// <summary>One raid room message. The field names are the JSON keys that every member reads.</summary>
public sealed class RaidChattingData
{
public int m_RaidChattingType;
public int m_RaidChattingTextType;
public ulong m_UserIdx;
public int m_CharacterType;
public string m_UserNickname = "";
public string m_Message = "";
public int m_RaidChattingTextTypeIdx;
}
}
