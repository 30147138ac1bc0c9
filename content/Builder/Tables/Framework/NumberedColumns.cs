namespace Dronefall.Builder;

/// <summary>Fills the fields of a row that differ only in a number, such as one for each grade.</summary>
public static class NumberedColumns
{
    /// <param name="pattern">The fields' name, with # in place of the number.</param>
    public static TRow With<TRow>(this TRow row, string pattern, Func<int, object> valueOf, int first = 1)
    {
        int number = first;
        for (; typeof(TRow).GetField(pattern.Replace("#", $"{number}")) is { } field; number++)
            field.SetValue(row, valueOf(number));
        return number > first ? row : throw new ArgumentException($"{typeof(TRow).Name} has no fields {pattern}.");
    }
}
