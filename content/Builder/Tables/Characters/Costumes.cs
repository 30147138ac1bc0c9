/*
 * Makes one costume row for each playable hero. The id, name, model resource and the type allowed
 * to wear it come from the hero, while the grade, price, bonus and motions are the same for all,
 * so a change to those reaches every costume.
 */
namespace Dronefall.Builder;

/// <summary>One costume for each hero. Its missions raise its bonus.</summary>
public sealed class Costumes : TableRecipe<zorTableCostume>
{
    /// <summary>The item group that stands for each hero's own costume.</summary>
    public const int Group = 901;
    const string NoMotion = "0";

    /// <summary>
    /// The last arm serves Samurai and any other type as well, so a further playable hero would
    /// share his costume's name until given an arm.
    /// </summary>
    public static string NameOf(Hero hero) =>
        hero.Type switch
        {
            PCType.Ghost => "Midnight Gala",
            PCType.Rory => "Pit Crew",
            _ => "Festival Ronin",
        };

    protected override zorTableCostume Make() =>
        new() { m_AssetbundleResourceName = "rescostume", m_CostumeList = [.. Hero.Playable.Select(Costume)] };

    /// <summary>
    /// The flat attack bonus starts at 20, and the numbered values follow 4 + 2 * step: 6 at step
    /// 1, 8 at step 2.
    /// </summary>
    static zorTableCostume.Costume Costume(Hero hero) =>
        new zorTableCostume.Costume
        {
            m_Id = hero.Costume,
            m_Sort_id = 1,
            m_Name_string = Text(NameOf(hero)),
            m_Grade = (int)EquipGrade.A,
            m_Limit_job = hero.Type,
            m_Resources = $"{hero.Model}_Costume_1",
            m_Option_type1 = OptionType.Attack,
            m_Option_type_icon = "Icon_Costume_Attack",
            m_Sign_type1 = SignType.Flat,
            m_Value1 = 20,
            m_Price_type = (int)UserAssetType.Mineral,
            m_Price = ShopItems.CostumePrice,
            m_Motion_head = "Touch_Head",
            m_Motion_head_icon = "Icon_Costume_Head",
            m_Motion_body = "Touch_Body",
            m_Motion_body_icon = "Icon_Costume_Body",
            m_Motion_hip = "Touch_Hip",
            m_Motion_hip_icon = "Icon_Costume_Hip",
            m_Motion_special1 = "Costume_Special",
            m_Motion_special1_icon = "Icon_Costume_Special",
            m_Motion_special1_prefab = NoMotion,
            m_Customizing_type = [CustomizingType.Hair, CustomizingType.Face],
        }.With("m_Value_lv#", step => 4 + 2 * step);
}
