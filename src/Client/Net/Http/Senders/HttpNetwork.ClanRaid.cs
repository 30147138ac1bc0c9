/*
 * Posts the clan raid requests, from listing and creating stages through drone and skill set-up to
 * the start, the end and the clear rewards. Each method fills one request and passes it to Post
 * with its typed callback, keeping nothing for the next call. Some requests name a stage by
 * stageIdx and others by stageType; both are ints, so the compiler won't notice one used for the
 * other.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_ClanRaidStageList(int clanIdx, OnResponseEvent<HttpResponse.ClanRaidStageList>? onResponse) =>
        Post(new HttpRequest.ClanRaidStageList(clanIdx), onResponse);

    public void Send_ClanRaidStageDivision(
        int clanIdx,
        OnResponseEvent<HttpResponse.ClanRaidStageDivision>? onResponse
    ) => Post(new HttpRequest.ClanRaidStageDivision(clanIdx), onResponse);

    public void Send_ClanRaidStageCreate(int stageIdx, OnResponseEvent<HttpResponse.ClanRaidStageCreate>? onResponse) =>
        Post(new HttpRequest.ClanRaidStageCreate(stageIdx), onResponse);

    public void Send_ClanRaidMembers(
        int clanIdx,
        int stageType,
        OnResponseEvent<HttpResponse.ClanRaidMembers>? onResponse
    ) => Post(new HttpRequest.ClanRaidMembers(clanIdx, stageType), onResponse);

    public void Send_ClanRaidDroneList(
        int characterType,
        int stageType,
        OnResponseEvent<HttpResponse.ClanRaidDroneList>? onResponse
    ) => Post(new HttpRequest.ClanRaidDroneList(characterType, stageType), onResponse);

    /// <summary>
    /// Five ints in a row reach the request in this same order, so mixing them up compiles.
    /// Character 1, stage type 2, slot 3, position 4 and drone 5 become ClanRaidDroneSet(1, 2, 3,
    /// 4, 5).
    /// </summary>
    public void Send_ClanRaidDroneSet(
        int characterType,
        int stageType,
        int slot,
        int position,
        int droneId,
        OnResponseEvent<HttpResponse.ClanRaidDroneSet>? onResponse
    ) => Post(new HttpRequest.ClanRaidDroneSet(characterType, stageType, slot, position, droneId), onResponse);

    public void Send_ClanRaidSkillSlot(
        int characterType,
        int stageType,
        OnResponseEvent<HttpResponse.ClanRaidSkillSlot>? onResponse
    ) => Post(new HttpRequest.ClanRaidSkillSlot(characterType, stageType), onResponse);

    /// <summary>
    /// Names a slot but no skill id; the slot is the only thing it adds to the arguments of the
    /// skill slot query above.
    /// </summary>
    public void Send_ClanRaidSkillSet(
        int characterType,
        int stageType,
        int slot,
        OnResponseEvent<HttpResponse.ClanRaidSkillSet>? onResponse
    ) => Post(new HttpRequest.ClanRaidSkillSet(characterType, stageType, slot), onResponse);

    public void Send_ClanRaidStart(
        int characterType,
        int stageIdx,
        OnResponseEvent<HttpResponse.ClanRaidStart>? onResponse
    ) => Post(new HttpRequest.ClanRaidStart(characterType, stageIdx), onResponse);

    /// <summary>
    /// Reports the damage for a character without repeating the stageIdx given at the start.
    /// </summary>
    public void Send_ClanRaidEnd(
        int characterType,
        int damage,
        OnResponseEvent<HttpResponse.ClanRaidEnd>? onResponse
    ) => Post(new HttpRequest.ClanRaidEnd(characterType, damage), onResponse);

    public void Send_ClanRaidClearList(
        int clanIdx,
        int stageType,
        OnResponseEvent<HttpResponse.ClanRaidClearList>? onResponse
    ) => Post(new HttpRequest.ClanRaidClearList(clanIdx, stageType), onResponse);

    /// <summary>
    /// Here characterType comes before clanIdx, and the stage is given by stageIdx, whereas the
    /// clear list starts with clanIdx and takes a stageType.
    /// </summary>
    public void Send_ClanRaidClearRecv(
        int characterType,
        int clanIdx,
        int stageIdx,
        OnResponseEvent<HttpResponse.ClanRaidClearRecv>? onResponse
    ) => Post(new HttpRequest.ClanRaidClearRecv(characterType, clanIdx, stageIdx), onResponse);
}
