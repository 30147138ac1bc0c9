/*
 * Runs the splash as a small state machine that ends by loading the patch scene. DoShow shows the
 * view, starts the reading ahead and enters CI; a timer then moves to SDKInit, which passes
 * straight on to Movie, and Movie calls GoToPatch. Steps are chained by SetState calling itself,
 * so a new step needs a case that names its successor.
 */
namespace Dronefall.Client;

/// <summary>The logo splash, which leads on to the patch scene.</summary>
[Screen(GameState.CI, ScreenStep.ShowThenHideOthers)]
public sealed class zorGUILogic_CI : WindowLogic, IScreenWindow
{
    const float SecondsShown = 0.1f;

    static readonly string[] Logos = ["OrvelleCI_BG", "PellumCI_BG", "HarrowindCI_BG", "GameInfoCI_BG"];

    public State m_state;

    List<Node> m_Logos = [];

    public enum State
    {
        None,
        CI,
        SDKInit,
        SDKLanguage,
        SDKPermission,
        Movie,
    }

    public override string LogicName => "GUILogic_CI";

    protected override string ViewName => "FrmOrvelleCI";

    static bool HasPlatformLogin => zorGlobalData.Instance.m_LoginType == zorGlobalData.LoginType.Common;

    public void DoShow()
    {
        m_Logos.ForEach(logo => logo.SetActive(false));
        ShowView();
        // The patch check comes next: its scene and window are read while the logos stand.
        Scenes.ReadAhead(zorMainSystem.PatchScene);
        zorGUISystem.ReadAhead<zorGUILogic_Patch>();
        SetState(State.CI);
    }

    public void SetState(State state)
    {
        Log.Info($"State : {state}");
        // Entering the current state again does nothing, so a repeated call can't start a second
        // timer or load the scene twice.
        if (state == m_state)
            return;
        // The state is stored before its step runs, because steps nest: SDKInit calls
        // SetState(Movie) from inside its own case, and on return nothing overwrites Movie.
        switch (m_state = state)
        {
            case State.CI:
                CallAfter(SecondsShown, () => SetState(State.SDKInit));
                break;
            case State.SDKInit:
                SetState(State.Movie);
                break;
            // With another login type the guard fails: the state is stored, but no step runs and
            // nothing follows by itself.
            case State.SDKLanguage when HasPlatformLogin:
                // Without a publisher the call is skipped and the chain still goes on to the next
                // state.
                zorGlobalData.Publisher?.Orvelle_SetSDKLanguage();
                Log.Info("Android SDKPermission!");
                SetState(State.SDKPermission);
                break;
            case State.SDKPermission when HasPlatformLogin:
                zorGlobalData.Publisher?.Orvelle_SetPermission();
                SetState(State.Movie);
                break;
            case State.Movie:
                GoToPatch();
                break;
        }
    }

    /// <summary>A popup's answer that leads on as the movie's state does; no popup of the game passes it yet.</summary>
    public void Callback_SoundNotice(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK)
    {
        aVisble = false;
        GoToPatch();
    }

    protected override void Bind() => m_Logos = [.. Logos.Select(name => Find(name))];

    void GoToPatch() =>
        zorMainSystem.LoadScene(zorMainSystem.PatchScene, ViewName, GameState.Patch, clearTables: false);
}
