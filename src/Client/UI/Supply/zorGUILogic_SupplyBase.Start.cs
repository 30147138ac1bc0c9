using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Starting the open sector, alone or as the first of a run through the sectors after it.
public sealed partial class zorGUILogic_SupplyBase
{
    Button m_StartBtn = null!;
    Button m_SequentialBtn = null!;
    Button m_BuffBuyBtn = null!;

    void OnClick_SupplyStart()
    {
        ms_IsSequentialSupply = false;
        SupplyStart();
    }

    /// <summary>The flag stays set if the question is closed: the next plain start clears it.</summary>
    void OnClick_SupplySequentialStart()
    {
        ms_IsSequentialSupply = true;
        zorMainSystem.ShowYesNoPopup(
            (aSender, ref aVisble, aOK) =>
            {
                // The question of short batteries refills this popup: it stays up for it.
                if (aOK)
                    aVisble = SupplyStart();
            },
            Str(Texts.Notice),
            Str(Texts.SequentialSupplyQuestion)
        );
    }

    /// <summary>True when it asked the question of short batteries.</summary>
    bool SupplyStart()
    {
        if (zorGUILogic_EpisodePopup.LacksBattery(m_SupplySectorInfo.m_Coin))
            return true;
        var empty = m_DroneSlotList.Count(slot => !slot.m_BG.Active);
        if (empty > 0 && ms_DroneList.Count > 0 && m_DroneSlotList.Count - empty < ms_DroneList.Count)
        {
            zorMainSystem.ShowOKCancelClosePopup(
                (aSender, ref aVisble, aOK) => (aOK ? Send : (Action)zorMainSystem.ShowSupplyBaseFormationDronePopup)(),
                Str(Texts.Notice),
                $"{Str(Texts.DroneSlotIsEmpty)}\n{Str(Texts.StartAnywayQuestion)}",
                Str(Texts.ChooseDrones),
                Str(Texts.StartAnyway)
            );
            return false;
        }
        Send();
        return false;
    }

    void Send()
    {
        var index = m_SectorIdx;
        Request<HttpResponse.PlaySupplyStart>(
            reply => HttpNetwork.Instance.Send_PlaySupplyStart(ms_LastSelect_CharacterID, index, reply),
            answer => OnResponseEvent_PlaySupplyStart(answer, index),
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_PlaySupplyStart(PlaySupplyStart answer, int index)
    {
        switch (answer.Code)
        {
            case ResultCodeType.SUCCESS:
                Begin(index);
                return;
            case ResultCodeType.INITMONTH_SUPPLY when answer.reward is { } turned:
                ms_IsSequentialSupply = false;
                // The rows and the open sector's labels show the old ladder until they are made again.
                SupplyMonth.Begin(turned, redraw: LoadSectorList);
                break;
            default:
                RefuseStart(answer);
                break;
        }
        zorMainSystem.HideLock();
    }

    /// <summary>Tells why the sector cannot start. The base notes its refusals as diagnostics, not as errors.</summary>
    public static void RefuseStart(PlaySupplyStart answer)
    {
        switch (answer.Code)
        {
            case ResultCodeType.OATOOL_PROHIBIT_SUPPLYPLAY:
                zorMainSystem.LogRefusal(answer, LogLevel.Info);
                zorMainSystem.ShowOKOnlyPopup(
                    null,
                    Str(Texts.Notice),
                    answer.result_msg is { Length: > 0 } reason ? reason : Str(Texts.ContentClosed)
                );
                break;
            case ResultCodeType.MAXIMUM_EQUIPMENT:
                zorMainSystem.LogRefusal(answer, LogLevel.Info);
                StoryStart.OfferToMakeRoom();
                break;
            default:
                zorMainSystem.Refused(answer, ZoneRefusals.Supply, LogLevel.Info);
                break;
        }
    }

    static void Begin(int index)
    {
        ms_SelectStageIndex = ms_PlayStageIndex = index;
        Spoils.CountEntry(index);
        if (zorTableStage.Instance.GetStageByIndex(index) is { } stage)
        {
            var discount = GetEventHotTimeByType(EventHotTime.Supply_BatteryDown)?.rate ?? 0;
            SpendUserAsset(
                UserAssetType.Battery,
                0,
                BattleRules.StoryBattery(stage, betting: 0, discount),
                isGroupIndex: true
            );
        }
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_SupplyInGame());
        zorMainSystem.HideLock();
    }

    void BindStart()
    {
        m_StartBtn = OnClick("Ready_Btn", OnClick_SupplyStart);
        m_SequentialBtn = OnClick("Sequential_Btn", OnClick_SupplySequentialStart);
        m_BuffBuyBtn = OnClick("Dig_Btn", zorMainSystem.ShowSupplyBaseDigPopup);
    }
}
