namespace Dronefall.Client;

/// <summary>Tints a widget together with its material.</summary>
public sealed class zorTweenColor : Tween
{
    const string ColorProperty = "_Color";

    public Color Top_From = Color.White;
    public Color Top_To = Color.White;

    bool mCached;
    Material? mMat;
    Widget? mWidget;

    public Color value
    {
        // Fault mended: a widget without a material has no material colour, and reading one would crash; it reads as
        // no widget does.
        get => ReadWidget() is not null && mMat is { } material ? material.GetColor(ColorProperty) : Color.Black;
        set
        {
            CachedWidget()?.Color = value;
            mMat?.Set(ColorProperty, value);
        }
    }

    public Color color
    {
        get => value;
        set => this.value = value;
    }

    /// <summary>Starts the plain colour tween, not this one.</summary>
    public static ColorTween Begin(Node node, float duration, Color color) => ColorTween.Begin(node, duration, color);

    /// <summary>Finds the widget and its material, and names both in the log.</summary>
    public void Cache()
    {
        mCached = true;
        mWidget = Node.Get<Widget>();
        if (mWidget.OrNull() is not { } widget)
            return;
        mMat = widget.Material;
        Log.Error("Material: " + mMat?.Name);
        Log.Error("Sahder: " + mMat?.Shader);
    }

    public override void SetStartToCurrentValue() => Top_From = value;

    public override void SetEndToCurrentValue() => Top_To = value;

    public void SetCurrentValueToStart() => value = Top_From;

    public void SetCurrentValueToEnd() => value = Top_To;

    protected override void Apply(float factor, bool finished) => value = Maths.Lerp(Top_From, Top_To, factor);

    Widget? ReadWidget()
    {
        if (!mCached)
        {
            Log.Error("Get Cache!!");
            Cache();
        }
        return mWidget.OrNull();
    }

    Widget? CachedWidget()
    {
        if (!mCached)
            Cache();
        return mWidget.OrNull();
    }
}
