using System.Numerics;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Screens;

/// <summary>
/// The title's "Quit?": Esc and Enter (the pad's A) quit; every other answer (a letter or an
/// F-key, which reach the game as keys it has no use for, the pad's B, a click) closes it, so the
/// next Esc only asks again.
/// </summary>
public sealed class QuitPromptTests
{
    private const int OpenAt = 10;
    private const int AnswerAt = 20;

    [Theory]
    [InlineData("Escape", true)]
    [InlineData("Enter", true)]
    [InlineData("pad South", true)]
    [InlineData("Other", false)]
    [InlineData("F11", false)]
    [InlineData("Space", false)]
    [InlineData("Down", false)]
    [InlineData("pad East", false)]
    [InlineData("pad North", false)]
    [InlineData("click outside", false)]
    public void Esc_and_Enter_quit_and_every_other_answer_stays(string answer, bool quits)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        run.Runtime.FrameHooks.Add(new Press(OpenAt, frame => frame.KeysPressed.Add(Key.Escape)));
        run.Runtime.FrameHooks.Add(new Press(AnswerAt, frame => Answer(frame, answer)));

        run.Frames(AnswerAt + 5);

        Assert.Equal(quits, run.Host.Backend.ShouldQuit);
        Assert.Equal(!quits, run.Runtime.Objects.FindActive("quit panel") == null);
    }

    [Fact]
    public void After_a_letter_closed_it_the_next_Esc_asks_again_rather_than_quitting()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        run.Runtime.FrameHooks.Add(new Press(OpenAt, frame => frame.KeysPressed.Add(Key.Escape)));
        run.Runtime.FrameHooks.Add(new Press(AnswerAt, frame => frame.KeysPressed.Add(Key.Other)));
        run.Runtime.FrameHooks.Add(new Press(AnswerAt + 10, frame => frame.KeysPressed.Add(Key.Escape)));

        run.Frames(AnswerAt + 15);

        Assert.False(run.Host.Backend.ShouldQuit);
        Assert.NotNull(run.Runtime.Objects.FindActive("quit panel"));
    }

    private static void Answer(InputFrame frame, string answer)
    {
        if (answer.StartsWith("pad ", StringComparison.Ordinal))
        {
            frame.PadPressed.Add(Enum.Parse<PadButton>(answer[4..]));
        }
        else if (answer == "click outside")
        {
            frame.PointerPresses.Add(new Vector2(20, 20));
        }
        else
        {
            frame.KeysPressed.Add(Enum.Parse<Key>(answer));
        }
    }

    /// <summary>Presses something as the window would have reported it, at one frame.</summary>
    private sealed class Press(long at, Action<InputFrame> press) : IFrameHook
    {
        public FrameStage Stage => FrameStage.BeforeInput;

        public void BeforeInput(Runtime runtime)
        {
            if (runtime.Time.FrameCount == at)
            {
                press(runtime.Input.Frame);
            }
        }

        public void AfterUpdate(Runtime runtime)
        {
        }
    }
}
