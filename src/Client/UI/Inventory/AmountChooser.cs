using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The amount of an inventory popup, from 1 to a most, chosen with the "Slider" and its "Plus_Btn" and "Minus_Btn", and
/// told in "ItemNum_Label". The slider has as many steps as there are amounts.
/// </summary>
public sealed class AmountChooser
{
    readonly Slider m_Slider;
    readonly Label m_CountLabel;
    readonly Button m_Plus;
    readonly Button m_Minus;
    readonly Action m_Changed;

    /// <summary>Set while the chooser moves the slider itself, whose change report must then leave the count alone.</summary>
    bool IsClickUse;

    /// <param name="changed">Told after every change, for a price that follows the count.</param>
    public AmountChooser(Node view, Action changed)
    {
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

    /// <summary>Starts over at a count, kept within 1 and the most.</summary>
    /// <param name="soleValue">Where the slider stands when the only choice is 1.</param>
    public void Reset(int most, int count, float soleValue = 0)
    {
        (Most, Count) = (most, Math.Clamp(count, 1, Math.Max(1, most)));
        m_SoleValue = soleValue;
        var canChoose = most >= 1;
        m_Plus.Enabled = m_Minus.Enabled = canChoose;
        if (m_Slider.Node.Get<HitArea>() is { } area)
            area.Enabled = canChoose;
        if (!canChoose)
            SetSlider(0, m_Slider.Steps);
        SetSliderInfo();
    }

    float m_SoleValue;

    void OnClick_ChangeCount(int change)
    {
        var count = Count + change;
        if (count >= 1 && count <= Most)
            Count = count;
        SetSliderInfo();
    }

    /// <summary>The count where the slider stands: the value over the steps, rounded down, from 1. A sole choice puts it back.</summary>
    void Slider_OnChange()
    {
        if (IsClickUse || Most < 1)
            return;
        if (Most >= 2)
            Count = Math.Clamp((int)(m_Slider.Value * (m_Slider.Steps - 1) + 1), 1, Most);
        SetSliderInfo();
    }

    void SetSliderInfo()
    {
        if (Most >= 2)
            SetSlider((float)(Count - 1) / (Most - 1), Most);
        else if (Most == 1)
            SetSlider(m_SoleValue, 2);
        m_CountLabel.Text = Str(Texts.AmountChosen, Count);
        m_Changed();
    }

    void SetSlider(float value, int steps)
    {
        IsClickUse = true;
        m_Slider.Steps = steps;
        m_Slider.Value = value;
        IsClickUse = false;
    }
}
