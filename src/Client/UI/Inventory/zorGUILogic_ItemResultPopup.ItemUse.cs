using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Opening several crates: one request a crate, one after another, and then all that they held.
public sealed partial class zorGUILogic_ItemResultPopup
{
    static readonly Refusal[] GachaRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_GACHARESULT, Texts.NothingToDraw),
        new(ResultCodeType.NONE_GACHAITEM, Texts.NotACrate),
        new(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials),
        Refusal.Notice(ResultCodeType.MAXIMUM_INVENTORY, Texts.InventoryFull),
    ];

    int m_ItemUseID;
    UserAssetType m_UserAssetType;
    int m_ItemUseCount;

    /// <summary>The crates opened so far.</summary>
    int m_SendCount;

    void DoBuild_ItemUse()
    {
        Begin(Texts.OpenCratesTitle, Texts.OpeningCrates, showsFloors: false);
        m_SendCount = 0;
        ShowItemUseProgress();
        ms_IngameResultDrop.Clear();
        SetClosable(false);
        zorMainSystem.Launch(UseItems());
    }

    void ShowItemUseProgress() => StartProgress(Str(Texts.AmountChosen, 1), m_ItemUseCount);

    /// <summary>Runs on even if the popup is closed meanwhile, since each answer must be booked.</summary>
    async Routine UseItems()
    {
        InventoryGacha answer;
        do
        {
            answer = await zorMainSystem.Ask<InventoryGacha>(reply =>
                HttpNetwork.Instance.Send_InventoryGacha(ms_LastSelect_CharacterID, m_ItemUseID, reply)
            );
        } while (OnResponseEvent_InventoryItemUsePopup(answer) && m_SendCount < m_ItemUseCount);
        RenewInventoryList(m_UserAssetType);
        m_IsRewardProgress = false;
        if (IsBound)
            LoadItemUseResult();
        if (answer.result_code != 0)
            RefuseGacha(answer);
    }

    /// <summary>Books and lists one crate's prizes; false for a refusal, which ends the run.</summary>
    bool OnResponseEvent_InventoryItemUsePopup(InventoryGacha answer)
    {
        if (answer.result_code != 0)
            return false;
        var prizes = InventoryBooks.PrizesOf(answer);
        ms_IngameResultDrop.AddRange(prizes.Select(LineOf));
        InventoryBooks.BookPrizes(prizes);
        m_SendCount++;
        return true;
    }

    static IngameResultDrop LineOf(InventoryGacha.Result prize) =>
        new()
        {
            m_UserAssetType = (UserAssetType)prize.item_type,
            m_ID = prize.item_id,
            m_ItemIdx = prize.item_idx ?? "",
            m_Amount = prize.amount,
        };

    /// <summary>Full equipment offers the way to it; anything else is told.</summary>
    static void RefuseGacha(InventoryGacha answer)
    {
        if (answer.Code != ResultCodeType.MAXIMUM_EQUIPMENT)
        {
            zorMainSystem.Refused(answer, GachaRefusals);
            return;
        }
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        StoryStart.OfferToMakeRoom();
        zorMainSystem.HideLock();
    }

    /// <summary>The counter names the crate being opened; an answer of several prizes moves it on by more than one.</summary>
    void AdvanceItemUse()
    {
        var lines = ms_IngameResultDrop.Count;
        var top = Math.Max(1, m_ItemUseCount);
        m_fLerpValue_RewardProgress = Math.Min(1, (float)lines / top);
        m_ProgressBar.Value = m_fLerpValue_RewardProgress;
        // An answer of several prizes, or with a bonus, can fill the lines up to the count before the last crate is
        // opened, and a run's counter then stands there until it ends: unclamped it would name a crate past the last
        // ("× 4" of three), a plainly wrong figure, so it stops at the last one.
        m_ProgressFloor.Text = Str(Texts.AmountChosen, Math.Min(top, (int)(m_fLerpValue_RewardProgress * top + 1)));
        if (lines >= top)
            m_IsRewardProgress = false;
    }

    /// <summary>Takes the opened crates off their entry, and has the inventory sort its tabs again.</summary>
    void RenewInventoryList(UserAssetType type) => InventoryBooks.UseTickets(type, m_ItemUseID, m_SendCount);

    void LoadItemUseResult()
    {
        SetClosable(true);
        ShowRewards(isSweep: false);
        SetRewardClip(ItemUseClip);
    }
}
