using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The HUD of the two drone fights, the arena's and the clan battle's: the time left, both players' names, an icon and
/// an HP bar for every drone of both teams, the opening banner, and the chat, speed and pause buttons.
/// </summary>
public sealed partial class zorGUILogic_ArenaIngame() : PvpHudLogic
{
    /// <summary>The icons each team has.</summary>
    const int IconsPerTeam = 3;

    Node m_PVPDrone = null!;
    Button m_PVPDroneMenuBtn = null!,
        m_PVPDroneChatBtn = null!,
        m_PVPDroneSpeedBtn = null!;
    Label m_PVPDroneSpeedLabel = null!,
        m_PvpDroneRedNickNamelb = null!,
        m_PvpDroneBlueNickNamelb = null!;
    public readonly List<UIPVPDrone> m_PVPRedDroneList = [];
    public readonly List<UIPVPDrone> m_PVPBlueDroneList = [];

    /// <summary>The plane facing the interface's camera through the last touch, and that touch.</summary>
    public (Vector3 Normal, Vector3 Point) m_Plane;
    public Vector3 m_LastPos;

    protected override string ViewName => "FrmArenaIngame";

    static bool IsClanBattle => BattleStage.Type == StageType.ClanDronePvp;

    static bool IsArena => BattleStage.Type == StageType.PVP_Drone;

    protected override void Bind()
    {
        m_GameStartBG = Find("GameStart");
        m_PVPDrone = Find("PVP_Drone");
        m_PVPDroneMenuBtn = Find<Button>("PVP_Drone_Menu_Btn");
        m_PVPDroneChatBtn = Find<Button>("PVP_Drone_Chat_Btn");
        m_PVPDroneSpeedBtn = Find<Button>("PVP_Drone_Speed_Btn");
        m_PVPDroneSpeedLabel = Find<Label>("PVP_Drone_Speed_Label");
        m_Pvp_Timer = Find<Label>("Timer_Label");
        m_PvpDroneRedNickNamelb = Find<Label>("P1Drone_Nickname_Label");
        SetUpIcons(m_PVPRedDroneList, "P1_Drone");
        m_PvpDroneBlueNickNamelb = Find<Label>("P2Drone_Nickname_Label");
        SetUpIcons(m_PVPBlueDroneList, "P2_Drone");
        MakeSkillSlots();
    }

    void SetUpIcons(List<UIPVPDrone> icons, string key)
    {
        icons.Clear();
        for (var number = 1; number <= IconsPerTeam; number++)
        {
            var icon = new UIPVPDrone();
            icon.SetupUI(View, $"{key}{number}");
            icons.Add(icon);
        }
    }

    /// <summary>The start of play: the buttons wait for the banner, and the mode's speed applies.</summary>
    public override void DoInit()
    {
        foreach (
            var part in new[] { m_PVPDroneChatBtn.Node, m_PVPDroneSpeedBtn.Node, m_PVPDroneMenuBtn.Node, m_GameStartBG }
        )
            part.SetActive(false);
        (ms_KillComboCount, ms_StagePlayTimeSec) = (0, 0);
        Director?.ChangeSingleInGameCamera();
        SetEnableIngameBtn(false);
        if (IsClanBattle)
        {
            SetPvpInfo();
            SetClanPvpSpeed(ms_ClanPvpIngameSpeed);
        }
        else if (IsArena)
        {
            SetPvpInfo();
            SetPVPDroneSpeed(ms_DronePVPIngameSpeed);
        }
    }

    /// <summary>The names, and an icon for each drone of the two teams in the order the director made them.</summary>
    void SetPvpInfo()
    {
        m_PvpDroneRedNickNamelb.Text = ms_Nickname;
        m_PvpDroneBlueNickNamelb.Text = ms_DronePvpBlueNick;
        var (red, blue) = (0, 0);
        foreach (var drone in Director?.m_DroneList ?? [])
        {
            var icon = drone.m_GameTeamType switch
            {
                GameTeamType.Red => m_PVPRedDroneList.ElementAtOrDefault(red++),
                GameTeamType.Blue => m_PVPBlueDroneList.ElementAtOrDefault(blue++),
                _ => null,
            };
            icon?.DoInit(drone);
        }
    }

    /// <summary>A red icon is found first when a client id is in both teams; one in neither changes nothing.</summary>
    public void PVPSetHP(ActorPlayerType aActorPlayerType, GameTeamType aGameTeamType, float aHP, int aClientID) =>
        m_PVPRedDroneList.Concat(m_PVPBlueDroneList).FirstOrDefault(icon => icon.m_ClientID == aClientID)?.SetHP(aHP);

    protected override void OnUpdate()
    {
        if (!m_Init)
            return;
        if (Director?.m_GameState == zorGameSystem.GameState.PlayIng && !zorGameSystem.IsTutorialStage())
            UpdateTime();
        m_SkillBtnList.ForEach(slot => slot.Update());
    }

    void UpdateTime()
    {
        if (IsArena || IsClanBattle)
            m_Pvp_Timer.Text = ClockText(ms_StagePlayTimeSec);
    }

    protected override bool IsOwnPart(LevelDataUICommand part) =>
        part is LevelDataUICommand.PVPDrone_InGame or LevelDataUICommand.ClanPvp_InGame;

    protected override void ShowOwnPart() =>
        HudNodes.SetAllActive(
            true,
            m_PVPDrone,
            m_PVPDroneMenuBtn.Node,
            m_PVPDroneChatBtn.Node,
            m_PVPDroneSpeedBtn.Node
        );

    public override void ConnectOnClickEvent()
    {
        m_PVPDroneMenuBtn.Node.OnClick(OnClick_Menu);
        m_PVPDroneChatBtn.Node.OnClick(OnClick_Chat);
        m_PVPDroneSpeedBtn.Node.OnClick(OnClick_PVPDroneSpeed);
    }

    /// <summary>Toggles between normal and double speed, each mode keeping its own.</summary>
    void OnClick_PVPDroneSpeed()
    {
        if (IsClanBattle && NextSpeed(ms_ClanPvpIngameSpeed) is { } clan)
            SetClanPvpSpeed(clan);
        else if (IsArena && NextSpeed(ms_DronePVPIngameSpeed) is { } arena)
            SetPVPDroneSpeed(arena);
    }

    static float? NextSpeed(float speed) =>
        speed switch
        {
            1 => 2,
            2 => 1,
            _ => null,
        };

    public void SetPVPDroneSpeed(float aSpeed)
    {
        ms_DronePVPIngameSpeed = aSpeed;
        SaveDronePVPIngameSpeed();
        ShowSpeed(aSpeed);
    }

    public void SetClanPvpSpeed(float aSpeed)
    {
        ms_ClanPvpIngameSpeed = aSpeed;
        SaveClanPvpIngameSpeed();
        ShowSpeed(aSpeed);
    }

    void ShowSpeed(float speed)
    {
        Director?.DronePVPPlaySpeed(speed);
        m_PVPDroneSpeedLabel.Text = Str(Texts.ArenaSpeed, speed);
    }

    /// <summary>
    /// The floating stick's press, as the other HUDs take it: a touch that moves no longer clicks. The drone fights have
    /// no stick, so nothing calls it here.
    /// </summary>
    public void SetJoySickAlphaByPress(bool aPress)
    {
        m_LastPos = Pointer.LastHitPoint;
        if (ms_JoyStickMove != 1 || zorGameSystem.IsTutorialStage() || !aPress)
            return;
        m_Plane = (-(Pointer.Camera?.Node ?? Node).Forward, m_LastPos);
        Pointer.ClickNeedsStillTouch = true;
    }

    /// <summary>The fight goes on behind the chat.</summary>
    static void OnClick_Chat()
    {
        if (zorMainSystem.CurrentState is GameState.ClanPVPDrone_Ingame or GameState.PVPDrone_Ingame)
            zorMainSystem.ShowChat();
        else
            BattleLog.Info($"drone HUD chat in {zorMainSystem.CurrentState}");
    }
}
