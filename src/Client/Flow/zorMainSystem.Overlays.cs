namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public bool m_IsShowItemNoticePopup;

    /// <summary>Blocks all input until <see cref="HideLock"/>. It keeps no count and never times out.</summary>
    public static void ShowLock()
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info("ShowLock.");
        Launch(ShowLoading());
    }

    /// <summary>Lifts the lock after the delay; with none, in the next frame, also if it was shown again meanwhile.</summary>
    public static void HideLock(float delay = 0)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info("HideLock.");
        Launch(HideLoading(delay));
    }

    public static Routine ShowLoading() => WithWindow<zorGUILogic_Loading>(window => window.DoShow());

    public static async Routine HideLoading(float delay)
    {
        await Wait.Seconds(delay);
        await WithWindow<zorGUILogic_Loading>(window => window.DoHide());
        await Wait.Frame;
    }

    public static void ShowLoadingGameTip() => SwitchLoadingScreen(true, ShowLoadingGame());

    public static void HideLoadingGameTip() => SwitchLoadingScreen(false, HideLoadingGame());

    public static void ShowRaidLoadingGameTip() => SwitchLoadingScreen(true, ShowRaidLoadingGame());

    public static void HideRaidLoadingGameTip() => SwitchLoadingScreen(false, HideRaidLoadingGame());

    public static Routine ShowLoadingGame() => WithWindow<zorGUILogic_LoadingGame>(window => window.DoShow());

    public static Routine HideLoadingGame() => WithWindow<zorGUILogic_LoadingGame>(window => window.DoHide());

    public static Routine ShowRaidLoadingGame() => WithWindow<zorGUILogic_RaidIngameLoading>(window => window.DoShow());

    public static Routine HideRaidLoadingGame() => WithWindow<zorGUILogic_RaidIngameLoading>(window => window.DoHide());

    public static void ShowBossTitle(int bossId) => Open<zorGUILogic_BossTitle>(window => window.DoShow(bossId));

    public static void HideBossTitle() => Open<zorGUILogic_BossTitle>(window => window.DoHide());

    /// <summary>Shows a chat line as a banner. Any but a system notice is dropped in a battle or over another banner.</summary>
    public static void ShowItemNoticePopup(zorGlobalData.ChattingData line)
    {
        // Over a draw's show the banner's own window keeps itself hidden, but the run still holds off other lines.
        if (Existing is not { } main)
            return;
        var isBusy = main.m_GameState.IsBattleUnderWay() || main.m_IsShowItemNoticePopup;
        if (line.m_ChattingTextType == ChattingTextType.Notice || !isBusy)
            main.Start(main.ShowItemNoticePopupCT(line));
    }

    static void SwitchLoadingScreen(bool shown, Routine change)
    {
        zorGlobalData.m_IsShowLoadingGameTip = shown;
        Launch(change);
    }

    async Routine ShowItemNoticePopupCT(zorGlobalData.ChattingData line)
    {
        m_IsShowItemNoticePopup = true;
        var banner = await Prepare<zorGUILogic_ItemNoticePopup>();
        banner?.DoShow(line);
        await Wait.Seconds(zorTableCommon.Instance.m_NoticeAlarmTime);
        banner.OrNull()?.DoHide();
        m_IsShowItemNoticePopup = false;
    }
}
