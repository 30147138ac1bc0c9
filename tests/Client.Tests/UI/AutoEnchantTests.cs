namespace Dronefall.Client.Tests;

/// <summary>
/// How many of a grade the automatic choice takes, how the enchant effect lights its streams, and how large the rank-up
/// effect lays the frozen screen.
/// </summary>
public class AutoEnchantTests
{
    const long NoTop = long.MaxValue;

    public static TheoryData<int, int, long, int, bool> Takes =>
        new()
        {
            // Twenty of one grade: the first fifteen.
            { 20, 0, NoTop, 15, true },
            // Four of a grade ticked before: eleven more make fifteen.
            { 20, 4, NoTop, 11, true },
            // A box ticked before counts with all its candidates, so the next takes only its first.
            { 4, 20, NoTop, 1, true },
            // All of a small grade, with room to spare.
            { 4, 0, NoTop, 4, false },
            // The one that passes the top is taken, and no more.
            { 10, 0, 250, 3, true },
            // At the top already, a ticked box still takes its first.
            { 10, 0, 0, 1, true },
        };

    [Theory]
    [InlineData(850L, 850, true)]
    [InlineData(849L, 850, false)]
    [InlineData(null, 850, true)]
    public void The_choice_is_held_back_only_for_gold_known_to_be_short(long? gold, int price, bool canPay) =>
        Assert.Equal(canPay, zorGUILogic_EquipAutoEnchantPopup.CanPay(gold, price));

    [Theory]
    [MemberData(nameof(Takes))]
    public void A_grade_is_taken_in_order_until_the_enchant_is_full_or_the_piece_at_its_top(
        int candidates,
        int counted,
        long room,
        int taken,
        bool stopped
    ) =>
        Assert.Equal(
            (taken, stopped),
            zorGUILogic_EquipAutoEnchantPopup.Take([.. Enumerable.Repeat(100, candidates)], counted, room)
        );

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(8, 7)]
    [InlineData(9, 7)]
    [InlineData(10, 8)]
    [InlineData(11, 8)]
    [InlineData(12, 9)]
    [InlineData(13, 9)]
    [InlineData(14, 10)]
    [InlineData(15, 10)]
    public void The_streams_grow_one_by_one_then_one_for_two(int materials, int streams) =>
        Assert.Equal(streams, zorGUILogic_EquipEnchantPopup_FX.Streams(materials));

    [Theory]
    // Lower than the design: as wide as the design.
    [InlineData(1280, 720, 1920, 1080, 1920, 1080)]
    [InlineData(1600, 900, 1920, 1080, 1920, 1080)]
    [InlineData(1000, 800, 1920, 1080, 1920, 1536)]
    // As high as the design or higher: as high as the design.
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(2560, 1440, 1920, 1080, 1920, 1080)]
    [InlineData(1440, 1080, 1920, 1080, 1440, 1080)]
    public void The_frozen_screen_fills_the_design_width_or_height(
        int width,
        int height,
        int designWidth,
        int designHeight,
        int shownWidth,
        int shownHeight
    ) =>
        Assert.Equal(
            (shownWidth, shownHeight),
            zorGUILogic_EquipRankup_FX.CaptureSize(width, height, new(designWidth, designHeight))
        );
}
