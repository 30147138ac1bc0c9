/*
 * Prepares the scene and then holds the viewer in the patch state until its content is ready.
 * WakeUp hooks the loader's events and picks the quality level; OnFirstFrame sets the game states,
 * starts the check and sets up map and cameras. The check runs from the version file to
 * DoDownloadCheck, which either finds nothing to fetch or starts the download, and both ways end
 * in the actor_create state. Along the way the steps write m_PopupMsg and the two counters, which
 * DrawPatchGUI shows.
 */
using static Dronefall.Client.zorAssetbundleLoader;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Bringing the viewer up: the battle map in play, its cameras, and the content check before any actor can be made.
public sealed partial class zorToolActorViewMain
{
    const string QualityLevelKey = "QualityLevel";
    const string NoInfoFile = "패치파일을 받을수 없음.";
    const string CheckingBundles = "업데이트 정보를 확인하는 중입니다.";

    /// <summary>Where the development content server lives; empty is the content server the game was pointed at.</summary>
    public string m_PatchURL = "";
    /// <summary>
    /// Written by OnDownloadingEvent and read by DrawPatchGUI, as is m_CurIndex; both stay 0 when
    /// nothing is downloaded.
    /// </summary>
    public int m_MaxCount;
    public int m_CurIndex;
    public string m_PopupMsg = "";
    /// <summary>
    /// What the normal in-game camera is aimed at once the cameras are set up.
    /// </summary>
    public Node? m_Tool_LookAt;

    static zorAssetbundleLoader Loader => zorAssetbundleLoader.Instance;

    /// <summary>
    /// Called from OnCreated. The loader's events are hooked here because the check started in
    /// OnFirstFrame may already raise them.
    /// </summary>
    void WakeUp()
    {
        // Reaches only the agents in the scene at this moment; actors created later are not
        // touched.
        foreach (var agent in World.FindAll<NavigationAgent>())
            agent.Node.SetActive(false);
        zorMainSystem.ms_StartType = zorMainSystem.StartType.ToolActorView;
        Loader.OnDownloadError = OnDownloadErrorEvent;
        Loader.OnDownloadComplete = OnDownloadCompleteEvent;
        Loader.OnDownloading = OnDownloadingEvent;
        m_ToolActorViewMainGUI = Node.Get<zorToolActorViewMainGUI>();
        m_CreateActorType = CreateActorType.None;
        GatherPoints();
        // A stored level is loaded and applied without defaults; only a first run without the key
        // goes through FirstQualityLevel.
        if (App.Settings.Has(QualityLevelKey))
        {
            LoadQualityLevel();
            SetQualityLevel(ms_QualityLevel, useDefaults: false);
        }
        else
            FirstQualityLevel();
    }

    /// <summary>
    /// Fills the places CreateExtraMonster picks from. A scene without a "Points" node leaves the
    /// list empty, and that method then creates nothing.
    /// </summary>
    void GatherPoints()
    {
        m_PointList.Clear();
        if (zorUtils.GetTransformByName(Node, "Points") is not { } points)
            return;
        foreach (var point in points.Children.ToList())
        {
            // A point with no navigable ground near it is left out; the others are moved onto the
            // ground, which changes the scene nodes themselves.
            if (!zorNavUtils.GetNavPickPosition(point.Position, out var ground, 1.0f))
                continue;
            point.Position = ground;
            m_PointList.Add(point);
        }
    }

    protected override void OnFirstFrame()
    {
        var director = Director;
        director.m_GameState = zorGameSystem.GameState.PlayIng;
        zorMainSystem.Instance.m_GameState = GameState.Single_Ingame;
        SetToolState(ToolState.patch);
        // Replaces whatever level WakeUp applied, so the viewer runs at Best for this session.
        SetQualityLevel(QualityLevel.Best, useDefaults: false);

        director.m_MapStageEvent = m_MapStageEvent;
        director.m_Map = World.Find<zorMap>();
        director.m_MapRender = World.Find<zorMapRender>();
        director.m_MapRender.OrNull()?.SetMapSetting(0);
        SetUpCameras(director);
        SetBloodByMannerMode(true);
    }

    /// <summary>
    /// The scene must supply an action camera and a stage event with at least one camera entry,
    /// since the first entry places that camera. Only the normal camera may be absent.
    /// </summary>
    void SetUpCameras(zorGameSystem director)
    {
        var normal = director.m_PlayCamera_Normal.OrNull();
        var action = director.m_PlayCamera_Action.OrNull();
        normal?.m_Damping = 8;
        ToolCameras.DrawOverBackdrop(normal);
        normal?.Node.SetActive(true);
        action?.Node.SetActive(true);
        var point = m_MapStageEvent!.m_CameraList[0];
        action!.InitLookatAndEye(point.m_CameraLookAt, point.m_CameraEye, 0);
        action.InitBackup();
        if (action.m_Camera.OrNull() is { } camera)
            zorTableCommon.Instance.SetCamera_QualityLevel(camera);
        (action.m_FollowUsed, action.m_Smooth, action.m_UsedAutoZoom) = (false, false, false);
        (action.m_Damping, action.m_LookAtOffset) = (8, 0);
        director.InitInCameraNormalCamera();
        director.ResetInCameraNormalCamera();
        zorGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Normal;
        director.SetInGameCamera_Normal_Target(m_Tool_LookAt);
        // Comes last, because the camera type and the look-at target it switches to are set just
        // above.
        director.ChangeSingleInGameCamera();
    }

    /// <summary>
    /// Entering patch also starts the content check; other states are only stored. The handlers
    /// that finish the check write m_ToolState directly.
    /// </summary>
    public void SetToolState(ToolState aToolState)
    {
        m_ToolState = aToolState;
        if (aToolState == ToolState.patch)
            DoToolState_Patch();
    }

    public void DoToolState_Patch()
    {
        m_PopupMsg = Str(Texts.ContentVersionCheck);
        var root = m_PatchURL != "" ? m_PatchURL : zorGlobalData.Instance.GetPatchURL();
        Start(
            zorGlobalData.Instance.DownloadVersionFile_Kor(
                $"{root}/{zorGlobalData.Instance.m_ServerPathType}/info.xml",
                OnDownloadVersionFileCompleteEvent
            )
        );
    }

    public void OnDownloadVersionFileCompleteEvent(DownloadVersionFileResult aResult)
    {
        // All three update answers, even a forced one, go on to the bundle check. Any other result
        // leaves the state at patch with the message on screen.
        if (
            aResult
            is DownloadVersionFileResult.ForceUpdate
                or DownloadVersionFileResult.ChoiceUpdate
                or DownloadVersionFileResult.Accpet
        )
        {
            Start(DoDownloadCheck());
            return;
        }
        m_PopupMsg = NoInfoFile;
        Log.Error(NoInfoFile);
    }

    public async Routine DoDownloadCheck()
    {
        m_PopupMsg = CheckingBundles;
        await Wait.Seconds(0.1f);
        var loader = Loader;
        // A loader that is already initialised skips straight to its download list. Otherwise the
        // patch list is read from the web, if an address is known, before InitData runs.
        if (loader.m_LoadState != LoadState.InitComplete)
        {
            if (ms_clientpatch_URL != "")
            {
                loader.m_RootPath = $"{ms_clientpatch_URL}/{ms_server_version}";
                if (ms_WriteLog)
                    Log.Info($"{loader.m_RootPath}/patch.xml");
                await loader.LoadFromWeb($"{loader.m_RootPath}/patch.xml");
            }
            await loader.InitData(0);
        }
        // With files queued, the state changes later in OnDownloadCompleteEvent; with none, no
        // download is started to raise that event, so the state is changed here.
        if (loader.m_DownList.Count > 0)
            Start(loader.DownLoad());
        else
            m_ToolState = ToolState.actor_create;
    }

    /// <summary>
    /// Only the engine's editor on Windows or macOS goes on with the content it has after a failed download; this build
    /// runs outside any editor, so the viewer stays in the check until it is restarted.
    /// </summary>
    public void OnDownloadErrorEvent(zorAssetbundleLoader aSender, string aError) { }

    public void OnDownloadingEvent(
        zorAssetbundleLoader aSender,
        int aMaxCount,
        int aCurIndex,
        int aCurProgress,
        string aCurFileInfo
    )
    {
        // The log line is optional, but the counters and the message are always updated. Index 2
        // of 5 files is drawn as "( 2 / 5 )".
        if (ms_WriteLog)
            Log.Info($"{aMaxCount}  {aCurIndex}  {aCurProgress}  {aCurFileInfo}");
        (m_MaxCount, m_CurIndex, m_PopupMsg) = (aMaxCount, aCurIndex, aCurFileInfo);
    }

    public void OnDownloadCompleteEvent(zorAssetbundleLoader aSender) => m_ToolState = ToolState.actor_create;

    /// <summary>The progress of the content check, in screen pixels.</summary>
    public void DrawPatchGUI()
    {
        DebugGui.Box(new Rect(300, 200, 300, 80));
        DebugGui.Label(new Rect(300, 220, 300, 30), string.Format("{0}", m_PopupMsg), Pivot.Center);
        DebugGui.Label(
            new Rect(300, 245, 300, 30),
            string.Format("( {0} / {1} )", m_CurIndex, m_MaxCount),
            Pivot.Center
        );
    }

    public static void SetBloodByMannerMode(bool aOnOff) => SetMannerMode(MannerModeOption.BloodON, aOnOff);
}
