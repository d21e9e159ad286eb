/*
 * Turns a recipe line into straight pieces and measures how far each column of a scanline lies
 * from them, in degrees. Path, Area and Cracks build the pieces once, from the line's places or
 * its seeded dice; after that only Measure runs, called by the base class's Cover for each line.
 * Cover first fills the row with a large distance, each piece in reach then lowers it, and a
 * filled outline has its inside made negative last. Columns stay unwrapped until a distance is
 * written, which lets a shape cross the seam.
 */
using System.Runtime.CompilerServices;

namespace Orvantis.Model.Maps;

/// <summary>Shapes made of straight pieces: a path, a filled outline, or a web of cracks.</summary>
internal sealed class Strokes : Outlined
{
    const float CrackStep = 3;
    const float CrackLatitudeLimit = 82;

    readonly Piece[] _pieces;
    readonly bool _isFilled;

    Strokes(RecipeLine source, float size, IEnumerable<Piece> pieces, bool isFilled = false)
        : base(source, size) => (_pieces, _isFilled) = ([.. pieces], isFilled);

    /// <summary>A line through the places, "width" degrees to each side. It may go on past ±180 to cross the seam.</summary>
    public static Strokes Path(RecipeLine source)
    {
        var (width, dice) = (source.Number("width"), new RecipeDice(source.Seed));
        // Each pass halves every piece and keeps the old places, so 3 places become 5, then 9. A
        // single place yields no piece, and the shape then covers nothing.
        var places = Meander(Meander(source.Places, dice), dice);
        return new(source, width * 1.6f, places.Zip(places.Skip(1), (from, to) => new Piece(from, to, width)));
    }

    /// <summary>The inside of the outline through the places.</summary>
    public static Strokes Area(RecipeLine source)
    {
        // Joining the last place back to the first closes the outline, so it crosses any latitude
        // an even number of times, as MarkInside needs.
        var places = source.Places;
        return new(
            source,
            size: 6,
            places.Zip(places.Skip(1).Append(places[0]), (from, to) => new Piece(from, to, 0)),
            isFilled: true
        );
    }

    /// <summary>"count" lines of up to "length" degrees that start anywhere and run nearly straight.</summary>
    public static Strokes Cracks(RecipeLine source)
    {
        var (width, length, bend) = (source.Number("width"), source.Number("length"), source.Number("bend", 4));
        var dice = new RecipeDice(source.Seed);
        // The pieces are drawn lazily: one crack is walked to its end before the next draws its
        // length and width. Drawing in another order would change the world.
        var cracks = Enumerable
            .Range(0, (int)source.Number("count"))
            .SelectMany(_ => Crack(dice, length * dice.Between(0.4f, 1), width * dice.Between(0.4f, 1), bend));
        return new(source, width * 1.6f, cracks);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool Measure(Scanline line, float[] distance)
    {
        var touched = false;
        foreach (var piece in _pieces)
            touched |= piece.Measure(line, distance, piece.Width + Fringe);
        // This must follow all the pieces, because a value already negative would win every later
        // minimum.
        if (_isFilled && touched)
            MarkInside(line, distance);
        return touched;
    }

    /// <summary>
    /// Sorted crossings pair up as entry and exit, and the columns between are inside. Columns out
    /// of reach of every piece go from the large fill value to its negative, so deep interiors are
    /// covered fully.
    /// </summary>
    void MarkInside(Scanline line, float[] distance)
    {
        var crossings = _pieces
            .Where(piece => piece.Crosses(line.Latitude))
            .Select(piece => piece.LongitudeAt(line.Latitude))
            .Order();
        foreach (var run in crossings.Chunk(2))
            for (int column = line.ColumnOf(run[0]), end = line.ColumnOf(run[1]); column < end; column++)
                distance[line.Wrap(column)] = -Math.Abs(distance[line.Wrap(column)]);
    }

    /// <summary>Puts a bend into the middle of every piece.</summary>
    static Place[] Meander(Place[] places, RecipeDice dice) =>
        [
            places[0],
            .. places
                .Zip(places.Skip(1))
                .SelectMany(piece =>
                {
                    var (from, to) = piece;
                    var (north, east, aside) = (
                        to.Latitude - from.Latitude,
                        to.Longitude - from.Longitude,
                        dice.Between(-0.09f, 0.09f)
                    );
                    // The midpoint moves at right angles to the piece by up to 9% of its length in
                    // degrees. From 0,0 to 0,10 with an aside of 0.05 it lands at 0.5,5.
                    return new[]
                    {
                        new(from.Latitude + north / 2 + east * aside, from.Longitude + east / 2 - north * aside),
                        to,
                    };
                }),
        ];

    static IEnumerable<Piece> Crack(RecipeDice dice, float length, float width, float bend)
    {
        var (at, heading, curl) = (dice.NextPlace(), dice.Between(0, 360), dice.Between(-bend, bend) / 2);
        // Starting half a step in samples the taper at the middle of each piece. The latitude
        // limit keeps the division by the cosine below from making huge steps east.
        for (
            var walked = CrackStep / 2;
            walked < length && Math.Abs(at.Latitude) < CrackLatitudeLimit;
            walked += CrackStep
        )
        {
            var east = CrackStep * PortableMath.Sin(heading) / PortableMath.Cos(at.Latitude);
            var next = new Place(at.Latitude + CrackStep * PortableMath.Cos(heading), at.Longitude + east);
            // With a length of 9, walked is 1.5, 4.5 and 7.5, the taper 0.5, 1 and 0.5, and the
            // width factor about 0.62, 1 and 0.62.
            var taper = PortableMath.Sin(180 * walked / length);
            yield return new(at, next, width * (1.3f * MathF.Sqrt(taper) - 0.3f));
            // The first term keeps the crack on a great circle.
            heading += east * PortableMath.Sin(at.Latitude) + curl + dice.Between(-bend, bend);
            at = next;
        }
    }

    readonly record struct Piece(Place From, Place To, float Width)
    {
        /// <summary>
        /// Counting only one end as inclusive makes a corner lying exactly on the latitude count
        /// once or not at all when passed through or merely touched. Level pieces never cross,
        /// which spares LongitudeAt a division by zero.
        /// </summary>
        public bool Crosses(float latitude) => From.Latitude <= latitude != To.Latitude <= latitude;

        public float LongitudeAt(float latitude) =>
            PortableMath.Mix(From.Longitude, To.Longitude, (latitude - From.Latitude) / (To.Latitude - From.Latitude));

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Measure(Scanline line, float[] distance, float reach)
        {
            var north = line.Latitude - From.Latitude;
            var rise = To.Latitude - From.Latitude;
            if (north < float.MinNative(0, rise) - reach || north > float.MaxNative(0, rise) + reach)
                return false;
            // Longitudes shrink by this row's ring, so the piece is measured on a flat map in true
            // degrees.
            var run = (To.Longitude - From.Longitude) * line.Ring;
            // The small term keeps a piece of no length from dividing by zero; it then measures as
            // a point.
            var perLengthSquared = 1 / (run * run + rise * rise + 1e-6f);
            // Near a pole the ring approaches zero, so the margin is capped at half a turn to each
            // side.
            var margin = Math.Min(reach / line.Ring, 180);
            var last = line.ColumnOf(Math.Max(From.Longitude, To.Longitude) + margin);
            for (var column = line.ColumnOf(Math.Min(From.Longitude, To.Longitude) - margin); column <= last; column++)
            {
                var east = (line.LongitudeOf(column) - From.Longitude) * line.Ring;
                // The clamp keeps the nearest point between the ends, which rounds them off.
                var along = float.ClampNative((east * run + north * rise) * perLengthSquared, 0, 1);
                float x = east - run * along,
                    y = north - rise * along;
                ref var nearest = ref distance[line.Wrap(column)];
                nearest = float.MinNative(nearest, MathF.Sqrt(x * x + y * y) - Width);
            }
            return true;
        }
    }
}
