using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The clan's current stage of a dungeon: its boss and shared health, its drops, the player's team for the dungeon and
/// the clan raid skill. Its team and battle-start buttons lead nowhere, as no clan raid fight is set up on the client.
/// </summary>
[Screen(GameState.ClanRaid_InfoPopup, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu)]
public sealed partial class zorGUILogic_RaidClanPopup : WindowLogic, IScreenWindow
{
    readonly string m_GetRewardListItem = zorGUI_Raid_Rewarddrop_List_Slot.Template;
    Label m_ClanRaidName = null!;
    Label m_ClanRaidTime = null!;
    Label m_ClanRaidMonsterName = null!;
    Slider m_ClanMonsterHp = null!;
    Label m_ClanMonsterHpNum = null!;
    Node m_ClanMonsterCam = null!;
    Node m_ClanMonsterDragArea = null!;
    ScrollView m_GetRewardScrollView = null!;
    Grid m_GetRewardGrid = null!;
    public readonly List<Button> m_ClanRaidSkillTab = [];
    public readonly List<Node> m_TabActive = [];
    Sprite m_ClanRaidSkillIcon = null!;
    Label m_ClanRaidSkillName = null!;
    Label m_ClanRaidSkillTime = null!;
    Label m_ClanRaidSkillDef = null!;
    public readonly List<DroneSlot> m_DroneSlotList = [];
    Button m_DronSet = null!;
    public readonly List<Node> m_LineActive = [];
    Button m_ClanRaidBattle = null!;

    public int m_ClanRaidID;
    public List<int> m_DropItemIdxlist = [];

    /// <summary>The selected skill tab, a drone job type from 1 to 3.</summary>
    public int m_ClanRaidSkillJobtype;

    protected override string ViewName => "FrmRaidClanInfo";

    public override string LogicName => "GUILogic_RaidClanInfo";

    public void DoShow()
    {
        ShowView();
        DoBuild();
    }

    public void DoBuild()
    {
        for (var position = 0; position < m_LineActive.Count; position++)
        {
            m_LineActive[position].SetActive(false);
            m_TabActive[position].SetActive(false);
            m_DroneSlotList[position].m_Slot.SetActive(false);
        }
        ms_ClanRaidDroneList.Clear();
        Request<ClanRaidDroneList>(
            reply =>
                HttpNetwork.Instance.Send_ClanRaidDroneList(ms_LastSelect_CharacterID, (int)ms_ClanRaidType, reply),
            OnResponseEvent_ClanRaidDroneList,
            [Refusal.WrongCharacter],
            Hold.LockThrough
        );
    }

    void OnResponseEvent_ClanRaidDroneList(ClanRaidDroneList answer)
    {
        SetTeam(answer.result ?? []);
        Request<ClanRaidSkillSlot>(
            reply =>
                HttpNetwork.Instance.Send_ClanRaidSkillSlot(ms_LastSelect_CharacterID, (int)ms_ClanRaidType, reply),
            OnResponseEvent_ClanRaidSkillSlot,
            [Refusal.WrongCharacter]
        );
    }

    /// <summary>Always the three positions, whatever the answer holds; a row of another position is dropped.</summary>
    public static void SetTeam(IEnumerable<ClanRaidDroneList.Result> rows)
    {
        ms_ClanRaidDroneList.Clear();
        for (var position = 1; position <= ClanRaidRules.TeamSize; position++)
            ms_ClanRaidDroneList.Add(new() { position = position });
        foreach (var row in rows)
            if (GetClanRaidDroneInfoByPosition(row.position) is { } entry)
                (entry.slot, entry.drone_id) = (row.slot, row.drone_id);
    }

    void OnResponseEvent_ClanRaidSkillSlot(ClanRaidSkillSlot answer)
    {
        ms_ClanRaidSkillID = answer.result;
        LoadClanRaidInfo();
    }

    public void LoadClanRaidInfo()
    {
        // A crash mended: a stage the table lacks leaves the window's stage lines as they were, where read from no row
        // the answer's handler would stop with an error part-way, before the lines that follow.
        if (
            zorTableStage.Instance.GetStageIndexByTypeDivisionStageID(
                ms_ClanRaidType,
                ms_ClanRaidDivision,
                ms_ClanRaidStageID
            )
            is not { } stage
        )
            return;
        var boss = zorTableMonster.Instance.GetMonsterByID(stage.m_Boss_ID).OrLog("BossID is None: ", stage.m_Boss_ID);
        m_ClanRaidID = stage.m_Index;
        m_ClanRaidName.Text = stage.GetSubtitle();
        m_ClanRaidTime.Text = ClanRaidRules.LimitLine(stage.m_Limit_Time);
        // A crash mended: a stage whose boss row is missing leaves the boss's name and health out, rather than reading
        // them from no boss; its drops and the team are still shown.
        if (boss is not null)
            ShowBoss(boss);
        m_ClanMonsterCam.Get<Picture>()?.Texture = stage.GetBossImage();
        m_DropItemIdxlist = zorTableStage.Instance.GetRewardDropListByIndex(stage.m_Index);
        LoadGetRewardItem(stage);
        LoadClanRaidDroneInfo();
    }

    void ShowBoss(zorTableMonster.Monster boss)
    {
        m_ClanRaidMonsterName.Text = boss.GetNameString();
        var remainHp = ms_ClanRaidStageList.Find(row => row.stage_idx == m_ClanRaidID)?.remain_hp ?? 0;
        m_ClanMonsterHpNum.Text = $"{ClanRaidRules.HpPercent(remainHp, boss.m_HP)}%";
        m_ClanMonsterHp.Value = ClanRaidRules.HpShare(remainHp, boss.m_HP);
    }

    public void LoadGetRewardItem(zorTableStage.Stage stage) =>
        zorGUI_Raid_Rewarddrop_List_Slot.FillDrops(m_GetRewardGrid, m_GetRewardScrollView, stage, m_GetRewardListItem);

    public void LoadClanRaidDroneInfo()
    {
        m_ClanRaidSkillJobtype = ms_ClanRaidSkillID;
        foreach (var entry in ms_ClanRaidDroneList)
        {
            if (m_DroneSlotList.ElementAtOrDefault(entry.position - 1) is not { } slot)
                continue;
            if (zorTableDrone.Instance.GetDroneDataByID(entry.drone_id) is { } drone)
                slot.Show(drone);
            else if (entry.drone_id != 0)
                Log.Error($"DroenID is None: {entry.drone_id}");
            else
                slot.m_Slot.SetActive(false);
        }
        LoadClanRaidSkill();
    }

    /// <summary>The tab of the selected job type, and a mark on each drone of that type.</summary>
    public void LoadClanRaidSkill()
    {
        m_LineActive.ForEach(mark => mark.SetActive(false));
        m_TabActive.ForEach(look => look.SetActive(false));
        m_TabActive.ElementAtOrDefault(m_ClanRaidSkillJobtype - 1)?.SetActive(true);
        var marked = 0;
        foreach (var entry in ms_ClanRaidDroneList)
        {
            if (zorTableDrone.Instance.GetDroneDataByID(entry.drone_id)?.m_Job_type != (JobType)m_ClanRaidSkillJobtype)
                continue;
            m_LineActive.ElementAtOrDefault(entry.position - 1)?.SetActive(true);
            marked++;
        }
        ShowSkill(marked);
    }

    /// <summary>The selected kind, and how many drones of that kind the team holds.</summary>
    void ShowSkill(int marked)
    {
        var kind = (JobType)m_ClanRaidSkillJobtype;
        m_ClanRaidSkillIcon.SpriteName = zorTableDrone.Drone.SpriteOfJob(kind);
        m_ClanRaidSkillName.Text = zorGameDefines.GetJobTypeString(kind);
        m_ClanRaidSkillDef.Text = Str(Texts.ClanRaidMarkedDrones, marked);
    }

    /// <summary>Only the view changes: the server's skill slot stays as it was.</summary>
    public void OnClick_ClanRaidSkillTab(int jobType)
    {
        m_ClanRaidSkillJobtype = jobType;
        LoadClanRaidSkill();
    }

    /// <summary>The team is set up nowhere on the client: the button opens nothing.</summary>
    public void OnClick_ClanDroneSet() { }

    /// <summary>No clan raid fight is started from the client: the button starts nothing.</summary>
    public void OnClick_BattleStart() { }

    protected override void Bind()
    {
        m_ClanRaidName = Find<Label>("Act_Label");
        m_ClanRaidTime = Find<Label>("Time_Label");
        m_ClanRaidMonsterName = Find<Label>("Monster_Label");
        m_ClanMonsterHp = Find<Slider>("MonsterHP_ProgressBar");
        m_ClanMonsterHpNum = Find<Label>("MonsterHP_Num_Label");
        m_ClanMonsterCam = Find("MOB_Camera");
        m_ClanMonsterDragArea = Find("MonsterDragArea");
        m_GetRewardScrollView = Find<ScrollView>("GetReward_Panel");
        m_GetRewardGrid = Find<Grid>("GetReward_Grid");
        for (var n = 1; n <= ClanRaidRules.TeamSize; n++)
        {
            var jobType = n;
            m_ClanRaidSkillTab.Add(OnClick($"Skill{n}_Tab", () => OnClick_ClanRaidSkillTab(jobType)));
            m_TabActive.Add(Find($"Skill{n}_On_Btn_Active"));
        }
        m_ClanRaidSkillIcon = Find<Sprite>("Skill_Icon");
        m_ClanRaidSkillName = Find<Label>("Skill_Name");
        m_ClanRaidSkillTime = Find<Label>("Skill_CoolTime");
        m_ClanRaidSkillDef = Find<Label>("Skill_Info");
        for (var n = 1; n <= ClanRaidRules.TeamSize; n++)
            m_DroneSlotList.Add(new DroneSlot(this, n));
        m_DronSet = OnClick("TeamOption_Btn", OnClick_ClanDroneSet);
        for (var n = 1; n <= ClanRaidRules.TeamSize; n++)
            m_LineActive.Add(Find($"Line{n}_Active"));
        m_ClanRaidBattle = OnClick("BattleStart_Btn", OnClick_BattleStart);
    }

    /// <summary>One position of the team: shown only while it holds a drone.</summary>
    public sealed class DroneSlot(zorGUILogic_RaidClanPopup popup, int n)
    {
        public readonly Node m_Slot = popup.Find($"TeamSlot{n}");
        public readonly Sprite m_Grade = popup.Find<Sprite>($"Team_GradeIcon0{n}");
        public readonly Label m_Type = popup.Find<Label>($"Team_0{n}_Type_Label");
        public readonly Picture m_Icon = popup.Find<Picture>($"Team_Icon0{n}");
        public readonly Picture m_Frame = popup.Find<Picture>($"Team_0{n}_Frame");

        public void Show(zorTableDrone.Drone drone)
        {
            m_Slot.SetActive(true);
            m_Icon.Texture = drone.GetIconImage();
            GetDroneGradeSprite(m_Grade, m_Frame, drone.m_Grade);
            m_Type.Text = zorGameDefines.GetJobTypeString(drone.m_Job_type);
        }
    }
}
