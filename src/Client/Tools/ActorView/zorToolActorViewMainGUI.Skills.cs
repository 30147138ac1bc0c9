/*
 * Collects what the centre actor can play and draws it as a list of buttons. SetupSkillActionList
 * takes a snapshot of motions, actions and skills into m_SkillActionList, so it has to run again
 * when the centre actor changes. SetSkillActionType copies the entries of one type into
 * m_ViewSkillActionList, which Window_SkillView draws through OnDrawItemEvent_SkillAction. A click
 * hands the entry's type, key and skill id to zorToolActorViewMain. The same window sets the
 * capture size of zorRecordController and can stop a running capture.
 */
namespace Dronefall.Client;

// The skill window on the right: the centre actor's skills, test actions and motions, and the movie recording switch.
public sealed partial class zorToolActorViewMainGUI
{
    /// <summary>
    /// Used as it stands, without the prefix that Key puts before the other setting names.
    /// </summary>
    const string SkillActionTypeKey = "__Tool_ActorView_SkillActionType";
    /// <summary>
    /// X and Y are offsets from the skill window's corner, not a place on the screen;
    /// RecordToggleBox adds the corner and replaces the height.
    /// </summary>
    static readonly Rect RecordToggle = new(20, 580, 150, 100);

    /// <summary>The test actions every centre actor offers, before the flesh pieces of its model.</summary>
    public static readonly string[] FixedActions =
    [
        ActorViewActions.Hit,
        ActorViewActions.DeadExplosion,
        ActorViewActions.DeadNormal,
        ActorViewActions.DeadCritical,
        ActorViewActions.DeadSkill,
        ActorViewActions.Rebirth,
        ActorViewActions.SpecialSkill,
        ActorViewActions.StunBuff,
        ActorViewActions.ActionKeyMark,
        .. ActorViewActions.PassiveSkills.Keys,
    ];

    /// <summary>
    /// SetSkillActionType stores the number of the chosen value, so reordering these would change
    /// what a saved setting stands for.
    /// </summary>
    public enum SkillActionType
    {
        Skill,
        Action,
        Motion,
    }

    /// <summary>One entry of the skill window.</summary>
    public sealed class SkillActionListItem
    {
        public SkillActionType m_SkillActionType = SkillActionType.Motion;
        /// <summary>
        /// What the key names depends on the type: a motion, a test action or flesh piece, or the
        /// motion of a skill.
        /// </summary>
        public string m_Key = "";
        /// <summary>
        /// Set for skills; motions and actions leave it at 0.
        /// </summary>
        public int m_SkillID;
        public string m_Memo = "";
        public DrawListItemState m_ItemState;
    }

    public zorUtils.GUILayoutUtil.ListInfo m_SkillActionListInfo = new();
    public float m_SkillActionListCurrentIndex;
    public SkillActionType m_SkillActionType = SkillActionType.Skill;
    public List<SkillActionListItem> m_SkillActionList = [];
    /// <summary>
    /// Holds the same entry objects as m_SkillActionList, not copies. It is rebuilt by
    /// SetSkillActionType and must not be filled elsewhere.
    /// </summary>
    public List<SkillActionListItem> m_ViewSkillActionList = [];

    /// <summary>Lists what the centre actor can do, and shows the entries of the current type.</summary>
    public void SetupSkillActionList()
    {
        // Cleared before the checks, so that without a centre actor or its motion data no old
        // entries remain here.
        m_SkillActionList.Clear();
        if (zorGameSystem.Existing?.m_CenterPC.OrNull() is not { } center || center.GetMotionDB() is not { } motions)
            return;
        foreach (var motion in motions.m_MotionList)
        {
            // A motion without a clip has nothing to play and is left out.
            if (motion.m_AnimationClipName == "")
                continue;
            float length = center.m_MotionContorller.OrNull()?.GetAnimationLengthByMotionKey(motion.m_MotionName) ?? 0;
            // The format puts the third argument first: motion Run with clip run_a and a length of
            // 1.234 reads "Run   1.23초" with run_a below it. The length is 0 when the actor has no
            // motion controller.
            m_SkillActionList.Add(
                new()
                {
                    m_SkillActionType = SkillActionType.Motion,
                    m_Key = motion.m_MotionName,
                    m_Memo = string.Format(
                        "<color=#FFFF00>{2}   {0:0.##}초</color>\n {1}",
                        length,
                        motion.m_AnimationClipName,
                        motion.m_MotionName
                    ),
                }
            );
        }
        foreach (var action in FixedActions)
            AddAction(action, "<color=#FF0000>Action</color>   ");
        // Flesh pieces are added as actions, so they share that tab and differ from the fixed ones
        // by their prefix. An actor without flesh adds none.
        foreach (var piece in center.m_ActorFlesh.OrNull()?.m_DataList ?? [])
            AddAction(piece.m_Name, "<color=#73FE94>ActorFlesh</color>   ");
        foreach (var skill in center.m_ActorAI.m_ActionSkillList)
            AddSkill(
                skill,
                special =>
                    special ? "<color=#FEA84C>Special Skill</color>  [" : "<color=#00FFFF>Action Skill</color>  ["
            );
        foreach (var skill in center.m_ActorAI.m_NormalComboSkillList)
            AddSkill(skill, _ => "<color=#73FE94>Normal Skill</color>  [");
        // Applies the current type again, because the shown list still holds entries of the former
        // snapshot.
        SetSkillActionType(m_SkillActionType);
    }

    void AddAction(string key, string prefix) =>
        m_SkillActionList.Add(
            new()
            {
                m_SkillActionType = SkillActionType.Action,
                m_Key = key,
                m_Memo = prefix + key,
            }
        );

    /// <summary>
    /// Looks the skill up by id and level together. One that the table lacks is logged and left
    /// out, and the remaining skills are still added. The prefix ends with an opening bracket that
    /// the memo closes after the motion key.
    /// </summary>
    void AddSkill(zorActorAI.SkillData entry, Func<bool, string> prefix)
    {
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(entry.m_SkillID, entry.m_SkillLevel) is not { } row)
        {
            Log.Error($"not find skill id: {entry.m_SkillID} level: {entry.m_SkillLevel}");
            return;
        }
        m_SkillActionList.Add(
            new()
            {
                m_SkillActionType = SkillActionType.Skill,
                m_Key = row.m_MotionKey,
                m_SkillID = entry.m_SkillID,
                m_Memo =
                    $"{prefix(row.m_Category == SkillCategory.SpecialSkill)}{row.m_MotionKey}]  {row.m_ID}\n{row.m_Memo}",
            }
        );
    }

    /// <summary>
    /// Makes a type current, saves it and rebuilds the shown list from the full one. The settings
    /// are written on each call, so this belongs in clicks and setup rather than in per-frame code.
    /// </summary>
    public void SetSkillActionType(SkillActionType aSkillActionType)
    {
        m_SkillActionType = aSkillActionType;
        App.Settings.SetInt(SkillActionTypeKey, (int)aSkillActionType);
        App.Settings.Save();
        m_ViewSkillActionList.Clear();
        foreach (var entry in m_SkillActionList)
        {
            bool shown = entry.m_SkillActionType == aSkillActionType;
            entry.m_ItemState = shown ? DrawListItemState.Idle : DrawListItemState.Hide;
            if (shown)
                m_ViewSkillActionList.Add(entry);
        }
    }

    /// <summary>
    /// Rebuilds the shown list for the type already chosen, for use after m_SkillActionList has
    /// changed.
    /// </summary>
    public void UpdateSkillActionType() => SetSkillActionType(m_SkillActionType);

    public Color GetSkillActionTypeColor(SkillActionType aCheckSkillActionType) =>
        aCheckSkillActionType == m_SkillActionType ? m_SelectColor : m_NormalColor;

    public void Window_SkillView(int aID)
    {
        DebugGui.BeginRow();
        foreach (
            var (label, type) in (ReadOnlySpan<(string, SkillActionType)>)
                [("스킬", SkillActionType.Skill), ("액션", SkillActionType.Action), ("모션", SkillActionType.Motion)]
        )
            if (zorUtils.GUILayoutUtil.Button(label, GetSkillActionTypeColor(type)))
                SetSkillActionType(type);
        DebugGui.End();

        if (m_ViewSkillActionList.Count == 0)
            DebugGui.Label("없음.");
        else
        {
            // Refreshed before each draw, because a change of type changes the number of entries
            // the list control may ask for.
            m_SkillActionListInfo.m_TotalCount = m_ViewSkillActionList.Count;
            zorUtils.GUILayoutUtil.List(
                m_SkillActionListInfo,
                ref m_SkillActionListCurrentIndex,
                OnDrawItemEvent_SkillAction
            );
        }

        // May be null, in which case the size buttons do nothing and the toggle counts as not
        // capturing.
        var recorder = zorRecordController.Existing;
        // Kept so that the red shown during a capture does not colour what is drawn after this
        // window.
        var tint = DebugGui.Tint;
        DebugGui.BeginRow();
        if (DebugGui.Button("원본"))
            recorder?.m_DownScale = zorRecordController.CaptureSize.Full;
        if (DebugGui.Button("하프"))
            recorder?.m_DownScale = zorRecordController.CaptureSize.Half;
        DebugGui.End();

        bool capturing = recorder?.IsCapturing() ?? false;
        if (capturing)
            DebugGui.Tint = Color.Red;
        // With the window at y 43 and 422 high, the toggle's own place would be 623, past the
        // bottom edge at 465; the smaller value, 425, is used and leaves 10 below the 30 high
        // toggle.
        var box = RecordToggleBox();
        bool wanted = DebugGui.Toggle(box, m_IsRecord, " 영상(Record)");
        // Switching off during a capture asks for a stop that keeps the recording, not a cancel.
        // The recorder cannot be null here, since capturing is true only when there is one.
        if (!wanted && m_IsRecord && capturing)
            recorder!.StopCapture(cancel: false);
        // Asked again because the stop above may have ended the capture. While one is still
        // running m_IsRecord keeps its value, so the toggle stays on until the recorder is done;
        // otherwise it takes what the user chose.
        if (!(recorder?.IsCapturing() ?? false))
            m_IsRecord = wanted;
        DebugGui.Tint = tint;
    }

    /// <summary>Below the list, inside the window: the toggle's own place lies past the window's bottom edge.</summary>
    Rect RecordToggleBox() =>
        RecordToggle with
        {
            X = Rect_PCSkillAndAction.X + RecordToggle.X,
            Y = Math.Min(Rect_PCSkillAndAction.Y + RecordToggle.Y, Rect_PCSkillAndAction.Max.Y - 40),
            Height = 30,
        };

    /// <summary>
    /// Called by the list control with an index into the shown list. An empty full list also stops
    /// the drawing, which is the state after a type tab is clicked: DrawTypeTabs clears
    /// m_SkillActionList but leaves the shown one as it is.
    /// </summary>
    public void OnDrawItemEvent_SkillAction(int iIndex)
    {
        // The row is taken from the shown list, which can be shorter than the full one: an index past its end would
        // throw out of the window's drawing.
        if (iIndex >= m_SkillActionList.Count || iIndex >= m_ViewSkillActionList.Count)
            return;
        var entry = m_ViewSkillActionList[iIndex];
        if (DebugGui.Button(RichText.Markup(entry.m_Memo), height: 40))
            m_ToolActorViewMain.OrNull()?.DoSkillActionClick(entry.m_SkillActionType, entry.m_Key, entry.m_SkillID);
    }
}
