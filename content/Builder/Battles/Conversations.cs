/*
 * Takes two finished layouts, finds their parts by name and hands them to the components that play
 * the story: zorEpisodeTalk for the talk box and zorEpisodeTalkSystem for the dialogue. Both show
 * a left and a right speaker, whose parts are named with the side in front, such as
 * "Left_Portrait". Screen fills one side of the talk box and Side one side of the dialogue, each
 * with its own render target. A part renamed in a layout has to be renamed here too, since a
 * failed search is not handled.
 */
namespace Dronefall.Builder;

/// <summary>Wires the two story players to their layouts, and gives each screen its render target.</summary>
static class Conversations
{
    public const string TalkBox = "TalkBox";
    public const string Dialogue = "EpisodeDialogue";

    const int PortraitPixels = 512;

    public static Node MakeTalkBox(ContentCatalog built)
    {
        var box = built.Open("TalkBoxLayout");
        var (root, line, backdrop) = (box.Find("Root")!, box.Find("Line_Label")!, box.Find("Backdrop")!);
        box.Name = TalkBox;
        // The backdrop's camera draws every layer except the interface.
        backdrop.Get<Camera>()!.Mask = ~CameraTemplates.Interface;
        // One player for showing and one for hiding, told apart by group. Both start disabled, so
        // that neither runs before it is called for.
        foreach (int group in (int[])[zorEpisodeTalk.ShowTweens, zorEpisodeTalk.HideTweens])
            root.Add(new TweenPlayer { Group = group, Enabled = false });
        box.Add(
            new zorEpisodeTalk
            {
                m_TextColor = Color.Hex(0x8FA6C4),
                m_TextFrameColor = Color.Hex(0x1C2C48),
                m_SelectTextColor = Color.Hex(0x060A14),
                m_SelectTextFrameColor = Color.Hex(0x35D0FF),
                m_StoryLightPower = 1,
                m_SelectLightPower = 1.35f,
                m_StroyRoot = root,
                m_Stroy_BGCamera = backdrop,
                m_Stroy_BGCameraTarget = box.Find("BackdropTarget")!,
                m_Stroy_ScreenList = [Screen(box, "Left"), Screen(box, "Right")],
                m_Story_Text = line.Get<Label>()!,
                m_Story_Text_Effect = line.Get<zorWidgetTypeWriterEffect>()!,
            }
        );
        return box;
    }

    public static Node MakeDialogue(ContentCatalog built)
    {
        var view = built.Open("DialogueLayout");
        var line = view.Find("Line_Label")!;
        view.Name = Dialogue;
        // The dialogue's line does without the typewriter effect, which the talk box keeps and
        // passes to its component.
        line.Get<zorWidgetTypeWriterEffect>()!.Destroy();
        // The line starts hidden and is looked up again below, so Find has to reach inactive
        // nodes. Side relies on the same when it hides the screen and the plate.
        view.Find("Line")!.SetActive(false);
        var talk = new zorEpisodeTalkSystem
        {
            m_LeftPosition = new(100, 0, 100),
            m_RightPosition = new(140, 0, 100),
            m_TextDialog = view.Find("Line")!,
            m_TextDialog_Label = line.Get<Label>()!,
        };
        Side(talk, view, zorTableDialog.TalkPos.Left);
        Side(talk, view, zorTableDialog.TalkPos.Right);
        view.Add(talk);
        return view;
    }

    /// <summary>The names keep the two sides' assets apart, since equal assets are stored once.</summary>
    static RenderTarget TargetOf(object side) => new(PortraitPixels, PortraitPixels) { Name = $"{side} speaker" };

    /// <summary>
    /// Collects one side's parts and gives it three boards of its own: portrait, empty and voice.
    /// Side and use are both in a board's name, so that no two of the six are equal and stored as
    /// one.
    /// </summary>
    static zorEpisodeTalk.ScreenData Screen(Node box, string side)
    {
        Node Part(string name) => box.Find($"{side}_{name}")!;
        Material Board(string use) => new(Shaders.DisplayBoard) { Name = $"{side} {use}" };
        return new()
        {
            m_ScreenMaterial = Board("portrait"),
            m_ScreenRenderTexture = TargetOf(side),
            m_UIIcon = Part("Portrait").Get<Picture>()!,
            m_EmptyMaterial = Board("empty"),
            m_EmptyTexture = Texture.Paint(1, 1, _ => Color.Hex(0x060A14)),
            m_SoundOnlyMaterial = Board("voice"),
            m_SoundOnlyTexture = Texture.Paint(256, 256, Waveform),
            m_Cover = Part("Cover"),
            m_Edge = Part("Edge"),
            m_Name = Part("Name").Get<Label>()!,
            m_NameBG = Part("NameBG").Get<Sprite>()!,
            m_IconColor = Color.Grey.WithAlpha(0.5f),
            m_SelectIconColor = Color.Grey.WithAlpha(0.5f),
            m_Controller = Part("Portrait").Get<zorWidgetDisplayboardController>()!,
        };
    }

    /// <summary>A voice keeps the part of the picture that the last portrait showed, so this lies near the middle of both.</summary>
    static Color Waveform(Vector2 at)
    {
        const int bars = 40;
        // Snaps x to the left edge of its column, so that a whole bar gets one height, then
        // measures from 0.51 across and 0.54 up.
        var (x, y) = (MathF.Floor(at.X * bars) / bars - 0.51f, MathF.Abs(at.Y - 0.54f));
        // The bars are tallest near the centre, at most 0.245 to each side, and shrink outwards to
        // a line of about 0.005. The sine makes neighbours differ. For example, at.X = 0.51 falls
        // in column 20, so x is -0.01 and the reach about 0.178: that bar covers 0.36 to 0.72.
        float reach = 0.005f + 0.24f * MathF.Exp(-x * x * 28) * (0.35f + 0.65f * MathF.Abs(MathF.Sin(x * 61)));
        // The remainder is the place within a column: the first 60% can be lit, and the rest is
        // the gap before the next bar.
        return y < reach && at.X * bars % 1 < 0.6f ? Color.Hex(0xD060FF) : Color.Hex(0x140A28);
    }

    static void Side(zorEpisodeTalkSystem talk, Node view, zorTableDialog.TalkPos slot)
    {
        Node Part(string name) => view.Find($"{slot}_{name}")!;
        // The same target goes to the picture and to the talk system, so that what is rendered
        // into it shows in the layout.
        var target = TargetOf(slot);
        Part("Portrait").Get<Picture>()!.Texture = target;
        Part("Screen").SetActive(false);
        Part("Plate").SetActive(false);
        // Any slot other than Left fills the right side's fields.
        if (slot == zorTableDialog.TalkPos.Left)
            (talk.m_RenderL, talk.m_RenderScreenL, talk.m_TextL, talk.m_TextL_Label) = (
                target,
                Part("Screen"),
                Part("Plate"),
                Part("Name").Get<Label>()!
            );
        else
            (talk.m_RenderR, talk.m_RenderScreenR, talk.m_TextR, talk.m_TextR_Label) = (
                target,
                Part("Screen"),
                Part("Plate"),
                Part("Name").Get<Label>()!
            );
    }
}
