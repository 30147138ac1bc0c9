namespace Dronefall.Client;

/// <summary>
/// A popup with a title that reports a click to whoever opened it last. Each popup declares its own handler type,
/// all of one shape: the popup that reports, a flag passed by reference and false on entry that the handler sets to
/// keep the popup up, and the answer.
/// </summary>
public abstract class AnsweringPopup : WindowLogic
{
    protected Label m_lb_Title = null!;

    /// <summary>Whether Return answers as the main button does: not where that button spends real money or minerals.</summary>
    protected bool TakesReturn { get; private set; } = true;

    /// <summary>Leaves this showing's answer to a click, for a question whose yes spends real money or minerals.</summary>
    public void AnswerByClickOnly() => TakesReturn = false;

    protected override void Bind() => m_lb_Title = Find<Label>("Title_Label");

    protected void Show(string title)
    {
        TakesReturn = true;
        m_lb_Title.Text = title;
        ShowView();
    }

    /// <summary>Calls the opener back, then shows the popup again if its handler asked to keep it up, else hides it.</summary>
    protected void Report(bool ok)
    {
        if (Answered(ok))
            ShowView();
        else
            DoHide();
    }

    /// <summary>Calls the stored handler, if any, with the flag false; whether the handler set it to keep the popup up.</summary>
    protected abstract bool Answered(bool ok);
}
