namespace Dronefall.Art;

/// <summary>All that makes one hero: build, face, hair, what each piece of gear looks like, and how he or she moves.</summary>
public abstract class HeroDesign
{
    public abstract string Name { get; }

    /// <summary>The two letters by which the interface knows the hero's pictures.</summary>
    public abstract string Initials { get; }
    public abstract Color Accent { get; }

    /// <summary>The icon of what the hero is best at.</summary>
    public abstract string Emblem { get; }
    public abstract Physique Body { get; }
    public abstract Features Features { get; }
    public abstract IReadOnlyList<Action<Barber>> HairStyles { get; }
    public virtual bool IsPlayable => true;

    public abstract Livery LiveryOf(GearLook look);

    public abstract HeroMotionSet Motions(Figure figure);

    /// <summary>Held at the origin and pointing forward.</summary>
    public abstract void Weapon(Tailor tailor);

    /// <summary>What hangs from the belt as part of the weapon, if anything.</summary>
    public virtual void Sheath(Tailor tailor) { }

    /// <summary>It leaves the face and the hair in view, since both stay on.</summary>
    public abstract void Helmet(Tailor tailor);

    public abstract void Suit(Tailor tailor);

    public abstract void Pants(Tailor tailor);

    public abstract void Gloves(Tailor tailor);

    public virtual void Costume(Tailor tailor) { }

    public virtual void Face(Tailor tailor, Expression expression) => Faces.Make(tailor, Features, expression);
}
