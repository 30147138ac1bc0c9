/*
 * Builds requests for research groups and research skills of a character type. The group calls
 * read the list, spend points or hand in item ids for weapons, armor or accessories, and the skill
 * calls list a group's skills or raise one. All of them end in Post with a callback of the
 * matching response type, and research state is not tracked here.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_ResearchGroupList(
        int characterType,
        OnResponseEvent<HttpResponse.ResearchGroupList>? onResponse
    ) => Post(new HttpRequest.ResearchGroupList(characterType), onResponse);

    public void Send_ResearchGroupPoint(
        int characterType,
        int group,
        OnResponseEvent<HttpResponse.ResearchGroupPoint>? onResponse
    ) => Post(new HttpRequest.ResearchGroupPoint(characterType, group), onResponse);

    /// <summary>
    /// Weapon, armor and accessory calls have the same parameter shape, so the compiler cannot tell
    /// whether the ids suit the chosen method. The list is passed on unchanged, even when empty.
    /// </summary>
    public void Send_ResearchGroupWeapon(
        int characterType,
        IReadOnlyList<string> itemIdxList,
        OnResponseEvent<HttpResponse.ResearchGroupWeapon>? onResponse
    ) => Post(new HttpRequest.ResearchGroupWeapon(characterType, itemIdxList), onResponse);

    public void Send_ResearchGroupArmor(
        int characterType,
        IReadOnlyList<string> itemIdxList,
        OnResponseEvent<HttpResponse.ResearchGroupArmor>? onResponse
    ) => Post(new HttpRequest.ResearchGroupArmor(characterType, itemIdxList), onResponse);

    public void Send_ResearchGroupAccessories(
        int characterType,
        IReadOnlyList<string> itemIdxList,
        OnResponseEvent<HttpResponse.ResearchGroupAccessories>? onResponse
    ) => Post(new HttpRequest.ResearchGroupAccessories(characterType, itemIdxList), onResponse);

    /// <summary>
    /// The second value is a group, while Send_ResearchSkillInc takes a skill id in the same
    /// position. Both are int, so mixing them up would compile.
    /// </summary>
    public void Send_ResearchSkillList(
        int characterType,
        int group,
        OnResponseEvent<HttpResponse.ResearchSkillList>? onResponse
    ) => Post(new HttpRequest.ResearchSkillList(characterType, group), onResponse);

    public void Send_ResearchSkillInc(
        int characterType,
        int skillId,
        OnResponseEvent<HttpResponse.ResearchSkillInc>? onResponse
    ) => Post(new HttpRequest.ResearchSkillInc(characterType, skillId), onResponse);
}
