using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>
/// The line that says whose board the card shows, with a key at each end to the mode before and
/// after it (Left and Right, the pad's shoulders or its pad's left and right do the same).
/// </summary>
internal static class BoardSwitch
{
    private const float KeyWidth = 40;

    public static void Add(ArtLibrary art, SceneObject root, string caption, float y, float halfWidth, Action previous, Action next, int navOrder)
    {
        UiKit.Label(root, "board mode", caption, UiKit.At(0, y), new TextStyle(UiKit.BodySize, UiKit.Gold).Within(caption, (halfWidth - KeyWidth - 12) * 2));
        Key(art, root, "previous board", "<", UiKit.At(-halfWidth + (KeyWidth / 2), y), previous, navOrder);
        Key(art, root, "next board", ">", UiKit.At(halfWidth - (KeyWidth / 2), y), next, navOrder + 1);
    }

    private static void Key(ArtLibrary art, SceneObject root, string name, string caption, Place at, Action onClick, int navOrder)
    {
        var o = UiKit.Child(root, name, at);
        var face = o.Add(new UiImage { Sprite = art.ButtonSmall, Size = new Vector2(KeyWidth, 30), Color = UiKit.Plain, SortingOrder = 10 });
        o.Add(new Button { NavOrder = navOrder }).OnClick(onClick);
        UiKit.Answers(face, UiKit.Plain);
        UiKit.Label(o, "caption", caption, UiKit.At(0, 2), new TextStyle(UiKit.SmallSize, UiKit.Ink), sorting: 11);
    }
}
