using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The moment after an enchant or a transcend raise: the used materials glow in their places and stream into the piece.
/// After three seconds it hands over to the success popup, or closes if no level was gained.
/// </summary>
public sealed class zorGUILogic_EquipEnchantPopup_FX : WindowLogic
{
    public enum EnterType
    {
        None,
        EquipEnhance,
        EquipTranscend,
    }

    const float PlaySeconds = 3;

    /// <summary>How many streams light for a count of materials: one each up to seven, then one more every two.</summary>
    static readonly int[] StreamsFrom = [0, 1, 2, 3, 4, 5, 6, 7, 7, 7, 8, 8, 9, 9, 10];

    List<Node> m_SlotEffect = [],
        m_SlotItemRoot = [],
        m_SendEffect = [];
    readonly List<Node> m_SlotItem = [];
    EnterType m_EnterType;
    string m_EnhanceIdx = "";
    int m_BeforeLevel;
    int m_AfterLevel;

    protected override string ViewName => "FrmEquipEnchant_FXPopup";

    /// <summary>The streams that light for a count of materials.</summary>
    public static int Streams(int materials) => StreamsFrom[Math.Clamp(materials, 0, StreamsFrom.Length - 1)];

    public void DoShow(EnterType enterType, string equipIdx, List<Node> matList, int beforeLevel, int afterLevel)
    {
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_RankUp_Start);
        (m_EnterType, m_EnhanceIdx, m_BeforeLevel, m_AfterLevel) = (enterType, equipIdx, beforeLevel, afterLevel);
        foreach (var copy in m_SlotItem)
            copy.Destroy();
        m_SlotItem.Clear();
        foreach (var effect in m_SlotEffect.Concat(m_SendEffect))
            effect.SetActive(false);
        foreach (var (index, material) in matList.Index())
        {
            m_SlotEffect[index].SetActive(true);
            var copy = m_SlotItemRoot[index].AddCopy(material);
            (copy.LocalScale, copy.LocalPosition) = (Vector3.One, Vector3.Zero);
            m_SlotItem.Add(copy);
        }
        foreach (var effect in m_SendEffect.Take(Streams(matList.Count)))
            effect.SetActive(true);
        if (m_EnterType == EnterType.EquipTranscend)
            Start(StartEffect_Transcend());
        else if (m_EnterType == EnterType.EquipEnhance)
            Start(StartEffect());
    }

    protected override void Bind()
    {
        m_SlotEffect = FindNumbered("Slot{0}_FX");
        m_SlotItemRoot = [.. m_SlotEffect.Select((_, index) => Find($"Slot{index + 1}"))];
        m_SendEffect = FindNumbered("Slot{0}", below: Find("Enchant_Hit"));
    }

    async Routine StartEffect()
    {
        ShowView();
        await Wait.Seconds(PlaySeconds);
        if (m_BeforeLevel < m_AfterLevel)
            zorMainSystem.ShowEquipEnchantSuccessPopup(m_EnhanceIdx, m_BeforeLevel, m_AfterLevel);
        else
            EndWithoutLevel();
    }

    async Routine StartEffect_Transcend()
    {
        ShowView();
        await Wait.Seconds(PlaySeconds);
        if (m_AfterLevel - m_BeforeLevel < 1)
            EndWithoutLevel();
        else
            zorMainSystem.ShowEquipTranscendSuccessPopup(
                zorGUILogic_EquipTranscendSuccessPopup.StateType.SlotLevelUp,
                m_EnhanceIdx,
                m_BeforeLevel,
                m_AfterLevel
            );
    }

    void EndWithoutLevel()
    {
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_LevelUp_End);
        DoHide();
        zorMainSystem.ShowMissionComplete();
        CheckEventMissionClear(null, showAlarm: true);
    }
}
