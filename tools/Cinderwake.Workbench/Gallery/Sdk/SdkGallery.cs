/*
 * Supplies pictures of the ad card and the compliance dialogs as a lazy sequence of gallery
 * entries. Enumerating them shows nothing: each entry holds a callback that UiStage.Start runs
 * with the window manager once the tables and controllers are ready. The dialogs get empty
 * handlers, so no answer leads anywhere.
 */
using Cinderwake.Content.Screens.Sdk;
using Cinderwake.Content.Tables;
using Cinderwake.Sdk;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Screens;

namespace Cinderwake.Workbench.Gallery.Sdk;

/// <summary>The ad placeholder card and the start screen's compliance dialogs, filled as a first start shows them.</summary>
public sealed class SdkGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Entry("ad-card", _ => AdCardOnCanvas(3f));
        // Zero seconds gives the card's finished state at once, where the entry above starts from
        // 3.
        yield return Entry("ad-card-done", _ => AdCardOnCanvas(0f));
        yield return Entry("privacy", _ => PrivacyDialog.Show(() => { }, () => { }));
        yield return Entry(
            "privacy-page",
            _ => PrivacyDetailDialog.Show(SdkTexts.Get("Sdk_UserCaption"), PrivacyDialog.UserAgreementUrl)
        );
        yield return Entry(
            "privacy-policy-page",
            _ => PrivacyDetailDialog.Show(SdkTexts.Get("Sdk_PrivacyCaption"), PrivacyDialog.PrivacyPolicyUrl)
        );
        yield return Entry("realname-tip", _ => RealNameTipDialog.Show(() => { }));
        yield return Entry("realname", _ => RealNameDialog.Show("", (_, _) => { }, () => { }));
        // The first argument carries the message, empty in the plain entry above. The shorter time
        // brings this picture to 1.5 seconds instead of 2.
        yield return Entry(
            "realname-error",
            _ => RealNameDialog.Show(AntiAdditionLogic.InvalidInfoText, (_, _) => { }, () => { }),
            seconds: 0.3f
        );
        // C# lets any integer be cast to an enum, so ErrorToString can be shown handling the raw
        // value 5.
        yield return Entry(
            "realname-error-unlisted",
            _ =>
                RealNameDialog.Show(
                    AntiAdditionLogic.ErrorToString((AntiAdditionLogic.RegisterResult)5),
                    (_, _) => { },
                    () => { }
                ),
            seconds: 0.3f
        );
        yield return Entry("age-tip", _ => AgeTipDialog.Open());
    }

    private static void AdCardOnCanvas(float seconds)
    {
        // Without a canvas holder or its canvas nothing is built and no error is raised; the
        // picture just lacks the card.
        if (CanvasHolder.Instance?.Canvas is { } canvas)
            AdCard.Build(canvas.Transform, seconds);
    }

    /// <summary>
    /// The time given comes on top of a fixed 1.2 seconds, so the default 0.8 makes 2 in all.
    /// </summary>
    private static GalleryEntry Entry(string name, Action<PanelManager> show, float seconds = 0.8f) =>
        new("sdk", "sdk-" + name, c => UiStage.Start(c, show)) { Seconds = 1.2f + seconds };
}
