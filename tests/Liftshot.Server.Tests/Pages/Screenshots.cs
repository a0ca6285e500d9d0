using Microsoft.Playwright;

namespace Liftshot.Server.Tests.Pages;

/// <summary>Keeps a picture of a page where LIFTSHOT_PAGE_SHOTS names a folder, for a person to look at; nothing otherwise.</summary>
public static class Screenshots
{
    public const string Variable = "LIFTSHOT_PAGE_SHOTS";

    public static async Task KeepAsync(IPage page, string name)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } folder)
        {
            return;
        }
        Directory.CreateDirectory(folder);
        await page.ScreenshotAsync(new PageScreenshotOptions { Path = Path.Combine(folder, name + ".png"), FullPage = true });
    }
}
