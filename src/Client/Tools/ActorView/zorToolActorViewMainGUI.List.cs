/*
 * Fills, filters and draws the viewer's table rows. The Setup methods hand a game table to Fill,
 * which rebuilds m_DrawBoneEquipList with ready-made captions; filtering afterwards just flips
 * each row's m_ItemState and reads no table again. Window_PCBoneAndEquipList picks the controls
 * for the current actor type and lets DrawList show the rows that are Idle. A click in DrawRow
 * passes the row's id to zorToolActorViewMain and, for monsters and PVP drones, saves it for Fill
 * to put on top next time. The kinds share one list and one scroll value, so the list must be
 * refilled when the type changes.
 */
using static Dronefall.Client.zorToolActorViewMain;

namespace Dronefall.Client;

// The list window: the rows that can be made the centre actor, or the creation panel and the wardrobe of a character.
public sealed partial class zorToolActorViewMainGUI
{
    /// <summary>
    /// Ten rows of 46.4 take 464 of the 500 that ListHeight gives the column, so a change to one of
    /// the three needs a look at the others. DrawList also has this count built into its scroll bar
    /// as the literal 9, one less than RowsShown.
    /// </summary>
    const int RowsShown = 10;
    const float RowHeight = 46.4f;
    const float ListHeight = 500;
    const float RowsPerWheelTurn = 3;
    const string Yellow = "<color=#FFFF00>";
    const string Cyan = "<color=#22E3FF>";
    const string EndColor = "</color>";
    /// <summary>
    /// The first EndColor closes a colour that the caller must open by putting Yellow or Cyan in
    /// front. The arguments are id, name, grade and prefab or resource name, in that order; ships
    /// and costumes use it too.
    /// </summary>
    const string DroneCaption = "{0}" + EndColor + " {1}    [ {2} ]\n " + Yellow + "{3}" + EndColor;

    static readonly Color Highlight = new(1, 0.92f, 0.016f, 1);

    /// <summary>
    /// Goes through Existing, so that with no game system the answer is null, the same as with no
    /// centre actor.
    /// </summary>
    zorActor? Center => zorGameSystem.Existing?.m_CenterPC.OrNull();

    /// <summary>
    /// Needs the viewer component for the type to draw and draws nothing without it. A type outside
    /// the five cases leaves the window empty.
    /// </summary>
    public void Window_PCBoneAndEquipList(int aID)
    {
        if (m_ToolActorViewMain.OrNull() is not { } main)
            return;
        switch (main.m_CreateActorType)
        {
            case CreateActorType.PC:
                // The tabs come before the test of m_PCListType because a tab click changes it:
                // the new panel then shows in the same frame.
                DrawCharacterTabs();
                if (main.m_PCListType == PCListType.Bone)
                    DrawCreationPanel(main);
                else
                    DrawList(main);
                break;
            case CreateActorType.Monster:
                // The widths are measured first since the text field takes what the three buttons
                // leave of the row.
                var (search, all, data) = (Fit("검색", 50), Fit("All", 40), Fit("Data", 40));
                DebugGui.BeginRow();
                m_MonsterFindText = DebugGui.TextField(m_MonsterFindText, DebugGui.RestOfRow(search, all, data));
                if (DebugGui.Button("검색", search))
                    Search(m_MonsterFindText);
                if (DebugGui.Button("All", all))
                    PCBoneAndEquipList_ViewAll();
                // Offered for monsters alone, as SetupMonsterList is the one method that gives
                // rows a model name to compare.
                if (DebugGui.Button("Data", data))
                    PCBoneAndEquipList_ViewModel();
                DebugGui.End();
                DrawList(main);
                break;
            case CreateActorType.DroneSingle:
                m_SingleDroneFindText = SearchRow(m_SingleDroneFindText);
                DrawList(main);
                break;
            case CreateActorType.DronePVP:
                m_PVPDroneFindText = SearchRow(m_PVPDroneFindText);
                DrawList(main);
                break;
            case CreateActorType.Ship:
                m_ShipFindText = SearchRow(m_ShipFindText);
                DrawList(main);
                break;
        }
    }

    /// <summary>
    /// Returns the edited text for the caller to keep in the field of its own kind. A button press
    /// searches with the text of this frame, before the caller has stored it; typing alone filters
    /// nothing.
    /// </summary>
    string SearchRow(string text)
    {
        var (search, all) = (Fit("검색", 50), Fit("All", 40));
        DebugGui.BeginRow();
        DebugGui.Label("검색", search);
        // The search width is set aside twice, once for the label and once for the button with the
        // same text.
        text = DebugGui.TextField(text, DebugGui.RestOfRow(search, search, all));
        if (DebugGui.Button("검색", search))
            Search(text);
        if (DebugGui.Button("All", all))
            PCBoneAndEquipList_ViewAll();
        DebugGui.End();
        return text;
    }

    /// <summary>A control as wide as its text, and at most so wide.</summary>
    static float Fit(string text, float most) => DebugGui.FitWidth(text, most);

    void Search(string text)
    {
        if (text == "")
            PCBoneAndEquipList_ViewAll();
        else
            PCBoneAndEquipList_ViewOnlyFind(text);
    }

    void DrawCharacterTabs()
    {
        DebugGui.BeginRow();
        if (DebugGui.Button("본"))
            SetupBoneList();
        if (DebugGui.Button("얼굴"))
            SetupFaceList();
        if (DebugGui.Button("아이템"))
            SetupItemList();
        if (DebugGui.Button("코스튬"))
            SetupCostumeList();
        DebugGui.End();
    }

    void DrawCreationPanel(zorToolActorViewMain main)
    {
        DebugGui.Space(24);
        // Read before the character buttons, so a press creates the character with the level shown
        // in this frame.
        m_PCLevel = zorUtils.GUILayoutIntField("Level: ", m_PCLevel);
        (string Label, PCType Type)[] characters =
        [
            (GhostName(), PCType.Ghost),
            ("베라", PCType.Rory),
            ("발칸 타이거", PCType.Marine),
            ("벨로스", PCType.Samurai),
        ];
        DebugGui.BeginColumn();
        foreach (var (label, type) in characters)
            if (DebugGui.Button(label))
                main.ToolCreatePCByGUI(type, m_PCLevel);
        DebugGui.End();
        // A summoned drone takes its place and owner from the centre character, so the drone rows
        // wait until there is one.
        if (Center is null)
            return;
        DebugGui.Space(20);
        // The key must match the one OnFirstFrame reads, or the saved id is not found at the next
        // start.
        m_Drone_RID = DroneRow("Drone R", m_Drone_RID, "ActorView_Drone_RID", summons: false);
        DebugGui.Space(4);
        m_Drone_LID = DroneRow("Drone L", m_Drone_LID, "ActorView_Drone_LID", summons: false);
        DebugGui.Space(4);
        m_Summons_Drone_RID = DroneRow("Summons Drone R", m_Summons_Drone_RID, "ActorView_Summons_Drone_RID", true);
        DebugGui.Space(4);
        m_Summons_Drone_LID = DroneRow("Summons Drone L", m_Summons_Drone_LID, "ActorView_Summons_Drone_LID", true);
    }

    /// <summary>
    /// Falls back to the enum's own name, "Ghost", when the character table has no such row.
    /// </summary>
    static string GhostName() =>
        zorTableCharacter.Instance.m_CharacterList.Find(row => row.m_Type == PCType.Ghost)?.GetCharacterName()
        ?? nameof(PCType.Ghost);

    /// <summary>
    /// Draws an id field with its Create button and returns the edited id, which the caller must
    /// store or the typing is lost at the next frame. The id is saved on Create, not while it is
    /// being typed.
    /// </summary>
    int DroneRow(string caption, int id, string key, bool summons)
    {
        DebugGui.BeginRow();
        id = zorUtils.GUILayoutUtil.IntField(caption, id);
        if (DebugGui.Button("Create"))
        {
            if (summons)
                CreateSummonsDrone(id);
            else
                PrepareEscortDrone(id);
            SaveId(key, id);
        }
        DebugGui.End();
        return id;
    }

    /// <summary>An escort drone's description, which nothing takes up yet; making it uses up a battle client id.</summary>
    static ClinetProtocal.DroneInfo PrepareEscortDrone(int droneId) =>
        new()
        {
            m_Drone_id = droneId,
            m_ClientID = zorLocalRealGameServer.CreateClientID(),
            m_GameTeamType = GameTeamType.Red,
        };

    /// <summary>
    /// Summons a drone that belongs to the centre character. The rank comes from the viewer
    /// component, or is 1 without it.
    /// </summary>
    void CreateSummonsDrone(int droneId)
    {
        var director = zorGameSystem.Instance;
        var drone = new ClinetProtocal.DroneInfo
        {
            m_Drone_id = droneId,
            m_RankLevel = m_ToolActorViewMain.OrNull()?.m_PVPDrone_Summons_RankLevel ?? 1,
        };
        drone.SetupDefault();
        drone.m_ClientID = zorLocalRealGameServer.CreateClientID();
        drone.m_OwnerClientID = zorGameSystem.GetCenterClientID();
        // RandomPosition writes its result through ref, so the variable needs a value beforehand.
        var place = Vector3.Zero;
        zorNavUtils.RandomPosition(Center?.Node.Position ?? Vector3.Zero, 1, 1.3f, ref place);
        drone.m_SpwanPosition.Assinged(place);
        // Creation is a routine that runs on the director, not on this component, and reports to
        // the director's own callback. With center false the drone is not asked for as the new
        // centre.
        director.Start(director.CreatePVPDrone(drone, center: false, director.CallBack_CreateSummonsDroneEvent));
    }

    void DrawList(zorToolActorViewMain main)
    {
        DebugGui.Space(12);
        // Hidden rows are taken out first, so the scroll value counts visible rows and a filter
        // leaves no gaps.
        var shown = m_DrawBoneEquipList.FindAll(row => row.m_ItemState == DrawListItemState.Idle);
        DebugGui.BeginColumn(height: ListHeight);
        DebugGui.BeginRow();
        DebugGui.BeginColumn();
        // Clamping on each draw lets filters and refills leave the scroll value alone. If it
        // stands at 20 and a search leaves 12 rows, Min gives 2 and rows 2 to 11 show; with 4 rows
        // Min gives at most -6 and Max brings it back to 0.
        m_SbarValue = Math.Max(Math.Min(m_SbarValue, shown.Count - RowsShown), 0);
        for (int i = 0; i < RowsShown; i++)
        {
            // The cast drops the fraction, so 3.7 still starts at row 3. The test below covers
            // lists shorter than ten rows.
            int index = (int)m_SbarValue + i;
            if (index < shown.Count)
                DrawRow(main, shown[index]);
        }
        DebugGui.End();
        // The bottom less the thumb's length of 1 equals the highest first row the clamp allows:
        // 25 rows give a bottom of 16 and a last start of 15, which shows rows 15 to 24.
        m_SbarValue = DebugGui.ScrollBar(m_SbarValue, thumb: 1, top: 0, bottom: shown.Count - 9, ListHeight);
        DebugGui.End();
        DebugGui.End();
        // A positive scroll moves down the list by three rows. The value may leave its range here,
        // as when 1 becomes -2; the clamp of the next draw corrects it before a row is picked.
        if (zorUtils.InArea(DebugGui.LastRect, DebugGui.PointerPosition) && DebugGui.Scroll != 0)
            m_SbarValue += DebugGui.Scroll > 0 ? RowsPerWheelTurn : -RowsPerWheelTurn;
    }

    /// <summary>
    /// Draws one row as a button and acts on its click. The remembered row is tinted by comparing
    /// ids, so a new choice lights up at the next draw although its place in the list stays until
    /// the next refill.
    /// </summary>
    void DrawRow(zorToolActorViewMain main, DrawListItem row)
    {
        var type = main.m_CreateActorType;
        bool remembered =
            (type == CreateActorType.DronePVP && row.m_ID == m_PVPDroneLastSelectID)
            || (type == CreateActorType.Monster && row.m_ID == m_MonsterLastSelectID);
        // The text colour is shared by the controls that follow, so it is put back right after the
        // button, before the early return.
        var kept = DebugGui.TextColor;
        DebugGui.TextColor = remembered ? Highlight : Color.White;
        bool clicked = DebugGui.Button(RichText.Markup(row.m_Memo), height: RowHeight);
        DebugGui.TextColor = kept;
        if (!clicked)
            return;
        main.DoPCBoneAndEquipClick(row.m_ID);
        if (type == CreateActorType.DronePVP)
            SaveId("ActorView_PVPDroneLastSelectID", m_PVPDroneLastSelectID = row.m_ID);
        else if (type == CreateActorType.Monster)
            SaveId("ActorView_MonsterLastSelectID", m_MonsterLastSelectID = row.m_ID);
    }

    /// <summary>
    /// The memo serves as both the caption and the text that a search looks through. The prefab
    /// name is also kept as m_ModelName, by which the "Data" button finds monsters that share a
    /// model.
    /// </summary>
    public void SetupMonsterList() =>
        Fill(
            zorTableMonster.Instance.m_Monster,
            m_MonsterLastSelectID,
            row => row.m_ID,
            row =>
            {
                var name = row.GetNameString();
                var memo = $"{row.m_ID}  {name}\n {Yellow}{row.m_PrefabName}{EndColor}";
                return new()
                {
                    m_Memo = memo,
                    m_ModelName = row.m_PrefabName,
                    m_SortKeyList = [memo, name, row.m_PrefabName],
                };
            }
        );

    public void SetupSingleDroneList() =>
        Fill(
            zorTableDrone.Instance.m_Drone,
            m_SingleDroneLastSelectID,
            row => row.m_Index,
            row =>
                new()
                {
                    m_Memo = string.Format(
                        Yellow + DroneCaption,
                        row.m_Index,
                        row.GetName(),
                        row.m_Grade,
                        row.m_Prefab_name
                    ),
                }
        );

    /// <summary>
    /// Reads the same table as the single-player list but shows the PVP prefab name and opens the
    /// caption in cyan.
    /// </summary>
    public void SetupPVPDroneList() =>
        Fill(
            zorTableDrone.Instance.m_Drone,
            m_PVPDroneLastSelectID,
            row => row.m_Index,
            row =>
                new()
                {
                    m_Memo = string.Format(
                        Cyan + DroneCaption,
                        row.m_Index,
                        row.GetName(),
                        row.m_Grade,
                        row.m_Pvp_prefab_name
                    ),
                }
        );

    public void SetupShipList() =>
        Fill(
            zorTableShip.Instance.m_Ship,
            m_ShipLastSelectID,
            row => row.m_Id,
            row =>
                new()
                {
                    m_Memo = string.Format(Cyan + DroneCaption, row.m_Id, row.m_Name, row.m_Grade, row.m_Prefab_name),
                }
        );

    /// <summary>
    /// This tab shows the creation panel instead of rows, so the rows of the former tab are
    /// dropped.
    /// </summary>
    public void SetupBoneList()
    {
        SetListType(PCListType.Bone);
        m_DrawBoneEquipList.Clear();
    }

    public void SetupFaceList()
    {
        SetListType(PCListType.Face);
        // Without a centre character this is null, which equals no actual character type, so the
        // list comes out empty.
        var character = CenterCharacterType();
        Fill(
            zorTableCharacterCustomizing.Instance.m_CharacterCustomizing.Where(row =>
                row.m_Type == character && HasResource(row.m_Prefab_name)
            ),
            remembered: null,
            row => row.m_Index,
            row => new() { m_Memo = $"{Yellow}{row.GetName()}{EndColor}\n{row.m_Prefab_name}" }
        );
    }

    public void SetupItemList()
    {
        SetListType(PCListType.Item);
        var character = CenterCharacterType();
        Fill(
            zorTableItem.Instance.m_Item.Where(row =>
                character is { } type && row.m_Item_limit_job == (int)type && HasResource(row.m_Item_resources)
            ),
            remembered: null,
            row => row.m_Id,
            row =>
                new()
                {
                    m_Memo =
                        $"{row.m_Id}  {Yellow}{row.GetName()}{EndColor}   {(int)row.m_Grade}\n{row.m_Item_resources}",
                }
        );
    }

    /// <summary>
    /// Unlike faces and items, costumes are filtered by character alone, so one without a resource
    /// name is listed as well.
    /// </summary>
    public void SetupCostumeList()
    {
        SetListType(PCListType.Costume);
        var character = CenterCharacterType();
        Fill(
            zorTableCostume.Instance.m_CostumeList.Where(row => row.m_Limit_job == character),
            remembered: null,
            row => row.m_Id,
            row =>
                new()
                {
                    m_Memo = string.Format(
                        Yellow + DroneCaption,
                        row.m_Id,
                        row.GetName(),
                        row.m_Grade,
                        row.m_Resources
                    ),
                }
        );
    }

    /// <summary>
    /// Matches anywhere in the caption and ignores case: "12" finds the ids 12, 112 and 1205. Each
    /// row is set to shown or hidden afresh, so a second search does not narrow the first.
    /// </summary>
    public void PCBoneAndEquipList_ViewOnlyFind(string aFind)
    {
        var find = aFind.ToLowerInvariant();
        foreach (var row in m_DrawBoneEquipList)
            row.m_ItemState = row.m_Memo.ToLowerInvariant().Contains(find)
                ? DrawListItemState.Idle
                : DrawListItemState.Hide;
    }

    public void PCBoneAndEquipList_ViewAll() =>
        m_DrawBoneEquipList.ForEach(row => row.m_ItemState = DrawListItemState.Idle);

    /// <summary>One row per model: later rows with a model already listed are hidden.</summary>
    public void PCBoneAndEquipList_ViewModel()
    {
        // Add returns false for a name already in the set, so models a, b, a leave the first two
        // rows visible. Rows hidden by an earlier search are judged anew.
        var seen = new HashSet<string>();
        foreach (var row in m_DrawBoneEquipList)
            row.m_ItemState = seen.Add(row.m_ModelName) ? DrawListItemState.Idle : DrawListItemState.Hide;
    }

    void SetListType(PCListType type)
    {
        if (m_ToolActorViewMain.OrNull() is { } main)
            main.m_PCListType = type;
    }

    /// <summary>The centre character's type; none without a centre or its row.</summary>
    PCType? CenterCharacterType() =>
        Center is { } center ? zorTableCharacter.Instance.GetDataByIndex(center.m_TableID)?.m_Type : null;

    /// <summary>
    /// An empty name and the text "0" both count as having no resource.
    /// </summary>
    static bool HasResource(string name) => name is not ("" or "0");

    /// <summary>Rows in table order, the remembered one moved to the top.</summary>
    void Fill<T>(IEnumerable<T> rows, int? remembered, Func<T, int> id, Func<T, DrawListItem> make)
    {
        // The list object is emptied and reused, and new rows start as Idle, so a refill also ends
        // a search even though its text stays in the field.
        m_DrawBoneEquipList.Clear();
        DrawListItem? first = null;
        foreach (var row in rows)
        {
            var item = make(row);
            // The id is set here for all kinds, so the make functions leave it out.
            item.m_ID = id(row);
            // The remembered row is held back and inserted once the rest is in place: ids 5, 7, 9
            // with 7 remembered become 7, 5, 9. An id that the table lacks leaves plain table
            // order.
            if (remembered is not null && item.m_ID == remembered)
                first = item;
            else
                m_DrawBoneEquipList.Add(item);
        }
        if (first is not null)
            m_DrawBoneEquipList.Insert(0, first);
    }
}
