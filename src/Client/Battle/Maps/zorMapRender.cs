namespace Dronefall.Client;

/// <summary>Owns a map's lighting variants, hides its background for the result and for darkness, and fades its tint.</summary>
public sealed partial class zorMapRender : Component
{
    const float FadeSpeed = 3.2f;

    public List<MaterialData> m_MaterialList = [];

    /// <summary>Runs from 1 to 0 during a fade.</summary>
    public float m_MapMaterialColorAniTime;
    public List<Renderer> m_BGRenderList = [];
    public ReflectionProbe? m_MapReflectionProbe;
    public Node? m_MapLightRoot;
    public Node? m_MapColliderRoot;
    public Node? m_MapCameraSelectRoot;
    public Node? m_MapEnvRoot;
    public Node? m_MapResultLight;
    public Node? m_MapStoryLight;
    public Node? m_PCLight;
    public Quaternion m_PCLightRot = Quaternion.Identity;
    public zorMapDraw? m_MapDraw;

    IEnumerable<Renderer> Background => m_BGRenderList.Where(renderer => renderer.IsAlive());

    public void DoPlayInit(int mapSettingIndex) => SetMapSetting(mapSettingIndex);

    public void DoPlayStart()
    {
        foreach (var renderer in Background)
            renderer.CastsShadows = renderer.ReceivesShadows = false;
    }

    public void StartResult()
    {
        StartDarkness();
        m_MapResultLight.OrNull()?.SetActive(true);
    }

    public void StartDarkness() => ShowSurroundings(false);

    public void EndDarkness() => ShowSurroundings(true);

    public void DoReflectionSystemShaderOn(int index) => MapColorOR();

    public void DoReflectionSystemShaderOff(int index) => MapColorRec();

    /// <summary>Fades to the director's counter-attack colour.</summary>
    public void MapColorOR() => StartFade(toOwnColor: false);

    /// <summary>Fades back to the materials' own colours.</summary>
    public void MapColorRec() => StartFade(toOwnColor: true);

    public void ShowMapLight() => m_MapLightRoot.OrNull()?.SetActive(true);

    public void HideMapLight() => m_MapLightRoot.OrNull()?.SetActive(false);

    public void ShowStoryLight() => m_MapStoryLight.OrNull()?.SetActive(true);

    public void HideStoryLight() => m_MapStoryLight.OrNull()?.SetActive(false);

    public void SetMapDrawTarget(Node? target) => m_MapDraw.OrNull()?.m_Target = target;

    public void DoMaterialSwitching() => zorMaterialSwitchingController.SwitchAllBelow(Node);

    public void BuildRenderMaterial()
    {
        DoPlayStart();
        m_MaterialList =
        [
            .. Background
                .SelectMany(renderer => renderer.Materials)
                .Distinct()
                .Select(material => new MaterialData(material, "_EndColor")),
        ];
        // Searched for, since the scene's lighting may be created after this component.
        if ((World.Find<Lighting>() ?? Lighting.Current).Sky is { } sky)
            m_MaterialList.Add(new(sky, "_Tint"));
    }

    protected override void OnCreated()
    {
        m_MapResultLight.OrNull()?.SetActive(false);
        HideStoryLight();
        ClearLight();
        m_PCLightRot = m_PCLight.OrNull()?.LocalRotation ?? Quaternion.Identity;
        m_MapDraw = Node.Get<zorMapDraw>();
        DoMaterialSwitching();
        BuildRenderMaterial();
    }

    protected override void OnUpdate()
    {
        if (m_MapMaterialColorAniTime <= 0)
            return;
        m_MapMaterialColorAniTime = MathF.Max(0, m_MapMaterialColorAniTime - FadeSpeed * Clock.Delta);
        foreach (var data in m_MaterialList)
            data.Tint(Maths.Lerp(data.m_SourColor, data.m_DestColor, m_MapMaterialColorAniTime));
    }

    /// <summary>
    /// Mends a plainly wrong result: the materials outlive the map, so a map that ends tinted, as after a counter's
    /// fade, would leave the next map drawn in the counter's colour, which it would then take for its own.
    /// </summary>
    protected override void OnDestroyed() => m_MaterialList.ForEach(data => data.Tint(data.m_OrColor));

    void ShowSurroundings(bool shown)
    {
        foreach (var renderer in Background)
            renderer.Enabled = shown;
        foreach (var root in (Node?[])[m_MapLightRoot, m_MapColliderRoot, m_MapCameraSelectRoot, m_MapEnvRoot])
            root.OrNull()?.SetActive(shown);
    }

    void StartFade(bool toOwnColor)
    {
        var counterColor = zorGameSystem.Existing?.m_ReflectionMapColor ?? Color.Red;
        foreach (var data in m_MaterialList)
            (data.m_SourColor, data.m_DestColor) = toOwnColor
                ? (data.m_OrColor, counterColor)
                : (counterColor, data.m_OrColor);
        m_MapMaterialColorAniTime = 1;
    }

    /// <summary>A background material and its fade, which runs from the "dest" colour and ends on the "sour" one.</summary>
    public sealed class MaterialData(Material material, string property)
    {
        public Color m_OrColor = material.Has(property) ? material.GetColor(property) : Color.Grey;
        public bool m_IsOrColor = material.Has(property);
        public string m_ColorCode = property;
        public Color m_SourColor = Color.Black;
        public Color m_DestColor = Color.Black;
        public Material m_Mat = material;

        public void Tint(Color color)
        {
            if (m_IsOrColor)
                m_Mat.Set(m_ColorCode, color);
        }
    }
}
