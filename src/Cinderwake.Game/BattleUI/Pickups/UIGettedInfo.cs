/*
 * Runs the pick-up toasts through one static queue, oldest first, that all instances share. Init
 * puts a toast in the queue and shifts it to the left of its base position; after that OnUpdate
 * ages the toast and glides the whole queue towards its rows. A toast leaves the queue when its
 * time is up, when a newer one pushes it out, or when it is freed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Pickups;

/// <summary>
/// A pick-up toast: it slides in from the left, stacks above the newer ones, 52 units a row, and fades during its
/// second second. At most five stand at once; a sixth pushes the oldest out.
/// </summary>
public sealed class UIGettedInfo : EffectBase
{
    public const int MaxStack = 5;
    public const float RowHeight = 52f;
    public const float SlideIn = 200f;
    /// <summary>
    /// Share of the remaining way covered per second of frame time: a 0.02 s frame moves a toast
    /// 0.2 of the way, so 200 units shrink to 160 in one call.
    /// </summary>
    private const float GlideFactor = 10f;

    private static readonly List<UIGettedInfo> _queue = [];

    private Text? _text;
    private Image? _icon;
    private float _liveTime;
    private CanvasGroup? _group;
    private bool _alive = true;
    private Vector3 _basePos;

    /// <summary>
    /// The queue is static and would outlive a game, so a reset has to empty it.
    /// </summary>
    static UIGettedInfo() => FreshGame.OnReset(ClearQueue);

    /// <summary>The stacked toasts, oldest first.</summary>
    public static IReadOnlyList<UIGettedInfo> Stack => _queue;

    public bool InStack => _alive;

    public float Alpha => _group?.Alpha ?? 0f;

    public Vector3 BasePos => _basePos;

    public string Caption => _text?.Value ?? "";

    public static void ClearQueue() => _queue.Clear();

    /// <summary>The toast's line: the item's name, with " x" and the amount when more than one.</summary>
    public static string CaptionOf(string name, decimal value) =>
        value > 1 ? name + " x" + value.ToString(CultureInfo.InvariantCulture) : name;

    public void Init(DropCollection.EItemInfo ei)
    {
        _group = GameObject.GetComponent<CanvasGroup>();
        _text = Transform.Find("text")?.GetComponent<Text>();
        _icon = Transform.Find("icon")?.GetComponent<Image>();
        // A reused toast ended faded or hidden, so its alpha is restored here.
        if (_group is not null)
            _group.Alpha = 1f;
        UITools.FillIcon(ei.ui, _icon, true);
        if (_text is not null)
            _text.Value = CaptionOf(LanguageUtil.GetLanguage(ei.name), ei.item.value);
        _liveTime = 0f;
        // Makes room before adding: with 5 queued the oldest goes, so the count stays at 5. Hide
        // does not touch the queue, hence the separate removal.
        if (_queue.Count > MaxStack - 1)
        {
            var oldest = _queue[0];
            _queue.RemoveAt(0);
            oldest.Hide();
        }
        _queue.Add(this);
        _alive = true;
        // The rows are measured from this position, so the toast must be placed before Init is
        // called.
        _basePos = Transform.LocalPosition;
        Transform.LocalPosition = _basePos + new Vector3(-SlideIn, 0, 0);
        CoroutineUtil.StartCoroutine(RebuildLayout());
        // Item types not listed here play no sound.
        var sound = LogicUtil.GetTypeById(ei.item.id) switch
        {
            ItemType.Equip => SoundName.PickupEquipment,
            ItemType.StrengthenStuff or ItemType.TransformStuff or ItemType.TransformLock => SoundName.PickupMaterial,
            _ => null,
        };
        if (sound is not null)
            SoundManager.Instance?.Play(sound);
    }

    private IEnumerator RebuildLayout()
    {
        if (GameObject.GetComponent<HorizontalLayoutGroup>() is not { } layout)
            yield break;
        // Switched off for one frame and on again to make the group lay out the new text; the
        // toast may be destroyed during that frame, hence the check.
        layout.Enabled = false;
        yield return null;
        if (layout.IsAlive())
            layout.Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (!_alive)
            return;
        // Full alpha for the first second, then linear: at 1.5 s it is 0.5.
        if (_liveTime > 1f && _group is not null)
            _group.Alpha = float.Lerp(1f, 0f, Math.Min(1f, _liveTime - 1f));
        var delta = Engine.Timing.Time.DeltaTime;
        _liveTime += delta;
        var n = _queue.Count;
        // The newest toast aims at the base position: with three queued, the rows are 104, 52 and
        // 0 units up. Each live toast runs this loop over the whole queue, so more toasts also
        // mean more glide steps a frame.
        for (var i = 0; i < n; i++)
        {
            var toast = _queue[i].Transform;
            var target = _basePos + new Vector3(0, RowHeight * (n - 1 - i), 0);
            toast.LocalPosition = Vector3.Lerp(toast.LocalPosition, target, Math.Min(1f, GlideFactor * delta));
        }
        if (_liveTime > 2f)
        {
            _queue.Remove(this);
            _alive = false;
        }
    }

    public void Hide()
    {
        if (_group is not null)
            _group.Alpha = 0f;
        _alive = false;
    }

    protected override void OnFree()
    {
        base.OnFree();
        // Covers a toast freed before its time, which the others would otherwise go on moving;
        // removing an absent one does nothing.
        _queue.Remove(this);
        _alive = false;
    }
}
