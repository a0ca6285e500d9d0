/*
 * Builds the object that Enemy.GotHit finds by ObjectNames.EndScripts once no enemies are left,
 * and whose RunEndSceneScripts it then calls. The banner, text line and scene loader hang under
 * one inactive child, which EndScripts holds in its scripts field.
 */
using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// "end scripts" and what it switches on when the floor is cleared: the "FLOOR CLEARED" banner
/// fading and sliding in, a "GOING UP" line after it, and the next floor loading two seconds on.
/// </summary>
internal static class ClassicEndContent
{
    /// <summary>
    /// The same scene that ClassicFloorScene defines, so a cleared floor loads its own scene again.
    /// </summary>
    public const string NextScene = SceneNames.ClassicFloor;

    public static SceneObject Build(ArtLibrary art)
    {
        var end = new SceneObject(ObjectNames.EndScripts);
        var content = new SceneObject("end of floor", end);
        content.Add(new Canvas { SortingOrder = 5 });
        // Off before anything is added under it, so the banner and the loader stay idle during
        // play; the parent stays active.
        content.SetActive(false);

        var banner = new SceneObject("floor cleared banner", content);
        banner.Transform.LocalPosition = new Vector3(0, 210, 0);
        var image = banner.Add(new UiImage { Sprite = art.FloorClearedBanner, Size = new Vector2(420, 90), RaycastTarget = false });
        banner.Add(new ButtonFadeInOnEnable { bgImage = image, fadeTime = 0.4f });
        banner.Add(new MoveUiUpOnEnable { moveTime = 0.5f, displacement = 60 });

        var line = new SceneObject("going up", content);
        line.Transform.LocalPosition = new Vector3(0, 135, 0);
        var label = line.Add(new TextLabel { Text = "GOING UP", FontSize = 36, Color = Color.clear, SortingOrder = 1 });
        // The 0.4 delay equals the banner's fadeTime, so this line starts once the banner is fully
        // in and is white at 0.9 seconds, well before NextFloorDelay of 2.
        line.Add(new FadeUI { ui = label, startColor = Color.clear, endColor = Color.white, duration = 0.5f, delay = 0.4f });
        ClassicUi.Plate(content, "going up plate", label, UiKit.At(0, 135).Sized(236, 52));

        var next = new SceneObject("next floor", content);
        next.Add(new LoadScene { scenename = NextScene, delay = ClassicLayout.NextFloorDelay });

        end.Add(new EndScripts { scripts = content });
        return end;
    }
}
