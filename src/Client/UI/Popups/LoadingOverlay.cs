namespace Dronefall.Client;

/// <summary>An overlay that can show how far the loading of the account has come.</summary>
public abstract class LoadingOverlay : WindowLogic
{
    Node m_LoadingBar = null!;
    Slider m_LoadingSlider = null!;
    Label m_Loadinglb = null!;

    protected abstract bool ShowsProgress { get; }

    /// <summary>Whether each frame that follows the progress also shows its group, not only the show.</summary>
    protected virtual bool ShowsProgressEachFrame => true;

    public void DoShow()
    {
        m_Loadinglb.Text = "";
        m_LoadingBar.SetActive(ShowsProgress);
        Fill();
        ShowView();
    }

    /// <summary>What the overlay shows besides the progress, put up before the overlay itself.</summary>
    protected virtual void Fill() { }

    protected override void Bind()
    {
        m_LoadingBar = Find("Loading_Bar");
        m_LoadingSlider = Find<Slider>("Loading_ProgressBar");
        m_Loadinglb = Find<Label>("Loading_Label");
    }

    protected override void OnLateUpdate()
    {
        if (!IsBound || !ShowsProgress)
            return;
        if (ShowsProgressEachFrame)
            m_LoadingBar.SetActive(true);
        m_LoadingSlider.Value = Maths.Progress(
            0,
            MathF.Max(zorGlobalData.ms_GameLoadingMax, 0),
            zorGlobalData.ms_GameLoadingCount
        );
        m_Loadinglb.Text = zorGlobalData.GetLoadingStringByGameLoadingType(zorGlobalData.ms_GameLoadingType);
    }
}
