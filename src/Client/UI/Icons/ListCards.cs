namespace Dronefall.Client;

/// <summary>The cards of the lists that lay their rows over one another, each card keeping room around its face.</summary>
public static class ListCards
{
    /// <summary>
    /// Lets only the face take a tap. Taken by the whole card, a tap near the foot of a face would land on the room of
    /// the card below, which lies over it, and pick that card instead.
    /// </summary>
    public static void TakeTapsOnTheFaceOnly(Node card, Node face)
    {
        var box = face.Convert(face.Get<Widget>()!.Box, card);
        var area = card.GetOrAdd<HitArea>();
        (area.Size, area.Center) = (box.Size, box.Center);
    }
}
