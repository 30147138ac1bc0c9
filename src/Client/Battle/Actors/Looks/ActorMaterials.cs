namespace Dronefall.Client;

/// <summary>Gives a model its own copies of its actor materials, so that it can be tinted alone.</summary>
public static class ActorMaterials
{
    const string ActorShaderMark = "TOLVAR_Actor";

    /// <summary>Refills both lists. A renderer that has any actor material loses its others.</summary>
    public static void Capture(Node model, List<Renderer> renderers, List<zorActor.MaterialData> materials)
    {
        renderers.Clear();
        materials.Clear();
        zorMaterialSwitchingController.SwitchAllBelow(model);
        foreach (var renderer in model.GetAllBelow<Renderer>(includeInactive: true))
        {
            renderer.CastsShadows = renderer.ReceivesShadows = false;
            var copies = renderer.Materials.FindAll(material => material.Shader.Contains(ActorShaderMark)).ConvertAll(material => material.Copy());
            if (copies.Count == 0)
                continue;
            renderer.Materials = copies;
            renderers.Add(renderer);
            materials.AddRange(copies.Select(Record));
        }
    }

    /// <summary>Leaves on, and in the list, only the renderers that a drone's row names. Without a row all stay.</summary>
    public static void KeepDroneBody(List<Renderer> renderers, int droneId)
    {
        renderers.ForEach(renderer => renderer.Enabled = false);
        if (zorTableDrone.Instance.GetDroneDataByID(droneId) is { } drone)
            renderers.RemoveAll(renderer => !drone.m_BodyObjectList.Contains(renderer.Node.Name));
        renderers.ForEach(renderer => renderer.Enabled = true);
    }

    static zorActor.MaterialData Record(Material material)
    {
        var data = new zorActor.MaterialData { m_Mat = material };
        data.m_OrLightPower = Number("_LightPower", data.m_OrLightPower);
        data.m_OrColor = Tint("_Color", data.m_OrColor);
        data.m_OrRimColor = Tint("_RimColor", data.m_OrRimColor);
        data.m_OrRimSize = Number("_RimSize", data.m_OrRimSize);
        data.m_OrRimPower = Number("_RimPower", data.m_OrRimPower);
        return data;

        float Number(string name, float absent) => material.Has(name) ? material.GetFloat(name) : absent;
        Color Tint(string name, Color absent) => material.Has(name) ? material.GetColor(name) : absent;
    }
}
