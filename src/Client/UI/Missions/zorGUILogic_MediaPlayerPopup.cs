namespace Dronefall.Client;

/// <summary>Plays a movie file with its subtitles, until it ends or is tapped.</summary>
public sealed class zorGUILogic_MediaPlayerPopup : WindowLogic
{
    MoviePlayer m_MediaPlayer = null!;
    Label m_SubTitle = null!;
    Picture m_Texture = null!;
    Node m_Loading = null!;

    public enum FileLocation
    {
        AbsolutePathOrURL,
        RelativeToDataFolder,
    }

    protected override string ViewName => "FrmMediaPlayerPopup";

    public void DoShow(FileLocation fileLocation, string videoUrl, string subTitleUrl)
    {
        ShowView();
        var folder = fileLocation == FileLocation.RelativeToDataFolder ? App.DataFolder : "";
        Start(PlayVideo(Path.Combine(folder, videoUrl), subTitleUrl == "" ? null : Path.Combine(folder, subTitleUrl)));
    }

    protected override void Bind()
    {
        m_MediaPlayer = Find<MoviePlayer>("MediaPlayer");
        m_SubTitle = Find<Label>("Subtitle");
        m_Texture = Find<Picture>("VideoTexture");
        m_Loading = Find("Loading");
        m_Texture.Node.OnClick(OnClick_Close);
    }

    /// <summary>
    /// A screen change in the frame before the movie opens hides the popup with its lock still up, and the routine that
    /// would lift it ends with the view; the whole game would stay locked.
    /// </summary>
    protected override void OnHidden()
    {
        if (m_Loading.Active)
            zorMainSystem.HideLock();
    }

    /// <summary>A movie that cannot be played is never playing, so the popup closes at once.</summary>
    async Routine PlayVideo(string movie, string? subtitles)
    {
        zorMainSystem.ShowLock();
        m_Loading.SetActive(true);
        m_SubTitle.SetShown(subtitles is not null);
        // Opening holds the frame until the first picture is decoded; one frame first lets the loading mark be drawn.
        await Wait.Frame;
        m_MediaPlayer.Play(movie, subtitles);
        m_Texture.Texture = m_MediaPlayer.Picture;
        m_Loading.SetActive(false);
        zorMainSystem.HideLock();
        while (m_MediaPlayer.IsPlaying)
        {
            m_SubTitle.Text = m_MediaPlayer.Subtitle;
            await Wait.Frame;
        }
        DoHide();
    }

    void OnClick_Close()
    {
        m_MediaPlayer.Stop();
        DoHide();
    }
}
