/*
 * Collects the names shown by sprites and by the frames of sprite animations, and reports those
 * that the sprite index places in no atlas.
 */
namespace Dronefall.Builder;

/// <summary>Every sprite that a template names has been drawn.</summary>
public sealed class SpriteCheck : IContentCheck
{
    public void Check(ContentCatalog content, Problems problems)
    {
        var index = content.Load<SpriteIndex>(SpriteIndex.Path);
        var shown = content.Components<Sprite>().Select(found => (found.Entry, Name: found.Component.SpriteName));
        var frames = content
            .Components<SpriteAnimation>()
            .SelectMany(found => found.Component.Frames, (found, frame) => (found.Entry, Name: frame));
        // Distinct works on pairs of entry and name, so a missing sprite is reported once for each
        // entry that uses it. Empty and pending names pass.
        foreach (var (entry, name) in shown.Concat(frames).Distinct())
            if (name != "" && index.AtlasOf(name) is null && !content.IsPending(name))
                problems.Add(entry, $"there is no sprite \"{name}\"");
    }
}
