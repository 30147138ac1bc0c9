using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The opponent search: a short countdown on the device, then the start of the duel on the server, which draws the
/// opponent and sends its snapshot for the match screen. A betting run cannot cancel it, and a refusal that ends the
/// run settles it with the server.
/// </summary>
public sealed class zorGUILogic_ArenaVSSearch : WindowLogic
{
    const int DotCycle = 4;
    const int DotBase = 5;

    Label m_MatchingCount_Label = null!;
    Slider m_ProgressBar = null!;
    Label m_Searching_Label = null!;
    Button m_CancelBtn = null!;
    Label m_Button_Label = null!;
    Node m_MatchingFailBG = null!;
    Node m_ButtonBlock = null!;
    public float m_MatchingTime = 3;
    public float m_MatchingCount;
    public bool m_SendPlayStart;
    public bool m_IsFind;
    public Vs1BettingResultState m_Vs1BettingResultState;

    protected override string ViewName => "FrmArenaVSSearch";

    public void DoShow()
    {
        ShowView();
        DoInit();
        Start(zorMainSystem.HideLoading(0));
    }

    public void DoInit()
    {
        m_Button_Label.Text = Str(ms_IsArenaVsBetting ? Texts.Vs1CannotCancel : Texts.Vs1Cancel);
        m_CancelBtn.Node.OnClick(ms_IsArenaVsBetting ? () => { } : OnClick_CancelBtn);
        m_ButtonBlock.SetActive(ms_IsArenaVsBetting);
        (m_MatchingCount, m_SendPlayStart, ms_PVPVSMatching, m_IsFind) = (m_MatchingTime, false, true, false);
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        if (m_IsFind)
        {
            if (!m_SendPlayStart)
                Found();
            return;
        }
        if (ms_PVPVSMatching)
            CountDown();
    }

    void Found()
    {
        (m_SendPlayStart, ms_PVPVSMatching) = (true, false);
        m_Searching_Label.Text = Str(Texts.Vs1Found);
        Send_Vs1Start();
    }

    void CountDown()
    {
        m_MatchingCount_Label.Text = $"{MathF.Ceiling(m_MatchingCount)}";
        m_ProgressBar.Value = m_MatchingCount / m_MatchingTime;
        m_MatchingCount -= Clock.Delta;
        var dots = (DotBase - (int)m_MatchingCount) % DotCycle;
        m_Searching_Label.Text = Str(Texts.Vs1Searching) + (dots > 0 ? new string('.', dots) : "");
        if (m_MatchingCount <= 0)
            m_IsFind = true;
    }

    public void Send_Vs1Start()
    {
        Request<HttpResponse.Vs1Start>(
            reply => HttpNetwork.Instance.Send_Vs1Start(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_PVPVS,
            hold: Hold.LockThrough,
            // A ranking count during a bet ends the bet without a word; a closed mode ends it before its notice.
            readsCodes: true
        );
    }

    public void OnResponseEvent_PVPVS(Vs1Start answer)
    {
        if (answer.result_code == 0)
        {
            Matched(answer.result);
            return;
        }
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        switch (answer.Code)
        {
            case ResultCodeType.FAIL_BYRANK_VS1 when ms_IsArenaVsBetting:
                StopBetting(Vs1BettingResultState.SeasonEnd);
                zorMainSystem.HideLock();
                return;
            case ResultCodeType.FAIL_BYTOOLSETTTING_VS1 when ms_IsArenaVsBetting:
                StopBetting(Vs1BettingResultState.ToolEnd);
                break;
        }
        if (RefusalOf(answer.Code) is { } refusal)
            zorMainSystem.ShowOKOnlyPopup(null, Str(refusal.Title), Str(refusal.Message));
        else
            zorMainSystem.ShowPopupByErrorCode(answer.Command, answer.Code);
        (ms_PVPVSMatching, ms_IsArenaVsBetting) = (false, false);
        DoHide();
        zorMainSystem.HideLock();
    }

    static Refusal? RefusalOf(ResultCodeType code) =>
        code switch
        {
            ResultCodeType.ERROR_CHARACTERTYPE => Refusal.WrongCharacter,
            ResultCodeType.EMPTY_PVPVSINFO => new(code, Texts.Vs1NoRecord),
            ResultCodeType.FAIL_BYTOOLSETTTING_VS1 => new(code, Texts.ModeClosedNow),
            ResultCodeType.FAIL_BYRANK_VS1 => Refusal.Notice(code, Texts.RankingsBeingCounted),
            ResultCodeType.EMPTY_OPPOSITE => new(code, Texts.Vs1NoOpponent),
            ResultCodeType.LACK_PVPVS1TICKET => new(code, Texts.NoTicketsLeft),
            _ => null,
        };

    void Matched(Vs1Start.Result opponent)
    {
        var stageId = zorTableStage.Instance.m_PVPVS1_StageID;
        zorTracking.StartStage(stageId);
        Spoils.CountEntry(stageId);
        ms_PVPVS1OtherInfo = opponent;
        SpendUserAsset(UserAssetType.Single_PvpTicket, 0, 1, isGroupIndex: true);
        zorMainSystem.SetGameState(GameState.PVPRealVS_Match, showLoading: true);
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Ends the betting run with the server; its answer shows the outcome, whether or not this window is there. A search
    /// that was left open under the outcome, its cancel covered, closes then; a refused stop leaves it open.
    /// </summary>
    void StopBetting(Vs1BettingResultState outcome)
    {
        m_Vs1BettingResultState = outcome;
        Request<Vs1GambleStop>(
            reply => HttpNetwork.Instance.Send_Vs1GambleStop(ms_LastSelect_CharacterID, reply),
            _ =>
            {
                zorMainSystem.ShowBettingSuccessPopup(outcome);
                if (IsShown)
                    DoHide();
            },
            hold: Hold.None,
            accepts: NothingStaked
        );
        ms_IsArenaVsBetting = false;
    }

    /// <summary>The answers to a stop that say nothing was left staked: the run ends as any other.</summary>
    public static readonly ResultCodeType[] NothingStaked =
    [
        ResultCodeType.NOTHING_RECORD_GAMBLING,
        ResultCodeType.NO_GAMBLING_BETTING,
        ResultCodeType.GAMBLING_BUT_NONE_PLAY,
    ];

    /// <summary>Nothing was reserved, so nothing is told to the server.</summary>
    public void OnClick_CancelBtn()
    {
        (ms_PVPVSMatching, ms_IsArenaVsBetting) = (false, false);
        zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.Vs1SearchCancelled));
        DoHide();
    }

    protected override void Bind()
    {
        m_MatchingCount_Label = Find<Label>("SearchCount_Label");
        m_ProgressBar = Find<Slider>("SearchProgressBar");
        m_Searching_Label = Find<Label>("Searching_Label");
        m_Button_Label = Find<Label>("MatchCancel_Label");
        m_CancelBtn = OnClick("MatchCancel_Btn", OnClick_CancelBtn);
        m_MatchingFailBG = Find("MatchingFail");
        m_ButtonBlock = Find("MatchButton_Block");
    }
}
