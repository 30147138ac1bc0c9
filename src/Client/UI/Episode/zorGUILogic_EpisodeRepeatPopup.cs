/*
 * Lets the player choose between repeating one stage and playing stages in sequence, with a set of
 * stop conditions for each. DoShow loads both sets and picks a tab; the tab decides which set
 * Options returns, and so what the check rows show and change. OnClick_OK runs the checks, and
 * StartPlaying hands the mode over in ms_AutoReplay and lets the episode popup send the start.
 */
using static Dronefall.Client.zorGameDefines.EpisodePlayRepeatType;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Starts automatic play, of one stage or of one after another, and sets what ends it.</summary>
public sealed class zorGUILogic_EpisodeRepeatPopup : WindowLogic
{
    const int StarsToRepeat = 3;
    const int SlotsForRepeating = 5;

    sealed record CheckOption(Node m_CheckIcon, EpisodePlayRepeatOptionType m_EpisodePlayRepeatOptionType);

    readonly List<CheckOption> m_CheckOptionList = [];
    Node m_RepeatBtn = null!;
    Node m_RepeatBtnActive = null!;
    Node m_RepeatLock = null!;
    Node m_SequentialBtnActive = null!;
    Label m_LabelDesc = null!;
    Node m_OK = null!;
    EpisodePlayRepeatType m_EpisodePlayRepeatType = Repeat;

    protected override string ViewName => "FrmEpisodeRepeatPopup";

    bool IsRepeat => m_EpisodePlayRepeatType == Repeat;
    /// <summary>
    /// Relies on DoShow having loaded both sets before a tab is drawn; the ! only silences the null
    /// check.
    /// </summary>
    EpisodePlayRepeat Options => (IsRepeat ? ms_EpisodePlayRepeat : ms_EpisodePlaySequential)!;

    public void DoShow()
    {
        ShowView();
        LoadEpisodePlayRepeat();
        LoadEpisodePlaySequential();
        var canRepeat = GetEpisode(ms_SelectStageIndex)?.star >= StarsToRepeat;
        m_RepeatBtn.Get<HitArea>()?.Enabled = canRepeat;
        m_RepeatLock.SetActive(!canRepeat);
        // Without three stars the popup falls back to Sequential, even if Repeat was selected
        // before. SetMainTab is called directly because OnClick_Repeat would skip the redraw for
        // an unchanged tab.
        SetMainTab(canRepeat ? m_EpisodePlayRepeatType : Sequential);
    }

    protected override void Bind()
    {
        m_RepeatBtn = OnTap("Tab01", () => OnClick_Repeat(Repeat));
        OnTap("Tab02", () => OnClick_Repeat(Sequential));
        (m_RepeatBtnActive, m_SequentialBtnActive) = (Find("Tab01_Active"), Find("Tab02_Active"));
        m_RepeatLock = Find("Tab01_Lock");
        m_LabelDesc = Find<Label>("Desc_Label");
        // A new binding brings new nodes, so rows of an earlier view must not stay in the list.
        m_CheckOptionList.Clear();
        foreach (var (index, row) in FindNumbered("Check_Btn0{0}").Index())
        {
            // The row's place picks the option: the first row is Finish_EpisodeDefeat, the third
            // the value two after it. Rows and enum must keep the same order.
            var option = EpisodePlayRepeatOptionType.Finish_EpisodeDefeat + index;
            m_CheckOptionList.Add(new(Find("Check_Icon", row), option));
            row.OnClick(() => OnClick_CheckBtn(option));
        }
        m_OK = OnClick("Okay_Btn", OnClick_OK).Node;
        OnClick("Close_Btn", DoHide);
    }

    /// <summary>Return starts as the popup's button does.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_OK);

    /// <summary>
    /// An option missing from the set counts as off.
    /// </summary>
    bool IsOn(EpisodePlayRepeatOptionType option) =>
        Options.GetEpisodePlayRepeatOptionByType(option) is { m_Value: true };

    /// <summary>The tab already selected stays as it is.</summary>
    void OnClick_Repeat(EpisodePlayRepeatType mode)
    {
        if (mode != m_EpisodePlayRepeatType)
            SetMainTab(mode);
    }

    void SetMainTab(EpisodePlayRepeatType mode)
    {
        m_EpisodePlayRepeatType = mode;
        m_RepeatBtnActive.SetActive(IsRepeat);
        m_SequentialBtnActive.SetActive(!IsRepeat);
        m_LabelDesc.Text = Str(IsRepeat ? Texts.RepeatExplained : Texts.SequentialExplained);
        SetDataOption();
    }

    void SetDataOption() =>
        m_CheckOptionList.ForEach(row => row.m_CheckIcon.SetActive(IsOn(row.m_EpisodePlayRepeatOptionType)));

    void OnClick_CheckBtn(EpisodePlayRepeatOptionType option)
    {
        Options.SetEpisodePlayRepeatOptionByType(option, !IsOn(option));
        SetDataOption();
    }

    /// <summary>
    /// The checks run in order and the first that fails ends the tap. Free slots matter only when
    /// the lack-of-equipment condition is on: 4 free slots bring the warning, 5 pass. In sequence,
    /// a next index of 0 means that no stage follows.
    /// </summary>
    void OnClick_OK()
    {
        BattleLog.Info($"Battery      >>      {ms_UseBattery}");
        if (zorGUILogic_EpisodePopup.LacksBattery(ms_UseBattery))
            return;
        if (!IsRepeat && ms_NovaBetting > 0)
            zorMainSystem.ShowYesNoPopup(null, Str(Texts.Notice), Str(Texts.SequentialWhileBetting));
        else if (
            IsOn(EpisodePlayRepeatOptionType.Finish_LackOfEquip)
            && RepeatPlay.FreeEquipmentSlots < SlotsForRepeating
        )
            WarnOfFewSlots();
        else if (!IsRepeat && zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex) is { m_Next_Index: 0 })
            zorMainSystem.ShowYesNoPopup(null, Str(Texts.Notice), Str(Texts.NoFollowingStage));
        else
            StartPlaying();
    }

    void WarnOfFewSlots() =>
        zorMainSystem.ShowOKCancelClosePopup(
            CallBack_EquipException,
            Str(Texts.Notice),
            Str(Texts.FewEquipmentSlots, SlotsForRepeating)
                + Str(Texts.DropsMayBeLost)
                + Str(Texts.StartAnywayQuestion),
            Str(Texts.MakeRoom),
            Str(Texts.StartAnyway)
        );

    /// <summary>
    /// OK belongs to the second caption, to start anyway; the other answer leads to the equipment
    /// screen.
    /// </summary>
    void CallBack_EquipException(zorGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            StartPlaying();
        else
            zorMainSystem.GoToEquipment();
    }

    void StartPlaying()
    {
        // Must be set before GameStart, which reads it to choose both the request and its
        // refusals.
        ms_AutoReplay = m_EpisodePlayRepeatType;
        zorGUISystem.Get<zorGUILogic_EpisodePopup>()?.GameStart();
    }
}
