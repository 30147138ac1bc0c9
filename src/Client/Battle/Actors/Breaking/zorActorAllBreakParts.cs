namespace Dronefall.Client;

/// <summary>A model that falls apart all at once, and then dissolves and removes its actor.</summary>
public sealed class zorActorAllBreakParts : Component
{
    public zorMotionContorller? m_MotionContorller;
    public bool m_UsedDeadDissolve;
    public float m_DeadDissolveStartDelayTime;
    public bool m_UsedSelfDestroy;
    public float m_SelfDestroyStartDelayTime;
    public bool m_UsedHideShadow;
    public float m_SelfHideShadowDelayTime;
    public bool m_StartBreak;

    /// <summary>What receives the loose pieces.</summary>
    public Node? m_Root;
    public List<PartsData> m_PartsDataList = [];

    public void DoBreak()
    {
        m_StartBreak = true;
        if (m_Root.IsGone())
        {
            BattleLog.Error("root null");
            return;
        }
        foreach (var part in m_PartsDataList)
            part.Scatter(m_Root);
        // The clips keep hold of the pieces that they were bound to; bound anew they no longer reach the scattered
        // ones, which the next clip played, the death's among them, would otherwise snap back into the model's pose.
        m_MotionContorller.OrNull()?.m_Animation.OrNull()?.Rebind();
    }

    protected override void OnCreated() => m_MotionContorller = Node.Get<zorMotionContorller>();

    protected override void OnUpdate()
    {
        // Every timer acts through the controller; without one a timer that ran out would fail each frame.
        if (!m_StartBreak || m_MotionContorller.IsGone())
            return;
        if (RunsOut(ref m_UsedDeadDissolve, ref m_DeadDissolveStartDelayTime))
            m_MotionContorller.CallBack_DeadDissolveBegin();
        if (RunsOut(ref m_UsedSelfDestroy, ref m_SelfDestroyStartDelayTime))
            m_MotionContorller.CallBack_SelfDestroy();
        if (RunsOut(ref m_UsedHideShadow, ref m_SelfHideShadowDelayTime))
            m_MotionContorller.CallBack_ShadowOff();
    }

    static bool RunsOut(ref bool isArmed, ref float secondsLeft)
    {
        if (!isArmed || (secondsLeft -= Clock.Delta) >= 0)
            return false;
        isArmed = false;
        return true;
    }

    /// <summary>One piece of the wreck.</summary>
    public sealed class PartsData
    {
        public Node? m_BreakRoot;

        /// <summary>Despite its name, the side of a box.</summary>
        public float m_SphereCollider_Radius = 0.3f;
        public float m_Mass = 10;
        public float m_Drag = 0.3f;
        public float m_Power = 500;
        public List<Node> m_MakeCollList = [];

        public void Scatter(Node root)
        {
            if (m_BreakRoot.IsGone())
                return;
            m_BreakRoot.SetParent(root);
            foreach (var solid in m_MakeCollList.Where(node => node.IsAlive()))
            {
                var box = solid.GetOrAdd<BoxCollider>();
                (box.Size, box.IsTrigger) = (new Vector3(m_SphereCollider_Radius), false);
            }
            m_BreakRoot.Add(new Body { Mass = m_Mass, Drag = m_Drag }).AddForce(Dice.Looks.OnSphere() * m_Power);
        }
    }
}
