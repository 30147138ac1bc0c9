namespace Dronefall.Journeys;

/// <summary>Works the developer windows' immediate-mode controls with the pointer and the keys, as a developer would.</summary>
public sealed class DebugPointer(Journey journey)
{
    /// <summary>A place in the controls' space, whose rows run down from the top of the screen.</summary>
    public void Press(Vector2 place)
    {
        InputFeed.MovePointer(new(place.X, Screen.Height - place.Y));
        journey.Frames(1);
        InputFeed.SetPointer(down: true);
        journey.Frames(1);
        InputFeed.SetPointer(down: false);
        journey.Frames(2);
    }

    public void Press(Rect place) => Press(place.Center);

    /// <summary>Turns the wheel over a place; negative notches turn it toward the player.</summary>
    public void TurnWheel(Vector2 place, float notches)
    {
        InputFeed.MovePointer(new(place.X, Screen.Height - place.Y));
        journey.Frames(1);
        InputFeed.TurnWheel(notches);
        journey.Frames(2);
    }

    /// <summary>Types into a field after emptying it, and leaves it with Enter.</summary>
    public void Type(Rect field, string text, int erase = 0)
    {
        Press(field);
        for (int index = 0; index < erase; index++)
        {
            InputFeed.SetKey(Key.Backspace, down: true);
            journey.Frames(1);
            InputFeed.SetKey(Key.Backspace, down: false);
            journey.Frames(1);
        }
        InputFeed.Type(text);
        journey.Frames(1);
        InputFeed.SetKey(Key.Enter, down: true);
        journey.Frames(1);
        InputFeed.SetKey(Key.Enter, down: false);
        journey.Frames(1);
    }

    public void Tap(Key key)
    {
        InputFeed.SetKey(key, down: true);
        journey.Frames(1);
        InputFeed.SetKey(key, down: false);
        journey.Frames(1);
    }
}
