namespace Dronefall.Client;

/// <summary>The rewards of a collaboration event. There are none to page through or to take.</summary>
public sealed class zorGUILogic_CollaboRewardPopup : WindowLogic
{
    Node m_Next_Btn = null!,
        m_Reward_Btn = null!;

    /// <summary>What the rewards are; the view writes it.</summary>
    Label m_Explain_Label = null!;

    protected override string ViewName => "FrmShowCollaboRewardPopup";

    public void DoShow()
    {
        m_Next_Btn.SetActive(false);
        ShowView();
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

    void OnClick_GetReward() =>
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_RewardCheck,
            Str(Texts.Notice),
            Str(Texts.CollaborationNoReward)
        );

    /// <summary>The rewards fill one page, so the hidden next-page button turns none.</summary>
    void OnClick_NextPage() { }

    void CallBack_OnPopupClickEvent_RewardCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            DoHide();
    }
}
