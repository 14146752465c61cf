/*
 * Inside adds up towers, merlons and wall and cuts the gate out last, and Paint lays the wall in
 * shifted bricks.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A boss: three towers over a wall with a gate, 28 rows: the gate's lintel holds the wall's lower half.</summary>
public sealed class Castle(IReadOnlyList<int> colors) : HangingDrawing("castle", 28, colors)
{
    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool tower = r < 12 && (Math.Abs(x) <= 1.2 || Math.Abs(Math.Abs(x) - 4.2) <= 1.2);
        bool wall = 12 <= r && r < 28;
        bool gate = r >= 21 && Math.Abs(x) <= 1.6;
        // On this odd row x + 5.5 is whole; beyond the towers this adds only x = -1.5 and 2.5.
        bool merlon = r == 11 && (int)(x + 5.5) % 2 == 0;
        return (tower || wall || merlon) && !gate;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r < 12) return Colors[(r / 3 + (Math.Abs(x) <= 1.2 ? 0 : 2)) % K];
        int course = (r - 12) / 2;
        // Odd courses shift by one bubble: x = -5 is in brick 0 on course 0 but brick 1 on course
        // 1.
        int brick = (int)FloorDiv(x + 6.0 + course % 2, 2.0);
        if (r == 20 && Math.Abs(x) <= 2.2) return new Bubble(Colors[0], Colors[1]);
        return Colors[(brick + course * 3) % K];
    }
}
