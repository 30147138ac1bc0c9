namespace Dronefall.Journeys;

// Whether the name under a big piece icon keeps below the icon's square.
public sealed partial class Player
{
    /// <summary>How far the words of a name keep below the square of the icon above them.</summary>
    const float NameGap = 2;

    /// <summary>
    /// Fails where the words of the name under a big piece icon in the named window, on as many lines as they take,
    /// reach up into the icon's square or to within <see cref="NameGap"/> of its foot.
    /// </summary>
    public void SeesEachPieceNameBelowItsIcon(string window)
    {
        var risen = WaitFor(window)
            .GetAllBelow<Label>()
            .Where(label => label.Node.Name == "Slot2_ItemName_Label" && label.Node.ActiveInTree && label.Text != "")
            .Select(label =>
            {
                var slot = label.Node.Parent!;
                var face = slot.Find("Slot2_Item_BackGround")!;
                var foot = face.Convert(face.Get<Widget>()!.Box, slot).Min.Y;
                var top = label.Node.Convert(label.TextBox, slot).Max.Y;
                return (label, rise: top - (foot - NameGap));
            })
            .Where(name => name.rise > 0)
            .Select(name => $"\"{name.label.Text}\" ({name.label.Node.Path}) by {name.rise:F1}")
            .ToList();
        Assert.True(risen.Count == 0, $"Names reach into their icon's foot: {string.Join(" | ", risen)}");
    }
}
