using System.Globalization;

namespace Liftshot.Server.Pages;

/// <summary>A page number from a query: none is the first; anything but a whole number from 1 is refused rather than guessed.</summary>
public static class PageNumber
{
    public static bool TryParse(string? page, out long number)
    {
        number = 1;
        return string.IsNullOrEmpty(page)
            || (page.Length <= 9 && page.All(char.IsAsciiDigit) && long.TryParse(page, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number >= 1);
    }
}
