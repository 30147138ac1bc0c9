namespace Dronefall.Client;

/// <summary>A marker at which something spawns or the camera rests.</summary>
public sealed class zorMapPoint : NamedMapObject
{
    /// <summary>A monster spawned here takes the point's rotation instead of facing the player.</summary>
    public bool m_UsedRotate;
}

/// <summary>A zone that the level script can name. Nothing reads its view.</summary>
public sealed class zorMapCameraChange : NamedMapObject
{
    public bool m_AutoDestroy;
    public List<Node> m_EyeList = [];
    public float m_Fov = 36;
}

/// <summary>Where the level script sends the player. Arriving there finishes the current row.</summary>
public sealed class zorMapMovePoint : NamedMapObject, ITriggerListener
{
    const float LingerSeconds = 0.2f;

    public bool m_AutoDestroy;

    public void OnOverlapBegan(Collider other)
    {
        if (other.Node.Get<zorActor>() is not { } actor || !zorGameSystem.IsCenterByClientID(actor.m_ClientID))
            return;
        BattleLog.Info($"맵 이동 포인트 도착. Group: {m_Group} Index: {m_Index}");
        if (actor.m_ActiveOrder is { m_OrderType: zorActor.OrderType.Move } walk)
            walk.Delete();
        if (actor.IsWalkingPath)
            actor.CCMoveStop();
        if (Director.m_CurrentLevelData is not null)
        {
            Director.ClearCurrentLevel();
            Director.PrcessLevelData();
        }
        // Fault mended: a point may be sensed by several boxes, and with only its first one out, stepping into the
        // second within the moment the point lingers would finish the next row too.
        Node.GetAll<Collider>().ForEach(box => box.Enabled = false);
        m_AutoDestroy = true;
    }

    protected override void OnLateUpdate()
    {
        if (!m_AutoDestroy)
            return;
        Node.Destroy(LingerSeconds);
        Enabled = false;
    }
}
