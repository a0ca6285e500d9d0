using Microsoft.Playwright;

namespace Liftshot.Server.Tests.Pages;

/// <summary>
/// Headless Chromium from the system, driven by Playwright, with a fresh profile each time and
/// nothing reaching past the machine (no updates, no sync, no background fetches). Pages never
/// run script, so the browser's script is turned off too: what a test sees is what a browser
/// without script shows.
/// </summary>
public sealed class Browser : IAsyncDisposable
{
    private static readonly string[] Flags =
    [
        "--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking",
        "--disable-component-update", "--disable-sync",
    ];

    private readonly IPlaywright playwright;
    private readonly IBrowser browser;

    private Browser(IPlaywright playwright, IBrowser browser)
    {
        this.playwright = playwright;
        this.browser = browser;
    }

    public static async Task<Browser> LaunchAsync()
    {
        var playwright = await Playwright.CreateAsync();
        var browser = await playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = BrowserFinder.Executable,
            Headless = true,
            Args = Flags,
        });
        return new Browser(playwright, browser);
    }

    /// <summary>A page in a context of its own, at a desktop's size unless told a phone's.</summary>
    public async Task<IPage> OpenAsync(Uri server, bool phone = false, bool script = false)
    {
        var context = await browser.NewContextAsync(new BrowserNewContextOptions
        {
            BaseURL = server.ToString(),
            JavaScriptEnabled = script,
            AcceptDownloads = true,
            ViewportSize = phone ? new ViewportSize { Width = 390, Height = 844 } : new ViewportSize { Width = 1200, Height = 900 },
            IsMobile = phone,
            DeviceScaleFactor = phone ? 2 : 1,
        });
        return await context.NewPageAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await browser.DisposeAsync();
        playwright.Dispose();
    }
}
