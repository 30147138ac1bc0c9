using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Skill points bought for minerals from the skill screen.</summary>
public sealed class SkillPointJourneys(Player player)
{
    /// <summary>A character who has bought every point it may is told so by the plus button and by the buy button.</summary>
    [Journey]
    public void NoPointIsLeftToBuyOnceTheMostAreBought() => NoPointIsLeftToBuyWith(beyondTheMost: 0);

    /// <summary>
    /// Points that rewards gave beyond the most a character may buy count as bought: the count left for sale reads as
    /// the count below 0 that it is, and the buttons refuse as they do at the most.
    /// </summary>
    [Journey]
    public void PointsBeyondTheMostLeaveNoneForSale() => NoPointIsLeftToBuyWith(beyondTheMost: 3);

    void NoPointIsLeftToBuyWith(int beyondTheMost)
    {
        var account = player.Backend.SeedVeteran();
        player.Backend.Edit(
            account,
            call =>
                call.Give(
                    call.Current,
                    UserAssetType.JobPoint,
                    call.Table<zorTableCommon>().m_MaxSkillPoint - call.PointsBought(call.Current) + beyondTheMost
                )
        );
        player.LogInAs(account);
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        var (points, minerals) = (ms_SkillPoint_Episode, ms_Userinfo.cash);
        player.Click("SkillPointBuy_Btn");
        player.WaitFor("FrmSkillPointBuyPopup");
        Assert.Equal(
            ($"{zorTableCommon.Instance.m_MaxSkillPoint + beyondTheMost}", $"{-beyondTheMost}"),
            (player.TextOf("HaveSkill_Label"), player.TextOf("WaitSkill_Label"))
        );

        player.Click("FrmSkillPointBuyPopup/Plus_Btn");
        player.Sees(Texts.SkillPointsAllBought);
        // The press still redraws the count and its price, the price of none; minus stays live and changes nothing.
        Assert.Equal(
            (Str(Texts.AmountChosen, 0), "0"),
            (
                player.TextOf("FrmSkillPointBuyPopup/ItemNum_Label"),
                player.TextOf("FrmSkillPointBuyPopup/MineralPrice_Label")
            )
        );
        player.Click("FrmSkillPointBuyPopup/Minus_Btn");
        Assert.Equal(Str(Texts.AmountChosen, 0), player.TextOf("FrmSkillPointBuyPopup/ItemNum_Label"));
        player.Click("FrmSkillPointBuyPopup/Okay_Btn");
        player.WaitFor("FrmPopup");
        player.Sees(Texts.SkillPointsAllBought);
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
        Assert.True(player.IsShown("FrmSkillPointBuyPopup"));
        Assert.Equal((points, minerals), (ms_SkillPoint_Episode, ms_Userinfo.cash));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void PointsAreChosenByTheButtonsAndBoughtForMinerals() => ChooseAndBuyPointsIn(LanguageType.English, "en");

    [Journey]
    public void PointsAreChosenByTheButtonsAndBoughtForMineralsInKorean() =>
        ChooseAndBuyPointsIn(LanguageType.Korea, "ko");

    [Journey]
    public void PointsAreChosenByTheButtonsAndBoughtForMineralsInJapanese() =>
        ChooseAndBuyPointsIn(LanguageType.Japanese, "ja");

    /// <summary>The popup reads the price of the points chosen before they are bought, and its word after.</summary>
    void ChooseAndBuyPointsIn(LanguageType language, string shot)
    {
        Player.SpeaksFromTheStart(language);
        player.LogInAsVeteran();
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        var (points, minerals) = (ms_SkillPoint_Episode, ms_Userinfo.cash);
        player.Click("SkillPointBuy_Btn");
        player.WaitFor("FrmSkillPointBuyPopup");
        var bought = int.Parse(player.TextOf("HaveSkill_Label"));
        var prices = zorTableSkillPoint.Instance;
        Assert.Equal($"{prices.GetSkiilPointPriceByCount(bought + 1)}", player.TextOf("MineralPrice_Label"));

        player.Click("FrmSkillPointBuyPopup/Okay_Btn");
        player.Sees(Texts.SkillPointsChooseCount);
        player.Click("FrmPopup/Okay_Btn");

        player.Click("FrmSkillPointBuyPopup/Plus_Btn");
        player.Click("FrmSkillPointBuyPopup/Plus_Btn");
        var price = prices.GetSkiilPointPriceByStartCountAndBuyCount(bought, 2);
        Assert.Equal(Str(Texts.AmountChosen, 2), player.TextOf("FrmSkillPointBuyPopup/ItemNum_Label"));
        Assert.Equal($"{price}", player.TextOf("MineralPrice_Label"));
        player.Shot($"skill-points-chosen-{shot}");
        player.ReadsTheScreenWhole();

        player.Click("FrmSkillPointBuyPopup/Okay_Btn");
        player.WaitUntilGone("FrmSkillPointBuyPopup");
        player.Sees(Texts.SkillPointsBought);
        player.Shot($"skill-points-bought-{shot}");
        Assert.Equal((points + 2, minerals - price), (ms_SkillPoint_Episode, ms_Userinfo.cash));
        Assert.Equal($"{points + 2}", player.TextOf("FrmSkill/Skill_Point_Number"));
        player.AssertMirrorIsFresh();
    }
}
