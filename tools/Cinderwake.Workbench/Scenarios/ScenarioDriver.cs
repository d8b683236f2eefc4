using System.Numerics;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Plays a scenario's steps on a running game: advances frames, presses the pointer where a widget is, waits for
/// conditions with time-outs, and reports each step. One logic frame is 1/60 s of game time, however fast it runs.
/// </summary>
public sealed class ScenarioDriver
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Prints the state each step reached (<see cref="ScenarioTrace"/>) on a line of its own.</summary>
    public const string TraceFlag = "--trace";

    public const string TracePrefix = "  trace after step ";

    /// <summary>Locators the UI toolkit adds; asked in order.</summary>
    public static readonly List<IWidgetLocator> Locators = [new UiWidgetLocator()];

    private readonly IScenarioHost _host;
    private readonly List<string> _expectedErrors = [];
    private int _step;

    internal ScenarioDriver(IScenarioHost host, ScenarioSetup setup)
    {
        _host = host;
        Setup = setup;
    }

    public World World => _host.World;

    public ScenarioSetup Setup { get; }

    public int Frame { get; private set; }

    /// <summary>Raised after every frame, for a scenario that watches the game as it runs.</summary>
    public event Action? FrameAdvanced;

    /// <summary>Raised just before every frame, so that a watcher can time each frame alone.</summary>
    public event Action? FrameStarting;

    internal int StepsHeld { get; private set; }

    internal IReadOnlyList<string> ExpectedErrors => _expectedErrors;

    /// <summary>Runs one named step; a failure inside it fails the scenario with the step's name.</summary>
    public void Step(string name, Action body)
    {
        _step++;
        var start = Frame;
        try
        {
            body();
        }
        catch (ScenarioFailure failure)
        {
            throw new ScenarioFailure($"step {_step} \"{name}\": {failure.Message}");
        }
        catch (Exception exception)
        {
            throw new ScenarioFailure($"step {_step} \"{name}\": {exception}");
        }
        StepsHeld++;
        Console.WriteLine($"  step {_step} ok: {name} ({Frame - start} frames)");
        if (Setup.Flags.Contains(TraceFlag))
            Console.WriteLine($"{TracePrefix}{_step}: {ScenarioTrace.Of(World, Frame):x16}");
        _host.StepDone(_step, name);
    }

    /// <summary>Lets <paramref name="count"/> frames pass.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Advance();
    }

    public void Seconds(float seconds) => Frames(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds)));

    /// <summary>Advances frames until <paramref name="condition"/> holds, failing after <paramref name="timeout"/> game seconds.</summary>
    public void WaitUntil(string what, Func<bool> condition, float timeout = 10)
    {
        var limit = Frame + (int)MathF.Ceiling(timeout / FrameSeconds);
        while (!Holds(condition))
        {
            if (Frame >= limit)
                throw new ScenarioFailure($"timed out after {timeout} s waiting for {what}");
            Advance();
        }
    }

    /// <summary>Where a visible widget with that text or name is, or null.</summary>
    public Vector2? Find(string textOrName)
    {
        foreach (var locator in Locators)
        {
            var point = locator.Locate(World, textOrName, _host.ScreenWidth, _host.ScreenHeight);
            if (point is not null)
                return point;
        }
        return null;
    }

    /// <summary>
    /// Waits for the widget to be visible and ready to take a press (shown and still a moment, as a player sees it
    /// before his finger goes down), then taps it: press on one frame, release on the next.
    /// </summary>
    public void Click(string textOrName, float timeout = 5)
    {
        if (Locators.Count == 0)
            throw new ScenarioFailure($"cannot click \"{textOrName}\": no widget locator is registered");
        Vector2? point = null;
        WaitUntil(
            $"\"{textOrName}\" to be visible",
            () => (point = Find(textOrName)) is not null && !PressGate.HoldsBackAt(UiSystem.Of(World), point.Value),
            timeout
        );
        Tap(point!.Value);
    }

    /// <summary>
    /// A press and release at a pixel through the pointer path the window uses. The finger looks first: it waits,
    /// at most as long as a widget takes to count as shown, for the widget there to take presses.
    /// </summary>
    public void Tap(Vector2 pixel)
    {
        for (
            var i = 0;
            i <= PressGate.SightSeconds / FrameSeconds && PressGate.HoldsBackAt(UiSystem.Of(World), pixel);
            i++
        )
            Advance();
        var input = InputSystem.Of(World);
        input.SetPointer(pixel, true);
        Advance();
        input.SetPointer(pixel, false);
        Advance();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        var input = InputSystem.Of(World);
        input.SetPointer(from, true);
        Advance();
        for (var i = 1; i <= frames; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, (float)i / frames), true);
            Advance();
        }
        input.SetPointer(to, false);
        Advance();
    }

    /// <summary>Closes the game as the window's close does and starts it again on the same data folder.</summary>
    public void Restart()
    {
        _host.Restart();
        Advance();
    }

    public void Back()
    {
        InputSystem.Of(World).PressBack();
        Advance();
    }

    public void Type(string text)
    {
        InputSystem.Of(World).AddText(text);
        Advance();
    }

    /// <summary>An error line containing <paramref name="fragment"/> is part of the plan and does not fail the run.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    public void Check(string what, bool condition)
    {
        if (!condition)
            throw new ScenarioFailure($"expected {what}");
    }

    private bool Holds(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            throw new ScenarioFailure($"condition threw {exception.GetType().Name}: {exception.Message}");
        }
    }

    private void Advance()
    {
        FrameStarting?.Invoke();
        _host.Advance();
        Frame++;
        FrameAdvanced?.Invoke();
    }
}
