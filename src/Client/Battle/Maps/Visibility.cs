namespace Dronefall.Client;

/// <summary>A map piece that is not drawn while the camera's volume is inside it.</summary>
public sealed class zorMapCameraHideObject : Component
{
    public List<Renderer> m_RenderList = [];

    public void DoHide() => m_RenderList.ForEach(renderer => renderer.Enabled = false);

    public void DoShow() => m_RenderList.ForEach(renderer => renderer.Enabled = true);

    protected override void OnFirstFrame() => m_RenderList = Node.GetAllBelow<Renderer>(includeInactive: true);
}

/// <summary>Shows each listed object after its delay, and keeps it shown.</summary>
public sealed class zorVisibleController : Component
{
    public List<VisibleData?> m_VisibleDataList = [];

    protected override void OnCreated() => m_VisibleDataList.ForEach(data => data?.m_Object.OrNull()?.SetActive(false));

    protected override void OnUpdate()
    {
        foreach (var data in m_VisibleDataList)
            if (data?.m_Object.OrNull() is { ActiveInTree: false } hidden && (data.m_DelayTime -= Clock.Delta) <= 0)
                hidden.SetActive(true);
    }

    /// <summary>An object and the seconds it still has to wait.</summary>
    public sealed class VisibleData
    {
        public float m_DelayTime;
        public Node? m_Object;
    }
}

/// <summary>Shows a random few of its objects, and draws again after a while for as many times as it has left.</summary>
public sealed class zorRandomVisibleController : Component
{
    const int Percent = 100;

    public float m_DelayTime = 3;
    public float m_DelayTimeStartTime;
    public bool m_Play;
    public int m_Count = 1;
    public List<RandomData> m_RandomData = [];
    public List<Node?> m_RandomList = [];

    public void DoPlay()
    {
        var candidates = HideAll();
        for (var empty = candidates.Count; empty < m_RandomList.Count; empty++)
            Log.Error($"null {Node.Name}");
        var roll = Dice.Game.Range(0, Percent);
        for (
            var left = m_RandomData.Find(row => row is not null && roll < row.m_Value)?.m_Count ?? 0;
            left > 0 && candidates.Count > 0;
            left--
        )
        {
            var picked = Dice.Game.Pick(candidates);
            candidates.Remove(picked);
            picked.SetActive(true);
        }
        m_Play = true;
    }

    protected override void OnCreated() => HideAll();

    protected override void OnUpdate()
    {
        if (m_Play)
            m_Play = m_DelayTimeStartTime + m_DelayTime >= Clock.Time;
        else if (m_Count >= 1)
        {
            m_DelayTimeStartTime = Clock.Time;
            DoPlay();
            m_Count--;
        }
    }

    List<Node> HideAll()
    {
        var candidates = m_RandomList.Select(node => node.OrNull()).OfType<Node>().ToList();
        candidates.ForEach(node => node.SetActive(false));
        return candidates;
    }

    /// <summary>A row of a cumulative table: how many objects a roll below the value shows.</summary>
    public sealed class RandomData
    {
        public int m_Count = 1;
        public int m_Value;
    }
}
