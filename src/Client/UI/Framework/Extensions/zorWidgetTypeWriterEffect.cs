namespace Dronefall.Client;

/// <summary>Types its label's text in real time, with pauses after sentences and lines, and letters that may fade in.</summary>
public sealed class zorWidgetTypeWriterEffect : Component
{
    const string Invisible = "[00]";

    public int charsPerSecond = 20;
    public float fadeInTime;
    public float delayOnPeriod;
    public float delayOnNewLine;
    public ScrollView? scrollView;

    /// <summary>Keeps the rest of the text in the label, invisible, so that the label has its final size from the start.</summary>
    public bool keepFullDimensions;
    public Action? onFinished;

    readonly List<FadeEntry> mFade = [];
    Label mLabel = null!;
    string mFullText = "";
    int mCurrentOffset;

    /// <summary>When the next letter is due; 0 before the first.</summary>
    float mNextChar;
    bool mReset = true;
    bool mActive;

    public bool isActive => mActive;

    string HiddenRest => keepFullDimensions ? Invisible + mFullText[mCurrentOffset..] : "";

    /// <summary>Starts typing the text that the label holds now.</summary>
    public void DoStart()
    {
        if (Node.Get<Label>() is not { } label)
            return;
        (mLabel, mFullText) = (label, label.WrappedText);
        (mActive, mReset, mCurrentOffset, mNextChar) = (true, false, 0, 0);
        mFade.Clear();
        if (keepFullDimensions)
            scrollView.OrNull()?.KeepInBounds();
    }

    public void Finish()
    {
        if (!mActive)
            return;
        mActive = false;
        if (!mReset)
            ShowAll();
        if (keepFullDimensions)
            scrollView.OrNull()?.KeepInBounds();
        onFinished?.Invoke();
    }

    /// <summary>Finishes, then types the text of the last <see cref="DoStart"/> again.</summary>
    public void ResetToBeginning()
    {
        Finish();
        (mActive, mReset, mCurrentOffset, mNextChar) = (true, true, 0, 0);
        // A second reset while letters still fade in finishes without showing all, which keeps those letters; left
        // there, they would be drawn again ahead of the restarted typing.
        mFade.Clear();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!mActive || mFullText == "")
            return;
        while (mCurrentOffset < mFullText.Length && mNextChar <= Clock.UnscaledTime)
            TypeLetter();
        if (mCurrentOffset >= mFullText.Length)
        {
            ShowAll();
            mActive = false;
            onFinished?.Invoke();
        }
        else if (mFade.Count > 0)
            AdvanceFades();
    }

    void TypeLetter()
    {
        var last = mCurrentOffset;
        charsPerSecond = Math.Max(1, charsPerSecond);
        if (mLabel.UsesMarkup)
            mCurrentOffset = Markup.SkipTags(mFullText, mCurrentOffset);
        if (mCurrentOffset++ >= mFullText.Length)
            return;

        mNextChar = (mNextChar != 0 ? mNextChar : Clock.UnscaledTime) + 1f / charsPerSecond + PauseAfter(last);
        if (fadeInTime != 0)
        {
            mFade.Add(new FadeEntry(last, mFullText[last..mCurrentOffset], 0));
            return;
        }
        mLabel.Text = mFullText[..mCurrentOffset] + HiddenRest;
        if (!keepFullDimensions)
            scrollView.OrNull()?.KeepInBounds();
    }

    float PauseAfter(int index)
    {
        var endsWord = index + 1 == mFullText.Length || mFullText[index + 1] <= ' ';
        return mFullText[index] switch
        {
            '\n' => delayOnNewLine,
            '.' or '!' or '?' when endsWord => delayOnPeriod,
            _ => 0,
        };
    }

    void AdvanceFades()
    {
        for (var i = 0; i < mFade.Count; i++)
            mFade[i] = mFade[i] with { alpha = mFade[i].alpha + Clock.UnscaledDelta / fadeInTime };
        mFade.RemoveAll(entry => entry.alpha >= 1);
        var settled = mFullText[..(mFade.Count > 0 ? mFade[0].index : mCurrentOffset)];
        mLabel.Text =
            settled + string.Concat(mFade.Select(entry => Markup.AlphaTag(entry.alpha) + entry.text)) + HiddenRest;
    }

    void ShowAll()
    {
        mCurrentOffset = mFullText.Length;
        mFade.Clear();
        mLabel.Text = mFullText;
    }

    /// <summary>A piece of the text that is still fading in.</summary>
    readonly record struct FadeEntry(int index, string text, float alpha);
}
