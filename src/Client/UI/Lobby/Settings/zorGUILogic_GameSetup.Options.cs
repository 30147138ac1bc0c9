using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Each row of the settings: what it shows, and what a click does.
public sealed partial class zorGUILogic_GameSetup
{
    /// <summary>In a row of two, the place of the button that switches on.</summary>
    const int OnButton = 0;

    /// <summary>No mark of its row.</summary>
    const int NoMark = -1;

    /// <summary>The lobby character's rebuild that this popup started last.</summary>
    Routine? _characterUpdate;

    static void OnClick_Graphic(int level)
    {
        // The tables load the art of the new quality on their next use.
        zorTableManager.Existing?.ClearRes();
        SetQualityLevel((QualityLevel)level, useDefaults: true);
        // Fault mended: the title behind the settings went on naming the old quality, a wrong line on the screen,
        // until it was shown again.
        zorGUISystem.Bound<zorGUILogic_Title>()?.ShowVersion();
    }

    static void SetDetail(
        Quality_Special_Effects? effects = null,
        Quality_Shadow? shadow = null,
        Quality_Resolution? resolution = null,
        Quality_ScreenPlaybackSpeed? speed = null
    ) =>
        InitQualityLevel(
            effects ?? ms_Quality_Special_Effects,
            shadow ?? ms_Quality_Shadow,
            resolution ?? ms_Quality_Resolution,
            speed ?? ms_Quality_ScreenPlaybackSpeed
        );

    static void OnClick_Bgm(int on)
    {
        App.Settings.SetFloat(zorSoundSystem.MusicVolumeKey, on);
        zorSoundSystem.Instance.m_BGSoundVolume = on;
        zorSoundSystem.Instance.UpdateBGSoundVolume();
    }

    static void OnClick_Fx(int on)
    {
        App.Settings.SetFloat(zorSoundSystem.EffectVolumeKey, on);
        zorSoundSystem.Instance.m_EffectSoundVolume = UiSound.Volume = on;
        zorSoundSystem.Instance.UpdateEffectSoundVolume();
    }

    static void OnClick_Auto(int on)
    {
        ms_AutoScreen = on;
        Screen.StaysAwake = on == 1;
    }

    static void OnClick_AllMannerMode(bool on)
    {
        foreach (var option in Enum.GetValues<MannerModeOption>())
            SetMannerMode(option, on);
    }

    void OnClick_CostumeON(bool on)
    {
        SetMannerMode(MannerModeOption.CostumeON, on);
        _characterUpdate?.Stop();
        if (zorLobbyMain.Existing is not { } stage)
            return;
        _characterUpdate = Run(stage.UpdateCharacter());
    }

    static void OnClick_GraphicLimit() => zorMainSystem.ShowNotice(Str(Texts.OptionNotSupported));

    void BindGraphics()
    {
        GraphicsRow("Graphic", () => (int)ms_QualityLevel, OnClick_Graphic, refreshesPage: true);
        GraphicsRow(
            "Speed",
            () => (int)ms_Quality_ScreenPlaybackSpeed,
            speed => SetDetail(speed: (Quality_ScreenPlaybackSpeed)speed)
        );
        GraphicsRow(
            "Quality",
            () => (int)ms_Quality_Resolution,
            size => SetDetail(resolution: (Quality_Resolution)size)
        );
        GraphicsRow(
            "Effect",
            () => (int)ms_Quality_Special_Effects,
            level => SetDetail(effects: (Quality_Special_Effects)level)
        );
        GraphicsRow(
            "Shadow",
            () =>
                ms_Quality_Shadow switch
                {
                    Quality_Shadow.On => OnButton,
                    Quality_Shadow.Off => 1,
                    _ => NoMark,
                },
            button => SetDetail(shadow: button == OnButton ? Quality_Shadow.On : Quality_Shadow.Off)
        );
    }

    void BindSwitches()
    {
        Switch("BGM", "_BGM", apply: OnClick_Bgm);
        Switch("FX", "_FX", apply: OnClick_Fx);
        Switch("Battery", "_BATTERY");
        Switch("BattleTicket", "_BATTLETICKET");
        Switch("FreeGacha", "_FREEBONUS");
        Switch("ShipPlunder", "_SHIPGATHER");
        Switch("AutoOff_Setup", "_Auto", ms_AutoScreen, OnClick_Auto);
        Switch("Stage_Finish", "_FINISH", ms_Vibrate, on => ms_Vibrate = on);
        Switch("Deck", "_EQUIPTABCHANGE", ms_EquipTabChange, on => ms_EquipTabChange = on);
        Switch("Joystick", "_JOYSTICKMOVE", ms_JoyStickMove, on => ms_JoyStickMove = on);
        // Its row stays hidden, so the popup leaves its toggles as the view has them.
        Switch("Print", "_JOYSTICKPRINT", ms_JoyStickPrint, on => ms_JoyStickPrint = on, shows: false);
        BindPush();
    }

    /// <summary>Its marks show what start-up said, and a click moves them without storing anything.</summary>
    void BindPush()
    {
        var (on, off) = (Find("Event_On_Active"), Find("Event_Off_Active"));
        void Mark(bool isOn)
        {
            on.SetActive(isOn);
            off.SetActive(!isOn);
        }
        _refreshes.Add(() => Mark(ms_EventAlram == "true"));
        foreach (var (side, isOn) in new[] { ("On", true), ("Off", false) })
        {
            var toggle = Find<Toggle>($"Push_{side}_Btn");
            _refreshes.Add(() => toggle.IsOn = (ms_EventAlram == "true") == isOn);
            toggle.Node.OnClick(() => Mark(isOn));
        }
    }

    static void LogPush()
    {
        if (ms_WriteLog)
            Log.Info(
                ms_EventAlram is "true" or "false" ? $"PushAlram : {ms_EventAlram == "true"}" : "PushAlramData is null"
            );
    }

    void BindMannerMode()
    {
        MannerRow("All", MannerModeOption.AllModeON, OnClick_AllMannerMode, refreshesPage: true);
        MannerRow("Costume", MannerModeOption.CostumeON, OnClick_CostumeON);
        MannerRow("Gacha", MannerModeOption.GachaON);
        MannerRow("Loading", MannerModeOption.LoadingTipON);
        MannerRow("Blood", MannerModeOption.BloodON);
    }

    void GraphicsRow(string name, Func<int> chosen, Action<int> choose, bool refreshesPage = false)
    {
        Choice(
            FindNumbered(name + "0{0}_Btn"),
            FindNumbered(name + "0{0}_Active"),
            chosen,
            choose,
            _graphicPage,
            refreshesPage
        );
        var overlays = FindNumbered(name + "0{0}_Not");
        overlays.ForEach(overlay => overlay.OnClick(OnClick_GraphicLimit));
        _refreshes.Add(() => overlays.ForEach(overlay => overlay.SetActive(false)));
    }

    void MannerRow(string name, MannerModeOption option, Action<bool>? set = null, bool refreshesPage = false)
    {
        var buttons = FindNumbered(name + "_{0}_Btn");
        set ??= on => SetMannerMode(option, on);
        Choice(
            buttons,
            buttons.ConvertAll(button => Find("Active", button)),
            () => GetMannerMode(option) ? OnButton : 1,
            button => set(button == OnButton),
            _mannerPage,
            refreshesPage
        );
    }

    /// <summary>
    /// Buttons of which the chosen one is marked. A click marks its own row again, or the whole page when it changes
    /// the other rows too; the other pages keep what they show.
    /// </summary>
    void Choice(
        List<Node> buttons,
        List<Node> marks,
        Func<int> chosen,
        Action<int> choose,
        List<Action> page,
        bool refreshesPage
    )
    {
        void Row()
        {
            var shown = chosen();
            foreach (var (index, mark) in marks.Index())
                mark.SetActive(index == shown);
        }
        _refreshes.Add(Row);
        page.Add(Row);
        foreach (var (index, button) in buttons.Index())
            button.OnClick(() =>
            {
                choose(index);
                if (refreshesPage)
                    page.ForEach(refresh => refresh());
                else
                    Row();
            });
    }

    /// <summary>An On and an Off toggle for a key that holds 1 or 0.</summary>
    void Switch(string name, string key, int unset = 1, Action<int>? apply = null, bool shows = true)
    {
        foreach (var (value, side) in new[] { "Off", "On" }.Index())
        {
            var toggle = Find<Toggle>($"{name}_{side}_Btn");
            if (shows)
                _refreshes.Add(() => toggle.IsOn = (App.Settings.GetInt(key, unset) != 0) == (value != 0));
            toggle.Node.OnClick(() =>
            {
                apply?.Invoke(value);
                App.Settings.SetInt(key, value);
                App.Settings.Save();
            });
        }
    }
}
