/*
 * Passes a refused PlaySupplyStart response to the supply base's handler and to the general one,
 * and compares the log lines they write. Both must write the same text, and only the level
 * differs: Info from the supply base, Error from the general path.
 */
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client.Tests;

/// <summary>The supply base notes a refused start as a diagnostic line, where other windows write an error.</summary>
public sealed class SupplyStartRefusalTests : MirrorTest
{
    readonly List<(LogLevel Level, string Line)> lines = [];

    public SupplyStartRefusalTests()
    {
        Connect();
        // The log event is static and outlives the test, so Dispose must take the handler off
        // again. Subscribing after Connect keeps the connection's own lines out of the list.
        Log.Written += Note;
    }

    public override void Dispose()
    {
        Log.Written -= Note;
        base.Dispose();
    }

    void Note(LogLevel level, string line)
    {
        // Other log lines are dropped, so the asserts can demand exactly one entry.
        if (line.Contains("recv Error"))
            lines.Add((level, line));
    }

    [Theory]
    [InlineData(ResultCodeType.ERROR_CHARACTERTYPE)]
    [InlineData(ResultCodeType.OATOOL_PROHIBIT_SUPPLYPLAY)]
    [InlineData(ResultCodeType.NONE_EXIST_SUPPLYSTAGE)]
    [InlineData(ResultCodeType.INITMONTH_SUPPLY)]
    [InlineData(ResultCodeType.LACK_BATTERY)]
    [InlineData(ResultCodeType.MAXIMUM_EQUIPMENT)]
    public void A_refused_start_writes_its_command_and_code_as_a_diagnostic(ResultCodeType code)
    {
        zorGUILogic_SupplyBase.RefuseStart(
            new() { result_code = (int)code, Command = HttpRequest.CommandType.PlaySupplyStart }
        );

        Assert.Equal([(LogLevel.Info, $"PlaySupplyStart recv Error: {(int)code}")], lines);
    }

    [Fact]
    public void Another_window_still_writes_the_same_refusal_as_an_error()
    {
        // The response carries the same command as in the other test, so a difference in level
        // comes from the handler alone.
        zorMainSystem.Refused(
            new PlaySupplyStart
            {
                result_code = (int)ResultCodeType.LACK_BATTERY,
                Command = HttpRequest.CommandType.PlaySupplyStart,
            },
            ZoneRefusals.Supply
        );

        Assert.Equal([(LogLevel.Error, $"PlaySupplyStart recv Error: {(int)ResultCodeType.LACK_BATTERY}")], lines);
    }
}
