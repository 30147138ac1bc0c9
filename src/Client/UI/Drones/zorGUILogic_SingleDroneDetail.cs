using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// A ranked player's drone, full screen with its model: the read-only popup's twin, with the player's level, name,
/// clan and ranking value. It keeps the previous showing's texts until the answer overwrites them.
/// </summary>
[Screen(
    GameState.SingleDroneDetail,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    ScreenStep.ShowTopMenu,
    Set = LobbyCommonRes.SingleDroneDetail,
    Projector = nameof(zorProjectorManager.m_SingleDetailPos)
)]
public sealed partial class zorGUILogic_SingleDroneDetail : ReadOnlyDroneWindow, IScreenWindow
{
    Label m_UserLevel = null!;
    Label m_UserNickname = null!;
    Label m_UserClanName = null!;
    Label m_UserDroneGearScore = null!;

    protected override string ViewName => "FrmSingleDroneDetail";

    protected override bool IsCatalogue => false;

    zorGUILogic_TotalRank.UserItemData? Player => ms_SendUserDroneInfoData;

    public void DoShow()
    {
        InitData();
        SetSetup();
        ShowView();
    }

    /// <summary>A ranked player without drones leaves nothing to show or ask, so the screen's lock goes at once.</summary>
    void SetSetup()
    {
        if (Player is not { } player || player.m_DroneList.FirstOrDefault() is not { } first)
        {
            zorMainSystem.HideLock();
            return;
        }
        m_DroneID = first.m_DroneID;
        m_UserLevel.Text = LevelText.Of(player.m_Level);
        m_UserNickname.Text = player.m_Nickname;
        m_UserClanName.Text = player.m_ClanValue;
        m_UserDroneGearScore.Text = $"{player.m_RankValue:n0}";
        if (zorLobbyMain.Existing is { } stage)
            stage.Start(stage.MakePC_SingleDroneDetail(m_DroneID));
        RequestDrone(player.m_UserIdx, (int)player.m_PCType);
    }

    protected override void ShowGearScore(zorGUILogic_CommonDronePopup.CommonDroneData growth) =>
        m_DroneGS.Text = $"{Player?.m_RankValue ?? 0:n0}";

    protected override void Bind()
    {
        base.Bind();
        m_UserLevel = Find<Label>("User_Info_Level_label");
        m_UserNickname = Find<Label>("User_Info_Name_label");
        m_UserClanName = Find<Label>("User_Info_ClanName_label");
        m_UserDroneGearScore = Find<Label>("User_Info_GearScore_Label");
        Find("DroneDragArea").OnDrag((_, delta) => zorLobbyMain.Existing?.RotateSingleDroneDetail(delta.X));
    }
}
