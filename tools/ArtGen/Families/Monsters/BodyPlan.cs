using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// A monster's body as its builder lays it out, in design space: x across from -50 to 50, the
/// ground at y = 0 and the top of an ordinary body near y = -100 (one design unit is a hundredth
/// of the monster's height). Pieces belong to a part (body, feet, wings) and add to the silhouette
/// that the wind-up glow and the hit flash are cut from.
/// </summary>
public sealed class BodyPlan
{
    private readonly List<(string Part, SKPath? Shape, Action<SKCanvas> Paint)> pieces = new();

    public BodyPlan(float pixelsPerDesignUnit, float crestScale = 1f)
    {
        Line = 2.6f / pixelsPerDesignUnit;
        CrestScale = crestScale;
    }

    /// <summary>How much larger than usual the crest is drawn: bosses wear theirs big.</summary>
    public float CrestScale { get; }

    /// <summary>The outline width in design units, so outlines stay about 2.6 px at any size.</summary>
    public float Line { get; }

    /// <summary>The parts in drawing order (the first one is drawn first, behind the others).</summary>
    public IReadOnlyList<string> Parts => pieces.Select(p => p.Part).Distinct().OrderBy(PartOrder).ToList();

    /// <summary>A piece of <paramref name="part"/>; <paramref name="shape"/> joins the silhouette (null for details inside it).</summary>
    public void Add(string part, SKPath? shape, Action<SKCanvas> paint) => pieces.Add((part, shape, paint));

    /// <summary>The usual raised surface with the house outline, optionally glossed.</summary>
    public void Raised(string part, SKPath shape, Material material, float gloss = 0f)
        => Add(part, shape, c =>
        {
            Ink.Raised(c, shape, material, Line);
            if (gloss > 0f)
            {
                Ink.Gloss(c, shape, coverage: 0.45f, strength: gloss, inset: Line * 2f);
            }
        });

    public void Paint(SKCanvas canvas, string part)
    {
        foreach (var piece in pieces.Where(p => p.Part == part))
        {
            piece.Paint(canvas);
        }
    }

    /// <summary>Everything the body covers, its outline included.</summary>
    public SKPath Silhouette()
    {
        var shapes = pieces.Where(p => p.Shape != null).Select(p => p.Shape!).ToArray();
        using var union = Shapes.Union(shapes);
        using var stroke = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = Line * 2f, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        var filled = new SKPath();
        stroke.GetFillPath(union, filled);
        return filled;
    }

    // Legs and wings sit behind the body.
    private static int PartOrder(string part) => part switch
    {
        "wings" => 0,
        "feet" => 1,
        _ => 2,
    };
}
