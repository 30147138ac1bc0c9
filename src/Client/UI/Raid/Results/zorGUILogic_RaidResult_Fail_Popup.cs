using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Tells the team that the raid was lost, and takes it back to the room after ten seconds.</summary>
public sealed class zorGUILogic_RaidResult_Fail_Popup : WindowLogic
{
    public float m_CountTime;
    public bool m_StartCountTime;

    Label m_MainLabel = null!;
    Button m_OKBtn = null!;

    protected override string ViewName => "FrmRaidResult_Fail_Popup";

    public void DoShow()
    {
        m_CountTime = RaidCountdown.Seconds;
        m_StartCountTime = true;
        ShowView();
        zorMainSystem.ShowMissionComplete();
        CheckEventMissionClear(null, showAlarm: true);
    }

    public override void DoHide()
    {
        m_StartCountTime = false;
        base.DoHide();
    }

    protected override void Bind()
    {
        m_MainLabel = Find<Label>("RaidFail_Label");
        m_OKBtn = OnClick("OK_Btn", OnClick_OKBtn);
    }

    protected override void OnUpdate()
    {
        if (!m_StartCountTime || !IsBound)
            return;
        // Return goes back as OK does, before the count ends.
        ContinueOnReturn(m_OKBtn.Node);
        if (!m_StartCountTime)
            return;
        if (m_CountTime < 0)
        {
            m_StartCountTime = false;
            GoRaidMain();
        }
        m_CountTime -= Clock.Delta;
        RaidCountdown.Show(m_MainLabel, m_CountTime);
    }

    void OnClick_OKBtn()
    {
        m_StartCountTime = false;
        GoRaidMain();
    }

    /// <summary>Into the room, as the clear result goes, whatever the name says.</summary>
    static void GoRaidMain() => RaidCountdown.GoUserRoom();
}
