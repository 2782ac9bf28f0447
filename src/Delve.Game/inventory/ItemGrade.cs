using Delve.Engine;

namespace Delve.Game;

/// <summary>How an owned copy's grade shows: the tint of its kind icon and level, and its frame by star count.</summary>
public static class ItemGrade
{
    public const int MaxStars = 5;

    public static readonly Color Cyan = new(0f, 1f, 1f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    /// <summary>The tint of a copy by its base stars (stars added by star-ups do not count): 2 cyan, 3 green, else white.</summary>
    public static Color StarColor(int baseStar) => baseStar switch
    {
        2 => Cyan,
        3 => Green,
        _ => Color.White,
    };

    /// <summary>The frame picture of a copy with this many stars: one grade frame per star count.</summary>
    public static string Frame(int stars) => "ui/frame_grade_" + Math.Clamp(stars, 1, MaxStars);
}
