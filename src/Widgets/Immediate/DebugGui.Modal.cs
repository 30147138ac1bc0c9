namespace Dronefall.Widgets;

public static partial class DebugGui
{
    // A modal window drawn in this frame, and in the last one: the controls of a frame meet the pointer before the
    // window that comes after them is drawn, so they give way to the one of the frame before.
    static bool _modalDrawn;
    static bool _modalShown;
    static bool _inModal;

    /// <summary>
    /// A window that takes the pointer from every other control while it shows. Its content is drawn from the window's
    /// own top left corner, and is given the window's number.
    /// </summary>
    public static void ModalWindow(int id, Rect box, Action<int> content, string title = "")
    {
        _modalDrawn = true;
        Box(box, title);
        var outer = Matrix;
        (Matrix, _inModal) = (Matrix3x2.CreateTranslation(box.X, box.Y) * outer, true);
        try
        {
            content(id);
        }
        finally
        {
            (Matrix, _inModal) = (outer, false);
        }
    }
}
