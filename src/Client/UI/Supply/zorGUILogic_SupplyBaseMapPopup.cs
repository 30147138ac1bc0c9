namespace Dronefall.Client;

/// <summary>The zones of the supply base on a drawn map, each with what it pays at the month's end.</summary>
public sealed class zorGUILogic_SupplyBaseMapPopup : WindowLogic
{
    List<Label> m_RemainsRewardCountList = [];

    protected override string ViewName => "FrmSupplyBaseMapPopup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    /// <summary>A zone beyond the map's labels is left out; a label beyond the zones keeps its text.</summary>
    public void DoBuild()
    {
        foreach (var (label, reward) in m_RemainsRewardCountList.Zip(zorTableRemainsReward.Instance.m_RemainsReward))
            label.Text = $"{reward.m_Amount}";
    }

    protected override void Bind()
    {
        m_RemainsRewardCountList = [.. FindNumbered("Item0{0}_Count").Select(node => node.Get<Label>()!)];
        OnClick("Close_Btn", DoHide);
    }
}
