namespace Dronefall.Client;

/// <summary>Names the reward icon that was tapped, until the next tap anywhere.</summary>
public sealed class RewardTip
{
    readonly Node m_RewardInfoPopup;
    readonly Node m_RewardCol;
    readonly Label m_RewardName;
    readonly Label m_RewardDesc;

    public RewardTip(Node view)
    {
        (m_RewardInfoPopup, m_RewardCol) = (view.Require("ItemInfo"), view.Require("RewardCol"));
        (m_RewardName, m_RewardDesc) = (view.Require<Label>("ItemName_Label"), view.Require<Label>("ItemInfo_Label"));
        m_RewardCol.OnClick(Hide);
    }

    public void Show(UserAssetType type, int id, Vector3 place)
    {
        m_RewardName.Text = m_RewardDesc.Text = "";
        zorGlobalData.GetRewardInfoString(type, id, m_RewardName, m_RewardDesc);
        m_RewardInfoPopup.Position = place;
        HudNodes.SetAllActive(true, m_RewardInfoPopup, m_RewardCol);
    }

    public void Hide() => HudNodes.SetAllActive(false, m_RewardInfoPopup, m_RewardCol);
}
