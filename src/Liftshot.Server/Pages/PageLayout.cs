namespace Liftshot.Server.Pages;

/// <summary>
/// The frame every page shares: the language, a viewport for phones, the one stylesheet, the
/// boards' links along the top and a line at the foot.
/// </summary>
public static class PageLayout
{
    public static string Write(string title, Action<Html> content)
    {
        var html = new Html();
        html.Markup("<!DOCTYPE html>").Open("html", ("lang", "en")).Open("head")
            .Markup("<meta charset=\"utf-8\">")
            .Markup("<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">")
            .Element("title", title + " · Liftshot")
            .Open("link", ("rel", "stylesheet"), ("href", PageLinks.Style))
            .Close("head").Open("body");
        Navigation(html);
        html.Open("main");
        content(html);
        html.Close("main").Open("footer").Text("Every run here was played again by the server from its replay before it was ranked.").Close("footer");
        return html.Close("body").Close("html").ToString();
    }

    private static void Navigation(Html html)
    {
        html.Open("nav", ("aria-label", "Boards")).Link(PageLinks.Home, "Liftshot", ("class", "home"));
        foreach (var board in PublicBoards.All)
        {
            html.Link(PageLinks.Board(board.Mode), board.Caption);
        }
        html.Link(PageLinks.Daily(PublicBoards.All[0].Mode), "Daily");
        html.Close("nav");
    }
}
