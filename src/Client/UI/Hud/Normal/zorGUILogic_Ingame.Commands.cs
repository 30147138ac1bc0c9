/*
 * Answers the level script's commands by turning groups of HUD nodes on and off. Show picks the
 * episode set, the plainer set for outposts and supply, or the nova effect, and passes other
 * commands to the base class, as Hide does. The episode set also starts the tips and fills the
 * nova panel from the shared bet and drop data. BindNova has to run first, and HideNova gives the
 * clean state that ShowNovaPanel builds on by only turning nodes on.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The sets of groups that the level script shows, with the nova markers and the first stages' tips.
public sealed partial class zorGUILogic_Ingame
{
    const int LastForcedGuide = 141;
    const int SkillTipStage = 1;
    const int DroneTipStage = 3;
    const float TipSeconds = 10;
    const float NovaEffectSeconds = 2;
    const int MostNovaBoxes = 6;

    static readonly Vector3 EpisodeChatPlace = new(754, 500, 0);
    static readonly Vector3 SupplyChatPlace = new(755, 500, 0);
    static readonly string[] m_PlayTip_Skill = ["Tip01_Info"];
    static readonly string[] m_PlayTip_Drone = ["Tip02_Info", "Tip03_Info", "Tip04_Info"];

    Node m_NovaStageUI = null!;
    Node m_BettingBG = null!;
    Label m_BettingCount = null!;
    Label m_NovaBettingCount = null!;
    Node m_NovaBG = null!;
    Label m_NovaDropCount = null!;
    Node m_NovaEffect_Even = null!;
    Node m_NovaEffect_Odd = null!;
    Node m_SuperNovaKey = null!;

    public async Routine ShowPlayTip()
    {
        var tips = Director?.m_CurrentStage?.m_Index switch
        {
            SkillTipStage => m_PlayTip_Skill,
            DroneTipStage => m_PlayTip_Drone,
            _ => [],
        };
        // Each tip is awaited before the next, so the three drone tips take about 30 seconds in
        // all. Other stages get an empty list, and the routine ends at once.
        foreach (var tip in tips)
            await Find(tip).ShowFor(TipSeconds);
    }

    /// <summary>A box for each of the nova's drops, and then the start banner.</summary>
    public async Routine NovaEff()
    {
        int drops = ms_IngameStartNovaDrop.Count;
        // Odd and even counts have their own layouts: 3 drops light boxes 1 to 3 of the odd one, 4
        // drops boxes 1 to 4 of the even one. Boxes above the count are turned off, as they may be
        // left from an earlier stage, and more than six drops still show six.
        var boxes = drops % 2 == 1 ? m_NovaEffect_Odd : m_NovaEffect_Even;
        for (int box = 1; box <= MostNovaBoxes; box++)
            boxes.Find($"Dummy0{box}")?.SetActive(box <= drops);
        await boxes.ShowFor(NovaEffectSeconds);
        // The banner is shown from here because the command that started this routine does not
        // reach the base class.
        await ShowGameStartUI();
    }

    protected override void Show(LevelDataUICommand part)
    {
        switch (part)
        {
            case LevelDataUICommand.Episode_InGame:
                ShowEpisodeSet();
                break;
            case LevelDataUICommand.OutPost_InGame:
                ShowModeSet(m_OutpostUI);
                break;
            case LevelDataUICommand.Supply_InGame:
                ShowModeSet(m_Timer, m_DroneSlot);
                m_Chat.Node.LocalPosition = SupplyChatPlace;
                break;
            // A nova of the other kind than the stage's still opens with the banner: it is the banner that wires the
            // controls, and without it the fight could not be played.
            case LevelDataUICommand.GameStartBG
                when (ms_NovaStageType, BattleStage.Type)
                    is
                        (NovaStageType.Nova, StageType.Dungeon_Episode)
                        or
                        (NovaStageType.SuperNova, StageType.Super_Nova):
                Start(NovaEff());
                break;
            default:
                base.Show(part);
                break;
        }
    }

    protected override void Hide(LevelDataUICommand part)
    {
        if (
            part
            is LevelDataUICommand.Episode_InGame
                or LevelDataUICommand.OutPost_InGame
                or LevelDataUICommand.Supply_InGame
        )
            DoHide();
        else
            base.Hide(part);
    }

    void BindNova()
    {
        (m_NovaStageUI, m_BettingBG, m_NovaBG) = (Find("NovaStage"), Find("BettingBG"), Find("NovaBetting_ItemIcon"));
        (m_NovaEffect_Even, m_NovaEffect_Odd) = (Find("Gold_Box_even"), Find("Gold_Box_odd"));
        m_SuperNovaKey = Find("SuperNovaKey");
        m_BettingCount = Find<Label>("Betting_Num");
        m_NovaBettingCount = Find<Label>("NovaBetting_Num");
        m_NovaDropCount = Find<Label>("NovaBetting_ItemIcon_Num");
    }

    void HideNova()
    {
        HudNodes.SetAllActive(false, m_NovaStageUI, m_BettingBG, m_NovaBettingCount.Node, m_NovaBG);
        HudNodes.SetAllActive(false, m_SuperNovaKey, m_NovaEffect_Even, m_NovaEffect_Odd);
    }

    void ShowEpisodeSet()
    {
        ShowCorners();
        // This follows ShowCorners so that the tutorial's choice has the last word on the top left
        // corner.
        m_TopLeftBG.SetActive(!zorGameSystem.IsTutorialStage());
        HudNodes.SetAllActive(true, [m_BottomCenterBG, m_Timer, m_DroneSlot, m_Chat.Node, m_Star, .. m_StarList]);
        // SetStar plays these tweens forward when a star is lost; rewinding them makes the stars
        // whole for a new run.
        m_StarList.ForEach(star => star.RewindTweens());
        m_Chat.Node.LocalPosition = EpisodeChatPlace;
        // Until the last forced guide is done there is no pause button from here, and the tips are
        // started instead.
        if (IsDoneTutorial(LastForcedGuide))
            ShowPauseButton();
        else
            Start(ShowPlayTip());
        // A stage without a nova gives null, which does not equal 1, so the key is hidden.
        m_SuperNovaKey.SetActive(GetNovaByStageIdx(ms_PlayStageIndex)?.ticket == 1);
        ShowNovaPanel();
    }

    /// <summary>
    /// Connects the controls itself, whereas the episode set leaves that to the start banner. The
    /// camera buttons are hidden through their common parent, and the extras are the nodes that
    /// differ between the modes.
    /// </summary>
    void ShowModeSet(params ReadOnlySpan<Node> extras)
    {
        ConnectOnClickEvent();
        ShowCorners();
        HudNodes.SetAllActive(true, [m_BottomCenterBG, m_Chat.Node, .. extras]);
        m_Camera.SetActive(false);
        ShowPauseButton();
    }

    /// <summary>
    /// A Nova stage shows its drop count even without a bet: 3 drops and a bet of 2 give "X3" and
    /// "X2". SuperNova is only logged and shows neither. Any other type shows the panel just for a
    /// bet above zero, with its own label and background.
    /// </summary>
    void ShowNovaPanel()
    {
        bool hasBet = ms_NovaBetting > 0;
        if (ms_NovaStageType == NovaStageType.Nova)
        {
            HudNodes.SetAllActive(true, m_NovaStageUI, m_NovaBG);
            m_NovaDropCount.Text = $"X{ms_IngameStartNovaDrop.Count}";
            if (hasBet)
                ShowBet(m_NovaBettingCount, m_NovaBettingCount.Node);
        }
        else if (ms_NovaStageType == NovaStageType.SuperNova)
            BattleLog.Error($"Not Setting!        >>      {ms_NovaStageType}");
        else if (hasBet)
        {
            m_NovaStageUI.SetActive(true);
            ShowBet(m_BettingCount, m_BettingBG);
        }
    }

    static void ShowBet(Label count, Node marker)
    {
        count.Text = $"X{ms_NovaBetting}";
        marker.SetActive(true);
    }
}
