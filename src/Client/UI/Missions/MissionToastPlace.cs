namespace Dronefall.Client;

/// <summary>
/// Where the mission toasts stand while the view that holds this is shown, on a screen whose top centre the player
/// reads. They stack upwards from the foot of its widget's box, <see cref="Abreast"/> in a row.
/// </summary>
public sealed class MissionToastPlace : Component
{
    static readonly List<MissionToastPlace> s_Shown = [];

    /// <summary>How many toasts stand side by side before the next row rises above them.</summary>
    public int Abreast { get; set; } = 1;

    /// <summary>The place of the view shown last that has one, or null on every other screen.</summary>
    public static MissionToastPlace? Current
    {
        get
        {
            s_Shown.RemoveAll(place => !place.IsRunning);
            return s_Shown.LastOrDefault();
        }
    }

    /// <summary>The foot of the place, in the space of another node.</summary>
    public Vector2 FootIn(Node space) => Node.Convert(Node.Get<Widget>()?.Box ?? default, space).At(Pivot.Bottom);

    protected override void OnEnabled() => s_Shown.Add(this);

    protected override void OnDisabled() => s_Shown.Remove(this);
}
