/*
 * Puts up the skill change and skill point windows, passing the skill play type through Open to
 * DoShow.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowSkillChange(SkillPlayType skillPlayType) =>
        Open<zorGUILogic_SkillChange>(window => window.DoShow(skillPlayType));

    public static void ShowSkillPointBuy(SkillPlayType skillPlayType) =>
        Open<zorGUILogic_SkillPointBuy>(window => window.DoShow(skillPlayType));
}
