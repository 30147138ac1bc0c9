namespace Dronefall.Builder;

/// <summary>The trench of the rail shooter with its gun mount, and the A-unit tool that opens its HUD without a stage.</summary>
public sealed class AUnitToolMap : IRecipe
{
    public const string Name = "AUnitToolMap";

    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        var map = TrenchMap.Make(output);
        if (!output.Built.Has<Node>("Battle"))
        {
            output.MarkPending("Battle");
            return;
        }
        map.Include("Battle", map.Scene);
        var tool = map.Scene.AddChild("ToolAunit");
        tool.Add<zorToolEditGame>().m_PatchURL = "";
        tool.Add<Tool_Aunit>();
        tool.Add<Tool_AunitGUI>();
        tool.Add<MissionCompleteTest>();
        output.Library.Add(Name, map.Scene);
    }
}
