namespace Dronefall.Client;

/// <summary>A message that can only be acknowledged.</summary>
public sealed class zorGUILogic_Popup : AnsweringPopup
{
    /// <summary>The click report: the handler sets <paramref name="aVisble"/> to keep the popup up.</summary>
    public delegate void OnPopupClickEvent(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK);

    OnPopupClickEvent? m_OnPopupClick;

    Label m_Msg = null!;
    Node m_Okay = null!;

    protected override string ViewName => "FrmPopup";

    public void DoShow(OnPopupClickEvent? answer, string title, string message)
    {
        m_Msg.Text = message;
        m_OnPopupClick = answer;
        Show(title);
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

    protected override bool Answered(bool ok)
    {
        var visible = false;
        m_OnPopupClick?.Invoke(this, ref visible, ok);
        return visible;
    }
}
