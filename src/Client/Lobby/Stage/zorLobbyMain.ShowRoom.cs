/*
 * Shows one character performing the special motion of the costume in ms_ShowRoomCostumeID. Mode 1
 * builds the account's character and takes the camera found on its model; mode 2 builds any type
 * from the show room's own settings and adds the motion's prop and a list of cameras. Both start
 * the motion first and then call TakeShowRoomActor, which removes the former model, so the old one
 * stays until its successor is performing.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The show room: one character performing a costume's special motion.
public sealed partial class zorLobbyMain
{
    /// <summary>
    /// Mode 2's character need not be on the account, so its row is taken at this fixed level.
    /// </summary>
    const int ShowRoomLevel = 4;
    const float ShowRoomCameraSeconds = 5;

    public zorActorLobby? m_ShowRoomActor;
    public Node? m_ShowRoomAccessary,
        m_ShowRoomActorCamera;
    public List<Node> m_ShowRoomMode2CameraList = [];

    /// <summary>
    /// Looked up anew at each read. Mode 2 keeps one result, so that prop and cameras come from the
    /// same costume even if the ID changes during the build.
    /// </summary>
    static zorTableCostume.Costume? ShowRoomCostume => zorTableCostume.Instance.GetCostumeByID(ms_ShowRoomCostumeID);

    /// <summary>The account's character of the costume's type, with the current hair and face.</summary>
    public async Routine MakePC_ShowRoom_Mode1()
    {
        // Without a costume record the last selected character is shown; one that the account
        // lacks counts as level 1.
        var type = (int?)ShowRoomCostume?.m_Limit_job ?? ms_LastSelect_CharacterID;
        var outfit = Outfit.Own(EquipmentPlayType.None).InCostume(ms_ShowRoomCostumeID);
        if (
            await BuildCharacter(
                "ShowRoomPlayer-",
                RowOf(type, GetCharacterByType(type)?.level ?? 1),
                outfit,
                m_CommonresRoot
            )
            is not { } actor
        )
            return;
        actor.Motion(SpecialMotion(ms_ShowRoomCostumeID), forceStart: true);
        TakeShowRoomActor(actor);
        m_ShowRoomActorCamera = actor.Node.Find("Camera");
        await Wait.Frame;
    }

    /// <summary>Any character, with the motion's prop and cameras.</summary>
    public async Routine MakePC_ShowRoom_Mode2()
    {
        // Prop and cameras of the last performance go first: the cameras sit on the old model and
        // would be dead entries once it is destroyed.
        m_ShowRoomAccessary.OrNull()?.Destroy();
        m_ShowRoomAccessary = null;
        m_ShowRoomMode2CameraList.Clear();
        var costume = ShowRoomCostume;
        Node? prop = null;
        async Routine TakeProp()
        {
            // Both an empty name and "0" mean that the motion has no prop.
            if (costume is not { m_Motion_special1_prefab: not ("" or "0") })
                return;
            await costume.LoadSpecialAccessary();
            // The stage may have gone while the prop was loading, so its root is checked again
            // after the await.
            prop = m_CommonresRoot.IsAlive() ? costume.GetSpecialAccessary()?.Copy(m_CommonresRoot) : null;
            prop.OrNull()?.SetActive(true);
            m_ShowRoomAccessary = prop;
        }
        void TakeCamerasOf(zorActorLobby model)
        {
            // The node that holds the cameras carries the same name as the motion.
            if (costume is not null && model.Node.Find(costume.m_Motion_special1) is { } cameras)
                TakeCameras(cameras);
        }
        var outfit = new Outfit([], ms_ShowRoomCostumeID, ms_ShowRoomHairID, ms_ShowRoomFaceID, ShowsCostume: true);
        if (
            await BuildCharacter(
                "ShowRoom2Player-",
                RowOf((int)ms_ShowRoomPCType, ShowRoomLevel),
                outfit,
                m_CommonresRoot,
                afterCopy: TakeProp,
                beforeShow: TakeCamerasOf
            )
            is not { } actor
        )
        {
            // The prop belongs to this character; without it, it would stand alone in the room.
            prop.OrNull()?.Destroy();
            return;
        }
        actor.Motion(SpecialMotion(ms_ShowRoomCostumeID), forceStart: true);
        // Started right after the character's motion, so that prop and character move together.
        prop.OrNull()?.GetBelow<ClipPlayer>()?.Play();
        TakeShowRoomActor(actor);
        await Wait.Frame;
    }

    public void StartShowRoomActorMotion(int costumeId) =>
        m_ShowRoomActor.OrNull()?.Motion(SpecialMotion(costumeId), forceStart: true);

    /// <summary>
    /// A costume without a record falls back to the lobby's idle.
    /// </summary>
    static string SpecialMotion(int costumeId) =>
        zorTableCostume.Instance.GetCostumeByID(costumeId)?.m_Motion_special1 ?? LobbyIdle;

    /// <summary>The room shows one model: the one before goes at once.</summary>
    void TakeShowRoomActor(zorActorLobby actor)
    {
        DestroyAtOnce(ref m_ShowRoomActor);
        m_ShowRoomActor = actor;
    }

    public void ResetRotate_ShowRoomCamera() =>
        m_ShowRoomMode2CameraList.ForEach(camera => camera.OrNull()?.LocalRotation = Quaternion.Identity);

    public void StartSetShowRoom2Camera() => Start(SetShowRoom2Camera());

    /// <summary>
    /// Stops by method name, so nameof must point at the routine that StartSetShowRoom2Camera
    /// starts.
    /// </summary>
    public void StopSetShowRoom2Camera() => StopRoutines(nameof(SetShowRoom2Camera));

    /// <summary>The beat at which cameras would change. None do.</summary>
    public async Routine SetShowRoom2Camera()
    {
        while (true)
            await Wait.Seconds(ShowRoomCameraSeconds);
    }

    public void SetActiveRotateShowRoomVRCamera(bool active) { }

    public void RotateShowRoom2Camera() { }

    /// <summary>Each child holds one camera; only the first is left on. A holder without a camera gives none.</summary>
    void TakeCameras(Node cameras)
    {
        // Holders with 1, 0 and 1 children give a list of two cameras, of which the first is
        // switched on after the loop.
        foreach (var holder in cameras.Children)
        {
            holder.SetActive(true);
            if (holder.Children.Length == 0)
                continue;
            holder.Children[0].SetActive(false);
            m_ShowRoomMode2CameraList.Add(holder.Children[0]);
        }
        m_ShowRoomMode2CameraList.FirstOrDefault()?.SetActive(true);
    }
}
