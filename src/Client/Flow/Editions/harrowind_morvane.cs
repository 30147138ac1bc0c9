/*
 * Starts the store's SDK on the first frame, passes messages to the PC login window, and takes the
 * finished login into the game. Callback_LoginComplete writes the login to the stores, arms the
 * request signing, and then loads the start scene. The trace helpers here serve both payment
 * routes and stay silent unless ms_WriteLog is set.
 */
namespace Dronefall.Client;

/// <summary>Joins the English edition to its store: the login before the start scene, and the payments.</summary>
public sealed partial class harrowind_morvane : Service<harrowind_morvane>
{
    const string StartScene = "#2.MorVane_CI";
    const string UserIdKey = "Morvane_UserID";
    const string TokenKey = "Morvane_Token";
    const string ProgressMark = "           >>>>>>>>>>>>>>>>>>>>>>>>>>>>>";

    public static StoreSdk Sdk { get; set; } = new();

    public static void DoInit_Morvane()
    {
        // The flag is false here and true when Callbakc_PcLogin brings a message. Without a login
        // window both calls do nothing.
        zorGUILogic_Morvane_PCLogin.Existing?.DoInitMorvaneLogin("", false);
        Instance.Start(Sdk.Initialise());
    }

    public static void Callbakc_PcLogin(string message) =>
        zorGUILogic_Morvane_PCLogin.Existing?.DoInitMorvaneLogin(message, true);

    public static void Callback_LoginComplete(StoreLogin login)
    {
        // Written before the scene load, because LoadScene_MorVane_CI reads the id and the token
        // back from these stores.
        App.Settings.SetText(UserIdKey, login.userId);
        App.Secrets.SetText(TokenKey, login.token);
        App.SaveStores();
        // Keeps the token and its secret in memory, where the signed calls look for them.
        SetAuthToken(login);
        Progress("LoadScene_MorVane_CI");
        LoadScene_MorVane_CI();
    }

    public static void LoadScene_MorVane_CI()
    {
        zorGlobalData.ms_AuthID = App.Settings.GetText(UserIdKey);
        zorGlobalData.ms_PrivateKey = App.Secrets.GetText(TokenKey);
        Scenes.Load(StartScene);
    }

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        // The splash, and the patch check that it leads to, are read while the store answers.
        Scenes.ReadAhead(StartScene);
        Scenes.ReadAhead(zorMainSystem.PatchScene);
        DoInit_Morvane();
    }

    static void Progress(string step) => Trace(step + ProgressMark);

    static void Trace(string line)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info(line);
    }

    static void TraceError(string line)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Error(line);
    }
}
