using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>
/// Clicks, drags and taps the back key at random over whatever can be reached, as a careless player would. It is seeded,
/// and it logs each step with its number, so that a failure can be played again from the log.
/// </summary>
public sealed class Monkey(Journey journey, Player player)
{
    /// <summary>How long the lock may stay up without a request that holds it there.</summary>
    const float LongestLock = 90;

    static readonly string ProgressFile = "monkey.txt";

    Random dice = new(1);
    int lockedFrames;

    /// <summary>The steps of a whole run; <c>DRONEFALL_MONKEY_STEPS</c> changes it.</summary>
    public static int Steps => Setting("DRONEFALL_MONKEY_STEPS", 3000);

    /// <summary><c>DRONEFALL_MONKEY_SEED</c> changes it.</summary>
    public static int Seed => Setting("DRONEFALL_MONKEY_SEED", 1);

    /// <summary>The language of the run, English unless <c>DRONEFALL_MONKEY_LANGUAGE</c> is <c>korean</c> or <c>japanese</c>.</summary>
    public static LanguageType Language =>
        Environment.GetEnvironmentVariable("DRONEFALL_MONKEY_LANGUAGE") switch
        {
            "korean" => LanguageType.Korea,
            "japanese" => LanguageType.Japanese,
            _ => LanguageType.English,
        };

    /// <summary><c>DRONEFALL_MONKEY_LOG=1</c> prints the game's own log between the steps.</summary>
    static readonly bool ShowsGameLog = Setting("DRONEFALL_MONKEY_LOG", 0) == 1;

    /// <summary>Waits that the player does not see, such as a held answer, let the lock stay up meanwhile.</summary>
    public Func<bool> IsHeldUp { get; set; } = () => false;

    /// <summary>The steps done in the earlier starts of the journey, which share its data folder.</summary>
    public static int Done
    {
        get => File.Exists(Progress) ? int.Parse(File.ReadAllText(Progress)) : 0;
        private set => File.WriteAllText(Progress, $"{value}");
    }

    static string Progress => Path.Combine(App.DataFolder, ProgressFile);

    /// <summary>
    /// Plays until the run's steps are done or the game quits, which leaves the rest to the next start. Returns whether it
    /// quit.
    /// </summary>
    public bool Play()
    {
        // Not a hash code, whose seed changes from process to process.
        dice = new Random(unchecked(Seed * 1009 + journey.Start));
        journey.FrameStarting += WatchTheLock;
        try
        {
            for (var step = Done; step < Steps; step++)
            {
                if (App.IsQuitting)
                {
                    Console.WriteLine($"Monkey: the game quit before step {step}");
                    Done = step;
                    return true;
                }
                Take(step);
                if (step % 100 == 0)
                    Done = step;
            }
            Done = Steps;
            return false;
        }
        finally
        {
            journey.FrameStarting -= WatchTheLock;
        }
    }

    void Take(int step)
    {
        var roll = dice.Next(100);
        Console.Write($"[{zorMainSystem.Existing?.m_GameState}] ");
        if (roll < 8)
        {
            Console.WriteLine($"Monkey {step}: Escape");
            player.Hit(Key.Escape);
        }
        else if (Pick() is { } target)
        {
            var (node, pixel) = target;
            if (roll < 20)
            {
                var by = new Vector2(dice.Next(-400, 401), dice.Next(-300, 301));
                Console.WriteLine($"Monkey {step}: drag {node.Path} by {by}");
                InputFeed.MovePointer(pixel);
                InputFeed.SetPointer(true);
                journey.Frames();
                player.Move(by, dice.Next(1, 6) * 0.05f);
                player.Release();
            }
            else
            {
                Console.WriteLine($"Monkey {step}: click {node.Path}");
                player.ClickAt(pixel);
            }
        }
        else
        {
            Console.WriteLine($"Monkey {step}: nothing to reach");
        }
        journey.Frames(dice.Next(1, 12));
    }

    /// <summary>A widget that a press would reach now, and where.</summary>
    (Node Node, Vector2 Pixel)? Pick()
    {
        List<(Node, Vector2)> reachable = [];
        foreach (var area in World.FindAll<HitArea>())
            if (Sight.Obstacle(area.Node, out var pixel) is null && !Quits(area.Node))
                reachable.Add((area.Node, pixel));
        return reachable.Count == 0 ? null : reachable[dice.Next(reachable.Count)];
    }

    /// <summary>The lobby's question whether to quit: yes would only end the run, which a start-up failure tests.</summary>
    static bool Quits(Node node) =>
        node.Name == "Okay_Btn"
        && node.Path.Contains("FrmPopupYesNo")
        && Sight.Labels.Any(label =>
            label.PlainText == Markup.Strip(zorLanguage.Instance.GetString(Texts.QuitQuestion))
        );

    void WatchTheLock()
    {
        // The game's own log, for a run that is to be read.
        Log.Enabled |= ShowsGameLog;
        if (!player.IsShown(ViewNames.Lock) || IsHeldUp())
        {
            lockedFrames = 0;
            return;
        }
        if (++lockedFrames * Clock.FrameSeconds > LongestLock)
            Assert.Fail($"The lock has been up for {LongestLock} s with no request held back");
    }

    static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : otherwise;
}
