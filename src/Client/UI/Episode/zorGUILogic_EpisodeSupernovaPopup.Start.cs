using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Starting the supernova, through the server or through its guide.
public partial class zorGUILogic_EpisodeSupernovaPopup
{
    const int SlotsForARun = 3;
    const int GuidedStage = 100_001;

    bool m_SuperNovaTuto;

    /// <summary>The refusals of a supernova start that have words of their own; the others go to the common one.</summary>
    static readonly Refusal[] StartRefusals =
    [
        .. StoryStart.Refusals.Where(refusal =>
            refusal.Code
                is ResultCodeType.ERROR_CHARACTERTYPE
                    or ResultCodeType.NONE_ACT_OR_EPISODEID
                    or ResultCodeType.MAXIMUM_CASH
                    or ResultCodeType.MAXIMUM_GOLD
        ),
    ];

    /// <summary>The first supernova is played under a guide, and the server hears nothing of it.</summary>
    public static bool IsGuideDue =>
        ms_PlayEpisodeList.Count >= StagesPerAct && !IsDoneTutorial(TutorialGroupState.TU_F_SuperNova);

    void TutorialCheck()
    {
        m_SuperNovaTuto |= IsGuideDue;
        if (!m_SuperNovaTuto)
            return;
        ms_SelectStageIndex = ms_PlayStageIndex = GuidedStage;
        zorMainSystem.TutorialCheck(TutorialGroupState.TU_F_SuperNova, OnTutoCompleteEvent_TU_F_SuperNova);
    }

    /// <summary>The guided stage was set when the guide began; the run starts with nothing sent.</summary>
    static void OnTutoCompleteEvent_TU_F_SuperNova(zorGUILogic_Tutorial aSender) =>
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_EpisodeInGame());

    static void OnClick_GameStart()
    {
        if (StoryStart.LacksRoom(SlotsForARun))
            return;
        zorMainSystem.Request<HttpResponse.PlayNovaStart>(
            reply => HttpNetwork.Instance.Send_PlayNovaStart(ms_SelectStageIndex, ms_LastSelect_CharacterID, reply),
            OnResponseEvent_PlayNovaStart,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    static void OnResponseEvent_PlayNovaStart(PlayNovaStart answer)
    {
        if (answer.Code == ResultCodeType.LACK_NOVATICKET)
        {
            zorMainSystem.Refused(answer, Refusal.Notice(answer.Code, Texts.SupernovaKeysMissing));
            zorMainSystem.Launch(RefreshKeys());
            return;
        }
        if (StoryStart.Refused(answer, StartRefusals))
            return;
        StoryStart.Book(ms_SelectStageIndex, answer.result, keepsEndMark: true);
        ms_IngameStartNovaDrop = [.. answer.nova?.Select(Spoils.LineOf) ?? []];
        if (answer.nova is not null)
            ms_NovaStageType = NovaStageType.SuperNova;
        StartNovaEpisode();
        zorMainSystem.HideLock();
    }

    static void StartNovaEpisode()
    {
        ms_PlayStageIndex = ms_SelectStageIndex;
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_EpisodeInGame());
    }

    /// <summary>The keys that the mirror holds were wrong, so what renews with them is fetched again too.</summary>
    static async Routine RefreshKeys()
    {
        if (!await MissionLists.ReadRewarded())
            return;
        var nova = await zorMainSystem.Ask<PlayEpisodeNova>(reply =>
            HttpNetwork.Instance.Send_PlayEpisodeNova(ms_LastSelect_CharacterID, reply)
        );
        if (!zorMainSystem.Refused(nova, Refusal.WrongCharacter))
            (ms_NovaGroup, ms_PlayEpisodeNovaList, ms_NovaDateTime) = (
                nova.nova_group,
                nova.result,
                GetServerNowTime()
            );
    }
}
