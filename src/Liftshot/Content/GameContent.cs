using Liftshot.Content.Art;
using Liftshot.Content.Sounds;
using Liftshot.Hosting;
using Liftshot.Platform;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;
using Liftshot.Platform.Storage;

namespace Liftshot.Content;

/// <summary>
/// Everything authored: the options it was started with, the pictures and sounds made at
/// start-up, the physics layers and the scenes. Built once; scenes and templates read from it.
/// </summary>
public sealed class GameContent
{
    public GameContent(Runtime runtime, GameOptions options)
    {
        Runtime = runtime;
        Options = options;
    }

    public Runtime Runtime { get; }

    public GameOptions Options { get; }

    /// <summary>Where preferences and scores live.</summary>
    public string DataFolderPath { get; private set; } = string.Empty;

    public PreferencesStore Preferences { get; private set; } = null!;

    public IGamesService Games { get; private set; } = null!;

    public IAdsService Ads { get; private set; } = null!;

    public IClock Clock { get; private set; } = new SystemClock();

    public ArtLibrary Art { get; private set; } = null!;

    public SoundLibrary Sounds { get; private set; } = null!;

    /// <summary>Makes everything once: services, layers, pictures, sounds, scenes, then the hub.</summary>
    public void Build()
    {
        DataFolderPath = DataFolder.Resolve(Options.DataDir);
        Preferences = PreferencesStore.InFolder(DataFolderPath, Runtime.Log);
        var games = LocalGamesService.InFolder(DataFolderPath, Runtime.Log, Clock);
        Games = games;
        Ads = new LocalAdsService();
        Runtime.Services.Add(Preferences);
        Runtime.Services.Add(Games);
        Runtime.Services.Add(Ads);
        Runtime.Services.Add(Clock);
        Runtime.Services.Add(this);
        Runtime.FrameHooks.Add(new ServicePump(games));
        GameLayers.Define(Runtime.Layers);
        Art = new ArtLibrary();
        Sounds = new SoundLibrary();
        RegisterScenes();
        Hub.Spawn(this);
        Screens.Install(this);
    }

    /// <summary>Finds every scene of the game and registers it with the runtime.</summary>
    public void RegisterScenes()
    {
        foreach (var type in typeof(GameContent).Assembly.GetTypes())
        {
            if (type.IsClass && !type.IsAbstract && typeof(ISceneSource).IsAssignableFrom(type))
            {
                var source = (ISceneSource)Activator.CreateInstance(type)!;
                Runtime.Scenes.Register(source.Create(this));
            }
        }
    }

}
