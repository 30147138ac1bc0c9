/*
 * Builds the template for a number that pops up, rises and fades. The root turns and destroys the
 * whole, "Text" below it holds the view, the clip player and the colours, and "Mover" carries the
 * label, so that clips can move the label without touching the root's place in the world. Make
 * creates the nodes and has ClipFor turn each row of Styles into one clip.
 */
using static Dronefall.Client.zorDamageView;

namespace Dronefall.Builder;

/// <summary>The floating number, with a clip for each of its styles.</summary>
static class DamageNumber
{
    public const string Name = "DamageNumber";

    /// <summary>
    /// Both the length of each clip and the delay before the root is destroyed, so the number goes
    /// just as it has faded out.
    /// </summary>
    const float Seconds = 0.8f;

    /// <summary>
    /// One row for each style: the gradient's two colours, the size, and how far it drifts
    /// sideways. A style needs a row here to have a clip.
    /// </summary>
    static readonly (DamageTextType Style, int Top, int Bottom, float Size, float Drift)[] Styles =
    [
        (DamageTextType.OtherHit, 0xFFFFFF, 0xCFE4FF, 1, 0.2f),
        (DamageTextType.OtherCritical, 0xFFF2A0, 0xFF9A2A, 1.25f, -0.2f),
        (DamageTextType.CenterHit, 0xFF9AA4, 0xFF3A50, 0.85f, -0.15f),
        (DamageTextType.CenterCritical, 0xFF7080, 0xE01030, 1.15f, 0.15f),
        (DamageTextType.CenterHeal, 0xC8FFE0, 0x3FE08A, 1, 0),
        (DamageTextType.CenterMiss, 0xC8D4E8, 0x8FA6C4, 0.8f, 0),
        (DamageTextType.OtherMiss, 0xC8D4E8, 0x8FA6C4, 0.8f, 0),
    ];

    public static Node Make()
    {
        var root = Node.NewTemplate(Name);
        root.Add<zorBillboardController>();
        root.Add(new zorAutoDestroyController { m_DelayTime = Seconds });
        var text = root.AddChild("Text");
        var mover = text.AddChild("Mover");
        var number = mover.AddChild("Number");
        // Brings the label's 500 by 90 down to 5 by 0.9 in the world. Its material skips the depth
        // test, so that bodies and walls do not cover the number.
        number.LocalScale = new(0.01f);
        var label = number.Add(
            new Label
            {
                Size = new(500, 90),
                FontSize = 58,
                Bold = true,
                Italic = true,
                Outline = 5,
                OutlineColor = Color.Hex(0x060A14),
                Material = new Material(Shaders.GradientText) { TestsDepth = false },
            }
        );
        // This has to sit on the same node as the clip player, because the tracks with an empty
        // path animate fields on the player's own node.
        text.Add(new zorDamageViewAnimationControllor { m_GlowColorPower = 0 });
        var view = text.Add(
            new zorDamageView
            {
                m_UITextLabel = label,
                m_DamageTextPanel = text.Add<Panel>(),
                m_Animation = text.Add(new ClipPlayer { Clips = [.. Styles.Select(ClipFor)], PlaysOnEnable = false }),
            }
        );
        // "Word" hangs on the mover beside the number, so it shares the number's flight and
        // scaling.
        root.Add(new zorDamageObject { m_DamageText = view, m_SkillBuf = mover.AddChild("Word") });
        return root;
    }

    /// <summary>
    /// ClipOf names the clip, so that the view's own naming of styles finds it. As an example, the
    /// style of size 1.25 and drift -0.2 starts at scale 0.5, overshoots to 1.81 at 0.06 seconds,
    /// settles at 1.25 and ends at 1.06, having moved 0.24 to the side.
    /// </summary>
    static Clip ClipFor((DamageTextType Style, int Top, int Bottom, float Size, float Drift) look)
    {
        // The tracks address the colours by this class name and the field's name as text, so
        // renaming a field there needs the same change here.
        const string colors = nameof(zorDamageViewAnimationControllor);
        return new(
            ClipOf(look.Style)!,
            Seconds,
            [
                Track.Scale(
                    "Mover",
                    (0, new(0.4f * look.Size)),
                    (0.06f, new(1.45f * look.Size)),
                    (0.16f, new(look.Size)),
                    (Seconds, new(0.85f * look.Size))
                ),
                // Quick off the mark and soon faint: the next number comes a tenth of a second later, at the foot. A
                // number takes its place by this flight, and drifts only a little, so that neighbours stay apart.
                Track.Position(
                    "Mover",
                    (0, default),
                    (0.1f, new(look.Drift * 0.5f, 0.6f, 0)),
                    (0.45f, new(look.Drift, 0.9f, 0)),
                    (Seconds, new(look.Drift * 1.2f, 1.15f, 0))
                ),
                Track.Field("", "Panel.Alpha", (0, 1f), (0.35f, 1f), (Seconds, 0f)),
                Track.Field("", $"{colors}.m_TopColor", (0, Color.White), (0.1f, Color.Hex(look.Top))),
                Track.Field("", $"{colors}.m_BottomColor", (0, Color.White), (0.1f, Color.Hex(look.Bottom))),
            ]
        )
        {
            // Holds the last frame, with alpha 0, so the number cannot flash up again before it is
            // destroyed.
            Wrap = ClipWrap.ClampForever,
        };
    }
}
