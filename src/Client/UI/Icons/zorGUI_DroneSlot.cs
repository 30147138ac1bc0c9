using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The icon of a drone: picture, grade, job, level and rank, and the marks of the list that it stands in.</summary>
public sealed partial class zorGUI_DroneSlot : ViewPart
{
    public const string Small = "PF_Drone_Item_Slot";
    public const string Big = "PF_Drone_Item_Slot_Big";
    public const string InFormation = "PF_Drone_List_Slot";
    public const string InDroneList = "PF_DroneMain_List_Slot";

    /// <summary>Where the icon sits.</summary>
    public DroneIconState m_DroneIconState;
    public int m_DroneID;
    public int m_GearScore;

    // The windows drive these themselves.
    public Picture m_Icon = null!;
    public Picture m_Frame = null!;
    public Node m_LockBG = null!;
    public Node m_SelBG = null!;
    public Node m_MaterialIcon = null!;
    public Label m_LockLabel = null!;
    public Label m_LockSubLabel = null!;
    public Label m_ShipStateLabel = null!;
    public Label m_UpLabel = null!;

    Sprite m_GradeIcon = null!;
    Sprite m_Type = null!;
    Sprite m_BirthGrade = null!;
    Label m_Levellb = null!;
    Label m_Rank = null!;
    Node m_NewIcon = null!;
    Node m_Check = null!;
    Label m_CheckNum = null!;
    Node m_DoubleIcon = null!;
    Node m_Equipped = null!;

    // Only the list templates have these.
    Label? m_DroneName;
    Label? m_JobType;
    Label? m_GearScorelb;
    Node? m_GearScoreItem;
    Label? m_GearScoreLabel;

    // Parts that a template may carry; the setters only hide them.
    Node? m_CountBG;
    Node? m_Compose;
    Node? m_ClickFx;
    Node? m_DetailBtn;
    Node? m_USAItem;
    Label? m_ItemAmount;

    DroneInfoOtherUser _viewedDrone = new();

    public void DoShow() => DoInit();

    /// <summary>A drone of the account, or a reward.</summary>
    public void SetData(DroneIconState state, int droneId, bool isPiece = false, bool isDouble = false) =>
        Fill(state, droneId, isPiece, isDouble, NoneWithId);

    void Fill(DroneIconState state, int droneId, bool isPiece, bool isDouble, (string Line, bool WithId) missing)
    {
        m_DroneIconState = state;
        var owned = RecordFor(state, droneId);
        if (Show(droneId, state == DroneIconState.Drone_Mission ? null : GrowthOf(owned), missing) is null)
            return;
        m_MaterialIcon.SetActive(isPiece);
        ShowGrowth(!isPiece);
        m_ItemAmount.OrNull()?.SetShown(false);
        m_Type.SetShown(true);
        ShowStateMarks();
        if (IsInPvpList && m_GearScoreItem.IsAlive())
        {
            m_GearScoreItem.SetActive(true);
            m_GearScoreLabel.OrNull()?.SetShown(true);
            if (owned is not null)
                ShowScore(m_GearScoreLabel, () => ScoreOf(owned));
        }
        m_DoubleIcon.SetActive(isDouble);
    }

    /// <summary>A drone of the account in a window's own slot, with its level and rank, which a reward's icon lacks.</summary>
    /// <remarks>
    /// A drone that the table or the account lacks is logged. Fault mended: the labels are written from the record alone,
    /// with or without a table row, so one without a record shows no level or rank; kept as they were, they showed the
    /// level and rank of the drone that the slot showed before, a plainly wrong result. A caller that has logged a
    /// missing record itself passes <paramref name="recordLogged"/>, so that the line is written once.
    /// </remarks>
    public void SetOwnDrone(int droneId, bool recordLogged = false)
    {
        Fill(DroneIconState.Default, droneId, isPiece: false, isDouble: false, NoTableRow);
        var owned = GetDroneInfo(droneId);
        DroneLabels.Fill(
            m_Levellb,
            m_Rank,
            GrowthOf(recordLogged ? owned : owned.OrLog("DroneList is Null! : ", droneId))
        );
    }

    /// <summary>A row of the drone screen, covered if the drone is not owned and marked if it can grow.</summary>
    public void SetDroneMainList(int droneId, DroneIconState state)
    {
        m_DroneIconState = state;
        var owned = GetDroneInfo(droneId);
        if (Show(droneId, GrowthOf(owned), NoneWithoutId, named: true, showsGrowth: true) is not { } row)
            return;
        m_LockBG.SetActive(owned is null);
        m_NewIcon.SetActive(owned is not null && SetNewMark_DroneList(row, owned));
        ShowScore(m_GearScorelb, () => ScoreOf(owned));
    }

    /// <summary>Another player's drone, whose figures a tap hands on.</summary>
    public void SetDroneTarget_Info(DroneInfoOtherUser drone, DroneIconState state)
    {
        (m_DroneIconState, _viewedDrone) = (state, drone);
        if (Show(drone.drone_id, (drone.level, drone.rank_level), named: true, showsGrowth: true) is not null)
            ShowScore(
                m_GearScorelb,
                () => GetDroneGearScoreOtherUser(drone.drone_id, drone.level, drone.rank_level, drone)
            );
    }

    public void SetDroneShipSetupList(int droneId)
    {
        var owned = GetDroneInfoInAllDroneByID(droneId);
        if (Show(droneId, GrowthOf(owned), NoneWithoutId, named: true, showsGrowth: true) is not null)
            ShowScore(m_GearScorelb, () => ScoreOf(owned));
    }

    public void SetRaidUserDroneSlot(zo.RaidDroneDetail? drone)
    {
        m_ClickFx.OrNull()?.SetActive(false);
        if (drone is null)
            ClearMarks();
        else
            Show(drone.drone_id, (drone.level, drone.rank_level), showsGrowth: true);
    }

    /// <summary>
    /// A drone of the player whose profile is being viewed. In any other state it only shows the icon as it is. The
    /// piece mark is the window's to keep or hide.
    /// </summary>
    public void SetOtherUserDroneItem(int droneId)
    {
        m_DroneID = droneId;
        ClearMarks(keepsPieceMark: true);
        m_Rank.Text = "";
        if (m_DroneIconState == DroneIconState.TargetUser_Drone)
            Draw(
                droneId,
                GetTargetDroneByDroneID(droneId) is { } drone ? (drone.level, drone.rank_level) : null,
                NoTableRow
            );
        Node.SetActive(true);
    }

    /// <summary>Draws over what the icon shows, without showing it, its grade, level or rank, or clearing its marks.</summary>
    public void SetDroneRankUp(int droneId, int rankLevel, int level)
    {
        m_DroneID = droneId;
        Draw(droneId, (level, rankLevel), NoTableRow);
    }

    /// <summary>The drone that pieces make. The window keeps the id; the icon only shows it.</summary>
    public void SetDronePiece(int droneId)
    {
        Node.SetActive(true);
        ClearMarks(keepsExploration: true);
        Draw(droneId, growth: null, NoneWithoutId);
    }

    public void SetCheck(bool shown) => m_Check.SetActive(shown);

    public void SetCheckLabel(string text) => m_CheckNum.Text = text;

    public void SetVisibleSelBG(bool shown) => m_SelBG.SetActive(shown);

    public void SetDroneCheckByIsEquip(bool isEquipped) => m_Equipped.SetActive(isEquipped);

    protected override void Bind()
    {
        m_Icon = Find<Picture>("Item_Icon");
        m_Frame = Find<Picture>("Item_BackGround");
        m_GradeIcon = Find<Sprite>("Grade_Icon");
        m_Type = Find<Sprite>("Type_Icon");
        m_BirthGrade = Find<Sprite>("BirthGrade_Line");
        m_Levellb = Find<Label>("Level_Label");
        m_Rank = Find<Label>("Grade_Point");
        m_LockBG = Find("Lock");
        m_LockLabel = Find<Label>("Lock_Label");
        m_LockSubLabel = Find<Label>("LockSub_Label");
        m_SelBG = Find("Select");
        m_NewIcon = Find("New_Icon");
        m_Check = Find("Check");
        m_CheckNum = Find<Label>("CheckNum_Label");
        m_MaterialIcon = Find("Material_Icon");
        m_DoubleIcon = Find("Double_Icon");
        m_Equipped = Find("EquipItem");
        m_ShipStateLabel = Find<Label>("Ship_State_Label");
        m_UpLabel = Find<Label>("Up_Label");
        m_DroneName = Node.Find("Drone_Name")?.Get<Label>();
        m_JobType = Node.Find("Drone_Type")?.Get<Label>();
        m_GearScorelb = Node.Find("GearScorel_Label")?.Get<Label>();
        m_GearScoreItem = Node.Find("GearScore");
        m_GearScoreLabel = Node.Find("GearScore_Label")?.Get<Label>();
        m_CountBG = Node.Find("Material");
        m_Compose = Node.Find("Complete");
        m_ClickFx = Node.Find("Click_FX");
        m_DetailBtn = Node.Find("Detail_Btn");
        m_USAItem = Node.Find("USA");
        m_ItemAmount = Node.Find("Item_Amount")?.Get<Label>();
        BindExploration();
        // Other windows write and show these; until then they stay out of sight.
        foreach (
            var hidden in new[]
            {
                m_LockLabel.Node,
                m_LockSubLabel.Node,
                m_ShipStateLabel.Node,
                m_UpLabel.Node,
                m_USAItem,
                m_GearScoreItem,
                m_GearScoreLabel.OrNull()?.Node,
                m_ItemAmount.OrNull()?.Node,
            }
        )
            hidden.OrNull()?.SetActive(false);
        // The card of a drone list, which those lists lay over one another; an icon alone is its own face.
        if (Node.Find("Card") is { } face)
            ListCards.TakeTapsOnTheFaceOnly(Node, face);
        Node.OnClick(OnClick_BG);
        if (Node.Parent is { } parent)
            Node.SetLayerBelow(parent.Layer);
        Node.SetActive(true);
        if (IsAway)
            UpdateTime();
    }

    static bool SetNewMark_DroneList(zorTableDrone.Drone row, HttpResponse.DroneList.Result owned) =>
        GetDroneNew(row, owned);

    static (int, int)? GrowthOf(HttpResponse.DroneList.Result? drone) =>
        drone is null ? null : (drone.level, drone.rank_level);

    HttpResponse.DroneList.Result? RecordFor(DroneIconState state, int droneId) =>
        state == DroneIconState.Default ? null
        : IsInPvpList || state == DroneIconState.ShipSetupSlot ? GetDroneInfoInAllDroneByID(droneId)
        : GetDroneInfo(droneId);

    int ScoreOf(HttpResponse.DroneList.Result? drone) =>
        GetDroneGearScore(m_DroneID, drone?.level ?? 1, drone?.rank_level ?? 0);

    /// <summary>A gear score is worked out only where a label shows it.</summary>
    void ShowScore(Label? label, Func<int> score)
    {
        if (!label.IsAlive())
            return;
        m_GearScore = score();
        label.Text = $"{m_GearScore:n0}";
    }

    /// <param name="keepsExploration">Leaves the exploration cover and the detail button as they are.</param>
    void ClearMarks(bool keepsExploration = false, bool keepsPieceMark = false)
    {
        foreach (var mark in new[] { m_CountBG, m_LockBG, m_SelBG, m_Compose, m_NewIcon, m_Check })
            mark.OrNull()?.SetActive(false);
        if (!keepsPieceMark)
            m_MaterialIcon.SetActive(false);
        if (keepsExploration)
            return;
        m_Scenario.SetActive(false);
        m_DetailBtn.OrNull()?.SetActive(false);
    }

    /// <summary>What each setter logs for a drone that the table lacks.</summary>
    static readonly (string Line, bool WithId) NoneWithId = ("DroneID is None : ", true),
        NoneWithoutId = ("DroneID is None", false),
        NoTableRow = ("DroneTable is Null! : ", true);

    /// <summary>Shows the icon afresh, its marks cleared; only the list setters write the name and job.</summary>
    zorTableDrone.Drone? Show(
        int droneId,
        (int Level, int Rank)? growth,
        (string Line, bool WithId)? missing = null,
        bool named = false,
        bool keepsExploration = false,
        bool showsGrowth = false
    )
    {
        m_DroneID = droneId;
        Node.SetActive(true);
        ClearMarks(keepsExploration);
        if (showsGrowth)
            ShowGrowth(true);
        return Draw(droneId, growth, missing ?? NoneWithId, named);
    }

    /// <summary>
    /// The grade icon, the level and the rank. The rank goes with the level: a piece's icon hides both, and an icon
    /// used again for a drone would otherwise never show a rank again.
    /// </summary>
    void ShowGrowth(bool shown)
    {
        foreach (var part in new Widget[] { m_GradeIcon, m_Levellb, m_Rank })
            part.SetShown(shown);
    }

    zorTableDrone.Drone? Draw(
        int droneId,
        (int Level, int Rank)? growth,
        (string Line, bool WithId) missing,
        bool named = false
    )
    {
        var found = zorTableDrone.Instance.GetDroneDataByID(droneId);
        if (found.OrLog(missing.Line, missing.WithId ? droneId : "") is not { } row)
            return null;
        GetDroneGradeSprite(m_GradeIcon, m_Frame, row.m_Grade);
        SetDroneBirthGrade(m_BirthGrade, (int)row.m_Birth);
        m_Type.SpriteName = row.GetSpriteNameByJobType();
        m_Icon.Texture = row.GetIconImage();
        DroneLabels.Fill(m_Levellb, m_Rank, growth);
        if (named)
        {
            m_DroneName.OrNull()?.Text = row.GetName();
            m_JobType.OrNull()?.Text = $"{row.GetAttTypeString()} {GetJobTypeString(row.m_Job_type)}";
        }
        return row;
    }
}
