/*
 * Buys a drone with gold for a beginner whose guides are not yet done, then reports the guide that
 * the purchase put on the tutorial list. The purchase must come first, since it is what files the
 * guide. The pay is checked against GuideRewards, and a second report must be refused.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The guide that leads to the first drone, which the purchase itself files.</summary>
public class DroneGuideTests : ServerTest
{
    [Fact]
    public void The_first_purchase_files_the_guide_and_its_first_report_is_answered_with_its_pay_once()
    {
        var account = Backend.SeedBeginner(guidesDone: false);
        // The offer is the gold-priced drone with the lowest sort id; a table without one fails
        // here, before any request is sent.
        var (character, offer) = Backend.Read(
            account,
            call =>
                (
                    call.Current.Type,
                    call.Table<zorTableShopPaid>()
                        .GetShopPaidListByShopType(ShopType.Drone_Shop)
                        .Where(row => row.m_Price_type == UserAssetType.Gold)
                        .MinBy(row => row.m_Sort_id)!
                        .m_Shop_id
                )
        );
        var client = LogIn(account);
        client.Do(new HttpRequest.ShopNormalBuy(character, offer));

        const int Guide = (int)TutorialGroupState.TU_F_EquipmentDrone;
        Assert.Contains(Guide, client.Ask<HttpResponse.TutorialList>(new HttpRequest.TutorialList(character)).result);
        var paid = client.Ask<HttpResponse.TutorialDone>(new HttpRequest.TutorialDone(Guide, character)).result;
        Assert.Equal(
            GuideRewards.Of(TutorialGroupState.TU_F_EquipmentDrone).Select(reward => (reward.Type, reward.Amount)),
            paid.Select(drop => ((UserAssetType)drop.item_type, drop.amount))
        );
        Assert.Equal(Code.ALREADY_COMPLETE_TUTO, client.Send(new HttpRequest.TutorialDone(Guide, character)).Code);
    }
}
