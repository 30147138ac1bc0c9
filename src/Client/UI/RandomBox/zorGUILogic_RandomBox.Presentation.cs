using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The opening of the crate and its music, in the full or the restricted variant.
public sealed partial class zorGUILogic_RandomBox
{
    const string ModelResource = "RandomBox_Model";
    const string EffectAnimation = "Ani_Ef_10";
    const string PresenterAnimation = "Ani_ShopGirl_1";

    public float m_3DAniTime;
    public bool m_IsApply;
    public bool m_IsShow;
    public ClipPlayer? m_Ani_Eff_10;
    public ClipPlayer? m_Ani_Model;
    public List<Node> m_CubeFx = [];
    public Node? m_ModelObj;

    /// <summary>The sky during the show; the interface covers the screen, so it is the night of the backdrop.</summary>
    public Material? m_SkyboxMat;
    public Color m_SkyboxColor = Color.Hex(0x0E1626);
    public Material? m_OldSkyboxMat;
    public Color m_OldSkyboxColor;
    bool m_IsSkySaved;

    /// <summary>The show's timings: when the cards come up, and how long the opening music plays before the end.</summary>
    readonly record struct Variant(
        string Effect,
        string Presenter,
        float CardsAfter,
        SoundGameState Music,
        float MusicFor
    );

    static readonly Variant Full = new(
        "Ani_ShopGirl_EF_AND",
        "Ani_ShopGirl_01_AND",
        9.6f,
        SoundGameState.RandomBox_Start,
        9.5f
    );

    static readonly Variant Restricted = new(
        "Ani_ShopGirl_EF_IOS",
        "Ani_ShopGirl_1_IOS",
        7.2f,
        SoundGameState.RandomBox_MannerStart,
        6.7f
    );

    /// <summary>A platform's override of the variant, where its configuration has one, comes before the player's option.</summary>
    Variant CurrentVariant
    {
        get
        {
            (m_IsApply, m_IsShow) = App.Platform switch
            {
                PlatformKind.Ios => (ms_ShopGrilApply_IOS, ms_ShopGrilShow_IOS),
                PlatformKind.Android => (ms_ShopGrilApply_Google, ms_ShopGrilShow_Google),
                _ => (false, false),
            };
            var isFull = m_IsApply ? m_IsShow : GetMannerMode(MannerModeOption.GachaON);
            return isFull ? Full : Restricted;
        }
    }

    async Routine ConnectUIByMannerMode_AOS(ShowType showType)
    {
        await LoadRandomBox_Model(showType);
        var variant = CurrentVariant;
        m_Ani_Eff_10.OrNull()?.Play(variant.Effect);
        m_Ani_Model.OrNull()?.Play(variant.Presenter);
        m_3DAniTime = variant.CardsAfter;
        InitUI_Name();
    }

    /// <summary>The crate's model, if the content has one; without it the view's own opening plays alone.</summary>
    async Routine LoadRandomBox_Model(ShowType showType)
    {
        if (zorTableCommonRes.Instance.GetCommonResDataByString(ModelResource) is not { } row)
            return;
        await row.Load();
        if (row.GetCommonResModel() is not { } model)
            return;
        m_ModelObj = model.Copy(m_ModelRoot);
        m_ModelObj.SetActive(true);
        var effects = m_ModelObj.Find(EffectAnimation);
        m_Ani_Eff_10 = effects?.Get<ClipPlayer>();
        m_Ani_Model = m_ModelObj.Find(PresenterAnimation)?.Get<ClipPlayer>();
        m_CubeFx = [];
        for (var slot = 1; effects?.Find($"Fx_Cube_{slot}") is { } cube; slot++)
            m_CubeFx.Add(cube);
        m_CubeFx.ForEach(cube => cube.SetActive(false));
        if (IsTen(showType))
            m_CubeFx.ForEach(cube => cube.SetActive(true));
        else if (IsSingle(showType) && m_CubeFx.Count > 0)
            m_CubeFx[^1].SetActive(true);
    }

    async Routine SetSkyBox()
    {
        var lighting = Lighting.Current;
        (m_OldSkyboxMat, m_OldSkyboxColor, m_IsSkySaved) = (lighting.Sky, lighting.Ambient, true);
        (lighting.Sky, lighting.Ambient) = (m_SkyboxMat, m_SkyboxColor);
        await Wait.Frame;
    }

    /// <summary>The scene gets back the sky that the show found.</summary>
    void RestoreSkyBox()
    {
        if (!m_IsSkySaved)
            return;
        (Lighting.Current.Sky, Lighting.Current.Ambient) = (m_OldSkyboxMat, m_OldSkyboxColor);
        m_IsSkySaved = false;
    }

    /// <summary>Each show starts its own sequence; only a skip stops one.</summary>
    void StartSounds() => Start(PlaySound());

    async Routine PlaySound()
    {
        foreach (var control in World.FindAll<zorSoundControl>())
            control.DoStop();
        var variant = CurrentVariant;
        await PlaySoundBeforeShowItem(variant.Music);
        await Wait.Seconds(variant.MusicFor);
        await PlaySoundAfterShowItem();
    }

    static async Routine PlaySoundBeforeShowItem(SoundGameState music)
    {
        if (zorSoundSystem.Existing is { } sound)
            await sound.PlayBGSound(music);
    }

    static async Routine PlaySoundAfterShowItem()
    {
        if (zorSoundSystem.Existing is { } sound)
            await sound.PlayBGSound(SoundGameState.RandomBox_End);
    }

    static async Routine PlayLobbySound()
    {
        if (zorSoundSystem.Existing is { } sound)
            await sound.PlayBGSound(SoundGameState.Lobby);
    }

    void StopPlaySound() => StopRoutines(nameof(PlaySound));
}
