/*
 * Pins down, field by field, what zorGlobalData.Clear does to static state. Each theory row names
 * a static field, which the test reads and writes by reflection: it leaves a recognizable value
 * there, calls Clear, and sorts what it then finds into one of the After cases. List fields are
 * filled in place, so they must already hold a list when the test starts.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Dronefall.Client.Tests;

/// <summary>What a restart before another login forgets, and what it keeps for the device and the next login.</summary>
public sealed class RestartTests : MirrorTest
{
    public enum After
    {
        Kept,
        Forgotten,
        Replaced,
    }

    [Theory]
    [InlineData(nameof(zorGlobalData.ms_Chat_AllTextList), After.Forgotten)]
    [InlineData(nameof(zorGlobalData.ms_Chat_ClanTextList), After.Forgotten)]
    [InlineData(nameof(zorGlobalData.ms_Chat_SystemTextList), After.Kept)]
    [InlineData(nameof(zorGlobalData.ms_Chat_NormalTextList), After.Kept)]
    [InlineData(nameof(zorGlobalData.ms_EquipmentListSlots_Episode), After.Forgotten)]
    [InlineData(nameof(zorGlobalData.ms_EquipmentListSlots_Battle), After.Kept)]
    [InlineData(nameof(zorGlobalData.ms_RewardDataList), After.Replaced)]
    [InlineData(nameof(zorGlobalData.ms_ClanJoinList), After.Forgotten)]
    [InlineData(nameof(zorGlobalData.ms_ClanSearchList), After.Kept)]
    [InlineData(nameof(zorGlobalData.ms_ClanDonateRewardList), After.Kept)]
    [InlineData(nameof(zorGlobalData.ms_ClanDonateCount), After.Kept)]
    [InlineData(nameof(zorGlobalData.ms_ClanHavePoint), After.Forgotten)]
    [InlineData(nameof(zorGlobalData.ms_PvpInfo), After.Replaced)]
    [InlineData(nameof(zorGlobalData.ms_SaveMissionUpdateDataList), After.Forgotten)]
    [InlineData(nameof(zorGlobalData.ms_QuestCompleteAlarmList), After.Forgotten)]
    [InlineData(nameof(zorGlobalData.ms_SupplyMonthlyRewardList), After.Kept)]
    public void A_restart_forgets_what_one_login_filled_in_and_keeps_the_rest(string name, After expected)
    {
        var field = typeof(zorGlobalData).GetField(name)!;
        var type = field.FieldType;
        // A list field lends its own instance, so a later reference comparison shows whether Clear
        // swapped it. Other classes get an object made without running a constructor, as only its
        // identity matters.
        object held = type switch
        {
            _ when type == typeof(int) => 3,
            _ when type.IsGenericType && typeof(IList).IsAssignableFrom(type) => field.GetValue(null)!,
            _ => RuntimeHelpers.GetUninitializedObject(type),
        };
        if (held is IList list)
            list.Add(Sample(type.GetGenericArguments()[0]));
        else
            field.SetValue(null, held);

        zorGlobalData.Clear();

        var now = field.GetValue(null);
        // The order of the arms matters. Boxed ints never share a reference, so they are compared
        // by value first; a new list counts as Replaced even when empty, and only the same list
        // with no entries counts as Forgotten.
        var after = (held, now) switch
        {
            (int, int number) => number == 3 ? After.Kept : After.Forgotten,
            (_, null) => After.Forgotten,
            _ when !ReferenceEquals(held, now) => After.Replaced,
            (IList, IList { Count: 0 }) => After.Forgotten,
            _ => After.Kept,
        };
        Assert.Equal(expected, after);
    }

    static object Sample(Type type) =>
        type.IsValueType ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);
}
