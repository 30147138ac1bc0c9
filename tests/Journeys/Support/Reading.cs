namespace Dronefall.Journeys;

// Whether the words on the screen are drawn as they were set.
public sealed partial class Player
{
    /// <summary>Fails when a shown label at or below the named widget is drawn smaller than its type size to fit.</summary>
    public void ReadsWhole(string name)
    {
        var squeezed = WaitFor(name)
            .GetAllBelow<Label>()
            .Where(label => label.FittedFontSize < label.FontSize)
            .Select(label => $"{label.Node.Path}: {label.PlainText}")
            .ToList();
        Assert.True(squeezed.Count == 0, $"Squeezed to fit: {string.Join(" | ", squeezed)}");
    }
}
