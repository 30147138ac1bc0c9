using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The amount of a popup, from a least (1 unless told) to a most, chosen with the "Slider" and its "Plus_Btn" and
/// "Minus_Btn", and told in "ItemNum_Label". The slider has as many steps as there are amounts, or from none, as
/// many as the most.
/// </summary>
public sealed class AmountChooser
{
    readonly Slider m_Slider;
    readonly Label m_CountLabel;
    readonly Button m_Plus;
    readonly Button m_Minus;
    readonly Action m_Changed;
    readonly int m_Least;
    readonly Action? m_NothingToChoose;

    /// <summary>Set while the chooser moves the slider itself, whose change report must then leave the count alone.</summary>
    bool IsClickUse;

    /// <param name="changed">Told after every change, for a price that follows the count.</param>
    /// <param name="least">The smallest amount: 0 where choosing none is a choice.</param>
    /// <param name="nothingToChoose">Told when plus is pressed while nothing can be chosen; without it plus is greyed then.</param>
    public AmountChooser(Node view, Action changed, int least = 1, Action? nothingToChoose = null)
    {
        (m_Least, m_NothingToChoose) = (least, nothingToChoose);
        m_Slider = view.Require<Slider>("Slider");
        m_CountLabel = view.Require<Label>("ItemNum_Label");
        m_Plus = view.Require<Button>("Plus_Btn");
        m_Minus = view.Require<Button>("Minus_Btn");
        m_Changed = changed;
        m_Plus.Node.OnClick(() => OnClick_ChangeCount(+1));
        m_Minus.Node.OnClick(() => OnClick_ChangeCount(-1));
        m_Slider.Changed = Slider_OnChange;
    }

    /// <summary>The most that can be chosen; below 1, nothing can.</summary>
    public int Most { get; private set; }

    public int Count { get; private set; }

    /// <summary>Starts over at a count, kept within the least and the most.</summary>
    /// <param name="soleValue">Where the slider stands when there is only one choice.</param>
    /// <param name="cap">The most that may be chosen at once, below the most there is; 0 for no such limit.</param>
    public void Reset(int most, int count, float soleValue = 0, int cap = 0)
    {
        (Most, Count, m_Cap) = (most, Math.Clamp(count, m_Least, Math.Max(m_Least, most)), cap);
        m_SoleValue = soleValue;
        // A chooser that tells why nothing can be chosen keeps all its controls live, and its count follows them.
        var canChoose = most >= 1 || m_NothingToChoose is not null;
        m_Plus.Enabled = canChoose;
        m_Minus.Enabled = canChoose;
        if (m_Slider.Node.Get<HitArea>() is { } area)
            area.Enabled = canChoose;
        if (most < 1)
            SetSlider(0, m_Slider.Steps);
        SetSliderInfo();
    }

    float m_SoleValue;
    int m_Cap;

    int Span => Most - m_Least;

    void OnClick_ChangeCount(int change)
    {
        if (change > 0 && Most < 1 && m_NothingToChoose is { } refuse)
        {
            refuse();
            SetSliderInfo();
            return;
        }
        var count = Count + change;
        if (change > 0 && m_Cap != 0 && Count >= m_Cap)
            Count = m_Cap;
        else if (change < 0 ? count >= m_Least : count <= Most)
            Count = count;
        SetSliderInfo();
    }

    /// <summary>The count where the slider stands: the value over the steps, rounded down, from the least. A sole choice puts it back.</summary>
    void Slider_OnChange()
    {
        if (IsClickUse || (Most < 1 && m_NothingToChoose is null))
            return;
        if (m_Least == 0)
        {
            // Below none left to choose, the slider keeps the stops it had and the count is read from them as ever;
            // the popup's own check then refuses it.
            var read = Math.Max((int)(m_Slider.Value * m_Slider.Steps), 0);
            Count = Most < 0 ? read : Math.Min(read, Most);
        }
        else if (Span >= 1)
            Count = Math.Clamp((int)(m_Slider.Value * (m_Slider.Steps - 1) + m_Least), m_Least, Most);
        if (m_Cap != 0 && Count > m_Cap)
            Count = m_Cap;
        SetSliderInfo();
    }

    void SetSliderInfo()
    {
        if (m_Least == 0)
            SetSliderFromZero();
        // One stop for each amount, the least at 0 and the most at 1. With a stop fewer than there are amounts, two
        // counts would share the last stop and one count could not be reached by dragging.
        else if (Span >= 1)
            SetSlider((float)(Count - m_Least) / Span, Span + 1);
        else if (Span == 0)
            SetSlider(m_SoleValue, 2);
        m_CountLabel.Text = Str(Texts.AmountChosen, Count);
        m_Changed();
    }

    /// <summary>
    /// From none to the most, the slider has as many stops as the most: the count over one fewer, and the count read
    /// back as the value times the stops. A count near the most shares the last stop with it.
    /// </summary>
    void SetSliderFromZero()
    {
        if (Most > 1)
            SetSlider((float)Count / (Most - 1), Most);
        else if (Most == 1)
            SetSlider(Count, 1);
        else if (Most == 0)
        {
            Count = 0;
            SetSlider(0, 0);
        }
    }

    void SetSlider(float value, int steps)
    {
        IsClickUse = true;
        m_Slider.Steps = steps;
        m_Slider.Value = value;
        IsClickUse = false;
    }
}
