namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>Fetches a window's logic and binds its view. Null if it is unknown, or was released meanwhile.</summary>
    public static async Routine<T?> Prepare<T>()
        where T : WindowLogic, new()
    {
        if (zorGUISystem.Get<T>() is not { } window)
            return null;
        await window.InitWindow();
        // Mends a crash: a window whose view did not bind, or that was released meanwhile, would reach for its missing
        // widgets in its show.
        return window.IsAlive() && window.IsBound ? window : null;
    }

    /// <summary>What every opener does, for a caller that waits for it.</summary>
    public static async Routine WithWindow<T>(Action<T> use)
        where T : WindowLogic, new()
    {
        if (await Prepare<T>() is { } window)
            use(window);
    }

    /// <summary>What every opener does: now if the window is bound, else as soon as it is.</summary>
    public static void Open<T>(Action<T> show)
        where T : WindowLogic, new() => Launch(WithWindow(show));

    public static bool IsShowPopup() => zorGUIResManager.Existing?.m_GUIPopupRoot.ActiveInTree ?? false;

    public static void ShowOKOnlyPopup(zorGUILogic_Popup.OnPopupClickEvent? answer, string title, string message) =>
        Launch(ShowOKOnlyPopupCT(answer, title, message));

    public static Routine ShowOKOnlyPopupCT(
        zorGUILogic_Popup.OnPopupClickEvent? answer,
        string title,
        string message
    ) => WithWindow<zorGUILogic_Popup>(popup => popup.DoShow(answer, title, message));

    /// <summary>The OK popup under the usual title, "Notice".</summary>
    public static void ShowNotice(string message, zorGUILogic_Popup.OnPopupClickEvent? answer = null) =>
        ShowOKOnlyPopup(answer, Str(Texts.Notice), message);

    public static void ShowYesNoPopup(zorGUILogic_PopupYesNo.OnPopupClickEvent? answer, string title, string message) =>
        Open<zorGUILogic_PopupYesNo>(popup => popup.DoShow(answer, title, message));

    public static void ShowYesNoPopup(
        zorGUILogic_PopupYesNo.OnPopupClickEvent? answer,
        string title,
        string message,
        UserAssetType currency,
        int price
    ) => Open<zorGUILogic_PopupYesNo>(popup => popup.DoShow(answer, title, message, currency, price));

    /// <summary>A question whose yes spends real money or minerals: a click answers it, Return does not.</summary>
    public static void AskToSpend(zorGUILogic_PopupYesNo.OnPopupClickEvent? answer, string title, string message) =>
        Open<zorGUILogic_PopupYesNo>(popup =>
        {
            popup.DoShow(answer, title, message);
            popup.AnswerByClickOnly();
        });

    /// <summary>A purchase's question: one paid in minerals or store coins waits for a click, any other takes Return.</summary>
    public static void AskToBuy(
        UserAssetType currency,
        zorGUILogic_PopupYesNo.OnPopupClickEvent? answer,
        string title,
        string message
    )
    {
        if (currency is UserAssetType.Mineral or UserAssetType.Morvane_Coin)
            AskToSpend(answer, title, message);
        else
            ShowYesNoPopup(answer, title, message);
    }

    /// <inheritdoc cref="AskToSpend(zorGUILogic_PopupYesNo.OnPopupClickEvent?, string, string)"/>
    public static void AskToSpend(
        zorGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent? answer,
        string title,
        string message,
        string cancelCaption,
        string okCaption
    ) =>
        Open<zorGUILogic_PopupOKCancel>(popup =>
        {
            popup.DoShow(answer, title, message, cancelCaption, okCaption);
            popup.AnswerByClickOnly();
        });

    public static void ShowOKCancelPopup(
        zorGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent? answer,
        string title,
        string message,
        string cancelCaption,
        string okCaption
    ) => Open<zorGUILogic_PopupOKCancel>(popup => popup.DoShow(answer, title, message, cancelCaption, okCaption));

    public static void ShowOKCancelClosePopup(
        zorGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent? answer,
        string title,
        string message,
        string cancelCaption,
        string okCaption
    ) =>
        Open<zorGUILogic_PopupOKCancel>(popup =>
            popup.DoShow_ThreeButton(answer, title, message, cancelCaption, okCaption)
        );

    public static void ShowNoticePopup(zorGUILogic_NoticePopup.OnPopupClickEvent? answer) =>
        Open<zorGUILogic_NoticePopup>(popup => popup.DoShow(answer));

    public static void ShowWithdrawalPopup(
        zorGUILogic_WithdrawalPopup.OnPopupClickEvent? answer,
        string title,
        string message
    ) => Open<zorGUILogic_WithdrawalPopup>(popup => popup.DoShow(answer, title, message));

    public static void ShowPopupAsset(string equipIdx, int droneId, zorGUILogic_PopupAsset.OpenType openType) =>
        Open<zorGUILogic_PopupAsset>(popup => popup.DoShow(equipIdx, droneId, openType));

    /// <summary>A notice that goes away by itself, with an asset's icon if one is named.</summary>
    public static void ShowAlarmPopup(
        string message,
        float keepTime = 3,
        UserAssetType asset = UserAssetType.None,
        int assetId = 0,
        int amount = 0
    ) => Open<zorGUILogic_ItemGetAlarm>(toast => toast.DoShow(message, keepTime, asset, assetId, amount));

    public static void ShowAlarmTitlePopup(string title, string message, float keepTime = 3) =>
        Open<zorGUILogic_AlarmTitlePopup>(toast => toast.DoShow(title, message, keepTime));

    /// <summary>Shows the account's pending reward list.</summary>
    public static void ShowRewardPopup(
        zorGUILogic_RewardAlarmPopup.CallBack_End? onClosed,
        zorGUILogic_RewardAlarmPopup.RewardState state,
        string title,
        string message,
        bool isGroupId
    )
    {
        // The list as it stands now: an answer booked while the popup's view is still read may empty or refill it.
        List<zorGlobalData.RewardData> rewards = [.. zorGlobalData.ms_RewardDataList];
        Open<zorGUILogic_RewardAlarmPopup>(popup => popup.DoShow(onClosed, state, title, message, isGroupId, rewards));
    }

    /// <summary>The answer for a popup after which the program must end.</summary>
    public static void OnPopupClickEvent_Duplication(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK) =>
        ms_ShutDown = true;

    /// <summary>Tells the player of a refusal and lifts the lock. The maximum-reached codes leave the lock as it is.</summary>
    public static void ShowPopupByErrorCode(HttpRequest.CommandType command, HttpResponse.ResultCodeType code)
    {
        if (TellRefusal(command, code))
            HideLock();
    }

    /// <summary>
    /// Tells the player of a refusal and leaves the lock alone, for a request that raised none. False for a
    /// maximum-reached code, which has its own popup.
    /// </summary>
    public static bool TellRefusal(HttpRequest.CommandType command, HttpResponse.ResultCodeType code)
    {
        if (zorGlobalData.CheckLackAsset_ByResultcode(code))
            return false;
        ShowOKOnlyPopup(null, Str(Texts.Error), Str(Texts.RequestRefused));
        Log.Error($"{command} recv Error: {code}");
        return true;
    }
}
