namespace Dronefall.Client;

/// <summary>The waiting lock: it swallows all input while a request or a screen change runs.</summary>
public sealed class zorGUILogic_Loading : LoadingOverlay
{
    protected override string ViewName => ViewNames.Lock;

    protected override bool ShowsProgress =>
        zorMainSystem.CurrentState == GameState.CharacterSelect
        && zorGlobalData.ms_GameLoadingType != GameLoadingType.None;

    /// <summary>
    /// The answers are in and the lock only waits out a delay before it goes: what of it has not yet begun to show
    /// stays unseen, or it would flash up just as it goes. What shows already stays until then. The next showing
    /// plays all of it again.
    /// </summary>
    public void StayUnseen()
    {
        foreach (var tween in m_Window.Node.GetAllBelow<Tween>())
            if (tween.IsWaiting)
                tween.Enabled = false;
    }
}
