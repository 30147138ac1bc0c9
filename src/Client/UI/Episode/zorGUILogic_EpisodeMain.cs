using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The stage map: one act of one grade, from which a story stage is picked.</summary>
[Screen(GameState.EpisodeMain, ScreenStep.KeepTopMenu, ScreenStep.HideOthersThenShow, ScreenStep.HideLoadingScreen)]
public sealed partial class zorGUILogic_EpisodeMain : WindowLogic, IScreenWindow
{
    const int StagesPerAct = 5;
    const int STAR_MAX = 3;

    static readonly string[] GradeNames = ["Easy", "Normal", "Hard", "Hell"];

    static readonly Color[] GradeTints =
    [
        Color.White,
        Color.FromBytes(214, 137, 137),
        Color.FromBytes(90, 63, 63),
        Color.FromBytes(37, 32, 180),
    ];

    StageSlot[] m_EpisodeList = [];
    Picture m_BGTex = null!;
    Node m_HotTimeInfo = null!;
    int m_Grade = 1;
    int m_ActId = 1;

    /// <summary>How many acts each grade of this book has.</summary>
    int m_EndAct;
    int m_SelectAct;

    /// <summary>The act of the next stage to play.</summary>
    int m_ClearAct;

    protected override string ViewName => "FrmEpisodeMain";

    static zorTableStage Stages => zorTableStage.Instance;
    static int LastCleared => ms_PlayEpisodeList.LastOrDefault()?.episode_idx ?? 0;
    static int NextToPlay => ms_PlayEpisodeList.Count + 1;
    static int ActsBeforeSeason => (ms_EpisodeStartID - 1) / StagesPerAct;

    public void DoShow()
    {
        Show("EpisodeZone_Btn", true);
        SetNovaTime();
        foreach (var icon in FindNumbered("HotTime_Icon0{0}"))
            icon.SetActive(false);
        m_HotTimeInfo.SetActive(false);
        Find<Label>("HotTimeDes_Label").Text = "";
        if (ms_NovaDateTime.Day == GetServerNowTime().Day)
        {
            zorMainSystem.HideLock();
            ShowEpisode();
        }
        else
            zorMainSystem.RunLocked(FetchDailyListsAndShow(), Hold.LockThrough);
    }

    /// <summary>
    /// The nova prizes and the finished missions change with the day. Every answer of the three lowers the lock, so the
    /// showing's own lock holds only until the first one, and a refresh, which raises none, lowers whatever is up.
    /// </summary>
    async Routine FetchDailyListsAndShow()
    {
        if (!await MissionLists.ReadRewarded(afterAccountHalf: () => zorMainSystem.HideLock()))
            return;
        zorMainSystem.HideLock();
        var answer = await zorMainSystem.Ask<PlayEpisodeNova>(reply =>
            HttpNetwork.Instance.Send_PlayEpisodeNova(ms_LastSelect_CharacterID, reply)
        );
        if (zorMainSystem.Refused(answer))
            return;
        (ms_NovaGroup, ms_PlayEpisodeNovaList, ms_NovaDateTime) = (
            answer.nova_group,
            answer.result,
            GetServerNowTime()
        );
        ShowEpisode();
        zorMainSystem.HideLock();
    }

    /// <summary>Finds the place to open on, draws it, and starts the popups that may be due.</summary>
    public void ShowEpisode()
    {
        var openGrades = FindPlace();
        m_EndAct = Stages.GetEndActByGrade(m_Grade, ms_EpisodeStartID, ms_EpisodeEndID);
        ms_EpisodeSeason = (EpisodeSeason)zorTableStageChapter.Instance.GetStageEpisodeSeasonByActID(m_ActId);
        m_BGTex.Texture = zorGUIResManager.Instance.GetEpisodeBGTex(
            ms_EpisodeSeason == EpisodeSeason.S1 ? "BG_Episode 1" : "BG_Episode 2"
        );
        foreach (var grade in GradeNames)
            Show($"{grade}_BG_Select", false);
        foreach (var (index, grade) in GradeNames.Index().Skip(1))
        {
            Find<Button>($"{grade}_Btn").Enabled = index < openGrades;
            Show($"{grade}_Lock", index >= openGrades);
        }
        Draw(fades: false);
        if (zorMainSystem.CurrentState != GameState.EpisodeMain)
            return;
        SetPopupCheckState(PopupCheckState.SuperNovaKey);
        zorMainSystem.ShowMissionComplete();
        ShowView();
    }

    /// <summary>The guide's first page shows the first act of the first grade.</summary>
    public void TutorialPageEvent_Tab1()
    {
        if (m_ActId == 1)
            return;
        (m_Grade, m_ActId) = (1, Math.Min(1, m_EndAct));
        SetLevelSelect();
        SetAct();
        SetActButton();
        SetTweenBG();
        // A plainly wrong result mended: the page may bring Easy in from another grade, and left alone the battery hot
        // time of the grade left behind would stay on Easy's act, promising a discount that Easy does not give.
        SetEventHotTimeIcon();
    }

    protected override void Bind()
    {
        m_EpisodeList = [.. FindNumbered("Stage_{0}").Select((slot, index) => new StageSlot(slot, index + 1))];
        foreach (var slot in m_EpisodeList)
            slot.Node.OnClick(() => OnClick_Stage(slot.Number));
        m_BGTex = Find<Picture>("Episode_Backbg");
        m_HotTimeInfo = Find("HotTime_Info");
        OnClick("Stage5_MainEngin", OnClick_SuperNova);
    }

    void ConnectOnClickEvent()
    {
        OnClick("Return_Btn", OnClick_ReturnBtn);
        OnClick("Backward_Act_Btn", () => GoToAct(m_ActId - 1));
        OnClick("Forward_Act_Btn", () => GoToAct(m_ActId + 1));
        OnClick("EpisodeZone_Btn", MoveEpisodeZone);
        OnClick("Reset_Btn", OnClick_NovaBtn);
        foreach (var (index, grade) in GradeNames.Index())
            OnClick($"{grade}_Btn", () => GoToGrade(index + 1));
        foreach (var (index, box) in FindNumbered("Bonus_0{0}").Index())
            box.OnClick(() => OnClick_StarReward(index));
        foreach (var icon in FindNumbered("HotTime_Icon0{0}"))
            icon.OnClick(OnClick_HotTime);
    }

    /// <summary>Chooses book, grade and act, and says how many grades are open.</summary>
    int FindPlace()
    {
        var chapters = zorTableStageChapter.Instance;
        if (
            LastCleared == 0
            && chapters.GetStageChapterByIndex(1).OrLog("StageChapterTalbe is Null!      >>  ", 1) is { } first
        )
            (ms_EpisodeStartID, ms_EpisodeEndID) = (first.m_Start_id, first.m_End_stage);
        if (ms_EpisodeStartID == 0 || ms_EpisodeEndID == 0)
            chapters.GetStageStartEndIDByStageIndex(LastCleared, out ms_EpisodeStartID, out ms_EpisodeEndID);
        // Nothing cleared past the book's first stage: the map opens on that stage's act in its first grade, and the
        // way back names the act's first stage. Past it, the map opens on the stage after the last one cleared; at the
        // book's end, or where that stage is missing, on the last cleared stage itself with every grade open.
        var isAtStart = LastCleared <= ms_EpisodeStartID;
        var reached = isAtStart
            ? ms_EpisodeStartID
            : Math.Clamp(LastCleared, ms_EpisodeStartID, Math.Max(ms_EpisodeStartID, ms_EpisodeEndID));
        var next = Stages.GetStageByIndex(reached).OrLog("StageTable is Null!     >>      ", reached);
        var openGrades = 1;
        if (!isAtStart && next is not null)
        {
            var after = next.m_Next_Index > ms_EpisodeEndID ? null : Stages.GetStageByIndex(next.m_Next_Index);
            (next, openGrades) = after is null ? (next, GradeNames.Length) : (after, after.m_Stage_grade);
        }
        if (next is not null)
        {
            Find<Label>("Return_Btn_Label").Text = $"ACT{next.m_Division}-{(isAtStart ? 1 : next.m_Stage_id)}";
            m_ClearAct = next.m_Division;
            if (isAtStart || ms_ShowEpisodeAct == 0)
                (ms_ShowEpisodeGrade, ms_ShowEpisodeAct) = (next.m_Stage_grade, next.m_Division);
            (m_Grade, m_ActId, m_SelectAct) = (next.m_Stage_grade, next.m_Division, next.m_Division);
        }
        if (ms_ShowEpisodeAct > ms_EpisodeStartID / StagesPerAct && ms_ShowEpisodeAct <= ms_EpisodeEndID / StagesPerAct)
            (m_Grade, m_ActId, m_SelectAct) = (ms_ShowEpisodeGrade, ms_ShowEpisodeAct, ms_ShowEpisodeAct);
        return openGrades;
    }

    /// <summary>
    /// Goes to the act of the next stage to play, within the grade on view: a stage of a lower grade brings up the
    /// grade's first act instead.
    /// </summary>
    void OnClick_ReturnBtn()
    {
        m_HotTimeInfo.SetActive(false);
        zorTableStage.Stage? target;
        if (ms_PlayEpisodeList.Count == 0)
            target = Stages.GetStartStageByDivision(m_Grade, 1);
        else
        {
            var last = Math.Clamp(LastCleared, ms_EpisodeStartID, Math.Max(ms_EpisodeStartID, ms_EpisodeEndID));
            target = Stages.GetStageByIndex(last);
            if (target is { m_Next_Index: > 0 and var next })
                target = Stages.GetStageByIndex(Math.Min(next, ms_EpisodeEndID));
        }
        if (target is null)
            return;
        var act = Math.Max(target.m_Division, ActsBeforeSeason + m_EndAct * (m_Grade - 1) + 1);
        if (act != m_ActId)
            GoToAct(act);
    }

    // A season without acts in the table has nowhere to go, and neither a place in a grade nor a grade could be
    // reckoned for it: the division would stop the game.
    void GoToGrade(int grade)
    {
        if (m_EndAct == 0)
            m_HotTimeInfo.SetActive(false);
        else
            GoToAct(SamePlaceInGrade(m_ActId, grade, ActsBeforeSeason, m_EndAct));
    }

    void GoToAct(int act)
    {
        m_HotTimeInfo.SetActive(false);
        if (m_EndAct == 0)
            return;
        (m_ActId, m_Grade) = PlaceOf(act, ActsBeforeSeason, m_EndAct);
        (ms_ShowEpisodeAct, ms_ShowEpisodeGrade) = (m_ActId, m_Grade);
        Draw();
    }

    /// <summary>The act at the same place among the acts of another grade.</summary>
    public static int SamePlaceInGrade(int act, int grade, int actsBefore, int actsPerGrade) =>
        actsBefore + (grade - 1) * actsPerGrade + (act - 1) % actsPerGrade + 1;

    /// <summary>
    /// An act and the grade it lies in; an act before the season's first, as the backward arrow may reach, is raised to
    /// the first act of its grade.
    /// </summary>
    public static (int Act, int Grade) PlaceOf(int act, int actsBefore, int actsPerGrade)
    {
        var grade = (act - actsBefore - 1) / actsPerGrade + 1;
        return (Math.Max(act, actsBefore + actsPerGrade * (grade - 1) + 1), grade);
    }

    void Draw(bool fades = true)
    {
        SetLevelSelect();
        SetTweenBG(fades);
        SetActButton();
        SetAct();
        // Mends two plainly wrong pictures: the arrows and the way back may cross into another grade, where the battery
        // hot time of the grade left behind would go on showing over acts that it does not cheapen; and a grade button
        // may lead from the last grade's act, whose forward arrow is hidden, to an act whose arrow must show.
        SetEventHotTimeIcon();
    }

    /// <summary>A locked grade's frame stays as it is: only the grades that can be chosen show which one is on view.</summary>
    void SetLevelSelect()
    {
        foreach (var (index, grade) in GradeNames.Index())
            if (Find<Button>($"{grade}_Btn").Enabled)
                Show($"{grade}_BG_Select", index + 1 == m_Grade);
    }

    void SetTweenBG(bool fades = true)
    {
        if (fades)
            ColorTween.Begin(m_BGTex.Node, m_BGTex.Node.Get<ColorTween>()!.Duration, GradeTints[m_Grade - 1]);
        else
            m_BGTex.Color = GradeTints[m_Grade - 1];
    }

    void SetActButton()
    {
        if (m_EndAct == 0)
            Log.Error("EndAct is Error     >>  ");
        var (backward, forward) = ActArrows(m_ActId, m_Grade, m_EndAct);
        Show("Backward_Act_Btn", backward);
        Show("Forward_Act_Btn", forward);
    }

    /// <summary>
    /// Which arrows an act shows, with so many acts a grade: the first act of its grade has no backward arrow, and any
    /// other act that is its grade's last has no forward arrow, so that with one act a grade the forward arrow stays
    /// and leads on to the next grade's act. Without acts neither shows.
    /// </summary>
    public static (bool Backward, bool Forward) ActArrows(int act, int grade, int actsPerGrade)
    {
        if (actsPerGrade == 0)
            return (false, false);
        var place = (act - 1) % actsPerGrade;
        var (backward, forward) = place < 1 ? (false, true) : (true, place + 1 < actsPerGrade);
        // The last grade's act leads nowhere: with one act a grade its forward arrow would step into a grade past
        // Hell, which has no tint and no stages, and the map would stop the game drawing it.
        return (backward, forward && !(grade >= GradeNames.Length && place + 1 == actsPerGrade));
    }

    void SetAct()
    {
        // The act's stages run from its first row's stage id to its last's, each on the slot of its own id.
        var (from, to) = (
            Stages.GetStartStageByDivision(m_Grade, m_ActId)?.m_Stage_id ?? 0,
            Stages.GetEndStageByDivision(m_Grade, m_ActId)?.m_Stage_id ?? -1
        );
        var stages = m_EpisodeList
            .Select(slot =>
                slot.Number >= from && slot.Number <= to ? Stages.GetStage(m_Grade, m_ActId, slot.Number) : null
            )
            .ToList();
        foreach (var (slot, stage) in m_EpisodeList.Zip(stages))
            slot.SetEpisodeItem(stage, isNew: stage?.m_Index == NextToPlay);
        if (stages[^1] is { } bossStage)
            ShowBoss(bossStage);
        // A subtitle without a title part leaves the title label as it stands.
        if (Stages.GetStage(m_Grade, m_ActId, from)?.GetSubtitle().Split('/') is [var number, .. var title])
        {
            Find<Label>("ActNum_Label").Text = number;
            if (title is [var name, ..])
                Find<Label>("ActTitle_Label").Text = name;
        }

        var stars = stages.Sum(stage => GetEpisode(stage?.m_Index ?? 0)?.star ?? 0);
        Find<Label>("StarNum_Label").Text = $"{stars}/{m_EpisodeList.Length * STAR_MAX}";
        ShowSuperNova();
        SetStarReward(stars);
        CheckEpisodeStarRewardNew();
    }

    const float ShadowBadTVSpeed = 10;
    const float ShadowBadTVDistortion = 100;

    /// <summary>A boss more than one act ahead is only a shadow, and stands still.</summary>
    void ShowBoss(zorTableStage.Stage stage)
    {
        var picture = Find<Picture>("Stage5_Boss_Texture");
        var reachedAct =
            LastCleared < 1 ? 1
            : Stages.GetStageByIndex(LastCleared).OrLog("StageTable is Null      >>      ", LastCleared) is { } last
                ? last.m_Division
            : 0;
        picture.Texture = zorGUIResManager.Instance.GetEpisodeBossTex(stage.m_Final_boss_texture);
        var isShadow = reachedAct + 1 < m_ActId;
        // The tints are on the scale of a material's tint, which the interface shader doubles: half grey leaves the
        // picture as drawn.
        picture.Color = (isShadow ? Color.FromBytes(52, 52, 52, 127) : Color.FromBytes(127, 127, 127, 127)) * 2;
        if (picture.Node.Get<zorWidgetDisplayboardController>() is { } board)
        {
            if (isShadow)
                (board.m_BadTVSpeed, board.m_BadTVDistortion2) = (ShadowBadTVSpeed, ShadowBadTVDistortion);
            else
                board.m_BadTVDistortion2 = 0;
        }
        // Showing the map replays the bob, which a shadow is to miss as well.
        if (picture.Node.Get<PositionTween>() is { } bob)
            bob.PlaysOnShow = bob.Enabled = !isShadow;
    }

    void OnClick_Stage(int stageId)
    {
        m_HotTimeInfo.SetActive(false);
        if (Stages.GetStage(m_Grade, m_ActId, stageId) is not { } stage || stage.m_Index > NextToPlay)
            return;
        ms_EpisodeStartType = EpisodeStartType.None;
        GetReady(stage.m_Index);
    }

    static void GetReady(int stageIndex)
    {
        ms_SelectStageIndex = stageIndex;
        zorMainSystem.GoTo(GameState.Single_Ready);
    }

    void SetEventHotTimeIcon()
    {
        EventHotTime[] kinds =
        [
            EventHotTime.Episode_GlodUp,
            EventHotTime.Episode_ExpUp,
            EventHotTime.Episode_EquipUp,
            EventHotTime.Episode_BatteryDown_Easy + m_Grade - 1,
        ];
        var running = Array.FindAll(kinds, kind => GetEventHotTimeByType(kind) is not null);
        var icons = FindNumbered("HotTime_Icon0{0}");
        if (running.Length > icons.Count)
        {
            Log.Error("HotTime Count Error     >>  ");
            running = [];
        }
        foreach (var (index, icon) in icons.Index())
        {
            icon.SetActive(index < running.Length);
            if (icon.Active)
                icon.Get<Sprite>()!.SpriteName = GetEventHotTimeStringByType(running[index]);
        }
    }

    void OnClick_HotTime()
    {
        m_HotTimeInfo.SetActive(!m_HotTimeInfo.Active);
        Find<Label>("HotTimeDes_Label").Text = GetEventHotTimeInfo(m_Grade);
    }

    void Show(string widget, bool shown) => Find(widget).SetActive(shown);
}
