using Liftshot.Game.Hub;
using Liftshot.Game.Shared;


namespace Liftshot.Game.Modes.Jumper;

/// <summary>The wall-jumping climb: it ends at no game-over screen, and its best height lives in the preferences.</summary>
internal static class JumperMode
{
    public static GameMode Mode { get; } = new("Jumper", SceneNames.Jumper, NavOrder: 20, new HowToPlayCard(JumperCard.Subtitle, JumperCard.Build, ShaftPicture.Build))
    {
        EndsWithScore = false,
    };
}
