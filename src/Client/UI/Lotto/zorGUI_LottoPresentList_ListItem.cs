/*
 * Draws a row in one of two forms: an entry's numbers with its kind, or the line that asks for
 * another entry. Both setters call DoInit before they touch the fields, which hold null until
 * Bind, and Show then switches the parts of one form on and those of the other off.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One of the player's entries of this season, or the last row that asks for another.</summary>
public sealed class zorGUI_LottoPresentList_ListItem : ViewPart
{
    public const string Template = "PF_LottoPresentList_ListItem";

    Node m_Number = null!;
    List<Label> m_NumberList = [];
    Label m_Typelb = null!,
        m_Sublb = null!;

    public void SetPurchasedList(HttpResponse.Response.LottoTicket entry)
    {
        DoInit();
        Show(numbers: true);
        // Numbers beyond the row's labels are dropped: with six labels, a value at index 6 is
        // skipped. With fewer numbers than labels, the labels left over keep their text.
        foreach (var (index, number) in entry.values.Index())
            if (index < m_NumberList.Count)
                m_NumberList[index].Text = $"{number}";
        m_Typelb.Text = KindOf(entry);
    }

    /// <summary>Whether the player chose the entry's numbers or the server drew them.</summary>
    public static string KindOf(HttpResponse.Response.LottoTicket entry) =>
        Str(
            entry.auto == (int)zorGUILogic_LottoNumberSelectPopup.LottoUseType.Manual
                ? Texts.LottoOwnEntry
                : Texts.LottoAutoEntry
        );

    public void SetNotPurchased()
    {
        DoInit();
        Show(numbers: false);
    }

    void Show(bool numbers)
    {
        m_Number.SetActive(numbers);
        m_Typelb.Node.SetActive(numbers);
        m_Sublb.Node.SetActive(!numbers);
    }

    protected override void Bind()
    {
        m_Number = Find("Numbers");
        m_NumberList = FindNumbered("Number0{0}_Label").ConvertAll(node => node.Get<Label>()!);
        m_Typelb = Find<Label>("Main_Label");
        m_Sublb = Find<Label>("Sub_Label");
    }
}
