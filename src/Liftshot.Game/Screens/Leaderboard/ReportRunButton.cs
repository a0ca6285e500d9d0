using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>A small key under the world board, after another player's run was watched: report that run to the moderators.</summary>
internal static class ReportRunButton
{
    public static void Add(ArtLibrary art, SceneObject root, string caption, Place at, float width, Action onClick, int navOrder)
    {
        var o = UiKit.Child(root, "report run", at);
        var face = o.Add(new UiImage { Sprite = art.ButtonSmall, Size = new Vector2(width, 26), Color = UiKit.Plain, SortingOrder = 10 });
        o.Add(new Button { NavOrder = navOrder }).OnClick(onClick);
        UiKit.Answers(face, UiKit.Plain);
        UiKit.Label(o, "caption", caption, UiKit.At(0, 2), new TextStyle(UiKit.FinePrintSize, UiKit.Ink).Within(caption, width - 12), sorting: 11);
    }
}
