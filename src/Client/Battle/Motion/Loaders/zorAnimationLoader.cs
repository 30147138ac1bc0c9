namespace Dronefall.Client;

/// <summary>Hands out animation clips by name, loading each once a scene.</summary>
public sealed class zorAnimationLoader() : MotionAssetLoader<zorAnimationLoader>("resanimation")
{
    /// <summary>A cache entry; empty while loading and after a failed load.</summary>
    public sealed class Data
    {
        public Clip? m_Animation;
    }

    /// <summary>Where a load leaves its result.</summary>
    public sealed class OutData
    {
        public Clip? m_Animation;
    }

    public Dictionary<string, Data> m_AniMap = [];

    /// <summary>The loader the scene carries, or null, without a warning, when it carries none.</summary>
    public static new zorAnimationLoader? Instance => Existing;

    protected override DownLoadType Source =>
        AssetSource.ForPlatform(
            zorGlobalData.ms_DownLoadType_Animation_Aos,
            zorGlobalData.ms_DownLoadType_Animation_Ios
        );

    /// <summary>A clip is named in its bundle as it is asked for, folders and all.</summary>
    public async Routine LoadAnimation(string animationName, OutData result)
    {
        if (m_AniMap.GetValueOrDefault(animationName) is not { m_Animation.IsReleased: false } entry)
        {
            m_AniMap.TryAdd(animationName, entry = new Data());
            entry.m_Animation = await AddressOf($"Arts/Animation/{Version}", animationName).LoadAsync<Clip>();
        }
        result.m_Animation = entry.m_Animation;
    }
}
