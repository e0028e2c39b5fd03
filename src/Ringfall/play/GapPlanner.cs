namespace Ringfall.Play;

/// <summary>
/// Picks the turn that brings the best spot of the floor in view under the ball: a gap wide enough
/// for the ball, judged first over the pieces' whole swing and then over where they will be as the
/// ball goes by; where no gap will do (or on the goal floor), a safe piece alike.
/// </summary>
public sealed class GapPlanner
{
    /// <summary>Degrees either side of the ball's line that must be clear: the ball's own half-width and a margin.</summary>
    public const float Clearance = 18f;

    private const int Bins = 360;

    // 0 open, 1 safe to land on, 2 deadly.
    private readonly byte[] occupancy = new byte[Bins];

    /// <summary>
    /// The turn in degrees, from the tower as seen, that lines the ball up; NaN to hold still. The
    /// smallest such turn, or with <paramref name="middle"/> the one to the middle of the spot it
    /// finds, as a person aims at the middle of a gap rather than a hair inside its edge.
    /// </summary>
    public float Plan(TowerView view, bool middle = false)
    {
        if (view.Floor is not { } floor)
        {
            return float.NaN;
        }

        var wantGap = !floor.EndLevel;
        var arrival = SecondsToRing(view.Ball, view.Ball.Y - floor.Y - TowerView.TouchHeight);
        for (var tier = wantGap ? 0 : 2; tier < 4; tier++)
        {
            Fill(view, withSwing: tier % 2 == 0, arrival);
            var turn = Nearest(landing: tier >= 2, anyPiece: !wantGap, middle);
            if (!float.IsNaN(turn))
            {
                return turn;
            }
        }

        return float.NaN;
    }

    /// <summary>The smallest turn that puts a gap (or, <paramref name="landing"/>, a safe piece) under the ball; NaN when none.</summary>
    private float Nearest(bool landing, bool anyPiece, bool middle)
    {
        var best = -1;
        for (var c = 0; c < Bins; c++)
        {
            if (Fits(c, landing, anyPiece) && (best < 0 || MathF.Abs(Wrap(-c)) < MathF.Abs(Wrap(-best))))
            {
                best = c;
            }
        }

        if (best < 0)
        {
            return float.NaN;
        }

        if (!middle)
        {
            return Wrap(-best);
        }

        int low = 0, high = 0;
        while (low > -Bins && Fits((best + low - 1 + Bins) % Bins, landing, anyPiece))
        {
            low--;
        }

        while (high < Bins && Fits((best + high + 1) % Bins, landing, anyPiece))
        {
            high++;
        }

        return Wrap(-(best + ((low + high) / 2f)));
    }

    private bool Fits(int c, bool landing, bool anyPiece) =>
        !landing ? Within(c, 0) : anyPiece ? occupancy[c] != 0 : occupancy[c] == 1 && Within(c, 1);

    /// <summary>Whether every bin within the clearance of <paramref name="centre"/> is at most <paramref name="limit"/>.</summary>
    private bool Within(int centre, int limit)
    {
        var reach = (int)Clearance;
        for (var k = -reach; k <= reach; k++)
        {
            if (occupancy[(centre + k + Bins) % Bins] > limit)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How long the ball takes to fall <paramref name="height"/>, stepping its motion as the physics does.</summary>
    private static float SecondsToRing(BallFall ball, float height)
    {
        const float Step = 0.02f;
        var v = ball.SpeedY;
        var fallen = 0f;
        var t = 0f;
        while (fallen < height && t < 3f)
        {
            v = MathF.Max(v + (TQ_BallManage.Gravity * Step), ball.FallCap);
            fallen -= v * Step;
            t += Step;
        }

        return t;
    }

    /// <summary>
    /// Marks the world angles each piece covers over its whole swing, or over the stretch of its
    /// swing while the ball goes through the ring, <paramref name="arrival"/> seconds after the view.
    /// </summary>
    private void Fill(TowerView view, bool withSwing, float arrival)
    {
        Array.Clear(occupancy);
        foreach (var piece in view.Pieces)
        {
            var mark = piece.Deadly ? (byte)2 : (byte)1;
            var yaw = piece.Yaw;
            if (!piece.Swings)
            {
                Mark(yaw, yaw + piece.Sweep, mark);
                continue;
            }

            var zero = yaw - piece.Angle;
            var (low, high) = withSwing ? (piece.MinAngle, piece.MaxAngle) : SwingWhile(piece, arrival - 0.08f, arrival + 0.2f);
            Mark(zero + low, zero + high + piece.Sweep, mark);
        }
    }

    private void Mark(float from, float to, byte mark)
    {
        for (var a = (int)MathF.Floor(from); a <= (int)MathF.Ceiling(to); a++)
        {
            ref var bin = ref occupancy[((a % Bins) + Bins) % Bins];
            bin = Math.Max(bin, mark);
        }
    }

    /// <summary>The lowest and highest angle a swinging piece takes between two moments after the view.</summary>
    private static (float Low, float High) SwingWhile(in ViewedPiece piece, float start, float end)
    {
        const float Step = 0.02f;
        var angle = piece.Angle;
        var up = piece.SwingingUp;
        var speed = 30f * piece.SwingSpeed * Step;
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var t = 0f; t <= end; t += Step)
        {
            if (t >= start)
            {
                low = MathF.Min(low, angle);
                high = MathF.Max(high, angle);
            }

            angle = up ? MathF.Min(angle + speed, piece.MaxAngle) : MathF.Max(angle - speed, piece.MinAngle);
            if (angle >= piece.MaxAngle || angle <= piece.MinAngle)
            {
                up = angle <= piece.MinAngle;
            }
        }

        return low <= high ? (low, high) : (angle, angle);
    }

    /// <summary>Degrees into −180..180.</summary>
    public static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d >= 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }
}
