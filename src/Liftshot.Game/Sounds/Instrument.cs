namespace Liftshot.Game.Sounds;

/// <summary>Who plays a note of the song: one of the band, or a drum hit played from a take.</summary>
internal enum Instrument
{
    Bass,
    Keys,
    Lead,
    Take,
}
