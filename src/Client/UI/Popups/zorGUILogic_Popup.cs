namespace Dronefall.Client;

/// <summary>A message that can only be acknowledged.</summary>
public sealed class zorGUILogic_Popup : AnsweringPopup
{
    Label m_Msg = null!;
    Node m_Okay = null!;

    protected override string ViewName => "FrmPopup";

    public void DoShow(OnPopupClickEvent? answer, string title, string message)
    {
        m_Msg.Text = message;
        Show(answer, title);
    }

    /// <summary>Return acknowledges, as the OK does; not the Return that sent what the message answers.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_Okay);

    protected override void Bind()
    {
        base.Bind();
        m_Msg = Find<Label>("Main_Label");
        m_Okay = OnClick("Okay_Btn", OnClick_Close).Node;
        OnClick("Close_Btn", OnClick_Close);
    }

    void OnClick_Close() => Report(ok: true);
}
