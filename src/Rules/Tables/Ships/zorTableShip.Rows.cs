/*
 * Describes a ship row: its stats, its labels and its cached art. LoadShipModel fills the model,
 * effect and material caches together, and GetShipModel then hands out the model without loading.
 * The icon is separate and loads on first request. Labels come either from string ids in the row
 * or from fixed texts chosen by the ship's type, and an unlisted type gives an empty string.
 */
namespace Dronefall.Client;

public sealed partial class zorTableShip
{
    /// <summary>One ship.</summary>
    public sealed class Ship : AssetSource
    {
        public int m_Id;

        public ShipGrade m_Grade;
        public int m_Company;
        public int m_Birth;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Prefab_name = "";
        public string m_Icon_name = "";
        public string m_Effect_name = "";

        /// <summary>Name stem of the ship material.</summary>
        public string m_Material_name = "";

        public ShipType m_Type;
        public string m_Type_name = "";
        public int m_Type_name_string;

        public ShipGatherType m_Gather_type;
        public int m_Gather_id;
        public int m_Gather_time;
        public int m_Evolution_id;
        public int m_Att;
        public int m_Att_add;
        public int m_Hp;
        public int m_Hp_add;
        public int m_Def;
        public int m_Def_add;

        /// <summary>Ship-passive ID of the ship's normal attack skill.</summary>
        public int m_Att_type;
        public int m_Action_type;
        public int m_Att_ability;
        public int m_Passive_1;

        [NotCopied]
        public Node? m_CacheShipEffect;

        [NotCopied]
        public Material? m_CacheShipMaterial;

        [NotCopied]
        public Node? m_CacheShipModel;

        [NotCopied]
        public Texture? m_CacheIcon;

        public string GetShipName() => Str(m_Name_string);

        /// <summary>
        /// Reads the type name from the row's own string id, whereas GetStringByShipType derives it
        /// from m_Type; the two agree just as far as the table data does.
        /// </summary>
        public string GetShipType() => Str(m_Type_name_string);

        public string GetCompanyString() => MakerLabels.Company(m_Company);

        /// <summary>
        /// The rarity label is taken from m_Birth, not from m_Grade.
        /// </summary>
        public string GetStringByShipRare() => MakerLabels.Rarity(m_Birth);

        public string GetStringByShipType() =>
            m_Type switch
            {
                ShipType.Attack => Str(Texts.ShipTypeAttack),
                ShipType.Defense => Str(Texts.ShipTypeDefense),
                ShipType.Collection => Str(Texts.ShipTypeGathering),
                _ => "",
            };

        /// <summary>
        /// Returns a sprite name, not display text; the names must match the sprites exactly, and
        /// Collection uses the Support icon.
        /// </summary>
        public string GetShipTypeSpriteName() =>
            m_Type switch
            {
                ShipType.Attack => "Icon_Ship_Type_Att",
                ShipType.Defense => "Icon_Ship_Type_Def",
                ShipType.Collection => "Icon_Ship_Type_Support",
                _ => "",
            };

        public string GetStringByGatherType() =>
            m_Gather_type switch
            {
                ShipGatherType.Mineral => Str(Texts.Mineral),
                ShipGatherType.Gold => Str(Texts.Gold),
                ShipGatherType.Energy => Str(Texts.Energy),
                ShipGatherType.DronePiece => Str(Texts.DronePiece),
                ShipGatherType.Material => Str(Texts.Material),
                _ => "",
            };

        /// <summary>
        /// Always a list of one, the normal attack skill; m_Passive_1 is not included.
        /// </summary>
        public List<int> GetShipPassiveID() => [m_Att_type];

        /// <summary>
        /// Loads on first request and stores the texture; a load that gives null is tried again
        /// next time.
        /// </summary>
        public Texture? GetIconImage() =>
            m_CacheIcon = m_CacheIcon.OrNull() ?? Art("/IconTex_ShipIcon", m_Icon_name).Load<Texture>();

        /// <summary>Loads the model, then the effect and the material where the ship has them.</summary>
        public async Routine LoadShipModel()
        {
            // A live model ends the call here, so the effect and material are not loaded again
            // either. To refresh them, the cached model has to be cleared first.
            if (m_CacheShipModel.IsAlive())
                return;
            // Read once, so that the model and the material below use the same quality even if the
            // setting changes during an await.
            var quality = ModelQuality.UsualKey();
            var model = Art($"/{quality}", $"{m_Prefab_name}_{quality}");
            // A bundle that is not loaded is told once and loads nothing, so the effect and material cached stay.
            if (!model.HasSource)
                return;
            // Assigned before the effect and the material arrive, so during those awaits
            // GetShipModel can already return a model whose other two caches are not yet filled.
            m_CacheShipModel = await model.LoadAsync<Node>();
            // An empty name means the ship has no effect; the cache then keeps its value.
            if (m_Effect_name != "")
                m_CacheShipEffect = await Art("/Effect", m_Effect_name).Quietly.LoadAsync<Node>();
            // The material sits in the model's quality folder and carries the same quality suffix.
            if (m_Material_name != "")
                m_CacheShipMaterial = await Art($"/{quality}", $"{m_Material_name}_{quality}")
                    .Quietly.LoadAsync<Material>();
        }

        public Node? GetShipModel() => m_CacheShipModel;

        /// <summary>
        /// The folder must bring its own leading slash, because the path has none after the
        /// version. The bundle name is shared by the whole table.
        /// </summary>
        AssetAddress Art(string folder, string name) =>
            Address($"Arts/Ship/{m_Version}{folder}", Instance.m_AssetbundleResourceName, name);
    }
}
