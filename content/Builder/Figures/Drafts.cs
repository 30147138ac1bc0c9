using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>Adds game components that the kit has no note for. Every finisher sees every draft.</summary>
public interface IDraftFinisher
{
    /// <summary>The kit's own notes have been carried out, and are still there to read.</summary>
    void Finish(Node model, ContentOutput output);
}

/// <summary>Gives the art's drafts the game's components, and ships them under all their names.</summary>
public sealed class Drafts : IRecipe
{
    public static bool IsDraft(ContentEntry entry) => entry.Name.StartsWith(Draft.Prefix);

    public void Build(ContentOutput output)
    {
        var finishers = Discovery.OneOfEach<IDraftFinisher>(typeof(Drafts).Assembly);
        foreach (var entry in output.Built.On(Shelf.Library).Where(IsDraft))
        {
            var model = output.Built.Open(entry);
            var draft = model.Get<Draft>()!;
            EffectFitting.Fit(model);
            if (model.Get<FigureNotes>() is { } figure)
                new ActorFitting(figure, output).Fit();
            finishers.ForEach(finisher => finisher.Finish(model, output));
            model.GetAllBelow<Note>(includeInactive: true).ForEach(note => note.Destroy());

            var shelf = draft.Bundle == Shelf.Library ? output.Library : output.Bundle(draft.Bundle);
            var built = shelf.Add(draft.Names[0], model, entry.Place.File, entry.Place.Line);
            foreach (string name in draft.Names.Skip(1))
                shelf.Add(name, built);
        }
    }
}
