/*
 * Finds costumes by ID or character type and loads their art. Each row caches its own model,
 * special accessory and icon, so a second request reuses the cached object. Models and accessories
 * load asynchronously: await the load method first, then read the result from the matching getter.
 * Icons load on the spot when asked for. The rows take the bundle name from the table's shared
 * Instance, so that must be available before any art is requested.
 */
namespace Dronefall.Client;

/// <summary>The outfits that take the place of a character's armour.</summary>
[TableAsset("Table_Costume")]
public sealed partial class zorTableCostume : Table<zorTableCostume>
{
    public string m_AssetbundleResourceName = "";
    public List<Costume> m_CostumeList = [];
    /// <summary>
    /// Built from m_CostumeList at the first lookup by ID and then kept, so rows added to the list
    /// after that are not found by GetCostumeByID.
    /// </summary>
    Dictionary<int, Costume>? m_CostumeMap;

    public Costume? GetCostumeByID(int id) =>
        (m_CostumeMap ??= m_CostumeList.MapUnique(row => row.m_Id)).GetValueOrDefault(id);

    /// <summary>The costumes of a character type, leaving out those that the configuration switched off.</summary>
    public List<Costume> GetCostumeListByPCType(PCType character, IReadOnlyCollection<int> switchedOff) =>
        m_CostumeList.FindAll(row => row.m_Limit_job == character && !switchedOff.Contains(row.m_Id));

    /// <summary>
    /// Drops only the cached models, so the next LoadModel loads them again. Cached accessories and
    /// icons stay with their rows.
    /// </summary>
    public override void ClearRes() => m_CostumeList.ForEach(row => row.m_CacheModel = null);

    /// <summary>One costume, with its stat bonus and its lobby motions.</summary>
    public sealed class Costume : AssetSource
    {
        const string Icons = "IconTex_Costume";

        public string m_Name = "";
        public int m_Id;
        public int m_Sort_id;
        public int m_Name_string;
        public int m_Mission_event;
        public int m_Grade;
        public PCType m_Limit_job;
        public string m_Resources = "";
        public OptionType m_Option_type1;
        public string m_Option_type_icon = "";
        public int m_Sign_type1;
        public int m_Value1;
        public int m_Value_lv1;
        public int m_Value_lv2;
        public int m_Value_lv3;
        public int m_Value_lv4;
        public int m_Value_lv5;
        public int m_Price_type;
        public int m_Price;
        public string m_Motion_head = "";
        public string m_Motion_body = "";
        public string m_Motion_hip = "";
        public string m_Motion_head_icon = "";
        public string m_Motion_body_icon = "";
        public string m_Motion_hip_icon = "";
        public int m_Motion_head_voice;
        public int m_Motion_body_voice;
        public int m_Motion_hip_voice;
        public string m_Motion_special1 = "";
        public string m_Motion_special1_icon = "";
        public string m_Motion_special1_prefab = "";
        public List<CustomizingType> m_Customizing_type = [];
        public Node? m_CacheModel;
        public Node? m_CacheSpecialAccessary;
        public Texture? m_CacheResourceIcon;

        public string GetName() => Str(m_Name_string);

        public async Routine LoadModel()
        {
            // Read once, because the same quality must go into both the folder and the asset name
            // for the address to match.
            string quality = ModelQuality.WornKey;
            m_CacheModel =
                m_CacheModel.OrNull()
                ?? await Art($"{ModelQuality.Family(m_Resources)}/{quality}", $"{m_Resources}_{quality}", m_Version)
                    .LoadAsync<Node>();
        }

        /// <summary>
        /// Doesn't load anything: the result is null until LoadModel has stored a model, and again
        /// after ClearRes.
        /// </summary>
        public Node? GetModel() => m_CacheModel;

        public async Routine LoadSpecialAccessary() =>
            m_CacheSpecialAccessary =
                m_CacheSpecialAccessary.OrNull()
                ?? await Art("SpecialAccessary", m_Motion_special1_prefab, m_Version).LoadAsync<Node>();

        public Node? GetSpecialAccessary() => m_CacheSpecialAccessary;

        public Texture? GetResourceIconImage() =>
            m_CacheResourceIcon =
                m_CacheResourceIcon.OrNull() ?? Art(Icons, "Icon_" + m_Resources, m_Version).Load<Texture>();

        /// <summary>Motion and option icons are shared by all costumes, and so stay at the first version.</summary>
        public Texture? GetMotionIconImage(string iconName) => Art(Icons, iconName, DefaultVersion).Load<Texture>();

        public Texture? GetOptionIconImage() => GetMotionIconImage(m_Option_type_icon);

        public string GetRandomMotion()
        {
            // Both an empty name and "0" mean that the costume lacks that motion. With head "A",
            // body "0" and hip "", only "A" is left to draw from. The result is an empty string
            // when the draw gives null.
            List<string> motions = [m_Motion_head, m_Motion_body, m_Motion_hip];
            return motions.FindAll(motion => motion is not ("" or "0")).Draw() ?? "";
        }

        /// <summary>
        /// The version goes into both the path and the bundle name. For version v and folder f, the
        /// path is Arts/Actor/Costume/v/f and the bundle name ends in _v, so a wrong version misses
        /// on both.
        /// </summary>
        AssetAddress Art(string folder, string name, string version) =>
            new(
                DownloadType,
                $"Arts/Actor/Costume/{version}/{folder}",
                $"{Instance.m_AssetbundleResourceName}_{version}",
                name
            );
    }
}
