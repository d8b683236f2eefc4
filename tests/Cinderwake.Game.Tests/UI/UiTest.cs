/*
 * Prepares the UI for the window tests: it builds the tree, starts PanelManager and records the
 * arguments of every show and hide event raised afterwards. A derived test calls AddProbe to
 * register a template and its window under one path, shows the window, then advances the game with
 * Frames so that the load can finish. ProbeWin counts what the window code calls on it, and the
 * tests compare those counters.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

/// <summary>A fresh game with the start scene's UI tree and a started window manager.</summary>
public abstract class UiTest : FreshGameTest
{
    protected readonly GameObject Root;
    /// <summary>
    /// Each entry is the argument array of one event; for a show, index 0 holds the view name and
    /// index 1 the behavior.
    /// </summary>
    protected readonly List<object[]> Shown = [];
    protected readonly List<object[]> Hidden = [];

    protected UiTest()
    {
        GlobalCoroutine.CreateHosts();
        Root = UiRoot.Build();
        var ready = false;
        PanelManager.Live.Init(ok => ready = ok);
        // Init answers through its callback, which must have reported success by the end of these
        // two frames, or the constructor fails the test.
        World.Frame();
        World.Frame();
        Assert.True(ready);
        EventManger.Instance.Register(EventName.EVENT_GAME_UI_SHOW, args => Shown.Add(args));
        EventManger.Instance.Register(EventName.EVENT_GAME_UI_HIDE, args => Hidden.Add(args));
    }

    protected static PanelManager Panels => PanelManager.Live;

    /// <summary>
    /// The enum's numeric value is the index into Layers, so the two must keep the same order.
    /// </summary>
    protected RectTransform Layer(ViewLayer layer) => Panels.Layers[(int)layer];

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            World.Frame();
    }

    /// <summary>Registers a probe screen: a template with a probe view, optionally animated.</summary>
    protected static ProbeWin AddProbe(string path, ViewLayer layer = ViewLayer.Popup, bool animated = false)
    {
        // The template is a factory: each run of it builds a new object tree, which lets tests
        // tell a reused instance from a reloaded one.
        Assets.RegisterTemplate(path, () => BuildProbe(layer, animated));
        var window = new ProbeWin(path);
        Panels.Register(typeof(ProbeBhvr), window);
        return window;
    }

    private static GameObject BuildProbe(ViewLayer layer, bool animated)
    {
        var root = GameObject.New<RectTransform>("Probe");
        var view = root.AddComponent<ProbeBhvr>();
        view.ViewName = ViewName.MessageClose;
        view.ViewLayer = layer;
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = new System.Numerics.Vector4(0, 0, 0, 0.5f);
        if (!animated)
            return root;
        var animator = root.AddComponent<WindowAnimator>();
        view.Animator = animator;
        return root;
    }
}

public sealed class ProbeBhvr : UIBehavior
{
    public override void RemoveAllListen() { }
}

/// <summary>A screen that counts its life-cycle steps and listens to one event.</summary>
public sealed class ProbeWin(string path) : UIWindow
{
    public const string PingEvent = "PROBE_PING";

    public int Shows;
    public int Hides;
    public int Binds;
    public int Pings;

    public override string UIPath => path;

    /// <summary>
    /// Every read builds a new dictionary with a new delegate, yet each delegate raises the same
    /// Pings counter of this window.
    /// </summary>
    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new() { [PingEvent] = _ => Pings++ };

    public override void OnSetBehavior() => Binds++;

    protected override void OnShow()
    {
        base.OnShow();
        Shows++;
    }

    protected override void OnHide()
    {
        base.OnHide();
        Hides++;
    }
}
