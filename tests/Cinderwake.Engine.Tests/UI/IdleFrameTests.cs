/*
 * Guards the rule that a settled UI frame allocates no managed memory. It builds one tree that
 * mixes layout, rich text, buttons, a started animation, a mask and a recycling list, then runs
 * frames and draw list builds. A first run of frames warms everything up, and a second run is
 * measured.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

public sealed class IdleFrameTests
{
    [Fact]
    public void AnIdleUiFrameAllocatesNothing()
    {
        var ui = new UiFixture();
        var panel = UiFixture.Rect("panel", ui.Root, Vector2.Zero, new Vector2(400, 600));
        UiFixture.With<Image>(panel);
        UiFixture.With<CanvasGroup>(panel);
        var column = UiFixture.Rect("column", panel, Vector2.Zero, new Vector2(300, 500));
        UiFixture.With<VerticalLayoutGroup>(column).Spacing = 8;
        UiFixture.With<ContentSizeFitter>(column).VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 4; i++)
        {
            var row = UiFixture.Rect($"row{i}", column, Vector2.Zero, new Vector2(300, 64));
            UiFixture.With<Image>(row);
            UiFixture.With<Button>(row).SinkDepth = 4;
            var label = UiFixture.Rect("label", row, Vector2.Zero, new Vector2(280, 40));
            UiFixture.With<Text>(label).Value = $"<color=#FFC53D>row</color> {i}";
        }
        var dot = UiFixture.Rect("dot", panel, Vector2.Zero, new Vector2(20, 20));
        var pulse = UiFixture.With<UiAnimator>(dot);
        pulse.AddClip(UiClip.Pulse());
        pulse.Play();
        var view = UiFixture.Rect("list", ui.Root, new Vector2(0, 400), new Vector2(300, 200));
        UiFixture.With<RectMask>(view);
        var content = UiFixture.Rect("content", view, Vector2.Zero, Vector2.Zero);
        var template = GameObject.New<RectTransform>("cell", ui.Root);
        template.AddComponent<Image>();
        UiFixture.With<Toggle>((RectTransform)template.Transform);
        // The template sits under the root like any other widget, so it is switched off to keep it
        // out of the picture; the list makes its cells from it.
        template.SetActive(false);
        var loop = UiFixture.With<LoopScrollRect>(view);
        loop.Content = content;
        loop.CellTemplate = template;
        loop.totalCount = 50;
        loop.RefillCells(3);
        // One list serves every build, so storage it has grown during the warm-up can be used
        // again while measuring.
        var list = new DrawList();
        // These frames let one-time costs, such as compiling methods and growing buffers, fall
        // before the first reading.
        for (var i = 0; i < 30; i++)
        {
            ui.World.Frame();
            RenderSystem.Of(ui.World).Build(list);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            ui.World.Frame();
            RenderSystem.Of(ui.World).Build(list);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this check an empty picture would pass the allocation test too.
        Assert.True(list.Ui.Count > 10);
        Assert.Equal(0, allocated);
    }
}
