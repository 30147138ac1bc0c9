namespace Dronefall.Client;

/// <summary>F3 makes each listed motion controller play its motion key once, all at the same moment.</summary>
public sealed class Tool_MotionKeyPlayer : Component
{
    const float Delay = 0.1f;

    /// <summary>
    /// An entry without a controller would end the task at a null reference, and the entries after it would not play.
    /// The skill preview makes its character at run time, where no scene can name its controller, so such an entry
    /// plays on the battle's centre actor, and with none it plays nowhere.
    /// </summary>
    public sealed class MCData
    {
        public zorMotionContorller? m_MC;
        public string m_MotionKey = "";
    }

    public List<MCData> m_MCList = [];

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F3))
            Start(DoPlay());
    }

    public async Routine DoPlay()
    {
        await Wait.Seconds(Delay);
        foreach (var entry in m_MCList)
            ControllerOf(entry)?.Motion(entry.m_MotionKey, forceStart: true, forceOnce: true);
    }

    static zorMotionContorller? ControllerOf(MCData entry) =>
        entry.m_MC.OrNull() ?? zorGameSystem.Existing?.m_CenterPC.OrNull()?.Node.GetBelow<zorMotionContorller>();
}
