namespace Dronefall.Client;

/// <summary>Starts a list of clips, each on its layer, when its object first runs.</summary>
public sealed class zorAnimationStartController : Component
{
    const float FadeTime = 0.001f;

    /// <summary>One clip to start.</summary>
    public sealed class AniData
    {
        public string m_AniClipName = "";
        public int m_Layer;
        public bool m_Loop;
    }

    public List<AniData> m_StartList = [];

    protected override void OnFirstFrame()
    {
        if (Node.Get<ClipPlayer>() is not { } player)
            return;
        foreach (var entry in m_StartList)
        {
            if (player[entry.m_AniClipName] is { } state)
                (state.Layer, state.Wrap) = (entry.m_Layer, entry.m_Loop ? ClipWrap.Loop : ClipWrap.Once);
            player.CrossFade(entry.m_AniClipName, FadeTime);
        }
    }
}
