namespace Dronefall.Client;

/// <summary>The story's slide show: over the download bar while patching, or as a popup from the settings.</summary>
public sealed class zorGUILogic_Patch : WindowLogic
{
    public const string PatchView = "FrmPatchProgressBar";

    const float FadeOutSeconds = 1;

    public UIState m_UIState;
    public List<PatchTexData> m_TextureList = [];
    public int m_CurTexureDataIndex;

    Node m_SliderBG = null!;
    Slider m_DownLoadSlider = null!;
    Label m_DownLoadLabel = null!;
    Button m_CloseBtn = null!;
    Picture m_TexBG = null!;
    ColorTween m_Fade = null!;
    Label m_StoryLabel = null!;
    Button m_LeftArrow = null!;
    Button m_RightArrow = null!;

    public enum UIState
    {
        None,
        Patch,
        WorldView,
    }

    public override string LogicName => "GUILogic_Patch";

    protected override string ViewName => PatchView;

    PatchTexData? Slide => m_TextureList.ElementAtOrDefault(m_CurTexureDataIndex);

    bool IsFirstPage => m_CurTexureDataIndex == 0 && Slide?.m_TextDataIdx < 1;

    bool IsLastPage =>
        m_CurTexureDataIndex == m_TextureList.Count - 1 && Slide?.m_TextDataIdx >= Slide?.m_TextDataList.Count - 1;

    public void DoShow(UIState state)
    {
        m_UIState = state;
        m_SliderBG.SetActive(state == UIState.Patch);
        m_CloseBtn.Node.SetActive(state == UIState.WorldView);
        if (state == UIState.Patch)
            Become(zorGUIWindow.WindowType.Default, GameLayers.UI);
        else if (state == UIState.WorldView)
            Become(zorGUIWindow.WindowType.Popup, GameLayers.UIPopup);
        // The logic outlives its hidden view, where each show begins as a window made anew would: every picture at its
        // first text.
        m_TextureList.ForEach(slide => slide.m_TextDataIdx = 0);
        m_CurTexureDataIndex = 0;
        ShowView();
        RestartShow();
    }

    public void OnDownloadingEvent(int count, int index, int percent, string fileInfo)
    {
        if (m_UIState != UIState.Patch)
            return;
        m_DownLoadSlider.Value = count == 0 ? 0 : percent / 100f;
        m_DownLoadLabel.Text =
            count == 0 ? Str(Texts.CheckingFiles) : $"{fileInfo} {percent}% ( {index + 1} / {count} )";
    }

    protected override void Bind()
    {
        m_SliderBG = Find("ProGressBG");
        m_DownLoadSlider = Find<Slider>("Patch_ProgressBar");
        m_DownLoadLabel = Find<Label>("Info_Label");
        m_TexBG = Find<Picture>("Back_Sprite");
        m_Fade = Find<ColorTween>("Back_Sprite");
        m_StoryLabel = Find<Label>("Story_Label");
        m_CloseBtn = OnClick("CloseBtn", DoHide);
        m_LeftArrow = OnClick("LeftArrowBtn", OnClick_LeftArrow);
        m_RightArrow = OnClick("RightArrowBtn", OnClick_RightArrow);
    }

    // The logic outlives its hidden view, in battle and in the cache of recent windows: a show left running would go on
    // paging a view no one sees, and the next show would run a second one beside it.
    protected override void OnHidden() => StopRoutines(nameof(ShowPatchTexture));

    void Become(zorGUIWindow.WindowType type, int layer)
    {
        if (View.Layer != layer)
            View.SetLayerBelow(layer);
        m_Window.m_WindowType = type;
        zorGUIResManager.Instance.PlaceUnderRoot(m_Window);
    }

    void OnClick_LeftArrow()
    {
        if (Slide is not { } slide || IsFirstPage)
            return;
        if (slide is { m_TextDataList.Count: >= 2, m_TextDataIdx: >= 1 })
            slide.m_TextDataIdx--;
        else if (m_CurTexureDataIndex > 0)
        {
            m_Fade.ResetToStart();
            m_CurTexureDataIndex--;
            Slide!.m_TextDataIdx = Slide.m_TextDataList.Count - 1;
        }
        else
            return;
        RestartShow();
    }

    void OnClick_RightArrow()
    {
        if (Slide is not { } slide || IsLastPage)
            return;
        if (slide.m_TextDataIdx < slide.m_TextDataList.Count)
            slide.m_TextDataIdx++;
        else
        {
            m_Fade.ResetToStart();
            slide.m_TextDataIdx = 0;
            m_CurTexureDataIndex++;
            Slide!.m_TextDataIdx = 0;
        }
        RestartShow();
    }

    /// <summary>Stops the running show by its name and starts a fresh run on the current page.</summary>
    void RestartShow()
    {
        StopRoutines(nameof(ShowPatchTexture));
        Start(ShowPatchTexture());
    }

    async Routine ShowPatchTexture()
    {
        while (Slide is { } slide && IsBound)
        {
            ShowArrows();
            m_TexBG.Texture = slide.m_Texture;
            m_TexBG.Node.SetActive(false);
            m_TexBG.Node.SetActive(true);
            m_StoryLabel.Text = "";
            m_Fade.PlayForward();
            // A picture without texts is left by the left arrow at text -1, which is no text to show.
            for (
                ;
                slide.m_TextDataList.Count > 0 && slide.m_TextDataIdx < slide.m_TextDataList.Count;
                slide.m_TextDataIdx++
            )
            {
                var text = slide.m_TextDataList[slide.m_TextDataIdx];
                m_StoryLabel.Text = Str(text.m_StringIdx);
                await Wait.Seconds(text.m_KeepTime);
            }
            m_Fade.PlayReverse();
            await Wait.Seconds(FadeOutSeconds);
            m_TexBG.Node.SetActive(false);
            slide.m_TextDataIdx = 0;
            m_CurTexureDataIndex = (m_CurTexureDataIndex + 1) % m_TextureList.Count;
        }
    }

    void ShowArrows()
    {
        m_LeftArrow.Node.SetActive(!IsFirstPage);
        m_RightArrow.Node.SetActive(!IsLastPage);
    }

    /// <summary>One picture of the story, and the texts that are shown over it in turn.</summary>
    public sealed class PatchTexData
    {
        public Texture? m_Texture;
        public List<TextData> m_TextDataList = [];
        public int m_TextDataIdx;

        public sealed class TextData
        {
            public float m_KeepTime = 2;
            public int m_StringIdx;
        }
    }
}
