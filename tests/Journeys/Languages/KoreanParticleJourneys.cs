using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Korean notices whose particle follows a stage number filled in: the one form a reader expects.</summary>
public sealed class KoreanParticleJourneys(Journey journey, Player player)
{
    /// <summary>
    /// A beginner playing in Korean presses the closed Clan and Laboratory: each notice names the stage that opens it
    /// with the particle that fits the stage's last numeral, not both forms.
    /// </summary>
    [Journey]
    public void AClosedModesNoticeChoosesItsParticleByTheStage()
    {
        App.Settings.SetInt("_Language", (int)LanguageType.Korea);
        player.LogInAsBeginner();
        foreach (var (button, notice) in Notices)
        {
            player.Click($"FrmLobby/{button}");
            journey.Until(() => player.IsShown("FrmItemGetAlarmPopup/Alarm_Label"), 3, $"{button} gave no answer");
            player.Sees(notice);
            player.DoesNotSee("을(를)");
            player.Shot($"korean-closed-{button}");
            player.WaitUntilGone("FrmItemGetAlarmPopup/Background");
        }
    }

    static readonly (string Button, string Notice)[] Notices =
    [
        ("Clan_Btn", "스테이지 3-5를 클리어하면 열립니다."),
        ("Laboratory_Btn", "스테이지 4-2를 클리어하면 열립니다."),
    ];
}
