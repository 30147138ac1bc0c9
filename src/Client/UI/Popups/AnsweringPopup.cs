namespace Dronefall.Client;

/// <summary>How a popup tells its opener which button was pressed.</summary>
public delegate void OnPopupClickEvent(bool ok);

/// <summary>A popup with a title that reports a click to whoever opened it last.</summary>
public abstract class AnsweringPopup : WindowLogic
{
    protected OnPopupClickEvent? m_OnPopupClick;
    protected Label m_lb_Title = null!;

    int _showings;

    /// <summary>Whether Return answers as the main button does: not where that button spends real money or minerals.</summary>
    protected bool TakesReturn { get; private set; } = true;

    /// <summary>Leaves this showing's answer to a click, for a question whose yes spends real money or minerals.</summary>
    public void AnswerByClickOnly() => TakesReturn = false;

    protected override void Bind() => m_lb_Title = Find<Label>("Title_Label");

    protected void Show(OnPopupClickEvent? answer, string title)
    {
        _showings++;
        TakesReturn = true;
        m_OnPopupClick = answer;
        m_lb_Title.Text = title;
        ShowView();
    }

    /// <summary>Whether the popup is on the screen with this answer waiting for the click.</summary>
    public bool Asks(OnPopupClickEvent answer) => IsShown && m_OnPopupClick == answer;

    /// <summary>Calls the opener back and hides the popup, unless the answer has asked something new with it.</summary>
    protected void Report(bool ok)
    {
        var showing = _showings;
        m_OnPopupClick?.Invoke(ok);
        if (showing == _showings)
            DoHide();
    }
}
