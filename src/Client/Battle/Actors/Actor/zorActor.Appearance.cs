/*
 * Dresses an actor through a Wardrobe that works on the actor's two maps of worn models, and
 * controls how the actor's renderers look. BuildRenderMaterial swaps shared materials for copies
 * and records each copy's starting values in m_MaterialList, with their renderers in m_RenderList.
 * Visibility, light power and the reflection colour then work from those lists, so they reach only
 * what the latest build found. The wardrobe is handed that build as a callback, along with the
 * material switching.
 */
namespace Dronefall.Client;

// What an actor wears, and its own copies of its materials.
public sealed partial class zorActor
{
    const string LightPower = "_LightPower";
    const string BaseColor = "_Color";

    Wardrobe Wardrobe => new(m_EquipModelMap, m_FaceOrHairModelMap, BuildRenderMaterial, DoMaterialSwitching);

    public Routine UpdateEquipAll(EquipParam set, Node bone, bool forceShowCostume, bool forceHideWeapon) =>
        Wardrobe.WearSet(set, bone, forceShowCostume, forceHideWeapon);

    public Routine UpdateEquipCT(Node bone, int itemId) => Wardrobe.WearPiece(bone, itemId);

    public void UpdateEquip(Node bone, int itemId) => Wardrobe.WearPieceAtOnce(bone, itemId);

    public Routine UpdateCostume(Node bone, int costumeId) => Wardrobe.WearCostume(bone, costumeId);

    public Routine UpdateFaceOrHair(Node bone, int customizingId) => Wardrobe.WearFaceOrHair(bone, customizingId);

    /// <summary>Dresses another actor like this one, piece by piece in the order in which they were put on.</summary>
    public async Routine CopyEquip(zorActor? target)
    {
        if (target.IsGone())
            return;
        // Loops over a snapshot, because the map may change while a piece is awaited, and changing
        // a collection during its enumeration throws.
        foreach (var worn in m_FaceOrHairModelMap.Values.ToArray())
            await target.UpdateFaceOrHair(target.Node, worn.m_ItemID);
        foreach (var (kind, worn) in m_EquipModelMap.ToArray())
            await (
                kind == EquipKindType.Costume
                    ? target.UpdateCostume(target.Node, worn.m_ItemID)
                    : target.UpdateEquipCT(target.Node, worn.m_ItemID)
            );
    }

    /// <summary>
    /// Takes the entry out of the map before clearing it; a kind that isn't worn is passed over.
    /// </summary>
    public void DeleteEquip(EquipKindType kind)
    {
        if (m_EquipModelMap.Remove(kind, out var worn))
            worn.Clear();
    }

    /// <summary>Appends the ids of all that is worn, hidden below a costume or not.</summary>
    public void GetEquipList(List<int> ids) =>
        ids.AddRange(m_EquipModelMap.Values.Select(worn => worn.m_ItemID).Where(id => id != 0));

    public int GetCostumeEquip() => m_EquipModelMap.GetValueOrDefault(EquipKindType.Costume)?.m_ItemID ?? 0;

    /// <summary>Gives every renderer of the actor shader materials of its own, and lists both.</summary>
    public void BuildRenderMaterial()
    {
        CaptureMaterials(Node, m_RenderList, m_MaterialList);
        // Comes after the capture, so that it meets the new copies and not the materials they
        // replaced.
        m_FaceOrHairModelMap.GetValueOrDefault(CustomizingType.Hair)?.UpdateHairColor();
    }

    /// <summary>Gives a model its own copies of its actor materials, and refills both lists.</summary>
    public static void CaptureMaterials(Node model, List<Renderer> renderers, List<MaterialData> materials)
    {
        renderers.Clear();
        materials.Clear();
        // Must precede the copying, since the shader test and the copies below take the materials
        // as this call leaves them.
        zorMaterialSwitchingController.SwitchAllBelow(model);
        foreach (var renderer in model.GetAllBelow<Renderer>(includeInactive: true))
        {
            // Applies to every renderer below the model, even those skipped below for having no
            // actor material.
            renderer.CastsShadows = renderer.ReceivesShadows = false;
            var copies = renderer
                .Materials.FindAll(static material => material.Shader.Contains(Shaders.Actor))
                .ConvertAll(static material => material.Copy());
            if (copies.Count == 0)
                continue;
            // The renderer keeps only the copies: with three materials, two of them of the actor
            // shader, it ends up with two.
            renderer.Materials = copies;
            renderers.Add(renderer);
            materials.AddRange(copies.Select(Capture));
        }
    }

    /// <summary>
    /// Besides the listed renderers, this switches the effects of worn equipment, which are held
    /// apart from m_RenderList.
    /// </summary>
    public void SetVisibleRenderer(bool visible)
    {
        foreach (var renderer in m_RenderList)
            renderer.OrNull()?.Enabled = visible;
        foreach (var worn in m_EquipModelMap.Values)
        foreach (var effect in worn.m_EffectList)
            effect.OrNull()?.SetActive(visible);
    }

    /// <param name="rate">Of the light power that each material began with.</param>
    public void SetRenderLightPower(float rate) =>
        m_MaterialList.ForEach(data => data.m_Mat.Set(LightPower, data.m_OrLightPower * rate));

    public void DoReflectionSystemShaderOn() =>
        m_MaterialList.ForEach(static data => data.m_Mat.Set(BaseColor, zorGameSystem.Instance.m_ReflectionActorColor));

    /// <summary>
    /// Puts back the colour read when the material was captured, so the capture has to come before
    /// the reflection colour is set.
    /// </summary>
    public void DoReflectionSystemShaderOff() =>
        m_MaterialList.ForEach(static data => data.m_Mat.Set(BaseColor, data.m_OrColor));

    public void DoMaterialSwitching() => zorMaterialSwitchingController.SwitchAllBelow(Node);

    public void ShowShadow() => m_Shadow.OrNull()?.SetActive(true);

    public void HideShadow() => m_Shadow.OrNull()?.SetActive(false);

    /// <summary>
    /// A property that the shader lacks leaves the default of MaterialData in place, so no missing
    /// property is read.
    /// </summary>
    static MaterialData Capture(Material material)
    {
        float Number(string name, float absent) => material.Has(name) ? material.GetFloat(name) : absent;
        Color Colour(string name, Color absent) => material.Has(name) ? material.GetColor(name) : absent;

        var data = new MaterialData { m_Mat = material };
        data.m_OrLightPower = Number(LightPower, data.m_OrLightPower);
        data.m_OrColor = Colour(BaseColor, data.m_OrColor);
        data.m_OrRimColor = Colour("_RimColor", data.m_OrRimColor);
        data.m_OrRimSize = Number("_RimSize", data.m_OrRimSize);
        data.m_OrRimPower = Number("_RimPower", data.m_OrRimPower);
        return data;
    }
}
