/*
 * Builds the view of a yes/no popup by hand, with or without its no button, then binds, shows and
 * presses it. Binding must log one error for the missing button and carry on, so that yes still
 * answers.
 */
using System.Reflection;

namespace Dronefall.Client.Tests;

public sealed class YesNoPopupTests : WorldTest
{
    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "not find UI Object" })]
    public void A_view_without_its_no_button_is_logged_and_answers_yes_alone(bool hasNo, string[] errors)
    {
        var popup = new Node("Logic").Add<zorGUILogic_PopupYesNo>();
        var view = new Node("FrmPopupYesNo");
        // The window must be set before Bind runs, since the popup sits on a different node from
        // its view.
        popup.m_Window = view.Add<zorGUIWindow>();
        foreach (var label in new[] { "Title_Label", "Normal_Main_Label", "Asset_Main_Label", "AssetValue" })
            new Node(label, view).Add<Label>();
        new Node("AssetIcon", new Node("Asset", view)).Add<Sprite>();
        new Node("Okay_Btn", view).Add<Button>();
        if (hasNo)
            new Node("Close_Btn", view).Add<Button>();
        List<string> written = [];
        void Note(LogLevel level, string line)
        {
            if (level >= LogLevel.Error)
                written.Add(line);
        }
        Log.Written += Note;
        try
        {
            // Bind is not public, so it is reached by its name as a string; renaming it breaks
            // this test at run time, not at compile time.
            typeof(zorGUILogic_PopupYesNo)
                .GetMethod("Bind", BindingFlags.Instance | BindingFlags.NonPublic)!
                .Invoke(popup, null);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal(errors, written);

        List<bool> answers = [];
        popup.DoShow((zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) => answers.Add(aOK), "Title", "Go?");
        Press("Okay_Btn");
        Press("Close_Btn");
        Assert.Equal(hasNo ? [true, false] : [true], answers);

        void Press(string name)
        {
            // A missing button is skipped, so without Close_Btn the list holds only the yes.
            if (view.Find(name) is { } button)
                button.Handlers.Click?.Invoke(button);
        }
    }
}
