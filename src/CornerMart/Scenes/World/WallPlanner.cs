using System.Numerics;

namespace CornerMart;

/// <summary>
/// Works out the walls of a floor plan: every room walls in the sides it does not share with a room opened before it,
/// and the stretches that later stages open are cut out of those walls as pieces of their own.
/// </summary>
internal static class WallPlanner
{
    private const float Tolerance = 1e-3f;

    /// <summary>Every piece of wall, rooms in stage order, each room's sides south, north, west, east.</summary>
    public static IReadOnlyList<WallPiece> Pieces(IReadOnlyList<PlanRoom> rooms, IReadOnlyList<PlanOpening> openings, float streetFront)
    {
        var pieces = new List<WallPiece>();
        foreach (var room in rooms.OrderBy(r => r.Stage))
        {
            var earlier = rooms.Where(r => r.Stage < room.Stage).ToList();
            foreach (var (line, from, to, inside) in Sides(room))
            {
                foreach (var (a, b) in Subtract((from, to), earlier.Select(e => Shared(e, line, inside)).OfType<(float, float)>()))
                {
                    var face = line == PlanLine.AtX(streetFront) ? (room.Stage == 0 ? WallFace.Shopfront : WallFace.StreetWindow) : WallFace.Plain;
                    pieces.AddRange(Split(new WallPiece(room.Stage, line, a, b, inside, 0, face), openings));
                }
            }
        }

        return pieces;
    }

    /// <summary>
    /// The corners where a wall ending along X meets a wall ending along Z, with the first stage at which both stand: the
    /// walls there leave a notch that a corner post fills. Where a wall runs on through the point there is no notch.
    /// </summary>
    public static IReadOnlyList<(Vector2 At, int Stage)> Corners(IReadOnlyList<WallPiece> pieces)
    {
        var ends = new Dictionary<(Vector2 At, bool AlongX), int>();
        foreach (var piece in pieces.Where(p => p.RemovedBy == 0))
        {
            foreach (var along in new[] { piece.From, piece.To })
            {
                var at = piece.Line.AlongX ? new Vector2(along, piece.Line.Offset) : new Vector2(piece.Line.Offset, along);
                var key = (Round(at), piece.Line.AlongX);
                ends[key] = Math.Min(ends.GetValueOrDefault(key, int.MaxValue), piece.Owner);
            }
        }

        return ends.Where(e => e.Key.AlongX && ends.ContainsKey((e.Key.At, false)))
            .Select(e => (e.Key.At, Math.Max(e.Value, ends[(e.Key.At, false)])))
            .Where(c => !pieces.Any(p => p.RemovedBy == 0 && PassesThrough(p, c.At)))
            .ToList();
    }

    /// <summary>
    /// The stretches of earlier rooms' standing walls that a room backs onto: their outsides face into it, so it lines
    /// them with its own inside finish.
    /// </summary>
    public static IEnumerable<WallPiece> BackedOnto(IReadOnlyList<WallPiece> pieces, PlanRoom room) =>
        from piece in pieces
        where piece.RemovedBy == 0 && piece.Owner < room.Stage
        from side in Sides(room)
        where side.Line == piece.Line && side.Inside == -piece.Inside
        let start = Math.Max(piece.From, side.From)
        let end = Math.Min(piece.To, side.To)
        where end > start + Tolerance
        select piece with { From = start, To = end };

    /// <summary>A room's four sides, south, north, west, east: the line, the stretch of it, and which way is inside.</summary>
    public static IEnumerable<(PlanLine Line, float From, float To, int Inside)> Sides(PlanRoom room)
    {
        yield return (PlanLine.AtZ(room.MinZ), room.MinX, room.MaxX, 1);
        yield return (PlanLine.AtZ(room.MaxZ), room.MinX, room.MaxX, -1);
        yield return (PlanLine.AtX(room.MinX), room.MinZ, room.MaxZ, 1);
        yield return (PlanLine.AtX(room.MaxX), room.MinZ, room.MaxZ, -1);
    }

    // The stretch of a line that an earlier room already walls in: its side on that line, facing the other way.
    private static (float, float)? Shared(PlanRoom earlier, PlanLine line, int inside)
    {
        var side = Sides(earlier).FirstOrDefault(s => s.Line == line && s.Inside == -inside);
        return side == default ? null : (side.From, side.To);
    }

    private static IEnumerable<(float From, float To)> Subtract((float From, float To) span, IEnumerable<(float From, float To)> taken)
    {
        var cursor = span.From;
        foreach (var (from, to) in taken.Where(t => t.To > span.From + Tolerance && t.From < span.To - Tolerance).OrderBy(t => t.From))
        {
            if (from > cursor + Tolerance)
            {
                yield return (cursor, from);
            }

            cursor = Math.Max(cursor, to);
        }

        if (span.To > cursor + Tolerance)
        {
            yield return (cursor, span.To);
        }
    }

    // Cuts the stretches that later stages open out of a wall; opening k belongs to stage k + 1.
    private static IEnumerable<WallPiece> Split(WallPiece wall, IReadOnlyList<PlanOpening> openings)
    {
        var cuts = openings
            .Select((o, i) => (Opening: o, Stage: i + 1))
            .Where(c => c.Opening.Line == wall.Line && c.Stage > wall.Owner && c.Opening.From >= wall.From - Tolerance && c.Opening.To <= wall.To + Tolerance)
            .OrderBy(c => c.Opening.From)
            .ToList();
        var cursor = wall.From;
        foreach (var (opening, stage) in cuts)
        {
            if (opening.From > cursor + Tolerance)
            {
                yield return wall with { From = cursor, To = opening.From };
            }

            yield return wall with { From = opening.From, To = opening.To, RemovedBy = stage, Face = WallFace.Plain };
            cursor = opening.To;
        }

        if (wall.To > cursor + Tolerance)
        {
            yield return wall with { From = cursor };
        }
    }

    private static bool PassesThrough(WallPiece piece, Vector2 at)
    {
        var (along, across) = piece.Line.AlongX ? (at.X, at.Y) : (at.Y, at.X);
        return MathF.Abs(across - piece.Line.Offset) < Tolerance && along > piece.From + Tolerance && along < piece.To - Tolerance;
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
