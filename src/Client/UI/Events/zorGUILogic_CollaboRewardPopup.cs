namespace Dronefall.Client;

/// <summary>The rewards of a collaboration event. There are none to page through or to take.</summary>
public sealed class zorGUILogic_CollaboRewardPopup : WindowLogic
{
    Node m_Next_Btn = null!,
        m_Reward_Btn = null!;

    /// <summary>What the rewards are; the view writes it.</summary>
    Label m_Explain_Label = null!;

    /// <summary>The rewards waiting. No event hands any out, so it stays 0.</summary>
    public int m_Reward_Count;

    protected override string ViewName => "FrmShowCollaboRewardPopup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    /// <summary>Without a reward there is no further page.</summary>
    public void DoBuild()
    {
        if (m_Reward_Count < 1)
            m_Next_Btn.SetActive(false);
    }

    protected override void Bind()
    {
        m_Explain_Label = Find<Label>("Explain_Label");
        m_Next_Btn = OnClick("NextPage_Btn", OnClick_NextPage).Node;
        m_Reward_Btn = OnClick("Reward_Btn", OnClick_GetReward).Node;
        OnClick("Close_Btn", DoHide);
    }

    /// <summary>Return presses the reward button, which asks its question.</summary>
    protected override void OnUpdate()
    {
        if (IsShown)
            ContinueOnReturn(m_Reward_Btn);
    }

    /// <summary>Without a reward the button only asks whether to close.</summary>
    void OnClick_GetReward()
    {
        if (m_Reward_Count < 1)
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_RewardCheck,
                Str(Texts.Notice),
                Str(Texts.CollaborationNoReward)
            );
    }

    /// <summary>The rewards fill one page, so the hidden next-page button turns none.</summary>
    void OnClick_NextPage() { }

    void CallBack_OnPopupClickEvent_RewardCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            DoHide();
    }
}
