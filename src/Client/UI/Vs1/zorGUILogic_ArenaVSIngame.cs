/*
 * Drives the display of a one-against-one duel from set-up through every frame. DoInit hides the
 * parts and, in a duel stage, sets up the skill slots, both fighters' panels and the bet;
 * ShowOwnPart later brings the duel's part up. HP then reaches a panel by team and buffs by client
 * id, while OnUpdate steps the clock, skill slots, input and buffs. The view fields are null until
 * Bind has run.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The duel's HUD: the start banner, the clock and the pause button, a panel for each fighter with HP and buffs, and
/// in a betting run the round and its bet. It draws no skill buttons; the battle reports into its skill slots.
/// </summary>
public sealed partial class zorGUILogic_ArenaVSIngame() : PvpHudLogic, IBuffHud, ITouchWaitHud
{
    Node m_PVPUI = null!;
    Button m_SinglePVPMenuBtn = null!;
    Node m_Vs1Betting = null!;
    Sprite m_Vs1SprBettingIcon = null!;
    Label m_Vs1LblBettingAmount = null!;
    Label m_Vs1LblRound = null!;
    Node m_Vs1WinBetting = null!;
    Node m_Vs1LoseBetting = null!;
    /// <summary>
    /// Both panels are made with the HUD itself and get their nodes in Bind, through SetupUI.
    /// </summary>
    public readonly UIPVPPCActor m_PVPRed = new();
    public readonly UIPVPPCActor m_PVPBlue = new();

    protected override string ViewName => "FrmArenaVSIngame";

    static bool IsDuel => BattleStage.Type == StageType.PVP_Single_1VS;

    public override void DoInit()
    {
        // Hidden before the stage is checked, so that another stage type leaves these parts
        // hidden.
        HudNodes.SetAllActive(false, m_PVPUI, m_SinglePVPMenuBtn.Node, m_Vs1Betting, m_GameStartBG);
        (ms_KillComboCount, ms_StagePlayTimeSec) = (0, 0);
        if (!IsDuel)
        {
            BattleLog.Info($"duel HUD in stage type {BattleStage.Type}");
            return;
        }
        SetUserSkill();
        UpdateCameraMode();
        SetEnableIngameBtn(false);
        SetPvpVSInfo();
    }

    public static void UpdateCameraMode() => zorGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Normal;

    /// <summary>The player fights on the red side and the opponent's snapshot on the blue.</summary>
    public void SetPvpVSInfo()
    {
        Director?.SetAutoPlay(ms_PVPVSAutoPlay);
        FillPanels();
        ShowBetting();
    }

    /// <summary>
    /// Refills the panels alone; auto play and the bet stay untouched.
    /// </summary>
    public void SetPvpInfo() => FillPanels();

    void FillPanels()
    {
        // Without a director the loop runs over nothing. Actors of other teams are passed over,
        // and a second actor of the same team would set up that panel again.
        foreach (var actor in Director?.m_PCList ?? [])
            if (PanelOf(actor.m_GameTeamType) is { } panel)
                panel.DoInit(actor);
    }

    UIPVPPCActor? PanelOf(GameTeamType team) =>
        team switch
        {
            GameTeamType.Red => m_PVPRed,
            GameTeamType.Blue => m_PVPBlue,
            _ => null,
        };

    void ShowBetting()
    {
        m_Vs1Betting.SetActive(ms_IsArenaVsBetting);
        if (!ms_IsArenaVsBetting)
            return;
        // The betting count serves as the round shown and as the index of its stake: at 3 the
        // label reads 3 and the amount is that of index 3.
        m_Vs1LblRound.Text = $"{ms_Vs1BettingCount}";
        m_Vs1SprBettingIcon.SpriteName = GetBettingMoneySpriteName(ms_BettingMoneyType);
        m_Vs1LblBettingAmount.Text = $"{GetBettingMoneyByIndex(ms_Vs1BettingCount)}";
        // The player's pick for this round: true shows the win mark, false the lose mark. Without
        // an entry both marks stay as they were.
        if (ms_DicSelectSlot.TryGetValue(ms_Vs1BettingCount, out var onWin))
        {
            m_Vs1WinBetting.SetActive(onWin);
            m_Vs1LoseBetting.SetActive(!onWin);
        }
    }

    /// <summary>
    /// Teams other than red and blue have no panel, and their HP is dropped.
    /// </summary>
    public void PVPVSSetHP(GameTeamType team, float hp) => PanelOf(team)?.SetHP(hp);

    public void AddBuff(int skillId, int level, float seconds, int clientId)
    {
        if (IsDuel)
            PanelWith(clientId)?.AddBuff(skillId, level, seconds);
        else
            BattleLog.Info($"duel HUD buff in stage type {BattleStage.Type}");
    }

    public void RemoveBuff(int skillId, int level, int clientId)
    {
        if (IsDuel)
            PanelWith(clientId)?.RemoveBuff(skillId, level);
        else
            BattleLog.Info($"duel HUD buff in stage type {BattleStage.Type}");
    }

    /// <summary>
    /// Red is tried first, so it would win if both panels held the same id. An unknown id gives
    /// null, and the callers then do nothing.
    /// </summary>
    UIPVPPCActor? PanelWith(int clientId) =>
        m_PVPRed.m_ClientID == clientId ? m_PVPRed
        : m_PVPBlue.m_ClientID == clientId ? m_PVPBlue
        : null;

    protected override bool IsOwnPart(LevelDataUICommand part) => part == LevelDataUICommand.PVPVS1_InGame;

    /// <summary>
    /// Undoes part of the hiding in DoInit; the betting plate is left to ShowBetting.
    /// </summary>
    protected override void ShowOwnPart() => HudNodes.SetAllActive(true, m_PVPUI, m_SinglePVPMenuBtn.Node);

    /// <summary>A nova stage opens without the banner.</summary>
    protected override bool PlaysStartBanner => ms_NovaStageType is not (NovaStageType.Nova or NovaStageType.SuperNova);

    public override void ConnectOnClickEvent() => m_SinglePVPMenuBtn.Node.OnClick(OnClick_Menu);

    public void OnClick_Chat() => BattleLog.Info($"duel HUD chat in {zorMainSystem.CurrentState}");

    /// <summary>The clock as minutes and seconds, whole ones.</summary>
    public void UpdateTime() => m_Pvp_Timer.Text = ClockText(ms_StagePlayTimeSec);

    protected override void OnUpdate()
    {
        // Before Bind the clock's label and the panels' nodes are missing, so nothing may be
        // stepped.
        if (!IsBound)
            return;
        // The clock's text is redrawn while a duel is being played, but not in a tutorial stage.
        if (Director?.m_GameState == zorGameSystem.GameState.PlayIng && !zorGameSystem.IsTutorialStage() && IsDuel)
            UpdateTime();
        // Cool times and locks run down in any game state, whereas input below is read during play
        // alone.
        m_SkillBtnList.ForEach(slot => slot.Update());
        if (Director?.m_GameState == zorGameSystem.GameState.PlayIng)
            XBOXInput();
        StepBuffs();
    }

    /// <summary>The frame's step of both panels' buffs, which only a duel has.</summary>
    public void StepBuffs()
    {
        // Outside a duel DoInit returns before the panels are filled, so there are no buffs to
        // step.
        if (!IsDuel)
        {
            BattleLog.Info($"duel HUD frame in stage type {BattleStage.Type}");
            return;
        }
        m_PVPRed.m_BuffSkillList.Update();
        m_PVPBlue.m_BuffSkillList.Update();
    }

    protected override void Bind()
    {
        m_GameStartBG = Find("GameStart");
        m_PVPUI = Find("PVP");
        m_SinglePVPMenuBtn = Find<Button>("PVP_Menu_Btn");
        m_Pvp_Timer = Find<Label>("Timer_Label");
        m_Vs1Betting = Find("PvpBetting");
        // These names are looked up below the betting node, which therefore has to be found first.
        m_Vs1SprBettingIcon = Find<Sprite>("Icon", m_Vs1Betting);
        m_Vs1LblBettingAmount = Find<Label>("Reward_Label", m_Vs1Betting);
        m_Vs1LblRound = Find<Label>("RoundNumber_Label", m_Vs1Betting);
        m_Vs1WinBetting = Find("Win", m_Vs1Betting);
        m_Vs1LoseBetting = Find("Lose", m_Vs1Betting);
        // P1 becomes red and P2 blue, and PanelOf sends each team's HP by the same pairing.
        m_PVPRed.SetupUI(View, "P1");
        m_PVPBlue.SetupUI(View, "P2");
    }
}
