namespace Dronefall.Client;

/// <summary>A barrier that the level script raises and removes. Its models are loaded by name when the player comes near.</summary>
public sealed class zorMapWall : NamedMapObject
{
    public enum WallType
    {
        None,
        Wall,
        Rock,
    }

    public enum State
    {
        None,
        Show,
        Hide,
    }

    public enum WallResourceType
    {
        None,
        Wall_Show,
        Wall_Idle,
        Wall_Hide,
        Rock_Show,
        Rock_Idle,
        Rock_Hide,
    }

    public float m_Wall_Ypos;
    public string m_Wall_Show_Name = "";

    /// <summary>The loaded models, children of the wall, by look and presentation; none until first needed.</summary>
    [NotCopied]
    public Node? m_Wall_Show;
    public string m_Wall_Idle_Name = "";

    [NotCopied]
    public Node? m_Wall_Idle;
    public string m_Wall_Hide_Name = "";

    [NotCopied]
    public Node? m_Wall_Hide;
    public string m_Rock_Show_Name = "";

    [NotCopied]
    public Node? m_Rock_Show;
    public string m_Rock_Idle_Name = "";

    [NotCopied]
    public Node? m_Rock_Idle;
    public string m_Rock_Hide_Name = "";

    [NotCopied]
    public Node? m_Rock_Hide;
    public WallType m_WallType;
    public State m_State;

    /// <summary>The barrier has been taken away.</summary>
    public bool m_UpdateLock;

    public Collider? m_Col => Volume;

    /// <summary>The models of the current look.</summary>
    WallResourceType[] Look =>
        m_WallType switch
        {
            WallType.Wall => [WallResourceType.Wall_Hide, WallResourceType.Wall_Show, WallResourceType.Wall_Idle],
            WallType.Rock => [WallResourceType.Rock_Hide, WallResourceType.Rock_Show, WallResourceType.Rock_Idle],
            _ => [],
        };

    public Node? GetModel(WallResourceType slot) =>
        (
            slot switch
            {
                WallResourceType.Wall_Show => m_Wall_Show,
                WallResourceType.Wall_Idle => m_Wall_Idle,
                WallResourceType.Wall_Hide => m_Wall_Hide,
                WallResourceType.Rock_Show => m_Rock_Show,
                WallResourceType.Rock_Idle => m_Rock_Idle,
                WallResourceType.Rock_Hide => m_Rock_Hide,
                _ => null,
            }
        ).OrNull();

    public void SetWallType(WallType type)
    {
        (m_WallType, m_UpdateLock) = (type, false);
        UpdateState();
    }

    public void CloseWall()
    {
        (m_UpdateLock, m_State) = (true, State.None);
        CloseVolume();
        // Mends a wall seen where none stands: a model still loading would turn up after the wall is closed, shown in
        // the opened way.
        StopRoutines(nameof(DoSetMapWall));
        foreach (var slot in Look)
            GetModel(slot)?.SetActive(false);
    }

    public void UpdateState()
    {
        if (CenterPlayer.DistanceTo(Node) is not { } distance)
            return;
        var state = distance < Director.m_MapWallOnOffDistance ? State.Show : State.Hide;
        if (state == m_State)
            return;
        m_State = state;
        // Mends a model left standing twice: a load begun for the other distance would finish with that distance's
        // visibility, and when the slot was filled again the first copy would stay behind, shown and out of reach.
        StopRoutines(nameof(DoSetMapWall));
        foreach (var slot in Look)
        {
            bool isFarModel = slot is WallResourceType.Wall_Hide or WallResourceType.Rock_Hide;
            bool show = isFarModel == (state == State.Hide);
            if (GetModel(slot) is { } model)
                model.SetActive(show);
            else
                Start(DoSetMapWall(NameOf(slot), slot, show));
        }
    }

    public async Routine DoSetMapWall(string name, WallResourceType slot, bool show)
    {
        if (zorMapWallLoader.Existing is not { } loader)
            return;
        var loaded = new zorMapWallLoader.OutData();
        await loader.LoadMapWall(name, loaded);
        if (loaded.m_Resource.IsGone())
            return;
        var made = loaded.m_Resource.Copy(
            Node,
            model =>
            {
                model.Layer = GameLayers.Wall;
                (model.LocalPosition, model.LocalRotation) = (new(0, m_Wall_Ypos, 0), Quaternion.Identity);
                model.SetActive(false);
            }
        );
        if (slot == WallResourceType.None)
            return;
        SetModel(slot, made);
        made.SetActive(show);
    }

    protected override void OnCreated() => Node.Layer = GameLayers.Wall;

    protected override void OnLateUpdate()
    {
        if (!m_UpdateLock && m_WallType != WallType.None)
            UpdateState();
    }

    protected override void OnDisabled()
    {
        for (var slot = WallResourceType.Wall_Show; slot <= WallResourceType.Rock_Hide; slot++)
        {
            GetModel(slot)?.Destroy();
            SetModel(slot, null);
        }
    }

    void SetModel(WallResourceType slot, Node? model)
    {
        switch (slot)
        {
            case WallResourceType.Wall_Show:
                m_Wall_Show = model;
                break;
            case WallResourceType.Wall_Idle:
                m_Wall_Idle = model;
                break;
            case WallResourceType.Wall_Hide:
                m_Wall_Hide = model;
                break;
            case WallResourceType.Rock_Show:
                m_Rock_Show = model;
                break;
            case WallResourceType.Rock_Idle:
                m_Rock_Idle = model;
                break;
            case WallResourceType.Rock_Hide:
                m_Rock_Hide = model;
                break;
        }
    }

    string NameOf(WallResourceType slot) =>
        slot switch
        {
            WallResourceType.Wall_Show => m_Wall_Show_Name,
            WallResourceType.Wall_Idle => m_Wall_Idle_Name,
            WallResourceType.Wall_Hide => m_Wall_Hide_Name,
            WallResourceType.Rock_Show => m_Rock_Show_Name,
            WallResourceType.Rock_Idle => m_Rock_Idle_Name,
            _ => m_Rock_Hide_Name,
        };
}

/// <summary>Fetches the models of walls. They lie among the effects, but have no quality suffix.</summary>
public sealed class zorMapWallLoader : Service<zorMapWallLoader>
{
    const string Version = AssetSource.DefaultVersion;

    public string m_AssetbundleResourceName = "reseffect";

    public async Routine LoadMapWall(string name, OutData result)
    {
        var source = AssetSource.ForPlatform(
            zorGlobalData.ms_DownLoadType_Effect_Aos,
            zorGlobalData.ms_DownLoadType_Effect_Ios
        );
        var address = new AssetAddress(
            source,
            $"Arts/Effect/{Version}/MapWall",
            $"{m_AssetbundleResourceName}_{Version}",
            name
        );
        result.m_Resource = await address.LoadAsync<Node>();
    }

    /// <summary>Where a load leaves its result.</summary>
    public sealed class OutData
    {
        public Node? m_Resource;
    }
}
