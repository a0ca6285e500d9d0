using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// "Jumper": a tall shaft for the wall-jumping bird, a camera that follows it up, the
/// controls to jump, pound, switch bouncing and go back to the title, and the goal: the height
/// climbed, the best height, and the top.
/// </summary>
public sealed class JumperScene : ISceneSource
{
    public const string SceneName = SceneNames.Jumper;

    private static readonly Vector2 Start = new(-0.8f, 0);
    private static readonly Color Sky = new(0.07f, 0.07f, 0.12f, 1);

    public SceneDefinition Create(GameContent content) => new(SceneName, builder =>
    {
        builder.Add(JumperShaft.Build(content));
        var bird = builder.Add(JumperCharacter.Build(content, Start));
        builder.Add(Camera(bird));
        builder.Add(JumperSigns.Build(content.Art, bird.Transform.Position.Y));
        var controls = builder.Add(JumperControls.Build(content, bird.Get<Bird>()!));
        JumperHud.Build(controls, bird.Get<Bird>()!);
    });

    private static SceneObject Camera(SceneObject bird)
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = new Vector3(bird.Transform.Position.X, bird.Transform.Position.Y, -10);
        camera.Add(new Camera2D { BackgroundColor = Sky });
        camera.Add(new FollowObject { target = bird.Transform });
        return camera;
    }
}
