using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// "Floor": the gunman in the lift, thugs right and left in the hallway, one shot at a time
/// until he misses. The lift's doors and the floor display are added by their own content.
/// </summary>
public sealed class FloorScene : ISceneSource
{
    public SceneDefinition Create(GameContent content) => new(SceneNames.Floor, b => Build(content, b));

    private static void Build(GameContent content, SceneBuilder b)
    {
        var art = content.Art;
        FloorScenery.Stage(b, art, FloorBoundary.Build(), out var wall, out var fader);
        b.Add(FloorScenery.UpperHallway(art));

        var blood = EffectTemplates.FloorBlood(art);
        var bullet = BulletTemplate.Create(art, blood);
        var thug = ThugTemplate.Create(art, EffectTemplates.FloorHeadshot(art));
        var player = b.Add(FloorPlayer.Build(art, bullet, out var cleaner));
        var ui = FloorUi.Build(art, cleaner);
        b.Add(ui.Root);

        var areas = b.Add(new SceneObject("spawn areas"));
        var scripts = new SceneObject(ObjectNames.SceneScripts);
        var spawner = scripts.Add(new FloorSpawnerV2
        {
            enemyV2Prefab = thug,
            leftAreas = new[] { Area(areas, -FloorLayout.ThugFarX, -FloorLayout.ThugMidX), Area(areas, -FloorLayout.ThugMidX, -FloorLayout.ThugNearX) },
            rightAreas = new[] { Area(areas, FloorLayout.ThugNearX, FloorLayout.ThugMidX), Area(areas, FloorLayout.ThugMidX, FloorLayout.ThugFarX) },
        });
        var floor = scripts.Add(new FloorV2Api
        {
            bg = wall,
            fader = fader,
            floorSpawnerV2 = spawner,
            scoreText = ui.Score,
            speedUpAnimator = ui.Banner,
            shootButton = ui.ShootButton,
        });
        cleaner.sceneScripts = floor;
        scripts.Add(new RememberRunScene { sceneName = SceneNames.Floor });
        scripts.Add(new PlayMusic { delay = 0, songName = PlayMusic.SongName.main });
        scripts.Add(new ShootInput { button = ui.ShootButton });
        scripts.Add(new HitPunch { scorePop = ui.ScorePop, kick = scripts.Add(new ScreenKick()) });
        if (content.Options.Autoplay)
        {
            scripts.Add(new AutoplayBot { aimer = player.Get<AimIndicatorV2>(), shootButton = ui.ShootButton, hitBoxLayer = GameLayers.HitBox });
        }
        b.Add(scripts);
        FloorUiExtras.Build(b, art, wall);
    }

    /// <summary>A thin strip of the floor line from x0 to x1 where a thug may stand.</summary>
    private static BoxCollider2D Area(SceneObject parent, float x0, float x1) => FloorScenery.SpawnArea(parent, x0, x1, FloorLayout.FeetY);
}
