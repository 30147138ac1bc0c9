using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// What may be due when the map opens. Its buttons work once all of it has been seen.
public sealed partial class zorGUILogic_EpisodeMain
{
    public enum PopupCheckState
    {
        None,
        SuperNovaKey,
        ForceTutorial,
        ObtainEquip,
        WebView,
        Finish,
    }

    public void SetPopupCheckState(PopupCheckState step)
    {
        var waits = step switch
        {
            PopupCheckState.SuperNovaKey => SetSuperKey(),
            PopupCheckState.ForceTutorial => SetTutorial(),
            PopupCheckState.ObtainEquip => ShowObtainBestEquip(),
            PopupCheckState.WebView => ShowWebView(),
            _ => true,
        };
        if (step == PopupCheckState.Finish)
            ConnectOnClickEvent();
        else if (!waits)
            SetPopupCheckState(step + 1);
    }

    static bool SetSuperKey()
    {
        if (!ms_IsNovaTicketGet)
            return false;
        zorMainSystem.ShowSuperNovaTicketPopup(zorGUILogic_SuperNovaTicketPopup.ShowType.EpisodeMain, forceMove: false);
        ms_IsNovaTicketGet = false;
        return true;
    }

    /// <summary>The first three guides each lead into their stage.</summary>
    static bool SetTutorial()
    {
        var secondChapter = zorTableStageChapter.Instance.GetStageChapterByIndex(2);
        if (!IsDoneTutorial(TU_F_Episode))
            zorMainSystem.TutorialCheck(TU_F_Episode, () => GetReady(1));
        else if (!IsDoneTutorial(TU_F_Skill_Lobby))
            zorMainSystem.TutorialCheck(TU_F_Skill_Lobby, () => GetReady(2));
        else if (!IsDoneTutorial(TU_F_EquipmentDrone_LobbySecond))
            zorMainSystem.TutorialCheck(TU_F_EquipmentDrone_LobbySecond, () => GetReady(3));
        else if (!IsDoneTutorial(TU_F_EquipmentDrone_Equip))
            GetReady(3);
        else if (!IsDoneTutorial(TU_F_SuperNova) && ms_PlayEpisodeList.Count >= StagesPerAct)
            zorMainSystem.TutorialCheck(TU_F_SuperNova, () => zorMainSystem.GoTo(GameState.EpisodeSuperNova_Ready));
        else if (LastCleared > 0 && LastCleared >= secondChapter?.m_Need_stage_id && !IsDoneTutorial(TU_Stage_Chapter))
            zorMainSystem.TutorialCheck(TU_Stage_Chapter, MoveEpisodeZone);
        else
            return false;
        return true;
    }

    static bool ShowWebView()
    {
        if (ms_EpisodeIngameDie)
            ShowPackageViewByViewType(PackageViewType.Die_Episode);
        return ms_EpisodeIngameDie = false;
    }

    static void MoveEpisodeZone() => zorMainSystem.GoTo(GameState.EpisodeZone);
}
