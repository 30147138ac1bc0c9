/*
 * Shows what one day's check-in has earned and keeps it on screen for a moment before it can be
 * closed. DoShow fills the view from the reward and mission tables, shows it and has the board
 * reveal itself. After a short wait the black background takes the click that stamps the day on
 * the board and hides the popup. The ID kept by SetDataCheck is the one that is stamped.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The reward of today's check-in, over the board. Closing it stamps the day.</summary>
public sealed class zorGUILogic_DailyCheckItem : WindowLogic
{
    const float SecondsBeforeClosable = 0.8f;

    Label m_MainLabel = null!;
    Node m_ItemIcon = null!;
    Label m_ItemName = null!;
    Node m_ClosePopup = null!;
    int m_DailyID;

    protected override string ViewName => "FrmDailyCheckItemPopup";

    static zorGUILogic_DailyCheck? Board => zorGUISystem.GetWithView<zorGUILogic_DailyCheck>();

    public void DoShow(int dailyId)
    {
        // Until the wait ends, the background holds an empty handler, so that an early click does
        // not close the popup.
        m_ClosePopup.OnClick(() => { });
        SetDataCheck(dailyId);
        ShowView();
        Board?.Reveal();
    }

    protected override void Bind()
    {
        m_MainLabel = Find<Label>("Main_Label");
        m_ItemIcon = Find("Item_Icon");
        m_ItemName = Find<Label>("ItemName_Label");
        m_ClosePopup = Find("Background_Black");
    }

    protected override void OnUpdate() => ContinueOnReturn(m_ClosePopup);

    void SetDataCheck(int dailyId)
    {
        Log.Info("DailyMission Reward Alarm >>  ");
        m_DailyID = dailyId;
        var row = zorTableMissionReward.Instance.GetMissionRewardByID(dailyId);
        if (row.OrLog("MissionRewardTable is Null! : ", dailyId) is { } reward)
        {
            SetIconSpriteName(m_ItemIcon, reward.m_Reward_type, reward.m_Reward_id, isGroupIndex: true);
            // Written with group separators and no decimals: 12500 reads as 12,500 in an English
            // culture.
            m_ItemName.Text = $"{reward.m_Reward_value:n0}";
            var day = zorTableMission.Instance.GetDayInDailyMission(dailyId);
            if (day != 0)
                m_MainLabel.Text = Str(Texts.CheckInRewardOf, Str(Texts.CheckInDay, day));
            else
                Log.Error($"MissionTable is Null! : {dailyId}");
        }
        // Started even when the reward row is missing, since the popup gets its closing click only
        // from here.
        Start(BlackGroundCollider());
    }

    async Routine BlackGroundCollider()
    {
        await Wait.Seconds(SecondsBeforeClosable);
        // From then on it closes as it says, by a click anywhere or Return.
        m_ClosePopup.OnClick(OnClick_ClosePopup);
    }

    void OnClick_ClosePopup()
    {
        Log.Info("DailyMission Reward Alarm Close >>  ");
        Board?.SetDailyCompleteActive(m_DailyID);
        DoHide();
    }
}
