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

    /// <summary>The step of the chain last entered; <see cref="PopupCheckState.None"/> before any.</summary>
    public PopupCheckState m_PopupCheckState { get; private set; }

    public void SetPopupCheckState(PopupCheckState step)
    {
        m_PopupCheckState = step;
        var waits = step switch
        {
            PopupCheckState.SuperNovaKey => SetSuperKey(),
            PopupCheckState.ForceTutorial => SetTutorial(),
            PopupCheckState.ObtainEquip => SetObtainEquip(),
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

    /// <summary>A better piece than the one worn, when one is queued; its popup moves the chain on as it hides.</summary>
    static bool SetObtainEquip() => ShowObtainBestEquip();

    /// <summary>The first three guides each lead into their stage.</summary>
    static bool SetTutorial()
    {
        var secondChapter = zorTableStageChapter.Instance.GetStageChapterByIndex(2);
        if (!IsDoneTutorial(TU_F_Episode))
            zorMainSystem.TutorialCheck(TU_F_Episode, OnTutoCompleteEvent_TU_Episode);
        else if (!IsDoneTutorial(TU_F_Skill_Lobby))
            zorMainSystem.TutorialCheck(TU_F_Skill_Lobby, OnTutoCompleteEvent_TU_Skill_Lobby);
        else if (!IsDoneTutorial(TU_F_EquipmentDrone_LobbySecond))
            zorMainSystem.TutorialCheck(TU_F_EquipmentDrone_LobbySecond, OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby);
        else if (!IsDoneTutorial(TU_F_EquipmentDrone_Equip))
            GetReady(3);
        else if (!IsDoneTutorial(TU_F_SuperNova) && ms_PlayEpisodeList.Count >= StagesPerAct)
            zorMainSystem.TutorialCheck(TU_F_SuperNova, OnTutoCompleteEvent_TU_F_SuperNova);
        else if (
            ms_PlayEpisodeList.Count >= 1
            && LastCleared >= secondChapter?.m_Need_stage_id
            && !IsDoneTutorial(TU_Stage_Chapter)
        )
            zorMainSystem.TutorialCheck(TU_Stage_Chapter, OnTutoCompleteEvent_TU_Stage_Chapter);
        else
            return false;
        return true;
    }

    public static void OnTutoCompleteEvent_TU_Episode(zorGUILogic_Tutorial aSender) => GetReady(1);

    public static void OnTutoCompleteEvent_TU_Skill_Lobby(zorGUILogic_Tutorial aSender) => GetReady(2);

    public static void OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby(zorGUILogic_Tutorial aSender) => GetReady(3);

    public static void OnTutoCompleteEvent_TU_F_SuperNova(zorGUILogic_Tutorial aSender) =>
        zorMainSystem.GoTo(GameState.EpisodeSuperNova_Ready);

    /// <summary>For a guide of the supernova; the map's own chain offers none.</summary>
    public static void OnTutoCompleteEvent_TU_SuperNova(zorGUILogic_Tutorial aSender) =>
        zorMainSystem.GoTo(GameState.EpisodeSuperNova_Ready);

    public static void OnTutoCompleteEvent_TU_Stage_Chapter(zorGUILogic_Tutorial aSender) => MoveEpisodeZone();

    /// <summary>For a guide that ends the supernova's lesson in the lobby; the map's own chain offers none.</summary>
    public static void CallBack_TutorialClear_TU_Nova_Lobby() => zorMainSystem.GoTo(GameState.Lobby);

    static bool ShowWebView()
    {
        if (ms_EpisodeIngameDie)
            ShowPackageViewByViewType(PackageViewType.Die_Episode);
        return ms_EpisodeIngameDie = false;
    }

    static void MoveEpisodeZone() => zorMainSystem.GoTo(GameState.EpisodeZone);
}
