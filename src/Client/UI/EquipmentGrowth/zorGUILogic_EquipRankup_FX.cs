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
    string m_RankUpIdx = "";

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
        copy.SetActive(true);
        (copy.LocalScale, copy.LocalPosition) = (Vector3.One, Vector3.Zero);
        return copy;
    }

    async Routine ShowEffect(RankUpType rankUpType)
    {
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
}
