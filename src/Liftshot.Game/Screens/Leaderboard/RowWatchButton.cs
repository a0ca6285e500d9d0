using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>A small "Watch" key at the end of a leaderboard row that has a kept recording.</summary>
internal static class RowWatchButton
{
    public static void Add(ArtLibrary art, SceneObject root, string name, Place at, float width, Action onClick, int navOrder)
    {
        var o = UiKit.Child(root, name, at);
        var face = o.Add(new UiImage { Sprite = art.ButtonSmall, Size = new Vector2(width, 26), Color = UiKit.Plain, SortingOrder = 10 });
        o.Add(new Button { NavOrder = navOrder }).OnClick(onClick);
        UiKit.Answers(face, UiKit.Plain);
        UiKit.Label(o, "caption", "Watch", UiKit.At(0, 2), new TextStyle(UiKit.FinePrintSize, UiKit.Ink), sorting: 11);
    }
}
