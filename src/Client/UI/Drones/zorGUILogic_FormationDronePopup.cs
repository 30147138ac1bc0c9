/*
 * Runs the popup in which a three-drone team is put together for the clan battle, the arena or the
 * raid. SetData takes the game state, SetMode turns it into a title, a list kind and the m_Saved
 * lookup, the records are refilled through that lookup, and LoadDroneList draws the positions and
 * the candidates. Taps then change only the records or the list shown, until OK hands the save
 * method of the mode to ConfirmSave. Bind has to run before SetData, because the slot widgets it
 * collects give the number of records.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUI_DroneSlot;

namespace Dronefall.Client;

/// <summary>
/// Picks the three drones of a team: the arena's or the clan battle's defence or attack, or the raid
/// team. It edits its own records, which OK saves.
/// </summary>
public sealed partial class zorGUILogic_FormationDronePopup : FormationPopup
{
    const int PositionCount = 3;
    /// <summary>
    /// Added to a popup position to reach the arena's defence half: position 2 is looked up at 5.
    /// </summary>
    const int DefencePositionOffset = 3;

    /// <summary>The characters of the three tabs; Marine has none.</summary>
    static readonly PCType[] TabCharacters = [PCType.Ghost, PCType.Rory, PCType.Samurai];

    /// <summary>
    /// In position order, so the widgets of position p are at index p - 1. The count is also the
    /// number of records that SetMode asks for.
    /// </summary>
    readonly List<DroneSlot> m_DroneSlotList = [];
    readonly List<(Node Tab, Node Active)> m_ListMainTab = [];
    Label m_Title = null!;
    Node m_TabBtn = null!;

    /// <summary>The drone each position holds in the books of the mode shown.</summary>
    Func<int, int?> m_Saved = _ => null;

    GameState m_GameState;
    DroneIconState m_DroneIconState;
    PCType m_CurPCType;
    /// <summary>
    /// Added to a popup position when an arena formation is saved: 3 for the defence, 0 for the
    /// attack. Only the arena modes set it, so in the others it keeps the value of the last arena
    /// visit and must not be read.
    /// </summary>
    int m_DroneSlotPos;
    /// <summary>
    /// The arena half that a save searches for a drone already placed: 1 for the defence, 0 for the
    /// attack. It is set together with m_DroneSlotPos and has to match it.
    /// </summary>
    int m_DroneParts;

    protected override string ViewName => "FrmFormationDronePopup";

    /// <summary>
    /// Records count from 1, as the widget names do; whatever indexes m_DroneSlotList subtracts 1.
    /// </summary>
    protected override int FirstSlot => 1;

    /// <summary>
    /// A position without a record in the mirror reads as 0, the same value that marks an empty
    /// position.
    /// </summary>
    protected override int SavedDrone(int slot) => m_Saved(slot) ?? 0;

    /// <summary>
    /// Decides whether Candidates may list the drones of another character; the attack and raid
    /// modes stay with ms_DroneList whatever m_CurPCType holds.
    /// </summary>
    bool IsDefence => m_GameState is GameState.ClanPVPDrone_Main or GameState.PVPDrone_Main;

    bool IsRaid => m_GameState is GameState.RaidReal_Popup or GameState.RaidReal_UserRoom;

    public void DoShow(GameState gameState)
    {
        SetData(gameState);
        ShowView();
    }

    /// <summary>
    /// The order matters: m_GameState must be set before SetMode switches on it, and m_CurPCType
    /// before LoadDroneList picks the candidates by it.
    /// </summary>
    public void SetData(GameState gameState)
    {
        ShowDroneCount();
        LightPosition(0);
        m_GameState = gameState;
        Positions.Reset(0);
        m_DroneCheckCount = 0;
        m_CurPCType = (PCType)ms_LastSelect_CharacterID;
        // The layout without tabs is the default. SetMode runs later and calls ShowTabs for the
        // two defence modes, which reverses both settings, so these lines must stay ahead of it.
        m_TabBtn.SetActive(false);
        m_DroneCountInfoBG.SetActive(true);
        // The tab of the selected character lights up. A character outside TabCharacters lights
        // none, and the list still starts with its own drones.
        foreach (var (index, (_, active)) in m_ListMainTab.Index())
            active.SetActive(TabCharacters[index] == m_CurPCType);
        if (!SetMode())
        {
            Log.Error($"GameState is Not Setting! : {gameState}");
            return;
        }
        LoadDroneList();
    }

    /// <summary>Fills the records from the mirror; false for a state that has no formation here.</summary>
    bool SetMode()
    {
        switch (m_GameState)
        {
            case GameState.ClanPVPDrone_Main:
                (m_Title.Text, m_DroneIconState) = (Str(Texts.DefenceFormation), DroneIconState.ClanPvp_DefList);
                // This lookup keeps the record taken when the mode is set, while those of the
                // other modes search the mirror at each call.
                var defence = ms_ClanPvpDefInfo;
                m_Saved = position =>
                    position switch
                    {
                        1 => defence.drone_id_1,
                        2 => defence.drone_id_2,
                        _ => defence.drone_id_3,
                    };
                ShowTabs();
                break;
            case GameState.ClanPVPDrone_Ready:
                (m_Title.Text, m_DroneIconState) = (Str(Texts.AttackFormation), DroneIconState.ClanPvp_AtkList);
                m_Saved = position => GetClanPvpAtkDroneByPosition(position)?.drone_id;
                break;
            case GameState.PVPDrone_Main:
                (m_Title.Text, m_DroneIconState) = (Str(Texts.DefenceFormation), DroneIconState.PvpPos_DefList);
                (m_DroneSlotPos, m_DroneParts) = (DefencePositionOffset, 1);
                m_Saved = position => GetDronePvpPositionInfoByPosition(position + DefencePositionOffset)?.drone_id;
                ShowTabs();
                break;
            case GameState.PVPDrone_Ready:
                (m_Title.Text, m_DroneIconState) = (Str(Texts.AttackFormation), DroneIconState.PvpPos_AttList);
                (m_DroneSlotPos, m_DroneParts) = (0, 0);
                m_Saved = position => GetDronePvpPositionInfoByPosition(position)?.drone_id;
                break;
            case GameState.RaidReal_Popup or GameState.RaidReal_UserRoom:
                (m_Title.Text, m_DroneIconState) = (Str(Texts.RaidTeamDrones), DroneIconState.Raid_Drone);
                m_Saved = position => GetRaidDroneInfoBySlot(position)?.drone_id;
                break;
            default:
                return false;
        }
        // Comes after the switch because the records are filled through SavedDrone, which reads
        // the m_Saved just chosen. An unknown state returns earlier and never gets here.
        Positions.Reset(m_DroneSlotList.Count);
        return true;
    }

    void ShowTabs()
    {
        m_TabBtn.SetActive(true);
        m_DroneCountInfoBG.SetActive(false);
    }

    public void LoadDroneList()
    {
        SetDroneSlot();
        FormationList.Show(m_Grid, _rows, m_DroneIconState, Candidates().OrderByDescending(FormationList.Standing));
        zorMainSystem.HideLock();
    }

    /// <summary>A defence may take another character's drones, which its tabs list.</summary>
    IEnumerable<HttpResponse.DroneList.Result> Candidates() =>
        !IsDefence || m_CurPCType == (PCType)ms_LastSelect_CharacterID
            ? ms_DroneList
            : ms_SubCharList
                .Where(other => other.m_CharacterType == (int)m_CurPCType)
                .SelectMany(other => other.m_DroneList);

    /// <summary>
    /// Hides all positions first, then shows those whose drone has both a table row and an owned
    /// entry. A drone that lacks either is logged and its position stays hidden, though its record
    /// keeps the id.
    /// </summary>
    public override void SetDroneSlot()
    {
        foreach (var position in m_DroneSlotList)
            position.Clear();
        foreach (var record in m_DronePosInfo.Where(record => record.m_DroneID != 0))
        {
            var id = record.m_DroneID;
            if (zorTableDrone.Instance.GetDroneDataByID(id).OrLog("DroneTable is Null! : ", id) is not { } row)
                continue;
            var owned = IsRaid ? GetDroneInfo(id) : GetDroneInfoInAllDroneByID(id);
            if (owned.OrLog("DroneList is Null! : ", id) is not null)
                m_DroneSlotList[record.m_Slot - 1].Show(row, owned!);
        }
    }

    public FormationPositions.Position? GetDronePosInfoByPos(int position) =>
        m_DronePosInfo.Find(record => record.m_Slot == position);

    /// <summary>
    /// Gives 0 when the drone is in no position, which cannot be mistaken for a position because
    /// they start at 1.
    /// </summary>
    public int GetDronePvpPositionByDroneID(int droneId) =>
        m_DronePosInfo.Find(record => record.m_DroneID == droneId)?.m_Slot ?? 0;

    /// <summary>Two drones of one duplicate group may not defend together; a drone without a row never may.</summary>
    public bool IsEquipSameDrone(int droneId) =>
        zorTableDrone.Instance.GetDroneDataByID(droneId) is not { } row
        || m_DronePosInfo.Exists(record =>
            zorTableDrone.Instance.GetDroneDataByID(record.m_DroneID)?.m_Equip_dup == row.m_Equip_dup
        );

    /// <summary>
    /// Does nothing when the drone has no row in the list now shown, as when it belongs to another
    /// tab's character.
    /// </summary>
    public void DroneCheckOff(int droneId) => _rows.Find(row => row.m_DroneID == droneId)?.SetCheck(false);

    protected override void Bind()
    {
        m_Title = Find<Label>("Title_Label");
        BindDroneCount();
        m_TabBtn = Find("Tab_Btns");
        for (var position = 1; position <= PositionCount; position++)
        {
            var slot = new DroneSlot(this, position);
            m_DroneSlotList.Add(slot);
            // The handler reads slot, which is new in each pass. The loop variable is shared by
            // all passes and would be 4 by the time of a tap.
            slot.m_BG.OnClick(() => OnClick_DroneSlot(slot.m_Position));
        }
        Positions.Bind([.. m_DroneSlotList.Select(slot => slot.m_EquipFx)]);
        for (var tab = 1; tab <= TabCharacters.Length; tab++)
        {
            // A copy for each pass, for the same reason: the tap handler must keep the index of
            // its own tab.
            var index = tab - 1;
            m_ListMainTab.Add(
                (OnTap($"Tab0{tab}_Background", () => OnClick_MainTab(index)), Find($"Tab0{tab}_Active"))
            );
        }
        BindListAndButtons(OnClick_OK);
    }

    /// <summary>
    /// An empty position passes 0 to TakeOut.
    /// </summary>
    void OnClick_DroneSlot(int position) => TakeOut(GetDronePosInfoByPos(position)?.m_DroneID ?? 0);

    /// <summary>The formation stays as it is: a defence may hold drones of several characters.</summary>
    void OnClick_MainTab(int index)
    {
        foreach (var (tab, (_, active)) in m_ListMainTab.Index())
            active.SetActive(tab == index);
        // Must be set before LoadDroneList, whose candidates depend on it.
        m_CurPCType = TabCharacters[index];
        LoadDroneList();
    }

    void OnClick_OK()
    {
        var empty = m_DronePosInfo.Count(record => record.m_DroneID == 0);
        // The two states form one pattern, so the count applies to both. One drone is enough: with
        // two positions empty, 2 >= 3 is false and the save goes on. The arena makes the same
        // check in DronePvpPositionSet, after the confirmation; a raid team has no such check.
        if (m_GameState is GameState.ClanPVPDrone_Main or GameState.ClanPVPDrone_Ready && empty >= PositionCount)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.FormationNeedsDrone), keepTime: 3);
            return;
        }
        if (SaveOfMode() is { } save)
            ConfirmSave(save);
    }

    /// <summary>
    /// Returns the method without calling it, so that ConfirmSave decides when it runs. For a state
    /// without a formation it is null, and OK does nothing.
    /// </summary>
    Action? SaveOfMode() =>
        m_GameState switch
        {
            GameState.ClanPVPDrone_Main => Send_ClanBattleDefSet,
            GameState.ClanPVPDrone_Ready => SetClanPvpAtkDrone,
            GameState.PVPDrone_Main or GameState.PVPDrone_Ready => DronePvpPositionSet,
            GameState.RaidReal_Popup or GameState.RaidReal_UserRoom => Send_RaidDroneSetting,
            _ => null,
        };

    /// <summary>The widgets of one position, shown only while it holds a drone.</summary>
    sealed class DroneSlot
    {
        public readonly int m_Position;
        public readonly Node m_BG;
        /// <summary>
        /// Handed to Positions in Bind; Clear and Show leave it alone.
        /// </summary>
        public readonly Node m_EquipFx;
        readonly Sprite m_Grade;
        readonly Sprite m_TypeIcon;
        readonly Label m_RankLevel;
        readonly Label m_Level;
        readonly Picture m_Icon;
        readonly Picture m_Frame;
        readonly Sprite m_BirthGrade;
        readonly Label m_GearScoreLabel;

        public DroneSlot(zorGUILogic_FormationDronePopup popup, int position)
        {
            m_Position = position;
            m_BG = popup.Find($"Drone_Slot{position}");
            m_Grade = popup.Find<Sprite>($"Grade_Icon{position}");
            m_TypeIcon = popup.Find<Sprite>($"Type_Icon{position}");
            m_RankLevel = popup.Find<Label>($"Grade_Point{position}");
            m_Level = popup.Find<Label>($"Level_Label{position}");
            m_Icon = popup.Find<Picture>($"Item_Icon{position}");
            m_Frame = popup.Find<Picture>($"Item_BackGround{position}");
            m_BirthGrade = popup.Find<Sprite>($"BirthGrade_Line{position}");
            m_EquipFx = popup.Find($"Select_Effect{position}");
            // Switched on once here; afterwards Clear and Show change only the label's text.
            popup.Find($"GearScore_{position}").SetActive(true);
            m_GearScoreLabel = popup.Find<Label>($"GearScore_Label_{position}");
        }

        public void Clear()
        {
            m_BG.SetActive(false);
            m_GearScoreLabel.Text = "0";
        }

        /// <summary>
        /// Fills the widgets before m_BG is switched on, so the position never appears with the
        /// previous drone's values. The score is written with digit grouping and no decimals, as
        /// 12,345 in an English culture.
        /// </summary>
        public void Show(zorTableDrone.Drone row, HttpResponse.DroneList.Result owned)
        {
            m_Icon.Texture = row.GetIconImage();
            GetDroneGradeSprite(m_Grade, m_Frame, row.m_Grade);
            SetDroneBirthGrade(m_BirthGrade, (int)row.m_Birth);
            m_TypeIcon.SpriteName = row.GetSpriteNameByJobType();
            m_GearScoreLabel.Text = $"{GetDroneGearScore(row.m_Index, owned.level, owned.rank_level):n0}";
            DroneLabels.Fill(m_Level, m_RankLevel, (owned.level, owned.rank_level));
            m_BG.SetActive(true);
        }
    }
}
