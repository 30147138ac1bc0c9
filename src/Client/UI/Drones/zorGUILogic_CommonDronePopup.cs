using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Another player's drone, as the server reports its growth, or a drone of the shop or the book at its starting
/// growth. Nothing can be changed here.
/// </summary>
public sealed partial class zorGUILogic_CommonDronePopup : ReadOnlyDroneWindow
{
    // Over another player's profile the popup stands on the right, beside the hero, and its second page slides in
    // from the right. In the shop and the book it stands on the left, over the shop's drone panel, and leaves the
    // shop's list on the right to be clicked while it is open; its second page slides in from the left.
    const float SideX = 420;
    const float ShopSideX = -500;
    const float PageOffscreenX = 1200;
    const float ShopPageOffscreenX = -1200;

    public enum PopupState
    {
        None,
        Clan,
        OtherInfo,
        Book,
        DroneShop,
    }

    Node m_TweenRoot = null!;
    Node m_GradientBG = null!;
    public PopupState m_PopupState;

    protected override string ViewName => "FrmCommonDronePopup";

    protected override bool IsCatalogue => m_PopupState is PopupState.Book or PopupState.DroneShop;

    public void DoShow(int droneId, PopupState popupState)
    {
        InitUI();
        SetSetup(droneId, popupState);
        ShowView();
    }

    /// <summary>The shop's rows also call this on the open popup, to show another drone.</summary>
    public void SetSetup(int droneId, PopupState popupState)
    {
        (m_DroneID, m_PopupState) = (droneId, popupState);
        if (droneId == 0)
            Log.Error("DroneID is None.");
        switch (popupState)
        {
            case PopupState.Clan or PopupState.OtherInfo:
                Place(gradient: true, mainX: SideX, pageX: PageOffscreenX);
                RequestDrone(ms_OtherUserIndex, ms_OtherUserCharType);
                break;
            case PopupState.Book or PopupState.DroneShop:
                // An open page stays where it is while the shop's rows change the drone; the book's starts out.
                var keepsPage = popupState == PopupState.DroneShop && m_DronePart2.Active;
                Place(gradient: false, mainX: ShopSideX, pageX: keepsPage ? null : ShopPageOffscreenX);
                m_CommonDroneData.SetStartingGrowth(m_DroneID);
                LoadDroneInfo();
                break;
        }
    }

    void Place(bool gradient, float mainX, float? pageX)
    {
        m_GradientBG.SetActive(gradient);
        m_TweenRoot.LocalPosition = m_TweenRoot.LocalPosition with { X = mainX, Z = 0 };
        if (pageX is not { } x)
            return;
        m_DronePart2.LocalPosition = m_DronePart2.LocalPosition with { X = x, Z = 0 };
        m_Part2Tween.From = m_DronePart2.LocalPosition;
    }

    protected override void ShowGearScore(CommonDroneData growth) =>
        m_DroneGS.Text =
            $"{(IsCatalogue
                ? GetDroneGearScore(m_DroneID, growth.level, growth.rank_level)
                : GetDroneGearScoreOtherUser(m_DroneID, growth.level, growth.rank_level, growth.ToOtherUser(m_DroneID))):n0}";

    protected override void Bind()
    {
        base.Bind();
        m_TweenRoot = Find("Tween");
        m_GradientBG = Find("Background_Gradient");
        OnClick("Close_Btn", OnClick_Close);
    }

    void InitUI()
    {
        InitLabel();
        InitData();
    }

    void InitLabel()
    {
        foreach (
            var label in new[]
            {
                m_DroneName,
                m_DroneGS,
                m_DroneEx,
                m_DroneAtk,
                m_DroneDef,
                m_DroneHp,
                m_SkillName,
                m_SkillDes,
            }
        )
            label.Text = "-";
        foreach (var icon in m_PartsIcon.Concat(m_SkillIcon))
            icon.m_Level!.Text = "-";
    }

    /// <summary>Closing from the shop lets the shop's rows stop following the popup.</summary>
    void OnClick_Close()
    {
        DoHide();
        if (m_PopupState == PopupState.DroneShop && zorGUISystem.GetWithView<zorGUILogic_DroneShop>() is { } shop)
            shop.m_IsVIewDetail = false;
    }
}
