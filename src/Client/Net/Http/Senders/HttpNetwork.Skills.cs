/*
 * Sends requests for learning, equipping and resetting skills, with Post delivering the typed
 * answer to the callback. Skills are held apart by play type, so nearly every call names one next
 * to the character type. The list, slot list and tab list calls feed LoadSkills, which repeats
 * each for the episode, PvP and raid play types.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    /// <summary>
    /// The play type is a SkillPlayType cast to int by the callers. The answer also carries the
    /// skill points left for that play type, which FetchSkills keeps.
    /// </summary>
    public void Send_SkillList(int characterType, int playType, OnResponseEvent<HttpResponse.SkillList>? onResponse) =>
        Post(new HttpRequest.SkillList(characterType, playType), onResponse);

    public void Send_SkillSlotList(
        int characterType,
        int playType,
        OnResponseEvent<HttpResponse.SkillSlotList>? onResponse
    ) => Post(new HttpRequest.SkillSlotList(characterType, playType), onResponse);

    /// <summary>
    /// The slot goes before the skill id; both are ints, so a swap would compile and equip the
    /// wrong thing.
    /// </summary>
    public void Send_SkillSlotEquip(
        int characterType,
        int playType,
        int slot,
        int skillId,
        OnResponseEvent<HttpResponse.SkillSlotEquip>? onResponse
    ) => Post(new HttpRequest.SkillSlotEquip(characterType, playType, slot, skillId), onResponse);

    public void Send_SkillInc(
        int characterType,
        int playType,
        int skillId,
        OnResponseEvent<HttpResponse.SkillInc>? onResponse
    ) => Post(new HttpRequest.SkillInc(characterType, playType, skillId), onResponse);

    public void Send_SkillTabList(
        int characterType,
        int playType,
        OnResponseEvent<HttpResponse.SkillTabList>? onResponse
    ) => Post(new HttpRequest.SkillTabList(characterType, playType), onResponse);

    public void Send_SkillTabEquip(
        int characterType,
        int playType,
        int skillTab,
        int slotId,
        OnResponseEvent<HttpResponse.SkillTabEquip>? onResponse
    ) => Post(new HttpRequest.SkillTabEquip(characterType, playType, skillTab, slotId), onResponse);

    public void Send_SkillTabRelease(
        int characterType,
        int playType,
        int skillTab,
        OnResponseEvent<HttpResponse.SkillTabRelease>? onResponse
    ) => Post(new HttpRequest.SkillTabRelease(characterType, playType, skillTab), onResponse);

    /// <summary>
    /// Has no play type: the points are bought for the character as a whole as far as the request
    /// tells.
    /// </summary>
    public void Send_SkillPointBuy(
        int characterType,
        int amount,
        OnResponseEvent<HttpResponse.SkillPointBuy>? onResponse
    ) => Post(new HttpRequest.SkillPointBuy(characterType, amount), onResponse);

    public void Send_SkillPointInit(
        int characterType,
        int playType,
        OnResponseEvent<HttpResponse.SkillPointInit>? onResponse
    ) => Post(new HttpRequest.SkillPointInit(characterType, playType), onResponse);
}
