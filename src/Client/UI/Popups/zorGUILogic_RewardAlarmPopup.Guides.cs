/*
 * Reports a completed guide with its rewards when the popup is opened in its Tutorial state.
 * ShowGuideReward first sends the completion if the account does not have it yet, passing
 * CallBack_TutorialDone as the callback; otherwise it calls that method directly. Both paths rely
 * on ms_TutorialComplete, which must keep the guide until the callback has written its name.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Client;

public sealed partial class zorGUILogic_RewardAlarmPopup
{
    /// <summary>The text that names what a guide is about.</summary>
    public static int NameOf(TutorialGroupState group) =>
        group switch
        {
            TU_F_Episode_EpisodePlay => Texts.FirstSortie,
            TU_F_Skill_EpisodePlay => Texts.MenuSkills,
            TU_F_EquipmentDrone_EpisodePlay => Texts.Drone,
            TU_F_Mission_Lobby => Texts.MenuMissions,
            TU_F_SuperNova => Texts.ContentSuperNova,
            TU_Episode => Texts.Equipment,
            TU_Outpost => Texts.Outpost,
            TU_Training => Texts.ContentTraining,
            TU_PVPVS1 => Texts.DuelArena,
            TU_Raid => Texts.Raid,
            TU_PVPDrone => Texts.DroneArena,
            TU_Ship => Texts.ContentFleet,
            TU_EquipmentShip => Texts.ShipManagement,
            TU_Equipment_OptionChange => Texts.OptionChange,
            TU_Equipment_Awaken => Texts.Awakening,
            TU_Equipment_SocketChange => Texts.RuneSockets,
            TU_Inventory => Texts.MenuInventory,
            TU_Clan => Texts.ContentClan,
            TU_Friend => Texts.MenuFriends,
            TU_Costume => Texts.Costume,
            TU_Scenario => Texts.Exploration,
            TU_MOTOP => Texts.ContentProvingGround,
            TU_Remains => Texts.SupplyBase,
            TU_Hall_Fame => Texts.HallOfFame,
            TU_Clan_Battle => Texts.ClanBattle,
            TU_Stage_Chapter => Texts.BooksGuide,
            TU_Lab => Texts.ContentLaboratory,
            TU_Lab_Equip => Texts.GearResearch,
            _ => 0,
        };

    void ShowGuideReward()
    {
        // No timer closes the popup in this state, so the tap area has to be connected here.
        ClosesOnClick(true);
        var group = zorGlobalData.ms_TutorialComplete;
        if (group != None && !zorGlobalData.IsDoneTutorial(group))
        {
            zorMainSystem.Send_TutorialDone(group, CallBack_TutorialDone);
            return;
        }
        // Reached only with no guide pending or with one already recorded as done, so nothing is
        // sent.
        if (group == TU_F_SuperNova)
            zorMainSystem.HideLock(zorTableTip.HideLockDelay);
        CallBack_TutorialDone();
    }

    void CallBack_TutorialDone()
    {
        m_TitleLabel.Text = Str(Texts.GuideDoneTitle);
        // The bracketed codes colour only the guide's name; a group that NameOf does not list
        // passes 0 to Str.
        m_MainLabel.Text = $"[00FF0C]{Str(NameOf(zorGlobalData.ms_TutorialComplete))}[-] {Str(Texts.GuideDoneSuffix)}";
        // The list is read at this point, not when the popup was opened, so it includes rewards
        // added before the callback runs.
        SetGrid(zorGlobalData.ms_RewardDataList);
        // Cleared last because the name above is looked up from it; a later opening then finds
        // None and sends nothing.
        zorGlobalData.ms_TutorialComplete = None;
    }
}
