using System.Collections.Concurrent;
using Phase = Dronefall.Client.zorGameSystem.GameState;

namespace Dronefall.Journeys;

// What a fight reads once it has begun: each read is a stall that the loading screen should have taken.
public sealed partial class Player
{
    /// <summary>From the fight's first frame, fails on anything that the asset packs read while <paramref name="fight"/> plays.</summary>
    public void ReadsNoAssetWhile(Action fight)
    {
        TalkUntil(() => zorGameSystem.Existing?.m_GameState == Phase.PlayIng);
        var read = new ConcurrentQueue<object>();
        void Note(object asset) => read.Enqueue(asset);
        AssetPack.AssetRead += Note;
        try
        {
            fight();
        }
        finally
        {
            AssetPack.AssetRead -= Note;
        }
        Assert.True(
            read.IsEmpty,
            $"The fight read {read.Count} assets once it had begun: "
                + string.Join(
                    ", ",
                    read.GroupBy(asset => asset.GetType().Name).Select(kind => $"{kind.Count()} {kind.Key}")
                )
                + "; the first: "
                + string.Join(" | ", read.Take(16))
        );
    }
}
