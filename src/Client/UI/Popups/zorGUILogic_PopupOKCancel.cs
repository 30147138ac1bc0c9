namespace Dronefall.Client;

/// <summary>A choice between two buttons that the opener names, with or without a way to leave it unanswered.</summary>
public sealed class zorGUILogic_PopupOKCancel : AnsweringPopup
{
    /// <summary>The click report: the handler sets <paramref name="aVisble"/> to keep the popup up.</summary>
    public delegate void OnPopupOKCancelClickEvent(zorGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK);

    OnPopupOKCancelClickEvent? m_OnPopupOKCancelClick;

    Label m_Msg = null!;
    Label m_Btn_1_Label = null!;
    Label m_Btn_2_Label = null!;
    Button m_Close = null!;
    Node m_Okay = null!;

    protected override string ViewName => "FrmPopupOKCancel";

    public void DoShow(
        OnPopupOKCancelClickEvent? answer,
        string title,
        string message,
        string cancelCaption,
        string okCaption
    )
    {
        m_Close.SetShown(false);
        (m_Msg.Text, m_Btn_1_Label.Text, m_Btn_2_Label.Text) = (message, cancelCaption, okCaption);
        m_OnPopupOKCancelClick = answer;
        Show(title);
    }

    public void DoShow_ThreeButton(
        OnPopupOKCancelClickEvent? answer,
        string title,
        string message,
        string cancelCaption,
        string okCaption
    )
    {
        DoShow(answer, title, message, cancelCaption, okCaption);
        m_Close.SetShown(true);
    }

    protected override void Bind()
    {
        base.Bind();
        m_Msg = Find<Label>("Main_Label");
        m_Btn_1_Label = Find<Label>("Cancel_Label");
        m_Btn_2_Label = Find<Label>("Okay_Label");
        m_Close = OnClick("Close_Btn", DoHide);
        OnClick("Cancel_Btn", OnClick_m_Btn_1);
        m_Okay = OnClick("Okay_Btn", OnClick_m_Btn_2).Node;
    }

    /// <summary>Return presses the second button, the main one.</summary>
    protected override void OnUpdate()
    {
        if (TakesReturn)
            ContinueOnReturn(m_Okay);
    }

    void OnClick_m_Btn_1() => Report(ok: false);

    void OnClick_m_Btn_2()
    {
        // With a request held up, OK means "send it again", and the player waits for it as before. A screen shown
        // without the game server's service (a tool's scene) has no request held up.
        if (m_OnPopupOKCancelClick is not null && HttpNetwork.Existing is { m_Http.m_SendLock: true })
            zorMainSystem.ShowLock();
        Report(ok: true);
    }

    /// <summary>Whether the popup is on the screen with this handler waiting for the click.</summary>
    public bool Asks(OnPopupOKCancelClickEvent answer) => IsShown && m_OnPopupOKCancelClick == answer;

    protected override bool Answered(bool ok)
    {
        var visible = false;
        m_OnPopupOKCancelClick?.Invoke(this, ref visible, ok);
        return visible;
    }
}
