using System.Globalization;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// What a guide's end pays, as the server books it and as the popup shows it.
public sealed partial class Player
{
    const string GuideReportPath = "/tutorial/done";

    readonly Lock _reportsLock = new();

    /// <summary>
    /// The guides reported since the popup was last checked, each with what the account held just before the report
    /// and, once a later request or the check has looked, just after.
    /// </summary>
    readonly List<(GuideHoldings Before, GuideHoldings? After)> _guideReports = [];

    bool _watchesGuideReports;

    /// <summary>
    /// Looks at the account as the server holds it before each guide's report and again before the next request, so
    /// that a reward popup can be held against what that report really gave.
    /// </summary>
    void WatchGuideReports()
    {
        if (_watchesGuideReports)
            return;
        _watchesGuideReports = true;
        var faults = journey.Servers.Faults;
        var earlier = faults.Otherwise;
        faults.Otherwise = path =>
        {
            lock (_reportsLock)
            {
                CloseLastReport();
                if (path.EndsWith(GuideReportPath, StringComparison.Ordinal))
                    _guideReports.Add((Holdings(), null));
            }
            return earlier?.Invoke(path);
        };
    }

    void CloseLastReport()
    {
        if (_guideReports.Count > 0 && _guideReports[^1] is (var before, null))
            _guideReports[^1] = (before, Holdings());
    }

    GuideHoldings Holdings() =>
        Backend.Read(
            Account,
            call => new GuideHoldings(
                [.. call.Current.FinishedGuides],
                GuideRewards.Kinds.ToDictionary(
                    kind => kind,
                    kind => (int)call.Balance(call.Current, kind.Type, kind.Id)
                )
            )
        );

    /// <summary>
    /// The popup at a guide's end for a guide that it has no name for: the sentence opens without one, and the popup
    /// still shows what the guide paid.
    /// </summary>
    public void SeesUnnamedGuideReward() => SeesGuideReward(guideName: 0);

    /// <summary>The popup at a guide's end names that guide and shows what it paid, and a tap closes it.</summary>
    public void SeesGuideReward(int guideName)
    {
        var message = WaitFor("FrmRewardAlarmPopup/Main_Label").Get<Label>()!;
        Assert.StartsWith(zorGlobalData.Str(guideName) + " ", message.PlainText);
        // The guide's name, when its list gives one, stands before a sentence that reads whole without it.
        if (zorGlobalData.ms_Languagetype == LanguageType.English)
            Assert.Equal($"{zorGlobalData.Str(guideName)} Guide finished. Here is your reward.", message.PlainText);
        SeesWhatTheGuidesPaid();
        Await(() => CanClick("FrmRewardAlarmPopup/Background_Black"), () => "the reward popup takes no click");
        // It waits for the click, and says so.
        Assert.True(IsShown("FrmRewardAlarmPopup/TapToClose_Label"), "the guide's reward does not ask for a click");
        Click("FrmRewardAlarmPopup/Background_Black");
        WaitUntilGone("FrmRewardAlarmPopup");
    }

    /// <summary>
    /// The reward popup's grid shows, item by item and count by count, what the server's rewards for the guides reported
    /// since the last popup promise, and that is what the account gained by those reports.
    /// </summary>
    public void SeesWhatTheGuidesPaid()
    {
        List<(GuideHoldings Before, GuideHoldings After)> reports;
        lock (_reportsLock)
        {
            CloseLastReport();
            reports = [.. _guideReports.Select(report => (report.Before, report.After!))];
            _guideReports.Clear();
        }
        Assert.True(reports.Count > 0, "a guide's reward popup shows, but no guide was reported to the server");
        var promised = reports
            .SelectMany(report => report.After.Finished.Except(report.Before.Finished))
            .SelectMany(GuideRewards.Of)
            .Select(reward => (reward.Type, reward.Id, reward.Amount));
        var gained = reports.SelectMany(report =>
            report.After.Held.Select(held => (held.Key.Type, held.Key.Id, held.Value - report.Before.Held[held.Key]))
        );
        var shown = WaitFor("FrmRewardAlarmPopup/Grid").Children.Where(cell => cell.ActiveInTree).Select(Cell);
        var (paid, got, seen) = (Listed(promised), Listed(gained), Listed(shown));
        Assert.True(paid.Count > 0, "the popup says \"Here is your reward\", and the guides paid nothing");
        Assert.True(paid.SequenceEqual(got), $"the guides promised {Said(paid)} and the account gained {Said(got)}");
        Assert.True(paid.SequenceEqual(seen), $"the guides paid {Said(paid)} and the popup shows {Said(seen)}");
    }

    /// <summary>The reward popup's grid shows these things, cell by cell and count by count, and nothing else.</summary>
    public void SeesTheRewards(IEnumerable<(UserAssetType Type, int Id, int Amount)> rewards)
    {
        var (listed, shown) = (
            Listed(rewards),
            Listed(WaitFor("FrmRewardAlarmPopup/Grid").Children.Where(cell => cell.ActiveInTree).Select(Cell))
        );
        Assert.True(listed.SequenceEqual(shown), $"the popup is to show {Said(listed)} and shows {Said(shown)}");
    }

    /// <summary>What one cell of a reward grid shows: the thing by its icon's own record, and the count it reads.</summary>
    static (UserAssetType Type, int Id, int Amount) Cell(Node cell)
    {
        if (cell.Get<zorGUI_EquipItem>() is { } piece)
            return (UserAssetType.Equipment, piece.m_EquipID, 1);
        var item =
            cell.Get<zorGUI_MaterialItem>() ?? throw new InvalidOperationException($"{cell.Path} is no reward icon");
        var count = cell.Find("Num_Label")?.Get<Label>() is { Node.ActiveInTree: true, PlainText: { Length: > 0 } text }
            ? int.Parse(text, NumberStyles.AllowThousands, CultureInfo.CurrentCulture)
            : 0;
        return (item.m_UserAssetType, item.m_MaterialID, count);
    }

    static List<(UserAssetType Type, int Id, int Amount)> Listed(
        IEnumerable<(UserAssetType Type, int Id, int Amount)> things
    ) =>
        [
            .. things
                .GroupBy(thing => (thing.Type, thing.Id), thing => thing.Amount)
                .Select(kind => (kind.Key.Type, kind.Key.Id, Amount: kind.Sum()))
                .Where(kind => kind.Amount != 0)
                .OrderBy(kind => kind.Type)
                .ThenBy(kind => kind.Id),
        ];

    static string Said(List<(UserAssetType Type, int Id, int Amount)> things) =>
        things.Count == 0
            ? "nothing"
            : string.Join(
                ", ",
                things.Select(thing => $"{thing.Amount} {thing.Type}{(thing.Id == 0 ? "" : $" {thing.Id}")}")
            );

    /// <summary>The guides a character has finished and how much it holds of each thing that a guide pays.</summary>
    sealed record GuideHoldings(
        HashSet<TutorialGroupState> Finished,
        Dictionary<(UserAssetType Type, int Id), int> Held
    );
}
