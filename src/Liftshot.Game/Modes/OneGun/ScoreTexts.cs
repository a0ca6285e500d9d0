using System.Globalization;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// The score label's texts, made when the floor is built: a hit that raises the score then
/// makes no string. Scores past the table (far beyond a long run) are written as they come.
/// </summary>
internal sealed class ScoreTexts
{
    private const int Made = 1000;

    private readonly string[] texts = new string[Made];

    public ScoreTexts()
    {
        for (var i = 0; i < Made; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }
    }

    public string Of(int score) =>
        (uint)score < Made ? texts[score] : score.ToString(CultureInfo.InvariantCulture);
}
