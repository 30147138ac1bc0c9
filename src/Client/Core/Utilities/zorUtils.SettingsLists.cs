namespace Dronefall.Client;

// A list is one text of the settings, each member preceded by "|". Saving the store is left to the caller.
public static partial class zorUtils
{
    const char MemberMark = '|';

    public static void Prefs_List_Int_Get(string key, List<int> members) => members.AddRange(IntMembers(key));

    public static bool Prefs_List_Int_IsValue(string key) => IntMembers(key).Any();

    /// <summary>0 is never added: the leading empty part reads as 0, so it counts as a member already there.</summary>
    public static void Prefs_List_Int_Add(string key, int value) =>
        AddMember(key, value.ToString(), part => StrToInt(part) == value);

    public static void Prefs_List_Int_Delete(string key, int value) => Prefs_List_Int_Delete(key, [value]);

    public static void Prefs_List_Int_Delete(string key, IEnumerable<int> values) =>
        RemoveMembers(key, values, (part, value) => StrToInt(part) == value);

    public static void Prefs_List_Int_ClearAll(string key) => App.Settings.Delete(key);

    public static void Prefs_List_String_Get(string key, List<string> members) => members.AddRange(Members(key));

    public static bool Prefs_List_String_IsValue(string key) => Members(key).Count > 0;

    /// <summary>Looks through every part, the empty ones too, so the empty text is always a member.</summary>
    public static bool Prefs_List_String_IsValue(string key, string value) =>
        App.Settings.GetText(key).Split(MemberMark).Contains(value);

    public static void Prefs_List_String_Add(string key, string value) => AddMember(key, value, part => part == value);

    public static void Prefs_List_String_Delete(string key, string value) => Prefs_List_String_Delete(key, [value]);

    public static void Prefs_List_String_Delete(string key, IEnumerable<string> values) =>
        RemoveMembers(key, values, (part, value) => part == value);

    public static void Prefs_List_String_ClearAll(string key) => App.Settings.Delete(key);

    static List<string> Members(string key) =>
        [.. App.Settings.GetText(key).Split(MemberMark, StringSplitOptions.RemoveEmptyEntries)];

    static IEnumerable<int> IntMembers(string key) => Members(key).Select(StrToInt).Where(member => member != 0);

    /// <summary>A member already there stores the text as it was, which also writes an absent key as the empty text.</summary>
    static void AddMember(string key, string member, Func<string, bool> matches)
    {
        var text = App.Settings.GetText(key);
        App.Settings.SetText(key, text.Split(MemberMark).Any(matches) ? text : text + MemberMark + member);
    }

    /// <summary>
    /// Matches against every part, the empty and unreadable ones too, so that an integer 0 takes the
    /// leading empty part first and then a part that is no number; only non-empty parts are stored back.
    /// </summary>
    static void RemoveMembers<T>(string key, IEnumerable<T> values, Func<string, T, bool> matches)
    {
        var members = App.Settings.GetText(key).Split(MemberMark).ToList();
        foreach (var value in values)
        {
            if (members.FindIndex(part => matches(part, value)) is >= 0 and var position)
                members.RemoveAt(position);
        }
        App.Settings.SetText(key, string.Concat(members.Where(part => part != "").Select(part => MemberMark + part)));
    }
}
