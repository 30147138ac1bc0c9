using Site = Dronefall.Client.zorActorTouchsite.TouchSiteType;

namespace Dronefall.Client;

// Taps on the lobby's character.
public sealed partial class zorLobbyMain
{
    const float LongestTapSquared = 30;

    public List<TouchMotionData> m_TouchMotionList = [];

    bool m_IsPress;
    Vector3 m_ButtonDownPos;

    /// <summary>Holds from a tap until its motion has ended.</summary>
    bool m_Picking;

    public void DoPicking_CenterPlayer()
    {
        m_Picking = false;
        if (m_Lobby_CenterPlayer.IsGone() || SiteUnderPointer() is not (var site and not Site.None))
            return;
        if (
            GetLobbyMotion(m_Lobby_CenterPlayer.m_PCType, site) is not { Length: > 0 } motion
            || m_Lobby_CenterPlayer.Motion(motion, forceStart: false) <= 0
        )
            return;
        m_Picking = true;
        zorGlobalData.Save_MissionUpdateData(MissionType.LobbyCharacter_Touch, 0, 1);
        zorGlobalData.Send_MissionUpdateData();
        m_HeadLookController.OrNull()?.enable = false;
    }

    /// <summary>The worn costume's motion for a site, or else one of the type's at random.</summary>
    public string GetLobbyMotion(PCType type, Site site)
    {
        if (m_TouchMotionList.Find(entry => entry.m_PCType == type) is not { } motions)
            return "";
        var costume = zorTableCostume.Instance.GetCostumeByID(zorGlobalData.GetEquipCostumeID());
        var ofCostume = site switch
        {
            Site.Head => costume?.m_Motion_head,
            Site.Chest => costume?.m_Motion_body,
            Site.Hip => costume?.m_Motion_hip,
            _ => null,
        };
        if (ofCostume is not (null or "" or "0"))
            return ofCostume;
        return motions.m_Touch.FindLast(entry => entry.m_TouchSiteType == site)?.m_MotionNameList is [_, ..] keys
            ? Dice.Looks.Pick(keys)
            : "";
    }

    protected override void OnLateUpdate()
    {
        if (zorMainSystem.CurrentState != GameState.Lobby || zorMainSystem.IsShowPopup())
            return;
        if (Input.PointerPressed)
            (m_IsPress, m_ButtonDownPos) = (true, new(Input.PointerPosition, 0));
        if (!m_IsPress || !Input.PointerReleased)
            return;
        m_IsPress = false;
        if (!m_Picking && Vector3.DistanceSquared(m_ButtonDownPos, new(Input.PointerPosition, 0)) <= LongestTapSquared)
            DoPicking_CenterPlayer();
    }

    Site SiteUnderPointer() => SiteOn(m_LookAtCam.m_Camera.RayThrough(Input.PointerPosition));

    /// <summary>
    /// A tap's search run twice, from the lobby's camera to a site of the centre character and up into the empty sky,
    /// with nothing done about what it finds: the first tap in the lobby, which a button's first click is too, otherwise
    /// compiles the cast and the search of its hits.
    /// </summary>
    public void RehearseATap()
    {
        if (m_Lobby_CenterPlayer.IsGone() || m_Lobby_CenterPlayer.Node.GetBelow<zorActorTouchsite>() is not { } site)
            return;
        var eye = m_LookAtCam.m_Camera.Node.Position;
        _ = SiteOn(new Ray(eye, site.Node.Position - eye));
        _ = SiteOn(new Ray(eye + Vector3.UnitY * EmptySky, Vector3.UnitY));
    }

    /// <summary>So high above the lobby, nothing stands.</summary>
    const float EmptySky = 1e5f;

    static Site SiteOn(Ray ray)
    {
        List<Hit> hits = [];
        Physics.CastRayAll(ray, hits);
        return hits.OrderBy(hit => hit.Distance)
                .Select(hit => hit.Node.Get<zorActorTouchsite>())
                .FirstOrDefault(site => site.IsAlive())
                ?.m_TouchSiteType
            ?? Site.None;
    }

    /// <summary>One character type's answers to a touch.</summary>
    public sealed class TouchMotionData
    {
        public PCType m_PCType;
        public List<TouchAniData> m_Touch = [];
    }

    public sealed class TouchAniData
    {
        public Site m_TouchSiteType;
        public List<string> m_MotionNameList = [];
    }
}
