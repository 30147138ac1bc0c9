namespace Dronefall.Desktop;

/// <summary>
/// Holds every call into the drawing library, and every touch of memory that the device lends, to the thread that opened
/// the window, or to a posing worker inside the pose it claimed. A software device keeps no guard of its own: a call
/// from another thread, or a write into memory it has taken back, corrupts its heap and aborts the game far from the
/// cause, at a later free.
/// </summary>
static class DrawingThread
{
    static int s_Owner;
    static volatile bool s_Open;

    /// <summary>On in journeys: a breach is told as a fault, with where it came from, and the call is refused.</summary>
    internal static bool IsChecked;

    /// <summary>The thread that opened the window takes the device.</summary>
    public static void Claim()
    {
        s_Owner = Environment.CurrentManagedThreadId;
        s_Open = true;
    }

    /// <summary>As the window closes, the device takes back all it lent.</summary>
    public static void Close() => s_Open = false;

    public static bool IsOwn => Environment.CurrentManagedThreadId == s_Owner;

    /// <summary>Checks the calling thread as <see cref="Check"/> does, and is true, for a call to follow in one expression.</summary>
    public static bool Checked
    {
        get
        {
            Check();
            return true;
        }
    }

    /// <summary>Before a call into the drawing library.</summary>
    public static void Check()
    {
        if (IsChecked && !IsOwn)
            Breach("The drawing device was called");
    }

    /// <summary>
    /// Before a touch of lent memory, which a worker may make only while it holds the claim to it, and no thread once
    /// the device has closed.
    /// </summary>
    public static void CheckLent(bool claimed)
    {
        if (!IsChecked)
            return;
        if (!claimed)
            Breach("Memory that the drawing device lent was touched outside its claim");
        if (!s_Open)
            Breach("Memory that the drawing device lent was touched after the device closed");
    }

    static void Breach(string what)
    {
        var thread = Thread.CurrentThread;
        var fault = new InvalidOperationException(
            $"{what} on the thread {thread.ManagedThreadId} ({thread.Name ?? "unnamed"}); the drawing thread is {s_Owner}"
        );
        Log.Fault(fault, Environment.StackTrace);
        throw fault;
    }
}
