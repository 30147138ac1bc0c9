/*
 * Fills the two portrait screens of a story talk and types its line, in a box that takes the
 * centre player's place and rotation every frame. DoShow refreshes only the side it is given, so a
 * change of speaker takes one call per side, to light one and dim the other. It hands the camera
 * to that side's ScreenData, which picks a filmed picture, a still texture or a fallback. The line
 * comes separately through SetText or ResetTypewriterEffect, and PlayTweenByGroup moves the box in
 * or out. Finishing the hide tweens leaves m_StroyRoot active; DoShow with another view type
 * switches it off.
 */
namespace Dronefall.Client;

/// <summary>The box of a battle's story talks: two portrait screens and a typed line. The director drives it.</summary>
public sealed class zorEpisodeTalk : Component
{
    /// <summary>
    /// Both numbers must match the Group set on the tweens and tween players of m_StroyRoot, since
    /// they are found by that value alone.
    /// </summary>
    public const int ShowTweens = 501;
    public const int HideTweens = 502;

    public Color m_TextColor = Color.White;
    public Color m_TextFrameColor = Color.White;
    public Color m_SelectTextColor = Color.White;
    public Color m_SelectTextFrameColor = Color.White;
    public float m_StoryLightPower = 1;
    public float m_SelectLightPower = 2;
    public Node m_StroyRoot = null!;

    /// <summary>Where the play camera starts from when the talk is over.</summary>
    public Node m_Stroy_BGCamera = null!;
    public Node m_Stroy_BGCameraTarget = null!;

    /// <summary>Carried with the box's model; nothing reads it.</summary>
    public Node? m_Stroy_BG_Model;

    /// <summary>Left, then right.</summary>
    public List<ScreenData> m_Stroy_ScreenList = [];
    public Label m_Story_Text = null!;
    public zorWidgetTypeWriterEffect m_Story_Text_Effect = null!;

    /// <summary>Fills one side. Only a story shows the box, and every call hides it first.</summary>
    public void DoShow(
        TutorialIngame_ViewType viewType,
        TutorialIngame_Position speaking,
        TutorialIngame_Position side,
        zorTableTutorial.TutorialIngameActor actor,
        Camera? camera
    )
    {
        m_StroyRoot.SetActive(false);
        if (viewType != TutorialIngame_ViewType.Story)
            return;
        // Any side but Right falls to entry 0, so the list needs both entries before a story is
        // shown.
        var screen = m_Stroy_ScreenList[side == TutorialIngame_Position.Right ? 1 : 0];
        // Must come before Set, which prepares this camera when the actor is a filmed one.
        screen.m_ActorCamera = camera;
        m_StroyRoot.SetActive(true);
        screen.Set(actor, speaking == side);
        (screen.m_Controller.m_LightPower, screen.m_Name.Color, screen.m_NameBG.Color) =
            speaking == side
                ? (m_SelectLightPower, m_SelectTextColor, m_SelectTextFrameColor)
                : (m_StoryLightPower, m_TextColor, m_TextFrameColor);
    }

    public void DoHide() { }

    /// <summary>
    /// The label holds the whole text only while the effect's DoStart runs. It stays disabled until
    /// the end of the frame, so the full line is not drawn before the typing begins.
    /// </summary>
    public async Routine SetText(string text)
    {
        (m_Story_Text.Enabled, m_Story_Text.Text) = (false, text);
        m_Story_Text_Effect.DoStart();
        m_Story_Text.Text = "";
        await Wait.EndOfFrame;
        m_Story_Text.Enabled = true;
    }

    /// <summary>
    /// The running writer is finished while the label is empty, and the new text goes in before the
    /// restart. Without a TypeWriter on the label's node the text simply appears whole.
    /// </summary>
    public void ResetTypewriterEffect(string text)
    {
        var writer = m_Story_Text.Node.Get<TypeWriter>();
        m_Story_Text.Text = "";
        writer?.Finish();
        m_Story_Text.Text = text;
        writer?.Restart();
    }

    public void PlayTweenByGroup(int group)
    {
        // Only the first player of the group is used, and a group without one is silently ignored.
        if (m_StroyRoot.GetAll<TweenPlayer>().Find(each => each.Group == group) is not { } player)
            return;
        if (group == HideTweens)
            SetEnable();
        (player.Enabled, player.Finished) = (true, OnFinished_PlayTween);
        player.Play();
    }

    /// <summary>
    /// Disables the players of both groups, not just the one that finished.
    /// </summary>
    public void OnFinished_PlayTween() => m_StroyRoot.GetAll<TweenPlayer>().ForEach(player => player.Enabled = false);

    /// <summary>Lets the hide tweens start from where the show tweens have left the box.</summary>
    public void SetEnable()
    {
        // The show tweens stop first; one still running would move the box away from the start
        // value taken next.
        Tweens(ShowTweens).ForEach(tween => tween.Enabled = false);
        Tweens(HideTweens).ForEach(tween => tween.SetStartToCurrentValue());
    }

    /// <summary>
    /// Despite the name, no tween's enabled state is checked: true rewinds the whole show group,
    /// false does nothing.
    /// </summary>
    public void ResetStartTweenIfDisabled(bool reset)
    {
        if (reset)
            Tweens(ShowTweens).ForEach(tween => tween.ResetToStart());
    }

    protected override void OnCreated()
    {
        m_StroyRoot.SetActive(false);
        ResetStartTweenIfDisabled(true);
    }

    protected override void OnLateUpdate()
    {
        // Without a centre player the box stays where it last was.
        if (CenterPlayer.Actor is { } player)
            (Node.Rotation, Node.Position) = (player.Node.Rotation, player.Node.Position);
    }

    List<Tween> Tweens(int group) => m_StroyRoot.GetAllBelow<Tween>().FindAll(tween => tween.Group == group);

    /// <summary>A portrait screen and its name plate.</summary>
    public sealed class ScreenData
    {
        /// <summary>
        /// Crops the filmed picture to the part around the actor, while a still texture is shown
        /// whole.
        /// </summary>
        static readonly Rect Bust = new(0.15f, 0.18f, 0.75f, 0.75f);
        static readonly Rect Whole = new(0, 0, 1, 1);

        public Material m_ScreenMaterial = null!;
        public RenderTarget m_ScreenRenderTexture = null!;
        public Picture m_UIIcon = null!;
        public Material? m_EmptyMaterial;
        public Texture? m_EmptyTexture;
        public Material? m_SoundOnlyMaterial;
        public Texture? m_SoundOnlyTexture;
        public Node m_Cover = null!;
        public Node m_Edge = null!;
        public Label m_Name = null!;
        public Sprite m_NameBG = null!;
        public Camera? m_ActorCamera;
        public Color m_BackColor = Color.Clear;
        public Color m_IconColor = Color.White;
        public Color m_SelectIconColor = Color.White;
        public zorWidgetDisplayboardController m_Controller = null!;

        public void Set(zorTableTutorial.TutorialIngameActor actor, bool speaks)
        {
            ShowPortrait(actor);
            m_Controller.DoIdle();
            // The tint goes to the screen material even when a voice or empty picture is showing
            // with its own material.
            m_ScreenMaterial.Set("_TintColor", speaks ? m_SelectIconColor : m_IconColor);
            m_Edge.SetActive(speaks);
            m_Cover.SetActive(!speaks);
            m_Name.Text =
                actor.m_ActorType == TutorialIngame_ActorType.Self ? zorGlobalData.ms_Nickname : actor.GetActorName();
        }

        void ShowPortrait(zorTableTutorial.TutorialIngameActor actor)
        {
            switch (actor.m_ActorType)
            {
                case TutorialIngame_ActorType.PC
                or TutorialIngame_ActorType.Monster
                or TutorialIngame_ActorType.Drone
                or TutorialIngame_ActorType.Self:
                    ReadyCamera();
                    Show(m_ScreenMaterial, m_ScreenRenderTexture, Bust);
                    break;
                case TutorialIngame_ActorType.Voice:
                    // Passing the current Uv back keeps the part the last portrait used: Bust
                    // after a filmed actor, Whole after a texture.
                    Show(m_SoundOnlyMaterial, m_SoundOnlyTexture, m_UIIcon.Uv);
                    break;
                case TutorialIngame_ActorType.Texture:
                    // The actor's ID is an index here: with three textures, 0 to 2 are found,
                    // while 3, -1 or an empty slot gives m_EmptyTexture.
                    Show(
                        m_ScreenMaterial,
                        zorTableTutorial.Instance.m_TextureList.ElementAtOrDefault(actor.m_ActorID) ?? m_EmptyTexture,
                        Whole
                    );
                    break;
                default:
                    Show(m_EmptyMaterial, m_EmptyTexture, m_UIIcon.Uv);
                    break;
            }
        }

        void ReadyCamera()
        {
            // Only the clearing is set here, so the camera must already render into
            // m_ScreenRenderTexture. With no living camera the screen still shows that texture, as
            // it was last drawn.
            if (m_ActorCamera.IsAlive())
                (m_ActorCamera.Clear, m_ActorCamera.Background) = (ClearMode.Color, m_BackColor);
        }

        void Show(Material? material, Texture? texture, Rect part) =>
            (m_UIIcon.Material, m_UIIcon.Texture, m_UIIcon.Uv) = (material, texture, part);
    }
}
