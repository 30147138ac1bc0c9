/*
 * Tells the player how a betting run ended, then closes itself. DoShow stores the state and starts
 * ShowReward, which fills the window, ignores touches at first, then lets one close it and
 * otherwise hides it when the time is up. The amount and icon are read from the shared betting
 * globals, so these must still describe the run when the popup opens.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>How a betting run ended and, unless it failed, what it paid. It closes by itself, or by a touch after a second.</summary>
public sealed class zorGUILogic_ArenaVSBettingtSuccessPopup : WindowLogic
{
    const float UntouchableSeconds = 1;
    const float LingeringSeconds = 1.5f;

    Node m_Col = null!;
    Label m_LblTitle = null!;
    Label m_LblMain = null!;
    Label m_LblSub = null!;
    Sprite m_SprRewardIcon = null!;
    Label m_LblRewardAmount = null!;
    public Vs1BettingResultState m_State;

    protected override string ViewName => "FrmArenaVSBettingtSuccessPopup";

    public void DoShow(Vs1BettingResultState state)
    {
        m_State = state;
        // Stops the timer of an earlier showing, which could otherwise hide this one too soon.
        StopRoutines(nameof(ShowReward));
        Start(ShowReward());
        ShowView();
    }

    public async Routine ShowReward()
    {
        m_Col.OnClick((Action<Node>?)null);
        DoBuild();
        await Wait.Seconds(UntouchableSeconds);
        m_Col.OnClick(OnClick_Col);
        // Without a touch the window closes 1 + 1.5 = 2.5 seconds after the routine began.
        await Wait.Seconds(LingeringSeconds);
        DoHide();
    }

    public void DoBuild()
    {
        (int Title, int Sub, bool Paid)? look = m_State switch
        {
            Vs1BettingResultState.Success => (Texts.Vs1BetOverTitle, Texts.Vs1BetHeld, true),
            Vs1BettingResultState.Fail => (Texts.Vs1BetFailedTitle, Texts.Vs1BetMissed, false),
            Vs1BettingResultState.SeasonEnd => (Texts.Vs1BetOverTitle, Texts.Vs1BetSeasonEnd, true),
            Vs1BettingResultState.ToolEnd => (Texts.Vs1BetOverTitle, Texts.Vs1BetClosed, true),
            _ => null,
        };
        // Any other state leaves texts and icons as they were; ShowReward still runs its waits and
        // hides the window.
        if (look is not var (title, sub, paid))
        {
            Log.Info(ViewName + "State is None!!");
            return;
        }
        (m_LblTitle.Text, m_LblSub.Text) = (Str(title), Str(sub));
        HudNodes.SetAllActive(paid, m_LblMain.Node, m_SprRewardIcon.Node, m_LblRewardAmount.Node);
        if (!paid)
            return;
        m_SprRewardIcon.SpriteName = GetBettingMoneySpriteName(ms_BettingMoneyType);
        m_LblRewardAmount.Text = $"{GetBettingMoneyByIndex(ms_Vs1BettingCount)}";
    }

    public void OnClick_Col() => DoHide();

    public override void DoHide()
    {
        // The window may be hidden before the background is there, hence the null check.
        m_Col.OrNull()?.OnClick((Action<Node>?)null);
        base.DoHide();
    }

    protected override void Bind()
    {
        m_Col = Find("BGSprite");
        m_LblTitle = Find<Label>("Title_Label");
        m_LblMain = Find<Label>("Main_Label");
        m_LblSub = Find<Label>("Sub_Label");
        m_SprRewardIcon = Find<Sprite>("Icon");
        m_LblRewardAmount = Find<Label>("MoneyNumber_InfoLabel");
    }
}
