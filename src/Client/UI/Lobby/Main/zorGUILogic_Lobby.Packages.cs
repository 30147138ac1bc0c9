/*
 * Fills the lobby's four package slots and wires their buttons. BindShortcuts builds the slots and
 * must run before SetPackageIconList has anything to fill. That method gathers offers, first from
 * ms_PackageList and then from the shop's featured items, and gives each slot the offer at its
 * index. A slot keeps its offer until the next fill, and a click opens whatever it holds then.
 */
using static Dronefall.Client.zorGlobalData;
using PackageRow = Dronefall.Protocol.HttpResponse.ShopPackageList.Result;

namespace Dronefall.Client;

// The shortcuts to what is on sale.
public sealed partial class zorGUILogic_Lobby
{
    /// <summary>
    /// Both the limit on packages taken and the number of slots built, so the view must have nodes
    /// for Package01 to Package04.
    /// </summary>
    const int PackageSlots = 4;

    /// <summary>
    /// Empty until BindShortcuts runs; filling before then changes no slot.
    /// </summary>
    List<Package> m_Package = [];

    /// <summary>Fills the slots with the packages that can still be bought, then with the shop's featured items.</summary>
    public void SetPackageIconList()
    {
        var offers = ms_PackageList
            .Where(IsOnOffer)
            .Select(package => new Offer(package.package_id, package.m_PackageType, package.package_name))
            .Take(PackageSlots)
            .ToList();
        // The shop's featured items are looked up only for slots that the packages leave free.
        if (offers.Count < PackageSlots)
        {
            List<zorTableShopPaid.ShopPaid> featured = [];
            GetShopNormalByPackage(featured);
            // The featured list is not cut to the free slots. With 3 packages and 5 items there
            // are 8 offers: the fourth slot gets the first item and the rest go unused.
            offers.AddRange(featured.Select(item => new Offer(item.m_Shop_id, PackageType.Shop, item.GetShop_name())));
        }
        // Past the end of the offers ElementAtOrDefault gives null, which hides the slot.
        foreach (var (index, slot) in m_Package.Index())
            slot.Show(offers.ElementAtOrDefault(index));
    }

    /// <summary>
    /// Monthly and growth packages have buttons of their own, and condition packages come up in the
    /// popup chain. A step package stays while one of its steps is unbought, and is left out
    /// without a detail list. Others stay until the purchases reach buy_count: with a limit of 3, a
    /// count of 2 is still offered and 3 is not.
    /// </summary>
    static bool IsOnOffer(PackageRow package) =>
        (PackageGroupType)package.package_group is not (PackageGroupType.Month or PackageGroupType.Growth)
        && package.m_PackageType switch
        {
            PackageType.Condition => false,
            PackageType.Step => package.detail_list?.Exists(step => GetPackagePurchasedByID(step.package_id) is null)
                ?? false,
            _ => GetPackagePurchasedByID(package.package_id) is not { } bought || bought.count < package.buy_count,
        };

    static void ShowSeries(PackageGroupType group) =>
        zorMainSystem.ShowPackageSeminal(group, zorGUILogic_PackageSeminal.InType.Normal);

    void BindShortcuts()
    {
        BindBanners();
        m_Package = [.. Enumerable.Range(1, PackageSlots).Select(number => new Package(View, $"Package{number:00}"))];
        // Bound once only: Open reads the slot's offer at the click, so a refill needs no new
        // binding.
        m_Package.ForEach(slot => OnChoice(slot.m_BG.Name, slot.Open));
        // A name other than the standard slots' is taken for the first slot.
        m_Package.ForEach(slot => OnChoice(slot.m_BG.Name + Alternative, m_Package[0].Open));
        // The view may carry a second set of buttons, named with the Alternative suffix, which
        // lead to the same two series.
        foreach (var set in new[] { "", Alternative })
        {
            OnChoice("PackageMonthly_Btn" + set, () => ShowSeries(PackageGroupType.Month));
            OnChoice("PackageLevelUp_Btn" + set, () => ShowSeries(PackageGroupType.Growth));
        }
    }

    sealed record Offer(int Id, PackageType Type, string Name);

    /// <summary>One shortcut slot.</summary>
    sealed class Package(Node view, string name)
    {
        public readonly Node m_BG = view.Require($"{name}_Btn");

        /// <summary>Never lit.</summary>
        public readonly Node m_New = view.Require($"{name}_NewIcon");
        readonly Picture m_Icon = view.Require<Picture>($"{name}_Icon");
        readonly Label m_Namelb = view.Require<Label>($"{name}_Label");
        Offer? _offer;

        public void Show(Offer? offer)
        {
            _offer = offer;
            m_BG.SetActive(offer is not null);
            if (offer is null)
                return;
            m_Namelb.Text = offer.Name;
            // Without a row the error is logged and the slot stays open with its new name, while
            // the picture is left as it was.
            if (zorTableShopPaid.Instance.GetShopPaidDataByShopID(offer.Id) is { } row)
                m_Icon.Texture = row.GetMainIconImg();
            else
                Log.Error($"ShopPaidTable is Null! : {offer.Id}");
        }

        public void Open()
        {
            // An empty slot can still be asked to open, because the alternative buttons lead to
            // the first slot whatever it holds.
            if (_offer is not null)
                zorMainSystem.ShowPackage(_offer.Id, _offer.Type);
        }
    }
}
