namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The four playable characters.</summary>
    public enum PCType
    {
        None = 0,
        Marine = 1,
        Ghost = 2,
        Rory = 3,
        Samurai = 4,
    }

    /// <summary>The customising parts of a character.</summary>
    public enum CustomizingType
    {
        None = 0,
        Hair = 1,
        Face = 2,
    }

    /// <summary>The hair dye colours of the customising table.</summary>
    public enum HairColorType
    {
        None = 0,
        Hair_1 = 1,
        Hair_2 = 2,
        Hair_3 = 3,
        Hair_4 = 4,
        Hair_5 = 5,
    }

    /// <summary>The motion groups of the costume preview.</summary>
    public enum CostumeMotionType
    {
        None = 0,
        Head = 1,
        Body = 2,
        Hip = 3,
        Special = 4,
    }
}
