/*
 * Shows one of two forms of the same view, chosen by the show type that DoShow stores. Over the
 * result it waits for a tap, which either leaves for the lobby's map or lets the result continue
 * at its event mission step. Over the map it closes by itself after a short wait and sets the
 * map's popup checks to the forced tutorial.
 */
namespace Dronefall.Client;

/// <summary>Announces a supernova key: over the result until it is tapped, and once more, briefly, over the map.</summary>
public sealed class zorGUILogic_SuperNovaTicketPopup : WindowLogic
{
    const float SecondsOverMap = 1.85f;

    public enum ShowType
    {
        None,
        IngameResult,
        EpisodeMain,
    }

    Node m_IngameResultPopup = null!;
    Node m_EpisodeMainPopup = null!;
    Node m_SubLabel = null!;
    Node m_IngameResult_Col = null!;
    ShowType m_ShowType;
    bool m_ForceMove;

    protected override string ViewName => "FrmSuperNovaTicketPopup";

    /// <param name="forceMove">A tap leaves the result for the map.</param>
    public void DoShow(ShowType showType, bool forceMove)
    {
        (m_ShowType, m_ForceMove) = (showType, forceMove);
        m_IngameResultPopup.SetActive(showType == ShowType.IngameResult);
        m_EpisodeMainPopup.SetActive(showType == ShowType.EpisodeMain);
        if (showType == ShowType.IngameResult)
            m_SubLabel.SetActive(forceMove);
        ShowView();
        if (showType == ShowType.EpisodeMain)
            Start(HideWindow());
    }

    protected override void Bind()
    {
        (m_IngameResultPopup, m_EpisodeMainPopup, m_SubLabel) = (Find("Part1"), Find("Part2"), Find("SubLabel"));
        m_IngameResult_Col = OnTap("ColliderBG", OnClick_Col);
    }

    protected override void OnUpdate() => ContinueOnReturn(m_IngameResult_Col);

    async Routine HideWindow()
    {
        await Wait.Seconds(SecondsOverMap);
        // The type is read again after the wait, so the map's checks move on only if the window
        // still has its map form.
        if (m_ShowType == ShowType.EpisodeMain)
            zorGUISystem
                .GetWithView<zorGUILogic_EpisodeMain>()
                ?.SetPopupCheckState(zorGUILogic_EpisodeMain.PopupCheckState.ForceTutorial);
        DoHide();
    }

    void OnClick_Col()
    {
        // Taps count only over the result; the map form leaves by its timer.
        if (m_ShowType != ShowType.IngameResult)
            return;
        if (m_ForceMove)
        {
            MoveSceneGoLobby();
            return;
        }
        zorGUILogic_IngameResult.ContinueAt(zorGUILogic_IngameResult.PopupCheckState.EventMission);
        DoHide();
    }

    static void MoveSceneGoLobby()
    {
        // The game system may be absent; where it exists, its node is switched off before the
        // lobby is asked for.
        zorGameSystem.Existing?.Node.SetActive(false);
        zorMainSystem.GoLobbyScene(GameState.EpisodeMain);
    }
}
