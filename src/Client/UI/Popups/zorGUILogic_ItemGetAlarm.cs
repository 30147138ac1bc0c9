namespace Dronefall.Client;

/// <summary>A short notice, with an asset's icon if one is named. After its first second a tap closes it.</summary>
public sealed class zorGUILogic_ItemGetAlarm : WindowLogic
{
    const float SecondsBeforeTaps = 1;

    Tween m_Tween = null!;
    Label m_Msg = null!;
    Label m_RewardMsg = null!;
    Node m_RewardIcon = null!;
    Node m_LabelBG = null!;
    Node m_RewardBG = null!;
    Sprite m_ItemBackground = null!;
    Node m_DecoIcon = null!;
    bool m_Collider;

    protected override string ViewName => "FrmItemGetAlarmPopup";

    public void DoShow(string message, float keepTime, UserAssetType asset, int assetId, int amount)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info($"Alarm shown: {message}");
        var hasIcon = asset != UserAssetType.None;
        m_LabelBG.SetActive(!hasIcon);
        m_RewardBG.SetActive(hasIcon);
        m_ItemBackground.Height = hasIcon ? 450 : 360;
        m_DecoIcon.LocalPosition = new(0, hasIcon ? 213 : 166, 0);
        (hasIcon ? m_RewardMsg : m_Msg).Text = message;
        if (hasIcon)
            zorGlobalData.SetIconSpriteName(m_RewardIcon, asset, assetId, true);
        StopRoutines(nameof(ShowPopup));
        Start(ShowPopup(keepTime));
    }

    protected override void Bind()
    {
        m_Tween = Find<Tween>("Tween");
        m_Msg = Find<Label>("Alarm_Label");
        m_RewardMsg = Find<Label>("Reward_Label");
        m_RewardIcon = Find("Reward_Icon");
        m_LabelBG = Find("LabelBG");
        m_RewardBG = Find("RewardBG");
        m_ItemBackground = Find<Sprite>("Background_02_Scale");
        m_DecoIcon = Find("Scale_Bg_Deco");
        OnTap("Background", OnClick_BG);
    }

    async Routine ShowPopup(float keepTime)
    {
        m_Collider = false;
        ShowView();
        m_Tween.PlayForward();
        await Wait.Seconds(SecondsBeforeTaps);
        m_Collider = true;
        await Wait.Seconds(keepTime - SecondsBeforeTaps);
        DoHide();
    }

    void OnClick_BG()
    {
        if (m_Collider)
            DoHide();
    }
}
