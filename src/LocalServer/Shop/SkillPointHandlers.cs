namespace Dronefall.LocalServer;

/// <summary>Selling skill points for minerals, as the client prices them.</summary>
public static class SkillPointHandlers
{
    [Handler]
    static void Buy(Call call, HttpRequest.SkillPointBuy request)
    {
        var character = call.Character(request.character_type);
        Refuse.If(request.amount < 1, Code.ERROR_PARAMETER);
        var common = call.Table<zorTableCommon>();
        int bought = call.PointsBought(character);
        Refuse.If(request.amount > common.m_MaxSkillPoint - bought, Code.MAXIMUM_SKILLPOINT);
        int price = call.Table<zorTableSkillPoint>().GetSkiilPointPriceByStartCountAndBuyCount(bought, request.amount);
        call.Spend(character, UserAssetType.Mineral, price);
        call.Give(character, UserAssetType.JobPoint, common.m_BuyAddSkillPoint * request.amount);
    }

    /// <summary>Every pool is given the same points, so the story's pool tells how many were bought.</summary>
    public static int PointsBought(this Call call, Character character)
    {
        var story = character.Skills[SkillPlayType.Episode];
        return SkillRules.PointsBought(story.Points, call.PointsSpent(character, story), character.Level);
    }
}
