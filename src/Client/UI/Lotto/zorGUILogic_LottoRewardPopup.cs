namespace Dronefall.Client;

/// <summary>The lotto's prize table, which the view itself holds.</summary>
public sealed class zorGUILogic_LottoRewardPopup : WindowLogic
{
    protected override string ViewName => "FrmLottoRewardPopup";

    public void DoShow() => ShowView();

    Node m_Okay = null!;

    protected override void Bind() => m_Okay = OnClick("Okay_Btn", DoHide).Node;

    /// <summary>Return closes the table as OK does.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_Okay);
}
