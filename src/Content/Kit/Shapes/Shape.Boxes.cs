namespace GubboRun.Content;

public sealed partial class Shape
{
    static readonly float[] BothSigns = [-1f, 1f];

    /// <summary>A box about its centre: 12 triangles, or 44 with a bevel. Omit the sides that nobody sees.</summary>
    public Shape Box(Paint paint, Xyz centre, Xyz size, float bevel = 0f, Xyz turn = default, Side omit = Side.None)
    {
        AddBox(size.Vector / 2f, bevel, omit);
        return Finish(paint, centre, turn);
    }

    /// <summary>A box that stands on a point, without a bottom.</summary>
    public Shape Block(Paint paint, Xyz foot, Xyz size, float bevel = 0f, Xyz turn = default, Side omit = Side.Bottom)
    {
        AddBox(size.Vector / 2f, bevel, omit);
        return Finish(paint, Matrix4x4.CreateTranslation(0f, size.Y / 2f, 0f) * Pose(foot, turn));
    }

    /// <summary>A box between two opposite corners.</summary>
    public Shape Slab(Paint paint, Xyz from, Xyz to, float bevel = 0f, Side omit = Side.None) =>
        Box(paint, (from.Vector + to.Vector) / 2f, Vector3.Abs(to.Vector - from.Vector), bevel, omit: omit);

    /// <summary>A square bar between two points.</summary>
    public Shape Beam(Paint paint, Xyz from, Xyz to, Xy thickness)
    {
        float length = Vector3.Distance(from, to);
        AddBox(new Vector3(thickness.X, length, thickness.Y) / 2f, 0f, Side.None);
        return Finish(paint, Matrix4x4.CreateTranslation(0f, length / 2f, 0f) * Along(from, to));
    }

    /// <summary>A standing box whose top has another width and depth, and may be shifted in X and Z. A top of 0 makes a pyramid.</summary>
    public Shape Taper(Paint paint, Xyz foot, Xyz size, Xy top, Xy shift = default, Xyz turn = default)
    {
        Vector2[] square = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];
        var below = square.Select(c => new Vector3(c.X * size.X, 0f, c.Y * size.Z)).ToArray();
        var above = square.Select(c => new Vector3(c.X * top.X + shift.X, size.Y, c.Y * top.Y + shift.Y)).ToArray();
        AddFlatFace(above);
        for (int i = 0; i < 4; i++)
            AddFlatFace(below[i], below[(i + 1) % 4], above[(i + 1) % 4], above[i]);
        return Finish(paint, foot, turn);
    }

    /// <summary>A wedge that rises towards +Z.</summary>
    public Shape Ramp(Paint paint, Xyz foot, Xyz size, Xyz turn = default) => Taper(paint, foot, size, (size.X, 0f), (0f, size.Z / 2f), turn);

    /// <summary>A gable with its ridge along Z.</summary>
    public Shape Roof(Paint paint, Xyz foot, Xyz size, Xyz turn = default) => Taper(paint, foot, size, (0f, size.Z), turn: turn);

    /// <summary>A smooth box with rounded edges, for shoes, backpacks and toy cars: 108 triangles at one step, 300 at two.</summary>
    public Shape RoundBox(Paint paint, Xyz centre, Xyz size, float radius, Xyz turn = default, int steps = 1)
    {
        var half = size.Vector / 2f;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var core = half - new Vector3(radius);
        int lines = 2 * steps + 2;
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (float sign in BothSigns)
            {
                var grid = new Corner[lines, lines];
                for (int i = 0; i < lines * lines; i++)
                {
                    var (row, column) = Math.DivRem(i, lines);
                    var (u, v) = (RoundingAt(sign > 0f ? lines - 1 - row : row, steps), RoundingAt(column, steps));
                    var normal = Vector3.Normalize(OnAxes(axis, sign, u.Lean, v.Lean));
                    grid[row, column] = new Corner(core * OnAxes(axis, sign, u.End, v.End) + normal * radius, normal);
                }

                AddGrid(grid);
            }
        }

        return Finish(paint, centre, turn);
    }

    /// <summary>At which end of a rounded box's side a grid line lies, and how far its normal leans out.</summary>
    static (float End, float Lean) RoundingAt(int line, int steps) => line <= steps
        ? (-1f, -MathF.Tan(MathF.PI / 4f * (steps - line) / steps))
        : (1f, MathF.Tan(MathF.PI / 4f * (line - steps - 1) / steps));

    static Vector3 OnAxes(int axis, float first, float second, float third) => axis switch
    {
        0 => new Vector3(first, second, third),
        1 => new Vector3(third, first, second),
        _ => new Vector3(second, third, first),
    };

    static Side SideOf(int axis, float sign) => (Side)(1 << (axis * 2 + (sign > 0f ? 1 : 0)));

    void AddBox(Vector3 half, float bevel, Side omit)
    {
        bevel = MathF.Min(bevel, 0.98f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var core = half - new Vector3(bevel);
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (float sign in BothSigns)
            {
                Vector3 Point(float u, float v) => core * OnAxes(axis, sign, u, v) + OnAxes(axis, sign * bevel, 0f, 0f);
                if (!omit.HasFlag(SideOf(axis, sign)))
                    AddOuterFace(Point(-1f, -1f), Point(-1f, 1f), Point(1f, 1f), Point(1f, -1f));
            }
        }

        if (bevel > 0f)
            AddBevels(core, bevel);
    }

    void AddBevels(Vector3 core, float bevel)
    {
        foreach (float u in BothSigns)
        {
            foreach (float v in BothSigns)
            {
                for (int axis = 0; axis < 3; axis++)
                {
                    Vector3 start = core * OnAxes(axis, -1f, u, v), end = core * OnAxes(axis, 1f, u, v);
                    Vector3 one = OnAxes(axis, 0f, u * bevel, 0f), other = OnAxes(axis, 0f, 0f, v * bevel);
                    AddOuterFace(start + one, end + one, end + other, start + other);
                }

                foreach (float w in BothSigns)
                {
                    Vector3 tip = core * new Vector3(u, v, w), reach = new Vector3(u, v, w) * bevel;
                    AddOuterFace(tip + reach * Vector3.UnitX, tip + reach * Vector3.UnitY, tip + reach * Vector3.UnitZ);
                }
            }
        }
    }
}
