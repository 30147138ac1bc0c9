namespace Dronefall.Client;

/// <summary>The waiting lock: it swallows all input while a request or a screen change runs.</summary>
public sealed class zorGUILogic_Loading : LoadingOverlay
{
    protected override string ViewName => ViewNames.Lock;

    protected override bool ShowsProgress =>
        zorMainSystem.CurrentState == GameState.CharacterSelect
        && zorGlobalData.ms_GameLoadingType != GameLoadingType.None;
}
