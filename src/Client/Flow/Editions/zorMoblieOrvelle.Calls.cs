/*
 * Gives the game's calls to the publisher a place to land, with empty bodies that read no argument
 * and change no state. The methods return nothing, so a caller cannot learn from them whether a
 * request succeeded. The handlers in the other half of the class, such as those for account
 * removal, are not reached from here.
 */
namespace Dronefall.Client;

// The calls into the publisher's own library and its answers. This build has no such library, so each returns at once.
public sealed partial class zorMoblieOrvelle
{
    public void Orvelle_onBackPressed(bool usePopup) { }

    public void Orvelle_OpenCustomURLWebView(string url) { }

    public void Orvelle_SetListener() { }

    public void Orvelle_SetSDKLanguage() { }

    public void Orvelle_SetPermission() { }

    public void Orvelle_Initialize() { }

    /// <summary>
    /// The failure text is dropped: no notice is shown and nothing is logged.
    /// </summary>
    public void Orvelle_InitializeFail(string result) { }

    public void Orvelle_Login() { }

    public void Orvelle_LoginFail() { }

    public void Orvelle_GetServerList() { }

    public void Orvelle_GetServerListFail(string result) { }

    public void Orvelle_SetServerInfo(string value) { }

    public void Orvelle_HealthCheckServer(string serverId) { }

    public void Orvelle_HealthCheckServerFail(string result) { }

    public void Orvelle_LastConnectedServerId() { }

    public void Orvelle_OpenIntro() { }

    public void Orvelle_OpenCommunityWithMenuIndex(int index) { }

    public void Orvelle_PlayerInfo() { }

    public void Orvelle_PlayerInfoFail(string result) { }

    public void Orvelle_TogglePushStatus() { }

    public void Orvelle_TogglePushStatusFail(string result) { }

    public void Orvelle_GetPushStatus() { }

    public void Orvelle_OpenEvent() { }

    public void Orvelle_OpenHomePage() { }

    public void Orvelle_OpenDeep() { }

    public void Orvelle_OpenHelp(int menuId) { }

    public void Orvelle_OpenHelp_ServiceCenter() { }

    public void Orvelle_OpenHelp_Terms() { }

    public void Orvelle_OpenWithdrawal() { }

    /// <summary>
    /// Returns no verdict and does not call Orvelle_IsReview, so no caller may wait for one.
    /// </summary>
    public void Orvelle_IsReviewCheck() { }

    public void Orvelle_IsReview(string result) { }

    public void Orvelle_ShowAchievenment() { }

    public void Orvelle_UnlockAchievement(string achievementId) { }

    public void Orvelle_Showleaderboard() { }

    public void Orvelle_LeaderboardSubmitScore(string leaderboardId, int score) { }

    public void Orvelle_IsGamecenterLogin() { }

    public void Orvelle_ShowLinking() { }

    public void Orvelle_ShowLinkingFail(string result) { }

    public void Orvelle_LinkingMove() { }

    /// <summary>
    /// Calls neither CallBack_Unregister_Success nor CallBack_Unregister_Fail, so it leads to no
    /// restart and no notice.
    /// </summary>
    public void Orvelle_Unregister() { }

    /// <summary>
    /// The callback is neither stored nor invoked, so a caller must not hold the game up for its
    /// answer.
    /// </summary>
    public void Orvelle_Charge(string inappName, OnChargeClickEvent callBack) { }

    public void Orvelle_SendTracking(string tracking) { }
}
