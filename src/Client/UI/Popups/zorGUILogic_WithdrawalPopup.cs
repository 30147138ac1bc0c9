namespace Dronefall.Client;

/// <summary>The notice of the right of withdrawal, shown before a purchase with real money.</summary>
public sealed class zorGUILogic_WithdrawalPopup : AnsweringPopup
{
    Label m_Mainlb = null!;
    Node m_Okay = null!;

    protected override string ViewName => "FrmWithdrawalPopup";

    public void DoShow(OnPopupClickEvent? answer, string title, string message)
    {
        m_Mainlb.Text = message;
        Show(answer, title);
    }

    protected override void Bind()
    {
        base.Bind();
        m_Mainlb = Find<Label>("Main_Label");
        OnClick("Detail_Btn", OnClick_Detail);
        m_Okay = OnClick("Okay_Btn", () => Report(ok: true)).Node;
        OnClick("Close_Btn", () => Report(ok: false));
    }

    /// <summary>Return goes on to the purchase, as the main button does.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_Okay);

    static void OnClick_Detail()
    {
        if (zorGlobalData.Instance.m_LoginType != zorGlobalData.LoginType.Develop)
            zorMoblieOrvelle.Existing?.Orvelle_OpenWithdrawal();
    }
}
