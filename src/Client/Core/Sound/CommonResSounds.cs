namespace Dronefall.Client;

/// <summary>The sound that a shared template carries, once it is loaded.</summary>
public static class CommonResSounds
{
    extension(zorTableCommonRes.CommonRes row)
    {
        public Sound? GetCommonResAudio()
        {
            if (row.m_CacheCommonResModel.IsGone())
                Log.Error("m_CacheCommonResModel is Null!!");
            else if (row.m_CacheCommonResModel.Get<SoundSource>() is { } source)
                return source.Sound;
            else
                Log.Error("audio is Null! ");
            return null;
        }
    }
}
