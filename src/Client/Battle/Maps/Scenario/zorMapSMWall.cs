namespace Dronefall.Client;

/// <summary>A door of a scenario. It only plays clips, so they must move or switch its collider.</summary>
public sealed class zorMapSMWall : MapObject
{
    public ClipPlayer? m_Ani;
    public bool m_AutoDestroy;
    public Motion m_Open = new();
    public Motion m_Close = new();
    public Motion m_Destroy = new();

    public static void DoAction(List<zorMapSMWall> walls, WallAction action) =>
        walls.ForEach(wall => wall.OrNull()?.DoAction(action));

    public void DoAction(WallAction action)
    {
        if (action == WallAction.Open)
            DoOpen();
        else if (action == WallAction.Close)
            DoClose();
        else if (action == WallAction.Destroy)
            DoDestroy();
    }

    public void DoOpen() => Play(m_Open);

    public void DoClose() => Play(m_Close);

    public void DoDestroy() => Play(m_Destroy);

    public void CheckOpen() { }

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }

    void Play(Motion motion)
    {
        if (m_Ani.OrNull()?[motion.m_AnimationClipName] is not null)
            m_Ani!.Play(motion.m_AnimationClipName);
        PlayHere(motion.m_Effect);
    }

    /// <summary>A clip of the wall and the effect that goes with it.</summary>
    public sealed class Motion
    {
        public string m_AnimationClipName = "";
        public zorGameSystem.EffectData m_Effect = new();
    }
}
