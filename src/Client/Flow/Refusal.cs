using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A result code that a handler has words of its own for; see <see cref="zorMainSystem.Refused"/>.</summary>
/// <param name="Then">What the popup's button leads to, such as fetching afresh what the refusal shows to be stale.</param>
/// <param name="Logged">Whether the refusal also goes to the error log; some are only told to the player.</param>
public readonly record struct Refusal(
    ResultCodeType Code,
    int Message,
    int Title = Texts.Error,
    zorGUILogic_Popup.OnPopupClickEvent? Then = null,
    bool Logged = true
)
{
    public static Refusal WrongCharacter => new(ResultCodeType.ERROR_CHARACTERTYPE, Texts.WrongCharacter);

    /// <summary>Something that the player can mend, under the title "Notice" in place of "Error".</summary>
    public static Refusal Notice(ResultCodeType code, int message) => new(code, message, Texts.Notice);

    /// <summary>A notice that writes no error log line.</summary>
    public static Refusal Quiet(ResultCodeType code, int message) => new(code, message, Texts.Notice, Logged: false);
}
