/*
 * Turns the shared list of bonus entries into what a screen can show: the running entry of a type,
 * an icon name, or text lines for a difficulty. Both list queries test the end time against server
 * time on each call, so an ended entry drops out of the results without being removed from the
 * list.
 */
namespace Dronefall.Client;

// Bonus periods announced by the server.
public partial class zorGlobalData
{
    /// <summary>
    /// Two running entries of one type give two text lines, in list order, while the lookup by type
    /// sees just the first.
    /// </summary>
    public static List<HttpResponse.EventHottimeList.Result> ms_EventHottimeList = [];

    /// <summary>The first entry of the type decides: null if it has ended.</summary>
    public static HttpResponse.EventHottimeList.Result? GetEventHotTimeByType(EventHotTime type) =>
        ms_EventHottimeList.Find(hotTime => hotTime.type == (int)type) is { } first && IsHotTimeRunning(first)
            ? first
            : null;

    /// <summary>
    /// The range arm relies on the numeric order of the enum: a value placed between Easy and Hell
    /// would get the energy icon too.
    /// </summary>
    public static string GetEventHotTimeStringByType(EventHotTime type) =>
        type switch
        {
            EventHotTime.Episode_GlodUp => "Icon_Hottime_Gold",
            EventHotTime.Episode_ExpUp => "Icon_Hottime_Exp",
            EventHotTime.Episode_EquipUp => "Icon_Hottime_Equip",
            >= EventHotTime.Episode_BatteryDown_Easy and <= EventHotTime.Episode_BatteryDown_Hell =>
                "Icon_Hottime_Energy",
            _ => NoText("HotTime Icon is Not Setting     >>  "),
        };

    /// <summary>A line for each running bonus that applies to episodes of that difficulty.</summary>
    public static string GetEventHotTimeInfo(int stageGrade) =>
        string.Join(
            '\n',
            ms_EventHottimeList
                .Where(IsHotTimeRunning)
                .Select(hotTime => HotTimeLine(hotTime, stageGrade))
                .OfType<string>()
        );

    /// <summary>
    /// The end moment itself still counts as running; the start is not compared.
    /// </summary>
    static bool IsHotTimeRunning(HttpResponse.EventHottimeList.Result hotTime) =>
        ServerDate.Read(hotTime.end) >= GetServerNowTime();

    /// <summary>
    /// Energy bonuses must match the difficulty: the Hard one gives a line for grade 3 and null for
    /// grade 2. The caller's OfType drops nulls, so no blank line appears.
    /// </summary>
    static string? HotTimeLine(HttpResponse.EventHottimeList.Result hotTime, int stageGrade) =>
        ((EventHotTime)hotTime.type, stageGrade) switch
        {
            (EventHotTime.Episode_GlodUp, _) => Str(Texts.HotTimeGold, hotTime.rate),
            (EventHotTime.Episode_ExpUp, _) => Str(Texts.HotTimeExp, hotTime.rate),
            (EventHotTime.Episode_EquipUp, _) => Str(Texts.HotTimeEquipment, hotTime.rate),
            (EventHotTime.Episode_BatteryDown_Easy, 1) => Str(
                Texts.HotTimeEnergy,
                Str(Texts.DifficultyEasy),
                hotTime.rate
            ),
            (EventHotTime.Episode_BatteryDown_Normal, 2) => Str(
                Texts.HotTimeEnergy,
                Str(Texts.DifficultyNormal),
                hotTime.rate
            ),
            (EventHotTime.Episode_BatteryDown_Hard, 3) => Str(
                Texts.HotTimeEnergy,
                Str(Texts.DifficultyHard),
                hotTime.rate
            ),
            (EventHotTime.Episode_BatteryDown_Hell, 4) => Str(
                Texts.HotTimeEnergy,
                Str(Texts.DifficultyHell),
                hotTime.rate
            ),
            _ => null,
        };

    static void ClearHotTime()
    {
        // Empties the list in place, so code holding a reference to it sees it empty as well.
        ms_EventHottimeList.Clear();
    }
}
