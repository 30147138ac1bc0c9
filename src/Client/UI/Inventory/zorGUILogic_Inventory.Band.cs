namespace Dronefall.Client;

// What the panel beside the list shows while a guide's page lights the tabs: nothing but its frame, where the page's
// hint stands right by the tabs.
public sealed partial class zorGUILogic_Inventory
{
    /// <summary>
    /// What the panel beside the list holds, the chosen item or the note of an empty list, which gives way to the
    /// hint of the tabs: the list fills the screen's height below them, the top bar stands above.
    /// </summary>
    HintGiveWay m_GiveWay = null!;

    void BindBand() => m_GiveWay = new([Find("TabBtns")], [.. m_MaterialPop.Children, .. m_MaterialNone.Children]);

    protected override void OnUpdate()
    {
        if (IsShown)
            m_GiveWay.Follow();
    }
}
