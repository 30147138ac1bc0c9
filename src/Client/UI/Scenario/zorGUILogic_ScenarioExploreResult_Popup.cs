using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What a drone brought back from exploring a chapter, already booked; a click anywhere, or Return at a desk, closes it.</summary>
public sealed class zorGUILogic_ScenarioExploreResult_Popup : WindowLogic
{
    const int MostShown = 4;

    Label m_TitleTip = null!;
    Node m_Collider = null!;
    List<(Node Slot, Node Icon)> m_ExploreSlot = [];

    protected override string ViewName => "FrmScenarioExploreResult_Popup";

    public void DoShow(string title)
    {
        zorMainSystem.ShowLock();
        DoBuild(title);
        ShowView();
    }

    public void DoBuild(string title)
    {
        foreach (var (slot, icon) in m_ExploreSlot)
        {
            slot.SetActive(false);
            icon.DestroyChildren();
        }
        m_TitleTip.Text = Particles.Choose($"{title} {Str(Texts.ExplorationFinds)}");
        if (ms_IngameResultDrop.Count > MostShown)
            Log.Error($"ResultDrop Count Over!!(Max: {MostShown})");
        foreach (var ((slot, icon), drop) in m_ExploreSlot.Zip(ms_IngameResultDrop))
        {
            icon.AddPlainRewardIcon(drop.m_UserAssetType, drop.m_ID, drop.m_Amount, isGroupIndex: false);
            slot.SetActive(true);
        }
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_TitleTip = Find<Label>("Tip_Label1");
        m_ExploreSlot =
        [
            .. FindNumbered("Slot{0}").Select((slot, index) => (slot, Find($"Item_Icon{index + 1}", slot))),
        ];
        m_Collider = OnTap("Background_Collider", DoHide);
    }

    protected override void OnUpdate() => ContinueOnReturn(m_Collider);
}
