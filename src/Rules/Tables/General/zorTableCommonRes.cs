namespace Dronefall.Client;

/// <summary>Shared templates, found by number or name: health bars, drops, lobby sets, music and interface sounds.</summary>
[TableAsset("Table_CommonRes")]
public sealed class zorTableCommonRes : Table<zorTableCommonRes>
{
    public enum CommonResType
    {
        None,
        Template,
        Sound,
    }

    public string m_AssetbundleResourceName = "";
    public List<CommonRes> m_CommonResList = [];

    public CommonRes? GetCommonResDataByID(int id) => m_CommonResList.Find(row => row.m_ID == id);

    public CommonRes? GetCommonResDataByString(string name) =>
        m_CommonResList.Find(row => row.m_CommonResPrefebName == name);

    /// <summary>One template. Wait for <see cref="Load"/> before asking for its model or sound.</summary>
    public sealed class CommonRes : AssetSource
    {
        public string m_CommonResPrefebName = "";
        public int m_ID;
        public CommonResType m_Type = CommonResType.Template;
        public Node? m_CacheCommonResModel;

        public async Routine Load()
        {
            if (m_CacheCommonResModel.IsAlive() || m_CommonResPrefebName == "")
                return;
            var address = Address(
                $"Arts/CommonRes/{m_Version}",
                Instance.m_AssetbundleResourceName,
                m_CommonResPrefebName
            );
            m_CacheCommonResModel = await address.LoadAsync<Node>();
        }

        public Node? GetCommonResModel() => m_CacheCommonResModel;
    }
}
