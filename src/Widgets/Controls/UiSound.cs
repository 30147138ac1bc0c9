/*
 * Plays the click from one sound source on the current interface root, doing nothing without a
 * root or a loaded sound.
 */
namespace Dronefall.Widgets;

/// <summary>The sound that controls make.</summary>
public static class UiSound
{
    public const string ClickPath = "Interface/Click";

    public static float Volume { get; set; } = 1;

    public static void PlayClick()
    {
        if (UiRoot.Current is not { } root || BuiltIn.Load<Sound>(ClickPath) is not { } click)
            return;
        // Set on each call, so a changed Volume applies from the next click.
        var source = root.Node.GetOrAdd<SoundSource>();
        (source.Sound, source.Volume, source.PlaysOnEnable) = (click, Volume, false);
        source.Play();
    }
}
