/*
 * Checks that widgets are found and tapped only where a pointer can reach them. The first step
 * builds a button with a text label inside it, the next two tap it through the label's text and
 * through its object name, and the last lays an image over it. The steps share the click counter
 * and the panel, so they must run in this order.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The pointer path end to end: a button is found by its text and by its name, tapped where it shows, and answers;
/// once a cover is laid over it, it is no longer found.
/// </summary>
public sealed class TapScenario : IScenario
{
    public string Name => "tap";

    public void Run(ScenarioDriver play)
    {
        var clicks = 0;
        RectTransform? panel = null;
        play.Step(
            "lay out a button",
            () =>
            {
                var canvas = GameObject.New<RectTransform>("TapCanvas").AddComponent<Canvas>();
                panel = Rect("start", canvas.Transform, new Vector2(0, -300), new Vector2(360, 96));
                panel.GameObject.AddComponent<Image>().Color = new Vector4(1, 0.48f, 0.1f, 1);
                panel.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
                var label = Rect("label", panel, Vector2.Zero, new Vector2(340, 80));
                label.GameObject.AddComponent<Text>().Value = "开始战斗";
                play.Frames(2);
            }
        );
        play.Step(
            "tap it by its text",
            () =>
            {
                // The text sits on the child label, which has no button itself, so the tap must
                // reach the listener on its parent.
                play.Click("开始战斗");
                play.WaitUntil("the click", () => clicks == 1, 1);
            }
        );
        play.Step(
            "tap it by its name",
            () =>
            {
                play.Click("start");
                play.WaitUntil("the second click", () => clicks == 2, 1);
            }
        );
        play.Step(
            "a cover hides it",
            () =>
            {
                // A later sibling of the button, centred on the same parent. Its half height of
                // 1500 reaches well past the button's lower edge at -348, so a ray at the button's
                // centre meets the cover first.
                var cover = Rect("cover", panel!.Parent!, Vector2.Zero, new Vector2(2000, 3000));
                cover.GameObject.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.6f);
                play.Frames(1);
                play.Check("no visible start button", play.Find("start") is null);
            }
        );
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rect = (RectTransform)GameObject.New<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }
}
