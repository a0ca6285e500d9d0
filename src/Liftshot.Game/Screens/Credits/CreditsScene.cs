using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Credits;

/// <summary>
/// Who made the game and what it stands on: the team, and each library with its licence.
/// Back (or Esc) returns to the title.
/// </summary>
public sealed class CreditsScene : ISceneSource
{
    public const string Name = SceneNames.Credits;

    /// <summary>
    /// The libraries the game ships with, and the names of their licences: a NuGet package's as
    /// its own metadata states it (a test holds them to it), and what comes inside a package
    /// (raylib and the code it compiles in) as its sources state it. THIRD-PARTY-NOTICES.txt,
    /// beside the game, has the full list and every licence's text.
    /// </summary>
    public static readonly (string Library, string Licence, string? Package, bool InRaylib)[] Libraries =
    {
        ("Raylib-cs", "Zlib", "Raylib-cs", false),
        ("raylib", "Zlib", null, false),
        ("GLFW, in raylib", "Zlib", null, true),
        ("stb, miniaudio, dr_libs", "Unlicense", null, true),
        ("cgltf, qoi, qoa, par_shapes", "MIT", null, true),
        ("Aether.Physics2D", "MS-PL", "Aether.Physics2D", false),
    };

    // The list's rows, downwards from under its heading and clear of the thanks below; what
    // raylib compiles in is listed under it in smaller type.
    private const float FirstRow = -5;
    private const float RowStep = 28;
    private const float InRaylibStep = 22;

    public SceneDefinition Create(GameContent content) => new(Name, b => Build(b, content));

    private static void Build(SceneBuilder b, GameContent content)
    {
        var art = content.Art;
        b.Add(UiKit.Camera(Art.Palette.C(14, 12, 22)));
        var scripts = b.Add("credits scripts");
        var credits = scripts.Add(new CreditsScripts());
        scripts.Add(new PlayMusic { delay = 0, songName = PlayMusic.SongName.main });

        var ui = b.Add(UiKit.Canvas("credits ui"));
        ui.Add(new BackAction { Action = credits.GoBack });
        var logo = UiKit.Picture(ui, "logo", art.Logo, UiKit.At(0, 360).Sized(330, 120), Color.white, sorting: 5);
        UiKit.SlideIn(logo, moveTime: 0.6f, displacement: 40);
        UiKit.FadeIn(UiKit.Label(ui, "title", "Credits", UiKit.At(0, 250), new TextStyle(UiKit.TitleSize, UiKit.Gold)), 0.5f);

        var panel = UiKit.Picture(ui, "panel", art.PanelBackground, UiKit.At(0, -20).Sized(480, 440), Color.white, sorting: 0);
        UiKit.SlideIn(panel, moveTime: 0.55f, displacement: 40);
        var p = panel.Object;
        UiKit.Label(p, "made by", "Made by", UiKit.At(0, 170), new TextStyle(UiKit.SmallSize, UiKit.Muted));
        UiKit.Label(p, "team", "Liftshot developers", UiKit.At(0, 132), new TextStyle(UiKit.HeadingSize, UiKit.Paper));
        UiKit.Label(p, "own art", "All art and sound made by our own code.", UiKit.At(0, 90), new TextStyle(UiKit.HintSize, UiKit.Muted));
        UiKit.Label(p, "built on", "Built on", UiKit.At(-180, 30), new TextStyle(UiKit.SmallSize, UiKit.Muted, TextAlign.Left));
        UiKit.Label(p, "licence", "Licence", UiKit.At(180, 30), new TextStyle(UiKit.SmallSize, UiKit.Muted, TextAlign.Right));
        var y = FirstRow;
        for (var i = 0; i < Libraries.Length; i++)
        {
            var (library, licence, _, inRaylib) = Libraries[i];
            var size = inRaylib ? UiKit.SmallSize : UiKit.BodySize;
            var ink = inRaylib ? UiKit.Muted : UiKit.Paper;
            UiKit.Label(p, "library " + i, library, UiKit.At(-180, y), new TextStyle(size, ink, TextAlign.Left));
            UiKit.Label(p, "licence " + i, licence, UiKit.At(180, y), new TextStyle(size, UiKit.Gold, TextAlign.Right));
            y -= i + 1 < Libraries.Length && Libraries[i + 1].InRaylib ? InRaylibStep : RowStep;
        }
        UiKit.Label(p, "thanks", "Thanks for playing!", UiKit.At(0, -170), new TextStyle(UiKit.BodySize, UiKit.Paper));

        var goBack = UiKit.Button(ui, "back", "Back", UiKit.At(0, -340), ButtonStyle.Wide(art), credits.GoBack, navOrder: 0);
        goBack.IsDefault = true;
        UiKit.SlideIn(goBack, moveTime: 0.6f);
        UiKit.FadeIn(UiKit.Label(ui, "hint", "Esc to go back", UiKit.At(0, -440), new TextStyle(UiKit.SmallSize, UiKit.Muted)), 1f);
    }
}
