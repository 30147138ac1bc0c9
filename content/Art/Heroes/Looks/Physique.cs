namespace Dronefall.Art;

/// <summary>How a hero is built: half widths of the trunk, and the radii of the limbs.</summary>
public sealed record Physique(Proportions Frame, float Chest, float Waist, float Hips, float Arm, float Leg)
{
    public const string Ponytail = "Ponytail";
    public const string PonytailEnd = "PonytailEnd";
    public const string Pigtail = "Pigtail_R";
    public const string PigtailEnd = "PigtailEnd_R";
    public const string Coat = "Coat_R";
    public const string Hem = "Hem_R";
    public const string Scarf = "Scarf";
    public const string ScarfEnd = "ScarfEnd";
    public const string Aerial = "Aerial_R";

    public float HeadScale { get; init; } = 1;

    /// <summary>How far the chest comes forward.</summary>
    public float Bust { get; init; }
    public bool HasAerials { get; init; }

    public float Height => Frame.Hip + Frame.Torso * 1.24f + 0.3f * HeadScale;

    /// <summary>The length of the upper arm, and of the forearm.</summary>
    public float Cubit => Frame.Arm / 2;

    /// <summary>The biped, with trailing bones for everything that any hair style or outfit hangs from it.</summary>
    public Rig MakeRig()
    {
        var rig = Biped.Make(Frame);
        Vector3 OnHead(float x, float y, float z) => rig[Biped.Head].Position + new Vector3(x, y, z) * HeadScale;
        void Chain(string first, string second, string parent, Vector3 start, Vector3 link) =>
            rig.Trail(first, parent, start, start + link).Trail(second, first, start + link, start + 2 * link);

        Chain(Ponytail, PonytailEnd, Biped.Head, OnHead(0, 0.26f, -0.17f), new(0, -0.27f, -0.05f));
        Chain(Pigtail, PigtailEnd, Biped.Head, OnHead(0.17f, 0.24f, -0.05f), new(0.05f, -0.2f, -0.01f));
        Chain(
            Coat,
            Hem,
            Biped.Pelvis,
            new(Hips * 0.55f, Frame.Hip + 0.07f, -Hips * 0.55f),
            new Vector3(0.07f, -0.36f, -0.07f) * Frame.Hip
        );
        Chain(Scarf, ScarfEnd, Biped.Chest, new(-0.05f, Frame.Shoulder + 0.05f, -0.13f), new(-0.05f, -0.36f, -0.09f));
        return HasAerials ? rig.Add(Aerial, Biped.Chest, new(0.2f, Frame.Shoulder + 0.3f, -0.3f), BoneKind.Soft) : rig;
    }
}

/// <summary>The looks that gear comes in, from the plainest up.</summary>
public enum GearLook
{
    Recruit,
    Vanguard,
    Eclipse,
}

/// <summary>The colours of an outfit.</summary>
public sealed record Livery(Paint Cloth, Paint Under, Paint Plate, Paint Trim, Paint Light)
{
    public static Paint Steel { get; } = 0x7F8CA3;
    public static Paint Dark { get; } = 0x1B1F2B;
    public static Paint Gold { get; } = 0xEDB93E;

    public static Livery Eclipse { get; } = new(0x5630A0, 0x1D1B2C, 0x403E5C, Gold, Paint.Neon(0x9558F0));
}
