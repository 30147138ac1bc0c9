/*
 * Shows one level in the training screen's list and reports clicks on it. The window's list calls
 * DoShow and then Setdata, which resets the marks before filling in plate, name, limit, grade and
 * lock. A click passes the row and its stage index to DoActiveStage, which clears the frames
 * through SetActiveSelectEffect and lights this one with ShowSelected.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One level of a training division: its plate, name, level limit, best rating and lock.</summary>
public sealed class zorGUI_TrainingLevel_ListItem : ViewPart
{
    Picture m_TrainingIcon = null!;
    Label m_LevelText = null!,
        m_LevelLimit = null!;
    Node m_Lock = null!,
        m_Select = null!;
    Sprite m_ClearGrade = null!;

    public int m_StageIndex;
    /// <summary>
    /// The level the window selects on opening; it may be the one just played, not the division's
    /// lowest.
    /// </summary>
    public int m_FirstStageIndex;

    public void DoShow() => DoInit();

    public void Setdata(
        int stageIndex,
        int firstStageIndex,
        zorGUILogic_TrainingMain.TrainingType type,
        zorMainSystem.Training_EventData? eventData,
        int position
    )
    {
        // Hidden before the stage lookup, so a row whose stage is missing shows no lock, frame or
        // grade, and because ShowClearGrade only ever switches the grade on.
        m_Lock.SetActive(false);
        m_Select.SetActive(false);
        m_ClearGrade.Node.SetActive(false);
        (m_StageIndex, m_FirstStageIndex) = (stageIndex, firstStageIndex);
        if (zorTableStage.Instance.GetStageByIndex(stageIndex) is not { } stage)
        {
            Log.Error($"Stage is Null!! : {stageIndex}");
            return;
        }
        ShowIcon(stage, type, eventData, position);
        m_LevelText.Text = stage.GetSubtitle();
        // Only divisions 1 to 3 have a colour; for others the label keeps the one it has.
        if (DivisionColour(stage.m_Division) is { } colour)
            m_LevelText.Color = GetLabelColorByColorType(colour);
        m_LevelLimit.Text = LimitText(stage.m_Limit_level);
        ShowClearGrade(stage);
        // With atStart false OfStage answers only Open or Locked. A level within reach whose
        // predecessor has no play record is therefore unlocked here, while the start button may
        // get Neither for the same level and stay hidden.
        var locked =
            CharacterLevel < stage.m_Limit_level
            || TrainingLocks.OfStage(stage, firstStageIndex, atStart: false) == TrainingLocks.Locked;
        m_Lock.SetActive(locked);
        m_Select.SetActive(stage.m_Index == firstStageIndex);
    }

    /// <summary>The level that the row asks for; one that asks for none says so after the same "Lv.".</summary>
    public static string LimitText(int limitLevel) =>
        limitLevel < 1 ? LevelText.Of(Str(Texts.TrainingAnyLevel)) : LevelText.Of(limitLevel);

    /// <summary>
    /// No character found counts as level 0, so a limit of 1 or more locks the row.
    /// </summary>
    static int CharacterLevel => GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;

    static ColorType? DivisionColour(int division) =>
        division switch
        {
            1 => ColorType.Red,
            2 => ColorType.Yellow,
            3 => ColorType.Blue,
            _ => null,
        };

    /// <summary>
    /// A normal plate is named by division and stage id: division 2 with id 3 gives
    /// BG_Trainingbutton2_03, the 0 being a fixed character and not padding. An event plate goes by
    /// the row's position, so three pictures serve positions 0 to 2 and a fourth row logs an error.
    /// </summary>
    void ShowIcon(
        zorTableStage.Stage stage,
        zorGUILogic_TrainingMain.TrainingType type,
        zorMainSystem.Training_EventData? eventData,
        int position
    )
    {
        if (type == zorGUILogic_TrainingMain.TrainingType.Normal)
        {
            m_TrainingIcon.Texture = zorGUIResManager.Instance.GetTrainingTex(
                $"BG_Trainingbutton{stage.m_Division}_0{stage.m_Stage_id}"
            );
            return;
        }
        if (type != zorGUILogic_TrainingMain.TrainingType.Event)
            return;
        if (eventData is null)
            Log.Error("Training_EventData is Null");
        else if (
            eventData.GetTraining_Event_Texture(zorMainSystem.Training_EventData_ImageType.Button) is not { } pictures
        )
            Log.Error("Training_Event_ImageRoot is Null");
        else if (position < pictures.m_TextureList.Count)
            pictures.m_TextureList[position].Load(m_TrainingIcon);
        else
            Log.Error("TextureList is Over!");
    }

    /// <summary>
    /// The grade needs both an index no higher than the one recorded for the division and a play
    /// record for this level. It reads m_StageIndex, so Setdata must store that first.
    /// </summary>
    void ShowClearGrade(zorTableStage.Stage stage)
    {
        if (
            stage.m_Index > GetTrainingStageIdxByDivision(stage.m_Division)
            || GetTrainingStageInfoByDivisionID(stage.m_Division, m_StageIndex) is not { } played
        )
            return;
        m_ClearGrade.Node.SetActive(true);
        SetTrainingRankGradeIcon(m_ClearGrade, (IngameRankGradeType)played.rating);
    }

    /// <summary>The window only ever switches the frame off, whatever it asks.</summary>
    public void SetActiveSelectEffect(bool active) => m_Select.SetActive(false);

    /// <summary>
    /// Lights the frame after a click; SetActiveSelectEffect cannot do it, as it ignores its
    /// argument.
    /// </summary>
    public void ShowSelected() => m_Select.SetActive(true);

    protected override void Bind()
    {
        m_TrainingIcon = Find<Picture>("Level_Icon_Easy");
        m_LevelText = Find<Label>("Level_Text_Label_Easy");
        m_LevelLimit = Find<Label>("Level_Level_Label_Easy");
        m_Lock = Find("Level_Lock");
        m_Select = Find("Level_Select");
        m_ClearGrade = Find<Sprite>("Clear_Rank");
        Node.OnClick(OnClick_Stage);
    }

    /// <summary>
    /// If no training window with a view is found, the click does nothing.
    /// </summary>
    void OnClick_Stage() => zorGUISystem.GetWithView<zorGUILogic_TrainingMain>()?.DoActiveStage(this, m_StageIndex);
}
