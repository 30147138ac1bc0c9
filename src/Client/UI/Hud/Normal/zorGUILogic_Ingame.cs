/*
 * Joins the clock, mode, nova and drone parts into one HUD driven through the overrides of its
 * base class. Bind finds the widgets and must come before all else, because the fields are null
 * until then. Wire connects or releases the taps, HideStageParts clears the screen, and SetUpStage
 * fills in the data for the stage's type, while the level script's commands reveal the groups. Per
 * frame, the slots are updated, and the late update tries an automatic summon before it moves the
 * chat ticker.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The HUD of story, supply, outpost and scenario stages.</summary>
public sealed partial class zorGUILogic_Ingame : StageHudLogic
{
    const float MonsterAlarmSeconds = 8;
    const float SupplyBuffSeconds = 4;

    Node m_BottomCenterBG = null!;
    Button m_Chat = null!;
    ChatTicker m_ChatTicker = null!;
    Label m_Monster_AlarmMsg = null!;
    Node m_SupplyBuffInfoBG = null!;
    Label m_SupplyBuffInfoLabel = null!;

    protected override string ViewName => "FrmIngame";

    protected override bool ShowsPlayer => BattleStage.Type != StageType.Dungeon_Training && !BattleStage.IsPvp;

    static bool IsEpisode => BattleStage.Type == StageType.Dungeon_Episode;
    static bool IsSupply => BattleStage.Type == StageType.Dungeon_Supply;
    static bool IsOutpost => BattleStage.Type == StageType.Dungeon_Outpost;

    public void SetChatBG(ChattingData line)
    {
        // The ticker exists only after Bind, so a chat line that comes earlier is dropped.
        if (IsBound)
            m_ChatTicker.Show(line);
    }

    public Routine SetMonsterAlarmMsg(string message) => m_Monster_AlarmMsg.ShowAlarm(message, MonsterAlarmSeconds);

    public override IEnumerable<Label> LinesOverTheField => [m_Monster_AlarmMsg, m_SupplyBuffInfoLabel];

    public async Routine ShowBuffInfo(zorTableRemainsBuff.RemainsBuff buff)
    {
        // The label and its background belong to supply stages; elsewhere the routine ends without
        // waiting.
        if (!IsSupply)
            return;
        m_SupplyBuffInfoLabel.Text = Str(buff.m_Buff_text_string);
        m_SupplyBuffInfoBG.SetActive(true);
        await Wait.Seconds(SupplyBuffSeconds);
        m_SupplyBuffInfoBG.SetActive(false);
    }

    public void OnClick_Chat()
    {
        // Chat opens only from the three in-game states; from any other the tap is just logged.
        var screen = zorMainSystem.CurrentState;
        if (screen is GameState.Single_Ingame or GameState.Outpost_Ingame or GameState.Supply_Ingame)
            zorMainSystem.ShowChat();
        else
            BattleLog.Info($"{screen}!");
    }

    protected override void Bind()
    {
        base.Bind();
        (m_BottomCenterBG, m_SupplyBuffInfoBG) = (Find("BottomCenter"), Find("Supply_BuffInfo"));
        m_Chat = Find<Button>("Chat_Btn");
        m_ChatTicker = new(View, ChatTicker.HudClanColor);
        m_Monster_AlarmMsg = Find<Label>("Monster_Alarm");
        m_SupplyBuffInfoLabel = Find<Label>("Supply_BuffInfo_Label");
        BindClock();
        BindModes();
        BindNova();
        // Builds the slot list that Wire and UpdateDroneSlots walk through; before this it is
        // empty and they would pass over the drones.
        BindDrones();
    }

    protected override void Wire(bool connected)
    {
        base.Wire(connected);
        // A null handler stands for no tap at all, so one method serves both to connect and to
        // release. A new button has to be added here in the same form, or it would stay live after
        // a release.
        m_Chat.Node.OnClick(connected ? _ => OnClick_Chat() : null);
        m_ReplayCancel.Node.OnClick(connected ? _ => OnClick_ReplayCancel() : null);
        m_Camera_Action.OnClick(connected ? OnClick_Camera : null);
        m_Camera_Normal.OnClick(connected ? OnClick_Camera : null);
        foreach (var slot in m_SummonsDroneList)
        {
            slot.m_DroneBG.OnClick(connected ? OnClick_Drone : null);
            foreach (var skill in slot.m_EpisodeDroneSkillList)
                skill.m_SkillActiveBG.OnClick(connected ? OnClick_DroneSkill : null);
        }
    }

    protected override void HideStageParts()
    {
        HudNodes.SetAllActive(false, m_BottomCenterBG, m_DroneSlot, m_Timer, m_Star, m_OutpostUI, m_ReplayAutoBG);
        HudNodes.SetAllActive(false, m_Chat.Node, m_SupplyBuffInfoBG, m_Monster_AlarmMsg.Node);
        m_ChatTicker.Hide();
        HideNova();
        // Draws the camera buttons afresh from the shared type, since the type of battle may have
        // changed since the last stage.
        UpdateCameraMode();
    }

    protected override void SetUpStage()
    {
        switch (BattleStage.Type)
        {
            case StageType.Dungeon_Episode or StageType.Super_Nova:
                SetSingleDrone();
                SetUpTutorial();
                // The repeat is shown before UpdateAutoMode because it may change the auto-play
                // mode, and the buttons should be drawn after that. The supply case keeps the same
                // order.
                ShowEpisodeRepeat();
                UpdateAutoMode();
                break;
            case StageType.Dungeon_Supply:
                ShowSupplyRepeat();
                SetSingleDrone();
                UpdateAutoMode();
                break;
            case StageType.Dungeon_Outpost:
                // Sets whether the outpost's time runs down, which UpdateTime reads each time it
                // is called.
                SetOutpostInfo();
                UpdateAutoMode();
                break;
            default:
                BattleLog.Error($"Not Setting!        >>   {BattleStage.Type}");
                break;
        }
    }

    protected override void UpdateDroneSlots()
    {
        foreach (var slot in m_SummonsDroneList)
            slot.Update();
    }

    protected override void OnLateUpdate()
    {
        if (!IsBound)
            return;
        // The summon is tried first, and when it ends the frame's late work, the ticker skips that
        // frame.
        if (!SummonAutomatically() && (IsEpisode || IsSupply || IsOutpost))
            m_ChatTicker.Update();
    }

    void SetUpTutorial()
    {
        // Written for every episode, so a normal stage after a tutorial takes the combo lock off
        // again.
        m_KillComboAddLock = zorGameSystem.IsTutorialStage();
        if (!m_KillComboAddLock)
            return;
        // The tutorial connects the controls during set-up, and then locks the three skills, the
        // evade and the special.
        ConnectOnClickEvent();
        SetFinalLocks(true, Control.Skill1, Control.Skill2, Control.Skill3, Control.Evade, Control.Special);
    }
}
