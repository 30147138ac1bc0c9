/*
 * Feeds a screen-effect material and runs clips on the same node. OnCreated hooks OnRenderCallback
 * into the picture, which then writes the current field values to whatever material it is handed,
 * so changed settings take effect at the next call. The clips are separate from this:
 * OnFirstFrame, DoIdle and DoShow all go through Rewind, which sets a clip back to its start
 * before it is played.
 */
namespace Dronefall.Client;

/// <summary>Makes the picture of its node look like a flickering screen, and plays its show and idle clips.</summary>
public sealed class zorWidgetDisplayboardController : Component
{
    const float ShowFadeSeconds = 0.01f;

    public Material? mMat;
    public string m_ShowAni = "";
    public string m_IdleAni = "";
    public List<Texture> m_FilmGrainTextureList = [];
    public float m_BadTVSpeed;
    public float m_BadTVDistortion2 = 5;
    public float m_LightPower = 2;
    public string m_StartAni = "";

    ClipPlayer? m_Ani => Node.Get<ClipPlayer>();

    public void DoIdle() => Rewind(m_IdleAni, layer: 0, ClipWrap.Loop)?.Play(m_IdleAni);

    /// <summary>
    /// Runs once on layer 1, while the idle and start clips loop on layer 0.
    /// </summary>
    public void DoShow() => Rewind(m_ShowAni, layer: 1, ClipWrap.Once)?.CrossFade(m_ShowAni, ShowFadeSeconds);

    public void OnRenderCallback(Material? material)
    {
        mMat = material;
        if (material is null)
            return;
        material.Set("_BadTVSpeed", m_BadTVSpeed);
        // A new random texture on each call makes the grain flicker; an empty list leaves the
        // material's own texture in place.
        if (m_FilmGrainTextureList.Count > 0)
            material.Set("_FilmGrainTex", Dice.Looks.Pick(m_FilmGrainTextureList));
        material.Set("_BadTVDistortion2", m_BadTVDistortion2).Set("_LightPower", m_LightPower);
    }

    protected override void OnCreated()
    {
        if (Node.Get<Picture>() is not { } picture)
            return;
        // A material already set on the picture is kept.
        picture.Material ??= new Material(Shaders.DisplayBoard);
        picture.Drawing = OnRenderCallback;
    }

    protected override void OnFirstFrame() => Rewind(m_StartAni, layer: 0, ClipWrap.Loop)?.Play(m_StartAni);

    /// <summary>Readies a clip and gives its player, or null if there is no such clip.</summary>
    ClipPlayer? Rewind(string clip, int layer, ClipWrap wrap)
    {
        // The null result makes the callers' play calls do nothing when the name is empty, or the
        // player or clip is missing.
        if (clip == "" || m_Ani.OrNull()?[clip] is not { } state)
            return null;
        (state.Layer, state.NormalizedTime, state.Wrap) = (layer, 0, wrap);
        return m_Ani;
    }
}
