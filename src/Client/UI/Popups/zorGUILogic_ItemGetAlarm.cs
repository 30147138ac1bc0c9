namespace Dronefall.Client;

/// <summary>
/// A short notice, with an asset's icon if one is named. After its first second a tap on its band or its bell closes it;
/// a click beside it goes to the screen beneath, as the notice dims nothing and asks nothing. It stands across the
/// middle of the screen, but where a model that the screen shows to be looked at stands there, as the lobby's hero, it
/// narrows and moves the least way to stand beside the model, clear of what there is to press or to read where it
/// can.
/// </summary>
public sealed class zorGUILogic_ItemGetAlarm : WindowLogic
{
    const float SecondsBeforeTaps = 1;

    Tween m_Tween = null!;
    Label m_Msg = null!;
    Label m_RewardMsg = null!;
    Node m_RewardIcon = null!;
    Node m_LabelBG = null!;
    Node m_RewardBG = null!;
    Sprite m_ItemBackground = null!;
    Node m_DecoIcon = null!;
    Sprite m_Plate = null!;
    Label[] m_Labels = [];
    Widget[] m_Holders = [];
    Vector3 m_TweenHome;
    float m_Wide,
        m_WideWords;
    bool m_Collider;

    /// <summary>How wide the band stands beside a model, and its words within it.</summary>
    const float NarrowBand = 780,
        NarrowWords = 660;

    protected override string ViewName => "FrmItemGetAlarmPopup";

    public void DoShow(string message, float keepTime, UserAssetType asset, int assetId, int amount)
    {
        var hasIcon = asset != UserAssetType.None;
        m_LabelBG.SetActive(!hasIcon);
        m_RewardBG.SetActive(hasIcon);
        // The tap area stands under the whole band, whose height the form sets.
        m_ItemBackground.Height = m_Plate.Height = hasIcon ? 450 : 360;
        m_DecoIcon.LocalPosition = new(0, hasIcon ? 213 : 166, 0);
        (hasIcon ? m_RewardMsg : m_Msg).Text = message;
        if (hasIcon)
            zorGlobalData.SetIconSpriteName(m_RewardIcon, asset, assetId, true);
        StopRoutines(nameof(ShowPopup));
        Start(ShowPopup(keepTime));
    }

    protected override void Bind()
    {
        m_Tween = Find<Tween>("Tween");
        m_Msg = Find<Label>("Alarm_Label");
        m_RewardMsg = Find<Label>("Reward_Label");
        m_RewardIcon = Find("Reward_Icon");
        m_LabelBG = Find("LabelBG");
        m_RewardBG = Find("RewardBG");
        m_ItemBackground = Find<Sprite>("Background_02_Scale");
        m_DecoIcon = Find("Scale_Bg_Deco");
        m_Plate = Find<Sprite>("Background");
        m_Labels = [m_Msg, m_RewardMsg];
        m_Holders = [m_LabelBG.Get<Widget>()!, m_RewardBG.Get<Widget>()!];
        m_TweenHome = m_Tween.Node.LocalPosition;
        m_Wide = m_ItemBackground.Width;
        m_WideWords = m_Holders[0].Width;
        OnTap("Background", OnClick_BG);
        // The bell stands over the band's top edge, and is the notice as much as the band is.
        OnTap("Scale_Bg_Deco", OnClick_BG);
    }

    async Routine ShowPopup(float keepTime)
    {
        m_Collider = false;
        ShowView();
        m_Tween.PlayForward();
        await Wait.Seconds(SecondsBeforeTaps);
        m_Collider = true;
        await Wait.Seconds(keepTime - SecondsBeforeTaps);
        DoHide();
    }

    /// <summary>Lays the band out at a width, as its view has it or beside a model, its words and their holders with it.</summary>
    void Widen(float band)
    {
        m_ItemBackground.Width = m_Plate.Width = band;
        var words = band == m_Wide ? m_WideWords : NarrowWords;
        foreach (var label in m_Labels)
            label.Width = words;
        foreach (var holder in m_Holders)
            holder.Width = words;
    }

    protected override void OnLateUpdate()
    {
        if (!IsShown)
            return;
        var tween = m_Tween.Node;
        tween.LocalPosition = m_TweenHome;
        Widen(m_Wide);
        var space = tween.Parent!;
        var models = new List<Rect>();
        var popups = PopupsBeneath(space);
        foreach (var (model, box) in ModelsLookedAt.On(space, apart: m_Window.Node, _ => true))
        {
            var depth = model.GetAbove<zorGUIWindow>()?.m_Depth ?? 0;
            if (!popups.Exists(popup => popup.Depth > depth && popup.Box.Contains(box.Center)))
                models.Add(box.Grown(new(NoticeRoom.Gap)));
        }
        if (models.Count == 0 || !NoticeRoom.Covers([m_ItemBackground.Node.WidgetBounds(space)], models))
            return;
        Widen(NarrowBand);
        // Beside the model what lies there is still seen and can be pressed: it hides nothing there to press or to read
        // either, its bell included, where it can.
        var narrow = new[] { m_ItemBackground.Node.WidgetBounds(space), m_DecoIcon.WidgetBounds(space) };
        var (presses, words) = GuideSpotlight.Beneath(space, target: null, apart: m_Window.Node);
        var beside = new List<Rect>(models);
        foreach (var shown in (List<(Node Node, Rect Box)>[])[presses, words])
        foreach (var (_, box) in shown)
            beside.Add(box.Grown(new(NoticeRoom.Gap)));
        if ((NoticeRoom.ClearShift(narrow, beside, space) ?? NoticeRoom.ClearShift(narrow, models, space)) is { } by)
            tween.LocalPosition += by.WithZ();
        else
            Widen(m_Wide);
    }

    /// <summary>
    /// The frames of the popups open beneath the notice, and the sheets of those that dim the whole screen, with the depth
    /// each popup is drawn at: a model that one covers, as the lobby's hero under its lotto, is not there to be looked
    /// at, while one beside a popup's frame, as the hero beside a piece's, still is.
    /// </summary>
    List<(int Depth, Rect Box)> PopupsBeneath(Node space)
    {
        var popups = new List<(int Depth, Rect Box)>();
        foreach (var window in World.FindAll<zorGUIWindow>())
        {
            if (
                window == m_Window
                || window.m_WindowType != zorGUIWindow.WindowType.Popup
                || window.m_IsNotice
                || !window.Node.ActiveInTree
            )
                continue;
            foreach (var frame in window.Node.GetAllBelow<PopupFrame>())
                if (frame.Node.ActiveInTree)
                    popups.Add((window.m_Depth, frame.Node.WidgetBounds(space)));
            foreach (var sheet in window.Node.GetAllBelow<PopupBackdrop>())
                if (sheet.Node.ActiveInTree)
                    popups.Add((window.m_Depth, sheet.Node.WidgetBounds(space)));
        }
        return popups;
    }

    void OnClick_BG()
    {
        if (m_Collider)
            DoHide();
    }
}
