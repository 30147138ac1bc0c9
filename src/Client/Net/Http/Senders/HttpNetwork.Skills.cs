namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_SkillList(int characterType, int playType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.SkillList(characterType, playType), onResponse);

    public void Send_SkillSlotList(int characterType, int playType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.SkillSlotList(characterType, playType), onResponse);

    public void Send_SkillSlotEquip(
        int characterType,
        int playType,
        int slot,
        int skillId,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.SkillSlotEquip(characterType, playType, slot, skillId), onResponse);

    public void Send_SkillInc(int characterType, int playType, int skillId, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.SkillInc(characterType, playType, skillId), onResponse);

    public void Send_SkillTabList(int characterType, int playType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.SkillTabList(characterType, playType), onResponse);

    public void Send_SkillTabEquip(
        int characterType,
        int playType,
        int skillTab,
        int slotId,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.SkillTabEquip(characterType, playType, skillTab, slotId), onResponse);

    public void Send_SkillTabRelease(int characterType, int playType, int skillTab, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.SkillTabRelease(characterType, playType, skillTab), onResponse);

    public void Send_SkillPointBuy(int characterType, int amount, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.SkillPointBuy(characterType, amount), onResponse);

    public void Send_SkillPointInit(int characterType, int playType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.SkillPointInit(characterType, playType), onResponse);
}
