/*
 * Draws the viewer's interface anew on each update and holds the state its windows share.
 * OnFirstFrame loads the remembered ids and finds zorToolActorViewMain on the same node. OnUpdate
 * then draws the tabs, switches and both windows while that component is in the actor_create
 * state, and the popup in any state. Lists are filled by clicks and not per frame: a type tab sets
 * the type, refills m_DrawBoneEquipList and empties the skill entries before the windows read
 * them.
 */
using static Dronefall.Client.zorToolActorViewMain;

namespace Dronefall.Client;

/// <summary>
/// The actor viewer's debug GUI: a bar of buttons along the top, the list window on the left, the skill window on the
/// right and a popup. It remembers the developer's last choices in the settings store.
/// </summary>
public sealed partial class zorToolActorViewMainGUI : Component
{
    /// <summary>
    /// Added by Key on loading and saving alike; a change here makes the values saved so far
    /// unreachable.
    /// </summary>
    const string KeyPrefix = "Dronefall_";
    const float BarHeight = 30;
    const float TabWidth = 90;
    const float RightButtonWidth = 70;
    const int PopupWindowId = 100;

    public Color m_NormalColor = Color.White;
    public Color m_SelectColor = new(1, 0, 0, 1);
    /// <summary>
    /// Each actor type has its own search text, so changing tabs does not lose what was typed.
    /// </summary>
    public string m_SingleDroneFindText = "";
    public int m_SingleDroneLastSelectID;
    public string m_MonsterFindText = "";
    public int m_MonsterLastSelectID;
    public string m_PVPDroneFindText = "";
    public int m_PVPDroneLastSelectID;
    public string m_ShipFindText = "";
    public int m_ShipLastSelectID;
    public zorToolActorViewMain? m_ToolActorViewMain;
    /// <summary>
    /// The width places the right-hand buttons and both sides centre the popup, while the skill
    /// window follows the real screen width.
    /// </summary>
    public Vector2 m_DesignRect = new(1280, 800);
    public bool m_VisibleGUI = true;
    public int m_Drone_RID;
    public int m_Drone_LID;
    public int m_Summons_Drone_RID;
    public int m_Summons_Drone_LID;
    /// <summary>
    /// Rows of whichever kind was filled last; a row's m_ID belongs to that kind's table.
    /// </summary>
    public List<DrawListItem> m_DrawBoneEquipList = [];
    public Rect Rect_PCBoneAndEquip = new(10, 43, 170, 422);
    /// <summary>
    /// X is only a starting value, since DrawActorView works it out again on each draw.
    /// </summary>
    public Rect Rect_PCSkillAndAction = new(600, 43, 170, 422);
    public bool m_ShowPopup;
    public Rect Rect_Popup = new(200, 100, 170, 422);
    public string m_PopupMsg = "";
    /// <summary>
    /// The state of the toggle in the skill window, not proof of a running capture; for that the
    /// recorder is asked.
    /// </summary>
    public bool m_IsRecord;
    /// <summary>
    /// Index of the first visible row, with a fraction from the scroll bar. It counts visible rows
    /// and is clamped in DrawList before use.
    /// </summary>
    public float m_SbarValue;
    public int m_PCLevel = 1;

    /// <summary>
    /// DrawList shows Idle rows alone, so a row in either of the other states is left out of the
    /// window.
    /// </summary>
    public enum DrawListItemState
    {
        Idle,
        Select,
        Hide,
    }

    /// <summary>One row of the list window.</summary>
    public sealed class DrawListItem
    {
        public int m_ID;
        public string m_Memo = "";
        public List<string> m_SortKeyList = [];
        public DrawListItemState m_ItemState = DrawListItemState.Idle;
        /// <summary>
        /// Compared by PCBoneAndEquipList_ViewModel; rows that leave it empty would all count as
        /// one model.
        /// </summary>
        public string m_ModelName = "";
    }

    static string Key(string name) => KeyPrefix + name;

    protected override void OnFirstFrame()
    {
        // Each field is passed as its own default, so a value set in the scene stays when nothing
        // has been saved yet.
        var settings = App.Settings;
        m_MonsterLastSelectID = settings.GetInt(Key("ActorView_MonsterLastSelectID"), m_MonsterLastSelectID);
        m_PVPDroneLastSelectID = settings.GetInt(Key("ActorView_PVPDroneLastSelectID"), m_PVPDroneLastSelectID);
        m_Drone_RID = settings.GetInt(Key("ActorView_Drone_RID"), m_Drone_RID);
        m_Drone_LID = settings.GetInt(Key("ActorView_Drone_LID"), m_Drone_LID);
        m_Summons_Drone_RID = settings.GetInt(Key("ActorView_Summons_Drone_RID"), m_Summons_Drone_RID);
        m_Summons_Drone_LID = settings.GetInt(Key("ActorView_Summons_Drone_LID"), m_Summons_Drone_LID);
        m_ShipLastSelectID = settings.GetInt(Key("ActorView_ShipLastSelectID"), m_ShipLastSelectID);
        m_ToolActorViewMain = Node.Get<zorToolActorViewMain>();
    }

    protected override void OnUpdate()
    {
        if (!m_VisibleGUI)
            return;
        // The pattern also fails when the component is missing, which is why the reference can be
        // passed on as not null.
        if (m_ToolActorViewMain.OrNull() is { m_ToolState: ToolState.actor_create })
            DrawActorView(m_ToolActorViewMain!);
        DrawPopup();
    }

    /// <summary>The content check's progress is not shown by this GUI.</summary>
    public void DrawPatch() { }

    /// <summary>
    /// Adds the prefix itself, so callers pass the bare name. Saving at once keeps the choice
    /// without waiting for an orderly exit.
    /// </summary>
    static void SaveId(string name, int value)
    {
        App.Settings.SetInt(Key(name), value);
        App.Settings.Save();
    }

    void DrawActorView(zorToolActorViewMain main)
    {
        // Comes before the windows, so that a click on a tab shows the new type with its own rows
        // in the same frame.
        DrawTypeTabs(main);
        var director = zorGameSystem.Instance;
        if (director.m_CenterPC.OrNull() is { } center)
            DrawCenterAISwitch(center.m_ActorAI);
        DrawRightButtons(director);
        // Keeps the window 10 from the right edge: a 1280 wide screen gives 1280 - 170 - 10 =
        // 1100. The record toggle is placed from this rectangle too, so it must be set before the
        // window is drawn.
        Rect_PCSkillAndAction = Rect_PCSkillAndAction with { X = Screen.Size.X - Rect_PCSkillAndAction.Width - 10 };
        // Relies on the order of the enum: a new actor type has to lie between PC and Ship to get
        // its windows.
        if (main.m_CreateActorType is >= CreateActorType.PC and <= CreateActorType.Ship)
        {
            DebugGui.BeginWindow(Rect_PCBoneAndEquip);
            Window_PCBoneAndEquipList(1);
            DebugGui.End();
            DebugGui.BeginWindow(Rect_PCSkillAndAction);
            Window_SkillView(2);
            DebugGui.End();
        }
    }

    void DrawTypeTabs(zorToolActorViewMain main)
    {
        (float X, string Label, CreateActorType Type, Action Fill)[] tabs =
        [
            (10, "캐릭터", CreateActorType.PC, m_DrawBoneEquipList.Clear),
            (100, "몬스터", CreateActorType.Monster, SetupMonsterList),
            (190, "드론(싱글)", CreateActorType.DroneSingle, SetupSingleDroneList),
            (280, "드론(PVP)", CreateActorType.DronePVP, SetupPVPDroneList),
            (370, "Ship", CreateActorType.Ship, SetupShipList),
        ];
        // The type is set before the rows are filled. The character tab just empties the list, as
        // its rows come from the tabs inside the window. Clearing the skill entries blanks the
        // skill window until SetupSkillActionList runs again.
        foreach (var (x, label, type, fill) in tabs)
        {
            if (!DebugGui.Button(new Rect(x, 2, TabWidth, BarHeight), label))
                continue;
            main.SetCreateActorType(type);
            fill();
            m_SkillActionList.Clear();
        }
    }

    static void DrawCenterAISwitch(zorActorAI brain)
    {
        // Any mode but Off reads as On, including those that SwitchedAI leaves unchanged.
        var label = brain.m_AutoPlayMode == AutoPlayMode.Off ? "CenterAI Off" : "CenterAI On";
        if (DebugGui.Button(new Rect(470, 2, TabWidth, BarHeight), label))
            brain.m_AutoPlayMode = SwitchedAI(brain.m_AutoPlayMode);
    }

    /// <summary>Off and full auto-play trade places; the other modes stay as they are.</summary>
    public static AutoPlayMode SwitchedAI(AutoPlayMode mode) =>
        mode switch
        {
            AutoPlayMode.Off => AutoPlayMode.NormalAndSkill,
            AutoPlayMode.NormalAndSkill => AutoPlayMode.Off,
            _ => mode,
        };

    void DrawRightButtons(zorGameSystem director)
    {
        float width = m_DesignRect.X;
        // Measured from the right edge of the design width: 150 gives x 1130 to 1200 at a width of
        // 1280.
        Rect At(float fromRight) => new(width - fromRight, 2, RightButtonWidth, BarHeight);

        // Read before the click is handled, so the caption names the view in use and not the one a
        // press would bring.
        bool action = zorGameSystem.ms_SingleInGameCameraType == SingleInGameCameraType.Action;
        if (DebugGui.Button(At(150), action ? "액션뷰" : "노말뷰"))
        {
            zorGameSystem.ms_SingleInGameCameraType = action
                ? SingleInGameCameraType.Normal
                : SingleInGameCameraType.Action;
            // Has to follow the assignment, because the new camera type is handed over through the
            // static field.
            director.ChangeSingleInGameCamera();
        }
        // The button is tested first, so it is drawn even without a centre actor; a press then has
        // no effect.
        if (DebugGui.Button(At(220), "위치리셋") && director.m_CenterPC.OrNull() is { } center)
            center.Node.Position = Vector3.Zero;
        // Time stays stopped until something sets the scale again, as the two buttons below do.
        if (DebugGui.Button(At(380), "Pause"))
            Clock.Scale = 0;
        if (DebugGui.Button(At(450), "x1.0"))
            Clock.Scale = 1;
        if (DebugGui.Button(At(520), "x0.3"))
            Clock.Scale = 0.3f;
    }

    void DrawPopup()
    {
        if (!m_ShowPopup)
            return;
        // Centred anew on each draw, so a changed size needs no other care: 170 by 422 in 1280 by
        // 800 lands at 555, 189.
        Rect_Popup = Rect_Popup with
        {
            X = (m_DesignRect.X - Rect_Popup.Width) / 2,
            Y = (m_DesignRect.Y - Rect_Popup.Height) / 2,
        };
        DebugGui.ModalWindow(PopupWindowId, Rect_Popup, Window_Popup);
    }

    /// <summary>The message box, 5 pixels in from the window's edges, and its two buttons, which do nothing.</summary>
    void Window_Popup(int aID)
    {
        // Starts at 0, 0 because places inside the popup count from its own corner, not from the
        // screen's.
        var box = zorUtils.ContractRect(new Rect(0, 0, Rect_Popup.Width, Rect_Popup.Height), 5);
        DebugGui.Box(box);
        DebugGui.Button(new Rect(box.X + 30, box.Max.Y - 36, 70, 30), "취소");
        DebugGui.Button(new Rect(box.Max.X - 100, box.Max.Y - 36, 70, 30), "확인");
    }

    /// <summary>
    /// Passes the call on. The class name is needed: without it the call would find this method and
    /// recurse without end.
    /// </summary>
    public static Matrix4x4 GetGUIScaleMatrixUsedRatio(
        float aMinScale,
        float aMaxScale,
        float aDesignWidth,
        float aDesignHeight,
        out Vector2 aOffset
    ) =>
        zorToolActorViewMain.GetGUIScaleMatrixUsedRatio(aMinScale, aMaxScale, aDesignWidth, aDesignHeight, out aOffset);
}
