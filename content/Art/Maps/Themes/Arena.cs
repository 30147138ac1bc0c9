/*
 * Supplies the arena theme with its surroundings: stands and screens for the fringe, a floodlight
 * as landmark and no cover. Each entry is an action that draws one prop on a plinth into the
 * Sculpt it is given. Colours come from the theme, apart from the fixed team and crowd colours.
 */
namespace Dronefall.Art;

/// <summary>A ring among stands and floodlights.</summary>
sealed class Arena(Mood mood) : Theme(mood)
{
    static readonly Paint[] Teams = [Paint.Neon(0xFF5566), Paint.Neon(0x35A0FF)];

    public override float SeaLevel => -1.5f;
    public override float Crowding => 1;

    protected override Action<Sculpt>[] Cover => [];

    protected override Action<Sculpt>[] Fringe =>
        [
            s => Stand(s, 1, 2),
            s => Stand(s, 2, 4),
            s => Stand(s, 3, 4),
            s => Screen(s, Teams[0]),
            s => Screen(s, Teams[1]),
        ];

    protected override Action<Sculpt>[] Landmarks => [Floodlight];

    void Stand(Sculpt s, int seed, int rows)
    {
        var dice = new Dice(seed);
        Paint[] coats = [0xD8604A, 0x4A90D8, 0xE8C060, 0xC8D0E0, 0x60B890];
        Plinth(s);
        for (int row = 0; row < rows; row++)
        {
            var (y, z) = (row * 0.55f + 0.1f, row * 0.9f - 1.35f);
            Block(s, Metal, 0, -0.1f, z, 3.9f, y + 0.1f, 0.9f);
            Pane(s, Strip.Shaded(0.6f), 0, y - 0.08f, z - 0.46f, 3.7f, 0.05f);
            // Where is lazy, so each seat's roll alternates with the coat picks below; turning the
            // query into a list first would change the crowd. About three seats in four are
            // filled.
            foreach (float x in Spaced(5, 0.72f).Where(_ => dice.Fraction() < 0.75f))
            {
                Block(s, dice.Pick(coats), x, y, z, 0.42f, 0.5f, 0.3f, taper: 0.8f);
                Block(s, 0xD8A888, x, y + 0.52f, z, 0.22f, 0.24f, 0.22f);
            }
        }
    }

    void Screen(Sculpt s, Paint team)
    {
        Plinth(s);
        Block(s, Metal, 0, 0, 0, 0.6f, 1.5f, 0.5f);
        Block(s, Dark, 0, 1.2f, 0, 3.7f, 2.4f, 0.4f, 0.1f);
        Pane(s, team.Shaded(0.35f), 0, 2.4f, -0.21f, 3.3f, 2);
        // Heights follow i * 7 % 5, which gives 0, 2, 4, 1, 3, 0 and so bars of 0.4, 1, 1.6, 0.7,
        // 1.3 and 0.4.
        foreach (var (i, x) in Spaced(6, 0.5f).Index())
            Pane(s, team, x, 2.4f, -0.23f, 0.3f, 0.4f + i * 7 % 5 * 0.3f);
    }

    void Floodlight(Sculpt s)
    {
        Plinth(s, 5);
        Mast(s, Metal, 0, 10, 1.2f, 0.5f, 5);
        Block(s, Dark, 0, 10, 0, 4.4f, 2.4f, 0.6f, 0.1f);
        // The lamps centre on 11.2, the middle of a head that starts at 10 and is 2.4 high; -0.32
        // puts them just in front of its face at -0.3.
        foreach (float x in Spaced(4, 1))
        foreach (float y in Spaced(2, 1))
            Pane(s, Lamp, x, 11.2f + y, -0.32f, 0.75f, 0.75f);
    }
}
