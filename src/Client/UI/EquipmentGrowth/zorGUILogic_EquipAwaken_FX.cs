/*
 * Plays the effect between the server's answer and the result popup, using copies of the icons so
 * that the awakening window keeps its own. DoShow clears the last run's copies, places new ones
 * and starts a routine that shows the view, waits 2.7 seconds and opens the result popup with the
 * stored piece and outcome.
 */
namespace Dronefall.Client;

/// <summary>The moment of an awakening: the piece and its costs on a glyph, before the result popup takes over.</summary>
public sealed class zorGUILogic_EquipAwaken_FX : WindowLogic
{
    const float PlaySeconds = 2.7f;

    Node m_AwakenItemRoot = null!;
    List<Node> m_SlotMatRootList = [];
    Node? m_AwakenItem;
    readonly List<Node> m_SlotMatList = [];
    string m_EquipIdx = "";
    bool m_IsResult;

    protected override string ViewName => "FrmEquipAwaken_FXPopup";

    public void DoShow(Node awakenItem, List<Node> matList, string equipIdx, bool isResult)
    {
        (m_EquipIdx, m_IsResult) = (equipIdx, isResult);
        m_AwakenItem.OrNull()?.Destroy();
        m_AwakenItem = null;
        // Copies outlive the run that made them, so they are destroyed here, before new ones land
        // on the same roots.
        foreach (var copy in m_SlotMatList)
            copy.OrNull()?.Destroy();
        m_SlotMatList.Clear();
        m_AwakenItem = Place(awakenItem, m_AwakenItemRoot);
        // Each icon goes to the root at its own index, so the view needs at least as many roots as
        // icons are passed.
        for (var slot = 0; slot < matList.Count; slot++)
            m_SlotMatList.Add(Place(matList[slot], m_SlotMatRootList[slot]));
        Start(ShowEffect());
    }

    protected override void Bind()
    {
        m_AwakenItemRoot = Find("AwakenItem_Fx");
        m_SlotMatRootList = FindNumbered("PF_Material_Slot{0}");
    }

    static Node Place(Node original, Node parent)
    {
        // A copy brings along the scale and position it had in the other window; resetting both
        // centres it on its new parent.
        var copy = parent.AddCopy(original);
        (copy.LocalScale, copy.LocalPosition) = (Vector3.One, Vector3.Zero);
        return copy;
    }

    /// <summary>It does not hide itself: the result popup does, once it is on the screen.</summary>
    async Routine ShowEffect()
    {
        ShowView();
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Awaken_Start);
        await Wait.Seconds(PlaySeconds);
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Awaken_End);
        zorMainSystem.ShowEquipAwakenResultPopup(m_EquipIdx, m_IsResult);
    }
}
