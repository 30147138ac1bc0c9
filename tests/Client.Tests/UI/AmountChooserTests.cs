namespace Dronefall.Client.Tests;

/// <summary>The amount of the inventory's popups: plus, minus and the slider keep it within 1 and the most.</summary>
public sealed class AmountChooserTests : MirrorTest
{
    readonly Node view = new("View");
    readonly Slider slider;
    readonly Label count;
    int changes;

    public AmountChooserTests()
    {
        UseTexts((Texts.AmountChosen, "x{0}"));
        slider = new Node("Slider", view).Add<Slider>();
        count = new Node("ItemNum_Label", view).Add<Label>();
        new Node("Plus_Btn", view).Add<Button>();
        new Node("Minus_Btn", view).Add<Button>();
    }

    [Fact]
    public void Plus_and_minus_stop_at_the_ends_and_the_slider_follows()
    {
        var chooser = new AmountChooser(view, () => changes++);
        chooser.Reset(most: 7, count: 1);
        Assert.Equal((0f, 7, "x1"), (slider.Value, slider.Steps, count.Text));
        Press("Minus_Btn");
        Assert.Equal(1, chooser.Count);
        Press("Plus_Btn");
        Press("Plus_Btn");
        Assert.Equal((3, 2f / 6), (chooser.Count, slider.Value));
        slider.Value = 1;
        Assert.Equal((7, "x7"), (chooser.Count, count.Text));
        Press("Plus_Btn");
        Assert.Equal(7, chooser.Count);
        slider.Value = 0.5f;
        Assert.Equal(4, chooser.Count);
        Assert.True(changes >= 6);
    }

    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(1, 1f, true)]
    [InlineData(0, 0f, false)]
    public void With_one_choice_or_none_the_count_stays_one(int most, float soleValue, bool canChoose)
    {
        var chooser = new AmountChooser(view, () => changes++);
        chooser.Reset(most, count: 5, soleValue);
        Press("Plus_Btn");
        slider.Value = 1 - soleValue;
        Assert.Equal((1, "x1"), (chooser.Count, count.Text));
        Assert.Equal(canChoose, view.Require<Button>("Plus_Btn").Enabled);
        if (canChoose)
            Assert.Equal((soleValue, 2), (slider.Value, slider.Steps));
    }

    /// <summary>
    /// Skill points are chosen from none: the slider has as many stops as the most, so the last stop reads the most and
    /// the one before it skips a count that only plus reaches.
    /// </summary>
    [Fact]
    public void From_none_the_slider_has_the_most_stops_and_plus_with_nothing_to_choose_is_told()
    {
        var refused = 0;
        var chooser = new AmountChooser(view, () => changes++, least: 0, nothingToChoose: () => refused++);
        chooser.Reset(most: 5, count: 0);
        Assert.Equal((0, 5, "x0"), (chooser.Count, slider.Steps, count.Text));
        List<int> counts = [];
        for (var stop = 0; stop <= 4; stop++)
        {
            slider.Value = stop / 4f;
            counts.Add(chooser.Count);
        }
        Assert.Equal([0, 1, 2, 3, 5], counts);
        slider.Value = 0.5f;
        Assert.Equal(2, chooser.Count);
        Press("Minus_Btn");
        Press("Plus_Btn");
        Press("Plus_Btn");
        Assert.Equal((3, 0.75f), (chooser.Count, slider.Value));
        Press("Plus_Btn");
        Press("Plus_Btn");
        Press("Plus_Btn");
        Assert.Equal((5, 1f, 0), (chooser.Count, slider.Value, refused));

        chooser.Reset(most: 1, count: 0);
        Press("Plus_Btn");
        Assert.Equal((1, 1, 1f), (chooser.Count, slider.Steps, slider.Value));

        chooser.Reset(most: 0, count: 0);
        Press("Plus_Btn");
        Assert.Equal((0, 0, 1, true), (chooser.Count, slider.Steps, refused, view.Require<Button>("Plus_Btn").Enabled));
    }

    /// <summary>
    /// With nothing left to choose, plus is told and still redraws the count and its price; minus and the slider stay
    /// live, and below none the slider reads its count from the stops it kept.
    /// </summary>
    [Fact]
    public void With_nothing_to_choose_every_press_redraws_and_the_controls_stay_live()
    {
        var refused = 0;
        var area = slider.Node.Add<HitArea>();
        var chooser = new AmountChooser(view, () => changes++, least: 0, nothingToChoose: () => refused++);
        chooser.Reset(most: 4, count: 0);
        chooser.Reset(most: 0, count: 0);
        changes = 0;
        Press("Plus_Btn");
        Assert.Equal((1, 1, 0, "x0"), (refused, changes, chooser.Count, count.Text));
        Assert.True(view.Require<Button>("Minus_Btn").Enabled);
        Assert.True(area.Enabled);

        slider.Steps = 4;
        chooser.Reset(most: -2, count: 0);
        slider.Value = 0.5f;
        Assert.Equal((2, "x2", 4), (chooser.Count, count.Text, slider.Steps));
        Press("Minus_Btn");
        Assert.Equal(1, chooser.Count);
    }

    /// <summary>The crate popup: the slider spans all that are owned, and the count stops at the cap.</summary>
    [Fact]
    public void A_cap_below_the_most_holds_the_count_while_the_slider_spans_the_most()
    {
        var chooser = new AmountChooser(view, () => changes++);
        chooser.Reset(most: 30, count: 10, cap: 10);
        Assert.Equal((10, 30, 9f / 29), (chooser.Count, slider.Steps, slider.Value));
        Press("Plus_Btn");
        Assert.Equal((10, 9f / 29), (chooser.Count, slider.Value));
        slider.Value = 1;
        Assert.Equal((10, "x10", 9f / 29), (chooser.Count, count.Text, slider.Value));
        Press("Minus_Btn");
        Press("Plus_Btn");
        Assert.Equal(10, chooser.Count);
    }

    void Press(string button) => view.Require(button).Handlers.Click?.Invoke(view.Require(button));
}
