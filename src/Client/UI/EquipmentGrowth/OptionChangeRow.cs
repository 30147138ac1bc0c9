using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A row of a growth's result: an option's name, and its value before and after.</summary>
public sealed class OptionChangeRow
{
    public Node m_Obj = null!;
    public Label m_Type = null!,
        m_BeforeValue = null!,
        m_AfterValue = null!;

    /// <summary>The row "Option_0{n}" of a view, with its labels numbered alike.</summary>
    public static OptionChangeRow Of(Node view, int number) =>
        new()
        {
            m_Obj = view.Require($"Option_0{number}"),
            m_Type = view.Require<Label>($"Option_Type0{number}"),
            m_BeforeValue = view.Require<Label>($"Option_Before0{number}"),
            m_AfterValue = view.Require<Label>($"Option_After0{number}"),
        };

    /// <summary>The row "Option_0{n}" of a view, or none where the view has no such row.</summary>
    public static OptionChangeRow? OfAny(Node view, int number) =>
        view.Find($"Option_0{number}") is null ? null : Of(view, number);

    public void Show(OptionType type, int before, int after)
    {
        m_Type.Text = GetStringIdxByOptionType(type);
        m_BeforeValue.Text = GetOptionValueString(before, type);
        m_AfterValue.Text = GetOptionValueString(after, type);
        m_Obj.SetActive(true);
    }
}
