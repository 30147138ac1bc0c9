namespace Dronefall.Engine;

/// <summary>When a recipe runs. It sees what earlier stages made, and all art if it is not art itself.</summary>
public enum RecipeStage
{
    Sources,

    /// <summary>After the templates and views written in XML.</summary>
    Derived,

    /// <summary>Last before the scenes, for lists of what was built.</summary>
    Registries,
}

/// <summary>Makes content. The build finds every class with this interface, and runs those of a stage in parallel.</summary>
public interface IRecipe
{
    RecipeStage Stage => RecipeStage.Sources;

    void Build(ContentOutput output);
}
