/*
 * Checks PanelManager: how it scales the design to the screen, keeps window controllers in a fixed
 * order, finds them by type, names their views, orders the layers and loads panel templates. Most
 * tests only query the manager that the base class has set up. Those that load a template see the
 * touch blocker's events raised at once and the result after Frames, so what they assert before
 * and after that call differs on purpose.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

public sealed class PanelManagerTests : UiTest
{
    /// <summary>
    /// Adds nothing to its base, so only its type can tell the two apart in a lookup.
    /// </summary>
    private sealed class DerivedMessageWin : MessageCloseWin;

    /// <summary>
    /// The design is 640 by 1200, a height to width ratio of 1.875. At 2400 / 1080 = 2.22 the
    /// screen is taller, so width is matched (0); at 1.78 height is matched (1). The exact design
    /// shape falls on the height side.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(640, 1200, 1f)]
    public void ScalerMatchesWidthOnlyOnScreensTallerThanTheDesign(int width, int height, float match) =>
        Assert.Equal(match, PanelManager.ScalerMatchFor(width, height));

    [Fact]
    public void ResizingTheWindowKeepsTheWholeDesignOnScreen()
    {
        var canvas = Panels.GuiCameraTransform!.Parent!.GameObject.GetComponent<Canvas>()!;
        // The sizes lie on both sides of the design's ratio. At 400 by 960 width is matched and
        // the canvas becomes 640 by 1536; at 900 by 1200 height is matched and it stays 900 by
        // 1200. Input and rendering each keep a screen size, so both are set before the frame.
        foreach (var (width, height) in new[] { (540, 960), (400, 960), (900, 1200), (1080, 2400) })
        {
            Engine.Input.InputSystem.Current.ScreenWidth = width;
            Engine.Input.InputSystem.Current.ScreenHeight = height;
            Engine.Rendering.RenderSystem.Of(World).ScreenWidth = width;
            Engine.Rendering.RenderSystem.Of(World).ScreenHeight = height;
            Frames();
            var size = canvas.RectTransform.SizeDelta;
            Assert.True(size.X >= 639.9f && size.Y >= 1199.9f, $"{width}x{height} shows {size}");
        }
    }

    [Fact]
    public void ControllersJoinInRegistrationOrder_AndAreFoundByExactType()
    {
        // Once the subclass is registered too, asking for the base type must still return the base
        // controller, and a type that was never registered gives null.
        Panels.Register(typeof(ProbeBhvr), new DerivedMessageWin());
        var names = Panels.Windows.Select(w => w.GetType().Name).ToList();
        Assert.True(names.IndexOf("StartWin") < names.IndexOf("LoadingWin"));
        Assert.True(names.IndexOf("ToastWin") < names.IndexOf("CommonRewardWin"));
        Assert.IsType<MessageCloseWin>(Panels.GetWindow<MessageCloseWin>());
        Assert.IsType<DerivedMessageWin>(Panels.GetWindow<DerivedMessageWin>());
        Assert.Null(Panels.GetWindow<ProbeWin>());
    }

    [Fact]
    public void EveryControllerInTheOrderIsRegisteredOnce()
    {
        // The count is fixed here, so adding a controller to the order means changing this number
        // as well.
        Assert.Equal(83, PanelManager.ControllerOrder.Distinct().Count());
        Assert.Equal(
            PanelManager.ControllerOrder,
            Panels.Windows.Select(w => w.GetType().Name).Take(PanelManager.ControllerOrder.Length)
        );
    }

    [Fact]
    public void EveryScreenControllerOfTheGameIsInTheOrder()
    {
        // Reflection looks only in the assembly that holds UIWindow, so windows declared by the
        // tests don't count. A concrete window left out of the order is listed by name in the
        // failure.
        var controllers = typeof(UIWindow)
            .Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(UIWindow)) && !t.IsAbstract)
            .Select(t => t.Name);
        Assert.Empty(controllers.Except(PanelManager.ControllerOrder));
    }

    [Fact]
    public void ViewsRegisterUnderTheirControllersNameWithBhvr()
    {
        // "Win" and a digit after it both give way to "Bhvr", so a numbered controller shares the
        // view name of its plain form.
        Assert.Equal("DecomposeBatchBhvr", PanelManager.ViewNameOf("DecomposeBatchWin1"));
        Assert.Equal("CommonRewardNewBhvr", PanelManager.ViewNameOf("CommonRewardNewWin"));
    }

    [Fact]
    public void TheLayersAreTheEightRootsInDrawingOrder()
    {
        Assert.Equal(8, Panels.Layers.Count);
        Assert.Equal("Scene", Panels.FirstLayer.GameObject.Name);
        Assert.Equal("Init", Panels.Layers[7].GameObject.Name);
    }

    /// <summary>
    /// With 3 fillers the moved object comes last, at index 3. With 120 it goes in at 100, ahead of
    /// the remaining 20.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(120, 100)]
    public void ChangeLayerPutsTheObjectAtIndex100OrLast(int existing, int expected)
    {
        var layer = Layer(ViewLayer.Tip);
        for (var i = 0; i < existing; i++)
            GameObject.New<RectTransform>("filler", layer);
        var moved = GameObject.New<RectTransform>("moved");
        Panels.ChangeLayer(moved, ViewLayer.Tip);
        Assert.Equal(expected, moved.Transform.GetSiblingIndex());
    }

    [Fact]
    public void LoadingTemplatesRaiseTheBlockerEachTime_AndTheFirstArrivalLiftsIt()
    {
        var shows = 0;
        var hides = 0;
        EventManger.Instance.Register(EventName.EVENT_SHOW_OBSTRUCT_TOUCH, _ => shows++);
        EventManger.Instance.Register(EventName.EVENT_HIDE_OBSTRUCT_TOUCH, _ => hides++);
        AddProbe("Builds/test/A").Show();
        var second = new ProbeWin("Builds/test/B");
        Engine.Resources.Assets.RegisterTemplate(
            "Builds/test/B",
            () => GameObject.New<RectTransform>("B").AddComponent<ProbeBhvr>().GameObject
        );
        Panels.CreatePanel("Builds/test/B", null);
        Assert.Equal((2, 0), (shows, hides));
        Frames();
        // The counters hold events, not the blocker's state: each of the two arrivals sends its
        // own hide.
        Assert.Equal((2, 2), (shows, hides));
    }

    [Fact]
    public void APathThatGivesNoTemplate_LiftsTheBlocker_AndCallsNothingBack()
    {
        var called = false;
        // Cleared first, so that the single error counted below belongs to this load.
        EngineLog.ResetErrorCount();
        Panels.CreatePanel("Builds/test/Missing", _ => called = true);
        Frames();
        Assert.False(called);
        Assert.Empty(Panels.LoadingPaths);
        Assert.Equal(1, EngineLog.ErrorCount);
    }

    [Fact]
    public void IsHaveSomeWinActive_IsFalseOnceEveryPopupOnlyHid()
    {
        var win = AddProbe("Builds/test/Probe");
        win.Show();
        Frames();
        Assert.True(Panels.IsHaveSomeWinActive(ViewLayer.Popup));
        win.OnlyHide();
        Assert.False(Panels.IsHaveSomeWinActive(ViewLayer.Popup));
        // Hiding this way keeps the interface bound, so the check above must go by whether a
        // window is active, not by whether it was built.
        Assert.True(win.IsBindUI);
    }
}
