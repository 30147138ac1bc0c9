namespace Dronefall.Client;

/// <summary>The tips of the loading screen, and the time-outs of loading, requests and the waiting lock.</summary>
[TableAsset("Table_Tip")]
public sealed class zorTableTip : Table<zorTableTip>
{
    public const int LoadingTip = 1;
    public const int TalkLine = 2;

    /// <summary>The lock delay of the windows when there is no tip table, longer than the table's own default.</summary>
    const float HideLockTimeWithoutTable = 4;

    public float m_LoadingCloseTime = 25;
    public float m_SendHttpCheckTime = 20;
    public float m_HideLockTime = 3;
    public List<Tip> m_Tip = [];

    /// <summary>How long the windows that lift the waiting lock keep it up.</summary>
    public static float HideLockDelay => Existing?.m_HideLockTime ?? HideLockTimeWithoutTable;

    public string GetRandomTip() => RandomOfType(LoadingTip);

    public string GetRandomTalk() => RandomOfType(TalkLine);

    /// <summary>
    /// One of the rows of the type but the last, which the draw's top bound leaves out; a lone row is always drawn.
    /// </summary>
    string RandomOfType(int type)
    {
        var rows = m_Tip.FindAll(row => row.m_Tip_type == type);
        return rows.Count == 0 ? "" : rows[Dice.Game.Range(0, rows.Count - 1)].GetTip();
    }

    /// <summary>One tip or talk line.</summary>
    public sealed class Tip
    {
        public int m_Index;
        public int m_Tip_type;
        public string m_Tip = "";
        public int m_Tip_string;

        public string GetTip() => Str(m_Tip_string);
    }
}
