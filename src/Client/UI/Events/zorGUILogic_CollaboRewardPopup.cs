namespace Dronefall.Client;

/// <summary>The rewards of a collaboration event. There are none to page through or to take.</summary>
public sealed class zorGUILogic_CollaboRewardPopup : WindowLogic
{
    Node m_Next_Btn = null!,
        m_Reward_Btn = null!;

    protected override string ViewName => "FrmShowCollaboRewardPopup";

    public void DoShow()
    {
        m_Next_Btn.SetActive(false);
        ShowView();
    }

    protected override void Bind()
    {
        m_Next_Btn = Find("NextPage_Btn");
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

    void CallBack_OnPopupClickEvent_RewardCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            DoHide();
    }
}
