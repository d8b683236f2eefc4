using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;

namespace Cinderwake.Workbench.Gallery.LiveOps;

/// <summary>The daily windows over the shipped tables and a new player's data.</summary>
public sealed class LiveOpsGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen("sign-open", p => p.GetWindow<SignNewWin>()!.Show(), seconds: 1.4f);
        yield return Screen(
            "sign-extra",
            p =>
            {
                SignDays(5);
                GameDB.Instance.PlayerSignProxy.DoSign(default, true);
                p.GetWindow<SignNewWin>()!.Show();
            },
            seconds: 1.4f
        );
    }

    /// <summary>Starts from a record that signed on <paramref name="days"/> earlier days.</summary>
    private static void SignDays(uint days)
    {
        var record = ClientDataManager.Instance.SimpleData!;
        record.SignDays = days;
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
    }

    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds) =>
        new("screens", name, c => HallStage.Start(c, show)) { Seconds = seconds + GameDB.ServerFetchSeconds };
}
