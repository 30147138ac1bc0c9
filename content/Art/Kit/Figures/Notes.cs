namespace Dronefall.Art;

/// <summary>A wish on a node of a draft, which the builder replaces with the game's own components.</summary>
public abstract class Note : Component;

/// <summary>A template that is not finished until the builder has read its notes, and where it then goes.</summary>
public sealed class Draft : Note
{
    public const string Prefix = "Draft_";

    public string Bundle = "";
    public string[] Names = [];

    /// <param name="bundle">A bundle's name, or <see cref="Shelf.Library"/>.</param>
    public static void Publish(ContentOutput output, Node template, string bundle, params string[] names)
    {
        var draft = template.GetOrAdd<Draft>();
        (draft.Bundle, draft.Names) = (bundle, names);
        output.Library.Add(Prefix + names[0], template);
    }
}

/// <summary>The quality suffixes that the game puts after the names of models. All name the same asset.</summary>
public static class Suffixes
{
    public static string[] Worn { get; } = ["_HD", "_Lobby", "_Low"];
    public static string[] Figure { get; } = [.. Worn, .. Worn.Select(suffix => suffix + "_Low")];
    public static string[] Effect { get; } = ["_Best", "_High", "_Medium", "_Low"];

    public static string[] OnEach(string[] names, string[] suffixes) =>
        [.. names.SelectMany(name => suffixes.Select(suffix => name + suffix))];
}

/// <summary>What a figure is in the game, which decides its layer and what it must have.</summary>
public enum FigureKind
{
    Character,
    Monster,
    Elite,
    Boss,
    Drone,
    AUnit,
    Ship,
}

/// <summary>Makes its node an actor's model.</summary>
public sealed class FigureNotes : Note
{
    public FigureKind Kind;
    public float Height;
    public float Radius;

    /// <summary>Units a second.</summary>
    public float Speed = 4;
    public float TurnSpeed = 12;

    /// <summary>The least and the most seconds that a monster waits between its attacks.</summary>
    public Vector2 Pause = new(0.6f, 1.4f);
    public string[] HitEffects = [];
    public string[] HitSounds = [];

    /// <summary>Of the burning edge as it dissolves.</summary>
    public Color Ember = Color.Hex(0xFFB23E);
    public List<string> SoftBones = [];
    public List<MotionNotes> Motions = [];
}

/// <summary>Removes its effect after a while.</summary>
public sealed class LifeNote : Note
{
    public float Seconds;
}

/// <summary>Slides its node's texture along, by so much of its size a second.</summary>
public sealed class ScrollNote : Note
{
    public Vector2 Rate;
}

/// <summary>Makes its node's collider deal the skill's damage.</summary>
public class HarmNote : Note
{
    public string HitEffect = "";

    /// <summary>How far those who are hit are pushed back.</summary>
    public float Push;
    public bool Shakes;

    /// <summary>The last blow of its skill, which may knock down.</summary>
    public bool Finishes = true;
}

/// <summary>Makes its node a bullet.</summary>
public sealed class BulletNote : HarmNote
{
    public float Speed = 30;

    /// <summary>It flies to an enemy instead of straight ahead.</summary>
    public bool Homes;

    /// <summary>It picks any enemy instead of the nearest.</summary>
    public bool Scatters;

    /// <summary>How far a homing bullet swings to the side and upwards on its way.</summary>
    public Vector2 Arc;

    /// <summary>Played where it ends without a hit.</summary>
    public string EndEffect = "";
}
