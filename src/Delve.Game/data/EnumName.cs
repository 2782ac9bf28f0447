namespace Delve.Game;

/// <summary>Table texts that name an enum member: exact, case-sensitive member names only (never numbers).</summary>
public static class EnumName
{
    public static bool TryParse<T>(string? text, out T value) where T : struct, Enum
    {
        if (text is not null && Enum.IsDefined(typeof(T), text))
        {
            value = Enum.Parse<T>(text);
            return true;
        }
        value = default;
        return false;
    }
}
