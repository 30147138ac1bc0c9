/*
 * Builds the shop table: the offers of the main shop, the drone, ship and lotto goods, and the
 * actions for free offers and tenfold draws. Make joins the lists that the methods below return,
 * and nearly all of these go through Offer, which derives tab, sort place and mission type from
 * the shop id. An id is therefore more than a key, and changing one can move the goods to another
 * tab. Packages, draws, drones and ships come from their own recipes and lists, so their ids must
 * agree with the tables built there.
 */
using static Dronefall.Builder.Prize;
using static Dronefall.Client.zorGameDefines.UserAssetType;
using static Dronefall.Client.zorTableShopPaid;

namespace Dronefall.Builder;

/// <summary>All that the shops sell. In the main shop an id is its tab times 1000, plus its place.</summary>
public sealed class ShopItems : TableRecipe<zorTableShopPaid>
{
    /// <summary>
    /// In minerals, charged by offer 5001. It is public so that other recipes can refer to the same
    /// price.
    /// </summary>
    public const int CostumePrice = 300;
    /// <summary>
    /// Each free id stands in three places that must agree: the offer that costs nothing, its
    /// action in the free group, and m_Free_shop of the paid offer beside it. RewardCheck looks for
    /// the action by way of the paid offer.
    /// </summary>
    const int FreeCrate = 4101;
    const int FreeRareCrate = 4102;
    const int FreeEnergy = 8101;
    /// <summary>
    /// Added to a draw's ticket id for the tenfold crate: 4001 becomes 4011. The action list and
    /// OneAndTen both use it, so the ids stay matched.
    /// </summary>
    const int TenDrawOffset = 10;
    /// <summary>
    /// Follows the tickets 11001 to 11005. Only the shop id differs; the goods still name package
    /// 1005, under which the contents are filed.
    /// </summary>
    const int LuckyLockerInLottoShop = 11006;

    /// <summary>The shop id by which rewards name a ticket for a draw.</summary>
    public static int TicketOf(Draw draw) => 4000 + (int)draw;

    /// <summary>
    /// The lotto package is left out of the first line because LottoTickets adds it under its other
    /// id; without the filter it would be listed twice. The free gear crate gets 10 minutes, the
    /// free rare one 24 * 60 = 1440, and the free energy keeps the default of 0. Each draw sold by
    /// OneAndTen needs an action for its tenfold crate here; Choice has no tenfold crate and so no
    /// action.
    /// </summary>
    protected override zorTableShopPaid Make() =>
        new()
        {
            m_AssetbundleResourceName = "resshop",
            m_ShopPaid =
            [
                .. Packages.All.Where(package => package.Kind != LottoPackage).Select(package => PackageOffer(package)),
                .. Currencies(),
                .. Crates(),
                .. Supplies(),
                .. Exchanges(),
                .. DroneKind.All.Select(DroneOffer),
                .. ShipOffers(),
                .. LottoTickets(),
            ],
            m_ShopPaidActionList =
            [
                Action(
                    FreeCrate,
                    ShopPaidAction.Group.Free_ShopPaidItem,
                    ShopPaidAction.ActionType.Free_EquipItem,
                    minutes: 10
                ),
                Action(
                    FreeRareCrate,
                    ShopPaidAction.Group.Free_ShopPaidItem,
                    ShopPaidAction.ActionType.Free_RareEquipItem,
                    minutes: 24 * 60
                ),
                Action(FreeEnergy, ShopPaidAction.Group.Free_ShopPaidItem, ShopPaidAction.ActionType.Free_Energy),
                Action(
                    TicketOf(Draw.Gear) + TenDrawOffset,
                    ShopPaidAction.Group.Equipment_RandomBox,
                    ShopPaidAction.ActionType.Show_Equip10
                ),
                Action(
                    TicketOf(Draw.RareGear) + TenDrawOffset,
                    ShopPaidAction.Group.Equipment_RandomBox,
                    ShopPaidAction.ActionType.Show_Equip10
                ),
                Action(
                    TicketOf(Draw.Cores) + TenDrawOffset,
                    ShopPaidAction.Group.Material_RandomBox,
                    ShopPaidAction.ActionType.Show_Material10
                ),
                Action(
                    TicketOf(Draw.Drones) + TenDrawOffset,
                    ShopPaidAction.Group.Drone_RandomBox,
                    ShopPaidAction.ActionType.Show_Drone10
                ),
            ],
        };

    /// <summary>
    /// Whole units only; Offer writes the same number to both price columns.
    /// </summary>
    static Prize Money(int dollars) => Points(Cash, dollars);

    /// <summary>
    /// Minutes matter to free offers that come back after a wait; the actions for tenfold draws
    /// leave them at 0.
    /// </summary>
    static ShopPaidAction Action(int id, ShopPaidAction.Group group, ShopPaidAction.ActionType type, int minutes = 0) =>
        new()
        {
            m_ID = id,
            m_Group = group,
            m_ActionType = type,
            m_FreeMin = minutes,
        };

    /// <summary>
    /// Reads the id as tab and place: 4011 gives tab 4 and sort id 11, and 10_001 gives tab 10.
    /// Outside the normal shop the tab is 0, but the mission type is still id / 1000, so 20_003
    /// gives 20. An offer with price 0 gets sort id 0, lower than the paid ones. Of the price only
    /// type and amount are kept, so a price that needs an id cannot be expressed. An in-app name is
    /// set just for the two currencies paid for in the store.
    /// </summary>
    static ShopPaid Offer(
        int id,
        string name,
        string about,
        string icon,
        Prize goods,
        Prize price,
        int freeTwin = 0,
        ShopType shop = ShopType.Normal_Shop
    ) =>
        new()
        {
            m_Shop_id = id,
            m_Shop_type = shop,
            m_Shop_tap = shop == ShopType.Normal_Shop ? id / 1000 : 0,
            m_Sort_id = price.Amount == 0 ? 0 : id % 1000,
            m_Free_shop = freeTwin,
            m_Shop_name = name,
            m_Shop_name_string = Text(name),
            m_Shop_des_string = Text(about),
            m_Shop_icon = icon,
            m_Main_icon = icon,
            m_Eff_bg = id % 4 + 1,
            m_Item_type = goods.Type,
            m_Item_type_id = goods.Id,
            m_Amount = goods.Amount,
            m_Price_type = price.Type,
            m_Price_kor = price.Amount,
            m_Price_us = price.Amount,
            m_Inapp_name = price.Type is Cash or Morvane_Coin ? $"dronefall.item{id}" : "",
            m_Mission_sub_type = id / 1000,
            m_Mission_sub_count = 1,
        };

    /// <summary>A package's offer, sold under the package's own id unless another is given.</summary>
    static ShopPaid PackageOffer(Package package, int? shopId = null) =>
        Offer(
            shopId ?? package.Id,
            package.Name,
            package.About,
            package.Icon,
            new(package.Kind, package.Id, 1),
            package.Price
        );

    /// <summary>
    /// Tabs 2, 3 and 5. Larger packs give more for the price: minerals rise from 100 to about 133
    /// per unit of cash, gold from about 333 to 400 per mineral. Texts repeat the amounts by hand,
    /// so change both together.
    /// </summary>
    static ShopPaid[] Currencies() =>
        [
            Offer(2001, "Handful of Minerals", "100 minerals.", "Minerals_1", Minerals(100), Money(1)),
            Offer(2002, "Pouch of Minerals", "550 minerals.", "Minerals_2", Minerals(550), Money(5)),
            Offer(2003, "Case of Minerals", "1,200 minerals.", "Minerals_3", Minerals(1200), Money(10)),
            Offer(2004, "Vein of Minerals", "4,000 minerals.", "Minerals_4", Minerals(4000), Money(30)),
            Offer(
                2005,
                "Chest of Minerals",
                "2,500 minerals, paid in store coins.",
                "Minerals_3",
                Minerals(2500),
                Points(Morvane_Coin, 200)
            ),
            Offer(3001, "Pocket Money", "10,000 gold.", "Gold_1", Prize.Gold(10_000), Minerals(30)),
            Offer(3002, "Month's Pay", "55,000 gold.", "Gold_2", Prize.Gold(55_000), Minerals(150)),
            Offer(3003, "War Chest", "120,000 gold.", "Gold_3", Prize.Gold(120_000), Minerals(300)),
            Offer(
                5001,
                "Costume",
                "A new look for your hero, with missions of its own.",
                "Costume",
                new(Costume, Costumes.Group, 1),
                Minerals(CostumePrice)
            ),
        ];

    /// <summary>
    /// The two free crates repeat the draws of their paid twins at price 0. The choice crate also
    /// costs 0: its offer gives the ticket in the Recruit's Footlocker a shop id to refer to.
    /// </summary>
    static IEnumerable<ShopPaid> Crates() =>
        [
            .. OneAndTen(Draw.Gear, Prize.Gold(3000), FreeCrate),
            .. OneAndTen(Draw.RareGear, Minerals(100), FreeRareCrate),
            .. OneAndTen(Draw.Cores, Prize.Gold(2000)),
            .. OneAndTen(Draw.Drones, Minerals(150)),
            Crate(TicketOf(Draw.Choice), Draw.Choice, SelectGachaTicket, Minerals(0)),
            Crate(FreeCrate, Draw.Gear, GachaTicket, Prize.Gold(0)),
            Crate(FreeRareCrate, Draw.RareGear, GachaTicket, Minerals(0)),
        ];

    /// <summary>
    /// Ten draws cost as much as nine: 3000 gold for one, 27,000 for ten. The free twin goes to the
    /// single crate alone, so the tenfold one has no free version.
    /// </summary>
    static ShopPaid[] OneAndTen(Draw draw, Prize price, int freeTwin = 0) =>
        [
            Crate(TicketOf(draw), draw, GachaTicket, price, freeTwin),
            Crate(TicketOf(draw) + TenDrawOffset, draw, GachaTicket_10, price.Times(9)),
        ];

    /// <summary>
    /// Id and draw are separate because one draw is sold under several ids: Gear has 4001, 4011 and
    /// 4101.
    /// </summary>
    static ShopPaid Crate(int id, Draw draw, UserAssetType ticket, Prize price, int freeTwin = 0)
    {
        var (name, about) = Draws.Describe(draw);
        bool isTen = ticket == GachaTicket_10;
        // The goods carry the gacha id, not the shop id, which is what CheckOffer looks up for
        // draw tickets. The amount is the number of draws, 10 or 1.
        var offer = Offer(
            id,
            isTen ? $"{name} x10" : name,
            about,
            isTen ? $"{draw}_10" : $"{draw}",
            new(ticket, (int)draw, isTen ? 10 : 1),
            price,
            freeTwin
        );
        // Cores and drones do not go among the gear, so only the other draws name Equipment here.
        offer.m_Inven_check = draw is Draw.Cores or Draw.Drones ? None : Equipment;
        offer.m_Gacha_show = 1;
        // Must follow Offer, which sets the count to 1; a tenfold crate thus counts as 10.
        offer.m_Mission_sub_count = offer.m_Amount;
        return offer;
    }

    /// <summary>
    /// The lotto shop's goods: no tab of the main shop shows them. The lotto package is sold here, not on the shop's
    /// package shelf, whose purchase grants nothing and says the goods went to the mailbox, which takes no lotto ticket.
    /// </summary>
    static ShopPaid[] LottoTickets() =>
        [
            PackageOffer(Packages.All.Single(package => package.Id == Packages.LuckyLocker), LuckyLockerInLottoShop),
            Offer(
                11001,
                "Lotto Ticket",
                "One entry of five numbers.",
                "Lotto",
                Points(LottoTicket, 1),
                Prize.Gold(20_000)
            ),
            Offer(
                11002,
                "Lotto Ticket Bundle",
                "Five entries of five numbers.",
                "Lotto",
                Points(LottoTicket, 5),
                Minerals(60)
            ),
            Offer(
                11003,
                "Crate of Lotto Tickets",
                "Twelve entries of five numbers.",
                "Lotto",
                Points(LottoTicket, 12),
                Minerals(130)
            ),
            Offer(
                11004,
                "A Friend's Lotto Ticket",
                "One entry of five numbers.",
                "Lotto",
                Points(LottoTicket, 1),
                Points(SocialPoint, 200)
            ),
            Offer(
                11005,
                "Arena Lotto Ticket",
                "One entry of five numbers.",
                "Lotto",
                Points(LottoTicket, 1),
                Points(Drone_PvpPoint, 300)
            ),
        ];

    /// <summary>
    /// The free battery closes the list and gives the same 30 energy as offer 8001, which names it
    /// as its free twin.
    /// </summary>
    static ShopPaid[] Supplies() =>
        [
            Offer(8001, "Spare Battery", "30 energy.", "Energy_1", Energy(30), Minerals(15), FreeEnergy),
            Offer(8002, "Battery Rack", "120 energy.", "Energy_2", Energy(120), Minerals(50)),
            Offer(8003, "A Friend's Battery", "20 energy.", "Energy_1", Energy(20), Points(SocialPoint, 50)),
            Offer(
                8004,
                "Drone Arena Tickets",
                "Five entries to the drone arena.",
                "DroneTicket",
                Points(Drone_PvpTicket, 5),
                Minerals(25)
            ),
            Offer(
                8005,
                "Duel Tickets",
                "Five entries to the duel arena.",
                "DuelTicket",
                Points(Single_PvpTicket, 5),
                Minerals(25)
            ),
            Goods(8006, "Combat Recorders", Materials.ExpBooster, 5, Prize.Gold(5000)),
            Goods(8007, "Salvage Permits", Materials.GoldBooster, 5, Minerals(15)),
            Goods(8008, "Cargo Scanners", Materials.LootBooster, 5, Minerals(25)),
            Goods(8009, "Sweep Orders", Materials.SweepTicket, 10, Minerals(20)),
            Offer(FreeEnergy, "Daily Battery", "30 energy.", "Energy_1", Energy(30), Minerals(0)),
        ];

    /// <summary>
    /// Each tab here takes one currency: 6 the duel points, 7 the drone arena points, 9 the clan
    /// donation points and 10 the mileage. An item added to a tab should keep to that.
    /// </summary>
    static ShopPaid[] Exchanges() =>
        [
            Goods(6001, "Option Tuners", Materials.Tuner, 2, Points(Single_PvpPoint, 150)),
            Goods(6002, "Socket Drills", Materials.SocketDrill, 2, Points(Single_PvpPoint, 150)),
            Goods(6003, "Spire Crystal", Materials.Crystal, 1, Points(Single_PvpPoint, 400)),
            Goods(7001, "Flight Archives", Materials.DataPack(2), 5, Points(Drone_PvpPoint, 100)),
            Goods(7002, "Servo Coils", Materials.Servo, 10, Points(Drone_PvpPoint, 150)),
            Goods(7003, "Logic Chips", Materials.LogicChip, 5, Points(Drone_PvpPoint, 300)),
            Goods(9001, "Awakening Manuals", Materials.Manual, 2, Points(Clan_DonatePoint, 100)),
            Goods(9002, "Assault Alloy", Materials.Alloy(EquipGroupType.Weapon), 5, Points(Clan_DonatePoint, 120)),
            Goods(9003, "Guard Alloy", Materials.Alloy(EquipGroupType.Armor), 5, Points(Clan_DonatePoint, 120)),
            Goods(10_001, "Option Scrambler", Materials.Scrambler, 1, Points(Mileage, 50)),
            Goods(10_002, "Socket Press", Materials.SocketPress, 1, Points(Mileage, 50)),
        ];

    /// <summary>
    /// The amount feeds both the text and the goods, so the two cannot drift apart. The icon
    /// follows the material id, so each material sold needs art of that name.
    /// </summary>
    static ShopPaid Goods(int id, string name, int material, int amount, Prize price) =>
        Offer(id, name, $"{amount} for your inventory.", $"Mat_{material}", Stuff(material, amount), price);

    /// <summary>Pip comes first and costs less than one stage pays, for the guide buys it.</summary>
    static ShopPaid DroneOffer(DroneKind drone)
    {
        // Grade D costs gold by number: 500 for number 1, 7500 for number 3. Grade C is paid in
        // drone pieces, as many as DronePrices asks, and higher births cost 600 minerals.
        var price = drone.Birth switch
        {
            DroneGrade.D => Prize.Gold(drone.Number == 1 ? 500 : 2500 * drone.Number),
            DroneGrade.C => Points(DronePiece, DronePrices.PiecesFor(drone.Birth)),
            _ => Minerals(600),
        };
        // Drone numbers must stay below 1000, or the id would run into the next thousand and
        // change the mission type. The goods name the drone's item group, as Names expects, and
        // all drones share the icon of the drone crate.
        var offer = Offer(
            20_000 + drone.Number,
            drone.Name,
            "A drone that fights at your side.",
            $"{Draw.Drones}",
            new(Drone, drone.Group, 1),
            price,
            shop: ShopType.Drone_Shop
        );
        // The maker is tested first, so its drones get 0 even at grade D. Other values name a
        // stage that RewardCheck wants to exist: 5 for grade D, 20 for the rest.
        offer.m_Limit_drone_buy =
            drone.Maker == DroneCompany.QuantumTech ? 0
            : drone.Birth == DroneGrade.D ? 5
            : 20;
        return offer;
    }

    /// <summary>
    /// A ship is sold at its birth grade, so the id matches its first row in the ship table; higher
    /// grades are reached through m_Evolution_id. Ships born at D cost gold, the others 120 ship
    /// pieces. As with drones, numbers must stay below 1000.
    /// </summary>
    static IEnumerable<ShopPaid> ShipOffers() =>
        ShipKind.All.Select(ship =>
            Offer(
                30_000 + ship.Number,
                ship.Name,
                ship.About,
                $"Ship_{ship.Type}",
                new(Ship, ship.Id(ship.Birth), 1),
                ship.Birth == ShipGrade.D ? Prize.Gold(20_000) : Points(ShipPiece, 120),
                shop: ShopType.Ship_Shop
            )
        );
}
