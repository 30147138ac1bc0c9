namespace Dronefall.Client;

/// <summary>The loading screen: changing pictures and tips while the account, a map or the lobby loads.</summary>
[Screen(GameState.LoadingGame, ScreenStep.ShowThenHideOthers)]
public sealed class zorGUILogic_LoadingGame : LoadingOverlay, IScreenWindow
{
    Picture m_TextureBG = null!;
    Label m_TipLabel = null!;
    Label m_TitleLabel = null!;
    Label m_SubTitle = null!;
    Node m_TitleBG = null!;
    Node m_TipBG = null!;
    Node m_EquipListBG = null!;
    List<Node> m_EquipPosList = [];

    protected override string ViewName => ViewNames.LoadingScreen;

    protected override bool ShowsProgress => zorMainSystem.CurrentState == GameState.Title;

    protected override bool ShowsProgressEachFrame => false;

    protected override void Fill() => Setdata();

    protected override void Bind()
    {
        base.Bind();
        m_TextureBG = Find<Picture>("Background_Texture");
        m_TipLabel = Find<Label>("Tip_Label");
        m_TitleLabel = Find<Label>("TitleLabel");
        m_SubTitle = Find<Label>("SubTitleLabel");
        m_TitleBG = Find("TitleBG");
        m_TipBG = Find("TipBG");
        m_EquipListBG = Find("EquipGradeBG");
        m_EquipPosList = FindNumbered("EquipPos{0}");
    }

    protected override void OnHidden() => StopRoutines(nameof(RandomLoading));

    static zorMainSystem.Training_Event_ImageData? TrainingEventPicture()
    {
        if (
            zorMainSystem.CurrentState != GameState.LoadingGame
            || zorTableStage.Instance.GetStageByIndex(zorGlobalData.ms_PlayStageIndex)?.m_Type
                != StageType.Dungeon_Training
        )
            return null;
        return zorMainSystem
            .GetTraining_EventDataByStageDivisionID(zorGlobalData.ms_PlayTrainingDivisionID)
            ?.GetTraining_Event_Texture(zorMainSystem.Training_EventData_ImageType.Loading)
            ?.m_TextureList.FirstOrDefault();
    }

    void Setdata()
    {
        // A mend: also before an event picture, for the screen may be shown again while a cycle runs, which would put
        // its own picture over the event's at its next turn.
        StopRoutines(nameof(RandomLoading));
        if (TrainingEventPicture() is not { } picture)
        {
            Start(RandomLoading());
            return;
        }
        m_TitleLabel.Text = m_SubTitle.Text = "";
        m_EquipListBG.SetActive(false);
        m_TipBG.SetActive(false);
        m_TitleBG.SetActive(false);
        picture.Load(m_TextureBG);
    }

    async Routine RandomLoading()
    {
        while (IsBound)
        {
            m_TitleLabel.Text = m_SubTitle.Text = "";
            m_EquipListBG.SetActive(false);
            m_TipLabel.Text = zorTableTip.Instance.GetRandomTip();
            if (zorTableCommon.Instance.GetLoadingDataList() is { Count: > 0 } pages)
                ShowPage(Dice.Looks.Pick(pages));
            else
                Log.Error("error LoadingDataList");
            await Wait.Seconds(zorTableCommon.Instance.m_LoadingCycleTime);
        }
    }

    void ShowPage(zorTableCommon.LoadingData page)
    {
        m_TextureBG.Texture = page.GetGUITex();
        // A mend: an event picture that failed to load hid the background, which every later loading would leave
        // hidden, showing its tips over nothing.
        m_TextureBG.SetShown(true);
        if (page.m_LoadingType == zorTableCommon.LoadingType.None)
            return;
        if (page.m_Title_StringIndex != 0)
            m_TitleLabel.Text = Str(page.m_Title_StringIndex);
        if (page.m_SubTitle_StringIndex != 0)
            m_SubTitle.Text = Str(page.m_SubTitle_StringIndex);
        m_TipBG.SetActive(true);
        m_TitleBG.SetActive(page.m_LoadingType != zorTableCommon.LoadingType.OnlyImage);
        if (page.m_LoadingType == zorTableCommon.LoadingType.Equipment)
            ShowEquipment(page.m_IDList);
    }

    void ShowEquipment(List<int> equipIds)
    {
        m_EquipPosList.ForEach(slot => slot.SetActive(false));
        foreach (var (slot, equipId) in m_EquipPosList.Zip(equipIds))
        {
            // The view's slots start empty: the first page with pieces puts an icon in each, which later pages reuse.
            var icon = slot.GetBelow<zorGUI_EquipItem>() ?? slot.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
            slot.SetActive(true);
            icon.DoInit();
            icon.SetEquipItemBigSlotByEquipID(equipId);
            icon.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Big);
        }
        m_EquipListBG.SetActive(true);
    }
}
