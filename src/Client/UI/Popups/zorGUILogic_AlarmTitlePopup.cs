namespace Dronefall.Client;

/// <summary>A notice with a title that goes away by itself, or at a tap.</summary>
public sealed class zorGUILogic_AlarmTitlePopup : WindowLogic
{
    Label m_Titlelb = null!;
    Label m_Msglb = null!;

    protected override string ViewName => "FrmAlarmTitlePopup";

    public void DoShow(string title, string message, float keepTime)
    {
        (m_Titlelb.Text, m_Msglb.Text) = (title, message);
        ShowView();
        CancelCalls();
        CallAfter(keepTime, DoHide);
    }

    protected override void Bind()
    {
        m_Titlelb = Find<Label>("Title_Label");
        m_Msglb = Find<Label>("Main_Label");
        OnTap("background", DoHide);
    }
}
