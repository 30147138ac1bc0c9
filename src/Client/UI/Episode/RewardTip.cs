namespace Dronefall.Client;

/// <summary>Names the reward icon that was tapped, until the next tap anywhere.</summary>
public sealed class RewardTip
{
    readonly Node m_RewardInfoPopup;
    readonly Node m_RewardCol;
    readonly Label m_RewardName;
    readonly Label m_RewardDesc;

    /// <param name="catcher">The backdrop whose tap closes the tooltip.</param>
    public RewardTip(Node view, string catcher = "RewardCol")
    {
        (m_RewardInfoPopup, m_RewardCol) = (view.Require("ItemInfo"), view.Require(catcher));
        (m_RewardName, m_RewardDesc) = (view.Require<Label>("ItemName_Label"), view.Require<Label>("ItemInfo_Label"));
        m_RewardCol.OnClick(Hide);
    }

    public bool IsShown => m_RewardInfoPopup.Active;

    public void Show(UserAssetType type, int id, Vector3 place)
    {
        Name(type, id);
        m_RewardInfoPopup.Position = place;
        HudNodes.SetAllActive(true, m_RewardInfoPopup, m_RewardCol);
    }

    /// <summary>At a place in the space of the tooltip's parent.</summary>
    public void ShowInItsPlace(UserAssetType type, int id, Vector3 local)
    {
        Name(type, id);
        m_RewardInfoPopup.LocalPosition = local;
        HudNodes.SetAllActive(true, m_RewardInfoPopup, m_RewardCol);
    }

    /// <summary>Names a stage prize icon at its place; a prize whose row is missing opens nothing.</summary>
    /// <param name="resolvedFrom">The id the caller was given, when it has resolved a drone or a piece already.</param>
    /// <returns>Whether the tooltip opened.</returns>
    public bool ShowPrize(UserAssetType type, int id, Vector3 place, int? resolvedFrom = null)
    {
        if (zorGlobalData.PrizeIconText(type, id, resolvedFrom) is not { } text)
            return false;
        (m_RewardName.Text, m_RewardDesc.Text) = text;
        m_RewardInfoPopup.Position = place;
        HudNodes.SetAllActive(true, m_RewardInfoPopup, m_RewardCol);
        return true;
    }

    /// <summary>
    /// Beside a reward icon of a row in a scrolling list. The row's place is in the list's own space, which moves as it
    /// scrolls: through it, the tooltip stands where the row shows.
    /// </summary>
    /// <param name="beside">From the row's place to where the tooltip is put.</param>
    public void ShowBesideRow(UserAssetType type, int id, Node list, Vector3 row, Vector2 beside) =>
        Show(type, id, list.ToWorldPoint(new Vector3(row.X + beside.X, row.Y + beside.Y, 0)));

    void Name(UserAssetType type, int id)
    {
        m_RewardName.Text = m_RewardDesc.Text = "";
        zorGlobalData.GetRewardInfoString(type, id, m_RewardName, m_RewardDesc);
    }

    public void Hide() => HudNodes.SetAllActive(false, m_RewardInfoPopup, m_RewardCol);
}
