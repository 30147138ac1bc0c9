namespace Dronefall.Client;

/// <summary>
/// The notice of the right of withdrawal, shown before a purchase with real money. Only a click on its button goes on
/// to the purchase: Return does not.
/// </summary>
public sealed class zorGUILogic_WithdrawalPopup : AnsweringPopup
{
    /// <summary>The click report: the handler sets <paramref name="aVisble"/> to keep the popup up.</summary>
    public delegate void OnPopupClickEvent(zorGUILogic_WithdrawalPopup aSender, ref bool aVisble, bool aOK);

    OnPopupClickEvent? m_OnPopupClick;

    Label m_Mainlb = null!;

    protected override string ViewName => "FrmWithdrawalPopup";

    public void DoShow(OnPopupClickEvent? answer, string title, string message)
    {
        m_Mainlb.Text = message;
        m_OnPopupClick = answer;
        Show(title);
    }

    protected override void Bind()
    {
        base.Bind();
        m_Mainlb = Find<Label>("Main_Label");
        OnClick("Detail_Btn", OnClick_Detail);
        OnClick("Okay_Btn", () => Report(ok: true));
        OnClick("Close_Btn", () => Report(ok: false));
    }

    static void OnClick_Detail()
    {
        zorGlobalData.Publisher?.Orvelle_OpenWithdrawal();
    }

    protected override bool Answered(bool ok)
    {
        var visible = false;
        m_OnPopupClick?.Invoke(this, ref visible, ok);
        return visible;
    }
}
