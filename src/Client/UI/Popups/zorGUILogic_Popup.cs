namespace Dronefall.Client;

/// <summary>A message that can only be acknowledged.</summary>
public sealed class zorGUILogic_Popup : AnsweringPopup
{
    Label m_Msg = null!;

    protected override string ViewName => "FrmPopup";

    public void DoShow(OnPopupClickEvent? answer, string title, string message)
    {
        m_Msg.Text = message;
        Show(answer, title);
    }

    protected override void Bind()
    {
        base.Bind();
        m_Msg = Find<Label>("Main_Label");
        OnClick("Okay_Btn", OnClick_Close);
        OnClick("Close_Btn", OnClick_Close);
    }

    void OnClick_Close() => Report(ok: true);
}
