namespace Liftshot.Game.Hub;

/// <summary>The game's scenes by name, written once: every loader, default and lookup reads them here. Session/SceneList says which source builds each.</summary>
public static class SceneNames
{
    public const string Titlescreen = "Titlescreen";
    public const string Controls = "Controls";
    public const string Floor = "Floor";
    public const string GameOver = "GameOver";
    public const string Credits = "Credits";
    public const string ClassicFloor = "ClassicFloor";
    public const string Jumper = "Jumper";
}
