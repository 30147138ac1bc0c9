namespace Dronefall.Client;

/// <summary>Counts down the time that the player has to put a viewer on. The show room then loses its buttons.</summary>
public sealed class zorGUILogic_VRMode : WindowLogic
{
    const int m_Count = 10;

    Node m_CountBG = null!;
    Label m_CountLabel = null!;

    protected override string ViewName => "FrmVRModePopup";

    public void DoShow()
    {
        m_CountBG.SetActive(true);
        StopRoutines(nameof(StartCount));
        Start(StartCount());
        ShowView();
    }

    protected override void Bind() => (m_CountBG, m_CountLabel) = (Find("Step2"), Find<Label>("Count_Label"));

    protected override void OnHidden() => StopRoutines(nameof(StartCount));

    async Routine StartCount()
    {
        for (var left = m_Count; left > 0; left--)
        {
            m_CountLabel.Text = $"{left}";
            await Wait.Seconds(1);
        }
        zorGUISystem.Shown<zorGUILogic_RoomMain>()?.SetVRMode(true);
        DoHide();
    }
}
