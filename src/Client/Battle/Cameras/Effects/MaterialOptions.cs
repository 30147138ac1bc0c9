namespace Dronefall.Client;

/// <summary>Gives a renderer the materials that suit the quality level and the costume option.</summary>
public sealed class zorMaterialSwitchingController : Component
{
    public MaterialData m_Material = new();

    /// <summary>Used instead while the costume option is off.</summary>
    public MaterialData m_Material_Ios = new();
    public MaterialData m_Material_Low = new();
    public MaterialData m_Material_Ios_Low = new();

    /// <summary>Switches every such controller at or below a node, inactive ones too.</summary>
    public static void SwitchAllBelow(Node root) =>
        root.GetAllBelow<zorMaterialSwitchingController>(includeInactive: true).ForEach(each => each.DoChanage());

    public void DoChanage()
    {
        if (Node.Get<Renderer>() is not { } renderer)
            return;
        if (Choose().m_MatList is { Count: > 0 } materials)
            renderer.Materials = [.. materials];
        else if (zorGlobalData.ms_WriteLog)
            Log.Warning($"{Node.Name}  not find Material");
    }

    MaterialData Choose()
    {
        var isLow = zorGlobalData.ms_QualityLevel == QualityLevel.Low;
        var alternative = isLow ? m_Material_Ios_Low : m_Material_Ios;
        if (!zorGlobalData.GetMannerMode(MannerModeOption.CostumeON) && alternative.m_MatList.Count > 0)
            return alternative;
        return isLow && m_Material_Low.m_MatList.Count > 0 ? m_Material_Low : m_Material;
    }

    /// <summary>One material for each part of the mesh; empty where there is no such variant.</summary>
    public sealed class MaterialData
    {
        public List<Material> m_MatList = [];
    }
}

/// <summary>Recolours particles while the blood option is off.</summary>
public sealed class zorParticleSystemStartColorContoller : Component
{
    public List<ParticleSystemStartColorData> m_DataList = [];

    protected override void OnCreated()
    {
        if (zorGlobalData.GetMannerMode(MannerModeOption.BloodON))
            return;
        foreach (var data in m_DataList)
            data.m_TargetParticleSystem.OrNull()?.StartColor = data.m_MinColor;
    }

    /// <summary>Only the first colour is used.</summary>
    public sealed class ParticleSystemStartColorData
    {
        public ParticleEmitter? m_TargetParticleSystem;
        public Color m_MinColor = Color.Black;
        public Color m_MaxColor = Color.Black;
    }
}
