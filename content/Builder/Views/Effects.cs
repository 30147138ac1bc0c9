/*
 * Turns the name of an effect into a tween on the view's node. A tween that depends on the node's
 * resting alpha or position is added with its ends still open, and callbacks fill them in once the
 * view is built or laid out. Add must therefore run before those events.
 */
namespace Dronefall.Builder;

/// <summary>The ready-made tweens of <c>effect="…"</c>. They play whenever their node is shown.</summary>
public enum Effect
{
    Fade,
    Pop,
    Stamp,
    FromLeft,
    FromRight,
    FromTop,
    FromBottom,
    Pulse,
    Throb,
    Spin,
    Bob,
}

static class Effects
{
    const float SlideDistance = 80;
    const float BobHeight = 14;

    public static void Add(Effect effect, float delay, ViewElement view)
    {
        // Spin falls to the last arm, and so would any new effect without an arm of its own. The
        // period attribute is taken only there.
        Tween tween = effect switch
        {
            Effect.Fade => Fade(view, fromShare: 0),
            Effect.Pop => new ScaleTween
            {
                From = new(0.92f),
                Duration = 0.2f,
                Easing = Easing.Overshoot,
            },
            Effect.Stamp => new ScaleTween
            {
                From = new(2.2f),
                Duration = 0.25f,
                Easing = Easing.In,
            },
            Effect.FromLeft => Slide(view, -Vector2.UnitX * SlideDistance),
            Effect.FromRight => Slide(view, Vector2.UnitX * SlideDistance),
            Effect.FromTop => Slide(view, Vector2.UnitY * SlideDistance),
            Effect.FromBottom => Slide(view, -Vector2.UnitY * SlideDistance),
            Effect.Pulse => BackAndForth(Fade(view, fromShare: 0.35f)),
            Effect.Throb => BackAndForth(new ScaleTween { To = new(1.1f) }),
            Effect.Bob => BackAndForth(Slide(view, Vector2.UnitY * BobHeight)),
            _ => new RotationTween
            {
                To = new(0, 0, -360),
                Duration = view.Take("period", 1f),
                Repetition = Repetition.Loop,
            },
        };
        Play(tween, delay, view);
        // A stamp that waits its turn would stand at its starting size over its neighbours; it is seen once it falls.
        if (effect == Effect.Stamp && delay > 0)
        {
            // With no duration the fade becomes a switch, thrown after the same delay as the fall.
            var appear = Fade(view, fromShare: 0);
            appear.Duration = 0;
            Play(appear, delay, view);
        }
    }

    static void Play(Tween tween, float delay, ViewElement view)
    {
        (tween.PlaysOnShow, tween.Delay) = (true, delay);
        view.Node.Add(tween);
    }

    /// <summary>
    /// Overwrites the duration and easing that Fade and Slide set. It must change the tween it is
    /// given, not a copy, because their callbacks fill in that very object later.
    /// </summary>
    static Tween BackAndForth(Tween tween)
    {
        (tween.Duration, tween.Easing, tween.Repetition) = (0.7f, Easing.InOut, Repetition.PingPong);
        return tween;
    }

    static AlphaTween Fade(ViewElement view, float fromShare)
    {
        var tween = new AlphaTween { Duration = 0.18f };
        // Both ends are worked out from the resting value before either is set. With a resting
        // alpha of 0.8, Pulse runs between 0.28 and 0.8.
        view.Built += () => (tween.From, tween.To) = (tween.Value * fromShare, tween.Value);
        return tween;
    }

    static PositionTween Slide(ViewElement view, Vector2 from)
    {
        var tween = new PositionTween { Duration = 0.25f, Easing = Easing.Out };
        var root = view.Box;
        while (root.Parent is not null)
            root = root.Parent;
        // A box's own Arranged runs before its parent has set its position, so this waits for the
        // root's, which comes last.
        root.Arranged += () =>
            (tween.From, tween.To) = (view.Node.LocalPosition + from.WithZ(), view.Node.LocalPosition);
        return tween;
    }
}
