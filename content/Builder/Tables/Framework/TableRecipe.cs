using System.Runtime.CompilerServices;

namespace Dronefall.Builder;

/// <summary>Gives the rows of one table. The build writes them for every edition and registers the table.</summary>
public abstract class TableRecipe<T> : IRecipe
    where T : Table<T>, new()
{
    ContentOutput _output = null!;

    /// <summary>A table that reads XML templates or views is made at <see cref="RecipeStage.Derived"/>.</summary>
    public virtual RecipeStage Stage => RecipeStage.Sources;

    /// <summary>Whether the game needs the table before it has downloaded anything.</summary>
    protected virtual bool IsBuiltIn => false;

    /// <summary>The art, and all else that earlier stages made.</summary>
    protected ContentCatalog Built => _output.Built;

    public void Build(ContentOutput output)
    {
        _output = output;
        TableShelves.Add(output, Make(), IsBuiltIn, Repository.DeclarationOf(GetType()));
    }

    protected abstract T Make();

    /// <summary>The number of a text that only rows use.</summary>
    protected static int Text(string english, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        SourceTexts.Inline(english, file, line);

    /// <summary>Names art that may not be made yet. Until it is, it is listed as pending and the row has none.</summary>
    protected string PendingArt<TArt>(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        if (Built.Has<TArt>(name))
            return name;
        _output.MarkPending(name, file, line);
        return "";
    }
}
