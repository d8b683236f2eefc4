using System.Numerics;
using Cinderwake.Content;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

/// <summary>A fresh game with a new player, the screens' templates and texts, the UI tree and a started window manager.</summary>
public abstract class ScreenTest
{
    protected readonly World World;
    protected readonly List<string> Errors = [];

    protected ScreenTest()
        : this(null) { }

    /// <summary>A fresh game whose new player's record <paramref name="record"/> changes before the player data starts.</summary>
    protected ScreenTest(Action<PlayerSimpleData>? record)
    {
        World = FreshGame.Start();
        // Every test is a new player: the records an earlier test saved beside the binaries are wiped.
        var records = NativeUtil.GetDataPath() is { Length: > 0 } path ? path : ".";
        foreach (var file in Directory.EnumerateFiles(records, "*.data"))
            File.Delete(file);
        File.Delete(Path.Combine(records, AntiAdditionLogic.RealNameFile));
        EngineLog.AddSink(OnLog);
        GlobalCoroutine.CreateHosts();
        ClientDataManager.Instance.InitNewPlayer();
        ContentLibrary.Register();
        var loaded = false;
        GameConfigManager.Instance.Init(ok => loaded = ok);
        for (var i = 0; i < 300 && !loaded; i++)
            World.Frame();
        Assert.True(loaded);
        record?.Invoke(ClientDataManager.Instance.SimpleData!);
        GameDB.Instance.Init(_ => { });
        UiRoot.Build();
        PanelManager.Live.Init(_ => { });
        Frames(2);
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    protected static PanelManager Panels => PanelManager.Live;

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            World.Frame();
    }

    /// <summary>Loads the video blocker once, so that a video request then answers within the same step.</summary>
    protected void LoadVideoBlocker()
    {
        var blocker = Panels.GetWindow<SloadingWin>()!;
        blocker.Show();
        Frames(3);
        blocker.Hide();
        Frames(2);
    }

    /// <summary>The hall shown; the caller waits as long as its check needs.</summary>
    protected HallWin ShowHall()
    {
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        return hall;
    }

    /// <summary>The hall shown to a player past the training stage.</summary>
    protected HallWin ShowTrainedHall()
    {
        GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
        return ShowHall();
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Presses a button as the pointer would: through its click handler.</summary>
    protected static void Click(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.GameObject.ActiveInHierarchy, $"{button.GameObject.Name} is not shown");
        button.Press();
    }

    /// <summary>
    /// Taps a widget as the player does: the pointer goes down and up at its centre on the screen, and whatever the
    /// hit test finds there takes it. Fails when something else covers that point.
    /// </summary>
    protected void TapOn(Component? widget)
    {
        Assert.NotNull(widget);
        Assert.True(widget!.GameObject.ActiveInHierarchy, $"{widget.GameObject.Name} is not shown");
        var box = ScreenRect(widget.Transform);
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        var hit = UiSystem.Of(World).Raycast(centre);
        Assert.True(
            hit is not null && hit.Transform.IsChildOf(widget.Transform),
            $"{widget.GameObject.Name} at {centre} is under {hit?.GameObject.Name ?? "nothing"}"
        );
        TapAt(centre);
    }

    /// <summary>
    /// A player's finger goes down on what he has seen: it waits, for as long as a widget takes to count as shown
    /// at most, until the widget under <paramref name="point"/> takes presses. A widget that is moving or hidden
    /// from touches still refuses the press after it.
    /// </summary>
    protected void LookAt(Vector2 point)
    {
        var frames = (int)MathF.Ceiling(PressGate.SightSeconds * 60f) + 1;
        for (var i = 0; i < frames && PressGate.HoldsBackAt(UiSystem.Of(World), point); i++)
            Frames(1);
    }

    /// <summary>Lays the screens out for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    protected void AtScreen(int width, int height)
    {
        var render = RenderSystem.Of(World);
        render.ScreenWidth = width;
        render.ScreenHeight = height;
        var input = Engine.Input.InputSystem.Current;
        input.ScreenWidth = width;
        input.ScreenHeight = height;
        var canvas = GameObject.Find(UiRoot.CanvasName)!.GetComponent<Canvas>()!;
        canvas.MatchWidthOrHeight = PanelManager.ScalerMatchFor(width, height);
        Frames(2);
    }

    /// <summary>Where a widget's box lands on the screen, in pixels with y up.</summary>
    protected RectF ScreenRect(Transform transform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        var ui = UiSystem.Of(World);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = ui.WorldToScreen(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>A text's own letters on the screen, as the font draws them, not its whole line-wide box.</summary>
    protected RectF GlyphRect(Text text)
    {
        if (LayoutAudit.LetterBox(text) is not { } letters)
            return new RectF(ScreenRect(text.Transform).X, ScreenRect(text.Transform).Y, 0, 0);
        var ui = UiSystem.Of(World);
        var m = text.Transform.LocalToWorld;
        var a = ui.WorldToScreen(Vector3.Transform(new Vector3(letters.X, letters.Y, 0), m));
        var b = ui.WorldToScreen(Vector3.Transform(new Vector3(letters.XMax, letters.YMax, 0), m));
        return RectF.FromMinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Presses where the lesson's hand points, through the pointer, and gives the widget that took the press: the
    /// one the player sees under the hand, which must be one of the lesson's lifted targets or inside one.
    /// </summary>
    protected GameObject PressUnderTheHand()
    {
        var lesson = Panels.GetWindow<Cinderwake.Hall.GuideWin>()!;
        Assert.True(lesson.IsActive, "no lesson is shown");
        var hand = lesson.Overlay!.HandBox;
        Assert.True(hand.GameObject.ActiveInHierarchy, $"lesson step {lesson.Type} {lesson.Step} shows no hand");
        var ui = UiSystem.Of(World);
        var point = ui.WorldToScreen(hand.GetComponent<Cinderwake.Hall.GuideHandFollow>()?.Point ?? hand.Position);
        var hit = ui.Raycast(point)?.GameObject;
        var pressed = hit is null ? null : EventSystem.FindHandler<IPointerClickHandler>(hit);
        Assert.True(
            pressed is not null
                && lesson.Targets.Any(t => t is not null && (pressed.Transform == t || pressed.Transform.IsChildOf(t))),
            $"the hand of lesson step {lesson.Type} {lesson.Step} at {point} points at {hit?.Name ?? "nothing"}, "
                + "which is no button of its target"
        );
        TapAt(point);
        return pressed!;
    }

    /// <summary>A press and release at a screen point, through the pointer, once the finger has looked.</summary>
    protected void TapAt(Vector2 point)
    {
        LookAt(point);
        var input = Engine.Input.InputSystem.Current;
        input.SetPointer(point, true);
        Frames(1);
        input.SetPointer(point, false);
        Frames(1);
    }

    protected static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
