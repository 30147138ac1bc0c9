namespace Dronefall.Client;

// Where the offers stand: right under the tabs, or lower while a guide's page lights a tab, with its hint between.
public sealed partial class zorGUILogic_Shop
{
    /// <summary>
    /// How much lower the offers and the banners stand while a page lights a tab: room below the tab for its hint,
    /// which stands clear of the offers' names and pictures there, taken from the band at the shop's foot.
    /// </summary>
    const float HintBand = 120;

    HintRoom m_HintRoom = null!;

    void BindBand() => m_HintRoom = new([Find("Tabs")], [Find("Offers"), Find("Banners")], new(0, -HintBand));

    protected override void OnUpdate()
    {
        if (IsShown)
            m_HintRoom.Follow();
    }
}
