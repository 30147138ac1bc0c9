/*
 * Fetches the current character's guides, shops, stages and missions, and the offers, as
 * successive stages of LoadCharacter. The methods await one request after another, put the answers
 * into the static mirror and move the loading bar on, through Step or with CountStep. LoadMissions
 * has to run before LoadOffers, because OfferDownload.Register adds newly begun missions to
 * ms_MissionListDoing, which LoadMissions builds afresh. A refusal ends the download at that
 * request unless GoesOnAfter lets it go on.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The guides, shops, stages, missions and offers.
public sealed partial class HttpObject
{
    const int ShopBatch = 4;
    const string WebViewSeenKey = "_IsPackageWebView";

    /// <summary>A player's second character is spared the first battle.</summary>
    async Routine LoadGuides()
    {
        ms_TutorialGroupID = (await StepOfCurrent<TutorialList>(Server.Send_TutorialList)).result;
        // Emptied ahead of the early return, so rewards of an earlier download don't linger when
        // no guide is completed here.
        ms_RewardDataList = [];
        if (ms_CharacterList.Count < 2 || IsDoneTutorial(TutorialGroupState.TU_Ingame))
            return;

        ms_SendTutorialGroupID = (int)TutorialGroupState.TU_Ingame;
        var done = await Step<TutorialDone>(reply => Server.Send_TutorialDone(Current, ms_SendTutorialGroupID, reply));
        // The one refusal that gets this far is that of a guide already completed; it yields an
        // empty sequence, so no reward is credited for it.
        foreach (var reward in done.result_code == 0 ? done.result : [])
        {
            ms_RewardDataList.Add(
                new()
                {
                    item_type = reward.item_type,
                    item_id = reward.item_id,
                    amount = reward.amount,
                }
            );
            AddUserAsset((UserAssetType)reward.item_type, reward.item_id, reward.amount, isGroupIndex: false);
        }
        // Also after a refusal that says the guide is done already: left out of the list, the guide would send the
        // character into the first battle again on entering the lobby.
        ms_TutorialGroupID.Add(ms_SendTutorialGroupID);
        (ms_SendTutorialGroupID, ms_TutorialMainIdx) = (0, 1);
    }

    async Routine LoadShops()
    {
        ms_TolvarShowList = (await StepOfCurrent<TolvarShow>(Server.Send_TolvarShow, GameLoadingType.ShopInfo)).result;
        ms_ShopNormalPurchased = (await StepOfCurrent<ShopNormalPurchased>(Server.Send_ShopNormalPurchased)).result;
        SetShopNormalIndex(await Ask<ShopNormalIndex>(Server.Send_ShopNormalIndex));
        // Raised only now, because beginning the ShopInfo phase above set the maximum afresh. The
        // division rounds down: ten indexes add 2.
        ms_GameLoadingMax += ms_ShopNormalIndexList.Count / ShopBatch;
        // An empty list sends no batch, so SendShopNormalList would count no step at all.
        if (ms_ShopNormalIndexList.Count == 0)
            CountStep();
        await SendShopNormalList();
        ms_ShopFreeList = (await Step<ShopFreeList>(Server.Send_ShopFreeList)).result;
    }

    async Routine SendShopNormalList()
    {
        // Enumerable.Reverse gives a reversed sequence and leaves ms_ShopNormalIndexList in its
        // own order. Ten indexes go out last first, in requests of 4, 4 and 2, and each answer
        // counts as one step.
        foreach (var batch in Enumerable.Reverse(ms_ShopNormalIndexList).Chunk(ShopBatch))
            AddShopNormalIndexMap(await Step<ShopNormalList>(reply => Server.Send_ShopNormalList(batch, reply)));
    }

    async Routine LoadStages()
    {
        ms_PlayEpisodeList = (
            await StepOfCurrent<PlayEpisodeList>(Server.Send_PlayEpisodeList, GameLoadingType.StageInfo)
        ).result;
        ms_PlayEpisodeList.RemoveFirst(stage => stage.episode_idx == zorTableStage.Instance.m_Tutorial_StageID);
        ms_ShowEpisodeAct = ms_ShowEpisodeGrade = ms_EpisodeStartID = ms_EpisodeEndID = 0;
        ms_PlayEpisodeStarList = (await StepOfCurrent<PlayEpisodeStarList>(Server.Send_PlayEpisodeStarList)).result;
        ms_PlayEpisodePointList = (await StepOfCurrent<PlayEpisodePointList>(Server.Send_PlayEpisodePointList)).result;
        var nova = await StepOfCurrent<PlayEpisodeNova>(Server.Send_PlayEpisodeNova);
        (ms_NovaGroup, ms_PlayEpisodeNovaList, ms_NovaDateTime) = (nova.nova_group, nova.result, GetServerNowTime());

        ms_SupplyInfo = (await StepOfCurrent<PlaySupplyList>(Server.Send_PlaySupplyList)).result;
        // Has to come before the reward is noted below, and before the download of the other
        // characters, which adds their rewards to the same list.
        ms_SupplyMonthlyRewardList.Clear();
        if (ms_SupplyInfo.monthly_reward is { } reward)
        {
            NoteSupplyMonthlyReward(ms_SupplyInfo, Current);
            // Credited whatever its type, unlike another character's reward, because the mirror
            // holds this character's own assets.
            AddUserAsset((UserAssetType)reward.item_type, 0, reward.amount, isGroupIndex: true);
        }
        ms_OutpostInfo = (await StepOfCurrent<PlayOutpostList>(Server.Send_PlayOutpostList)).result;
    }

    /// <summary>Each list is the account's missions, followed by the character's.</summary>
    async Routine LoadMissions()
    {
        ms_MissionIDList.Clear();
        ms_MissionListCompleteRewarded = await Rewarded(WholeAccount);
        // ms_MissionIDList takes the account's ids only, so it is filled before the character's
        // are appended to the same list. With 1 and 2 from the account and 7 from the character,
        // it gets 1 and 2, while the rewarded list ends as 1, 2, 7.
        ms_MissionIDList.AddRange(ms_MissionListCompleteRewarded);
        ms_MissionListCompleteRewarded.AddRange(await Rewarded(Current));
        zorMainSystem.Instance.m_RefreshMissionRewardedDay = Clock.Now.Day;
        UpdateCostumeMissionCount();
        CountStep();

        ms_MissionListCompleteUnrewarded = await Unrewarded(WholeAccount);
        ms_MissionIDList.AddRange(ms_MissionListCompleteUnrewarded);
        ms_MissionListCompleteUnrewarded.AddRange(await Unrewarded(Current));
        ms_AccumulateFirstdt = Clock.Now;
        CountStep();

        ms_EventMissionDoingList = await Doing(WholeAccount);
        ms_MissionIDList.AddRange(ms_EventMissionDoingList.Select(mission => mission.id));
        // Builds a new list where the two above are appended to, because ms_EventMissionDoingList
        // has to keep the account's missions alone.
        ms_MissionListDoing = [.. ms_EventMissionDoingList, .. await Doing(Current)];
        CountStep();

        async Routine<List<int>> Rewarded(int owner)
        {
            var answer = await Ask<MissionListCompleteRewarded>(reply =>
                Server.Send_MissionListCompleteRewarded(owner, reply)
            );
            // Runs for both owners, so the bar is reset twice. No step of this phase is counted
            // until both answers are in, so none is lost.
            DoInitGameLoading(GameLoadingType.MissionInfo);
            return answer.result;
        }

        async Routine<List<int>> Unrewarded(int owner) =>
            (
                await Ask<MissionListCompleteUnrewared>(reply => Server.Send_MissionListCompleteUnrewared(owner, reply))
            ).result;

        async Routine<List<MissionListDoing.Result>> Doing(int owner) =>
            (await Ask<MissionListDoing>(reply => Server.Send_MissionListDoing(owner, reply))).result;
    }

    async Routine LoadOffers()
    {
        var unregistered = await OfferDownload.Events(_chain);
        CountStep();
        if (unregistered.Count == 0)
        {
            DoInitGameLoading(GameLoadingType.PackageInfo);
        }
        else
        {
            await OfferDownload.Register(_chain, unregistered);
            CountStep();
        }

        // Counts a step for each package type answered, five when none is refused.
        await OfferDownload.Packages(_chain, CountStep);
        await OfferDownload.PackageViews(_chain);
        // A value in the settings overrides the server's; without one, the server's value serves
        // as the default. A view_type of 3 is looked up as _IsPackageWebView3.
        foreach (var view in ms_PackageViewList)
            view.m_IsPackageWebView = App.Settings.GetInt(WebViewSeenKey + view.view_type, view.m_IsPackageWebView);
        CountStep();
        await OfferDownload.PackagePurchases(_chain);
        // Positions count from 1 and the array from 0, so slot 0 holds position 1. Each slot gets
        // a new object, which drops what the former one held.
        for (var place = 0; place < ms_DronePvp_PositionInfo.Length; place++)
            ms_DronePvp_PositionInfo[place] = new() { position = place + 1 };
        // Emptied before the request, so a refusal of it leaves an empty list, not the packages of
        // an earlier download.
        ms_ShopPackageMonthly.Clear();
        CountStep();
        ms_ShopPackageMonthly = (await Step<ShopPackageMonthly>(Server.Send_ShopPackageMonthly)).result;
        ms_EventHottimeList.Clear();
        ms_EventHottimeList = (await Step<EventHottimeList>(Server.Send_EventHottimeList)).result;
    }
}
