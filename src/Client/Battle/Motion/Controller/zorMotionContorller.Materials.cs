/*
 * Three timed material effects run here: a rim flash, a light-up after a hit, and the dissolve of
 * a dead model. Each lives in a nullable field that holds its data and also marks it as running;
 * UpdateMaterials, called every frame, follows its curve and empties the field once the time is
 * over. All three write to the materials in the actor's m_MaterialList. SetupDissolveShader swaps
 * that list for copies, so m_DeadDissolveData must be set before it is called.
 */
namespace Dronefall.Client;

public sealed partial class zorMotionContorller
{
    const string ActorShaderMark = "TOLVAR_Actor";
    const string RimColor = "_RimColor";
    const string RimSize = "_RimSize";
    const string RimPower = "_RimPower";
    const string LightPower = "_LightPower";
    const string DissolveValue = "_DissolveValue";
    const float FlashRimSize = 0.7f;
    /// <summary>
    /// Start value of a fresh copy, shown until UpdateDissolve first writes the curve's value.
    /// </summary>
    const float Undissolved = 1.1f;

    // What a dissolving copy takes from the material it replaces: the first of each pair always, even when the
    // material lacks it, the second only where the material has it. The dye is not among them: the dissolve's own
    // colours show while the model fades.
    static readonly (string[] Always, string[] WhereSet) TexturesKeptInDissolve = (
        ["_MainTex", "_BumpMap"],
        ["_MetallicGlossMap", "_DetailAlbedoMap", "_DissolveMap"]
    );
    static readonly (string[] Always, string[] WhereSet) ValuesKeptInDissolve = (
        ["_BumpScale", "_GlossMapScale"],
        [
            "_EmissionPower",
            "_Metallic",
            RimSize,
            RimPower,
            LightPower,
            "_MatCapPower",
            DissolveValue,
            "_LineWidth",
            "_EmissionColor",
            RimColor,
            "_LineColor",
        ]
    );

    /// <summary>
    /// UpdateDissolve counts from its m_StartTime, which no method here sets, so whoever assigns
    /// this must also fill that in.
    /// </summary>
    public zorMotionDB.DeadDissolve? m_DeadDissolveData;
    public zorMotionDB.HitMaterialLight? m_HitMaterialLight;

    /// <summary>The running rim flash.</summary>
    public zorGameSystem.HitData? m_HitData;

    /// <summary>Starts the rim flash that suits an actor of this kind and team.</summary>
    public void DoHit(ActorPlayerType playerType, GameTeamType team)
    {
        // Emptied first, so that a call without a director leaves no earlier flash running.
        m_HitData = null;
        if (Director is not { } director)
            return;
        // Team matters only for PC and PVPDrone: a red one gets m_RedHit, any other team
        // m_BlueHit. The remaining kinds take m_MonsterHit whatever their team. The entries are
        // shared by all actors, hence the clone before a start time is written.
        m_HitData = zorGameSystem.HitData.Clone(
            playerType is not (ActorPlayerType.PC or ActorPlayerType.PVPDrone) ? director.m_MonsterHit
            : team == GameTeamType.Red ? director.m_RedHit
            : director.m_BlueHit
        );
        m_HitData.m_StartTime = Clock.Time;
        // Colour and size are set once here; only the power changes per frame. A second hit during
        // a flash loses nothing, because the values to restore come from the m_Or fields and not
        // from the material.
        if (Actor is { } actor)
            foreach (var data in actor.m_MaterialList)
                data.m_Mat.Set(RimColor, m_HitData.m_Color).Set(RimSize, FlashRimSize);
    }

    public void DoHitMaterialLight()
    {
        m_HitMaterialLight = zorMotionDB.HitMaterialLight.Clone(m_MotionDB.m_HitMaterialLight);
        m_HitMaterialLight.m_StartTime = Clock.Time;
    }

    /// <summary>Gives the actor dissolving copies of its actor materials. A renderer that has any loses its others.</summary>
    public void SetupDissolveShader()
    {
        if (Actor is not { } actor || m_DeadDissolveData?.MaterialForQuality is not { } dissolve)
            return;
        // The list is rebuilt from copies alone, so later updates no longer reach the replaced
        // materials.
        actor.m_MaterialList.Clear();
        foreach (var renderer in actor.m_RenderList.Where(renderer => renderer.IsAlive()))
        {
            // A renderer with three materials, two of them marked, ends with two copies; one with
            // no marked material keeps what it has and adds nothing to the list.
            var copies = renderer
                .Materials.FindAll(material => material.Shader.Contains(ActorShaderMark))
                .ConvertAll(material => DissolvingCopy(material, dissolve));
            actor.m_MaterialList.AddRange(copies.Select(copy => new zorActor.MaterialData { m_Mat = copy }));
            if (copies.Count > 0)
                renderer.Materials = copies;
        }
    }

    static Material DissolvingCopy(Material source, Material dissolve)
    {
        var copy = dissolve.Copy();
        foreach (string name in Kept(TexturesKeptInDissolve))
            copy.Set(name, source.GetTexture(name));
        // Numbers and colours alike are carried over as vectors, which lets one list of names
        // serve both.
        foreach (string name in Kept(ValuesKeptInDissolve))
            copy.Set(name, source.GetVector(name));
        // Must come last: _DissolveValue is among the kept values, and the source's own would
        // otherwise stand.
        return copy.Set(DissolveValue, Undissolved);

        IEnumerable<string> Kept((string[] Always, string[] WhereSet) names) =>
            names.Always.Concat(names.WhereSet.Where(source.Has));
    }

    /// <summary>
    /// The effects may overlap, since each writes different properties: the dissolve value, the
    /// light power, or the rim's colour, size and power.
    /// </summary>
    void UpdateMaterials()
    {
        if (Actor?.m_MaterialList is not { } materials)
            return;
        if (m_DeadDissolveData is { } dissolve)
            UpdateDissolve(dissolve, materials);
        if (m_HitMaterialLight is { } light)
            UpdateLightUp(light, materials);
        if (m_HitData is { } flash)
            UpdateRimFlash(flash, materials);
    }

    void UpdateDissolve(zorMotionDB.DeadDissolve dissolve, List<zorActor.MaterialData> materials)
    {
        // Nothing is restored at the end, unlike in the other two effects: the last value written
        // stays on the material.
        var (value, isOver) = Follow(dissolve.m_DissolveValueCurve, dissolve.m_StartTime, dissolve.m_TotalTime);
        foreach (var data in materials)
            data.m_Mat.Set(DissolveValue, value);
        if (isOver)
            m_DeadDissolveData = null;
    }

    void UpdateLightUp(zorMotionDB.HitMaterialLight light, List<zorActor.MaterialData> materials)
    {
        var (value, isOver) = Follow(light.m_Curve, light.m_StartTime, light.m_TotalTime);
        // The closing frame writes the stored original instead of the curve's value, so no trace
        // of the light-up remains.
        foreach (var data in materials)
            data.m_Mat.Set(LightPower, isOver ? data.m_OrLightPower : value);
        if (isOver)
            m_HitMaterialLight = null;
    }

    void UpdateRimFlash(zorGameSystem.HitData flash, List<zorActor.MaterialData> materials)
    {
        var (value, isOver) = Follow(flash.m_RimPowerCurve, flash.m_StartTime, flash.m_TotalTime);
        foreach (var data in materials)
        {
            if (isOver)
                data.m_Mat.Set(RimColor, data.m_OrRimColor)
                    .Set(RimPower, data.m_OrRimPower)
                    .Set(RimSize, data.m_OrRimSize);
            else
                data.m_Mat.Set(RimPower, value);
        }
        if (isOver)
            m_HitData = null;
    }

    /// <summary>Reads a curve whose keys are stretched over the total time.</summary>
    static (float Value, bool IsOver) Follow(Curve curve, float startTime, float totalTime)
    {
        // A total time of zero counts as full progress, which avoids the division. With start 10,
        // total 2 and a curve ending at 4, time 11 gives progress 0.5 and reads the curve at 2.
        float progress = totalTime > 0 ? (Clock.Time - startTime) / totalTime : 1;
        // A curve of fewer than two keys reads as 1. The comparison is strict, so even an effect
        // of zero length is not over until the clock has moved past its start. Progress is not
        // clamped and can exceed 1 on the closing frame.
        return (curve.Keys.Count < 2 ? 1 : curve.At(progress * curve.End), Clock.Time > startTime + totalTime);
    }
}
