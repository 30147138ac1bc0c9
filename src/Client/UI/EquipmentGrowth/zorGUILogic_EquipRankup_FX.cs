using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The moment after a rank-up or a limit pass: the two pieces that took part merge under a flare over the still
/// screen, and after three seconds the result popup takes over.
/// </summary>
public sealed class zorGUILogic_EquipRankup_FX : WindowLogic
{
    const float PlaySeconds = 3;

    Node m_RandomRankUpFX = null!,
        m_MatRankUpFX = null!,
        m_MainParent = null!,
        m_MatParent = null!;
    Node? m_Main,
        m_Mat;
    Picture m_CaptureTex = null!;
    string m_RankUpIdx = "";

    /// <summary>The screen as it stood before the effect; the popup's own, let go when it closes.</summary>
    Texture? m_Tex;

    protected override string ViewName => "FrmEquipRankup_FXPopup";

    public void DoShow(Node mainEquip, Node mat, string rankUpIdx, RankUpType rankUpType)
    {
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_RankUp_Start);
        m_RankUpIdx = rankUpIdx;
        ConnectParent(rankUpType);
        m_Main = Place(mainEquip, m_MainParent);
        m_Mat = Place(mat, m_MatParent);
        Start(ShowEffect(rankUpType));
    }

    protected override void Bind()
    {
        m_RandomRankUpFX = Find("Rankup_FX_2");
        m_MatRankUpFX = Find("Rankup_FX");
        m_MainParent = Find("Part1_Main_Position");
        m_MatParent = Find("Part2_Material_Position");
        m_CaptureTex = Find<Picture>("Capture_BG");
    }

    /// <summary>A fixed rank-up has an effect of its own; each effect holds its own two places.</summary>
    void ConnectParent(RankUpType rankUpType)
    {
        m_RandomRankUpFX.SetActive(false);
        m_MatRankUpFX.SetActive(false);
        var effect = rankUpType switch
        {
            RankUpType.Random or RankUpType.LimitBreak => m_RandomRankUpFX,
            RankUpType.Lock => m_MatRankUpFX,
            _ => null,
        };
        if (effect is null)
            return;
        effect.SetActive(true);
        m_MainParent = Find("Part1_Main_Position", below: effect);
        m_MatParent = Find("Part2_Material_Position", below: effect);
    }

    static Node Place(Node original, Node parent)
    {
        var copy = parent.AddCopy(original);
        (copy.LocalScale, copy.LocalPosition) = (Vector3.One, Vector3.Zero);
        return copy;
    }

    async Routine ShowEffect(RankUpType rankUpType)
    {
        await Capture();
        ShowView();
        await Wait.Seconds(PlaySeconds);
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_RankUp_End);
        if (rankUpType == RankUpType.LimitBreak)
            zorMainSystem.ShowEquipLimitpassSuccessPopup(m_RankUpIdx);
        else
            zorMainSystem.ShowEquipRankupSuccessPopup(m_RankUpIdx);
        m_Main.OrNull()?.Destroy();
        m_Mat.OrNull()?.Destroy();
        (m_Main, m_Mat) = (null, null);
        DoHide();
    }

    /// <summary>Freezes the screen, as the frame before the popup drew it, into the background.</summary>
    async Routine Capture()
    {
        await Wait.EndOfFrame;
        var (width, height) = CaptureSize(Screen.Width, Screen.Height, UiRoot.DesignSize);
        m_Tex?.Release();
        m_Tex = Gpu.Device?.Photograph();
        (m_CaptureTex.Width, m_CaptureTex.Height) = (width, height);
        m_CaptureTex.Texture = m_Tex;
    }

    /// <summary>The background's size in interface units: the design width on a screen lower than the design, else its height.</summary>
    public static (int Width, int Height) CaptureSize(float width, float height, Vector2 design) =>
        height < design.Y
            ? ((int)design.X, (int)(height * design.X / width))
            : ((int)(width * design.Y / height), (int)design.Y);

    protected override void OnHidden()
    {
        m_CaptureTex.Texture = null;
        m_Tex?.Release();
        m_Tex = null;
    }
}
