/*
 * Builds, dresses and poses the single model that character selection and costume preview share in
 * m_CharacterSelectActor. Both go through BuildSelectModel, which removes the former model, aims
 * the camera and holds dragging off until the new one is posed. StandReady then allows dragging at
 * once, while PlayIntro leaves it off and switches the stage's camera and light off. When the
 * intro ends, CallbackMotion_CharacterSelectMotionEndEvent brings them back, enables the buttons
 * and starts DoIntroIdle, which allows dragging.
 */
using CharacterRow = Dronefall.Client.zorTableCharacter.CharacterData;

namespace Dronefall.Client;

// The model of the character selection, which the costume preview shares.
public sealed partial class zorLobbyMain
{
    /// <summary>
    /// Both the motion that PlayIntro starts and the key that the end callback waits for, so the
    /// two must stay the same.
    /// </summary>
    const string Intro = "Intro";
    const string IntroIdle = "Intro_Idle";
    const string SelectPrefix = "CharacterSelect-";
    const float FacingCamera = 180;

    public zorActorLobby? m_CharacterSelectActor;
    public zorHeadLookController? m_IntroHeadLookController;

    /// <summary>
    /// An owned character wears its own outfit, any other the chosen preset. The lock is hidden on
    /// each path, also when the row or the model is missing, so the screen does not stay locked.
    /// </summary>
    public async Routine MakePC_CharacterSelect(
        CharacterRow? row,
        bool isOwned,
        int preset,
        int hair,
        int face,
        bool playsIntro
    )
    {
        if (row is null)
            Log.Error("CharacterData is Null   >>  ");
        else if (
            await BuildSelectModel(
                row,
                isOwned ? Outfit.Owned(row.m_Type, hair, face) : Outfit.Preset(row.m_Type, preset, hair, face)
            ) is
            { } actor
        )
        {
            if (playsIntro)
                PlayIntro(actor);
            else
                StandReady(actor, IntroIdle);
        }
        zorMainSystem.HideLock();
        await Wait.Frame;
    }

    public Routine UpdateCharacterSelectCloth(CharacterRow row, int hair, int face, int preset) =>
        Redress(m_CharacterSelectActor, Outfit.Preset(row.m_Type, preset, hair, face));

    /// <summary>
    /// Only the end of the intro itself counts: a call with Intro_Idle, for example, returns
    /// without touching camera or buttons.
    /// </summary>
    public void CallbackMotion_CharacterSelectMotionEndEvent(string motionKey)
    {
        if (m_CharacterSelectActor.IsGone() || motionKey != Intro)
            return;
        SwitchSelectCamera(true);
        zorGUISystem.GetWithView<zorGUILogic_CharacterSelect>()?.SetEnableAllBtn(true);
        Start(DoIntroIdle());
    }

    /// <summary>
    /// The remembered turn goes back to 180 before dragging is allowed, so the first drag starts
    /// from the front.
    /// </summary>
    public Routine DoIntroIdle()
    {
        (m_CharacterSelectRotateY, m_IsEnableDrag_CharacterSel) = (FacingCamera, true);
        return IdleAndLook(m_CharacterSelectActor, IntroIdle, m_IntroHeadLookController);
    }

    public void InitCharacterSelectCameraData()
    {
        if (m_CharacterSelectLookAtCam.IsGone())
            return;
        m_CharacterSelectLookAtCam.Node.SetActive(true);
        m_CharacterSelectLookAtCam.InitLookatAndEye(m_CharacterSelectCamLookAtModel, m_CharacterSelectCamEyeModel, 0);
    }

    public void SetCharacterSelectLookAtCamera(PCType type) =>
        ApplyLookAtOffset(m_CharacterSelect_LookAtCameraDB, type, m_CharacterSelectLookAtCam);

    /// <summary>
    /// An intro on the shared model may have left both light and camera off, so both are switched
    /// on again here, the camera only once there is a model to show.
    /// </summary>
    public async Routine MakePC_PreviewCostume(CharacterRow? row, int costumeId, int hair, int face)
    {
        m_CharacterSelectLight.OrNull()?.SetActive(true);
        if (
            row is not null
            && await BuildSelectModel(row, PreviewOutfit(costumeId, row.m_Type, hair, face)) is { } actor
        )
        {
            m_CharacterSelectLookAtCam.OrNull()?.Node.SetActive(true);
            StandReady(actor, LobbyIdle);
        }
        zorMainSystem.HideLock();
        await Wait.Frame;
    }

    public Routine Update_PreviewCostumeActor(int costumeId, PCType type, int hair, int face) =>
        TryOn(m_CharacterSelectActor, PreviewOutfit(costumeId, type, hair, face));

    /// <summary>
    /// The state is read when Perform calls the function, not when the motion starts, so leaving
    /// the preview meanwhile is noticed.
    /// </summary>
    public void PreviewCostumeTouchMotion(string motion) =>
        Perform(
            SelectPrefix,
            m_CharacterSelectActor,
            VariantOf(m_CharacterSelectActor, motion),
            showsIdle: static () => zorMainSystem.CurrentState == GameState.PreviewCostume
        );

    /// <summary>
    /// Every equipment slot gets 0, so the costume is shown without any gear.
    /// </summary>
    static Outfit PreviewOutfit(int costumeId, PCType type, int hair, int face) =>
        new(Outfit.Filled(type, _ => 0), costumeId, hair, face, ShowsCostume: true);

    async Routine<zorActorLobby?> BuildSelectModel(CharacterRow row, Outfit outfit)
    {
        if (m_CharacterSelect_Slot1.IsGone())
            return null;
        // The old model goes before the build is awaited, so the field is null meanwhile and stays
        // null if this build fails.
        Replace(ref m_CharacterSelectActor, null);
        var actor = await BuildCharacter(
            SelectPrefix,
            row,
            outfit,
            m_CommonresRoot,
            () => m_CharacterSelect_Slot1.GetPos(row.m_Type),
            new(0, FacingCamera, 0),
            missingModel: "not find monster res id: "
        );
        if (actor is null)
            return null;
        (m_CharacterSelectRotateY, m_IsEnableDrag_CharacterSel) = (FacingCamera, false);
        SetCharacterSelectLookAtCamera(row.m_Type);
        return m_CharacterSelectActor = actor;
    }

    void StandReady(zorActorLobby actor, string idle)
    {
        actor.Motion(idle, forceStart: true);
        m_IsEnableDrag_CharacterSel = true;
    }

    /// <summary>The intro brings its own camera.</summary>
    void PlayIntro(zorActorLobby actor)
    {
        SwitchSelectCamera(false);
        actor.Motion(Intro, forceStart: true);
        actor.m_MotionContorller.OrNull()?.m_CallbackMotion_MotionEnd = CallbackMotion_CharacterSelectMotionEndEvent;
        // Inactive children are searched as well. The controller is kept because DoIntroIdle hands
        // it on after the intro.
        m_IntroHeadLookController = actor.Node.GetBelow<zorHeadLookController>(includeInactive: true);
        m_IntroHeadLookController.OrNull()?.enable = false;
    }

    /// <summary>
    /// The camera must be bound when this is called; the light may be gone.
    /// </summary>
    void SwitchSelectCamera(bool on)
    {
        m_CharacterSelectLookAtCam.Node.SetActive(on);
        m_CharacterSelectLight.OrNull()?.SetActive(on);
    }
}
