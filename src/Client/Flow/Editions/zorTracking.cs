/*
 * Sends progress and purchase events to Analytics. Milestones, stage codes and in-app names pass
 * through DoSendTracking, which obeys the ms_UsedTrackingByAnalytics switch. Purchases call
 * Analytics directly and use that path just for the first-purchase event. The purchase count in
 * ms_Userinfo is the state that this class changes.
 */
using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>Turns the game's milestones into analytics events.</summary>
public static class zorTracking
{
    /// <summary>
    /// Turns off what goes through DoSendTracking; the Purchase and Buy events are sent regardless.
    /// </summary>
    public static bool ms_UsedTrackingByAnalytics = true;

    public static void DoSendTracking(string tracking)
    {
        if (!ms_UsedTrackingByAnalytics)
            return;
        if (zorGlobalData.ms_WriteLog)
        {
            Log.Info("---- Tracking ----");
            Log.Info(tracking);
        }
        Analytics.Event(tracking);
    }

    public static void DoPurchasingSendTracking(string productId, string productName, double price)
    {
        Log.Info("---- Purchase ----");
        Log.Info($"ProductID: {productId} ProductName: {productName} Price: {price}");
        Analytics.Purchase(productId, productName, price, quantity: 1);
        // Tested before the count is raised: the first purchase sees 0 and sends the event, and
        // the next sees 1 and does not.
        if (zorGlobalData.ms_Userinfo.purchased_count == 0)
            DoSendTracking("first_InAppPurchase");
        zorGlobalData.ms_Userinfo.purchased_count++;
        Analytics.Buy(productId, $"{price}");
    }

    public static void DoSendInAppName(string inAppName) => DoSendTracking(inAppName);

    /// <summary>
    /// An unknown stage index gives a null code, which SendStageCode drops.
    /// </summary>
    public static void StartStage(int stageIdx) =>
        SendStageCode(zorTableStage.Instance.GetStageByIndex(stageIdx)?.m_Start_code);

    public static void EndStage(int stageIdx) =>
        SendStageCode(zorTableStage.Instance.GetStageByIndex(stageIdx)?.m_Complete_code);

    public static void Complete_Downloading_Resources() => SendOwnName();

    public static void Create_character() => SendOwnName();

    public static void Add_character() => SendOwnName();

    public static void tutorial_skip() => SendOwnName();

    public static void tutorial_complete1() => SendOwnName();

    public static void tutorial_complete2() => SendOwnName();

    public static void tutorial_complete3() => SendOwnName();

    public static void tutorial_complete4() => SendOwnName();

    public static void tutorial_complete5() => SendOwnName();

    public static void tutorial_complete6() => SendOwnName();

    public static void tutorial_complete7() => SendOwnName();

    public static void tutorial_complete8() => SendOwnName();

    public static void tutorial_complete10() => SendOwnName();

    public static void tutorial_complete13() => SendOwnName();

    // Milestones that no edition reports.
    public static void TermsToAgreement() { }

    public static void FirstBoot() { }

    public static void GameStart() { }

    public static void Start_Downloading_Resources() { }

    public static void First_Tutoria_Start() { }

    public static void First_Tutoria_Done() { }

    /// <summary>
    /// The compiler fills in the calling method's name, so tutorial_skip() sends "tutorial_skip".
    /// Renaming such a method renames its event, and the call must stay directly in its body.
    /// </summary>
    static void SendOwnName([CallerMemberName] string milestone = "") => DoSendTracking(milestone);

    static void SendStageCode(string? code)
    {
        // A stage without a code sends no event.
        if (!string.IsNullOrEmpty(code))
            DoSendTracking(code);
    }
}
