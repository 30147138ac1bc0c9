/*
 * Applies one of the map's lighting variants to the scene. SetMapSetting runs the whole sequence:
 * lightmaps, reflections, fog, probes, shadows, light root, sky and materials. SetUpFog and
 * SetUpReflectionIntensity can also be called alone, and pick their entry by the camera type and
 * quality level of that moment. Settings are fetched through SettingAt, which gives null for a bad
 * index, and the caller then changes nothing. Messages reach the log only while ms_WriteLog is on.
 */
namespace Dronefall.Client;

public sealed partial class zorMapRender
{
    /// <summary>
    /// One slot for the normal camera and one for each of four quality levels. ViewSlot counts
    /// backwards from it: a level of value 3 gives 5 - 1 - 3 = 1, and a level of value 0 gives 4.
    /// </summary>
    public const int ViewSlots = 5;

    public List<LightProbesData> m_LightProbesList = [];
    public List<MapSetting> m_MapSettingList = [];

    /// <summary>Which fog and reflection entry holds: 0 for the normal camera, 1 to 4 for the action camera from Best to Low.</summary>
    static int? ViewSlot =>
        (zorGameSystem.ms_SingleInGameCameraType, zorGlobalData.ms_QualityLevel) switch
        {
            (SingleInGameCameraType.Normal, _) => 0,
            (SingleInGameCameraType.Action, >= QualityLevel.Low and <= QualityLevel.Best and var level) => ViewSlots
                - 1
                - (int)level,
            _ => null,
        };

    /// <summary>A list that is too short leaves the scene's values as they are.</summary>
    public void SetMapSetting(int index)
    {
        if (SettingAt(index, $"not find MapSetting index: {index}") is not { } setting)
            return;
        var lighting = Lighting.Current;
        // Only slots that the scene already has are replaced. With three lightmaps in the scene, a
        // list of five uses its first three, and a list of two leaves the third as it was.
        foreach (var (slot, pair) in setting.m_LightMapList.Take(lighting.Lightmaps.Count).Index())
            lighting.Lightmaps[slot] = new(pair.m_Far, pair.m_Near);
        m_MapReflectionProbe.OrNull()?.Surroundings = setting.m_ReflectionCubeMap;
        SetUpFog(index);
        SetUpReflectionIntensity(index);
        SetLightProbe(setting.m_LightProbeID);
        zorProjectorManager.Existing?.SetShadowIntensity(setting.m_ShadowIntensity);
        // The roots all go off before this setting's own goes on. The other way round, ClearLight
        // would switch the new light off again.
        ClearLight();
        setting.m_LightRoot.OrNull()?.SetActive(true);
        (lighting.Sky, lighting.Ambient) = (setting.m_SkyBox, setting.m_AmbientColor);
        // A replaced material stays in its renderer until something else replaces it, since
        // switching settings does not put the earlier one back.
        if (zorGlobalData.ms_QualityLevel != QualityLevel.Low)
            setting.m_MaterialList.ForEach(Override);
    }

    public void SetUpFog(int index)
    {
        // An index outside the list is reported, but an empty entry is passed over silently.
        var setting = SettingAt(index, $"not find MapSetting index: {index}  {Node.Name}", whenEmpty: null);
        // With no matching view slot, or a fog list too short for it, the fog already in the scene
        // stays.
        if (ViewSlot is not { } slot || setting?.m_FogSetting.ElementAtOrDefault(slot) is not { } fog)
            return;
        var lighting = Lighting.Current;
        (lighting.Fog, lighting.FogColor) = (true, fog.m_FogColor);
        (lighting.FogStart, lighting.FogEnd) = (fog.m_FogStartDistance, fog.m_FogEndDistance);
    }

    public void SetUpReflectionIntensity(int index)
    {
        // The slot is checked against the count, because a default of 0 for a missing entry would
        // turn the reflections off. Here an index outside the list is the silent case.
        if (
            SettingAt(index, whenOutside: null) is { m_ReflectionIntensityList: var list }
            && ViewSlot is { } slot
            && slot < list.Count
        )
            m_MapReflectionProbe.OrNull()?.Intensity = list[slot];
    }

    public void SetLightProbe(int id)
    {
        // The id is compared with m_ID and is not a position in the list. The first set that has
        // it is used.
        if (m_LightProbesList.Find(set => set.m_ID == id) is { } set)
            DoApplyLightProbe(set);
        else
            Complain($"not find LightProbesData id: {id}  {Node.Name}");
    }

    public void DoApplyLightProbe(LightProbesData set)
    {
        // Probes and stored sets are paired by position, and Zip stops at the shorter side, so
        // surplus probes keep their light. The values are copied into each probe's existing array.
        var probes = Lighting.Current.Probes;
        if (probes.Count == 0)
            Complain($"not find LightProbes  {Node.Name}");
        // A stored probe with too few coefficients is passed over; one with more gives its first ones.
        foreach (var (probe, stored) in probes.Zip(set.m_LightProbes))
            if (stored.m_SH.Count >= probe.Coefficients.Length)
                stored.m_SH.CopyTo(0, probe.Coefficients, 0, probe.Coefficients.Length);
    }

    public void ClearLight() => m_MapSettingList.ForEach(setting => setting?.m_LightRoot.OrNull()?.SetActive(false));

    static void Complain(string? message)
    {
        // A null message is how a caller asks for silence.
        if (zorGlobalData.ms_WriteLog && message is not null)
            Log.Error(message);
    }

    static void Override(MaterialSettingData change)
    {
        // The cast turns a negative index into a very large number, so one comparison rejects both
        // ends: -1 becomes 4294967295.
        if (change.m_RenderData.OrNull()?.Materials is { } materials && (uint)change.m_MaterialIndex < materials.Count)
            materials[change.m_MaterialIndex] = change.m_Material;
    }

    /// <summary>
    /// Tells two failures apart. In a list of three, index 3 or -1 reports whenOutside, while index
    /// 1 holding null reports whenEmpty. Either way the result is null.
    /// </summary>
    MapSetting? SettingAt(int index, string? whenOutside, string? whenEmpty = "not find map setting")
    {
        var setting = m_MapSettingList.ElementAtOrDefault(index);
        if (setting is null)
            Complain((uint)index < m_MapSettingList.Count ? whenEmpty : whenOutside);
        return setting;
    }

    /// <summary>One way to light the map. The fog and reflection lists have an entry for each view slot.</summary>
    public sealed class MapSetting
    {
        public int m_LightProbeID;

        /// <summary>A panorama: see <see cref="ReflectionProbe.Surroundings"/>.</summary>
        public Texture? m_ReflectionCubeMap;
        public List<float> m_ReflectionIntensityList = [];
        /// <summary>
        /// May be absent; applying the setting then leaves the light roots of all settings off.
        /// </summary>
        public Node? m_LightRoot;
        public float m_ShadowIntensity = 1.5f;
        /// <summary>
        /// An entry's position is the scene lightmap slot that it replaces.
        /// </summary>
        public List<LightMapTextureData> m_LightMapList = [];
        public Material? m_SkyBox;
        public Color m_AmbientColor = Color.Black;
        public List<FogSetting> m_FogSetting = [];
        public List<MaterialSettingData> m_MaterialList = [];
    }

    /// <summary>Linear fog.</summary>
    public sealed class FogSetting(Color color, float startDistance, float endDistance)
    {
        public Color m_FogColor = color;
        public float m_FogStartDistance = startDistance;
        public float m_FogEndDistance = endDistance;

        public FogSetting()
            : this(Color.Black, 0, 0) { }
    }

    /// <summary>Replaces one of the scene's lightmaps.</summary>
    public sealed class LightMapTextureData
    {
        public Texture? m_Far;
        public Texture? m_Near;
    }

    /// <summary>Replaces one material of a renderer, except at low quality.</summary>
    public sealed class MaterialSettingData
    {
        public Renderer? m_RenderData;
        public int m_MaterialIndex;
        public Material m_Material = null!;
    }

    /// <summary>The light of all the scene's probes, in their order.</summary>
    public sealed class LightProbesData
    {
        public string m_Memo = "";
        public int m_ID;
        public List<LightProbesSH> m_LightProbes = [];
    }

    /// <summary>The light of one probe: see <see cref="LightProbe.Coefficients"/>.</summary>
    public sealed class LightProbesSH
    {
        const float EvenGrey = 0.4627527f;

        public List<float> m_SH = [];

        /// <summary>
        /// Gives the first term of each colour channel the same value and zeroes the rest, which
        /// leaves a light without colour or direction. The list keeps its length, so
        /// DoApplyLightProbe accepts it as before.
        /// </summary>
        public void ClearOneColor()
        {
            for (var i = 0; i < m_SH.Count; i++)
                m_SH[i] = i % LightProbe.TermsPerChannel == 0 ? EvenGrey : 0;
        }
    }
}
