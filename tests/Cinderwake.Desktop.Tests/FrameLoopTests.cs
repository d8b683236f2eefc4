/*
 * Runs FrameLoop against FakePieces, which records each call and keeps a simulated clock, so order
 * and timing are checked without a window or real delays. Begin polls and steps once; each Frame
 * then draws the world, waits if a target leaves time, polls, steps, prepares, finishes and swaps.
 * The loop reads the same clock that the fake's drawing, swapping and waiting advance, so the
 * expected numbers follow from the durations set in each test.
 */
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class FrameLoopTests
{
    [Fact]
    public void TheNextFramesInputLogicAndShadowsRunWhileTheWorldRasterizesBeforeTheFrameIsFinished()
    {
        // Drawing ends at 10 ms, so the loop waits about 6.7 ms to poll at 16.7 ms. The swap and
        // the next drawing then end at about 31.7 ms, leaving a wait of about 1.7 ms.
        var pieces = new FakePieces { DrawSeconds = 0.010, SwapSeconds = 0.005 };
        var loop = new FrameLoop(pieces, () => pieces.Now) { TargetSeconds = 1.0 / 60 };
        Assert.True(loop.Begin());
        Assert.True(loop.Frame());
        Assert.True(loop.Frame());
        Assert.Equal(
            [
                "poll",
                "step",
                "world",
                "wait",
                "poll",
                "step",
                "prepare",
                "finish",
                "swap",
                "world",
                "wait",
                "poll",
                "step",
                "prepare",
                "finish",
                "swap",
            ],
            pieces.Calls
        );
        // No time has passed at the poll in Begin, so its step runs zero logic frames.
        Assert.Equal(0, pieces.Steps[0]);
    }

    [Fact]
    public void PollsKeepTheTargetApartAndFeedTheLogicOneStepAFrame()
    {
        var pieces = new FakePieces { DrawSeconds = 0.004, SwapSeconds = 0.002 };
        var loop = new FrameLoop(pieces, () => pieces.Now) { TargetSeconds = 1.0 / 60 };
        loop.Begin();
        for (var i = 0; i < 120; i++)
            loop.Frame();
        // One frame of slack covers rounding in the summed clock. The last poll falls at about 2 s
        // and the swap adds 2 ms, which the range for Now allows.
        Assert.InRange(pieces.LogicFrames, 119, 120);
        Assert.InRange(pieces.Now, 120 / 60.0, 121 / 60.0);
    }

    [Theory]
    // Seconds a frame takes on the device, no target: logic frames run over 60 drawn frames.
    [InlineData(1 / 120.0, 30)]
    [InlineData(1 / 30.0, 120)]
    // A second a frame is bounded: at most four logic frames catch up, and what is left is dropped.
    [InlineData(1.0, 240)]
    public void LogicKeepsSixtyFramesASecondWhateverTheDrawnRate(double frameSeconds, int logicFrames)
    {
        var pieces = new FakePieces { DrawSeconds = frameSeconds };
        var loop = new FrameLoop(pieces, () => pieces.Now);
        loop.Begin();
        for (var i = 0; i < 60; i++)
            loop.Frame();
        // Sixty drawn frames of 1/120 s last 0.5 s, which is 30 logic frames; at 1 s each, the cap
        // gives 60 × 4 = 240.
        Assert.InRange(pieces.LogicFrames, logicFrames - 1, logicFrames);
        Assert.DoesNotContain("wait", pieces.Calls);
    }

    [Fact]
    public void AFrameThatPollsAClosingWindowIsFinishedAndShownAndRunsNoMoreLogicNorDrawing()
    {
        var pieces = new FakePieces { DrawSeconds = 0.02 };
        var loop = new FrameLoop(pieces, () => pieces.Now);
        loop.Begin();
        // Begin has already polled once, so the window starts closing at the poll inside the next
        // Frame, after the world was drawn. That drawing must still be finished and swapped.
        pieces.CloseAtPoll = pieces.Polls + 1;
        Assert.False(loop.Frame());
        Assert.Equal(["poll", "step", "world", "poll", "finish", "swap"], pieces.Calls);
    }

    private sealed class FakePieces : IFramePieces
    {
        public double Now { get; private set; }
        public double DrawSeconds { get; init; }
        public double SwapSeconds { get; init; }
        public List<string> Calls { get; } = [];
        public List<int> Steps { get; } = [];
        public int LogicFrames { get; private set; }
        public int Polls { get; private set; }
        public int CloseAtPoll { get; set; } = int.MaxValue;

        /// <summary>
        /// Turns true during PollInput itself, so the loop has to look again after polling to skip
        /// the step and the preparation.
        /// </summary>
        public bool Closing => Polls >= CloseAtPoll;

        public void DrawWorld()
        {
            Calls.Add("world");
            Now += DrawSeconds;
        }

        public void Finish() => Calls.Add("finish");

        public void PollInput()
        {
            Calls.Add("poll");
            Polls++;
        }

        public void Step(int logicFrames)
        {
            Calls.Add("step");
            Steps.Add(logicFrames);
            LogicFrames += logicFrames;
        }

        public void Prepare() => Calls.Add("prepare");

        public void Swap()
        {
            Calls.Add("swap");
            Now += SwapSeconds;
        }

        public void Wait(double seconds)
        {
            Calls.Add("wait");
            Now += seconds;
        }
    }
}
