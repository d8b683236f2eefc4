/*
 * Checks CanvasHolder, which finds the canvas that dialogs live on, and SimpleUI, which makes a
 * dialog on first use from the template its PrefabPath field names. The nested dialogs declare
 * that field in different ways, to settle which forms are accepted. The last test follows one
 * dialog through its life: Instance creates it hidden, Show displays it, Hide destroys it, and the
 * next Instance makes another.
 */
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

public sealed class SimpleDialogTests : FreshGameTest
{
    private const string Path = "Builds/test/CountingDialog";

    public sealed class CountingDialog : SimpleUI<CountingDialog>
    {
        public static string PrefabPath = Path;
        public int Shows;

        protected override void OnShow() => Shows++;
    }

    /// <summary>
    /// Reflection leaves out a base class's static fields unless asked for them, so a path declared
    /// here needs a case of its own.
    /// </summary>
    public abstract class DialogBase<T> : SimpleUI<T>
        where T : SimpleUI<T>
    {
        public static string PrefabPath = Path;
    }

    public sealed class InheritedPathDialog : DialogBase<InheritedPathDialog>;

    public sealed class PrivatePathDialog : SimpleUI<PrivatePathDialog>
    {
#pragma warning disable IDE0051, CS0414
        /// <summary>
        /// The field is looked up by name, which the compiler can't see, so it would warn that the
        /// field is unused.
        /// </summary>
        private static string PrefabPath = Path;
#pragma warning restore IDE0051, CS0414
    }

    public sealed class InstancePathDialog : SimpleUI<InstancePathDialog>
    {
        public string PrefabPath = Path;
    }

    public sealed class NumberPathDialog : SimpleUI<NumberPathDialog>
    {
        public static int PrefabPath = 1;
    }

    private static GameObject NewCanvas(string name)
    {
        var go = GameObject.New<RectTransform>(name);
        go.AddComponent<Canvas>();
        return go;
    }

    [Fact]
    public void TheHolderTakesTheFirstCanvasOfTheFirstRootThatHasOne_EvenAnInactiveOne()
    {
        // This root has no canvas and is passed over. The next one has its canvas on an inactive
        // child, which still wins over the active canvas of the later root.
        _ = new GameObject("Plain");
        var first = GameObject.New<RectTransform>("First");
        var hidden = NewCanvas("Hidden");
        hidden.Transform.SetParent(first.Transform, false);
        hidden.SetActive(false);
        NewCanvas("Second");
        Assert.Same(hidden.GetComponent<Canvas>(), CanvasHolder.Instance!.Canvas);
        Assert.Same(CanvasHolder.Instance, CanvasHolder.Instance);
        Assert.Same(UiSystem.Of(World).Events, CanvasHolder.Instance!.EventSystem);
    }

    /// <summary>
    /// A field that is private, belongs to an instance or isn't text gives an empty path instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(typeof(CountingDialog), Path)]
    [InlineData(typeof(InheritedPathDialog), Path)]
    [InlineData(typeof(PrivatePathDialog), "")]
    [InlineData(typeof(InstancePathDialog), "")]
    [InlineData(typeof(NumberPathDialog), "")]
    public void APathIsReadOnlyFromAPublicStaticTextField(Type dialog, string path) =>
        Assert.Equal(path, SimpleUI<CountingDialog>.GetStaticStringField(dialog, "PrefabPath"));

    [Fact]
    public void ADialogStartsHidden_ShowsOnce_AndAfterHideIsMadeAfresh()
    {
        NewCanvas("Canvas");
        // Must be registered before CountingDialog.Instance is read, since that is when the
        // template is built.
        Assets.RegisterTemplate(
            Path,
            () =>
            {
                var root = GameObject.New<RectTransform>("Dialog");
                root.AddComponent<CountingDialog>();
                return root;
            }
        );
        // Without a usable path there is nothing to build, so Instance is null even though a
        // canvas exists.
        Assert.Null(PrivatePathDialog.Instance);
        var dialog = CountingDialog.Instance!;
        Assert.False(dialog.IsShown);
        Assert.Same(CanvasHolder.Instance!.Canvas!.Transform, dialog.Transform.Parent);
        var other = GameObject.New<RectTransform>("Other", dialog.Transform.Parent);
        dialog.Show();
        // Puts the other object in front, so the second Show has something to do: it brings the
        // dialog back to the last place without running OnShow again, and Shows stays at 1.
        other.Transform.SetAsLastSibling();
        dialog.Show();
        Assert.Equal(1, dialog.Shows);
        Assert.Same(dialog.Transform, dialog.Transform.Parent!.Children[^1]);
        dialog.Hide();
        Assert.True(dialog.IsDestroyed);
        // Hide destroyed the first dialog, so this read builds a new one from the template, and it
        // too starts hidden.
        var fresh = CountingDialog.Instance!;
        Assert.NotSame(dialog, fresh);
        Assert.False(fresh.IsShown);
    }
}
