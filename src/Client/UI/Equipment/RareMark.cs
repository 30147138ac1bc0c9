namespace Dronefall.Client;

/// <summary>The mark that stands beside the name of a rare piece of equipment.</summary>
public static class RareMark
{
    public const string Text = "[T.O.L]";

    /// <summary>The mark in the rare colour, followed by a space, to go before a name in a line of coloured words.</summary>
    public const string Coloured = "[D97A41FF]" + Text + "[-] ";

    /// <summary>The mark for a piece, or nothing for one that is not rare or was not found.</summary>
    public static string Of(zorTableItem.Item? item) => item?.m_Grade_type == EquipGradeType.Rare ? Text : "";
}
