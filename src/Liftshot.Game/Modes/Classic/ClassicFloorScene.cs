using Liftshot.Game.Hub;
using Liftshot.Game.Screens.Pause;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// "ClassicFloor": the twin-gun floor. The lift opens on the gunman with a gun on each side,
/// one or two hidden thugs come into the hallway, and every one must fall before either sweep
/// passes its end. A cleared floor loads the next one, a floor higher.
/// </summary>
public sealed class ClassicFloorScene : ISceneSource
{
    public const string Name = SceneNames.ClassicFloor;

    public SceneDefinition Create(GameContent content) => new(Name, b => Build(content, b));

    private static void Build(GameContent content, SceneBuilder b)
    {
        var art = content.Art;
        var hub = b.Runtime.Objects.FindActive(ObjectNames.GlobalApi)?.Get<GlobalApi>();
        FloorScenery.Stage(b, art, ClassicBoundary.Build(), out var wall, out var fader);

        var location = b.Add(new SceneObject(ObjectNames.PlayerLocation));
        location.Transform.Position = ClassicLayout.PlayerLocation;
        var blood = EffectTemplates.Blood(art);
        b.Add(ClassicPlayer.Build(art, content.Sounds, hub, blood, out var cleaner));
        var ui = ClassicUi.Build(art, cleaner);
        b.Add(ui.Root);
        b.Add(ClassicEndContent.Build(art));
        PauseLayout.Build(b, art);

        var thug = ClassicThugTemplate.Create(art, EffectTemplates.PlusOne(art), b.Runtime.Layers.IndexOf(GameLayers.Aim));
        var areas = b.Add(new SceneObject("spawn areas"));
        var spawner = areas.Add(new LevelSpawner
        {
            spawnAreas = new[]
            {
                Area(areas, thug, -ClassicLayout.ThugFarX, -ClassicLayout.ThugMidX, left: true),
                Area(areas, thug, -ClassicLayout.ThugMidX, -ClassicLayout.ThugNearX, left: true),
                Area(areas, thug, ClassicLayout.ThugNearX, ClassicLayout.ThugMidX, left: false),
                Area(areas, thug, ClassicLayout.ThugMidX, ClassicLayout.ThugFarX, left: false),
            },
        });

        var scripts = new SceneObject(ObjectNames.SceneScripts);
        scripts.Add(new FloorSceneScripts { bg = wall, fader = fader });
        scripts.Add(new RememberRunScene { sceneName = Name });
        scripts.Add(new SpawnerController { delay = ClassicLayout.SpawnDelay, spawner = spawner });
        scripts.Add(new FloorIndicatorController { floorIndicator = ui.Floor, delay = ClassicLayout.FloorCountUpDelay });
        scripts.Add(new PlayMusic { delay = 0, songName = PlayMusic.SongName.main });
        scripts.Add(new ClassicShootInput { leftButton = ui.Left, rightButton = ui.Right });
        if (content.Options.Autoplay)
        {
            scripts.Add(new ClassicAutoplayBot { player = cleaner, hitBoxes = HitBoxes(b.Runtime.Layers.IndexOf(GameLayers.HitBox)) });
        }
        b.Add(scripts);
    }

    /// <summary>A thin strip of the floor line from x0 to x1 where a thug of one side may stand.</summary>
    private static SpawnArea Area(SceneObject parent, Template thug, float x0, float x1, bool left)
    {
        var box = FloorScenery.SpawnArea(parent, x0, x1, ClassicLayout.FeetY);
        return box.Object.Add(new SpawnArea { idleEnemyPrefab = thug, area = box, leftSpawnArea = left, rightSpawnArea = !left });
    }

    private static ContactFilter2D HitBoxes(int layer) => new()
    {
        UseLayerMask = true,
        LayerMask = layer < 0 ? 0 : 1u << layer,
        UseTriggers = true,
    };
}
