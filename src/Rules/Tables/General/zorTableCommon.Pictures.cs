namespace Dronefall.Client;

public sealed partial class zorTableCommon
{
    public enum LoadingType
    {
        None,
        TextImage,
        OnlyImage,
        Equipment,
    }

    // A picture that is not there yet leaves its cache empty without a word, and the next call tries again.
    static Texture? LoadPicture(AssetSource row, string folder, string name)
    {
        string bundlePrefix = AssetAddress.InterfaceBundle();
        var address = row.Address($"Arts/UI/{row.m_Version}/{folder}", bundlePrefix, name).Quietly;
        return (address with { IsOptional = true }).Load<Texture>();
    }

    /// <summary>One picture of the loading screen, with its texts and the equipment it advertises.</summary>
    public sealed class LoadingData : AssetSource
    {
        public LoadingType m_LoadingType;
        public string m_LoadingTex = "";
        public int m_Title_StringIndex;
        public int m_SubTitle_StringIndex;
        public List<int> m_IDList = [];
        public bool m_IsAdult;
        public Texture? m_UITexture;

        public Texture? GetGUITex() =>
            m_UITexture = m_UITexture.OrNull() ?? LoadPicture(this, "Loading_Tex", m_LoadingTex);
    }

    /// <summary>The backgrounds of one raid stage.</summary>
    public sealed class RaidTexData : AssetSource
    {
        public int m_StageIdx;
        public string m_DungeonTex = "";
        public string m_LoadingTex = "";
        public Texture? m_DungeonTexture;
        public Texture? m_LoadingTexture;

        public Texture? GetDungeonTexure() =>
            m_DungeonTexture = m_DungeonTexture.OrNull() ?? LoadPicture(this, "BGTexture", m_DungeonTex);

        public Texture? GetLoadingTexture() =>
            m_LoadingTexture = m_LoadingTexture.OrNull() ?? LoadPicture(this, "BGTexture", m_LoadingTex);
    }

    /// <summary>One emoticon of the raid chat.</summary>
    public sealed class RaidEmoticonData() : AssetSource(version: "1.1.4")
    {
        public int m_Index;
        public string m_IconTexName = "";
        public int m_Sort;
        public Texture? m_EmoticonTex;

        public Texture? GetEmoticonTexture() =>
            m_EmoticonTex = m_EmoticonTex.OrNull() ?? LoadPicture(this, "RaidChatTex", m_IconTexName);
    }
}
