using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The PVP hub: one-vs-one, the drone arena and clan battles, each locked until its condition is met. The two open
/// checks need no view, so quick links call them on a logic that was never shown.
/// </summary>
[Screen(GameState.PvpZone, ScreenStep.HideOthersThenShow, ScreenStep.LayOutTopMenu, ScreenStep.ShowTopMenu)]
public sealed class zorGUILogic_PvpZone : WindowLogic, IScreenWindow
{
    /// <summary>The clan level that clan battles need.</summary>
    public const int ClanPvpLevel = 3;

    const int ClanZone = 2;

    /// <summary>One zone of the hub.</summary>
    public sealed class PvpZone
    {
        public Label m_Title = null!;
        public Picture m_MainImg = null!;
        public Button m_EnterBtn = null!;
        public Node m_Lock = null!;
        public Label m_Lock_LevelLimit = null!;
    }

    /// <summary>The content that opens each zone, in the order of the zones; the clan zone has none.</summary>
    static readonly OpenContentsType[] Openers = [OpenContentsType.PVP_Single_1VS, OpenContentsType.PVP_Drone];

    public readonly List<PvpZone> m_PvpZone = [];
    Label m_ClanPvpLimitlb = null!;
    Label m_ClanPvpDeslb = null!;

    protected override string ViewName => "FrmPvpZone";

    public void DoShow()
    {
        SetLevelLimit();
        ShowView();
        zorMainSystem.HideLock();
    }

    public void DoBuild() => SetLevelLimit();

    public void SetLevelLimit()
    {
        foreach (var (index, zone) in m_PvpZone.Index())
        {
            var stageIndex = 0;
            var (division, stageId) = (0, 0);
            if (index < Openers.Length)
                zorTableStage.Instance.GetStageLimitByDungeon(
                    Openers[index],
                    out stageIndex,
                    out division,
                    out stageId
                );
            else if (index == ClanZone)
                SetClanLock(zone);
            if (stageIndex < 1)
                continue;
            var open = GetEpisode(stageIndex) is not null;
            zone.m_Lock.SetActive(!open);
            if (!open)
                zone.m_Lock_LevelLimit.Text = $"{division}-{stageId} " + Str(Texts.ToUnlock);
        }
    }

    void SetClanLock(PvpZone zone)
    {
        zone.m_Lock_LevelLimit.Node.SetActive(false);
        zone.m_Lock_LevelLimit.Text = "";
        m_ClanPvpDeslb.Node.SetActive(false);
        if (ms_Userinfo.clan_idx == 0)
        {
            zone.m_Lock.SetActive(true);
            m_ClanPvpLimitlb.Text = Str(Texts.PvpClanNeeded);
        }
        else if (ms_MyClanInfo is not { } clan) { }
        else if (clan.level >= ClanPvpLevel)
        {
            zone.m_Lock.SetActive(false);
            m_ClanPvpDeslb.Node.SetActive(true);
            m_ClanPvpLimitlb.Text = "";
        }
        else
        {
            zone.m_Lock.SetActive(true);
            m_ClanPvpLimitlb.Text = Str(Texts.PvpClanLevelLock, ClanPvpLevel);
        }
    }

    /// <summary>The hub does not look at a zone's lock: the lock's backdrop keeps the taps from its button.</summary>
    public void OnClick_Enter(Node clicked)
    {
        switch (clicked.Name)
        {
            case "PvpZone_01":
                zorMainSystem.ShowLock();
                MovePVPVS();
                break;
            case "PvpZone_02":
                zorMainSystem.ShowLock();
                MovePVPDrone();
                break;
            case "PvpZone_03":
                EnterClanPvp();
                break;
        }
    }

    static void EnterClanPvp()
    {
        if (ms_Userinfo.clan_idx == 0)
            zorMainSystem.ShowAlarmPopup(Str(Texts.JoinClanFirst));
        else if (ms_MyClanInfo is not { } clan)
            Log.Error("ClanInfo is Null!");
        else if (clan.level >= ClanPvpLevel)
            zorMainSystem.SetGameState(GameState.ClanPVPDrone_Main, showLoading: true);
        else
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanLevelNeeded, ClanPvpLevel));
    }

    public void MovePVPVS() =>
        Enter(
            zorGameDefines.ServerDungeon.SinglePvp,
            GameState.PVPRealVS_Main,
            Refusal.Notice(ResultCodeType.FAIL_BYTOOLSETTTING_VS1, Texts.ContentClosed),
            Refusal.Notice(ResultCodeType.FAIL_BYRANK_VS1, Texts.PvpVsRankingCount)
        );

    public void MovePVPDrone() =>
        Enter(
            zorGameDefines.ServerDungeon.DronePvp,
            GameState.PVPDrone_Main,
            Refusal.Notice(ResultCodeType.START_IMPOSSIBLE_TOOLOPTION, Texts.ContentClosed),
            Refusal.Notice(ResultCodeType.START_IMPOSSIBLE_RANKING_CALCUL, Texts.PvpRankingCount)
        );

    /// <summary>
    /// Asks whether the arena is open, raising no lock of its own: the hub's zones raise it before they ask, a quick
    /// link asks without it. An open arena is entered under the lock, which its screen lifts.
    /// </summary>
    static void Enter(zorGameDefines.ServerDungeon area, GameState state, params Refusal[] known) =>
        zorMainSystem.Request<HttpResponse.ServerDungeon>(
            reply => HttpNetwork.Instance.Send_ServerDungeon((int)area, reply),
            _ =>
            {
                zorMainSystem.ShowLock();
                zorMainSystem.SetGameState(state, showLoading: true);
            },
            known,
            Hold.None
        );

    protected override void Bind()
    {
        // The view holds the zones, numbered from one; each that it holds is bound, and only those are locked.
        m_PvpZone.Clear();
        foreach (var name in FindNumbered("PvpZone_0{0}").Select(button => button.Name))
        {
            var zone = new PvpZone
            {
                m_Title = Find<Label>(name + "_Title"),
                m_MainImg = Find<Picture>(name + "_MainImg"),
                m_EnterBtn = Find<Button>(name),
                m_Lock = Find(name + "_Disable"),
                m_Lock_LevelLimit = Find<Label>(name + "_LevelLimit"),
            };
            zone.m_EnterBtn.Node.OnClick(() => OnClick_Enter(zone.m_EnterBtn.Node));
            m_PvpZone.Add(zone);
        }
        m_ClanPvpLimitlb = Find<Label>("PvpZone_03_comimgsoon");
        m_ClanPvpDeslb = Find<Label>("PvpZone_03_TIP_Label");
    }
}
