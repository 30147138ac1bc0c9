/*
 * Loads cutscene models on demand and keeps each on its row. A caller finds the row by id, awaits
 * Load, then reads GetStageEffectModel. Clear drops the kept models, also when the table is
 * destroyed.
 */
namespace Dronefall.Client;

/// <summary>The short cutscene models of battles.</summary>
[TableAsset("Table_SceneEffect")]
public sealed class zorTableSceneEffect : Table<zorTableSceneEffect>
{
    /// <summary>One cutscene model.</summary>
    public sealed class SceneEffectData : AssetSource
    {
        public int m_ID;
        public string m_ModelName = "";

        [NotCopied]
        public Node? m_CacheModel;

        public async Routine Load() =>
            m_CacheModel = m_CacheModel.OrNull() ?? await Model().TellingUnlisted.LoadAsync<Node>();

        /// <summary>None until <see cref="Load"/> has finished.</summary>
        public Node? GetStageEffectModel() => m_CacheModel;

        /// <summary>
        /// Low quality uses a separate asset, named with the suffix _Low. The choice is made when
        /// loading, so a model already kept does not follow a later quality change.
        /// </summary>
        AssetAddress Model() =>
            Address(
                $"Arts/SceneEffect/{m_Version}",
                Instance.m_AssetbundleResourceName,
                ModelQuality.IsLowLevel ? m_ModelName + "_Low" : m_ModelName
            );
    }

    public string m_AssetbundleResourceName = "";
    public List<SceneEffectData> m_SceneEffectList = [];

    public SceneEffectData? GetStageEffectByID(int id) => m_SceneEffectList.Find(row => row.m_ID == id);

    public void Clear() => m_SceneEffectList.ForEach(row => row.m_CacheModel = null);

    protected override void OnDestroyed() => Clear();
}
