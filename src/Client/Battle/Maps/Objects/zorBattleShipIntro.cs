namespace Dronefall.Client;

/// <summary>Brings both fleets in at the start of a naval battle. The events of its clip drive it.</summary>
public sealed class zorBattleShipIntro : MapObject
{
    public const string IntroClip = "ani_BattleShip_intro";
    const float SkipPlaysPerSecond = 100;
    const float HudEntranceSeconds = 2;

    public List<Node> m_RedPointList = [];
    public List<Node> m_BluePointList = [];
    public float m_ShipArrangementTime = 2;
    public bool m_SkipLock = true;
    public bool m_Skip;

    /// <summary>
    /// Looked up at each use, not kept from the first active frame: the director shows the intro and starts it in one
    /// step, before that frame, so a player kept only then is missing at the start. That was a fault: the clip never
    /// played, no fleet was placed and the naval stage waited on its spawn row for good.
    /// </summary>
    ClipPlayer? m_Ani => Node.Get<ClipPlayer>();
    ClipState? Intro => m_Ani.OrNull()?[IntroClip];

    public void DoIntroStart()
    {
        m_Ani.OrNull()?.Play(IntroClip);
        Director.DoNavyIntroStart();
        m_SkipLock = false;
    }

    public void DoSkip()
    {
        if (m_SkipLock)
            return;
        SetPlaysPerSecond(SkipPlaysPerSecond);
        m_Skip = true;
    }

    public void Callback_SpwanRed() => PlaceFleet(GameTeamType.Red, m_RedPointList);

    public void Callback_SpwanBlue() => PlaceFleet(GameTeamType.Blue, m_BluePointList);

    public void CallBack_IntroFinish()
    {
        SetPlaysPerSecond(1);
        foreach (var ship in Director.m_ShipList)
            ship.DoFreeMove(ship.m_SpwanPosition);
        Start(MoveExtraPosition());
    }

    public async Routine MoveExtraPosition()
    {
        if (!m_Skip)
            await Wait.Seconds(m_ShipArrangementTime);
        if (zorGUISystem.Get<zorGUILogic_ShipIngame>() is { } hud)
        {
            hud.DoShow();
            await Wait.Seconds(HudEntranceSeconds);
            Director.m_ShipList.ForEach(hud.AddtShip);
        }
        Director.ClearCurrentLevel();
        Director.DoNavyIntroEnd();
    }

    /// <summary>Sets how many times a second the whole intro would play.</summary>
    void SetPlaysPerSecond(float plays)
    {
        if (Intro is { } intro)
            intro.Speed = plays * intro.Length;
    }

    static void PlaceFleet(GameTeamType team, List<Node> points)
    {
        foreach (var (ship, point) in Director.m_ShipList.FindAll(ship => ship.m_GameTeamType == team).Zip(points))
        {
            ship.Node.Position = point.Position;
            ship.Node.SetActive(true);
            ship.SetActorState(zorActor.ActorState.Create);
        }
    }
}
