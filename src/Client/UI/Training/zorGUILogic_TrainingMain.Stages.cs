/*
 * Fills the training screen for one division, then for one of its levels. SetTrainingInfoByDay
 * sets the picture and builds the level list, which ends by passing the first level to
 * SetTrainingStageInfo; a click on a row enters through DoActiveStage and joins the same path.
 * From there come the verdict, the plays left, the start button or lock plate, and the drops. The
 * list callbacks read m_StageIndexList, m_FirstStage and m_TrainingStage, so these must be set
 * before the lists are created.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorMainSystem;

namespace Dronefall.Client;

// The chosen division's picture and levels, the chosen level's verdict and plays, and its drops.
public sealed partial class zorGUILogic_TrainingMain
{
    const int FocusedFromStages = 4;
    const float LevelSpacing = -10;
    const float DropSpacing = 8;
    static readonly Vector3 TipDrop = new(0, -30, 0);
    static readonly Vector3 TipShift = new(146, 0, 0);

    CUIListView? m_LevelList;
    CUIListView? m_DropList;

    /// <summary>
    /// The division is stored first because the levels and the play counts are looked up by
    /// m_DivisionID. For an event the picture is hidden until ShowEventPicture has one to load, so
    /// the previous division's does not stay up.
    /// </summary>
    void SetTrainingInfoByDay(int division)
    {
        m_DivisionID = division;
        ShowTip(false);
        m_FirstStage = 0;
        switch (m_TrainingType)
        {
            case TrainingType.Normal:
                m_StageTex.Texture = zorGUIResManager.Instance.GetTrainingTex($"BG_Trainingimg{division}");
                m_StageTex.Node.SetActive(true);
                break;
            case TrainingType.Event:
                m_StageTex.Node.SetActive(false);
                ShowEventPicture();
                break;
        }
        LoadTraingLevelList();
    }

    /// <summary>
    /// An event whose picture list is empty leaves the picture hidden without an error. After the
    /// branches that log, the levels are still listed, since the caller goes on to
    /// LoadTraingLevelList.
    /// </summary>
    void ShowEventPicture()
    {
        if (m_Training_EventData is null)
        {
            Log.Error("Training_EventData is Null");
            HideLock();
        }
        else if (m_Training_EventData.GetTraining_Event_Texture(Training_EventData_ImageType.BG) is not { } pictures)
        {
            Log.Error("Training_Event_ImageRoot is Null");
            HideLock();
        }
        else if (pictures.m_TextureList.Count > 0)
        {
            pictures.m_TextureList[0].Load(m_StageTex);
            m_StageTex.Node.SetActive(true);
        }
    }

    void LoadTraingLevelList()
    {
        m_TrainPanel.Node.DestroyChildren();
        m_StageIndexList =
        [
            .. zorTableStage
                .Instance.GetStageListByType(StageType.Dungeon_Training)
                .Where(stage => stage.m_Division == m_DivisionID)
                .Select(stage => stage.m_Index),
        ];
        m_FirstStage = FirstStage();
        m_LevelList = CUIListView.Create(
            m_TrainPanel.Node,
            zorGUIResManager.Instance.GetUIRes(m_Training_ListItem),
            OnGetItemCount_Level,
            OnUpdateItem_Level,
            new(LevelSpacing, 0)
        );
        // IndexOf gives -1 when the remembered level is not in this division; Math.Max turns that
        // into the first row, 0.
        if (m_StageIndexList.Count >= FocusedFromStages)
            m_LevelList.SetFocus(Math.Max(0, m_StageIndexList.IndexOf(m_FirstStage)));
        else
            m_TrainPanel.ResetPosition();
        if (m_StageIndexList.Count == 0)
        {
            Log.Error("StageIndexList Count error");
            // The opener's lock waits for the stage information to lift it; with no stage to show it would stay up.
            HideLock();
        }
        else
            SetTrainingStageInfo(m_FirstStage);
    }

    /// <summary>The level just played when coming back to its division, else the division's first.</summary>
    int FirstStage()
    {
        int first = m_StageIndexList.FirstOrDefault();
        if (ms_PlayTrainingDivisionID == 0)
        {
            if (m_StageIndexList.Count == 0)
                Log.Error($"TrainingStageIndex is Null! : {m_DivisionID}");
            return first;
        }
        if (ms_PlayTrainingDivisionID == m_DivisionID)
            return ms_PlayStageIndex != 0 ? ms_PlayStageIndex : first;
        // Another division is open now, so the memory is dropped: with 2 remembered, opening 3
        // clears it, and going back to 2 starts at its first level.
        ms_PlayTrainingDivisionID = 0;
        return first;
    }

    int OnGetItemCount_Level() => m_StageIndexList.Count;

    void OnUpdateItem_Level(int index, Node item)
    {
        var row = item.Get<zorGUI_TrainingLevel_ListItem>()!;
        row.DoShow();
        if (m_StageIndexList.Count > 0)
            row.Setdata(m_StageIndexList[index], m_FirstStage, m_TrainingType, m_Training_EventData, index);
    }

    /// <summary>
    /// The rows' frames go off before the clicked one is lit, so the old choice does not stay
    /// framed. The tip closes because the drops it describes are about to be rebuilt.
    /// </summary>
    public void DoActiveStage(zorGUI_TrainingLevel_ListItem item, int stageIdx)
    {
        m_StageIndex = stageIdx;
        foreach (var row in LevelRows)
            row.SetActiveSelectEffect(false);
        item.ShowSelected();
        ShowTip(false);
        SetTrainingStageInfo(stageIdx);
    }

    /// <summary>
    /// Empty while no list exists. OfType skips row objects without a level item, and IsBound skips
    /// rows whose nodes cannot be reached.
    /// </summary>
    IEnumerable<zorGUI_TrainingLevel_ListItem> LevelRows =>
        m_LevelList
            ?.m_listItem.Select(row => row.m_GameObject.Get<zorGUI_TrainingLevel_ListItem>())
            .OfType<zorGUI_TrainingLevel_ListItem>()
            .Where(row => row.IsBound)
        ?? [];

    void SetTrainingStageInfo(int stageIdx)
    {
        m_StageIndex = stageIdx;
        if (zorTableStage.Instance.GetStageByIndex(stageIdx) is not { } stage)
        {
            Log.Error($"stagedata is Null: {stageIdx}");
            // The opener's lock is lifted only at the end of this information; stopping here would leave it up.
            HideLock();
            return;
        }
        int level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        // Marks of the previous level go off first, since ShowVerdict only switches marks on.
        foreach (var mark in m_EasyIcon.Concat(m_NormalIcon).Concat(m_HardIcon))
            mark.SetActive(false);
        ShowVerdict(stage);
        // Both are hidden before the choice, because ShowPlayability shows neither for
        // TrainingLocks.Neither, and ShowStart does not touch the lock plate.
        m_StartBtn.Node.SetActive(false);
        m_Lock.SetActive(false);
        // Without a play entry for the division there is no maximum to count down from: the start
        // button appears disabled and the count reads 0 of the table's free plays.
        if (DailyMaximum() is not { } most)
        {
            ShowStart(enabled: false);
            m_CountLabel.Text = $"0/{FreePlays()}";
        }
        else
        {
            int left = most - GetTrainingPlayCount(m_DivisionID);
            ShowPlayability(stage, left, level);
            m_CountLabel.Text = $"{left}/{most}";
        }
        LoadTrainingDropList(stage);
        HideLock();
    }

    /// <summary>
    /// The comparisons are strict, so a score equal to a bound gets the harder verdict: with bounds
    /// of 1000 and 2000, a score of 2001 is easy, 2000 is normal and 1000 is hard.
    /// </summary>
    void ShowVerdict(zorTableStage.Stage stage)
    {
        int score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        m_TotalGearScore.Text = $"{score:n0}";
        m_ReqGearScore.Text = $"{stage.m_Gear_point_max:n0}";
        var (verdict, text, marks) =
            score > stage.m_Gear_point_max ? (StageLevelType.Easy, Texts.DifficultyEasy, m_EasyIcon)
            : score > stage.m_Gear_point_min ? (StageLevelType.Normal, Texts.DifficultyNormal, m_NormalIcon)
            : (StageLevelType.Hard, Texts.DifficultyHard, m_HardIcon);
        m_StageLevel.Text = Str(text);
        m_StageLevel.Color = m_ReqGearScore.Color = GetLabelColorByStageLevelType(verdict);
        // The verdict's enum value is the number of marks lit; Take stops at the end of the list
        // if the value is larger.
        foreach (var mark in marks.Take((int)verdict))
            mark.SetActive(true);
    }

    int? DailyMaximum() =>
        m_TrainingType switch
        {
            TrainingType.Normal => GetPlayTrainingByDivision(m_DivisionID)?.coin_max,
            TrainingType.Event => GetPlayTrainingEventByDivision(m_DivisionID)?.coin_max,
            _ => null,
        };

    int FreePlays() =>
        m_TrainingType switch
        {
            TrainingType.Normal => zorTableCommon.Instance.m_Training_Max_FreeTicket,
            TrainingType.Event => zorTableCommon.Instance.m_TrainingEvent_Max_FreeTicket,
            _ => 0,
        };

    /// <summary>
    /// The order of the tests decides which reason is shown: used-up plays give a disabled button
    /// even on a level that is also locked, then comes the character's level, then the rating of
    /// the level before.
    /// </summary>
    void ShowPlayability(zorTableStage.Stage stage, int left, int level)
    {
        if (left < 1)
        {
            ShowStart(enabled: false);
            return;
        }
        if (level < stage.m_Limit_level)
        {
            ShowLockPlate(Str(Texts.TrainingNeedsLevel, stage.m_Limit_level));
            return;
        }
        // The division's own first level is passed here, not m_FirstStage, which may be the level
        // just played. Where the level before has no play record the answer can be Neither, which
        // has no case, so button and plate both stay hidden.
        switch (TrainingLocks.OfStage(stage, m_StageIndexList.FirstOrDefault(), atStart: true))
        {
            case TrainingLocks.Open:
                ShowStart(enabled: true);
                break;
            case TrainingLocks.Locked:
                ShowLockPlate(Str(Texts.TrainingNeedsBetterRating));
                break;
        }
    }

    void ShowStart(bool enabled)
    {
        m_StartBtn.Node.SetActive(true);
        m_StartBtn.Enabled = enabled;
    }

    void ShowLockPlate(string reason)
    {
        m_StartBtn.Node.SetActive(false);
        m_Lock.SetActive(true);
        m_LockLabel.Text = reason;
    }

    void LoadTrainingDropList(zorTableStage.Stage stage)
    {
        m_DropPanel.Node.DestroyChildren();
        m_TrainingStage = stage;
        m_DropList = CUIListView.Create(
            m_DropPanel.Node,
            zorGUIResManager.Instance.GetUIRes(m_ListMaterialItem),
            OnGetItemCount_DropList,
            OnUpdateItem_DropList,
            new(DropSpacing, 0)
        );
    }

    /// <summary>
    /// No stage gives no rows, which is why OnUpdateItem_DropList may take the stage as present.
    /// </summary>
    int OnGetItemCount_DropList() => m_TrainingStage?.m_Material_reward.Count ?? 0;

    void OnUpdateItem_DropList(int index, Node item)
    {
        var icon = item.Get<zorGUI_MaterialItem>()!;
        icon.DoInit();
        icon.SetMateiralItem(m_TrainingStage!.m_Material_reward[index], zorGUI_MaterialItem.ItemState.DropMat);
    }

    /// <summary>A drop icon's click: it opens the tooltip beside the icon, or closes the open one.</summary>
    public void SetDropItemInfo(int materialId, float x)
    {
        if (m_DropInfo.Active)
        {
            ShowTip(false);
            return;
        }
        // The local offset sets the height, the world X is then replaced by the icon's x, and the
        // sideways shift is added last in local units; setting LocalPosition later would undo the
        // X.
        m_DropInfo.LocalPosition = TipDrop;
        var world = m_DropInfo.Position;
        m_DropInfo.Position = world with { X = x };
        m_DropInfo.LocalPosition += TipShift;
        ShowTip(true);
        if (zorTableItemMaterial.Instance.GetItemMaterialByID(materialId) is { } material)
        {
            m_DropName.Text = material.GetName();
            m_DropDesc.Text = material.GetDes();
        }
    }

    /// <summary>
    /// The collider is up only with the tip, and a tap on it closes the tip through
    /// OnClick_AllClear_Collider.
    /// </summary>
    void ShowTip(bool shown)
    {
        m_DropInfo.SetActive(shown);
        m_Collider.SetActive(shown);
    }

    void OnClick_AllClear_Collider() => ShowTip(false);

    protected override void OnLateUpdate()
    {
        if (CurrentState == GameState.Training_Ready && IsBound)
            ShowTimeToNextDay();
    }

    void ShowTimeToNextDay()
    {
        // Counts to the midnight after the time stored by DoShow, not after the present time.
        // Opened at 21:00, the screen shows 1 hour 30 minutes at 22:30, 45 minutes at 23:15, and
        // "-" at 00:05, where Minutes is -5.
        var left = m_DateTime.Date.AddDays(1) - GetServerNowTime();
        m_RemainTimeLabel.Text =
            left.Hours >= 1 ? Str(Texts.HoursAndMinutes, left.Hours, left.Minutes)
            : left.Minutes < 0 ? "-"
            : Str(Texts.MinutesOnly, left.Minutes);
    }
}
