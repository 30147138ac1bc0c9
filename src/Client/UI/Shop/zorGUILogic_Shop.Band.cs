namespace Dronefall.Client;

// Where the offers stand: right under the tabs, or lower while a guide's page lights a tab, with its hint between.
public sealed partial class zorGUILogic_Shop
{
    /// <summary>
    /// How much lower the offers and the banners stand while a page lights a tab: room below the tab for its hint,
    /// which stands clear of the offers' names and pictures there, taken from the band at the shop's foot.
    /// </summary>
    const float HintBand = 120;

    Node m_Tabs = null!;
    Node[] m_Lowered = [];
    float m_LoweredBy;

    void BindBand()
    {
        m_Tabs = Find("Tabs");
        m_Lowered = [Find("Offers"), Find("Banners")];
    }

    protected override void OnUpdate()
    {
        if (IsShown)
            FollowTheGuide();
    }

    void FollowTheGuide()
    {
        var wanted = GuideSpotlight.Lights(m_Tabs) ? HintBand : 0;
        if (wanted == m_LoweredBy)
            return;
        foreach (var part in m_Lowered)
            part.LocalPosition += Vector3.UnitY * (m_LoweredBy - wanted);
        m_LoweredBy = wanted;
    }
}
