namespace Dronefall.Client;

// How the mirror reaches the screen flow, the windows, the server, the log and the settings store.
public partial class zorGlobalData
{
    static HttpNetwork Server => HttpNetwork.Instance;

    /// <summary>For a background check: a window that asks the same meanwhile keeps its answers, and the check its own.</summary>
    static void AskAside(Action<HttpNetwork> send) => Server.Aside(() => send(Server));

    static GameState ScreenState => zorMainSystem.CurrentState;
    static bool IsInLobby => ScreenState == GameState.Lobby;
    static bool IsPastTitle => ScreenState > GameState.Title;
    static zorGUILogic_TopMenu? TopMenu => zorGUISystem.Get<zorGUILogic_TopMenu>();
    static zorGUILogic_Lobby? OpenLobby => IsInLobby ? zorGUISystem.Get<zorGUILogic_Lobby>() : null;

    /// <summary>The Korean publisher, in a build that logs in through it; a scene without it warns, if logging.</summary>
    public static zorMoblieOrvelle? Publisher =>
        Existing is { m_LoginType: not LoginType.Develop } ? zorMoblieOrvelle.Instance : null;

    static bool Succeeded(HttpResponse.Response answer) => answer.Code == HttpResponse.ResultCodeType.SUCCESS;

    static void ShowNotice(int title, int message) => zorMainSystem.ShowOKOnlyPopup(null, Str(title), Str(message));

    static void ShowRefusal(HttpResponse.Response answer) =>
        zorMainSystem.ShowPopupByErrorCode(answer.Command, answer.Code);

    /// <summary>For a check that raised no lock: a lock up now is another wait's.</summary>
    static void TellRefusal(HttpResponse.Response answer) => zorMainSystem.TellRefusal(answer.Command, answer.Code);

    /// <summary>For a result code that has a message of its own.</summary>
    static void ShowRefusal(HttpResponse.Response answer, int title, int message)
    {
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        ShowNotice(title, message);
    }

    /// <summary>
    /// Ends a background check whose request was refused, with the code's popup. False for a success. The check raised
    /// no lock, so a lock up now is another wait's, which this leaves alone: lifting it would let taps through while
    /// that wait's own request is still out.
    /// </summary>
    static bool EndsCheck(HttpResponse.Response answer, Action finish)
    {
        if (answer.result_code == 0)
            return false;
        TellRefusal(answer);
        finish();
        return true;
    }

    static void Trace(string line)
    {
        if (ms_WriteLog)
            Log.Info(line);
    }

    /// <summary>Logs why there is no text, and gives the empty one.</summary>
    static string NoText(string line)
    {
        Log.Error(line);
        return "";
    }

    static void SaveSetting(string key, int value)
    {
        App.Settings.SetInt(key, value);
        App.Settings.Save();
    }

    static void SaveSetting(string key, float value)
    {
        App.Settings.SetFloat(key, value);
        App.Settings.Save();
    }

    static void SaveSetting(string key, bool value) => SaveSetting(key, value ? 1 : 0);

    /// <summary>A key that was never saved leaves the value as it is.</summary>
    static void LoadSetting(string key, ref int value) => value = App.Settings.GetInt(key, value);

    static bool IsSwitchedOn(string key) => App.Settings.GetInt(key, 1) == 1;
}
