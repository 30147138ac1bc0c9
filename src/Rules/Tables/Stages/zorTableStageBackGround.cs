namespace Dronefall.Client;

/// <summary>The map scenes that stages play on.</summary>
[TableAsset("Table_StageBackGround")]
public sealed class zorTableStageBackGround : Table<zorTableStageBackGround>
{
    /// <summary>One map.</summary>
    public sealed class BG : AssetSource
    {
        /// <summary>The map scene name, also the name of the map model asset.</summary>
        public string m_map_prefab_name = "";
        public int m_Index;

        [NotCopied]
        public Node? m_CacheMap;

        public Node? GetMapModel() => m_CacheMap.OrNull() ?? Model().Load<Node>();

        public async Routine Load() => m_CacheMap = m_CacheMap.OrNull() ?? await Model().LoadAsync<Node>();

        AssetAddress Model() =>
            Address($"Arts/Map/Map/{m_Version}", Instance.m_AssetbundleResourceName, m_map_prefab_name);
    }

    public string m_AssetbundleResourceName = "";
    public List<BG> m_BGList = [];

    public BG? GetBGByIndex(int index) => m_BGList.Find(row => row.m_Index == index);

    public override void ClearRes() => m_BGList.ForEach(row => row?.m_CacheMap = null);
}
