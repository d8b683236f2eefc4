/*
 * Yields one gallery card for each state of the update screens. Each card carries a small action
 * that Entry runs once the stage has its panels and UpdateScreens.Build has made the screens on
 * the Init layer. The progress and error cards first set the state in the static UpdateController,
 * which is shared by the cards, and then show their windows.
 */
using Cinderwake.Content.Screens.Update;
using Cinderwake.UI;
using Cinderwake.Update;
using Cinderwake.Workbench.Gallery.Screens;

namespace Cinderwake.Workbench.Gallery.Update;

/// <summary>The three update screens as start-up shows them: the question, a download under way and its failures.</summary>
public sealed class UpdateGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Entry("update-recommended", s => s.UpdateConfirm!.Show(false, null, null));
        yield return Entry("update-forced", s => s.UpdateConfirm!.Show(true, null, null));
        yield return Entry(
            "update-progress",
            s =>
            {
                UpdateController.SetState(UpdateState.VerifingFileMd5);
                s.UpdateProgress!.Show();
            }
        );
        yield return Entry(
            "update-error",
            s =>
            {
                // The state is set before either window is shown, and the error window is opened
                // after the progress window it belongs with.
                UpdateController.SetState(UpdateState.DownloadedFileFail);
                s.UpdateProgress!.Show();
                s.UpdateError!.Show(null);
            }
        );
        yield return Entry(
            "update-damaged",
            s =>
            {
                UpdateController.SetState(UpdateState.VerifyFileMd5Error);
                s.UpdateProgress!.Show();
                s.UpdateError!.Show(null, damaged: true);
            }
        );
    }

    private static GalleryEntry Entry(string name, Action<UIParam> show) =>
        new(
            "sdk",
            name,
            c =>
                UiStage.Start(
                    c,
                    panels =>
                    {
                        // The screens need a live layer as parent, so they are built inside this
                        // callback and not when the entry is listed.
                        var layer = panels.Layers[(int)ViewLayer.Init].GameObject;
                        show(UpdateScreens.Build(layer));
                    }
                )
        )
        {
            Seconds = 1.2f,
        };
}
