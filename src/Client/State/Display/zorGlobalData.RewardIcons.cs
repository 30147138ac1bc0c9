/*
 * Chooses the picture for a reward and puts it on a node. SetIconSpriteName sorts reward types
 * into two ways of drawing: currencies and materials become an atlas sprite through ShowSprite,
 * while equipment, drones, packages and draw tickets become a texture through the local
 * ShowPicture. Both swap the node's widget for the kind they need, so a widget fetched before the
 * call may no longer be the one on display. Ids are resolved through the table lookups that the
 * class also uses for reward names.
 */
namespace Dronefall.Client;

// The icons of rewards.
public partial class zorGlobalData
{
    /// <summary>
    /// Gives sprite names for the reward atlas. A type without an arm goes to NoText with a message
    /// that names it.
    /// </summary>
    public static string GetBonusSpriteNameByAssetType(UserAssetType type) =>
        type switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash_Big",
            UserAssetType.Gold => "Icon_Money_Gold_Big",
            UserAssetType.Battery => "Icon_Money_Energy_Big",
            UserAssetType.SocialPoint => "Icon_Money_Social_Point_Big",
            UserAssetType.Drone_PvpTicket => "Icon_Money_DroneBattle_Ticket_Big",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point_Big",
            UserAssetType.ResearchPoint => "Icon_Money_DroneLab_Point_Big",
            UserAssetType.Costume => "Icon_Money_Costume",
            UserAssetType.Clan_DonatePoint => ICON_MONEY_CLAN_POINT,
            UserAssetType.Single_PvpTicket => "Icon_Money_SingleBattle_Ticket_Big",
            UserAssetType.Single_PvpPoint => "Icon_Money_SingleBattle_Point_Big",
            UserAssetType.Event_MissionPoint or UserAssetType.Ship_SummonTicket => "Icon_Money_EventPoint",
            UserAssetType.Package_Level => "Icon_Money_Level",
            UserAssetType.ShipPiece => "Icon_Money_ShipPiece_Big",
            _ => NoText($"Not Setting! : {type}"),
        };

    /// <summary>Shows a reward's icon, turning the node's widget into a sprite or a picture as the kind needs.</summary>
    public static void SetIconSpriteName(Node icon, UserAssetType type, int id, bool isGroupIndex)
    {
        // A node without a widget is logged and left untouched.
        if (icon.Get<Widget>().OrLog("widget is null !!", "") is not { } widget)
            return;
        switch (type)
        {
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery or UserAssetType.SocialPoint:
            case UserAssetType.Drone_PvpTicket or UserAssetType.Drone_PvpPoint or UserAssetType.ResearchPoint:
            case UserAssetType.Single_PvpTicket or UserAssetType.Single_PvpPoint or UserAssetType.Event_MissionPoint:
            case UserAssetType.Costume or UserAssetType.Package_Level or UserAssetType.ShipPiece or UserAssetType.Cash:
                // The id plays no part for these types; the type alone names the sprite.
                ShowSprite(widget, zorTableCommon.Instance.m_RewardAtlas, GetBonusSpriteNameByAssetType(type));
                break;
            case UserAssetType.Material:
                // The material's own row names both atlas and sprite. If the row is missing, the
                // sprite name is emptied, so a reused icon does not go on showing the reward
                // before it.
                if (MaterialRow(id).OrLog("MaterialID is None: ", id) is { } material)
                    ShowSprite(widget, material.GetIconAtlas(false), material.m_Icon);
                else
                    widget.SwapFor<Sprite>().SpriteName = "";
                break;
            case UserAssetType.Equipment:
                // A missing row sends null on to ShowPicture, which clears the texture rather than
                // keeping the old one. The log line carries the id as it was passed in, not the
                // resolved one.
                ShowPicture(
                    zorTableItem
                        .Instance.GetEquipItemByID(Resolved())
                        .OrLog("Item(Equipment)ID is None: ", id)
                        ?.GetIconTex()
                );
                break;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                // For a piece, RewardDrone reads the resolved id as a drone group and returns the
                // drone that group is born as.
                ShowPicture(
                    RewardDrone(type, Resolved()).OrLog("DroneID is None: ", $"{Resolved()}, {id}")?.GetIconImage()
                );
                break;
            case UserAssetType.Package_InShop or UserAssetType.Package_Monthly or UserAssetType.Package_Limit:
            case UserAssetType.LottoPackage or UserAssetType.CostumePackage:
                // The id is used as a shop id as it stands; isGroupIndex has no effect here or for
                // materials and tickets.
                ShowPicture(ShopRow(id).OrLog("ShoppaidID is None: ", id)?.GetMainIconImg());
                break;
            case var _ when AssetRules.IsDrawTicket(type):
                // Two lookups in a row, from shop row to draw, each with its own log line, so the
                // log tells which of them failed.
                ShowPicture(DrawOfTicket(id, "ShoppaidID is None: ", "GachaRateTable is Null! : ")?.GetIconImage());
                break;
            // Clan points and lotto tickets among them: they have a sprite name of the reward atlas, or a sprite of
            // their own in the lotto's views, but no reward icon, and the widget keeps what it showed.
            default:
                Log.Error($"SetIcon is None!!, UserAssetType: {type}");
                break;
        }

        // Unlike ItemOfGroupOrItself, this does not fall back to the id when the group yields 0,
        // so the caller's flag has to be right.
        int Resolved() => isGroupIndex ? ItemOfGroup(id) : id;

        void ShowPicture(Texture? texture) => widget.SwapFor<Picture>().Texture = texture;
    }

    /// <summary>Whether the material's icon carries the extra mark.</summary>
    public static bool GetMaterialPieceIcon(int materialId) =>
        MaterialRow(materialId)
            is {
                // "and" binds tighter than "or", so this reads as two inclusive ranges plus one
                // single type. The ranges follow the numeric order of MaterialType: a member added
                // between their ends gets the mark as well. A missing row matches nothing and
                // gives false.
                m_Slot_type: 1,
                m_Type: >= MaterialType.Booster_Exp
                    and <= MaterialType.PassTicket
                    or >= MaterialType.Making_Method
                    and <= MaterialType.OptionChange_One
                    or MaterialType.Transcend_Recipe,
            };

    static void ShowSprite(Widget widget, string? atlas, string name)
    {
        var sprite = widget.SwapFor<Sprite>();
        // Without an atlas name or an existing resource manager the atlas is set to null, which
        // also drops the one left from an earlier icon.
        sprite.Atlas = string.IsNullOrEmpty(atlas) ? null : zorGUIResManager.Existing?.GetGUIAtlas(atlas);
        sprite.SpriteName = name;
    }
}
