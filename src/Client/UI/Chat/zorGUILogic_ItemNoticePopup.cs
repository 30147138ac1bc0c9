namespace Dronefall.Client;

/// <summary>A banner over any screen for a few seconds: a server notice, or another player's new gear or drone.</summary>
public sealed class zorGUILogic_ItemNoticePopup : WindowLogic
{
    static readonly Color NoticeColour = Color.Yellow;

    /// <summary>
    /// How much smaller the banner stands where it finds no place clear of words at its own size: in the strip above
    /// the chat window, whose full log leaves it none within.
    /// </summary>
    const float Slimmer = 0.75f;

    Label m_Msg = null!;

    /// <summary>The band, which stands clear of what the screen shows.</summary>
    NoticeBand m_Band = null!;

    public zorGlobalData.ChattingData? m_ChattingData;

    protected override string ViewName => "FrmItemNoticePopup";

    /// <summary>The draw's show keeps the screen to itself: over it the banner stays hidden.</summary>
    public void DoShow(zorGlobalData.ChattingData line)
    {
        if (zorGUISystem.Shown<zorGUILogic_RandomBox>() is not null)
            return;
        SetData(line);
        ShowView();
    }

    protected override void Bind()
    {
        m_Msg = Find<Label>("Alarm_Label");
        m_Band = new(m_Window.Node, Slimmer);
    }

    protected override void OnLateUpdate()
    {
        if (IsShown)
            m_Band.StandClear();
    }

    void SetData(zorGlobalData.ChattingData line)
    {
        m_ChattingData = line;
        switch (line.m_ChattingTextType)
        {
            case ChattingTextType.AcquireNotice:
                SetAcqiureNotice();
                break;
            case ChattingTextType.Notice:
                SetNotice();
                break;
        }
    }

    void SetNotice()
    {
        m_Msg.Color = NoticeColour;
        m_Msg.Text = m_ChattingData!.m_Message;
    }

    void SetAcqiureNotice()
    {
        m_Msg.Color = Color.White;
        m_Msg.Text = AcquireText.BannerOf(m_ChattingData!);
    }
}
