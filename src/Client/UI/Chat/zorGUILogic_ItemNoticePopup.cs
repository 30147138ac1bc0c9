namespace Dronefall.Client;

/// <summary>A banner over any screen for a few seconds: a server notice, or another player's new gear or drone.</summary>
public sealed class zorGUILogic_ItemNoticePopup : WindowLogic
{
    static readonly Color NoticeColour = Color.Yellow;

    Label m_Msg = null!;

    /// <summary>What holds the band, and where the view puts it.</summary>
    Node m_Place = null!,
        m_Band = null!;
    Vector3 m_PlaceHome;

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
        m_Place = Find("Place");
        m_Band = Find("Band");
        m_PlaceHome = m_Place.LocalPosition;
    }

    /// <summary>
    /// From its place near the top, the band moves the least way to one that hides nothing shown beneath to press or
    /// to read, nor a picture where it can; else to one that hides nothing to press; where none is found it keeps its
    /// place.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (IsShown)
            NoticeRoom.StandClear(m_Place, m_PlaceHome, m_Band, apart: m_Window.Node);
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
