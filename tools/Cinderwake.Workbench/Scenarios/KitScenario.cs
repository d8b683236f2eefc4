/*
 * Builds the kit's sheet of widgets and works it through the driver's clicks and frames, checking
 * what the widgets show in return. The first step builds the sheet that the tab, battle and red
 * dot steps share, so it must run before them. The text step builds and destroys sheets of its own
 * and leaves the shared one standing.
 */
using Cinderwake.Content.Kit;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The kit's widgets answer the real pointer: a tab switches, the main action clicks, a red dot pulses.</summary>
public sealed class KitScenario : IScenario
{
    public string Name => "kit";

    public void Run(ScenarioDriver play)
    {
        Canvas? sheet = null;
        var starts = 0;
        play.Step(
            "show the kit sheet",
            () =>
            {
                // Built in Chinese because the later steps click the tab and the main action by
                // their Chinese labels.
                sheet = KitSheet.Build(english: false);
                play.Frames(2);
                var start = sheet.Transform.FindDeep("button");
                play.Check("a main action", start is not null);
            }
        );
        play.Step(
            "switch to the hard tab",
            () =>
            {
                play.Click("困难");
                var tabs = sheet!.GetComponentInChildren<ToggleGroup>();
                play.WaitUntil("the hard tab lit", () => tabs?.Toggles[1].IsOn == true, 1);
                play.Check("the normal tab dimmed", tabs!.Toggles[0].IsOn == false);
            }
        );
        play.Step(
            "start a battle",
            () =>
            {
                // The button is picked out by its label and given a counter, so the wait below
                // passes only if the click reaches its listeners.
                foreach (var button in sheet!.GetComponentsInChildren<Button>())
                    if (button.GetComponentInChildren<Text>()?.PlainText == "开始战斗")
                        button.OnClick.AddListener(() => starts++);
                play.Click("开始战斗");
                play.WaitUntil("the click", () => starts == 1, 1);
            }
        );
        play.Step(
            "every text fits its box in both languages",
            () =>
            {
                Desktop.Host.App.UseSystemFont();
                // Without the house face there are no real widths to check (its absence was warned about).
                if (Fonts.Provider is FixedFont)
                    return;
                // One sheet per language, each destroyed before the next is built, so only the
                // current language's texts are measured.
                foreach (var english in new[] { false, true })
                {
                    var shown = KitSheet.Build(english);
                    play.Frames(1);
                    foreach (var text in shown.GetComponentsInChildren<Text>())
                    {
                        var box = text.RectTransform.Rect;
                        var extent = text.Layout.Extent;
                        // One unit of slack on each axis: a box 100 wide accepts text 101 wide and
                        // rejects 101.5.
                        var fits = extent.X <= box.Width + 1 && extent.Y <= box.Height + 1;
                        play.Check(
                            $"'{text.PlainText}' ({extent.X:0}x{extent.Y:0}) fits {box.Width:0}x{box.Height:0}",
                            fits
                        );
                    }
                    EngineObject.DestroyImmediate(shown.GameObject);
                }
            }
        );
        play.Step(
            "red dots pulse",
            () =>
            {
                var dot = sheet!.Transform.FindDeep("red dot")!;
                // A set of widths rounded to two decimals, so a still dot yields one entry however
                // many frames pass.
                var scales = new HashSet<float>();
                for (var i = 0; i < 20; i++)
                {
                    play.Frames(1);
                    scales.Add(MathF.Round(dot.LocalScale.X, 2));
                }
                // Needs at least four different sizes within 20 frames; a dot that only flips
                // between two sizes fails.
                play.Check("the dot grows and shrinks", scales.Count > 3);
            }
        );
    }
}
