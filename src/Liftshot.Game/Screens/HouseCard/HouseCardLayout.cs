/*
 * Builds the house card's object tree in one pass and returns its root unspawned; HouseCardOverlay
 * spawns it and then gets the HouseCard behaviour from it to know whether the card is still open.
 */
using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.HouseCard;

/// <summary>
/// Where an interstitial would be: our own poster for the game on a dark screen, plainly
/// labelled as a house card, with its countdown and a Skip button under it.
/// </summary>
internal static class HouseCardLayout
{
    public const string ObjectName = "house card";
    /// <summary>
    /// Higher than the leaderboard's 500, so the card is drawn over that overlay if both are up.
    /// </summary>
    public const int SortingOrder = 900;
    public const string Label = "House card";
    public const string Note = "This is Liftshot's own card \u2014 no network, no tracking";

    public static SceneObject Build(ArtLibrary art)
    {
        var root = UiKit.Canvas(ObjectName, SortingOrder);
        UiKit.Backdrop(root, Palette.C(10, 8, 16));
        var tag = UiKit.Picture(root, "tag", art.ButtonSmall, UiKit.At(0, 420).Sized(220, 44), Palette.Gold, sorting: 5);
        UiKit.Label(tag.Object, "label", Label, UiKit.At(0, 2), new TextStyle(UiKit.BodySize, UiKit.Ink), sorting: 6);
        // Centred at 20 and 612 tall, the poster spans 326 down to -286, which leaves the note at
        // -318 just below it.
        UiKit.Picture(root, "card", art.HouseCard, UiKit.At(0, 20).Sized(408, 612), Color.white, sorting: 1);
        UiKit.Label(root, "note", Note, UiKit.At(0, -318), new TextStyle(UiKit.FinePrintSize, UiKit.Muted));
        // Created before the controls because the Skip button needs its TryClose as the click
        // action.
        var card = new HouseCard();
        card.countdown = UiKit.Label(root, "countdown", string.Empty, UiKit.At(0, -362), new TextStyle(UiKit.BodySize, UiKit.Paper));
        card.skipButton = UiKit.Button(root, "skip", "Skip", UiKit.At(0, -425), ButtonStyle.Wide(art), card.TryClose, navOrder: 0, fadeIn: false);
        card.skipButton.Object.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        card.skipImage = card.skipButton.Object.Get<UiImage>();
        // Without this the overlay's Get<HouseCard> would not find the card on the spawned root.
        root.Add(card);
        // Back goes through the same TryClose as Skip, so both follow one closing rule.
        root.Add(new BackAction { Action = card.TryClose });
        return root;
    }
}
