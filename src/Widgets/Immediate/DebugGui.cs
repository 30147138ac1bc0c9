namespace Dronefall.Widgets;

/// <summary>
/// Immediate-mode controls for developer views: call them in every frame, from an update hook. Rectangles are in pixels
/// from the top left corner of the screen; without one, a control takes the next place of the open group.
/// </summary>
public static partial class DebugGui
{
    static readonly Color PanelColor = Color.Hex(0x0E1626, 0.9f);
    static readonly Color ControlColor = Color.Hex(0x2B4A6F);
    static readonly Color HeldColor = Color.Hex(0x2A8CB8);
    static readonly Color FieldColor = Color.Hex(0x060A14);

    static DebugCanvas? _canvas;

    // Controls are known by their number in the frame.
    static int _count;
    static int _held;
    static int _focused;

    static DebugGui()
    {
        World.On(FramePhase.Layout, EndFrame);
        World.Resetting += () => (_held, _focused, _modalShown, _modalDrawn) = (0, 0, false, false);
    }

    /// <summary>These four last until they are set again or the frame ends. The matrix may move and scale.</summary>
    public static Color Tint { get; set; } = Color.White;

    /// <summary>The colour of the controls' texts alone, under the tint; colour tags in a text take its place.</summary>
    public static Color TextColor { get; set; } = Color.White;
    public static Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;
    public static float FontSize { get; set; } = DefaultFontSize;

    /// <summary>The pointer in the space of the controls.</summary>
    public static Vector2 PointerPosition =>
        Matrix3x2.Invert(Matrix, out var inverse)
            ? Vector2.Transform(new(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y), inverse)
            : default;

    public static void Box(Rect box, string text = "") => Draw(box, PanelColor, text, Pivot.Top);

    public static void Label(Rect box, string text, Pivot align = Pivot.Left) => Draw(box, Color.Clear, text, align);

    public static void Label(string text, float width = 0, float height = 0) => Label(Next(text, width, height), text);

    public static bool Button(Rect box, string text)
    {
        var isHeld = Track(box);
        Draw(box, isHeld ? HeldColor : ControlColor, text, Pivot.Center);
        return isHeld && Input.PointerReleased && Reaches(box);
    }

    public static bool Button(string text, float width = 0, float height = 0) =>
        Button(Next(text, width, height), text);

    public static bool Toggle(Rect box, bool isOn, string text) => isOn ^ Button(box, $"{(isOn ? '■' : '□')} {text}");

    public static string TextField(string text, float width = 120, float height = 0)
    {
        var box = Next(text, width, height);
        if (Track(box))
            (_focused, Input.IsTyping) = (_count, true);
        if (_focused == _count)
            text = Input.WasStruck(Key.Backspace) && text != "" ? text[..^1] : text + Input.TypedText;
        Draw(box, FieldColor, _focused == _count ? text + '|' : text, Pivot.Left);
        return text;
    }

    /// <summary>An upright bar over the range from the top value to the bottom one, less the thumb's size.</summary>
    public static float ScrollBar(float value, float thumb, float top, float bottom, float height)
    {
        const float Width = 16;
        var box = Next("", Width, height);
        var last = MathF.Max(bottom - thumb, top);
        var length = Maths.Clamp(box.Height * thumb / MathF.Max(bottom - top, thumb), Width, box.Height);
        if (Track(box))
            value = Maths.Lerp(
                top,
                last,
                Maths.Progress(box.Y + length / 2, box.Max.Y - length / 2, PointerPosition.Y)
            );
        value = Maths.Clamp(value, top, last);
        Draw(box, FieldColor, "", Pivot.Center);
        Draw(
            box with
            {
                Y = box.Y + (box.Height - length) * Maths.Progress(top, last, value),
                Height = length,
            },
            ControlColor,
            "",
            Pivot.Center
        );
        return value;
    }

    /// <summary>
    /// The notches that the wheel was turned in this frame, as a page scrolls: positive toward the player, which
    /// brings the later rows of a list into view.
    /// </summary>
    public static float Scroll => -Input.Wheel;

    /// <summary>The <see cref="Scroll"/> of this frame over a rectangle.</summary>
    public static float WheelOver(Rect box) => box.Contains(PointerPosition) ? Scroll : 0;

    /// <summary>Counts a control, and tells whether the pointer holds it.</summary>
    static bool Track(Rect box)
    {
        _count++;
        if (Input.PointerPressed && Reaches(box) && (_inModal || !_modalShown))
            (_held, Input.PointerCaptured) = (_count, true);
        return _held == _count;
    }

    static void Draw(Rect box, Color back, string text, Pivot align)
    {
        _canvas = _canvas.OrNull() ?? DebugCanvas.Create();
        _canvas.Draw(box, Matrix, back * Tint, text, Tint * TextColor, align, Clip);
    }

    /// <summary>Whether the pointer lies on the part of a control that shows.</summary>
    static bool Reaches(Rect box) => box.Contains(PointerPosition) && Clip?.Contains(PointerPosition) != false;

    static void EndFrame()
    {
        _canvas.OrNull()?.EndFrame();
        if (
            _focused != 0
            && (_count < _focused || (Input.PointerPressed && _held != _focused) || Input.WasStruck(Key.Enter))
        )
            (_focused, Input.IsTyping) = (0, false);
        if (!Input.PointerHeld)
            (_held, Input.PointerCaptured) = (0, false);
        (_count, Tint, TextColor, Matrix, FontSize) = (
            0,
            Color.White,
            Color.White,
            Matrix3x2.Identity,
            DefaultFontSize
        );
        (_modalShown, _modalDrawn) = (_modalDrawn, false);
        Groups.Clear();
    }
}
