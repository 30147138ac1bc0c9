/*
 * Builds the addresses of item art and loads and caches each item's icon and worn model. The
 * static address methods take any AssetSource, so other kinds of row can use the item table's
 * bundle and folders with their own version. An item's icon folder follows from its kind, group
 * and character.
 */
namespace Dronefall.Client;

public sealed partial class zorTableItem
{
    /// <summary>The positions in <see cref="m_UIIconTexGroup"/>.</summary>
    public enum IconFolder
    {
        /// <summary>
        /// The numbers follow from the order here, Ghost being 0 and Exp 6, so a change of order
        /// must be matched in m_UIIconTexGroup.
        /// </summary>
        Ghost,
        Marine,
        Rory,
        Samurai,
        Accessory,
        Helmet,
        Exp,
    }

    /// <summary>Hair, faces and preview looks keep their art with the equipment's.</summary>
    public static AssetAddress Art(AssetSource row, string folder, string name) =>
        row.Address($"Arts/Actor/Item/{row.m_Version}/{folder}", Instance.m_AssetbundleResourceName, name);

    public static AssetAddress CustomizingIcon(AssetSource row, string name) =>
        Art(row, "IconTex/IconTex_Customizing", name);

    public static AssetAddress WornModel(AssetSource row, string name, string quality) =>
        Art(row, $"{ModelQuality.Family(name)}/{quality}", $"{name}_{quality}");

    public sealed partial class Item
    {
        public Texture? m_CacheIconTex;
        public Node? m_CacheParts;

        /// <summary>A helmet need not have a model.</summary>
        AssetAddress Parts =>
            WornModel(this, m_Item_resources, ModelQuality.WornKey) with
            {
                IsOptional = m_Kind == EquipKindType.Helmet,
            };

        /// <summary>
        /// The first matching arm wins, so kind and group come before character: an accessory
        /// limited to Marine gets the Accessory folder. A helmet outside the Armor group falls
        /// through to the later arms.
        /// </summary>
        IconFolder? Folder =>
            (m_Kind, m_Group, (PCType)m_Item_limit_job) switch
            {
                (EquipKindType.Exp, _, _) => IconFolder.Exp,
                (EquipKindType.Helmet, EquipGroupType.Armor, _) => IconFolder.Helmet,
                (_, EquipGroupType.Accessory, _) => IconFolder.Accessory,
                (_, _, PCType.Marine) => IconFolder.Marine,
                (_, _, PCType.Ghost) => IconFolder.Ghost,
                (_, _, PCType.Rory) => IconFolder.Rory,
                (_, _, PCType.Samurai) => IconFolder.Samurai,
                _ => null,
            };

        /// <summary>
        /// An empty string when no arm of Folder matches or the list is too short for the position.
        /// </summary>
        public string GetUIIconTexGroup() =>
            Folder is { } folder ? Instance.m_UIIconTexGroup.ElementAtOrDefault((int)folder) ?? "" : "";

        public Texture? GetIconTex() => m_CacheIconTex = m_CacheIconTex.OrNull() ?? IconAddress.Load<Texture>();

        /// <summary>Begins reading the icon on another thread, for a list that is about to show it.</summary>
        public void ReadIconAhead()
        {
            // An icon that is already cached needs no read.
            if (m_CacheIconTex.OrNull() is null)
                IconAddress.ReadAhead<Texture>();
        }

        AssetAddress IconAddress => Art(this, "IconTex/" + GetUIIconTexGroup(), "Icon_" + m_Item_resources);

        /// <summary>
        /// Blocks until the model is loaded; LoadCT fills the same cache without blocking. GetModel
        /// gives null until one of them has stored a model.
        /// </summary>
        public void Load() => m_CacheParts = m_CacheParts.OrNull() ?? Parts.Load<Node>();

        public async Routine<Node?> LoadCT() => m_CacheParts = m_CacheParts.OrNull() ?? await Parts.LoadAsync<Node>();

        public Node? GetModel() => m_CacheParts;
    }
}
