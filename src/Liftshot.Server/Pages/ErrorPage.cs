namespace Liftshot.Server.Pages;

/// <summary>A page that says what was not found or not understood, in the pages' own frame; never cached.</summary>
public static class ErrorPage
{
    public static PageResult NotFound(string what) => Of(StatusCodes.Status404NotFound, "Not found", what);

    public static PageResult BadRequest(string what) => Of(StatusCodes.Status400BadRequest, "Not understood", what);

    private static PageResult Of(int status, string title, string what) =>
        new(PageLayout.Write(title, html => html.Element("h1", title).Element("p", what).Open("p").Link(PageLinks.Home, "All boards").Close("p")),
            TimeSpan.Zero, status);
}
