namespace Dronefall.Client;

/// <summary>The lotto's prize table, which the view itself holds.</summary>
public sealed class zorGUILogic_LottoRewardPopup : WindowLogic
{
    protected override string ViewName => "FrmLottoRewardPopup";

    public void DoShow() => ShowView();

    protected override void Bind() => OnClick("Okay_Btn", DoHide);
}
