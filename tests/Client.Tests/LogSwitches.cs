using System.Runtime.CompilerServices;

namespace Dronefall.Client.Tests;

/// <summary>
/// The game's log switches belong to the process, and the global data copies the developer's switch, off in a test,
/// into the connections' own as it is created: a test that creates it would leave the connections' log off for every
/// test after it, and the order of the test classes changes from run to run. So each test starts from the switches as
/// a new process has them, whichever test ran before it.
/// </summary>
static class LogSwitches
{
    [ModuleInitializer]
    internal static void PutBackWithTheWorld() => World.Resetting += PutBack;

    static void PutBack()
    {
        zorGlobalData.ms_WriteLog = false;
        BattleLog.WritesWarnings = false;
        Log.Enabled = TCPProtobuf.ms_WriteLog = true;
    }
}
